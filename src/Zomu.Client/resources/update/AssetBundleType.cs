namespace Zomu.Client.Resources.Update;

/// <summary>How assets are grouped into bundles.</summary>
public enum AssetBundleType
{
    /// <summary>One bundle holds every asset of a folder (tables, map files, plot files).</summary>
    Single = 0,

    /// <summary>Each asset has a bundle of its own.</summary>
    Multi = 1,
}
