/*
 * Routes each workshop reply or push by its command number to UIWorkShopDataMgr, which stores it
 * and posts the messages that refresh the views. Production, speed-up, pick-up and cooking replies
 * are first checked for their result by Accepted; the others are decoded without that check and
 * skipped when no record comes out. A purchase reply goes to QuickBuyRecord instead and returns
 * before the switch.
 */
namespace Zomu.Client.Giant;

/// <summary>
/// Receiver of the workshop module. A refused reply shows its text and changes nothing. Replies to a speed-up or a
/// pick-up go to the visited friend's workshop or to the own one by where the player is when they arrive.
/// </summary>
[ReceptionOf(ENetModule.WORK_SHOP)]
public sealed class UIWorkShopReception : NetBaseReception<UIWorkShopReception>
{
    /// <summary>The toast of a speed-up of an own machine.</summary>
    public const string SpedUp = "UI_WS_JiaSu_Succes";

    public override void ProcessNetMessage(int mCmd, string json, string clientJson)
    {
        var data = UIWorkShopDataMgr.instance;
        if ((EWorkShopCmd)mCmd == EWorkShopCmd.BUY_ACCELERATE)
        {
            QuickBuyRecord.Reply(mCmd, json, clientJson, QuickBuyRecord.SpeedUps, WorldRule.workshop_speed_cost, EMessage.BuyAccelerate);
            return;
        }
        BatchReply.HideWaiting(mCmd);
        switch ((EWorkShopCmd)mCmd)
        {
            case EWorkShopCmd.GET_INFO:
                if (CommonResult.Record<UIWorkShopRecords.GetWorkShopInfoReply>(json) is { } info) data.GetWorkShop(info);
                // Checked even when no workshop was decoded, so the loading step still goes on
                // after an unusable reply.
                if (GameInitRequest.isGettingAfterData) GameInitRequest.AfterDataReception();
                break;
            case EWorkShopCmd.GET_FRIEND_WORKSHOP:
                if (CommonResult.Record<UIWorkShopRecords.GetFriendWorkShopListReply>(json) is { } friends) data.GetFriendWorkShop(friends);
                break;
            case EWorkShopCmd.PRODUCTION:
                if (Accepted<UIWorkShopRecords.ProductionReply>(json) is { } made) data.ReplaceMachine(made.machineVo);
                break;
            case EWorkShopCmd.ACCELERATE:
                if (Accepted<UIWorkShopRecords.AccelerateReply>(json) is { } sped) SpeedUp(data, sped.machineVo);
                break;
            case EWorkShopCmd.PICKUP:
                if (Accepted<UIWorkShopRecords.PickupReply>(json) is { } picked) PickUp(data, picked.machineVo);
                break;
            case EWorkShopCmd.MAKE_FOOD:
                if (Accepted<UIWorkShopRecords.MakeFoodReply>(json) is { } food)
                    MessageCenter.PostMessage(EMessage.WorkShop_MakeFoodFinished, food.isSuccess, food.itemId, food.num);
                break;
            case EWorkShopCmd.GET_RECORD_LIST:
                if (CommonResult.Record<UIWorkShopRecords.GetWorkShopEventsReply>(json) is { } log) data.GetWorkShopRecord(log);
                break;
            case EWorkShopCmd.PUSH_MACHINE_INFO:
                if (CommonResult.Record<UIWorkShopRecords.PushMachineInfoReply>(json)?.machineVo is not { } pushed) break;
                // The machine's owner picks the list here, not the visiting flag, so a push for
                // the own workshop lands there even during a visit.
                if (pushed.playerId != (PlayerData.playerVo?.guid ?? 0)) data.RefreshFriendPanel(pushed);
                else data.ReplaceMachine(pushed);
                break;
        }
    }

    private static void SpeedUp(UIWorkShopDataMgr data, UIWorkShopRecords.MachineRecord? machine)
    {
        if (UIWorkShopDataMgr.isFriend)
        {
            // Lowered before the refresh messages go out, so a cell redrawn by them reads the new
            // count: 3 helps left become 2. It drops even when the reply carries no machine.
            if (data.workShopInfo != null) data.workShopInfo.restHelpNum--;
            if (machine != null) data.RefreshHelpFriendPanel(machine);
            return;
        }
        // The toast needs a machine that was found and replaced; a null or unlisted one stays
        // silent.
        if (data.ReplaceMachine(machine)) UIDialog.JustShowText(SpedUp);
    }

    private static void PickUp(UIWorkShopDataMgr data, UIWorkShopRecords.MachineRecord? machine)
    {
        if (UIWorkShopDataMgr.isFriend)
        {
            if (machine != null) data.RefreshStealFriendPanel(machine);
            return;
        }
        data.ReplaceMachine(machine);
        // the pick-up moved goods into the bag and freed the machine: the whole workshop is read again
        UIWorkShopRequest.GetMyWorkShop();
    }

    /// <summary>
    /// Null means the reply was refused and ShowIfFailed has dealt with it, so the caller's pattern
    /// skips the case. An accepted reply may still lack its machine, which is why SpeedUp and
    /// PickUp take a nullable one.
    /// </summary>
    private static T? Accepted<T>(string json) where T : CommonResult, new()
    {
        var reply = CommonResult.Decode<T>(json);
        return NetResultCode.ShowIfFailed(reply.result) ? null : reply;
    }
}
