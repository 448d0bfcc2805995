namespace Zomu.Client.Resources.Update;

/// <summary>Build-side tool: copies the ".json" and ".csv" sources under the packaged "Config/" folder into a target, cleared first.</summary>
public static class ConfigFileCopier
{
    public static void DoCopy(string target) =>
        FilesUtil.copyFile(Path.Combine(AppPaths.PackagedAssetsFolder, "Config"), target,
            path => path.EndsWith(".json", StringComparison.Ordinal) || path.EndsWith(".csv", StringComparison.Ordinal), true);
}
