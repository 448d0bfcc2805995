namespace Zomu.Client.Shop;

/// <summary>The tab the shop screen opens on.</summary>
public enum UIShopTab
{
    Common = 0,
    Tactics = 1,
    Train = 2,
    Guild = 3,
    Food = 4,
    Friend = 5,
    CuiQu = 6,
    Student = 7,
}
