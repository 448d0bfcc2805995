using Zomu.Platform.Diagnostics;

namespace Zomu.Platform.Resources;

/// <summary>An asset being decoded off the main thread; <see cref="asset"/> is set when a poll sees it done.</summary>
public sealed class AssetLoadRequest : PolledOperation
{
    private readonly Task<object?>? _decode;
    private readonly Func<object?, object?>? _adopt;
    private readonly object? _ready;

    internal AssetLoadRequest(Task<object?> decode, Func<object?, object?> adopt)
    {
        _decode = decode;
        _adopt = adopt;
    }

    private AssetLoadRequest(object? ready) => _ready = ready;

    /// <summary>The asset once done; null until then, and null for a missing asset or one that does not decode.</summary>
    public object? asset { get; private set; }

    internal Task Work => _decode ?? Task.CompletedTask;

    internal static AssetLoadRequest Finished(object? asset) => new(asset);

    protected override bool TryComplete()
    {
        if (_decode is null)
        {
            asset = _ready;
            return true;
        }
        if (!_decode.IsCompleted) return false;
        if (_decode.IsCompletedSuccessfully)
        {
            asset = _adopt!(_decode.Result);
        }
        else
        {
            EngineLog.Error($"asset decoding failed: {_decode.Exception?.GetBaseException()}");
        }
        return true;
    }
}
