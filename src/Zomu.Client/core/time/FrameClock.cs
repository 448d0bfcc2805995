namespace Zomu.Client.Core.Time;

/// <summary>The clock the timers read; the engine root installs the engine's own at start-up.</summary>
public static class FrameClock
{
    private static IFrameClock _current = new ManualFrameClock();

    public static IFrameClock Current
    {
        get => _current;
        set => _current = value ?? throw new ArgumentNullException(nameof(value));
    }
}
