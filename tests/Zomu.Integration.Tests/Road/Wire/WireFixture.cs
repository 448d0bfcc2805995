using System.Text;

namespace Zomu.Integration.Tests.Road.Wire;

/// <summary>
/// The files this folder's tests compare against, in the source tree beside them. With the environment variable
/// ZOMU_RECORD_WIRE=1 a test writes its file from the run instead of comparing, for a change that means to alter the
/// traffic or the players file; the new file is then read and committed with that change.
/// </summary>
public static class WireFixture
{
    public static bool Recording => Environment.GetEnvironmentVariable("ZOMU_RECORD_WIRE") == "1";

    /// <summary>The source folder of these tests, found from the build output up to the solution.</summary>
    public static string Folder
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "Zomu.sln"))) return Path.Combine(dir.FullName, "tests", "Zomu.Integration.Tests", "Road", "Wire");
            }
            throw new InvalidOperationException("no Zomu.sln above " + AppContext.BaseDirectory);
        }
    }

    public static string PathOf(string name) => Path.Combine(Folder, name);

    /// <summary>
    /// Compares the sections with the file <paramref name="name"/>, or writes them to it when recording. A mismatch
    /// names the section and the first line (frame or request) that differs, with both sides, or the first one only
    /// one side has. Lines starting with "#" in the file are comments (<paramref name="preamble"/> when recording).
    /// </summary>
    public static void Check(string name, IReadOnlyList<(string section, IReadOnlyList<string> lines)> sections, string preamble)
    {
        var path = PathOf(name);
        if (Recording)
        {
            var text = new StringBuilder();
            foreach (var line in preamble.Split('\n')) text.Append("# ").Append(line).Append('\n');
            foreach (var (section, lines) in sections)
            {
                text.Append('[').Append(section).Append("]\n");
                foreach (var line in lines) text.Append(line).Append('\n');
            }
            File.WriteAllText(path, text.ToString(), new UTF8Encoding(false));
            return;
        }
        Assert.True(File.Exists(path), "no recorded traffic at " + path + "; record it with ZOMU_RECORD_WIRE=1");
        var expected = Read(path);
        var difference = FirstDifference(expected, sections);
        if (difference != null) Assert.Fail(difference + "\n(" + path + "; if the change is meant, record again with ZOMU_RECORD_WIRE=1)");
    }

    /// <summary>The file's sections, comments left out.</summary>
    public static List<(string section, IReadOnlyList<string> lines)> Read(string path)
    {
        var lines = File.ReadAllText(path, Encoding.UTF8).Split('\n').ToList();
        // the file ends in a line feed, which leaves one empty piece after it
        if (lines.Count > 0 && lines[^1].Length == 0) lines.RemoveAt(lines.Count - 1);
        return Parse(lines);
    }

    /// <summary>Lines of the file's form as sections: "[name]" starts one, "#" starts a comment.</summary>
    public static List<(string section, IReadOnlyList<string> lines)> Parse(IEnumerable<string> lines)
    {
        var sections = new List<(string section, IReadOnlyList<string> lines)>();
        List<string>? current = null;
        foreach (var line in lines)
        {
            if (line.StartsWith('#')) continue;
            if (line.StartsWith('[') && line.EndsWith(']'))
            {
                current = new List<string>();
                sections.Add((line[1..^1], current));
                continue;
            }
            if (current == null) throw new InvalidDataException("a line before the first section: " + line);
            current.Add(line);
        }
        return sections;
    }

    /// <summary>Where two sets of sections first part, told for a reader; null when they are alike.</summary>
    public static string? FirstDifference(IReadOnlyList<(string section, IReadOnlyList<string> lines)> expected, IReadOnlyList<(string section, IReadOnlyList<string> lines)> actual)
    {
        var names = (string.Join(", ", expected.Select(s => s.section)), string.Join(", ", actual.Select(s => s.section)));
        if (names.Item1 != names.Item2) return "the sections differ: recorded " + names.Item1 + "; now " + names.Item2;
        for (var s = 0; s < expected.Count; s++)
        {
            var (section, was) = expected[s];
            var now = actual[s].lines;
            for (var i = 0; i < Math.Max(was.Count, now.Count); i++)
            {
                if (i < was.Count && i < now.Count && was[i] == now[i]) continue;
                var where = "[" + section + "] " + Unit(section) + " " + (i + 1);
                if (i >= now.Count) return where + " was recorded and is missing now (" + now.Count + " of " + was.Count + "):\n  recorded: " + Short(was[i]);
                if (i >= was.Count) return where + " is new (" + now.Count + ", " + was.Count + " recorded):\n  now:      " + Short(now[i]);
                var column = Enumerable.Range(0, Math.Min(was[i].Length, now[i].Length)).FirstOrDefault(c => was[i][c] != now[i][c], Math.Min(was[i].Length, now[i].Length));
                var told = where + " differs from column " + (column + 1) + ":\n  recorded: " + Short(was[i]) + "\n  now:      " + Short(now[i]);
                // a long line is cut above: the place where they part is shown as well
                if (was[i].Length > Shown || now[i].Length > Shown) told += "\n  there, recorded: " + Around(was[i], column) + "\n  there, now:      " + Around(now[i], column);
                return told;
            }
        }
        return null;
    }

    private const int Shown = 400;

    private static string Unit(string section) =>
        section.StartsWith("game", StringComparison.Ordinal) ? "frame" : section.StartsWith("master", StringComparison.Ordinal) ? "request" : "line";

    private static string Short(string line) => line.Length <= Shown ? line : line[..Shown] + " ... (" + line.Length + " characters)";

    private static string Around(string line, int column)
    {
        var from = Math.Max(0, column - 40);
        var to = Math.Min(line.Length, column + 80);
        return (from > 0 ? "..." : string.Empty) + line[from..to] + (to < line.Length ? "..." : string.Empty);
    }
}
