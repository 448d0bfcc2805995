/*
 * Describes one side of a fight inside a GameRankRecord.
 */
namespace Zomu.LocalServers.Game;

/// <summary>One fighter of a record.</summary>
public sealed class GameRankPart
{
    public long playerId;
    public string name = string.Empty;
    public string icon = string.Empty;
    /// <summary>
    /// Ranks gained: 37 to 30 gives 7, the opponent -7.
    /// </summary>
    public int changeRank;
    public string title = string.Empty;
    public List<int> oftenCardList = new();
}
