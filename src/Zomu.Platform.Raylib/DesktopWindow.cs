using Raylib_cs;
using Zomu.Platform.Audio;
using Zomu.Platform.Device;
using Zomu.Platform.Diagnostics;
using Zomu.Platform.Rendering;
using RL = Raylib_cs.Raylib;

namespace Zomu.Platform.Raylib;

/// <summary>
/// The desktop window around one host: opens a resizable window, feeds it the keyboard and mouse, plays its
/// audio on the sound device (silently when there is none), and runs the frame loop that ticks the host and
/// draws the 3D scene and then the 2D draw lists. Closing the window ends the loop; Escape is a key like any other,
/// which the game answers with its own exit question. Minimising the window pauses the app and restoring it resumes.
/// </summary>
public sealed class DesktopWindow : IDisposable
{
    private readonly EngineHost _host;
    private readonly TextureCache _textures = new();
    private readonly SceneRenderer _scene;
    private readonly DrawListRenderer _overlay;
    private readonly RaylibAudioMixer? _mixer;
    private readonly Queue<(string path, Action<bool>? done)> _shotsAsked = new();
    private readonly Queue<Action<CapturedFrame>> _capturesAsked = new();
    private int _frameRate = -1;
    private bool _disposed;

    /// <summary>The file of the data folder where the app keeps the fonts found, for the next start.</summary>
    public const string FontCacheFileName = "fonts.txt";

    /// <summary>
    /// Finds the text font first, so a missing font is reported before any window opens. What needs no GL (the
    /// fallback font's lookup, reading both font files, finding the mouse hook in the library) runs on workers while
    /// the window opens. With <paramref name="fontCacheFile"/> the fonts found are kept there, and a later start whose
    /// font files are unchanged asks fontconfig nothing.
    /// </summary>
    public DesktopWindow(EngineHost host, string title = "Zomu", int width = 1280, int height = 720, string? fontCacheFile = null)
    {
        _host = host;
        var cachedFallback = FontPathCache.Read(fontCacheFile, FontPathCache.Fallback);
        var cachedPrimary = FontPathCache.Read(fontCacheFile, FontPathCache.Primary);
        var primary = cachedPrimary ?? SystemFonts.LocatePrimary();
        var fonts = new StartupWork<(byte[], FontFile?, byte[]?)>("font files", () =>
        {
            var fallback = cachedFallback ?? SystemFonts.LocateFallback();
            return (SystemFonts.ReadFontBytes(primary.Path), fallback, fallback is null ? null : SystemFonts.ReadFontBytes(fallback.Path));
        });
        StartupWork<(IntPtr, long)?> hook;
        using (DisplayCheck.RequireDisplay())
        {
            NativeLibraryLog.Install();
            // no multisampling for the window: under software GL it doubles every frame's cost, and only the battle
            // map asks for smooth edges (at the high quality), which the scene renderer draws off-screen
            RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
            // the library is loaded now, so its symbols can be read while it opens the window
            hook = new StartupWork<(IntPtr, long)?>("mouse hook", MouseButtonHook.Locate);
            RL.InitWindow(width, height, title);
            if (!RL.IsWindowReady()) throw new DesktopStartException(DisplayCheck.NoDisplay);
        }
        // the library would close the window on Escape before the game could ask whether to leave
        RL.SetExitKey(KeyboardKey.Null);
        PaceFrames();
        ScreenCapture.Backend = done => _capturesAsked.Enqueue(done);
        Clipboard.Backend = text => RL.SetClipboardText(text);
        var (primaryData, fallbackFont, fallbackData) = fonts.Join();
        Fonts = new FontLibrary(primary, primaryData, fallbackFont, fallbackData);
        EngineLog.Info($"text font: {Fonts.Description}");
        if (cachedPrimary is null || cachedFallback is null) FontPathCache.Write(fontCacheFile, primary, fallbackFont);
        _scene = new SceneRenderer(Fonts, _textures);
        _overlay = new DrawListRenderer(Fonts, _textures);

        unsafe { MouseButtonHook.TryInstall((IntPtr)RL.GetWindowHandle(), hook.Join()); }
        host.InputSource = new RaylibInput();
        host.TextMeasurer = Fonts;
        host.DrawHook = Draw;
        SyncSize();

        RL.InitAudioDevice();
        if (RL.IsAudioDeviceReady())
        {
            _mixer = new RaylibAudioMixer();
            host.Audio = _mixer;
        }
        else
        {
            EngineLog.Warning("no sound device: audio stays silent");
            host.Audio = new HeadlessMixer();
        }
    }

    public FontLibrary Fonts { get; }

    /// <summary>Frames drawn so far.</summary>
    public int FrameCount { get; private set; }

    /// <summary>
    /// Told after each frame is shown: the time since the last frame began and the time this one took to tick and hand
    /// its drawing over (both in milliseconds). Off unless a probe is set; it costs two clock reads a frame.
    /// </summary>
    public Action<double, double>? FrameTimed { get; set; }

    /// <summary>
    /// Ticks and draws until the window closes, the host quits or <paramref name="maxFrames"/> frames are drawn
    /// (0: no limit). With <paramref name="screenshotPath"/> a PNG is written of frame <paramref name="screenshotFrame"/>,
    /// or of the last frame when that is 0. Returns whether a requested screenshot was written.
    /// </summary>
    public bool Run(int maxFrames = 0, string? screenshotPath = null, int screenshotFrame = 0)
    {
        var shotWritten = false;
        var frameStarted = 0L;
        while (!_host.HasQuit)
        {
            var began = FrameTimed is null ? 0L : System.Diagnostics.Stopwatch.GetTimestamp();
            var closing = RL.WindowShouldClose();
            SyncSize();
            // a minimised window is the desktop's "app went to the background"
            var minimised = RL.IsWindowMinimized();
            if (minimised != _host.IsPaused) _host.SetPaused(minimised);
            RL.BeginDrawing();
            _host.Tick();
            FrameCount++;
            // a quit asked during the frame ends the run after it, so that frame is the last one shown
            var last = closing || _host.HasQuit || (maxFrames > 0 && FrameCount >= maxFrames);
            if (screenshotPath is not null && !shotWritten && (FrameCount == screenshotFrame || (screenshotFrame <= 0 && last)))
                shotWritten = Screenshot(screenshotPath);
            while (_shotsAsked.TryDequeue(out var asked))
            {
                var ok = Screenshot(asked.path);
                asked.done?.Invoke(ok);
            }
            if (_capturesAsked.Count > 0) Capture();
            var handedOver = FrameTimed is null ? 0L : System.Diagnostics.Stopwatch.GetTimestamp();
            RL.EndDrawing();
            if (FrameTimed is { } timed)
            {
                var interval = frameStarted == 0 ? 0 : System.Diagnostics.Stopwatch.GetElapsedTime(frameStarted, began).TotalMilliseconds;
                timed(interval, System.Diagnostics.Stopwatch.GetElapsedTime(began, handedOver).TotalMilliseconds);
                frameStarted = began;
            }
            PaceFrames();
            if (last) break;
        }
        return screenshotPath is null || shotWritten;
    }

    private void PaceFrames()
    {
        // 0 is the library's "no cap"
        var wanted = QualitySettings.UncappedUntilFirstScreen ? 0 : Math.Max(1, QualitySettings.TargetFrameRate);
        if (wanted == _frameRate) return;
        _frameRate = wanted;
        RL.SetTargetFPS(wanted);
    }

    /// <summary>The frame as drawn, handed to every capture asked for during it; a failing callback does not stop the others.</summary>
    private unsafe void Capture()
    {
        Rlgl.DrawRenderBatchActive();
        var image = RL.LoadImageFromScreen();
        CapturedFrame frame;
        try
        {
            RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var bytes = new byte[image.Width * image.Height * 4];
            new ReadOnlySpan<byte>(image.Data, bytes.Length).CopyTo(bytes);
            frame = new CapturedFrame(image.Width, image.Height, bytes);
        }
        finally
        {
            RL.UnloadImage(image);
        }
        while (_capturesAsked.TryDequeue(out var done))
        {
            try
            {
                done(frame);
            }
            catch (Exception e)
            {
                EngineLog.Error("screen capture callback failed: " + e);
            }
        }
    }

    /// <summary>Writes a PNG of the frame being drawn now (or of the next one, when asked between frames).</summary>
    public void RequestScreenshot(string path, Action<bool>? done = null) => _shotsAsked.Enqueue((path, done));

    private void SyncSize()
    {
        _host.ScreenWidth = Math.Max(1, RL.GetScreenWidth());
        _host.ScreenHeight = Math.Max(1, RL.GetScreenHeight());
    }

    private void Draw(EngineHost host)
    {
        RL.ClearBackground(new Raylib_cs.Color(24, 26, 32, 255));
        _scene.Draw(host);
        _overlay.Draw(host);
        if (host.Time.frameCount % 60 == 0) _textures.Sweep();
    }

    /// <summary>The frame drawn so far, read back before it is shown.</summary>
    private static bool Screenshot(string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"screenshot '{path}': cannot create its folder: {e.Message}");
            return false;
        }
        Rlgl.DrawRenderBatchActive();
        var image = RL.LoadImageFromScreen();
        var ok = RL.ExportImage(image, path);
        RL.UnloadImage(image);
        if (ok) EngineLog.Info($"screenshot written to {path}");
        else EngineLog.Error($"screenshot '{path}' could not be written");
        return ok;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _host.DrawHook = null;
        ScreenCapture.Backend = null;
        Clipboard.Backend = null;
        _host.InputSource = null;
        MouseButtonHook.Uninstall();
        _host.TextMeasurer = Drawing.HeadlessTextMeasurer.Instance;
        _host.Audio = new HeadlessMixer();
        _mixer?.Dispose();
        RL.CloseAudioDevice();
        _overlay.Dispose();
        _scene.Release();
        _textures.Dispose();
        Fonts.Dispose();
        RL.CloseWindow();
    }
}
