using System.Globalization;

namespace Zomu.Client.Session;

/// <summary>
/// The start-up data batch: once the player record is known it loads the "Main" scene behind the
/// loading screen, asks every feature for its state, counts the replies the features report, and one
/// second after the last counted reply marks the player as in the game, sends the second batch, arms
/// the 04:00 refresh and asks to enter the main city. A batch that does not complete in time says what
/// is missing and offers to ask again.
/// </summary>
public static class GameInitRequest
{
    public const string OverName = "Over";

    /// <summary>Names of the counted first-batch replies, by report index.</summary>
    public static readonly IReadOnlyList<string> ReplyNames = StartupBatchTable.First.Where(r => r.Counts).Select(r => r.Request).ToArray();

    // the counted requests, in report-index order: the counted rows of the batch table, whose names the tests hold to these
    private static readonly Handler[] CountedRequests =
    [
        UIEquipRequest.RequestEquipList, UICardRequest.RequestCardList, UIBagRequest.RequestGoodsList,
        UIGiantRequest.RequestGiantList, UIStageRequest.GetCopyInfo, UIArenaRequest.GetArenaInfo, UIChatRequest.GetChatList,
        UIEscortRequest.GetEscortInfo, UIActivityStageRequest.GetStageInfo, UIGuildRequest.GetEventList,
        UIGuildRequest.GetApplyList, TopupAndShopRequest.InitTopupAndshop, UIActivityRequest.GetTimeTreasure,
        UIFriendRequest.GetFriendList, UISignRequest.GetMonthSignInfo, UIRankArenaRequest.GetRankArenaInfo,
        UIRankArenaRequest.GetRankIDList,
    ];

    private static readonly Handler FinishHandler = Finish;
    private static readonly Handler TimeoutHandler = OnBatchTimeout;
    private static readonly Handler RefreshHandler = GetData;
    private static readonly Handler EnterTimeoutHandler = OnEnterTimeout;
    private static readonly Handler EnterAgain = EnterMainScene;

    public static int receptionNum;
    public static int dataNum = ReplyNames.Count;

    /// <summary>How many second-batch replies report to the batch.</summary>
    public static readonly int AfterDataReplies = StartupBatchTable.Second.Count(r => r.Counts);

    /// <summary>The first batch's time limit, in milliseconds.</summary>
    public const int DefaultBatchTimeout = 30000;
    public static int receptionAfterDataNum;

    /// <summary>The second-batch replies that report: the phase ends with the last of them, not one later.</summary>
    public static int afterDataNum = AfterDataReplies;

    public static bool isGettingAfterData;
    public static bool isInitRequest;

    /// <summary>Names of the first-batch replies still awaited, in order, ending with "Over".</summary>
    public static readonly List<string> type = new();

    /// <summary>How long the first batch may take before the player is told what is missing.</summary>
    public static int batchTimeout = DefaultBatchTimeout;

    /// <summary>How long the entry into the main city may go unanswered before the player is asked to try again, in milliseconds.</summary>
    public const int DefaultEnterTimeout = 15000;

    public static int enterTimeout = DefaultEnterTimeout;

    /// <summary>The entry into the main city has been asked for and not answered yet.</summary>
    public static bool isEnteringMainScene { get; private set; }

    public static string NameOf(int index) =>
        index >= 0 && index < ReplyNames.Count ? ReplyNames[index] :
        index == ReplyNames.Count ? OverName : index.ToString(CultureInfo.InvariantCulture);

    /// <summary>A counted reply of the first batch; false outside it, and the caller then reacts as usual.</summary>
    public static bool Reception(int index)
    {
        if (!isInitRequest) return false;
        var name = NameOf(index);
        // a kind already counted (a retried request answered twice) must not end the batch with another still missing
        if (!type.Remove(name) || name == OverName) return true;
        receptionNum++;
        var next = type.Count > 0 ? type[0] : OverName;
        MessageCenter.PostMessage(EMessage.Loading_Map_Set_Value, (float)receptionNum / dataNum,
            string.Format(CultureInfo.InvariantCulture, "loading {0}/{1}({2})", receptionNum, dataNum, next));
        if (receptionNum == dataNum)
        {
            TimerManager.instance.RemoveHandler(TimeoutHandler);
            TimerManager.instance.DoOnce(1000, FinishHandler);
        }
        return true;
    }

    /// <summary>A reply of the second batch; false outside its phase.</summary>
    public static bool AfterDataReception()
    {
        if (!isGettingAfterData) return false;
        receptionAfterDataNum++;
        if (receptionAfterDataNum == afterDataNum) isGettingAfterData = false;
        return true;
    }

    /// <summary>Starts everything: the player record is known.</summary>
    public static void AccountSuccess()
    {
        UIManager.Instance?.DestoryAllPanel(true);
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.LoadingScene);
        UIMainCityUtil.IsInBattle = false;
        SceneManager.LoadScene(SceneRule.Main);
        InitRequest();
        UIGuideDataMgr.instance.InitSpric();
    }

    internal static void InitRequest()
    {
        isGettingAfterData = true;
        isInitRequest = true;
        receptionNum = 0;
        receptionAfterDataNum = 0;
        type.Clear();
        for (var i = 0; i <= ReplyNames.Count; i++) type.Add(NameOf(i));
        TimerManager.instance.DoOnce(batchTimeout, TimeoutHandler, true);
        GetData();
    }

    private static void GetData()
    {
        UIAccountRequest.SetLanguage(SettingData.setting.language);
        UIRoleRequest.Ping();
        foreach (var request in CountedRequests) request();
    }

    private static void Finish()
    {
        isInitRequest = false;
        receptionNum = 0;
        UIMainCityDataMgr.isGameing = true;
        GetDataAfterEnterMain();
        ArmDailyRefresh(TimerUtils.GetServerTime());
        EnterMainScene();
    }

    /// <summary>
    /// Asks to enter the main city, with a time-out of its own. While a lost connection is being restored nothing is
    /// sent: the restored connection asks (<see cref="ResumeAfterReconnection"/>), since a request sent before the
    /// player is restored belongs to nobody on the server.
    /// </summary>
    public static void EnterMainScene()
    {
        isEnteringMainScene = true;
        TimerManager.instance.DoOnce(enterTimeout, EnterTimeoutHandler, true);
        if (!GameConnect.isResetConnect) UIRoleRequest.EnterMainScene();
    }

    /// <summary>The server has answered the entry, yes or no: its time-out is off.</summary>
    public static void EnterMainSceneAnswered()
    {
        isEnteringMainScene = false;
        TimerManager.instance.RemoveHandler(EnterTimeoutHandler);
    }

    private static void OnEnterTimeout()
    {
        if (!isEnteringMainScene) return;
        if (GameConnect.isResetConnect)
        {
            // the reconnection in progress asks again once it is through
            TimerManager.instance.DoOnce(enterTimeout, EnterTimeoutHandler, true);
            return;
        }
        OutLog.LogError("entering the main city got no answer in " + enterTimeout + " ms", Environment.StackTrace);
        UIWaiting.Hide();
        UIDialog.ShowOneBtn("ui_not_connect_server", "ui_retry", EnterAgain);
    }

    /// <summary>
    /// A lost connection has been restored with the player kept: the step of the road under way is asked again, the
    /// start-up batch's requests still unanswered or the entry into the main city, since what was in flight went with
    /// the old connection.
    /// </summary>
    public static void ResumeAfterReconnection()
    {
        if (isInitRequest && receptionNum < dataNum)
        {
            OutLog.Log("reconnected during the start-up data; asking again for " + string.Join(", ", Missing()));
            RetryMissing();
        }
        if (isEnteringMainScene)
        {
            OutLog.Log("reconnected while entering the main city; asking again");
            EnterMainScene();
        }
    }

    /// <summary>The wait from <paramref name="now"/> to the next 04:00, the hour of the daily reset.</summary>
    public static int DelayToDailyRefresh(DateTime now)
    {
        var target = now.Hour <= 3 ? now.Date.AddHours(4) : now.Date.AddDays(1).AddHours(4);
        return (int)(target - now).TotalMilliseconds;
    }

    private static void ArmDailyRefresh(DateTime now)
    {
        TimerManager.instance.RemoveHandler(RefreshHandler);
        TimerManager.instance.DoOnce(DelayToDailyRefresh(now), RefreshHandler);
    }

    internal static void GetDataAfterEnterMain()
    {
        UIMiracleRequest.GetMiracleInfo();
        UIFriendRequest.AcceptFriend();
        UIEmailRequest.GetEmailList();
        UISignRequest.GetSignInfo();
        UISignRequest.GetFirstChargeStatus();
        UIMiningRequest.GetMiningInfo();
        UIShopRequest.GetVipGiftRecord();
        UITaskRequest.GetTaskList(TaskType.Achievement, false);
        UITaskRequest.GetTaskList(TaskType.NoviceWelfare, false);
        UITaskRequest.GetTaskList(TaskType.EveryDay, false);
        UIActivityRequest.GetActivityInfo();
        UIOperationsRequest.GetCumulativeInfo(1);
        UIOperationsRequest.GetCumulativeInfo(2);
        UIOperationsDataMgr.instance.isOpenCumulativeCost = true;
        UIOperationsDataMgr.instance.isOpenCumulativeTopup = true;
        UIOperationsRequest.GetFestivalActivitiesInfo(4);
        UIOperationsRequest.GetFestivalActivitiesInfo(3);
        UIOperationsRequest.FestivalLogion(6);
        UIOperationsRequest.GetRouletteStatus();
        UIWelfareRequest.GetChargeInfo();
        UIWelfareRequest.GetFundInfo();
        UIWelfareRequest.GetExchangeInfo();
        UIWorkShopRequest.GetMyWorkShop();
        UIOperationsRequest.GetSevenDayActivty();
        UIOperationsRequest.GetSevenDiscountInfo();
        UIWelfareRequest.GetWeekActivity();
        UIOperationsRequest.GetCard();
        UIWelfareRequest.GetNewPlayerChong();
        UIBattlePassRequest.GetBattlePassInfo();
    }

    /// <summary>The batch has been told it is complete: the first story stage, or the main city.</summary>
    public static void EnterMainCity()
    {
        if (StoryProgressMgr.copyInfo is { nextPassMainId: 1 })
        {
            UIStageRequest.EnterCopy(1, EBattleType.Main);
            return;
        }
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.LoadingScene);
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.Login);
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.MainCity);
    }

    /// <summary>
    /// Ends the batch where it stands (a forced logout): nothing more is counted, no time-out dialog comes, and the
    /// next login begins a batch of its own.
    /// </summary>
    public static void Stop()
    {
        isInitRequest = false;
        isGettingAfterData = false;
        receptionNum = 0;
        receptionAfterDataNum = 0;
        type.Clear();
        isEnteringMainScene = false;
        TimerManager.instance.RemoveHandler(TimeoutHandler);
        TimerManager.instance.RemoveHandler(FinishHandler);
        TimerManager.instance.RemoveHandler(EnterTimeoutHandler);
    }

    /// <summary>The first-batch replies still awaited.</summary>
    public static IReadOnlyList<string> Missing() => type.Where(n => n != OverName).ToArray();

    private static void OnBatchTimeout()
    {
        if (!isInitRequest || receptionNum >= dataNum) return;
        if (GameConnect.isResetConnect)
        {
            // the reconnection in progress asks again for what is missing once it is through
            TimerManager.instance.DoOnce(batchTimeout, TimeoutHandler, true);
            return;
        }
        var missing = Missing();
        var names = string.Join(", ", missing);
        OutLog.LogError("start-up data incomplete after " + batchTimeout + " ms; missing: " + names, Environment.StackTrace);
        UIWaiting.Hide();
        UIDialog.ShowOneBtn(Language.text("ui_startup_data_missing", names), "ui_retry", RetryMissing);
    }

    /// <summary>Asks again for what is still missing, and gives the batch another full time-out.</summary>
    public static void RetryMissing()
    {
        if (!isInitRequest) return;
        TimerManager.instance.DoOnce(batchTimeout, TimeoutHandler, true);
        foreach (var name in Missing())
        {
            var index = ReplyNames.ToList().IndexOf(name);
            if (index >= 0) CountedRequests[index]();
        }
    }
}
