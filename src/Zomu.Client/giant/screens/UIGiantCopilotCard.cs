/*
 * Finds its child widgets once in the constructor and rewrites them on each UpdateItem, so one
 * cell can show another card or be hidden. The star sprites an update gets back are handed to the
 * next one, and Dispose lets go of the picture.
 */
namespace Zomu.Client.Giant;

/// <summary>One pilot cell of the hub: level, stage frame, picture, name and stars of the card it shows.</summary>
public sealed class UIGiantCopilotCard
{
    public readonly GameObject go;
    public PlayerCardRecord? vo;
    private readonly UILabel? _level;
    private readonly UISprite? _quality;
    private readonly UITexture? _icon;
    private readonly UILabel? _name;
    private readonly UIGrid? _stars;
    private List<UISprite>? _starSprites;

    public UIGiantCopilotCard(GameObject go)
    {
        this.go = go;
        _level = go.FindThenScript<UILabel>("Level");
        _quality = go.FindThenScript<UISprite>("Quality");
        _icon = go.FindThenScript<UITexture>("Icon");
        _name = go.FindThenScript<UILabel>("Name");
        _stars = go.FindThenScript<UIGrid>("Stars");
    }

    /// <summary>Shows the card, or hides the cell when there is none.</summary>
    public void UpdateItem(PlayerCardRecord? card)
    {
        vo = card;
        // Without a card only the visibility and vo change; the widgets keep their old content
        // until the next card overwrites it.
        go.SetActive(card != null);
        if (card == null) return;
        LabelText.SetText(_level, "LV " + card.level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (_quality != null) _quality.spriteName = card.stageIconBg;
        // A card without a table row or with an empty icon name clears the texture, otherwise the
        // previous card's picture would remain.
        if (_icon != null) _icon.mainTexture = card.cfg is { icon.Length: > 0 } cfg ? AssetMgr.LoadIcon(cfg.icon) : null;
        LabelText.SetText(_name, card.Name);
        _starSprites = CardUtil.CardSetStars(card.star, PartCardItem.StarView, _stars, _starSprites);
    }

    /// <summary>
    /// Drops only the texture reference; the cell stays usable, and the next UpdateItem with a card
    /// sets the picture again.
    /// </summary>
    public void Dispose()
    {
        if (_icon != null) _icon.mainTexture = null;
    }
}
