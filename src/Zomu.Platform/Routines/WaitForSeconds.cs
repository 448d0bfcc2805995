namespace Zomu.Platform.Routines;

/// <summary>Waits the given seconds of scaled game time; the wait begins when it is yielded, so one instance can be reused.</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => this.seconds = seconds;

    public float seconds { get; }
}
