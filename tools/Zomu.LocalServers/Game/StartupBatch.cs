using System.Globalization;

namespace Zomu.LocalServers.Game;

/// <summary>
/// The requests of the client's start-up batch, read from the client's own batch table ("StartupBatch.tsv" in the
/// client's session folder, compiled into this assembly too), so the two never list them apart. The server answers
/// every one that no module serves with an empty success, which is what a feature whose server side is not built
/// yet needs to let the road through.
/// </summary>
public static class StartupBatch
{
    public const string ResourceName = "Zomu.LocalServers.StartupBatch.tsv";

    /// <summary>The answer to a batch request no module serves: a success with nothing in it.</summary>
    public const string EmptySuccess = "{\"result\":0,\"list\":[]}";

    private static readonly Lazy<IReadOnlyList<StartupBatchRequest>> Table = new(Load);

    /// <summary>Both phases, in the order the client sends them.</summary>
    public static IReadOnlyList<StartupBatchRequest> Requests => Table.Value;

    private static IReadOnlyList<StartupBatchRequest> Load()
    {
        using var stream = typeof(StartupBatch).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException($"the start-up batch table '{ResourceName}' is not compiled in");
        return Parse(new StreamReader(stream).ReadToEnd());
    }

    /// <summary>The rows of a batch table; a malformed row is left out with a logged line, as the client leaves it out.</summary>
    public static IReadOnlyList<StartupBatchRequest> Parse(string text)
    {
        var rows = new List<StartupBatchRequest>();
        var lineNo = 0;
        foreach (var line in text.Split('\n'))
        {
            lineNo++;
            var row = line.TrimEnd('\r');
            if (row.Length == 0 || row[0] == '#') continue;
            var cells = row.Split('\t');
            if (cells.Length != 5 || cells[0] is not ("first" or "second") || cells[1].Length == 0
                || !int.TryParse(cells[2], NumberStyles.None, CultureInfo.InvariantCulture, out var module)
                || !int.TryParse(cells[3], NumberStyles.None, CultureInfo.InvariantCulture, out var command))
            {
                ServerLog.Write($"game server: start-up batch line {lineNo} is malformed ('{row}'); left out");
                continue;
            }
            rows.Add(new StartupBatchRequest(cells[1], module, command));
        }
        return rows;
    }
}
