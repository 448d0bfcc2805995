namespace Zomu.Client.Shop;

/// <summary>The shop's per-account records; dropped at a forced logout.</summary>
public sealed class UIShopDataMgr : PureSingletonForcible<UIShopDataMgr>
{
    /// <summary>The VIP levels whose gift is bought.</summary>
    public readonly List<int> VIPGiftBuyID = new();
}
