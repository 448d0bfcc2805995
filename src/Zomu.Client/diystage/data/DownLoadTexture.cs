namespace Zomu.Client.Diystage;

/// <summary>
/// Downloads the pictures of a user-made plot or character and keeps them in memory under their addresses. Only
/// absolute http and https addresses are fetched, each at most <see cref="MaxBytes"/>, decoded as PNG or JPEG; an
/// address that fails is logged and leaves what was kept under it. The completion handler runs once, after the
/// last address of its list has ended either way, on the global timer's frame.
/// </summary>
public sealed class DownLoadTexture
{
    /// <summary>The most one picture may hold: a portrait or a background, never more.</summary>
    public const long MaxBytes = 4L * 1024 * 1024;

    private readonly Handler _poll;
    private readonly List<(string url, WebRequest request)> _pending = new();
    private readonly List<(List<string> urls, Handler? handler)> _waiting = new();

    /// <summary>The pictures loaded, by address.</summary>
    public readonly Dictionary<string, Texture2D> TextureDic = new(StringComparer.Ordinal);

    public DownLoadTexture() => _poll = Poll;

    /// <summary>Whether the text is an address this downloader fetches: absolute, http or https, with a host.</summary>
    public static bool IsFetchable(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && uri.Host.Length > 0;

    /// <summary>Loads every address of the list not held yet, then runs <paramref name="handler"/> once.</summary>
    public void Texture(List<string> Url, Handler? handler)
    {
        var wanted = new List<string>();
        foreach (var url in Url)
        {
            if (TextureDic.ContainsKey(url) || wanted.Contains(url)) continue;
            if (!IsFetchable(url))
            {
                OutLog.LogError("user-made picture \"" + url + "\" is no http or https address; it is not fetched", Environment.StackTrace);
                continue;
            }
            wanted.Add(url);
            if (_pending.All(p => p.url != url)) _pending.Add((url, WebLimits.Get(url, MaxBytes)));
        }
        _waiting.Add((wanted, handler));
        if (_pending.Count == 0)
        {
            Settle();
            return;
        }
        TimerManager.instance.DoFrameLoop(1, _poll, true);
    }

    /// <summary>The picture under <paramref name="url"/>, or none when it was not loaded.</summary>
    public Texture2D? GetTexture(string? url) => url != null && TextureDic.TryGetValue(url, out var texture) ? texture : null;

    /// <summary>Forgets every picture and stops the transfers under way; the handlers waiting are dropped.</summary>
    public void Clear()
    {
        TimerManager.instance.RemoveHandler(_poll);
        foreach (var (_, request) in _pending) request.Abort();
        _pending.Clear();
        _waiting.Clear();
        TextureDic.Clear();
    }

    private void Poll()
    {
        for (var i = _pending.Count - 1; i >= 0; i--)
        {
            var (url, request) = _pending[i];
            if (!request.isDone) continue;
            _pending.RemoveAt(i);
            Keep(url, request);
        }
        if (_pending.Count > 0) return;
        TimerManager.instance.RemoveHandler(_poll);
        Settle();
    }

    private void Keep(string url, WebRequest request)
    {
        if (request.error != null || request.responseCode is < 200 or > 299)
        {
            OutLog.LogError("user-made picture \"" + url + "\" not loaded: " + (request.error ?? "answer " + request.responseCode), Environment.StackTrace);
            return;
        }
        if (Texture2D.LoadPicture(url, request.bytes, url) is { } texture) TextureDic[url] = texture;
    }

    /// <summary>Runs the handlers whose addresses have all ended.</summary>
    private void Settle()
    {
        foreach (var entry in _waiting.Where(w => w.urls.All(u => _pending.All(p => p.url != u))).ToList())
        {
            _waiting.Remove(entry);
            try
            {
                entry.handler?.Invoke();
            }
            catch (Exception e)
            {
                OutLog.LogError(e.Message, e.StackTrace);
            }
        }
    }
}
