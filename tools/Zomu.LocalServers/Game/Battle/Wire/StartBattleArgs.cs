namespace Zomu.LocalServers.Game;

/// <summary>Request 6/7: the opening show is over, with what the client's plots changed.</summary>
public sealed class StartBattleArgs
{
    public long playerId;
    public List<BattleCardRecord>? ourarmy;
    public List<BattleCardRecord>? enemy;
    public List<BattleDeleteRecord>? deleteVo;
}
