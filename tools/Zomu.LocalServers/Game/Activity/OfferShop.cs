using System.Globalization;

namespace Zomu.LocalServers.Game;

/// <summary>
/// The limited-time offers per role: the seeded offer of row 1, open for 27 hours from each list request; once a login,
/// when the role's diamond debits since then reach row 2's <c>args</c>, offer 2 is pushed, ending <c>duration</c>
/// seconds later. A listed offer sells once a day at its <c>orderId</c> product through the wallet and pays its drop
/// group; the list's request starts a login.
/// </summary>
public sealed class OfferShop
{
    public const int SeededOffer = 1;
    public const int DebitOffer = 2;

    private static readonly Lazy<BattleTable> Rows = new(() =>
        new BattleTable("RandomActivityCfg", ShippedTables.Read(ShippedTables.Prefix + "RandomActivityCfg.txt") ?? throw new InvalidDataException("the offers' table is not shipped")));

    private readonly GameWorld _world;
    private readonly object _gate = new();
    private readonly Dictionary<long, int> _debits = new();
    private readonly Dictionary<long, List<(int id, int rewardId, long end)>> _listed = new();
    private readonly Dictionary<(long guid, int id), DateOnly> _bought = new();

    public OfferShop(GameWorld world) => _world = world;

    private long Now => _world.Server?.ServerClock() ?? DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();

    private DateOnly Today => DateOnly.FromDateTime(DateTimeOffset.FromUnixTimeMilliseconds(Now).UtcDateTime);

    public static BattleTableRow? Row(int id) => Rows.Value.Row(id);

    /// <summary>ACTIVITY 1 at a login: the debits count from now, and the list is the seeded offer unless bought today.</summary>
    public List<(int id, int rewardId, long end)> Login(GamePlayer player, bool seeded, TimeSpan seededLength)
    {
        lock (_gate)
        {
            _debits[player.guid] = 0;
            var list = new List<(int id, int rewardId, long end)>();
            if (seeded && !BoughtToday(player, SeededOffer)) list.Add((SeededOffer, SeededOffer, Now + (long)seededLength.TotalMilliseconds));
            _listed[player.guid] = list;
            return [.. list];
        }
    }

    private bool BoughtToday(GamePlayer player, int id) => _bought.TryGetValue((player.guid, id), out var day) && day == Today;

    /// <summary>Diamonds taken from the role; the offer to push when they reach the debit offer's mark, once a login.</summary>
    public (int id, int rewardId, long end)? Debited(GamePlayer player, long diamonds)
    {
        if (Row(DebitOffer) is not { } row) return null;
        lock (_gate)
        {
            if (!_debits.TryGetValue(player.guid, out var spent) || spent < 0) return null;
            spent += (int)Math.Min(diamonds, int.MaxValue);
            if (spent < row.Int("args") || BoughtToday(player, DebitOffer))
            {
                _debits[player.guid] = spent;
                return null;
            }
            // pushed once a login: the count stops until the next list request
            _debits[player.guid] = -1;
            var offer = (DebitOffer, DebitOffer, Now + row.Int("duration") * 1000L);
            (_listed.TryGetValue(player.guid, out var list) ? list : _listed[player.guid] = []).Add(offer);
            return offer;
        }
    }

    /// <summary>ACTIVITY 23: 0 and the offer sold, or the refusal with nothing changed (5001 for a short wallet).</summary>
    public int Buy(GamePlayer player, int giftId)
    {
        var server = _world.Server;
        if (server == null) return GameResult.ServerError;
        (int id, int rewardId, long end) offer;
        lock (_gate)
        {
            var listed = _listed.TryGetValue(player.guid, out var list) ? list.FindIndex(o => o.id == giftId) : -1;
            if (listed < 0 || BoughtToday(player, giftId) || Row(giftId) is not { } row || OrderShop.Product(row.Int("orderId")) is not { } product)
            {
                ServerLog.Write("offers: offer " + giftId.ToString(CultureInfo.InvariantCulture) + " is not for sale to player " + player.guid.ToString(CultureInfo.InvariantCulture));
                return GameResult.NotPossible;
            }
            var shop = server.Module<ShopModule>().Orders;
            if (!shop.Charge(player, OrderShop.WalletPrice(product))) return OrderShop.WalletShort;
            shop.PushWallet(player);
            offer = list![listed];
            list.RemoveAt(listed);
            _bought[(player.guid, giftId)] = Today;
        }
        var bags = server.Module<BagModule>();
        var drops = bags.Bag.Content.Drops(offer.rewardId).ToList();
        var goods = drops.Where(d => d.Card == 0 && d.Item != 0 && d.Number > 0).Select(d => (d.Item, (long)d.Number)).ToList();
        if (goods.Count > 0 && bags.Bag.Change(player, goods, Way, out var done) == GameResult.Ok) bags.PushChanges(player, done);
        foreach (var card in drops.Where(d => d.Card != 0)) server.Module<CardModule>().GiveCard(player, card.Card, 1, card.Star, Way);
        ServerLog.Write("offers: player " + player.guid.ToString(CultureInfo.InvariantCulture) + " bought offer " + giftId.ToString(CultureInfo.InvariantCulture));
        return GameResult.Ok;
    }

    /// <summary>The gain way of an offer's contents, a gift's.</summary>
    public const int Way = 59;
}
