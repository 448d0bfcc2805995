using Zomu.Client.Core.Net;
using Zomu.Client.Core.Time;
using Zomu.Client.Core.Util;
using Zomu.Client.Session;

namespace Zomu.Client.Tests.Session;

public sealed class PlayerAndRoleTests : IDisposable
{
    public void Dispose()
    {
        PlayerData.playerVo = null;
        GameConnect.server = null;
        GameConnect.serverId = 0;
        TimerManager.serviceTime = 0;
    }

    [Fact]
    public void A_record_without_login_days_keeps_eight_and_fills_what_it_carries()
    {
        var vo = Util.ToObject<PlayerVo>("{\"guid\":1001,\"accountId\":\"a7\",\"name\":\"Ann\",\"level\":3,\"battleGroup\":[5,6],\"mCardPosList\":[{\"cardId\":5,\"index\":2,\"playerId\":1001}],\"timezone\":\"8\"}");
        Assert.Equal(8, vo.cumulativeLoginDays);
        Assert.Equal([5L, 6L], vo.battleGroup);
        Assert.Equal((5L, 2, 1001L), (vo.mCardPosList[0].cardId, vo.mCardPosList[0].index, vo.mCardPosList[0].playerId));
        Assert.Empty(vo.pay_item_count);
        PlayerData.playerVo = vo;
        Assert.Equal(8, ServerTimeZone.Hours());
    }

    [Fact]
    public void The_unique_user_id_joins_account_server_and_player_or_is_empty_without_a_server()
    {
        PlayerData.playerVo = new PlayerVo { accountId = "a7", guid = 1001 };
        Assert.Equal("", PlayerData.GetUserUnicodeID());
        GameConnect.server = ("127.0.0.1", 1);
        GameConnect.serverId = 3;
        Assert.Equal("a7-3-1001", PlayerData.GetUserUnicodeID());
    }

    [Theory]
    [InlineData(1_800_000, 600000)]
    [InlineData(10, 1000)]
    [InlineData(-50_000, 1000)]
    [InlineData(5_000, 5000)]
    public void A_refill_waits_until_the_server_time_within_its_bounds(long ahead, int delay)
    {
        TimerManager.serviceTime = 1_700_000_000_000;
        Assert.Equal(delay, UIRoleReception.RefillDelay(TimerManager.serviceTime + ahead, UIRoleReception.MaxPowerRefillDelay));
    }

    [Theory]
    [InlineData(1, "ui_account_login_elsewhere")]
    [InlineData(2, "ui_server_maintenance")]
    [InlineData(3, "ui_enter_the_fatigue")]
    [InlineData(0, "ui_enter_the_fatigue")]
    public void The_leave_notice_names_its_reason(int leaveType, string key) => Assert.Equal(key, UIRoleReception.LeaveText(leaveType));

    [Fact]
    public void Parameter_pushes_write_the_record_and_a_broken_number_leaves_it()
    {
        var vo = PlayerData.playerVo = new PlayerVo();
        var role = new UIRoleReception();
        role.ProcessNetMessage(10001, "{\"paramType\":16,\"paramValue\":\"3\"}", "");
        Assert.Equal(3, vo.buyTeamFubenCounts);
        role.ProcessNetMessage(10001, "{\"paramType\":22,\"paramValue\":\"4\"}", "");
        Assert.Equal(4, vo.buyTeamFubenCounts);
        role.ProcessNetMessage(10001, "{\"paramType\":17,\"paramValue\":\"9\"}", "");
        role.ProcessNetMessage(10001, "{\"paramType\":18,\"paramValue\":\"7\"}", "");
        role.ProcessNetMessage(10001, "{\"paramType\":18,\"paramValue\":\"7\"}", "");
        Assert.Equal([7, 7], vo.pay_item_count);
        Assert.Throws<FormatException>(() => role.ProcessNetMessage(10001, "{\"paramType\":2,\"paramValue\":\"x\"}", ""));
        Assert.Equal(0, vo.exp);
    }

    [Fact]
    public void A_random_name_is_a_first_part_and_a_second_part()
    {
        Assert.Equal("SunWind", UICreateRoleUtil.RandomName([("Sun", "Wind")], new Random(1)));
        Assert.Null(UICreateRoleUtil.RandomName([], new Random(1)));
        var name = UICreateRoleUtil.RandomName([("A", "1"), ("B", "2")], new Random(7))!;
        Assert.Matches("^[AB][12]$", name);
    }
}
