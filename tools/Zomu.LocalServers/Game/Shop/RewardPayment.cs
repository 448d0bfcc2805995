namespace Zomu.LocalServers.Game;

/// <summary>
/// Takes an optional price in goods, then pays a reward row's goods and then its cards, each change pushed; a bag that
/// cannot pay the price changes nothing.
/// </summary>
public static class RewardPayment
{
    /// <summary>The bag's answer: 0, or its refusal (9 for diamonds) with nothing changed.</summary>
    public static int Pay(LocalGameServer server, GamePlayer player, int rewardId, (int id, long delta)? price, int wayType)
    {
        var bags = server.Module<BagModule>();
        var drops = bags.Bag.Content.Reward(rewardId) ?? new List<BagDrop>();
        // the price alone first, so a reward of the same currency cannot pay for its own price
        if (price is { } cost)
        {
            var charged = bags.Bag.Change(player, [cost], wayType, out var taken);
            if (charged != GameResult.Ok) return charged;
            bags.PushChanges(player, taken);
        }
        var goods = drops.Where(d => d.Card == 0 && d.Item != 0 && d.Number > 0).Select(d => (d.Item, (long)d.Number)).ToList();
        if (goods.Count > 0 && bags.Bag.Change(player, goods, wayType, out var done) == GameResult.Ok) bags.PushChanges(player, done);
        var cards = server.Module<CardModule>();
        foreach (var card in drops.Where(d => d.Card != 0))
        {
            for (var i = 0; i < Math.Max(1, card.Number); i++) cards.GiveCard(player, card.Card, 1, card.Star, wayType);
        }
        return GameResult.Ok;
    }
}
