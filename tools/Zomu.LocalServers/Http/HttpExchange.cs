namespace Zomu.LocalServers.Http;

/// <summary>One HTTP request as a server's handler sees it, and the answer it gives.</summary>
public sealed class HttpExchange
{
    internal HttpExchange(string method, string path, string query, byte[] body)
    {
        Method = method;
        Path = path;
        Query = query;
        Body = body;
    }

    public string Method { get; }

    /// <summary>The path as sent, still escaped, without the query.</summary>
    public string Path { get; }

    /// <summary>The query without its '?', still escaped; empty when there is none.</summary>
    public string Query { get; }

    public byte[] Body { get; }

    public int Status { get; private set; } = 200;

    public byte[] ResponseBody { get; private set; } = [];

    public string ContentType { get; private set; } = "text/plain";

    public void Reply(int status, byte[] body, string contentType)
    {
        Status = status;
        ResponseBody = body;
        ContentType = contentType;
    }
}
