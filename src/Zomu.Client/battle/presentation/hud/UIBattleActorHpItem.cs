namespace Zomu.Client.Battle.Presentation;

/// <summary>
/// One actor's HP bar over its head: its side's colour and element mark, sliding to each new value in
/// <see cref="SlideFrames"/> frames whatever the change, and never looking empty while the actor lives.
/// </summary>
public sealed class UIBattleActorHpItem : Behaviour
{
    public const int SlideFrames = 20;

    /// <summary>The least fill shown while the actor has HP left.</summary>
    public const float LivingFloor = 0.02f;

    public BattleActor? actor;
    public UISprite? hpSprite;
    public UISprite? elementFlag;
    public float oldHp;
    public float newHp;
    public float maxHp;
    public float hpSpeed;

    public UIBattleActorHpItem Init(BattleActor mActor)
    {
        actor = mActor;
        var info = mActor.actorInfo;
        if (info?.isLargeBoss == true) gameObject.SetActive(false);
        var boss = info?.IsBoss() == true;
        var style = gameObject.FindCom(boss ? "IfBossHp" : "HPground");
        var other = gameObject.FindCom(boss ? "HPground" : "IfBossHp");
        style?.SetActive(true);
        other?.SetActive(false);
        hpSprite = style?.FindCom("HP")?.GetComponent<UISprite>();
        elementFlag = style?.FindCom("ElementFlag")?.GetComponent<UISprite>();
        oldHp = maxHp = info?.maxHp ?? 0;
        newHp = oldHp;
        SetHpStyle();
        SetCareerStyle();
        return this;
    }

    /// <summary>The fill's colour by side: blue for our own cards, green for others on our side, red for the enemy.</summary>
    public void SetHpStyle()
    {
        if (hpSprite == null || actor?.actorInfo is not { } info) return;
        // the bar atlas has no art here, so the tint says the side as well as the sprite's name
        if (info.isOur && info.IsSource()) (hpSprite.spriteName, hpSprite.color) = ("人物血条蓝", new Color(0.3f, 0.6f, 1f, 1f));
        else if (info.isOur) (hpSprite.spriteName, hpSprite.color) = ("人物血条绿", new Color(0.35f, 0.9f, 0.4f, 1f));
        else if (info.isEnemy) (hpSprite.spriteName, hpSprite.color) = ("人物血条红", new Color(0.95f, 0.3f, 0.25f, 1f));
    }

    /// <summary>The element mark (the name is the table's: it shows the element, not the career).</summary>
    public void SetCareerStyle()
    {
        if (elementFlag == null || actor?.actorInfo is not { } info) return;
        elementFlag.spriteName = CardUtil.GetElementIcon(info.ElementType(), info.Element());
    }

    public void SetHp(float hp)
    {
        newHp = hp;
        hpSpeed = Math.Abs(hp - oldHp) / SlideFrames;
        if (actor != null && maxHp > 0) actor.actorAnimator.HpState(newHp / maxHp);
    }

    public override void Update()
    {
        if (actor == null) return;
        UIElementFollowWorld.Place(transform, actor.modelTop.position);
        if (oldHp == newHp) return;
        oldHp = oldHp < newHp ? Math.Min(newHp, oldHp + hpSpeed) : Math.Max(newHp, oldHp - hpSpeed);
        var max = actor.actorInfo?.maxHp ?? maxHp;
        if (hpSprite != null) hpSprite.fillAmount = Math.Max(max > 0 ? oldHp / max : 0, newHp != 0 ? LivingFloor : 0);
    }
}
