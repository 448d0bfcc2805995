/*
 * Turns the server's replies and pushes about a co-op room into changes of the room held by
 * UITeamStageDataMgr, and into the dialogs, messages and panels that follow. ProcessNetMessage
 * picks a branch by command number. Replies to room actions go through Refused first, and Entered
 * and Member then check that the room or member really came along; pushes carry no result code and
 * skip that gate. TeamStates is the one value kept here between messages: entering a room sets it,
 * and the later fight reply reads it.
 */
namespace Zomu.Client.Pve;

/// <summary>
/// Receiver of the team copy module. The room mirrors the server: only a successful reply or a push changes it, a
/// refusal shows its text and changes nothing.
/// </summary>
[ReceptionOf(ENetModule.TEAM_FUBEN)]
public sealed class UITeamStageReception : NetBaseReception<UITeamStageReception>
{
    public const string CreateFightEvent = "创建队伍并进入战斗";
    public const string JoinFightEvent = "加入队伍并进入战斗";

    /// <summary>1 after a room was made, 0 after one was joined: the fight's analytics name.</summary>
    public int TeamStates;

    private static UITeamStageDataMgr Rooms => UITeamStageDataMgr.instance;

    public override void ProcessNetMessage(int mCmd, string json, string clientJson)
    {
        // Runs before the switch, so the refused and early-return branches below have passed it
        // too.
        BatchReply.HideWaiting(mCmd);
        switch ((TeamStageCmd)mCmd)
        {
            case TeamStageCmd.CREATE_TEAM:
                // TeamStates moves only when Entered returns true, so a refused or roomless reply
                // keeps the value of the last room entered.
                if (Entered(CommonResult.Decode<UITeamStageRecords.CreateTeamReply>(json), r => r.teamVo)) TeamStates = 1;
                break;
            case TeamStageCmd.JOIN_TEAM:
                if (Entered(CommonResult.Decode<UITeamStageRecords.JoinTeamReply>(json), r => r.teamVo)) TeamStates = 0;
                break;
            case TeamStageCmd.EXIT_TEAM:
                if (!Refused(CommonResult.Decode<CommonResult>(json))) Rooms.ClearTeam();
                break;
            case TeamStageCmd.READY:
                Member(CommonResult.Decode<UITeamStageRecords.ReadyReply>(json), r => r.teamMemberVo);
                break;
            case TeamStageCmd.CHANGE_CARD:
                Member(CommonResult.Decode<UITeamStageRecords.ChangeCardReply>(json), r => r.teamMemberVo);
                break;
            case TeamStageCmd.CANCEL_READY:
                Member(CommonResult.Decode<UITeamStageRecords.CancelReadyReply>(json), r => r.teamMemberVo);
                break;
            case TeamStageCmd.FIGHT:
                // The event is reported on the server's acceptance, not on the tap. Its name
                // follows how the room was entered: 1 gives the create name, any other value the
                // join name.
                if (!Refused(CommonResult.Decode<CommonResult>(json)))
                    GameAnalytics.OnEvent(TeamStates == 1 ? CreateFightEvent : JoinFightEvent, []);
                break;
            case TeamStageCmd.INVITATION:
                if (Refused(CommonResult.Decode<CommonResult>(json))) return;
                MessageCenter.PostMessage(EMessage.TeamCopy_SendInvitionSuccess);
                UIDialog.Show(Language.text("ui_teamCopy_SendInvitionSuccess"));
                break;
            case TeamStageCmd.KICK:
                var kicked = CommonResult.Decode<UITeamStageRecords.KickOutReply>(json);
                // The member to remove is taken from the reply itself, so no pending kick has to
                // be remembered here.
                if (!Refused(kicked)) Rooms.RemoveMember(kicked.playerId);
                break;
            case TeamStageCmd.BUY_FUBEN_COUPON:
                // the counts came by push before this answer, and a refusal changed none: the price is redrawn either way
                BatchReply.ShowIfFailed(json);
                MessageCenter.PostMessage(EMessage.Bag_Item_BuyRuChangJuan_Success);
                break;
            case TeamStageCmd.GET_Team_Juan:
                // A reply that yields no record keeps the previous NeedNum, and the panel below is
                // opened all the same.
                if (CommonResult.Record<UITeamStageRecords.TeamStageRunsReply>(json) is { } juan) TeamStageCounter.NeedNum = juan.teamCount;
                UIPanelWaiting.ShowPanel(EPanelID.TeamCopy);
                UIWaiting.Hide();
                break;
            case TeamStageCmd.PUSH_JOIN:
                // A newcomer takes the same ChangeMember path as an update to a present member.
                if (CommonResult.Record<UITeamStageRecords.PushJoinReply>(json)?.teamMemberVo is { } joined) Rooms.ChangeMember(joined);
                break;
            case TeamStageCmd.PUSH_EXIT:
                if (CommonResult.Record<UITeamStageRecords.PushExitReply>(json) is { } left) Rooms.RemoveMember(left.playerId);
                break;
            case TeamStageCmd.PUSH_DESTOY:
                Rooms.ClearTeam();
                break;
            case TeamStageCmd.PUSH_MEMBERINFO:
                if (CommonResult.Record<UITeamStageRecords.PushMemberReply>(json)?.teamMemberVo is { } changed) Rooms.ChangeMember(changed);
                break;
            case TeamStageCmd.PUSH_START_FIGHT:
                // the cards went with the card change; the server stands them
                UIPresetTeamMgr.instance.battleType = EBattleType.TeamCopy;
                // The battle type is set before this call, and the card list is passed empty.
                BattleRequest.EnterBattleScene((int)EBattleType.TeamCopy, new List<long>());
                break;
            case TeamStageCmd.PUSH_TICKED:
                if (CommonResult.Record<UITeamStageRecords.PushKickReply>(json) is not { } push) return;
                // The push names the kicked player. If that is this player the whole room goes,
                // otherwise one member does; while playerVo is null the comparison is false and
                // the member branch runs.
                if (push.playerId == PlayerData.playerVo?.guid) Rooms.ClearTeam();
                else Rooms.RemoveMember(push.playerId);
                break;
        }
    }

    /// <summary>Whether the reply made its room current; a refusal leaves a waiting open of the room pending.</summary>
    private static bool Entered<T>(T reply, Func<T, UITeamStageRecords.TeamRecord?> room) where T : CommonResult
    {
        // Refusal is tested before the room, so a refused reply without a room shows its text and
        // is not also logged as an error.
        if (Refused(reply)) return false;
        if (room(reply) is not { } team)
        {
            OutLog.LogError("team copy: a room reply without its room; nothing changed", Environment.StackTrace);
            return false;
        }
        Rooms.SetTeamData(team);
        return true;
    }

    /// <summary>
    /// Shared by the ready, cancel and card replies: the member's whole record is handed over, not
    /// just the field that changed.
    /// </summary>
    private static void Member<T>(T reply, Func<T, UITeamStageRecords.TeamMemberRecord?> member) where T : CommonResult
    {
        if (Refused(reply)) return;
        if (member(reply) is { } record) Rooms.ChangeMember(record);
        else OutLog.LogError("team copy: a member reply without its member; nothing changed", Environment.StackTrace);
    }

    private static bool Refused(CommonResult reply)
    {
        // Zero is the only success; any other code, say 5, is shown as a tip and returns true, so
        // callers must stop there.
        if (reply.result == 0) return false;
        NetResultCode.TipResult((EResultCode)reply.result);
        return true;
    }
}
