using System.Buffers.Binary;
using System.Text;

namespace Zomu.Client.Config.Framework;

/// <summary>
/// Reads the table resource format: a little-endian Int32 row count, then rows, each a 7-bit-group
/// byte length (lowest group first, top bit = more follows) and that many bytes of UTF-8 text.
/// A short or corrupt file never throws: the read reports what is wrong and the caller keeps
/// what it has.
/// </summary>
public sealed class CfgTableReader
{
    private const int MaxLengthBytes = 5;

    private readonly byte[] _data;
    private int _pos;

    public CfgTableReader(byte[] data)
    {
        _data = data;
    }

    public int Position => _pos;

    public bool TryReadInt32(out int value)
    {
        if (_data.Length - _pos < sizeof(int))
        {
            value = 0;
            return false;
        }
        value = BinaryPrimitives.ReadInt32LittleEndian(_data.AsSpan(_pos, sizeof(int)));
        _pos += sizeof(int);
        return true;
    }

    /// <summary>Reads one row record; on failure <paramref name="problem"/> says why and nothing is consumed.</summary>
    public bool TryReadRow(out string text, out string problem)
    {
        if (!TryReadRow(out var start, out var length, out problem))
        {
            text = string.Empty;
            return false;
        }
        text = Encoding.UTF8.GetString(_data, start, length);
        return true;
    }

    /// <summary>Reads one row record as the place of its text in the data, without decoding it.</summary>
    public bool TryReadRow(out int start, out int length, out string problem)
    {
        start = 0;
        length = 0;
        var pos = _pos;
        uint size = 0;
        var shift = 0;
        for (var i = 0; ; i++)
        {
            if (i == MaxLengthBytes)
            {
                problem = "行长度编码超过5字节";
                return false;
            }
            if (pos >= _data.Length)
            {
                problem = "文件在行长度处结束";
                return false;
            }
            var b = _data[pos++];
            if (i == MaxLengthBytes - 1 && b > 0x0F)
            {
                problem = "行长度超出范围";
                return false;
            }
            size |= (uint)(b & 0x7F) << shift;
            shift += 7;
            if ((b & 0x80) == 0) break;
        }
        if (size > (uint)(_data.Length - pos))
        {
            problem = $"行长度{size}超过剩余的{_data.Length - pos}字节";
            return false;
        }
        start = pos;
        length = (int)size;
        _pos = pos + length;
        problem = string.Empty;
        return true;
    }
}
