using System.Numerics;

namespace Zomu.Client.Battle.Rules;

/// <summary>
/// The queries the battle AI and the actor factory ask of the map: whom to aim at, whether an enemy is near, where
/// to stand to strike and how to walk there. Every query answers for the card on turn; one that finds nothing, or
/// fails (logged), answers none, so the AI goes on with its next step.
/// </summary>
public static class BattleAIUtil
{
    /// <summary>An own-side card under this MP ratio is one to refill.</summary>
    public const float MpRatioThreshold = 0.6f;

    /// <summary>An own-side card under this SP ratio is one to refill.</summary>
    public const float SpRatioThreshold = 0.3f;

    private static BattleActorInfo? Current => BattleDataMgr.curActorInfo;

    /// <summary>The live list of the side opposing the card on turn.</summary>
    public static List<BattleActor> GetEnemyList() =>
        Current?.camp == EActorCamp.Enemy ? BattleActorMgr.instance.roleList : BattleActorMgr.instance.enemyList;

    /// <summary>The live list of the side of the card on turn.</summary>
    public static List<BattleActor> GetOurList() =>
        Current?.camp == EActorCamp.Our ? BattleActorMgr.instance.roleList : BattleActorMgr.instance.enemyList;

    public static Vector2? GetEnemyMaxFighting() => Ranked(GetEnemyList(), a => a.Fighting(), true, true, nameof(GetEnemyMaxFighting));

    public static Vector2? GetEnemyMinFighting() => Ranked(GetEnemyList(), a => a.Fighting(), false, true, nameof(GetEnemyMinFighting));

    public static Vector2? GetEnemyMinHp() => Ranked(GetEnemyList(), a => a.hp, false, true, nameof(GetEnemyMinHp));

    public static Vector2? FindMyMaxAD() => Ranked(GetOurList(), a => a.Atk, true, false, nameof(FindMyMaxAD));

    public static Vector2? FindMyMaxAP() => Ranked(GetOurList(), a => a.Matk, true, false, nameof(FindMyMaxAP));

    /// <summary>The own-side card with the lowest HP among those under the HP ratio of the rules; its ratio only lets it in.</summary>
    public static Vector2? GetOurMinHp() => Filtered(a => a.hpRatio < WorldRule.battle_ai_fing_limit_hp, a => a.hp);

    public static Vector2? GetOurMinMp() => Filtered(a => a.mpRatio < MpRatioThreshold, a => a.mp);

    public static Vector2? GetOurMinSp() => Filtered(a => a.spRatio < SpRatioThreshold, a => a.sp);

    /// <summary>The cell to aim at on the target: a large boss's block cell nearest to the attacker, any other target's own cell.</summary>
    public static Vector2? GetBossNearest(Vector2? targetPos, BattleActorInfo attackInfo)
    {
        if (targetPos is not { } cell) return null;
        if (BattleActorMgr.instance.GetPositionTarget(cell)?.actorInfo is { isLargeBoss: true } boss)
            return BattleMoveUtil.GetClosestToTheTarget(boss.GetGridRound9(), attackInfo.vector2);
        return cell;
    }

    /// <summary>
    /// Where the card on turn should use the skill. An empty skill answers (0, 0), off the map; a skill that picks
    /// nothing its random target or the card's own cell; any other the nearest target in range, or for an area
    /// skill the first of four centres around the card whose area holds a target.
    /// </summary>
    public static Vector2? GetTargetPosBySkill(SkillInfo? skillInfo)
    {
        try
        {
            if (SkillUtil.Empty(skillInfo) || skillInfo!.cfgSkill is not { } cfg || Current is not { } card) return Vector2.Zero;
            if (cfg.isNotNeedSelect)
            {
                return cfg.targetType switch
                {
                    ETargetType.AllRandom => SkillUtil.GetRandomTarget(-1),
                    ETargetType.OurRandomOne => SkillUtil.GetRandomTarget(1),
                    ETargetType.EnemyRandomOne => SkillUtil.GetRandomTarget(0),
                    _ => card.vector2,
                };
            }
            var cell = GetAttackRangeTarget(card, skillInfo);
            if (cell == null && cfg.isNeedSelectGrid)
            {
                var offsets = cfg.attackRangeList;
                for (var i = 0; i < Math.Min(4, offsets.Count); i++)
                {
                    var candidate = offsets[i] + card.vector2;
                    SkillUtil.ShowExplodeRange(card, skillInfo, candidate);
                    if (SkillUtil.GetExplodeRangeActor(skillInfo).Count == 0) continue;
                    cell = candidate;
                    break;
                }
            }
            return GetBossNearest(cell, card);
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
            return Vector2.Zero;
        }
    }

    /// <summary>
    /// The cell of the nearest valid target inside the skill's range: the only one as it is, several by distance
    /// from the card on turn, then the ring's order, then the order the targets were found in.
    /// </summary>
    public static Vector2? GetAttackRangeTarget(BattleActorInfo actorInfo, SkillInfo? skillInfo)
    {
        try
        {
            if (SkillUtil.Empty(skillInfo) || skillInfo!.cfgSkill is not { } cfg) return null;
            // in a team copy another player's card of our group is played by that player
            if (UIPresetTeamMgr.instance.battleType == EBattleType.TeamCopy && actorInfo.camp == EActorCamp.Our
                && actorInfo.CardPlayerId != (PlayerData.playerVo?.guid ?? 0))
            {
                return null;
            }

            var quads = BattleQuadMgr.instance;
            quads.ShowAttackRangeQuad(SkillUtil.GetSkillRangeList(actorInfo, skillInfo), actorInfo.isEnemy);
            var targets = BattleAttackTargetUtil.GetAttackTarget(quads.attackRangeList, cfg.targetType);
            if (targets.Count == 0) return null;
            if (targets.Count == 1) return GetBossNearest(targets[0].actorInfo?.vector2, actorInfo);
            if (Current is not { } card) return null;
            foreach (var cell in Rings(card.vector2))
            {
                foreach (var target in targets)
                {
                    if (target.actorInfo is { } info && info.vector2 == cell) return GetBossNearest(cell, actorInfo);
                }
            }
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
        return null;
    }

    /// <summary>The cell of the nearest actor, ring by ring around the card on turn, that a skill of the type may hit.</summary>
    public static Vector2? GetRecentlyEnemy(ETargetType targetType)
    {
        try
        {
            if (Current is not { } card) return null;
            foreach (var cell in Rings(card.vector2))
            {
                if (BattleAttackTargetUtil.GetPosActor(cell, targetType)?.actorInfo is { } hit) return GetBossNearest(hit.vector2, card);
            }
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
        return null;
    }

    /// <summary>
    /// The walk towards the target, start cell first, never ending on an occupied cell: over free cells first,
    /// else through its own side and cut before the other's, else to the reachable cell nearest the goal.
    /// </summary>
    public static List<Point2> GetTargetNearbyVacancy2(BattleActorInfo actorInfo, Vector2 targetPos)
    {
        try
        {
            if (actorInfo.vector2 == targetPos) return new List<Point2>();
            var goal = GetTargetNearbyVacancy(actorInfo, targetPos);
            if (goal == actorInfo.vector2) return new List<Point2>();
            var path = AStar.SeekRoad(actorInfo, goal, actorInfo.camp, true, actorInfo.movement);
            if (path.Count == 0) path = GetCanThroughList(AStar.SeekRoad(actorInfo, goal, actorInfo.camp, false, actorInfo.movement), actorInfo.camp);
            GetCanMoveList(path);
            if (path.Count > 0) return path;
            var reachable = BattleMoveUtil.GetMoveNode(actorInfo).ToList();
            var nearest = BattleMoveUtil.GetClosestToTheTarget(reachable, goal);
            path = BattleMoveUtil.GetStarStateToList(nearest, true);
            GetCanMoveList(path);
            return path;
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
            return new List<Point2>();
        }
    }

    /// <summary>
    /// Where to stand to strike the actor on the target cell: the card's own cell when its attack or active skill
    /// already reaches, else the nearest free cell from which one does, else the target cell itself.
    /// </summary>
    public static Vector2 GetTargetNearbyVacancy(BattleActorInfo actorInfo, Vector2 targetPos)
    {
        try
        {
            if (actorInfo.vector2 == targetPos || BattleActorMgr.instance.GetPositionTarget(targetPos) == null) return targetPos;
            var altitude = BattleNodeUtil.instance.GetNodeState(targetPos).altitude;
            var cells = new List<Vector2>();
            if (!actorInfo.attackSkillEnd) cells.AddRange(SkillUtil.GetSkillRangeList(altitude, actorInfo.attackSkill, targetPos));
            if (!actorInfo.activeSkillEnd) cells.AddRange(SkillUtil.GetSkillRangeList(altitude, actorInfo.activeSkill, targetPos));
            if (cells.Contains(actorInfo.vector2)) return actorInfo.vector2;
            var free = FilterActor(cells);
            if (free.Count > 0) return BattleMoveUtil.GetClosestToTheTarget(free, actorInfo.vector2);
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
        return targetPos;
    }

    /// <summary>
    /// The cell itself when nobody stands on it, else the nearest cell, ring by ring around it, whose node is
    /// free (no barrier, no actor); the cell itself when none lies within the rings or the search fails (logged).
    /// </summary>
    public static Vector2 GetTargetNearbyVacancy(Vector2 targetPos)
    {
        try
        {
            if (BattleActorMgr.instance.GetPositionTarget(targetPos) == null) return targetPos;
            var nodes = BattleNodeUtil.instance.GetActorNodes();
            foreach (var cell in Rings(targetPos))
            {
                if (BattleNodeUtil.GetNodeState(cell, nodes).type == NodeType.Empty) return cell;
            }
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
        return targetPos;
    }

    /// <summary>The path up to, not including, its first cell held by an actor of another camp; the path itself when none is.</summary>
    public static List<Point2> GetCanThroughList(List<Point2> path, EActorCamp camp)
    {
        for (var i = 0; i < path.Count; i++)
        {
            if (BattleActorMgr.instance.GetPositionTarget(path[i].x, path[i].y)?.actorInfo is { } info && info.camp != camp) return path.GetRange(0, i);
        }
        return path;
    }

    /// <summary>Takes the occupied cells off the end of the path, in place: a walk never ends on an actor.</summary>
    public static List<Point2> GetCanMoveList(List<Point2> path)
    {
        while (path.Count > 0 && BattleActorMgr.instance.GetPositionTarget(path[^1].x, path[^1].y) != null) path.RemoveAt(path.Count - 1);
        return path;
    }

    /// <summary>The cells nobody stands on, in their order; the list handed in is emptied.</summary>
    public static List<Vector2> FilterActor(List<Vector2> cells)
    {
        var free = cells.Where(c => BattleActorMgr.instance.GetPositionTarget(c) == null).ToList();
        cells.Clear();
        return free;
    }

    /// <summary>Whether an actor of the side (1 the opposing, 2 the own) stands within <paramref name="num"/> steps of the card on turn.</summary>
    public static bool IsExistEnemy(int num, int type)
    {
        if (Current is not { } card) return false;
        foreach (var (dx, dy) in TargetPoint(num))
        {
            if (GetPositionTarget(card.x + dx, card.y + dy, type) != null) return true;
        }
        return false;
    }

    /// <summary>Every offset within <paramref name="num"/> steps, (0, 0) included, each once, column by column outwards.</summary>
    public static List<(int dx, int dy)> TargetPoint(int num)
    {
        var offsets = new List<(int, int)>();
        for (var dx = 0; dx <= num; dx++)
        {
            for (var dy = 0; dy <= num - dx; dy++)
            {
                if (dx == 0 && dy == 0) offsets.Add((0, 0));
                else if (dx == 0) offsets.AddRange([(0, dy), (0, -dy)]);
                else if (dy == 0) offsets.AddRange([(dx, 0), (-dx, 0)]);
                else offsets.AddRange([(dx, dy), (dx, -dy), (-dx, dy), (-dx, -dy)]);
            }
        }
        return offsets;
    }

    /// <summary>The actor of the side (2 the own, 1 the opposing, else nobody) on the cell; a large boss on any of its nine; the last of several.</summary>
    public static BattleActor? GetPositionTarget(int x, int y, int IntType)
    {
        var list = IntType switch
        {
            2 => GetOurList(),
            1 => GetEnemyList(),
            _ => null,
        };
        BattleActor? found = null;
        foreach (var actor in list ?? [])
        {
            if (actor.actorInfo is not { } info) continue;
            var here = info.isLargeBoss ? info.GetGridRound9().Contains(new Vector2(x, y)) : info.Vector2Equals(x, y);
            if (here) found = actor;
        }
        return found;
    }

    /// <summary>Whether the actor is among the targets of the skill's range as it stands in the row.</summary>
    public static bool CanAttackTarget(BattleActor mTargetActor, SkillCfg cfgSkill) =>
        BattleAttackTargetUtil.GetAttackTarget(cfgSkill.attackRangeList, cfgSkill.targetType).Contains(mTargetActor);

    /// <summary>The on-map cells around <paramref name="centre"/>, nearest first, each ring in the map's offset order.</summary>
    private static IEnumerable<Vector2> Rings(Vector2 centre)
    {
        if (BattleDataMgr.mapInfo is not { } map) yield break;
        for (var ring = 0; ring <= BattleRule.NODE_MAX; ring++)
        {
            foreach (var offset in map.AppendNode(ring))
            {
                var cell = centre + offset;
                if (BattleNodeUtil.CheckRange(cell)) yield return cell;
            }
        }
    }

    /// <summary>
    /// The first card of a copy of the side ranked by the key. The copy keeps the live list, which the HUD and the
    /// cell lookups read, in its order, and a stable ranking leaves equal keys in list order.
    /// </summary>
    private static Vector2? Ranked(List<BattleActor> side, Func<BattleActorInfo, double> key, bool descending, bool aimed, string what)
    {
        try
        {
            var cards = side.Where(a => a.actorInfo != null).Select(a => a.actorInfo!).ToList();
            if (cards.Count == 0 || Current is not { } card) return null;
            var first = descending ? cards.MaxBy(key)! : cards.MinBy(key)!;
            return aimed ? GetBossNearest(first.vector2, card) : first.vector2;
        }
        catch (Exception e)
        {
            OutLog.LogError(what + ": " + e.Message, e.StackTrace);
            return null;
        }
    }

    /// <summary>The own-side card (the card on turn included) with the lowest value among those the filter lets in.</summary>
    private static Vector2? Filtered(Func<BattleActorInfo, bool> filter, Func<BattleActorInfo, long> value) =>
        GetOurList().Where(a => a.actorInfo != null).Select(a => a.actorInfo!).Where(filter).MinBy(value)?.vector2;
}
