/*
 * Applies what the server says about the player's role to PlayerData, the clock, the refill timers
 * and the battle. ProcessNetMessage picks a case by command, and the larger cases have their own
 * method. Replies with a result code change state only when it is 0, while parameter pushes are
 * applied as they come through ApplyParam. Most changes write the player's record first and then
 * post a message, so that listeners read the new value. Cases that change the record need a loaded
 * player and throw without one.
 */
using System.Globalization;
using Zomu.Client.Battle.Session;
using Zomu.Platform.Diagnostics;

namespace Zomu.Client.Session;

/// <summary>Receiver of the Role module: role creation, heartbeat, entering the city, reconnection, refills and the parameter push.</summary>
[ReceptionOf(ENetModule.Role)]
public sealed class UIRoleReception : NetBaseReception<UIRoleReception>
{
    /// <summary>
    /// Bounds of a refill wait in milliseconds: one second at the least, and ten minutes at the
    /// most for power.
    /// </summary>
    public const int MinRefillDelay = 1000;
    public const int MaxPowerRefillDelay = 600000;

    /// <summary>
    /// Kept in fields so that each timer or dialog call is given the same delegate object.
    /// </summary>
    private static readonly Handler PowerRefill = UIRoleRequest.RequestAddPower;
    private static readonly Handler CouponRefill = UIRoleRequest.RequestAddCoupon;
    private static readonly Handler LeaveGame = UILoginMgr.CompelLogout;

    /// <summary>The purchase record's item of a rename.</summary>
    public const string RenamePurchase = "修改名字";

    public override void ProcessNetMessage(int mCmd, string json, string clientJson)
    {
        // Not every case hides the wait indicator: entering the city, both refills and the
        // parameter push leave it as it is. A command without a case is ignored.
        switch ((ERoleCmd)mCmd)
        {
            case ERoleCmd.CREATE_PLAYER:
                UIWaiting.Hide();
                OutLog.Log("Create role reply:" + json);
                OnCreatePlayer(CommonResult.Decode<UIRoleRecords.PlayerCreateReply>(json));
                break;
            case ERoleCmd.PING:
                OnPing(Parse<RolePingReply>(json));
                break;
            case ERoleCmd.ENTER_MAIN_SCENE:
                OnEnterMainScene(CommonResult.Decode<CommonResult>(json));
                break;
            case ERoleCmd.NOTIFY_LOGIN_UDLINE:
                UIWaiting.Hide();
                // The only button logs the player out, so the notice cannot be dismissed back into
                // the game.
                UIDialog.ShowOneBtn(LeaveText(Parse<UIRoleRecords.NotifyLeaveGameReply>(json).leaveType), "ui_Confirm", LeaveGame);
                break;
            case ERoleCmd.BUY_POWER_MAX:
                UIWaiting.Hide();
                if (BatchReply.ShowIfFailed(json)) return;
                // The count is raised locally, because nothing but success is read from the reply:
                // 2 purchases become 3.
                RequirePlayer().buyPowerNum++;
                MessageCenter.PostMessage(EMessage.Power_Refresh);
                break;
            case ERoleCmd.REQUEST_ADD_POWER:
                OnAddPower(CommonResult.Decode<UIRoleRecords.RequestAddStaminaReply>(json));
                break;
            case ERoleCmd.CHANGE_PLAYER_NAME:
                UIWaiting.Hide();
                if (BatchReply.ShowIfFailed(json)) return;
                // The name is taken from the reply and not from what was asked for. The purchase
                // is reported only after the failure check, so a refused rename is not counted.
                RequirePlayer().name = Parse<UIRoleRecords.ChangePlayerNameReply>(json).name;
                AnalyticsUtil.OnPurchase(RenamePurchase, 1, WorldRule.player_change_name);
                MessageCenter.PostMessage(EMessage.Setting_ChangeName);
                break;
            case ERoleCmd.CHANGE_HEAD_ICON:
                UIWaiting.Hide();
                if (BatchReply.ShowIfFailed(json)) return;
                RequirePlayer().icon = Parse<UIRoleRecords.ChangePlayerIconReply>(json).icon;
                MessageCenter.PostMessage(EMessage.Setting_ChangeIcon);
                break;
            case ERoleCmd.CHANGE_TITLE:
                UIWaiting.Hide();
                if (BatchReply.ShowIfFailed(json)) return;
                RequirePlayer().title = Parse<UIRoleRecords.ChangePlayerTitleReply>(json).title;
                // A title change posts the icon's message; there is no separate one for titles
                // here, and the TITLE push does the same.
                MessageCenter.PostMessage(EMessage.Setting_ChangeIcon);
                break;
            case ERoleCmd.REQUEST_ADD_COUPON:
                OnAddCoupon(Parse<UIRoleRecords.RequestAddCouponReply>(json));
                break;
            case ERoleCmd.CHONG_LIAN:
                UIWaiting.Hide();
                OnReconnected(CommonResult.Decode<UIRoleRecords.ReconnectReply>(json));
                break;
            case ERoleCmd.ROLE_PARAM_CHANGE:
                ApplyParam(Parse<UIRoleRecords.PushRoleParamReply>(json));
                break;
        }
    }

    /// <summary>
    /// For records that must be there: JSON that yields no object throws here, with the type's
    /// name, instead of failing later on a null.
    /// </summary>
    private static T Parse<T>(string json) where T : class =>
        Util.ToObject<T>(json) ?? throw new InvalidDataException("empty " + typeof(T).Name + " record");

    /// <summary>
    /// Throws instead of dropping the change, so an update that arrives before login is not lost
    /// silently.
    /// </summary>
    private static PlayerRecord RequirePlayer() => PlayerData.playerVo ?? throw new InvalidOperationException("no player is loaded");

    private static void OnCreatePlayer(UIRoleRecords.PlayerCreateReply reply)
    {
        if (reply.result != 0)
        {
            NetResultCode.TipResult((EResultCode)reply.result);
            return;
        }
        // Success without a record contradicts itself, and the start-up cannot go on without a
        // player, so this throws before any state is changed.
        if (reply.playerBaseSVo == null) throw new InvalidDataException("role created without a player record");
        // The record is stored before AccountSuccess starts the next step, in the same order as
        // after a login.
        PlayerData.SetPlayerBaseVo(reply.playerBaseSVo);
        GameAnalytics.OnMissionCompleted(UICreateRoleLogic.Mission);
        GameInitRequest.AccountSuccess();
    }

    /// <summary>A heartbeat proves the connection whatever it carries; only a clock a calendar can hold is taken.</summary>
    private static void OnPing(RolePingReply reply)
    {
        UIWaiting.Hide();
        // A refused time leaves the old clock running. The check matters because refill waits are
        // counted from serviceTime.
        if (TimerUtils.IsServerTime(reply.last_packate_time))
        {
            TimerManager.serviceTime = reply.last_packate_time;
            return;
        }
        EngineLog.Warning("heartbeat server time " + reply.last_packate_time.ToString(CultureInfo.InvariantCulture) + " refused; the clock keeps "
            + TimerManager.serviceTime.ToString(CultureInfo.InvariantCulture));
    }

    private static void OnEnterMainScene(CommonResult reply)
    {
        // Comes before the result is looked at, so a refusal also counts as an answer.
        GameInitRequest.EnterMainSceneAnswered();
        if (reply.result == 0)
        {
            GameInitRequest.EnterMainCity();
            return;
        }
        // the loading screen would otherwise stay for good: say why and let the player ask again
        OutLog.LogError("entering the main city was refused: " + reply.result, Environment.StackTrace);
        // The text key is built from the code, so result 12 shows "error_12". The button sends the
        // request again.
        UIDialog.ShowOneBtn("error_" + reply.result.ToString(CultureInfo.InvariantCulture), "ui_retry", GameInitRequest.EnterMainScene);
    }

    /// <summary>
    /// Gives the text key for a forced leave; any code but 1 and 2, such as 0 or 3, gets the last
    /// text.
    /// </summary>
    internal static string LeaveText(int leaveType) => leaveType switch
    {
        1 => "ui_account_login_elsewhere",
        2 => "ui_server_maintenance",
        _ => "ui_enter_the_fatigue",
    };

    private static void OnAddPower(UIRoleRecords.RequestAddStaminaReply reply)
    {
        if (reply.result != 0)
        {
            NetResultCode.TipResult((EResultCode)reply.result);
            return;
        }
        // An absent key leaves 0 here, and then no timer is started.
        if (reply.nextAddPowerTime < 1) return;
        // The timer sends the refill request again, and its reply sets the next timer. A time
        // 45000 ms ahead waits 45000; one already past waits 1000; one 20 minutes ahead waits
        // 600000 and asks early.
        TimerManager.instance.DoOnce(RefillDelay(reply.nextAddPowerTime, MaxPowerRefillDelay), PowerRefill, true);
    }

    private static void OnAddCoupon(UIRoleRecords.RequestAddCouponReply reply)
    {
        if (reply.nextAddCouponTime < 1) return;
        // The longest wait is the configured number of minutes in milliseconds, so 5 gives 300000.
        // Math.Max keeps it from falling below MinRefillDelay, as Math.Clamp throws when its
        // minimum exceeds its maximum; a setting of 0 gives 1000.
        TimerManager.instance.DoOnce(RefillDelay(reply.nextAddCouponTime, Math.Max(MinRefillDelay, WorldRule.addCoupon_time * 60000)), CouponRefill, true);
    }

    /// <summary>The wait until a server time, cut to 32 bits and held within the refill bounds.</summary>
    internal static int RefillDelay(long at, int max) => Math.Clamp(unchecked((int)(at - TimerManager.serviceTime)), MinRefillDelay, max);

    private static void OnReconnected(UIRoleRecords.ReconnectReply reply)
    {
        if (reply.result != 0)
        {
            // A refused reconnection leaves no session to resume, so the player is logged out.
            UILoginMgr.CompelLogout();
            return;
        }
        // Any failure while the state is being restored ends in a logout, so the player is not
        // left in a half-resumed game.
        try
        {
            // The order of the branches matters. An ended battle is tested first, so its result
            // stays even though the server no longer counts the player as in battle. Next, a
            // replay or a battle the server does not know is left. What remains is live on the
            // server: one already running here has actorActive cleared, and one not yet running is
            // started.
            if (BattleDataMgr.IsBattleScene)
            {
                // what the server sends after this reply is the battle's state again, even where it repeats the last push
                BattleReception.Instance?.ForgetLast();
                // a battle whose end came is left by its result screens, which the player reads first
                if (BattleProcessMgr.instance.Ended && !ReplayBattleMgr.replay) OutLog.Log("reconnected as the battle ended; its result stays on the screen");
                // a replay has no server side to go on with: the reconnection leaves it
                else if (!reply.isInBattle || ReplayBattleMgr.replay) BattleExitUtil.ExitBattle();
                else if (BattleDataMgr.IsBattleing) BattleDataMgr.actorActive = false;
                else BattleRequest.StartBattle();
            }
            else if (UIMainCityDataMgr.isGameing && StoryProgressMgr.copyInfo is { nextPassMainId: 1 })
            {
                // A player in the game whose next main stage is still the first is sent straight
                // into that stage.
                UIStageRequest.EnterCopy(1, EBattleType.Main);
            }
            // Runs after each branch above, in battle or not, unless one of them threw.
            GameInitRequest.ResumeAfterReconnection();
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
            UILoginMgr.CompelLogout();
        }
    }

    /// <summary>
    /// Null or non-numeric text throws FormatException, and a number beyond 32 bits
    /// OverflowException. Callers parse before they assign, so the old value stays in both cases.
    /// </summary>
    private static int Number(string? text) => int.Parse(text ?? string.Empty, NumberStyles.Integer, CultureInfo.InvariantCulture);

    /// <summary>
    /// Each push carries one parameter as text. The value replaces the old one and is not a
    /// difference: exp 120 followed by a push of "150" gives 150. PAY_ITEM_COUNT is the exception,
    /// as it adds to a list. An unknown type changes nothing.
    /// </summary>
    private static void ApplyParam(UIRoleRecords.PushRoleParamReply push)
    {
        var player = RequirePlayer();
        var text = push.paramValue;
        switch ((WireCodes.ParamChangeType)push.paramType)
        {
            case WireCodes.ParamChangeType.LEVEL:
                OnLevel(player, Number(text));
                break;
            case WireCodes.ParamChangeType.VIP_LEVEL:
                player.vipLevel = Number(text);
                MessageCenter.PostMessage(EMessage.VIPLevel_Refresh);
                break;
            case WireCodes.ParamChangeType.PLAYER_EXP:
                player.exp = Number(text);
                MessageCenter.PostMessage(EMessage.Level_Refresh);
                break;
            case WireCodes.ParamChangeType.PLAYER_VIP_EXP:
                player.vipExp = Number(text);
                MessageCenter.PostMessage(EMessage.VIPLevel_Refresh);
                break;
            case WireCodes.ParamChangeType.UNION_ID:
                // Posts no message of its own; GuildID_Refresh goes out with UNION_NAME.
                player.guildId = Number(text);
                break;
            case WireCodes.ParamChangeType.UNION_NAME:
                player.guildName = text;
                MessageCenter.PostMessage(EMessage.GuildID_Refresh);
                break;
            case WireCodes.ParamChangeType.MY_GIVE_COUNT:
                var guild = UIGuildDataMgr.instance.guildData;
                // With no guild data loaded there is nothing to update, and the push is dropped
                // before its text is parsed.
                if (guild == null) return;
                guild.giveCount = Number(text);
                MessageCenter.PostMessage(EMessage.GuildGive_Refresh);
                break;
            case WireCodes.ParamChangeType.GUIDE_ID:
                player.currGuide = text;
                break;
            case WireCodes.ParamChangeType.TITLE:
                player.title = text;
                MessageCenter.PostMessage(EMessage.Setting_ChangeIcon);
                break;
            case WireCodes.ParamChangeType.BUY_GOLD_NUM:
                player.buyGoldCount = Number(text);
                MessageCenter.PostMessage(EMessage.BuyGold_Refresh);
                break;
            case WireCodes.ParamChangeType.CREATEDAYS:
                player.createDays = Number(text);
                break;
            case WireCodes.ParamChangeType.LOGINCOUNT:
                player.cumulativeLoginDays = Number(text);
                // the battle passes open by login days
                UIBattlePassDataMgr.instance.RedBattlePassPoint();
                break;
            case WireCodes.ParamChangeType.CUMULATIVECHARGEVALUE:
                // This total and the next are kept by the operations manager, not in the player's
                // record.
                UIOperationsDataMgr.instance.cumulativeTopup = Number(text);
                break;
            case WireCodes.ParamChangeType.CUMULACTIVECONSUMEVALUE:
                UIOperationsDataMgr.instance.cumulativeCost = Number(text);
                break;
            case WireCodes.ParamChangeType.COOK_LEVEL:
                player.cookLevel = Number(text);
                MessageCenter.PostMessage(EMessage.CookLevel_Refresh);
                break;
            case WireCodes.ParamChangeType.COOK_EXP:
                player.cookexp = Number(text);
                MessageCenter.PostMessage(EMessage.CookEXP_Refresh);
                break;
            // Both types write the same field, so the later push wins.
            case WireCodes.ParamChangeType.BUYCOUPONCOUNTS:
            case WireCodes.ParamChangeType.COUPONCOUNTS:
                player.buyTeamStageCounts = Number(text);
                break;
            case WireCodes.ParamChangeType.PAY_ITEM_COUNT:
                OutLog.Log("PAY_ITEM_COUNT:" + text);
                // Appends instead of replacing: pushes of "3" and then "5" leave both in the list.
                // The message and the page refresh follow, so they find the new entry.
                player.pay_item_count.Add(Number(text));
                MessageCenter.PostMessage(EMessage.Topup_OnFinished);
                PageTabManager.Refresh("Recharge", null);
                break;
            case WireCodes.ParamChangeType.GET_CODE:
                player.code = text;
                break;
            case WireCodes.ParamChangeType.GuidDillCount:
                player.guidWarCount = Number(text);
                MessageCenter.PostMessage(EMessage.GHYX_ADDCOUNT_REFRESH);
                break;
        }
    }

    private static void OnLevel(PlayerRecord player, int level)
    {
        // Set first, because the refresh message, the level-up and the guide check below come
        // after it and may depend on the new level.
        player.level = level;
        GameAnalytics.SetAccount(PlayerData.GetUserUnicodeID(), level, player.name ?? string.Empty, GameConnect.serverName);
        SocialAnalytics.LogAchieveLevelEvent(level);
        // Asked for only at an exact unlock level, whereas the arena data below is asked for again
        // at every level push from its minimum upwards. With both minimums at 20, level 20 asks
        // for both and level 21 only for the arena.
        if (ReachesActivityCopies(level)) UIActivityStageRequest.GetStageInfo();
        var arena = ModuleOpenCfgHelper.instance.GetCfg(nameof(ModuleType.Arena));
        // A module without a row in the table counts as not open, so nothing is requested.
        if (arena != null && level >= arena.minLevel)
        {
            UIRankArenaRequest.GetRankArenaInfo();
            UIRankArenaRequest.GetRankIDList();
        }
        // the welfare page last shown may hold rewards of the new level
        var welfare = ModuleOpenCfgHelper.instance.GetCfg(nameof(ModuleType.Welfare));
        if (welfare != null && level >= welfare.minLevel) UIWelfareDataMgr.instance.ShengJiInitPanel();
        MessageCenter.PostMessage(EMessage.Level_Refresh);
        UILevelUpMgr.instance.SaveUpLevel();
        UIGuideDataMgr.instance.CheckGuide();
    }

    /// <summary>The activity copies are asked for once when the level reaches any of their unlock levels.</summary>
    private static bool ReachesActivityCopies(int level)
    {
        foreach (var type in new[] { ModuleType.Copy_Association, ModuleType.Copy_Crystal, ModuleType.Copy_Train })
        {
            // The enum member's name is the table key, so renaming a member breaks the lookup; a
            // type without a row is passed over.
            if (ModuleOpenCfgHelper.instance.GetCfg(type.ToString()) is { } row && level == row.minLevel) return true;
        }
        return false;
    }
}
