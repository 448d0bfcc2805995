using System.Net;
using System.Text;

namespace Zomu.LocalServers.Http;

/// <summary>
/// Serves the versioned folder the content build writes ("1/Android/...", "2/Android/..."): GET of a
/// path below the root, the query ignored. Tests may replace a file's bytes or take it away, and read
/// which paths were asked for.
/// </summary>
public sealed class LocalContentServer : HttpServerBase
{
    private readonly object _gate = new();
    private readonly List<string> _requests = new();
    private readonly Dictionary<string, byte[]?> _overrides = new(StringComparer.Ordinal);

    public LocalContentServer(string root)
    {
        Root = Path.GetFullPath(root);
    }

    public string Root { get; }

    /// <summary>Every path asked for so far, without its query.</summary>
    public IReadOnlyList<string> Requests
    {
        get { lock (_gate) return _requests.ToArray(); }
    }

    public void ClearRequests()
    {
        lock (_gate) _requests.Clear();
    }

    /// <summary>Serves <paramref name="body"/> for the path (for example "2/Android/Android.zip"); null answers 404.</summary>
    public void Override(string path, byte[]? body)
    {
        lock (_gate) _overrides[path.TrimStart('/')] = body;
    }

    public void ClearOverrides()
    {
        lock (_gate) _overrides.Clear();
    }

    /// <summary>The bytes the server holds for a path, as it would serve them.</summary>
    public byte[]? Read(string path)
    {
        path = path.TrimStart('/');
        lock (_gate)
        {
            if (_overrides.TryGetValue(path, out var replaced)) return replaced;
        }
        var file = Path.GetFullPath(Path.Combine(Root, path));
        if (!file.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal) || !File.Exists(file)) return null;
        return File.ReadAllBytes(file);
    }

    protected override void Handle(HttpExchange context)
    {
        var path = Uri.UnescapeDataString(context.Path).TrimStart('/');
        lock (_gate) Remember(_requests, path);
        var body = context.Method == "GET" ? Read(path) : null;
        if (body == null)
        {
            Reply(context, 404, Encoding.UTF8.GetBytes("not found"), "text/plain");
            return;
        }
        Reply(context, 200, body, "application/octet-stream");
    }
}
