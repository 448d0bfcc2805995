using System.Numerics;

namespace Zomu.Client.Battle.Rules;

/// <summary>
/// Turns the action chosen for the card on turn into a checked request, and the server's confirmations back into
/// movement on the map. Nothing is resolved here: a move or a skill is only offered, checked and sent; its push
/// plays the result, and the finish handlers hand the card back to the auto controller. Touch, the HUD's buttons,
/// the guide and the AI all come through these entry points.
/// </summary>
public sealed class ActorActionMgr : PureSingletonForcible<ActorActionMgr>
{
    private readonly Handler _moveFinish;
    private readonly Handler _backMoveFinish;

    /// <summary>The actor the last move push named; in a team copy it is the one that walks, whoever has the turn.</summary>
    public BattleActor? Hbattle;

    public ActorActionMgr()
    {
        _moveFinish = MoveFinish;
        _backMoveFinish = BackMoveFinish;
    }

    private static BattleActorInfo? Current => BattleDataMgr.curActorInfo;

    /// <summary>
    /// Enters an action state for the card on turn: its range is shown, and a skill that needs no target is used at
    /// once. A slot without a skill leaves the state as it was.
    /// </summary>
    public void SwitchState(EActorAction action)
    {
        if (Current is not { } card) return;
        var skill = action == EActorAction.Move ? card.attackSkill : card.GetSkill(action);
        if (SkillUtil.Empty(skill)) return;
        card.curAction = action;
        switch (action)
        {
            case EActorAction.Attack:
            case EActorAction.Active:
            case EActorAction.Super:
            case EActorAction.ActiveSpirit1:
            case EActorAction.ActiveSpirit2:
            case EActorAction.ActiveSpirit3:
                if (!BattleDataMgr.IsTeamCopy() || (card.IsMyCardBool && OurSideOnTurn())) SkillUtil.ShowAttackRange(card, skill);
                AimAtOnce(action, card, skill!);
                break;
            case EActorAction.Merge:
                SkillUtil.ShowMergeSkillAttackRange(card);
                AimAtOnce(action, card, skill!);
                break;
            case EActorAction.Move:
                if (BattleDataMgr.IsTeamCopy() && !card.IsMyCardBool && OurSideOnTurn()) return;
                BattleQuadMgr.instance.ShowMoveQuad();
                BattleAutoMgr.instance.canBackMove = false;
                // the attack range under the move range shows which enemies a tap would strike instead
                TimerManager.instance.DoFrameOnce(1, () => ShowMoveAttackRange(card));
                break;
        }
    }

    /// <summary>
    /// Checks the action of the card on turn aimed at a cell and sends it; true when a request went out. Refused
    /// while an actor is busy or a move range is being worked out, and for a card the client does not play.
    /// </summary>
    public bool ExecuteAction(EActorAction action, Vector2 targetPos)
    {
        if (BattleDataMgr.actorActive || BattleMoveUtil.isGetMove) return false;
        if (Current is not { } card) return false;
        if (!ClientPlays(card, out var why))
        {
            OutLog.BattleActionLog("action " + action + " of card " + card.cardId + " refused: " + why);
            return false;
        }
        card.curAction = action;
        switch (action)
        {
            case EActorAction.Attack:
            case EActorAction.Active:
            case EActorAction.Super:
            case EActorAction.ActiveSpirit1:
            case EActorAction.ActiveSpirit2:
            case EActorAction.ActiveSpirit3:
                if (!VerifySkillCanUse(action, ref targetPos)) return false;
                SendSkill(card, action, [Attacker(card, action, EMergeActor.Sponsor)], targetPos);
                return true;
            case EActorAction.Merge:
                if (!VerifySkillCanUse(action, ref targetPos)) return false;
                var attacks = new List<AttackRecord> { Attacker(card, action, EMergeActor.Sponsor) };
                foreach (var partner in SkillMergeMgr.instance.GetAttackList())
                {
                    if (partner.actorInfo is { } info) attacks.Add(Attacker(info, action, EMergeActor.Merge));
                }
                SendSkill(card, action, attacks, targetPos);
                return true;
            case EActorAction.Move:
                return Move(card, targetPos);
            default:
                return false;
        }
    }

    /// <summary>
    /// Whether the skill of the slot may be used at the cell. A tap inside the attack range aims the area there; a tap
    /// inside the area shown but outside the range means the area's centre, which then replaces the cell.
    /// </summary>
    public bool VerifySkillCanUse(EActorAction action, ref Vector2 targetPos)
    {
        if (Current is not { } card || card.GetSkill(action) is not { } skill || SkillUtil.Empty(skill)) return false;
        var cfg = skill.cfgSkill!;
        if (cfg.isNotNeedSelect) return true;
        var quads = BattleQuadMgr.instance;
        if (quads.attackRangeList.Contains(targetPos) && targetPos != quads.explodeStartVector2 && !BattleDataMgr.autoAI)
        {
            Face(targetPos);
            SkillUtil.ShowExplodeRange(card, skill, targetPos);
        }
        if (cfg.isNeedSelectGrid && quads.explodeStartVector2 != Vector2.Zero && quads.explodeRangeList.Contains(targetPos))
            targetPos = new Vector2((int)quads.explodeStartVector2.X, (int)quads.explodeStartVector2.Y);
        return quads.attackRangeList.Contains(targetPos) && BattleAttackTargetUtil.SkillCanAttack(card, targetPos, skill);
    }

    /// <summary>
    /// The cell of <paramref name="target"/> at which the action the card is in would strike it, judged as a tap
    /// there is judged; none when the action picks nothing or cannot reach it. Nothing is shown or turned, since the
    /// tap being looked at may still go elsewhere. A large boss answers on the first of its cells that the range holds.
    /// </summary>
    public static Vector2? TargetCell(BattleActorInfo card, BattleActorInfo target)
    {
        var action = card.curAction;
        var move = action == EActorAction.Move;
        if (move && card.attackSkillEnd) return null;
        var skill = move ? card.attackSkill : card.GetSkill(action);
        if (action == EActorAction.None || SkillUtil.Empty(skill) || skill!.cfgSkill is not { isNotNeedSelect: false } cfg) return null;
        var range = BattleQuadMgr.instance.attackRangeList;
        foreach (var cell in target.isLargeBoss ? target.GetGridRound9() : [target.vector2])
        {
            // the cell must show this very target: another card drawn over it would take the strike
            if (!range.Contains(cell) || !ReferenceEquals(BattleActorMgr.instance.GetPositionTarget(cell)?.actorInfo, target)) continue;
            if (move && BattleAttackTargetUtil.GetPosActor(cell, cfg.targetType) == null) continue;
            if (BattleAttackTargetUtil.SkillCanAttack(card, cell, skill)) return cell;
        }
        return null;
    }

    /// <summary>The AI's move: the path as given, for the card on turn.</summary>
    public bool AiExecuteMove(List<Point2> nodeList)
    {
        if (Current is not { } card) return false;
        BattleRequest.CardMove(card.groupId, card.cardId, nodeList, true);
        return true;
    }

    /// <summary>Remembers the actor a move push names.</summary>
    public void SetExecuteMove(CardMovePush Svo) => Hbattle = BattleActorMgr.instance.GetActor(Svo.groupId, Svo.cardId);

    /// <summary>A move the server accepted: the card walks it (in text-report mode it stands at its end at once).</summary>
    public bool ExecuteMove(List<Point2>? nodeList, int groupId, long cardId)
    {
        var path = nodeList ?? new List<Point2>();
        BattleDataMgr.actorActive = true;
        BattleActor? walker;
        if (UIPresetTeamMgr.instance.battleType == EBattleType.TeamCopy)
        {
            walker = Hbattle;
        }
        else
        {
            if (BattleDataMgr.isSkipArithmetic)
            {
                if (path.Count > 0 && BattleDataMgr.curActivityActor?.actorInfo is { } info) (info.x, info.y) = (path[^1].x, path[^1].y);
                BattleTextReportMgr.instance.PushMove(groupId, cardId, path);
                MoveFinish();
                return true;
            }
            walker = BattleDataMgr.curActivityActor;
            if (Current is { } card && (card.groupId != groupId || card.cardId != cardId))
                OutLog.BattleActionLog("the move push names card " + cardId + " of group " + groupId + "; the card on turn, " + card.cardId + ", walks");
        }
        if (walker == null)
        {
            // the server has moved the card: its model stands at the end, so the battle's state agrees with it
            OutLog.LogError("the move push for card " + cardId + " of group " + groupId + " finds no actor on the map to walk", Environment.StackTrace);
            if (path.Count > 0 && Current is { } model) (model.x, model.y) = (path[^1].x, path[^1].y);
            MoveFinish();
            return true;
        }
        walker.actorMove.MoveAction(path, _moveFinish);
        return true;
    }

    /// <summary>The end of a confirmed move: the card has moved, its move may be taken back, and the next step follows.</summary>
    public void MoveFinish() => WalkEnded(true);

    /// <summary>An undo the server accepted: the card walks back, animated in every mode.</summary>
    public bool ExecuteBackMove(List<Point2>? nodeList)
    {
        BattleDataMgr.actorActive = true;
        if (BattleDataMgr.curActivityActor is not { } walker)
        {
            OutLog.LogError("a move taken back finds no card on turn to walk", Environment.StackTrace);
            BackMoveFinish();
            return true;
        }
        walker.actorMove.MoveAction(nodeList ?? new List<Point2>(), _backMoveFinish);
        return true;
    }

    /// <summary>The end of an undo: the card may move again.</summary>
    public void BackMoveFinish() => WalkEnded(false);

    /// <summary>The end of the playback of a skill of the card on turn: it counts as used, and ends the turn when its row says so.</summary>
    public void SkillPlayFinish(EActorAction action)
    {
        BattleAutoMgr.instance.canBackMove = false;
        BattleAutoMgr.instance.ActionFinished();
        if (Current is not { } card || card.GetSkill(action) is not { } skill || SkillUtil.Empty(skill)) return;
        card.UseSkill(action);
        if (skill.cfgSkill!.endAction) card.idleEnd = true;
        BattleAutoMgr.instance.AutoState();
    }

    /// <summary>
    /// Whether the client plays the card: ours, and in a team copy only the local player's own; the other side only
    /// when the server has handed it to the client (and in a team copy to its host).
    /// </summary>
    public static bool ClientPlays(BattleActorInfo card, out string why)
    {
        why = string.Empty;
        var teamCopy = BattleDataMgr.IsTeamCopy();
        if (card.camp == EActorCamp.Enemy)
        {
            if (BattleDataMgr.enemyAutoAi && (!teamCopy || BattleDataMgr.IsDuiZhang)) return true;
            why = "the server plays the other side's cards";
            return false;
        }
        if (teamCopy && !card.IsMyCardBool)
        {
            why = "the card belongs to player " + card.CardPlayerId;
            return false;
        }
        return true;
    }

    /// <summary>A walk is over: moved or not, the move may be taken back just after a move, partners are looked for again, the next step follows.</summary>
    private static void WalkEnded(bool moved)
    {
        if (Current is { } card) card.moveEnd = moved;
        BattleDataMgr.actorActive = false;
        BattleAutoMgr.instance.canBackMove = moved;
        if (Current is { } now) SkillMergeMgr.instance.CheckMergeSkill(now, false);
        BattleAutoMgr.instance.ActionFinished();
        BattleAutoMgr.instance.AutoState();
    }

    private static bool OurSideOnTurn() => BattleDataMgr.mapInfo is { } map && BattleDataMgr.curGroupId == map.GetOurGroupId();

    /// <summary>A tap in the move state: an enemy the attack can reach is struck, a cell of the range walked to.</summary>
    private bool Move(BattleActorInfo card, Vector2 cell)
    {
        if (BattleDataMgr.IsTeamCopy() && !card.IsMyCardBool && OurSideOnTurn()) return false;
        var attack = card.attackSkill;
        if (!card.attackSkillEnd && attack.cfgSkill is { } cfg && BattleAttackTargetUtil.GetPosActor(cell, cfg.targetType) != null)
        {
            var aim = cell;
            if (VerifySkillCanUse(EActorAction.Attack, ref aim)) return ExecuteAction(EActorAction.Attack, cell);
        }
        if (!BattleAttackTargetUtil.TargetNodeByMoveList(cell)) return false;
        BattleRequest.CardMove(card.groupId, card.cardId, BattleMoveUtil.GetStarStateToList(cell, false), true);
        return true;
    }

    /// <summary>A skill that needs no pick is aimed and used as soon as its state is entered.</summary>
    private void AimAtOnce(EActorAction action, BattleActorInfo card, SkillInfo skill)
    {
        if (skill.cfgSkill is not { isNotNeedSelect: true } cfg) return;
        Vector2? cell = cfg.targetType switch
        {
            ETargetType.AllRandom => SkillUtil.GetRandomTarget(-1),
            ETargetType.OurRandomOne => SkillUtil.GetRandomTarget(1),
            ETargetType.EnemyRandomOne => SkillUtil.GetRandomTarget(0),
            _ => card.vector2,
        };
        if (cell is { } aim) ExecuteAction(action, aim);
    }

    private static AttackRecord Attacker(BattleActorInfo card, EActorAction action, EMergeActor part) =>
        new() { cardId = card.cardId, skillType = (ESkillType)action, attackType = part };

    private static void SendSkill(BattleActorInfo card, EActorAction action, List<AttackRecord> attacks, Vector2 cell) =>
        BattleRequest.UseSkill(attacks, (int)cell.X, (int)cell.Y, card.groupId, card.cardId, card.GetSkill(action)?.id ?? 0);

    /// <summary>The card on turn turns to the aimed cell, upright.</summary>
    private static void Face(Vector2 cell)
    {
        if (BattleDataMgr.curActivityActor is not { } actor) return;
        var target = BattleMapPositionUtil.GetPosition(cell);
        var from = actor.transform.localPosition;
        if (Math.Abs(target.X - from.X) + Math.Abs(target.Z - from.Z) < 1e-4f) return;
        var yaw = MathF.Atan2(target.X - from.X, target.Z - from.Z) * 180f / MathF.PI;
        actor.transform.localEulerAngles = new Vector3(0, yaw, 0);
    }

    /// <summary>The move state's attack range, a frame after the move range began, unless the card has left the state meanwhile.</summary>
    private static void ShowMoveAttackRange(BattleActorInfo card)
    {
        if (!ReferenceEquals(Current, card) || card.curAction != EActorAction.Move) return;
        var range = SkillUtil.GetSkillRangeList(card, card.attackSkill);
        BattleQuadMgr.instance.attackRangeList = range;
        MessageCenter.PostMessage(EMessage.Battle_ShowAttackFlag_Vector2, range, card.attackSkill.cfgSkill);
    }
}
