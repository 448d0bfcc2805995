using System.Numerics;

namespace Zomu.Client.Battle.Rules;

/// <summary>
/// Merge skills: the actor and the bond partners its bond lists name, each on one of the eight cells around it,
/// in its group and able to pay for its own merge skill, attack together; only targets every partner's merge
/// range reaches as well may be hit. Holds the partners and targets of the latest check.
/// </summary>
public sealed class SkillMergeMgr : PureSingletonForcible<SkillMergeMgr>
{
    public const string ATTACK = "attack";
    public const string TARGET = "target";

    /// <summary>The neighbours searched, clockwise from the upper left (y grows upwards).</summary>
    public static readonly IReadOnlyList<Vector2> assist =
        [new(-1, 1), new(0, 1), new(1, 1), new(1, 0), new(1, -1), new(0, -1), new(-1, -1), new(-1, 0)];

    private readonly Dictionary<string, List<BattleActor>> _mergeList = new();

    /// <summary>
    /// Whether the actor can merge now: its first bond list is tried, then its second. <paramref name="boo"/>
    /// runs the check even while the AI plays the card; an enemy never merges.
    /// </summary>
    public void CheckMergeSkill(BattleActorInfo mActorInfo, bool boo)
    {
        if ((!boo && BattleDataMgr.autoAI) || mActorInfo.mergeSkill.IsNull || mActorInfo.camp == EActorCamp.Enemy)
        {
            mActorInfo.isCanMerge = false;
            return;
        }
        OutLog.BattleTimeLog("merge check begins", mActorInfo.cardId, TimerUtils.GetNowTimer());
        var found = Found(GetMergeList(mActorInfo, mActorInfo.Fetters1())) || Found(GetMergeList(mActorInfo, mActorInfo.Fetters2()));
        if (!found) _mergeList.Clear();
        mActorInfo.isCanMerge = found;
        OutLog.BattleTimeLog("merge check ends", mActorInfo.cardId, found, TimerUtils.GetNowTimer());
    }

    /// <summary>The partners and targets of the latest check, each list made when missing.</summary>
    public Dictionary<string, List<BattleActor>> GetMergeList()
    {
        if (!_mergeList.ContainsKey(ATTACK)) _mergeList[ATTACK] = new List<BattleActor>();
        if (!_mergeList.ContainsKey(TARGET)) _mergeList[TARGET] = new List<BattleActor>();
        return _mergeList;
    }

    public List<BattleActor> GetAttackList() => GetMergeList()[ATTACK];

    public List<BattleActor> GetTargetList() => GetMergeList()[TARGET];

    /// <summary>
    /// The cells of the main actor's merge range that a partner's merge range reaches too, in the order found;
    /// a cell reached by several partners is listed for each.
    /// </summary>
    public List<Vector2> GetAttackRange(BattleActorInfo mainActorInfo)
    {
        var main = SkillUtil.GetSkillRangeList(mainActorInfo, mainActorInfo.mergeSkill);
        var cells = new List<Vector2>();
        foreach (var partner in GetAttackList())
        {
            if (partner.actorInfo is not { } info) continue;
            foreach (var cell in SkillUtil.GetSkillRangeList(info, info.mergeSkill))
            {
                if (main.Contains(cell)) cells.Add(cell);
            }
        }
        return cells;
    }

    /// <summary>One bond list: every name must have a partner beside the actor, else the list fails as a whole.</summary>
    public Dictionary<string, List<BattleActor>> GetMergeList(BattleActorInfo mActorInfo, string? mFetters)
    {
        var map = GetMergeList();
        map[ATTACK].Clear();
        map[TARGET].Clear();
        foreach (var name in GetTargetList(mFetters))
        {
            if (GetCanMerge(mActorInfo, name) is not { } partner)
            {
                map[ATTACK].Clear();
                return map;
            }
            map[ATTACK].Add(partner);
        }
        if (map[ATTACK].Count > 0) map[TARGET] = GetMergeTargetList(mActorInfo, map[ATTACK]);
        return map;
    }

    public static string[] GetTargetList(string? mFetters) =>
        string.IsNullOrEmpty(mFetters) ? Array.Empty<string>() : mFetters.Split(',');

    /// <summary>The first neighbour of that name, in its group, able to pay for a merge skill it has.</summary>
    public static BattleActor? GetCanMerge(BattleActorInfo mActor, string mBaseName)
    {
        foreach (var offset in assist)
        {
            var actor = BattleActorMgr.instance.GetPositionTarget(mActor.vector2 + offset);
            if (actor?.actorInfo is not { } info) continue;
            if (info.BaseName() == mBaseName && info.meetMerge && info.groupId == mActor.groupId && !info.mergeSkill.IsNull) return actor;
        }
        return null;
    }

    /// <summary>The targets of the actor's merge range that every partner's merge range reaches as well.</summary>
    public static List<BattleActor> GetMergeTargetList(BattleActorInfo mActorInfo, List<BattleActor> mAttackActors)
    {
        var skill = mActorInfo.mergeSkill;
        if (skill.cfgSkill is not { } cfg) return new List<BattleActor>();
        var targets = BattleAttackTargetUtil.GetAttackTarget(SkillUtil.GetSkillRangeList(mActorInfo, skill), cfg.targetType);
        foreach (var partner in mAttackActors) JudeValidActor(partner, targets);
        return targets;
    }

    /// <summary>Drops from the targets every one the partner's merge range does not reach.</summary>
    public static void JudeValidActor(BattleActor mAttackActor, List<BattleActor> targetActors) =>
        targetActors.RemoveAll(target => !IsAttackRange(mAttackActor, target));

    /// <summary>Whether the partner's merge skill, from its own cell, has the target among its targets.</summary>
    public static bool IsAttackRange(BattleActor mAttackActor, BattleActor mTargetActor)
    {
        if (mAttackActor.actorInfo is not { } info || info.mergeSkill.cfgSkill is not { } cfg) return false;
        return BattleAttackTargetUtil.GetAttackTarget(SkillUtil.GetSkillRangeList(info, info.mergeSkill), cfg.targetType).Contains(mTargetActor);
    }

    private static bool Found(Dictionary<string, List<BattleActor>> map) => map[ATTACK].Count > 0 && map[TARGET].Count > 0;
}
