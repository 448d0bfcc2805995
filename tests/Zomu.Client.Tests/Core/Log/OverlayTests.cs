/*
 * Checks the on-screen overlays for frame rate, memory and network flow without a window. Make
 * builds a host on a headless clock that moves 1/60 s per frame and puts the overlay on a game
 * object; Run or Tick then advances it. Results are read from the overlay's own fields or from the
 * draw list that Draw builds, so the expected rate is 60 however fast the test runs.
 */
using Zomu.Client.Core.Log;
using Zomu.Platform;
using Zomu.Platform.Audio;
using Zomu.Platform.Drawing;
using Zomu.Platform.Gui;
using Zomu.Platform.Objects;
using Zomu.Platform.Timing;

namespace Zomu.Client.Tests.Core.Log;

[Collection("EngineLog")]
public class OverlayTests
{
    /// <summary>
    /// The host is made first: the game object is not given one, yet it has to live in this host to
    /// be ticked.
    /// </summary>
    private static (EngineHost Host, T Overlay) Make<T>() where T : Behaviour, new()
    {
        var host = new EngineHost(new HeadlessClock(1.0 / 60.0));
        var go = new GameObject("overlay");
        return (host, go.AddComponent<T>());
    }

    private static DrawList Draw(EngineHost host)
    {
        var list = new DrawList();
        ImmediateGui.Of(host).BuildDrawList(list, 1280, 720);
        return list;
    }

    [Fact]
    public void DebuggerReadsFrameRateAndMemoryWhenFpsIsOn()
    {
        var (host, debugger) = Make<Debugger>();
        debugger.FPS = true;
        // 40 frames make about 0.67 s of clock time, enough for a frame rate to be worked out.
        host.Run(40);

        Assert.Equal("FPS: 60", debugger.FPSAAA);
        Assert.StartsWith("MonoUsed:", debugger.sUserMemory);
        Assert.Contains("M\nAllMemory:", debugger.sUserMemory);
        Assert.EndsWith("M\n", debugger.sUserMemory);
        Assert.True(debugger.AllMemory > 0, "the process holds memory");
        var texts = Draw(host).AsSpan().ToArray().Where(c => c.op == DrawOp.Text).Select(c => c.text).ToList();
        Assert.Equal(new[] { debugger.sUserMemory, "FPS: 60" }, texts);
    }

    [Fact]
    public void DebuggerWithFpsOffDrawsOnlyItsBackdrop()
    {
        var (host, debugger) = Make<Debugger>();
        host.Run(40);

        var commands = Draw(host).AsSpan().ToArray();
        var backdrop = Assert.Single(commands);
        Assert.Equal(DrawOp.Rect, backdrop.op);
        Assert.Equal(new Rect(0, 0, 160, 70), backdrop.rect);
        Assert.Equal(string.Empty, debugger.FPSAAA);
    }

    [Fact]
    public void DebuggerFollowsMusicWithItsListener()
    {
        var (host, debugger) = Make<Debugger>();
        var listener = debugger.gameObject.AddComponent<AudioListener>();
        host.Tick();
        Assert.False(listener.enabled);
        debugger.Music = true;
        host.Tick();
        Assert.True(listener.enabled);
    }

    /// <summary>
    /// At time scale 0 the scaled frame time is 0, and a rate divided by it would be infinite or
    /// not a number. The second run shows that nothing of the kind lingers.
    /// </summary>
    [Fact]
    public void PausedGameDoesNotPoisonTheFrameRate()
    {
        var (host, debugger) = Make<Debugger>();
        debugger.FPS = true;
        host.Time.timeScale = 0f;
        host.Run(40);
        host.Time.timeScale = 1f;
        host.Run(40);

        Assert.Equal("FPS: 60", debugger.FPSAAA);
    }

    /// <summary>
    /// 60 frames are 1 s, so the starting zeros still stand. With 70 more the clock is at about
    /// 2.17 s, past the first reading.
    /// </summary>
    [Fact]
    public void ShowFpsReadsTheMemoryEveryTwoSeconds()
    {
        var (host, overlay) = Make<ShowFPS>();
        host.Run(60);
        Assert.Equal(new[] { "0", "0", "0" }, overlay.datas);

        host.Run(70);
        Assert.Equal(4, overlay.datas.Length);
        Assert.All(overlay.datas.Take(3), field => Assert.EndsWith("M", field));
        Assert.InRange(overlay.f_Fps, 55f, 65f);
    }

    [Fact]
    public void FpsStartsOffAndItsFlowWindowKeepsFiveSeconds()
    {
        var (host, fps) = Make<Fps>();
        Assert.False(fps.enabled);
        // The flow list and its clock are static, so values left by an earlier run would count in
        // the average.
        Fps.flowTimeList.Clear();
        Fps.realtimeSinceStartup = 0f;

        Fps.AddReceiveFlow(2048);
        fps.enabled = true;
        host.Run(3 * 60);
        Fps.AddReceiveFlow(1024);
        // Both amounts lie inside the window: 3072 bytes are 3 KB, over 5 s that is 0.6.
        Assert.Equal(3072 / 1024f / 5f, Fps.GetFlowAvg(), 3);

        host.Run(3 * 60);
        // After 6 s the first 2048 bytes are too old and drop out, while the 1024 added at 3 s
        // remain, giving 0.2.
        Assert.Equal(1024 / 1024f / 5f, Fps.GetFlowAvg(), 3);
        Assert.StartsWith("FPS:60 \n内存:0\n", fps.result);
        Assert.True(int.TryParse(fps.GetUseMemory(), out var mb) && mb > 0);
    }
}
