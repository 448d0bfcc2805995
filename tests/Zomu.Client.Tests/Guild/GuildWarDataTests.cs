/*
 * Drives the guild war cache both by direct calls and by JSON handed to the message handler, then
 * reads back the stored lists, posted events, opened panels, toasts and log text. The cache, the
 * player record and the owned cards are static state, so the constructor sets them and Dispose
 * clears them around each case. Most push tests first seed the cache with Overview and only then
 * start a recorder, so that the events and panels of the seeding stay out of what they compare.
 */
using Zomu.Client.Cards;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Net;
using Zomu.Client.Guild;
using Zomu.Client.Session;
using Zomu.Client.UI;
using static Zomu.Client.Guild.UIGuildRecords;

namespace Zomu.Client.Tests.Guild;

/// <summary>
/// The guild war's cache: the overview's order and states, the two teams and their caps, and the pushes, which may
/// come before what they change and name entries the lists lack.
/// </summary>
[Collection("EngineLog")]
public sealed class GuildWarDataTests : IDisposable
{
    private const long Me = 1;
    private const int MyGuild = 1001;

    /// <summary>
    /// Told compares whole sequences of these events, so a war event missing from this list could
    /// be posted without failing a test.
    /// </summary>
    private static readonly EMessage[] Watched =
        [EMessage.GHYX_STRONGHOLD_UPDATE, EMessage.GHYX_STRONGHOLD_REFRESH, EMessage.GHYX_MEMBER_UPDATE, EMessage.GHYX_SHOP_UPDATE, EMessage.GHYX_DAMAGER_RANK];

    /// <summary>
    /// Nothing hands this socket to the request code, yet the request test finds its frames queued
    /// here, so it has to exist before a request is sent.
    /// </summary>
    private readonly GameSocket _socket = new() { callback = new Support.RecordingCallback() };

    /// <summary>
    /// A cache left by an earlier test is dropped first, so the next read of the instance starts
    /// with no overview, shop or teams. The player must have both an id and a guild, since the
    /// cache finds the own member entry by one and the own strongholds by the other.
    /// </summary>
    public GuildWarDataTests()
    {
        GuildWarDataMgr.Existing?.Dispose();
        PlayerData.playerVo = new PlayerRecord { guid = Me, name = "Warden", guildId = MyGuild };
        // the player owns cards 11, 12 and 13 of rows 7, 8 and 9, and card 14..16 of rows 20..22
        UICardDataMgr.instance.cardAllList = Enumerable.Range(0, 6).Select(i => new Zomu.Client.Cards.PlayerCardRecord { cardId = 11 + i, baseId = i < 3 ? 7 + i : 17 + i }).ToList();
        GameInitRequest.isInitRequest = false;
    }

    public void Dispose()
    {
        GuildWarDataMgr.Existing?.Dispose();
        UICardDataMgr.instance.cardAllList = null;
        PlayerData.playerVo = null;
        UIWaiting.Hide();
    }

    private static GuildWarDataMgr War => GuildWarDataMgr.instance;

    /// <summary>
    /// A holder of 0 stands for a stronghold without a guild. The hp is fixed at 10 of 20, so a
    /// push carrying hp 5 shows as a change.
    /// </summary>
    private static StrongholdRecord Hold(int id, int type, int unionId = 0, bool target = false) =>
        new() { id = id, type = type, guildId = unionId, isActOwner = target, hp = 10, maxHp = 20 };

    /// <summary>
    /// The rows are card base ids, not card ids. The cache has to find the owned card of each row,
    /// so with the constructor's cards rows 7, 8 and 9 become cards 11, 12 and 13.
    /// </summary>
    private static GuildWarMemberInfo Member(long id, bool sent = false, params int[] rows) =>
        new() { playerId = id, name = "m" + id, isSend = sent, guildCardList = rows.Select(r => new UIGuildRecords.TeamCardRecord { baseId = r, level = 3 }).ToList() };

    /// <summary>
    /// Skips the JSON step and stores the reply directly. The player's entry holds rows 7 and 8, so
    /// the defence team starts as cards 11 and 12, and member 3 alone starts as dispatched.
    /// </summary>
    private static void Overview(params StrongholdRecord[] holds) => War.OnGuildWarInfo(new GuildWarOverviewReply
    {
        storongholdList = holds.ToList(),
        memberList = [Member(Me, false, 7, 8), Member(2, false, 9), Member(3, true)],
        reputation = 1200,
    });

    /// <summary>
    /// The clock stands at 0, so no entry depends on real time. Told cuts each timeline entry at
    /// its first space, which leaves the event's name whether or not an argument follows.
    /// </summary>
    private static MessageRecorder Recorder() => new MessageRecorder().Timed(() => 0).Watch(Watched).WatchArgument(Watched);

    /// <summary>The war's events posted, with or without their argument, in order.</summary>
    private static List<EMessage> Told(MessageRecorder messages) =>
        messages.Timeline.Select(t => t.what.Split(' ')[0]).Where(w => Enum.TryParse<EMessage>(w, out _)).Select(Enum.Parse<EMessage>).ToList();

    /// <summary>
    /// Goes through parsing and the result check, so the JSON field names are tested too. A new
    /// handler serves each message, which works because what must last is kept in the cache.
    /// </summary>
    private static void Receive(UIGuildCmd cmd, string json) => new UIGuildReception().ProcessNetMessage((int)cmd, json, string.Empty);

    [Theory]
    [InlineData("3,1,2", "1,2,3")]
    [InlineData("2,2,1", "1,2,2")]
    [InlineData("", "")]
    public void AnOverviewKeepsItsStrongholdsInTypeOrderAndOpensTheHub(string types, string sorted)
    {
        using var messages = new MessageRecorder();
        // The empty case relies on RemoveEmptyEntries: a plain Split would yield one empty string
        // and int.Parse would throw. Ids count up from 100 in the order given, while the test
        // compares types only.
        var holds = types.Split(',', StringSplitOptions.RemoveEmptyEntries).Select((t, i) => Hold(100 + i, int.Parse(t, System.Globalization.CultureInfo.InvariantCulture))).ToArray();

        Overview(holds);

        Assert.Equal(sorted, string.Join(",", War.guildWarInfo!.storongholdList!.Select(s => s.type)));
        Assert.Contains(EPanelID.GuildDrill, messages.Opened);
    }

    /// <summary>
    /// Being the target (1) wins over who holds the stronghold, then comes the player's own guild
    /// (3), and everything else is 2. The rows where holder and player guild are both 0 or both -1
    /// still give 2, so equal ids alone don't make a stronghold the player's own.
    /// </summary>
    [Theory]
    [InlineData(true, MyGuild, MyGuild, 1)]
    [InlineData(true, 0, MyGuild, 1)]
    [InlineData(false, MyGuild, MyGuild, 3)]
    [InlineData(false, 1002, MyGuild, 2)]
    [InlineData(false, 0, MyGuild, 2)]
    [InlineData(false, 0, 0, 2)]
    [InlineData(false, -1, -1, 2)]
    public void AStrongholdsStateIsTargetHeldOrOther(bool target, int holder, int playerGuild, int state)
    {
        PlayerData.playerVo!.guildId = playerGuild;

        Assert.Equal(state, Hold(1, 1, holder, target).GetState());
    }

    [Fact]
    public void EachStateListsItsStrongholdsInListOrder()
    {
        // Storing sorts by type first, which gives the ids 2, 4, 3, 5, 1, with 2 before 4 as they
        // came. Each state then filters that order, hence "5,1" for the targets rather than "1,5".
        Overview(Hold(1, 3, 1002, true), Hold(2, 1, MyGuild), Hold(3, 2), Hold(4, 1, 1002), Hold(5, 2, 1002, true));

        Assert.Equal("5,1", string.Join(",", War.GetStrongholdList(1).Select(s => s.id)));
        Assert.Equal("2", string.Join(",", War.GetStrongholdList(3).Select(s => s.id)));
        Assert.Equal("4,3", string.Join(",", War.GetStrongholdList(2).Select(s => s.id)));
    }

    [Fact]
    public void AnOverviewWithoutListsOpensAnEmptyHubAndThrowsNothing()
    {
        using var messages = new MessageRecorder();
        using var log = new LogCapture();

        // Both lists are absent from the reply, not empty, so the getters must cope with null: one
        // returns an empty list, the other null.
        Receive(UIGuildCmd.GHYX_GET_STRONGHOLD_INFO, "{\"result\":0,\"reputation\":5}");

        Assert.Empty(War.GetStrongholdList(2));
        Assert.Null(War.GetMyMemberInfo());
        Assert.Contains(EPanelID.GuildDrill, messages.Opened);
        Assert.Contains("lists no strongholds", log.AllText(), StringComparison.Ordinal);
    }

    [Fact]
    public void ARefusedOverviewKeepsTheOneStoredAndOpensNothing()
    {
        Overview(Hold(1, 1));
        // Created after the seeding, because a successful overview opens GuildDrill itself and
        // would break the check that nothing opened.
        using var messages = new MessageRecorder();
        using var dialogs = new DialogRecorder();

        Receive(UIGuildCmd.GHYX_GET_STRONGHOLD_INFO, "{\"result\":1811}");

        Assert.Single(War.guildWarInfo!.storongholdList!);
        Assert.DoesNotContain(EPanelID.GuildDrill, messages.Opened);
        Assert.Contains("error_1811", dialogs.Toasts);
    }

    [Fact]
    public void TheDefenceTeamIsReadFromThePlayersEntryLeavingOutCardsNoLongerOwned()
    {
        using var log = new LogCapture();
        // Row 9 gives card 13, row 40 matches no owned card and is logged and skipped, and row 7
        // gives card 11. The team keeps the entry's order and isn't sorted by id.
        War.OnGuildWarInfo(new GuildWarOverviewReply { memberList = [Member(Me, false, 9, 40, 7)] });

        Assert.Equal([13L, 11L], War.CardIdList);
        Assert.Contains("no longer owns", log.AllText(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATeamTakesOwnedCardsUpToFive(bool defence)
    {
        Action<long> add = defence ? War.AddBattleCard : War.AddChallengeCard;
        // The list is fetched once, before any card is added, so adding and removing must change
        // it in place; a cache that swapped in a new list would leave this one empty.
        var team = defence ? War.CardIdList : War.CardIdChallengeList;

        // Card 99 isn't owned and is refused, so it takes no place. Of the six owned cards the
        // last, 16, is refused because the team already holds five.
        add(99);
        foreach (var id in new long[] { 11, 12, 13, 14, 15, 16 }) add(id);

        Assert.Equal([11L, 12L, 13L, 14L, 15L], team);
        Assert.Equal(5, (defence ? War.CardList : War.CardChallengeList).Count);
        Assert.True(defence ? War.ContainsBattleList(15) : War.ContainsChallengeList(15));
        if (defence) War.RemoveBattleCard(12);
        else War.RemoveChallengeCard(12);
        Assert.DoesNotContain(12L, team);
        // The two teams are separate lists, so filling one must leave the other empty.
        Assert.Empty(defence ? War.CardIdChallengeList : War.CardIdList);
    }

    [Fact]
    public void AStrongholdPushReplacesItInPlaceCopiesDispatchFlagsAndTellsTwice()
    {
        Overview(Hold(1, 1), Hold(2, 2), Hold(3, 3));
        using var messages = Recorder();

        // Member 2 turns from not sent to sent, member 3 was sent already, and 77 is in no list
        // and must be passed over without being added.
        Receive(UIGuildCmd.GHYX_PUSH_STRONGHOLD,
            "{\"StrongHoldSVo\":{\"id\":2,\"type\":2,\"hp\":5,\"maxHp\":20,\"isActOwner\":true},\"defplayerlist\":[],\"defourplayerlist\":[{\"playerId\":2,\"isSend\":true},{\"playerId\":77,\"isSend\":true}]}");

        Assert.Equal("1,2,3", string.Join(",", War.guildWarInfo!.storongholdList!.Select(s => s.id)));
        Assert.True(War.guildWarInfo.storongholdList![1].isActOwner);
        Assert.Equal(5, War.guildWarInfo.storongholdList[1].hp);
        Assert.Equal("False,True,True", string.Join(",", War.guildWarInfo.memberList!.Select(m => m.isSend)));
        Assert.Equal([EMessage.GHYX_STRONGHOLD_UPDATE, EMessage.GHYX_STRONGHOLD_REFRESH], Told(messages));
    }

    [Fact]
    public void AStrongholdPushForAnUnknownStrongholdChangesNoneButStillTells()
    {
        Overview(Hold(1, 1));
        using var messages = Recorder();

        // Id 9 matches nothing and isn't appended, yet both events are still posted.
        Receive(UIGuildCmd.GHYX_PUSH_STRONGHOLD, "{\"StrongHoldSVo\":{\"id\":9,\"type\":3}}");

        Assert.Equal(1, War.guildWarInfo!.storongholdList!.Single().id);
        Assert.Equal([EMessage.GHYX_STRONGHOLD_UPDATE, EMessage.GHYX_STRONGHOLD_REFRESH], Told(messages));
    }

    /// <summary>
    /// Only the shop push posts its event with nothing stored. The member push names the player,
    /// but without an overview there is no entry to replace, so no team is built either.
    /// </summary>
    [Theory]
    [InlineData("stronghold", UIGuildCmd.GHYX_PUSH_STRONGHOLD, "{\"StrongHoldSVo\":{\"id\":1}}", "")]
    [InlineData("member", UIGuildCmd.GHYX_PUSH_STRONGHOLD_MEMBER, "{\"playerId\":1,\"unionCardList\":[{\"baseId\":7}]}", "")]
    [InlineData("shop", UIGuildCmd.GHYX_PUSH_SHOP_INFO, "{\"shopInfo\":{\"id\":1,\"upperLimit\":2},\"point\":300}", "GHYX_SHOP_UPDATE")]
    public void APushBeforeAnyOverviewOrShopThrowsNothing(string what, UIGuildCmd cmd, string json, string told)
    {
        using var messages = Recorder();

        Receive(cmd, json);

        // Assert.True carries a message, so a failure names the case and the events that did
        // arrive.
        Assert.True(told == string.Join(",", Told(messages)), what + ": " + string.Join(",", Told(messages)));
        Assert.Null(War.guildWarInfo);
        Assert.Null(War.shopList);
        Assert.Empty(War.CardIdList);
    }

    [Fact]
    public void AMemberPushForAnUnknownMemberIsIgnored()
    {
        Overview();
        using var messages = Recorder();
        using var log = new LogCapture();

        // The seeded overview has no strongholds but does have three members, so the push fails to
        // match by id and not for want of a list.
        Receive(UIGuildCmd.GHYX_PUSH_STRONGHOLD_MEMBER, "{\"playerId\":55,\"name\":\"stranger\"}");

        Assert.Equal("1,2,3", string.Join(",", War.guildWarInfo!.memberList!.Select(m => m.playerId)));
        Assert.Empty(Told(messages));
        Assert.Contains("member 55", log.AllText(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(2L, "11,12")]
    [InlineData(Me, "13")]
    public void AMemberPushReplacesTheEntryAndRebuildsOnlyThePlayersOwnTeam(long member, string team)
    {
        Overview();
        using var messages = Recorder();

        // Row 9 is card 13. Sent for the player it replaces the team 11, 12; sent for member 2 it
        // changes that entry alone and the team stays.
        Receive(UIGuildCmd.GHYX_PUSH_STRONGHOLD_MEMBER, "{\"playerId\":" + member + ",\"maxHp\":900,\"unionCardList\":[{\"baseId\":9,\"level\":4}]}");

        Assert.Equal(900, War.guildWarInfo!.memberList!.Single(m => m.playerId == member).maxHp);
        Assert.Equal(team, string.Join(",", War.CardIdList));
        Assert.Equal([EMessage.GHYX_MEMBER_UPDATE], Told(messages));
    }

    [Theory]
    [InlineData(2, "1:0,2:3")]
    [InlineData(7, "1:0,2:1")]
    public void AShopPushUpdatesItsEntryAndTheReputationEvenWhenTheEntryIsUnknown(int entry, string shop)
    {
        Overview();
        Receive(UIGuildCmd.GHYX_GET_UNION_SHOP, "{\"shop\":[{\"id\":1,\"upperLimit\":0},{\"id\":2,\"upperLimit\":1}]}");
        using var messages = Recorder();

        // Entry 2 goes from 1 to 3, while entry 7 is unknown and leaves the shop as it was. The
        // point value is stored in both cases, taking the reputation from 1200 to 900.
        Receive(UIGuildCmd.GHYX_PUSH_SHOP_INFO, "{\"shopInfo\":{\"id\":" + entry + ",\"upperLimit\":3},\"point\":900}");

        Assert.Equal(shop, string.Join(",", War.shopList!.Select(s => s.id + ":" + s.upperLimit)));
        Assert.Equal(900, War.guildWarInfo!.reputation);
        Assert.Equal([EMessage.GHYX_SHOP_UPDATE], Told(messages));
    }

    [Theory]
    [InlineData("{\"result\":0}", "toast ui_holdExchange_success")]
    [InlineData("{\"result\":1801}", "toast error_1801")]
    public void APurchaseSaysOnlyWhatItsAnswerSays(string json, string said)
    {
        using var dialogs = new DialogRecorder();

        Receive(UIGuildCmd.GHYX_STRONGHOLD_CONVERSION, json);

        // Joining the toasts means a second one would fail the test, so a refusal can't also
        // announce success.
        Assert.Equal(said, string.Join(" | ", dialogs.Toasts.Select(t => "toast " + t)));
    }

    [Fact]
    public void AStrongholdsAnswerIsKeptForTheAttackAndOpensItsDetail()
    {
        using var messages = new MessageRecorder();

        // The reply is used twice: its stronghold is stored for a later attack, and the whole
        // reply travels to the panel as its data.
        Receive(UIGuildCmd.GHYX_GET_STRONGHOLD_ONEINFO, "{\"strongHoldSVo\":{\"id\":102,\"type\":1},\"defLists\":[{\"playerId\":880111}]}");

        Assert.Equal(102, War.challengStronghold!.id);
        var (id, data) = Assert.Single(messages.OpenedWithData);
        Assert.Equal(EPanelID.GuildDrillItemInfo, id);
        Assert.Equal(880111, Assert.IsType<DefStrongholdReply>(data.data).defLists!.Single().playerId);
    }

    [Fact]
    public void TheWarsRequestsCarryTheirBodies()
    {
        UIGuildRequest.GuildWar_ATTACKStronghold(102, 880111);
        UIGuildRequest.GuildWar_SetAttackStronghold(101, [2, 3]);
        UIGuildRequest.GuildWar_SetStrongholdTeam([11, 12, 13]);

        // Splits the queued bytes back into frames, so the command number, the body and the
        // sending order are checked together, without any answer arriving.
        var sent = Support.Frames.Read(_socket.QueuedSpan.ToArray()).ConvertAll(f => f.cmd + " " + f.body);
        Assert.Equal(["45 {\"id\":102,\"playerId\":880111}", "40 {\"id\":101,\"players\":[2,3]}", "41 {\"cards\":[11,12,13]}"], sent);
    }
}
