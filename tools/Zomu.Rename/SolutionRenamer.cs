using System.Diagnostics;
using System.Text;
using System.Text.RegularExpressions;
using Microsoft.Build.Locator;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.FindSymbols;
using Microsoft.CodeAnalysis.MSBuild;
using Microsoft.CodeAnalysis.Rename;

namespace Zomu.Rename;

public sealed class RenameSettings
{
    /// <summary>Write nothing; print what would change.</summary>
    public bool DryRun { get; init; }

    /// <summary>Go on with the rows that pass when some are refused (by default one refusal stops the run unchanged).</summary>
    public bool SkipRefused { get; init; }

    /// <summary>The panel table whose logic and panel class columns name classes, relative to the solution's folder.</summary>
    public string PanelTable { get; init; } = "src/Zomu.Client/ui/framework/PanelTable.tsv";

    /// <summary>A folder (relative) whose documents are never rewritten: the tool's own, which holds the table.</summary>
    public string KeepDocsUnder { get; init; } = "tools/Zomu.Rename";
}

public sealed class RenameReport
{
    public List<string> Refused { get; } = new();
    public List<string> Renamed { get; } = new();
    public List<string> AlreadyDone { get; } = new();
    public List<string> ChangedFiles { get; } = new();
    public TimeSpan LoadTime { get; set; }
    public TimeSpan RenameTime { get; set; }

    /// <summary>0 when every row went through or was done already, 2 when a row was refused.</summary>
    public int ExitCode => Refused.Count == 0 ? 0 : 2;
}

/// <summary>
/// Renames the rows of the table across a solution with the compiler's own rename, so every reference, the file named
/// after the type, the panel table's class cells and the Markdown docs follow. Names that data binds are refused
/// unless an attribute keeps the data's spelling.
/// </summary>
public static class SolutionRenamer
{
    // the attributes that keep a bound spelling when the code name changes (matched by name, with or without the suffix)
    public const string TableFileAttribute = "TableFile";
    public const string LayoutNameAttribute = "LayoutName";
    // the client's JSON binder honours System.Text.Json's own attribute, as the stand-in servers' serializer does
    public const string WireKeyAttribute = "JsonPropertyName";

    private static readonly object LocatorGate = new();

    public static async Task<RenameReport> RunAsync(string solutionPath, IReadOnlyList<RenameRow> rows, RenameSettings settings, TextWriter log)
    {
        var report = new RenameReport();
        var root = Path.GetDirectoryName(Path.GetFullPath(solutionPath))!;
        var clock = Stopwatch.StartNew();
        EnsureMSBuild();
        using var workspace = MSBuildWorkspace.Create();
        using var failures = workspace.RegisterWorkspaceFailedHandler(e =>
        {
            if (e.Diagnostic.Kind == WorkspaceDiagnosticKind.Failure) log.WriteLine("workspace: " + e.Diagnostic.Message);
        });
        var original = await workspace.OpenSolutionAsync(Path.GetFullPath(solutionPath)).ConfigureAwait(false);
        report.LoadTime = clock.Elapsed;
        clock.Restart();

        var bindings = DataBindings.Read(root);
        // the new names a type of the table takes, by which a member row finds its holder after the holder's rename
        var holders = rows.Where(r => !r.IsMember && !r.IsFolder).GroupBy(r => r.OldName, StringComparer.Ordinal)
            .ToDictionary(g => g.Key, g => g.Select(r => r.NewName).Distinct(StringComparer.Ordinal).ToList(), StringComparer.Ordinal);
        var passed = new List<RenameRow>();
        var folderMoves = new List<RenameRow>();
        foreach (var row in rows.Where(r => r.IsFolder))
        {
            var problem = FolderMover.Problem(root, row);
            if (problem is null)
            {
                folderMoves.Add(row);
            }
            else if (problem.Length == 0)
            {
                report.AlreadyDone.Add($"{row.OldPath}/: already {row.NewPath}/");
            }
            else
            {
                report.Refused.Add($"line {row.Line} {row.OldPath}/: {problem}");
            }
        }
        var keep = new Dictionary<RenameRow, (string Attribute, string Name)>();
        foreach (var row in rows.Where(r => !r.IsFolder))
        {
            var (symbol, problem) = await ResolveAsync(original, root, row, holders).ConfigureAwait(false);
            if (symbol is null)
            {
                if (problem is null) report.AlreadyDone.Add($"{row.OldName}: already {row.NewName}");
                else report.Refused.Add($"line {row.Line} {row.OldName}: {problem}");
                continue;
            }
            // a row the table marks bound gets the attribute that keeps the data's spelling, where it lacks one
            var kept = row.Bound ? KeepingAttribute(symbol, bindings) : null;
            var refusal = (kept is null ? BindingRefusal(symbol, bindings) : KeepRefusal(symbol)) ??
                          await ClashAsync(original, symbol, row).ConfigureAwait(false);
            if (refusal is null)
            {
                passed.Add(row);
                if (kept is { } attribute) keep[row] = attribute;
            }
            else
            {
                report.Refused.Add($"line {row.Line} {row.OldName}: {refusal}");
            }
        }
        foreach (var line in report.Refused) log.WriteLine("refused " + line);
        foreach (var line in report.AlreadyDone) log.WriteLine("skipped " + line);
        if (report.Refused.Count > 0 && !settings.SkipRefused)
        {
            log.WriteLine($"{report.Refused.Count} row(s) refused; nothing changed");
            return report;
        }

        var solution = original;
        // strings stay: a string spelling a class name is a key of data (a panel, a table) more often than a reference.
        // Files are moved here, not by the compiler's rename, which renames whatever file holds the symbol (a member's
        // file after the member, a file of several types after one of them).
        var options = new SymbolRenameOptions(RenameOverloads: true, RenameInStrings: false, RenameInComments: true, RenameFile: false);
        var typeRenames = new List<(string Old, string New, string Folder)>();
        foreach (var row in passed)
        {
            var (symbol, problem) = await ResolveAsync(solution, root, row, holders).ConfigureAwait(false);
            if (symbol is not null && keep.TryGetValue(row, out var attribute))
            {
                solution = await KeptNames.AddAsync(solution, symbol, attribute.Attribute, attribute.Name).ConfigureAwait(false);
                (symbol, problem) = await ResolveAsync(solution, root, row, holders).ConfigureAwait(false);
            }
            if (symbol is null)
            {
                report.Refused.Add($"line {row.Line} {row.OldName}: {problem ?? "gone after the rows before it"}");
                log.WriteLine("refused " + report.Refused[^1]);
                continue;
            }
            solution = await Renamer.RenameSymbolAsync(solution, symbol, options, row.NewName).ConfigureAwait(false);
            report.Renamed.Add($"{row.OldName} -> {row.NewName}");
            log.WriteLine($"renamed {row.OldName} -> {row.NewName} ({report.Renamed.Count}/{passed.Count}, {clock.Elapsed.TotalSeconds:0} s)");
            if (!row.IsMember) typeRenames.Add((row.OldName, row.NewName, row.Folder));
        }
        report.RenameTime = clock.Elapsed;

        await WriteSolutionChangesAsync(original, solution, root, settings, typeRenames, report).ConfigureAwait(false);
        var plainRenames = typeRenames.Select(r => (r.Old, r.New)).Distinct().ToList();
        // the panel table names the client's classes: a client row wins over the stand-in's copy of the same name
        var panelRenames = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (oldName, newName, _) in typeRenames.OrderBy(r => r.Folder.StartsWith("src/", StringComparison.Ordinal) ? 0 : 1))
            panelRenames.TryAdd(oldName, newName);
        RewritePanelTable(root, settings, panelRenames, report);
        RewriteDocs(root, settings, plainRenames, report);
        foreach (var row in folderMoves) FolderMover.Move(root, row, settings, report);
        foreach (var file in report.ChangedFiles.Distinct(StringComparer.Ordinal)) log.WriteLine(file);
        log.WriteLine($"{report.Renamed.Count} renamed, {report.AlreadyDone.Count} done already, {report.Refused.Count} refused, " +
                      $"{report.ChangedFiles.Count} file(s) {(settings.DryRun ? "would change" : "changed")}; " +
                      $"load {report.LoadTime.TotalSeconds:0.0} s, rename {report.RenameTime.TotalSeconds:0.0} s");
        return report;
    }

    private static void EnsureMSBuild()
    {
        lock (LocatorGate)
        {
            if (!MSBuildLocator.IsRegistered) MSBuildLocator.RegisterDefaults();
        }
    }

    /// <summary>The one declaration a row names; none with no problem when only the new name is left (a run again).</summary>
    private static async Task<(ISymbol? Symbol, string? Problem)> ResolveAsync(
        Solution solution, string root, RenameRow row, IReadOnlyDictionary<string, List<string>> holders)
    {
        var types = await TypesNamedAsync(solution, root, row.TypeName, row.Folder).ConfigureAwait(false);
        // a record nested in a holder class may share its name with a top-level one: the plain name means the top-level
        // one, "Holder.Record" the nested one
        if (types.Count > 1 && types.Count(t => t.ContainingType is null) == 1) types = types.Where(t => t.ContainingType is null).ToList();
        if (types.Count > 1)
            return (null, "several declarations: " + string.Join(", ", types.Select(t => t.ToDisplayString())));
        if (types.Count == 0)
        {
            // done already where the new name stands: under the row's folder, or anywhere once a later move took the
            // declaration to another folder; a member's holder may carry its own new name from another row
            if (row.IsMember)
            {
                foreach (var holder in holders.GetValueOrDefault(row.TypeName, []))
                {
                    var held = await TypesNamedAsync(solution, root, holder, row.Folder).ConfigureAwait(false);
                    if (held.Count == 0) held = await TypesNamedAsync(solution, root, holder, "").ConfigureAwait(false);
                    var members = held.SelectMany(t => t.GetMembers(row.MemberName)).Where(m => !m.IsImplicitlyDeclared).ToList();
                    if (members.Count == 1) return (members[0], null);
                    if (held.Any(t => t.GetMembers(row.NewName).Any())) return (null, null);
                }
                return (null, $"no type {row.TypeName} under {Where(row)}");
            }
            var renamed = await TypesNamedAsync(solution, root, row.NewName, row.Folder).ConfigureAwait(false);
            if (renamed.Count == 0) renamed = await TypesNamedAsync(solution, root, row.NewName, "").ConfigureAwait(false);
            return renamed.Count > 0 ? (null, null) : (null, $"no type of that name under {Where(row)}");
        }
        var type = types[0];
        if (!row.IsMember) return (type, null);
        var member = type.GetMembers(row.MemberName).FirstOrDefault(m => !m.IsImplicitlyDeclared);
        if (member is not null) return (member, null);
        return type.GetMembers(row.NewName).Any() ? (null, null) : (null, $"{type.Name} has no member {row.MemberName}");
    }

    private static string Where(RenameRow row) => row.Folder.Length == 0 ? "the solution" : row.Folder + "/";

    private static async Task<List<INamedTypeSymbol>> TypesNamedAsync(Solution solution, string root, string name, string folder)
    {
        var found = new Dictionary<string, INamedTypeSymbol>(StringComparer.Ordinal);
        foreach (var project in solution.Projects)
        {
            var symbols = await SymbolFinder.FindSourceDeclarationsAsync(project, name, ignoreCase: false, SymbolFilter.Type).ConfigureAwait(false);
            foreach (var symbol in symbols.OfType<INamedTypeSymbol>())
            {
                if (symbol.Name != name || !symbol.Locations.Any(l => l.IsInSource && Under(root, l.SourceTree.FilePath, folder))) continue;
                found.TryAdd(symbol.ContainingAssembly.Name + ":" + symbol.ToDisplayString() + "`" + symbol.Arity, symbol);
            }
        }
        return found.Values.ToList();
    }

    public static bool Under(string root, string path, string folder) =>
        folder.Length == 0 || (DataBindings.Relative(root, path) + "/").StartsWith(folder + "/", StringComparison.Ordinal);

    /// <summary>
    /// The attribute (and the data's spelling it keeps) that a symbol of a bound row needs before it can be renamed, or
    /// null when it carries that attribute already or no attribute can keep it.
    /// </summary>
    public static (string Attribute, string Name)? KeepingAttribute(ISymbol symbol, DataBindings bindings)
    {
        if (symbol is INamedTypeSymbol type)
        {
            if (type.TypeKind != TypeKind.Class) return null;
            var isRow = (bindings.TableFileOf(type.Name) is not null || (!type.IsAbstract && type.AllInterfaces.Any(i => i.Name == "ICfg")));
            if (isRow && !HasAttribute(type, TableFileAttribute)) return (TableFileAttribute, type.Name);
            if (bindings.LayoutNaming(type.Name) is not null && !HasAttribute(type, LayoutNameAttribute)) return (LayoutNameAttribute, type.Name);
            return null;
        }
        // the table marks the row bound: a record kept in a file or sent outside a net folder is bound as much as a
        // wire record, and its key stays by the same attribute (the binder, the writer and the settings honour it);
        // a table row's column has none and is refused below
        var keyed = symbol is (IFieldSymbol or IPropertySymbol) && !symbol.IsStatic && !symbol.ContainingType.AllInterfaces.Any(i => i.Name == "ICfg");
        return keyed && !HasAttribute(symbol, WireKeyAttribute) ? (WireKeyAttribute, symbol.Name) : null;
    }

    // what no attribute can keep: a field sharing its declaration with others would lend them its key, and a table
    // row's column has no attribute the table reader honours
    private static string? KeepRefusal(ISymbol symbol)
    {
        var shared = symbol is IFieldSymbol && symbol.DeclaringSyntaxReferences.FirstOrDefault()?.GetSyntax() is VariableDeclaratorSyntax
        {
            Parent: VariableDeclarationSyntax { Variables.Count: > 1 },
        };
        return shared ? "a wire field declared beside others; give it a declaration of its own before renaming" : null;
    }

    /// <summary>Why data would lose track of the symbol under a new name, or null when nothing binds it.</summary>
    public static string? BindingRefusal(ISymbol symbol, DataBindings bindings)
    {
        if (symbol is INamedTypeSymbol type)
        {
            var tableFile = type.TypeKind == TypeKind.Class ? bindings.TableFileOf(type.Name) : null;
            // only a class the table framework makes rows of is read by its name; an interface or base over rows is not
            var isRow = type.TypeKind == TypeKind.Class && !type.IsAbstract && type.AllInterfaces.Any(i => i.Name == "ICfg");
            if ((tableFile is not null || isRow) && !HasAttribute(type, TableFileAttribute))
            {
                return "a table row class, read by its file name " + (tableFile ?? $"content/config/{type.Name}.txt") +
                       $"; keep the file with [{TableFileAttribute}(\"{type.Name}\")] before renaming, or mark the row bound";
            }
            var layout = bindings.LayoutNaming(type.Name);
            if (layout is not null && !HasAttribute(type, LayoutNameAttribute))
                return $"a component that the layout {layout} names; keep the name with [{LayoutNameAttribute}(\"{type.Name}\")] before renaming, or mark the row bound";
            return null;
        }
        if (symbol is (IFieldSymbol or IPropertySymbol) && !symbol.IsStatic)
        {
            var holder = symbol.ContainingType;
            if (IsWireRecord(holder) && !HasAttribute(symbol, WireKeyAttribute))
                return $"a field of the wire record {holder.Name}, read and written under its name as a key; keep the key with [{WireKeyAttribute}(\"{symbol.Name}\")] before renaming, or mark the row bound";
            if (holder.AllInterfaces.Any(i => i.Name == "ICfg") && !HasAttribute(symbol, "TableColumn"))
                return $"a field of the table row {holder.Name}, which the table's checks name; keep it with [TableColumn(\"{symbol.Name}\")] before renaming";
        }
        return null;
    }

    // the records the JSON binder reads and writes field by field: the "...Vo" classes and those of a net folder
    private static bool IsWireRecord(INamedTypeSymbol type) =>
        type.Name.EndsWith("Vo", StringComparison.Ordinal) ||
        type.Locations.Any(l => l.IsInSource && l.SourceTree.FilePath.Replace('\\', '/').Contains("/net/", StringComparison.Ordinal));

    public static bool HasAttribute(ISymbol symbol, string name) =>
        symbol.GetAttributes().Any(a => a.AttributeClass?.Name == name || a.AttributeClass?.Name == name + "Attribute");

    private static async Task<string?> ClashAsync(Solution solution, ISymbol symbol, RenameRow row)
    {
        // a member's new name taken in its type (or a base it inherits from) would bind the callers to the other one
        if (symbol is not INamedTypeSymbol type)
        {
            for (var holder = symbol.ContainingType; holder is not null; holder = holder.BaseType)
            {
                if (holder.GetMembers(row.NewName).Any(m => !m.IsImplicitlyDeclared))
                    return $"{holder.Name} has a member {row.NewName} already";
            }
            return null;
        }
        foreach (var project in solution.Projects)
        {
            var same = await SymbolFinder.FindSourceDeclarationsAsync(project, row.NewName, ignoreCase: false, SymbolFilter.Type).ConfigureAwait(false);
            var clash = same.OfType<INamedTypeSymbol>().FirstOrDefault(t =>
                t.Name == row.NewName && SymbolEqualityComparer.Default.Equals(t.ContainingNamespace, type.ContainingNamespace));
            if (clash is not null) return $"{row.NewName} is declared already in {clash.ContainingNamespace.ToDisplayString()}";
        }
        return null;
    }

    private static async Task WriteSolutionChangesAsync(
        Solution original, Solution changed, string root, RenameSettings settings, List<(string Old, string New, string Folder)> renames,
        RenameReport report)
    {
        foreach (var project in changed.GetChanges(original).GetProjectChanges())
        {
            foreach (var id in project.GetChangedDocuments(onlyGetDocumentsWithTextChanges: false))
            {
                var before = original.GetDocument(id)!;
                var after = changed.GetDocument(id)!;
                var oldPath = before.FilePath!;
                var syntax = await after.GetSyntaxRootAsync().ConfigureAwait(false);
                var newPath = MovedPath(oldPath, RenamesUnder(root, oldPath, renames), syntax!);
                var text = (await after.GetTextAsync().ConfigureAwait(false)).ToString();
                if (newPath != oldPath)
                    report.ChangedFiles.Add($"R {DataBindings.Relative(root, oldPath)} -> {DataBindings.Relative(root, newPath)}");
                else
                    report.ChangedFiles.Add("M " + DataBindings.Relative(root, oldPath));
                if (settings.DryRun) continue;
                var encoding = HasBom(oldPath) ? new UTF8Encoding(true) : new UTF8Encoding(false);
                await File.WriteAllTextAsync(newPath, text, encoding).ConfigureAwait(false);
                if (newPath != oldPath) File.Delete(oldPath);
            }
        }
    }

    /// <summary>
    /// The type renames that reach a file: those whose folder holds it. One old name may stand in two folders (a client
    /// record and the stand-in's copy) with a new name each; a file takes its own folder's, the deepest folder winning.
    /// </summary>
    public static Dictionary<string, string> RenamesUnder(string root, string path, IEnumerable<(string Old, string New, string Folder)> renames)
    {
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (oldName, newName, _) in renames.Where(r => Under(root, path, r.Folder)).OrderByDescending(r => r.Folder.Length))
            map.TryAdd(oldName, newName);
        return map;
    }

    /// <summary>
    /// The file named after a renamed type ("UICopyPanel.cs", a generic's "CfgTable{U}.cs") takes the new name when it
    /// still declares that type under the new name; any other file stays where it is.
    /// </summary>
    public static string MovedPath(string path, IReadOnlyDictionary<string, string> renames, SyntaxNode root)
    {
        var name = Path.GetFileName(path);
        var stemLength = name.IndexOfAny(['{', '.']);
        var stem = stemLength < 0 ? name : name[..stemLength];
        if (!renames.TryGetValue(stem, out var newName)) return path;
        var declares = root.DescendantNodes().OfType<BaseTypeDeclarationSyntax>().Any(t => t.Identifier.ValueText == newName);
        return declares ? Path.Combine(Path.GetDirectoryName(path)!, newName + name[stem.Length..]) : path;
    }

    private static bool HasBom(string path)
    {
        if (!File.Exists(path)) return false;
        using var stream = File.OpenRead(path);
        Span<byte> head = stackalloc byte[3];
        return stream.Read(head) == 3 && head[0] == 0xEF && head[1] == 0xBB && head[2] == 0xBF;
    }

    /// <summary>The logic and panel class cells (third and fourth) of the panel table, cell by exact cell.</summary>
    private static void RewritePanelTable(string root, RenameSettings settings, Dictionary<string, string> map, RenameReport report)
    {
        var path = Path.Combine(root, settings.PanelTable);
        if (map.Count == 0 || !File.Exists(path)) return;
        var text = File.ReadAllText(path);
        var lines = text.Split('\n');
        var changed = false;
        for (var i = 0; i < lines.Length; i++)
        {
            if (lines[i].StartsWith('#')) continue;
            var cells = lines[i].Split('\t');
            for (var c = 2; c <= 3 && c < cells.Length; c++)
            {
                var cell = cells[c].TrimEnd('\r');
                if (!map.TryGetValue(cell, out var renamed)) continue;
                cells[c] = renamed + cells[c][cell.Length..];
                changed = true;
            }
            lines[i] = string.Join('\t', cells);
        }
        if (!changed) return;
        report.ChangedFiles.Add("M " + DataBindings.Relative(root, path));
        if (!settings.DryRun) File.WriteAllText(path, string.Join('\n', lines));
    }

    /// <summary>
    /// The Markdown docs: each old name of more than one word standing as a whole word becomes the new one, except on a
    /// line that names both, which is a row of a table of renames and keeps the old spelling on purpose.
    /// </summary>
    public static string RewriteDoc(string text, IReadOnlyList<(string Old, string New)> renames)
    {
        // a name of one word (a record named Error or Action) stands in prose far more often than for the type
        renames = renames.Where(r => WordGuard.Words(r.Old).Count > 1).ToList();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            foreach (var (oldName, newName) in renames)
            {
                var word = new Regex("(?<![A-Za-z0-9_])" + Regex.Escape(oldName) + "(?![A-Za-z0-9_])", RegexOptions.CultureInvariant);
                if (!word.IsMatch(lines[i])) continue;
                if (Regex.IsMatch(lines[i], "(?<![A-Za-z0-9_])" + Regex.Escape(newName) + "(?![A-Za-z0-9_])")) continue;
                lines[i] = word.Replace(lines[i], newName);
            }
        }
        return string.Join('\n', lines);
    }

    private static void RewriteDocs(string root, RenameSettings settings, List<(string Old, string New)> renames, RenameReport report)
    {
        if (renames.Count == 0) return;
        foreach (var file in Directory.EnumerateFiles(root, "*.md", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var relative = DataBindings.Relative(root, file);
            if (TypeNames.IsBuildOutput(relative) || (relative + "/").StartsWith(settings.KeepDocsUnder + "/", StringComparison.Ordinal)) continue;
            var text = File.ReadAllText(file);
            var rewritten = RewriteDoc(text, renames);
            if (rewritten == text) continue;
            report.ChangedFiles.Add("M " + relative);
            if (!settings.DryRun) File.WriteAllText(file, rewritten);
        }
    }
}
