using System.Numerics;

namespace Zomu.Client.Battle.Rules;

/// <summary>
/// Targeting rules of skills on the battle grid: which actor on a cell a skill of a target type may hit, whether
/// an aim is legal, whether a cell lies in the highlight now shown, and the four directions of an aim. Sides are
/// judged from the acting actor, so an enemy the client plays aims at our side as our cards aim at theirs.
/// </summary>
public static class BattleAttackTargetUtil
{
    /// <summary>The acting actor of the battle.</summary>
    public static BattleActorInfo? curActorInfo => BattleDataMgr.curActorInfo;

    /// <summary>Whether a skill of this target type aims at enemies; the attack highlight is coloured by it.</summary>
    public static bool GetTargetIsEnemy(ETargetType targetType) => targetType is ETargetType.EnemySingle
        or ETargetType.EnemySeveral or ETargetType.EnemyAll or ETargetType.OurAndEnemy or ETargetType.EnemyRandomOne;

    /// <summary>The actor on the cell when a skill of the type may hit it for the acting actor; a large boss answers on any of its nine cells.</summary>
    public static BattleActor? GetPosActor(Vector2 vector, ETargetType targetType)
    {
        try
        {
            var target = BattleActorMgr.instance.GetPositionTarget(vector);
            if (targetType == ETargetType.OurAndEnemy) return target;
            if (target?.actorInfo is not { } info) return null;
            var acting = curActorInfo ?? throw new InvalidOperationException("no actor has the turn");
            // OurAndEnemy has answered above, so the remaining enemy-aimed types are those of the highlight's colour
            var enemyAimed = GetTargetIsEnemy(targetType);
            var camp = info.camp;
            bool accepted = acting.camp == EActorCamp.Our
                ? (enemyAimed ? camp != EActorCamp.Our : camp != EActorCamp.Enemy)
                : (enemyAimed ? camp != EActorCamp.Enemy : camp != EActorCamp.Our);
            return accepted ? target : null;
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
            return null;
        }
    }

    /// <summary>The targets of the type on the cells, in cell order: a large boss covering several cells is listed once for each.</summary>
    public static List<BattleActor> GetAttackTarget(IReadOnlyList<Vector2> rangeList, ETargetType targetType)
    {
        var targets = new List<BattleActor>();
        foreach (var cell in rangeList)
        {
            if (GetPosActor(cell, targetType) is { } actor) targets.Add(actor);
        }
        return targets;
    }

    /// <summary>
    /// Whether aiming the skill at the cell hits a legal target: a unit pick needs an actor of the right side on
    /// the cell, a cell pick an actor of the right side in the area (or a target in the area now highlighted),
    /// and a skill that picks nothing is always legal. Sides are seen from the attacker.
    /// </summary>
    public static bool SkillCanAttack(BattleActorInfo attackActor, Vector2 targetPos, SkillInfo skillInfo)
    {
        try
        {
            if (SkillUtil.Empty(skillInfo) || skillInfo.cfgSkill is not { } cfg) return false;
            return cfg.targetType switch
            {
                ETargetType.EnemySingle or ETargetType.OurSingle => UnitCanBeHit(attackActor.camp, targetPos, cfg.targetType),
                ETargetType.EnemySeveral or ETargetType.OurSeveral or ETargetType.OurAndEnemy => AreaCanBeHit(attackActor, targetPos, skillInfo, cfg.targetType),
                ETargetType.Self or ETargetType.OurAll or ETargetType.EnemyAll or ETargetType.AllRandom
                    or ETargetType.EnemyRandomOne or ETargetType.OurRandomOne => true,
                _ => false,
            };
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
            return false;
        }
    }

    /// <summary>The cell is one of the attack highlight now shown.</summary>
    public static bool TargetNodeByAttackList(Vector2 vector2) => BattleQuadMgr.instance.attackRangeList.Contains(vector2);

    /// <summary>The cell is one of the move highlight now shown.</summary>
    public static bool TargetNodeByMoveList(Vector2 vector2) => BattleQuadMgr.instance.moveList.Contains(vector2);

    /// <summary>The direction of an aim: the horizontal difference decides first, so a diagonal aim is left or right; the same cell is up.</summary>
    public static EDirection GetDirection(Vector2 attackPos, Vector2 targetPos)
    {
        var dx = attackPos.X - targetPos.X;
        if (dx > 0) return EDirection.Left;
        if (dx < 0) return EDirection.Right;
        var dy = attackPos.Y - targetPos.Y;
        return dy > 0 ? EDirection.Down : EDirection.Up;
    }

    /// <summary>The first cell of the list straight ahead of the facing, else the first cell; (0, 0) for no cells.</summary>
    public static Vector2 GetOrientationVector2(Vector2 attackVector2, EDirection direction, IReadOnlyList<Vector2> rangeList)
    {
        if (rangeList.Count == 0) return Vector2.Zero;
        foreach (var cell in rangeList)
        {
            var ahead = direction switch
            {
                EDirection.Up => cell.X == attackVector2.X && cell.Y > attackVector2.Y,
                EDirection.Right => cell.X > attackVector2.X && cell.Y == attackVector2.Y,
                EDirection.Down => cell.X == attackVector2.X && cell.Y < attackVector2.Y,
                EDirection.Left => cell.X < attackVector2.X && cell.Y == attackVector2.Y,
                _ => false,
            };
            if (ahead) return cell;
        }
        return rangeList[0];
    }

    /// <summary>A single enemy is anyone not on the attacker's side; a single ally anyone not on the other side.</summary>
    private static bool UnitCanBeHit(EActorCamp own, Vector2 targetPos, ETargetType targetType)
    {
        if (BattleActorMgr.instance.GetPositionTarget(targetPos)?.actorInfo is not { } target) return false;
        var camp = target.camp;
        if (targetType == ETargetType.EnemySingle) return !(own == camp && own is EActorCamp.Our or EActorCamp.Enemy);
        return !Opposed(own, camp);
    }

    /// <summary>An actor of the right side in the area aimed at, or a target in the area now highlighted.</summary>
    private static bool AreaCanBeHit(BattleActorInfo attackActor, Vector2 targetPos, SkillInfo skillInfo, ETargetType targetType)
    {
        var own = attackActor.camp;
        foreach (var cell in SkillUtil.GetExplodeRange(attackActor, skillInfo, targetPos))
        {
            if (BattleActorMgr.instance.GetPositionTarget(cell)?.actorInfo is not { } standing) continue;
            // an attacker of no side sees the enemy camp as hostile, as our cards do
            var hostile = Opposed(own, standing.camp) || (own == EActorCamp.None && standing.camp == EActorCamp.Enemy);
            if (targetType == ETargetType.OurSeveral ? !hostile : hostile) return true;
        }
        return SkillUtil.GetExplodeRangeActor(skillInfo).Count > 0;
    }

    /// <summary>The two are on opposite sides of the battle.</summary>
    private static bool Opposed(EActorCamp a, EActorCamp b) =>
        (a == EActorCamp.Our && b == EActorCamp.Enemy) || (a == EActorCamp.Enemy && b == EActorCamp.Our);
}
