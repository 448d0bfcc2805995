namespace Zomu.Client.City;

/// <summary>
/// One advert's picture, fetched from its address and held in memory. A picture that fails (an error, more than
/// <see cref="MaxBytes"/>, neither PNG nor JPEG) is asked for again once after a pause of 1 s when
/// <see cref="Retry"/> is set. What failed is remembered for the program run, whichever screen asked: an address is
/// fetched at most <see cref="TriesASession"/> times and its failure logged once, since the hub builds its carousel
/// again at every entry. A picture whose address has used its tries counts as settled at once, so its advert shows
/// the placeholder. An address that may not be fetched is never asked for.
/// </summary>
public sealed class AdvertPicture
{
    public const long MaxBytes = 4L * 1024 * 1024;
    public const int FirstPauseMs = 1000;
    public const int TriesASession = 2;

    // failures by fetched address since the program started; the screens' pictures come and go, this stays
    private static readonly Dictionary<string, int> SessionFailures = new(StringComparer.Ordinal);

    public readonly int advertId;
    public readonly string address;
    public readonly bool Retry;

    private WebRequest? _request;
    private long _nextTry;
    private bool _refused;
    private bool _givenUp;
    private string _fetched = string.Empty;

    public AdvertPicture(int advertId, string address, bool retry)
    {
        this.advertId = advertId;
        this.address = address;
        Retry = retry;
    }

    public Texture2D? texture { get; private set; }

    public int failures { get; private set; }

    /// <summary>Whether its advert need wait no longer: the picture came, or failed often enough (or for good).</summary>
    public bool Settled => texture != null || _refused || _givenUp || failures >= (Retry ? TriesASession : 1);

    /// <summary>Forgets what failed, as a new program run finds it.</summary>
    public static void ResetSession() => SessionFailures.Clear();

    /// <summary>Moves the fetch on; call once a frame with the real time in ms.</summary>
    public void Poll(long nowMs)
    {
        if (texture != null || _refused || _givenUp) return;
        if (_request == null)
        {
            if (failures > 0 && (!Retry || nowMs < _nextTry)) return;
            var url = AdvertAddress.Resolve(address, PathRule.DataUrl);
            if (url == null)
            {
                _refused = true;
                OutLog.LogError("advert " + advertId + ": picture address \"" + address + "\" refused: only http, https or one relative to the content server", null);
                return;
            }
            if (SessionFailures.GetValueOrDefault(url) >= TriesASession)
            {
                _givenUp = true;
                return;
            }
            _fetched = url;
            _request = WebLimits.Get(url, MaxBytes);
            return;
        }
        if (!_request.isDone) return;
        var done = _request;
        _request = null;
        if (done.error == null) texture = Texture2D.LoadPicture("advert_" + advertId, done.bytes, done.url);
        if (texture != null) return;
        failures++;
        var inSession = SessionFailures[_fetched] = SessionFailures.GetValueOrDefault(_fetched) + 1;
        if (inSession == 1)
            OutLog.LogError("advert " + advertId + ": picture " + done.url + " failed (" + (done.error ?? "not a PNG or JPEG picture") + ", code " + done.responseCode + "); tried once more this run at most", null);
        if (inSession >= TriesASession) _givenUp = true;
        _nextTry = nowMs + FirstPauseMs;
    }

    /// <summary>Stops a fetch in flight: its widget has gone.</summary>
    public void Abort()
    {
        _request?.Abort();
        _request = null;
    }
}
