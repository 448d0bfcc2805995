namespace Zomu.Platform.Routines;

/// <summary>A wait asked once per frame whether it still holds.</summary>
public abstract class WaitInstruction
{
    public abstract bool keepWaiting { get; }
}
