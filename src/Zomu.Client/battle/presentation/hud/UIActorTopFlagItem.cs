using System.Numerics;

namespace Zomu.Client.Battle.Presentation;

/// <summary>One head mark: the win condition's sign over an actor to kill or protect, or over a boss.</summary>
public sealed class UIActorTopFlagItem : Behaviour
{
    public const string KillSprite = "标志-击杀";
    public const string ProtectedSprite = "标志-保护";
    public const string BossSprite = "标志-boss";

    /// <summary>How far over the actor's head-top point the mark floats, in world units.</summary>
    public const float HeadLift = 0.4f;

    public BattleActor? actor;
    public EActorTopFlag topFlag;
    public UISprite? winTopFlag;

    public UIActorTopFlagItem Init(BattleActor mActor, EActorTopFlag mTopFlag)
    {
        actor = mActor;
        topFlag = mTopFlag;
        winTopFlag ??= gameObject.GetComponent<UISprite>() ?? gameObject.GetComponentInChildren<UISprite>(true);
        SetFlagStyle();
        Follow();
        return this;
    }

    public void SetFlagStyle()
    {
        if (winTopFlag == null) return;
        var sprite = topFlag switch
        {
            EActorTopFlag.Kill => KillSprite,
            EActorTopFlag.Protected => ProtectedSprite,
            EActorTopFlag.Boss => BossSprite,
            _ => null,
        };
        if (sprite != null) winTopFlag.spriteName = sprite;
    }

    public override void Update() => Follow();

    private void Follow()
    {
        if (actor != null) UIElementFollowWorld.Place(transform, actor.modelTop.position + new Vector3(0, HeadLift, 0));
    }
}
