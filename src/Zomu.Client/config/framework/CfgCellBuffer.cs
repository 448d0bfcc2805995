using System.Text;

namespace Zomu.Client.Config.Framework;

/// <summary>
/// Cuts a row's UTF-8 bytes into its cell texts. Each cell is decoded on its own (TAB never occurs
/// inside a multi-byte character), so the row is never held as one text; the cell array is lent to
/// the row for its parse and filled again for the next row of the same width.
/// </summary>
internal sealed class CfgCellBuffer
{
    /// <summary>One-character cells ("0", "1") are the commonest of all; they share one text each.</summary>
    private static readonly string[] OneCharacter = Enumerable.Range(0, 128).Select(c => ((char)c).ToString()).ToArray();

    private string[] _cells = Array.Empty<string>();

    private static string Text(ReadOnlySpan<byte> bytes) => bytes.Length switch
    {
        0 => string.Empty,
        1 when bytes[0] < 0x80 => OneCharacter[bytes[0]],
        _ => Encoding.UTF8.GetString(bytes),
    };

    public string[] Cut(ReadOnlySpan<byte> row)
    {
        var count = row.Count((byte)'\t') + 1;
        // the row must see exactly its own cells, so a short row still fails on its missing cell
        if (_cells.Length != count) _cells = new string[count];
        var rest = row;
        for (var cell = 0; ; cell++)
        {
            var tab = rest.IndexOf((byte)'\t');
            _cells[cell] = Text(tab < 0 ? rest : rest[..tab]);
            if (tab < 0) break;
            rest = rest[(tab + 1)..];
        }
        return _cells;
    }
}
