/*
 * Covers the player record and the role messages that change it: reading the record from JSON, the
 * composed user id, the refill delay, the leave texts, the parameter pushes and the random names.
 * The push tests hand JSON to UIRoleReception.ProcessNetMessage, then read the changed field back
 * by its wire key and compare the events posted through MessageCenter. The player, connection and
 * server time are static state, which Dispose clears for the next test.
 */
using Zomu.Client.Activities;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Net;
using Zomu.Client.Core.Time;
using Zomu.Client.Core.Util;
using Zomu.Client.Guild;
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
        var vo = Util.ToObject<PlayerRecord>("{\"guid\":1001,\"accountId\":\"a7\",\"name\":\"Ann\",\"level\":3,\"battleGroup\":[5,6],\"mCardPosList\":[{\"cardId\":5,\"index\":2,\"playerId\":1001}],\"timezone\":\"8\"}");
        // The JSON has no cumulativeLoginDays, so this 8 is the record's own default. The 8 hours
        // checked below come from somewhere else, the "timezone" text.
        Assert.Equal(8, vo.cumulativeLoginDays);
        Assert.Equal([5L, 6L], vo.battleGroup);
        Assert.Equal((5L, 2, 1001L), (vo.mCardPosList[0].cardId, vo.mCardPosList[0].index, vo.mCardPosList[0].playerId));
        // A list the JSON leaves out is empty rather than null, so a later push can add to it.
        Assert.Empty(vo.pay_item_count);
        PlayerData.playerVo = vo;
        Assert.Equal(8, ServerTimeZone.Hours());
    }

    [Fact]
    public void The_unique_user_id_joins_account_server_and_player_or_is_empty_without_a_server()
    {
        PlayerData.playerVo = new PlayerRecord { accountId = "a7", guid = 1001 };
        // Account and player are already set here, so the missing server alone makes the id empty.
        // With server 3 the parts join as a7, 3 and 1001.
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
        // The delay is the target time minus the server time, held between one second and the
        // given maximum: 1,800,000 ahead is cut to 600,000, while 10 ahead and 50,000 in the past
        // both become 1,000.
        Assert.Equal(delay, UIRoleReception.RefillDelay(TimerManager.serviceTime + ahead, UIRoleReception.MaxPowerRefillDelay));
    }

    /// <summary>
    /// Type 0 gets the same text as type 3, so a leave without a known reason still shows a notice.
    /// </summary>
    [Theory]
    [InlineData(1, "ui_account_login_elsewhere")]
    [InlineData(2, "ui_server_maintenance")]
    [InlineData(3, "ui_enter_the_fatigue")]
    [InlineData(0, "ui_enter_the_fatigue")]
    public void The_leave_notice_names_its_reason(int leaveType, string key) => Assert.Equal(key, UIRoleReception.LeaveText(leaveType));

    /// <summary>Every parameter push: its type and value, the holder and field it writes (none: nothing changes), the value read back there and the event it posts.</summary>
    public static TheoryData<int, string, string, string, string, EMessage?> ParameterPushes => new()
    {
        { 0, "12", "player", "level", "12", EMessage.Level_Refresh },
        { 1, "3", "player", "vipLevel", "3", EMessage.VIPLevel_Refresh },
        { 2, "40", "player", "exp", "40", EMessage.Level_Refresh },
        { 3, "55", "player", "vipExp", "55", EMessage.VIPLevel_Refresh },
        { 4, "7", "player", "unionId", "7", null },
        { 5, "Night Owls", "player", "unionName", "Night Owls", EMessage.GuildID_Refresh },
        { 6, "2", "guild", "giveCount", "2", EMessage.GuildGive_Refresh },
        { 7, "3_1", "player", "currGuide", "3_1", null },
        { 8, "title_9", "player", "title", "title_9", EMessage.Setting_ChangeIcon },
        { 9, "4", "player", "buyGoldCount", "4", EMessage.BuyGold_Refresh },
        { 10, "6", "player", "createDays", "6", null },
        { 11, "9", "player", "cumulativeLoginDays", "9", null },
        { 12, "300", "operate", "cumulativeTopup", "300", null },
        { 13, "120", "operate", "cumulativeCost", "120", null },
        { 14, "2", "player", "cookLevel", "2", EMessage.CookLevel_Refresh },
        { 15, "80", "player", "cookexp", "80", EMessage.CookEXP_Refresh },
        { 16, "3", "player", "buyTeamFubenCounts", "3", null },
        { 17, "9", "none", "", "", null },
        { 18, "7", "player", "pay_item_count", "7", EMessage.Topup_OnFinished },
        { 19, "9", "none", "", "", null },
        { 20, "9", "none", "", "", null },
        { 21, "9", "none", "", "", null },
        { 22, "4", "player", "buyTeamFubenCounts", "4", null },
        { 23, "ABC123", "player", "code", "ABC123", null },
        { 24, "5", "player", "guidDillCount", "5", EMessage.GHYX_ADDCOUNT_REFRESH },
        { 25, "5", "none", "", "", null },
    };

    /// <summary>
    /// Holds the events the push test listens for. A new event in the table above must be added
    /// here too: left out, its row would fail, and a row expecting no event would not notice it
    /// being posted.
    /// </summary>
    private static readonly EMessage[] PushEvents =
    [
        EMessage.Level_Refresh, EMessage.VIPLevel_Refresh, EMessage.GuildID_Refresh, EMessage.GuildGive_Refresh, EMessage.Setting_ChangeIcon,
        EMessage.BuyGold_Refresh, EMessage.CookLevel_Refresh, EMessage.CookEXP_Refresh, EMessage.Topup_OnFinished, EMessage.GHYX_ADDCOUNT_REFRESH,
    ];

    /// <summary>
    /// Renders the player, the guild and the two operation totals as one string, so a push that
    /// must change nothing can be checked by comparing the text before and after.
    /// </summary>
    private static string Holders() =>
        Util.ToJson(PlayerData.playerVo) + Util.ToJson(UIGuildDataMgr.instance.guildData) + UIOperationsDataMgr.instance.cumulativeTopup + "/" + UIOperationsDataMgr.instance.cumulativeCost;

    private static string Read(string holder, string field)
    {
        // "operate" has no arm of its own: any name other than "player" or "guild" ends at the
        // operations manager.
        object target = holder switch
        {
            "player" => PlayerData.playerVo!,
            "guild" => UIGuildDataMgr.instance.guildData!,
            _ => UIOperationsDataMgr.instance,
        };
        // the table names each field by its wire key, which an attribute may keep apart from the field's name
        var value = target.GetType().GetFields().First(f => JsonText.KeyOf(f) == field).GetValue(target);
        // Brings each field to the text form used in the table: a list of ints is joined with
        // commas, so one purchase of 7 reads "7", other values are formatted independently of the
        // machine's culture, and null becomes empty text.
        return value is List<int> list ? string.Join(",", list) : Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) ?? "";
    }

    [Theory]
    [MemberData(nameof(ParameterPushes))]
    public void A_parameter_push_writes_its_field_and_posts_its_event(int type, string value, string holder, string field, string expected, EMessage? posted)
    {
        _ = new GameSocket();
        PlayerData.playerVo = new PlayerRecord { level = 1 };
        UIGuildDataMgr.instance.guildData = new UIGuildRecords.GetGuildInfoReply();
        var seen = new List<EMessage>();
        // Each handler captures its own event. The list is kept because removal in the finally
        // block needs the same delegates that were added.
        var handlers = PushEvents.Select(e => (e, h: (Handler)(() => seen.Add(e)))).ToList();
        foreach (var (e, h) in handlers) MessageCenter.AddMessage(e, h);
        try
        {
            var before = Holders();
            new UIRoleReception().ProcessNetMessage(10001, Util.ToJson(new UIRoleRecords.PushRoleParamReply { paramType = type, paramValue = value }), "");
            if (holder == "none") Assert.Equal(before, Holders());
            else Assert.Equal(expected, Read(holder, field));
            // Compares the whole list, so an extra event, or the right one posted twice, fails
            // just as a missing one does.
            Assert.Equal(posted is { } p ? [p] : [], seen);
        }
        finally
        {
            // The guild record and the totals are not covered by Dispose, so they are cleared here
            // along with the handlers.
            foreach (var (e, h) in handlers) MessageCenter.RemoveMessage(e, h);
            UIGuildDataMgr.instance.guildData = null;
            UIOperationsDataMgr.instance.cumulativeTopup = 0;
            UIOperationsDataMgr.instance.cumulativeCost = 0;
        }
    }

    [Fact]
    public void A_broken_number_leaves_the_record_and_a_guild_push_without_a_guild_changes_nothing()
    {
        var vo = PlayerData.playerVo = new PlayerRecord();
        UIGuildDataMgr.instance.guildData = null;
        var role = new UIRoleReception();
        // "x" cannot be parsed as a number. The exception reaches the caller, and exp stays at 0
        // because nothing was written before the parse.
        Assert.Throws<FormatException>(() => role.ProcessNetMessage(10001, "{\"paramType\":2,\"paramValue\":\"x\"}", ""));
        Assert.Equal(0, vo.exp);
        var posted = 0;
        Handler h = () => posted++;
        MessageCenter.AddMessage(EMessage.GuildGive_Refresh, h);
        try
        {
            // With no guild record the push is ignored without an exception, and its refresh event
            // is not posted either.
            role.ProcessNetMessage(10001, "{\"paramType\":6,\"paramValue\":\"2\"}", "");
            Assert.Equal(0, posted);
        }
        finally
        {
            MessageCenter.RemoveMessage(EMessage.GuildGive_Refresh, h);
        }
        // a product bought twice is listed twice
        role.ProcessNetMessage(10001, "{\"paramType\":18,\"paramValue\":\"7\"}", "");
        role.ProcessNetMessage(10001, "{\"paramType\":18,\"paramValue\":\"7\"}", "");
        Assert.Equal([7, 7], vo.pay_item_count);
    }

    [Fact]
    public void A_random_name_is_a_first_part_and_a_second_part()
    {
        Assert.Equal("SunWind", UICreateRoleUtil.RandomName([("Sun", "Wind")], new Random(1)));
        Assert.Null(UICreateRoleUtil.RandomName([], new Random(1)));
        // The pattern also accepts A2 and B1, since the two parts need not come from the same row.
        // The fixed seed keeps the draw the same from run to run on one runtime.
        var name = UICreateRoleUtil.RandomName([("A", "1"), ("B", "2")], new Random(7));
        Assert.Matches("^[AB][12]$", name);
    }
}
