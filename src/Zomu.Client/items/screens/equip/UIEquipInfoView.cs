/*
 * Binds its labels, icon, star grid and up to two attribute cells once, in the constructor, and
 * rewrites them on each UpdateData. The strengthening panel calls UpdateData whenever it lays out
 * a piece and Dispose when it hides, and the view can be filled again afterwards. Parts the layout
 * lacks stay null and are skipped.
 */
using System.Globalization;

namespace Zomu.Client.Items;

/// <summary>The strengthening screen's piece: name, icon, stars, its level and the next, fixed attributes and star rewards.</summary>
public sealed class UIEquipInfoView : IReleasable
{
    public readonly GameObject view;
    public readonly UILabel? Name;
    public readonly UITexture? Icon;
    public readonly UIGrid? StarGrid;
    public readonly UILabel? Level;
    public readonly UILabel? NextLevel;
    public readonly UILabel? StarText;
    public readonly List<UIAttributeItem> Attributes = new();
    private List<UISprite> _stars = new();

    public UIEquipInfoView(GameObject view)
    {
        this.view = view;
        Name = view.FindThenScript<UILabel>("Name");
        Icon = view.FindThenScript<UITexture>("Icon");
        StarGrid = view.FindThenScript<UIGrid>("StarGrid");
        Level = view.FindThenScript<UILabel>("Level");
        NextLevel = view.FindThenScript<UILabel>("NextLevel");
        StarText = view.FindThenScript<UILabel>("StarText");
        for (var i = 0; i < 2; i++)
        {
            if (view.FindCom("Attribute" + i.ToString(CultureInfo.InvariantCulture)) is { } cell) Attributes.Add(new UIAttributeItem(cell));
        }
    }

    /// <summary>A piece; with <paramref name="isUpLv"/> the next level and the gains per level, else the gains per star.</summary>
    public void UpdateData(Equipment piece, bool isUpLv)
    {
        var cfg = piece.EquipCfg;
        if (Name != null) Name.text = cfg?.name ?? string.Empty;
        // A missing row or an empty icon name clears the texture, so the previous piece's icon
        // does not stay.
        if (Icon != null) Icon.mainTexture = cfg == null || cfg.icon.Length == 0 ? null : AssetMgr.LoadIcon(cfg.icon);
        // The returned list is kept because the next call has to be given the sprites now in the
        // grid.
        _stars = CardUtil.CardSetStars(piece.star, UIEquipItem.StarPath, StarGrid, _stars);
        var level = "LV " + piece.lv.ToString(CultureInfo.InvariantCulture);
        if (Level != null) Level.text = level;
        // A piece at level 7 reads LV 7 and LV 8 when isUpLv is set, and LV 7 in both labels
        // otherwise.
        if (NextLevel != null) NextLevel.text = isUpLv ? "LV " + (piece.lv + 1).ToString(CultureInfo.InvariantCulture) : level;
        var fixedLines = piece.FixedAttributeValues;
        for (var i = 0; i < Attributes.Count; i++) Attributes[i].UpdateData(i < fixedLines.Count ? fixedLines[i] : null, isUpLv);
        if (StarText != null) StarText.text = EquipStarUpCfgHelper.instance.GetEquipUpStarString(piece.equipId, piece.star);
    }

    public void Dispose()
    {
        // Lets go of the icon before the panel asks for unused assets to be released.
        if (Icon != null) Icon.mainTexture = null;
    }
}
