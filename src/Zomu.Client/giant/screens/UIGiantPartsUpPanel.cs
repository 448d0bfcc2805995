/*
 * Binds the row and detail widgets, then redraws them from the current giant and the bag's item
 * counts. RefreshRows fills the rows; OnRowChange, reached from the row group or from OnLevelUp,
 * fills the detail area and stores the selection state that the logic class uses for the upgrade
 * request and the cost clicks. OnShowPanel resets that selection on each showing. The same index
 * addresses a row in the group, in PartsUpItems and in the giant's GiantArmorList.
 */
using System.Globalization;
using Zomu.Client.Resources.Assets;

namespace Zomu.Client.Giant;

/// <summary>
/// The armour parts screen: the current giant's six parts as rows, and for the selected row its levels, the
/// material and gold the next level costs, the stat now and after, and the upgrade button, greyed while the
/// materials, the gold or the player's level do not allow it.
/// </summary>
public sealed class UIGiantPartsUpPanel : UIBasePanel
{
    /// <summary>
    /// Colour tag put before the gold cost when the player holds less than it.
    /// </summary>
    public const string GoldShortColour = "[ff0000]";

    public readonly List<UIGiantPartsUpItem> PartsUpItems = new();
    public UIGroup? GiantPartsGroup;
    /// <summary>
    /// Taken again from the data manager by RefreshRows and OnRowChange; the upgrade request sends
    /// this giant's id.
    /// </summary>
    public GiantRecord? giantPartVo;
    /// <summary>
    /// The armour id to upgrade. 0 means nothing can be sent, either because no row is selected or
    /// because the part has no table row, and the logic's OnUpgrade stops on it.
    /// </summary>
    public int giantPartId;
    /// <summary>
    /// The selected part's material; Item2 is the gold. ItemOf maps a click on item0 or item1 to
    /// them, and both are null until a row is selected.
    /// </summary>
    public ItemCfg? Item1;
    public ItemCfg? Item2;

    public UIEventListener.VoidDelegate? OnClose;
    public UIEventListener.VoidDelegate? OnUpgrade;
    public UIEventListener.VoidDelegate? OnItem;

    public UILabel? partName;
    public UILabel? thisLv;
    public UILabel? nextLv;
    public GameObject? item0;
    public GameObject? item1;
    public UILabel? materialNum;
    public UILabel? goldNum;
    public GameObject? upgradeBtn;

    /// <summary>
    /// The containers that make sense only for a selected row; ShowDetail switches them together.
    /// </summary>
    private readonly List<GameObject> _detail = new();
    private UITexture? _materialIcon;
    private UITexture? _goldIcon;
    private (UISprite? Icon, UILabel? Name, UILabel? Num) _now;
    private (UISprite? Icon, UILabel? Name, UILabel? Num) _after;

    /// <summary>The selected row; -1 while none is.</summary>
    public int Selected { get; private set; } = -1;

    public override void InitPanelProperty() =>
        m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        var grid = gameObject.FindCom("PartsGrid");
        var rows = new List<GameObject>();
        // Row names count from 1 and the child count is the upper bound, so a missing number is
        // skipped and the later rows move up one index. Without a grid the loop does not run and
        // the lists stay empty.
        for (var k = 1; grid != null && k <= grid.transform.childCount; k++)
        {
            if (grid.FindCom("PART_Parts" + k.ToString(CultureInfo.InvariantCulture)) is not { } row) continue;
            rows.Add(row);
            PartsUpItems.Add(new UIGiantPartsUpItem(row));
        }
        // The group gets the rows in the order PartsUpItems was filled, which lets OnRowChange's
        // index address both.
        GiantPartsGroup = new UIGroup(rows, OnRowChange, null);
        foreach (var path in new[] { "Bjjj/Change", "Bjjj/Label", "NeededItems", "UpLV", "Strengthen" })
        {
            if (gameObject.FindCom(path) is { } part) _detail.Add(part);
        }
        partName = gameObject.FindThenScript<UILabel>("Bjjj/Label");
        thisLv = gameObject.FindThenScript<UILabel>("UpLV/ThisLv");
        nextLv = gameObject.FindThenScript<UILabel>("UpLV/AddLv/NextLv");
        item0 = gameObject.FindCom("NeededItems/Item0");
        item1 = gameObject.FindCom("NeededItems/Item1");
        _materialIcon = gameObject.FindThenScript<UITexture>("NeededItems/Item0/Icon");
        materialNum = gameObject.FindThenScript<UILabel>("NeededItems/Item0/Num");
        _goldIcon = gameObject.FindThenScript<UITexture>("NeededItems/Item1/Icon");
        goldNum = gameObject.FindThenScript<UILabel>("NeededItems/Item1/Num");
        _now = Stat("Strengthen/Attribute1");
        _after = Stat("Strengthen/Attribute2");
        upgradeBtn = gameObject.FindCom("Strengthen/Guide_Giant_strengthenBtn");
        // No row is selected yet, so the details start hidden. This has to follow the loop that
        // fills _detail.
        ShowDetail(false);
    }

    public override void AddDelegate()
    {
        if (gameObject.FindCom("Closebtn") is { } close) MyEventListener.Get(close).onClick = go => OnClose?.Invoke(go);
        if (upgradeBtn != null) MyEventListener.Get(upgradeBtn).onClick = go => OnUpgrade?.Invoke(go);
        if (item0 != null) MyEventListener.Get(item0).onClick = go => OnItem?.Invoke(go);
        if (item1 != null) MyEventListener.Get(item1).onClick = go => OnItem?.Invoke(go);
    }

    /// <summary>Each showing starts with the rows of the current giant and no row selected.</summary>
    public override void OnShowPanel()
    {
        // Rows are redrawn on each showing because OnHidePanel cleared their pictures, and levels
        // or the current giant may have changed since.
        RefreshRows();
        ShowDetail(false);
        Selected = -1;
        Item1 = null;
        Item2 = null;
        giantPartId = 0;
        // The group keeps its own selected flags, so they are cleared along with Selected;
        // otherwise a row could still count as picked while the details are hidden.
        foreach (var unit in GiantPartsGroup?.groupUnits ?? []) unit.selected = false;
    }

    public override void OnHidePanel()
    {
        // The textures are let go before ReleaseUnusedAsset runs, so these widgets no longer hold
        // the icons when unused assets are released.
        foreach (var row in PartsUpItems) row.Dispose();
        if (_materialIcon != null) _materialIcon.mainTexture = null;
        if (_goldIcon != null) _goldIcon.mainTexture = null;
        base.OnHidePanel();
        AssetMgr.instance.ReleaseUnusedAsset();
    }

    /// <summary>An upgrade came back: the rows and the selected row's details again, and the effect on that row.</summary>
    public void OnLevelUp()
    {
        RefreshRows();
        // With no row selected there are no details to redraw and no row to play the effect on; -1
        // would also be an invalid index below.
        if (Selected < 0) return;
        OnRowChange(Selected);
        PartsUpItems[Selected].PlayLevelUp();
    }

    public void RefreshRows()
    {
        giantPartVo = UIGiantDataMgr.instance.CurrentGiant;
        var armour = giantPartVo?.GiantArmorList ?? [];
        for (var i = 0; i < PartsUpItems.Count; i++)
        {
            var row = PartsUpItems[i];
            // Rows beyond the giant's armour list are hidden: with six rows and four parts,
            // indexes 4 and 5 go. Without a current giant they are all hidden.
            if (giantPartVo == null || i >= armour.Count)
            {
                row.go.SetActive(false);
                continue;
            }
            row.go.SetActive(true);
            var part = new GiantPartUpgrade(giantPartVo, armour[i], PlayerLevel, WorldRule.Giant_Parts_Upgrade_Items);
            // A part without a red-point entry shows no badge.
            var badge = RedPointManager.instance.GetGiantPartsRed(giantPartVo.id, armour[i])?.isGiantRed ?? false;
            row.UpdateItem(part, badge);
        }
    }

    /// <summary>Row <paramref name="index"/> selected: its part's details, read from the row's own armour id.</summary>
    public void OnRowChange(int index)
    {
        giantPartVo = UIGiantDataMgr.instance.CurrentGiant;
        var armour = giantPartVo?.GiantArmorList ?? [];
        // An index without a part returns before anything is changed, so the earlier selection and
        // its details stay.
        if (giantPartVo == null || index < 0 || index >= armour.Count) return;
        Selected = index;
        // A snapshot of the part at its present level, built anew on each call. At level 3 with 5
        // materials per level it needs 15; with a base of 100 and attValue 10 its stat is 120 now
        // and 130 after.
        var part = new GiantPartUpgrade(giantPartVo, armour[index], PlayerLevel, WorldRule.Giant_Parts_Upgrade_Items);
        giantPartId = part.Cfg != null ? part.ArmorId : 0;
        if (part.Cfg == null) OutLog.LogWarning($"giant part {part.ArmorId} has no GiantPartsCfg row; it cannot be upgraded");
        ShowDetail(true);
        Item1 = ItemCfgHelper.instance.GetItemCfg(part.MaterialItem);
        Item2 = ItemCfgHelper.instance.GetItemCfg(GiantPartUpgrade.GoldItem);
        LabelText.SetText(partName, Item1?.name ?? string.Empty);
        LabelText.SetText(thisLv, GiantScreenText.Level(part.Level, part.PlayerLevel));
        // For a part at level 9 and a player at level 10, the first label reads "LV 9" and this
        // one "LV MAX", since level 10 is no longer below the player's.
        LabelText.SetText(nextLv, GiantScreenText.Level(part.Level + 1, part.PlayerLevel));
        var materials = (long)UIBagDataMgr.instance.GetItemNum(part.MaterialItem);
        var gold = (long)UIBagDataMgr.instance.GetItemNum(GiantPartUpgrade.GoldItem);
        if (_materialIcon != null) _materialIcon.mainTexture = Item1 is { icon.Length: > 0 } ? AssetMgr.LoadIcon(Item1.icon) : null;
        if (_goldIcon != null) _goldIcon.mainTexture = Item2 is { icon.Length: > 0 } ? AssetMgr.LoadIcon(Item2.icon) : null;
        // The last argument tells the formatter whether the held materials fall short of the need.
        LabelText.SetText(materialNum, TextUtil.GetProgressText(materials, part.MaterialNeed, materials < part.MaterialNeed));
        LabelText.SetText(goldNum, (gold < part.GoldNeed ? GoldShortColour : string.Empty) + part.GoldNeed.ToString(CultureInfo.InvariantCulture));
        var icon = giantPartVo.GetGiantAttributeIcon(part.ArmorId) ?? string.Empty;
        var name = giantPartVo.GetGiantAttributeName(part.ArmorId) is { } key ? Language.text(key) : string.Empty;
        ShowStat(_now, icon, name, part.Now.ToString(CultureInfo.InvariantCulture));
        // A part at or past the player's level has no next step, so the second stat is emptied
        // instead of showing a value that cannot be reached yet.
        if (part.BelowPlayer) ShowStat(_after, icon, name, part.After.ToString(CultureInfo.InvariantCulture));
        else ShowStat(_after, string.Empty, string.Empty, string.Empty);
        // CanUpgrade also demands a table row. Without one the gold need is 0, so comparing
        // amounts alone could light the button for a part that cannot be upgraded.
        if (part.CanUpgrade(materials, gold)) ColorUtil.Colour(upgradeBtn);
        else ColorUtil.Gray(upgradeBtn, true);
    }

    /// <summary>The details of the material row or the gold row; which one is the widget's name.</summary>
    public ItemCfg? ItemOf(GameObject? clicked) => clicked == item0 ? Item1 : clicked == item1 ? Item2 : null;

    /// <summary>
    /// Without player data this is 0, so a part at level 1 counts as having reached the limit: its
    /// level reads as MAX and the button is grey.
    /// </summary>
    private static int PlayerLevel => PlayerData.playerVo?.level ?? 0;

    private void ShowDetail(bool on)
    {
        foreach (var part in _detail) part.SetActive(on);
    }

    private (UISprite?, UILabel?, UILabel?) Stat(string path) =>
        (gameObject.FindThenScript<UISprite>(path + "/Icon"), gameObject.FindThenScript<UILabel>(path + "/Name"), gameObject.FindThenScript<UILabel>(path + "/Num"));

    private static void ShowStat((UISprite? Icon, UILabel? Name, UILabel? Num) stat, string icon, string name, string num)
    {
        if (stat.Icon != null)
        {
            // An empty icon name hides the icon's object, while the two labels merely take empty
            // text; OnRowChange relies on this to blank the second stat.
            stat.Icon.spriteName = icon;
            stat.Icon.gameObject.SetActive(icon.Length > 0);
        }
        LabelText.SetText(stat.Name, name);
        LabelText.SetText(stat.Num, num);
    }
}
