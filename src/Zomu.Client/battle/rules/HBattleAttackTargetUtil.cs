namespace Zomu.Client.Battle.Rules;

/// <summary>Targeting rules of skills on the battle grid.</summary>
public static class HBattleAttackTargetUtil
{
    /// <summary>Whether a skill of this target type aims at enemies; the attack highlight is coloured by it.</summary>
    public static bool GetTargetIsEnemy(ETargetType targetType) => targetType is ETargetType.EnemySingle
        or ETargetType.EnemySeveral or ETargetType.EnemyAll or ETargetType.OurAndEnemy or ETargetType.EnemyRandomOne;
}
