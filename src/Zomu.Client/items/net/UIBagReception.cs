namespace Zomu.Client.Items;

/// <summary>
/// Receiver of the bag module: the full list, the replies to use, sell and synthesis, and the pushes that add,
/// remove and recount goods. Every frame of the module closes the wait indicator, pushes included, except while
/// the start-up batch runs (the batch keeps its own screen up).
/// </summary>
[ReceptionOf(ENetModule.Bag)]
public sealed class UIBagReception : NetBaseReception<UIBagReception>
{
    /// <summary>The report index of the bag list in the start-up batch.</summary>
    public const int BatchIndex = 2;

    public override void ProcessNetMessage(int mCmd, string json, string clientJson)
    {
        if (!GameInitRequest.isInitRequest) UIWaiting.Hide();
        var bag = UIBagDataMgr.instance;
        switch ((EBagCmd)mCmd)
        {
            case EBagCmd.GET_GOOD_LSIT:
                OnGoodsList(CommonResult.Decode<BagRecords.GoodsListReply>(json));
                break;
            case EBagCmd.ADD_GOOD:
                var added = Parse<GoodsRecord>(mCmd, json);
                OutLog.PlotLog("新增物品______" + json);
                if (!bag.IsLoaded)
                {
                    OutLog.LogError("bag: item " + added.baseId + " added before the bag list came; dropped, the list will hold it", Environment.StackTrace);
                    return;
                }
                bag.AddItem(added);
                ClosingChecks(added.baseId);
                break;
            case EBagCmd.DELETE_GOOD:
                var deleted = Parse<BagRecords.DeleteGoodsReply>(mCmd, json);
                if (!bag.IsLoaded)
                {
                    OutLog.LogError("bag: item " + deleted.deleteId + " removed before the bag list came; dropped", Environment.StackTrace);
                    return;
                }
                bag.RemoveItem(deleted.deleteId, deleted.type);
                if (ItemCfgHelper.instance.IsCanSynItem(deleted.deleteId)) MessageCenter.PostMessage(EMessage.RedPoint_Bag_Check);
                MessageCenter.PostMessage(EMessage.BuyAccelerate);
                break;
            case EBagCmd.USE_GOOD:
                OnUse(CommonResult.Decode<BagRecords.UseGoodsReply>(json));
                break;
            case EBagCmd.SELL_GOOD:
                if (!NetResultCode.ShowIfFailed(CommonResult.Decode<BagRecords.SellGoodsReply>(json).result)) MessageCenter.PostMessage(EMessage.Bag_Item_Sell_Success);
                break;
            case EBagCmd.COMPOUND_GOOD:
                if (NetResultCode.ShowIfFailed(CommonResult.Decode<BagRecords.GoodsSynthesisReply>(json).result)) return;
                MessageCenter.PostMessage(EMessage.RedPoint_Bag_Check);
                MessageCenter.PostMessage(EMessage.RedPoint_CardPiece_Check);
                MessageCenter.PostMessage(EMessage.RedPoint_CardEvolution_Check);
                MessageCenter.PostMessage(EMessage.Bag_OnCompound);
                MessageCenter.PostMessage(EMessage.RedPoint_Giant_Check);
                break;
            case EBagCmd.CHANGE_NUM:
                var change = Parse<BagRecords.GoodsChangeReply>(mCmd, json);
                OutLog.PlotLog(json + "--物品数量改变");
                bag.ChangeNum(change.goodsId, change.goodsNum, change.wayType);
                ClosingChecks(change.goodsId);
                break;
            case EBagCmd.GetFenMoney:
                var wallet = Parse<BagRecords.WalletBalance>(mCmd, json);
                if (PlayerData.playerVo is { } player) player.fenMoney = wallet.fenMoney;
                MessageCenter.PostMessage(EMessage.FenMoney_Refresh);
                break;
            default:
                OutLog.LogError("bag: command " + mCmd + " is not one of the bag module's; ignored", Environment.StackTrace);
                break;
        }
    }

    /// <summary>
    /// The list is stored before anyone hears of it, then counted by the batch. A refusal is shown and not counted,
    /// so the batch's time-out names the list and its retry asks again.
    /// </summary>
    private static void OnGoodsList(BagRecords.GoodsListReply reply)
    {
        if (NetResultCode.ShowIfFailed(reply.result)) return;
        UIBagDataMgr.instance.SetGoodsData(reply.goods);
        MessageCenter.PostMessage(EMessage.Bag_List_Refresh);
        GameInitRequest.Reception(BatchIndex);
    }

    /// <summary>
    /// Only a use that took place is announced as one. A refused use still closes the quantity dialog that sent it,
    /// so the player is back on the bag with the error in view.
    /// </summary>
    private static void OnUse(BagRecords.UseGoodsReply reply)
    {
        if (reply.result == 0)
        {
            MessageCenter.PostMessage(EMessage.Bag_Item_Use_Success);
            return;
        }
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.SaleNum);
        NetResultCode.TipResult((EResultCode)reply.result);
    }

    private static void ClosingChecks(int id)
    {
        if (ItemCfgHelper.instance.IsCanSynItem(id)) MessageCenter.PostMessage(EMessage.RedPoint_Bag_Check);
        MessageCenter.PostMessage(EMessage.RedPoint_CardEvolution_Check);
        MessageCenter.PostMessage(EMessage.RedPoint_Giant_Check);
    }

    /// <summary>A push's record; a body that does not read fails naming the command, and costs only this frame.</summary>
    private static T Parse<T>(int cmd, string json)
        where T : class
    {
        T? record;
        try
        {
            record = Util.ToObject<T>(json);
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or InvalidOperationException or InvalidCastException or FormatException or OverflowException)
        {
            throw new InvalidDataException("bag message " + cmd + " " + (EBagCmd)cmd + ": the body does not read as " + typeof(T).Name + ": " + e.Message, e);
        }
        return record ?? throw new InvalidDataException("bag message " + cmd + " " + (EBagCmd)cmd + " has an empty body");
    }
}
