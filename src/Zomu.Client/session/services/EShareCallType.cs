namespace Zomu.Client.Session;

/// <summary>How a share ended.</summary>
public enum EShareCallType
{
    ShareSuccess = 1,
    ShareCancel = 2,
}
