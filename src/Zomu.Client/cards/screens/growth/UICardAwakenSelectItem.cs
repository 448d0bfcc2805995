namespace Zomu.Client.Cards;

/// <summary>
/// One card the awakening may consume. A card short of the row is greyed but answers a touch with why; a card of a
/// high grade or above the row's quality asks before it is chosen.
/// </summary>
public sealed class UICardAwakenSelectItem : PartCardItem
{
    /// <summary>From this grade on, consuming a card asks first.</summary>
    public const int HighGrade = 3;

    public override void OnBindItemElements(GameObject go, UIBasePanel? parent, object[]? initArgs) =>
        base.OnBindItemElements(go, parent, [new CardItemOptions { itemClick = _ => OnClick() }]);

    public override void UpdateItem(object? itemData)
    {
        cardVo = itemData as PlayerCardRecord;
        if (gameObject != null) gameObject.name = NumberedName.Of("Card", index);
        if (cardVo is not { } card) return;
        UpdateItem(card);
        Shade(Awakened()?.EvolutionCfg is { } awakening && !UICardDataMgr.MeetsAwakening(card, awakening));
    }

    /// <summary>Greys the cell's look only: a card short of the row still answers a touch with why.</summary>
    private void Shade(bool gray) => ColorUtil.GrayLook(gameObject, gray);

    private PlayerCardRecord? Awakened() => (parentPanel as UICardAwakenSelect)?.data;

    private void OnClick()
    {
        if (cardVo is not { } card || Awakened()?.EvolutionCfg is not { } row) return;
        if (!UICardDataMgr.MeetsAwakening(card, row))
        {
            UIDialog.JustShowText("ui_JXclbufu");
            return;
        }
        if (card.grade >= HighGrade) UIDialog.ShowTwoBtn(Language.text("ui_JXxydguogao"), () => Choose(card), null);
        else if ((card.cfg?.Quality() ?? 0) <= row.copyCardQuality) Choose(card);
        else UIDialog.ShowTwoBtn(Language.text("ui_JXjwguogao"), () => Choose(card), null);
    }

    private static void Choose(PlayerCardRecord card)
    {
        UICardDataMgr.instance.AwakenSelenCard = card;
        MessageCenter.PostMessage(EMessage.Card_AwakenSelect);
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.CardAwakenSelect);
    }
}
