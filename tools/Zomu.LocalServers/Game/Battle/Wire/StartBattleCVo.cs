namespace Zomu.LocalServers.Game;

/// <summary>Request 6/7: the opening show is over, with what the client's plots changed.</summary>
public sealed class StartBattleCVo
{
    public long playerId;
    public List<BattleCardVo>? ourarmy;
    public List<BattleCardVo>? enemy;
    public List<BattleDeleteVo>? deleteVo;
}
