namespace Zomu.Client.Cards;

/// <summary>
/// One card the awakening may consume. A card short of the row is greyed but answers a touch with why; a card of a
/// high grade or above the row's quality asks before it is chosen.
/// </summary>
public sealed class UICardAwakenSelectItem : GridPartItem
{
    /// <summary>From this grade on, consuming a card asks first.</summary>
    public const int HighGrade = 3;

    public UILabel? level;
    public UISprite? Quality;
    public UITexture? Icon;
    public UISprite? CardBack;
    public UISprite? Attribute;
    public UISprite? career;
    public CardVo? cardVo;
    public List<UISprite>? Star;
    public UIGrid? grid;
    public UILabel? Name;

    public override void OnBindItemElements(GameObject go, UIBasePanel? parent, object[]? initArgs)
    {
        base.OnBindItemElements(go, parent, initArgs);
        level = go.FindThenScript<UILabel>("Level/Label");
        Quality = go.FindThenScript<UISprite>("Icon");
        Icon = go.FindThenScript<UITexture>("Icon/Image");
        CardBack = go.FindThenScript<UISprite>("Background");
        Attribute = go.FindThenScript<UISprite>("Attribute");
        career = go.FindThenScript<UISprite>("Attribute/Class");
        grid = go.FindThenScript<UIGrid>("Stars");
        Name = go.FindThenScript<UILabel>("Name");
        MyEventListener.Get(go).onClick = _ => OnClick();
    }

    public override void UpdateItem(object? itemData)
    {
        if (gameObject != null) gameObject.name = NumberedName.Of("Card", index);
        cardVo = itemData as CardVo;
        if (cardVo is not { } card) return;
        var row = card.cfg;
        if (level != null) level.text = NumberedName.Of("LV ", card.level);
        if (Quality != null) Quality.spriteName = card.stageIconBg;
        if (Icon != null) Icon.mainTexture = string.IsNullOrEmpty(row?.icon) ? null : AssetMgr.LoadIcon(row.icon);
        if (CardBack != null) CardBack.spriteName = CardUtil.GetBackground(card.minType);
        if (Attribute != null) Attribute.spriteName = CardUtil.GetElementIcon(card.element, row?.element2 ?? 0);
        if (career != null) career.spriteName = CardUtil.GetCareerIcon(card.career);
        if (Name != null) Name.text = card.Name;
        Star = CardUtil.CardSetStars(card.star, PartCardItem.StarView, grid, Star);
        Shade(Awakened()?.EvolutionCfg is { } awakening && !UICardDataMgr.MeetsAwakening(card, awakening));
    }

    /// <summary>Greys the cell's look only: a card short of the row still answers a touch with why.</summary>
    private void Shade(bool gray)
    {
        if (gameObject == null) return;
        foreach (var sprite in gameObject.GetComponentsInChildren<UISprite>()) ColorUtil.SetGray(sprite, gray);
        foreach (var texture in gameObject.GetComponentsInChildren<UITexture>()) ColorUtil.SetGray(texture, gray);
        foreach (var label in gameObject.GetComponentsInChildren<UILabel>()) ColorUtil.SetGray(label, gray);
    }

    private CardVo? Awakened() => (parentPanel as UICardAwakenSelect)?.data;

    private void OnClick()
    {
        if (cardVo is not { } card || Awakened()?.EvolutionCfg is not { } row) return;
        if (!UICardDataMgr.MeetsAwakening(card, row))
        {
            UIDialog.JustShowText("ui_JXclbufu");
            return;
        }
        if (card.minType >= HighGrade) UIDialog.ShowTwoBtn(Language.text("ui_JXxydguogao"), () => Choose(card), null);
        else if ((card.cfg?.Quality() ?? 0) <= row.copyCardQuality) Choose(card);
        else UIDialog.ShowTwoBtn(Language.text("ui_JXjwguogao"), () => Choose(card), null);
    }

    private static void Choose(CardVo card)
    {
        UICardDataMgr.instance.AwakenSelenCard = card;
        MessageCenter.PostMessage(EMessage.Card_AwakenSelect);
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.CardAwakenSelect);
    }
}
