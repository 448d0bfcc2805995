/*
 * Draws one piece in the equipment bag's grid and handles its selection. The grid binds the views
 * once and then passes pieces to UpdateItem, which compares uids with the bag screen's chosen
 * piece and leaves the drawing to UpdateData. Selection has two paths: the IsSelected setter also
 * tells the bag screen to show the piece, while SetSelectMark changes only the mark. A click
 * clears the marks of the whole list before it selects this cell.
 */
using System.Globalization;

namespace Zomu.Client.Items;

/// <summary>
/// One piece of the equipment bag's list: worn or not (with the wearer's head), quality frame, icon, level, stars,
/// slot frame, a glow for high qualities and the selection mark. A click selects it alone and makes it the bag
/// screen's chosen piece.
/// </summary>
public sealed class UIBaseEquipItem : GridPartItem, IReleasable
{
    public const string QualityFrame = "武器库-装备底框";

    public Equipment? equip;
    private bool isSelected;
    private UITexture? _icon;
    private UILabel? _level;
    private UIGrid? _starGrid;
    private UISprite? _frame;
    private UISprite? _background;
    private UISprite? _quality;
    private GameObject? _glow;
    private GameObject? _select;
    private GameObject? _worn;
    private GameObject? _notWorn;
    private UITexture? _wearer;
    private List<UISprite> _stars = new();

    public bool IsSelected
    {
        get => isSelected;
        // Setting true has a side effect: the bag screen is told to show this cell's piece, so
        // equip must be set beforehand. Setting false only hides the mark.
        set
        {
            isSelected = value;
            _select?.SetActive(value);
            if (value && parentPanel is UIEquipBasePanel bag) bag.UpdateAttributeView(equip);
        }
    }

    public override void OnBindItemElements(GameObject go, UIBasePanel? parent, object[]? initArgs)
    {
        base.OnBindItemElements(go, parent, initArgs);
        _icon = go.FindThenScript<UITexture>("Icon");
        _level = go.FindThenScript<UILabel>("Level");
        _starGrid = go.FindThenScript<UIGrid>("StarGrid");
        _frame = go.FindThenScript<UISprite>("Frame");
        _background = go.FindThenScript<UISprite>("Background");
        _select = go.FindCom("Select");
        _worn = go.FindCom("Worn");
        _notWorn = go.FindCom("NotWorn");
        _wearer = go.FindThenScript<UITexture>("Worn/Head");
        using (ViewLookup.Quiet())
        {
            _quality = go.FindThenScript<UISprite>("Quality");
            _glow = go.FindCom("Glow");
        }
        _select?.SetActive(false);
        MyEventListener.Get(go).onClick = _ => OnClick();
    }

    /// <summary>A piece, selected when it is the bag screen's chosen piece (by uid).</summary>
    public override void UpdateItem(object? itemData)
    {
        var bag = parentPanel as UIEquipBasePanel;
        // Anything that is not an Equipment, null included, arrives as a null piece and hides the
        // cell.
        UpdateData(itemData as Equipment, itemData is Equipment piece && bag?.Onselect?.uid == piece.uid);
    }

    public void UpdateData(Equipment? piece, bool selected)
    {
        equip = piece;
        if (piece == null)
        {
            gameObject?.SetActive(false);
            return;
        }
        _notWorn?.SetActive(piece.cardId == 0);
        _worn?.SetActive(piece.cardId != 0);
        if (_wearer != null)
        {
            // A piece nobody wears, or a wearer without a card or row, gives no head, which
            // empties the texture left by the previous piece.
            var head = piece.isEquip ? UICardDataMgr.instance.GetCard(piece.cardId)?.cfg?.icon : null;
            _wearer.mainTexture = string.IsNullOrEmpty(head) ? null : AssetMgr.LoadIcon(head);
        }
        var cfg = piece.EquipCfg;
        // The quality's number ends the sprite names: 3 gives "CardQua3" for the quality sprite
        // and QualityFrame followed by 3 for the frame. A piece without a table row counts as 0.
        var quality = ((int)(cfg?.quality ?? 0)).ToString(CultureInfo.InvariantCulture);
        if (_quality != null) _quality.spriteName = "CardQua" + quality;
        if (_frame != null) _frame.spriteName = QualityFrame + quality;
        if (_icon != null) _icon.mainTexture = cfg == null || cfg.icon.Length == 0 ? null : AssetMgr.LoadIcon(cfg.icon);
        if (_level != null) _level.text = "Lv" + piece.lv.ToString(CultureInfo.InvariantCulture);
        // The returned list is kept because the next call takes it as the stars now standing in
        // the grid.
        _stars = CardUtil.CardSetStars(piece.star, UIEquipItem.StarPath, _starGrid, _stars);
        if (_background != null) _background.spriteName = EquipUtil.GetEquipBackground((int)piece.slot);
        // The comparison is strict, so a piece exactly at GlowQuality does not glow.
        _glow?.SetActive((int)(cfg?.quality ?? 0) > UIEquipItem.GlowQuality);
        // Assigned only on a change, since setting true again would refresh the bag screen's
        // attribute view at every redraw of the chosen cell.
        if (isSelected != selected) IsSelected = selected;
    }

    /// <summary>Shows or hides the mark alone, without choosing the piece.</summary>
    public void SetSelectMark(bool selected)
    {
        // Writes the field and not the property, so clearing or setting marks across the list does
        // not reach UpdateAttributeView.
        isSelected = selected;
        _select?.SetActive(selected);
    }

    public void Dispose()
    {
        if (_icon != null) _icon.mainTexture = null;
        if (_wearer != null) _wearer.mainTexture = null;
    }

    private void OnClick()
    {
        // Read before the marks are cleared, as the next call resets this cell too. Clicking an
        // unmarked piece marks it; clicking it again finds true here and leaves it unmarked.
        var was = isSelected;
        (parentPanel as UIEquipBasePanel)?.equipListView?.SetAllNotSelect();
        if (!was) IsSelected = true;
    }
}
