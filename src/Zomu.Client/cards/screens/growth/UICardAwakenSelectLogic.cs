namespace Zomu.Client.Cards;

/// <summary>The choice of the card to consume: only its close button has an action of its own.</summary>
public sealed class UICardAwakenSelectLogic : UIBaseLogic<UICardAwakenSelect>
{
    public override void InitPanel()
    {
        if (panel is { } p) p.CloseBtn = _ => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.CardAwakenSelect);
    }
}
