using System.Numerics;

namespace Zomu.Client.Battle.Rules;

/// <summary>
/// The actors standing on the battle map, by camp, with the ones a plot hid kept apart. Which camp list an actor
/// joins is decided once, by its camp when it is added; whether the visible or the hidden one, by whether its
/// scene object is active then. One per battle: leaving the battle disposes it with the other battle managers.
/// </summary>
public sealed class HBattleActorMgr : PureSingletonForcible<HBattleActorMgr>
{
    public readonly List<HBattleActor> roleList = new();
    public readonly List<HBattleActor> enemyList = new();
    public readonly List<HBattleActor> roleHideList = new();
    public readonly List<HBattleActor> enemyHideList = new();

    public HBattleActorMgr() => HBattleDataMgr.mgrList.Add(this);

    /// <summary>Adds the actor to its camp, then makes its buffs match its record.</summary>
    public void AddActor(HBattleActor actor)
    {
        if (actor.actorInfo?.camp == EActorCamp.Our) AddRole(actor);
        else AddEnemy(actor);
        actor.actorInfo?.UpdateBuffList();
    }

    public void AddRole(HBattleActor actor) => (actor.gameObject.activeSelf ? roleList : roleHideList).Add(actor);

    public void AddEnemy(HBattleActor actor) => (actor.gameObject.activeSelf ? enemyList : enemyHideList).Add(actor);

    /// <summary>The visible actor of the card, ours first; hidden actors are never found.</summary>
    public HBattleActor? GetActor(int groupId, long cardId) =>
        roleList.Find(a => Plays(a, groupId, cardId)) ?? enemyList.Find(a => Plays(a, groupId, cardId));

    public HBattleActorInfo? GetActorInfo(int groupId, long cardId) => GetActor(groupId, cardId)?.actorInfo;

    /// <summary>
    /// The visible actor on the cell: a large boss stands on all nine cells of its block. When two are reported
    /// on one cell the later one in the walk wins, enemies coming after ours.
    /// </summary>
    public HBattleActor? GetPositionTarget(int x, int y)
    {
        HBattleActor? found = null;
        foreach (var actor in roleList.Concat(enemyList).ToList())
        {
            if (actor.actorInfo is not { } info) continue;
            var stands = info.isLargeBoss ? info.GetGridRound9().Contains(new Vector2(x, y)) : info.Vector2Equals(x, y);
            if (stands) found = actor;
        }
        return found;
    }

    public HBattleActor? GetPositionTarget(Vector2 cell) => GetPositionTarget((int)cell.X, (int)cell.Y);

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

    private static bool Plays(HBattleActor actor, int groupId, long cardId) =>
        actor.actorInfo is { } info && info.groupId == groupId && info.cardId == cardId;
}
