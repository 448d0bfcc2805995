using System.Text.Json;

namespace Zomu.Client.UI;

/// <summary>The base of every reply record: 0 is success, anything else an <see cref="EResultCode"/>.</summary>
public class CommonResult
{
    /// <summary>What a reply that cannot be read counts as: the server's data was unusable.</summary>
    public const EResultCode UnreadableReply = EResultCode.error_serverdata_error;

    public int result;

    /// <summary>
    /// The reply as <typeparamref name="T"/>. An object without "result" is a success, as several replies send none;
    /// an empty body, or one that is no JSON object of the record, is logged with its module and command and comes
    /// back as a record refused with <see cref="UnreadableReply"/>, so callers treat it as any other refusal.
    /// </summary>
    public static T Decode<T>(string? json) where T : CommonResult, new()
    {
        if (TryRead<T>(json, out var fault) is { } record) return record;
        var (module, cmd) = NetReceptionMgr.Dispatching;
        OutLog.LogError($"reply of module {(int)module} command {cmd} is no {typeof(T).Name}: {fault}; taken as refused", Environment.StackTrace);
        return new T { result = (int)UnreadableReply };
    }

    /// <summary>
    /// The body as a record of <typeparamref name="T"/>, or none with what was wrong with it: empty, null, or no JSON
    /// object of the record. For records with a result and without one alike.
    /// </summary>
    public static T? TryRead<T>(string? json, out string fault) where T : class
    {
        fault = string.Empty;
        if (string.IsNullOrWhiteSpace(json))
        {
            fault = "the body is empty";
            return null;
        }
        try
        {
            if (Util.ToObject<T>(json) is { } record) return record;
            fault = "the body is null";
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or InvalidCastException or FormatException or OverflowException or ArgumentException)
        {
            fault = e.Message;
        }
        return null;
    }

    /// <summary>The reply's result code; an unreadable reply gives <see cref="UnreadableReply"/>.</summary>
    public static int ResultOf(string? json) => Decode<CommonResult>(json).result;
}
