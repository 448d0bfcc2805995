namespace Zomu.Client.Shop;

/// <summary>Wire records of the shop module; field names are the JSON keys.</summary>
public static class UIShopNetVo
{
    /// <summary>Asks for the shop of one card pool site.</summary>
    public sealed class CardPoolShopCVo
    {
        public int siteType;
    }
}
