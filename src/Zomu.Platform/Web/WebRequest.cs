using System.Net;
using System.Net.Http.Headers;
using Zomu.Platform.Resources;

namespace Zomu.Platform.Web;

/// <summary>
/// One GET, form POST or file read (for the packaged assets) over HttpClient. The transfer runs on
/// the thread pool, but its end is seen only when the request is polled on the main thread (once per
/// frame by <see cref="WebRequestPoller"/>): until then <c>isDone</c> stays false and the result
/// fields keep their empty values. Only http, https and file addresses are accepted.
/// </summary>
public sealed class WebRequest : PolledOperation
{
    private const int ChunkSize = 1 << 16;

    private static readonly Lazy<HttpClient> Client = new(CreateClient);

    private readonly IReadOnlyList<KeyValuePair<string, string>>? _form;
    private CancellationTokenSource? _cancel;
    private CancellationTokenSource? _idle;
    private Task<Outcome>? _transfer;
    private long _received;
    private long _expected = -1;
    private volatile bool _aborted;

    private WebRequest(string url, string method, IReadOnlyList<KeyValuePair<string, string>>? form)
    {
        this.url = url ?? throw new ArgumentNullException(nameof(url));
        this.method = method;
        _form = form;
    }

    /// <summary>Seconds the whole transfer may take; 0 waits for as long as it takes. Set before <see cref="Send()"/>.</summary>
    public int timeout { get; set; }

    /// <summary>
    /// Seconds the transfer may go without receiving a byte (the answer's headers or its body) before it fails; 0 waits
    /// for as long as it takes. A slow transfer that keeps receiving is not cut. Set before <see cref="Send()"/>.
    /// </summary>
    public int idleTimeout { get; set; }

    /// <summary>
    /// The most body bytes the request keeps, counted as the caller gets them (after any transfer decompression); a
    /// longer body fails the request as soon as it passes the mark. 0 keeps any length. Set before <see cref="Send()"/>.
    /// </summary>
    public long maxBytes { get; set; }

    public string url { get; }

    /// <summary>"GET" or "POST".</summary>
    public string method { get; }

    /// <summary>Null on success; otherwise why the request failed (transport, timeout, an HTTP status of 400 or more, a missing file).</summary>
    public string? error { get; private set; }

    /// <summary>The HTTP status; 0 for file reads and for requests that got no response.</summary>
    public long responseCode { get; private set; }

    /// <summary>The body received (also on an HTTP error status); empty until done.</summary>
    public byte[] bytes { get; private set; } = [];

    /// <summary>The body as UTF-8 text; empty until done.</summary>
    public string text => _text ??= TextAsset.DecodeUtf8(bytes);

    private string? _text;

    /// <summary>Bytes received so far, as of the last poll.</summary>
    public long downloadedBytes { get; private set; }

    public bool isSent => _transfer is not null;

    public static WebRequest Get(string url) => new(url, "GET", null);

    /// <summary>A POST of the fields as "application/x-www-form-urlencoded".</summary>
    public static WebRequest PostForm(string url, IEnumerable<KeyValuePair<string, string>> fields)
    {
        ArgumentNullException.ThrowIfNull(fields);
        return new(url, "POST", fields.ToArray());
    }

    /// <summary>Starts the transfer and hands the request to the default poller, which the host polls every frame.</summary>
    public WebRequest Send() => Send(WebRequestPoller.Default);

    /// <summary>Starts the transfer, to be polled by <paramref name="poller"/> (or by the caller when null).</summary>
    public WebRequest Send(WebRequestPoller? poller)
    {
        if (_transfer is not null) throw new InvalidOperationException($"request to '{url}' was already sent");
        if (timeout < 0 || idleTimeout < 0 || maxBytes < 0) throw new InvalidOperationException("timeout, idleTimeout and maxBytes cannot be negative");
        _cancel = new CancellationTokenSource();
        if (timeout > 0) _cancel.CancelAfter(TimeSpan.FromSeconds(timeout));
        var token = _cancel.Token;
        if (idleTimeout > 0)
        {
            _idle = CancellationTokenSource.CreateLinkedTokenSource(token);
            _idle.CancelAfter(TimeSpan.FromSeconds(idleTimeout));
            token = _idle.Token;
        }
        _transfer = Task.Run(() => RunAsync(token));
        poller?.Track(this);
        return this;
    }

    /// <summary>Stops the transfer; the request ends with the error "aborted" at the next poll.</summary>
    public void Abort()
    {
        _aborted = true;
        try
        {
            _cancel?.Cancel();
        }
        catch (ObjectDisposedException)
        {
            // the transfer has already ended; the poll reports its own outcome
        }
    }

    internal Task Transfer => _transfer ?? Task.CompletedTask;

    protected override bool TryComplete()
    {
        downloadedBytes = Interlocked.Read(ref _received);
        if (_transfer is null || !_transfer.IsCompleted) return false;
        var outcome = _transfer.IsCompletedSuccessfully
            ? _transfer.Result
            : new Outcome($"request failed: {_transfer.Exception?.GetBaseException().Message}", 0, []);
        error = outcome.Error;
        responseCode = outcome.Code;
        bytes = outcome.Body;
        _text = null;
        downloadedBytes = outcome.Body.Length;
        return true;
    }

    protected override float CurrentProgress()
    {
        var expected = Interlocked.Read(ref _expected);
        return expected > 0 ? (float)((double)Interlocked.Read(ref _received) / expected) : 0f;
    }

    private async Task<Outcome> RunAsync(CancellationToken token)
    {
        try
        {
            if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return new Outcome($"'{url}' is not an absolute address", 0, []);
            if (uri.IsFile) return await ReadFileAsync(uri, token).ConfigureAwait(false);
            if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
                return new Outcome($"unsupported address scheme '{uri.Scheme}' in '{url}' (only http, https and file)", 0, []);
            return await FetchAsync(uri, token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
            if (_aborted) return new Outcome("aborted", 0, []);
            return new Outcome(_cancel!.IsCancellationRequested ? $"timed out after {timeout} s" : $"no data received for {idleTimeout} s", 0, []);
        }
        catch (InvalidDataException e)
        {
            // a body past the limit, or a compressed body that does not unpack
            return new Outcome(e.Message, 0, []);
        }
        catch (HttpRequestException e)
        {
            return new Outcome(e.Message, 0, []);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new Outcome(e.Message, 0, []);
        }
        finally
        {
            _idle?.Dispose();
            _cancel?.Dispose();
        }
    }

    private async Task<Outcome> FetchAsync(Uri uri, CancellationToken token)
    {
        using var message = new HttpRequestMessage(method == "POST" ? HttpMethod.Post : HttpMethod.Get, uri);
        if (_form is not null) message.Content = new FormUrlEncodedContent(_form);
        using var response = await Client.Value.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
        StillReceiving();
        var body = await ReadBodyAsync(response.Content, token).ConfigureAwait(false);
        var code = (int)response.StatusCode;
        var failure = code >= 400 ? $"HTTP {code} {response.ReasonPhrase ?? ((HttpStatusCode)code).ToString()}" : null;
        return new Outcome(failure, code, body);
    }

    private async Task<byte[]> ReadBodyAsync(HttpContent content, CancellationToken token)
    {
        if (content.Headers.ContentLength is { } length)
        {
            CheckLength(length);
            Interlocked.Exchange(ref _expected, length);
        }
        await using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        return await CopyWithProgressAsync(stream, token).ConfigureAwait(false);
    }

    private async Task<Outcome> ReadFileAsync(Uri uri, CancellationToken token)
    {
        if (method != "GET") return new Outcome($"cannot {method} to the file address '{url}'", 0, []);
        var path = uri.LocalPath;
        if (!File.Exists(path)) return new Outcome($"file not found: '{path}'", 0, []);
        await using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, ChunkSize, useAsync: true);
        CheckLength(stream.Length);
        Interlocked.Exchange(ref _expected, stream.Length);
        return new Outcome(null, 0, await CopyWithProgressAsync(stream, token).ConfigureAwait(false));
    }

    private async Task<byte[]> CopyWithProgressAsync(Stream source, CancellationToken token)
    {
        var expected = Interlocked.Read(ref _expected);
        var room = maxBytes > 0 ? Math.Min(maxBytes, 1 << 24) : 1 << 24;
        await using var buffer = new MemoryStream(expected is > 0 and < int.MaxValue ? (int)Math.Min(expected, room) : ChunkSize);
        var chunk = new byte[ChunkSize];
        int got;
        while ((got = await source.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
        {
            StillReceiving();
            CheckLength(buffer.Length + got);
            buffer.Write(chunk, 0, got);
            Interlocked.Add(ref _received, got);
        }
        return buffer.ToArray();
    }

    /// <summary>Bytes have arrived: the idle clock starts again.</summary>
    private void StillReceiving()
    {
        if (idleTimeout <= 0) return;
        try
        {
            _idle?.CancelAfter(TimeSpan.FromSeconds(idleTimeout));
        }
        catch (ObjectDisposedException)
        {
            // the transfer has ended
        }
    }

    private void CheckLength(long length)
    {
        if (maxBytes > 0 && length > maxBytes)
            throw new InvalidDataException($"the body is longer than the {maxBytes} bytes it may have");
    }

    private static HttpClient CreateClient()
    {
        var handler = new SocketsHttpHandler
        {
            // a server that never answers the connection must not hold a request forever, even without a timeout
            ConnectTimeout = TimeSpan.FromSeconds(15),
            PooledConnectionLifetime = TimeSpan.FromMinutes(2),
            AutomaticDecompression = DecompressionMethods.All,
        };
        var client = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
        client.DefaultRequestHeaders.UserAgent.Add(new ProductInfoHeaderValue("Zomu", "1.0"));
        return client;
    }

    private sealed record Outcome(string? Error, int Code, byte[] Body);
}
