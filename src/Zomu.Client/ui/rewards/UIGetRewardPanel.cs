using System.Numerics;

namespace Zomu.Client.UI;

/// <summary>
/// The reward panel: the waiting reward's cards, then its goods, then its currencies, one item cell each in one grid.
/// The cells are kept from show to show; those not needed are hidden.
/// </summary>
public class UIGetRewardPanel : UIBasePanel
{
    /// <summary>Kept for the screens that place the panel aside; the panel itself stays centred.</summary>
    public static readonly Vector3 Left = new(-195, 0, 0);

    public static readonly Vector3 center = Vector3.Zero;

    public UIEventListener.VoidDelegate? OnGet;
    public UIEventListener.VoidDelegate? OnClose;
    public UIGrid? ItemGrid;
    public readonly List<UIBagItem> ItemList = new();
    public UITweener[] allAnimation = [];

    private Handler? _refresh;

    public override void InitPanelProperty() =>
        m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        ItemGrid = gameObject.FindThenScript<UIGrid>("ItemCost/Grid");
        allAnimation = gameObject.GetComponentsInChildren<UITweener>(true);
        if (gameObject.FindCom("GetBtn") is { } get) MyEventListener.Get(get).onClick = go => OnGet?.Invoke(go);
        if (gameObject.FindCom("CloseBtn") is { } close) MyEventListener.Get(close).onClick = go => OnClose?.Invoke(go);
    }

    /// <summary>Refreshes on <see cref="EMessage.UI_Refresh_ChangeReward"/> while shown.</summary>
    public void ListenWhileShown()
    {
        _refresh = Refresh;
        AddObserver = () => MessageCenter.AddMessage(EMessage.UI_Refresh_ChangeReward, _refresh);
        RemoveObserver = () => MessageCenter.RemoveMessage(EMessage.UI_Refresh_ChangeReward, _refresh);
    }

    public override void OnShowPanel() => Refresh();

    /// <summary>Fills the cells from the waiting reward; with nothing to show the panel closes itself.</summary>
    public void Refresh()
    {
        var mgr = UIGetRewardMgr.instance;
        var data = mgr.WaitShowData;
        var money = data?.rewardCfg.AllMoney ?? [];
        foreach (var tween in allAnimation)
        {
            tween.ResetToBeginning();
            tween.PlayForward();
        }
        var cards = data?.cards ?? [];
        var goods = data?.items ?? [];
        var n = cards.Count + goods.Count + money.Count;
        if (data == null || n == 0)
        {
            MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.GetReward);
            OutLog.Log("UIGetRewardPanel:want show data is null.");
            return;
        }
        while (ItemList.Count < n && BagItemUtil.GetBagItem(ItemGrid?.gameObject) is { } made) ItemList.Add(made);
        var at = 0;
        foreach (var card in cards) Cell(at++)?.UpdateCard(card);
        foreach (var item in goods) Cell(at++)?.UpdateItem(item);
        foreach (var coin in money) Cell(at++)?.UpdateItem((int)coin.type, coin.num, true);
        for (var i = n; i < ItemList.Count; i++) ItemList[i].Showitem(false);
        mgr.WaitShowData = null;
        if (ItemGrid != null) ItemGrid.repositionNow = true;
    }

    public override void OnHidePanel()
    {
        foreach (var cell in ItemList) cell.Dispose();
        AssetMgr.instance.ReleaseUnusedAsset();
        UIGetRewardMgr.instance.OnRewardClosed();
    }

    private UIBagItem? Cell(int i)
    {
        if (i >= ItemList.Count) return null;
        var cell = ItemList[i];
        cell.Showitem(true);
        return cell;
    }
}
