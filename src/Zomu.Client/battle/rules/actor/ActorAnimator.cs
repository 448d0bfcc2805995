namespace Zomu.Client.Battle.Rules;

/// <summary>
/// The poses of a battle actor's model: its walking speed, its low-health stance, and the evasion and hit poses,
/// which end by themselves after their time. A model without a controller or one of the parameters just keeps its
/// pose (the controller logs what it lacks).
/// </summary>
public sealed class ActorAnimator : Behaviour
{
    /// <summary>Below this share of its health the actor takes its weak stance.</summary>
    public const float LowHealth = 0.3f;

    public Animator? animator;

    public float evaDelayTime;

    public float hitDelayTime;

    public ActorAnimator Init(Animator? mAnimator)
    {
        animator = mAnimator;
        return this;
    }

    /// <summary>Plays the state of that name; the weak stance is a parameter, not a state, so "weak" and empty names are passed over.</summary>
    public void PlayAnimation(string animName)
    {
        if (string.IsNullOrEmpty(animName) || animName == "weak" || animator == null) return;
        if (!animator.HasState(animName))
        {
            OutLog.LogError(string.Format(System.Globalization.CultureInfo.InvariantCulture, "播放动作错误，【{0}】动画控制器中不含【{1}】动作", animator.gameObject.name, animName), Environment.StackTrace);
            return;
        }
        animator.Play(animName);
    }

    public void MoveState(bool state) => animator?.SetFloat("speed", state ? 1f : 0f);

    public void HpState(float rate) => animator?.SetBool("HP", rate < LowHealth);

    /// <summary>The evasion pose for at least <paramref name="evaTime"/> seconds; a longer pending one is kept.</summary>
    public void EvaState(float evaTime)
    {
        evaDelayTime = Math.Max(evaDelayTime, evaTime);
        animator?.SetBool("eva", true);
    }

    /// <summary>The hit pose for at least <paramref name="hitTime"/> seconds; a longer pending one is kept.</summary>
    public void HitState(float hitTime)
    {
        hitDelayTime = Math.Max(hitDelayTime, hitTime);
        animator?.SetBool("hit", true);
    }

    public override void Update()
    {
        var dt = Time.deltaTime;
        if (evaDelayTime > 0)
        {
            evaDelayTime -= dt;
            if (evaDelayTime <= 0 && animator != null) animator.SetBool("eva", false);
        }
        if (hitDelayTime > 0)
        {
            hitDelayTime -= dt;
            if (hitDelayTime <= 0 && animator != null) animator.SetBool("hit", false);
        }
    }
}
