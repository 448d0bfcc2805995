using System.Globalization;
using System.Text.Json;

namespace Zomu.LocalServers.Game;

/// <summary>
/// The lucky page (tab 25) per role: an option fixed once with its prize, three tasks (the first claimable, the
/// second reached after five spins, the third claimed), a wheel of eight lights whose spin costs 20 diamonds and draws,
/// with the stand-ins' seeded generator, one light not yet won paying its <c>TurntableCfg</c> row, and three covered
/// cards each turned and paid once, which a reset covers again. The lights won and the spins towards the second task
/// are counted on the page, and a spin's answer carries both counts and the task. What cannot be done is refused on 22; bag changes are pushed
/// before the answer.
/// </summary>
public sealed class LuckyPage
{
    public const int Id = 25;
    public const int SpinTask = 9;
    public const int SpinPrice = 20;

    /// <summary>The spins the second task asks for.</summary>
    public const int SpinsForTask = 5;
    /// <summary>The gain way of the option, the task and the cards: the bag's gain popup shows them.</summary>
    public const int Way = 40;

    /// <summary>The gain way of a spin's prize, one with a display of its own: the wheel shows the prize itself.</summary>
    public const int SpinWay = 81;

    /// <summary>The options' prizes: a card (id, star) or goods (id, count).</summary>
    public static readonly IReadOnlyList<(bool card, int id, int amount)> Options = [(true, 9, 3), (false, 10801, 5), (false, 2, 100)];

    /// <summary>What the claimable task pays.</summary>
    public static readonly (int id, int count) TaskPrize = (2, 50);

    /// <summary>What each covered card hides.</summary>
    public static readonly IReadOnlyList<(int id, int count)> Cards = [(10201, 2), (10801, 1), (20201, 3)];

    private static readonly Lazy<List<(int item, int count)>> Lights = new(() =>
        new BattleTable("TurntableCfg", ShippedTables.Read(ShippedTables.Prefix + "TurntableCfg.txt") ?? throw new InvalidDataException("the wheel's table is not shipped"))
            .All().OrderBy(r => r.Int("id")).Select(r => (r.Int("itemId"), r.Int("count"))).ToList());

    private readonly GameWorld _world;
    private readonly object _gate = new();
    private Random? _random;

    public LuckyPage(GameWorld world) => _world = world;

    private Random Generator => _random ??= new Random(_world.Battles.Options.Seed);

    private static string Key => Id.ToString(CultureInfo.InvariantCulture);

    private GamePageState State(GamePlayer player) => _world.Store.Read(() => player.pages.TryGetValue(Key, out var s) ? Copy(s) : new GamePageState());

    private static GamePageState Copy(GamePageState s) => new() { bought = s.bought, select = s.select, claimed = [.. s.claimed], won = [.. s.won], flipped = [.. s.flipped] };

    private void Update(GamePlayer player, Action<GamePageState> change) =>
        _world.Store.Update(player, p => change(p.pages.TryGetValue(Key, out var s) ? s : p.pages[Key] = new GamePageState()));

    private static object Item(string name, string dic) => new { id = Id, name, dic_data = dic, result = 0 };

    private static string T(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static object Box(GamePageState s) => Item("Sob", "select_" + T(s.select) + "|state_" + (s.select > 0 ? "1" : "0"));

    private static object Task(GamePageState s, int n) => Item("Task" + T(n), "state_" + T(n switch
    {
        1 => s.claimed.Contains(1) ? 3 : 2,
        2 => s.claimed.Contains(2) ? 3 : Reached(s) ? 2 : 1,
        _ => 3,
    }) + "|taskId_" + T(n));

    private static bool Reached(GamePageState s) => s.won.Count >= SpinsForTask;

    private static object WonCount(GamePageState s) => Item("WonCount", "startCount_" + T(s.won.Count) + "|maxCount_" + T(Lights.Value.Count));

    private static object SpinCount(GamePageState s) => Item("TaskCount2", "startCount_" + T(Math.Min(s.won.Count, SpinsForTask)) + "|maxCount_" + T(SpinsForTask));

    private static object Spin(GamePageState s) => Item("BtnSpin", "state_" + (s.won.Count < Lights.Value.Count ? "2" : "3") + "|taskId_" + T(SpinTask));

    private static object Card(GamePageState s, int n) => s.flipped.Contains(n)
        ? Item("Flip" + T(n), "state_1|itemId_" + T(Cards[n - 1].id) + "|count_" + T(Cards[n - 1].count))
        : Item("Flip" + T(n), "state_0");

    /// <summary>The whole page as the role stands.</summary>
    public List<object> Items(GamePlayer player)
    {
        var s = State(player);
        return [Box(s), Task(s, 1), Task(s, 2), SpinCount(s), Task(s, 3), Item("Wheel", string.Empty), WonCount(s), Spin(s), Card(s, 1), Card(s, 2), Card(s, 3)];
    }

    /// <summary>ACTIVITY 19 for this page: the page (0), a claim (2), the option (3), a reset (4), every card (5).</summary>
    public void Request(GameRequest r, GamePlayer player, string? extend, int type, Action<GameConnection, ActivityCommand, string> push, Action<string?, int, string> refuse)
    {
        lock (_gate)
        {
            switch (type)
            {
                case 0:
                    r.Reply(Items(player));
                    break;
                case 3 when Number(extend, "select_") is { } k:
                    Choose(r, player, k, refuse);
                    break;
                case 2 when Number(extend, "taskId_") is { } task:
                    Claim(r, player, task, refuse);
                    break;
                case 2 when Number(extend, "name_Flip") is { } card:
                    Turn(r, player, [card], refuse);
                    break;
                case 5:
                    Turn(r, player, Enumerable.Range(1, Cards.Count).Where(n => !State(player).flipped.Contains(n)).ToList(), refuse);
                    break;
                case 4:
                    Update(player, s => s.flipped.Clear());
                    foreach (var c in _world.ConnectionsOf(player)) push(c, ActivityCommand.CustomPageReset, JsonSerializer.Serialize(new { id = Id, result = 0 }));
                    var covered = State(player);
                    r.Reply(Enumerable.Range(1, Cards.Count).Select(n => Card(covered, n)).ToList());
                    break;
                default:
                    refuse(extend, GameResult.NotPossible, "lucky page type " + T(type) + " '" + extend + "'");
                    break;
            }
        }
    }

    private void Choose(GameRequest r, GamePlayer player, int k, Action<string?, int, string> refuse)
    {
        if (State(player).select > 0 || k < 1 || k > Options.Count)
        {
            refuse("Sob", GameResult.NotPossible, "option " + T(k));
            return;
        }
        var (card, id, amount) = Options[k - 1];
        if (card) Server.Module<CardModule>().GiveCard(player, id, 1, amount, Way);
        else Give(player, [(id, amount)]);
        Update(player, s => s.select = k);
        ServerLog.Write($"custom pages: player {player.guid} chose lucky option {k}");
        r.Reply(new[] { Box(State(player)) });
    }

    private void Claim(GameRequest r, GamePlayer player, int task, Action<string?, int, string> refuse)
    {
        if (task == SpinTask)
        {
            SpinWheel(r, player, refuse);
            return;
        }
        var state = State(player);
        if (task is not (1 or 2) || state.claimed.Contains(task) || (task == 2 && !Reached(state)))
        {
            refuse("taskId_" + T(task), GameResult.NotPossible, "lucky task " + T(task));
            return;
        }
        Give(player, [(TaskPrize.id, TaskPrize.count)]);
        Update(player, s => s.claimed.Add(task));
        r.Reply(new[] { Task(State(player), task) });
    }

    private void SpinWheel(GameRequest r, GamePlayer player, Action<string?, int, string> refuse)
    {
        var left = Enumerable.Range(1, Lights.Value.Count).Except(State(player).won).ToList();
        if (left.Count == 0)
        {
            refuse("BtnSpin", GameResult.NotPossible, "spin of a wheel won out");
            return;
        }
        var bags = Server.Module<BagModule>();
        var code = bags.Bag.Change(player, [(GameGoods.Diamonds, -SpinPrice)], SpinWay, out var taken);
        if (code != GameResult.Ok)
        {
            refuse("BtnSpin", code, "spin");
            return;
        }
        bags.PushChanges(player, taken);
        var light = left[Generator.Next(left.Count)];
        var (item, count) = Lights.Value[light - 1];
        Give(player, [(item, count)], SpinWay);
        Update(player, s => s.won.Add(light));
        ServerLog.Write($"custom pages: player {player.guid} spun light {light}");
        var now = State(player);
        r.Reply(new[] { Item("Wheel", "index_" + T(light) + "|itemID_" + T(item) + "|itemNum_" + T(count)), Spin(now), WonCount(now), SpinCount(now), Task(now, 2) });
    }

    private void Turn(GameRequest r, GamePlayer player, List<int> cards, Action<string?, int, string> refuse)
    {
        var state = State(player);
        if (cards.Count == 0 || cards.Exists(n => n < 1 || n > Cards.Count || state.flipped.Contains(n)))
        {
            refuse("Flip", GameResult.NotPossible, "turn of cards " + string.Join(",", cards));
            return;
        }
        Give(player, cards.ConvertAll(n => (Cards[n - 1].id, (long)Cards[n - 1].count)));
        Update(player, s => s.flipped.AddRange(cards));
        var now = State(player);
        r.Reply(cards.ConvertAll(n => Card(now, n)));
    }

    private LocalGameServer Server => _world.Server ?? throw new InvalidOperationException("the lucky page has no server");

    private void Give(GamePlayer player, List<(int id, long delta)> goods, int way = Way)
    {
        var bags = Server.Module<BagModule>();
        if (bags.Bag.Change(player, goods, way, out var done) == GameResult.Ok) bags.PushChanges(player, done);
    }

    private static int? Number(string? extend, string prefix) =>
        extend != null && extend.StartsWith(prefix, StringComparison.Ordinal) && int.TryParse(extend[prefix.Length..], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : null;
}
