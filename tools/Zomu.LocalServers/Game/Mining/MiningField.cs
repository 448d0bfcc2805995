namespace Zomu.LocalServers.Game;

/// <summary>Where a field's rock, bosses and ore lie, by its seed, and how digging reveals it.</summary>
public static class MiningField
{
    /// <summary>Percent of the cells below the second line that hold a boss.</summary>
    private const int BossShare = 4;

    /// <summary>Percent of the cells below the first line that hold rock.</summary>
    private const int RockShare = 10;

    /// <summary>A fresh field: its first line revealed.</summary>
    public static GameMining New(int seed, MiningContent content)
    {
        var mining = new GameMining { seed = seed };
        for (var i = 0; i < MiningContent.Width; i++) mining.miningElementList.Add(new GameMiningCell { index = i, status = Status(seed, i, content) });
        return mining;
    }

    /// <summary>What a cell holds: ore on the first line; deeper, now and then rock, and from the third line a boss.</summary>
    public static int Status(int seed, int index, MiningContent content)
    {
        var h = Mix((uint)seed, (uint)index);
        var line = index / MiningContent.Width;
        var share = (int)(h % 100);
        if (line >= 2 && share < BossShare) return MiningContent.BossCell;
        if (line >= 1 && share < BossShare + RockShare) return MiningContent.RockCell;
        var kinds = content.Kinds;
        return kinds.Count == 0 ? MiningContent.RockCell : kinds[(int)((h / 100) % (uint)kinds.Count)];
    }

    /// <summary>The cells beside one: above, left, right, below, as the field has them.</summary>
    public static List<int> Near(int index, MiningContent content)
    {
        var near = new List<int>(4);
        var column = index % MiningContent.Width;
        if (index >= MiningContent.Width) near.Add(index - MiningContent.Width);
        if (column > 0) near.Add(index - 1);
        if (column < MiningContent.Width - 1) near.Add(index + 1);
        if (index + MiningContent.Width < content.Cells) near.Add(index + MiningContent.Width);
        return near;
    }

    /// <summary>A cell can be dug on the first line or beside a mined one.</summary>
    public static bool Reachable(GameMining mining, int index, MiningContent content) =>
        index < MiningContent.Width || Near(index, content).Exists(n => mining.Cell(n) is { isGet: true });

    /// <summary>A cell mined: its neighbours not yet revealed join the field, and are what the client is told of.</summary>
    public static List<GameMiningCell> Mine(GameMining mining, GameMiningCell cell, MiningContent content)
    {
        cell.isGet = true;
        cell.finishTime = 0;
        var added = new List<GameMiningCell>();
        foreach (var n in Near(cell.index, content))
        {
            if (mining.Cell(n) != null) continue;
            var revealed = new GameMiningCell { index = n, status = Status(mining.seed, n, content) };
            mining.miningElementList.Add(revealed);
            added.Add(revealed);
        }
        return added;
    }

    /// <summary>The depth reached: that of the deepest mined line; 1 before anything is mined.</summary>
    public static int MaxDeep(GameMining mining, MiningContent content)
    {
        var mined = mining.miningElementList.Where(c => c.isGet).Select(c => c.index).DefaultIfEmpty(-1).Max();
        return mined < 0 ? 1 : content.Depth(mined / MiningContent.Width);
    }

    private static uint Mix(uint seed, uint index)
    {
        var h = (seed * 0x9E3779B1u) ^ (index * 0x85EBCA77u);
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        h *= 0x297A2D39u;
        h ^= h >> 15;
        return h;
    }
}
