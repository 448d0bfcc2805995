using System.Collections;

namespace Zomu.Client.Session;

/// <summary>
/// The own-account requests of the master server (registration, the forgotten password's lookup, the mailed code,
/// the new password): one GET each on the engine root behind the wait indicator, answered to a callback with the
/// transfer's error (already stripped of the query) or the reply's text.
/// </summary>
public static class AccountMasterRequest
{
    public const string Register = "UseRegist";
    public const string BindQuestion = "GetBindQuestion";
    public const string EmailCode = "GetEmailCode";
    public const string ChangePassword = "ChangePassword";

    /// <summary>How a request's address reaches the log: not at all, without its query, or whole.</summary>
    public enum LogAddress
    {
        None,
        WithoutQuery,
        Whole,
    }

    /// <summary>Starts the request; <paramref name="done"/> gets (error, text), one of them null.</summary>
    public static void Run(string endpoint, string query, LogAddress log, Action<string?, string> done) =>
        MasterRequest.Start(Request(endpoint, query, log, done));

    private static IEnumerator Request(string endpoint, string query, LogAddress log, Action<string?, string> done)
    {
        var url = MasterRequest.Url(endpoint, query);
        if (log == LogAddress.Whole) OutLog.Log(endpoint + " request " + url);
        else if (log == LogAddress.WithoutQuery) OutLog.Log(endpoint + " request " + MasterRequest.WithoutQuery(url));
        UIWaiting.Show();
        var request = MasterRequest.Send(url);
        yield return MasterRequest.Wait(request);
        UIWaiting.Hide();
        try
        {
            if (request.error != null) done(MasterRequest.Redact(request.error, url), string.Empty);
            else done(null, request.text ?? string.Empty);
        }
        catch (Exception e)
        {
            OutLog.LogError(endpoint + " reply handling failed: " + e.Message, e.StackTrace);
        }
    }

    /// <summary>The reply's "error" word, or null when the reply is not the JSON record expected.</summary>
    public static T? Read<T>(string text) where T : class
    {
        if (!text.TrimStart().StartsWith('{')) return null;
        try
        {
            return Util.ToObject<T>(text);
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or System.Text.Json.JsonException)
        {
            OutLog.LogWatch("unreadable master reply: " + e.Message);
            return null;
        }
    }
}
