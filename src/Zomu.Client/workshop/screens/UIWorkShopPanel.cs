using System.Numerics;

namespace Zomu.Client.Giant;

/// <summary>
/// The workshop screen: the player's machines or, while visiting, a friend's; the friends drawer that slides in from
/// the right; and the own workshop's buttons to the food shop, the card library, cooking and the log.
/// </summary>
public sealed class UIWorkShopPanel : UIBasePanel
{
    public const string FriendCell = "UI_Workshop/PART_WS_Friends";

    public UIEventListener.VoidDelegate? OnShop;
    public UIEventListener.VoidDelegate? OnUse;
    public UIEventListener.VoidDelegate? OnCooking;
    public UIEventListener.VoidDelegate? OnRule;
    public UIEventListener.VoidDelegate? OnLog;
    public UIEventListener.VoidDelegate? OnFriend;
    public List<UIMachineItem> MachineList { get; } = new();
    public UIItemGrid<UIWorkShopFriendsItem>? friendsGrid;
    public TweenPosition? feiendPart;
    public Vector3 friendStartPos;
    public Vector3 friendsEndPos;
    public Vector3 pos;
    public UILabel? helpNum;
    public UILabel? speedCardNum;
    public new UILabel? name;
    public GameObject? MakingCook;
    public GameObject? UseFood;
    public GameObject? FoodShop;
    public GameObject? LookLog;
    public UIWorkShopRecords.FriendWorkShopRecord? friendVo;

    /// <summary>The drawer's body (all but its tab), shown only while it is open or sliding.</summary>
    public GameObject[] drawerBody = [];

    public override void InitPanelProperty() =>
        m_PanelProperty = new UIPanelProperty(UIPanelType.First, UIPanelBgMode.IndistinctBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        name = gameObject.FindThenScript<UILabel>("Name");
        helpNum = gameObject.FindThenScript<UILabel>("HelpNum");
        speedCardNum = gameObject.FindThenScript<UILabel>("Guide_WS_SpeedCard/Num");
        if (gameObject.FindThenScript<UITexture>("Guide_WS_SpeedCard/Icon") is { } speedIcon
            && ItemCfgHelper.instance.GetCfg(WorldRule.workshop_speed_up)?.icon is { Length: > 0 } icon)
        {
            speedIcon.mainTexture = AssetMgr.LoadIcon(icon);
        }
        FoodShop = Button("LeftBtnList/Guide_WS_FoodShopBtn", () => OnShop);
        UseFood = Button("LeftBtnList/UseFoodBtn", () => OnUse);
        MakingCook = Button("LeftBtnList/Guide_WS_CookingBtn", () => OnCooking);
        LookLog = Button("LeftBtnList/LookLog", () => OnLog);
        Button("ExplainBtn", () => OnRule);
        Button("FriendsPart/RightPart/FriendEmuBtn", () => OnFriend);
        feiendPart = gameObject.FindThenScript<TweenPosition>("FriendsPart");
        if (feiendPart != null)
        {
            (friendStartPos, friendsEndPos) = (feiendPart.from, feiendPart.to);
            // the drawer starts closed; the tween runs only when the friends button slides it
            feiendPart.enabled = false;
            feiendPart.transform.localPosition = friendStartPos;
            // closed, the body would stand past the workshop's frame: it goes once the slide out ends
            var drawer = feiendPart.transform;
            drawerBody = [.. Enumerable.Range(0, drawer.childCount).Select(drawer.GetChild).Where(c => c.name != "RightPart").Select(c => c.gameObject)];
            feiendPart.SetOnFinished(DrawerStopped);
            ShowDrawerBody(false);
        }
        pos = friendStartPos;
        if (gameObject.FindCom("FriendsPart/ScrollView/Grid") is { } grid)
            friendsGrid = new UIItemGrid<UIWorkShopFriendsItem>(grid, FriendCell, gameObject.FindThenScript<UIScrollView>("FriendsPart/ScrollView"), this);
        if (gameObject.FindCom("MachineGrid") is not { } machines)
        {
            OutLog.LogError("the workshop view has no \"MachineGrid\"; it shows no machines", Environment.StackTrace);
            return;
        }
        // one cell per child, in child order: "PART_Machine0" onwards
        for (var i = 0; i < machines.transform.childCount; i++) MachineList.Add(new UIMachineItem(machines.transform.GetChild(i).gameObject));
    }

    private GameObject? Button(string path, Func<UIEventListener.VoidDelegate?> handler)
    {
        var go = gameObject.FindCom(path);
        if (go != null) MyEventListener.Get(go).onClick = g => handler()?.Invoke(g);
        return go;
    }

    /// <summary>The player's own machines and counts; the drawer counts as closed without moving.</summary>
    public void RefreshMyWorkShop()
    {
        pos = friendStartPos;
        LeftBtnList(!UIWorkShopDataMgr.isFriend);
        ChangeHelpTimes();
        ChangeNum();
        LabelText.SetText(name, Language.text("UI_My_WorkShop"));
        ShowMachines(UIWorkShopDataMgr.instance.workShopInfo?.machineList);
        friendVo = null;
    }

    /// <summary>Shows <paramref name="vo"/>'s workshop; the friend cell has already marked the visit.</summary>
    public void GoFriendWorkShop(UIWorkShopRecords.FriendWorkShopRecord vo)
    {
        ArgumentNullException.ThrowIfNull(vo);
        friendVo = vo;
        LabelText.SetText(name, Language.textLiteral("UI_WorkShop_Name", vo.friendName));
        LeftBtnList(false);
        ShowMachines(vo.machineList);
    }

    /// <summary>
    /// Cell i shows machine i of the list; a list longer than the cells is cut at the cells, logged, and cells past
    /// a shorter list are left blank.
    /// </summary>
    private void ShowMachines(List<UIWorkShopRecords.MachineRecord>? list)
    {
        list ??= [];
        if (list.Count > MachineList.Count)
            OutLog.LogError($"the workshop has {list.Count} machines but the view {MachineList.Count} cells; the rest are not shown", Environment.StackTrace);
        for (var i = 0; i < MachineList.Count; i++) MachineList[i].UpdateItem(i < list.Count ? list[i] : null);
    }

    public void LeftBtnList(bool own)
    {
        foreach (var go in new[] { MakingCook, UseFood, FoodShop, LookLog }) go?.SetActive(own);
    }

    /// <summary>The own machine <paramref name="id"/> changed: its cell shows the machine of that number, and the speed-up count is read again.</summary>
    public void RefreshMachineItem(int id)
    {
        if (!UIWorkShopDataMgr.isFriend && UIWorkShopDataMgr.instance.workShopInfo?.machineList.Find(m => m?.machineId == id) is { } machine)
        {
            foreach (var cell in MachineList)
            {
                if (cell.data?.machineId == id) cell.UpdateItem(machine);
            }
        }
        ChangeNum();
    }

    /// <summary>A friend's machine changed: the visited friend's machines are all drawn again.</summary>
    public void RefreshFriendMachineItem(long playerId, int id)
    {
        if (friendVo is { machineList.Count: > 0 } visited) ShowMachines(visited.machineList);
    }

    public void ChangeHelpTimes() =>
        LabelText.SetText(helpNum, Language.text("UI_WorkShop_Help_Num", (UIWorkShopDataMgr.instance.workShopInfo?.restHelpNum ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture)));

    public void ChangeNum() =>
        LabelText.SetText(speedCardNum, UIBagDataMgr.instance.GetItemNum(WorldRule.workshop_speed_up).ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>Opens the drawer (playing its slide from the start when it was closed) and lists the friends again.</summary>
    public void OpenFriend()
    {
        if (pos != friendsEndPos)
        {
            pos = friendsEndPos;
            ShowDrawerBody(true);
            feiendPart?.playTween();
        }
        var shops = UIWorkShopDataMgr.instance.friendInfo?.friendWorkShops ?? [];
        friendsGrid?.UpdateList(shops.Cast<object?>().ToList(), true);
        if (friendVo != null && shops.Find(s => s?.friendName == friendVo.friendName) is { } again) GoFriendWorkShop(again);
    }

    private void DrawerStopped() => ShowDrawerBody(pos == friendsEndPos);

    private void ShowDrawerBody(bool shown)
    {
        foreach (var part in drawerBody) part.SetActive(shown);
    }

    public void CloseFriend()
    {
        pos = friendStartPos;
        feiendPart?.PlayReverse();
        friendsGrid?.UpdateList([], true);
    }

    /// <summary>The friends button: fetch the list while the drawer is closed, close it while open.</summary>
    public void FriendButton()
    {
        if (pos == friendsEndPos) CloseFriend();
        else UIWorkShopRequest.GetFriendWorkShop();
    }

    public override void OnShowPanel()
    {
        UIWorkShopDataMgr.isFriend = false;
        RefreshMyWorkShop();
    }

    public override void OnHidePanel()
    {
        base.OnHidePanel();
        // a friend's visit ends with the screen however it is left (Home, a jump), or the top bar's next Back
        // would go on asking for the own workshop instead of going back
        UIWorkShopDataMgr.isFriend = false;
        CloseFriend();
        foreach (var cell in MachineList) cell.Dispose();
    }

    public override void PanelWillDestroy()
    {
        foreach (var cell in MachineList) cell.Dispose();
        base.PanelWillDestroy();
    }
}
