namespace Zomu.Platform.Raylib;

/// <summary>The desktop window cannot start (no display, no font); the message says what is missing.</summary>
public class DesktopStartException(string message) : Exception(message);
