/*
 * Measures cutting a byte stream into messages, alone and with dispatch. Setup repeats one
 * 220-byte frame into a 22,000,000-byte stream and registers a reception for its module. Run feeds
 * that stream to a fresh socket read by read, and the callback it is given decides whether
 * messages are merely counted or passed on to NetReceptionMgr.
 */
using System.Text;
using BenchmarkDotNet.Attributes;
using Zomu.Client.Core.Net;

namespace Zomu.Bench.Net;

/// <summary>
/// 100,000 frames with 200-byte JSON bodies, fed in 8192-byte reads as the socket's read loop delivers
/// them, cut on the main-thread pump and (second case) dispatched to a module reception as text.
/// </summary>
[MemoryDiagnoser]
public class FrameCutBench
{
    public const int FrameCount = 100_000;
    public const int BodyLength = 200;

    private byte[] _wire = [];

    private sealed class Counting : IClientCallback
    {
        public int Count;

        public void ProcessNetMessage(Msg msg, string clientJson) => Count++;
    }

    private sealed class Dispatching : IClientCallback
    {
        public void ProcessNetMessage(Msg msg, string clientJson) => NetReceptionMgr.PostReception(msg, clientJson);
    }

    private sealed class NullReception : INetReception
    {
        public int Chars;

        public void ProcessNetMessage(int mCmd, string json, string clientJson) => Chars += json.Length;
    }

    [GlobalSetup]
    public void Setup()
    {
        const string prefix = "{\"result\":0,\"cardId\":123456789,\"name\":\"";
        // The 2 leaves room for the closing quote and brace.
        var body = prefix + new string('x', BodyLength - prefix.Length - 2) + "\"}";
        var bodyBytes = Encoding.UTF8.GetBytes(body);
        if (bodyBytes.Length != BodyLength) throw new InvalidOperationException("body is " + bodyBytes.Length);
        var frame = new byte[20 + BodyLength];
        // The length excludes its own four bytes: 16 header bytes plus the 200-byte body make 216
        // in a 220-byte frame.
        BitConverter.TryWriteBytes(frame.AsSpan(0), 16 + BodyLength);
        BitConverter.TryWriteBytes(frame.AsSpan(12), (int)ENetModule.Card);
        BitConverter.TryWriteBytes(frame.AsSpan(16), 10001);
        bodyBytes.CopyTo(frame, 20);
        _wire = new byte[frame.Length * FrameCount];
        for (var i = 0; i < FrameCount; i++) frame.CopyTo(_wire, i * frame.Length);
        NetReceptionMgr.AddReception(ENetModule.Card, new NullReception());
    }

    private void Run(IClientCallback callback)
    {
        var socket = new GameSocket { callback = callback };
        // A read of 8192 bytes holds 37 whole frames and 52 bytes of the next, so the socket has
        // to carry the partial frame over to the following read. Math.Min shortens the last read
        // to what is left.
        for (var at = 0; at < _wire.Length; at += GameSocket.MAX_NET_BUFFER_SIZE)
        {
            socket.Receive(_wire.AsSpan(at, Math.Min(GameSocket.MAX_NET_BUFFER_SIZE, _wire.Length - at)));
            socket.Cut();
        }
    }

    /// <summary>
    /// Divides the time and allocation of a whole run by the frame count, so results read per
    /// frame.
    /// </summary>
    [Benchmark(OperationsPerInvoke = FrameCount)]
    public int Cut()
    {
        var c = new Counting();
        Run(c);
        return c.Count;
    }

    [Benchmark(OperationsPerInvoke = FrameCount)]
    public void CutAndDispatch() => Run(new Dispatching());
}
