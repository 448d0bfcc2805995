namespace Zomu.Client.Diystage;

/// <summary>
/// Loads pictures that players gave by address, one at a time in the order asked, and keeps them in memory for its
/// owner and on disk for the installation ("Png/" and the MD5 of the exact address under the resource root). Only
/// absolute http and https addresses are fetched, each at most <see cref="MaxBytes"/>, and only PNG or JPEG is kept;
/// the disk cache holds at most <see cref="MaxFiles"/> files and <see cref="MaxCacheBytes"/>, the least recently used
/// going first. Only the handler given last runs, once, when the queue runs empty, on the root's frame loop.
/// </summary>
public sealed class DownLoadTexture : IReleasable
{
    public const long MaxBytes = 4L * 1024 * 1024;
    public const int MaxFiles = 500;
    public const long MaxCacheBytes = 64L * 1024 * 1024;

    private readonly Handler _poll;
    private string? _current;

    public readonly string ResPath;
    public readonly List<string> UrlList = new();
    public Handler? handler;
    public WebRequest? www;
    public readonly Dictionary<string, Texture2D> TextureDic = new(StringComparer.Ordinal);
    public bool IsStartLoad;

    public DownLoadTexture()
    {
        _poll = Poll;
        ResPath = PathRule.ResPath + "Png/";
        try
        {
            FileUtil.CreateDirectory(ResPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            OutLog.LogError("the picture cache folder " + ResPath + " cannot be made: " + e.Message, e.StackTrace);
        }
    }

    /// <summary>Whether the text is an address this loader fetches: absolute, http or https, with a host.</summary>
    public static bool IsFetchable(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && uri.Host.Length > 0;

    /// <summary>The cache file of an address: the MD5 of its exact text.</summary>
    public string CacheFile(string url) => ResPath + GetMD5WithString.instance.GetMd5(url) + ".png";

    public Texture2D? GetTexture(string? url) => !string.IsNullOrEmpty(url) && TextureDic.TryGetValue(url, out var texture) ? texture : null;

    public void Texture(string Url, Handler handler) => Texture(new List<string> { Url }, handler);

    public void Texture(List<string> Url, Handler handler)
    {
        this.handler = handler;
        UrlList.AddRange(Url);
        if (IsStartLoad) return;
        IsStartLoad = true;
        // nothing to load: the caller's handler is not kept waiting for a frame
        if (UrlList.Count == 0)
        {
            Finish();
            return;
        }
        TimerManager.instance.DoFrameLoop(1, _poll, true);
    }

    /// <summary>Forgets the pictures and the queue and stops the load under way; the handler does not run.</summary>
    public void Dispose()
    {
        TimerManager.instance.RemoveHandler(_poll);
        www?.Abort();
        www = null;
        _current = null;
        UrlList.Clear();
        TextureDic.Clear();
        handler = null;
        IsStartLoad = false;
    }

    /// <summary>One step a frame: the download under way goes on, or the next address is taken.</summary>
    private void Poll()
    {
        if (www != null)
        {
            if (!www.isDone) return;
            Keep(_current!, www);
            www = null;
        }
        while (UrlList.Count > 0)
        {
            var url = UrlList[0];
            UrlList.RemoveAt(0);
            if (url == null || TextureDic.ContainsKey(url)) continue;
            if (ReadCached(url)) continue;
            if (!IsFetchable(url))
            {
                OutLog.LogError("user-made picture \"" + url + "\" is no http or https address; it is not fetched", null);
                continue;
            }
            _current = url;
            www = WebLimits.Get(url, MaxBytes);
            return;
        }
        Finish();
    }

    private void Finish()
    {
        TimerManager.instance.RemoveHandler(_poll);
        var done = handler;
        UrlList.Clear();
        try
        {
            done?.Invoke();
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
        www = null;
        IsStartLoad = false;
    }

    /// <summary>A cache file that decodes is the picture; one that does not is deleted so the address is fetched again.</summary>
    private bool ReadCached(string url)
    {
        var file = CacheFile(url);
        try
        {
            if (!File.Exists(file)) return false;
            var picture = Texture2D.LoadPicture(url, File.ReadAllBytes(file), file);
            if (picture == null)
            {
                OutLog.LogError("the cached picture of \"" + url + "\" does not decode; it is deleted and fetched again", null);
                File.Delete(file);
                return false;
            }
            File.SetLastWriteTimeUtc(file, DeviceClock.UtcNow());
            Remember(url, picture);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            OutLog.LogError("the cached picture of \"" + url + "\" cannot be read: " + e.Message, e.StackTrace);
            return false;
        }
    }

    /// <summary>Players' pictures are mostly pixel art drawn small: sampled by nearest pixel they stay crisp when scaled up.</summary>
    private void Remember(string url, Texture2D picture)
    {
        picture.filterMode = FilterMode.Point;
        TextureDic[url] = picture;
    }

    private void Keep(string url, WebRequest request)
    {
        if (request.error != null || request.responseCode is < 200 or > 299)
        {
            OutLog.LogError("user-made picture \"" + url + "\" not loaded: " + (request.error ?? "answer " + request.responseCode), null);
            return;
        }
        try
        {
            if (Texture2D.LoadPicture(url, request.bytes, url) is not { } picture) return;
            Remember(url, picture);
            var file = CacheFile(url);
            File.WriteAllBytes(file, picture.EncodeToPNG());
            PictureCache.Trim(ResPath, MaxFiles, MaxCacheBytes, file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            OutLog.LogError("the picture of \"" + url + "\" is kept in memory only: " + e.Message, e.StackTrace);
        }
    }
}
