namespace Zomu.Client.Arena;

/// <summary>
/// Receiver of the escort module. Every reply closes the wait indicator (not while the start-up batch runs); a
/// refused or unreadable reply shows its text and changes nothing. The state reply reports to the batch while it runs.
/// </summary>
[ReceptionOf(ENetModule.CONVOY)]
public sealed class UIEscortReception : NetBaseReception<UIEscortReception>
{
    /// <summary>The analytics name of a bought loot.</summary>
    public const string LootPurchase = "购买抢夺次数";

    private static UIEscortDataMgr Data => UIEscortDataMgr.instance;

    public override void ProcessNetMessage(int mCmd, string json, string clientJson)
    {
        var cmd = (UIEscortCmd)mCmd;
        BatchReply.HideWaiting(mCmd);
        if (cmd is UIEscortCmd.REFRESH or UIEscortCmd.GET_CONVOY_INFO or UIEscortCmd.CHOOSE_CAT_INFO) OutLog.Log("escort reply " + mCmd + ": " + json);
        switch (cmd)
        {
            case UIEscortCmd.REFRESH:
                if (Accepted<UIEscortRecords.RefreshReply>(json) is { } refresh) Data.OnRefresh(refresh.refreshList);
                break;
            case UIEscortCmd.GADGET:
                if (Accepted<UIEscortRecords.LootReply>(json) is { } loot) Data.OnLoot(loot);
                break;
            case UIEscortCmd.CONVOY_FINISH:
                if (Accepted<UIEscortRecords.EscortFinishReply>(json) is { } claim) Data.OnGetReward(claim.escortId);
                break;
            case UIEscortCmd.BUG_GADGET_NUM:
                if (Accepted<UIEscortRecords.BuyLootReply>(json) is not { } bought) return;
                Data.OnBuyLoot(bought.lootNum, bought.buyLootNum);
                // the price of the purchase just made, which the reply's count includes
                AnalyticsUtil.OnPurchase(LootPurchase, 1, BuyCountCfgHelper.instance.GetCfg(bought.buyLootNum)?.buyGadget ?? 0);
                break;
            case UIEscortCmd.CONVOY:
                if (Accepted<UIEscortRecords.EscortReply>(json) is { } convoy) Data.OnEscort(convoy);
                break;
            case UIEscortCmd.BUG_CONVOY_NUM:
                if (Accepted<UIEscortRecords.BuyEscortReply>(json) is { } more) Data.OnBuyEscort(more.escortNum, more.buyEscortNum);
                break;
            case UIEscortCmd.GET_CONVOY_INFO:
                var info = CommonResult.Decode<UIEscortRecords.EscortInfoReply>(json);
                if (info.result == 0) Data.SetEscortData(info);
                BatchReply.First(mCmd, 7, info.result);
                break;
            case UIEscortCmd.CHOOSE_CAT_INFO:
                if (Accepted<UIEscortRecords.ChooseCarReply>(json) is not { } car) return;
                if (car.escortInfo == null) OutLog.LogError("the chosen car's reply holds no car; nothing opens", Environment.StackTrace);
                else Data.OnChooseOtherCar(car.escortInfo);
                break;
            case UIEscortCmd.GET_CONVOY_RECORD:
                if (Accepted<UIEscortRecords.EscortRecordReply>(json) is { } log) Data.OnEvent(log);
                break;
        }
    }

    /// <summary>The reply when it succeeded; a refusal (an unreadable body among them) is shown and gives none.</summary>
    private static T? Accepted<T>(string json) where T : CommonResult, new()
    {
        var reply = CommonResult.Decode<T>(json);
        if (reply.result == 0) return reply;
        NetResultCode.TipResult((EResultCode)reply.result);
        return null;
    }
}
