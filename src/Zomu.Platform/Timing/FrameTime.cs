namespace Zomu.Platform.Timing;

/// <summary>One host's time values, updated at the start of every tick.</summary>
public sealed class FrameTime
{
    private float _timeScale = 1f;
    private double _lastNow;
    private double _start;
    private double _fixedAccumulator;

    /// <summary>Scaled seconds of the current frame (the fixed delta inside a fixed step).</summary>
    public float deltaTime => inFixedStep ? fixedDeltaTime : scaledFrameDelta;

    public float unscaledDeltaTime { get; private set; }

    /// <summary>Game time: the sum of scaled frame durations.</summary>
    public double time { get; private set; }

    public double unscaledTime { get; private set; }

    public double realtimeSinceStartup { get; private set; }

    /// <summary>Ticks begun so far; 1 during the first tick.</summary>
    public int frameCount { get; private set; }

    public float fixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Fixed steps at most per tick, so a long stall does not snowball.</summary>
    public int maximumFixedSteps { get; set; } = 8;

    public float timeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f ? 0f : value;
    }

    public bool inFixedStep { get; internal set; }

    private float scaledFrameDelta { get; set; }

    internal void BeginFrame(double now)
    {
        var delta = now - _lastNow;
        if (delta < 0) delta = 0;
        _lastNow = now;
        frameCount++;
        unscaledDeltaTime = (float)delta;
        scaledFrameDelta = (float)(delta * _timeScale);
        time += scaledFrameDelta;
        unscaledTime += delta;
        realtimeSinceStartup = now - _start;
        _fixedAccumulator += scaledFrameDelta;
    }

    internal void SetStart(double now)
    {
        _start = now;
        _lastNow = now;
    }

    /// <summary>How many fixed steps this frame owes; the surplus beyond the cap is dropped.</summary>
    internal int TakeFixedSteps()
    {
        if (fixedDeltaTime <= 0f) return 0;
        var steps = 0;
        while (_fixedAccumulator >= fixedDeltaTime && steps < maximumFixedSteps)
        {
            _fixedAccumulator -= fixedDeltaTime;
            steps++;
        }
        if (steps == maximumFixedSteps && _fixedAccumulator >= fixedDeltaTime) _fixedAccumulator = 0;
        return steps;
    }
}
