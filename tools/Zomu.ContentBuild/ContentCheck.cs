/*
 * Gathers every fault in a content folder in one pass, so one broken row or file does not hide the
 * others. Run makes an instance for a single check and returns its fault list. RunAll first parses
 * the tables into shared rows and only then runs the row, folder and global rules, followed by the
 * label texts. Rules call back into this object through ICfgCheckContext to look up rows, keys,
 * resources, views and global cells. Those lookups depend on the parsed rows, and some are cached
 * at first use, so parsing must be finished before any rule runs.
 */
using System.Reflection;
using System.Text;
using System.Text.Json;
using Zomu.Client.Config.Framework;

namespace Zomu.ContentBuild;

/// <summary>
/// Checks the content before it is packed: every table source is read with its real row class, and
/// every rule the client declares beside its row classes is run over the rows, the passability and
/// plot resources and the views. Each fault is one line naming the table, the row (its key and source
/// line), the cell (number and field) and the value that does not resolve.
/// </summary>
public sealed class ContentCheck : ICfgCheckContext
{
    /// <summary>
    /// CardPlaceholders.Rows builds its table paths from this name too, so a change here moves both
    /// readers.
    /// </summary>
    public const string ConfigFolder = "config";
    public const string UiFolder = "ui";

    /// <summary>The global rules row has a reader of its own and no row class; its cells are named by its header line.</summary>
    private const string WorldRuleSource = "WorldRule";

    private readonly string _content;
    private readonly List<string> _faults = new();
    /// <summary>
    /// Holds only rows that parsed, by row class, each with its 1-based source line. A row that
    /// failed to read is absent, so lookups do not find its key.
    /// </summary>
    private readonly Dictionary<Type, List<(ICfg Row, int Line)>> _rows = new();
    /// <summary>
    /// The target's description is part of the key because two targets may take different key
    /// values from the same table. A set is built once from _rows and not refreshed afterwards.
    /// </summary>
    private readonly Dictionary<(Type, string), HashSet<string>> _keys = new();
    /// <summary>
    /// Maps a folder to its files by name without extension. Only paths are kept; Resource reads
    /// the text again on each call.
    /// </summary>
    private readonly Dictionary<string, Dictionary<string, string>> _resources = new(StringComparer.OrdinalIgnoreCase);
    /// <summary>
    /// A null value records that no layout was found, so a missing view is searched for only once.
    /// </summary>
    private readonly Dictionary<string, IReadOnlyList<string>?> _views = new(StringComparer.OrdinalIgnoreCase);
    /// <summary>
    /// Column name to 1-based cell number and text, filled by ReadGlobals.
    /// </summary>
    private readonly Dictionary<string, (int Cell, string Text)> _globals = new(StringComparer.Ordinal);
    /// <summary>
    /// Stays null until the global rules source is met; RunAll uses it to decide whether the global
    /// cell rules run at all.
    /// </summary>
    private string? _globalFile;

    private ContentCheck(string contentFolder)
    {
        _content = contentFolder;
    }

    /// <summary>The faults of the content under <paramref name="contentFolder"/>; none when it passes.</summary>
    public static IReadOnlyList<string> Run(string contentFolder)
    {
        var check = new ContentCheck(contentFolder);
        check.RunAll();
        return check._faults;
    }

    private void RunAll()
    {
        var rules = CfgContentRules.All();
        var tables = CfgContentRules.AllTables();
        var sources = new List<(CfgTable Table, string File)>();
        var configFolder = Path.Combine(_content, ConfigFolder);
        if (Directory.Exists(configFolder))
        {
            foreach (var file in FilePacker.SourceFiles(configFolder))
            {
                var name = Path.GetFileNameWithoutExtension(file);
                if (name == WorldRuleSource)
                {
                    ReadGlobals(file);
                    continue;
                }
                if (!tables.TryGetValue(name, out var table))
                {
                    _faults.Add($"{Relative(file)}: no row class named {name} reads this source");
                    continue;
                }
                // Remembered for a second pass: a rule on the first table may look up a key in the
                // last one, so no row is checked until every source is parsed.
                sources.Add((table, file));
                Parse(table, file);
            }
        }
        foreach (var (table, file) in sources) CheckRows(table, Path.GetFileName(file));
        foreach (var folder in rules.SelectMany(r => r.Folders())) CheckFolder(folder);
        if (_globalFile != null)
        {
            foreach (var cell in rules.SelectMany(r => r.Globals())) CheckGlobal(cell);
        }
        CheckViewTexts();
    }

    /// <summary>
    /// A label's text that reads as a text key must be one: a panel shows a key it cannot find as it stands, so a
    /// mistyped or removed key would put "ui_..." on the screen.
    /// </summary>
    private void CheckViewTexts()
    {
        var ui = Path.Combine(_content, UiFolder);
        if (!Directory.Exists(ui)) return;
        // Built from rows that parsed. With no language table the set is empty, and every label
        // text shaped like a key is reported.
        var keys = Rows<Zomu.Client.Config.LanguageCfg>().Select(r => r.id).ToHashSet(StringComparer.Ordinal);
        foreach (var file in FilePacker.SourceFiles(ui).Where(f => f.EndsWith(".json", StringComparison.OrdinalIgnoreCase)))
        {
            JsonDocument layout;
            try
            {
                layout = JsonDocument.Parse(File.ReadAllBytes(file));
            }
            catch (JsonException)
            {
                // the layout packer reports a broken layout with its own line
                continue;
            }
            // Disposed only after the whole walk, since the elements read from the document are
            // not usable once it is disposed.
            using (layout) CheckLabelTexts(layout.RootElement, "", Relative(file), keys);
        }
    }

    /// <summary>
    /// Walks the node and then its children, extending the slash-joined path used in the fault: a
    /// root "Main" with a child "Title" is reported as "Main/Title".
    /// </summary>
    private void CheckLabelTexts(JsonElement node, string parent, string file, HashSet<string> keys)
    {
        var path = parent.Length == 0 ? Name(node) : parent + "/" + Name(node);
        if (node.TryGetProperty("components", out var components) && components.ValueKind == JsonValueKind.Array)
        {
            foreach (var component in components.EnumerateArray())
            {
                var type = component.TryGetProperty("type", out var t) ? t.GetString() : null;
                if (!component.TryGetProperty("fields", out var fields) || fields.ValueKind != JsonValueKind.Object) continue;
                var (cell, text) = type switch
                {
                    "UILabel" => ("text", fields.TryGetProperty("text", out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null),
                    "LanguageText" => ("id", fields.TryGetProperty("id", out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null),
                    _ => ("", null),
                };
                // "ui_start" passes the key test and must exist, while "Start game" has no
                // underscore and is left alone. An empty text fails at the underscore test, before
                // its first character is read.
                if (text != null && LooksLikeKey(text) && !keys.Contains(text))
                    _faults.Add($"{file}: {type} \"{path}\", {cell} \"{text}\" reads as a text key, and the language table has no such row");
            }
        }
        if (!node.TryGetProperty("children", out var children) || children.ValueKind != JsonValueKind.Array) return;
        foreach (var child in children.EnumerateArray()) CheckLabelTexts(child, path, file, keys);
    }

    private static string Name(JsonElement node) => node.TryGetProperty("name", out var n) ? n.GetString() ?? "" : "";

    // one word joined by underscores, as every key is; a text a player reads has spaces or none of them
    private static bool LooksLikeKey(string text) =>
        text.Contains('_', StringComparison.Ordinal) && char.IsAsciiLetter(text[0]) && text.All(c => c == '_' || char.IsLetterOrDigit(c));

    /// <summary>The header names the cells, the one line below holds them.</summary>
    private void ReadGlobals(string file)
    {
        // Set before the line count is tested, so a source with a header but no values still has
        // its rules run, and each one reports its cell as missing.
        _globalFile = Path.GetFileName(file);
        var lines = File.ReadAllText(file, Encoding.UTF8).Split('\n').Select(l => l.TrimEnd('\r')).Where(l => l.Length > 0).ToList();
        if (lines.Count < 2) return;
        var names = lines[0].Split('\t');
        var cells = lines[1].Split('\t');
        // The first of two equal column names wins. A row shorter than the header yields empty
        // text: header a, b, c over values 1, 2 stores c as cell 3 with "".
        for (var i = 0; i < names.Length; i++) _globals.TryAdd(names[i], (i + 1, i < cells.Length ? cells[i] : string.Empty));
    }

    private void CheckGlobal(CfgGlobalCell rule)
    {
        var where = $"{WorldRuleSource} ({_globalFile} line 2)";
        if (!_globals.TryGetValue(rule.Name, out var cell))
        {
            _faults.Add($"{where}: no cell is named {rule.Name}");
            return;
        }
        var prefix = $"{where}, cell {cell.Cell} {rule.Name}: ";
        // The loop is inside the try because a rule may produce its faults lazily and throw
        // midway. Faults it gave before that are kept, and the next rule still runs.
        try
        {
            foreach (var fault in rule.Faults(cell.Text, this)) _faults.Add(prefix + fault);
        }
        catch (Exception e)
        {
            _faults.Add(prefix + "the rule could not read the cell: " + e.Message);
        }
    }

    /// <summary>
    /// Null means no column has that name; an empty string means the column exists but its cell is
    /// empty or lacking.
    /// </summary>
    public string? Global(string name) => _globals.TryGetValue(name, out var cell) ? cell.Text : null;

    private void Parse(CfgTable table, string file)
    {
        var rows = new List<(ICfg, int)>();
        // Registered before any row is read, so a table whose rows all fail still has an entry for
        // CheckRows to index.
        _rows[table.RowType] = rows;
        var lines = File.ReadAllText(file, Encoding.UTF8).Split('\n');
        var seen = new Dictionary<string, int>(StringComparer.Ordinal);
        var readCells = CellsRead(table);
        // the first line names the columns for people, as the packer drops it
        for (var i = 1; i < lines.Length; i++)
        {
            // With Windows line ends the split leaves a carriage return, which would otherwise
            // become part of the last cell.
            var text = lines[i].EndsWith('\r') ? lines[i][..^1] : lines[i];
            if (text.Length == 0) continue;
            var lineNumber = i + 1;
            var cells = text.Split('\t');
            var row = table.NewRow();
            try
            {
                row.AutoParse(cells);
                row.Init();
            }
            catch (Exception e)
            {
                // The first cell stands in for the key, since a row that failed partway may not
                // have one. The row is left out of the table, so references to it are reported as
                // well.
                _faults.Add(Where(table, cells[0], Path.GetFileName(file), lineNumber) + ", " + Diagnose(table, cells, readCells, e));
                continue;
            }
            rows.Add((row, lineNumber));
            var key = row.GetKey();
            var identity = table.Identity?.Invoke(row) ?? key;
            if (!seen.TryGetValue(identity, out var first)) seen[identity] = lineNumber;
            else if (table.Identity == null)
                _faults.Add(Where(table, key, Path.GetFileName(file), lineNumber) + $": the key is also the key of line {first}, which this row hides");
            else _faults.Add(Where(table, key, Path.GetFileName(file), lineNumber) + $": {table.IdentityName} \"{identity}\" is also that of line {first}");
        }
    }

    private void CheckRows(CfgTable table, string file)
    {
        var readCells = CellsRead(table);
        // Cells are numbered before filtering so each enum keeps its true column. Flags enums are
        // left out because Enum.IsDefined rejects a combination that has no name of its own.
        var enums = table.Cells.Take(readCells).Select((f, i) => (Field: f, Cell: i + 1))
            .Where(c => c.Field.FieldType.IsEnum && c.Field.FieldType.GetCustomAttribute<FlagsAttribute>() == null).ToList();
        foreach (var (row, line) in _rows[table.RowType])
        {
            var where = Where(table, row.GetKey(), file, line);
            foreach (var (field, cell) in enums)
            {
                var value = field.GetValue(row)!;
                // For fields the table lists, 0 stands for no value and is accepted even when the
                // enum defines no member for it.
                if (table.ZeroMeansNone.Contains(field.Name) && Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture) == 0) continue;
                if (!Enum.IsDefined(field.FieldType, value))
                    _faults.Add($"{where}, cell {cell} {field.Name}: {Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture)} is no {field.FieldType.Name}");
            }
            foreach (var rule in table.Rules)
            {
                // A result of 0 means the rule's field is not one of the table's cells, so the
                // fault names the field without a cell number.
                var cell = table.CellOf(rule.Field);
                var prefix = cell == 0 ? $"{where}, {rule.Field} (no cell of {table.Name})" : $"{where}, cell {cell} {rule.Field}";
                try
                {
                    foreach (var fault in rule.Faults(row, this)) _faults.Add(prefix + ": " + fault);
                }
                catch (Exception e)
                {
                    _faults.Add(prefix + ": the rule could not read the row: " + e.Message);
                }
            }
        }
    }

    private void CheckFolder(CfgResourceFolder folder)
    {
        var path = Path.Combine(_content, folder.Folder);
        // An absent folder is no fault here; a rule that needs a file from it gets null from
        // Resource.
        if (!Directory.Exists(path)) return;
        foreach (var file in FilePacker.SourceFiles(path))
        {
            var where = Relative(file);
            if (!string.Equals(Path.GetExtension(file), folder.Extension, StringComparison.OrdinalIgnoreCase))
            {
                _faults.Add($"{where}: files of {folder.Folder}/ must end in {folder.Extension}");
                continue;
            }
            try
            {
                foreach (var fault in folder.Faults(Path.GetFileNameWithoutExtension(file), File.ReadAllText(file, Encoding.UTF8), this))
                    _faults.Add(where + ": " + fault);
            }
            catch (Exception e)
            {
                _faults.Add(where + ": the rule could not read the file: " + e.Message);
            }
        }
    }

    /// <summary>Names the first cell that does not convert to its field, or the cell a short row lacks.</summary>
    private static string Diagnose(CfgTable table, string[] cells, int readCells, Exception failure)
    {
        // Converts the cells again from the left, because the row's exception does not tell which
        // one failed. The smaller count keeps both indexes in range, and surplus cells are
        // ignored.
        var count = Math.Min(cells.Length, table.Cells.Count);
        for (var i = 0; i < count; i++)
        {
            var problem = CellConversion.Problem(table.Cells[i].FieldType, cells[i]);
            if (problem != null) return $"cell {i + 1} {table.Cells[i].Name}: \"{cells[i]}\" does not read: {problem}";
        }
        if (cells.Length < readCells)
        {
            // With 3 cells in a row that needs 5, cell 4 is named as the first one lacking.
            // CellsRead never exceeds the number of cells, so "?" is only a guard.
            var missing = cells.Length < table.Cells.Count ? table.Cells[cells.Length].Name : "?";
            return $"cell {cells.Length + 1} {missing}: missing, the row has {cells.Length} cells and {table.Name} reads {readCells}";
        }
        // Reached when every cell converts and none is lacking, for example when Init threw, so
        // the exception's own message is all there is to give.
        return "the row does not read: " + failure.Message;
    }

    /// <summary>How many cells the row class reads: the fewest empty cells it accepts.</summary>
    private static int CellsRead(CfgTable table)
    {
        // Tries 0, 1, 2 and so on empty cells until the parse no longer runs past the array: a
        // class reading indexes 0 to 4 fails five times and returns 5. This relies on empty text
        // converting for every field, since only the out-of-range exceptions are caught.
        for (var n = 0; n <= table.Cells.Count; n++)
        {
            try
            {
                table.NewRow().AutoParse(Enumerable.Repeat(string.Empty, n).ToArray());
                return n;
            }
            catch (IndexOutOfRangeException)
            {
            }
            catch (ArgumentOutOfRangeException)
            {
            }
        }
        return table.Cells.Count;
    }

    private static string Where(CfgTable table, string key, string file, int line) => $"{table.Name} row {key} ({file} line {line})";

    /// <summary>
    /// Forward slashes make the fault text the same on every platform.
    /// </summary>
    private string Relative(string file) => Path.GetRelativePath(_content, file).Replace('\\', '/');

    /// <summary>
    /// Compares keys by exact case. A table with no source gives an empty set, so every key asked
    /// of it is missing.
    /// </summary>
    public bool Has(CfgTarget target, string key)
    {
        var id = (target.Table, target.Describe);
        if (!_keys.TryGetValue(id, out var keys))
        {
            keys = new HashSet<string>(StringComparer.Ordinal);
            if (_rows.TryGetValue(target.Table, out var rows))
            {
                foreach (var (row, _) in rows) keys.Add(target.Key(row));
            }
            _keys[id] = keys;
        }
        return keys.Contains(key);
    }

    /// <summary>
    /// Rows come in source order, duplicates included; a table without a source gives an empty
    /// list, not null.
    /// </summary>
    public IReadOnlyList<T> Rows<T>() where T : ICfg =>
        _rows.TryGetValue(typeof(T), out var rows) ? rows.ConvertAll(r => (T)r.Row) : Array.Empty<T>();

    public string? Resource(string folder, string name)
    {
        if (!_resources.TryGetValue(folder, out var files))
        {
            files = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            var path = Path.Combine(_content, folder);
            if (Directory.Exists(path))
            {
                // When two files differ only in extension or letter case, the first one listed is
                // kept.
                foreach (var file in FilePacker.SourceFiles(path)) files.TryAdd(Path.GetFileNameWithoutExtension(file), file);
            }
            _resources[folder] = files;
        }
        return files.TryGetValue(name, out var found) ? File.ReadAllText(found, Encoding.UTF8) : null;
    }

    /// <summary>
    /// Null means no layout has this path, while an empty list means the layout has no children or
    /// is broken JSON. A rule can therefore tell a missing view from one whose fault is reported
    /// elsewhere.
    /// </summary>
    public IReadOnlyList<string>? ViewChildren(string viewPath)
    {
        if (_views.TryGetValue(viewPath, out var known)) return known;
        IReadOnlyList<string>? children = null;
        var file = FindView(viewPath);
        if (file != null)
        {
            try
            {
                using var layout = JsonDocument.Parse(File.ReadAllBytes(file));
                var names = new List<string>();
                Descendants(layout.RootElement, names);
                children = names;
            }
            catch (JsonException)
            {
                // the layout packer reports a broken layout with its own line
                children = new List<string>();
            }
        }
        _views[viewPath] = children;
        return children;
    }

    // a page finds its items anywhere under its root, depth-first, so a window's own button counts as well
    private static void Descendants(JsonElement node, List<string> names)
    {
        if (!node.TryGetProperty("children", out var list) || list.ValueKind != JsonValueKind.Array) return;
        foreach (var child in list.EnumerateArray())
        {
            // The parent is added before its own children, so A holding B, followed by C, gives A,
            // B, C. The root's name is not listed, and a nameless child counts as "".
            names.Add(child.TryGetProperty("name", out var n) ? n.GetString() ?? "" : "");
            Descendants(child, names);
        }
    }

    /// <summary>The layout source of a view path; the loader's names are case-insensitive, so is this.</summary>
    private string? FindView(string viewPath)
    {
        var ui = Path.Combine(_content, UiFolder);
        if (!Directory.Exists(ui)) return null;
        // The path is relative to the ui folder and has no extension: "Main/Shop" finds
        // ui/main/shop.json.
        var wanted = viewPath.Replace('\\', '/') + ".json";
        return FilePacker.SourceFiles(ui).FirstOrDefault(f =>
            string.Equals(Path.GetRelativePath(ui, f).Replace('\\', '/'), wanted, StringComparison.OrdinalIgnoreCase));
    }
}
