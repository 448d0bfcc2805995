using System.Globalization;
using Zomu.Client.Activities;
using Zomu.Client.City;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Net;
using Zomu.Client.Core.Time;
using Zomu.Client.Guild;
using Zomu.Client.Tests.Battle;
using Zomu.Client.UI;

namespace Zomu.Client.Tests.Hub;

/// <summary>
/// The hub's state of one account: the marquee's pacing on a stepped clock, the entries that open a screen on
/// their last reply, the operations button's activity check, and the end of the state with its account.
/// </summary>
[Collection("EngineLog")]
public sealed class MainCityStateTests : IDisposable
{
    private readonly BattleScope _s = new(scene: true);
    private readonly List<(long at, string text)> _shown = new();
    private readonly Handler<UIChatMessageRecord> _onShow;
    private long _now = 1_800_000_000_000;

    public MainCityStateTests()
    {
        _onShow = chat => _shown.Add((_now, chat.content ?? string.Empty));
        MessageCenter.AddMessage(EMessage.Show_Chat, _onShow);
        TimerManager.serviceTime = _now;
    }

    public void Dispose()
    {
        MessageCenter.RemoveMessage(EMessage.Show_Chat, _onShow);
        DeviceClock.Reset();
        UIMainCityUtil.Existing?.Dispose();
        _s.Dispose();
    }

    /// <summary>Runs the frames of <paramref name="ms"/> with the server clock following them.</summary>
    private void Wait(int ms)
    {
        for (var t = 0; t < ms; t += 50)
        {
            _now += 50;
            TimerManager.serviceTime = _now;
            _s.Run(0.05);
        }
    }

    private static void Chat(string text) => MessageCenter.PostMessage(EMessage.Chat_Add, new UIChatMessageRecord { content = text });

    [Fact]
    public void Chat_lines_reach_the_marquee_at_least_a_second_apart_and_the_loop_ends_when_none_wait()
    {
        _ = UIMainCityUtil.instance;
        var start = _now;
        Chat("a");
        Wait(200);
        Chat("b");
        Chat("c");
        Assert.Equal(["a"], _shown.Select(s => s.text));
        Wait(3000);
        Assert.Equal(["a", "b", "c"], _shown.Select(s => s.text));
        Assert.All(_shown.Zip(_shown.Skip(1)), p => Assert.InRange(p.Second.at - p.First.at, 950, 1100));
        Assert.InRange(_shown[1].at - start, 950, 1100);

        // after a quiet second and more, a new line goes out at once
        Chat("d");
        Assert.Equal("d", _shown[^1].text);
        Assert.Equal(0, UIMainCityUtil.instance.waitCount);
    }

    [Fact]
    public void After_a_forced_logout_and_a_new_login_each_chat_line_reaches_the_marquee_once()
    {
        _ = UIMainCityUtil.instance;
        UIMainCityUtil.IsInBattle = true;
        ClientReset.Account();
        _ = UIMainCityUtil.instance;
        Assert.False(UIMainCityUtil.IsInBattle);
        Assert.True(UIMainCityUtil.IsInMainCity);
        Chat("one");
        Wait(2500);
        Assert.Equal(["one"], _shown.Select(s => s.text));
    }

    [Fact]
    public void The_hub_flag_follows_the_panels_leaving_and_coming_back()
    {
        Assert.True(UIMainCityUtil.IsInMainCity);
        MessageCenter.PostMessage(EMessage.Leave_Main_City);
        Assert.False(UIMainCityUtil.IsInMainCity);
        MessageCenter.PostMessage(EMessage.Back_Main_City);
        Assert.True(UIMainCityUtil.IsInMainCity);
    }

    private static readonly (ENetModule module, int cmd) SignInfo = (ENetModule.QIANDAO, (int)ESignCmd.QIANDAO_INFO);
    private static readonly (ENetModule module, int cmd) ChargeInfo = (ENetModule.WELFARE, (int)EWelfareCmd.GET_INFO);
    private static readonly (ENetModule module, int cmd) FundInfo = (ENetModule.WELFARE, (int)EWelfareCmd.GET_FUND_INFO);
    private static readonly (ENetModule module, int cmd) ExchangeInfo = (ENetModule.WELFARE, (int)EWelfareCmd.GET_EXCHANGE_INFO);

    private static void Reply((ENetModule module, int cmd) reply) => UIMainCityUtil.CheckEnterWelfare(reply.module, reply.cmd);

    [Fact]
    public void The_welfare_screen_opens_once_each_of_the_last_entrys_four_replies_came_with_that_entrys_page()
    {
        _s.Watch(EMessage.Open_View);
        // a reply nobody awaits opens nothing, and neither does it count for the next entry
        Reply(ChargeInfo);
        UIMainCityUtil.SetWelfareRequestNum(UIWelfareType.Sign);
        Reply(SignInfo);
        Reply(ChargeInfo);
        // a new entry waits for all four again
        UIMainCityUtil.SetWelfareRequestNum(UIWelfareType.Exchange);
        Reply(SignInfo);
        Reply(ExchangeInfo);
        // a second exchange reply (a level-up's refresh) counts once only
        Reply(ExchangeInfo);
        Reply(FundInfo);
        Reply((ENetModule.WELFARE, (int)EWelfareCmd.GET_NEWPLAYERCHONG));
        Assert.Empty(_s.Messages.Opened);
        Reply(ChargeInfo);
        var (id, data) = Assert.Single(_s.Messages.OpenedWithData);
        Assert.Equal(EPanelID.Welfare, id);
        Assert.Equal(UIWelfareType.Exchange, data.data);
        // a refresh from inside the screen opens nothing
        Reply(ExchangeInfo);
        Reply(SignInfo);
        Assert.Single(_s.Messages.Opened);
        Assert.Equal(8, _s.Sent().Count);
    }

    [Fact]
    public void The_operations_screen_opens_on_the_second_reply_and_the_first_top_up_only_when_asked()
    {
        _s.Watch(EMessage.Open_View);
        UIMainCityUtil.SetOperateRequestNum();
        UIMainCityUtil.CheckEnterOperate();
        Assert.Empty(_s.Messages.Opened);
        UIMainCityUtil.CheckEnterOperate();
        UIMainCityUtil.CheckEnterOperate();
        Assert.Equal([EPanelID.Operate], _s.Messages.Opened);
        // the entry itself asks for both activities, top-up then cost, whoever starts it
        Assert.Equal(["22/1 1", "22/1 2"], _s.Sent().Select(f => f.module + "/" + f.cmd + " " + System.Text.Json.Nodes.JsonNode.Parse(f.body)!["activityId"]));

        UIMainCityUtil.OpenFirstCharge();
        Assert.False(UIMainCityUtil.OpenFirstBtn);
        UIMainCityUtil.OpenFirstBtn = true;
        UIMainCityUtil.OpenFirstCharge();
        Assert.False(UIMainCityUtil.OpenFirstBtn);
    }

    public static TheoryData<string, int, bool, string?, bool> Rows() => new()
    {
        { "cumulative top-up on", 1, true, "topup", true },
        { "cumulative top-up hidden", 1, false, "topup", false },
        { "cumulative top-up without its data", 1, true, null, false },
        { "cumulative top-up only about to be selected", 1, true, "selecting", false },
        { "cumulative cost on", 2, true, "cost", true },
        { "cumulative cost only about to be selected", 2, true, "selecting", false },
        { "second festival on", 3, true, "festival2", true },
        { "first festival without its data", 4, true, null, false },
        { "first top-up inside its window", 5, false, null, true },
        { "festival sign-in on", 6, true, "register", true },
        { "roulette inside its window", 16, true, null, true },
        { "roulette hidden", 16, false, null, false },
        { "a row no tab stands for", 7, true, "topup", false },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Each_operations_row_is_on_by_its_own_rule(string what, int id, bool visible, string? data, bool on)
    {
        var ops = UIOperationsDataMgr.instance;
        ops.isCumulativeTopup = data == "topup";
        ops.isCumulativeCost = data == "cost";
        // a tab about to be selected by the next reply says nothing of whether its activity runs
        ops.isOpenCumulativeTopup = data == "selecting";
        ops.isOpenCumulativeCost = data == "selecting";
        ops.isFestivalTwo = data == "festival2";
        ops.isFestivalOne = data == "festival1";
        UIActivityMgr.BtnBool = data == "register";
        try
        {
            Assert.True(on == UIMainCityUtil.IsOn(Row(id, visible, -60, 60)), what);
        }
        finally
        {
            UIActivityMgr.BtnBool = false;
        }
    }

    [Theory]
    [InlineData(5)]
    [InlineData(16)]
    public void The_first_top_up_and_the_roulette_follow_the_server_clock_not_the_device_clock(int id)
    {
        // the window is over by the server's clock; the device's clock, set back a day, still lies inside it
        DeviceClock.UtcNow = () => TimerUtils.GetServerTime().ToUniversalTime().AddDays(-1);
        Assert.False(UIMainCityUtil.IsOn(Row(id, true, -1500, -60)));
        Assert.True(UIMainCityUtil.IsOn(Row(id, true, -60, 60)));
    }

    /// <summary>An operations row whose window runs from <paramref name="from"/> to <paramref name="to"/> minutes around the server's now.</summary>
    private static OperationsActivityCfg Row(int id, bool visible, int from, int to)
    {
        var now = TimerUtils.GetServerTime();
        string At(int minutes) => now.AddMinutes(minutes).ToString(CfgDate.Format, CultureInfo.InvariantCulture);
        return new OperationsActivityCfg { id = id, isvisible = visible ? 1 : 0, openTime = At(from), endTime = At(to) };
    }
}
