namespace Zomu.LocalServers.Game;

/// <summary>A revealed cell; the fields are the wire record's.</summary>
public sealed class GameMiningCell
{
    public int index;
    public int status;
    public bool isGet;
    public long finishTime;
}
