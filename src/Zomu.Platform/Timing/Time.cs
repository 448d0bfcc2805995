/*
 * Forwards each read to the FrameTime of the current host, looked up afresh on every access, and
 * passes writes of fixedDeltaTime and timeScale through to that same object.
 */
namespace Zomu.Platform.Timing;

/// <summary>The current host's time, for code that reads time the engine way.</summary>
public static class Time
{
    private static FrameTime Now => EngineHost.RequireCurrent().Time;

    public static float deltaTime => Now.deltaTime;

    public static float unscaledDeltaTime => Now.unscaledDeltaTime;

    /// <summary>
    /// Narrowing to float costs precision as the run grows: at 131072 seconds neighbouring values
    /// lie 1/64 s apart.
    /// </summary>
    public static float time => (float)Now.time;

    public static float unscaledTime => (float)Now.unscaledTime;

    public static float realtimeSinceStartup => (float)Now.realtimeSinceStartup;

    public static int frameCount => Now.frameCount;

    public static float fixedDeltaTime
    {
        get => Now.fixedDeltaTime;
        set => Now.fixedDeltaTime = value;
    }

    public static float timeScale
    {
        get => Now.timeScale;
        set => Now.timeScale = value;
    }
}
