using Zomu.Integration.Tests.Servers;
using Zomu.LocalServers.Game;
using static Zomu.Integration.Tests.BattleStandIn.StandInBattle;

namespace Zomu.Integration.Tests.BattleStandIn;

/// <summary>What the stand-in keeps of a player at its limits: the connection of a battle at the cap, the last level.</summary>
public sealed class StandInPlayerLimitsTests
{
    [Fact]
    public void At_the_cap_a_silent_stranger_makes_room_but_a_player_in_battle_is_never_cut_and_the_newcomer_is_refused()
    {
        using var b = new StandInBattle(script: StandInScripts.Close);
        b.Start();
        b.Server.MaxConnections = 2;
        b.Server.StrangerPatience = TimeSpan.FromMilliseconds(200);
        using var stranger = new RawGameClient(b.Server.Port);
        Wait.Until(() => b.Server.Connections.Count == 2, "the stranger's connection");
        Thread.Sleep(300);

        // the stranger never signed in: it goes for the newcomer
        using var newcomer = new RawGameClient(b.Server.Port);
        Assert.True(stranger.ClosedByServer());
        newcomer.Heartbeat();
        Assert.Equal(2, newcomer.Read().command);
        Thread.Sleep(300);

        // now the player and the silent newcomer: the newcomer makes room once more, for another account's login
        using var other = b.SignIn("other@zomu.test");
        Assert.True(newcomer.ClosedByServer());

        // both open connections are signed in: the next is turned away, and the battle plays on
        using var refused = new RawGameClient(b.Server.Port);
        Assert.True(refused.ClosedByServer());
        Assert.Equal(1, b.Server.Refused);
        b.Accept(3, RoundOver(b.Hero), 10004);
        Assert.True(b.World.Battles.InBattle(b.Player));
    }

    [Fact]
    public void A_role_at_the_last_level_of_int_s_range_may_still_enter_a_main_level()
    {
        using var b = new StandInBattle(lastPassMainId: int.MaxValue);
        Assert.Equal(0, (int)b.Wire.Ask(7, 1, "{\"levelId\":1,\"type\":1}")["result"]!);
    }
}
