namespace Zomu.Client.Core.Util;

/// <summary>Deep finders that also look at the object itself and at every level below it.</summary>
public static class TransformHelper
{
    /// <summary>Depth-first, pre-order; at each node its direct children are tried by path before any deeper level.</summary>
    public static GameObject? Find(GameObject go, string name) => Search(go.transform, name)?.gameObject;

    /// <summary>
    /// At each node: the kind-T component of the node its path lookup names (nothing when it lacks one, and then
    /// nothing below that node is tried); else the children in order. The starting node's own name is not compared.
    /// </summary>
    public static T? FindChildComponent<T>(GameObject go, string name) where T : class => SearchComponent<T>(go.transform, name);

    private static Transform? Search(Transform node, string name)
    {
        if (node.gameObject.name == name) return node;
        var direct = node.Find(name);
        if (direct != null) return direct;
        for (var i = 0; i < node.childCount; i++)
        {
            var found = Search(node.GetChild(i), name);
            if (found != null) return found;
        }
        return null;
    }

    private static T? SearchComponent<T>(Transform node, string name) where T : class
    {
        var direct = node.Find(name);
        if (direct != null) return direct.gameObject.GetComponent<T>();
        for (var i = 0; i < node.childCount; i++)
        {
            var found = SearchComponent<T>(node.GetChild(i), name);
            if (found != null) return found;
        }
        return null;
    }
}
