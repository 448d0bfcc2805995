using System.Text.RegularExpressions;

namespace Zomu.Rename;

/// <summary>
/// Moves a folder of the table to its new name and mends what spells its path: the project files (an embedded
/// resource's Include or Link) by the path from their own folder, the Markdown docs by the path from the solution or
/// from the project holding the folder. Namespaces stop at the subsystem, so no code changes with a folder.
/// </summary>
public static class FolderMover
{
    /// <summary>Null when the folder can move; empty when it has moved already; else why it cannot.</summary>
    public static string? Problem(string root, RenameRow row)
    {
        var from = Path.Combine(root, row.OldPath);
        var to = Path.Combine(root, row.NewPath);
        if (Directory.Exists(from) && Directory.Exists(to)) return $"{row.NewPath}/ exists already";
        if (Directory.Exists(from)) return null;
        return Directory.Exists(to) ? "" : $"no folder {row.OldPath}/";
    }

    public static void Move(string root, RenameRow row, RenameSettings settings, RenameReport report)
    {
        report.Renamed.Add($"{row.OldPath}/ -> {row.NewPath}/");
        report.ChangedFiles.Add($"R {row.OldPath}/ -> {row.NewPath}/");
        foreach (var file in Files(root, "*.csproj", "*.props", "*.targets"))
        {
            var relative = DataBindings.Relative(Path.GetDirectoryName(file)!, Path.Combine(root, row.OldPath));
            var renamed = DataBindings.Relative(Path.GetDirectoryName(file)!, Path.Combine(root, row.NewPath));
            var text = File.ReadAllText(file);
            var rewritten = ReplacePath(ReplacePath(text, relative, renamed), relative.Replace('/', '\\'), renamed.Replace('/', '\\'));
            Write(root, file, text, rewritten, settings, report);
        }
        var project = ProjectFolder(root, row.OldPath);
        foreach (var file in Files(root, "*.md"))
        {
            var relative = DataBindings.Relative(root, file);
            if ((relative + "/").StartsWith(settings.KeepDocsUnder + "/", StringComparison.Ordinal)) continue;
            var text = File.ReadAllText(file);
            var rewritten = ReplacePath(text, row.OldPath, row.NewPath);
            // a path of one folder from its project would be a plain word in prose: only a longer one is a path
            if (project is not null && row.OldPath[(project.Length + 1)..].Contains('/'))
                rewritten = ReplacePath(rewritten, row.OldPath[(project.Length + 1)..], row.NewPath[(project.Length + 1)..]);
            Write(root, file, text, rewritten, settings, report);
        }
        if (!settings.DryRun) Directory.Move(Path.Combine(root, row.OldPath), Path.Combine(root, row.NewPath));
    }

    /// <summary>
    /// The path as a whole path, ending at a separator or the end of the path: "Game/Copy" in "Game/Copy/Content" and
    /// "`Game/Copy`", not in "Game/CopyBranch", "Game/Copy.cs" nor "Other/Game/Copy".
    /// </summary>
    public static string ReplacePath(string text, string oldPath, string newPath)
    {
        var separators = oldPath.Contains('\\') ? @"\\" : "/";
        return Regex.Replace(text,
            $"(?<![A-Za-z0-9_.{separators}-]){Regex.Escape(oldPath)}(?![A-Za-z0-9_-]|\\.[A-Za-z])",
            newPath.Replace("$", "$$", StringComparison.Ordinal), RegexOptions.CultureInvariant);
    }

    // the nearest folder above the moved one that holds a project file
    private static string? ProjectFolder(string root, string folder)
    {
        for (var dir = Path.GetDirectoryName(folder); !string.IsNullOrEmpty(dir); dir = Path.GetDirectoryName(dir))
        {
            if (Directory.EnumerateFiles(Path.Combine(root, dir), "*.csproj").Any()) return dir.Replace('\\', '/');
        }
        return null;
    }

    private static IEnumerable<string> Files(string root, params string[] patterns) =>
        patterns.SelectMany(p => Directory.EnumerateFiles(root, p, SearchOption.AllDirectories))
            .Where(f => !TypeNames.IsBuildOutput(DataBindings.Relative(root, f)))
            .Order(StringComparer.Ordinal);

    private static void Write(string root, string file, string text, string rewritten, RenameSettings settings, RenameReport report)
    {
        if (rewritten == text) return;
        report.ChangedFiles.Add("M " + DataBindings.Relative(root, file));
        if (!settings.DryRun) File.WriteAllText(file, rewritten);
    }
}
