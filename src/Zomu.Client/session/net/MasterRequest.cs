using System.Collections;
using System.Text;
using Zomu.Client.Resources.Update;

namespace Zomu.Client.Session;

/// <summary>
/// The request form of the master server: an HTTP GET of the master root, the endpoint and a query of
/// percent-encoded values. No retry; a server that goes silent or answers too much fails it like any other fault.
/// </summary>
public static class MasterRequest
{
    /// <summary>"name=value" pairs joined by "&amp;", every value percent-encoded.</summary>
    public static string Query(params (string name, string value)[] pairs)
    {
        var text = new StringBuilder();
        foreach (var (name, value) in pairs)
        {
            if (text.Length > 0) text.Append('&');
            text.Append(name).Append('=').Append(Uri.EscapeDataString(value ?? string.Empty));
        }
        return text.ToString();
    }

    public static string Url(string endpoint, string query) => PathRule.ServerRootPath + endpoint + "?" + query;

    /// <summary>The address without its query: what a log may hold of a request that carries credentials.</summary>
    public static string WithoutQuery(string url)
    {
        var mark = url.IndexOf('?');
        return mark < 0 ? url : url[..mark];
    }

    /// <summary>An error text with every copy of the address replaced by the address without its query.</summary>
    public static string Redact(string? error, string url) =>
        (error ?? string.Empty).Replace(url, WithoutQuery(url), StringComparison.Ordinal)
            .Replace(Uri.EscapeDataString(url), WithoutQuery(url), StringComparison.Ordinal);

    /// <summary>The GET, with the limits every request to the servers has (<see cref="WebLimits"/>).</summary>
    public static WebRequest Send(string url) => WebLimits.Get(url, WebLimits.RecordBytes);

    /// <summary>Waits, a frame at a time, until the transfer has ended.</summary>
    public static IEnumerator Wait(WebRequest request)
    {
        while (!request.isDone) yield return null;
    }

    /// <summary>The host of the master server routines: the engine root, so they outlive panels and scene loads.</summary>
    public static Func<IRoutineHost?> Host { get; set; } = () => Engine.Instance;

    public static void Start(IEnumerator routine)
    {
        var host = Host() ?? throw new InvalidOperationException("no engine root runs the master server request");
        host.StartRoutine(routine);
    }
}
