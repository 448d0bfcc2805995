namespace Zomu.Client.Shop;

/// <summary>Wire records of the shop module; field names are the JSON keys.</summary>
public static class UIShopNetVo
{
    /// <summary>Asks for the shop of one card pool site.</summary>
    public sealed class CardPoolShopCVo
    {
        public int siteType;
    }

    /// <summary>Asks for that many gold purchases at once.</summary>
    public sealed class BuyGoldCVo
    {
        public int buyNum;
    }

    /// <summary>One gold purchase: the diamonds paid, the gold received and its lucky multiple (0 or 1: none).</summary>
    public sealed class BuyGoldRecordVo
    {
        public int cost;
        public int addGold;
        public int crits;
    }

    /// <summary>The answer to a gold purchase: one record per purchase made.</summary>
    public sealed class BuyGoldSVo : CommonResult
    {
        public List<BuyGoldRecordVo> records = new();
    }
}
