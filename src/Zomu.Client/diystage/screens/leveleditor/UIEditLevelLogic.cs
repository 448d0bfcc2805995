namespace Zomu.Client.Diystage;

/// <summary>The level editor's logic: the close and add-slot buttons, and the refresh each stage reply brings while shown.</summary>
public sealed class UIEditLevelLogic : UIBaseLogic<UIEditLevelPanel>
{
    public override void InitPanel()
    {
        var p = panel;
        if (p == null) return;
        p.OnClosedBtn = _ => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.EditLevel);
        p.AddNewPlot = _ =>
        {
            OutLog.Log("level editor: a wave slot is added");
            UIStageBrowserDataMgr.instance.AddPlot();
        };
        p.AddObserver = p.Observers.Listen;
        p.RemoveObserver = p.Observers.StopListening;
    }
}
