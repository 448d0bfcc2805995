namespace Zomu.Client.Config.Framework;

/// <summary>Held by table cells as its integer value (EatFoodCfg).</summary>
public enum FoodType
{
    Satiety = 0,
    sweet = 1,
    acid = 2,
    fresh = 3,
    hot = 4,
}
