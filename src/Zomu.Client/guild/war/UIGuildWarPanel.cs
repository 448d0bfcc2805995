using System.Globalization;
using VoidDelegate = Zomu.Platform.UI.UIEventListener.VoidDelegate;

namespace Zomu.Client.Guild;

/// <summary>
/// The guild-war hub: five tabs (the guild's targets, the other strongholds, the guild's own, the war shop and the
/// members with their defence teams), the attack count and the reputation. The open tab is kept while the panel
/// lives, so each new overview reopens the tab the player was on.
/// </summary>
public sealed class UIGuildWarPanel : UIBasePanel
{
    public VoidDelegate? OnAddCount;
    public GameObject? GAcoins;
    public GameObject? AddBtn;
    public UIGroup? WarType;
    public UIGuildRecords.GuildWarOverviewReply? WarInfo;
    public UILabel? AttackCount;
    public UILabel? GAcoinsLabel;
    public UIGuildStrongholdListView? StrongHoldView;
    public UIGuildWarShopView? ShopView;
    public UIGuildWarDefenseView? DefenseView;
    public GuildWarTabType openType;

    private readonly MessageObservers _observers;

    public UIGuildWarPanel()
    {
        _observers = new MessageObservers()
            .On<UIGuildRecords.BuyShopReply>(EMessage.GHYX_SHOP_UPDATE, RefreshShopInfo)
            .On(EMessage.GHYX_ADDCOUNT_REFRESH, RefreshWarCount)
            .On<UIGuildRecords.GuildWarMemberInfo>(EMessage.GHYX_MEMBER_UPDATE, RefreshWarDefenseInfo)
            .On(EMessage.GHYX_STRONGHOLD_REFRESH, RefreshWarStrongHoldInfo);
        AddObserver = _observers.Listen;
        RemoveObserver = _observers.StopListening;
    }

    /// <summary>Whether a tab shows the attack count and the reputation.</summary>
    public static (bool count, bool reputation) Shows(GuildWarTabType tab) =>
        (tab == GuildWarTabType.AttackTarget, tab is GuildWarTabType.OutStrongHold or GuildWarTabType.StrongHoldWelfare);

    /// <summary>The stronghold state a list tab shows; none for the shop and the members.</summary>
    public static int? StateOf(GuildWarTabType tab) => tab switch
    {
        GuildWarTabType.AttackTarget => 1,
        GuildWarTabType.AllStrongHold => 2,
        GuildWarTabType.OutStrongHold => 3,
        _ => null,
    };

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.First, UIPanelBgMode.IndistinctBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        GAcoins = gameObject.FindCom("GAcoins");
        AddBtn = gameObject.FindCom("AddBtn");
        AttackCount = gameObject.FindThenScript<UILabel>("AttackCount");
        GAcoinsLabel = gameObject.FindThenScript<UILabel>("GAcoins/GAcoinsLabel");
        if (gameObject.FindCom("StrongHold") is { } holds) StrongHoldView = new UIGuildStrongholdListView(holds, this);
        if (gameObject.FindCom("Shop") is { } shop) ShopView = new UIGuildWarShopView(shop, this);
        if (gameObject.FindCom("Defense") is { } defence) DefenseView = new UIGuildWarDefenseView(defence, this);
        var tabs = new List<GameObject>();
        // the tabs are the children "Btn_0" on, as many as the layout has
        using (ViewLookup.Quiet())
        {
            for (var i = 0; gameObject.FindCom("DrillType/Btn_" + i.ToString(CultureInfo.InvariantCulture)) is { } tab; i++) tabs.Add(tab);
        }
        WarType = new UIGroup(tabs, i => OnChangType(i), null);
    }

    public override void AddDelegate()
    {
        if (AddBtn != null) MyEventListener.Get(AddBtn).onClick = go => OnAddCount?.Invoke(go);
        if (gameObject.FindCom("ClosedBtn") is { } close) MyEventListener.Get(close).onClick = _ => Hide();
    }

    public override void OnShowPanel()
    {
        var war = GuildWarDataMgr.instance;
        if (war.shopList == null) UIGuildRequest.GuildWar_GetShopList();
        WarInfo = war.guildWarInfo;
        RefreshWarCount();
        if (GAcoinsLabel != null) GAcoinsLabel.text = (WarInfo?.reputation ?? 0).ToString(CultureInfo.InvariantCulture);
        if (WarType != null) WarType.Change((int)openType);
        else OnChangType((int)openType);
    }

    /// <summary>A tab: its list shown, the others hidden, the count and the reputation where the tab shows them.</summary>
    public void OnChangType(int index)
    {
        openType = (GuildWarTabType)index;
        var (count, reputation) = Shows(openType);
        AttackCount?.gameObject.SetActive(count);
        AddBtn?.SetActive(count);
        GAcoins?.SetActive(reputation);
        if (StateOf(openType) is { } state)
        {
            ShopView?.Hide();
            DefenseView?.Hide();
            StrongHoldView?.Updata(GuildWarDataMgr.instance.GetStrongholdList(state));
        }
        else if (openType == GuildWarTabType.StrongHoldWelfare)
        {
            StrongHoldView?.Hide();
            DefenseView?.Hide();
            ShopView?.Updata();
        }
        else
        {
            StrongHoldView?.Hide();
            ShopView?.Hide();
            DefenseView?.Updata(WarInfo?.memberList ?? []);
        }
    }

    public void RefreshWarCount()
    {
        if (AttackCount != null) AttackCount.text = Language.text("ui_ranking_num", PlayerData.playerVo?.guidWarCount ?? 0);
    }

    public void RefreshShopInfo(UIGuildRecords.BuyShopReply shop)
    {
        if (shop.shopInfo is { } info) ShopView?.RefreshInfo(info);
        if (GAcoinsLabel != null) GAcoinsLabel.text = shop.point.ToString(CultureInfo.InvariantCulture);
    }

    public void RefreshWarDefenseInfo(UIGuildRecords.GuildWarMemberInfo member) => DefenseView?.RefreshInfo(member);

    public void RefreshWarStrongHoldInfo() => OnChangType((int)openType);

    public override void OnHidePanel()
    {
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.GuildDrillRank);
        AssetMgr.instance.ReleaseUnusedAsset();
        base.OnHidePanel();
    }
}
