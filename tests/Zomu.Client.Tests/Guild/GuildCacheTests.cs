/*
 * Feeds server messages as JSON through UIGuildReception and reads the outcome from the static
 * UIGuildDataMgr, from PlayerData, and from the recorders for events, opened panels, dialogs and
 * toasts. Most cases first receive a full guild record or list and then a push or reply that
 * changes it, because the order of the messages is part of what is tested. A recorder sees only
 * what happens after it is created, so where it is placed decides which messages count. The last
 * cases call the search, prayer and formatting helpers directly, some over small config tables
 * that last for one test.
 */
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Config.Unlock;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Net;
using Zomu.Client.Guild;
using Zomu.Client.Session;
using Zomu.Client.Tests.Config;
using Zomu.Client.UI;
using static Zomu.Client.Guild.UIGuildRecords;

namespace Zomu.Client.Tests.Guild;

/// <summary>
/// The guild cache as the reception fills it: the member order of a record and where later pushes put members,
/// rank changes and the presidency's transfer, the event log's read state, and the small formats of the guild's
/// screens. The player is member 1 unless a case says otherwise.
/// </summary>
[Collection("EngineLog")]
public sealed class GuildCacheTests : IDisposable
{
    /// <summary>
    /// Sent out of order on purpose, as 4, 1, 2, 3; the cache must hold 1, 2, 3, 4. Position 2 is
    /// the president, 1 an elder and 0 a plain member, and rank counts before level: member 1 leads
    /// with the lowest level of all.
    /// </summary>
    private const string FourMembers =
        "{\"result\":0,\"unionId\":1001,\"unionName\":\"Lanterns\",\"unionLv\":3,\"myPosition\":2,\"unionMenList\":["
        + "{\"infoVo\":{\"playerId\":4,\"name\":\"Moss\",\"level\":30},\"position\":0},"
        + "{\"infoVo\":{\"playerId\":1,\"name\":\"Warden\",\"level\":10},\"position\":2},"
        + "{\"infoVo\":{\"playerId\":2,\"name\":\"Sentry\",\"level\":20},\"position\":1},"
        + "{\"infoVo\":{\"playerId\":3,\"name\":\"Fern\",\"level\":40},\"position\":0}]}";

    /// <summary>
    /// Only these events are recorded; opened panels are collected apart, in the recorder's Opened
    /// list.
    /// </summary>
    private static readonly EMessage[] Watched =
        [EMessage.Guild_Member_Refresh, EMessage.Guild_OnChangeMessage, EMessage.Guild_Apply_Refresh, EMessage.RedPoint_GuildApply_Check, EMessage.RedPoint_GuildEvent_Check];

    private readonly UIGuildReception _reception = new();

    public GuildCacheTests()
    {
        // The manager is static, so one left by an earlier test is dropped first; several cases
        // depend on starting with no guild record, event list or applications.
        UIGuildDataMgr.Existing?.Dispose();
        PlayerData.playerVo = new PlayerRecord { guid = 1, name = "Warden" };
        // With this flag false, a guild record or event list opens its panel when it arrives,
        // which the Opened assertions rely on.
        GameInitRequest.isInitRequest = false;
    }

    public void Dispose()
    {
        UIGuildDataMgr.Existing?.Dispose();
        PlayerData.playerVo = null;
    }

    /// <summary>
    /// Looked up on each use and not kept in a field, so it follows the manager when one is
    /// disposed and another takes its place.
    /// </summary>
    private static UIGuildDataMgr Data => UIGuildDataMgr.instance;

    private static List<long> Order() => Data.guildData!.guildMenList.ConvertAll(m => m.infoVo!.playerId);

    /// <summary>
    /// clientJson is the body of the request being answered. It matters for replies that carry only
    /// a result, such as the answer to an application, where the player is named in the request
    /// alone.
    /// </summary>
    private void Receive(UIGuildCmd cmd, string json, string clientJson = "") => _reception.ProcessNetMessage((int)cmd, json, clientJson);

    private static string Member(long id, int position, int level) =>
        $"{{\"infoVo\":{{\"playerId\":{id},\"name\":\"M{id}\",\"level\":{level}}},\"honor\":5,\"position\":{position}}}";

    /// <summary>
    /// The opened list must hold the hub and nothing else, so a second panel opened by the same
    /// reply would fail here.
    /// </summary>
    [Fact]
    public void AGuildRecordIsSortedByRankThenLevelAndOpensTheHub()
    {
        using var messages = new MessageRecorder().Watch(Watched);

        Receive(UIGuildCmd.GET_UNION_INFO, FourMembers);

        Assert.Equal([1L, 2, 3, 4], Order());
        Assert.Equal("Lanterns", Data.guildData!.guildName);
        Assert.Equal([EPanelID.Guild], messages.Opened);
    }

    /// <summary>
    /// The new member goes before the first one of the same rank with a lower level: an elder of 25
    /// lands before the elder of 20. An elder of 15 finds none lower and goes before member 3, the
    /// first plain member. A president of level 5 finds no lower president and ends up last.
    /// </summary>
    [Theory]
    [InlineData("an elder above the elder of 20", 1, 25, new long[] { 1, 9, 2, 3, 4 })]
    [InlineData("an elder below every elder goes before the first plain member", 1, 15, new long[] { 1, 2, 9, 3, 4 })]
    [InlineData("a member between the members of 40 and 30", 0, 35, new long[] { 1, 2, 3, 9, 4 })]
    [InlineData("a member below every member goes last", 0, 5, new long[] { 1, 2, 3, 4, 9 })]
    [InlineData("a president above the president goes first", 2, 50, new long[] { 9, 1, 2, 3, 4 })]
    [InlineData("a president below the president goes last", 2, 5, new long[] { 1, 2, 3, 4, 9 })]
    public void APushedMemberIsInsertedAtItsPlaceWithoutASort(string why, int position, int level, long[] order)
    {
        Receive(UIGuildCmd.GET_UNION_INFO, FourMembers);
        using var messages = new MessageRecorder().Watch(Watched);

        Receive(UIGuildCmd.PUSH_ADD, Member(9, position, level));

        Assert.True(order.SequenceEqual(Order()), why + ": " + string.Join(",", Order()));
        Assert.Contains(EMessage.Guild_Member_Refresh, messages.Events);
    }

    /// <summary>
    /// With neither a lower elder nor a plain member to stand before, the elder of 20 is added at
    /// the end, behind the elder of 30.
    /// </summary>
    [Fact]
    public void AnElderWithNoPlainMemberLeftGoesLast()
    {
        Receive(UIGuildCmd.GET_UNION_INFO, "{\"unionMenList\":[" + Member(1, 2, 10) + "," + Member(2, 1, 30) + "]}");

        Receive(UIGuildCmd.PUSH_ADD, Member(9, 1, 20));

        Assert.Equal([1L, 2, 9], Order());
    }

    /// <summary>
    /// The member is taken out and placed again by its new rank: member 3, level 40, passes elder
    /// 2, level 20, while member 2 as a plain member falls behind 4, level 30. Handing over the
    /// presidency moves two people, since the old president drops to position 0 and, at level 10,
    /// goes last. An unlisted id leaves both the order and the player's own rank alone.
    /// </summary>
    [Theory]
    [InlineData("a member made elder goes among the elders by level", 3, 1, new long[] { 1, 3, 2, 4 }, 2)]
    [InlineData("an elder made member goes among the members by level", 2, 0, new long[] { 1, 3, 4, 2 }, 2)]
    [InlineData("the presidency to a member: the player, the old president, becomes a plain member", 4, 2, new long[] { 4, 2, 3, 1 }, 0)]
    [InlineData("a rank for a player not listed changes nothing", 77, 1, new long[] { 1, 2, 3, 4 }, 2)]
    [InlineData("a presidency for a player not listed changes nothing", 77, 2, new long[] { 1, 2, 3, 4 }, 2)]
    public void ARankPushMovesTheMemberToItsNewPlace(string why, long playerId, int newPosition, long[] order, int myPosition)
    {
        Receive(UIGuildCmd.GET_UNION_INFO, FourMembers);

        // The keys playeId and newPistion must keep this spelling, which is how the message is
        // read.
        Receive(UIGuildCmd.PUSH_NEW_POSITION, $"{{\"playeId\":{playerId},\"playerName\":\"x\",\"newPistion\":{newPosition}}}");

        Assert.True(order.SequenceEqual(Order()), why + ": " + string.Join(",", Order()));
        Assert.Equal(myPosition, Data.guildData!.myPosition);
        // For an unlisted player Find gives null and the fallback makes this line pass by itself;
        // the order and myPosition assertions carry those rows.
        Assert.Equal(newPosition, Data.guildData.guildMenList.Find(m => m.infoVo!.playerId == playerId)?.position ?? newPosition);
    }

    /// <summary>
    /// The player becomes member 4 here, and the record's myPosition is changed to 0 to match. The
    /// push must then update myPosition as well as the entry in the list, though no presidency
    /// changes hands.
    /// </summary>
    [Fact]
    public void ThePlayerMadeElderSeesItsOwnRankChange()
    {
        PlayerData.playerVo!.guid = 4;
        Receive(UIGuildCmd.GET_UNION_INFO, FourMembers.Replace("\"myPosition\":2", "\"myPosition\":0", StringComparison.Ordinal));

        Receive(UIGuildCmd.PUSH_NEW_POSITION, "{\"playeId\":4,\"newPistion\":1}");

        Assert.Equal(1, Data.guildData!.myPosition);
    }

    /// <summary>
    /// None of the four pushes may create a record: a member or a new name without the rest of the
    /// guild would leave a half-filled cache that looks like a real one.
    /// </summary>
    [Fact]
    public void PushesAboutMembersBeforeAnyGuildRecordAreDropped()
    {
        using var log = new LogCapture();
        using var messages = new MessageRecorder().Watch(Watched);

        Receive(UIGuildCmd.PUSH_ADD, Member(9, 0, 5));
        Receive(UIGuildCmd.PUSH_LEAVE, "{\"playerId\":9}");
        Receive(UIGuildCmd.PUSH_NEW_POSITION, "{\"playeId\":9,\"newPistion\":1}");
        Receive(UIGuildCmd.PUSH_UINION_INFO, "{\"unionName\":\"Elsewhere\"}");

        Assert.Null(Data.guildData);
        Assert.DoesNotContain(EMessage.Guild_Member_Refresh, messages.Events);
        Assert.DoesNotContain(EMessage.Guild_OnChangeMessage, messages.Events);
        Assert.Contains("came before the guild record", log.AllText(), StringComparison.Ordinal);
    }

    /// <summary>
    /// A missing member list has to become an empty one and not null, because the push that follows
    /// inserts into it directly.
    /// </summary>
    [Fact]
    public void AGuildRecordWithoutMembersIsKeptWithAnEmptyList()
    {
        Receive(UIGuildCmd.GET_UNION_INFO, "{\"result\":0,\"unionId\":5,\"unionName\":\"Bare\"}");

        Assert.Empty(Data.guildData!.guildMenList);

        Receive(UIGuildCmd.PUSH_ADD, Member(9, 0, 5));
        Assert.Equal([9L], Order());
    }

    [Fact]
    public void ALeavingMemberGoesAndAChangedRecordKeepsTheMembers()
    {
        Receive(UIGuildCmd.GET_UNION_INFO, FourMembers);
        using var messages = new MessageRecorder().Watch(Watched);

        Receive(UIGuildCmd.PUSH_LEAVE, "{\"playerId\":3}");
        // The push carries an empty member list, which must not replace the cached one; the level
        // and the notice are taken over.
        Receive(UIGuildCmd.PUSH_UINION_INFO, "{\"unionName\":\"Lanterns\",\"unionLv\":4,\"Notice\":\"Meet at nine\",\"myPosition\":2,\"unionMenList\":[]}");

        Assert.Equal([1L, 2, 4], Order());
        Assert.Equal(4, Data.guildData!.guildLv);
        Assert.Equal("Meet at nine", Data.guildData.Notice);
        // The filter leaves out other watched events, so this holds the exact order: one refresh
        // for the leaving, then one change for the record.
        Assert.Equal([EMessage.Guild_Member_Refresh, EMessage.Guild_OnChangeMessage], messages.Events.Where(e => e is EMessage.Guild_Member_Refresh or EMessage.Guild_OnChangeMessage));
    }

    /// <summary>
    /// A result other than 0 must not touch the cache, so the very same record object is expected
    /// afterwards. The code appears as a toast keyed "error_" plus the number, and toasts with the
    /// not-open-yet key are left out of the comparison.
    /// </summary>
    [Fact]
    public void AFailedGuildRecordIsShownOpensNothingAndKeepsTheGuildAsItWas()
    {
        Receive(UIGuildCmd.GET_UNION_INFO, FourMembers);
        var kept = Data.guildData;
        using var messages = new MessageRecorder().Watch(Watched);
        using var dialogs = new DialogRecorder();

        Receive(UIGuildCmd.GET_UNION_INFO, "{\"result\":1811}");

        Assert.Same(kept, Data.guildData);
        Assert.Empty(messages.Opened);
        Assert.Equal(["error_1811"], dialogs.Toasts.Where(t => t != UILogicManager.NotOpenYetKey));
    }

    /// <summary>
    /// Kinds 9, 10 and 13 arrive read when the name after "0:" in the first parameter is the
    /// player's own, here Warden; with Sentry kind 9 stays unread. Kind 202 stays unread even when
    /// it names the player.
    /// </summary>
    [Theory]
    [InlineData("a kind that names who acted, naming the player", 9, "0:Warden", true)]
    [InlineData("a kind that names who acted, naming another", 9, "0:Sentry", false)]
    [InlineData("the tree's kind naming the player", 10, "0:Warden", true)]
    [InlineData("the smelter's kind naming the player", 13, "0:Warden", true)]
    [InlineData("another kind naming the player", 202, "0:Warden", false)]
    public void APushedEventIsUnreadUnlessItIsThePlayersOwnAction(string why, int noticeId, string param, bool read)
    {
        // The list reply comes first and leaves nothing unread, so only the pushed event, added at
        // index 1, can raise the point.
        Receive(UIGuildCmd.GET_EVENT_LIST, "{\"result\":0,\"events\":[{\"noticeId\":201,\"_paramArr\":[\"0:Sentry\"],\"time\":\"12-28 10:00\"}]}");
        Assert.False(Data.GetEventPoint());

        Receive(UIGuildCmd.PUSH_EVENT, $"{{\"noticeId\":{noticeId},\"_paramArr\":[\"{param}\"],\"time\":\"12-29 02:00\"}}");

        Assert.Equal(2, Data.eventList.Count);
        Assert.True(read == Data.eventList[1].isRead, why);
        Assert.Equal(!read, Data.GetEventPoint());
    }

    /// <summary>
    /// The push raises the point without opening a panel, and the list reply clears it and opens
    /// the log. The events sent without parameters must hold an empty array, so that readers need
    /// no null check.
    /// </summary>
    [Fact]
    public void TheEventListMarksEveryEventReadAndOpensTheLogOnlyAfterStartUp()
    {
        using var messages = new MessageRecorder().Watch(Watched);
        Receive(UIGuildCmd.PUSH_EVENT, "{\"noticeId\":202,\"_paramArr\":[\"0:Sentry\"]}");
        Assert.True(Data.GetEventPoint());

        Receive(UIGuildCmd.GET_EVENT_LIST, "{\"result\":0,\"events\":[{\"noticeId\":202},{\"noticeId\":203}]}");

        Assert.False(Data.GetEventPoint());
        Assert.All(Data.eventList, e => Assert.Empty(e._paramArr));
        Assert.Equal([EPanelID.GuildEvent], messages.Opened);
    }

    /// <summary>
    /// The first parameter names the giver. For anyone else the event is dropped on arrival and not
    /// merely marked read, so the list stays empty.
    /// </summary>
    [Theory]
    [InlineData("0:Warden", true)]
    [InlineData("0:Sentry", false)]
    public void AGiftEventIsKeptOnlyByTheGiver(string giver, bool kept)
    {
        Receive(UIGuildCmd.PUSH_EVENT, $"{{\"noticeId\":6,\"_paramArr\":[\"{giver}\",\"0:Moss\"]}}");

        Assert.Equal(kept ? 1 : 0, Data.eventList.Count);
    }

    /// <summary>
    /// No list has been received, so applyList is still null and the push has to create it.
    /// </summary>
    [Fact]
    public void AnApplicationPushedBeforeAnyListStartsTheListAndAnAnswerTakesTheApplicantOff()
    {
        using var messages = new MessageRecorder().Watch(Watched);

        Receive(UIGuildCmd.PUSH_APPLY, "{\"infoVo\":{\"playerId\":7,\"name\":\"Drifter\",\"level\":22}}");

        Assert.Equal(7, Assert.Single(Data.applyList!).playerId);
        Assert.Equal([EMessage.Guild_Apply_Refresh, EMessage.RedPoint_GuildApply_Check], messages.Events.Where(e => e is EMessage.Guild_Apply_Refresh or EMessage.RedPoint_GuildApply_Check));

        // The reply holds only a result; player 7 is found through the request body passed as the
        // third argument.
        Receive(UIGuildCmd.ACCEPT_APPLY, "{\"result\":0}", "{\"playerId\":7,\"accept\":true}");

        Assert.Empty(Data.applyList!);
    }

    /// <summary>
    /// Results 1808 and 1802 remove the applicant just as success does, since a player with a guild
    /// can no longer be admitted; 1801 keeps the entry. The request says accept false in each row,
    /// so removal does not depend on the answer given, and applicant 8 stays throughout.
    /// </summary>
    [Theory]
    [InlineData("admitted", 0, true)]
    [InlineData("joined another guild meanwhile", 1808, true)]
    [InlineData("in a guild already", 1802, true)]
    [InlineData("refused for another reason", 1801, false)]
    public void AnAnswerToAnApplicationRemovesTheApplicantTheRequestNamed(string why, int result, bool removed)
    {
        Receive(UIGuildCmd.GET_APPLY_LIST, "{\"result\":0,\"applyList\":[{\"playerId\":7},{\"playerId\":8}]}");
        using var dialogs = new DialogRecorder();

        Receive(UIGuildCmd.ACCEPT_APPLY, $"{{\"result\":{result}}}", "{\"playerId\":7,\"accept\":false}");

        Assert.True(removed == !Data.applyList!.Exists(a => a.playerId == 7), why);
        Assert.Contains(Data.applyList, a => a.playerId == 8);
    }

    /// <summary>
    /// A success for an id that is not in the list must take nobody else off, so applicant 8
    /// remains and the mismatch goes to the log.
    /// </summary>
    [Fact]
    public void AnAnswerForAPlayerNotListedIsLoggedAndChangesNothing()
    {
        Receive(UIGuildCmd.GET_APPLY_LIST, "{\"result\":0,\"applyList\":[{\"playerId\":8}]}");
        using var log = new LogCapture();

        Receive(UIGuildCmd.ACCEPT_APPLY, "{\"result\":0}", "{\"playerId\":7,\"accept\":true}");

        Assert.Equal(8, Assert.Single(Data.applyList!).playerId);
        Assert.Contains("is not among the applications", log.AllText(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Only the player's own guild id and name are emptied, to 0 and an empty string; the cached
    /// guild record stays in place after the kick.
    /// </summary>
    [Fact]
    public void BeingKickedEmptiesThePlayersGuildButKeepsTheCachedGuild()
    {
        PlayerData.playerVo!.guildId = 1001;
        PlayerData.playerVo.guildName = "Lanterns";
        Receive(UIGuildCmd.GET_UNION_INFO, FourMembers);
        using var dialogs = new DialogRecorder();

        Receive(UIGuildCmd.PUSH_KICKED, "{\"kickerInfo\":{\"name\":\"[ff0000]ui_guild_Master\"},\"position\":1}");

        Assert.Equal((0, ""), (PlayerData.playerVo.guildId, PlayerData.playerVo.guildName));
        Assert.NotNull(Data.guildData);
        // the kicker's name is shown as written (escaped and bounded as a name), not looked up as the key it spells
        Assert.Equal(Language.textFilled("ui_guild_beKicked", UIGuildUtil.GetPosition(1), LabelTextUtil.Name("[ff0000]ui_guild_Master")), Assert.Single(dialogs.Dialogs).data.Text);
    }

    /// <summary>
    /// Result 1802 is handled as a change of course and not as an error: no dialog, no join panel,
    /// and exactly one request for the guild record, read back from the socket's send queue without
    /// any connection.
    /// </summary>
    [Fact]
    public void TheJoinListRefusedBecauseThePlayerHasAGuildAsksForTheGuildInstead()
    {
        using var dialogs = new DialogRecorder();
        using var messages = new MessageRecorder().Watch(Watched);
        var socket = new GameSocket { callback = new Support.RecordingCallback() };

        Receive(UIGuildCmd.GET_UNION_LIST, "{\"result\":1802}");

        Assert.Empty(dialogs.Dialogs);
        Assert.Empty(messages.Opened);
        Assert.Equal([((int)ENetModule.UNION, (int)UIGuildCmd.GET_UNION_INFO)], Support.Frames.Read(socket.QueuedSpan.ToArray()).ConvertAll(f => (f.module, f.cmd)));
    }

    /// <summary>
    /// The whole text has to parse as an int: "12a" fails on its last letter and 99999999999 is
    /// above the int limit of 2147483647, so both are searched as names with id 0. When an id is
    /// found the name stays null.
    /// </summary>
    [Theory]
    [InlineData("123", 123, null)]
    [InlineData("abc", 0, "abc")]
    [InlineData("12a", 0, "12a")]
    [InlineData("99999999999", 0, "99999999999")]
    public void ASearchTextThatReadsAsANumberSearchesById(string text, int id, string? name)
    {
        var body = UIGuildRequest.SearchBody(text);

        Assert.Equal((id, name), (body.guildId, body.guildName));
    }

    /// <summary>
    /// The effect is a fraction added to one, and the product is cut, not rounded: 3 × 1.5 = 4.5
    /// gives 4. The rows for 11 and 120 would fail if a float error fell just below the whole
    /// number before the cut.
    /// </summary>
    [Theory]
    [InlineData(3, 0.5f, 4)]
    [InlineData(10, 0.1f, 11)]
    [InlineData(100, 0.2f, 120)]
    [InlineData(7, 0f, 7)]
    public void APrayersGainIsTheRowsValueRaisedByTheTemplesEffectAndCutDown(int value, float effect, int shown) =>
        Assert.Equal(shown, UIGuildDataMgr.PrayGain(value, effect));

    /// <summary>
    /// Temple level 5 picks the row with effect 0.5, so honour 3 becomes 4.5, cut to 4, and the
    /// player's honour 2 becomes 3; the guild money of 0 gives no toast. The stored totals come
    /// from the reply and are not added up here: 100 plus the toasted 4 would be 104, but 103 is
    /// kept.
    /// </summary>
    [Fact]
    public void APrayerToastsEachGainAboveZeroWithTheTemplesEffect()
    {
        using var tables = new TableScope();
        tables.Load<GuildPrayCfgHelper, GuildPrayCfg>(RowText.Of<GuildPrayCfg>(("id", 4), ("moneyType", 2), ("addUnionMoney", 0), ("addHonor", 3), ("addMyHonor", 2)));
        tables.Load<GuildTempleCfgHelper, GuildTempleCfg>(RowText.Of<GuildTempleCfg>(("id", 5), ("addEffect", 0.5)));
        tables.Reload(GuildPrayCfgHelper.instance.ReloadConfig, GuildTempleCfgHelper.instance.ReloadConfig);
        Receive(UIGuildCmd.GET_UNION_INFO, "{\"templeLevel\":5,\"honor\":100}");
        Receive(UIGuildCmd.GET_TEMPLE_INFO, "{\"result\":0,\"hasPrayed\":[]}");
        using var dialogs = new DialogRecorder();

        Receive(UIGuildCmd.PRAY, "{\"result\":0,\"hasPrayed\":[4],\"myHonor\":12,\"unionHonor\":103,\"prayId\":4}");

        Assert.Equal([Language.text("ui_guild_pray_getTips", "ui_guild_honor", 4), Language.text("ui_guild_pray_getTips", "ui_guild_myHonor", 3)], dialogs.Toasts);
        Assert.Equal((103, 12), (Data.guildData!.honor, Data.guildData.myHonor));
        Assert.Equal([4], Data.templeInfo!.hasPrayed);
    }

    /// <summary>
    /// A maximum of 0 means none was given, and the global rule's 7 takes its place. A value above
    /// the maximum is not cut down, so 12 of 5 shows as it is.
    /// </summary>
    [Theory]
    [InlineData(3, 10, "3/10")]
    [InlineData(0, 0, "0/7")]
    [InlineData(12, 5, "12/5")]
    public void AFragmentRequestsProgressFallsBackToTheUsualNumber(int value, int max, string text)
    {
        using var rules = new GlobalRules(("guild_heroPiece_maxNum", "7"));

        Assert.Equal(text, UIGuildUtil.GetPieceJindu(value, max));
    }

    [Theory]
    [InlineData(GuildModule.Temple, 2, true)]
    [InlineData(GuildModule.Boss, 2, false)]
    [InlineData(GuildModule.Boss, 3, true)]
    [InlineData(GuildModule.Dirll, 0, false)]
    public void AGuildFeatureOpensAtItsLevel(GuildModule module, int guildLevel, bool open)
    {
        using var tables = new TableScope();
        tables.Load<GuildModuleOpenCfgHelper, GuildModuleOpenCfg>("1\t3", "2\t2", "5\t5");
        tables.Reload(GuildModuleOpenCfgHelper.instance.ReloadConfig);
        // Level 0 stands for having no guild record at all, where a feature must count as closed
        // instead of failing on null.
        if (guildLevel > 0) Receive(UIGuildCmd.GET_UNION_INFO, $"{{\"unionLv\":{guildLevel}}}");
        using var dialogs = new DialogRecorder();

        Assert.Equal(open, UIGuildUtil.CheckModuleOpen(module, isTips: true));
        Assert.Equal(open ? 0 : 1, dialogs.Dialogs.Count);
        Assert.Equal(open, UIGuildUtil.CheckModuleOpen(module, isTips: false));
        // The recorder keeps adding up, so an unchanged count shows that the second call, with
        // isTips false, raised no dialog of its own.
        Assert.Equal(open ? 0 : 1, dialogs.Dialogs.Count);
    }

    /// <summary>
    /// A known sprite name passes through unchanged; null or text with label markup falls back to
    /// the first icon, so the caller gets a usable sprite name in these cases too.
    /// </summary>
    [Theory]
    [InlineData("公会图标4", "公会图标4")]
    [InlineData("[ff0000]big[-]", "公会图标1")]
    [InlineData(null, "公会图标1")]
    public void AGuildIconIsOneOfTheNineOrTheFirst(string? wire, string sprite) => Assert.Equal(sprite, UIGuildUtil.IconOf(wire));
}
