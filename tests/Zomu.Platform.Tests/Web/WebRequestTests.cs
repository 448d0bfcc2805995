/*
 * Checks how web requests end: with a body, an error status, a failed connection, a timeout, a
 * passed size limit or an abort, over HTTP and from file addresses. A request is sent with a
 * poller, its transfer runs in the background, and its outcome shows only after the poller's next
 * poll. Most tests go through one helper that waits for the transfer, polls once and checks the
 * request on both sides of that poll. xUnit makes a new instance for each test case, so each has
 * its own server, folder and poller.
 */
using Zomu.Platform.Tests.Support;
using Zomu.Platform.Web;

namespace Zomu.Platform.Tests.Web;

public sealed class WebRequestTests : IDisposable
{
    private readonly LoopbackServer _server = new();
    private readonly TempFolder _temp = new();
    private readonly WebRequestPoller _poller = new();

    public void Dispose()
    {
        _server.Dispose();
        _temp.Dispose();
    }

    /// <summary>Waits for the transfer to end off the main thread, then polls once, as a frame would.</summary>
    private async Task<WebRequest> Finish(WebRequest request)
    {
        // Bounds a hung transfer, and is longer than any delay the server's routes make. Callers
        // must not poll between the end of the transfer and this helper, or the check that the
        // request is not yet done fails.
        await request.Transfer.WaitAsync(TimeSpan.FromSeconds(30));
        Assert.False(request.isDone);
        _poller.PollAll();
        Assert.True(request.isDone);
        return request;
    }

    [Fact]
    public async Task AGetCompletesOnlyWhenPolled()
    {
        // The gate starts closed, so the first poll is certain to find the request unfinished.
        var request = WebRequest.Get(_server.Url("/gate")).Send(_poller);
        _poller.PollAll();
        Assert.False(request.isDone);
        Assert.Equal(1, _poller.ActiveCount);

        _server.Gate.Release();
        await request.Transfer.WaitAsync(TimeSpan.FromSeconds(30));

        // the reply is in, but nothing of it is visible before the frame's poll
        Assert.False(request.isDone);
        Assert.Empty(request.bytes);
        Assert.Equal("", request.text);
        Assert.Equal(0, request.responseCode);
        _poller.PollAll();

        Assert.True(request.isDone);
        Assert.Null(request.error);
        Assert.Equal(200, request.responseCode);
        Assert.Equal("through the gate", request.text);
        Assert.Equal(1f, request.progress);
        Assert.Equal(0, _poller.ActiveCount);
    }

    [Fact]
    public async Task AFormPostSendsUrlEncodedFields()
    {
        var request = await Finish(WebRequest.PostForm(_server.Url("/echo"), [new("AppId", "7"), new("name", "a b&c=d")]).Send(_poller));

        Assert.Null(request.error);
        // The echo route returns the method, content type and body, so one string checks all
        // three. In the value "a b&c=d" the space becomes +, & becomes %26 and = becomes %3D,
        // which keeps it from splitting into further fields.
        Assert.Equal("POST application/x-www-form-urlencoded AppId=7&name=a+b%26c%3Dd", request.text);
    }

    [Fact]
    public async Task ALargeBodyArrivesWholeAndCountsItsBytes()
    {
        var request = await Finish(WebRequest.Get(_server.Url("/big")).Send(_poller));

        Assert.Equal(300_000, request.bytes.Length);
        Assert.Equal(300_000, request.downloadedBytes);
        // The route fills byte i with i % 251, so index 250 holds the highest value of the
        // pattern.
        Assert.Equal(250, request.bytes[250]);
    }

    [Fact]
    public async Task AnErrorStatusIsAnErrorWithItsCodeAndBody()
    {
        var request = await Finish(WebRequest.Get(_server.Url("/nowhere")).Send(_poller));

        Assert.Equal(404, request.responseCode);
        Assert.StartsWith("HTTP 404", request.error);
        Assert.Equal("no such page", request.text);
    }

    [Fact]
    public async Task ARefusedConnectionIsAnError()
    {
        // The port was free a moment ago and has no listener, so no reply comes and the response
        // code stays 0.
        var request = await Finish(WebRequest.Get($"http://127.0.0.1:{LoopbackServer.FreePort()}/hello").Send(_poller));

        Assert.False(string.IsNullOrEmpty(request.error));
        Assert.Equal(0, request.responseCode);
        Assert.Empty(request.bytes);
    }

    [Fact]
    public async Task ATimeoutEndsTheRequestWithAnError()
    {
        var request = WebRequest.Get(_server.Url("/slow"));
        // One second against a route that waits ten, so the timeout comes first.
        request.timeout = 1;

        await Finish(request.Send(_poller));

        Assert.Equal("timed out after 1 s", request.error);
    }

    [Fact]
    public async Task ATransferThatGoesSilentEndsWhileOneThatKeepsReceivingArrives()
    {
        var stalled = WebRequest.Get(_server.Url("/stall"));
        stalled.idleTimeout = 1;
        var started = DateTime.UtcNow;
        await Finish(stalled.Send(_poller));
        Assert.Equal("no data received for 1 s", stalled.error);
        // The lower bound leaves a little room for timer precision. The upper one is well under
        // the 20 seconds the route stays silent, so the end must come from the idle limit and not
        // from the server giving up.
        Assert.InRange(DateTime.UtcNow - started, TimeSpan.FromSeconds(0.9), TimeSpan.FromSeconds(8));

        // three seconds in all, never a second without bytes
        var slow = WebRequest.Get(_server.Url("/trickle"));
        // The pieces come 330 ms apart, about 3.3 seconds in total. A limit on the whole transfer
        // would fail here, while one that starts again with each piece does not.
        slow.idleTimeout = 1;
        await Finish(slow.Send(_poller));
        Assert.Null(slow.error);
        Assert.Equal(1000, slow.bytes.Length);
    }

    /// <summary>
    /// The limit is inclusive: 300,000 bytes fit in 300,000 but not in 299,999. The gzip body is
    /// far below 1,048,576 bytes when packed and far above it unpacked, so it fails only if
    /// unpacked bytes are counted. The trickled body announces no length, so its limit of 250 can
    /// be found passed only while reading, at the third piece of 100.
    /// </summary>
    [Theory]
    [InlineData("/big", 299_999, false)]
    [InlineData("/big", 300_000, true)]
    [InlineData("/bomb", 1 << 20, false)]
    [InlineData("/trickle", 250, false)]
    public async Task ABodyPastItsLimitFailsCountedAsUnpacked(string path, long limit, bool fits)
    {
        var request = WebRequest.Get(_server.Url(path));
        request.maxBytes = limit;
        await Finish(request.Send(_poller));
        if (fits)
        {
            Assert.Null(request.error);
            Assert.Equal(limit, request.bytes.Length);
            return;
        }
        Assert.Equal($"the body is longer than the {limit} bytes it may have", request.error);
        // What was read before the limit was passed is not handed out.
        Assert.Empty(request.bytes);
    }

    /// <summary>
    /// The size limit holds for file addresses as well, here passed by a single byte.
    /// </summary>
    [Fact]
    public async Task AFileLongerThanItsLimitFails()
    {
        var path = _temp.File("long.bin");
        File.WriteAllBytes(path, new byte[5000]);
        var request = WebRequest.Get(new Uri(path).AbsoluteUri);
        request.maxBytes = 4999;
        await Finish(request.Send(_poller));
        Assert.Equal("the body is longer than the 4999 bytes it may have", request.error);
    }

    [Fact]
    public async Task AnAbortedRequestEndsWithAnError()
    {
        var request = WebRequest.Get(_server.Url("/slow")).Send(_poller);
        // The route holds its answer for ten seconds, so the abort comes while the transfer is
        // unfinished. The error still appears only after a poll, as Finish checks.
        request.Abort();

        await Finish(request);

        Assert.Equal("aborted", request.error);
    }

    [Fact]
    public async Task AFileAddressReadsThePackagedFile()
    {
        var path = _temp.File("ManifestMap.ab");
        await File.WriteAllBytesAsync(path, [1, 2, 3, 4]);

        // AbsoluteUri turns the local path into a file address, which the same Send and poll path
        // handles without the server.
        var request = await Finish(WebRequest.Get(new Uri(path).AbsoluteUri).Send(_poller));

        Assert.Null(request.error);
        Assert.Equal(new byte[] { 1, 2, 3, 4 }, request.bytes);
    }

    /// <summary>
    /// Bad addresses do not throw from Get or Send; they end as requests with an error, after a
    /// poll like any other.
    /// </summary>
    [Theory]
    [InlineData("file", "no-such-file.ab", "file not found")]
    [InlineData("ftp", "ftp://127.0.0.1/file", "unsupported address scheme 'ftp'")]
    [InlineData("jar", "jar:file:///app.apk!/assets/x.ab", "unsupported address scheme 'jar'")]
    [InlineData("relative", "assets/x.ab", "not an absolute address")]
    public async Task AddressesThatCannotBeReadEndWithAnError(string label, string address, string reason)
    {
        // The file row needs a full path in this test's own folder, where the file is never
        // created; the other rows are used as written.
        var url = label == "file" ? new Uri(_temp.File(address)).AbsoluteUri : address;

        var request = await Finish(WebRequest.Get(url).Send(_poller));

        Assert.Contains(reason, request.error);
        Assert.Empty(request.bytes);
    }

    [Fact]
    public void ARequestIsSentOnce()
    {
        var request = WebRequest.Get(_server.Url("/hello")).Send(_poller);

        // The second Send throws at once, without a poll and whether or not the first transfer has
        // ended.
        Assert.Throws<InvalidOperationException>(() => request.Send(_poller));
    }
}
