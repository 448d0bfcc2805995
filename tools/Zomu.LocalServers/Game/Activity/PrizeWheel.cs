using System.Globalization;

namespace Zomu.LocalServers.Game;

/// <summary>
/// The operations prize wheel per role: one slot per <c>TurntableCfg</c> row, each won once. A spin draws a slot not
/// yet won with the stand-ins' seeded generator; the first spin is free, each later one costs the
/// <c>BuyCountCfg.buyRoulette</c> of the won count + 1 in diamonds. It runs while the operations row 16 runs on the
/// server clock. Bag pushes go out before the answer; a refusal changes nothing.
/// </summary>
public sealed class PrizeWheel
{
    /// <summary>The wheel's operations activity.</summary>
    public const int ActivityId = 16;

    /// <summary>The gain way of a prize, one the wheel shows itself.</summary>
    public const int Way = 64;

    public const int NotOpen = 1702;
    public const int WonOut = 2901;

    private static readonly Lazy<(List<(int id, int item, int count)> slots, BattleTable prices)> Tables = new(() =>
    {
        BattleTable Table(string name) => new(name, ShippedTables.Read(ShippedTables.Prefix + name + ".txt") ?? throw new InvalidDataException("the wheel's table " + name + " is not shipped"));
        var slots = Table("TurntableCfg").All().OrderBy(r => r.Int("id")).Select(r => (r.Int("id"), r.Int("itemId"), r.Int("count"))).ToList();
        return (slots, Table("BuyCountCfg"));
    });

    private readonly GameWorld _world;
    private readonly object _gate = new();
    private Random? _random;

    public PrizeWheel(GameWorld world) => _world = world;

    /// <summary>The wheel's slots: id, prize item, count.</summary>
    public static IReadOnlyList<(int id, int item, int count)> Slots => Tables.Value.slots;

    /// <summary>The diamonds of the spin after <paramref name="won"/> slots: the first is free.</summary>
    public static int Price(int won) => won == 0 ? 0 : Tables.Value.prices.Ladder(won + 1, "buyRoulette");

    private Random Generator => _random ??= new Random(_world.Battles.Options.Seed);

    private bool Open() => OperationsContent.Default.Runs(ActivityId, _world.Battles.Clock.NowMs);

    private List<int> Won(GamePlayer player) => _world.Store.Read(() => player.rouletteWon.ToList());

    /// <summary>ACTIVITY 16: the slots won so far; 1702 while the wheel's activity is closed.</summary>
    public void State(GameRequest r)
    {
        if (_world.PlayerOf(r.Connection) is not { } player)
        {
            r.Reply(new { itemsId = 0, count = 0, receiveTurntable = Array.Empty<int>(), error = GameResult.PlayerNotFound });
            return;
        }
        r.Reply(new { itemsId = 0, count = 0, receiveTurntable = Open() ? Won(player) : [], error = Open() ? GameResult.Ok : NotOpen });
    }

    /// <summary>ACTIVITY 15: a spin, paid for and won, or refused with nothing taken.</summary>
    public void Spin(GameRequest r)
    {
        if (_world.PlayerOf(r.Connection) is not { } player || _world.Server is not { } server)
        {
            r.Reply(new { itemsId = 0, count = 0, receiveTurntable = Array.Empty<int>(), error = GameResult.PlayerNotFound });
            return;
        }
        lock (_gate)
        {
            var won = Won(player);
            void Refuse(int code, string why)
            {
                ServerLog.Write("activity: wheel spin of player " + player.guid.ToString(CultureInfo.InvariantCulture) + " refused: " + why);
                r.Reply(new { itemsId = 0, count = 0, receiveTurntable = won, error = code });
            }
            if (!Open())
            {
                Refuse(NotOpen, "the wheel is closed");
                return;
            }
            var left = Slots.Where(s => !won.Contains(s.id)).ToList();
            if (left.Count == 0)
            {
                Refuse(WonOut, "every slot is won");
                return;
            }
            var bags = server.Module<BagModule>();
            var price = Price(won.Count);
            if (price > 0)
            {
                var code = bags.Bag.Change(player, [(GameGoods.Diamonds, -price)], Way, out var taken);
                if (code != GameResult.Ok)
                {
                    Refuse(code, "short of " + price.ToString(CultureInfo.InvariantCulture) + " diamonds");
                    return;
                }
                bags.PushChanges(player, taken);
            }
            var slot = left[Generator.Next(left.Count)];
            if (bags.Bag.Change(player, [(slot.item, slot.count)], Way, out var done) == GameResult.Ok) bags.PushChanges(player, done);
            _world.Store.Update(player, p => p.rouletteWon.Add(slot.id));
            ServerLog.Write("activity: player " + player.guid.ToString(CultureInfo.InvariantCulture) + " won wheel slot " + slot.id.ToString(CultureInfo.InvariantCulture));
            r.Reply(new { itemsId = slot.id, count = slot.count, receiveTurntable = Won(player), error = GameResult.Ok });
        }
    }
}
