using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>The two star rewards of one main chapter, keyed by the chapter.</summary>
public class StarRewardCfg : ICfg
{
    /// <summary>The chapter.</summary>
    public int id;

    public int needStar;
    public int reward;
    public int needStar2;
    public int reward2;

    /// <summary>The first reward; none when the reward table has no such row.</summary>
    public RewardCfg? RewardCfg => RewardCfgHelper.instance.Contains(reward) ? RewardCfgHelper.instance.GetCfg(reward) : null;

    public RewardCfg? RewardCfg2 => RewardCfgHelper.instance.Contains(reward2) ? RewardCfgHelper.instance.GetCfg(reward2) : null;

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        needStar = TableToType.ToInt(cells[1]);
        reward = TableToType.ToInt(cells[2]);
        needStar2 = TableToType.ToInt(cells[3]);
        reward2 = TableToType.ToInt(cells[4]);
    }
}
