namespace Zomu.Platform.Raylib;

/// <summary>The window cannot start without its text font; the message says what to install.</summary>
public sealed class FontNotFoundException(string message) : DesktopStartException(message);
