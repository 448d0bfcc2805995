using System.Collections;
using System.Numerics;

namespace Zomu.Client.Core.Tasks;

/// <summary>
/// Scene objects made from templates, kept for reuse under a key the caller chooses. A listed object is free
/// while it is not active in the hierarchy; taking one reuses the free ones in creation order before cloning,
/// and its <see cref="IResettable"/> parts hear of it; returning one tells its <see cref="ICollectable"/> parts
/// and switches it off where it stands.
/// </summary>
public sealed class GameObjectPool : SceneSingleton<GameObjectPool>
{
    private readonly Dictionary<string, List<GameObject>> cache = new();

    public GameObject CreateObject(string key, GameObject template, GameObject parent, bool onlyNewObject = false)
    {
        var go = Take(key, template, onlyNewObject, null);
        var t = go.transform;
        t.SetParent(parent.transform);
        t.localPosition = Vector3.Zero;
        t.localRotation = Quaternion.Identity;
        t.localScale = Vector3.One;
        go.layer = parent.layer;
        UseObject(go);
        return go;
    }

    public GameObject CreateObject<T>(string key, GameObject template, GameObject parent, out T monoComponent, bool onlyNewObject = false) where T : Component
    {
        var go = CreateObject(key, template, parent, onlyNewObject);
        monoComponent = go.GetComponent<T>() ?? go.AddComponent<T>();
        return go;
    }

    /// <summary>A new clone goes under the pool's own object; a reused one keeps its parent.</summary>
    public GameObject CreateObject(string key, GameObject template, Vector3 pos, Quaternion dir, bool onlyNewObject = false)
    {
        var go = Take(key, template, onlyNewObject, transform);
        go.transform.SetPositionAndRotation(pos, dir);
        UseObject(go);
        return go;
    }

    public void CollectObject(GameObject? go)
    {
        if (!EngineObject.IsAlive(go)) return;
        foreach (var part in go!.GetComponentsInChildren<ICollectable>()) part.OnCollect();
        go.SetActive(false);
    }

    /// <summary>Returns every listed object of the key, dropping the destroyed ones; an empty list loses its key on the next call.</summary>
    public void CollectObject(string key)
    {
        if (!cache.TryGetValue(key, out var list)) return;
        if (list.Count == 0)
        {
            cache.Remove(key);
            return;
        }
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (!EngineObject.IsAlive(list[i])) list.RemoveAt(i);
            else CollectObject(list[i]);
        }
    }

    /// <summary>Returns the object after <paramref name="delay"/> seconds of game time, unless it is gone by then.</summary>
    public void CollectObject(GameObject go, float delay) => StartRoutine(CollectLater(go, delay));

    /// <summary>Destroys every listed object of the key, in use or free, at the end of the frame, and forgets the key.</summary>
    public void Clear(string key)
    {
        if (!cache.TryGetValue(key, out var list)) return;
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (EngineObject.IsAlive(list[i])) EngineObject.Destroy(list[i]);
        }
        cache.Remove(key);
    }

    public void ClearAll()
    {
        foreach (var key in cache.Keys.ToList()) Clear(key);
    }

    private IEnumerator CollectLater(GameObject go, float delay)
    {
        yield return new WaitForSeconds(delay);
        CollectObject(go);
    }

    private GameObject Take(string key, GameObject template, bool onlyNewObject, Transform? newParent)
    {
        var go = onlyNewObject ? null : FindFree(key);
        if (go != null) return go;
        go = EngineObject.Instantiate(template, newParent);
        List(key, go);
        return go;
    }

    private GameObject? FindFree(string key)
    {
        if (!cache.TryGetValue(key, out var list)) return null;
        foreach (var go in list)
        {
            if (EngineObject.IsAlive(go) && !go.activeInHierarchy) return go;
        }
        return null;
    }

    private void List(string key, GameObject go)
    {
        if (!cache.TryGetValue(key, out var list))
        {
            list = new List<GameObject>();
            cache[key] = list;
        }
        list.Add(go);
    }

    /// <summary>Only parts of objects active in the hierarchy hear of it, so nothing under a switched-off parent is reset.</summary>
    private static void UseObject(GameObject go)
    {
        go.SetActive(true);
        foreach (var part in go.GetComponentsInChildren<IResettable>()) part.OnReset();
    }

    internal IReadOnlyList<GameObject> Listed(string key) => cache.TryGetValue(key, out var list) ? list : Array.Empty<GameObject>();

    internal bool HasKey(string key) => cache.ContainsKey(key);
}
