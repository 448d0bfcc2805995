namespace Zomu.LocalServers.Game;

/// <summary>Push 10009: the end of a story battle, with what it granted.</summary>
public sealed class NormalBattleEndSVo
{
    public int winnerGroup;
    public bool isDraw;
    public int battleType;
    public BattleRewardVo myReward = new();
    public BattleEndParamVo paramVo = new();
    public bool isSweep;
    public List<AddCardExpVo> cardList = new();
    public int teamCount;
    public long captainId;
}
