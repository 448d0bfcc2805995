using System.Globalization;

namespace Zomu.Client.Session;

/// <summary>
/// The game's analytics records that several features share: missions per battle type, the arena and branch-copy
/// results, the account bindings, the miracle battle and purchases with the channel's suffix. A recorder's failure is
/// logged and costs the caller nothing.
/// </summary>
public static class AnalyticsUtil
{
    public const string LevelKey = "等级";
    public const string StageMission = "关卡";
    public const string MiningBossMission = "探矿BOSS";
    public const string CardMission = "获得卡牌";
    public const string BranchWinEvent = "支线副本胜利";
    public const string ArenaEvent = "竞技场对战";
    public const string BindAccountEvent = "绑定帐号";
    public const string BindQuestionEvent = "绑定密保";
    public const string MiracleEvent = "奇迹战场";

    /// <summary>The one parameter map of the events built here, cleared for each.</summary>
    private static readonly Dictionary<string, object> dic = new(StringComparer.Ordinal);

    /// <summary>The shared map, emptied; an event is recorded before the next call.</summary>
    public static Dictionary<string, object> GetDic()
    {
        dic.Clear();
        return dic;
    }

    internal static void ResetForTests() => dic.Clear();

    /// <summary>The build's distribution channel, as the records name it.</summary>
    public static string GetPlatformName() => SDKChannel.GetChannelId().ToString(CultureInfo.InvariantCulture);

    /// <summary>Records a purchase made with the game's currency, the item named with the build's channel.</summary>
    public static void OnPurchase(string item, int itemNumber, double priceInVirtualCurrency) =>
        GameAnalytics.OnPurchase(item + GetPlatformName(), itemNumber, priceInVirtualCurrency);

    /// <summary>Records a custom event of one parameter.</summary>
    public static void OnEvent(string name, string key, object value) => Guard(() =>
    {
        var parameters = GetDic();
        parameters[key] = value;
        GameAnalytics.OnEvent(name, parameters);
    });

    /// <summary>"30~40" for level 37: the level's ten and the next.</summary>
    public static string LevelSection(int level)
    {
        var low = (int)Math.Floor(level / 10.0) * 10;
        return string.Format(CultureInfo.InvariantCulture, "{0}~{1}", low, low + 10);
    }

    private static string PlayerSection() => LevelSection(PlayerData.playerVo?.level ?? 0);

    public static void OnRecordAnalytics(UIAccountRecords.UILoginBindAccountReply bound) => Guard(() => LevelEvent(BindAccountEvent));

    public static void OnRecordAnalytics(UIAccountRecords.UILoginBindQuestionReply bound) => Guard(() => LevelEvent(BindQuestionEvent));

    public static void OnMiracleAnalytics() => Guard(() => LevelEvent(MiracleEvent));

    public static void OnRecordAnalytics(Pve.UITrainingCampRecords.PushPassReply push) => Guard(() =>
    {
        var mission = string.Format(CultureInfo.InvariantCulture, "训练营{0}波", push.index);
        if (push.isPass) GameAnalytics.OnMissionCompleted(mission);
        else GameAnalytics.OnMissionFailed(mission, "被虐");
    });

    /// <summary>A card won in a copy or made from fragments: its mission begun and completed at once.</summary>
    public static void OnGetCard(string cardName) => Guard(() =>
    {
        GameAnalytics.OnMissionBegin(CardMission + cardName);
        GameAnalytics.OnMissionCompleted(CardMission + cardName);
    });

    /// <summary>A battle entered from the formation screen begins its mission; types other than the stages and the mining boss record nothing.</summary>
    public static void OnRecordAnalytics(int battleType) => Guard(() =>
    {
        switch ((EBattleType)battleType)
        {
            case EBattleType.Main:
            case EBattleType.Branch:
                GameAnalytics.OnMissionBegin(StageMission + UIPresetTeamMgr.instance.levelId.ToString(CultureInfo.InvariantCulture));
                break;
            case EBattleType.MiningBoss:
                GameAnalytics.OnMissionBegin(MiningBossMission + LevelSection(Pve.UIMiningDataMgr.instance.nextBossLv));
                break;
        }
    });

    /// <summary>Records the result of a battle that ended normally.</summary>
    public static void OnRecordAnalytics(NormalBattleEndPush end) => Guard(() =>
    {
        var won = BattleDataMgr.mapInfo is { } map && end.winnerGroup == map.GetOurGroupId();
        switch (end.battleType)
        {
            case EBattleType.Main:
            case EBattleType.Branch:
                var mission = StageMission + UIPresetTeamMgr.instance.levelId.ToString(CultureInfo.InvariantCulture);
                if (won) GameAnalytics.OnMissionCompleted(mission);
                else GameAnalytics.OnMissionFailed(mission, "任务失败");
                if (end.battleType != EBattleType.Branch) break;
                // reports are keyed by this name, which the branch copies record whatever the outcome
                var difficulty = StageBranchCfgHelper.instance.GetCfg(UIPresetTeamMgr.instance.levelId)?.difficulty ?? 0;
                var parameters = GetDic();
                parameters["胜利"] = "难度" + difficulty.ToString(CultureInfo.InvariantCulture);
                GameAnalytics.OnEvent(BranchWinEvent, parameters);
                break;
            case EBattleType.MiningBoss:
                var boss = MiningBossMission + LevelSection(Pve.UIMiningDataMgr.instance.nextBossLv);
                if (won) GameAnalytics.OnMissionCompleted(boss);
                else GameAnalytics.OnMissionFailed(boss, "被虐");
                break;
        }
    });

    /// <summary>Records the result of an arena battle: a draw, a win or a loss, with the player's rank band.</summary>
    public static void OnRecordAnalytics(ArenaBattleEndReply end) => Guard(() =>
    {
        var won = BattleDataMgr.mapInfo is { } map && end.winnerGroup == map.GetOurGroupId();
        var outcome = end.isDraw ? "平局" : won ? "胜利" : "失败";
        var parameters = GetDic();
        parameters[outcome] = "段位-" + (Arena.UIArenaDataMgr.instance.ArenaInfoVo?.myDan ?? 0).ToString(CultureInfo.InvariantCulture);
        GameAnalytics.OnEvent(ArenaEvent, parameters);
    });

    private static void LevelEvent(string name)
    {
        var parameters = GetDic();
        parameters[LevelKey] = PlayerSection();
        GameAnalytics.OnEvent(name, parameters);
    }

    private static void Guard(Action record)
    {
        try
        {
            record();
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
    }
}
