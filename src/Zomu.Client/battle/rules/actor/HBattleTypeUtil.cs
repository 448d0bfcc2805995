namespace Zomu.Client.Battle.Rules;

/// <summary>Makes the model of a battle card.</summary>
public static class HBattleTypeUtil
{
    /// <summary>A card model for a player's card, a monster model otherwise; the battle type changes nothing.</summary>
    public static HBattleActorInfo CreateActorInfo(int type, BattleCardVo cardVo) =>
        cardVo.IsCard() ? new HBattleRoleInfo(cardVo) : new HBattleMonsterInfo(cardVo);
}
