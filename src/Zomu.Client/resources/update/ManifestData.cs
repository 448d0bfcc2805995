namespace Zomu.Client.Resources.Update;

/// <summary>One entry of the manifest map: a bundle, the bundles to load before it, and where it lives.</summary>
public class ManifestData
{
    public string abName = string.Empty;
    public List<string> dependencies = new();
    public DependenciesType dependenciesType;
}
