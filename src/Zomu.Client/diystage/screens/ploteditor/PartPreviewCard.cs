/*
 * Passes a picked entry on to the model preview and keeps the entry and its unit template for the
 * level drop-down. UpdateSelectCard stores both before SetItemLevelInfo runs, because the rows are
 * built from MonsterItem. Sbtn opens and closes the drop-down, and the rows are filled on opening
 * or when another entry arrives while it is open.
 */
namespace Zomu.Client.Diystage;

/// <summary>
/// The plot editor's card picker and the preview of the card picked in it: model, face, attributes and, for 3D
/// templates, the drop-down of the levels the unit exists at, whose rows try the picked entry at another level.
/// </summary>
public class PartPreviewCard : Behaviour, ILevelPreviewHost
{
    public const string LevelRowView = EditCardSelectCardLV.RowView;
    public const int DropDownDepth = 110;

    public ModelPreview? mModelPreview;
    public UICardAttributeView? mCardAttrView;
    public GameObject? TapNSelectPart;
    public UIItemGrid<EditCardLevelOption>? SelectLv;
    public GameObject? DropDown;
    public UIPanel? downMenuPanel;
    public MonsterCfg? MonsterItem;
    public GetEditCardItem? EditItem;
    /// <summary>
    /// Doubles as the sign that the parts are bound: while it is null, OnEnable and
    /// UpdateSelectCard bind again.
    /// </summary>
    public GameObject? SelectCardLV;

    /// <summary>
    /// The public field cannot satisfy the interface by itself, so this exposes it to code that
    /// holds only the host.
    /// </summary>
    GetEditCardItem? ILevelPreviewHost.EditItem => EditItem;

    public override void OnEnable()
    {
        if (SelectCardLV == null) BindUIComponnets();
    }

    public void BindUIComponnets()
    {
        var go = gameObject;
        mModelPreview = go.FindThenScript<ModelPreview>("CenterPartPanel/CardInfor");
        if (go.transform.FindChildRecursive("CardData", false) is { } data) mCardAttrView = new UICardAttributeView(null, data.gameObject, true);
        TapNSelectPart = go.FindCom("TapNSelectPart");
        SelectCardLV = go.FindCom("CenterPartPanel/SelectCardLV");
        go.FindCom("CenterPartPanel/SelectCardLV/SelectLvLabel")?.SetActive(false);
        DropDown = go.FindCom("CenterPartPanel/SelectCardLV/Drop-downMenu");
        DropDown?.SetActive(false);
        if (go.FindCom("CenterPartPanel/SelectCardLV/Drop-downMenu/Panel/Grid") is { } grid)
        {
            var scroll = go.FindThenScript<UIScrollView>("CenterPartPanel/SelectCardLV/Drop-downMenu/Panel");
            SelectLv = new UIItemGrid<EditCardLevelOption>(grid, LevelRowView, scroll, null);
            // Gives the rows this object as their host, set before any list is filled.
            SelectLv.SetInitArgs([this]);
        }
        downMenuPanel = DropDown?.GetComponent<UIPanel>();
        if (downMenuPanel != null) downMenuPanel.depth = DropDownDepth;
        if (go.FindCom("CenterPartPanel/SelectCardLV/SBtn") is { } button) MyEventListener.Get(button).onClick = Sbtn;
    }

    /// <summary>
    /// Despite its name, true shows the part and false hides it. Showing also switches the picker
    /// back on.
    /// </summary>
    public void IsHide(bool show)
    {
        gameObject.SetActive(show);
        if (show) TapNSelectPart?.SetActive(true);
    }

    public void UpdateSelectCard(GetEditCardItem? item)
    {
        if (item == null) return;
        EditItem = item;
        if (SelectCardLV == null) BindUIComponnets();
        // Hiding this parent leaves the drop-down's own active flag alone, so one left open is
        // open again at the next 3D entry.
        SelectCardLV?.SetActive(item.TapType == EditDiyTabType.ThreeD);
        mModelPreview?.UpdateSelectCard(item);
        MonsterItem = item.TapType == EditDiyTabType.My ? item.DiyCharacterModel?.GetMonSter() : item.Monstercfg;
        SetItemLevelInfo();
    }

    /// <summary>The unit's levels, listed only while the drop-down is open.</summary>
    public void SetItemLevelInfo()
    {
        // Tests the drop-down's own flag, so a closed list costs nothing. A unit with three levels
        // gives three rows, each pairing the same baseId with one level.
        if (DropDown == null || !DropDown.activeSelf || MonsterItem == null || SelectLv == null) return;
        var rows = new List<object?>();
        foreach (var level in MonsterItem.LeveList) rows.Add(new TemplateLevelRow(MonsterItem.baseId, level));
        SelectLv.UpdateList(rows, true);
    }

    public void Sbtn(GameObject? go)
    {
        // The toggle comes first because the fill reads the new state: opening lists the levels,
        // closing makes the call return at once.
        DropDown?.SetActive(!DropDown.activeSelf);
        SetItemLevelInfo();
    }
}
