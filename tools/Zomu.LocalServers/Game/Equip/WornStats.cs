namespace Zomu.LocalServers.Game;

/// <summary>
/// What the pieces a card wears add to it: each piece's own stats and its enchantment's whole values, held in the card's
/// stats and its combat power as the client shows them. A change of what is worn, or of a worn piece, moves the card by
/// what its pieces add after the change against before it.
/// </summary>
public static class WornStats
{
    /// <summary>The stats in <see cref="EquipContent.Stats"/> order that the role's pieces worn by the card add, rounded.</summary>
    public static long[] Of(GamePlayer player, long cardId)
    {
        var sum = new double[EquipContent.Stats.Length];
        foreach (var piece in player.equipments)
        {
            if (!piece.isEquip || piece.cardId != cardId) continue;
            var stats = Stats(piece);
            for (var i = 0; i < sum.Length; i++) sum[i] += stats[i];
        }
        return Array.ConvertAll(sum, v => (long)Math.Round(v));
    }

    /// <summary>
    /// Runs a change of the role's pieces inside the store's update and moves every card whose pieces now add something
    /// else; returns those cards.
    /// </summary>
    public static List<CardRecord> Follow(GamePlayer player, Action change)
    {
        var before = new Dictionary<long, long[]>();
        foreach (var card in player.cards) before.TryAdd(card.cardId, Of(player, card.cardId));
        change();
        var moved = new List<CardRecord>();
        foreach (var card in player.cards)
        {
            if (!before.TryGetValue(card.cardId, out var was)) continue;
            var now = Of(player, card.cardId);
            if (was.AsSpan().SequenceEqual(now)) continue;
            Move(card, now, was);
            moved.Add(card);
        }
        return moved;
    }

    private static void Move(CardRecord card, long[] now, long[] was)
    {
        long By(int i) => now[i] - was[i];
        card.hp += By(0);
        card.mp += (int)By(1);
        card.patk += (int)By(2);
        card.matk += (int)By(3);
        card.pdef += (int)By(4);
        card.mdef += (int)By(5);
        card.hit += (int)By(6);
        card.eva += (int)By(7);
        card.critical += (int)By(8);
        card.resistCritical += (int)By(9);
        card.movement += (int)By(10);
        card.speed += (int)By(11);
        card.fighting += Power(now) - Power(was);
    }

    private static long Power(long[] s) => BattleUnitRow.StatsPower(s[0], s[1], s[2], s[3], s[10], s[11], s[7], s[4], s[5], s[8], s[9]);

    private static double[] Stats(GameEquipment e) =>
    [
        e.hp + e.hp_enchant, e.mp + e.mp_enchant, e.patk + e.patk_enchant, e.matk + e.matk_enchant, e.pdef + e.pdef_enchant,
        e.mdef + e.mdef_enchant, e.hit + e.hit_enchant, e.eva + e.eva_enchant, e.critical + e.critical_enchant,
        e.resistCritical + e.resistCritical_enchant, e.movement + e.movement_enchant, e.speed + e.speed_enchant,
    ];
}
