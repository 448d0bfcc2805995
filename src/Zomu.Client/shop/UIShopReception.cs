using System.Globalization;
using System.Text.Json;

namespace Zomu.Client.Shop;

/// <summary>
/// Receiver of the shop module: the item shops, the VIP gifts, gold, draw tickets, wallet purchases and the card pools,
/// whose state it hands to <see cref="UiTopAndShopDataMgr"/>. A refused reply changes nothing and shows its error after
/// what its command does regardless; a body that cannot be read is logged and counts as refused.
/// </summary>
[ReceptionOf(ENetModule.SHOP)]
public sealed class UIShopReception : NetBaseReception<UIShopReception>
{
    /// <summary>The analytics name of a gold purchase.</summary>
    public const string GoldPurchase = "购买金币";

    public const string VipGiftPurchase = "购买VIP礼包";

    /// <summary>The analytics names of an item shop purchase paid in diamonds and of a paid refresh.</summary>
    public const string GoodsPurchase = "购买商城物品";

    public const string RefreshPurchase = "刷新商城";

    /// <summary>The analytics name of a draw-ticket purchase, before the ticket's item id.</summary>
    public const string TicketPurchase = "购买卡券，类型ID：";

    public const string WalletPurchaseEvent = "芬币购买道具";
    public const string WalletPurchaseOrder = "芬币购买道具订单ID_";

    /// <summary>The toast of a draw-ticket purchase.</summary>
    public const string TicketBoughtKey = "Ui_ShopDrawCard_Succeed";

    /// <summary>The start-up answer the pools' state counts as.</summary>
    public const int PoolsAnswer = 11;

    public override void ProcessNetMessage(int mCmd, string json, string clientJson)
    {
        BatchReply.HideWaiting(mCmd);
        switch ((UIShopCmd)mCmd)
        {
            case UIShopCmd.BUY_ITEM:
                if (Succeeded(CommonResult.Decode<UIShopRecords.BuyItemReply>(json)) is { } bought) OnGoodsBought(bought);
                break;
            case UIShopCmd.REFESH_SHOP:
                // the new goods come with the shop's next goods reply
                if (Succeeded(CommonResult.Decode<UIShopRecords.RefreshShopReply>(json)) != null) OnRefreshed();
                break;
            case UIShopCmd.GET_SHOP_INFO:
                if (Succeeded(CommonResult.Decode<UIShopRecords.GetShopInfoReply>(json)) is { } goods) UIShopDataMgr.instance.SetData(goods);
                break;
            case UIShopCmd.OPEN_TREASURE:
                if (Succeeded(CommonResult.Decode<UIShopRecords.OpenTreasureReply>(json)) is { } draw) OnDraw(draw);
                break;
            case UIShopCmd.BUY_VIP_GIFT:
                if (Succeeded(CommonResult.Decode<UIShopRecords.BuyVipGiftReply>(json)) is { } gift) OnVipGift(gift);
                break;
            case UIShopCmd.GET_BUY_VIP_GIFT_RECORD:
                OnVipGiftRecord(Parse<UIShopRecords.BuyVipGiftRecordReply>(mCmd, json));
                break;
            case UIShopCmd.DIMAOND_BUY_GOLD:
                OnBuyGold(CommonResult.Decode<UIShopRecords.BuyGoldReply>(json));
                break;
            case UIShopCmd.GET_OPEN_AND_END_TIME:
                OnPools(CommonResult.Decode<UIShopRecords.CardPoolStateReply>(json));
                break;
            case UIShopCmd.BUY_TREASURE_CARD:
                if (Succeeded(CommonResult.Decode<CommonResult>(json)) != null) OnTicketsBought();
                break;
            case UIShopCmd.Buy_Ka:
                OnWalletPurchase(Parse<CommonResults>(mCmd, json));
                break;
            case UIShopCmd.GET_CARD_POOL_REWARD:
                if (Succeeded(CommonResult.Decode<UIShopRecords.CardPoolStateReply>(json)) is { } progress) UiTopAndShopDataMgr.instance.RefreshPoolProgress(progress.poolVos);
                break;
            case UIShopCmd.GET_CARD_SHOP_INFO:
                if (Parse<UIShopRecords.CardPoolShopReply>(mCmd, json) is { } shop) UiTopAndShopDataMgr.instance.RefreshCardPoolShopInfo(shop);
                break;
            case UIShopCmd.GET_CARD_TASK_REWARD:
                // the task's new state comes by its push
                Succeeded(CommonResult.Decode<CommonResult>(json));
                break;
            case UIShopCmd.Send_CARD_TASK_REWARD:
                if (Parse<UIShopRecords.CardTaskRecord>(mCmd, json) is { } task) UiTopAndShopDataMgr.instance.RefreshCardPoolTask(task);
                break;
        }
    }

    /// <summary>The goods show sold; a purchase paid in diamonds is recorded, now that the server took it.</summary>
    private static void OnGoodsBought(UIShopRecords.BuyItemReply bought)
    {
        if (ShopCfgHelper.instance.GetCfg(bought.shopId) is { moneyType: MoneyType.Diamonds } row) AnalyticsUtil.OnPurchase(GoodsPurchase, 1, row.moneyNum);
        UIShopDataMgr.instance.SetIsBuy(bought.shopType, bought.index);
    }

    /// <summary>The refresh is recorded at the price the shop's count stood at, before its new goods arrive.</summary>
    private static void OnRefreshed()
    {
        if (UIShopDataMgr.instance.refreshing is not { } shop) return;
        UIShopDataMgr.instance.refreshing = null;
        if (UIShopDataMgr.instance.allShopData.TryGetValue(shop, out var data)) AnalyticsUtil.OnPurchase(RefreshPurchase, 1, BuyCountCfgHelper.instance.GetCfg(data.refreshCountToDay + 1)?.refreshShop ?? 0);
    }

    /// <summary>The reply when it succeeded; a refusal is shown and gives none.</summary>
    private static T? Succeeded<T>(T reply) where T : CommonResult
    {
        if (reply.result == 0) return reply;
        NetResultCode.TipResult((EResultCode)reply.result);
        return null;
    }

    /// <summary>
    /// The pools' state is kept on success; during the start-up data it counts as its answer whether or not it
    /// succeeded, before a refusal is shown, so start-up goes on without the pools.
    /// </summary>
    private static void OnPools(UIShopRecords.CardPoolStateReply reply)
    {
        if (reply.result == 0) UiTopAndShopDataMgr.instance.datamgr(reply);
        if (GameInitRequest.isInitRequest) GameInitRequest.Reception(PoolsAnswer);
        if (reply.result != 0) NetResultCode.TipResult((EResultCode)reply.result);
    }

    /// <summary>The pool takes the draw's luck, and the draw result screen starts again with it.</summary>
    private static void OnDraw(UIShopRecords.OpenTreasureReply draw)
    {
        UiTopAndShopDataMgr.instance.RefreshTreasureInfoLuckValue(draw);
        MessageCenter.PostMessage(EMessage.Refresh_CopyLevel);
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.Treasure);
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.Treasure, new PanelData(draw));
    }

    private static void OnVipGift(UIShopRecords.BuyVipGiftReply gift)
    {
        AnalyticsUtil.OnPurchase(VipGiftPurchase, 1, VipGiftCfgHelper.instance.GetCfg(gift.giftId)?.needDiamond ?? 0);
        UIShopDataMgr.instance.VIPGiftBuyID.Add(gift.giftId);
        MessageCenter.PostMessage(EMessage.VIP_BuyGift_Success);
        RedPointManager.instance.CheckVIP();
    }

    /// <summary>The gifts bought; an unreadable record, or a badge check that fails, still counts, so the phase does not wait on it.</summary>
    private static void OnVipGiftRecord(UIShopRecords.BuyVipGiftRecordReply? record)
    {
        try
        {
            if (record != null) UIShopDataMgr.instance.SetVIPGift(record.getedList ?? new List<int>());
        }
        finally
        {
            GameInitRequest.AfterDataReception();
        }
    }

    /// <summary>The purchase the request kept is recorded; the ticket counts and pool tasks show the new tickets.</summary>
    private static void OnTicketsBought()
    {
        var account = UIShopRequest.AccountSuffix();
        var store = KeyValueStore.Shared;
        if (store.HasKey(UIShopRequest.TreasureItemIdKey + account))
        {
            var item = store.GetInt(UIShopRequest.TreasureItemIdKey + account);
            var num = store.GetInt(UIShopRequest.TreasureItemNumKey + account);
            var price = (double)(ItemCfgHelper.instance.GetCfg(item)?.useArg ?? 0) * num;
            AnalyticsUtil.OnPurchase(TicketPurchase + item.ToString(CultureInfo.InvariantCulture), num, price);
        }
        MessageCenter.PostMessage(EMessage.Refresh_CopyLevel);
        UIDialog.JustShowText(Language.text(TicketBoughtKey));
        MessageCenter.PostMessage(EMessage.Refresh_BuyBomb);
        MessageCenter.PostMessage(EMessage.UI_CardPoolTaskRefresh);
    }

    /// <summary>A short wallet asks to top it up, and says nothing else.</summary>
    private static void OnWalletPurchase(CommonResults? reply)
    {
        var code = reply?.error ?? CommonResult.UnreadableReply;
        if (code == 0)
        {
            var parameters = AnalyticsUtil.GetDic();
            parameters[WalletPurchaseOrder] = UIShopDataMgr.instance.currentBuyId;
            GameAnalytics.OnEvent(WalletPurchaseEvent, parameters);
            UiTopAndShopDataMgr.instance.AfterWalletPurchase(UIShopDataMgr.instance.currentBuyId);
            UIBattlePassDataMgr.AfterPurchase(UIShopDataMgr.instance.currentBuyId);
        }
        else if (code == EResultCode.error_FenMoney_not_Count)
        {
            JumpBtn.instance.ShowOneBtn(JumpType.Fenbi);
        }
        else
        {
            NetResultCode.TipResult(code);
        }
    }

    /// <summary>The purchases count towards today's limit; the gold exchange shows each one.</summary>
    private static void OnBuyGold(UIShopRecords.BuyGoldReply reply)
    {
        if (Succeeded(reply) == null) return;
        var records = reply.records ?? new List<UIShopRecords.GoldPurchaseRecord>();
        if (records.Count == 0) EngineLog.Warning("gold purchase answered with success but no purchase; nothing is counted");
        if (PlayerData.playerVo is { } player)
        {
            // the price of the first purchase of the reply, read before the count moves on
            var price = BuyCountCfgHelper.instance.GetCfg(player.buyGoldCount + 1)?.buyGold ?? 0;
            if (records.Count > 0) AnalyticsUtil.OnPurchase(GoldPurchase, 1, (double)price * records.Count);
            player.buyGoldCount += records.Count;
        }
        MessageCenter.PostMessage(EMessage.BuyGold, records);
    }

    /// <summary>A record without a result of its own; none, logged, for an empty body or one that is no such record.</summary>
    private static T? Parse<T>(int cmd, string json) where T : class
    {
        if (string.IsNullOrWhiteSpace(json))
        {
            OutLog.LogError("shop module: command " + cmd.ToString(CultureInfo.InvariantCulture) + " came without a body; nothing changes", Environment.StackTrace);
            return null;
        }
        try
        {
            if (Util.ToObject<T>(json) is { } record) return record;
            OutLog.LogError("shop module: command " + cmd.ToString(CultureInfo.InvariantCulture) + " came with a null body; nothing changes", Environment.StackTrace);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or InvalidCastException or FormatException or OverflowException or ArgumentException)
        {
            OutLog.LogError("shop module: command " + cmd.ToString(CultureInfo.InvariantCulture) + ": the body is no " + typeof(T).Name + " (" + e.Message + "); nothing changes", e.StackTrace);
        }
        return null;
    }
}
