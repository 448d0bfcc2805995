/*
 * Checks the guild's join, founding and fragment rules by calling their methods with plain values,
 * and the cached requests by moving time by hand. The constructor swaps process-wide state (rules,
 * card table, frame clock, server time, timers, player) for known values, and Dispose restores or
 * clears it. The cache tests fill UIGuildDataMgr, move the clocks through Pass and read who is
 * left, in cached order, through Askers. The shared collection name keeps xUnit from running these
 * tests beside others of that collection, which the shared state needs.
 */
using Zomu.Client.Config;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Time;
using Zomu.Client.Guild;
using Zomu.Client.Session;
using Zomu.Client.Tests.Config;
using Zomu.Client.Core.Util;
using Zomu.Testing;
using static Zomu.Client.Guild.UIGuildRecords;

namespace Zomu.Client.Tests.Guild;

/// <summary>
/// The rules of the guild's join, founding and fragment screens that hold without a screen: the join button's
/// text, the search body, the name's bytes, the icon preselection, the chooser's pieces, full requests and the two
/// progress maxima; and the cached requests leaving at their ends, each by its own timer.
/// </summary>
[Collection("EngineLog")]
public sealed class GuildFragmentRulesTests : IDisposable
{
    private const long Now = 1_800_000_000_000;
    private const long Hour = 3_600_000;

    private readonly GlobalRules _rules = new(("guild_heroPiece_maxNum", "10"), ("player_change_name_shortLength", "2"), ("player_change_name_longLength", "12"));
    private readonly TableScope _tables = new();
    private readonly ManualFrameClock _clock = new();
    private readonly IFrameClock _previous = FrameClock.Current;
    /// <summary>
    /// Read by the field initialiser, before the constructor body overwrites the server time, so
    /// that Dispose can put it back.
    /// </summary>
    private readonly long _time = TimerManager.serviceTime;

    public GuildFragmentRulesTests()
    {
        // Kinds 4 and 7 share piece 10000 and kind 9 has no pieces; the chooser cases rest on
        // that. The rows must be in place before ReloadConfig, which reads them into the helper.
        _tables.Rows<CardCfg>(
            RowText.Of<CardCfg>(("id", 4), ("pcs", "10001,10000")),
            RowText.Of<CardCfg>(("id", 7), ("pcs", "10004,10000")),
            RowText.Of<CardCfg>(("id", 9), ("pcs", "")));
        CardCfgHelper.instance.ReloadConfig();
        FrameClock.Current = _clock;
        TimerManager.instance.RemoveAllHandler();
        TimerManager.serviceTime = Now;
        UIGuildDataMgr.Existing?.Dispose();
        PlayerData.playerVo = new PlayerRecord { guid = 1, name = "Warden" };
    }

    public void Dispose()
    {
        UIGuildDataMgr.Existing?.Dispose();
        PlayerData.playerVo = null;
        TimerManager.instance.RemoveAllHandler();
        TimerManager.serviceTime = _time;
        FrameClock.Current = _previous;
        // The test rows go before the reload, so the helper rereads the table without them.
        _tables.Dispose();
        CardCfgHelper.instance.ReloadConfig();
        _rules.Dispose();
    }

    [Theory]
    [InlineData(1, "ui_guild_joinNow")]
    [InlineData(0, "ui_guild_Appli")]
    [InlineData(7, "ui_guild_Appli")]
    public void Only_an_open_guild_offers_to_join_at_once(int applySet, string key) => Assert.Equal(key, UIGuildItem.ButtonKey(applySet));

    /// <summary>
    /// 99999999999 is above the 32-bit limit of 2147483647, so it is searched as a name and the id
    /// stays 0. An inner space makes digits a name too.
    /// </summary>
    [Theory]
    [InlineData("1002", 1002, null)]
    [InlineData("-5", -5, null)]
    [InlineData("Lanterns", 0, "Lanterns")]
    [InlineData("99999999999", 0, "99999999999")]
    [InlineData("10 02", 0, "10 02")]
    public void A_search_that_reads_as_a_32_bit_number_goes_by_id_any_other_by_name(string text, int id, string? name)
    {
        var body = UIGuildRequest.SearchBody(text);
        Assert.Equal((id, name), (body.guildId, body.guildName));
    }

    /// <summary>
    /// Both bounds, 2 and 12, are inclusive. Each 灯 takes 3 bytes in UTF-8, so four of them make
    /// exactly 12 and one more letter makes 13.
    /// </summary>
    [Theory]
    [InlineData("ab", true)]
    [InlineData("a", false)]
    [InlineData("Lampwickfire", true)]
    [InlineData("Lampwickfires", false)]
    [InlineData("灯灯灯灯", true)]
    [InlineData("灯灯灯灯x", false)]
    [InlineData("", false)]
    public void A_guild_name_is_measured_in_utf8_bytes_between_the_rules_bounds(string name, bool fits) =>
        Assert.Equal(fits, VerifyInputUtil.VerifyInputLength(name, WorldRule.player_change_name_shortLength, WorldRule.player_change_name_longLength));

    /// <summary>
    /// The index is the icon's number less one, so icon 3 gives 2. Missing data, a null name and a
    /// name with markup in front fall back to 0.
    /// </summary>
    [Theory]
    [InlineData(false, null, 0)]
    [InlineData(true, "公会图标3", 2)]
    [InlineData(true, "公会图标9", 8)]
    [InlineData(true, "[ff0000]公会图标3", 0)]
    [InlineData(true, null, 0)]
    public void The_picker_preselects_the_named_icon_or_the_first(bool withData, string? icon, int index) =>
        Assert.Equal(index, UIGuildChangeIconPanel.Preselected(withData ? new UIGuildChangeIconData(true, icon) : null));

    /// <summary>
    /// Owning kinds 7 and 4 gives 10004 and 10000 from the first card, then 10001 from the second,
    /// whose 10000 is already listed. Kind 9 without pieces and kind 99 without a row add nothing.
    /// </summary>
    public static TheoryData<int[], int[]> Chooser => new()
    {
        { [4, 4], [10001, 10000] },
        { [7, 4], [10004, 10000, 10001] },
        { [9, 99, 4], [10001, 10000] },
        { [], [] },
    };

    [Theory]
    [MemberData(nameof(Chooser))]
    public void The_chooser_lists_each_piece_once_in_the_owned_cards_order(int[] kinds, int[] pieces)
    {
        var cards = kinds.Select((k, i) => new Zomu.Client.Cards.PlayerCardRecord { cardId = i + 1, baseId = k });
        Assert.Equal(pieces, UIGuildFragmentChooserPanel.PieceIds(cards));
    }

    [Theory]
    [InlineData(10, 10, true)]
    [InlineData(11, 10, true)]
    [InlineData(9, 10, false)]
    [InlineData(0, 0, true)]
    public void A_request_is_full_once_it_has_what_it_asked_for(int given, int asked, bool full) =>
        Assert.Equal(full, UIGuildFragmentRequestItem.IsFull(new FragmentRequestRecord { currNum = given, requestNum = asked }));

    /// <summary>
    /// An asked number of 0 makes the text count against the rule's 10. The fill divides by that
    /// same 10 and is not capped, so 12 given yields 1.2.
    /// </summary>
    [Theory]
    [InlineData(3, 5, "3/5", "3/10", 0.3f)]
    [InlineData(4, 0, "4/10", "4/10", 0.4f)]
    [InlineData(12, 20, "12/20", "12/10", 1.2f)]
    public void The_list_counts_against_the_requests_own_number_the_block_against_a_full_request(int given, int asked, string cell, string block, float fill)
    {
        Assert.Equal(cell, UIGuildUtil.GetPieceJindu(given, asked));
        Assert.Equal(block, UIGuildUtil.GetPieceJindu(given, 0));
        Assert.Equal(fill, UIGuildFragmentMessage.Fill(given), 3);
    }

    private static FragmentRequestRecord Request(long asker, long end) => new() { requestPlayerId = asker, endTime = end, requestNum = 10 };

    /// <summary>
    /// Moves the frame clock in seconds and the server time in milliseconds before the timers run,
    /// so that a handler finds both at the new moment.
    /// </summary>
    private void Pass(long ms)
    {
        _clock.Step(ms / 1000f);
        TimerManager.serviceTime += ms;
        TimerManager.instance.AdvanceTime();
    }

    private static List<long> Askers() => UIGuildDataMgr.instance.requestList!.ConvertAll(r => r.requestPlayerId);

    [Fact]
    public void Requests_leave_at_their_ends_and_an_ended_one_at_once()
    {
        using var log = new LogCapture();
        // The first Pass adds 10 ms, which puts each later hour step just beyond an end instead of
        // on it. The latest end comes first, hence 6 before 5.
        UIGuildDataMgr.instance.SetRequestList([Request(5, Now + Hour), Request(6, Now + (2 * Hour)), Request(7, Now - 1)]);
        Assert.Contains("request of 7 came already ended", log.AllText(), StringComparison.Ordinal);
        Pass(10);
        Assert.Equal([6, 5], Askers());
        Pass(Hour);
        Assert.Equal([6], Askers());
        Pass(Hour);
        Assert.Empty(Askers());
    }

    [Fact]
    public void An_old_timer_never_drops_the_askers_newer_request_and_a_new_list_replaces_the_timers()
    {
        var data = UIGuildDataMgr.instance;
        data.SetRequestList([Request(5, Now + Hour), Request(6, Now + Hour)]);
        // Replaces asker 5's request, moving its end from one hour to three, so the timer of the
        // first must not remove the second. The ends in the next list are equal, and the given
        // order 6, 5 is kept.
        data.AddRequest(Request(5, Now + (3 * Hour)));
        data.SetRequestList([Request(6, Now + (3 * Hour)), Request(5, Now + (3 * Hour))]);
        Pass(Hour + 10);
        Assert.Equal([6, 5], Askers());
        Pass(2 * Hour);
        Assert.Empty(Askers());
    }

    [Fact]
    public void A_request_beyond_the_longest_timer_is_looked_at_again_and_leaves_only_at_its_end()
    {
        const long end = Now + UIGuildDataMgr.LongestExpiryDelay + Hour;
        UIGuildDataMgr.instance.SetRequestList([Request(5, end)]);
        // The first timer has run by now, but the request still has an hour less 10 ms to go, so
        // it must stay.
        Pass(UIGuildDataMgr.LongestExpiryDelay + 10);
        Assert.Equal([5], Askers());
        Pass(Hour);
        Assert.Empty(Askers());
    }
}
