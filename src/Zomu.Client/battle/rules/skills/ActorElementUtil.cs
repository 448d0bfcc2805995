namespace Zomu.Client.Battle.Rules;

/// <summary>The element relation between an attacker and a defender.</summary>
public static class ActorElementUtil
{
    /// <summary>The restraint of the attacker's element over the defender's; none for any other pair, the reverse of the four-element cycle included.</summary>
    public static EElementRestrainType GetRestrainType(EElementType a, EElementType b) => (a, b) switch
    {
        (EElementType.Water, EElementType.Fire) => EElementRestrainType.Water_Fire,
        (EElementType.Fire, EElementType.Wood) => EElementRestrainType.Fire_Wood,
        (EElementType.Wood, EElementType.Thunder) => EElementRestrainType.Wood_Thunder,
        (EElementType.Thunder, EElementType.Water) => EElementRestrainType.Thunder_Water,
        (EElementType.Light, EElementType.Dark) => EElementRestrainType.Light_Dark,
        (EElementType.Dark, EElementType.Light) => EElementRestrainType.Dark_Light,
        _ => EElementRestrainType.None,
    };
}
