using System.Runtime;

namespace Zomu.Client.Config.Framework;

/// <summary>
/// Holds the garbage collector off while a large table fills. Nearly everything a table load
/// allocates stays alive, so a collection in the middle of it only copies the new rows from one
/// generation to the next; held off, they are moved once, by the first collection after the load.
/// A load that outgrows the allowance simply lets the collector run, as it would without the hold.
/// </summary>
internal readonly struct CfgLoadGcHold : IDisposable
{
    /// <summary>Below this a table fills well inside one young generation, and holding costs more than it saves.</summary>
    public const int MinBytes = 512 * 1024;

    /// <summary>A load allocates about five to ten times its resource; the allowance leaves room above that.</summary>
    private const int BytesPerResourceByte = 12;

    private readonly bool _held;

    private CfgLoadGcHold(bool held)
    {
        _held = held;
    }

    public static CfgLoadGcHold For(int resourceBytes)
    {
        if (resourceBytes < MinBytes || GCSettings.LatencyMode == GCLatencyMode.NoGCRegion) return default;
        try
        {
            return new CfgLoadGcHold(GC.TryStartNoGCRegion((long)resourceBytes * BytesPerResourceByte + (4L << 20), disallowFullBlockingGC: true));
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or InvalidOperationException)
        {
            // more than the collector can promise at once: load as usual
            return default;
        }
    }

    public void Dispose()
    {
        // a load that outgrew the allowance has already ended the hold with a collection
        if (!_held || GCSettings.LatencyMode != GCLatencyMode.NoGCRegion) return;
        try
        {
            GC.EndNoGCRegion();
        }
        catch (InvalidOperationException)
        {
            // the hold ended on its own just now
        }
    }
}
