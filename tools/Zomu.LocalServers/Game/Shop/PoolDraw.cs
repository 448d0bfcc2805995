using System.Globalization;
using System.Text.Json;

namespace Zomu.LocalServers.Game;

/// <summary>
/// A draw from a card pool in service (SHOP 4): one entry, or ten. A single draw is free while the pool's free draw is
/// due, else the pool's ticket pays one for each entry (3 when short, nothing pushed). Each entry is one of the pool's
/// box rows by weight; the row marked as the guarantee comes instead once the luck counter reaches the pool's
/// guarantee, and the counter starts again. Cards go through the card module (a kind owned arrives as its pieces),
/// items through the bag, and every push before the answer, whose places number the entries in draw order. The site's
/// progress and its draw tasks grow by the entries drawn, and a pool with an event score raises the role's.
/// </summary>
public sealed class PoolDraw
{
    public const int TicketsShort = 3;

    /// <summary>The gain way of a drawn card or item.</summary>
    public const int DrawWay = 14;

    /// <summary>The push of a pool task's new count and state.</summary>
    public const int TaskPush = 10001;

    /// <summary>The task type counting draws.</summary>
    public const int DrawTask = 1;

    private static readonly Lazy<BattleTable> ShippedBoxes = new(() => new BattleTable("TreasureBoxCfg", ShippedTables.Read(ShippedTables.Prefix + "TreasureBoxCfg.txt") ?? throw new InvalidDataException("the pools' box table is not shipped")));

    private readonly GameWorld _world;
    private readonly ShopContent _content;
    private readonly BattleTable _boxes;
    private readonly Func<GamePlayer, long, IReadOnlyList<int>> _inService;
    private readonly object _gate = new();
    private Random? _random;

    public PoolDraw(GameWorld world, ShopContent content, Func<GamePlayer, long, IReadOnlyList<int>> inService, BattleTable? boxes = null)
    {
        _world = world;
        _content = content;
        _inService = inService;
        _boxes = boxes ?? ShippedBoxes.Value;
    }

    /// <summary>Fixes the draws for a test: given the pool and the entry's place, the box row id to draw; none draws by weight.</summary>
    public Func<int, int, int?>? Fix { get; set; }

    /// <summary>The server clock in ms; the shop's clock.</summary>
    public Func<long> Clock { get; set; } = () => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();

    /// <summary>The generator is seeded as the battles are, so equal runs draw alike.</summary>
    private Random Generator => _random ??= new Random(_world.Battles.Options.Seed);

    public void Open(GameRequest r)
    {
        if (_world.PlayerOf(r.Connection) is not { } player || _world.Server is not { } server)
        {
            r.Reply(new { result = GameResult.PlayerNotFound });
            return;
        }
        var type = r.Int("tresureType");
        var num = r.Int("num");
        var now = Clock();
        var found = _content.Pools.Row(type);
        var listed = found != null && _world.Store.Read(() => _inService(player, now).Contains(type));
        if (found is not { } pool || !listed || num is not (1 or 10))
        {
            ServerLog.Write("shop: a draw of " + num.ToString(CultureInfo.InvariantCulture) + " from pool " + type.ToString(CultureInfo.InvariantCulture) + " is refused; no such pool in service or draw");
            r.Reply(new { result = GameResult.DataId });
            return;
        }
        var rows = _boxes.All().Where(b => b.Int("type") == type).ToList();
        if (!rows.Exists(b => b.Int("guarantee") == 0 && b.Int("weight") > 0))
        {
            ServerLog.Write("shop: pool " + type.ToString(CultureInfo.InvariantCulture) + " has no box rows to draw from; the draw is refused");
            r.Reply(new { result = GameResult.ConfigDatabase });
            return;
        }
        var bags = server.Module<BagModule>();
        var cards = server.Module<CardModule>();
        var site = pool.Int("siteType");
        List<BattleTableRow> drawn;
        List<GoodsChange> paid;
        long freeTime;
        int luck;
        lock (_gate)
        {
            var state = _world.Store.Read(() => player.shops.pools.Find(p => p.type == type) is { } s ? (s.LuckValue, s.freeTime) : (0, 0L));
            var free = num == 1 && pool.Int("canFree") == 1 && state.Item2 <= now;
            var cost = free ? new List<(int, long)>() : [(pool.Int("treasureCard"), -(long)num)];
            if (bags.Bag.Change(player, cost, DrawWay, out paid) != GameResult.Ok)
            {
                r.Reply(new { result = TicketsShort });
                return;
            }
            luck = state.Item1;
            drawn = new List<BattleTableRow>();
            for (var i = 0; i < num; i++) drawn.Add(Pick(pool, rows, i, ref luck));
            freeTime = free ? now + (pool.Int("timeInterval") * 1000L) : state.Item2;
            var kept = (luck, freeTime);
            _world.Store.Update(player, p =>
            {
                if (p.shops.pools.Find(s => s.type == type) is not { } s)
                {
                    s = new GamePoolState { type = type };
                    p.shops.pools.Add(s);
                }
                s.LuckValue = kept.luck;
                s.freeTime = kept.freeTime;
                if (p.shops.sites.Find(x => x.siteType == site) is not { } progress)
                {
                    progress = new GamePoolSite { siteType = site };
                    p.shops.sites.Add(progress);
                }
                progress.count += num;
                if (pool.Int("addScore") != 0) p.activityScore += num;
            });
        }
        bags.PushChanges(player, paid);
        var (items, cardsDrawn) = Grant(player, drawn, bags, cards);
        PushTasks(r.Connection, player, site, num);
        r.Reply(JsonSerializer.Serialize(new
        {
            result = GameResult.Ok,
            tresureType = type,
            freeTime = pool.Int("canFree") == 1 ? freeTime : 0,
            rewardResultVo = new { items, cards = cardsDrawn },
            LuckValue = luck,
            LuckState = 1,
            poolVos = Sites(player, now),
        }, LocalGameServer.JsonOptions));
    }

    /// <summary>The next entry: the fixed row of a test, the guarantee once the counter reaches it, else one by weight.</summary>
    private BattleTableRow Pick(BattleTableRow pool, List<BattleTableRow> rows, int place, ref int luck)
    {
        luck++;
        var target = pool.Int("bigGuarantee");
        var guarantee = rows.FindIndex(b => b.Int("guarantee") != 0);
        if (Fix?.Invoke(pool.Int("id"), place) is { } fixedId && rows.FindIndex(b => b.Int("id") == fixedId) is >= 0 and var at)
        {
            if (rows[at].Int("guarantee") != 0) luck = 0;
            return rows[at];
        }
        if (target > 0 && luck >= target && guarantee >= 0)
        {
            luck = 0;
            return rows[guarantee];
        }
        var weighed = rows.Where(b => b.Int("guarantee") == 0 && b.Int("weight") > 0).ToList();
        var roll = Generator.NextInt64(weighed.Sum(b => (long)b.Int("weight")));
        foreach (var row in weighed)
        {
            roll -= row.Int("weight");
            if (roll < 0) return row;
        }
        return weighed[^1];
    }

    /// <summary>Gives the entries, pushing each, and lists them with their places.</summary>
    private (List<object> items, List<object> cards) Grant(GamePlayer player, List<BattleTableRow> drawn, BagModule bags, CardModule cards)
    {
        var items = new List<object>();
        var cardList = new List<object>();
        var place = 0;
        foreach (var row in drawn)
        {
            var cardId = row.Int("cardId");
            if (cardId != 0)
            {
                if (cards.GiveCard(player, cardId, 1, row.Int("star"), DrawWay) == null)
                {
                    ServerLog.Write("shop: box row " + row.Int("id").ToString(CultureInfo.InvariantCulture) + " names card " + cardId.ToString(CultureInfo.InvariantCulture) + " without a card row; left out");
                    continue;
                }
                cardList.Add(new { cardBaseId = cardId, star = row.Int("star"), index = place++ });
                continue;
            }
            var item = row.Int("itemId");
            if (bags.Bag.Change(player, [(item, row.Int("number"))], DrawWay, out var done) != GameResult.Ok)
            {
                ServerLog.Write("shop: box row " + row.Int("id").ToString(CultureInfo.InvariantCulture) + " gives item " + item.ToString(CultureInfo.InvariantCulture) + " the bag does not take; left out");
                continue;
            }
            bags.PushChanges(player, done);
            items.Add(new { itemId = item, num = row.Int("number"), index = place++ });
        }
        return (items, cardList);
    }

    /// <summary>The site's draw tasks count the entries; each change is pushed.</summary>
    private void PushTasks(GameConnection connection, GamePlayer player, int site, int num)
    {
        foreach (var task in _content.PoolTasks.All().Where(t => t.Int("siteType") == site && t.Int("taskType") == DrawTask))
        {
            var id = task.Int("id");
            var (count, claimed) = (0, false);
            _world.Store.Update(player, p =>
            {
                if (p.shops.tasks.Find(t => t.id == id) is not { } kept)
                {
                    kept = new GamePoolTask { id = id };
                    p.shops.tasks.Add(kept);
                }
                kept.num += num;
                (count, claimed) = (kept.num, kept.claimed);
            });
            var state = claimed ? 2 : count >= task.Int("args") && task.Int("args") > 0 ? 1 : 0;
            connection.Push((int)GameModuleId.Shop, TaskPush, JsonSerializer.Serialize(new { id, siteType = site, num = count, type = state }, LocalGameServer.JsonOptions));
        }
    }

    private List<object> Sites(GamePlayer player, long now) => _world.Store.Read(() =>
    {
        var sites = _inService(player, now).Select(id => _content.Pools.All().First(p => p.Int("id") == id).Int("siteType")).Distinct().ToList();
        return sites.ConvertAll(s => player.shops.sites.Find(x => x.siteType == s) is { } kept
            ? (object)new { siteType = s, kept.count, drawList = kept.drawList.ToList() }
            : new { siteType = s, count = 0, drawList = new List<int>() });
    });
}
