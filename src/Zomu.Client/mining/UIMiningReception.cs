/*
 * Turns the server's mining replies and pushes into changes of UIMiningDataMgr, dialogs, reward
 * windows and analytics records. ProcessNetMessage picks the branch by command. Apart from the
 * bomb purchase, replies with a result pass through Accepted first; the field info and the boss
 * push carry none and are read with CommonResult.Record. A reset also needs the price
 * UIMiningRequest noted before sending, and a speed-up the request body returned as clientJson.
 */
namespace Zomu.Client.Pve;

/// <summary>
/// Receiver of the mining module: a refused reply shows its text and changes nothing; the rest go to the mining state.
/// The boss push leaves the wait indicator alone.
/// </summary>
[ReceptionOf(ENetModule.MINING)]
public sealed class UIMiningReception : NetBaseReception<UIMiningReception>
{
    public override void ProcessNetMessage(int mCmd, string json, string clientJson)
    {
        var data = UIMiningDataMgr.instance;
        switch ((EMiningCmd)mCmd)
        {
            // These two cases return before the shared HideWaiting below. Info calls it itself and
            // skips it when AfterDataReception returns true, which a move into the second switch
            // would undo.
            case EMiningCmd.GET_MINING_INFO:
                Info(mCmd, json);
                return;
            case EMiningCmd.BUY_MINING_BOMB:
                QuickBuyRecord.Reply(mCmd, json, clientJson, QuickBuyRecord.Bombs, WorldRule.mining_buyBomb_cost_diamond, EMessage.Mining_BuyBomb);
                return;
        }
        BatchReply.HideWaiting(mCmd);
        switch ((EMiningCmd)mCmd)
        {
            case EMiningCmd.MINING:
                if (Accepted<UIMiningRecords.MiningReply>(json) is { } dig) data.SetMining(dig.index, dig.finishTime);
                break;
            case EMiningCmd.CANCEL_MINIG:
                if (Accepted<UIMiningRecords.CancelMiningReply>(json) is { } cancel) data.CancelMining(cancel.index);
                break;
            case EMiningCmd.RESET_MINING:
                Reset(json);
                break;
            case EMiningCmd.ATTACK_BOSS:
                if (Accepted<CommonResult>(json) == null) break;
                // Set before the message is posted, so whatever opens the panel on it already
                // finds MiningBoss.
                UIPresetTeamMgr.instance.battleType = EBattleType.MiningBoss;
                MessageCenter.PostMessage(EMessage.Open_View, EPanelID.PresetTeam);
                break;
            case EMiningCmd.SWEEP_MINING:
                if (Accepted<UIMiningRecords.SweepMiningReply>(json) is { } started) data.AddSweeps(started.sweepVo);
                break;
            case EMiningCmd.GET_SWEEP_REWARD:
                if (Accepted<UIMiningRecords.GetSweepRewardReply>(json) is not { } collected) break;
                MessageCenter.PostMessage(EMessage.Mining_GetSweepReward);
                UIGetRewardMgr.instance.ShowReward(collected.resultVo);
                break;
            case EMiningCmd.GET_MINING_REWARD:
                if (Accepted<UIMiningRecords.GetMiningRewardReply>(json) is { } reward) data.GetMiningReward(reward.index, reward.addMiningElements);
                break;
            case EMiningCmd.BUY_MINING_POWER:
                BoughtPower(json);
                break;
            case EMiningCmd.BUY_MINING_SWEEP:
                if (Accepted<UIMiningRecords.BuySweepReply>(json) is not { } opened) break;
                data.BuySweep(opened.index);
                UIDialog.Show("ui_mining_buySweepSuccess");
                break;
            case EMiningCmd.EXPLODE_BOSS:
                // the field changes with the boss push that follows
                if (Accepted<UIMiningRecords.ExplodeBossReply>(json) is { } blown) UIGetRewardMgr.instance.ShowReward(blown.resultVo);
                break;
            case EMiningCmd.MINING_SPEEDUP:
                SpedUp(json, clientJson);
                break;
            case EMiningCmd.PUSH_KILLED_BOSS:
                if (CommonResult.Record<UIMiningRecords.PushKilledBossReply>(json) is { } killed) data.OnKillBoss(killed);
                break;
        }
    }

    /// <summary>The first info of a session stores the field quietly; a later one opens the screen.</summary>
    private static void Info(int cmd, string json)
    {
        // Stored before AfterDataReception runs, so that call finds the field in place; a null
        // record stores nothing, yet the steps below still run.
        if (CommonResult.Record<UIMiningRecords.MiningInfoReply>(json) is { } info) UIMiningDataMgr.instance.SetMiningData(info, true);
        if (GameInitRequest.isGettingAfterData && GameInitRequest.AfterDataReception()) return;
        BatchReply.HideWaiting(cmd);
    }

    private static void Reset(string json)
    {
        var data = UIMiningDataMgr.instance;
        var price = data.resetPrice;
        // Taken and cleared before the reply is judged, so a refused reset cannot leave its price
        // behind for a later one.
        data.resetPrice = null;
        if (Accepted<UIMiningRecords.ResetMiningReply>(json) is not { } reset) return;
        if (reset.miningInfo == null)
        {
            OutLog.LogError("a field reset came back without its field; the old one stays", Environment.StackTrace);
            return;
        }
        data.SetMiningData(reset.miningInfo, false);
        // A reset paid with an item noted 0, and a reply without a noted price has null; both fail
        // this comparison, so only diamonds are recorded.
        if (price > 0) AnalyticsUtil.OnPurchase(UIMiningRequest.ResetPurchase, 1, price.Value);
    }

    /// <summary>The reply's count is the purchase just made, so its price is that step of the ladder.</summary>
    private static void BoughtPower(string json)
    {
        if (Accepted<MiningStaminaReply>(json) is not { } bought) return;
        UIMiningDataMgr.instance.MiningNum = bought.count;
        UIDialog.Show("ui_mining_buyPowerSuccess");
        // A reply count of 3 passes 2, the count before this purchase.
        AnalyticsUtil.OnPurchase(UIMiningRequest.PowerPurchase, 1, BuyCountCfgHelper.instance.BuyMinniToNextCount(bought.count - 1));
    }

    /// <summary>
    /// The reply is a bare CommonResult, so the slot is read from the request body that BuySpeedUp
    /// asked to have returned: BuySpeedUp(2) ends in SpeedUpSweep(2). Without a readable body no
    /// project is changed.
    /// </summary>
    private static void SpedUp(string json, string clientJson)
    {
        if (Accepted<CommonResult>(json) == null) return;
        if (CommonResult.TryRead<UIMiningRecords.SpeedUpArgs>(clientJson, out var fault) is not { } sent)
        {
            OutLog.LogError("a project speed-up came back without its slot (" + fault + "); the project shows as it was until the next info", Environment.StackTrace);
            return;
        }
        UIMiningDataMgr.instance.SpeedUpSweep(sent.index);
    }

    /// <summary>
    /// Gives null once ShowIfFailed has reported a failure, so the caller's null check is what
    /// keeps a refused reply out of the state. The constraint shuts out records without a result,
    /// such as MiningInfoReply.
    /// </summary>
    private static T? Accepted<T>(string json) where T : CommonResult, new()
    {
        var reply = CommonResult.Decode<T>(json);
        return NetResultCode.ShowIfFailed(reply.result) ? null : reply;
    }
}
