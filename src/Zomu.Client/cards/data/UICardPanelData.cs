namespace Zomu.Client.Cards;

/// <summary>What the card screen opens with: the card and the tab shown first.</summary>
public class UICardPanelData
{
    public PlayerCardRecord card;
    public EUICardAction actionType;

    public UICardPanelData(PlayerCardRecord card, EUICardAction action)
    {
        this.card = card;
        actionType = action;
    }
}
