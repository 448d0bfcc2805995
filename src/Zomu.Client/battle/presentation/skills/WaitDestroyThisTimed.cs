namespace Zomu.Client.Battle.Presentation;

/// <summary>
/// An effect whose parts appear late: its direct children are switched off when it is made and switched on once
/// <see cref="waitTime"/> seconds have passed; like every timed effect it removes itself after <see cref="DestroyThisTimed.time"/>.
/// </summary>
public sealed class WaitDestroyThisTimed : DestroyThisTimed
{
    public List<GameObject> childObject = new();
    public float waitTime;
    public GameObject[]? board;
    public float timer;

    public override void Awake()
    {
        base.Awake();
        childObject.Clear();
        for (var i = 0; i < transform.childCount; i++) childObject.Add(transform.GetChild(i).gameObject);
        foreach (var child in childObject) child.SetActive(false);
    }

    public override void Update()
    {
        timer += Time.deltaTime;
        if (timer >= waitTime)
        {
            // a part the effect's own logic removed stays removed
            foreach (var child in childObject)
            {
                if (child != null) child.SetActive(true);
            }
        }
        base.Update();
    }
}
