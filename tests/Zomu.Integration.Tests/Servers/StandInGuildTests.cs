using System.Text.Json.Nodes;
using Zomu.Integration.Tests.BattleStandIn;
using Zomu.LocalServers;
using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.Servers;

/// <summary>
/// The stand-in's guilds over the wire, with the seeded Warden (president of "Lanterns"), Sentry (elder), Lamplighter
/// (member) and Drifter (in no guild) signed in at once: what each rank may do, the pushes each change sends to the
/// members online, the log it writes, and a second login that finds every change.
/// </summary>
public sealed class StandInGuildTests : IDisposable
{
    /// <summary>
    /// The module number that requests go out under and that guild pushes come back under; role
    /// changes are pushed under module 2 instead.
    /// </summary>
    private const int Union = 18;
    private const long Now = 1_772_622_000_000;

    private readonly SeededStandIn _standIn = new(Now);

    /// <summary>
    /// The four are online before a test begins, because a push can be seen just on a wire that is
    /// already signed in when the change happens.
    /// </summary>
    public StandInGuildTests()
    {
        Warden = _standIn.SignIn("guild@zomu.test", "zomu_guild");
        Sentry = _standIn.SignIn("elder@zomu.test", "zomu_elder");
        Lamplighter = _standIn.SignIn("member@zomu.test", "zomu_member");
        Drifter = _standIn.SignIn("loner@zomu.test", "zomu_loner");
    }

    private StandInWire Warden { get; }

    private StandInWire Sentry { get; }

    private StandInWire Lamplighter { get; }

    private StandInWire Drifter { get; }

    public void Dispose() => _standIn.Dispose();

    private long Id(string user) => _standIn.Id(user);

    private StandInWire SignIn(string user, string password) => _standIn.SignIn(user, password);

    private static JsonObject Ask(StandInWire wire, int command, string body = "{}") => wire.Reply(Union, command, body);

    /// <summary>
    /// Zero means done and other values are refusals. A reply that lacks a result throws here, so
    /// it cannot pass for a success.
    /// </summary>
    private static int Result(JsonObject reply) => (int)reply["result"]!;

    /// <summary>
    /// Keeps the order in which the server lists the members; a test that does not care about that
    /// order sorts the names itself.
    /// </summary>
    private static List<string> Names(JsonObject guild) =>
        guild["unionMenList"]!.AsArray().Select(m => (string)m!["infoVo"]!["name"]!).ToList();

    /// <summary>
    /// Single makes the test fail both when the name is missing and when two members carry it.
    /// </summary>
    private static JsonObject MemberNamed(JsonObject guild, string name) =>
        guild["unionMenList"]!.AsArray().Select(m => m!.AsObject()).Single(m => (string)m["infoVo"]!["name"]! == name);

    /// <summary>The bodies of this module and command that reach a wire before the heartbeat's reply.</summary>
    private static List<JsonObject> Pushed(StandInWire wire, int command, int module = Union) =>
        SeededStandIn.Pushed(wire, module).Where(p => p.command == command).Select(p => p.body).ToList();

    [Fact]
    public void TheGuildRecordCarriesItsFieldsAndMembersByTheirKeys()
    {
        var guild = Ask(Warden, 2);

        Assert.Equal(0, Result(guild));
        Assert.Equal("Lanterns", (string)guild["unionName"]!);
        Assert.Equal(3, (int)guild["unionLv"]!);
        Assert.Equal(5, (int)guild["memenberNum"]!);
        Assert.StartsWith("Lanterns light the way", (string)guild["Notice"]!);
        Assert.Equal(2, (int)guild["myPosition"]!);
        Assert.Equal(["Warden", "Sentry", "Lamplighter", "Ferryman", "Chatterbox"], Names(guild));
        var sample = MemberNamed(guild, "Ferryman");
        Assert.Equal(35, (int)sample["infoVo"]!["level"]!);
        Assert.False((bool)sample["infoVo"]!["isOnline"]!);
        // Three hours of 3,600,000 ms before Now, that is 1,772,611,200,000.
        Assert.Equal(Now - (3 * 3_600_000), (long)sample["infoVo"]!["leaveGameTime"]!);
        Assert.NotEmpty(sample["infoVo"]!["oftenCardList"]!.AsArray());
        Assert.True((bool)MemberNamed(guild, "Sentry")["infoVo"]!["isOnline"]!);
        Assert.Equal(1, (int)MemberNamed(guild, "Sentry")["position"]!);
        // The two requests exclude each other: without a guild the record answers 1811, and with
        // one the list of guilds answers 1802, so Drifter is the one who can read the list.
        Assert.Equal(1811, Result(Ask(Drifter, 2)));
        Assert.Equal(1802, Result(Ask(Warden, 4)));
        Assert.Equal(["Lanterns", "Tidewatch"], Ask(Drifter, 4)["unionList"]!.AsArray().Select(g => (string)g!["unionName"]!));
    }

    [Fact]
    public void AnApplicationReachesTheOfficersAndAnAdmissionEveryMemberOnline()
    {
        var drifter = Id("loner@zomu.test");
        // Guild 1001, Lanterns, holds an application until an officer decides. The repeat is
        // refused with 1810 while the first still waits.
        Assert.Equal(0, Result(Ask(Drifter, 7, "{\"unionId\":1001}")));
        Assert.Equal(1810, Result(Ask(Drifter, 7, "{\"unionId\":1001}")));

        // Drifter asked twice, yet each officer finds a single push: the refused repeat tells
        // nobody.
        Assert.Equal(drifter, (long)Assert.Single(Pushed(Warden, 10001))["infoVo"]!["playerId"]!);
        Assert.Single(Pushed(Sentry, 10001));
        Assert.Empty(Pushed(Lamplighter, 10001));
        Assert.Equal(1801, Result(Ask(Lamplighter, 5)));
        // the seeded sample's application waits after the players'
        Assert.Equal([drifter, 880121], Ask(Warden, 5)["applyList"]!.AsArray().Select(a => (long)a!["playerId"]!));

        // Command 6 decides on an application by the applicant's id, and the reply names that
        // player again.
        var admitted = Ask(Warden, 6, $"{{\"playerId\":{drifter},\"accept\":true}}");

        Assert.Equal(0, Result(admitted));
        Assert.Equal(drifter, (long)admitted["playerId"]!);
        // A player's own guild membership is told as role parameters of module 2: 4 carries the
        // guild's id and 5 its name, in that order.
        var roleParams = Pushed(Drifter, 10001, 2).ConvertAll(p => (int)p["paramType"]! + "=" + (string)p["paramValue"]!);
        Assert.Equal(["4=1001", "5=Lanterns"], roleParams);
        foreach (var wire in new[] { Sentry, Lamplighter })
        {
            Assert.Equal("Drifter", (string)Assert.Single(Pushed(wire, 10007))["infoVo"]!["name"]!);
        }
        Assert.Equal(0, Result(Ask(Drifter, 2)));
        // The application is used up by the first admission, so deciding on it again is refused
        // with 1814.
        Assert.Equal(1814, Result(Ask(Warden, 6, $"{{\"playerId\":{drifter},\"accept\":true}}")));
        var events = Ask(Warden, 22)["events"]!.AsArray();
        // The log runs from oldest to newest, so the latest event is its last entry.
        var joined = events.Last()!;
        Assert.Equal(GuildNotices.Joined, (int)joined["noticeId"]!);
        Assert.Equal(["0:Drifter"], joined["_paramArr"]!.AsArray().Select(p => (string)p!));
    }

    [Fact]
    public void AnOpenGuildTakesAnApplicantAtOnceAndASearchFindsItByIdOrName()
    {
        Assert.Equal("Tidewatch", (string)Ask(Drifter, 8, "{\"unionId\":1002}")["unionVO"]!["unionName"]!);
        Assert.Equal(1002, (int)Ask(Drifter, 8, "{\"unionName\":\"Tidewatch\"}")["unionVO"]!["unionId"]!);
        // The name must match in case as well: the same word with a small t finds no guild and
        // answers 1806.
        Assert.Equal(1806, Result(Ask(Drifter, 8, "{\"unionName\":\"tidewatch\"}")));

        // The same command that left an application waiting at Lanterns makes Drifter a member
        // here, with no officer acting in between; the record read next counts him as the fourth.
        Assert.Equal(0, Result(Ask(Drifter, 7, "{\"unionId\":1002}")));

        var guild = Ask(Drifter, 2);
        Assert.Equal("Tidewatch", (string)guild["unionName"]!);
        Assert.Equal(0, (int)guild["myPosition"]!);
        Assert.Equal(4, (int)guild["memenberNum"]!);
    }

    [Fact]
    public void OnlyThePresidentChangesRanksAndEveryMemberOnlineIsTold()
    {
        var lamp = Id("member@zomu.test");
        // An elder is the highest rank below the president, so a refusal for Sentry shows that the
        // right stops at the president.
        Assert.Equal(1801, Result(Ask(Sentry, 14, $"{{\"playerId\":{lamp},\"position\":1}}")));

        // Exchange returns the frames up to and including the reply, which is the last one. The
        // president's own push comes ahead of that reply, so it is looked for in these frames and
        // not through Pushed.
        var frames = Warden.Exchange(Union, 14, $"{{\"playerId\":{lamp},\"position\":1}}");

        Assert.Equal(0, Result(frames[^1].body));
        Assert.Equal(lamp, (long)Assert.Single(frames, f => f.frame == "18/10009").body["playeId"]!);
        foreach (var wire in new[] { Sentry, Lamplighter })
        {
            // The keys playeId and newPistion must be written exactly as the wire spells them, or
            // the lookup yields null and the cast throws.
            var push = Assert.Single(Pushed(wire, 10009));
            Assert.Equal(lamp, (long)push["playeId"]!);
            Assert.Equal(1, (int)push["newPistion"]!);
        }
        // Lamplighter is an elder by now, so giving him the rank he already holds is refused with
        // 1815.
        Assert.Equal(1815, Result(Ask(Warden, 14, $"{{\"playerId\":{lamp},\"position\":1}}")));
        Assert.Equal(1, (int)MemberNamed(Ask(Lamplighter, 2), "Lamplighter")["position"]!);

        var sentry = Id("elder@zomu.test");
        // Command 15 hands the presidency over. Both ranks move at once: Sentry goes from 1 to 2,
        // and Warden falls from 2 straight to 0, not to elder.
        Assert.Equal(0, Result(Ask(Warden, 15, $"{{\"playerId\":{sentry}}}")));
        var guild = Ask(Sentry, 2);
        Assert.Equal(2, (int)guild["myPosition"]!);
        Assert.Equal(0, (int)MemberNamed(guild, "Warden")["position"]!);
        // The leave request that a plain member gets through is answered 1812 for the president.
        Assert.Equal(1812, Result(Ask(Sentry, 9)));
    }

    [Fact]
    public void AnElderKicksPlainMembersOnlyAndTheKickedOneIsOutAtOnce()
    {
        var lamp = Id("member@zomu.test");
        // An elder cannot remove the president, and a plain member cannot remove an elder; both
        // attempts come first, so the kick below starts from an unchanged guild.
        Assert.Equal(1801, Result(Ask(Sentry, 13, $"{{\"playerId\":{Id("guild@zomu.test")}}}")));
        Assert.Equal(1801, Result(Ask(Lamplighter, 13, $"{{\"playerId\":{Id("elder@zomu.test")}}}")));

        Assert.Equal(0, Result(Ask(Sentry, 13, $"{{\"playerId\":{lamp}}}")));

        var kicked = Assert.Single(Pushed(Lamplighter, 10003));
        Assert.Equal("Sentry", (string)kicked["kickerInfo"]!["name"]!);
        // This is the rank of the one who kicked, Sentry's 1, not the 0 of the member put out.
        Assert.Equal(1, (int)kicked["position"]!);
        Assert.Equal(lamp, (long)Assert.Single(Pushed(Warden, 10008))["playerId"]!);
        // The kicked player's open connection sees the change without a new login: the record is
        // gone and the list of guilds is open to him again.
        Assert.Equal(1811, Result(Ask(Lamplighter, 2)));
        Assert.Equal(0, Result(Ask(Lamplighter, 4)));
        Assert.DoesNotContain("Lamplighter", Names(Ask(Warden, 2)));
    }

    [Fact]
    public void AMemberWhoLeavesIsToldToTheOthersAndItsRoleLosesTheGuild()
    {
        var frames = Lamplighter.Exchange(Union, 9, "{}");

        Assert.Equal(0, Result(frames[^1].body));
        // Both role parameters are cleared on the leaver's own wire, and they arrive before the
        // reply to the request.
        Assert.Equal(["4=0", "5="], frames.Where(f => f.frame == "2/10001").Select(f => (int)f.body["paramType"]! + "=" + (string)f.body["paramValue"]!));
        // Those who stay get the same push, 10008, as for a kick.
        Assert.Single(Pushed(Sentry, 10008));
        Assert.Equal(1811, Result(Ask(Lamplighter, 9)));
        Assert.Equal(0, Result(Ask(Lamplighter, 4)));
        var events = Ask(Warden, 22)["events"]!.AsArray();
        Assert.Equal(GuildNotices.Left, (int)events.Last()!["noticeId"]!);
    }

    /// <summary>
    /// Each row breaks one rule: a name of one character, a name of thirteen, a name already taken,
    /// markup in the icon, and a type that is not accepted. The other values in a row are
    /// acceptable, so the code points at the rule meant.
    /// </summary>
    [Theory]
    [InlineData("X", "公会图标1", 0, 1804)]
    [InlineData("Thirteen char", "公会图标1", 0, 1804)]
    [InlineData("Lanterns", "公会图标1", 0, 1803)]
    [InlineData("Embers", "<b>icon</b>", 0, 472)]
    [InlineData("Embers", "公会图标2", 3, 1813)]
    public void AFoundingThatBreaksARuleIsRefusedAndCostsNothing(string name, string icon, int type, int code)
    {
        Assert.Equal(code, Result(Ask(Drifter, 1, $"{{\"unionName\":\"{name}\",\"unionIcon\":\"{icon}\",\"type\":{type}}}")));
        Assert.Equal(1811, Result(Ask(Drifter, 2)));
        // The balance is read from the store, under its Read, so it shows what the server holds
        // and not what a reply claims. Drifter is seeded with 500 diamonds.
        Assert.Equal(500, _standIn.World.Store.Read(() => _standIn.World.Store.Find("loner@zomu.test")!.players.Values.Single().diamond));
    }

    [Fact]
    public void AFoundingTakesThePriceAndMakesTheFounderPresident()
    {
        // The body is the very one that succeeds for Drifter next, so Warden's existing membership
        // is what refuses it.
        Assert.Equal(1802, Result(Ask(Warden, 1, "{\"unionName\":\"Embers\",\"unionIcon\":\"公会图标2\",\"type\":1}")));

        Assert.Equal(0, Result(Ask(Drifter, 1, "{\"unionName\":\"Embers\",\"unionIcon\":\"公会图标2\",\"type\":1}")));

        var guild = Ask(Drifter, 2);
        Assert.Equal("Embers", (string)guild["unionName"]!);
        Assert.Equal("公会图标2", (string)guild["unionIcon"]!);
        Assert.Equal(2, (int)guild["myPosition"]!);
        // Founding costs 300: the seeded 500 less 300 leaves 200.
        Assert.Equal(200, _standIn.World.Store.Read(() => _standIn.World.Store.Find("loner@zomu.test")!.players.Values.Single().diamond));
        Assert.Equal(GuildNotices.Founded, (int)Ask(Drifter, 22)["events"]!.AsArray().Single()!["noticeId"]!);
    }

    /// <summary>
    /// The letters are ASCII, one byte each: "short" has five bytes and is refused, while "Six ch"
    /// has six, counting the space, and is accepted.
    /// </summary>
    [Theory]
    [InlineData("short", 1804)]
    [InlineData("Six ch", 0)]
    public void TheNoticeIsSixToAHundredAndFiftyBytes(string notice, int code)
    {
        Assert.Equal(code, Result(Ask(Sentry, 10, $"{{\"notice\":\"{notice}\"}}")));
        // Read back through another member, so the check is on the guild's shared record and not
        // on the sender's view.
        var kept = (string)Ask(Warden, 2)["Notice"]!;
        if (code == 0) Assert.Equal(notice, kept);
        else Assert.StartsWith("Lanterns light the way", kept);
    }

    [Fact]
    public void ANoticeIconOrLevelChangeIsPushedToTheMembersOnline()
    {
        // The text is long enough to be a valid notice, so rank is the reason for 1801.
        Assert.Equal(1801, Result(Ask(Lamplighter, 10, "{\"notice\":\"Plain members may not write this\"}")));
        Assert.Equal(0, Result(Ask(Sentry, 10, "{\"notice\":\"Meet at the harbour at nine\"}")));
        Assert.Equal(0, Result(Ask(Sentry, 11, "{\"icon\":\"公会图标7\"}")));

        // Command 23 raises the guild from level 3 to 4; asking again straight after is refused
        // with 1835.
        var level = Ask(Warden, 23);

        Assert.Equal(0, Result(level));
        Assert.Equal(4, (int)level["unionLevel"]!);
        Assert.Equal(1200, (int)level["honor"]!);
        // Three pushes for three accepted changes, in the order they were made; the refused notice
        // at the start added none.
        var changes = Pushed(Lamplighter, 10004);
        Assert.Equal(3, changes.Count);
        Assert.Equal("Meet at the harbour at nine", (string)changes[0]["Notice"]!);
        Assert.Equal("公会图标7", (string)changes[1]["unionIcon"]!);
        Assert.Equal(4, (int)changes[2]["unionLv"]!);
        // The record in a push is written for the one who receives it: Lamplighter reads his own
        // rank, 0, although Warden made the change.
        Assert.Equal(0, (int)changes[2]["myPosition"]!);
        Assert.Equal(1835, Result(Ask(Warden, 23)));
        Assert.Equal([GuildNotices.NoticeChanged, GuildNotices.IconChanged, GuildNotices.LevelUp], Ask(Warden, 22)["events"]!.AsArray().Select(e => (int)e!["noticeId"]!).TakeLast(3));
    }

    /// <summary>
    /// The replies on the way are not checked here, because the guild read at the end shows whether
    /// each step took hold.
    /// </summary>
    [Fact]
    public void ASecondLoginSeesEveryChange()
    {
        var drifter = Id("loner@zomu.test");
        Ask(Drifter, 7, "{\"unionId\":1001}");
        Ask(Warden, 6, $"{{\"playerId\":{drifter},\"accept\":true}}");
        Ask(Warden, 14, $"{{\"playerId\":{drifter},\"position\":1}}");
        Ask(Sentry, 13, $"{{\"playerId\":{Id("member@zomu.test")}}}");
        // Closes the first connection, so the next sign-in has to be answered from what the server
        // kept.
        Drifter.Dispose();

        var again = SignIn("loner@zomu.test", "zomu_loner");
        var guild = Ask(again, 2);

        Assert.Equal(1, (int)guild["myPosition"]!);
        // Sorted by name, since the point is who belongs: Drifter came in, Lamplighter went out,
        // and the count stays at five.
        Assert.Equal(["Chatterbox", "Drifter", "Ferryman", "Sentry", "Warden"], Names(guild).Order());
        Assert.Equal(1811, Result(Ask(SignIn("member@zomu.test", "zomu_member"), 2)));
    }
}
