namespace Zomu.Platform.Web;

/// <summary>
/// Polls the web requests in flight once per frame on the main thread, so that each request's end
/// becomes visible at a frame boundary; finished requests are dropped.
/// </summary>
public sealed class WebRequestPoller
{
    private readonly object _gate = new();
    // hosts on several threads (tests) share the default poller; one poll at a time keeps the scratch list sound
    private readonly object _pollGate = new();
    private readonly List<WebRequest> _active = new();
    private readonly List<WebRequest> _frame = new();

    /// <summary>The poller that <see cref="WebRequest.Send()"/> uses; the host calls its <see cref="PollAll"/> every frame.</summary>
    public static WebRequestPoller Default { get; } = new();

    public int ActiveCount
    {
        get
        {
            lock (_gate) return _active.Count;
        }
    }

    public void Track(WebRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        lock (_gate)
        {
            if (!_active.Contains(request)) _active.Add(request);
        }
    }

    /// <summary>Polls every tracked request once; call from the main thread, once per frame.</summary>
    public void PollAll()
    {
        lock (_pollGate)
        {
            _frame.Clear();
            lock (_gate) _frame.AddRange(_active);
            foreach (var request in _frame) request.Poll();
            lock (_gate) _active.RemoveAll(r => r.isDone);
            _frame.Clear();
        }
    }
}
