namespace Zomu.Client.Battle.Rules;

/// <summary>The terrain's movement costs and the element restraint table; it holds no state of its own.</summary>
public sealed class MapAttributeMgr : PureSingletonForcible<MapAttributeMgr>
{
    /// <summary>
    /// The movement points entering a cell of the terrain costs: the global rules' entry for it; a terrain past
    /// the end of that list costs 1.
    /// </summary>
    public float GetConsumeMovement(EMapAttribute type)
    {
        var costs = WorldRule.battle_attribute_movements;
        var index = (int)type;
        return index >= 0 && index < costs.Count ? costs[index] : 1;
    }

    /// <summary>
    /// The bonus of an attacker's element against the target's: Water, Fire, Wood and Thunder restrain the next
    /// in that cycle (the restrainer gains the ratio, the restrained loses it), and Light and Dark restrain each
    /// other. Any other pair gives 0.
    /// </summary>
    public float GetElementAttition(EElementType attackType, EElementType targetType)
    {
        var r = WorldRule.battle_element_restrain_ratio;
        return (attackType, targetType) switch
        {
            (EElementType.Water, EElementType.Fire) or (EElementType.Fire, EElementType.Wood)
                or (EElementType.Wood, EElementType.Thunder) or (EElementType.Thunder, EElementType.Water) => r,
            (EElementType.Fire, EElementType.Water) or (EElementType.Wood, EElementType.Fire)
                or (EElementType.Thunder, EElementType.Wood) or (EElementType.Water, EElementType.Thunder) => -r,
            (EElementType.Light, EElementType.Dark) or (EElementType.Dark, EElementType.Light) => r,
            _ => 0,
        };
    }
}
