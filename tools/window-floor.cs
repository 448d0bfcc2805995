// The floor of the window: from process start, one window opened as the app opens its own (same flags), one font
// loaded, one frame with a line of text drawn, then closed. docs/performance.md sets a warm window start beside it.
// With --frames N it then draws N more frames of that line at the app's default frame cap (30 a second) and prints
// the median interval between them: the frame floor tools/frame-probe.sh sets the app's frames beside.
// Usage: DISPLAY=:N dotnet run tools/window-floor.cs [-- --frames N]
//   (one line: "window floor: N ms", then with --frames "frame floor: M ms median, P ms 95th percentile")
#:project ../src/Zomu.Platform.Raylib/Zomu.Platform.Raylib.csproj
using System.Diagnostics;
using Raylib_cs;
using Zomu.Platform.Raylib;

var frames = args.Length == 2 && args[0] == "--frames" && int.TryParse(args[1], out var n) && n > 0 ? n : 0;
var font = SystemFonts.LocatePrimary();
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
Raylib.InitWindow(1280, 720, "Zomu floor");
if (!Raylib.IsWindowReady())
{
    Console.Error.WriteLine("window floor: no window (is DISPLAY set?)");
    return 1;
}
var face = Raylib.LoadFontEx(font.Path, 32, null, 0);
Raylib.BeginDrawing();
Raylib.ClearBackground(Color.Black);
Raylib.DrawTextEx(face, "Zomu", new System.Numerics.Vector2(40, 40), 32, 1, Color.White);
Raylib.EndDrawing();
var ms = (DateTime.UtcNow - Process.GetCurrentProcess().StartTime.ToUniversalTime()).TotalMilliseconds;
Console.WriteLine($"window floor: {ms:0} ms");
if (frames > 0)
{
    Raylib.SetTargetFPS(30);
    var intervals = new List<double>(frames);
    var last = Stopwatch.GetTimestamp();
    for (var i = 0; i < frames; i++)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.DrawTextEx(face, "Zomu " + i, new System.Numerics.Vector2(40, 40), 32, 1, Color.White);
        Raylib.EndDrawing();
        var now = Stopwatch.GetTimestamp();
        intervals.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
        last = now;
    }
    intervals.Sort();
    Console.WriteLine($"frame floor: {intervals[intervals.Count / 2]:0.0} ms median, {intervals[(int)(intervals.Count * 0.95)]:0.0} ms 95th percentile");
}
Raylib.UnloadFont(face);
Raylib.CloseWindow();
return 0;
