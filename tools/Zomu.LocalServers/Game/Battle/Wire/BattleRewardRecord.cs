namespace Zomu.LocalServers.Game;

/// <summary>What a battle granted, in the client's shared reward record: a reward row, goods and cards.</summary>
public sealed class BattleRewardRecord
{
    public int rewardId;
    public List<BattleRewardItemRecord> items = new();
    public List<BattleRewardCardRecord> cards = new();
}
