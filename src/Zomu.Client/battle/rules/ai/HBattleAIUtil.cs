using System.Numerics;

namespace Zomu.Client.Battle.Rules;

/// <summary>The queries the battle AI and the actor factory ask of the map.</summary>
public static class HBattleAIUtil
{
    /// <summary>
    /// The cell itself when nobody stands on it, else the nearest cell, ring by ring around it, whose node is
    /// free (no barrier, no actor); the cell itself when none lies within the rings or the search fails (logged).
    /// </summary>
    public static Vector2 GetTargetNearbyVacancy(Vector2 targetPos)
    {
        try
        {
            if (HBattleActorMgr.instance.GetPositionTarget(targetPos) == null) return targetPos;
            var map = HBattleDataMgr.mapInfo;
            if (map == null) return targetPos;
            var nodes = HBattleNodeUtil.instance.GetActorNodes();
            for (var ring = 0; ring <= HBattleRule.NODE_MAX; ring++)
            {
                foreach (var offset in map.AppendNode(ring))
                {
                    var cell = targetPos + offset;
                    if (!HBattleNodeUtil.CheckRange(cell)) continue;
                    if (HBattleNodeUtil.GetNodeState(cell, nodes).type == NodeType.Empty) return cell;
                }
            }
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
        return targetPos;
    }
}
