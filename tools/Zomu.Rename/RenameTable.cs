namespace Zomu.Rename;

/// <summary>One row of the table: a type (or "Type.member", or a folder "name/") to rename, the folder its declaration
/// sits in (for a folder, the folder holding it), and whether the table marks it as bound by data.</summary>
public sealed record RenameRow(int Line, string OldName, string NewName, string Folder, bool Bound)
{
    /// <summary>The type part of the old name; for a member row "Type.member" the type holding it.</summary>
    public string TypeName => IsMember ? OldName[..OldName.IndexOf('.')] : OldName;

    public bool IsMember => OldName.Contains('.');

    /// <summary>A folder row names a folder by "old/" and its new name by "new/", under the row's folder.</summary>
    public bool IsFolder => OldName.EndsWith('/');

    /// <summary>A folder row's folder and its new path, relative to the solution.</summary>
    public string OldPath => Folder + "/" + OldName.TrimEnd('/');

    public string NewPath => Folder + "/" + NewName.TrimEnd('/');

    /// <summary>The member part of a member row; empty for a type row.</summary>
    public string MemberName => IsMember ? OldName[(OldName.IndexOf('.') + 1)..] : "";
}

/// <summary>
/// The tab-separated table the tool reads: old name, new name, subsystem folder, bound yes/no. Lines starting with '#'
/// and blank lines are skipped, so a table can be cut to one row or grouped under headings.
/// </summary>
public static class RenameTable
{
    public static List<RenameRow> Parse(string text, out List<string> errors)
    {
        errors = new List<string>();
        var rows = new List<RenameRow>();
        var seenOld = new Dictionary<string, int>(StringComparer.Ordinal);
        var seenNew = new Dictionary<string, int>(StringComparer.Ordinal);
        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            var number = i + 1;
            if (line.Trim().Length == 0 || line.TrimStart().StartsWith('#')) continue;
            var cells = line.Split('\t');
            if (cells.Length < 4)
            {
                errors.Add($"line {number}: {cells.Length} cells, the table needs old name, new name, folder, bound");
                continue;
            }
            var oldName = cells[0].Trim();
            var newName = cells[1].Trim();
            var folder = cells[2].Trim().Trim('/');
            var bound = cells[3].Trim().ToLowerInvariant();
            if (oldName.EndsWith('/') || newName.EndsWith('/'))
            {
                var both = oldName.EndsWith('/') && newName.EndsWith('/');
                if (!both || !IsName(oldName.TrimEnd('/'), allowMember: false, folder: true) ||
                    !IsName(newName.TrimEnd('/'), allowMember: false, folder: true) || folder.Length == 0)
                {
                    errors.Add($"line {number}: a folder row renames 'old/' to 'new/' under a folder; '{oldName}' -> '{newName}' under '{folder}' is not one");
                    continue;
                }
            }
            else if (!IsName(oldName, allowMember: true) || !IsName(newName, allowMember: false))
            {
                errors.Add($"line {number}: '{oldName}' -> '{newName}' is not a pair of C# names");
                continue;
            }
            if (bound is not ("yes" or "no"))
            {
                errors.Add($"line {number}: bound is '{cells[3].Trim()}', not yes or no");
                continue;
            }
            var shortOld = oldName.Contains('.') ? oldName[(oldName.IndexOf('.') + 1)..] : oldName;
            if (shortOld == newName)
            {
                errors.Add($"line {number}: '{oldName}' keeps its name");
                continue;
            }
            // one name may stand in two folders (the client's record and the stand-in's copy): each is a row
            var oldKey = folder + ":" + oldName;
            if (seenOld.TryGetValue(oldKey, out var first))
            {
                errors.Add($"line {number}: '{oldName}' is renamed already on line {first}");
                continue;
            }
            var target = folder + ":" + (oldName.Contains('.') ? oldName[..oldName.IndexOf('.')] + "." : "") + newName;
            if (seenNew.TryGetValue(target, out first))
            {
                errors.Add($"line {number}: '{newName}' is the new name of line {first} too");
                continue;
            }
            seenOld[oldKey] = number;
            seenNew[target] = number;
            rows.Add(new RenameRow(number, oldName, newName, folder, bound == "yes"));
        }
        return rows;
    }

    private static bool IsName(string name, bool allowMember, bool folder = false)
    {
        var parts = name.Split('.');
        if (parts.Length > (allowMember ? 2 : 1)) return false;
        foreach (var part in parts)
        {
            // a folder's name may start with a digit; a C# name may not
            if (part.Length == 0 || !(char.IsLetter(part[0]) || part[0] == '_' || (folder && char.IsDigit(part[0])))) return false;
            foreach (var c in part)
            {
                if (!char.IsLetterOrDigit(c) && c != '_') return false;
            }
        }
        return true;
    }
}
