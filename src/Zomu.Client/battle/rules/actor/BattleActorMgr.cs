using System.Numerics;

namespace Zomu.Client.Battle.Rules;

/// <summary>
/// The actors standing on the battle map, by camp, with the ones a plot hid kept apart. Which camp list an actor
/// joins is decided once, by its camp when it is added; whether the visible or the hidden one, by whether its
/// scene object is active then. One per battle: leaving the battle disposes it with the other battle managers.
/// </summary>
public sealed class BattleActorMgr : PureSingletonForcible<BattleActorMgr>
{
    public readonly List<BattleActor> roleList = new();
    public readonly List<BattleActor> enemyList = new();
    public readonly List<BattleActor> roleHideList = new();
    public readonly List<BattleActor> enemyHideList = new();

    public BattleActorMgr() => BattleDataMgr.mgrList.Add(this);

    /// <summary>Adds the actor to its camp, then makes its buffs match its record.</summary>
    public void AddActor(BattleActor actor)
    {
        if (actor.actorInfo?.camp == EActorCamp.Our) AddRole(actor);
        else AddEnemy(actor);
        actor.actorInfo?.UpdateBuffList();
    }

    public void AddRole(BattleActor actor) => (actor.gameObject.activeSelf ? roleList : roleHideList).Add(actor);

    public void AddEnemy(BattleActor actor) => (actor.gameObject.activeSelf ? enemyList : enemyHideList).Add(actor);

    /// <summary>A dead or removed actor: flagged dead even when no list held it, and its model leaves the map info too.</summary>
    public void RemoveActor(BattleActor actor)
    {
        MarkDead(actor);
        RemoveRole(actor);
        RemoveEnemy(actor);
    }

    public void RemoveRole(BattleActor actor)
    {
        if (!roleList.Remove(actor)) return;
        if (actor.actorInfo is { } info) BattleDataMgr.mapInfo?.roleList.Remove(info);
    }

    public void RemoveEnemy(BattleActor actor)
    {
        if (!enemyList.Remove(actor)) return;
        if (actor.actorInfo is { } info) BattleDataMgr.mapInfo?.enemyList.Remove(info);
    }

    /// <summary>A hidden actor removed: only the hidden lists change; the map info keeps its model.</summary>
    public void RemoveHideActor(BattleActor actor)
    {
        MarkDead(actor);
        RemoveHideRole(actor);
        RemoveHideEnemy(actor);
    }

    public void RemoveHideRole(BattleActor actor) => roleHideList.Remove(actor);

    public void RemoveHideEnemy(BattleActor actor) => enemyHideList.Remove(actor);

    public void ConnectToRole(List<BattleActor> actors, bool isClearOld) => Connect(roleList, actors, isClearOld);

    public void ConnectToEnemy(List<BattleActor> actors, bool isClearOld) => Connect(enemyList, actors, isClearOld);

    public void ConnectToHideRole(List<BattleActor> actors, bool isClearOld) => Connect(roleHideList, actors, isClearOld);

    public void ConnectToHideEnemy(List<BattleActor> actors, bool isClearOld) => Connect(enemyHideList, actors, isClearOld);

    public bool IsRole(BattleActor actor) => roleList.Contains(actor);

    public bool IsEnemy(BattleActor actor) => enemyList.Contains(actor);

    /// <summary>The visible actor of the card, ours first; hidden actors are never found.</summary>
    public BattleActor? GetActor(int groupId, long cardId) =>
        roleList.Find(a => Plays(a, groupId, cardId)) ?? enemyList.Find(a => Plays(a, groupId, cardId));

    public BattleActorInfo? GetActorInfo(int groupId, long cardId) => GetActor(groupId, cardId)?.actorInfo;

    /// <summary>
    /// The visible actor on the cell: a large boss stands on all nine cells of its block. When two are reported
    /// on one cell the later one in the walk wins, enemies coming after ours.
    /// </summary>
    public BattleActor? GetPositionTarget(int x, int y)
    {
        // read straight from the lists: nothing here changes them, and the move range asks this for every candidate
        return LastAt(enemyList, x, y) ?? LastAt(roleList, x, y);
    }

    /// <summary>The last actor of the list standing on (or, a large boss, covering) the cell.</summary>
    private static BattleActor? LastAt(List<BattleActor> list, int x, int y)
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (list[i].actorInfo is { } info && (info.isLargeBoss ? Covers(info, x, y) : info.Vector2Equals(x, y))) return list[i];
        }
        return null;
    }

    public BattleActor? GetPositionTarget(Vector2 cell) => GetPositionTarget((int)cell.X, (int)cell.Y);

    public BattleActor? GetSelectTarget(int x, int y) => GetPositionTarget(x, y);

    /// <summary>Every visible actor whose record names the cell, ours first; a large boss only on its own cell here.</summary>
    public List<BattleActor> GetPositionTargetList(Vector2 cell)
    {
        return Visible().Where(a => a.actorInfo is { } info && info.x == cell.X && info.y == cell.Y).ToList();
    }

    public BattleActor? GetAliasByTarget(string alias) => ByAlias(roleList, alias) ?? ByAlias(enemyList, alias);

    public BattleActor? GetAliasByHideTarget(string alias) => ByAlias(roleHideList, alias) ?? ByAlias(enemyHideList, alias);

    /// <summary>Brings back the first hidden actor of the alias, ours before the others'; none (nothing moves) when no hidden actor bears it.</summary>
    public BattleActor? GetAliasToShowTarget(string alias) =>
        Move(roleHideList, roleList, alias) ?? Move(enemyHideList, enemyList, alias);

    /// <summary>Hides the first visible actor of the alias, ours before the others'.</summary>
    public BattleActor? GetAliasToHideTarget(string alias) =>
        Move(roleList, roleHideList, alias) ?? Move(enemyList, enemyHideList, alias);

    public List<BattleCardRecord> GetRoleBattleCardVo() => Records(roleList);

    public List<BattleCardRecord> GetEnemyBattleCardVo() => Records(enemyList);

    public List<BattleActorInfo> GetRoleActorInfo() => Models(roleList);

    public List<BattleActorInfo> GetEnemyActorInfo() => Models(enemyList);

    /// <summary>Our cards whose record changed since the init push (the plots may have moved, hurt or renamed them).</summary>
    public List<BattleCardRecord> GetChargeRoleBattleCardVo() => GetChangeInfo(BattleDataMgr.mapInfo?.initOurList ?? new List<BattleCardRecord>(), roleList);

    public List<BattleCardRecord> GetChargeEnemyBattleCardVo() => GetChangeInfo(BattleDataMgr.mapInfo?.initEnemyList ?? new List<BattleCardRecord>(), enemyList);

    /// <summary>
    /// The current records of the actors whose card is new or differs from its old record in identity, cell,
    /// facing, alias, HP, MP or rage; other fields are not compared.
    /// </summary>
    public static List<BattleCardRecord> GetChangeInfo(List<BattleCardRecord> oldActorInfo, List<BattleActor> newActorList)
    {
        var changed = new List<BattleCardRecord>();
        foreach (var actor in newActorList)
        {
            if (actor.actorInfo is not { } info) continue;
            var now = info.GetBattleCardVo();
            var old = oldActorInfo.Find(o => o.groupId == now.groupId && o.cardId == now.cardId);
            if (old == null || !SameState(old, now)) changed.Add(now);
        }
        return changed;
    }

    /// <summary>
    /// Our attack order: those still to act first, finished and dead ones after; faster first; then by card id.
    /// The sort keeps equal keys in their previous order, which List.Sort would not.
    /// </summary>
    public void SortAttackOrder()
    {
        if (BattleDataMgr.mapInfo is { } map)
        {
            map.roleList = map.roleList
                .OrderBy(a => a.idleEnd || a.isDeath ? 1 : 0)
                .ThenByDescending(a => a.BaseSpeed())
                .ThenBy(a => a.cardId)
                .ToList();
        }
        MessageCenter.PostMessage(EMessage.Battle_Reset_Attack_Order);
    }

    public void Clear()
    {
        roleList.Clear();
        enemyList.Clear();
        roleHideList.Clear();
        enemyHideList.Clear();
    }

    public override void Dispose()
    {
        Clear();
        base.Dispose();
    }

    private static void MarkDead(BattleActor actor)
    {
        if (actor.actorInfo is { } info) info.isDeath = true;
    }

    private static void Connect(List<BattleActor> target, List<BattleActor> actors, bool isClearOld)
    {
        if (ReferenceEquals(target, actors)) return;
        target.AddRange(actors);
        if (isClearOld) actors.Clear();
    }

    private List<BattleActor> Visible()
    {
        // a fresh list: callers may change the lists while they walk the result
        var all = new List<BattleActor>(roleList.Count + enemyList.Count);
        all.AddRange(roleList);
        all.AddRange(enemyList);
        return all;
    }

    private static bool Covers(BattleActorInfo boss, int x, int y)
    {
        foreach (var cell in boss.GetGridRound9())
        {
            if (cell.X == x && cell.Y == y) return true;
        }
        return false;
    }

    private static BattleActor? ByAlias(List<BattleActor> list, string alias) =>
        list.Find(a => string.Equals(a.actorInfo?.alias, alias, StringComparison.Ordinal));

    private static BattleActor? Move(List<BattleActor> from, List<BattleActor> to, string alias)
    {
        var actor = ByAlias(from, alias);
        if (actor == null) return null;
        from.Remove(actor);
        to.Add(actor);
        return actor;
    }

    private static List<BattleCardRecord> Records(List<BattleActor> list) =>
        list.Where(a => a.actorInfo != null).Select(a => a.actorInfo!.GetBattleCardVo()).ToList();

    private static List<BattleActorInfo> Models(List<BattleActor> list) =>
        list.Where(a => a.actorInfo != null).Select(a => a.actorInfo!).ToList();

    private static bool Plays(BattleActor actor, int groupId, long cardId) =>
        actor.actorInfo is { } info && info.groupId == groupId && info.cardId == cardId;

    private static bool SameState(BattleCardRecord a, BattleCardRecord b) =>
        a.groupId == b.groupId && a.cardId == b.cardId && a.baseCardId == b.baseCardId && a.configSource == b.configSource
        && a.maxHp == b.maxHp && a.maxMp == b.maxMp && a.hp == b.hp && a.mp == b.mp && a.rage == b.rage
        && a.x == b.x && a.y == b.y && a.d == b.d && string.Equals(a.alias, b.alias, StringComparison.Ordinal);
}
