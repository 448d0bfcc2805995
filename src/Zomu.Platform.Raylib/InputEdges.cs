namespace Zomu.Platform.Raylib;

/// <summary>
/// Turns what the backend can tell about one key or button after a frame's event poll into the edges that
/// really happened. Raylib keeps only the state at the end of the poll, so a press and a release that both
/// arrive in one poll leave the state unchanged; a separate record that a press happened (the key queue, the
/// tap gesture) brings the lost edges back. Remembers what it reported, so edges are never reported twice.
/// </summary>
public sealed class InputEdges
{
    public enum Edge : byte { Down, Up }

    private bool _held;

    /// <summary>Whether the last edge reported was a press.</summary>
    public bool Held => _held;

    /// <summary>
    /// The edges since the last call, oldest first. <paramref name="downNow"/>: the state after the poll;
    /// <paramref name="pressedDuringPoll"/>: a press arrived during the poll, whatever came after it.
    /// </summary>
    public int Update(bool downNow, bool pressedDuringPoll, Span<Edge> edges)
    {
        var n = 0;
        if (pressedDuringPoll)
        {
            // a press while we still report it held means its release was lost in the same poll
            if (_held) edges[n++] = Edge.Up;
            edges[n++] = Edge.Down;
            if (!downNow) edges[n++] = Edge.Up;
        }
        else if (downNow != _held)
        {
            edges[n++] = downNow ? Edge.Down : Edge.Up;
        }
        _held = downNow;
        return n;
    }

    /// <summary>Forgets the held state, for a window that lost the keyboard or pointer.</summary>
    public void Reset() => _held = false;
}
