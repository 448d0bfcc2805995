namespace Zomu.Client.Resources.Update;

/// <summary>A bundle name and its place, without dependencies; held by the build-side tools only.</summary>
public class ManifestName
{
    public string abName = string.Empty;
    public DependenciesType dependenciesType;
}
