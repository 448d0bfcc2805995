using Zomu.Client.Config;

namespace Zomu.Client.Core.Net;

using Util = Zomu.Client.Core.Util.Util;

/// <summary>One network frame: message id, module, command and the body bytes (absent for an empty body).</summary>
public sealed class Msg
{
    public long ID;
    public ENetModule module;
    public int cmd;
    public byte[]? Body;

    public Msg()
    {
    }

    public Msg(long id, ENetModule module, int cmd, byte[]? body)
    {
        ID = id;
        this.module = module;
        this.cmd = cmd;
        Body = body;
    }

    /// <summary>Fills the body from a request record: its JSON text, gzipped when the rules ask for it.</summary>
    public void BodyPraseFrom<T>(T o)
    {
        Body = WorldRule.compress_network_data
            ? Util.Compress(Util.ToJson(o))
            : Util.ToBytes(o);
    }

    public T BodyToObject<T>()
    {
        if (Body == null) throw new InvalidOperationException("frame has no body");
        var text = WorldRule.compress_network_data ? Util.Decompress(Body) : Util.bytesToString(Body);
        return Util.ToObject<T>(text);
    }
}
