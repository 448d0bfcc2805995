using System.Numerics;

namespace Zomu.Client.Battle.Rules;

/// <summary>
/// Runs the steps of one group of an AI row for the card on turn. A step either goes on to the next at once,
/// leaves the group, clears it, or waits: a request went out and the AI sleeps until its push has played and the
/// auto controller resumes it. The target a find step chose holds for the rest of the group.
/// </summary>
public sealed class BattleAIStep
{
    private List<EAIType> _aiList = new();
    private Action? _handler;

    /// <summary>The target cell of the group in progress; none until a step finds one.</summary>
    public Vector2? targetActorPos { get; private set; }

    /// <summary>The steps of the group not run yet.</summary>
    public IReadOnlyList<EAIType> aiList => _aiList;

    /// <summary>The group has no steps left.</summary>
    public bool IsEnd => _aiList.Count == 0;

    private static BattleActorInfo? Current => BattleDataMgr.curActorInfo;

    /// <summary>Starts a group with no target; <paramref name="handler"/> is called once it is finished or left.</summary>
    public void SetAiList(List<EAIType> list, Action handler)
    {
        _aiList = list;
        _handler = handler;
        targetActorPos = null;
        NextStepAi();
    }

    /// <summary>Runs the next step, or ends the group when none is left or the card has ended its turn.</summary>
    public void NextStepAi()
    {
        if (_aiList.Count > 0 && Current is { idleEnd: false })
        {
            var step = _aiList[0];
            _aiList.RemoveAt(0);
            DoSomething(step);
            return;
        }
        LeaveGroup();
    }

    /// <summary>Runs one step for the card on turn.</summary>
    public void DoSomething(EAIType aiType)
    {
        if (Current is not { } card)
        {
            LeaveGroup();
            return;
        }
        OutLog.BattleAiLog("card " + card.cardId + " step " + (int)aiType + " " + aiType);
        switch (aiType)
        {
            case EAIType.Idle:
                card.idleEnd = true;
                NextStepAi();
                return;
            case EAIType.Move:
                targetActorPos ??= BattleAIUtil.GetRecentlyEnemy(ETargetType.EnemySingle);
                if (card.moveEnd || targetActorPos == null || !MoveAi()) NextStepAi();
                return;
            case EAIType.UseActiveSpiritSkill1:
                UseSkill(card.activeSpiritSkill1End, card.activeSpiritSkill1, EActorAction.ActiveSpirit1);
                return;
            case EAIType.UseActiveSpiritSkill2:
                UseSkill(card.activeSpiritSkill2End, card.activeSpiritSkill2, EActorAction.ActiveSpirit2);
                return;
            case EAIType.UseAttackSkill:
                UseSkill(card.attackSkillEnd, card.attackSkill, EActorAction.Attack);
                return;
            case EAIType.UseActiveSkill:
                UseSkill(card.activeSkillEnd, card.activeSkill, EActorAction.Active);
                return;
            case EAIType.UseSuperSkill:
                UseSkill(card.superSkillEnd, card.superSkill, EActorAction.Super);
                return;
            case EAIType.UseActiveSpiritSkill3:
                UseSkill(card.activeSpiritSkill3End, card.activeSpiritSkill3, EActorAction.ActiveSpirit3);
                return;
            case EAIType.FindMaxFighting:
                Find(BattleAIUtil.GetEnemyMaxFighting);
                return;
            case EAIType.FindMinFighting:
                Find(BattleAIUtil.GetEnemyMinFighting);
                return;
            case EAIType.FindEnemyMinHp:
                Find(BattleAIUtil.GetEnemyMinHp);
                return;
            case EAIType.FindMyMaxAD:
                Find(BattleAIUtil.FindMyMaxAD);
                return;
            case EAIType.FindMyMaxAP:
                Find(BattleAIUtil.FindMyMaxAP);
                return;
            case EAIType.FindOurHp60:
                FindOrClear(BattleAIUtil.GetOurMinHp);
                return;
            case EAIType.FindOurMp60:
                FindOrClear(BattleAIUtil.GetOurMinMp);
                return;
            case EAIType.FindOurSp30:
                FindOrClear(BattleAIUtil.GetOurMinSp);
                return;
            case EAIType.UseMergeSkill:
                UseMergeSkill(card);
                return;
            case EAIType.FindActiveSkillRange:
                FindInRange(card.activeSkill);
                if (targetActorPos != null) NextStepAi();
                else LeaveGroup();
                return;
            case EAIType.FindSuperSkillRange:
                FindInRange(card.superSkill);
                if (targetActorPos != null) NextStepAi();
                else LeaveGroup();
                return;
            case EAIType.FindActiveSkillRange2:
                FindInRange(card.activeSkill);
                if (targetActorPos != null) LeaveGroup();
                else NextStepAi();
                return;
            case EAIType.FindOneself6Ge:
                NextOrLeave(!BattleAIUtil.IsExistEnemy(6, 1));
                return;
            case EAIType.FindOneself4Ge:
                NextOrLeave(!BattleAIUtil.IsExistEnemy(4, 1));
                return;
            case EAIType.JudgeMyHpHigh20:
                NextOrLeave(card.hpRatio >= 0.2f);
                return;
            case EAIType.JudgeMyHpLow20:
                NextOrLeave(card.hpRatio < 0.2f);
                return;
            case EAIType.JudgeIsUseSuperSkill:
                NextOrLeave(!card.superSkillEnd);
                return;
            default:
                // a row holding a number no step has would otherwise stall the turn: the step is passed over
                OutLog.LogError("AI step " + (int)aiType + " of card " + card.cardId + " is no known step; skipped", null);
                NextStepAi();
                return;
        }
    }

    /// <summary>Walks towards the target; true when the move request went out.</summary>
    public bool MoveAi()
    {
        if (Current is not { } card || targetActorPos is not { } target) return false;
        var path = BattleAIUtil.GetTargetNearbyVacancy2(card, target);
        if (path.Count < 2) return false;
        card.curAction = EActorAction.Move;
        return ActorActionMgr.instance.AiExecuteMove(path);
    }

    /// <summary>Uses the skill on the target through the player's checks; true when the request went out.</summary>
    public bool SkillAi(EActorAction curAction, SkillInfo skillInfo)
    {
        if (Current is not { } card || targetActorPos is not { } target) return false;
        var range = SkillUtil.GetSkillRangeList(card, skillInfo);
        BattleQuadMgr.instance.attackRangeList = range;
        SkillUtil.ShowExplodeRange(card, skillInfo, range);
        // the checks read an aim inside the area shown as the area's centre, as a tap means it; the AI's aim is
        // the cell it chose, so the area is centred there
        if (skillInfo.cfgSkill is { isNeedSelectGrid: true }) SkillUtil.ShowExplodeRange(card, skillInfo, target);
        return ActorActionMgr.instance.ExecuteAction(curAction, target);
    }

    /// <summary>The second search when the skill's own found nothing: the skills that reach it need a pick, which the AI has none of.</summary>
    public static Vector2? IsReleaseSkill(SkillInfo skillInfo) => null;

    private void UseSkill(bool used, SkillInfo skill, EActorAction action)
    {
        if (used)
        {
            NextStepAi();
            return;
        }
        FindInRange(skill);
        if (targetActorPos == null || !SkillAi(action, skill)) NextStepAi();
    }

    private void UseMergeSkill(BattleActorInfo card)
    {
        if (card.attackSkillEnd)
        {
            NextStepAi();
            return;
        }
        if (targetActorPos == null)
        {
            SkillMergeMgr.instance.CheckMergeSkill(card, true);
            if (card.isCanMerge && SkillMergeMgr.instance.GetTargetList() is [var first, ..] && first.actorInfo is { } partner)
                targetActorPos = partner.vector2;
        }
        if (targetActorPos == null || !SkillAi(EActorAction.Merge, card.mergeSkill)) NextStepAi();
    }

    private void FindInRange(SkillInfo skill) => targetActorPos ??= BattleAIUtil.GetTargetPosBySkill(skill) ?? IsReleaseSkill(skill);

    private void Find(Func<Vector2?> query)
    {
        targetActorPos ??= query();
        NextStepAi();
    }

    private void FindOrClear(Func<Vector2?> query)
    {
        targetActorPos ??= query();
        if (targetActorPos == null) _aiList.Clear();
        NextStepAi();
    }

    private void NextOrLeave(bool next)
    {
        if (next) NextStepAi();
        else LeaveGroup();
    }

    private void LeaveGroup()
    {
        _aiList.Clear();
        _handler?.Invoke();
    }
}
