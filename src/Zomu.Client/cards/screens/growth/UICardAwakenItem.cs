namespace Zomu.Client.Cards;

/// <summary>
/// A card slot of the awakening tab and of the quality-up panel: a card before or after a change, the empty slot of
/// the card to consume (which opens the choice), or the chosen card.
/// </summary>
public sealed class UICardAwakenItem
{
    public const string Empty = "NobodyIocn";
    public const string EmptyFrame = "卡牌底框1";
    public const string AnyKind = "属性随机";

    public GameObject go;
    public UILabel? level;
    public UISprite? Quality;
    public UITexture? Icon;
    public UISprite? CardBack;
    public UISprite? Attribute;
    public UISprite? career;
    public List<UISprite>? Star;
    public UIGrid? starGrid;
    public GameObject? Mark;

    private PlayerCardRecord? _slotOf;

    private UICardAwakenItem(GameObject go, PartCardItem cell)
    {
        this.go = go;
        level = cell.levelLabel;
        Quality = cell.iconBg;
        Icon = cell.iconTexture;
        CardBack = cell.backgroundSprite;
        Attribute = cell.elementSprite;
        career = cell.careerSprite;
        starGrid = cell.starGrid;
        Mark = cell.Mark;
        // a touch opens the choice only while the slot is the one to consume
        MyEventListener.Get(go).onClick = _ => OpenChoice();
    }

    /// <summary>A card slot drawn on a card cell made under <paramref name="parent"/>; none when there is no parent or the cell does not load.</summary>
    public static UICardAwakenItem? Under(GameObject? parent)
    {
        // the slot draws the cell itself and sets its own touch; a click handler keeps the cell's button
        var cell = CardItemUtil.GetCardItem(parent, new CardItemOptions { hasMark = true, itemClick = _ => { } });
        if (cell?.gameObject is not { } go) return null;
        go.name = "PART_Card";
        return new UICardAwakenItem(go, cell);
    }

    /// <summary>The card before (<paramref name="IsMainCard"/>) or after its awakening, at the row's stars.</summary>
    public void UpdateItem(PlayerCardRecord card, bool IsMainCard)
    {
        ArgumentNullException.ThrowIfNull(card);
        _slotOf = null;
        var row = card.EvolutionCfg;
        Draw(card.level, card.cfg, card.grade);
        var shown = IsMainCard ? card.cfg : CardCfgHelper.instance.GetCfg(row?.cardTarget ?? 0);
        if (Quality != null) Quality.spriteName = shown?.stageIconBg ?? string.Empty;
        if (!IsMainCard && shown != null) SetIcon(shown.icon);
        Mark?.SetActive(false);
        Stars(row?.star ?? 0);
    }

    /// <summary>The empty slot of the card to consume, drawn from what the card's awakening row asks; a touch opens the choice.</summary>
    public void UpdateItem(PlayerCardRecord card)
    {
        ArgumentNullException.ThrowIfNull(card);
        _slotOf = card;
        var row = card.EvolutionCfg;
        if (level != null) level.text = "LV ???";
        if (Icon != null) Icon.mainTexture = AssetMgr.LoadIcon(Empty);
        if (CardBack != null) CardBack.spriteName = EmptyFrame;
        if (Quality != null) Quality.spriteName = NumberedName.Of("CardQuality_", row?.copyCardQuality ?? 1);
        var kind = row?.copyCard ?? 0;
        if (Attribute != null) Attribute.spriteName = kind == 2 ? CardUtil.GetElementIcon(card.element, card.cfg?.element2 ?? 0) : AnyKind;
        if (career != null) career.spriteName = kind == 1 ? CardUtil.GetBattleCareerIcon(card.career) : AnyKind;
        Mark?.SetActive(RedPointManager.instance.GetCardSuperEvolutionPoint(card.cardId));
        Stars(row?.copyCardStar ?? 0);
    }

    /// <summary>The chosen card in the consume slot; its stars stay those the row asks.</summary>
    public void Refresh(PlayerCardRecord card)
    {
        ArgumentNullException.ThrowIfNull(card);
        Draw(card.level, card.cfg, card.grade);
        if (Quality != null) Quality.spriteName = card.stageIconBg;
        Mark?.SetActive(false);
    }

    /// <summary>The card now, or with the frame of its next grade when <paramref name="isUp"/>.</summary>
    public void UpdateUpItem(PlayerCardRecord card, bool isUp)
    {
        ArgumentNullException.ThrowIfNull(card);
        _slotOf = null;
        Draw(card.level, card.cfg, isUp ? card.grade + 1 : card.grade);
        if (Quality != null) Quality.spriteName = card.stageIconBg;
        Mark?.SetActive(false);
        Stars(card.star);
    }

    private void OpenChoice()
    {
        if (_slotOf != null) MessageCenter.PostMessage(EMessage.Open_View, EPanelID.CardAwakenSelect, new PanelData(_slotOf));
    }

    private void Draw(int cardLevel, CardCfg? row, int minType)
    {
        if (level != null) level.text = NumberedName.Of("LV ", cardLevel);
        SetIcon(row?.icon);
        if (CardBack != null) CardBack.spriteName = CardUtil.GetBackground(minType);
        if (Attribute != null) Attribute.spriteName = row != null ? CardUtil.GetElementIcon(row.element, row.element2) : string.Empty;
        if (career != null) career.spriteName = row != null ? CardUtil.GetBattleCareerIcon(row.career) : string.Empty;
    }

    private void SetIcon(string? icon)
    {
        if (Icon != null) Icon.mainTexture = string.IsNullOrEmpty(icon) ? null : AssetMgr.LoadIcon(icon);
    }

    private void Stars(int star)
    {
        starGrid?.gameObject.SetActive(true);
        Star = CardUtil.CardSetStars(star, PartCardItem.StarView, starGrid, Star);
    }
}
