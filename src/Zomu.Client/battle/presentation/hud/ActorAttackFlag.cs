using System.Numerics;

namespace Zomu.Client.Battle.Presentation;

/// <summary>
/// One target flag on the ground under an actor the aimed skill would hit: red when the skill aims at enemies, green
/// otherwise, with an element marker over the actor's head when the acting card and it restrain one another.
/// </summary>
public sealed class ActorAttackFlag : Behaviour
{
    public const string ParticleChild = "Particle System";
    public const string AdvantageFx = "FX_1_2bei";
    public const string DisadvantageFx = "FX_1_2fanbei";

    /// <summary>How far over the actor's feet the flag lies, so the cell's own quads do not cover it.</summary>
    public const float GroundLift = 0.03f;

    public Transform? psTf;
    public GameObject? Fx_kezhi;

    public BattleActor? targetActor { get; private set; }

    public bool IsLarge => targetActor != null && targetActor.actorInfo?.isLargeBoss == true;

    public static BattleActorInfo? curActorInfo => BattleDataMgr.curActorInfo;

    public void SetCamp(GameObject parent, BattleActor mActor, bool enemy)
    {
        targetActor = mActor;
        psTf = transform.Find(ParticleChild);
        if (psTf == null) return;
        try
        {
            if (psTf.gameObject.GetComponent<ParticleSystem>() is { } ps) ps.startColor = enemy ? Color.red : Color.green;
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
        DropMarker();
        if (curActorInfo is not { } cur || mActor.actorInfo is not { } target || cur.isOur == target.isOur) return;
        if (MarkerFor(cur.ElementType(), target.ElementType()) is { } marker) Fx_kezhi = Marker(parent, marker);
        Follow();
    }

    /// <summary>
    /// The restraint marker over an enemy target: the acting card's advantage (either side of a light and dark pair
    /// counts as one), the target's advantage within the four-element cycle, or none.
    /// </summary>
    public static string? MarkerFor(EElementType acting, EElementType target)
    {
        if (ActorElementUtil.GetRestrainType(acting, target) != EElementRestrainType.None) return AdvantageFx;
        return ActorElementUtil.GetRestrainType(target, acting) is EElementRestrainType.None or EElementRestrainType.Light_Dark or EElementRestrainType.Dark_Light
            ? null
            : DisadvantageFx;
    }

    public override void Update() => Follow();

    // the marker belongs to this flag: a flag put back in the pool or destroyed takes it along
    public override void OnDisable() => DropMarker();

    public override void OnDestroy() => DropMarker();

    private void Follow()
    {
        if (targetActor == null) return;
        transform.position = targetActor.transform.position + new Vector3(0, GroundLift, 0);
        if (Fx_kezhi != null) UIElementFollowWorld.Place(Fx_kezhi.transform, targetActor.modelTop.position);
    }

    private static GameObject? Marker(GameObject parent, string name)
    {
        if (BattleResCache.LoadFx(name) is not { } template) return null;
        var marker = GameObjectUtil.AddChild2(parent, template);
        marker.SetActive(true);
        return marker;
    }

    private void DropMarker()
    {
        if (Fx_kezhi != null) EngineObject.Destroy(Fx_kezhi);
        Fx_kezhi = null;
    }
}
