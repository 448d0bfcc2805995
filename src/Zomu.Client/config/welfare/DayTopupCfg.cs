using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>A daily top-up task.</summary>
[TableFile("DayChargeCfg")]
public class DayTopupCfg : ICfg
{
    /// <summary>Day row, from 1 to the row count; the claim request carries it.</summary>
    public int id;

    /// <summary>Not read by the client.</summary>
    public int type;

    /// <summary>Not read by the client.</summary>
    public int day;

    public int rewardId;

    /// <summary>Top-up amount to reach that day.</summary>
    public int target;

    /// <summary>The reward row, looked up at each read.</summary>
    public RewardCfg reward => RewardCfgHelper.instance.GetCfg(rewardId);

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        type = TableToType.ToInt(cells[1]);
        day = TableToType.ToInt(cells[2]);
        rewardId = TableToType.ToInt(cells[3]);
        target = TableToType.ToInt(cells[4]);
    }
}
