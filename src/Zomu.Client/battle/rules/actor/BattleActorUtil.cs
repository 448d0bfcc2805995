using System.Globalization;
using System.Numerics;

namespace Zomu.Client.Battle.Rules;

/// <summary>
/// Makes, shows, hides, removes and kills the scene actors of the battle map, each a copy of the shared actor
/// template under "BattleMap", and keeps the actor registry in step.
/// </summary>
public static class BattleActorUtil
{
    public const string ActorPrefabPath = "UI_Battle/Sceen_Element/GameActor";

    /// <summary>Card ids made on the client for plot and summoned actors: counted from here for the life of the process, never reset.</summary>
    private static int _monsterCardId = 999900;

    /// <summary>The actor template, loaded once per battle's resources.</summary>
    public static GameObject? actorPrefab;

    /// <summary>The next client-made card id.</summary>
    public static int npcCardId => Interlocked.Increment(ref _monsterCardId);

    /// <summary>The scene actors of both sides of the battle, ours first.</summary>
    public static void CreateActor()
    {
        LoadTemplate();
        if (BattleDataMgr.mapInfo is not { } map) return;
        CreateActor(map.roleList, true);
        CreateActor(map.enemyList, true);
        OutLog.BattleLog("生成战斗角色");
    }

    /// <summary>
    /// The scene actors of the models, hidden until the start sequence shows them, except in a battle resumed
    /// after a reconnection, which shows its actors at once. A model that fails is logged and the rest are made.
    /// </summary>
    public static void CreateActor(List<BattleActorInfo> actorInfoList, bool isInit)
    {
        var show = isInit && BattleDataMgr.mapInfo is { reconnection: true };
        foreach (var info in actorInfoList.ToList())
        {
            try
            {
                var actor = Instantiate(info, info.isCardSource ? typeof(BattleRole) : typeof(BattleMonster), info.groupId);
                actor.gameObject.SetActive(show);
                BattleActorMgr.instance.AddActor(actor);
            }
            catch (Exception e)
            {
                OutLog.LogError("actor of card " + info.cardId + " not made: " + e.Message, e.StackTrace);
            }
        }
    }

    /// <summary>
    /// A monster a plot adds: on the nearest free cell to the one asked for, its numbers from its monster row,
    /// on the side its type gives. Fails (logged) when the monster has no row; no actor is made then.
    /// </summary>
    public static BattleActor CreateActor(BattleCardRecord mInfo, bool isShow, DIYCharacterModel? Model)
    {
        LoadTemplate();
        var cell = BattleAIUtil.GetTargetNearbyVacancy(new Vector2(mInfo.x, mInfo.y));
        (mInfo.x, mInfo.y) = ((int)cell.X, (int)cell.Y);
        var row = MonsterCfgHelper.instance.GetCfg(mInfo.baseCardId);
        if (row == null)
        {
            OutLog.LogError("Monster Config is null , id = " + mInfo.baseCardId, Environment.StackTrace);
            throw new InvalidOperationException("Monster Config is null , id = " + mInfo.baseCardId);
        }
        (mInfo.hp, mInfo.maxHp, mInfo.mp, mInfo.maxMp, mInfo.sp, mInfo.maxSp) = (row.hp, row.hp, row.mp, row.mp, row.sp, row.sp);
        (mInfo.rage, mInfo.configSource, mInfo.level, mInfo.speed) = (0, EConfigSource.Monster, row.level, row.speed);
        var model = new BattleMonsterInfo(mInfo);
        var actor = Instantiate(model, typeof(BattleMonster), mInfo.groupId);
        actor.gameObject.SetActive(isShow);
        BattleActorMgr.instance.AddActor(actor);
        if (BattleDataMgr.mapInfo is { } map)
        {
            if (model.camp == EActorCamp.Our)
            {
                mInfo.groupId = map.GetOurGroupId();
                map.roleList.Add(model);
            }
            else
            {
                mInfo.groupId = map.GetEnemyGroupId();
                map.enemyList.Add(model);
            }
        }
        if (Model != null)
        {
            model.edit_character_icon = Model.edit_character_icon ?? string.Empty;
            model.edit_character_texture = Model.edit_character_texture ?? string.Empty;
        }
        return actor;
    }

    /// <summary>A plot removes the actor: it leaves the registry with an effect on its cell.</summary>
    public static void RemoveActor(BattleActor actor)
    {
        BattleActorMgr.instance.RemoveActor(actor);
        PlayOnCell("FX_chuxian", actor);
        EngineObject.Destroy(actor.gameObject);
    }

    /// <summary>A hidden actor removed, without an effect.</summary>
    public static void RemoveHideActor(BattleActor actor)
    {
        BattleActorMgr.instance.RemoveHideActor(actor);
        EngineObject.Destroy(actor.gameObject);
    }

    /// <summary>Shows or hides the actor with an effect on its cell; shown onto a cell another actor took, it moves to the nearest free one first.</summary>
    public static void ShowHideActor(BattleActor actor, bool isShow)
    {
        try
        {
            if (isShow && actor.actorInfo is { } info)
            {
                var sharing = BattleActorMgr.instance.GetPositionTargetList(info.vector2);
                if (sharing.Contains(actor) && sharing.Count > 1)
                {
                    var free = BattleAIUtil.GetTargetNearbyVacancy(info.vector2);
                    (info.x, info.y) = ((int)free.X, (int)free.Y);
                    actor.SetPositionChanged();
                }
            }
            PlayOnCell("FX_chuxian", actor);
            actor.gameObject.SetActive(isShow);
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
    }

    /// <summary>Hides every actor on the map: each visible actor joins the hidden list of its camp.</summary>
    public static void HideAllActor(bool boo)
    {
        var actors = BattleActorMgr.instance;
        foreach (var actor in actors.roleList) actor.gameObject.SetActive(false);
        foreach (var actor in actors.enemyList) actor.gameObject.SetActive(false);
        actors.ConnectToHideRole(actors.roleList, true);
        actors.ConnectToHideEnemy(actors.enemyList, true);
    }

    /// <summary>An actor killed: it leaves the registry with an effect on its cell; an actor already gone is left alone.</summary>
    public static void DeathActor(BattleActor? actor)
    {
        if (actor == null) return;
        try
        {
            OutLog.BattleActionLog((actor.actorInfo?.Name() ?? actor.name) + " 死亡");
            BattleActorMgr.instance.RemoveActor(actor);
            PlayOnCell("FX_xiaoshi", actor);
            EngineObject.Destroy(actor.gameObject);
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
    }

    private static void LoadTemplate() => actorPrefab = BattleResCache.LoadUIPrefab(ActorPrefabPath);

    /// <summary>
    /// An actor of the skill-effect test scene: the battle's actor template with the named card model inside, under
    /// the battle map, placed on its cell. A missing template or model is logged by its loader and an empty object
    /// stands in for it.
    /// </summary>
    public static TestSkillActor CreateTestSkillActor(TestSkillCardRecord vo)
    {
        LoadTemplate();
        var go = FromTemplate();
        go.name = vo.cardName + "_" + vo.x.ToString(CultureInfo.InvariantCulture) + "_" + vo.y.ToString(CultureInfo.InvariantCulture);
        if (BattleResCache.LoadCard(vo.cardName) is { } model) GameObjectUtil.AddChild(go, model);
        var actor = go.AddComponent<TestSkillActor>();
        actor.Init(vo);
        return actor;
    }

    /// <summary>
    /// A copy of the actor template under the battle map, named after the card. Without the template (a resource
    /// missing, logged by its loader) an empty object stands in, so the battle still knows its actor.
    /// </summary>
    private static BattleActor Instantiate(BattleActorInfo info, Type kind, int groupId)
    {
        var go = FromTemplate();
        go.name = string.Format(CultureInfo.InvariantCulture, "{0}_{1}_{2}_{3}_{4}", groupId, info.alias, info.cardId, info.Name(), info.baseCardId);
        var actor = (BattleActor)go.AddComponent(kind);
        actor.actorInfo = info;
        OutLog.BattleLog("生成战斗角色:" + go.name);
        return actor;
    }

    /// <summary>A copy of the actor template under the battle map, or an empty object there without the template.</summary>
    private static GameObject FromTemplate()
    {
        var parent = BattleMapUtil.GetBattleMapTf;
        if (actorPrefab != null) return EngineObject.Instantiate(actorPrefab, parent);
        var go = new GameObject();
        go.transform.SetParent(parent, false);
        return go;
    }

    private static void PlayOnCell(string fxName, BattleActor actor)
    {
        if (actor.actorInfo is { } info) SkillUtil.PlayFx(fxName, info.vector2);
    }
}
