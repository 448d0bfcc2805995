namespace Zomu.LocalServers.Game;

/// <summary>
/// The goods of the world's roles: the starting bag a role gets once, and changes made whole or not at all. A change
/// that would take any count below 0 is refused with the shortage's code and changes nothing.
/// </summary>
public sealed class RoleBag
{
    private readonly GameWorld _world;

    public RoleBag(GameWorld world, BagContent content)
    {
        _world = world;
        Content = content;
    }

    public BagContent Content { get; }

    /// <summary>
    /// The role's bag as the list reply sends it, in stored order, gold and diamonds following the role record's own.
    /// A role kept before bags were gets the seed's starting bag now, once.
    /// </summary>
    public List<GameGoods> List(GamePlayer player)
    {
        var list = new List<GameGoods>();
        _world.Store.Update(player, p =>
        {
            Held(p);
            Align(p, GameGoods.Gold, p.gold);
            Align(p, GameGoods.Diamonds, p.diamond);
            foreach (var g in p.goods) list.Add(Copy(g));
        });
        return list;
    }

    /// <summary>How many of an id the role holds.</summary>
    public int Count(GamePlayer player, int id)
    {
        var n = 0;
        _world.Store.Update(player, p => n = CountOf(p, id));
        return n;
    }

    /// <summary>
    /// Applies every change or none. Returns 0 and what changed, in the order first named; or the shortage's code
    /// (4 gold, 9 diamonds, 3 anything else) and nothing changed.
    /// </summary>
    public int Change(GamePlayer player, IReadOnlyList<(int id, long delta)> deltas, int wayType, out List<GoodsChange> done)
    {
        var changes = new List<GoodsChange>();
        var code = GameResult.Ok;
        _world.Store.Update(player, p =>
        {
            var order = new List<int>();
            var totals = new Dictionary<int, (long start, long total)>();
            foreach (var (id, delta) in deltas)
            {
                if (!totals.TryGetValue(id, out var t))
                {
                    order.Add(id);
                    t = (CountOf(p, id), CountOf(p, id));
                }
                totals[id] = (t.start, t.total + delta);
            }
            foreach (var id in order)
            {
                if (totals[id].total >= 0) continue;
                code = id switch { GameGoods.Gold => BagResult.GoldNotEnough, GameGoods.Diamonds => BagResult.DiamondNotEnough, _ => BagResult.ItemNotEnough };
                return;
            }
            foreach (var id in order)
            {
                var (start, total) = totals[id];
                if (start == total) continue;
                var kept = (int)Math.Min(total, int.MaxValue);
                Set(p, id, kept, wayType);
                // whatever module takes them, spent diamonds count for the cumulative spending
                if (id == GameGoods.Diamonds && total < start) p.operate.spent += (int)Math.Min(start - total, int.MaxValue);
                changes.Add(new GoodsChange(id, kept, total - start, start == 0, wayType));
            }
        });
        done = changes;
        return code;
    }

    /// <summary>Sets the stored total of an id (0 takes the entry out), as a test's push says it.</summary>
    public GoodsChange SetTotal(GamePlayer player, int id, int total, int wayType)
    {
        var change = default(GoodsChange);
        _world.Store.Update(player, p =>
        {
            var start = CountOf(p, id);
            Set(p, id, total, wayType);
            change = new GoodsChange(id, total, total - start, start == 0, wayType);
        });
        return change;
    }

    private List<GameGoods> Held(GamePlayer p)
    {
        if (p.startingBagGiven) return p.goods;
        p.startingBagGiven = true;
        // a new role's record carries the seed's bag already; only a role from an older players file has none yet
        if (p.goods.Exists(g => g.baseId is not (GameGoods.Gold or GameGoods.Diamonds))) return p.goods;
        var start = _world.Seed.NewRole(p.serverId, p.name, p.icon, p.scriptId, p.startCardId).goods;
        p.goods.AddRange(start.Where(g => g.baseId is not (GameGoods.Gold or GameGoods.Diamonds) && g.goodsNum > 0).Select(Copy));
        ServerLog.Write($"game server: role {p.guid} had no bag; it gets the starting bag of {p.goods.Count} entries");
        return p.goods;
    }

    /// <summary>The record's gold and diamonds are the truth; the bag's entries 1 and 2 follow them.</summary>
    private static void Align(GamePlayer p, int id, int total)
    {
        var entry = p.goods.Find(g => g.baseId == id);
        if (entry == null) p.goods.Insert(0, new GameGoods { baseId = id, goodsNum = total });
        else entry.goodsNum = total;
    }

    private int CountOf(GamePlayer p, int id) => id switch
    {
        GameGoods.Gold => p.gold,
        GameGoods.Diamonds => p.diamond,
        _ => Held(p).Find(g => g.baseId == id)?.goodsNum ?? 0,
    };

    private void Set(GamePlayer p, int id, int total, int wayType)
    {
        if (id == GameGoods.Gold) p.gold = total;
        if (id == GameGoods.Diamonds) p.diamond = total;
        var goods = Held(p);
        var entry = goods.Find(g => g.baseId == id);
        if (id is GameGoods.Gold or GameGoods.Diamonds)
        {
            Align(p, id, total);
            return;
        }
        if (total <= 0)
        {
            if (entry != null) goods.Remove(entry);
            return;
        }
        if (entry == null) goods.Add(new GameGoods { baseId = id, goodsNum = total, wayType = wayType });
        else entry.goodsNum = total;
    }

    private static GameGoods Copy(GameGoods g) => new() { wayType = g.wayType, baseId = g.baseId, goodsNum = g.goodsNum, effectiveTime = g.effectiveTime, place = g.place };
}
