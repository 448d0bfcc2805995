/*
 * Draws a small panel of memory and frame-rate text. Enabling it adds it to the ImmediateGui of
 * the current host, Update refreshes the two texts, and OnGUI draws whatever they last held.
 */
using System.Globalization;

namespace Zomu.Client.Core.Log;

/// <summary>Developer overlay: memory figures and frame rate in the top-left corner.</summary>
public sealed class Debugger : Behaviour, IGuiClient
{
    public int num;
    public bool Music;
    /// <summary>
    /// Gates only the refreshing; the panel itself is shown or hidden by OnMemoryGUI.
    /// </summary>
    public bool FPS;
    public string sUserMemory = string.Empty;
    public string s = string.Empty;
    public bool OnMemoryGUI = true;
    public uint MonoUsedM;
    public uint AllMemory;
    public int MaxMonoUsedM = 50;
    public int MaxAllMemory = 200;
    public float updateInterval = 0.5f;
    public float accum;
    public float frames;
    public float timeleft;
    public float fps;
    public string FPSAAA = string.Empty;
    public int MaxFPS;

    public override void OnEnable() => ImmediateGui.Of(EngineHost.RequireCurrent()).Add(this);

    /// <summary>
    /// Does nothing when the host or its ImmediateGui is absent, whereas OnEnable requires a
    /// current host.
    /// </summary>
    public override void OnDisable() => EngineHost.Current?.DrawSources.OfType<ImmediateGui>().FirstOrDefault()?.Remove(this);

    /// <summary>
    /// Without this the countdown would start at zero and the first frame would already end an
    /// interval.
    /// </summary>
    public override void Start() => timeleft = updateInterval;

    public override void Update()
    {
        var listener = GetComponent<AudioListener>();
        if (listener != null) listener.enabled = Music;
        if (!FPS) return;
        UpdateUsed();
        UpdateFPS();
    }

    public void UpdateUsed()
    {
        var (used, allocated, unusedReserved) = RuntimeMemory.Read();
        // Decimal megabytes, rounded down: 1,999,999 bytes shows as 1.
        MonoUsedM = (uint)(used / 1000000);
        AllMemory = (uint)(allocated / 1000000);
        sUserMemory = "MonoUsed:" + MonoUsedM + "M\nAllMemory:" + AllMemory + "M\nUnUsedReserved:" + unusedReserved / 1000000 + "M\n";
    }

    public void UpdateFPS()
    {
        // The text changes only when an interval ends and keeps the last reading in between.
        if (!FrameRate.Step(ref timeleft, ref accum, ref frames, ref fps, updateInterval)) return;
        FPSAAA = "FPS: " + fps.ToString("f0", CultureInfo.InvariantCulture);
    }

    public void OnGUI()
    {
        if (!OnMemoryGUI) return;
        ImmediateGui.backgroundColor = new Color(0, 0, 0, 1);
        // Serves only as the black backdrop, so its result is ignored; it must come before the
        // labels to lie under them.
        ImmediateGui.Button(new Rect(0, 0, 160, 70), string.Empty);
        ImmediateGui.color = new Color(1, 1, 1, 1);
        ImmediateGui.Label(new Rect(5, 5, 200, 50), sUserMemory);
        ImmediateGui.Label(new Rect(5, 50, 100, 20), FPSAAA);
    }
}
