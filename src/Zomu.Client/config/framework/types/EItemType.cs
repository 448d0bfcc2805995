namespace Zomu.Client.Config.Framework;

/// <summary>Held by table cells as its integer value (ItemCfg).</summary>
public enum EItemType
{
    Money = 0,
    CardFragment = 1,
    Mining = 2,
    Collection = 3,
    ExpCard = 4,
    PowerCard = 5,
    SteppingStone = 6,
    Mineral = 7,
    StrengthStone = 8,
    Gem = 9,
    Ingredients = 10,
}
