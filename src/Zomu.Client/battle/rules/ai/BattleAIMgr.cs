namespace Zomu.Client.Battle.Rules;

/// <summary>
/// Plays the card on turn by one of its AI rows when the client's AI has it: the row's groups in order, each run
/// by <see cref="BattleAIStep"/>. A run ends the card's turn when its groups are spent or the card is done. One
/// per battle; the auto controller drops it at each end of a turn, and the next use makes a fresh one.
/// </summary>
public sealed class BattleAIMgr : PureSingletonForcible<BattleAIMgr>
{
    private List<List<EAIType>>? _aiList;

    public BattleAIMgr()
    {
        BattleDataMgr.mgrList.Add(this);
        aiStep = new BattleAIStep();
    }

    /// <summary>The runner of the group in progress.</summary>
    public BattleAIStep aiStep { get; }

    /// <summary>The groups not started yet; none before the first start and after the end.</summary>
    public IReadOnlyList<List<EAIType>>? aiList => _aiList;

    /// <summary>
    /// At least one group is still queued. The group in progress does not count, so an action finished in the last
    /// group starts a fresh run; its used skills and its move are passed over, so the fresh runs come to an end.
    /// </summary>
    public bool isAiPlaying => _aiList is { Count: > 0 };

    /// <summary>Draws a row for the card on turn and starts its first group; a card without one ends its turn.</summary>
    public void StartPlayAi()
    {
        var card = BattleDataMgr.curActorInfo;
        var row = card?.RandomAi();
        if (row == null)
        {
            OutLog.BattleAiLog("card " + card?.cardId + " has no AI row; its turn ends");
            BattleAutoMgr.instance.SwitchIdleState(false);
            return;
        }
        OutLog.BattleAiLog("card " + card!.cardId + " plays AI row " + row.id + " (" + row.value + ")");
        _aiList = row.GetAiList();
        NextStepAi();
    }

    /// <summary>Starts the next group, or ends the run when none is left or the card is done.</summary>
    public void NextStepAi()
    {
        if (_aiList is not { Count: > 0 } || BattleDataMgr.curActorInfo is not { idleEnd: false })
        {
            AiPlayFinish();
            return;
        }
        var group = _aiList[0];
        _aiList.RemoveAt(0);
        aiStep.SetAiList(group, NextStepAi);
    }

    /// <summary>After an action finished: the next step of the group in progress, or the next group.</summary>
    public void ContinuePlayAi()
    {
        if (!isAiPlaying) return;
        if (aiStep.IsEnd) NextStepAi();
        else aiStep.NextStepAi();
    }

    /// <summary>After an action that was not carried out: go on while the AI still has the card, else end the run.</summary>
    public void ActionExecuteFail()
    {
        if (!BattleDataMgr.autoAI) return;
        if (isAiPlaying) ContinuePlayAi();
        else AiPlayFinish();
    }

    /// <summary>The run is over, and with it the card's turn.</summary>
    public void AiPlayFinish()
    {
        _aiList = null;
        BattleAutoMgr.instance.SwitchIdleState(true);
    }

    /// <summary>Drops the current AI manager, when there is one; the next use makes a fresh one.</summary>
    public static void Drop() => Existing?.Dispose();

    public override void Dispose()
    {
        _aiList = null;
        BattleDataMgr.mgrList.Remove(this);
        base.Dispose();
    }
}
