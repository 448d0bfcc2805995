/*
 * Shows three parts, each with its own draw method reading the guild cache: the request list, the
 * player's own request and the gift count. OnShowPanel asks for fresh data and draws what the
 * cache holds at once; later messages redraw the part they concern. The countdown runs locally
 * between those messages: ShowMine sets timeDiff and starts the loop, and Tick counts it down.
 */
using static Zomu.Client.Guild.UIGuildRecords;
using VoidDelegate = Zomu.Platform.UI.UIEventListener.VoidDelegate;

namespace Zomu.Client.Guild;

/// <summary>
/// The guild's fragment requests: the open ones to give to, the player's own with its count and countdown on the
/// request button, and the day's gifts. It redraws from the cache on each request change while shown.
/// </summary>
public sealed class UIGuildFragmentHubPanel : UIBasePanel
{
    public const string CellView = "UI_Guild/PART_requestFragment";

    public VoidDelegate? OnMine;

    /// <summary>A tap on a request cell, with its request.</summary>
    public Action<FragmentRequestRecord?>? OnRequest;

    public UILabel? JunNum;
    public UILabel? NumLabel;
    public GameObject? CoolingTimeGO;
    public UILabel? CoolingTime;
    public UIItemGrid<UIGuildFragmentRequestItem>? pieceGrid;

    /// <summary>Seconds left on the own request.</summary>
    public int timeDiff;

    /// <summary>
    /// The one handler used to start and stop the countdown, shared by ShowMine, Tick and
    /// OnHidePanel.
    /// </summary>
    private readonly Handler _tick;
    private readonly MessageObservers _observers;

    public UIGuildFragmentHubPanel()
    {
        _tick = Tick;
        // Each message redraws its own part only, so a new gift count leaves the list and the
        // countdown alone.
        _observers = new MessageObservers()
            .On(EMessage.Guild_MyRequest_Refresh, ShowMine)
            .On(EMessage.Guild_Request_Refresh, ShowList)
            .On(EMessage.GuildGive_Refresh, ShowGifts);
        AddObserver = _observers.Listen;
        RemoveObserver = _observers.StopListening;
    }

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.First, UIPanelBgMode.IndistinctBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        JunNum = gameObject.FindThenScript<UILabel>("Gifts/JunNum");
        NumLabel = gameObject.FindThenScript<UILabel>("MineBtn/NumLabel");
        CoolingTimeGO = gameObject.FindCom("MineBtn/CoolingTimeGO");
        CoolingTime = gameObject.FindThenScript<UILabel>("MineBtn/CoolingTimeGO/CoolingTime");
        if (gameObject.FindCom("Scroll View/Grid") is { } grid)
            pieceGrid = new UIItemGrid<UIGuildFragmentRequestItem>(grid, CellView, gameObject.FindThenScript<UIScrollView>("Scroll View"), this);
    }

    public override void AddDelegate()
    {
        if (gameObject.FindCom("MineBtn") is { } mine) MyEventListener.Get(mine).onClick = g => OnMine?.Invoke(g);
    }

    public override void OnShowPanel()
    {
        UIGuildRequest.GetMyRequestGiveInfo();
        ShowList();
        ShowMine();
        ShowGifts();
    }

    /// <summary>
    /// A list not yet received is drawn as an empty one.
    /// </summary>
    public void ShowList() => pieceGrid?.UpdateList((UIGuildDataMgr.instance.requestList ?? []).Cast<object?>().ToList(), true);

    private void ShowGifts()
    {
        if (JunNum != null) JunNum.text = UIGuildUtil.GetPieceJindu(UIGuildDataMgr.instance.guildData?.giveCount ?? 0, WorldRule.guild_max_give_count);
    }

    /// <summary>The own request's count and, while it runs, its countdown from the server clock.</summary>
    public void ShowMine()
    {
        // Stopped first because this method runs again on each refresh: the early returns below
        // must leave no loop running for a request that is gone or has ended.
        TimerManager.instance.RemoveHandler(_tick);
        if (UIGuildDataMgr.instance.myRequest is not { } mine)
        {
            if (NumLabel != null) NumLabel.text = string.Empty;
            CoolingTimeGO?.SetActive(false);
            return;
        }
        if (NumLabel != null) NumLabel.text = UIGuildUtil.GetPieceJindu(mine.currNum, mine.requestNum);
        timeDiff = TimerUtils.timeDifferenceInt(mine.endTime);
        CoolingTimeGO?.SetActive(timeDiff > 0);
        // An ended request keeps its count on the button, but its countdown is hidden and no loop
        // starts.
        if (timeDiff <= 0) return;
        // Drawn at once, or the label would keep its old text until the first tick.
        ShowTime();
        TimerManager.instance.DoLoop(1000, _tick);
    }

    private void Tick()
    {
        // Counts without asking the server clock again; the next ShowMine corrects any drift. From
        // 2 it draws 1, then 0, and stops there.
        timeDiff--;
        if (timeDiff <= 0)
        {
            timeDiff = 0;
            TimerManager.instance.RemoveHandler(_tick);
        }
        ShowTime();
    }

    private void ShowTime()
    {
        if (CoolingTime != null) CoolingTime.text = TimerUtils.toTimeString(timeDiff);
    }

    public override void OnHidePanel()
    {
        // Without this the loop would go on calling Tick for a hidden panel.
        TimerManager.instance.RemoveHandler(_tick);
        pieceGrid?.Dispose();
        base.OnHidePanel();
        AssetMgr.instance.ReleaseUnusedAsset();
    }
}
