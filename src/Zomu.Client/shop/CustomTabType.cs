namespace Zomu.Client.Shop;

/// <summary>The tabs of the recharge shop.</summary>
public enum CustomTabType
{
    RechargeFenBi = 0,
    Recharge = 1,
    GiftPack = 2,
    VIP = 3,
    TestActivity1 = 4,
    TestActivity2 = 5,
}
