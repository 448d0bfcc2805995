/*
 * Shows one equipment piece in a cell whose parts are looked up once, in the constructor.
 * UpdateData either fills the cell from the piece or, given null, hides and clears what the last
 * piece left, so one cell can be reused for piece after piece. The selection mark is separate
 * state that only SetSelect changes after construction. Dispose clears just the icon texture.
 */
namespace Zomu.Client.Items;

/// <summary>
/// The equipment cell of the up-star view and the card screens: icon, level, stars, slot frame, quality, and where
/// the layout has them a glow for high qualities, a worn mark and a selection mark.
/// </summary>
public sealed class UIEquipItem : IReleasable
{
    public const string StarPath = "UI_Cards/Part_CardStar";

    /// <summary>Qualities above this glow.</summary>
    public const int GlowQuality = 4;

    public readonly GameObject go;
    public Equipment? equipment;
    public readonly UITexture? Icon;
    public readonly UILabel? Level;
    public readonly UIGrid? StarGrid;
    public readonly UISprite? Background;
    public readonly UISprite? Quality;
    public readonly GameObject? Glow;
    public readonly GameObject? Worn;
    public readonly GameObject? Select;
    private List<UISprite> _stars = new();

    public UIEquipItem(GameObject view)
    {
        go = view;
        Icon = view.FindThenScript<UITexture>("Icon");
        Level = view.FindThenScript<UILabel>("Level");
        StarGrid = view.FindThenScript<UIGrid>("StarGrid");
        Background = view.FindThenScript<UISprite>("Background");
        // These four parts are optional in a layout, so they are looked up in the quiet scope and
        // every later use allows for null.
        using (ViewLookup.Quiet())
        {
            Quality = view.FindThenScript<UISprite>("Quality");
            Glow = view.FindCom("Glow");
            Worn = view.FindCom("Worn");
            Select = view.FindCom("Select");
        }
        Select?.SetActive(false);
    }

    /// <summary>Shows a piece; none empties the cell.</summary>
    public void UpdateData(Equipment? piece)
    {
        equipment = piece;
        if (piece == null)
        {
            if (Icon != null) Icon.mainTexture = null;
            if (Level != null)
            {
                Level.text = string.Empty;
                Level.gameObject.SetActive(false);
            }
            // The star sprites are hidden but stay in the list, which the next filled update
            // passes back to CardSetStars.
            foreach (var star in _stars) star.gameObject.SetActive(false);
            Worn?.SetActive(false);
            Glow?.SetActive(false);
            Quality?.gameObject.SetActive(false);
            StarGrid?.Reposition();
            return;
        }
        var cfg = piece.EquipCfg;
        if (Level != null)
        {
            // Undoes the hiding done when the cell was last emptied.
            Level.gameObject.SetActive(true);
            Level.text = "Lv" + piece.lv.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        if (Icon != null) Icon.mainTexture = cfg == null || cfg.icon.Length == 0 ? null : AssetMgr.LoadIcon(cfg.icon);
        _stars = CardUtil.CardSetStars(piece.star, StarPath, StarGrid, _stars);
        Worn?.SetActive(piece.isEquip);
        // A piece without a config row counts as quality 0, which gives no glow and the sprite
        // name CardQua0.
        var quality = (int)(cfg?.quality ?? 0);
        // The comparison is strict: quality 4 stays plain and quality 5 glows.
        Glow?.SetActive(quality > GlowQuality);
        if (Quality != null)
        {
            Quality.gameObject.SetActive(true);
            Quality.spriteName = "CardQua" + quality.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        // The frame follows the piece's slot; emptying the cell leaves the last frame in place.
        if (Background != null) Background.spriteName = EquipUtil.GetEquipBackground((int)piece.slot);
    }

    public void SetSelect(bool selected) => Select?.SetActive(selected);

    public void Dispose()
    {
        if (Icon != null) Icon.mainTexture = null;
    }
}
