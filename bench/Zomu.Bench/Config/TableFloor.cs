using System.Buffers.Binary;
using System.Text;

namespace Zomu.Bench.Config;

/// <summary>
/// The least any loader must do with table resources: cut them into rows by the length prefixes,
/// decode each row and split it at TABs, keeping nothing.
/// </summary>
public static class TableFloor
{
    /// <summary>Every cell of table resources (a row count, then rows); the number of cells seen.</summary>
    public static int ReadAndSplit(IEnumerable<byte[]> tables)
    {
        var cells = 0;
        foreach (var bytes in tables)
        {
            var count = BinaryPrimitives.ReadInt32LittleEndian(bytes);
            var pos = sizeof(int);
            for (var r = 0; r < count; r++) cells += Row(bytes, ref pos);
        }
        return cells;
    }

    /// <summary>One row record at <paramref name="pos"/>, split; moves past it.</summary>
    public static int Row(byte[] bytes, ref int pos)
    {
        var length = 0;
        var shift = 0;
        byte b;
        do
        {
            b = bytes[pos++];
            length |= (b & 0x7F) << shift;
            shift += 7;
        } while ((b & 0x80) != 0);
        var cells = Encoding.UTF8.GetString(bytes, pos, length).Split('\t').Length;
        pos += length;
        return cells;
    }
}
