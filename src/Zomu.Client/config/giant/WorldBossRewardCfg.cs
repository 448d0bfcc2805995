using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>The rank reward of one world-boss rank band, by boss type; bands stand in file order.</summary>
public class WorldBossRewardCfg : ICfg
{
    /// <summary>Rank bound of the band.</summary>
    public int id;

    /// <summary>Items given for every boss type.</summary>
    public string innateReward = string.Empty;

    /// <summary>Items added for boss type 1.</summary>
    public string RewardTpye1 = string.Empty;

    public string RewardTpye2 = string.Empty;
    public string RewardTpye3 = string.Empty;
    public string RewardTpye4 = string.Empty;

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        innateReward = cells[1];
        RewardTpye1 = cells[2];
        RewardTpye2 = cells[3];
        RewardTpye3 = cells[4];
        RewardTpye4 = cells[5];
    }
}
