/*
 * Takes a card and slot from a ChangeEquipMessage, and RefreshData then rebuilds the screen from
 * the data managers: the makeable pieces, the worn piece, the candidates and the button colours.
 * Assigning OnSelect updates the piece view, the enchant texts and the mount button; it compares
 * against NowEquipment, which therefore has to be current first. UIChangeEquipLogic assigns the
 * button delegates, calls RefreshData again when equipment events arrive, and reads card, Slot and
 * the selection to build its requests.
 */
using System.Globalization;

namespace Zomu.Client.Cards;

/// <summary>
/// Changing what a card wears in one slot: the pieces it may wear there (the worn one first), the selected piece with
/// its attributes and enchant, the pieces it could have made, and the mount, unload, upgrade and enchant actions. The
/// selection lives as a uid, so it survives refreshes of the equipment data.
/// </summary>
public sealed class UIChangeEquipPanel : UIBasePanel
{
    public const string MakeableCell = "UI_Cards/UI_ChangeEquipItem";

    public UIEventListener.VoidDelegate? OnClose;
    public UIEventListener.VoidDelegate? OnMount;
    public UIEventListener.VoidDelegate? OnUnload;
    public UIEventListener.VoidDelegate? OnEquip;
    public UIEventListener.VoidDelegate? OnEnchant;
    public UINowEquipView? nowEquipView;
    public UIEquipListView? equipListView;
    public UILabel? lbl_enchant_attributes;
    public UILabel? lbl_enchant_set_buff;
    public UIGrid? CanEquipGrid;
    /// <summary>
    /// Cells are added when more are needed and hidden when not, never removed. Cell i shows entry
    /// i of CanEquipItemBySlot.
    /// </summary>
    public readonly List<UITexture> CanEquipItem = new();
    public PlayerCardRecord? card;
    public EEquipSlot Slot;
    public UISprite? EquipBackgroundSprite;
    public string? onSelectUID;
    public GameObject? UnloadBtn;
    public GameObject? EquipMountBtn;
    public GameObject? EquipUpgaradeBtn;
    public GameObject? EnchantBtn;
    /// <summary>
    /// The piece worn in the slot as of the last refresh, or null for an empty slot.
    /// UIChangeEquipLogic also clears it once a change is confirmed.
    /// </summary>
    public Equipment? NowEquipment;
    /// <summary>
    /// Rebuilt on each refresh and read again by the cells' click handlers, so its order must match
    /// the cells on screen.
    /// </summary>
    public readonly List<EquipCfg> CanEquipItemBySlot = new();
    public Transform? temp;
    private GameObject? _close;
    private GameObject? _makeableTemplate;

    /// <summary>The selected piece, looked up afresh by its uid; setting it shows it and sets the buttons.</summary>
    public Equipment? OnSelect
    {
        // Gives null both when nothing is selected and when the uid no longer leads to a piece, so
        // callers have to check even after a selection was made.
        get => string.IsNullOrEmpty(onSelectUID) ? null : UIEquipDataMgr.instance.GetEquipment(onSelectUID);
        set
        {
            // The uid is stored first because UpdateEnchantText reads the selection back through
            // the getter.
            onSelectUID = value?.uid;
            nowEquipView?.UpdateData(value);
            UpdateEnchantText();
            if (value == null)
            {
                ColorUtil.Gray(EquipMountBtn, true);
                ColorUtil.Gray(EnchantBtn, true);
            }
            else if (NowEquipment != null && value.uid == NowEquipment.uid)
            {
                // The worn piece is already mounted, so mounting is greyed. The match is by uid
                // because the lookup need not return the same object as NowEquipment.
                ColorUtil.Gray(EquipMountBtn, true);
            }
            else
            {
                ColorUtil.Colour(EquipMountBtn);
                ColorUtil.Colour(EnchantBtn);
            }
        }
    }

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        if (gameObject.FindCom("NowEquip") is { } now) nowEquipView = new UINowEquipView(now);
        if (gameObject.FindCom("CanEquipPanel") is { } list) equipListView = new UIEquipListView(list, this);
        lbl_enchant_attributes = gameObject.FindThenScript<UILabel>("EquipBemagic/fumo_zhumo_Label");
        lbl_enchant_set_buff = gameObject.FindThenScript<UILabel>("EquipBemagic/fumo_jichu_Label");
        CanEquipGrid = gameObject.FindThenScript<UIGrid>("CanEqu/Panel/Grid");
        temp = CanEquipGrid?.transform;
        EquipBackgroundSprite = gameObject.FindThenScript<UISprite>("NowEquip/PART_Equip/Equip");
        UnloadBtn = gameObject.FindCom("UnloadBtn");
        EquipMountBtn = gameObject.FindCom("Guide_Card_EquipMountBtn");
        EquipUpgaradeBtn = gameObject.FindCom("Guide_Card_EquipUpgrade");
        EnchantBtn = gameObject.FindCom("Guide_Card_EquipBemagic");
        _close = gameObject.FindCom("CloseBtn");
    }

    public override void AddDelegate()
    {
        Wire(_close, () => OnClose);
        Wire(EquipMountBtn, () => OnMount);
        Wire(UnloadBtn, () => OnUnload);
        Wire(EquipUpgaradeBtn, () => OnEquip);
        Wire(EnchantBtn, () => OnEnchant);
    }

    public override void InitData(PanelData? data)
    {
        if (data?.data is not ChangeEquipMessage message || message.Card == null)
        {
            OutLog.LogError("change equipment opened without a card and slot; it shows nothing", Environment.StackTrace);
            return;
        }
        card = message.Card;
        Slot = message.equipSlot;
        // RefreshData works from card and Slot and returns at once without a card, so both are set
        // before this call.
        RefreshData();
        if (EquipBackgroundSprite != null) EquipBackgroundSprite.spriteName = EquipUtil.GetEquipBackground((int)Slot);
    }

    public void RefreshData()
    {
        if (card == null) return;
        // the card may have changed since the screen opened: the reply of a mount brings a new record
        card = UICardDataMgr.instance.GetCard(card.cardId) ?? card;
        // Only the Close flag hides the button; with any other flag it stays visible.
        EnchantBtn?.SetActive(ModuleOpenCfgHelper.CheackOpenFlag(ModuleType.Enchant, false) != OpenFlag.Close);
        var slotPieces = UIEquipDataMgr.instance.GetByTypeList(Slot);
        // The occupation list holds the ids of the equipment the card may wear. Without it no
        // piece can match, so the player is told and the selection is emptied, which greys mount
        // and enchant.
        if (card.cfg is not { } row || row.occupation.Count == 0)
        {
            UIDialog.Show("ui_card_ChangeEquip_NotEquip");
            NowEquipment = null;
            OnSelect = null;
            return;
        }
        ShowMakeable(row);
        // Pieces already worn, by this card or another, are left out here, and the card's own is
        // put back in front below. If A is worn by this card, B by another and C is free, the list
        // becomes A, C.
        var candidates = slotPieces.FindAll(p => !p.isEquip && row.occupation.Contains(p.equipId));
        // Set before the list is updated, since OnSelect decides the mount button by comparing
        // with it.
        NowEquipment = card.WornIn(Slot);
        if (NowEquipment != null)
        {
            candidates.Insert(0, NowEquipment);
            ColorUtil.Colour(UnloadBtn);
            ColorUtil.Colour(EquipUpgaradeBtn);
        }
        else
        {
            ColorUtil.Gray(UnloadBtn, true);
            ColorUtil.Gray(EquipUpgaradeBtn, true);
        }
        equipListView?.UpdateList(candidates);
    }

    public void UpdateEnchantText()
    {
        if (OnSelect is not { } piece) return;
        // A type below 1 means the piece has no enchant, and both labels are emptied.
        var type = piece.EnchantTypeID;
        if (lbl_enchant_attributes != null) lbl_enchant_attributes.text = type < 1 ? string.Empty : piece.EnchantAttributesString;
        if (lbl_enchant_set_buff != null) lbl_enchant_set_buff.text = type < 1 ? string.Empty : EnchantCfgHelper.instance.GetEnchantBuffString(type, piece);
    }

    /// <summary>Whether every material of the piece's recipe is held and the gold with it; a piece without a recipe cannot be made.</summary>
    public static bool CanMake(int equipId)
    {
        if (CraftEquipCfgHelper.instance.GetCfg(equipId) is not { } recipe) return false;
        // the bag's rule refuses an empty list, but a recipe of gold alone is makeable
        if (recipe.NeedItems.Count != 0 && !UIBagDataMgr.instance.CanMake(recipe.NeedItems)) return false;
        // Missing player data counts as 0 gold. A recipe of 500 gold and no materials can be made
        // with exactly 500, but not with 499.
        return (PlayerData.playerVo?.gold ?? 0) >= recipe.goldNum;
    }

    public override void OnHidePanel()
    {
        // The cells let go of their icons before unused assets are released, as a texture still
        // referenced would count as used. ShowMakeable loads the icons again on the next refresh.
        foreach (var cell in CanEquipItem) cell.mainTexture = null;
        base.OnHidePanel();
        AssetMgr.instance.ReleaseUnusedAsset();
    }

    public override void PanelWillDestroy()
    {
        // Both views are built once at binding and serve every show, so they are disposed with the
        // panel and not when it hides.
        equipListView?.Dispose();
        nowEquipView?.Dispose();
    }

    /// <summary>
    /// Shows the makeable pieces for the current slot, reusing cells from earlier refreshes. With 3
    /// cells and 5 pieces, cells 0 to 2 are reused and two are added; a later refresh with 2 pieces
    /// hides cells 2 to 4.
    /// </summary>
    private void ShowMakeable(CardCfg row)
    {
        CanEquipItemBySlot.Clear();
        foreach (var cfg in row.CanEquip)
        {
            if (cfg.slot == Slot) CanEquipItemBySlot.Add(cfg);
        }
        for (var i = 0; i < CanEquipItemBySlot.Count; i++)
        {
            // A cell is created only when i has run past the existing ones. If that fails the loop
            // stops, since CanEquipItem[i] would be out of range.
            if (i >= CanEquipItem.Count && !AddMakeableCell()) break;
            var cfg = CanEquipItemBySlot[i];
            var cell = CanEquipItem[i];
            cell.gameObject.SetActive(true);
            // A reused cell still holds its last icon, so a piece without one must clear it.
            cell.mainTexture = cfg.icon.Length == 0 ? null : AssetMgr.LoadIcon(cfg.icon);
            if (cell.gameObject.FindThenScript<UISprite>("TypeQuality") is { } quality) quality.spriteName = "CardQua" + ((int)cfg.quality).ToString(CultureInfo.InvariantCulture);
            cell.gameObject.FindCom("Red")?.SetActive(CanMake(cfg.id));
        }
        for (var i = CanEquipItemBySlot.Count; i < CanEquipItem.Count; i++) CanEquipItem[i].gameObject.SetActive(false);
        CanEquipGrid?.Reposition();
    }

    private bool AddMakeableCell()
    {
        // The template is kept after the first successful load; a failed load leaves it null and
        // is tried again on the next call.
        _makeableTemplate ??= AssetMgr.LoadUIPrefab(MakeableCell);
        if (_makeableTemplate == null || temp == null || _makeableTemplate.GetComponent<UITexture>() == null)
        {
            OutLog.LogError("change equipment: the makeable cell " + MakeableCell + " does not load; no makeable pieces are shown");
            return false;
        }
        // Taken before the cell is added, so it equals the cell's place in CanEquipItem. The click
        // handler captures this number and not the piece, so after a refresh it opens whatever
        // piece the cell now shows.
        var index = CanEquipItem.Count;
        var cell = GameObjectUtil.AddChild(temp.gameObject, _makeableTemplate);
        cell.name = "Make" + index.ToString(CultureInfo.InvariantCulture);
        CanEquipItem.Add(cell.GetComponent<UITexture>()!);
        MyEventListener.Get(cell).onClick = _ =>
        {
            // Guards against a click on a cell whose place lies beyond a list that has since
            // become shorter.
            if (index < CanEquipItemBySlot.Count) MessageCenter.PostMessage(EMessage.Open_View, EPanelID.MadeEquipment, new PanelData(CanEquipItemBySlot[index]));
        };
        return true;
    }

    /// <summary>
    /// Takes a function that fetches the delegate instead of the delegate itself, so the field is
    /// read at click time. Passing the value would fix whatever was assigned during wiring,
    /// possibly null.
    /// </summary>
    private static void Wire(GameObject? button, Func<UIEventListener.VoidDelegate?> handler)
    {
        if (button != null) MyEventListener.Get(button).onClick = b => handler()?.Invoke(b);
    }
}
