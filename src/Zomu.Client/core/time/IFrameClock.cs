namespace Zomu.Client.Core.Time;

/// <summary>
/// The engine's time as the timers see it. The times are fixed at the start of each frame, so they do
/// not change within a frame.
/// </summary>
public interface IFrameClock
{
    /// <summary>Unscaled seconds since the app started.</summary>
    float UnscaledTime { get; }

    /// <summary>Game seconds since the app started; follows <see cref="TimeScale"/>.</summary>
    float Time { get; }

    float DeltaTime { get; }

    float UnscaledDeltaTime { get; }

    int FrameCount { get; }

    /// <summary>The global time scale; 0 stops game time.</summary>
    float TimeScale { get; set; }
}
