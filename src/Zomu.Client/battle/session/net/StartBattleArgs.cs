namespace Zomu.Client.Battle.Session;

/// <summary>The opening show is over; carries the cards the plots changed. Any list may be absent.</summary>
public class StartBattleArgs
{
    /// <summary>Never set by the client.</summary>
    public long playerId;

    public List<BattleCardRecord>? ourarmy;
    public List<BattleCardRecord>? enemy;

    /// <summary>Cards that left the map.</summary>
    public List<BattleDeleteRecord>? deleteVo;
}
