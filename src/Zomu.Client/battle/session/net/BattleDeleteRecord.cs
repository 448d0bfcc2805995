namespace Zomu.Client.Battle.Session;

/// <summary>A card that left the map before the battle proper began.</summary>
public class BattleDeleteRecord
{
    public int groupId;

    /// <summary>The removed card's <see cref="BattleCardRecord.cardId"/>.</summary>
    public long battleId;
}
