namespace Zomu.Client.Battle.Session;

/// <summary>A card that left the map before the battle proper began.</summary>
public class BattleDeleteVo
{
    public int groupId;

    /// <summary>The removed card's <see cref="BattleCardVo.cardId"/>.</summary>
    public long battleId;
}
