namespace Zomu.Client.Core.Util;

/// <summary>
/// Finders by name or '/'-separated path (direct children at each step), and activation, destruction and
/// instantiation of loosely typed scene values. Screens reach their widgets through these.
/// </summary>
public static class GameObjectUtil
{
    /// <summary>Nothing for a missing object; else the path lookup of <paramref name="name"/> from it.</summary>
    public static Transform? FindChildTrans(GameObject? go, string name) => IsMissing(go) ? null : go!.transform.Find(name);

    public static GameObject? FindChild(GameObject? go, string name) => FindChildTrans(go, name)?.gameObject;

    public static GameObject? FindChildGO(Transform? trans, string name) => IsMissing(trans) ? null : trans!.Find(name)?.gameObject;

    /// <summary>The first component of kind T on the object the path names; nothing when either is missing.</summary>
    public static T? FindChildComponent<T>(GameObject? go, string name) where T : class => Lacking<T>(FindChildTrans(go, name), name, go?.transform);

    public static T? FindChildComponent<T>(Transform? trans, string name) where T : class =>
        Lacking<T>(IsMissing(trans) ? null : trans!.Find(name), name, trans);

    /// <summary>The found child's component; a child without one is told to the lookup's listener.</summary>
    private static T? Lacking<T>(Transform? found, string name, Transform? from) where T : class
    {
        if (found == null) return null;
        var component = found.gameObject.GetComponent<T>();
        if (component == null && from != null) ViewLookup.Miss(from, name, typeof(T));
        return component;
    }

    /// <summary>Breadth-first over <paramref name="ts"/> and its whole subtree, <paramref name="ts"/> first.</summary>
    public static Transform? FindSkeletonInChildren(Transform ts, string name)
    {
        var queue = new Queue<Transform>();
        queue.Enqueue(ts);
        while (queue.Count > 0)
        {
            var node = queue.Dequeue();
            if (node.gameObject.name == name) return node;
            for (var i = 0; i < node.childCount; i++) queue.Enqueue(node.GetChild(i));
        }
        return null;
    }

    public static List<GameObject> ToGameObject<T>(List<T> coms) where T : Component
    {
        var result = new List<GameObject>(coms.Count);
        foreach (var com in coms) result.Add(com.gameObject);
        return result;
    }

    /// <summary>True for an empty reference and for anything whose text is "null", a destroyed scene object included.</summary>
    public static bool IsNullOrEmpty(object? obj) => obj == null || obj.ToString() == ObjectExtension.NullStringRepresentation;

    /// <summary>Switches the own flag of the scene object behind a script, transform node or scene object; false for anything else.</summary>
    public static bool SetActive(object? obj, bool active)
    {
        var go = SceneObjectOf(obj);
        if (go == null) return false;
        go.SetActive(active);
        return true;
    }

    /// <summary>Destroys the scene object behind the value, with its subtree, at the end of the frame.</summary>
    public static bool Destroy(object? obj)
    {
        var go = SceneObjectOf(obj);
        if (go == null) return false;
        EngineObject.Destroy(go);
        return true;
    }

    public static bool DestroyImmediate(object? obj)
    {
        var go = SceneObjectOf(obj);
        if (go == null) return false;
        EngineObject.DestroyImmediate(go);
        return true;
    }

    public static void DestroyChildren(GameObject parent, bool immediate = false) => DestroyChildren(parent.transform, immediate);

    /// <summary>Every child present at the call, in child order; a snapshot, since immediate destruction shortens the list.</summary>
    public static void DestroyChildren(Transform parent, bool immediate = false)
    {
        var children = new Transform[parent.childCount];
        for (var i = 0; i < children.Length; i++) children[i] = parent.GetChild(i);
        foreach (var child in children)
        {
            if (immediate) EngineObject.DestroyImmediate(child.gameObject);
            else EngineObject.Destroy(child.gameObject);
        }
    }

    /// <summary>A clone of the template under <paramref name="parent"/>, reset to the parent's origin and given its layer (the clone alone).</summary>
    public static GameObject AddChild(GameObject? parent, GameObject template)
    {
        var go = EngineObject.Instantiate(template);
        if (IsMissing(go) || IsMissing(parent)) return go;
        var t = go.transform;
        t.SetParent(parent!.transform);
        t.localPosition = System.Numerics.Vector3.Zero;
        t.localRotation = System.Numerics.Quaternion.Identity;
        t.localScale = System.Numerics.Vector3.One;
        go.layer = parent.layer;
        return go;
    }

    /// <summary>As <see cref="AddChild"/>, keeping the template's own local position, rotation and scale.</summary>
    public static GameObject AddChild2(GameObject? parent, GameObject template)
    {
        var go = EngineObject.Instantiate(template);
        if (IsMissing(go) || IsMissing(parent)) return go;
        var t = go.transform;
        t.SetParent(parent!.transform);
        t.localPosition = template.transform.localPosition;
        t.localRotation = template.transform.localRotation;
        t.localScale = template.transform.localScale;
        go.layer = parent.layer;
        return go;
    }

    /// <summary>A UI template loaded by path and added under <paramref name="parent"/>; nothing when it is missing.</summary>
    public static GameObject? AddUIChild(GameObject? parent, string path)
    {
        var template = AssetMgr.LoadUIPrefab(path);
        return template == null ? null : AddChild(parent, template);
    }

    private static bool IsMissing(EngineObject? o) => !EngineObject.IsAlive(o);

    /// <summary>Built-in engine components are not scripted parts of a screen, so they do not count.</summary>
    private static GameObject? SceneObjectOf(object? obj)
    {
        if (IsNullOrEmpty(obj)) return null;
        return obj switch
        {
            GameObject go => go,
            Transform t => t.gameObject,
            Collider or Camera or Renderer or AudioSource or AudioListener => null,
            Behaviour b => b.gameObject,
            _ => null,
        };
    }
}
