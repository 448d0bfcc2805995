namespace Zomu.Bench;

/// <summary>The repository's sample content, found above the program or the working folder.</summary>
internal static class BenchContent
{
    /// <summary>The folder content/config of the checkout the benchmark runs from.</summary>
    public static string ConfigFolder()
    {
        foreach (var start in new[] { AppContext.BaseDirectory, Environment.CurrentDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "content", "config");
                if (File.Exists(Path.Combine(dir.FullName, "Zomu.sln")) && Directory.Exists(candidate)) return candidate;
            }
        }
        throw new DirectoryNotFoundException("content/config not found above " + AppContext.BaseDirectory + " or " + Environment.CurrentDirectory);
    }
}
