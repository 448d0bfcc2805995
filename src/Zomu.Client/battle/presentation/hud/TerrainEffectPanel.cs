using System.Numerics;

namespace Zomu.Client.Battle.Presentation;

/// <summary>
/// An invisible overlay that, on our manual turn, looks at the terrain under the acting card whenever the card
/// changes or finishes a walk: a terrain that favours or hinders the card's element puts a rising or falling effect
/// on the card and an arrow over it, and the terrain card shows that terrain.
/// </summary>
public sealed class TerrainEffectPanel : UIBasePanel
{
    public const string RiseFx = "FX_sheng_shan";
    public const string FallFx = "FX_sheng_jiang";
    public const string UpArrowFx = "FX_atk_shang";
    public const string DownArrowFx = "FX_atk_xia";

    public GameObject? FX_shuxing;
    public GameObject? FX_atk;
    public GameObject? FX_sheng;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Fixed, UIPanelBgMode.None);

    public override void OnBindPanelElements() => gameObject.name = "HTerrainEffectPanel";

    public static BattleActorInfo? actorInfo => BattleDataMgr.curActorInfo;

    public static BattleActor? curActor => BattleDataMgr.curActivityActor;

    /// <summary>The terrain of the acting card's cell.</summary>
    public static EMapAttribute currAtt =>
        actorInfo is { } info ? BattleNodeUtil.instance.GetNodeState(info.x, info.y).attribute : EMapAttribute.Brownness;

    public void ActorChange()
    {
        ClearEffects();
        if (BattleDataMgr.autoAI || curActor is not { } actor || actor.actorInfo is not { } info || info.camp == EActorCamp.Enemy
            || BattlePlotMgr.instance.isPlaying)
        {
            return;
        }
        var attribute = currAtt;
        var answer = BuffCfgHelper.instance.IsBeneficial((int)attribute, (int)info.ElementType());
        if (answer is 1 or 2)
        {
            if (BattleResCache.LoadFx(answer == 1 ? RiseFx : FallFx) is { } rise) FX_sheng = GameObjectUtil.AddChild(actor.gameObject, rise);
            if (BattleResCache.LoadFx(answer == 1 ? UpArrowFx : DownArrowFx) is { } arrow) FX_atk = GameObjectUtil.AddChild(gameObject, arrow);
        }
        MessageCenter.PostMessage(EMessage.Battle_TerrainView_Update, attribute);
    }

    private void ClearEffects()
    {
        if (EngineObject.IsAlive(FX_atk)) EngineObject.Destroy(FX_atk);
        if (EngineObject.IsAlive(FX_sheng)) EngineObject.Destroy(FX_sheng);
        FX_atk = null;
        FX_sheng = null;
    }

    public override void OnUpdate()
    {
        if (FX_atk == null || curActor is not { } actor || Camera.main == null) return;
        UIElementFollowWorld.Place(FX_atk.transform, actor.modelTop.position);
    }
}
