namespace Zomu.LocalServers.Game;

/// <summary>
/// A role's mine field as the server keeps it: the revealed cells under their wire names, the rest of the field placed
/// by <see cref="seed"/>; the projects, the open slots and the stamina purchases.
/// </summary>
public sealed class GameMining
{
    /// <summary>Places the rock, the bosses and the ore of the cells not yet revealed.</summary>
    public int seed;

    public List<GameMiningCell> miningElementList = new();
    public int lastIndex = -1;
    public int nextBossLv = 1;
    public List<GameMiningSweep> sweeps = new();
    public List<int> hasOpenedSweeps = new() { 1 };

    /// <summary>Stamina purchases made so far.</summary>
    public int count;

    /// <summary>The boss cell whose battle was asked for; none once it is fought.</summary>
    public int? fightingBoss;

    public GameMiningCell? Cell(int index) => miningElementList.Find(c => c.index == index);

    /// <summary>The cell whose dig runs or waits for its reward.</summary>
    public GameMiningCell? Digging => miningElementList.Find(c => c.finishTime > 0 && !c.isGet);
}
