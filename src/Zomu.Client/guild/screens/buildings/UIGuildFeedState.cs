namespace Zomu.Client.Guild;

/// <summary>
/// The tree's or the furnace's state as its screen draws it: the points held of the level's need, the free daily
/// action (water, ore) taken or not, the next and last steps of the paid action's price ladder, and the reward taken.
/// </summary>
public readonly record struct UIGuildFeedState(int Point, int Need, bool FreeUsed, GuildPaidActionCfg? Current, GuildPaidActionCfg? Last, bool Taken, IGuildBuildCfg? LevelRow)
{
    /// <summary>Full: the fruit is ripe, the furnace is filled. A level without its row is never full.</summary>
    public bool Full => LevelRow != null && Point >= Need;

    public bool FreeOn => LevelRow != null && !Full && !FreeUsed;

    public bool PaidOn => LevelRow != null && !Full && Current != null;

    public bool RewardShown => Full && !Taken;

    /// <summary>The next paid step's price, or the last one's once the ladder is spent.</summary>
    public int Cost => (Current ?? Last)?.needDiamond ?? 0;

    public static UIGuildFeedState Tree(UIGuildRecords.WorldTreeReply? data)
    {
        if (data == null) return Missing("world tree");
        var row = GuildTreeCfgHelper.instance.GetCfg(data.currLevel);
        if (row == null) OutLog.LogError($"world tree: no level row {data.currLevel}; nothing can be done", Environment.StackTrace);
        var (cur, last) = Steps(FertilizeNumCfgHelper.instance.GetAllCfg(), data.fertilizeNum);
        return new UIGuildFeedState(data.currMaturityPoint, row?.needMature ?? 0, data.watering, cur, last, data.pick, row);
    }

    public static UIGuildFeedState Furnace(UIGuildRecords.SmeltingFurnaceReply? data)
    {
        if (data == null) return Missing("smelter");
        var row = GuildSmeltCfgHelper.instance.GetCfg(data.furnaceLevel);
        if (row == null) OutLog.LogError($"smelter: no level row {data.furnaceLevel}; nothing can be done", Environment.StackTrace);
        var (cur, last) = Steps(SparNumCfgHelper.instance.GetAllCfg(), data.sparNum);
        return new UIGuildFeedState(data.currFurnaceLaunchPoint, row?.needLaunch ?? 0, data.isMineral, cur, last, data.isCoin, row);
    }

    /// <summary>The step after <paramref name="done"/> (none once the last is reached) and the last step.</summary>
    private static (GuildPaidActionCfg? current, GuildPaidActionCfg? last) Steps<T>(IReadOnlyList<T> rows, int done)
        where T : GuildPaidActionCfg
    {
        var last = rows.Count == 0 ? null : rows[^1];
        var current = last != null && done == last.id ? null : rows.FirstOrDefault(r => r.id == done + 1);
        return (current, last);
    }

    /// <summary>A screen shown without its building's record: nothing is pressable, and it is logged.</summary>
    private static UIGuildFeedState Missing(string building)
    {
        OutLog.LogError($"{building}: shown without the building's record; nothing can be done", Environment.StackTrace);
        return new UIGuildFeedState(0, 0, true, null, null, true, null);
    }
}
