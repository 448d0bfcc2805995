/*
 * Wires the material panel: closing posts Hide_View for it, and a clicked cell's Selected_Material
 * message reaches the panel's Select.
 */
namespace Zomu.Client.Giant;

public sealed class UIMyMaterialLogic : UIBaseLogic<UIMyMaterialPanel>
{
    public override void InitPanel()
    {
        if (panel is not { } p) return;
        p.OnClose = _ => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.Material);
        var observers = new MessageObservers().On<int>(EMessage.Selected_Material, p.Select);
        p.AddObserver = observers.Listen;
        p.RemoveObserver = observers.StopListening;
    }
}
