namespace Zomu.Client.Battle.Rules;

/// <summary>
/// Plays the card on turn by its rule lists when the client's AI has it. The rule lists are not played yet, so an
/// AI turn ends at once: the card waits and the server moves on. One per battle, disposed with the battle.
/// </summary>
public sealed class HBattleAIMgr : PureSingletonForcible<HBattleAIMgr>
{
    public HBattleAIMgr() => HBattleDataMgr.mgrList.Add(this);

    /// <summary>Step groups of the card are still queued; none are ever queued yet.</summary>
    public bool isAiPlaying => false;

    /// <summary>The AI takes the card on turn.</summary>
    public void StartPlayAi() => EndTurn();

    /// <summary>The AI goes on with the card's queued steps.</summary>
    public void ContinuePlayAi() => EndTurn();

    /// <summary>Drops the current AI manager, when there is one; the next use makes a fresh one.</summary>
    public static void Drop() => Existing?.Dispose();

    public override void Dispose()
    {
        HBattleDataMgr.mgrList.Remove(this);
        base.Dispose();
    }

    private static void EndTurn()
    {
        OutLog.BattleAiLog("the AI has no steps to play yet; the card's turn ends");
        HBattleAutoMgr.instance.SwitchIdleState(false);
    }
}
