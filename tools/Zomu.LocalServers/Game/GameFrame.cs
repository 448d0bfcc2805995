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

    /// <summary>The body as text; a gzip body (the client's compressed requests) is unpacked first.</summary>
    public string BodyText()
    {
        if (Body.Length >= 2 && Body[0] == 0x1F && Body[1] == 0x8B)
        {
            using var gz = new GZipStream(new MemoryStream(Body), CompressionMode.Decompress);
            using var reader = new StreamReader(gz, new UTF8Encoding(false));
            return reader.ReadToEnd();
        }
        return Encoding.UTF8.GetString(Body);
    }

    public override string ToString() => $"frame id={MessageId} module={Module} command={Command} body={Body.Length} bytes";
}
