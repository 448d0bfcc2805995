namespace Zomu.Client.Guild;

/// <summary>A guild's join condition; a number on the wire.</summary>
public enum VerificationType
{
    /// <summary>An officer admits each applicant.</summary>
    NeedVerification = 0,

    /// <summary>Anyone may join at once.</summary>
    NonVerification = 1,
}
