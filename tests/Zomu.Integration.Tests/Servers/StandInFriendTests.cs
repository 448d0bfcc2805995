using System.Text.Json.Nodes;
using Zomu.Integration.Tests.BattleStandIn;
using Zomu.LocalServers;
using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.Servers;

/// <summary>
/// The stand-in's friends over the wire, with Warden and Lamplighter (no friends yet) signed in at once: an
/// application and its answer with their pushes to both, the daily stamina gifts, removal, the search by exact name,
/// recommendations, the lent card, and the sample friend who stays everyone's friend.
/// </summary>
public sealed class StandInFriendTests : IDisposable
{
    private const int Friend = 10;

    private readonly SeededStandIn _standIn = new(1_772_622_000_000);

    /// <summary>
    /// Both sign in before any test body runs, because a push needs an open connection to arrive
    /// on.
    /// </summary>
    public StandInFriendTests()
    {
        Warden = _standIn.SignIn("guild@zomu.test", "zomu_guild");
        Lamplighter = _standIn.SignIn("member@zomu.test", "zomu_member");
    }

    private StandInWire Warden { get; }

    private StandInWire Lamplighter { get; }

    private long WardenId => Id("guild@zomu.test");

    private long LampId => Id("member@zomu.test");

    public void Dispose() => _standIn.Dispose();

    private long Id(string user) => _standIn.Id(user);

    private StandInWire SignIn(string user, string password) => _standIn.SignIn(user, password);

    private static JsonObject Ask(StandInWire wire, int command, string body = "{}") => wire.Reply(Friend, command, body);

    private static int Result(JsonObject reply) => (int)reply["result"]!;

    /// <summary>
    /// Passing the one command as both alternatives reuses the filter below, and the command
    /// numbers are then dropped since they are all the same.
    /// </summary>
    private static List<JsonObject> Pushed(StandInWire wire, int command) => Pushed(wire, command, command).ConvertAll(p => p.body);

    /// <summary>The pushes of the friend module with either command that reach a wire before the heartbeat's reply.</summary>
    private static List<(int command, JsonObject body)> Pushed(StandInWire wire, int command, int other) =>
        SeededStandIn.Pushed(wire, Friend).FindAll(p => p.command == command || p.command == other);

    private static List<long> FriendIds(StandInWire wire) =>
        Ask(wire, 2)["friendList"]!.AsArray().Select(f => (long)f!["playerInfoVo"]!["playerId"]!).ToList();

    /// <summary>
    /// Takes both steps, the application and its acceptance, without checking the replies; if
    /// either fails, it shows in the test's later assertions. Each step pushes to the other side,
    /// so later checks look for their own command numbers.
    /// </summary>
    private void BecomeFriends()
    {
        Ask(Warden, 1, $"{{\"playerId\":{LampId}}}");
        Ask(Lamplighter, 5, $"{{\"playerId\":{WardenId},\"agree\":true}}");
    }

    [Fact]
    public void AnAcceptedApplicationMakesBothFriendsAndTellsBoth()
    {
        Assert.Equal([FriendModule.LenderId], FriendIds(Warden));

        var sent = Ask(Warden, 1, $"{{\"playerId\":{LampId}}}");

        Assert.Equal(0, (int)sent["error"]!);
        Assert.Equal(LampId, (long)sent["playerId"]!);
        // A second application while the first is waiting answers 1001. The single push asserted
        // next also shows that the repeat did not reach Lamplighter.
        Assert.Equal(1001, (int)Ask(Warden, 1, $"{{\"playerId\":{LampId}}}")["error"]!);
        Assert.Equal("Warden", (string)Assert.Single(Pushed(Lamplighter, 10003))["askPlayerVo"]!["name"]!);
        Assert.Equal(WardenId, (long)Assert.Single(Ask(Lamplighter, 3)["acceptFriendList"]!.AsArray())!["playerId"]!);

        // Exchange keeps the frames that come before the reply, and the reply is the last of them.
        // Lamplighter's own 10/10004 push is among those frames and would be missed by looking at
        // the reply alone.
        var frames = Lamplighter.Exchange(Friend, 5, $"{{\"playerId\":{WardenId},\"agree\":true}}");
        var answer = frames[^1].body;

        Assert.Equal(0, Result(answer));
        Assert.Equal(WardenId, (long)answer["playerId"]!);
        // Both commands are collected in one read, because a first read for 10001 would also take
        // the 10004 frame off the wire.
        var toWarden = Pushed(Warden, 10001, 10004);
        Assert.Equal(1, (int)Assert.Single(toWarden, p => p.command == 10001).body["isAgree"]!);
        Assert.Equal(LampId, (long)Assert.Single(toWarden, p => p.command == 10004).body["friendInfo"]!["playerInfoVo"]!["playerId"]!);
        Assert.Equal(WardenId, (long)Assert.Single(frames, f => f.frame == "10/10004").body["friendInfo"]!["playerInfoVo"]!["playerId"]!);
        // The application was used up by the first answer, so a second one finds none and gets
        // 1005. A new application now gets 1002, for existing friends, instead of 1001.
        Assert.Equal(1005, Result(Ask(Lamplighter, 5, $"{{\"playerId\":{WardenId},\"agree\":true}}")));
        Assert.Equal(1002, (int)Ask(Warden, 1, $"{{\"playerId\":{LampId}}}")["error"]!);
        // Fresh sign-ins read the lists again, which shows that the friendship belongs to the
        // roles and not to the connections that made it.
        Assert.Contains(WardenId, FriendIds(SignIn("member@zomu.test", "zomu_member")));
        Assert.Contains(LampId, FriendIds(SignIn("guild@zomu.test", "zomu_guild")));
    }

    [Fact]
    public void ARefusalTellsTheApplicantAndMakesNoFriends()
    {
        Ask(Warden, 1, $"{{\"playerId\":{LampId}}}");

        Assert.Equal(0, Result(Ask(Lamplighter, 5, $"{{\"playerId\":{WardenId},\"agree\":false}}")));

        var toWarden = Pushed(Warden, 10001, 10004);
        // Single over both commands proves two things: the refusal was pushed, and no 10004 with a
        // new friend came along with it.
        Assert.Equal(0, (int)Assert.Single(toWarden).body["isAgree"]!);
        Assert.DoesNotContain(LampId, FriendIds(Warden));
        Assert.Empty(Ask(Lamplighter, 3)["acceptFriendList"]!.AsArray());
    }

    /// <summary>
    /// Warden has two friends, Lamplighter and the sample friend. The single gift takes giveNum to
    /// 1; the gift to all skips Lamplighter, reaches the sample friend and takes it to 2; another
    /// round finds nobody left. Lamplighter's acceptNum of 1 shows that the refused repeat was not
    /// delivered. A role that is no friend answers 472.
    /// </summary>
    [Fact]
    public void AStaminaGiftGoesOncePerFriendAndDay()
    {
        BecomeFriends();

        var gift = Ask(Warden, 7, $"{{\"playerId\":{LampId}}}");

        Assert.Equal(0, Result(gift));
        Assert.Equal(1, (int)gift["giveNum"]!);
        Assert.Equal(1006, Result(Ask(Warden, 7, $"{{\"playerId\":{LampId}}}")));
        var all = Ask(Warden, 8);
        Assert.Equal([FriendModule.LenderId], all["giveSuccessIds"]!.AsArray().Select(i => (long)i!));
        Assert.Equal(2, (int)all["giveNum"]!);
        Assert.Empty(Ask(Warden, 8)["giveSuccessIds"]!.AsArray());
        Assert.Equal(1, (int)Ask(Lamplighter, 2)["acceptNum"]!);
        Assert.Equal(472, Result(Ask(Warden, 7, $"{{\"playerId\":{Id("loner@zomu.test")}}}")));
    }

    [Fact]
    public void ARemovalPartsBothButTheSampleFriendStays()
    {
        BecomeFriends();

        var removed = Ask(Warden, 6, $"{{\"playerId\":{LampId}}}");

        Assert.Equal(0, Result(removed));
        Assert.Equal(WardenId, (long)Assert.Single(Pushed(Lamplighter, 10002))["removePlayer"]!["playerId"]!);
        Assert.Equal([FriendModule.LenderId], FriendIds(Lamplighter));
        // The sample friend cannot be removed: the request must fail, and the list read afterwards
        // must still hold it.
        Assert.NotEqual(0, Result(Ask(Warden, 6, $"{{\"playerId\":{FriendModule.LenderId}}}")));
        Assert.Contains(FriendModule.LenderId, FriendIds(Warden));
    }

    /// <summary>
    /// A difference in case and a mere prefix both answer 7, so the match is neither case-blind nor
    /// partial.
    /// </summary>
    [Theory]
    [InlineData("Lamplighter", 0)]
    [InlineData("lamplighter", 7)]
    [InlineData("Lamp", 7)]
    public void TheSearchTakesTheExactName(string name, int code)
    {
        var reply = Ask(Warden, 9, $"{{\"playerName\":\"{name}\"}}");

        Assert.Equal(code, Result(reply));
        if (code == 0) Assert.Equal(LampId, (long)reply["player"]!["playerId"]!);
    }

    [Fact]
    public void RecommendationsLeaveOutFriendsAndTheAskerItself()
    {
        BecomeFriends();

        var ids = Ask(Warden, 4)["recommendPlayers"]!.AsArray().Select(p => (long)p!["playerId"]!).ToList();

        // Without this an empty list would pass both checks below and prove nothing.
        Assert.NotEmpty(ids);
        Assert.DoesNotContain(WardenId, ids);
        Assert.DoesNotContain(LampId, ids);
    }

    [Fact]
    public void OnlyAnOwnCardIsLent()
    {
        // Takes a real card id from the store, since the success case needs a card the role owns;
        // the made-up id 12345 stands for one it does not and answers 608.
        var own = _standIn.World.Store.Read(() => _standIn.World.Store.Find("guild@zomu.test")!.players.Values.Single().cards[0].cardId);

        Assert.Equal(608, Result(Ask(Warden, 12, "{\"cardId\":12345}")));
        Assert.Equal(0, Result(Ask(Warden, 12, $"{{\"cardId\":{own}}}")));

        Assert.Equal(own, (long)Ask(Warden, 14)["cardId"]!);
        Assert.NotEqual(0, Result(Ask(Warden, 15)));
    }

    [Fact]
    public void AFriendlyBattleInvitationReachesAFriendOnline()
    {
        // Before the two are friends the invitation answers 472, the code a gift to a non-friend
        // gets. The single push at the end shows that this refused try never reached Lamplighter.
        Assert.Equal(472, Result(Ask(Warden, 10, $"{{\"playerId\":{LampId}}}")));
        BecomeFriends();

        Assert.Equal(0, Result(Ask(Warden, 10, $"{{\"playerId\":{LampId}}}")));

        Assert.Equal("Warden", (string)Assert.Single(Pushed(Lamplighter, 10005))["requestPlayer"]!["name"]!);
    }

    /// <summary>The first push of a battle that reaches the wire: its start, with the side fought.</summary>
    private static JsonObject BattleStart(StandInWire wire) => wire.Until(6, 10001);

    [Fact]
    public void AnAcceptedFriendlyBattleStartsTheDuelForBothSidesEachAgainstTheOther()
    {
        BecomeFriends();
        Assert.Equal(0, Result(Ask(Warden, 10, $"{{\"playerId\":{LampId}}}")));
        // Confirms that the invitation arrived, once, before it is answered.
        Assert.Single(Pushed(Lamplighter, 10005));

        Assert.Equal(0, Result(Ask(Lamplighter, 11, $"{{\"isAccept\":true,\"playerId\":{WardenId}}}")));

        // The same duel is announced to each side with the other as its enemy, so a start that
        // sent both the same view would fail for one of them.
        foreach (var (wire, rival) in new[] { (Lamplighter, "Warden"), (Warden, "Lamplighter") })
        {
            var start = BattleStart(wire);
            Assert.Equal((8, rival), ((int)start["battleType"]!, (string)start["enemy"]!["name"]!));
        }
        // the battle was answered once: a second yes finds nothing asked, and a new invitation waits for the duel's end
        Assert.Equal(FriendModule.NoSuchPk, Result(Ask(Lamplighter, 11, $"{{\"isAccept\":true,\"playerId\":{WardenId}}}")));
        Assert.Equal(FriendModule.InBattle, Result(Ask(Warden, 10, $"{{\"playerId\":{LampId}}}")));
    }

    /// <summary>
    /// The text in why selects the setup: no invitation at all, an invitation answered with no, or
    /// one whose sender has left. Declining is a valid answer and returns 0, yet like the two
    /// failures it must start no battle.
    /// </summary>
    [Theory]
    [InlineData("never asked", true, FriendModule.NoSuchPk)]
    [InlineData("declined", false, 0)]
    [InlineData("asker gone", true, FriendModule.NotOnline)]
    public void AnAnswerThatStartsNoFriendlyBattleSaysWhyAndStartsNothing(string why, bool accept, int result)
    {
        BecomeFriends();
        if (why != "never asked") Assert.Equal(0, Result(Ask(Warden, 10, $"{{\"playerId\":{LampId}}}")));
        if (why == "asker gone")
        {
            Warden.Dispose();
            // The server notices the closed connection a little later, on its own side. Answering
            // before that could still find Warden online and start the duel.
            Wait.Until(() => !_standIn.World.ConnectionsOf(_standIn.Role("guild@zomu.test")).Any(), "Warden's connection to close");
        }

        Assert.Equal(result, Result(Ask(Lamplighter, 11, $"{{\"isAccept\":{(accept ? "true" : "false")},\"playerId\":{WardenId}}}")));
        // Checked from both ends: no battle start was pushed to Lamplighter, and the server holds
        // neither role in a battle.
        Assert.DoesNotContain(SeededStandIn.Pushed(Lamplighter, 6), p => p.command == 10001);
        Assert.False(_standIn.World.Battles.InBattle(_standIn.Role("member@zomu.test")));
        Assert.False(_standIn.World.Battles.InBattle(_standIn.Role("guild@zomu.test")));
    }

    [Fact]
    public void TheSampleFriendAcceptsAFriendlyBattleAMomentAfterItIsAsked()
    {
        Assert.Equal(0, Result(Ask(Warden, 10, $"{{\"playerId\":{FriendModule.LenderId}}}")));
        Assert.True(Warden.Quiet(100));
        ((ManualBattleClock)_standIn.World.Battles.Clock).Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(FriendModule.LenderName, (string)BattleStart(Warden)["enemy"]!["name"]!);
    }
}
