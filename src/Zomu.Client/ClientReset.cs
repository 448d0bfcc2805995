namespace Zomu.Client;

/// <summary>
/// The client's state back to a known start. <see cref="Account"/> is what a forced logout ends: everything that
/// belongs to the signed-in account. <see cref="Process"/> is what a new start of the client finds: the account's
/// state and every static service as it was before the first scene; a host that starts the client again in the
/// same process (the headless harnesses) calls it first. The device's clock and zone hooks are the device's, not
/// the client's: a host that sets them puts them back.
/// </summary>
public static class ClientReset
{
    /// <summary>The signed-in account's records, the start-up batch, the reconnection and the data managers.</summary>
    public static void Account()
    {
        UIMainCityDataMgr.isGameing = false;
        // the hub's state goes with its subscriptions; the next account's first access makes it anew
        UIMainCityUtil.Existing?.Dispose();
        if (BattleDataMgr.actorActive) BattleDataMgr.actorActive = false;
        BattleRequest.ForgetStartBattle();
        // a replay asked for and not answered is the account's; its late reply must not pass for the next account's
        BattleRequest.TakeReplayAsked();
        // the battle's timers and a move range in flight would run into the next account's frames
        BattleMap.RemoveTimers();
        BattleMoveUtil.Cancel();
        BattleActorUtil.actorPrefab = null;
        UIPlotText.Forget();
        UIBattleSetPanel.ForgetTimer();
        MyUICamera.instance = null;
        TeamStageCounter.NeedNum = 0;
        JumpMapper.arg_one = 0;
        JumpMapper.arg_panelData = null;
        UIGetItemMgr.Clear();
        AdvertCheckerFactory.Clear();
        UIStageMapPanel.JumpToChapter = 1;
        UIStageMapPanel.jumpToStage = null;
        // the card book's last tab is the account's browsing, not the next account's
        UIPokedexPanel.Careertype = EUICareerType.All;
        // the ranking contest's chosen server is the account's; the next one starts on its own server
        UIRankingRankView.ServerId = 0;
        // a founding unanswered at the logout is not the next account's
        UIGuildRequest.Founding = false;
        GameConnect.Forget();
        GameInitRequest.Stop();
        // the week boxes, the festival days and the invite tasks are kept by their classes, not by the managers the logout drops
        UIWelfareDataMgr.WeekActivityVo = new();
        UIActivityMgr.Forget();
        UIWelfareInviteView.Forget();
        // the last draw's results live outside the data managers; the next account's preview must not list them
        UIDrawResultData.Forget();
        // the custom pages' hub outlives scenes, not accounts: the next account must not see these dots
        CustomPageManager.Existing?.Forget();
        DisposeDataMgr.ClearAll();
        PlayerData.Clear();
    }

    /// <summary>The account's state and every static service of the client as at process start.</summary>
    public static void Process()
    {
        Account();
        GameDebug.ResetSinks();
        // the opening adverts are offered once a program run: they outlive a logout
        UiMainCityPanel.openingAdvertSwitch = true;
        OpeningScrollAdvertPanel.advertList.Clear();
        AdvertPicture.ResetSession();
        GoodsSprites.Reset();
        PageTabManager.Reset();
        UIEventMgr.Clear();
        WorldRule.Reset();
        UIThreadEventMgr.ResetForTests();
        ResUpdateMgr.ResetForTests();
        ResInitMgr.ResetForTests();
        GameInitMgr.ResetForTests();
        AssetBundleLoad.instance.ResetForTests();
        AssetBundleManager.instance.ResetForTests();
        // a switch left running by a host that is gone would hold every later switch back
        LoadLevelMgr.instance.ResetForTests();
        PlotCfgHelper.instance.ResetForTests();
        UIPlotEditFile.Reset();
        TestSkillEffectMain.Reset();
        UILogicManager.instance.ResetForTests();
        SDKChannel.ResetForTests();
        // the text a copy button put on the clipboard is this run's
        Clipboard.Forget();
        SettingData.ResetForTests();
        UILoginMgr.ResetForTests();
        LoginServerMgr.instance.ResetForTests();
        ServerListDataMgr.instance.ResetForTests();
        LoginNoticeMgr.instance.ResetForTests();
        AnalyticsUtil.ResetForTests();
        SocialAnalytics.ResetForTests();
        SharePlatform.ResetForTests();
        NotificationsManager.ResetForTests();
        ObbLoadingLogic.Reset();
        ObbMsgBoxLogic.Reset();
        QualitySettings.Reset();
        PathRule.DataUrl = string.Empty;
        GameConnect.server = null;
        GameConnect.serverId = 0;
        GameConnect.serverName = string.Empty;
        GameInitRequest.dataNum = GameInitRequest.ReplyNames.Count;
        GameInitRequest.afterDataNum = GameInitRequest.AfterDataReplies;
        GameInitRequest.batchTimeout = GameInitRequest.DefaultBatchTimeout;
        GameInitRequest.enterTimeout = GameInitRequest.DefaultEnterTimeout;
        TimerManager.serviceTime = 0;
        // a new process has nothing armed; a timer of the run before would fire into the next one
        TimerManager.instance.RemoveAllHandler();
        UIWaiting.Hide();
        UIPanelWaiting.Hide();
        UIDialog.ClearQueues();
        BagItemUtil.Reset();
        UIBattleWinPanel.ResetCellView();
        CardItemUtil.Reset();
        UIModel.ResetSlots();
        // the low-chance warning outlives an account, not the process
        UIEquipUpgradePanel.WantTips = true;
    }
}
