namespace Zomu.Platform.Routines;

/// <summary>Resumes after the late update of the current frame, before the frame's destroys and drawing.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}
