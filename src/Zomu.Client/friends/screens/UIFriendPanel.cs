/*
 * Shows four tabs over the shared cache in UIFriendDataMgr. Clicks send requests through the On...
 * delegates; the answers come back as messages, which the constructor maps to redraws.
 * OnFriendClassChange is the central step: it stores the tab in viewType, switches pages and fills
 * either the one list shared by the first three tabs or the lent-card page. Smaller messages touch
 * only the affected rows and counts. The delegates must be set before AddDelegate binds them.
 */
using System.Globalization;
using VoidDelegate = Zomu.Platform.UI.UIEventListener.VoidDelegate;

namespace Zomu.Client.Guild;

/// <summary>
/// The friend screen: my friends with the daily stamina gifts, find friends (recommendations and a search by name),
/// the applications received, and my lent card with its friend money. The tabs redraw from the friend cache.
/// </summary>
public sealed class UIFriendPanel : UIBasePanel
{
    public const string TabName = "Guide_Friend_TapBtn_";
    /// <summary>
    /// One tab per UIFriendView value, 0 to 3; the number also ends the tab's object name and its
    /// page's name.
    /// </summary>
    public const int TabCount = 4;

    public VoidDelegate? OnSendAll;
    public VoidDelegate? OnRefresh;
    public VoidDelegate? OnSearch;
    public VoidDelegate? OnGetReward;
    public VoidDelegate? OnSelectCard;

    /// <summary>Asked on a tab's click; false keeps the current tab (the tab then follows a reply).</summary>
    public Func<int, bool>? TabClickFilter;

    /// <summary>
    /// Tabs, and in FriendClassList their pages, at the same positions. A position is used as the
    /// UIFriendView value, which holds when all four tabs are found. A missing page is stored as
    /// null to keep its place.
    /// </summary>
    public readonly List<GameObject> FriendClassGroup = new();
    public readonly List<GameObject?> FriendClassList = new();
    public UIFriendView viewType = UIFriendView.MyFriend;
    public UIFriendListView? listView;

    public UILabel? friendNum;
    public UILabel? powerGet;
    public UILabel? powerSend;
    public UILabel? acceptNum;
    public UILabel? friendMoney;
    public UILabel? moneyLimit;
    public UIProgressBar? moneyLimitBar;
    public UIInput? searchInput;
    public GameObject? Btn_AppMark;
    public PartCardItem? lentCard;

    private readonly MessageObservers _observers;

    /// <summary>
    /// The recommendation and lent-card replies switch to their own tab, while a friend list
    /// refresh redraws whichever tab is current. The lambdas read listView when the message
    /// arrives, because it does not exist yet here.
    /// </summary>
    public UIFriendPanel()
    {
        _observers = new MessageObservers()
            .On(EMessage.Friend_Accept_Refresh, Redraw)
            .On(EMessage.Friend_Recommend_Refresh, () => OnFriendClassChange((int)UIFriendView.RecommendFriend))
            .On<OtherPlayerRecord>(EMessage.Friend_SearchPlayer, ShowFound)
            .On<long>(EMessage.Friend_Accept_Remove, OnAcceptRemoved)
            .On<long>(EMessage.Friend_Add_SendSuccess, id => listView?.SetItemHide(id))
            .On(EMessage.Friend_List_Refresh, () => OnFriendClassChange((int)viewType))
            .On<long>(EMessage.Friend_Give_Streng, OnGiven)
            .On<long>(EMessage.Friend_Remove, OnRemoved)
            .On(EMessage.Friend_Assist_GetMyCard, () => OnFriendClassChange((int)UIFriendView.Assist))
            .On(EMessage.Friend_AssistCardFinished, DrawLentCard)
            .On(EMessage.Friend_Assist_GetRewardFinished, DrawFriendMoney);
        AddObserver = _observers.Listen;
        RemoveObserver = _observers.StopListening;
    }

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.First, UIPanelBgMode.IndistinctBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        for (var i = 0; i < TabCount; i++)
        {
            if (gameObject.FindCom("TabBar/" + TabName + i) is not { } tab) continue;
            FriendClassGroup.Add(tab);
            FriendClassList.Add(gameObject.FindCom("Page" + i));
        }
        if (gameObject.FindCom("FriendList") is { } list) listView = new UIFriendListView(list, this);
        friendNum = gameObject.FindThenScript<UILabel>("Page0/FriendNum");
        powerGet = gameObject.FindThenScript<UILabel>("Page0/PowerGet");
        powerSend = gameObject.FindThenScript<UILabel>("Page0/PowerSend");
        acceptNum = gameObject.FindThenScript<UILabel>("Page2/AcceptNum");
        friendMoney = gameObject.FindThenScript<UILabel>("Page3/FriendMoney");
        moneyLimit = gameObject.FindThenScript<UILabel>("Page3/MoneyLimit");
        moneyLimitBar = gameObject.FindThenScript<UIProgressBar>("Page3/MoneyLimitBar");
        searchInput = gameObject.FindThenScript<UIInput>("Page1/Input");
        Btn_AppMark = gameObject.FindCom("TabBar/" + TabName + "2/mark");
        if (gameObject.FindCom("Page3/Card") is { } cardParent) lentCard = CardItemUtil.GetCardItem(cardParent, CardItemOptions.Plain());
        // the assist tab is decided once, when the screen is made
        if (FriendClassGroup.Count > 3) FriendClassGroup[3].SetActive(ModuleOpenCfgHelper.CheackOpenFlag(ModuleType.UI_Battle_Assist, false) != OpenFlag.Close);
    }

    public override void AddDelegate()
    {
        for (var i = 0; i < FriendClassGroup.Count; i++)
        {
            // A copy per turn is needed: the closures would otherwise share i, and with four tabs
            // each click would pass 4.
            var index = i;
            MyEventListener.Get(FriendClassGroup[i]).onClick = _ => ClickTab(index);
        }
        Bind("Page0/SendAllBtn", OnSendAll);
        Bind("Page1/RefreshBtn", OnRefresh);
        Bind("Page1/SearchBtn", OnSearch);
        Bind("Page3/CollectBtn", OnGetReward);
        Bind("Page3/ChooseBtn", OnSelectCard);
    }

    /// <summary>
    /// Captures the delegate as it is now, unlike TabClickFilter, which is read afresh at each
    /// click.
    /// </summary>
    private void Bind(string path, VoidDelegate? click)
    {
        if (gameObject.FindCom(path) is { } go) MyEventListener.Get(go).onClick = g => click?.Invoke(g);
    }

    /// <summary>
    /// Without a filter each click switches at once. UIFriendLogic's filter returns false for index
    /// 3 and requests the lent card; the Friend_Assist_GetMyCard message then makes the switch.
    /// </summary>
    public void ClickTab(int index)
    {
        if (TabClickFilter?.Invoke(index) ?? true) OnFriendClassChange(index);
    }

    public override void OnShowPanel() => Redraw();

    /// <summary>The current tab again, and the applications mark.</summary>
    public void Redraw()
    {
        OnFriendClassChange((int)viewType);
        Btn_AppMark?.SetActive(UIFriendDataMgr.instance.AcceptFriendList is { Count: > 0 });
    }

    /// <summary>
    /// Also used to redraw the current tab, so calling it with an unchanged index is normal. Lists
    /// come straight from the cache, and a null one is drawn as an empty list.
    /// </summary>
    public void OnFriendClassChange(int index)
    {
        var data = UIFriendDataMgr.instance;
        viewType = (UIFriendView)index;
        for (var i = 0; i < FriendClassList.Count; i++) FriendClassList[i]?.SetActive(i == index);
        for (var i = 0; i < FriendClassGroup.Count; i++) ColorUtil.GrayLook(FriendClassGroup[i], i != index);
        listView?.go.SetActive(viewType != UIFriendView.Assist);
        switch (viewType)
        {
            case UIFriendView.MyFriend:
                listView?.Show(data.friendAllList ?? []);
                DrawCounts();
                break;
            case UIFriendView.RecommendFriend:
                if (data.RecommendPlayers is { } players) listView?.Show(players, UIFriendView.RecommendFriend);
                else listView?.ShowEmpty(UIFriendView.RecommendFriend);
                break;
            case UIFriendView.MyApplication:
                // A null list means no applications are cached: the rows are emptied but the count
                // label keeps its text. An empty list goes on and draws a count of 0.
                if (data.AcceptFriendList is not { } asks)
                {
                    listView?.ShowEmpty(UIFriendView.MyApplication);
                    break;
                }
                listView?.Show(asks, UIFriendView.MyApplication);
                DrawAcceptCount();
                break;
            case UIFriendView.Assist:
                DrawFriendMoney();
                DrawLentCard();
                break;
        }
    }

    private void DrawCounts()
    {
        var data = UIFriendDataMgr.instance;
        LabelText.SetText(friendNum, UIFriendUtil.GetFriendNumString(data.friendAllList?.Count ?? 0));
        LabelText.SetText(powerGet, UIFriendUtil.GetPowerNumString(data.acceptNum));
        LabelText.SetText(powerSend, UIFriendUtil.GetSendNumString(data.giveNum));
    }

    private void DrawAcceptCount() => LabelText.SetText(acceptNum, UIFriendUtil.GetAcceptString(UIFriendDataMgr.instance.AcceptFriendList?.Count ?? 0));

    public void DrawFriendMoney()
    {
        var mine = UIFriendDataMgr.instance.MyAssistCard;
        var limit = mine?.friendMoneyLimit ?? 0;
        LabelText.SetText(friendMoney, Language.text("UI_Fri_ZZ_suodebi", mine?.currFriendMoney ?? 0));
        LabelText.SetText(moneyLimit, TextUtil.GetProgressText(limit, WorldRule.friend_money_limit_days, false));
        // The cast avoids integer division: 3 of 4 gives 0.75, where integers would give 0.
        // Anything above the maximum, such as 5 of 4, is capped at 1, and a maximum of 0 gives an
        // empty bar instead of a division by zero.
        if (moneyLimitBar != null) moneyLimitBar.value = WorldRule.friend_money_limit_days > 0 ? Math.Min(1f, (float)limit / WorldRule.friend_money_limit_days) : 0f;
    }

    public void DrawLentCard()
    {
        // Id 0 stands for no lent card, as does a missing MyAssistCard; the card item is then
        // updated with null.
        var id = UIFriendDataMgr.instance.MyAssistCard?.cardId ?? 0;
        lentCard?.UpdateItem(id == 0 ? null : UICardDataMgr.instance.GetCard(id));
    }

    /// <summary>
    /// The result gets its own list of one, so hiding its row after a sent request leaves the
    /// cached recommendations alone. viewType does not change, so the next redraw of the tab
    /// replaces the result with the cached list.
    /// </summary>
    private void ShowFound(OtherPlayerRecord player) => listView?.Show(new List<OtherPlayerRecord> { player }, UIFriendView.RecommendFriend);

    private void OnAcceptRemoved(long id)
    {
        Btn_AppMark?.SetActive(UIFriendDataMgr.instance.AcceptFriendList is { Count: > 0 });
        listView?.SetItemHide(id);
        DrawAcceptCount();
    }

    /// <summary>
    /// Greys the matching row in place, so the list is not rebuilt and keeps its scroll position.
    /// </summary>
    private void OnGiven(long id)
    {
        listView?.SetItemGetPower(id);
        DrawCounts();
    }

    private void OnRemoved(long id)
    {
        listView?.SetItemHide(id);
        // Counted after SetItemHide, because on the friends tab that call removes the player from
        // friendAllList itself.
        LabelText.SetText(friendNum, UIFriendUtil.GetFriendNumString(UIFriendDataMgr.instance.friendAllList?.Count ?? 0));
    }

    public string SearchText => searchInput?.value ?? string.Empty;

    public override void OnHidePanel()
    {
        // The cells let go of their head and frame textures before unused assets are released;
        // OnShowPanel fills them again through Redraw.
        listView?.Dispose();
        AssetMgr.instance.ReleaseUnusedAsset();
        base.OnHidePanel();
    }
}
