using System.Globalization;

namespace Zomu.LocalServers.Game;

/// <summary>
/// What the sign-in and welfare actions pay and charge: goods and diamonds through the bag, whose changes are pushed
/// before the action's reply, and cards through the card module.
/// </summary>
public static class WelfarePayment
{
    /// <summary>Pays drops (items with their count, cards with their star); false when the bag refuses, with nothing paid.</summary>
    public static bool Pay(GameWorld world, GamePlayer player, IEnumerable<BagDrop> drops, int way, long diamondsCharged = 0)
    {
        var list = drops.ToList();
        var bags = world.Server!.Module<BagModule>();
        var goods = list.Where(d => d.Card == 0 && d.Item != 0).Select(d => (d.Item, (long)d.Number)).ToList();
        if (diamondsCharged > 0) goods.Insert(0, (GameGoods.Diamonds, -diamondsCharged));
        if (goods.Count > 0)
        {
            if (bags.Bag.Change(player, goods, way, out var done) != GameResult.Ok) return false;
            bags.PushChanges(player, done);
        }
        foreach (var card in list.Where(d => d.Card != 0)) world.Server.Module<CardModule>().GiveCard(player, card.Card, 1, card.Star, way);
        return true;
    }

    /// <summary>Whether the role holds the diamonds.</summary>
    public static bool HasDiamonds(GameWorld world, GamePlayer player, long diamonds) => world.Store.Read(() => player.diamond) >= diamonds;

    public static string Of(GamePlayer player) => player.guid.ToString(CultureInfo.InvariantCulture);
}
