/*
 * Plays guild and friend traffic from both ends: one full client sends requests, other roles act
 * through bare wires to the same local server, and the checks read the client's caches. xUnit
 * builds a new instance for each test, so each one starts from its own harness and wires. Nothing
 * arrives until frames run, so a test acts, calls RunUntil until the cache shows the effect, and
 * only then asserts. The guild tests call LoadGuild first, because Members reads guild data that
 * must already be there.
 */
using Zomu.Client.Guild;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.Integration.Tests.BattleStandIn;

namespace Zomu.Integration.Tests.Road;

/// <summary>
/// The client signed in as Warden, president of "Lanterns", against the stand-in while Sentry, Lamplighter and
/// Drifter act on wires of their own: the guild as the cache holds it, an application reaching it, the admission,
/// a rank change and a kick by another officer arriving as pushes, and a friendship made across the two.
/// </summary>
[Collection("GameSocket")]
public sealed class GuildRoadTests : IDisposable
{
    private readonly RoadHarness _h = RoadHarness.InSeededCity("guild@zomu.test", "zomu_guild");
    private readonly List<StandInWire> _wires = new();

    public void Dispose()
    {
        // The wires are connected to the harness's game server, so they close before the harness
        // does.
        foreach (var w in _wires) w.Dispose();
        _h.Dispose();
    }

    private static UIGuildDataMgr Guild => UIGuildDataMgr.instance;

    /// <summary>
    /// Names come in the cache's own order, so comparing the whole list checks the sorting as well
    /// as who is in it.
    /// </summary>
    private static List<string?> Members() => Guild.guildData!.guildMenList.ConvertAll(m => m.infoVo?.name);

    /// <summary>
    /// The id is read from the server's store, and Single fails unless the account holds exactly
    /// one role.
    /// </summary>
    private long Id(string user) => _h.World.Store.Find(user)!.players.Values.Single().guid;

    /// <summary>
    /// Logs in over a separate socket and requires result 0. The wire stays open until Dispose, so
    /// the role can act and receive pushes for the rest of the test.
    /// </summary>
    private StandInWire SignIn(string user, string password)
    {
        var wire = new StandInWire(_h.Servers.Game.Port);
        Assert.Equal(0, (int)wire.Ask(1, 1, $"{{\"user\":\"{user}\",\"password\":\"{password}\",\"serverId\":1}}")["result"]!);
        _wires.Add(wire);
        return wire;
    }

    private void LoadGuild()
    {
        UIGuildRequest.GetGuildInfo();
        _h.RunUntil(() => Guild.guildData != null, "the guild record");
    }

    [Fact]
    public void TheGuildArrivesInRankAndLevelOrderWithItsFieldsByTheirKeys()
    {
        LoadGuild();

        var guild = Guild.guildData!;
        Assert.Equal(("Lanterns", 1001, 3, 5), (guild.guildName, guild.guildId, guild.guildLv, guild.memenberNum));
        Assert.StartsWith("Lanterns light the way", guild.Notice, StringComparison.Ordinal);
        Assert.Equal((int)GuildPosition.PRESIDENT, guild.myPosition);
        Assert.Equal(["Warden", "Sentry", "Ferryman", "Lamplighter", "Chatterbox"], Members());
        var ferryman = guild.guildMenList[2].infoVo!;
        Assert.False(ferryman.isOnline);
        // Three hours is 10,800,000 ms; a minute either way allows for time passing between
        // seeding and this check.
        Assert.InRange(TimerManagerGap(ferryman.leaveGameTime), (3 * 3_600_000) - 60_000, (3 * 3_600_000) + 60_000);
        Assert.NotEmpty(ferryman.oftenCardList);
        Assert.True(guild.guildMenList[0].infoVo!.isOnline);
        // The 35 before the slash is the argument, not the five members; the 35 after it is the
        // limit for guild level 3.
        Assert.Equal("35/35", UIGuildUtil.GetPeopleNum(35, guild.guildLv));
        Assert.True(_h.Opened(EPanelID.Guild));
    }

    private static long TimerManagerGap(long leave) => Zomu.Client.Core.Time.TimerManager.serviceTime - leave;

    [Fact]
    public void AnApplicationIsAdmittedAndTheMembersPushesReachTheOpenCache()
    {
        LoadGuild();
        var sentry = SignIn("elder@zomu.test", "zomu_elder");
        var drifter = SignIn("loner@zomu.test", "zomu_loner");
        var drifterId = Id("loner@zomu.test");

        Assert.Equal(0, (int)drifter.Reply(18, 7, "{\"unionId\":1001}")["result"]!);
        // A list that is still null counts as not there yet, so the wait goes on.
        _h.RunUntil(() => Guild.applyList?.Exists(a => a.playerId == drifterId) == true, "the application pushed");
        Assert.True(RedPointManager.instance.GuildApplyStatus);

        UIGuildRequest.AcceptApply(drifterId, true);
        // the new member's push comes before the answer, which takes the application off
        _h.RunUntil(() => Members().Contains("Drifter") && Guild.applyList?.Exists(a => a.playerId == drifterId) == false, "the new member pushed and the answer");
        Assert.Equal(["Warden", "Sentry", "Ferryman", "Lamplighter", "Drifter", "Chatterbox"], Members());

        UIGuildRequest.SetMemberPositon(drifterId, (int)GuildPosition.ELDERS);
        _h.RunUntil(() => Members()[2] == "Drifter", "the promotion pushed");
        // The new rank lifts Drifter from fifth place to third, ahead of Ferryman and Lamplighter,
        // while the others keep their order.
        Assert.Equal(["Warden", "Sentry", "Drifter", "Ferryman", "Lamplighter", "Chatterbox"], Members());

        // Sentry sends the kick on its own wire, so this client can learn of it only from the
        // server's push.
        Assert.Equal(0, (int)sentry.Reply(18, 13, $"{{\"playerId\":{Id("member@zomu.test")}}}")["result"]!);
        _h.RunUntil(() => !Members().Contains("Lamplighter"), "the kick pushed");
        Assert.Contains(Guild.eventList, e => e.noticeId == 204 && !e.isRead);
    }

    [Fact]
    public void AnAcceptedFriendRequestMakesBothFriends()
    {
        var lamplighter = SignIn("member@zomu.test", "zomu_member");
        var lampId = Id("member@zomu.test");
        // Holds that the two start as strangers; otherwise the wait for the new friend below would
        // pass at once and prove nothing.
        Assert.False(UIFriendDataMgr.instance.IsFriend(lampId));

        UIFriendRequest.SendRequest(lampId);
        _h.RunUntil(() => _h.FramesOf(10, 1).Length > 0, "the application sent");
        var asked = lamplighter.Until(10, 10003);
        // The request that reaches Lamplighter must name this client's player, whose id the
        // acceptance then sends back.
        Assert.Equal(PlayerData.playerVo!.guid, (long)asked["askPlayerVo"]!["playerId"]!);
        Assert.Equal(0, (int)lamplighter.Reply(10, 5, $"{{\"playerId\":{PlayerData.playerVo.guid},\"agree\":true}}")["result"]!);

        _h.RunUntil(() => UIFriendDataMgr.instance.IsFriend(lampId), "the new friend pushed");
        Assert.Equal(lampId, UIFriendDataMgr.instance.friendAllList![0].playerInfoVo!.playerId);
        Assert.Single(_h.Client.Dialogs, d => d.data.Text.Contains("Lamplighter", StringComparison.Ordinal));
    }
}
