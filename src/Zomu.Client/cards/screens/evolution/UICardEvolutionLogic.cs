namespace Zomu.Client.Cards;

/// <summary>
/// The evolution preview's logic. The confirm only reports a gold shortage: the transfer it leads to needs an owned
/// card to consume, which this preview does not choose, so with enough gold it starts nothing and stays open.
/// </summary>
public sealed class UICardEvolutionLogic : UIBaseLogic<UICardEvolutionPanel>
{
    private readonly MessageObservers _observers;

    public UICardEvolutionLogic()
    {
        _observers = new MessageObservers().On(EMessage.Card_SuperEvolution, OnEvolved);
    }

    public override void InitPanel()
    {
        if (panel is not { } p) return;
        p.OnClose = _ => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.CardEvolution);
        p.OnConfirm = _ =>
        {
            if (p.cfg is { } row && (PlayerData.playerVo?.gold ?? 0) < row.gold) UIDialog.Show(Language.text("ui_card_EvolutionGoldNotEnough", row.gold));
        };
        p.AddObserver = _observers.Listen;
        p.RemoveObserver = _observers.StopListening;
    }

    /// <summary>The evolved card is a new record: the info screen of the old one closes and the library shows the new.</summary>
    private static void OnEvolved()
    {
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.Card);
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.CardLibrary);
    }
}
