using Zomu.Client.City;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Time;
using Zomu.Client.Guild;
using Zomu.Client.Tests.Support;

namespace Zomu.Client.Tests.Hub;

/// <summary>The one pacing of arriving chat lines for the marquee, on a server clock that moves with the frames.</summary>
public sealed class ChatPacingTests : IDisposable
{
    private const long Start = 1_800_000_000_000;

    private readonly SceneHost _host = new();
    private readonly List<(long at, string? content)> _shown = new();
    private readonly Handler<UIChatMessageRecord> _onShow;

    public ChatPacingTests()
    {
        ClientReset.Account();
        TimerManager.serviceTime = Start;
        UIMainCityUtil.ListenChat();
        UIChatDataMgr.instance.SetData(new List<UIChatMessageRecord>());
        _onShow = c => _shown.Add((TimerManager.serviceTime - Start, c.content));
        MessageCenter.AddMessage(EMessage.Show_Chat, _onShow);
    }

    public void Dispose()
    {
        MessageCenter.RemoveMessage(EMessage.Show_Chat, _onShow);
        ClientReset.Account();
        TimerManager.serviceTime = 0;
        _host.Dispose();
    }

    /// <summary>Frames for <paramref name="ms"/> milliseconds, the server clock following the engine's.</summary>
    private void Run(int ms)
    {
        var until = _host.Clock.Now + (ms / 1000.0);
        while (_host.Clock.Now < until - 1e-9)
        {
            _host.Tick();
            TimerManager.serviceTime = Start + (long)Math.Round(_host.Clock.Now * 1000);
        }
    }

    private static void Say(string text) => UIChatDataMgr.instance.AddData(new UIChatMessageRecord { name = "A", content = text });

    [Fact]
    public void Two_lines_half_a_second_apart_show_a_second_apart_and_a_later_one_at_once()
    {
        Run(2000);
        var t0 = TimerManager.serviceTime - Start;
        Say("one");
        Run(500);
        Say("two");
        Run(1500);
        Assert.Equal(["one", "two"], _shown.Select(s => s.content));
        Assert.Equal(t0, _shown[0].at);
        // the tick comes within a frame of a second after the first line
        Assert.InRange(_shown[1].at - _shown[0].at, 975, 1020);

        Run(1200);
        var t3 = TimerManager.serviceTime - Start;
        Say("three");
        Assert.Equal((t3, "three"), _shown[2]);
    }

    [Fact]
    public void A_line_just_after_the_loop_ended_still_shows()
    {
        Run(2000);
        Say("one");
        // the loop ends at its first empty tick, 1000 ms on; a line inside the 1001 ms spacing waits, and is not lost
        Run(1000);
        Say("late");
        Run(1500);
        Assert.Equal(["one", "late"], _shown.Select(s => s.content));
    }
}
