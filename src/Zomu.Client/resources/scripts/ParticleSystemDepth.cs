namespace Zomu.Client.Resources.Scripts;

/// <summary>Sets the render queue of every material under its object, once each time it is enabled (or every frame).</summary>
public sealed class ParticleSystemDepth : Behaviour
{
    public int absoluteDepth = 3001;
    public int standardDepth = 3000;
    public int depth = 1;
    public bool isOnce = true;

    public override void Update()
    {
        SetRenderQueue(transform);
        if (isOnce) enabled = false;
    }

    public void SetRenderQueue(Transform mParent)
    {
        ArgumentNullException.ThrowIfNull(mParent);
        if (mParent.gameObject.GetComponent<MeshRenderer>() is { sharedMaterial: { } material } renderer)
        {
            absoluteDepth = standardDepth + depth;
            material.renderQueue = absoluteDepth;
            renderer.ApplyQueue();
        }
        for (var i = 0; i < mParent.childCount; i++) SetRenderQueue(mParent.GetChild(i));
    }

    public void SetAbsoluteDepth(int r)
    {
        standardDepth = r;
        depth = 0;
    }
}
