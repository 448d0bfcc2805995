using System.Text;
using System.Text.Json;

namespace Zomu.LocalServers.Game;

/// <summary>A request as a handler sees it, with the ways to answer it.</summary>
public sealed class GameRequest
{
    internal GameRequest(LocalGameServer server, GameConnection connection, GameFrame frame, string text)
    {
        Server = server;
        Connection = connection;
        Frame = frame;
        Text = text;
    }

    public LocalGameServer Server { get; }

    public GameConnection Connection { get; }

    public GameFrame Frame { get; }

    /// <summary>The body as JSON text (empty for a request without body).</summary>
    public string Text { get; }

    public JsonDocument Json() => JsonDocument.Parse(Text.Length == 0 ? "null" : Text);

    /// <summary>The whole number under <paramref name="key"/> of a body that is an object; <paramref name="missing"/> for anything else.</summary>
    public int Int(string key, int missing = 0)
    {
        try
        {
            using var body = Json();
            return body.RootElement.ValueKind == JsonValueKind.Object && body.RootElement.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var n) ? n : missing;
        }
        catch (JsonException)
        {
            return missing;
        }
    }

    /// <summary>The true or false under <paramref name="key"/> of a body that is an object; <paramref name="missing"/> for anything else.</summary>
    public bool Bool(string key, bool missing = false)
    {
        try
        {
            using var body = Json();
            return body.RootElement.ValueKind == JsonValueKind.Object && body.RootElement.TryGetProperty(key, out var v) && v.ValueKind is JsonValueKind.True or JsonValueKind.False ? v.GetBoolean() : missing;
        }
        catch (JsonException)
        {
            return missing;
        }
    }

    /// <summary>A whole number of the body that may need 64 bits (a card id); <paramref name="missing"/> when the body or the key is missing or no whole number.</summary>
    public long Long(string key, long missing = 0)
    {
        try
        {
            using var body = Json();
            return body.RootElement.ValueKind == JsonValueKind.Object && body.RootElement.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt64(out var n) ? n : missing;
        }
        catch (JsonException)
        {
            return missing;
        }
    }

    /// <summary>The text under <paramref name="key"/> of a body that is an object; <paramref name="missing"/> for anything else (a null included).</summary>
    public string Str(string key, string missing = "")
    {
        try
        {
            using var body = Json();
            return body.RootElement.ValueKind == JsonValueKind.Object && body.RootElement.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString()! : missing;
        }
        catch (JsonException)
        {
            return missing;
        }
    }

    /// <summary>Answers on the request's own module and command, with message id 0 unless told otherwise.</summary>
    public void Reply(string json, long messageId = 0) =>
        Server.SendReply(Connection, new GameFrame(messageId, Frame.Module, Frame.Command, Encoding.UTF8.GetBytes(json)));

    public void Reply(object record, long messageId = 0) => Reply(JsonSerializer.Serialize(record, LocalGameServer.JsonOptions), messageId);
}
