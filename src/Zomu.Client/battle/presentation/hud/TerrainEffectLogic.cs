namespace Zomu.Client.Battle.Presentation;

/// <summary>Wires the terrain overlay to the acting card's changes and walks.</summary>
public sealed class TerrainEffectLogic : UIBaseLogic<TerrainEffectPanel>
{
    public override void InitPanel()
    {
        if (panel is not { } p) return;
        var events = new MessageObservers()
            .On<BattleActor>(EMessage.Battle_Current_Actor_Change, _ => p.ActorChange())
            .On(EMessage.Battle_Move_Finish, p.ActorChange);
        p.AddObserver = events.Listen;
        p.DestroyObserver = events.StopListening;
    }
}
