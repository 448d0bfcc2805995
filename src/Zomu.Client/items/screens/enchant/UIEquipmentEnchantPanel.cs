/*
 * Shows one piece and the scrolls that can enchant it, and keeps the chosen scroll for the
 * preview. InitData stores the uid, then OnShowPanel looks the piece up, clears the last choice
 * and fills both lists. Scroll cells never call the panel directly: they post messages, and the
 * observers set up in the constructor turn these into label texts and mItem_Selected. Bag and
 * enchant messages redraw the scroll list and the current enchant while the observers listen.
 * Hiding destroys the scroll cells, whereas the attribute rows go through a named object pool that
 * is cleared when the panel is destroyed.
 */
using System.Globalization;
using Zomu.Client.UI.Framework;

namespace Zomu.Client.Items;

/// <summary>
/// Enchanting one piece: the piece with its current enchant, and the enchant scrolls of the bag. Choosing a scroll
/// shows its price and the set it gives; the enchant button opens the preview, where the enchant happens.
/// </summary>
public sealed class UIEquipmentEnchantPanel : UIBasePanel
{
    public const string AttributeView = "UI_Equip/PART_EquipAttribute";

    public string mName_enchantScroll = "Equip_Enchant_Scroll_Item";
    /// <summary>
    /// The pool key for the attribute rows; creating, collecting and clearing must use the same
    /// name.
    /// </summary>
    public string mName_enchantAttributes = "Equip_Enchant_Attributes";

    public UIEventListener.VoidDelegate? OnClose;
    public UIEventListener.VoidDelegate? OnEnchant;
    public string mEquipID = string.Empty;
    public Equipment? mEquipInfo;
    public EquipCfg? mEquipConfig;
    /// <summary>
    /// Null until a scroll is chosen, and null again after ClearChoice; the enchant button does
    /// nothing meanwhile.
    /// </summary>
    public GoodsRecord? mItem_Selected;
    public UIEquipItem? equipItem;
    public UILabel? EquipName;
    public UILabel? ScrollName;
    public UILabel? Price;
    public UILabel? CurrentSet;
    public UILabel? AfterSet;
    public GameObject? AttributeGrid;
    public GameObject? ScrollGrid;
    public readonly List<EnchantScrollItem> scrolls = new();

    private GameObject? _attributeTemplate;
    private GameObject? _closeBtn;
    private GameObject? _enchantBtn;
    private GameObject? _piece;
    private readonly MessageObservers _observers;

    public UIEquipmentEnchantPanel()
    {
        _observers = new MessageObservers()
            .On(EMessage.Equip_Enchant_Effect_Update, ShowCurrent)
            .On<int>(EMessage.Equip_Enchant_After_Update, set => LabelText.SetText(AfterSet, EnchantCfgHelper.instance.GetEnchantBuffString(set, mEquipInfo)))
            .On<int, string>(EMessage.Equip_Enchant_ScrollInfo_Update, (price, name) =>
            {
                LabelText.SetText(Price, price.ToString(CultureInfo.InvariantCulture));
                LabelText.SetText(ScrollName, name);
            })
            .On(EMessage.Bag_List_Refresh, FillScrolls)
            .On<GoodsRecord>(EMessage.Equip_Enchant_SelectedScroll_Update, goods => mItem_Selected = goods);
    }

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        _closeBtn = gameObject.FindCom("CloseBtn");
        _enchantBtn = gameObject.FindCom("Choice/EnchantBtn");
        _piece = gameObject.FindCom("Piece/Equip");
        EquipName = gameObject.FindThenScript<UILabel>("Piece/Name");
        CurrentSet = gameObject.FindThenScript<UILabel>("Piece/SetText");
        AttributeGrid = gameObject.FindCom("Piece/Attributes");
        ScrollGrid = gameObject.FindCom("Scrolls/List/Grid");
        ScrollName = gameObject.FindThenScript<UILabel>("Choice/ScrollName");
        Price = gameObject.FindThenScript<UILabel>("Choice/Price");
        AfterSet = gameObject.FindThenScript<UILabel>("Choice/AfterSet");
        AddObserver = _observers.Listen;
        RemoveObserver = _observers.StopListening;
    }

    public override void AddDelegate()
    {
        // The lambda reads OnClose at the moment of the click, so the logic may assign it before
        // or after this runs.
        if (_closeBtn != null) MyEventListener.Get(_closeBtn).onClick = go => OnClose?.Invoke(go);
        if (_enchantBtn != null) MyEventListener.Get(_enchantBtn).onClick = go => OnEnchant?.Invoke(go);
    }

    /// <summary>The piece's uid, as the jump hands it over.</summary>
    public override void InitData(PanelData? data)
    {
        mEquipID = data?.data?.ToString() ?? string.Empty;
        if (mEquipID.Length == 0) OutLog.LogError("the enchant screen was opened without a piece; it shows none", Environment.StackTrace);
    }

    public override void OnShowPanel()
    {
        mEquipInfo = UIEquipDataMgr.instance.GetEquipment(mEquipID);
        mEquipConfig = mEquipInfo?.EquipCfg;
        if (mEquipInfo == null && mEquipID.Length > 0) OutLog.LogError("the enchant screen was opened for the piece " + mEquipID + ", which the bag does not hold; it shows none", Environment.StackTrace);
        // Runs before the lists are filled, so that the scroll and price chosen in an earlier
        // showing do not carry over to this piece.
        ClearChoice();
        LabelText.SetText(EquipName, mEquipConfig?.name ?? string.Empty);
        // The wrapper around the piece's view is built once and reused by later showings.
        if (equipItem == null && _piece != null) equipItem = new UIEquipItem(_piece);
        equipItem?.UpdateData(mEquipInfo);
        FillScrolls();
        ShowCurrent();
    }

    public override void OnHidePanel()
    {
        ClearScrolls();
        ClearChoice();
        MessageCenter.PostMessage(EMessage.Card_Change);
    }

    public override void PanelWillDestroy()
    {
        GameObjectPool.Instance?.Clear(mName_enchantAttributes);
        ClearScrolls();
    }

    /// <summary>One cell per enchant scroll of the bag, in bag order; a rebuilt list marks none.</summary>
    public void FillScrolls()
    {
        // Each call builds new cells, so the old ones must go first or a bag refresh would list
        // every scroll twice.
        ClearScrolls();
        if (ScrollGrid == null) return;
        var list = UIBagDataMgr.instance.GetListByChildType((int)EChildItemType.EnchantScroll);
        for (var i = 0; i < list.Count; i++)
        {
            // The click handler has to be passed in before the cell exists, while the component is
            // only attached afterwards. The lambda captures this variable, sees the value assigned
            // below, and does nothing as long as it is null. Declaring it inside the loop gives
            // each cell its own variable; one shared by the loop would make every click choose the
            // last scroll.
            EnchantScrollItem? scroll = null;
            var options = new BagItemOptions(_ => scroll?.OnSelected(), 1f, true, false, false, null, true, System.Numerics.Vector2.Zero);
            // A cell that cannot be made is skipped, yet the others keep their bag position as
            // index: if the second of three fails, scrolls holds the indexes 0 and 2.
            if (BagItemUtil.GetBagItem(ScrollGrid, options) is not { GoItem: { } go } cell) continue;
            go.name = "Scroll" + i.ToString(CultureInfo.InvariantCulture);
            cell.UpdateItem(list[i]);
            scroll = go.GetComponent<EnchantScrollItem>() ?? go.AddComponent<EnchantScrollItem>();
            scroll.Init();
            scroll.UpdateData(i, list[i]);
            scrolls.Add(scroll);
        }
        if (ScrollGrid.GetComponent<UIGrid>() is { } grid) grid.repositionNow = true;
    }

    /// <summary>The piece's enchant as it now stands: its set text and one row per bonus.</summary>
    public void ShowCurrent()
    {
        // Looked up again because the record may have changed since the last draw; if the bag no
        // longer returns it, the last known piece stays on show.
        mEquipInfo = UIEquipDataMgr.instance.GetEquipment(mEquipID) ?? mEquipInfo;
        _attributeTemplate ??= AssetMgr.LoadUIPrefab(AttributeView);
        var pool = GameObjectPool.Instance;
        // Collected before the early return below, so rows of an earlier draw are cleared even
        // when there is no piece to show, and a redraw does not add to them.
        pool?.CollectObject(mName_enchantAttributes);
        LabelText.SetText(CurrentSet, mEquipInfo == null ? string.Empty : EnchantCfgHelper.instance.GetEnchantBuffString(mEquipInfo.EnchantTypeID, mEquipInfo));
        if (mEquipInfo == null || _attributeTemplate == null || AttributeGrid == null || pool == null) return;
        foreach (var entry in mEquipInfo.EnchantAttributeValues)
        {
            var row = pool.CreateObject(mName_enchantAttributes, _attributeTemplate, AttributeGrid);
            // EnchantmentUpdateData formats the number as an enchant value; false selects the gain
            // per star rather than per level.
            new UIAttributeItem(row).EnchantmentUpdateData(entry, false);
        }
        if (AttributeGrid.GetComponent<UIGrid>() is { } grid) grid.repositionNow = true;
    }

    private void ClearChoice()
    {
        LabelText.SetText(ScrollName, string.Empty);
        LabelText.SetText(Price, string.Empty);
        LabelText.SetText(AfterSet, string.Empty);
        mItem_Selected = null;
    }

    private void ClearScrolls()
    {
        foreach (var scroll in scrolls)
        {
            // Unsubscribes at once instead of waiting for OnDestroy, so a discarded cell no longer
            // answers selection messages meant for the new list, whose indexes start at 0 again.
            scroll.OnCollect();
            // The object may already be gone, for instance when the panel itself is being torn
            // down.
            if (EngineObject.IsAlive(scroll.gameObject)) EngineObject.Destroy(scroll.gameObject);
        }
        scrolls.Clear();
    }
}
