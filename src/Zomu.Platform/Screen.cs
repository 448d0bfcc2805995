namespace Zomu.Platform;

/// <summary>The current host's screen size in pixels; the backend sets it from the window.</summary>
public static class Screen
{
    public static int width => EngineHost.RequireCurrent().ScreenWidth;

    public static int height => EngineHost.RequireCurrent().ScreenHeight;
}
