namespace Zomu.Client.Battle.Rules;

/// <summary>The element relation of a hit: the first element restrains the second.</summary>
public enum EElementRestrainType
{
    None = 0,
    Water_Fire = 1,
    Fire_Wood = 2,
    Wood_Thunder = 3,
    Thunder_Water = 4,
    Light_Dark = 5,
    Dark_Light = 6,
}
