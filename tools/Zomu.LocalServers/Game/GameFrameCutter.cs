using System.Buffers.Binary;

namespace Zomu.LocalServers.Game;

/// <summary>Collects received bytes and cuts whole frames off the front.</summary>
public sealed class GameFrameCutter
{
    private const int InitialSize = 8192;

    private byte[] _buffer = new byte[InitialSize];
    private int _start;
    private int _end;

    public int Buffered => _end - _start;

    public void Append(ReadOnlySpan<byte> bytes)
    {
        if (_end + bytes.Length > _buffer.Length)
        {
            var used = Buffered;
            if (used + bytes.Length > _buffer.Length) Array.Resize(ref _buffer, Math.Max(_buffer.Length * 2, used + bytes.Length));
            Buffer.BlockCopy(_buffer, _start, _buffer, 0, used);
            _start = 0;
            _end = used;
        }
        bytes.CopyTo(_buffer.AsSpan(_end));
        _end += bytes.Length;
    }

    /// <summary>The next whole frame, or false when it has not fully arrived. A length outside the frame rules throws.</summary>
    public bool TryCut(out GameFrame frame)
    {
        frame = null!;
        if (Buffered < 4) return false;
        var span = _buffer.AsSpan(_start, Buffered);
        var length = BinaryPrimitives.ReadInt32LittleEndian(span);
        if (length < GameFrameCodec.HeaderLength || length > GameFrameCodec.MaxFrameLength)
            throw new InvalidDataException("frame length " + length + " outside " + GameFrameCodec.HeaderLength + ".." + GameFrameCodec.MaxFrameLength);
        if (span.Length - 4 < length) return false;
        var id = BinaryPrimitives.ReadInt64LittleEndian(span[4..]);
        var module = BinaryPrimitives.ReadInt32LittleEndian(span[12..]);
        var command = BinaryPrimitives.ReadInt32LittleEndian(span[16..]);
        var body = span.Slice(20, length - GameFrameCodec.HeaderLength).ToArray();
        _start += 4 + length;
        if (_start == _end)
        {
            _start = _end = 0;
            // one large frame must not leave its buffer with the connection for good
            if (_buffer.Length > InitialSize * 8) _buffer = new byte[InitialSize];
        }
        frame = new GameFrame(id, module, command, body);
        return true;
    }
}
