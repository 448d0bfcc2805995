using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>A reward of the score event, unlocked by the event score.</summary>
public class ScoreRewardCfg : ICfg
{
    /// <summary>Reward row; the claim request carries it.</summary>
    public int id;

    public int needScore;
    public int rewardId;

    /// <summary>The reward row, looked up at each read; an empty reward for an id the reward table lacks.</summary>
    public RewardCfg reward => RewardCfgHelper.instance.GetCfg(rewardId);

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        needScore = TableToType.ToInt(cells[1]);
        rewardId = TableToType.ToInt(cells[2]);
    }
}
