namespace Zomu.Client.Diystage;

/// <summary>While the plot editor is shown it follows the chosen character, its skill plays and the chosen file.</summary>
public sealed class DIYStagePanelLogic : UIBaseLogic<DIYStagePanel>
{
    private readonly MessageObservers _observers;

    public DIYStagePanelLogic()
    {
        _observers = new MessageObservers()
            .On<GetEditCardItem>(EMessage.EditCard_PitchOnCard, item => panel?.ResetCard(item))
            .On<int>(EMessage.EditCard_PlaySkill, id => panel?.PlaySkill(id))
            .On<DiyFileCfg>(EMessage.DiyPlot_ResetSelectFileItem, row => panel?.ResetSelectFileItem(row));
    }

    public override void InitPanel()
    {
        if (panel == null) return;
        panel.AddObserver = _observers.Listen;
        panel.RemoveObserver = _observers.StopListening;
    }
}
