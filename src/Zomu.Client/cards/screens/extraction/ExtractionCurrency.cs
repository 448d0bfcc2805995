namespace Zomu.Client.Cards;

/// <summary>The currency extraction pays in: item 13 of the item table.</summary>
public static class ExtractionCurrency
{
    public const int ItemId = (int)MoneyType.CuiQu;

    /// <summary>The currency's icon; empty, logged, when the item table lacks its row.</summary>
    public static string Icon
    {
        get
        {
            if (ItemCfgHelper.instance.GetCfg(ItemId) is { } row) return row.icon;
            OutLog.LogError("extraction: the item table has no row " + ItemId + " for the extraction currency");
            return string.Empty;
        }
    }
}
