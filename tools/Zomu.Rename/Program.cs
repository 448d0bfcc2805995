/*
 * Parses the command line, finds the solution and its rename table, then runs the member listing,
 * the name guard or, with neither flag, the rename itself. The table is parsed before the mode is
 * chosen, so a missing or malformed one stops the listing and the guard too. Exit codes are 1 for
 * bad arguments or table, 2 for a rename with refused rows, 3 for guard findings and 0 otherwise.
 */
using Zomu.Rename;

// zomu-rename [--table FILE] [--dry-run] [--skip-refused] [SOLUTION]   renames the table's rows across the solution
// zomu-rename --members [ROOT]                                           lists members that carry an old word of the glossary
// zomu-rename --guard [--glossary FILE] [--table FILE] [ROOT]            lists type names that carry an old word or an unknown one
var table = (string?)null;
var glossary = (string?)null;
var dryRun = false;
var skipRefused = false;
var guard = false;
var members = false;
var target = (string?)null;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        // A value flag given last fails the length test and ends in the default case as unknown;
        // ++i steps over the value so the loop does not read it as an argument.
        case "--table" when i + 1 < args.Length: table = args[++i]; break;
        case "--glossary" when i + 1 < args.Length: glossary = args[++i]; break;
        case "--dry-run": dryRun = true; break;
        case "--skip-refused": skipRefused = true; break;
        case "--guard": guard = true; break;
        case "--members": members = true; break;
        case var other when !other.StartsWith("--", StringComparison.Ordinal) && target is null: target = other; break;
        default:
            Console.Error.WriteLine($"unknown argument '{args[i]}'");
            return 1;
    }
}

// An existing file is taken as the solution; any other target is where the upward search starts,
// so a subfolder such as "src" works as ROOT.
var solution = target is not null && File.Exists(target) ? target : FindSolution(target ?? Directory.GetCurrentDirectory());
if (solution is null)
{
    Console.Error.WriteLine("no Zomu.sln found; name the solution file");
    return 1;
}
// The path is made full first because a bare "Zomu.sln" has an empty directory name.
var root = Path.GetDirectoryName(Path.GetFullPath(solution))!;
table ??= Path.Combine(root, "tools", "Zomu.Rename", "renames.tsv");
if (!File.Exists(table))
{
    Console.Error.WriteLine($"no table {table}");
    return 1;
}
var rows = RenameTable.Parse(File.ReadAllText(table), out var errors);
foreach (var error in errors) Console.Error.WriteLine($"{table}: {error}");
if (errors.Count > 0) return 1;

if (members)
{
    var oldWords = Glossary.Parse(File.ReadAllText(glossary ?? Path.Combine(root, "CONTRIBUTING.md"))).Select(w => w.Old)
        .Distinct(StringComparer.OrdinalIgnoreCase).ToList();
    var count = 0;
    foreach (var member in MemberNames.Collect(root, ["src", "tools"]))
    {
        var carried = oldWords.Where(w => NameGuard.Carries(member.Name, w)).ToList();
        if (carried.Count == 0) continue;
        count++;
        Console.WriteLine($"{member.TypeName}.{member.Name}\t{member.Kind}\t{member.File}\t{string.Join(", ", carried)}");
    }
    Console.WriteLine($"{count} member(s) carry an old word");
    // Findings do not fail the listing, unlike the guard.
    return 0;
}

if (guard)
{
    glossary ??= Path.Combine(root, "CONTRIBUTING.md");
    var glossaryText = File.ReadAllText(glossary);
    var offenders = NameGuard.Check(root, glossaryText, rows);
    foreach (var (name, words) in offenders) Console.WriteLine($"{name}\t{string.Join(", ", words)}");
    Console.WriteLine($"{offenders.Count} type name(s) carry an old word");
    var lists = Path.Combine(root, "tools", "Zomu.Rename");
    var allowedText = File.ReadAllText(Path.Combine(lists, WordGuard.AllowedFile));
    // Parsed here only for its errors; the check below takes the raw text.
    WordGuard.ParseAllowed(allowedText, out var allowedErrors);
    foreach (var error in allowedErrors) Console.Error.WriteLine($"{WordGuard.AllowedFile}: {error}");
    var unknown = WordGuard.Check(root, glossaryText, File.ReadAllText(Path.Combine(lists, WordGuard.WordListFile)), allowedText);
    foreach (var (name, words) in unknown) Console.WriteLine($"{name}\tunknown: {string.Join(", ", words)}");
    Console.WriteLine($"{unknown.Count} type name(s) carry a word no list knows");
    return offenders.Count == 0 && unknown.Count == 0 && allowedErrors.Count == 0 ? 0 : 3;
}

// Refused rows give 2 even with --skip-refused, after the others were renamed.
var report = await SolutionRenamer.RunAsync(solution, rows, new RenameSettings { DryRun = dryRun, SkipRefused = skipRefused }, Console.Out);
return report.ExitCode;

static string? FindSolution(string start)
{
    // The nearest solution wins: from /a/b/src it tries /a/b/src, /a/b, /a, then the root, whose
    // null parent ends the loop.
    for (var dir = new DirectoryInfo(Path.GetFullPath(start)); dir is not null; dir = dir.Parent)
    {
        var candidate = Path.Combine(dir.FullName, "Zomu.sln");
        if (File.Exists(candidate)) return candidate;
    }
    return null;
}
