/*
 * Gives the overview panel its button handlers and its message subscription. The constructor
 * registers the project-data observer, and InitPanel hands the listen and stop callbacks to the
 * panel; an arriving project goes straight to UpdateProjectData, or is dropped while no panel is
 * attached.
 */
namespace Zomu.Client.Diystage;

/// <summary>The project overview's logic: handlers that do nothing, and the project data that would fill its card.</summary>
public sealed class UIMainEditPanelLogic : UIBaseLogic<UIMainEditPanel>
{
    private readonly MessageObservers _observers;

    public UIMainEditPanelLogic()
    {
        _observers = new MessageObservers().On<DIYStageProjectModel>(EMessage.DIYStage_MainEditPanel_Data_Recept, m => panel?.UpdateProjectData(m));
    }

    public override void InitPanel()
    {
        var p = panel;
        if (p == null) return;
        // One shared empty handler fills every click delegate, so invoking any of them is
        // harmless.
        UIEventListener.VoidDelegate none = _ => { };
        p.OnClick_CharacterEdit = none;
        p.OnClick_StageEdit = none;
        p.OnClick_ShareInGame = none;
        p.OnClick_ShareOutSideGame = none;
        p.OnClick_InfoEdit = none;
        p.OnClick_Test = none;
        p.OnClick_Submit = none;
        p.AddObserver = _observers.Listen;
        p.RemoveObserver = _observers.StopListening;
    }
}
