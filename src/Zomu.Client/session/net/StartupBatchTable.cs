using System.Globalization;

namespace Zomu.Client.Session;

/// <summary>
/// The requests of the start-up batch, read once from the TAB-separated resource "StartupBatch.tsv" compiled into
/// the client: phase, request, module, command, counts. The batch takes its reply names and counts from it; the
/// local game server reads the same file to know what the batch asks for, so the list is written once.
/// </summary>
public static class StartupBatchTable
{
    public const string ResourceName = "Zomu.Client.StartupBatch.tsv";

    private static readonly (IReadOnlyList<StartupBatchRow> first, IReadOnlyList<StartupBatchRow> second) Rows = Load();

    /// <summary>The first phase, in the order it is sent.</summary>
    public static IReadOnlyList<StartupBatchRow> First => Rows.first;

    /// <summary>The second phase, in the order it is sent.</summary>
    public static IReadOnlyList<StartupBatchRow> Second => Rows.second;

    private static (IReadOnlyList<StartupBatchRow>, IReadOnlyList<StartupBatchRow>) Load()
    {
        var first = new List<StartupBatchRow>();
        var second = new List<StartupBatchRow>();
        using var stream = typeof(StartupBatchTable).Assembly.GetManifestResourceStream(ResourceName);
        if (stream == null)
        {
            EngineLog.Error($"the start-up batch resource '{ResourceName}' is missing; the batch asks for nothing");
            return (first, second);
        }
        using var reader = new StreamReader(stream);
        var lineNo = 0;
        while (reader.ReadLine() is { } line)
        {
            lineNo++;
            if (line.Length == 0 || line[0] == '#') continue;
            var cells = line.Split('\t');
            var phase = cells[0] switch
            {
                "first" => first,
                "second" => second,
                _ => null,
            };
            if (phase == null || cells.Length != 5 || cells[1].Length == 0
                || !int.TryParse(cells[2], NumberStyles.None, CultureInfo.InvariantCulture, out var module)
                || !int.TryParse(cells[3], NumberStyles.None, CultureInfo.InvariantCulture, out var command)
                || cells[4] is not ("yes" or "no"))
            {
                EngineLog.Error($"start-up batch line {lineNo}: malformed row '{line}'; skipped");
                continue;
            }
            phase.Add(new StartupBatchRow(cells[1], module, command, cells[4] == "yes"));
        }
        return (first, second);
    }
}
