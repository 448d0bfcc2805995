namespace Zomu.Client.City;

/// <summary>
/// Where an advert picture is fetched from. The table names it relative to the content server's base, or as an
/// absolute http or https address; anything else (another scheme, a file of this machine) is refused.
/// </summary>
public static class AdvertAddress
{
    /// <summary>The address to fetch, or none when the table's text may not be fetched.</summary>
    public static string? Resolve(string? address, string contentBase)
    {
        if (string.IsNullOrWhiteSpace(address)) return null;
        var text = address.Trim();
        if (text.Contains("://", StringComparison.Ordinal) || text.StartsWith('/') || text.StartsWith('\\'))
        {
            return Uri.TryCreate(text, UriKind.Absolute, out var absolute) && (absolute.Scheme == Uri.UriSchemeHttp || absolute.Scheme == Uri.UriSchemeHttps)
                ? absolute.AbsoluteUri
                : null;
        }
        if (text.Contains(':', StringComparison.Ordinal)) return null;
        if (!Uri.TryCreate(contentBase.TrimEnd('/') + "/", UriKind.Absolute, out var root) || (root.Scheme != Uri.UriSchemeHttp && root.Scheme != Uri.UriSchemeHttps)) return null;
        return new Uri(root, text).AbsoluteUri;
    }
}
