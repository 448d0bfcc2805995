using Zomu.Client.UI.Framework;

namespace Zomu.Client.Core.Util;

/// <summary>Scene-object helpers that read as members of the transform.</summary>
public static class GameObjectExtension
{
    public static void AddChild(this Transform parent, UIBasePanel child) => UIUtility.AddChildToTarget(parent, child.transform);

    /// <summary>The transform's position in UI units.</summary>
    public static System.Numerics.Vector3 UIPosition(this Transform t)
    {
        var root = UIRoot.list.Count > 0 ? UIRoot.list[0] : null;
        var scale = root == null ? 1f : root.transform.localScale.X;
        return scale == 0f ? t.position : t.position / scale;
    }
}
