using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>A step of the server-wide fund.</summary>
public class ServerFundCfg : ICfg
{
    /// <summary>Fund step; the claim request carries it.</summary>
    public int id;

    /// <summary>Fund purchases on the whole server the step needs.</summary>
    public int targetNum;

    public int rewardId;

    /// <summary>The reward row, looked up at each read.</summary>
    public RewardCfg Reward => RewardCfgHelper.instance.GetCfg(rewardId);

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        targetNum = TableToType.ToInt(cells[1]);
        rewardId = TableToType.ToInt(cells[2]);
    }
}
