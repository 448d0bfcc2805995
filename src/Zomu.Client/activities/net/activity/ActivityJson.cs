using System.Globalization;

namespace Zomu.Client.Activities;

/// <summary>
/// Reading the bodies of the activity modules' replies and pushes that carry no result code of their own (bare
/// arrays, bare numbers, push records): a body that is empty or does not read is logged with its module, command and
/// text and comes back as none, so the caller changes nothing.
/// </summary>
public static class ActivityJson
{
    /// <summary>The body as <typeparamref name="T"/> (a bare array for a list), or none after a logged error.</summary>
    public static T? Read<T>(string? json, string? failure = null) where T : class
    {
        var record = CommonResult.TryRead<T>(json, out var fault);
        if (record == null) Fail(json, failure, typeof(T).Name, fault);
        return record;
    }

    /// <summary>A body that is a bare decimal number, or none after a logged error.</summary>
    public static int? Number(string? json, string? failure = null)
    {
        var text = json?.Trim() ?? string.Empty;
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)) return value;
        Fail(json, failure, "decimal number", text.Length == 0 ? "the body is empty" : "it does not read as one");
        return null;
    }

    private static void Fail(string? json, string? failure, string what, string fault)
    {
        var (module, cmd) = NetReceptionMgr.Dispatching;
        var body = json ?? string.Empty;
        if (body.Length > 200) body = body[..200] + "...";
        OutLog.LogError((failure ?? string.Empty) + $"body of module {(int)module} command {cmd} is no {what}: {fault}; ignored; '{body}'", Environment.StackTrace);
    }
}
