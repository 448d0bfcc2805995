namespace Zomu.Client.Pve;

/// <summary>What a field cell holds. Rock only a bomb removes; every other kind but the boss is dug and keys its drop row.</summary>
public enum MiningStatus
{
    Obstacle = 0,
    Poor = 1,
    Common = 2,
    Saturated = 3,
    Rare = 4,
    Copper = 5,
    Lead = 6,
    Iron = 7,
    Aluminum = 8,
    Silver = 9,
    Gold = 10,
    Silicon = 11,
    FP = 12,
    Agate = 13,
    Mica = 14,
    Emerald = 15,
    Diamonds = 16,
    Red = 17,
    Blue = 18,
    Green = 19,
    Yellow = 20,
    Purple = 21,
    Pink = 22,
    Boss = 999,
}
