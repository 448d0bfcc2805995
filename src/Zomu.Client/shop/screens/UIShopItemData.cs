namespace Zomu.Client.Shop;

/// <summary>One goods cell: its <c>ShopCfg</c> row id and whether it is sold.</summary>
public sealed class UIShopItemData
{
    public int shopID;
    public bool isSold;
}
