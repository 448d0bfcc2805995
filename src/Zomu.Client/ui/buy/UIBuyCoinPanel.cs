/*
 * Displays the gold exchange and passes its touches on, deciding no purchase itself. Touches leave
 * through the public delegates, which the panel's logic fills in; results come back through
 * OnBuyGold, or RefreshNumbers when only the figures changed. The figures are read afresh from
 * UIBuyCoinUtil each time, while the log is kept in dataList and pushed whole to the grid after
 * each change.
 */
using System.Globalization;

namespace Zomu.Client.UI;

/// <summary>
/// The gold exchange: the price and gold of the next purchase, the purchases left today, one purchase or all at the
/// current price, and a log of this visit's purchases, the newest on top.
/// </summary>
public class UIBuyCoinPanel : UIBasePanel
{
    public const string LogCell = "UI_Main/PART_BuyGold";
    public const string PurchaseFx = "FX_dianjin";

    public UIEventListener.VoidDelegate? OnClose;
    public UIEventListener.VoidDelegate? OnBuyOne;
    public UIEventListener.VoidDelegate? OnBuyMany;
    public UIEventListener.VoidDelegate? OnVip;
    public UILabel? DiamondNum;
    public UILabel? GoldNum;
    public UILabel? CanBuyNum;
    public UIItemGrid<UIBuyCoinChangeItem>? ChangeGrid;
    public readonly List<UIShopRecords.GoldPurchaseRecord> dataList = new();
    public GameObject? CanBuy;
    public GameObject? OverBuyTime;
    public GameObject? FX_dianjin;

    /// <summary>
    /// Records that loading was tried, not that it worked, so a missing effect is looked up and
    /// warned about only once per panel.
    /// </summary>
    private bool _fxLoaded;

    public override void InitPanelProperty() =>
        m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        CanBuy = gameObject.FindCom("CanBuy");
        OverBuyTime = gameObject.FindCom("OverBuyTime");
        DiamondNum = gameObject.FindThenScript<UILabel>("CanBuy/BuyItem/zuanshi/Label");
        GoldNum = gameObject.FindThenScript<UILabel>("CanBuy/BuyItem/jinbi/Label");
        CanBuyNum = gameObject.FindThenScript<UILabel>("BJ/CanBuyNum");
        // Without the grid object ChangeGrid stays null: purchases still enter dataList, but no
        // log is drawn.
        if (gameObject.FindCom("loging/Grid") is { } grid) ChangeGrid = new UIItemGrid<UIBuyCoinChangeItem>(grid, LogCell, gameObject.FindThenScript<UIScrollView>("loging"), null);
        // The lambda reads the delegate at the moment of the touch, so a handler assigned or
        // replaced after binding still takes effect, and an unset one does nothing.
        Click("CanBuy/Buy1Btn", go => OnBuyOne?.Invoke(go));
        Click("CanBuy/Buy10Btn", go => OnBuyMany?.Invoke(go));
        Click("OverBuyTime/VipBtn", go => OnVip?.Invoke(go));
        Click("CloseBtn", go => OnClose?.Invoke(go));
    }

    public override void OnShowPanel()
    {
        // The list and the grid are emptied together; otherwise the next purchase would bring back
        // the previous visit's lines.
        dataList.Clear();
        ChangeGrid?.UpdateList(new List<object?>(), true);
        RefreshNumbers();
    }

    /// <summary>What the next purchase costs and gives, and which of the two groups shows.</summary>
    public void RefreshNumbers()
    {
        if (CanBuyNum != null) CanBuyNum.text = UIBuyCoinUtil.GetBuyNum();
        var over = UIBuyCoinUtil.LimitReached;
        OverBuyTime?.SetActive(over);
        CanBuy?.SetActive(!over);
        if (DiamondNum != null) DiamondNum.text = UIBuyCoinUtil.BuyCost().ToString(CultureInfo.InvariantCulture);
        if (GoldNum != null) GoldNum.text = UIBuyCoinUtil.BuyWillGet().ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>One reply's purchases: each goes on top of the log, so the reply's last ends on top; a lucky one says so.</summary>
    public void OnBuyGold(List<UIShopRecords.GoldPurchaseRecord>? records)
    {
        // Comes before the empty check, so a reply without records still updates the figures. They
        // come from the player's data, not from the records.
        RefreshNumbers();
        if (records == null || records.Count == 0) return;
        // Played once per reply, however many purchases it holds.
        PlayFx();
        foreach (var record in records)
        {
            // With C already logged, a reply of A then B gives A, C and then B, A, C.
            dataList.Insert(0, record);
            ChangeGrid?.UpdateList(dataList.ConvertAll<object?>(r => r), true);
            // A multiple above 1 that has no row yields empty text, so no message pops up for it.
            if (record.crits > 1 && UIBuyCoinUtil.GetCrits(record.crits) is { Length: > 0 } text) UIDialog.JustShowText(text);
        }
    }

    public override void OnHidePanel()
    {
        ChangeGrid?.Dispose();
        AssetMgr.instance.ReleaseUnusedAsset();
    }

    private void PlayFx()
    {
        if (!_fxLoaded)
        {
            _fxLoaded = true;
            FX_dianjin = AssetMgr.LoadFx(PurchaseFx);
            if (FX_dianjin == null) EngineLog.Warning("gold exchange: no effect \"" + PurchaseFx + "\"; purchases play none");
        }
        if (FX_dianjin != null) GameObjectUtil.AddChild(gameObject, FX_dianjin);
    }

    private void Click(string path, UIEventListener.VoidDelegate click)
    {
        // A view lacking this child simply leaves that button without a handler.
        if (gameObject.FindCom(path) is { } go) MyEventListener.Get(go).onClick = click;
    }
}
