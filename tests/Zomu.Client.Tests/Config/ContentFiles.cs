using Zomu.Client.Config.Framework;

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

    /// <summary>The rows of a table source, its header line left out: what a test serves again with rows of its own beside them.</summary>
    public static List<string> Rows(string rowClass) =>
        Read(rowClass).Replace("\r", string.Empty).Split('\n').Skip(1).Where(l => l.Length > 0).ToList();

    /// <summary>The rows of the table that row class <typeparamref name="U"/> reads, as <see cref="Rows(string)"/> gives them.</summary>
    public static List<string> Rows<U>() where U : ICfg => Rows(TableFileAttribute.Of<U>());

    /// <summary>The resources of a folder beside content/config, by asset name.</summary>
    public static Dictionary<string, string> Resources(string folder) =>
        Directory.GetFiles(Path.Combine(ConfigFolder, "..", folder)).ToDictionary(f => Path.GetFileNameWithoutExtension(f), f => File.ReadAllText(f));
}
