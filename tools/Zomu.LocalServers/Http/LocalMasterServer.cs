using System.Net;
using System.Text;

namespace Zomu.LocalServers.Http;

/// <summary>
/// The master server's endpoints on loopback. "GetOssClient" (form field "AppId") answers the content
/// server's base address wrapped in one character on each side, as the client expects.
/// </summary>
public sealed class LocalMasterServer : HttpServerBase
{
    private readonly object _gate = new();
    private readonly List<string> _requests = new();

    /// <summary>The content base named to clients, for example "http://127.0.0.1:18081/2".</summary>
    public string ContentBase { get; set; } = string.Empty;

    /// <summary>When set, the exact reply body of "GetOssClient" (tests of broken replies).</summary>
    public string? OssReplyOverride { get; set; }

    /// <summary>"endpoint AppId" of every request so far.</summary>
    public IReadOnlyList<string> Requests
    {
        get { lock (_gate) return _requests.ToArray(); }
    }

    protected override void Handle(HttpListenerContext context)
    {
        var endpoint = context.Request.Url?.AbsolutePath.Trim('/') ?? string.Empty;
        if (endpoint != "GetOssClient" || context.Request.HttpMethod != "POST")
        {
            Reply(context, 404, Encoding.UTF8.GetBytes("unknown endpoint"), "text/plain");
            return;
        }
        using var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8);
        var form = ParseForm(reader.ReadToEnd());
        form.TryGetValue("AppId", out var appId);
        lock (_gate) _requests.Add(endpoint + " " + appId);
        if (string.IsNullOrEmpty(appId))
        {
            Reply(context, 400, Encoding.UTF8.GetBytes("AppId is required"), "text/plain");
            return;
        }
        var body = OssReplyOverride ?? "\"" + ContentBase + "\"";
        Reply(context, 200, Encoding.UTF8.GetBytes(body), "text/plain; charset=utf-8");
    }

    private static Dictionary<string, string> ParseForm(string text)
    {
        var fields = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var pair in text.Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            var eq = pair.IndexOf('=');
            var name = WebUtility.UrlDecode(eq < 0 ? pair : pair[..eq]);
            fields[name] = eq < 0 ? string.Empty : WebUtility.UrlDecode(pair[(eq + 1)..]);
        }
        return fields;
    }
}
