namespace Zomu.Integration.Tests.Road.Wire;

/// <summary>
/// One direction of one tapped connection: its bytes, and where each read of them began with its place among every
/// read the tap made, so pieces of different connections can be put in the order they passed.
/// </summary>
public sealed class TappedStream(byte[] bytes, (long at, long order)[] reads)
{
    public byte[] Bytes { get; } = bytes;

    /// <summary>The place among all the tap's reads of the read that carried the byte at <paramref name="offset"/>.</summary>
    public long OrderOf(int offset)
    {
        var order = 0L;
        foreach (var (at, o) in reads)
        {
            if (at > offset) break;
            order = o;
        }
        return order;
    }
}
