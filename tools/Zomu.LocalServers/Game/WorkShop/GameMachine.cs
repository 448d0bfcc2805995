namespace Zomu.LocalServers.Game;

/// <summary>One workshop machine and the product in it, as the players file keeps it.</summary>
public sealed class GameMachine
{
    public int machineId;

    /// <summary>0 free, 1 a product is in it (running, or finished and not picked up).</summary>
    public int status;

    /// <summary>When the product is ready (ms, server clock); 0 while free.</summary>
    public long finishTime;

    public int productioItemId;
    public int productioItemNum;
    public int originalItemNum;
    public int stealedCounts;
    public List<long> stealedPlayerList = new();
    public List<long> helpedPlayerList = new();

    /// <summary>Seed only: the product is ready this many minutes after the role is made (below 0: before); read once.</summary>
    public int? finishMinutes;
}
