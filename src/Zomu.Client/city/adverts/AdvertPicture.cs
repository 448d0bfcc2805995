namespace Zomu.Client.City;

/// <summary>
/// One advert's picture, fetched from its address and held in memory. A picture that fails (an error, more than
/// <see cref="MaxBytes"/>, neither PNG nor JPEG) is asked for again after a pause that doubles from 1 s to 60 s when
/// <see cref="Retry"/> is set; after <see cref="FailuresBeforePlaceholder"/> failures it counts as settled, so its
/// advert may show the placeholder while the asking goes on. An address that may not be fetched is never asked for.
/// </summary>
public sealed class AdvertPicture
{
    public const long MaxBytes = 4L * 1024 * 1024;
    public const int FirstPauseMs = 1000;
    public const int LongestPauseMs = 60_000;
    public const int FailuresBeforePlaceholder = 3;

    public readonly int advertId;
    public readonly string address;
    public readonly bool Retry;

    private WebRequest? _request;
    private long _nextTry;
    private int _pause = FirstPauseMs;
    private bool _refused;

    public AdvertPicture(int advertId, string address, bool retry)
    {
        this.advertId = advertId;
        this.address = address;
        Retry = retry;
    }

    public Texture2D? texture { get; private set; }

    public int failures { get; private set; }

    /// <summary>Whether its advert need wait no longer: the picture came, or failed often enough (or for good).</summary>
    public bool Settled => texture != null || _refused || failures >= (Retry ? FailuresBeforePlaceholder : 1);

    /// <summary>Moves the fetch on; call once a frame with the real time in ms.</summary>
    public void Poll(long nowMs)
    {
        if (texture != null || _refused) return;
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
            _request = WebLimits.Get(url, MaxBytes);
            return;
        }
        if (!_request.isDone) return;
        var done = _request;
        _request = null;
        if (done.error == null) texture = Texture2D.LoadPicture("advert_" + advertId, done.bytes, done.url);
        if (texture != null) return;
        failures++;
        OutLog.LogError("advert " + advertId + ": picture " + done.url + " failed (" + (done.error ?? "not a PNG or JPEG picture") + ", code " + done.responseCode + "), failure " + failures, null);
        _nextTry = nowMs + _pause;
        _pause = Math.Min(_pause * 2, LongestPauseMs);
    }

    /// <summary>Stops a fetch in flight: its widget has gone.</summary>
    public void Abort()
    {
        _request?.Abort();
        _request = null;
    }
}
