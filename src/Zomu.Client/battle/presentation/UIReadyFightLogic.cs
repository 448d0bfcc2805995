namespace Zomu.Client.Battle.Presentation;

/// <summary>The ready-fight screen's logic: it hears the team copy's start confirmation while the panel is up.</summary>
public sealed class UIReadyFightLogic : UIBaseLogic<UIReadyFightPanel>
{
    public override void InitPanel()
    {
        if (panel is not { } p) return;
        Handler<bool> wait = p.InitWait;
        p.AddObserver = () => MessageCenter.AddMessage(EMessage.Hide_ReadyFight, wait);
        p.RemoveObserver = () => MessageCenter.RemoveMessage(EMessage.Hide_ReadyFight, wait);
    }
}
