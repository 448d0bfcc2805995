namespace Zomu.Client.Arena;

/// <summary>The records screen's logic: the close button, and the share buttons following a share while shown.</summary>
public sealed class UIArenaBattleRecordsLogic : UIBaseLogic<UIArenaBattleRecordsPanel>
{
    public override void InitPanel()
    {
        if (panel is not { } p) return;
        var observers = new MessageObservers().On<string>(EMessage.JJC_ShareBattle, p.RefreshBtnState);
        p.AddObserver = observers.Listen;
        p.RemoveObserver = observers.StopListening;
        if (p.gameObject.FindCom("ClosedBtn") is { } close)
            MyEventListener.Get(close).onClick = _ => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.JJCBattlefield);
    }
}
