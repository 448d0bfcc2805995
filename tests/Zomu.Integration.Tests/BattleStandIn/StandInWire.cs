using System.Collections.Concurrent;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;
using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.BattleStandIn;

/// <summary>A bare client of the stand-in game server: frames out, frames in, in the order they arrive.</summary>
public sealed class StandInWire : IDisposable
{
    private readonly TcpClient _tcp = new();
    private readonly BlockingCollection<GameFrame> _frames = new();
    private readonly Thread _reader;

    public StandInWire(int port)
    {
        _tcp.Connect("127.0.0.1", port);
        _tcp.NoDelay = true;
        _reader = new Thread(Read) { IsBackground = true, Name = "stand-in wire" };
        _reader.Start();
    }

    /// <summary>Every frame received so far that a test has taken.</summary>
    public List<GameFrame> Taken { get; } = new();

    public void Send(int module, int command, string json) => _tcp.GetStream().Write(GameFrameCodec.Encode(0, module, command, Encoding.UTF8.GetBytes(json)));

    /// <summary>The next frame; fails the test when none comes in time.</summary>
    public GameFrame Next()
    {
        if (!_frames.TryTake(out var frame, Wait.Patience)) throw new Xunit.Sdk.XunitException("no frame from the stand-in in time");
        Taken.Add(frame);
        return frame;
    }

    /// <summary>The next frame, which must be of this module and command; its body.</summary>
    public JsonObject Expect(int module, int command)
    {
        var f = Next();
        Assert.True(f.Module == module && f.Command == command, $"expected {module}/{command}, got {f.Module}/{f.Command}: {f.BodyText()}");
        return (JsonObject)JsonNode.Parse(f.BodyText())!;
    }

    /// <summary>Sends a request and takes its reply, which must come next.</summary>
    public JsonObject Ask(int module, int command, string json)
    {
        Send(module, command, json);
        return Expect(module, command);
    }

    /// <summary>Sends a request and takes its reply, past whatever other frames come before it (pushes the request sends first).</summary>
    public JsonObject Reply(int module, int command, string json)
    {
        Send(module, command, json);
        return Until(module, command);
    }

    /// <summary>The next frame of this module and command, past any others; its body.</summary>
    public JsonObject Until(int module, int command)
    {
        while (true)
        {
            var f = Next();
            if (f.Module == module && f.Command == command) return (JsonObject)JsonNode.Parse(f.BodyText())!;
        }
    }

    /// <summary>Sends a request and takes every frame up to its reply, the pushes it sent first among them, as "module/command" and body.</summary>
    public List<(string frame, JsonObject body)> Exchange(int module, int command, string json)
    {
        Send(module, command, json);
        var frames = new List<(string, JsonObject)>();
        while (true)
        {
            var f = Next();
            frames.Add((f.Module + "/" + f.Command, (JsonObject)JsonNode.Parse(f.BodyText())!));
            if (f.Module == module && f.Command == command) return frames;
        }
    }

    /// <summary>
    /// What a role's first entry of the city pushes beside any battle: today's login task done, the world chat's
    /// greeting and the two system notices.
    /// </summary>
    public void TakeCityGreeting()
    {
        Expect(16, 10002);
        Expect(16, 10001);
        Expect(3, 1);
        Expect(3, 1);
        Expect(3, 1);
        // the custom pages' dots, a bare list
        var dots = Next();
        Assert.True(dots is { Module: 17, Command: 10007 }, $"expected the custom pages' dots, got {dots.Module}/{dots.Command}");
    }

    /// <summary>
    /// Nothing was pushed before the heartbeat's reply: a request's pushes go out before the connection reads its
    /// next request, so a refusal followed by a heartbeat shows whether anything followed the refusal.
    /// </summary>
    public void AssertNothingPushed()
    {
        Send(2, 2, string.Empty);
        var f = Next();
        Assert.True(f.Module == 2 && f.Command == 2, $"a push came first: {f.Module}/{f.Command} {f.BodyText()}");
    }

    /// <summary>Nothing arrives within a moment (for pushes the clock has not let out yet).</summary>
    public bool Quiet(int ms = 60) => !_frames.TryTake(out _, ms);

    public void Dispose()
    {
        _tcp.Close();
        _reader.Join(2000);
    }

    private void Read()
    {
        var cutter = new GameFrameCutter();
        var buffer = new byte[8192];
        try
        {
            var stream = _tcp.GetStream();
            while (true)
            {
                var n = stream.Read(buffer);
                if (n == 0) break;
                cutter.Append(buffer.AsSpan(0, n));
                while (cutter.TryCut(out var frame)) _frames.Add(frame);
            }
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or SocketException or InvalidOperationException)
        {
            // closed by the test or the server
        }
    }
}
