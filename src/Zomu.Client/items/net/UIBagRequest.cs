namespace Zomu.Client.Items;

/// <summary>Senders of the bag module.</summary>
public static class UIBagRequest
{
    /// <summary>The whole bag; the start-up batch asks for it, without the wait indicator.</summary>
    public static void RequestGoodsList() => GameSocket.SendMessage(ENetModule.Bag, (int)EBagCmd.GET_GOOD_LSIT, null, false);

    public static void UseItem(int id, int count) => Use(id, count, 0);

    /// <summary>Opens choose-one items with the drop group the player picked.</summary>
    public static void UseDropItem(int id, int count, int DropID) => Use(id, count, DropID);

    public static void SellItem(int id, int count)
    {
        var body = new BagRecords.SellGoodsArgs();
        body.sellGoods.Add(new BagRecords.SellGoodsArgs.SellGoods(id, count));
        Send(EBagCmd.SELL_GOOD, body);
    }

    /// <summary>Sells the whole stack of every entry, in one request.</summary>
    public static void SellItem(List<GoodsRecord> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        var body = new BagRecords.SellGoodsArgs();
        foreach (var goods in items) body.sellGoods.Add(new BagRecords.SellGoodsArgs.SellGoods(goods.baseId, goods.goodsNum));
        Send(EBagCmd.SELL_GOOD, body);
    }

    public static void SynthesisItem(int target, int count) =>
        Send(EBagCmd.COMPOUND_GOOD, new BagRecords.GoodsSynthesisArgs { targetGoodsId = target, targetNum = count });

    private static void Use(int id, int count, int dropId) =>
        Send(EBagCmd.USE_GOOD, new BagRecords.UseGoodsArgs { itemId = id, count = count, selectUseArg = dropId });

    private static void Send(EBagCmd cmd, object body)
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.Bag, (int)cmd, body, false);
    }
}
