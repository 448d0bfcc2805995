namespace Zomu.Client.Tests.Config;

/// <summary>The sample table sources of the repository.</summary>
internal static class ContentFiles
{
    public static string ConfigFolder
    {
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir != null)
            {
                var candidate = Path.Combine(dir.FullName, "content", "config");
                if (Directory.Exists(candidate)) return candidate;
                dir = dir.Parent;
            }
            throw new DirectoryNotFoundException("content/config not found above " + AppContext.BaseDirectory);
        }
    }

    public static string Read(string rowClass) => File.ReadAllText(Path.Combine(ConfigFolder, rowClass + ".txt"));
}
