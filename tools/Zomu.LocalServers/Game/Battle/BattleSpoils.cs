namespace Zomu.LocalServers.Game;

/// <summary>
/// What a won battle gives the role: experience on each of its cards that fought, and the reward row's currencies,
/// drops, team experience and VIP experience. Worked out when the battle ends, so the end push can say which cards levelled up; stored and pushed
/// (card changes, then goods) just before the end push goes out, as the client expects the new values by then.
/// </summary>
public sealed class BattleSpoils
{
    /// <summary>Gold and goods of a battle are given with this way of gain.</summary>
    public const int BattleWay = 1;

    private readonly List<CardRecord> _grown = new();
    private readonly List<(int id, long delta)> _goods = new();

    private BattleSpoils(GamePlayer player) => Player = player;

    public GamePlayer Player { get; }

    /// <summary>The team experience of the reward row.</summary>
    public int TeamExp { get; private set; }

    /// <summary>The VIP experience of the reward row.</summary>
    public int VipExp { get; private set; }

    /// <summary>The items of the reward, as the end push lists them.</summary>
    public List<BattleRewardItemRecord> Items { get; } = new();

    /// <summary>The cards' experience: levels follow the card level table; a card at its last level keeps its experience.</summary>
    public static BattleSpoils Work(GameWorld world, GamePlayer player, BattleContent content, int rewardId, List<AddCardExpRecord> cards)
    {
        var spoils = new BattleSpoils(player);
        var held = world.Cards.List(player);
        foreach (var entry in cards)
        {
            if (held.Find(c => c.cardId == entry.cardId) is not { } card || entry.exp <= 0) continue;
            card.exp += entry.exp;
            while (content.ExpToNext(card.level) is { } need && need > 0 && card.exp >= need)
            {
                card.exp -= need;
                card.level++;
                entry.isAddLevel = true;
            }
            spoils._grown.Add(card);
        }
        if (rewardId != 0 && content.Reward(rewardId) is { } row)
        {
            spoils.TeamExp = Math.Max(0, row.Int("teamExp"));
            spoils.VipExp = Math.Max(0, row.Int("vipExp"));
        }
        if (rewardId != 0 && BagContent.Default.Reward(rewardId) is { } gains)
        {
            foreach (var gain in gains.Where(g => g.Item != 0 && g.Number > 0))
            {
                spoils._goods.Add((gain.Item, gain.Number));
                if (gain.Item >= 10000) spoils.Items.Add(new BattleRewardItemRecord { itemId = gain.Item, num = gain.Number, index = spoils.Items.Count });
            }
        }
        else if (rewardId != 0)
        {
            ServerLog.Write($"game server: reward {rewardId} has no row; the battle gives nothing");
        }
        return spoils;
    }

    /// <summary>Stores and pushes what the battle gave; the role keeps it across a restart of the stand-in.</summary>
    public void Give(LocalGameServer server)
    {
        if (_grown.Count > 0) server.Module<CardModule>().ChangeCards(Player, _grown.ToArray());
        server.Module<TaskModule>().GiveTeamExp(Player, TeamExp);
        server.Module<RoleModule>().GiveVipExp(Player, VipExp);
        if (_goods.Count == 0) return;
        var bags = server.Module<BagModule>();
        var code = bags.Bag.Change(Player, _goods, BattleWay, out var done);
        if (code != GameResult.Ok) ServerLog.Write($"game server: the reward of role {Player.guid} could not be given ({code})");
        else bags.PushChanges(Player, done);
    }
}
