using Zomu.Client.Resources.Update;

namespace Zomu.Client.Resources.Assets;

/// <summary>
/// A second home for opened bundles beside the loader's cache: a list of bundle records and two maps of opened
/// bundles. A full release empties all three, releasing each bundle without the objects already taken from it.
/// </summary>
public sealed class AssetBundleMemManager
{
    /// <summary>The size limit of the record list.</summary>
    public const int LRU_QUEUE_SIZE_MAX = 10;

    public readonly DbLinkedList<AssetBundleData> m_LRUQueue = new();
    public readonly Dictionary<string, AssetBundle> m_AssetBundleCache = new(StringComparer.Ordinal);
    public readonly Dictionary<string, AssetBundle> m_UnControlAssetBundleCache = new(StringComparer.Ordinal);

    public void RemoveAllAssetBundle()
    {
        m_LRUQueue.Clear();
        // one bundle that fails to release is logged; the others are still released
        CollectionExtension.ForEach(m_AssetBundleCache.Values, bundle => bundle?.Unload(false));
        CollectionExtension.ForEach(m_UnControlAssetBundleCache.Values, bundle => bundle?.Unload(false));
        m_AssetBundleCache.Clear();
        m_UnControlAssetBundleCache.Clear();
    }
}
