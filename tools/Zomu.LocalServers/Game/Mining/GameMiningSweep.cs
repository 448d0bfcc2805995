namespace Zomu.LocalServers.Game;

/// <summary>A project of a slot; the fields are the wire record's.</summary>
public sealed class GameMiningSweep
{
    public int index;
    public int baseId;
    public long finishTime;
}
