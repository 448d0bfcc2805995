/*
 * Connects the hub panel to the rest of the client in both directions. The constructor builds one
 * table of event ids and handlers; InitPanel fills the panel's click slots and hands it
 * AddObservers and RemoveObservers, which walk that table. A tap then opens a view, jumps to a
 * module, sends a request or changes the panel itself, while events mostly call back into the
 * panel. InitPanel has to run before the panel uses its slots.
 */
using Zomu.Client.UI.Framework;

namespace Zomu.Client.City;

/// <summary>The main city's logic: what every hub button does, and the hub's event subscriptions while it is shown.</summary>
public sealed class UIMainCityLogic : UIBaseLogic<UiMainCityPanel>
{
    /// <summary>The hub's handlers in the order they are added, kept so that removing them removes the same objects.</summary>
    private readonly List<(EMessage id, Delegate handler)> _observers;

    public UIMainCityLogic()
    {
        // The lambdas read panel when an event arrives, not here, so the table can be built before
        // a panel exists. Level_Refresh has three rows: the guide check, RefreshLevel and
        // OperateCheck. The casts fix each delegate's type and also choose between the two
        // OnCheckGuide overloads.
        _observers =
        [
            (EMessage.Friend_Open_View, (Handler)OnFriend),
            (EMessage.ActivityBtn, (Handler)(() => panel?.UPDataNewActiVity())),
            (EMessage.RedPoint_MainWorkShop, (Handler<bool>)(on => panel?.WorkShopMark(on))),
            (EMessage.RedPoint_Welfare, (Handler<bool>)(on => panel?.SetWelfareMark(on))),
            (EMessage.RedPoint_Guild, (Handler<bool>)(on => panel?.SetGuildMark(on))),
            (EMessage.RedPoint_FirstTopup, (Handler<bool>)(on => panel?.FirstTopupMark(on))),
            (EMessage.Level_Refresh, (Handler)OnCheckGuide),
            (EMessage.Achievement_IsFinished, (Handler<int>)OnCheckGuide),
            (EMessage.Back_Main_City, (Handler)(() => panel?.CheckAllState())),
            (EMessage.Level_Refresh, (Handler)RefreshLevel),
            (EMessage.Welfare_GetNoviceInfo, (Handler)(() => panel?.CheckNoviceBtn())),
            (EMessage.SetOpeningAdvSwitch, (Handler<bool>)(on => panel?.SetOpeningAdvertSwitch(on))),
            (EMessage.Miracle_SetInfo, (Handler)OnSetMiracle),
            (EMessage.RedPoint_FirstTopup_Check, (Handler)(() => panel?.FirstTopupCheck())),
            (EMessage.Guide_MainBarToRight, (Handler)(() => panel?.MainBarToRight())),
            (EMessage.Level_Refresh, (Handler)(() => panel?.OperateCheck())),
            (EMessage.RedPoint_chouKa, (Handler<bool>)(on => panel?.DrawMark(on))),
            (EMessage.RedPoint_Operate, (Handler<bool>)(on => panel?.MainMark(on))),
            (EMessage.RedPoint_Cumulative, (Handler<bool>)(on => panel?.MainMark(on))),
            (EMessage.RedPoint_CumulativeCost, (Handler<bool>)(on => panel?.MainMark(on))),
            (EMessage.RedPoint_NewPlay_Check, (Handler<bool>)(on => panel?.NwaPlayermarlCheak(on))),
            (EMessage.RedPoint_NewSing, (Handler<bool>)(on => panel?.NewSing(on))),
            (EMessage.RedPoint_Copy, (Handler<bool>)(on => panel?.CheckCopyMark(on))),
            (EMessage.Refresh_MainCityTask, (Handler)(() => panel?.RefreshTask())),
            (EMessage.UI_WarMakesRefreshRedPoint, (Handler)(() => panel?.RefreshFigCommandMark())),
            (EMessage.Language_OnChange, (Handler)(() => panel?.RefreshTask())),
        ];
    }

    /// <summary>The events the hub listens to while shown, in the order they are added.</summary>
    public IReadOnlyList<(EMessage id, Delegate handler)> Observers => _observers;

    public override void Show(EPanelID id, PanelData? data, bool repeatShow)
    {
        // The caller's repeatShow goes no further: the base gets false whatever was passed in.
        base.Show(id, data, false);
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.MainTopBar);
    }

    public override void InitPanel()
    {
        var p = panel;
        // Without a panel no slot is filled and no observer hook is set.
        if (p == null) return;
        p.OnArenaBtn = _ => Open(EPanelID.JJCMenu);
        p.OnWekfare = _ => UIMainCityUtil.SetWelfareRequestNum(UIWelfareType.BuyCard);
        p.OnShop = _ => Open(EPanelID.Shop);
        p.OnTopup = _ => JumpMapper.Jump(ModuleType.RechargeShop, 0, null);
        p.OnGetCard = _ =>
        {
            // Any flag other than Open ends the tap without a request.
            if (ModuleOpenCfgHelper.CheackOpenFlag(ModuleType.Treasure, true) == OpenFlag.Open) TopupAndShopRequest.InitTopupAndshop();
        };
        p.OnActCopyBtn = _ =>
        {
            if (ModuleOpenCfgHelper.CheackOpenFlag(ModuleType.Copy_Association, true) == OpenFlag.Open) Open(EPanelID.ACTCOPY);
        };
        p.OnTimeTreasure = _ => UIActivityRequest.GetTimeTreasure();
        p.OnGuild = _ =>
        {
            // A missing playerVo counts as guild id 0, so it asks for the guild list; an id of 12
            // asks for that player's guild info.
            if ((PlayerData.playerVo?.guildId ?? 0) != 0) UIGuildRequest.GetGuildInfo();
            else UIGuildRequest.GetGuildList();
        };
        p.OnMiracle = _ => UIMiracleRequest.GetMiracleInfo();
        p.OnFirstTopup = _ =>
        {
            // Set ahead of the request, so the flag is already true when the request goes out.
            UIMainCityUtil.OpenFirstBtn = true;
            UISignRequest.GetFirstChargeStatus();
        };
        p.OnWorldBoss = _ => UIGiantRequest.GetWordBossInfo();
        p.OnNovice = _ => Open(EPanelID.SevenDayThoseThing);
        p.OnTips = _ => panel?.ShowTips();
        p.OnOperate = _ => UIMainCityUtil.SetOperateRequestNum();
        p.OnDiscounted = _ => JumpMapper.Jump(ModuleType.RechargeShop, (int)CustomTabType.GiftPack, null);
        p.OnRetract = _ => panel?.SetRetractState();
        p.OnNenSignIn = _ => Open(EPanelID.NewSingIn);
        p.OnTeamCopy = _ =>
        {
            GameSocket.SendMessage(ENetModule.TEAM_FUBEN, (int)TeamStageCmd.GET_Team_Juan, null, false);
            // The request has no body, and this is the one slot here that puts up the waiting view
            // itself.
            UIWaiting.Show();
        };
        p.OnLink = _ => SDKChannel.OpenUrl(WorldRule.maincity_link_Btn_goto);
        // Posts directly because Open carries no panel data, and this view is given the value 1.
        p.OnCourse = _ => MessageCenter.PostMessage(EMessage.Open_View, EPanelID.BattleCourse, new PanelData(1));
        p.OnAllAux = _ => Open(EPanelID.AUXEMU);
        p.OnAllCopy = _ => Open(EPanelID.CopyEMU);
        p.OnStoryLine = _ => Open(EPanelID.StoryLine);
        p.OnYingLingBtn = _ =>
        {
            // Bless is handed to OpenViewMgr before the altar request leaves; this handler posts
            // no Open_View of its own.
            OpenViewMgr.instance.AddView(EPanelID.Bless, null);
            UIBlessRequest.GetBlessAltarInfo(1);
        };
        p.OnURcardBtn = _ =>
        {
            // Ends in the same request as OnGetCard, but sets the pool jump first.
            UiTopAndShopDataMgr.CardPoolJump = 4;
            TopupAndShopRequest.InitTopupAndshop();
        };
        p.OnFigCommandBtn = _ => Open(EPanelID.UIWarMakesPanel);
        p.OnCPRankBtn = _ => UIRankArenaRequest.GetRankPower();
        // The panel receives these as delegates and decides when they run; nothing in this class
        // calls them.
        p.AddObserver = AddObservers;
        p.RemoveObserver = RemoveObservers;
    }

    public void OnFriend() => Open(EPanelID.Friend);

    /// <summary>
    /// Fits the Handler&lt;int&gt; of Achievement_IsFinished; the id is ignored, so every finished
    /// achievement leads to the same check as a level-up.
    /// </summary>
    public void OnCheckGuide(int taskID) => OnCheckGuide();

    /// <summary>A level-up or a finished achievement on the hub may start a guide at once.</summary>
    public void OnCheckGuide()
    {
        // Away from the main city the event is dropped here, not kept for later.
        if (UIMainCityUtil.IsInMainCity) UIGuideDataMgr.instance.BackMainCityStartGuide();
    }

    public void RefreshLevel()
    {
        panel?.SetAllLock();
        panel?.CheckHide();
    }

    /// <summary>During the start-up data the miracle info only sets the hub's effect.</summary>
    public void OnSetMiracle()
    {
        // Outside the start-up data, new miracle info opens the battle view and then updates the
        // hub; missing info counts as not open.
        if (!GameInitRequest.isGettingAfterData) Open(EPanelID.MiracleBattle);
        panel?.SetMircaleOpenState(UIMiracleDataMgr.instance.miracleInfo?.isOpen ?? false);
    }

    /// <summary>
    /// Handlers travel as plain Delegate, so the compiler does not check a row's parameter type
    /// against what its event posts.
    /// </summary>
    private void AddObservers()
    {
        foreach (var (id, handler) in _observers) MessageCenter.Add(id, handler);
    }

    /// <summary>
    /// Walks the same table as AddObservers, so a new event needs only a new row.
    /// </summary>
    private void RemoveObservers()
    {
        foreach (var (id, handler) in _observers) MessageCenter.Remove(id, handler);
    }

    /// <summary>
    /// Only posts the message, with no data; opening the view is up to whoever receives it.
    /// </summary>
    private static void Open(EPanelID id) => MessageCenter.PostMessage(EMessage.Open_View, id);
}
