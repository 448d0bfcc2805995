namespace Zomu.Client.Config;

/// <summary>The world boss's rank rewards, whose items depend on the boss type.</summary>
public class WorldBossRewardHelper : BaseCfgHelper<WorldBossRewardHelper, WorldBossRewardCfg>
{
    /// <summary>The items a band adds for boss type 1 to 4; the empty text for any other type.</summary>
    public string getRewardTpye(WorldBossRewardCfg cfg, int type) => type switch
    {
        1 => cfg.RewardTpye1,
        2 => cfg.RewardTpye2,
        3 => cfg.RewardTpye3,
        4 => cfg.RewardTpye4,
        _ => string.Empty,
    };

    /// <summary>
    /// The item text of a band for a boss type: the type's items, then the items of every type. A type
    /// without items of its own gives the innate items alone, never a text that begins with an empty item.
    /// </summary>
    public string GetRewardText(WorldBossRewardCfg cfg, int type)
    {
        var own = getRewardTpye(cfg, type);
        if (own.Length == 0) return cfg.innateReward;
        return cfg.innateReward.Length == 0 ? own : own + "|" + cfg.innateReward;
    }

    /// <summary>The items of <see cref="GetRewardText"/>; a text that does not read gives none, logged with the band.</summary>
    public List<ItemData> GetRewardList(WorldBossRewardCfg cfg, int type)
    {
        var text = GetRewardText(cfg, type);
        try
        {
            return TableToType.ToListObject<ItemData>(text);
        }
        catch (FormatException e)
        {
            OutLog.LogWatch(string.Format("WorldBossRewardCfg：排名奖励{0}的类型{1}奖励无法读取：{2}", cfg.id, type, e.Message));
            return new List<ItemData>();
        }
    }
}
