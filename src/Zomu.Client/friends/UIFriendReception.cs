/*
 * Takes the friend module's messages and turns them into changes of the stored friend data,
 * dialogs and posted events. ProcessNetMessage picks a branch by command id; most replies pass
 * through Reply, which yields null for a refused one, so that the branch leaves the data alone.
 * UIFriendDataMgr mostly posts the refresh event itself once a change is stored. Answers to
 * UIFriendRequest's sends come back under the id they were sent with, while pushes arrive unasked
 * and carry no result code to check.
 */
using static Zomu.Client.Guild.UIFriendRecords;

namespace Zomu.Client.Guild;

/// <summary>
/// Receiver of the friend module: friends, applications, recommendations, stamina gifts, the friendly battle's
/// invitations and the lent cards go to <see cref="UIFriendDataMgr"/>. A refused reply is shown and changes nothing,
/// but for an answer to an application that can no longer be answered, which leaves the list.
/// </summary>
[ReceptionOf(ENetModule.FRIEND)]
public sealed class UIFriendReception : NetBaseReception<UIFriendReception>
{
    /// <summary>Seconds an invitation to a friendly battle waits for an answer.</summary>
    public const int PkAnswerSeconds = 15;

    /// <summary>
    /// The json is the server's message and clientJson the body this client sent, which only the
    /// ASSIST_CARD branch reads. An id without a case changes no friend data.
    /// </summary>
    public override void ProcessNetMessage(int mCmd, string json, string clientJson)
    {
        var cmd = (EFriendCmd)mCmd;
        // Done before any decoding, because many branches below return early. The friend list is
        // excepted and reports its outcome through BatchReply.First instead.
        if (cmd != EFriendCmd.FRIEND_LIST) BatchReply.HideWaiting(mCmd);
        var data = UIFriendDataMgr.instance;
        switch (cmd)
        {
            case EFriendCmd.FRIEND_ADD:
                // FriendAddReply is no CommonResult, so Reply cannot take it, and its code is
                // checked here by hand.
                if (CommonResult.Record<FriendAddReply>(json) is not { } added) return;
                if (NetResultCode.ShowIfFailed(added.error)) return;
                UIDialog.Show("ui_friend_SendAddSuccess");
                // Posts its event only if the player was among the recommendations; for one found
                // by search the dialog is the only sign.
                data.RemoveRecommendPlayer(added.playerId);
                break;
            case EFriendCmd.FRIEND_LIST:
                var list = CommonResult.Decode<FriendListReply>(json);
                // A refused list is not stored, so if none was held before, the next good one
                // still counts as the first and opens no screen.
                if (list.result == 0) data.SetFriend(list);
                BatchReply.First(mCmd, 13, list.result);
                break;
            case EFriendCmd.WAIT_ACCEPT_LIST:
                if (Reply<WaitAcceptListReply>(json) is { } asks) data.SetAcceptList(asks.acceptFriendList);
                // Reached after a refusal too, so the start-up hears of either outcome.
                GameInitRequest.AfterDataReception();
                break;
            case EFriendCmd.FRIEND_RECOMMEND:
                // Either branch clears the in-flight mark that the RecommendPlayers getter sets;
                // were it left set after a refusal, the getter would never ask again.
                if (Reply<FriendRecommendReply>(json) is { } recommended) data.SetRecommendPlayers(recommended.recommendPlayers);
                else data.RecommendRefused();
                GameInitRequest.AfterDataReception();
                break;
            case EFriendCmd.REPLY_ASK:
                ReplyAsk(json, data);
                break;
            case EFriendCmd.FRIEND_REMOVE:
                if (Reply<FriendRemoveReply>(json) is not { } removed) return;
                UIDialog.Show("ui_friend_DeleteFriendSuccess");
                data.RemoveFriend(removed.playerId);
                break;
            case EFriendCmd.FRIEND_GIVE_STRENGTH:
                if (Reply<FriendGiveStaminaReply>(json) is not { } given) return;
                UIDialog.Show("ui_friend_GetPowerOne");
                // Set before the call below, whose event may make a screen read the count.
                data.giveNum = given.giveNum;
                data.SetGetStrengStatus(given.playerId);
                break;
            case EFriendCmd.ONEKEY_GIVE:
                if (Reply<GiveAllStaminaReply>(json) is not { } all) return;
                var ids = all.giveSuccessIds ?? new List<long>();
                // With three ids the text is filled with 3; with none another text is shown and no
                // friend is marked.
                UIDialog.Show(ids.Count > 0 ? Language.text("ui_friend_GetPowerMore", ids.Count) : Language.text("ui_friend_GetPowerZero"));
                data.giveNum = all.giveNum;
                data.SetGetStrengStatus(ids);
                break;
            case EFriendCmd.FRIEND_SEARCH_PLAYER:
                // Nothing is stored; the result travels in the event and may be null.
                if (Reply<FriendSearchPlayerReply>(json) is { } search) MessageCenter.PostMessage(EMessage.Friend_SearchPlayer, search.player);
                break;
            case EFriendCmd.FRIEND_PK:
                if (!BatchReply.ShowIfFailed(json)) UIDialog.Show("ui_friend_pkSendSuccess");
                break;
            case EFriendCmd.HANDLE_PK:
                BatchReply.ShowIfFailed(json);
                break;
            case EFriendCmd.ASSIST_CARD:
                AssistCard(json, clientJson, data);
                break;
            case EFriendCmd.GET_ASSIST_CARD:
                if (Reply<GetAssistCardReply>(json) is { } cards) data.SetAssistList(cards.assistList);
                break;
            case EFriendCmd.GET_MY_ASSIST_CARD:
                if (Reply<GetMyAssistCardReply>(json) is { } mine) data.SetMyAssistCard(mine);
                break;
            case EFriendCmd.GET_ASSIST_REWARD:
                if (BatchReply.ShowIfFailed(json)) return;
                // Only the collected money is reset; the lent card and today's earnings stay.
                if (data.MyAssistCard != null) data.MyAssistCard.currFriendMoney = 0;
                MessageCenter.PostMessage(EMessage.Friend_Assist_GetRewardFinished);
                UIDialog.JustShowText("ui_friend_assist_getRewardSuccess");
                break;
            case EFriendCmd.PUSH_REPLY_RESULT:
                if (CommonResult.Record<PushReplyResultReply>(json) is not { } answer) return;
                // Any value but 1 reads as a rejection. The friend list is not touched here;
                // PUSH_ADD_FRIEND adds the new friend.
                var said = Language.text(answer.isAgree == 1 ? "ui_friend_Agree" : "ui_friend_Reject");
                UIDialog.Show(Language.textLiteral("ui_friend_AddFriendResult", LabelTextUtil.ShortName(answer.rePlayerInfoVo?.name), said));
                break;
            case EFriendCmd.Push_Removed:
                if (CommonResult.Record<PushRemovedReply>(json)?.removePlayer is { } by) data.RemoveFriend(by.playerId);
                break;
            case EFriendCmd.PUSH_ADD_ASK:
                if (CommonResult.Record<PushAddAskReply>(json)?.askPlayerVo is { } asker) data.AddAccept(asker);
                break;
            case EFriendCmd.PUSH_ADD_FRIEND:
                if (CommonResult.Record<PushAddFriendReply>(json)?.friendInfo is { } friend) data.AddFriend(friend);
                break;
            case EFriendCmd.PUSH_RECIEVE_PK:
                PkInvitation(json);
                break;
        }
    }

    /// <summary>An application that can no longer be answered (either side full, or withdrawn) leaves the list.</summary>
    private static void ReplyAsk(string json, UIFriendDataMgr data)
    {
        // Decoded directly, as Reply would drop a refused reply and with it the playerId needed
        // below.
        var reply = CommonResult.Decode<ReplyAskReply>(json);
        switch (reply.result)
        {
            case 0:
                UIDialog.Show("ui_friend_doSomethingSuccess");
                data.RemoveAccept(reply.playerId);
                break;
            case (int)EResultCode.error_target_max_friend or (int)EResultCode.error_player_not_ask or (int)EResultCode.error_my_max_friend:
                NetResultCode.TipResult((EResultCode)reply.result);
                data.RemoveAccept(reply.playerId);
                break;
            // After any other code the application stays listed and can be answered again.
            default:
                NetResultCode.TipResult((EResultCode)reply.result);
                break;
        }
    }

    private static void AssistCard(string json, string clientJson, UIFriendDataMgr data)
    {
        if (BatchReply.ShowIfFailed(json)) return;
        // The card id is read from the sent body, so AssistCard in UIFriendRequest must keep
        // sending it. If the own card was never asked for, a record is created whose money fields
        // are 0.
        if (CommonResult.Record<AssistCardArgs>(clientJson) is not { } lent) return;
        (data.MyAssistCard ??= new GetMyAssistCardReply()).cardId = lent.cardId;
        MessageCenter.PostMessage(EMessage.Friend_AssistCardFinished);
    }

    /// <summary>Asked only outside a battle; left unanswered, the invitation lapses without a word to the friend.</summary>
    private static void PkInvitation(string json)
    {
        if (BattleDataMgr.IsBattleScene) return;
        if (CommonResult.Record<PushPkReply>(json)?.requestPlayer is not { } from) return;
        var id = from.playerId;
        // The first callback accepts and the second refuses; both send the inviter's id back.
        UIDialog.ShowTwoBtn(Language.textLiteral("ui_friend_pkHandle", LabelTextUtil.ShortName(from.name)), () => UIFriendRequest.HandlePK(id, true), () => UIFriendRequest.HandlePK(id, false), PkAnswerSeconds);
    }

    /// <summary>
    /// Null means the failure was already shown, so callers need no message of their own.
    /// </summary>
    private static T? Reply<T>(string json) where T : CommonResult, new()
    {
        var reply = CommonResult.Decode<T>(json);
        return NetResultCode.ShowIfFailed(reply.result) ? null : reply;
    }
}
