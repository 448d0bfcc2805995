/*
 * Sends escort requests straight from the client's request classes to the local servers and checks
 * the client's data, the frames sent and the stored role. Each test begins with SignedIn, which
 * connects, waits for the city and for the login's claim, and hands back the running road. After
 * that every request is followed by a RunUntil on the data its reply changes. The players file in
 * the test's own folder carries the role from one sign-in to the next, while the client's data
 * sits in shared instances.
 */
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
    /// <summary>
    /// A fixed start for the clock, so arrivals fall at the same point in every run; a second
    /// sign-in begins from this moment again.
    /// </summary>
    private static readonly DateTimeOffset Start = new(2026, 12, 29, 8, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// xUnit builds a new instance for each test, so no two tests share a folder or its players
    /// file.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("zomu-escort-").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    private string PlayersFile => Path.Combine(_folder, "players.json");

    /// <summary>
    /// ownConvoys is the number of convoys still out once the arrived one is claimed. While
    /// escortInfo is null the comparison is false, so the wait simply goes on.
    /// </summary>
    private BattleRoad SignedIn(int ownConvoys = 1)
    {
        var b = new BattleRoad(pace: 0.2, seed: ServerSeed.Load(ServerSeed.DefaultPath), playersFile: PlayersFile, clockStart: Start);
        b.Road.Connect("escort@zomu.test", "zomu_escort");
        b.RunUntil(() => b.Road.Opened(EPanelID.MainCity) && !GameInitRequest.isGettingAfterData, "the main city and the second batch");
        b.RunUntil(() => Escort.escortInfo?.myEscortList.Count == ownConvoys, "the arrived convoy's claim");
        return b;
    }

    private static UIEscortDataMgr Escort => UIEscortDataMgr.instance;

    private static PlayerCardRecord Card(long id) => UICardDataMgr.instance.GetCard(id)!;

    /// <summary>
    /// Orders by fighting strength, highest first, and gives fewer ids if the role owns fewer
    /// cards.
    /// </summary>
    private static List<long> Strongest(int count) => UICardDataMgr.instance.cardAllList.OrderByDescending(c => c.fighting).Take(count).Select(c => c.cardId).ToList();

    /// <summary>
    /// Needs the list of cars to be loaded, and throws unless exactly one car belongs to that
    /// owner.
    /// </summary>
    private static string CarOf(string owner) => Escort.escortInfo!.canGatList.Single(c => c.playerInfo?.name == owner).escortId!;

    [Fact]
    public void At_login_the_arrived_convoy_is_claimed_at_once_and_the_running_one_when_the_clock_passes_its_arrival()
    {
        using var b = SignedIn();
        var arrived = Assert.Single(b.Road.FramesOf(21, 3));
        // The claim frees the arrived convoy's card, while the card of the running one stays bound
        // until its own claim.
        Assert.False(Card(6500002).isEscort);
        Assert.True(Card(6500003).isEscort);
        Assert.False(RedPointManager.instance.EscortPointStatus);
        var running = Assert.Single(Escort.escortInfo!.myEscortList);
        Assert.DoesNotContain(running.escortId!, arrived.body, StringComparison.Ordinal);
        Assert.Equal(28000, b.Role.gold);

        // up to shortly before the arrival, then frames of their usual length until the claim has come back
        b.RunClockTo(running.finishTime - 5000);
        Assert.Single(b.Road.FramesOf(21, 3));
        Assert.True(Card(6500003).isEscort);
        b.RunUntil(() => Escort.escortInfo!.myEscortList.Count == 0, "the running convoy's claim");
        Assert.Equal(2, b.Road.FramesOf(21, 3).Length);
        Assert.False(Card(6500003).isEscort);
        Assert.False(RedPointManager.instance.EscortPointStatus);
    }

    [Fact]
    public void A_convoy_loots_a_purchase_and_the_log_hold_and_a_second_login_finds_them()
    {
        // The block disposes the first road before the second sign-in opens the same players file.
        using (var b = SignedIn())
        {
            Escort.CurrentChoose = Zomu.Client.Config.EscortCfgHelper.instance.GetCfg(1);
            UIEscortRequest.Escort(1, [6500004]);
            // Two convoys: the one still running from the login and the one just sent.
            b.RunUntil(() => Escort.escortInfo!.myEscortList.Count == 2, "the convoy's reply");
            Assert.Contains("\"cardId\":[6500004]", b.Road.SentOne(21, 5).body, StringComparison.Ordinal);
            Assert.True(Card(6500004).isEscort);
            Assert.Equal(2, Escort.escortInfo!.escortNum);

            var weak = CarOf("Peddler");
            UIEscortRequest.ChooseCarInfo(weak);
            b.RunUntil(() => Escort.CurrentEnemy?.escortId == weak, "the weak car's details");
            Assert.Equal(3, Escort.CurrentEnemy!.cardList.Count);
            UIEscortRequest.Loot(weak, Strongest(5));
            b.RunUntil(() => Escort.loot?.lootId == weak, "the weak car's loot");
            Assert.True(Escort.loot!.IsVictory);
            // A looted car leaves the list, while the strong car, which wins, stays in it below.
            Assert.DoesNotContain(Escort.escortInfo.canGatList, c => c.escortId == weak);

            var strong = CarOf("Magnate");
            UIEscortRequest.Loot(strong, Strongest(5));
            // Matched by id, because loot still holds the weak car's result until this reply
            // arrives.
            b.RunUntil(() => Escort.loot?.lootId == strong, "the strong car's loot");
            Assert.False(Escort.loot!.IsVictory);
            Assert.Contains(Escort.escortInfo.canGatList, c => c.escortId == strong);
            Assert.Equal(3, Escort.escortInfo.lootNum);

            UIEscortRequest.BuyEscortNum();
            b.RunUntil(() => b.Road.Toasts.Contains("error_" + EscortModule.ConvoyTeamIsMax), "the purchase's refusal");
            // The refused purchase changes neither the convoys left nor the number bought.
            Assert.Equal((2, 0), (Escort.escortInfo.escortNum, Escort.escortInfo.buyEscortNum));

            UIEscortRequest.GetEvent();
            b.RunUntil(() => Escort.escortRecord != null, "the log");
            // The first three entries precede this test's own requests; the last three are its
            // convoy, its won loot and its lost one, in order. The refused purchase leaves no
            // line.
            Assert.Equal(
                [EscortRoads.SentLine, EscortRoads.SentLine, EscortRoads.ClaimedLine, EscortRoads.SentLine, EscortRoads.LootWonLine, EscortRoads.LootLostLine],
                Escort.escortRecord!.recordVos.Select(r => r.recordId));
        }

        // Two convoys are expected now, since the running one and the one sent above were both
        // saved unclaimed.
        using var again = SignedIn(ownConvoys: 2);
        var info = Escort.escortInfo!;
        Assert.Equal((3, 2), (info.lootNum, info.escortNum));
        Assert.Equal(2, info.myEscortList.Count);
        Assert.True(Card(6500004).isEscort);
        UIEscortRequest.GetEvent();
        again.RunUntil(() => Escort.escortRecord != null, "the log again");
        // Still six, so the second login added no line of its own.
        Assert.Equal(6, Escort.escortRecord!.recordVos.Count);
    }
}
