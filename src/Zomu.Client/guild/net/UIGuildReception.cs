/*
 * Routes each guild message by its command number. ProcessNetMessage handles membership,
 * applications, fragment requests and events itself, offers the remaining commands to War, and
 * passes what War declines to Buildings. Requested data is mostly read through Reply, which shows
 * a refusal and gives null, while pushed data goes through Push, which looks at no result code.
 * The class declares no fields: records go to UIGuildDataMgr or GuildWarDataMgr, and screens are
 * reached by dialogs and posted messages. Order matters in several cases, where old counts are
 * compared before the new record is stored, or a list is stored before the batch hears of it.
 */
using System.Globalization;
using static Zomu.Client.Guild.UIGuildRecords;

namespace Zomu.Client.Guild;

/// <summary>
/// Receiver of the guild module: the guild and its members, the join list, applications, fragment requests, the
/// event log, the buildings and the boss go to <see cref="UIGuildDataMgr"/>. A refused reply is shown and changes
/// nothing; the application and event lists of the start-up data report to the batch whether or not they succeed.
/// </summary>
[ReceptionOf(ENetModule.UNION)]
public sealed class UIGuildReception : NetBaseReception<UIGuildReception>
{
    /// <summary>
    /// The json argument is the server's message. The clientJson argument is the request it
    /// answers, and only AcceptApply uses it, because that reply is matched to its applicant
    /// through the request. A return inside a case ends the handling just as a break does, since
    /// nothing follows the switch.
    /// </summary>
    public override void ProcessNetMessage(int mCmd, string json, string clientJson)
    {
        var cmd = (UIGuildCmd)mCmd;
        // the batch's two lists keep the wait indicator to themselves
        if (cmd is not (UIGuildCmd.GET_EVENT_LIST or UIGuildCmd.GET_APPLY_LIST)) BatchReply.HideWaiting(mCmd);
        var data = UIGuildDataMgr.instance;
        switch (cmd)
        {
            case UIGuildCmd.CREATE_UNION:
                // Cleared before the result is looked at, so a refused founding releases the flag
                // as well.
                UIGuildRequest.Founding = false;
                if (BatchReply.ShowIfFailed(json)) return;
                MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.GuildJoin);
                // Nothing of the new guild is taken from this reply. It is asked for separately,
                // and the GET_UNION_INFO case stores it when that answer arrives.
                UIGuildRequest.GetGuildInfo();
                AnalyticsUtil.OnPurchase("创建公会", 1, WorldRule.guild_Create_Cost);
                UIDialog.Show("ui_guild_CreateSuccess");
                break;
            case UIGuildCmd.GET_UNION_INFO:
                // a refusal (no guild any more, for one) opens nothing and leaves the guild as it was kept
                if (Reply<GetGuildInfoReply>(json) is not { } info) return;
                OutLog.Log("guild information: " + json);
                data.SetGuildData(info);
                break;
            case UIGuildCmd.GET_UNION_LIST:
                var list = CommonResult.Decode<GetGuildListReply>(json);
                // Asking for the join list while already in a guild is not treated as an error to
                // show. The guild itself is requested instead, and the return keeps ShowIfFailed
                // below from reporting this code.
                if (list.result == (int)EResultCode.error_player_has_union)
                {
                    UIGuildRequest.GetGuildInfo();
                    return;
                }
                if (NetResultCode.ShowIfFailed(list.result)) return;
                data.SetGuildList(list.guildList);
                break;
            case UIGuildCmd.GET_APPLY_LIST:
                ApplyList(mCmd, json);
                break;
            case UIGuildCmd.ACCEPT_APPLY:
                AcceptApply(json, clientJson);
                break;
            case UIGuildCmd.APPLY_UNION:
                Success(json, "ui_guild_SendApplySuccess");
                break;
            case UIGuildCmd.SEARCH_UNION:
                if (Reply<SearchGuildReply>(json) is { } found) MessageCenter.PostMessage(EMessage.Guild_Search, found.guildVO);
                break;
            case UIGuildCmd.EXIT_UNION:
                // Only the guild panel is told to hide; the kept guild data is not touched here.
                if (!BatchReply.ShowIfFailed(json)) MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.Guild);
                break;
            case UIGuildCmd.SET_NOTICE:
                Success(json, "ui_guild_SetNoticeSuccess");
                break;
            case UIGuildCmd.SET_ICON:
                Success(json, "ui_guild_SetIconSuccess");
                break;
            case UIGuildCmd.SET_APP_CONDITION:
                // Success is silent here: only a refusal puts something on the screen.
                BatchReply.ShowIfFailed(json);
                break;
            case UIGuildCmd.KICK_MENEBER:
                Success(json, "ui_guild_kickSuccess");
                break;
            case UIGuildCmd.SET_POSITION:
                Success(json, "ui_guild_ChangePositionSuccess");
                break;
            case UIGuildCmd.NEGOTIABLE:
                Success(json, "ui_guild_transferSuccess");
                break;
            case UIGuildCmd.MY_REQUEST_GIVE_INFO:
                if (Reply<MyFragmentRequestReply>(json) is { } mine) data.SetMyRequest(mine.myGiveVo);
                break;
            case UIGuildCmd.REQUEST_LIST:
                if (Reply<FragmentRequestListReply>(json) is { } requests) data.SetRequestList(requests.requestList);
                break;
            case UIGuildCmd.GIVE_ITEM:
                Success(json, "ui_guild_GiveSuccess");
                break;
            case UIGuildCmd.RECIVE_GIVE:
                if (BatchReply.ShowIfFailed(json)) return;
                // The collected amount comes from the request kept by the last
                // MY_REQUEST_GIVE_INFO or by later changes to it, not from this reply. A refusal
                // has already returned above, so its counts stay as they were.
                CollectGiven(data.myRequest);
                UIDialog.Show("ui_guild_reciveGiveSuccess");
                break;
            case UIGuildCmd.ADD_REQUEST:
                Success(json, "ui_guild_SendRequest");
                break;
            case UIGuildCmd.GET_EVENT_LIST:
                EventList(mCmd, json);
                break;
            case UIGuildCmd.ADD_UNION_LEVEL:
                // The reply carries both the new level and the honor left with it, and they are
                // handed over together so that the two stay in step.
                if (Reply<UpdateGuildLevelReply>(json) is { } level) data.GuildUpLevel(level.guildLevel, level.honor);
                break;
            case UIGuildCmd.PUSH_APPLY:
                // The applicant is nested in the push, so a message that does not read and one
                // without an applicant are both skipped by the same test.
                if (Push<PushApplyReply>(json)?.infoVo is { } applicant) data.AddApply(applicant);
                break;
            case UIGuildCmd.PUSH_REFUSE:
                if (Push<PushRefuseApplyReply>(json) is { } refused)
                    UIDialog.Show(Language.textLiteral("ui_guild_refuseApply", LabelTextUtil.ShortName(refused.guildName), UIGuildUtil.GetPosition(refused.position), LabelTextUtil.ShortName(refused.refuseInfo?.name)));
                break;
            case UIGuildCmd.PUSH_KICKED:
                Kicked(json);
                break;
            case UIGuildCmd.PUSH_UINION_INFO:
                // The push has the same record type as the GET_UNION_INFO reply but goes to
                // ChangeGuildData instead of SetGuildData, so a change pushed by the server and a
                // guild the player asked for remain separate paths.
                if (Push<GetGuildInfoReply>(json) is { } changed) data.ChangeGuildData(changed);
                break;
            case UIGuildCmd.PUSH_GIVE_REQUEST:
                if (Push<PushChangeRequestReply>(json)?.requestGiveVo is { } request) data.AddRequest(request);
                break;
            case UIGuildCmd.PUSH_EVENT:
                if (Push<GuildEventRecord>(json) is { } e) PushedEvent(e);
                break;
            case UIGuildCmd.PUSH_ADD:
                if (Push<GuildMemberRecord>(json) is { } member) data.AddMember(member);
                break;
            case UIGuildCmd.PUSH_LEAVE:
                if (Push<PushLeaveGuildReply>(json) is { } left) data.RemoveMember(left.playerId);
                break;
            case UIGuildCmd.PUSH_NEW_POSITION:
                if (Push<PushNewPositionReply>(json) is { } rank) data.ChangeMember(rank.playeId, rank.newPistion);
                break;
            default:
                // War must answer first, because its result decides whether Buildings sees the
                // command. A command that neither of them lists is ignored without a log entry.
                if (!War(cmd, json)) Buildings(cmd, json, data);
                break;
        }
    }

    /// <summary>The guild war's replies and pushes; false for a command that is none of them.</summary>
    private static bool War(UIGuildCmd cmd, string json)
    {
        var war = GuildWarDataMgr.instance;
        switch (cmd)
        {
            case UIGuildCmd.GHYX_GET_STRONGHOLD_INFO:
                // True means that the command belongs to the guild war, not that it succeeded. A
                // refused reply therefore also returns true; false would send it on to Buildings.
                if (Reply<GuildWarOverviewReply>(json) is not { } overview) return true;
                OutLog.Log("guild war overview: " + json);
                war.OnGuildWarInfo(overview);
                return true;
            case UIGuildCmd.GHYX_SET_DILLBATTLE:
            case UIGuildCmd.GHYX_BUY_DILLADDCOUNT:
                // Both commands share one log line, told apart by the command number in it.
                // Nothing in the war data is changed from these replies.
                if (!BatchReply.ShowIfFailed(json)) OutLog.Log($"guild war {(int)cmd}: " + json);
                return true;
            case UIGuildCmd.GHYX_SET_STRONGHOLD_TEAM:
                if (!BatchReply.ShowIfFailed(json)) UIDialog.JustShowText("set_stronghold_team_success");
                return true;
            case UIGuildCmd.GHYX_STRONGHOLD_CONVERSION:
                if (!BatchReply.ShowIfFailed(json)) UIDialog.JustShowText("ui_holdExchange_success");
                return true;
            case UIGuildCmd.GHYX_GET_DAMAGE_RANK:
                if (Reply<StrongholdRankReply>(json) is not { } rank) return true;
                OutLog.Log("guild war ranking: " + json);
                // The ranking is not stored in the war data. It travels only as the argument of
                // the message, so a screen that is not listening at this moment does not get it.
                MessageCenter.PostMessage(EMessage.GHYX_DAMAGER_RANK, rank);
                return true;
            case UIGuildCmd.GHYX_FIGHT_DILL:
                if (BatchReply.ShowIfFailed(json)) return true;
                // The battle starts only after the server has accepted it. ToList passes a new
                // list, so later changes to the challenge list do not alter the team handed over
                // here.
                BattleRequest.EnterBattleScene((int)UIPresetTeamMgr.instance.battleType, war.CardIdChallengeList.ToList());
                return true;
            case UIGuildCmd.GHYX_GET_UNION_SHOP:
                if (Push<GuildWarShopListReply>(json) is not { } shop) return true;
                OutLog.Log("guild war shop: " + json);
                war.OnShopList(shop.shop);
                return true;
            case UIGuildCmd.GHYX_GET_STRONGHOLD_ONEINFO:
                if (Push<DefStrongholdReply>(json) is not { } detail) return true;
                OutLog.Log("guild war stronghold: " + json);
                // Set before the panel is asked to open, so that code run by the message already
                // finds this stronghold as the challenged one.
                war.challengStronghold = detail.strongHoldSVo;
                MessageCenter.PostMessage(EMessage.Open_View, EPanelID.GuildDrillItemInfo, new PanelData(detail));
                return true;
            case UIGuildCmd.GHYX_GIVEUP_STRONGHOLD:
            case UIGuildCmd.GHYX_CANCEL_STRONGHOLD:
                // These replies need no action, but they are still claimed as war commands so that
                // they do not fall through to Buildings.
                return true;
            case UIGuildCmd.GHYX_PUSH_STRONGHOLD:
                if (Push<StrongholdInfoReply>(json) is { } hold) war.PushStrongholdInfo(hold);
                return true;
            case UIGuildCmd.GHYX_PUSH_STRONGHOLD_MEMBER:
                if (Push<GuildWarMemberInfo>(json) is { } member) war.PushMemberInfo(member);
                return true;
            case UIGuildCmd.GHYX_PUSH_SHOP_INFO:
                if (Push<BuyShopReply>(json) is { } bought) war.PushShopInfo(bought);
                return true;
            default:
                return false;
        }
    }

    /// <summary>The buildings and the boss.</summary>
    private static void Buildings(UIGuildCmd cmd, string json, UIGuildDataMgr data)
    {
        // Commands arrive here only after War has declined them. Data is handed to the manager
        // before a reward is shown or an event is recorded, so whatever reacts to those sees the
        // new state.
        switch (cmd)
        {
            case UIGuildCmd.ADD_PICK:
                if (Reply<PickReply>(json) is not { } pick) return;
                data.WorldTreeGetState(true);
                UIGetRewardMgr.instance.ShowReward(pick.reward);
                break;
            case UIGuildCmd.GET_UNION_TREE_INFO:
                if (Reply<WorldTreeReply>(json) is not { } tree) return;
                OutLog.Log("guild world tree: " + json);
                data.SetWorldTree(tree);
                break;
            case UIGuildCmd.UPDATE_WORLD_TREE:
                if (Reply<WorldTreeUpdateReply>(json) is { } grown) data.WorldTreeUpLevel(grown.treeLevel, grown.honor, grown.TreeMaturityPoint);
                break;
            case UIGuildCmd.ADD_WATER_FERTILIZED:
                if (Reply<FertilizationReply>(json) is not { } fed) return;
                // The kept count has to be compared before OnFertilization receives the reply.
                // With 2 kept and 3 in the reply a purchase is recorded; with 3 and 3 none is.
                // Without a kept tree there is nothing to compare, and no purchase is recorded
                // either.
                if (data.worldTree is { } held && held.fertilizeNum < fed.fertilizeNum) AnalyticsUtil.OnPurchase("世界树充能", 1, 20);
                data.OnFertilization(fed);
                break;
            case UIGuildCmd.REQUEST_USE_SMELTE:
                if (Reply<SmeltReply>(json) is not { } smelt) return;
                // The same comparison as for the tree, here on sparNum and again ahead of the
                // update. A kept 4 against a replied 5 records one purchase, and an equal or lower
                // number records none.
                if (data.smeltingInfo is { } furnace && furnace.sparNum < smelt.sparNum) AnalyticsUtil.OnPurchase("工会冶炼厂投放矿石", 1, 20);
                data.OnUseSmelt(smelt);
                break;
            case UIGuildCmd.REQUEST_GET_SMELTE_REWARD:
                if (Reply<GetSmeltRewardReply>(json) is not { } coin) return;
                data.SmeltGetState(true);
                UIGetRewardMgr.instance.ShowReward(coin.reward);
                break;
            case UIGuildCmd.GET_SMELTE_INFO:
                if (Reply<SmeltingFurnaceReply>(json) is { } smelter) data.SetSmelting(smelter);
                break;
            case UIGuildCmd.REQUEST_UPDATE_SMELTE:
                if (Reply<SmeltingFurnaceUpdateReply>(json) is { } furnaceUp) data.SmeltUpLevel(furnaceUp);
                break;
            case UIGuildCmd.UPDATE_TEMPLE:
                if (Reply<UpdateTempleLevelReply>(json) is { } temple) data.TempleUpLevel(temple);
                break;
            case UIGuildCmd.PRAY:
                if (Reply<GuildPrayReply>(json) is not { } pray) return;
                data.OnPray(pray);
                AnalyticsUtil.OnEvent("公会祈祷", "祈祷ID", pray.prayId.ToString(CultureInfo.InvariantCulture));
                break;
            case UIGuildCmd.GET_TEMPLE_INFO:
                if (Reply<GetTempleInfoReply>(json) is { } prayers) data.SetTempleInfo(prayers);
                break;
            case UIGuildCmd.GET_BOSS_INFO:
                if (Reply<GetBossInfoReply>(json) is { } boss) data.SetBossInfo(boss);
                break;
            case UIGuildCmd.CALL_BOSS:
                if (Reply<CallBossReply>(json) is not { } called) return;
                data.OnCallBoss(called);
                AnalyticsUtil.OnEvent("召唤BOSS", "召唤BOSS ID", called.bossId);
                break;
            case UIGuildCmd.BATTLE_BOSS:
                // Both the analytics record and the change of scene wait for an accepted reply, so
                // a refused boss fight leaves the player where they are.
                if (BatchReply.ShowIfFailed(json)) return;
                var battleType = (int)UIPresetTeamMgr.instance.battleType;
                AnalyticsUtil.OnRecordAnalytics(battleType);
                // Without a player record the battle is entered with an empty group instead of a
                // null one.
                BattleRequest.EnterBattleScene(battleType, PlayerData.playerVo?.GetBattleGroup() ?? new List<long>());
                break;
            case UIGuildCmd.GET_DAMAGE_RANK:
                if (Reply<GetDamageRankReply>(json) is { } ranking) data.GetDamageRank(ranking);
                break;
            case UIGuildCmd.PUSH_BOSS_HP:
                if (Push<PushBossHpReply>(json) is { } hp) data.OnBossHpChange(hp);
                break;
            case UIGuildCmd.PUSH_BOSS_CLOSE:
                // The push is a bare signal: its json is not read.
                data.OnBossClose();
                break;
            case UIGuildCmd.PUSH_BOSS_CALLED:
                if (Push<PushBossOpenReply>(json) is { } opened) data.OnBossOpen(opened);
                break;
            case UIGuildCmd.PUSH_SMELTE_INFO:
                if (Push<PushSmeltReply>(json) is { } smelteChange) data.OnSmeltChange(smelteChange);
                break;
            case UIGuildCmd.PUSH_TREE_INFO:
                if (Push<PushWorldTreeReply>(json) is { } treeChange) data.OnTreeChange(treeChange);
                break;
            case UIGuildCmd.PUSH_BOSS_COUNT:
                Push<SetBossCountReply>(json);
                break;
        }
    }

    private static void ApplyList(int mCmd, string json)
    {
        var reply = CommonResult.Decode<GetApplyListReply>(json);
        // Stored before the batch is told, as in EventList. A refused reply leaves the list that
        // was kept before.
        if (reply.result == 0) UIGuildDataMgr.instance.SetApplyList(reply.applyList);
        // First is told of failures too. When it returns true the method ends here, so a list
        // fetched by the start-up opens no screen.
        if (BatchReply.First(mCmd, 10, reply.result, reportFailure: true, showFailureInBatch: false)) return;
        // Reached only when First returned false: a list the player asked for opens the manager
        // panel, and a refused one opens nothing.
        if (reply.result == 0) MessageCenter.PostMessage(EMessage.Open_View, EPanelID.GuildManager);
    }

    /// <summary>
    /// Stored before the batch is told: the batch's last reply ends the start-up, and a list stored after that would
    /// open the event screen over the main city.
    /// </summary>
    private static void EventList(int mCmd, string json)
    {
        var reply = CommonResult.Decode<GetEventListReply>(json);
        if (reply.result == 0) UIGuildDataMgr.instance.SetGuildEventList(reply.events);
        // The return value is not needed, because this method opens no screen itself. The call
        // stands outside the test above so that a refused list is reported as well and the batch
        // does not wait for it.
        BatchReply.First(mCmd, 9, reply.result, reportFailure: true, showFailureInBatch: false);
    }

    /// <summary>
    /// The applicant is the one the request named. One who joined a guild meanwhile is taken off the list as well,
    /// after the reason is shown.
    /// </summary>
    private static void AcceptApply(string json, string clientJson)
    {
        var result = BatchReply.ResultOf(json);
        var asked = CommonResult.TryRead<AcceptApplyArgs>(clientJson, out var fault);
        if (result != 0) NetResultCode.TipResult((EResultCode)result);
        // Three results take the applicant off the list: 0, and the two codes for someone who is
        // already in a guild. After any other failure the application stays, so it can be answered
        // again.
        var removes = result is 0 or (int)EResultCode.error_union_has_joined or (int)EResultCode.error_player_has_union;
        if (!removes) return;
        // Checked only once a removal is due, so a reply that removes nothing does not log a
        // missing request. Without the request there is no player id, and the list is left alone.
        if (asked == null)
        {
            OutLog.LogError("an answer to an application came without the request it answers: " + fault, Environment.StackTrace);
            return;
        }
        // Comparing with true covers two cases at once: no list is kept, or the list lacks this
        // player. Either one is only logged, and the removal below is still called.
        if (UIGuildDataMgr.instance.applyList?.Exists(a => a.playerId == asked.playerId) != true)
            OutLog.LogWarning($"an answered application of {asked.playerId} is not among the applications");
        UIGuildDataMgr.instance.RemoveApply(asked.playerId);
    }

    /// <summary>
    /// Out of the guild by another's hand (the kicker's name shown as written, never as a key or markup): the player's own record says so at once, so the next guild button asks for
    /// the join list. Open screens and the kept guild stay as they are.
    /// </summary>
    private static void Kicked(string json)
    {
        if (Push<PushKickedReply>(json) is not { } kicked) return;
        // Without a player record there is nothing to reset, but the dialog below is still shown.
        if (PlayerData.playerVo is { } player)
        {
            player.guildId = 0;
            player.guildName = string.Empty;
        }
        UIDialog.Show(Language.textLiteral("ui_guild_beKicked", UIGuildUtil.GetPosition(kicked.position), LabelTextUtil.ShortName(kicked.kickerInfo?.name)));
    }

    /// <summary>A gift is told only to the giver, who records it.</summary>
    private static void PushedEvent(GuildEventRecord e)
    {
        if (e.noticeId == 6 && e._paramArr is { Count: > 0 } args)
        {
            var shown = TextUtil.ParamToLocal(args) ?? [];
            // The first parameter is the giver's name and is compared with the player's own. A
            // gift from someone else returns here and so never reaches AddEvent, while a gift
            // notice without parameters skips this block and is added like other events.
            if (shown[0] != PlayerData.playerVo?.name) return;
            // The second parameter says what was given; when there is only one parameter an empty
            // text is recorded.
            AnalyticsUtil.OnEvent("公会赠送", "赠送", shown.Count > 1 ? shown[1] : string.Empty);
        }
        UIGuildDataMgr.instance.AddEvent(e);
    }

    /// <summary>What was given since the last collection is recorded, and counts as collected.</summary>
    private static void CollectGiven(FragmentRequestRecord? request)
    {
        // No request is kept, so there are no counts to settle; the caller still shows its success
        // dialog.
        if (request == null) return;
        // Has to be worked out before receiveNum is overwritten. With currNum 8 and receiveNum 5,
        // 3 pieces are collected and receiveNum becomes 8, so a second call without new gifts
        // gives 0.
        var collected = request.currNum - request.receiveNum;
        request.receiveNum = request.currNum;
        // Recording comes after the counts are settled and may not disturb them: an exception is
        // logged, and the caller goes on to its success dialog.
        try
        {
            var parameters = AnalyticsUtil.GetDic();
            // Item and amount are joined by a star, so 3 pieces of item 1001 are recorded as
            // 1001*3. The invariant culture keeps the text the same on every device.
            parameters["获赠"] = string.Format(CultureInfo.InvariantCulture, "{0}*{1}", request.requestItem, collected);
            GameAnalytics.OnEvent("公会赠送", parameters);
        }
        catch (Exception e)
        {
            OutLog.LogException(e);
        }
    }

    /// <summary>
    /// For commands whose reply matters only as accepted or refused. A refusal is shown by
    /// ShowIfFailed and the success text is left out, so the player sees one or the other.
    /// </summary>
    private static void Success(string json, string key)
    {
        if (!BatchReply.ShowIfFailed(json)) UIDialog.Show(key);
    }

    /// <summary>A reply's record, or none when it was refused (shown) or does not read (logged).</summary>
    private static T? Reply<T>(string json) where T : CommonResult, new()
    {
        var reply = CommonResult.Decode<T>(json);
        // ShowIfFailed both shows the refusal and reports it, so a caller only has to test for
        // null and must not show the failure a second time.
        return NetResultCode.ShowIfFailed(reply.result) ? null : reply;
    }

    /// <summary>
    /// Unlike Reply it does not require a CommonResult, so it also reads plain records such as a
    /// member or an event. Callers test for null and skip the message when nothing could be read.
    /// </summary>
    private static T? Push<T>(string json) where T : class => CommonResult.Record<T>(json);
}
