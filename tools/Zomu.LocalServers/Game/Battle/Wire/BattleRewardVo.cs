namespace Zomu.LocalServers.Game;

/// <summary>What a battle granted, in the client's shared reward record: a reward row, goods and cards.</summary>
public sealed class BattleRewardVo
{
    public int rewardId;
    public List<BattleRewardItemVo> items = new();
    public List<BattleRewardCardVo> cards = new();
}
