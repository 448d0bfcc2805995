using System.Globalization;
using System.Text.Json;

namespace Zomu.LocalServers.Game;

/// <summary>
/// The custom activity pages of the activity site. The exchange page sells a chest for diamonds up to three times;
/// the lucky page is <see cref="LuckyPage"/>; the site's other pages have no server values. Entering the city pushes every page's red dot (the exchange page's
/// while buys are left), and a purchase that changes it pushes that dot. The exchange's purchases count for the server
/// day that ends at the next 04:00 its countdown shows; the first entry of the city on a new day pushes the dots again.
/// The online countdown ends half an hour after the role entered the city.
/// </summary>
public sealed class CustomPages
{
    public const int Site = 2;
    public const int ExchangePage = 21;
    public const int MaxBuys = 3;
    public const int Price = 50;
    public const int RewardId = 3701;
    public const string BuyName = "BtnBuy";
    public const string TitleKey = "CustomExchangeTitle";

    /// <summary>The gain way of the exchange's goods.</summary>
    public const int ExchangeWay = 40;

    public static readonly TimeSpan OnlineLength = TimeSpan.FromMinutes(30);

    private static readonly Lazy<List<int>> SitePages = new(() =>
        new BattleTable("PageTapCfg", ShippedTables.Read(ShippedTables.Prefix + "PageTapCfg.txt") ?? throw new InvalidDataException("the tab table is not shipped"))
            .All().Where(r => r.Int("site_id") == Site).Select(r => r.Int("id")).ToList());

    private readonly GameWorld _world;
    private readonly Dictionary<long, long> _enteredAt = new();
    // each connection that entered the city, with the day whose dots it was last shown
    private readonly Dictionary<GameConnection, string> _entered = new();
    private readonly object _gate = new();

    public CustomPages(GameWorld world)
    {
        _world = world;
        Lucky = new LuckyPage(world);
    }

    /// <summary>The lucky page: an option, tasks, a wheel and covered cards.</summary>
    public LuckyPage Lucky { get; }

    private long Now => _world.Server?.ServerClock() ?? DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();

    public static IReadOnlyList<int> Pages => SitePages.Value;

    /// <summary>The next 04:00 after now, of the stand-ins' clock, in ms.</summary>
    public static long NextReset(long nowMs)
    {
        var now = DateTimeOffset.FromUnixTimeMilliseconds(nowMs);
        var reset = new DateTimeOffset(now.Year, now.Month, now.Day, 4, 0, 0, TimeSpan.Zero);
        if (reset <= now) reset = reset.AddDays(1);
        return reset.ToUnixTimeMilliseconds();
    }

    /// <summary>The server day of the exchange at <paramref name="nowMs"/>: the date of four hours earlier, so it turns at the 04:00 of <see cref="NextReset"/>.</summary>
    public static string Day(long nowMs) => SignInModule.DayKey(ActivityStageModule.ServerDay(DateTimeOffset.FromUnixTimeMilliseconds(nowMs), 0));

    /// <summary>The exchanges bought today; those of an earlier day count no more.</summary>
    public int Bought(GamePlayer player)
    {
        var today = Day(Now);
        return _world.Store.Read(() => player.pages.TryGetValue(Key(ExchangePage), out var s) && s.day == today ? s.bought : 0);
    }

    /// <summary>The exchange page's items as the role stands.</summary>
    public List<object> Items(GamePlayer player)
    {
        var bought = Bought(player);
        return
        [
            // the parameter string cannot carry '_', so the title's key has none
            Item("Title", "text_" + TitleKey),
            Item("BuyCount", "startCount_" + Text(bought) + "|maxCount_" + Text(MaxBuys)),
            Item("EndTime", "content_" + Text(NextReset(Now))),
            Item("Lines", string.Empty, ["{\"index\":1,\"content\":\"50\"}", "{\"index\":2,\"content\":\"Daily limit|3\"}", "{\"index\":2,\"content\":\"Resets|04:00\"}"]),
            Item("Rewards", "rewardId_" + Text(RewardId)),
            ButtonItem(bought),
        ];
    }

    private static object ButtonItem(int bought) => Item(BuyName, "state_" + (bought < MaxBuys ? "2" : "3"));

    private static object Item(string name, string dic, List<string>? list = null) =>
        new { id = ExchangePage, name, dic_data = dic, list_data = list, result = 0 };

    /// <summary>ACTIVITY 19: the page (0, 7) or a purchase (6); anything else is refused on 22.</summary>
    public void Request(GameRequest r, Action<GameConnection, ActivityCommand, string> push)
    {
        if (_world.PlayerOf(r.Connection) is not { } player)
        {
            r.Reply(new { result = GameResult.PlayerNotFound });
            return;
        }
        var id = r.Int("id", -1);
        var type = r.Int("type", -1);
        var extend = Field(r.Text, "extend");
        if (id == LuckyPage.Id)
        {
            Lucky.Request(r, player, extend, type, push, (name, result, what) => Refuse(r, push, id, name, result, what));
            return;
        }
        if (id != ExchangePage || type is not (0 or 6 or 7))
        {
            Refuse(r, push, id, extend, GameResult.NotPossible, $"page {id} type {type}");
            return;
        }
        if (type != 6)
        {
            r.Reply(Items(player));
            return;
        }
        if (extend != "name_" + BuyName)
        {
            Refuse(r, push, id, extend, GameResult.NotPossible, "purchase of '" + extend + "'");
            return;
        }
        Buy(r, push, player);
    }

    private void Buy(GameRequest r, Action<GameConnection, ActivityCommand, string> push, GamePlayer player)
    {
        int code;
        lock (_gate)
        {
            if (Bought(player) >= MaxBuys) code = GameResult.NotPossible;
            else code = _world.Server is { } server ? RewardPayment.Pay(server, player, RewardId, (GameGoods.Diamonds, -Price), ExchangeWay) : GameResult.ServerError;
            if (code == GameResult.Ok)
            {
                var today = Day(Now);
                _world.Store.Update(player, p =>
                {
                    var state = p.pages.TryGetValue(Key(ExchangePage), out var s) ? s : p.pages[Key(ExchangePage)] = new GamePageState();
                    if (state.day != today) (state.day, state.bought) = (today, 0);
                    state.bought++;
                });
            }
        }
        if (code != GameResult.Ok)
        {
            Refuse(r, push, ExchangePage, BuyName, code, "purchase");
            return;
        }
        var bought = Bought(player);
        ServerLog.Write($"custom pages: player {player.guid} bought the exchange {bought} of {MaxBuys}");
        var items = Items(player);
        r.Reply(new[] { items[1], items[5] });
        if (bought == MaxBuys)
        {
            foreach (var c in _world.ConnectionsOf(player)) push(c, ActivityCommand.CustomPageDot, JsonSerializer.Serialize(new { id = ExchangePage, isRedDot = false }));
        }
    }

    private static void Refuse(GameRequest r, Action<GameConnection, ActivityCommand, string> push, int id, string? name, int result, string what)
    {
        ServerLog.Write($"custom pages: {what} refused with {result}");
        push(r.Connection, ActivityCommand.CustomPageSingle, JsonSerializer.Serialize(new { id, name = (name ?? string.Empty).Replace("name_", string.Empty, StringComparison.Ordinal), result }));
    }

    /// <summary>
    /// The role entered the city: on a connection's first entry its countdown starts and every page's dot is pushed;
    /// coming back from a battle pushes nothing more.
    /// </summary>
    public void EnteredCity(GamePlayer player, Action<GameConnection, ActivityCommand, string> push)
    {
        var fresh = new List<GameConnection>();
        lock (_gate)
        {
            var today = Day(Now);
            foreach (var c in _world.ConnectionsOf(player))
            {
                var first = !_entered.TryGetValue(c, out var shown);
                if (!first && shown == today) continue;
                _entered[c] = today;
                fresh.Add(c);
                if (first) _enteredAt[player.guid] = Now;
            }
        }
        foreach (var c in fresh) push(c, ActivityCommand.CustomPageDots, Dots(player));
    }

    /// <summary>Every page's dot, to each of the role's connections.</summary>
    public void PushDots(GamePlayer player, Action<GameConnection, ActivityCommand, string> push)
    {
        foreach (var c in _world.ConnectionsOf(player)) push(c, ActivityCommand.CustomPageDots, Dots(player));
    }

    private string Dots(GamePlayer player)
    {
        var left = Bought(player) < MaxBuys;
        return JsonSerializer.Serialize(Pages.Select(id => new { id, isRedDot = id == ExchangePage && left }).ToArray());
    }

    /// <summary>ACTIVITY 20: the countdown's end, half an hour after the role entered the city.</summary>
    public void OnlineTime(GameRequest r)
    {
        if (_world.PlayerOf(r.Connection) is not { } player)
        {
            r.Reply(new { result = GameResult.PlayerNotFound });
            return;
        }
        long start;
        lock (_gate) start = _enteredAt.TryGetValue(player.guid, out var at) ? at : _enteredAt[player.guid] = Now;
        r.Reply(new { endLimit = start + (long)OnlineLength.TotalMilliseconds, reward = RewardId });
    }

    /// <summary>Sends the page's reset to the role, as an operator's restart of the activity would.</summary>
    public void PushReset(GamePlayer player, Action<GameConnection, ActivityCommand, string> push)
    {
        _world.Store.Update(player, p => p.pages.Remove(Key(ExchangePage)));
        foreach (var c in _world.ConnectionsOf(player)) push(c, ActivityCommand.CustomPageReset, JsonSerializer.Serialize(new { id = ExchangePage, result = 0 }));
    }

    private static string Key(int id) => Text(id);

    private static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);

    private static string? Field(string json, string key)
    {
        try
        {
            using var doc = JsonDocument.Parse(json);
            return doc.RootElement.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
