namespace Zomu.Client.Shop;

/// <summary>
/// A pool site's small shop of wallet-priced bundles, as the last pool-shop answer counts their purchases; its
/// background and title are those of the site's first bundle.
/// </summary>
public sealed class UICardPoolShopPanel : UIBasePanel
{
    public const string CellView = "UI_TopupAndShop/PATR_Xiaogouwu";

    public List<TreasureShopCfg> cfgList = new();
    public UITexture? Texture;
    public UILabel? Title;
    public UIItemGrid<UICardPoolShopItem>? grid;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        Texture = gameObject.FindThenScript<UITexture>("Texture");
        Title = gameObject.FindThenScript<UILabel>("Title/Label");
        if (gameObject.FindCom("Zuanshi/Panel/Grid") is { } cells)
            grid = new UIItemGrid<UICardPoolShopItem>(cells, CellView, gameObject.FindThenScript<UIScrollView>("Zuanshi/Panel"), this);
        if (gameObject.FindCom("CloseBtn") is { } close) MyEventListener.Get(close).onClick = _ => Hide();
    }

    /// <summary>The goods of the answer's site; a site without goods shows an empty screen.</summary>
    public override void OnShowPanel()
    {
        var site = UiTopAndShopDataMgr.instance.shopInfo?.siteType ?? 0;
        cfgList = TreasureShopCfgHelper.instance.shopCfgList(site);
        if (cfgList.Count == 0)
        {
            OutLog.LogWatch("pool shop of site " + site + " has no goods; the screen shows none");
            grid?.UpdateList(null, true);
            return;
        }
        var first = cfgList[0];
        if (Texture != null) Texture.mainTexture = AssetMgr.LoadTexture(first.texTure);
        if (Title != null) Title.text = Language.text(first._name);
        grid?.UpdateList(ListUtil.ToObjectList(cfgList), true);
    }

    /// <summary>A new answer for the site shown lists its goods again with the new counts; one for another site changes nothing.</summary>
    public void Refresh(int site)
    {
        if (cfgList.Count == 0 || site != cfgList[0].siteType) return;
        grid?.UpdateList(ListUtil.ToObjectList(cfgList), false);
    }

    /// <summary>The site whose goods are shown; none for an empty screen.</summary>
    public int? ShownSite => cfgList.Count == 0 ? null : cfgList[0].siteType;

    public override void OnHidePanel() => grid?.Dispose();
}
