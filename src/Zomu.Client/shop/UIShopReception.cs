namespace Zomu.Client.Shop;

/// <summary>
/// Receiver of the shop module; so far the replies the start-up data asks for, which report to the batch while it runs,
/// the card pools and their shop, which open once their records are in, and the gold purchases.
/// </summary>
[ReceptionOf(ENetModule.SHOP)]
public sealed class UIShopReception : NetBaseReception<UIShopReception>
{
    /// <summary>The analytics name of a gold purchase.</summary>
    public const string GoldPurchase = "购买金币";

    public override void ProcessNetMessage(int mCmd, string json, string clientJson)
    {
        switch ((EShopCmd)mCmd)
        {
            case EShopCmd.GET_OPEN_AND_END_TIME:
                if (BatchReply.First(mCmd, 11, json, reportFailure: true) || BatchReply.ResultOf(json) != 0) return;
                // asked for by the card-pool entry or a jump: the pools open, on the pool a jump named
                if (UiTopAndshopDataMgr.CardPoolJump == -1) MessageCenter.PostMessage(EMessage.Open_View, EPanelID.TopupAndShop);
                else MessageCenter.PostMessage(EMessage.Open_View, EPanelID.TopupAndShop, new PanelData(UiTopAndshopDataMgr.CardPoolJump));
                break;
            case EShopCmd.GET_CARD_SHOP_INFO:
                BatchReply.HideWaiting(mCmd);
                if (BatchReply.ShowIfFailed(json)) return;
                MessageCenter.PostMessage(EMessage.Open_View, EPanelID.CardPoolShop);
                break;
            case EShopCmd.GET_BUY_VIP_GIFT_RECORD:
                BatchReply.After(mCmd, json);
                break;
            case EShopCmd.DIMAOND_BUY_GOLD:
                BatchReply.HideWaiting(mCmd);
                OnBuyGold(CommonResult.Decode<UIShopNetVo.BuyGoldSVo>(json));
                break;
        }
    }

    /// <summary>The purchases count towards today's limit; the gold exchange shows each one.</summary>
    private static void OnBuyGold(UIShopNetVo.BuyGoldSVo reply)
    {
        if (reply.result != 0)
        {
            NetResultCode.TipResult((EResultCode)reply.result);
            return;
        }
        var records = reply.records ?? new List<UIShopNetVo.BuyGoldRecordVo>();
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
}
