namespace Zomu.Client.Cards;

/// <summary>The food panel's logic: close, feed, and the events it follows while shown (a food chosen, the card changed, a meal's reaction).</summary>
public sealed class UICardTalentLogic : UIBaseLogic<UICardTalentPanel>
{
    private readonly MessageObservers _observers;

    public UICardTalentLogic()
    {
        _observers = new MessageObservers()
            .On<UIBagItem?, bool>(EMessage.Bag_Item_OnSelect, (_, selected) =>
            {
                if (selected) panel?.OnItemSelect();
            })
            .On(EMessage.Card_Change, () => panel?.RefreshCardData(true))
            .On<int, int>(EMessage.Card_EatFood_Finished, (feel, item) => panel?.EatFeel(feel, item));
    }

    public override void InitPanel()
    {
        if (panel is not { } p) return;
        p.OnClose = _ => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.Card_EatFood);
        p.OnUse = _ =>
        {
            if (p.Onselect is { } food && p.card is { } card) UICardRequest.EatFood(food.baseId, card.cardId);
        };
        p.AddObserver = _observers.Listen;
        p.RemoveObserver = _observers.StopListening;
    }
}
