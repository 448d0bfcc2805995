/*
 * Turns the miracle module's replies and pushes into state changes, messages and panels.
 * ProcessNetMessage first ends the wait that UIMiracleRequest began, then branches on the command:
 * state goes to UIMiracleDataMgr, whose setters notify the screens, while searches and fights have
 * handlers of their own. Replies that carry a result code pass through Refused before any of their
 * fields are used.
 */
namespace Zomu.Client.Pve;

/// <summary>Receiver of the miracle module: the hunt's state, its searches and fights, bought points and the ranking.</summary>
[ReceptionOf(ENetModule.MIRACLE)]
public sealed class UIMiracleReception : NetBaseReception<UIMiracleReception>
{
    public override void ProcessNetMessage(int mCmd, string json, string clientJson)
    {
        // Comes before the switch because refused replies return early and would otherwise leave
        // the spinner up.
        BatchReply.HideWaiting(mCmd);
        switch ((EMiracleCmd)mCmd)
        {
            case EMiracleCmd.GET_MIRACLE_INFO:
                OutLog.Log("miracle info: " + json);
                if (CommonResult.Record<UIMiracleRecords.MiracleInfoReply>(json) is { } info) UIMiracleDataMgr.instance.SetMiracleInfo(info);
                // Runs even when no record was read, so the loading sequence that awaits this
                // reply still moves on.
                if (GameInitRequest.isGettingAfterData) GameInitRequest.AfterDataReception();
                break;
            case EMiracleCmd.SERCH_BOSS:
                OnSearch(json);
                break;
            case EMiracleCmd.KILL_BOSS:
                OnKill(json);
                break;
            case EMiracleCmd.BUY_COUNT:
                OutLog.Log("miracle points bought: " + json);
                var bought = CommonResult.Decode<UIMiracleRecords.MiracleBossCountReply>(json);
                if (Refused(bought)) return;
                UIMiracleDataMgr.instance.SetBossCount(bought.points);
                break;
            case EMiracleCmd.REMOVE_CD:
                if (Refused(CommonResult.Decode<CommonResult>(json))) return;
                // 0 stands for no cool-down, so the refresh this posts brings the search button
                // back.
                UIMiracleDataMgr.instance.SetCDTime(0);
                break;
            case EMiracleCmd.GET_HURT_LIST:
                OutLog.Log("miracle ranking: " + json);
                if (CommonResult.Record<UIMiracleRecords.MiracleRankInfoReply>(json) is { } rank) UIMiracleDataMgr.instance.RankInfoSVo(rank);
                break;
            case EMiracleCmd.PUSH_STATUS:
                if (CommonResult.Record<UIMiracleRecords.PushMiracleStatusReply>(json) is { } status) UIMiracleDataMgr.instance.ChangeInfoState(status.isOpen);
                break;
        }
    }

    private static void OnSearch(string json)
    {
        var reply = CommonResult.Decode<UIMiracleRecords.SearchBossReply>(json);
        if (Refused(reply)) return;
        // A search that finds nothing is still an accepted reply, with result 0; only a found boss
        // opens the popup.
        if (!reply.isSearched)
        {
            UIDialog.JustShowText(Language.text("ui_qiji_seachFail"));
            return;
        }
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.MiracleFinded, new PanelData(reply));
    }

    private static void OnKill(string json)
    {
        var reply = CommonResult.Decode<UIMiracleRecords.KillBossReply>(json);
        if (Refused(reply)) return;
        MessageCenter.PostMessage(EMessage.Miracle_KillBoss, reply.isKill);
        if (!reply.isKill)
        {
            // The value is an end time, not a duration; the hunt screen derives the remaining
            // seconds from it.
            UIMiracleDataMgr.instance.SetCDTime(reply.cdTime);
            return;
        }
        var team = PlayerData.playerVo?.GetBattleGroup() ?? new List<long>();
        // The limit depends on the battle mode, which the popup sets to Miracle before it sends a
        // fight.
        var limit = UIPresetTeamMgr.instance.GetMaxNum();
        // Checked again before entering battle: with a limit of 5, teams of 1 to 5 pass, while 0
        // or 6 get the tip.
        if (!UIMiracleUtil.TeamFits(team.Count, limit))
        {
            UIDialog.JustShowText(Language.text("battle_into_num", limit));
            return;
        }
        AnalyticsUtil.OnMiracleAnalytics();
        UIPresetTeamMgr.instance.battleType = EBattleType.Miracle;
        BattleRequest.EnterBattleScene((int)EBattleType.Miracle, team);
    }

    /// <summary>
    /// Shows the tip for any non-zero result and returns true, so callers must stop there.
    /// </summary>
    private static bool Refused(CommonResult reply)
    {
        if (reply.result == 0) return false;
        NetResultCode.TipResult((EResultCode)reply.result);
        return true;
    }
}
