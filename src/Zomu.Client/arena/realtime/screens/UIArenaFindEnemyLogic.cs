namespace Zomu.Client.Arena;

/// <summary>The matching screen's logic: while shown, a match found redraws the opponent's side.</summary>
public sealed class UIArenaFindEnemyLogic : UIBaseLogic<UIArenaFindEnemyPanel>
{
    public override void InitPanel()
    {
        if (panel is not { } p) return;
        var observers = new MessageObservers().On<UIArenaRecords.MatchingResultPush>(EMessage.JJC_Update_Matching_Info, p.UpdateMatchingData);
        p.AddObserver = observers.Listen;
        p.RemoveObserver = observers.StopListening;
    }
}
