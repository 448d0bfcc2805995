namespace Zomu.Client.Cards;

/// <summary>Small helpers on scene objects.</summary>
public static class MethodExtensionForEngine
{
    /// <summary>The object's component of that kind, added when it has none; a behaviour comes back enabled.</summary>
    public static T GetOrAddComponent<T>(this GameObject go)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(go);
        var component = go.transform.GetComponent<T>() ?? go.AddComponent<T>();
        if (component is Behaviour behaviour) behaviour.enabled = true;
        return component;
    }
}
