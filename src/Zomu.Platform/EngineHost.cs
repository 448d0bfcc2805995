using Zomu.Platform.Audio;
using Zomu.Platform.Controls;
using Zomu.Platform.Diagnostics;
using Zomu.Platform.Objects;
using Zomu.Platform.Scenes;
using Zomu.Platform.Timing;

namespace Zomu.Platform;

/// <summary>
/// Runs one world, one frame per <see cref="Tick"/>: input; fixed steps owed by the scaled time; start of new scripts;
/// every script's frame call; routines; late update; end-of-frame routines; end-of-frame destroys and scene switches;
/// audio; drawing (through <see cref="DrawHook"/>, nothing when headless).
/// The static facades (Time, Input, SceneManager, Screen and the object statics) read the current host of the calling
/// thread: the host last created or ticked on it. Tests may create as many hosts as they like.
/// </summary>
public sealed class EngineHost
{
    [ThreadStatic] private static EngineHost? _current;

    public EngineHost(IClock? clock = null, IAudioMixer? audio = null)
    {
        Clock = clock ?? new HeadlessClock();
        Audio = audio ?? new HeadlessMixer();
        World = new World(this);
        Scenes = new SceneSystem(World);
        Time.SetStart(Clock.Now);
        _current = this;
    }

    public static EngineHost? Current => _current;

    public static EngineHost RequireCurrent() =>
        _current ?? throw new InvalidOperationException("no engine host has been created or ticked on this thread");

    public IClock Clock { get; }

    public World World { get; }

    public FrameTime Time { get; } = new();

    public InputState Input { get; } = new();

    public SceneSystem Scenes { get; }

    public IAudioMixer Audio { get; set; }

    /// <summary>A backend's device reader, polled at the start of each tick.</summary>
    public IInputSource? InputSource { get; set; }

    /// <summary>2D layers drawn over the 3D scene; see <see cref="Drawing.IDrawSource"/>.</summary>
    public List<Drawing.IDrawSource> DrawSources { get; } = new();

    /// <summary>How the backend measures text; headless metrics until a backend with a font sets its own.</summary>
    public Drawing.ITextMeasurer TextMeasurer { get; set; } = Drawing.HeadlessTextMeasurer.Instance;

    /// <summary>Called last in every tick; a backend draws the world here.</summary>
    public Action<EngineHost>? DrawHook { get; set; }

    public int ScreenWidth { get; set; } = 1280;

    public int ScreenHeight { get; set; } = 720;

    public bool IsTicking { get; private set; }

    public bool IsPaused { get; private set; }

    public bool HasQuit { get; private set; }

    private bool _quitRequested;
    private bool _quitting;

    public void MakeCurrent() => _current = this;

    public void Tick()
    {
        if (HasQuit) return;
        if (IsTicking) throw new InvalidOperationException("Tick called from inside a tick");
        _current = this;
        IsTicking = true;
        try
        {
            Clock.BeginFrame();
            Time.BeginFrame(Clock.Now);
            if (InputSource is not null)
            {
                try { InputSource.Poll(Input); }
                catch (Exception e) { EngineLog.Exception(e); }
            }
            Input.screenSize = new System.Numerics.Vector2(ScreenWidth, ScreenHeight);
            Input.BeginFrame();
            try { Web.WebRequestPoller.Default.PollAll(); }
            catch (Exception e) { EngineLog.Exception(e); }

            var steps = Time.TakeFixedSteps();
            if (steps > 0)
            {
                World.RunPendingStarts();
                Time.inFixedStep = true;
                for (var i = 0; i < steps; i++) World.Run(World.Moment.FixedUpdate);
                Time.inFixedStep = false;
            }

            World.RunPendingStarts();
            World.Run(World.Moment.Update);
            World.RunRoutines();
            World.Run(World.Moment.LateUpdate);
            World.RunEndOfFrameRoutines();
            World.ProcessDestroys();
            Scenes.EndOfFrame();
            try { Audio.Update(Time.unscaledDeltaTime, Time.realtimeSinceStartup); }
            catch (Exception e) { EngineLog.Exception(e); }
            World.Compact();
            if (DrawHook is not null)
            {
                try { DrawHook(this); }
                catch (Exception e) { EngineLog.Exception(e); }
            }
        }
        finally
        {
            Time.inFixedStep = false;
            IsTicking = false;
        }
        if (Volatile.Read(ref _quitRequested)) Quit();
    }

    /// <summary>Ends the app now, or at the end of the current frame when asked from inside a tick.</summary>
    public void RequestQuit()
    {
        if (IsTicking) _quitRequested = true;
        else Quit();
    }

    /// <summary>Asks, from any thread, for the app to end at the end of its next frame.</summary>
    public void RequestQuitAtNextFrame() => Volatile.Write(ref _quitRequested, true);

    /// <summary>Runs <paramref name="frames"/> ticks.</summary>
    public void Run(int frames)
    {
        for (var i = 0; i < frames && !HasQuit; i++) Tick();
    }

    /// <summary>The app went to (true) or came back from (false) the background.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        _current = this;
        World.Run(paused ? World.Moment.Pause : World.Moment.Resume);
    }

    /// <summary>Ends the app: every live script hears of the quit, then every object is destroyed.</summary>
    public void Quit()
    {
        if (HasQuit || _quitting) return;
        _quitting = true;
        _current = this;
        World.Run(World.Moment.Quit);
        for (var i = World.roots.Count - 1; i >= 0; i--)
        {
            if (i < World.roots.Count) World.DestroyNow(World.roots[i]);
        }
        World.Compact();
        HasQuit = true;
    }
}
