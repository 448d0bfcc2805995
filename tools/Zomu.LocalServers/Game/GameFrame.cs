using System.IO.Compression;
using System.Text;

namespace Zomu.LocalServers.Game;

/// <summary>One game frame: message id, module, command and body (empty when the frame has none).</summary>
public sealed class GameFrame
{
    public GameFrame(long messageId, int module, int command, byte[] body)
    {
        MessageId = messageId;
        Module = module;
        Command = command;
        Body = body;
    }

    public long MessageId { get; }

    public int Module { get; }

    public int Command { get; }

    public byte[] Body { get; }

    /// <summary>
    /// The body as text; a gzip body (the client's compressed requests) is unpacked first, to no more than a frame may
    /// hold: a body that unpacks past that, or does not unpack, throws <see cref="InvalidDataException"/>.
    /// </summary>
    public string BodyText()
    {
        if (Body.Length < 2 || Body[0] != 0x1F || Body[1] != 0x8B) return Encoding.UTF8.GetString(Body);
        // counted first through one small buffer, so a body that unpacks to far more costs no memory on its way out
        var size = Unpack(null);
        var text = new byte[size];
        Unpack(text);
        return Encoding.UTF8.GetString(text);
    }

    /// <summary>Unpacks the body into <paramref name="into"/>, or only counts it; its unpacked size.</summary>
    private int Unpack(byte[]? into)
    {
        using var gz = new GZipStream(new MemoryStream(Body), CompressionMode.Decompress);
        var chunk = new byte[64 * 1024];
        var size = 0;
        int n;
        while ((n = gz.Read(chunk, 0, chunk.Length)) > 0)
        {
            if (size + n > GameFrameCodec.MaxFrameLength)
                throw new InvalidDataException("the body unpacks to more than " + GameFrameCodec.MaxFrameLength + " bytes");
            if (into != null) Buffer.BlockCopy(chunk, 0, into, size, n);
            size += n;
        }
        return size;
    }

    public override string ToString() => $"frame id={MessageId} module={Module} command={Command} body={Body.Length} bytes";
}
