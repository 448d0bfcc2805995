/*
 * Passes each read straight to the engine's static time class and keeps no copy, so a value is as
 * current as the engine's own.
 */
namespace Zomu.Client.Core.Time;

/// <summary>The timers' view of the engine's own frame time.</summary>
public sealed class EngineFrameClock : IFrameClock
{
    public static readonly EngineFrameClock Instance = new();

    public float UnscaledTime => Zomu.Platform.Timing.Time.unscaledTime;

    public float Time => Zomu.Platform.Timing.Time.time;

    public float DeltaTime => Zomu.Platform.Timing.Time.deltaTime;

    public float UnscaledDeltaTime => Zomu.Platform.Timing.Time.unscaledDeltaTime;

    public int FrameCount => Zomu.Platform.Timing.Time.frameCount;

    public float TimeScale
    {
        get => Zomu.Platform.Timing.Time.timeScale;
        // Changes the engine's global scale itself, not a value private to the timers.
        set => Zomu.Platform.Timing.Time.timeScale = value;
    }
}
