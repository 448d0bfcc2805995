using System.Buffers.Binary;
using System.Text;

namespace Zomu.Client.Config.Framework;

/// <summary>
/// Writes table resources from their TAB-separated sources. A source's first line names the
/// columns for people and is dropped; every further non-empty line is one row, kept byte for byte
/// (a line ending in CR LF loses only the CR). The content build and the tests share this writer,
/// so the client only ever reads what this produces.
/// </summary>
public static class CfgTablePacker
{
    public const string WorldRuleName = "WorldRule";

    /// <summary>A table resource: the row count, then the rows.</summary>
    public static byte[] Pack(string tsvSourceText) => PackRows(SourceRows(tsvSourceText));

    /// <summary>The global rules resource: its one row record alone, with no count.</summary>
    public static byte[] PackWorldRule(string tsvSourceText)
    {
        var rows = SourceRows(tsvSourceText);
        if (rows.Count != 1)
            throw new FormatException($"{WorldRuleName} source holds {rows.Count} rows; exactly one is expected");
        var output = new MemoryStream();
        WriteRow(output, rows[0]);
        return output.ToArray();
    }

    /// <summary>The resource for the source of a row class, in that class's format.</summary>
    public static byte[] PackFor(string rowClassName, string tsvSourceText) =>
        rowClassName == WorldRuleName ? PackWorldRule(tsvSourceText) : Pack(tsvSourceText);

    public static byte[] PackRows(IReadOnlyList<string> rows)
    {
        var output = new MemoryStream();
        Span<byte> count = stackalloc byte[sizeof(int)];
        BinaryPrimitives.WriteInt32LittleEndian(count, rows.Count);
        output.Write(count);
        foreach (var row in rows) WriteRow(output, row);
        return output.ToArray();
    }

    public static void WriteRow(Stream output, string row)
    {
        var bytes = Encoding.UTF8.GetBytes(row);
        var length = (uint)bytes.Length;
        while (length >= 0x80)
        {
            output.WriteByte((byte)(length | 0x80));
            length >>= 7;
        }
        output.WriteByte((byte)length);
        output.Write(bytes);
    }

    private static List<string> SourceRows(string tsvSourceText)
    {
        var rows = new List<string>();
        var lines = tsvSourceText.Split('\n');
        for (var i = 1; i < lines.Length; i++)
        {
            var line = lines[i];
            if (line.EndsWith('\r')) line = line[..^1];
            if (line.Length == 0) continue;
            rows.Add(line);
        }
        return rows;
    }
}
