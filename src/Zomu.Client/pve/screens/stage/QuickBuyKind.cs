namespace Zomu.Client.Pve;

/// <summary>What the quick-buy panel sells: how a kind is priced, checked, asked for, and whether the panel closes after.</summary>
public sealed class QuickBuyKind
{
    public static readonly QuickBuyKind Bomb = new(_ => WorldRule.mining_buyBomb_cost_diamond, true, UIMiningRequest.BuyMiningBomb, closeAfter: true, closeWhenShort: false);
    public static readonly QuickBuyKind SweepTicket = new(_ => WorldRule.buyClearCard_cost_diamond, true, UIStageRequest.BuyClearCard, closeAfter: false, closeWhenShort: false);
    public static readonly QuickBuyKind SpeedUp = new(_ => WorldRule.workshop_speed_cost, true, UIWorkShopRequest.BuyAccelerate, closeAfter: true, closeWhenShort: true);

    /// <summary>The shop's reply checks the diamonds and records the purchase.</summary>
    public static readonly QuickBuyKind PoolTicket = new(PoolTicketPrice, false, null, closeAfter: false, closeWhenShort: false);

    private readonly Func<int, int> _unitPrice;
    private readonly Action<int>? _send;

    private QuickBuyKind(Func<int, int> unitPrice, bool checksDiamonds, Action<int>? send, bool closeAfter, bool closeWhenShort)
    {
        _unitPrice = unitPrice;
        ChecksDiamonds = checksDiamonds;
        _send = send;
        CloseAfter = closeAfter;
        CloseWhenShort = closeWhenShort;
    }

    public bool ChecksDiamonds { get; }

    /// <summary>The panel closes once the request is sent.</summary>
    public bool CloseAfter { get; }

    /// <summary>The panel closes even when the diamonds fell short and nothing was sent.</summary>
    public bool CloseWhenShort { get; }

    public int UnitPrice(int buyID) => _unitPrice(buyID);

    /// <summary>The kind of an item, tested as sweep ticket, bomb, speed-up item, then a current pool's ticket; none for anything else.</summary>
    public static QuickBuyKind? Of(int buyID)
    {
        if (buyID == UIBagConst.ClearCard) return SweepTicket;
        if (buyID == UIBagConst.BombID) return Bomb;
        if (buyID == WorldRule.workshop_speed_up) return SpeedUp;
        return Pool(buyID) != null ? PoolTicket : null;
    }

    /// <summary>
    /// Buys <paramref name="count"/> units of <paramref name="buyID"/>: the diamond check first where the kind has one,
    /// then the request. Whether the panel closes afterwards.
    /// </summary>
    public bool Buy(int buyID, int count)
    {
        var enough = !ChecksDiamonds || UIBagUtil.CheckMoneyEnough(MoneyType.Diamonds, UnitPrice(buyID) * count);
        if (!enough) return CloseWhenShort;
        if (_send != null) _send(count);
        else UIShopRequest.RefreshShopCard(buyID, count);
        return CloseAfter;
    }

    private static UIShopRecords.TreasureInfo? Pool(int buyID) =>
        UiTopAndShopDataMgr.instance.infosList?.infos.Find(i => i.cfg?.treasureCard == buyID);

    private static int PoolTicketPrice(int buyID) => ItemCfgHelper.instance.GetCfg(buyID)?.useArg ?? 0;
}
