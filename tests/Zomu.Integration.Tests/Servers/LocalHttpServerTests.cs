using System.Net.Http;
using System.Net.Sockets;
using System.Text;
using Zomu.LocalServers.Http;

namespace Zomu.Integration.Tests.Servers;

/// <summary>The stand-ins' HTTP server: the client's requests, and what a broken or hostile client gets.</summary>
public sealed class LocalHttpServerTests : IDisposable
{
    private readonly EchoServer _server = new();

    public LocalHttpServerTests() => _server.Start();

    public void Dispose() => _server.Dispose();

    private sealed class EchoServer : HttpServerBase
    {
        protected override void Handle(HttpExchange exchange)
        {
            if (exchange.Path == "/boom") throw new InvalidOperationException("the handler broke");
            Reply(exchange, 200, Encoding.UTF8.GetBytes(exchange.Method + " " + exchange.Path + " ? " + exchange.Query + " : " + Encoding.UTF8.GetString(exchange.Body)), "text/plain");
        }
    }

    private TcpClient Raw(string text)
    {
        var client = new TcpClient();
        client.Connect("127.0.0.1", _server.Port);
        if (text.Length > 0) client.GetStream().Write(Encoding.ASCII.GetBytes(text));
        return client;
    }

    /// <summary>What the server sends back until it closes the connection.</summary>
    private static string ReadToClose(TcpClient client, double seconds = 5)
    {
        var stream = client.GetStream();
        stream.ReadTimeout = (int)(seconds * 1000);
        var got = new MemoryStream();
        var chunk = new byte[4096];
        try
        {
            int n;
            while ((n = stream.Read(chunk, 0, chunk.Length)) > 0) got.Write(chunk, 0, n);
        }
        catch (IOException e) when (e.InnerException is SocketException { SocketErrorCode: SocketError.ConnectionReset })
        {
            // closed hard
        }
        return Encoding.ASCII.GetString(got.ToArray());
    }

    [Fact]
    public async Task Requests_after_one_another_on_a_kept_connection_each_get_their_answer_and_a_failing_one_a_500()
    {
        using var http = new HttpClient();
        Assert.Equal("GET /a%20b ? x=1&y=%26 : ", await http.GetStringAsync(_server.Address + "/a%20b?x=1&y=%26"));
        using var form = new StringContent("AppId=7", Encoding.UTF8, "application/x-www-form-urlencoded");
        var posted = await http.PostAsync(_server.Address + "/form", form);
        Assert.Equal("POST /form ?  : AppId=7", await posted.Content.ReadAsStringAsync());
        var boom = await http.GetAsync(_server.Address + "/boom");
        Assert.Equal(500, (int)boom.StatusCode);
        Assert.Equal("GET /after ?  : ", await http.GetStringAsync(_server.Address + "/after"));
    }

    [Theory]
    [InlineData("GARBAGE\r\n\r\n", "400 Bad Request")]
    [InlineData("GET / HTTP/1.1\r\nContent-Length: 99999999\r\n\r\n", "413 Payload Too Large")]
    [InlineData("POST / HTTP/1.1\r\nTransfer-Encoding: chunked\r\n\r\n", "411 Length Required")]
    public void A_broken_request_is_answered_with_its_status_and_the_connection_closed(string request, string status)
    {
        using var client = Raw(request);
        Assert.StartsWith("HTTP/1.1 " + status, ReadToClose(client));
    }

    [Fact]
    public void A_head_past_its_ceiling_is_refused()
    {
        using var client = Raw("GET / HTTP/1.1\r\nX-Filler: " + new string('x', HttpServerBase.MaxHeadBytes + 10));
        Assert.StartsWith("HTTP/1.1 431", ReadToClose(client));
    }

    [Fact]
    public void A_request_never_finished_and_a_kept_connection_left_idle_are_closed_in_their_time()
    {
        _server.RequestTimeout = TimeSpan.FromMilliseconds(300);
        _server.IdleTimeout = TimeSpan.FromMilliseconds(600);
        using var slow = Raw("GET / HTTP/1.1\r\nHost: x\r\n");
        using var idle = Raw("");
        Assert.Equal(string.Empty, ReadToClose(slow, 3));
        Assert.Equal(string.Empty, ReadToClose(idle, 3));
        Wait.Until(() => _server.OpenConnections == 0, "both to be dropped", TimeSpan.FromSeconds(3));
    }

    [Fact]
    public async Task At_the_cap_the_connection_idle_longest_makes_room_and_a_new_request_is_answered()
    {
        _server.MaxConnections = 3;
        using var oldest = Raw("");
        Thread.Sleep(50);
        using var second = Raw("");
        using var third = Raw("");
        Wait.Until(() => _server.OpenConnections == 3, "three connections");
        using var http = new HttpClient();
        Assert.Equal("GET /new ?  : ", await http.GetStringAsync(_server.Address + "/new"));
        Assert.Equal(string.Empty, ReadToClose(oldest, 3));
    }
}
