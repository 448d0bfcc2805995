namespace Zomu.Client.Diystage;

/// <summary>
/// How a player's picture address reads on screen. The address stays whole in the character and on the wire; a field
/// not being edited shows only the file it names, since a server's host, port and folders tell the player nothing and
/// do not fit the field.
/// </summary>
public static class PictureAddress
{
    /// <summary>
    /// The last part of the address's path, unescaped, without its query; text that names no file (a bare host, a
    /// folder) is shown as it was typed, so the player still sees what is there.
    /// </summary>
    public static string FileName(string address)
    {
        ArgumentNullException.ThrowIfNull(address);
        var text = address.Trim();
        var path = Uri.TryCreate(text, UriKind.Absolute, out var uri) ? uri.AbsolutePath : text.Split('?', '#')[0];
        var trimmed = path.TrimEnd('/', '\\');
        var name = trimmed[(trimmed.LastIndexOfAny(['/', '\\']) + 1)..];
        if (name.Length == 0 || trimmed.Length < path.Length) return address;
        return Uri.UnescapeDataString(name);
    }
}
