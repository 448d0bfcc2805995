using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zomu.LocalServers.Game;

/// <summary>
/// The battle frames in and out, one JSON line each ({"time", "connection", "dir", "module", "command", "body"}),
/// appended to a file; the time is the battle clock's. A body that is no JSON is written as a string.
/// </summary>
public sealed class BattleLog : IDisposable
{
    private readonly StreamWriter? _writer;
    private readonly object _gate = new();

    public BattleLog(string? path)
    {
        if (path == null) return;
        try
        {
            _writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"game server: the battle log {path} cannot be written ({e.Message}); battles go unlogged");
        }
    }

    public void Frame(long time, int connection, bool incoming, int module, int command, string body)
    {
        if (_writer == null) return;
        JsonNode? parsed;
        try
        {
            parsed = body.Length == 0 ? null : JsonNode.Parse(body);
        }
        catch (JsonException)
        {
            parsed = JsonValue.Create(body);
        }
        var line = new JsonObject
        {
            ["time"] = time,
            ["connection"] = connection,
            ["dir"] = incoming ? "in" : "out",
            ["module"] = module,
            ["command"] = command,
            ["body"] = parsed,
        };
        lock (_gate) _writer.WriteLine(line.ToJsonString());
    }

    public void Dispose()
    {
        lock (_gate) _writer?.Dispose();
    }
}
