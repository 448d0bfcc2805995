namespace Zomu.Client.Battle.Presentation;

/// <summary>
/// An effect whose parts appear late: its direct children are switched off when it is made and switched on once
/// <see cref="waitTime"/> seconds have passed; like every timed effect it removes itself after <see cref="DestroyThisTimed.time"/>.
/// </summary>
public sealed class WaitDestroyThisTimed : DestroyThisTimed
{
    public List<GameObject> childObject = new();
    public float waitTime;

    private bool _shown;

    public override void Awake()
    {
        base.Awake();
        childObject.Clear();
        for (var i = 0; i < transform.childCount; i++) childObject.Add(transform.GetChild(i).gameObject);
        foreach (var child in childObject) child.SetActive(false);
    }

    public override void Update()
    {
        base.Update();
        if (_shown || Elapsed < waitTime) return;
        // once only: a part the effect's own logic switched off or removed afterwards stays so
        _shown = true;
        foreach (var child in childObject)
        {
            if (child != null) child.SetActive(true);
        }
    }
}
