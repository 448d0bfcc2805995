using System.Numerics;

namespace Zomu.Client.Battle.Rules;

/// <summary>Who a skill aimed at a cell would hit; it holds no state.</summary>
public sealed class CardAttackHelper : PureSingletonForcible<CardAttackHelper>
{
    /// <summary>
    /// The models a skill aimed at the cell would hit: the actor on it for a unit pick, the targets in the area
    /// for a cell pick, the attacker itself, or a whole side. A failure is logged and the list so far returned.
    /// </summary>
    public List<BattleActorInfo> GetAttackTargetList(BattleActorInfo attackInfo, Vector2 targetPos, SkillInfo skillInfo)
    {
        var targets = new List<BattleActorInfo>();
        try
        {
            if (skillInfo.cfgSkill is not { } cfg) return targets;
            var actors = BattleActorMgr.instance;
            if (cfg.isNeedSelectTarget)
            {
                if (actors.GetPositionTarget(targetPos)?.actorInfo is { } one) targets.Add(one);
            }
            else if (cfg.isNeedSelectGrid)
            {
                var area = SkillUtil.GetExplodeRange(attackInfo, skillInfo, targetPos);
                foreach (var actor in BattleAttackTargetUtil.GetAttackTarget(area, cfg.targetType))
                {
                    if (actor.actorInfo is { } info) targets.Add(info);
                }
            }
            else if (cfg.targetType == ETargetType.Self)
            {
                targets.Add(attackInfo);
            }
            else if (cfg.targetType is ETargetType.OurAll or ETargetType.EnemyAll)
            {
                foreach (var actor in cfg.targetType == ETargetType.OurAll ? actors.roleList : actors.enemyList)
                {
                    if (actor.actorInfo is { } info) targets.Add(info);
                }
            }
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
        return targets;
    }
}
