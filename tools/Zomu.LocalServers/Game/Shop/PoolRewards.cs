using System.Globalization;
using System.Text.Json;

namespace Zomu.LocalServers.Game;

/// <summary>
/// The card pools' rewards beside the draws: a site's progress rewards (the advanced site's in any order, a rare
/// site's stage after stage), a ready pool task's reward, and the pool shop's goods bought from the wallet within their
/// limit (a daily one counted per day of the role's clock). Each pays through the bag and card pushes before its
/// answer; anything else is refused with nothing paid or pushed.
/// </summary>
public sealed class PoolRewards
{
    /// <summary>The push of a pool task's new state.</summary>
    public const int TaskPush = (int)ShopCommand.SendCardTaskReward;

    /// <summary>The task state of a task whose reward was taken.</summary>
    public const int TaskClaimed = 2;

    /// <summary>The gain way of what these rewards pay.</summary>
    public const int RewardWay = ShopModule.ShopWay;

    private const int AdvancedSite = 2;
    private const long DayMs = 86_400_000;

    private readonly GameWorld _world;
    private readonly ShopModule _shop;
    private readonly ShopContent _content;
    private readonly object _gate = new();

    public PoolRewards(GameWorld world, ShopModule shop, ShopContent content)
    {
        _world = world;
        _shop = shop;
        _content = content;
    }

    /// <summary>SHOP 11 {siteType, id}: a reached reward not yet claimed; the answer carries every site's progress.</summary>
    public void ClaimProgress(GameRequest r)
    {
        if (Player(r, "result") is not { } player) return;
        var siteType = r.Int("siteType");
        var id = r.Int("id");
        var code = GameResult.Ok;
        var gains = new List<BagDrop>();
        lock (_gate)
        {
            _world.Store.Update(player, p => code = TakeProgress(p, siteType, id, out gains));
        }
        if (code != GameResult.Ok)
        {
            Refused(r, "progress reward " + id.ToString(CultureInfo.InvariantCulture) + " of site " + siteType.ToString(CultureInfo.InvariantCulture), code, "result");
            return;
        }
        Pay(player, gains);
        r.Reply(new { result = GameResult.Ok, poolVos = PoolVos(player) });
    }

    /// <summary>Marks the reward claimed when its site may take it now, and gives what it pays; the refusal's code otherwise.</summary>
    private int TakeProgress(GamePlayer p, int siteType, int id, out List<BagDrop> gains)
    {
        gains = new List<BagDrop>();
        if (_content.PoolRewards.Row(id) is not { } row || row.Int("siteType") != siteType || siteType < AdvancedSite) return GameResult.DataId;
        var site = p.shops.sites.Find(s => s.siteType == siteType);
        if (site == null || site.drawList.Contains(id) || site.count < row.Int("count")) return GameResult.NotPossible;
        // a rare site's stages come one after another
        if (siteType > AdvancedSite && row.Int("round") != site.drawList.Count + 1) return GameResult.NotPossible;
        gains = Reward(row.Int("rewardId"));
        site.drawList.Add(id);
        return GameResult.Ok;
    }

    /// <summary>SHOP 13 {id}: a ready task's reward; its claimed state is pushed before the answer.</summary>
    public void ClaimTask(GameRequest r)
    {
        if (Player(r, "result") is not { } player) return;
        var id = r.Int("id");
        var code = GameResult.Ok;
        var gains = new List<BagDrop>();
        var (siteType, num) = (0, 0);
        lock (_gate)
        {
            _world.Store.Update(player, p => code = TakeTask(p, id, gains, out siteType, out num));
        }
        if (code != GameResult.Ok)
        {
            Refused(r, "pool task " + id.ToString(CultureInfo.InvariantCulture), code, "result");
            return;
        }
        Pay(player, gains);
        var push = JsonSerializer.Serialize(new { id, siteType, num, type = TaskClaimed }, LocalGameServer.JsonOptions);
        foreach (var c in _world.ConnectionsOf(player)) c.Push((int)GameModuleId.Shop, TaskPush, push);
        r.Reply(new { result = GameResult.Ok });
    }

    /// <summary>Marks a ready task claimed and adds its reward to <paramref name="gains"/>; the refusal's code otherwise.</summary>
    private int TakeTask(GamePlayer p, int id, List<BagDrop> gains, out int siteType, out int num)
    {
        (siteType, num) = (0, 0);
        // a ticket offer is bought, never claimed
        if (_content.PoolTasks.Row(id) is not { } row || row.Int("item") != 0) return GameResult.DataId;
        var kept = p.shops.tasks.Find(t => t.id == id);
        if (kept == null || kept.claimed || row.Int("args") <= 0 || kept.num < row.Int("args")) return GameResult.TaskStatus;
        if (TaskReward(row.Text("reward")) is not { } reward) return GameResult.DataId;
        gains.Add(reward);
        kept.claimed = true;
        (siteType, num) = (row.Int("siteType"), kept.num);
        return GameResult.Ok;
    }

    /// <summary>
    /// SHOP 10 of a product the pool shop sells: bought from the wallet while its limit allows, paying the goods'
    /// reward. False for any other product, which the order shop answers.
    /// </summary>
    public bool TryBuyGoods(GameRequest r)
    {
        var product = r.Int("giftId");
        if (_content.PoolShop.Find(g => g.Int("orderId") == product) is not { } goods) return false;
        if (Player(r, "error") is not { } player) return true;
        if (OrderShop.Product(product) is not { } order || OrderShop.WalletPrice(order) <= 0)
        {
            Refused(r, "pool shop goods " + goods.Int("id").ToString(CultureInfo.InvariantCulture) + " of product " + product.ToString(CultureInfo.InvariantCulture), OrderShop.NoSuchProduct, "error");
            return true;
        }
        var price = OrderShop.WalletPrice(order);
        var id = goods.Int("id");
        var code = GameResult.Ok;
        var gains = new List<BagDrop>();
        lock (_gate)
        {
            _world.Store.Update(player, p =>
            {
                var bought = p.shops.poolShop.Find(b => b.id == id);
                if (bought != null && Bought(p, goods) == 0) bought.buyNum = 0;
                if ((bought?.buyNum ?? 0) >= goods.Int("times")) code = ShopModule.NoPurchasesLeft;
                else if (p.wallet < price) code = OrderShop.WalletShort;
                if (code != GameResult.Ok) return;
                p.wallet -= price;
                if (bought == null) p.shops.poolShop.Add(bought = new GamePoolBuy { id = id });
                bought.buyNum++;
                bought.day = Day(p);
                gains = Reward(goods.Int("rewardId"));
            });
        }
        if (code != GameResult.Ok)
        {
            Refused(r, "pool shop goods " + id.ToString(CultureInfo.InvariantCulture), code, "error");
            return true;
        }
        if (_world.Server is { } server) server.Module<BagModule>().PushFenMoney(player, (float)_world.Store.Read(() => player.FenMoney));
        Pay(player, gains);
        r.Reply(new { error = GameResult.Ok });
        return true;
    }

    /// <summary>The purchases of pool-shop goods that count against their limit now: a daily one's of today only. Read under the store's lock.</summary>
    public int Bought(GamePlayer player, BattleTableRow goods)
    {
        ArgumentNullException.ThrowIfNull(player);
        var id = goods.Int("id");
        if (player.shops.poolShop.Find(b => b.id == id) is not { } bought) return 0;
        return goods.Int("isReset") == 1 && bought.day != Day(player) ? 0 : bought.buyNum;
    }

    /// <summary>Every site of the pools the role finds in service, with its progress and claimed rewards, as the pools' state has them.</summary>
    public List<object> PoolVos(GamePlayer player)
    {
        var now = _shop.Clock().ToUnixTimeMilliseconds();
        return _world.Store.Read(() =>
        {
            var sites = new List<int>();
            foreach (var type in _shop.PoolsInService(player, now))
            {
                if (_content.Pools.Row(type)?.Int("siteType") is { } site && !sites.Contains(site)) sites.Add(site);
            }
            return sites.ConvertAll(site =>
            {
                var kept = player.shops.sites.Find(s => s.siteType == site);
                return (object)new { siteType = site, count = kept?.count ?? 0, drawList = kept?.drawList.ToList() ?? [] };
            });
        });
    }

    /// <summary>The day of the role's clock a daily limit counts in.</summary>
    private long Day(GamePlayer player) => (_shop.Clock().ToUnixTimeMilliseconds() + (player.ZoneHours * 3_600_000L)) / DayMs;

    private List<BagDrop> Reward(int rewardId)
    {
        if (_world.Server?.Module<BagModule>().Bag.Content.Reward(rewardId) is { } gains) return gains;
        ServerLog.Write("pools: reward " + rewardId.ToString(CultureInfo.InvariantCulture) + " has no row; nothing is paid");
        return new List<BagDrop>();
    }

    /// <summary>A task's "item_count" reward; none for an empty or unreadable one.</summary>
    private static BagDrop? TaskReward(string text)
    {
        var parts = text.Split('_');
        if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var item) && item != 0
            && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var num) && num > 0)
        {
            return new BagDrop(item, 0, 0, num);
        }
        return null;
    }

    /// <summary>The goods through the bag, then each card through the card module (a kind owned arrives as its pieces).</summary>
    private void Pay(GamePlayer player, List<BagDrop> gains)
    {
        if (_world.Server is not { } server) return;
        var bags = server.Module<BagModule>();
        var items = gains.Where(g => g.Card == 0 && g.Item != 0 && g.Number > 0).Select(g => (g.Item, (long)g.Number)).ToList();
        if (items.Count > 0 && bags.Bag.Change(player, items, RewardWay, out var done) == GameResult.Ok) bags.PushChanges(player, done);
        foreach (var card in gains.Where(g => g.Card != 0)) server.Module<CardModule>().GiveCard(player, card.Card, 1, card.Star, RewardWay);
    }

    private GamePlayer? Player(GameRequest r, string field)
    {
        var player = _world.PlayerOf(r.Connection);
        if (player == null) r.Reply(new Dictionary<string, int> { [field] = GameResult.PlayerNotFound });
        return player;
    }

    private static void Refused(GameRequest r, string what, int code, string field)
    {
        ServerLog.Write("pools: " + what + " refused with " + code.ToString(CultureInfo.InvariantCulture));
        r.Reply(new Dictionary<string, int> { [field] = code });
    }
}
