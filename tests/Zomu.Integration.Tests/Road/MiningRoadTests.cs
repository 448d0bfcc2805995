/*
 * Signs in through a BattleRoad and checks the mining data manager against replies and pushes from
 * the server. SignedIn prepares the shared starting point, then one test follows a timed dig and
 * the other a boss battle through the team screen. Both finish by looking at which cells have
 * become known around the one cleared, so the cell indices matter: with six cells to a line, index
 * + 6 is the cell one line on.
 */
using Zomu.Client.Battle.Session;
using Zomu.Client.Config;
using Zomu.Client.Core.Time;
using Zomu.Client.Pve;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.LocalServers;

namespace Zomu.Integration.Tests.Road;

/// <summary>
/// Mining against the local servers as the seeded miner@zomu.test: the after-data info stored quietly with its badge,
/// a dig that ends on the server's clock and reveals, and a boss fought in its battle whose win pushes its fall.
/// </summary>
[Collection("GameSocket")]
public sealed class MiningRoadTests
{
    /// <summary>
    /// Waits for the second batch as well as the city, because the mining info arrives with that
    /// batch and the tests read it straight away.
    /// </summary>
    private static BattleRoad SignedIn()
    {
        var b = new BattleRoad(pace: 0.2, seed: ServerSeed.Load(ServerSeed.DefaultPath));
        b.Road.Connect("miner@zomu.test", "zomu_miner");
        b.RunUntil(() => b.Road.Opened(EPanelID.MainCity) && !GameInitRequest.isGettingAfterData, "the main city and the second batch");
        b.Road.Client.RunFrames(5);
        return b;
    }

    private static UIMiningDataMgr Mining => UIMiningDataMgr.instance;

    [Fact]
    public void The_after_data_info_is_stored_lights_the_badge_and_a_dig_ends_on_the_servers_clock()
    {
        using var b = SignedIn();
        Assert.Single(b.Road.FramesOf(13, 1));
        Assert.Equal(15, Mining.miningElementList!.Count);
        Assert.Equal(2, Mining.bossList.Count);
        Assert.Equal([1, 2], Mining.hasOpenedSweeps);
        Assert.True(RedPointManager.instance.MiningPointStatus);
        Assert.DoesNotContain(EPanelID.Mining, b.Events.Opened);

        // The line length decides which cells count as neighbours. With 6, the dug cell 5 borders
        // cell 11 (5 + 6), the one checked at the end.
        Mining.LineLength = 6;
        Mining.MaxLine = 30;
        UIMiningRequest.Mining(5, false);
        b.RunUntil(() => Mining.GetInfo(5)!.finishTime > 0, "the dig's reply");
        var end = Mining.GetInfo(5)!.finishTime;
        // The end time is the server's stored value, not one the client worked out from its own
        // clock.
        Assert.Equal(b.Role.mining!.Cell(5)!.finishTime, end);
        Assert.Equal(5, Mining.lastIndex);
        // the reward is refused until the server's clock reaches the dig's end
        b.RunUntil(() => TimerManager.serviceTime >= end, "the dig's end on the server clock", 30);
        UIMiningRequest.GetMiningReward();
        b.RunUntil(() => Mining.GetInfo(5)!.isGet, "the dig's reward");
        Assert.NotNull(Mining.GetInfo(11));
        Assert.True(Mining.isNearByGet(11));
    }

    [Fact]
    public void A_boss_fought_and_won_in_its_battle_falls_and_reveals_its_neighbours()
    {
        using var b = SignedIn();
        UIMiningRequest.AttackBoss(13);
        b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.PresetTeam), "the team screen");
        Assert.Equal(EBattleType.MiningBoss, UIPresetTeamMgr.instance.battleType);

        using (var dialogs = new DialogRecorder())
        {
            var team = Screens.ScreenTouch.Panel<UIPresetTeamPanel>(EPanelID.PresetTeam);
            Screens.ScreenTouch.Click(b.Road.Client, Screens.ScreenTouch.Child(team, "PART_Buttom/Guide_Fight_FightBtn"));
            b.Road.Client.RunFrames(2);
            // The warning about a force below 800 is matched by its full text, including the
            // team's summed strength, and confirmed. If the team is strong enough there is nothing
            // to match and the loop does nothing.
            foreach (var ask in dialogs.Saying(Language.text("UI_Copy_NeedForce_Tips", UIPresetTeamMgr.instance.cardList.Sum(c => c.fighting), 800))) ask.onOKClick!();
            b.RunUntil(() => BattleDataMgr.mapInfo != null, "the boss battle", 60);
        }
        // The automatic player is switched on only once the battle has its map.
        b.Player.Enabled = true;
        b.RunUntil(() => Mining.GetInfo(13)!.isGet, "the boss's fall", 90);
        Assert.Equal(2, Mining.nextBossLv);
        // Two bosses were listed at sign-in; with 13 beaten, the one at 7 remains. The cells
        // revealed are 12 (13 - 1) and 19 (13 + 6).
        Assert.Equal(7, Assert.Single(Mining.bossList).index);
        Assert.NotNull(Mining.GetInfo(12));
        Assert.NotNull(Mining.GetInfo(19));
    }
}
