using System.Globalization;
using Zomu.Client.UI.Framework;

namespace Zomu.Client.Items;

/// <summary>
/// The bless altars of one element tab, built ones first, and the four hero stones held. A tab click asks the server
/// for its altars and the tab changes only when they arrive; every list reply selects the tab it was asked for.
/// </summary>
public sealed class UIBlessPanel : UIBasePanel
{
    public const string CellView = "UI_TeamCopy/PART_Jitan";
    public const string TabPrefix = "Tap_Suxing";

    public UIEventListener.VoidDelegate? OnClose;
    public UIGroup? tabs;
    public UIItemGrid<UIAltarItem>? grid;
    public readonly UILabel?[] stoneLabels = new UILabel?[4];

    private GameObject? _closeBtn;
    private readonly Handler<int> _refresh;
    private readonly Handler _refreshNum;

    public UIBlessPanel()
    {
        _refresh = OnRefresh;
        _refreshNum = FillStones;
    }

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        _closeBtn = gameObject.FindCom("CloseBtn");
        var bar = gameObject.FindCom("Tabs");
        var list = new List<GameObject>();
        if (bar != null)
        {
            for (var i = 0; i < bar.transform.childCount; i++)
            {
                if (bar.FindCom(TabPrefix + i.ToString(CultureInfo.InvariantCulture)) is { } tab) list.Add(tab);
            }
        }
        if (list.Count > 0) tabs = new UIGroup(list, ShowTab, OnTabClick);
        if (gameObject.FindCom("List/Grid") is { } g) grid = new UIItemGrid<UIAltarItem>(g, CellView, gameObject.FindThenScript<UIScrollView>("List"), this);
        for (var i = 0; i < stoneLabels.Length; i++) stoneLabels[i] = gameObject.FindThenScript<UILabel>("Stones/Stone" + (i + 1).ToString(CultureInfo.InvariantCulture) + "/Num");
        AddObserver = Listen;
        RemoveObserver = Unlisten;
    }

    public override void AddDelegate()
    {
        if (_closeBtn != null) MyEventListener.Get(_closeBtn).onClick = go => OnClose?.Invoke(go);
    }

    public override void OnShowPanel()
    {
        tabs?.Change(0);
        FillStones();
    }

    public override void OnHidePanel() => grid?.Dispose();

    /// <summary>The altars worth showing, highest level first: a fragment with a card to make and a stone type to buy it with.</summary>
    public static List<UIBlessRecords.BlessAltarRecord> Shown(List<UIBlessRecords.BlessAltarRecord> stored)
    {
        stored.Sort((a, b) => b.level.CompareTo(a.level));
        return stored.FindAll(a => ItemCfgHelper.instance.GetCfg(a.itemId) is { } item && FragmentSynthesisCfgHelper.instance.GetCfg(item.useArg) != null && a.boo);
    }

    /// <summary>The counts of the four hero stones.</summary>
    public void FillStones() => FillStones(stoneLabels);

    /// <summary>The counts of the four hero stones, in their order, on as many labels as there are.</summary>
    public static void FillStones(UILabel?[] labels)
    {
        int[] stones = [WorldRule.bless_spirit_1, WorldRule.bless_spirit_2, WorldRule.bless_spirit_3, WorldRule.bless_spirit_4];
        for (var i = 0; i < labels.Length && i < stones.Length; i++)
        {
            if (labels[i] is { } label) label.text = UIBagDataMgr.instance.GetItemNum(stones[i]).ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>A tab shows whatever list came last; the reply for a tab selects it, so the two agree.</summary>
    private void ShowTab(int index) => grid?.UpdateList(Shown(UIBlessDataMgr.instance.altarListVo.altarList).ConvertAll(a => (object?)a), true);

    private bool OnTabClick(int index)
    {
        UIBlessRequest.GetBlessAltarInfo(index);
        return false;
    }

    private void OnRefresh(int element)
    {
        if (tabs?.groups is { } list && (element < 0 || element >= list.Count))
            OutLog.LogError("the altar list came for element " + element.ToString(CultureInfo.InvariantCulture) + ", which has no tab; the first tab shows it", Environment.StackTrace);
        tabs?.Change(Math.Max(0, element));
        FillStones();
    }

    private void Listen()
    {
        MessageCenter.AddMessage(EMessage.Refresh_Bless, _refresh);
        MessageCenter.AddMessage(EMessage.Refresh_Bless_Num, _refreshNum);
    }

    private void Unlisten()
    {
        MessageCenter.RemoveMessage(EMessage.Refresh_Bless, _refresh);
        MessageCenter.RemoveMessage(EMessage.Refresh_Bless_Num, _refreshNum);
    }
}
