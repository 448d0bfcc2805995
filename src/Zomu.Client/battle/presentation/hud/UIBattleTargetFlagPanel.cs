using System.Numerics;

namespace Zomu.Client.Battle.Presentation;

/// <summary>
/// The overlay that flags every actor the skill being aimed would hit. Normal flags are kept in a pool between aims;
/// a large actor's flag is made for it and destroyed when the flags are cleared.
/// </summary>
public sealed class UIBattleTargetFlagPanel : UIBasePanel
{
    public const string FlagFx = "FX_mubiao";
    public const string LargeFlagFx = "FX_mubiao2";

    public readonly List<ActorAttackFlag> flagList = new();
    public readonly Queue<ActorAttackFlag> _pool = new();
    public GameObject? targetFlagPrefab;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Fixed, UIPanelBgMode.None);

    public override void OnBindPanelElements() => gameObject.name = "UIBattleTargetFalgPanel";

    public void ShowAttackTargetFlag(List<Vector2>? rangeList, SkillCfg? cfgSkill)
    {
        if (!Aims(cfgSkill)) return;
        ClearTargetFlag();
        FlagAll(rangeList, cfgSkill!);
    }

    public void ShowExplodeTargetFlag(List<Vector2>? rangeList, SkillCfg? cfgSkill)
    {
        if (Aims(cfgSkill)) FlagAll(rangeList, cfgSkill!);
    }

    public void AddAttackTargetFlay(BattleActor actor, SkillCfg cfgSkill)
    {
        if (actor == null || flagList.Exists(f => f != null && f.targetActor == actor)) return;
        var flag = actor.actorInfo?.isLargeBoss == true ? CreateLargeFlag() : TakeOneFlag();
        flag.SetCamp(gameObject, actor, cfgSkill.targetIsEnemy);
        flagList.Add(flag);
    }

    public void ClearTargetFlag()
    {
        foreach (var flag in flagList) PutOneFlag(flag);
        flagList.Clear();
    }

    public ActorAttackFlag TakeOneFlag()
    {
        while (_pool.TryDequeue(out var pooled))
        {
            if (pooled == null) continue;
            pooled.gameObject.SetActive(true);
            return pooled;
        }
        return CreateFlag();
    }

    public ActorAttackFlag CreateFlag()
    {
        targetFlagPrefab ??= BattleResCache.LoadFx(FlagFx);
        return Made(targetFlagPrefab);
    }

    public ActorAttackFlag CreateLargeFlag() => Made(BattleResCache.LoadFx(LargeFlagFx));

    public void PutOneFlag(ActorAttackFlag flag)
    {
        if (flag == null) return;
        if (flag.IsLarge)
        {
            EngineObject.Destroy(flag.gameObject);
            return;
        }
        flag.gameObject.SetActive(false);
        _pool.Enqueue(flag);
    }

    public override void PanelWillDestroy() => _pool.Clear();

    /// <summary>Whether an aim shows flags: a skill that picks its targets, aimed by the player rather than the AI.</summary>
    private static bool Aims(SkillCfg? cfgSkill) => cfgSkill is { isNotNeedSelect: false } && !BattleDataMgr.autoAI;

    private void FlagAll(List<Vector2>? rangeList, SkillCfg cfgSkill)
    {
        foreach (var actor in BattleAttackTargetUtil.GetAttackTarget(rangeList ?? [], cfgSkill.targetType)) AddAttackTargetFlay(actor, cfgSkill);
    }

    private ActorAttackFlag Made(GameObject? template)
    {
        GameObject go;
        if (template == null)
        {
            go = new GameObject("TargetFlag");
            go.transform.SetParent(transform, false);
        }
        else
        {
            go = GameObjectUtil.AddChild2(gameObject, template);
            go.SetActive(true);
        }
        // the flag is drawn on the map by the battle camera: it keeps the map's layer and size under the UI's scale
        UIUtility.ChangeChildLayer(go.transform, 0);
        var s = transform.lossyScale;
        go.transform.localScale = new Vector3(1 / Nonzero(s.X), 1 / Nonzero(s.Y), 1 / Nonzero(s.Z));
        return go.AddComponent<ActorAttackFlag>();
    }

    private static float Nonzero(float v) => v == 0 ? 1 : v;
}
