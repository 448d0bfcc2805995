namespace Zomu.Client.Cards;

/// <summary>The extraction count setter's logic: every extraction reply redraws the counts while it is shown.</summary>
public sealed class UiExtractionNumSetLogic : UIBaseLogic<UiExtractionNumSetPanel>
{
    private readonly MessageObservers _observers;

    public UiExtractionNumSetLogic()
    {
        _observers = new MessageObservers().On(EMessage.Card_CuiQuNum, () => panel?.UpdateCounts());
    }

    public override void InitPanel()
    {
        if (panel is not { } p) return;
        p.AddObserver = _observers.Listen;
        p.RemoveObserver = _observers.StopListening;
    }
}
