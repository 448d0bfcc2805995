using Zomu.Client.Core.Events;
using Zomu.Client.UI;

namespace Zomu.Testing;

/// <summary>
/// What the client posts on its message bus while a test watches: every screen asked open or hidden (by
/// <c>Open_View</c> and <c>Hide_View</c>, with or without data), every loading bar value, and the events named to
/// <see cref="Watch"/>. A client's restart in the process clears the bus, so make it after the start.
/// </summary>
public sealed class MessageRecorder : IDisposable
{
    private readonly List<(string what, EPanelID id)> _views = new();
    private readonly List<EPanelID> _opened = new();
    private readonly List<(EPanelID id, PanelData data)> _openedWithData = new();
    private readonly List<(float fraction, string text)> _loading = new();
    private readonly List<EMessage> _events = new();
    private readonly Dictionary<EMessage, Handler> _watched = new();
    private readonly List<(EMessage id, object? arg)> _posted = new();
    private readonly Dictionary<EMessage, Handler<object?>> _watchedWithArgument = new();
    private readonly Handler<EPanelID> _onOpen;
    private readonly Handler<EPanelID, PanelData> _onOpenWithData;
    private readonly Handler<EPanelID> _onHide;
    private readonly Handler<float, string> _onLoading;
    private readonly List<(double time, string what)> _timeline = new();
    private Func<double>? _clock;

    public MessageRecorder()
    {
        _onOpen = id =>
        {
            _views.Add(("open", id));
            _opened.Add(id);
            Note("open " + id);
        };
        _onOpenWithData = (id, data) =>
        {
            _opened.Add(id);
            _openedWithData.Add((id, data));
            Note("open " + id);
        };
        _onHide = id =>
        {
            _views.Add(("hide", id));
            Note("hide " + id);
        };
        _onLoading = (fraction, text) =>
        {
            _loading.Add((fraction, text));
            Note("loading " + text);
        };
        MessageCenter.AddMessage(EMessage.Open_View, _onOpen);
        MessageCenter.AddMessage(EMessage.Open_View, _onOpenWithData);
        MessageCenter.AddMessage(EMessage.Hide_View, _onHide);
        MessageCenter.AddMessage(EMessage.Loading_Map_Set_Value, _onLoading);
    }

    /// <summary>Screens asked open (without data) or hidden, in order, as ("open", id) or ("hide", id).</summary>
    public List<(string what, EPanelID id)> Views => _views;

    /// <summary>Every screen asked open, with data or without, in order.</summary>
    public List<EPanelID> Opened => _opened;

    public List<EPanelID> Hidden => _views.Where(v => v.what == "hide").Select(v => v.id).ToList();

    public List<(EPanelID id, PanelData data)> OpenedWithData => _openedWithData;

    /// <summary>The loading bar's values and labels, in order.</summary>
    public List<(float fraction, string text)> Loading => _loading;

    /// <summary>The watched events, in order.</summary>
    public List<EMessage> Events => _events;

    /// <summary>The events watched with <see cref="WatchArgument"/> posted with one argument, with it, in order.</summary>
    public List<(EMessage id, object? arg)> Posted => _posted;

    /// <summary>
    /// With a clock, what is recorded, in order and at the clock's time: "open X", "hide X", "loading T", a watched
    /// event's name (with " " and its argument when it has one), and the test's own notes.
    /// </summary>
    public List<(double time, string what)> Timeline => _timeline;

    /// <summary>Stamps every record from now on with the clock's time (seconds) into <see cref="Timeline"/>.</summary>
    public MessageRecorder Timed(Func<double> clock)
    {
        _clock = clock;
        return this;
    }

    /// <summary>A line of the test's own in the timeline, at the clock's time; nothing without a clock.</summary>
    public void Note(string what)
    {
        if (_clock is { } clock) _timeline.Add((clock(), what));
    }

    /// <summary>The time of the first timeline entry at or after <paramref name="from"/> that matches; fails naming what was awaited.</summary>
    public double TimeOf(string what, double from = double.MinValue, bool prefix = false)
    {
        foreach (var (time, entry) in _timeline)
        {
            if (time >= from && (prefix ? entry.StartsWith(what, StringComparison.Ordinal) : entry == what)) return time;
        }
        throw new Xunit.Sdk.XunitException("the timeline has no \"" + what + "\" from " + from + "s: " + string.Join(" | ", _timeline.Select(t => t.time.ToString("0.000", System.Globalization.CultureInfo.InvariantCulture) + " " + t.what)));
    }

    /// <summary>Records the posts of these events that carry one argument, with the argument.</summary>
    public MessageRecorder WatchArgument(params EMessage[] ids)
    {
        foreach (var id in ids)
        {
            if (_watchedWithArgument.ContainsKey(id)) continue;
            Handler<object?> h = arg =>
            {
                _posted.Add((id, arg));
                Note(id + " " + arg);
            };
            _watchedWithArgument[id] = h;
            MessageCenter.AddMessage(id, h);
        }
        return this;
    }

    /// <summary>Records these events too.</summary>
    public MessageRecorder Watch(params EMessage[] ids)
    {
        foreach (var id in ids)
        {
            if (_watched.ContainsKey(id)) continue;
            Handler h = () =>
            {
                _events.Add(id);
                Note(id.ToString());
            };
            _watched[id] = h;
            MessageCenter.AddMessage(id, h);
        }
        return this;
    }

    public void Dispose()
    {
        MessageCenter.RemoveMessage(EMessage.Open_View, _onOpen);
        MessageCenter.RemoveMessage(EMessage.Open_View, _onOpenWithData);
        MessageCenter.RemoveMessage(EMessage.Hide_View, _onHide);
        MessageCenter.RemoveMessage(EMessage.Loading_Map_Set_Value, _onLoading);
        foreach (var (id, h) in _watched) MessageCenter.RemoveMessage(id, h);
        foreach (var (id, h) in _watchedWithArgument) MessageCenter.RemoveMessage(id, h);
    }
}
