namespace Zomu.Client.UI;

/// <summary>Everything one action granted: the currencies of a reward row, goods and cards.</summary>
public class RewardResultVo
{
    /// <summary>The reward row whose money list is the currency part; 0 or an id without a row grants no currency.</summary>
    public int rewardId;

    public List<RewardItemVo> items = new();
    public List<RewardCardVo> cards = new();

    /// <summary>The reward row, or an empty one when there is none: never none.</summary>
    public RewardCfg rewardCfg => RewardCfgHelper.instance.GetCfg(rewardId);
}
