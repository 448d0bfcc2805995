namespace Zomu.LocalServers.Game;

/// <summary>A map cell on the wire, both coordinates from 1.</summary>
public sealed class Point2
{
    public int x;
    public int y;
}
