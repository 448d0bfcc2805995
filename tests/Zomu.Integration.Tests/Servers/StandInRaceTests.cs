using System.Text.Json.Nodes;
using Zomu.Integration.Tests.BattleStandIn;
using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.Servers;

/// <summary>
/// One claim, purchase, exchange or draw sent by sixteen connections of one role at the same moment: the role ends
/// as sixteen sends one after another leave it, so nothing is paid twice and no cap is passed by racers.
/// </summary>
public sealed class StandInRaceTests
{
    private const int Racers = 16;
    private const int Rounds = 2;

    private static readonly long At = new DateTimeOffset(2026, 12, 10, 13, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();

    /// <summary>A request of each kind that pays: who sends it, how the role is made ready, and the body (read from the stand-in).</summary>
    private static readonly Dictionary<string, (string user, string password, Action<GamePlayer> setUp, int module, int command, Func<SeededStandIn, StandInWire, string> body)> Cases = new()
    {
        ["pass"] = ("welfare@zomu.test", "zomu_welfare", p => p.cumulativeLoginDays = 30, 32, (int)BattlePassCommand.RewardAll, (_, _) => "{\"type\":2}"),
        ["sign-in"] = ("welfare@zomu.test", "zomu_welfare", _ => { }, 12, 1, (_, _) => string.Empty),
        ["sign-in total"] = ("welfare@zomu.test", "zomu_welfare", _ => { }, 12, 4, (_, _) => string.Empty),
        ["welfare fund"] = ("welfare@zomu.test", "zomu_welfare", _ => { }, 15, 9, (_, _) => "{\"perFundId\":2}"),
        ["skill points"] = ("welfare@zomu.test", "zomu_welfare", p => p.diamond = 5000, 4, (int)CardCommand.BuySkillPoint, (_, _) => string.Empty),
        ["gold purchase"] = ("shop@zomu.test", "zomu_shop", p => p.diamond = 5000, 14, (int)ShopCommand.DiamondBuyGold, (_, _) => "{\"buyNum\":1}"),
        ["pool draw"] = ("shop@zomu.test", "zomu_shop", _ => { }, 14, (int)ShopCommand.OpenTreasure, (_, _) => "{\"tresureType\":2,\"num\":1}"),
        ["pool task"] = ("welfare@zomu.test", "zomu_welfare", p => p.shops.tasks.Add(new GamePoolTask { id = 2, num = 3 }), 14, 13, (_, _) => "{\"id\":2}"),
        ["mail"] = ("welfare@zomu.test", "zomu_welfare", p => p.mails.Add(new GameMail { id = 900, name = "race", endTime = long.MaxValue / 2, items = [new GameMailItem { itemId = 1, num = 500 }] }), 11, 2, (_, _) => "{\"emailId\":900}"),
        ["task"] = ("novice@zomu.test", "zomu_novice", _ => { }, 16, 2, (_, _) => "{\"taskId\":9}"),
        ["guild prayer"] = ("guild@zomu.test", "zomu_guild", _ => { }, 18, 33, (_, _) => "{\"prayId\":2}"),
        ["workshop"] = ("chef@zomu.test", "zomu_chef", _ => { }, 24, 5, (s, _) => $$"""{"playerId":{{s.Id("chef@zomu.test")}},"machineId":1}"""),
        ["mining stamina"] = ("miner@zomu.test", "zomu_miner", p => p.vipLevel = 10, 13, 10, (_, _) => string.Empty),
        ["escort"] = ("escort@zomu.test", "zomu_escort", _ => { }, 21, 3, (_, w) => $$"""{"convoyId":"{{(string)w.Reply(21, 7, string.Empty)["myConvoyList"]![0]!["convoyId"]!}}"}"""),
        ["camp chest"] = ("camp@zomu.test", "zomu_camp", _ => { }, 19, 4, (_, _) => "{\"trainIndex\":3}"),
    };

    public static TheoryData<string> Kinds => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Sixteen_connections_at_once_leave_the_role_as_sixteen_one_after_another(string kind)
    {
        var (oneByOne, paidOneByOne) = Run(kind, race: false);
        Assert.True(paidOneByOne > 0, kind + ": the request pays nothing even once, so the case shows nothing");
        // a race is won by chance: a second round shows a fault that slipped through the first
        for (var round = 0; round < Rounds; round++) Assert.Equal((oneByOne, paidOneByOne), Run(kind, race: true));
    }

    /// <summary>The role's holdings after the sends, and how many of them succeeded.</summary>
    private static (string holdings, int paid) Run(string kind, bool race)
    {
        // the racers write a players file, as the app keeps: each change then takes the time of a write, as in play,
        // which leaves a check and its mark apart long enough for a racer to slip between them
        var folder = race ? Directory.CreateTempSubdirectory("zomu-race-") : null;
        try
        {
            using var standIn = new SeededStandIn(At, folder == null ? null : Path.Combine(folder.FullName, "players.json"));
            return Send(standIn, race, Cases[kind]);
        }
        finally
        {
            folder?.Delete(recursive: true);
        }
    }

    private static (string holdings, int paid) Send(SeededStandIn standIn, bool race, (string user, string password, Action<GamePlayer> setUp, int module, int command, Func<SeededStandIn, StandInWire, string> body) sent)
    {
        var role = standIn.Role(sent.user);
        // the gold purchase's luck is the same for every buyer, so the two runs' gold compares
        standIn.Server.Module<ShopModule>().DrawCrit = () => 0;
        standIn.World.Store.Update(role, sent.setUp);
        var wires = Enumerable.Range(0, Racers).Select(_ => standIn.SignIn(sent.user, sent.password)).ToList();
        var body = sent.body(standIn, wires[0]);
        int Ask(int i) => Result(wires[i].Reply(sent.module, sent.command, body));
        int[] results;
        if (race)
        {
            using var start = new Barrier(Racers);
            var racers = Enumerable.Range(0, Racers).Select(i => Task.Factory.StartNew(() =>
            {
                start.SignalAndWait();
                return Ask(i);
            }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default)).ToArray();
            results = Task.WhenAll(racers).GetAwaiter().GetResult();
        }
        else
        {
            results = Enumerable.Range(0, Racers).Select(Ask).ToArray();
        }
        return (Holdings(standIn, role), results.Count(r => r == 0));
    }

    private static int Result(JsonObject reply) => (int?)reply["result"] ?? (int?)reply["error"] ?? 0;

    /// <summary>What the role holds that a payment moves: currencies, goods, cards, pieces, skill points and wallet.</summary>
    private static string Holdings(SeededStandIn standIn, GamePlayer role) => standIn.World.Store.Read(() =>
        string.Join(" ", role.gold, role.diamond, role.skillPoint, role.wallet, role.cards.Count, role.equipments.Count, role.buyPowerNum, role.mails.Count(m => m.HasGoods))
        + " | " + string.Join(",", role.goods.OrderBy(g => g.baseId).Select(g => g.baseId + ":" + g.goodsNum)));
}
