namespace Zomu.Client.Resources.Update;

/// <summary>Where a bundle lives.</summary>
public enum DependenciesType
{
    /// <summary>In the resource root, kept current by the start-up update.</summary>
    Update = 0,

    /// <summary>In the app's packaged assets.</summary>
    StreamingAssets = 1,
}
