namespace Zomu.Client.Battle.Session;

/// <summary>The opening show is over; carries the cards the plots changed. Any list may be absent.</summary>
public class StartBattleCVo
{
    /// <summary>Never set by the client.</summary>
    public long playerId;

    public List<BattleCardVo>? ourarmy;
    public List<BattleCardVo>? enemy;

    /// <summary>Cards that left the map.</summary>
    public List<BattleDeleteVo>? deleteVo;
}
