using System.Text.Json;

namespace Zomu.LocalServers.Game;

/// <summary>
/// Sells a card pool's draw ticket for diamonds: the ticket's <c>ItemCfg.useArg</c> each, paid and given as one bag
/// change pushed before the answer; every ticket offer of the pools' tasks that sells that item counts the purchase,
/// up to its <c>args</c>, and pushes its new count. Only an item some pool draws with, in a positive number, is sold.
/// </summary>
public sealed class PoolTicketSale
{
    /// <summary>The most tickets one purchase may ask for.</summary>
    public const int MostAtOnce = 9999;

    /// <summary>The gain way the bag pushes of a ticket purchase carry.</summary>
    public const int TicketWay = 26;

    private readonly GameWorld _world;
    private readonly ShopContent _content;
    private readonly object _gate = new();

    public PoolTicketSale(GameWorld world, ShopContent content)
    {
        _world = world;
        _content = content;
    }

    /// <summary>A ticket offer's state once it has sold all it may: done, with no reward to wait for.</summary>
    public const int OfferDone = 2;

    public void Buy(GameRequest r, GamePlayer player)
    {
        if (_world.Server is not { } server) return;
        var itemId = r.Int("itemId");
        var num = r.Int("num");
        var price = _content.TicketPrice(itemId);
        if (num is < 1 or > MostAtOnce || price is not > 0 || !_content.Pools.All().Any(p => p.Int("treasureCard") == itemId))
        {
            ServerLog.Write("shop: " + num + " of item " + itemId + " asked for as draw tickets; refused, it is no pool's ticket on sale");
            r.Reply(new { result = GameResult.DataId });
            return;
        }
        var bags = server.Module<BagModule>();
        var cost = (long)price.Value * num;
        List<GoodsChange> done;
        var offers = new List<object>();
        lock (_gate)
        {
            if (bags.Bag.Count(player, GameGoods.Diamonds) < cost)
            {
                r.Reply(new { result = GameResult.DiamondsShort });
                return;
            }
            var code = bags.Bag.Change(player, [(GameGoods.Diamonds, -cost), (itemId, num)], TicketWay, out done);
            if (code != GameResult.Ok)
            {
                r.Reply(new { result = code });
                return;
            }
            _world.Store.Update(player, p =>
            {
                foreach (var offer in _content.PoolTasks.All().Where(t => t.Int("item") == itemId && t.Text("reward").Length == 0))
                {
                    var id = offer.Int("id");
                    var kept = p.shops.tasks.Find(t => t.id == id);
                    if (kept == null)
                    {
                        kept = new GamePoolTask { id = id };
                        p.shops.tasks.Add(kept);
                    }
                    var cap = offer.Int("args");
                    kept.num = (int)Math.Min(cap, (long)kept.num + num);
                    offers.Add(new { id, siteType = offer.Int("siteType"), kept.num, type = kept.num >= cap ? OfferDone : 0 });
                }
            });
        }
        bags.PushChanges(player, done);
        foreach (var offer in offers)
        {
            var json = JsonSerializer.Serialize(offer, LocalGameServer.JsonOptions);
            foreach (var c in _world.ConnectionsOf(player)) c.Push((int)GameModuleId.Shop, (int)ShopCommand.SendCardTaskReward, json);
        }
        r.Reply(new { result = GameResult.Ok });
    }
}
