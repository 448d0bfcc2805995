namespace Zomu.Client.Core.Time;

/// <summary>A clock stepped by hand, one frame per <see cref="Step"/>: headless runs and tests.</summary>
public sealed class ManualFrameClock : IFrameClock
{
    public float UnscaledTime { get; private set; }

    public float Time { get; private set; }

    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public int FrameCount { get; private set; }

    public float TimeScale { get; set; } = 1f;

    /// <summary>Starts a new frame that lasted <paramref name="unscaledSeconds"/> of real time.</summary>
    public void Step(float unscaledSeconds)
    {
        if (unscaledSeconds < 0) throw new ArgumentOutOfRangeException(nameof(unscaledSeconds));
        FrameCount++;
        UnscaledDeltaTime = unscaledSeconds;
        DeltaTime = unscaledSeconds * TimeScale;
        UnscaledTime += unscaledSeconds;
        Time += DeltaTime;
    }
}
