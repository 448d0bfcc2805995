// The floor of a window start: from process start, one window opened as the app opens its own (same flags), one
// font loaded, one frame with a line of text drawn, then closed. docs/performance.md sets a warm window start beside it.
// Usage: DISPLAY=:N dotnet run tools/window-floor.cs   (one line: "window floor: N ms"; run it a few times, take the median)
#:project ../src/Zomu.Platform.Raylib/Zomu.Platform.Raylib.csproj
using System.Diagnostics;
using Raylib_cs;
using Zomu.Platform.Raylib;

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
Raylib.UnloadFont(face);
Raylib.CloseWindow();
Console.WriteLine($"window floor: {ms:0} ms");
return 0;
