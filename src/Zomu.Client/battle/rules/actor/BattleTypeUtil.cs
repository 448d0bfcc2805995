namespace Zomu.Client.Battle.Rules;

/// <summary>Makes the model of a battle card.</summary>
public static class BattleTypeUtil
{
    /// <summary>A card model for a player's card, a monster model otherwise; the battle type changes nothing.</summary>
    public static BattleActorInfo CreateActorInfo(int type, BattleCardRecord cardVo) =>
        cardVo.IsCard() ? new BattleRoleInfo(cardVo) : new BattleMonsterInfo(cardVo);
}
