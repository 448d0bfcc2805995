using System.Collections;
using Zomu.Client.Core.Tasks;
using Zomu.Client.Core.Time;
using Zomu.Client.Resources.Scene;
using Zomu.Platform;
using Zomu.Platform.Objects;
using Zomu.Platform.Timing;

namespace Zomu.Client.Tests.Support;

/// <summary>
/// A headless host with a steady 60 frames a second and a root object whose frame call does what the engine
/// root's does for timers and scene switches; the timers read the engine's clock.
/// </summary>
internal sealed class SceneHost : IDisposable
{
    private readonly IFrameClock _previousClock = FrameClock.Current;

    public readonly HeadlessClock Clock = new();
    public readonly EngineHost Host;
    public readonly GameObject Root;
    public readonly Driver Frames;

    public SceneHost()
    {
        Host = new EngineHost(Clock);
        FrameClock.Current = EngineFrameClock.Instance;
        TimerManager.instance.RemoveAllHandler();
        LoadLevelMgr.instance.ResetForTests();
        Root = new GameObject("Engine");
        EngineObject.DontDestroyOnLoad(Root);
        Frames = Root.AddComponent<Driver>();
    }

    public Zomu.Platform.Audio.HeadlessMixer Mixer => (Zomu.Platform.Audio.HeadlessMixer)Host.Audio;

    public void Tick(int frames = 1) => Host.Run(frames);

    /// <summary>Ticks until the engine's real time has moved on by at least <paramref name="seconds"/>.</summary>
    public void RunFor(double seconds)
    {
        var until = Clock.Now + seconds;
        while (Clock.Now < until - 1e-9) Host.Tick();
    }

    /// <summary>Every timer service, the battle's own among them, once, as the engine root advances them each frame.</summary>
    public static void AdvanceTimers()
    {
        // a test may have taken the global service out of the list; it still runs here
        if (!TimerManager.timerList.Contains(TimerManager.instance)) TimerManager.instance.AdvanceTime();
        foreach (var timers in TimerManager.timerList.ToArray())
        {
            if (TimerManager.timerList.Contains(timers)) timers.AdvanceTime();
        }
    }

    public void Dispose()
    {
        TimerManager.instance.RemoveAllHandler();
        LoadLevelMgr.instance.ResetForTests();
        Host.Quit();
        FrameClock.Current = _previousClock;
    }

    /// <summary>The root's frame call, and a routine host for the frame tasks.</summary>
    internal sealed class Driver : Behaviour, IRoutineHost
    {
        public override void Update()
        {
            AdvanceTimers();
            LoadLevelMgr.instance.Update();
        }

        object IRoutineHost.StartRoutine(IEnumerator routine) => StartRoutine(routine);

        void IRoutineHost.StopRoutine(object handle) => StopRoutine(handle as Zomu.Platform.Routines.Routine);
    }
}
