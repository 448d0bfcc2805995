using System.Numerics;

namespace Zomu.Client.Battle.Rules;

/// <summary>
/// A skill's ranges on the grid: the cells it can be aimed at from an actor, and the area it hits around the aimed
/// cell, turned to the aim. Both keep to the map, leave out barriers and cells whose height differs from the
/// acting actor's by more than the skill tolerates. Also shows them, picks random targets and plays effects on cells.
/// </summary>
public static class SkillUtil
{
    /// <summary>No skill: none, or a handle missing a row.</summary>
    public static bool Empty(SkillInfo? skillInfo) => skillInfo == null || skillInfo.IsNull;

    public static BattleMapInfo? mapInfo => BattleDataMgr.mapInfo;

    /// <summary>The cells the skill can be aimed at from the actor's cell and height.</summary>
    public static List<Vector2> GetSkillRangeList(BattleActorInfo? actorInfo, SkillInfo? skillInfo)
    {
        if (actorInfo == null || Empty(skillInfo)) return new List<Vector2>();
        return GetSkillRangeList(actorInfo.altitude, skillInfo, actorInfo.vector2);
    }

    /// <summary>The same from any cell at any height: the AI tries the cells an actor could move to.</summary>
    public static List<Vector2> GetSkillRangeList(float altitude, SkillInfo? skillInfo, Vector2 vector2)
    {
        if (Empty(skillInfo) || skillInfo!.cfgSkill is not { } cfg) return new List<Vector2>();
        return GetValidAppendRange(vector2, cfg.attackRangeList, altitude, cfg.skilljump);
    }

    /// <summary>
    /// The offsets added to the cell, keeping those on the map, not on a barrier, and within
    /// <paramref name="skillJump"/> of <paramref name="altitude"/> (a difference of exactly that stays). Cells with
    /// actors, the actor's own and repeated offsets stay.
    /// </summary>
    public static List<Vector2> GetValidAppendRange(Vector2 targetPos, IReadOnlyList<Vector2> rangeList, float altitude, double skillJump)
    {
        var cells = new List<Vector2>();
        var map = mapInfo;
        if (map == null || rangeList.Count == 0) return cells;
        var nodes = BattleNodeUtil.instance.GetActorNodes();
        foreach (var offset in rangeList)
        {
            var cell = targetPos + offset;
            if (cell.X < 1 || cell.Y < 1 || cell.X > map.width || cell.Y > map.height) continue;
            var state = BattleNodeUtil.GetNodeState(cell, nodes);
            if (Math.Abs((double)state.altitude - altitude) > skillJump || state.type == NodeType.Barrier) continue;
            cells.Add(cell);
        }
        return cells;
    }

    /// <summary>
    /// The area hit when the skill is aimed at the cell: its offsets turned to the aim's direction, each cell's
    /// height compared with the acting actor's, not the aimed cell's.
    /// </summary>
    public static List<Vector2> GetExplodeRange(BattleActorInfo actorInfo, SkillInfo? skillInfo, Vector2 targetPos)
    {
        if (Empty(skillInfo) || skillInfo!.cfgSkill is not { } cfg) return new List<Vector2>();
        var direction = BattleAttackTargetUtil.GetDirection(actorInfo.vector2, targetPos);
        return GetValidAppendRange(targetPos, cfg.GetDirectionByExplodeRangeList(direction), actorInfo.altitude, cfg.skilljump);
    }

    /// <summary>The targets inside the explosion area now highlighted.</summary>
    public static List<BattleActor> GetExplodeRangeActor(SkillInfo? skillInfo)
    {
        if (Empty(skillInfo) || skillInfo!.cfgSkill is not { } cfg) return new List<BattleActor>();
        return BattleAttackTargetUtil.GetAttackTarget(BattleQuadMgr.instance.explodeRangeList, cfg.targetType);
    }

    /// <summary>Shows where the skill can be aimed, or clears every highlight for a skill that needs no aim.</summary>
    public static void ShowAttackRange(BattleActorInfo actorInfo, SkillInfo? skillInfo) =>
        ShowAttackRange(actorInfo, skillInfo, () => GetSkillRangeList(actorInfo, skillInfo));

    public static void ShowExplodeRange(BattleActorInfo actorInfo, SkillInfo? skillInfo, List<Vector2> attackList)
    {
        if (Empty(skillInfo) || skillInfo!.cfgSkill is not { isNeedSelectGrid: true })
        {
            BattleQuadMgr.instance.ClearExplodeQuad();
            return;
        }
        ShowExplodeRange(actorInfo, skillInfo, BattleAttackTargetUtil.GetOrientationVector2(actorInfo.vector2, actorInfo.d, attackList));
    }

    public static void ShowExplodeRange(BattleActorInfo actorInfo, SkillInfo? skillInfo, Vector2 targetPos)
    {
        var nodeList = GetExplodeRange(actorInfo, skillInfo, targetPos);
        MessageCenter.PostMessage(EMessage.Battle_ShowExplodeFlag_Vector2, nodeList, skillInfo?.cfgSkill);
        BattleQuadMgr.instance.ShowExplodeRangeQuad(targetPos, nodeList);
    }

    /// <summary>The merge skill's range: only the cells the partners' merge ranges reach as well.</summary>
    public static void ShowMergeSkillAttackRange(BattleActorInfo actorInfo) =>
        ShowAttackRange(actorInfo, actorInfo.mergeSkill, () => SkillMergeMgr.instance.GetAttackRange(actorInfo));

    /// <summary>
    /// The cell of a random actor: of the enemy list for 0, of our list for 1, of either side drawn at random for
    /// -1. None when that side has nobody (logged), so no skill is aimed at a made-up cell.
    /// </summary>
    public static Vector2? GetRandomTarget(int Index)
    {
        var side = Index == -1 ? BattleRandom.Next(2) : Index;
        var map = mapInfo;
        var list = map == null ? null : side < 1 ? map.enemyList : map.roleList;
        if (list == null || list.Count == 0)
        {
            OutLog.BattleActionLog("no random target: the " + (side < 1 ? "enemy" : "our") + " side has nobody");
            return null;
        }
        return list[BattleRandom.Next(list.Count)].vector2;
    }

    /// <summary>The effect on a cell of the map; none when its resource is missing.</summary>
    public static Transform? PlayFx(string fxName, Vector2 mTargetPos) =>
        PlayFx(fxName, BattleMapUtil.GetBattleMapTf, BattleMapPositionUtil.GetPosition(mTargetPos));

    public static Transform? PlayFx(string fxName, Vector3 localPos) => PlayFx(fxName, BattleMapUtil.GetBattleMapTf, localPos);

    /// <summary>An instance of the effect under the parent at the local position, unturned and unscaled; none when its resource is missing.</summary>
    public static Transform? PlayFx(string fxName, Transform parent, Vector3 localPos)
    {
        if (BattleResCache.LoadFx(fxName) is not { } template) return null;
        var go = EngineObject.Instantiate(template, parent);
        go.transform.localPosition = localPos;
        go.transform.localRotation = Quaternion.Identity;
        go.transform.localScale = Vector3.One;
        return go.transform;
    }

    /// <summary>Stretches a beam-like effect from the attacker's cell to the target's: its board parts move out along z.</summary>
    public static void SetFxBoard(Transform? fxObj, Vector2 attackActor, Vector2 targetActor)
    {
        if (fxObj == null || fxObj.gameObject.GetComponent<WaitDestroyThisTimedOnce>() is not { board: { } board }) return;
        var d = Vector2.Distance(attackActor, targetActor);
        foreach (var part in board)
        {
            if (part != null) part.transform.localPosition = new Vector3(0, 0, d - 0.5f);
        }
    }

    private static void ShowAttackRange(BattleActorInfo actorInfo, SkillInfo? skillInfo, Func<List<Vector2>> range)
    {
        if (Empty(skillInfo) || skillInfo!.cfgSkill is not { } cfg || cfg.isNotNeedSelect)
        {
            BattleQuadMgr.instance.ClearAll();
            MessageCenter.PostMessage(EMessage.Battle_Clear_TargetFlag);
            return;
        }
        var attackList = range();
        MessageCenter.PostMessage(EMessage.Battle_ShowAttackFlag_Vector2, attackList, cfg);
        ShowExplodeRange(actorInfo, skillInfo, attackList);
        BattleQuadMgr.instance.ShowAttackRangeQuad(attackList, cfg.targetIsEnemy);
    }
}
