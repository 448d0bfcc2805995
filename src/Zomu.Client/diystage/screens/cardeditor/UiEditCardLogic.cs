namespace Zomu.Client.Diystage;

/// <summary>While the card editor is shown it plays chosen skills, shows chosen entries and follows saves and deletes.</summary>
public sealed class UiEditCardLogic : UIBaseLogic<UIEditCardPanel>
{
    private readonly MessageObservers _observers;

    public UiEditCardLogic()
    {
        _observers = new MessageObservers()
            .On<int>(EMessage.EditCard_PlaySkill, id => panel?.PlaySkill(id))
            .On<GetEditCardItem>(EMessage.EditCard_PitchOnCard, item => panel?.ResetCard(item))
            .On<bool, int>(EMessage.EditCard_ResetData, (added, id) => panel?.ResetModelData(added, id));
    }

    public override void InitPanel()
    {
        if (panel == null) return;
        panel.AddObserver = _observers.Listen;
        panel.RemoveObserver = _observers.StopListening;
    }
}
