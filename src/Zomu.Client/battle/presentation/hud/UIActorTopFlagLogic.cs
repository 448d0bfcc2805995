namespace Zomu.Client.Battle.Presentation;

/// <summary>Wires the head marks to the win-flag setup and to the actors' showing, hiding and removal.</summary>
public sealed class UIActorTopFlagLogic : UIBaseLogic<UIActorTopFlagPanel>
{
    public override void InitPanel()
    {
        if (panel is not { } p) return;
        var events = new MessageObservers()
            .On<BattleActor, EActorTopFlag>(EMessage.Battle_Add_Top_Flag, p.CreateActorTopFlag)
            .On<BattleActor>(EMessage.Battle_Remove_Actor, p.DestroyActorTopFlag)
            .On<BattleActor>(EMessage.Battle_Show_Actor, p.ShowActorTopFlag)
            .On<BattleActor>(EMessage.Battle_Hide_Actor, p.HideActorTopFlag);
        p.AddObserver = events.Listen;
        p.DestroyObserver = events.StopListening;
    }
}
