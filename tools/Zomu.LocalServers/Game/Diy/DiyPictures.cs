namespace Zomu.LocalServers.Game;

/// <summary>
/// The picture addresses of user-made projects and characters as kept and as sent. A picture the content server
/// serves is kept as its path ("diypics/..."): the server's port changes from run to run, so a kept full address
/// would point at nobody after a restart. The full address is made only when a reply is sent.
/// </summary>
public static class DiyPictures
{
    public const string Folder = "diypics/";
    public const int MaxAddress = 512;

    /// <summary>
    /// Whether a sent address may be kept: empty, a plain file name under <see cref="Folder"/>, or an http or https
    /// address with a host of at most <see cref="MaxAddress"/> characters.
    /// </summary>
    public static bool IsAllowed(string? url)
    {
        if (string.IsNullOrEmpty(url)) return true;
        if (url.Length > MaxAddress) return false;
        if (url.StartsWith(Folder, StringComparison.Ordinal)) return IsPlainName(url[Folder.Length..]);
        return Uri.TryCreate(url, UriKind.Absolute, out var uri)
            && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            && uri.Host.Length > 0
            && !url.Contains("/..", StringComparison.Ordinal)
            && !url.Contains('\\');
    }

    /// <summary>
    /// The form kept: an address of a loopback server under "/diypics/" (this run's content server, or an earlier
    /// run's on another port) becomes its path; anything else stays as it is.
    /// </summary>
    public static string Kept(string? url)
    {
        if (string.IsNullOrEmpty(url)) return string.Empty;
        if (Uri.TryCreate(url, UriKind.Absolute, out var uri)
            && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            && uri.IsLoopback
            && uri.AbsolutePath.StartsWith("/" + Folder, StringComparison.Ordinal)
            && uri.Query.Length == 0
            && IsPlainName(uri.AbsolutePath[(Folder.Length + 1)..]))
        {
            return uri.AbsolutePath[1..];
        }
        return url;
    }

    /// <summary>The address sent: a kept path as an address of the content server at <paramref name="contentAddress"/>.</summary>
    public static string Shown(string url, string contentAddress) =>
        url.StartsWith(Folder, StringComparison.Ordinal) ? contentAddress + "/" + url : url;

    private static bool IsPlainName(string name) =>
        name.Length > 0 && name != "." && name != ".." && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.') && !name.Contains("..", StringComparison.Ordinal);
}
