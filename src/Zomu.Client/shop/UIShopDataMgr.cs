using System.Globalization;

namespace Zomu.Client.Shop;

/// <summary>The item shops' goods, the VIP gifts bought and the last wallet purchase; per account, dropped at a forced logout.</summary>
public sealed class UIShopDataMgr : PureSingletonForcible<UIShopDataMgr>
{
    /// <summary>Each shop whose goods have arrived.</summary>
    public readonly Dictionary<ShopType, ShopData> allShopData = new();

    /// <summary>The VIP levels whose gift is bought.</summary>
    public readonly List<int> VIPGiftBuyID = new();

    /// <summary>The <c>OrderCfg</c> id of the last product bought with the wallet currency.</summary>
    public int currentBuyId;

    /// <summary>The shop of the paid refresh sent last, until its reply.</summary>
    public ShopType? refreshing;

    /// <summary>The next hour the shops draw new goods at, as "HH:00" on the server's clock.</summary>
    public string nextRefreshTime => NextRefreshTime(TimerUtils.GetServerTime().Hour, WorldRule.shop_refresh_times);

    /// <summary>
    /// The refresh hour after <paramref name="hour"/>: the next of <paramref name="hours"/> when the hour lies between
    /// two of them, otherwise the first (before the first, at or after the last). No hours give an empty text.
    /// </summary>
    public static string NextRefreshTime(int hour, IReadOnlyList<int> hours)
    {
        if (hours.Count == 0) return string.Empty;
        var next = hours[0];
        for (var i = 0; i < hours.Count - 1; i++)
        {
            if (hours[i] > hour || hour >= hours[i + 1]) continue;
            next = hours[i + 1];
            break;
        }
        return next.ToString("D2", CultureInfo.InvariantCulture) + ":00";
    }

    /// <summary>Keeps a shop's goods in place of what was held, without its empty entries, and tells the shop screens.</summary>
    public void SetData(UIShopRecords.GetShopInfoReply vo)
    {
        var positions = CheckData(vo);
        allShopData[vo.shopType] = new ShopData(vo.goods, vo.isSold, vo.refreshCountToDay, positions);
        MessageCenter.PostMessage(EMessage.Shop_Refresh_Data, vo.shopType);
    }

    /// <summary>
    /// Drops every goods id 0 from the reply, and the sold flag at its position; gives the server's position of each
    /// goods kept, which a purchase names.
    /// </summary>
    public static List<int> CheckData(UIShopRecords.GetShopInfoReply vo)
    {
        vo.goods ??= new List<int>();
        vo.isSold ??= new List<bool>();
        var positions = new List<int>();
        var goods = new List<int>();
        var sold = new List<bool>();
        for (var i = 0; i < vo.goods.Count; i++)
        {
            if (vo.goods[i] == 0) continue;
            positions.Add(i);
            goods.Add(vo.goods[i]);
            sold.Add(i < vo.isSold.Count && vo.isSold[i]);
        }
        vo.goods = goods;
        vo.isSold = sold;
        return positions;
    }

    /// <summary>Whether the shop's goods are held; when not, they are asked for, once per call.</summary>
    public bool ContainsKey(ShopType key)
    {
        if (allShopData.ContainsKey(key)) return true;
        UIShopRequest.GetShopInfo(key);
        return false;
    }

    /// <summary>The goods at the server's position <paramref name="index"/> is sold; a shop not held or a position not shown is logged and left.</summary>
    public void SetIsBuy(ShopType shopType, int index)
    {
        if (!allShopData.TryGetValue(shopType, out var data) || data.ShownIndexOf(index) is var shown && shown < 0)
        {
            OutLog.LogWatch("shop " + (int)shopType + ": a purchase at position " + index + " of goods not held; nothing marked");
            return;
        }
        data.itemSold[shown] = true;
        MessageCenter.PostMessage(EMessage.Shop_BuyItem_Success, shopType, shown);
    }

    /// <summary>The VIP gifts bought, in place of those held, and the VIP badge again.</summary>
    public void SetVIPGift(List<int> buy)
    {
        VIPGiftBuyID.Clear();
        VIPGiftBuyID.AddRange(buy);
        RedPointManager.instance.CheckVIP();
    }
}
