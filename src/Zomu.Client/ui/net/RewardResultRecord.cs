namespace Zomu.Client.UI;

/// <summary>Everything one action granted: the currencies of a reward row, goods and cards.</summary>
public class RewardResultRecord
{
    /// <summary>The reward row whose currencies are granted; 0 or a missing row grants none.</summary>
    public int rewardId;

    public List<RewardItemRecord> items = new();
    public List<RewardCardRecord> cards = new();

    /// <summary>The reward row, or an empty one: never none.</summary>
    public RewardCfg rewardCfg => RewardCfgHelper.instance.GetCfg(rewardId);
}
