namespace Zomu.Client.Core.Net;

/// <summary>
/// What every request to the master and content servers may take: a server that goes silent ends the transfer, and
/// a body longer than its kind can be ends it too, counted after unpacking, so a small compressed answer cannot
/// fill the memory.
/// </summary>
public static class WebLimits
{
    /// <summary>Seconds without a byte after which a transfer fails; a slower one that keeps receiving goes on.</summary>
    public const int IdleSeconds = 20;

    /// <summary>The most a version record, a bundle map or a master server reply may hold.</summary>
    public const long RecordBytes = 4L * 1024 * 1024;

    /// <summary>The most a web asset (a text, a picture or a sound fetched by address) may hold.</summary>
    public const long WebAssetBytes = 16L * 1024 * 1024;

    /// <summary>What a listed file may exceed its listed size by before the transfer stops (it is refused on arrival anyway).</summary>
    public const long ListedMargin = 64L * 1024;

    /// <summary>The limit of a file whose size a map lists.</summary>
    public static long ForListed(long size) => Math.Max(0, size) + ListedMargin;

    /// <summary>A GET with the idle time-out and <paramref name="maxBytes"/>, sent.</summary>
    public static WebRequest Get(string url, long maxBytes) => Limit(WebRequest.Get(url), maxBytes).Send();

    /// <summary>A form POST with the idle time-out and <paramref name="maxBytes"/>, sent.</summary>
    public static WebRequest PostForm(string url, IEnumerable<KeyValuePair<string, string>> fields, long maxBytes) =>
        Limit(WebRequest.PostForm(url, fields), maxBytes).Send();

    private static WebRequest Limit(WebRequest request, long maxBytes)
    {
        request.idleTimeout = IdleSeconds;
        request.maxBytes = maxBytes;
        return request;
    }
}
