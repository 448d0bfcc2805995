using System.Numerics;

namespace Zomu.Client.Battle.Presentation;

/// <summary>An actor of the skill-effect test scene: a card model on its cell that plays animations, nothing more.</summary>
public class TestSkillActor : Behaviour
{
    public int x;
    public int y;
    public EDirection d;
    public ActorAnimator? actorAnimator;
    public Animator? animator;

    /// <summary>The next strike on this actor is evaded.</summary>
    public bool eva;

    public Vector2 vector2 => new(x, y);

    /// <summary>Binds the model's animator, hides the shadow and places the actor on its cell.</summary>
    public void Init(TestSkillCardRecord vo)
    {
        (x, y, d) = (vo.x, vo.y, vo.d);
        animator = GetComponentInChildren<Animator>();
        actorAnimator = (gameObject.GetComponent<ActorAnimator>() ?? gameObject.AddComponent<ActorAnimator>()).Init(animator);
        GameObjectUtil.FindChild(gameObject, "shadow")?.SetActive(false);
        transform.localScale = Vector3.One;
        SetPositionChanged();
    }

    /// <summary>On the centre of its cell on the ground, turned to its facing.</summary>
    public virtual void SetPositionChanged()
    {
        transform.localPosition = new Vector3(x - 0.5f, 0, y - 0.5f);
        transform.localEulerAngles = new Vector3(0, (int)d * 90, 0);
    }
}
