using Zomu.Platform.Diagnostics;

namespace Zomu.Platform.Resources;

/// <summary>A bundle being opened off the main thread; <see cref="assetBundle"/> is set when a poll sees it done.</summary>
public sealed class AssetBundleLoadRequest : PolledOperation
{
    private readonly Task<(AssetBundle? Bundle, string? Error)> _open;
    private long _read;
    private long _length;

    internal AssetBundleLoadRequest(string path)
    {
        this.path = path;
        _open = Task.Run(() => AssetBundle.Open(path, (read, length) =>
        {
            Interlocked.Exchange(ref _length, length);
            Interlocked.Exchange(ref _read, read);
        }));
    }

    public string path { get; }

    /// <summary>The opened bundle once done; null until then, and null for a missing or corrupt file (logged).</summary>
    public AssetBundle? assetBundle { get; private set; }

    internal Task Work => _open;

    protected override bool TryComplete()
    {
        if (!_open.IsCompleted) return false;
        // Open reports bad input as an error text; anything thrown is a fault of ours, logged all the same
        var (bundle, error) = _open.IsCompletedSuccessfully ? _open.Result : (null, $"asset bundle '{path}': {_open.Exception?.GetBaseException()}");
        if (error is not null) EngineLog.Error(error);
        assetBundle = bundle;
        return true;
    }

    protected override float CurrentProgress()
    {
        var length = Interlocked.Read(ref _length);
        return length > 0 ? (float)((double)Interlocked.Read(ref _read) / length) : 0f;
    }
}
