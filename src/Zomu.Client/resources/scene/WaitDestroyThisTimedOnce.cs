namespace Zomu.Client.Resources.Scene;

/// <summary>
/// An effect that hides its children until <see cref="waitTime"/> has passed and ends like
/// <see cref="DestroyThisTimedOnce"/>; <see cref="board"/> lists the parts a beam-like effect stretches along its length.
/// </summary>
public sealed class WaitDestroyThisTimedOnce : DestroyThisTimedOnce
{
    public List<Transform> childObject = [];
    public float waitTime;

    /// <summary>The parts moved along the local z axis; none on most effects.</summary>
    public GameObject[]? board;

    public float timer;

    public override void Awake()
    {
        childObject = [];
        for (var i = 0; i < transform.childCount; i++)
        {
            var child = transform.GetChild(i);
            childObject.Add(child);
            child.gameObject.SetActive(false);
        }
    }

    public override void Update()
    {
        base.Update();
        timer += Time.deltaTime;
        if (timer < waitTime) return;
        foreach (var child in childObject)
        {
            if (child != null) child.gameObject.SetActive(true);
        }
    }
}
