using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>A cumulative top-up reward.</summary>
[TableFile("TotalChargeCfg")]
public class TotalTopupCfg : ICfg
{
    /// <summary>Reward step; the claim request carries it.</summary>
    public int id;

    public int type;
    public int rewardId;

    /// <summary>Cumulative top-up amount to reach.</summary>
    public int target;

    /// <summary>The reward row, looked up at each read.</summary>
    public RewardCfg Reward => RewardCfgHelper.instance.GetCfg(rewardId);

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        type = TableToType.ToInt(cells[1]);
        rewardId = TableToType.ToInt(cells[2]);
        target = TableToType.ToInt(cells[3]);
    }
}
