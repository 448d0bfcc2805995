using Zomu.Client.Arena;
using Zomu.Client.Cards;
using Zomu.Client.Core.Time;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.LocalServers;
using Zomu.LocalServers.Game;
using Zomu.Platform.Timing;

namespace Zomu.Integration.Tests.Road;

/// <summary>
/// Escort against the local servers as the seeded escort@zomu.test, at the protocol: the claims at login and on the
/// clock, a convoy sent, the weak and the strong sample car looted, a purchase past the VIP's limit, the log, and what
/// a second login finds.
/// </summary>
[Collection("GameSocket")]
public sealed class EscortRoadTests : IDisposable
{
    private static readonly DateTimeOffset Start = new(2026, 12, 29, 8, 0, 0, TimeSpan.Zero);

    private readonly string _folder = Directory.CreateTempSubdirectory("zomu-escort-").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    private string PlayersFile => Path.Combine(_folder, "players.json");

    private BattleRoad SignedIn(int ownConvoys = 1)
    {
        var b = new BattleRoad(pace: 0.2, seed: ServerSeed.Load(ServerSeed.DefaultPath), playersFile: PlayersFile, clockStart: Start);
        b.Road.Connect("escort@zomu.test", "zomu_escort");
        b.RunUntil(() => b.Road.Opened(EPanelID.MainCity) && !GameInitRequest.isGettingAfterData, "the main city and the second batch");
        b.RunUntil(() => Escort.escortInfo?.myConvoyList.Count == ownConvoys, "the arrived convoy's claim");
        return b;
    }

    private static UIEscortDataMgr Escort => UIEscortDataMgr.instance;

    private static PlayerCardRecord Card(long id) => UICardDataMgr.instance.GetCard(id)!;

    private static List<long> Strongest(int count) => UICardDataMgr.instance.cardAllList.OrderByDescending(c => c.fighting).Take(count).Select(c => c.cardId).ToList();

    private static string CarOf(string owner) => Escort.escortInfo!.canGatList.Single(c => c.playerInfo?.name == owner).convoyId!;

    [Fact]
    public void At_login_the_arrived_convoy_is_claimed_at_once_and_the_running_one_when_the_clock_passes_its_arrival()
    {
        using var b = SignedIn();
        var arrived = Assert.Single(b.Road.FramesOf(21, 3));
        Assert.False(Card(6500002).isConvoy);
        Assert.True(Card(6500003).isConvoy);
        Assert.False(RedPointManager.instance.HuSongPointStatus);
        var running = Assert.Single(Escort.escortInfo!.myConvoyList);
        Assert.DoesNotContain(running.convoyId!, arrived.body, StringComparison.Ordinal);
        Assert.Equal(28000, b.Role.gold);

        // up to shortly before the arrival, then frames of their usual length until the claim has come back
        b.RunClockTo(running.finishTime - 5000);
        Assert.Single(b.Road.FramesOf(21, 3));
        Assert.True(Card(6500003).isConvoy);
        b.RunUntil(() => Escort.escortInfo!.myConvoyList.Count == 0, "the running convoy's claim");
        Assert.Equal(2, b.Road.FramesOf(21, 3).Length);
        Assert.False(Card(6500003).isConvoy);
        Assert.False(RedPointManager.instance.HuSongPointStatus);
    }

    [Fact]
    public void A_convoy_loots_a_purchase_and_the_log_hold_and_a_second_login_finds_them()
    {
        using (var b = SignedIn())
        {
            Escort.CurrentChoose = Zomu.Client.Config.ConvoyCfgHelper.instance.GetCfg(1);
            UIEscortRequest.Convoy(1, [6500004]);
            b.RunUntil(() => Escort.escortInfo!.myConvoyList.Count == 2, "the convoy's reply");
            Assert.Contains("\"cardId\":[6500004]", b.Road.SentOne(21, 5).body, StringComparison.Ordinal);
            Assert.True(Card(6500004).isConvoy);
            Assert.Equal(2, Escort.escortInfo!.convoyNum);

            var weak = CarOf("Peddler");
            UIEscortRequest.ChooseCarInfo(weak);
            b.RunUntil(() => Escort.CurrentEnemy?.convoyId == weak, "the weak car's details");
            Assert.Equal(3, Escort.CurrentEnemy!.cardList.Count);
            UIEscortRequest.Gadget(weak, Strongest(5));
            b.RunUntil(() => Escort.gadget?.gadgetId == weak, "the weak car's loot");
            Assert.True(Escort.gadget!.IsVictory);
            Assert.DoesNotContain(Escort.escortInfo.canGatList, c => c.convoyId == weak);

            var strong = CarOf("Magnate");
            UIEscortRequest.Gadget(strong, Strongest(5));
            b.RunUntil(() => Escort.gadget?.gadgetId == strong, "the strong car's loot");
            Assert.False(Escort.gadget!.IsVictory);
            Assert.Contains(Escort.escortInfo.canGatList, c => c.convoyId == strong);
            Assert.Equal(3, Escort.escortInfo.gadgetNum);

            UIEscortRequest.BuyConvoyNum();
            b.RunUntil(() => b.Road.Toasts.Contains("error_" + ConvoyModule.ConvoyTeamIsMax), "the purchase's refusal");
            Assert.Equal((2, 0), (Escort.escortInfo.convoyNum, Escort.escortInfo.buyConvoyNum));

            UIEscortRequest.GetEvent();
            b.RunUntil(() => Escort.convoyRecord != null, "the log");
            Assert.Equal(
                [EscortRoads.SentLine, EscortRoads.SentLine, EscortRoads.ClaimedLine, EscortRoads.SentLine, EscortRoads.LootWonLine, EscortRoads.LootLostLine],
                Escort.convoyRecord!.recordVos.Select(r => r.recordId));
        }

        using var again = SignedIn(ownConvoys: 2);
        var info = Escort.escortInfo!;
        Assert.Equal((3, 2), (info.gadgetNum, info.convoyNum));
        Assert.Equal(2, info.myConvoyList.Count);
        Assert.True(Card(6500004).isConvoy);
        UIEscortRequest.GetEvent();
        again.RunUntil(() => Escort.convoyRecord != null, "the log again");
        Assert.Equal(6, Escort.convoyRecord!.recordVos.Count);
    }
}
