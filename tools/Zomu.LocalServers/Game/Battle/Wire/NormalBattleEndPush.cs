namespace Zomu.LocalServers.Game;

/// <summary>Push 10009: the end of a story battle, with what it granted.</summary>
public sealed class NormalBattleEndPush
{
    public int winnerGroup;
    public bool isDraw;
    public int battleType;
    public BattleRewardRecord myReward = new();
    public BattleEndParamRecord paramVo = new();
    public bool isSweep;
    public List<AddCardExpRecord> cardList = new();
    public int teamCount;
    public long captainId;
}
