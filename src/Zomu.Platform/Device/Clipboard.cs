namespace Zomu.Platform.Device;

/// <summary>
/// The system clipboard. The window backend installs <see cref="Backend"/>, which hands the text to the desktop;
/// headless the text is only kept here, so a test can read what a copy button copied.
/// </summary>
public static class Clipboard
{
    /// <summary>Puts a text on the desktop's clipboard; none while nothing draws.</summary>
    public static Action<string>? Backend { get; set; }

    /// <summary>The text copied last in this process; empty before any copy.</summary>
    public static string Text { get; private set; } = string.Empty;

    public static void Copy(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        Text = text;
        Backend?.Invoke(text);
    }

    /// <summary>Forgets the kept text, as a new process starts.</summary>
    public static void Forget() => Text = string.Empty;
}
