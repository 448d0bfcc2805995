namespace Zomu.Platform.Tests.Support;

/// <summary>The repository's content sources, and copies of them a test may change.</summary>
public static class RepositoryContent
{
    public static string Folder
    {
        get
        {
            for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            {
                if (File.Exists(Path.Combine(folder.FullName, "Zomu.sln"))) return Path.Combine(folder.FullName, "content");
            }
            throw new InvalidOperationException("the repository's content folder was not found");
        }
    }

    /// <summary>Copies the content into <paramref name="target"/> and returns it.</summary>
    public static string CopyTo(string target)
    {
        var source = Folder;
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(target, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        return target;
    }
}
