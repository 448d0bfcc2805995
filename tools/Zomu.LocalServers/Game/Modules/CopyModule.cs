using System.Text.Json;

namespace Zomu.LocalServers.Game;

/// <summary>
/// The story copy module: the role's copy state, entering a level's battle, the formation of the next copy battle,
/// the chapter chests, the all-star rewards and buying branch completions.
/// </summary>
public sealed class CopyModule : GameModule
{
    /// <summary>Goods given by a chest or an all-star reward carry this way of gain.</summary>
    public const int StarWay = 7;

    public CopyModule(GameWorld world)
        : this(world, CopyContent.Default)
    {
    }

    public CopyModule(GameWorld world, CopyContent content)
        : base(GameModuleId.Copy, world)
    {
        Content = content;
        On(CopyCommand.GetCopyInfo, CopyInfo);
        On(CopyCommand.EnterCopy, EnterCopy);
        On(CopyCommand.SaveFormation, SaveFormation);
        On(CopyCommand.GetStarReward, StarReward);
        On(CopyCommand.GetAllStarReward, AllStarReward);
        On(CopyCommand.BuyCopyCounts, BuyCounts);
    }

    public CopyContent Content { get; }

    private BagModule Bags => World.Server!.Module<BagModule>();

    private void CopyInfo(GameRequest r)
    {
        if (World.PlayerOf(r.Connection) is not { } player)
        {
            r.Reply("{}");
            return;
        }
        r.Reply(World.Store.Read(() => JsonSerializer.Serialize(player.copy, LocalGameServer.JsonOptions)));
    }

    /// <summary>
    /// {"levelId", "type", "isSweep"}: a level with a battle script that is open to the role becomes the level its
    /// next battle request fights; the battle itself begins with that request.
    /// </summary>
    private void EnterCopy(GameRequest r)
    {
        if (World.PlayerOf(r.Connection) is not { } player)
        {
            r.Reply(new { result = GameResult.PlayerNotFound });
            return;
        }
        int levelId, type;
        bool sweep;
        try
        {
            using var doc = r.Json();
            var root = doc.RootElement;
            levelId = root.GetProperty("levelId").GetInt32();
            type = root.GetProperty("type").GetInt32();
            sweep = root.TryGetProperty("isSweep", out var s) && s.GetBoolean();
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            ServerLog.Write($"game server: a level entry of player {player.guid} does not read ({e.Message}): '{r.Text}'");
            r.Reply(new { result = GameResult.ServerError });
            return;
        }
        if (sweep) ServerLog.Write($"game server: player {player.guid} enters level {levelId} to sweep it; the stand-in plays its battle");
        if (type == BattleHall.MainBattle && Content.ChapterOf(levelId) == null)
        {
            ServerLog.Write($"game server: player {player.guid} enters main level {levelId}, which has no row");
            r.Reply(new { result = GameResult.InvalidLevelId });
            return;
        }
        r.Reply(new { result = World.Battles.EnterLevel(player, type, levelId) });
    }

    /// <summary>
    /// {"cardPoslist"}: the places of the next copy battle's cards, kept as the role's formation when every card is
    /// the role's or lent to it and every place a start point of the entered level's map, held once.
    /// </summary>
    private void SaveFormation(GameRequest r)
    {
        if (World.PlayerOf(r.Connection) is not { } player)
        {
            r.Reply(new { result = GameResult.PlayerNotFound });
            return;
        }
        List<CardPosition> places;
        try
        {
            using var doc = r.Json();
            places = doc.RootElement.GetProperty("cardPoslist").Deserialize<List<CardPosition>>(LocalGameServer.JsonOptions) ?? new List<CardPosition>();
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            ServerLog.Write($"game server: a formation of player {player.guid} does not read ({e.Message}); refused");
            r.Reply(new { result = GameResult.ServerError });
            return;
        }
        places.RemoveAll(p => p == null);
        var map = World.Battles.EnteredMap(player);
        var friends = World.Server?.Module<FriendModule>();
        var fault = World.Store.Read(() => BattleTeam.CheckFormation(player, places, map, friends, World.Battles.Options.Content));
        if (fault is { } refused)
        {
            ServerLog.Write($"game server: the formation of player {player.guid} is refused: {refused.why}");
            r.Reply(new { result = refused.result });
            return;
        }
        World.Store.Update(player, p => p.mCardPosList = places);
        r.Reply(new { result = GameResult.Ok });
    }

    /// <summary>{"level", "rewardIndex"}: a chapter chest the chapter's stars reach and the role has not opened.</summary>
    private void StarReward(GameRequest r)
    {
        if (World.PlayerOf(r.Connection) is not { } player)
        {
            r.Reply(new { result = GameResult.PlayerNotFound });
            return;
        }
        var chapter = r.Int("level");
        var index = r.Int("rewardIndex");
        if (index is not (1 or 2) || Content.Chest(chapter, index) is not { } chest)
        {
            ServerLog.Write($"game server: player {player.guid} claims chest {index} of chapter {chapter}, which has none");
            r.Reply(new { result = GameResult.NotPossible });
            return;
        }
        var claimed = false;
        World.Store.Update(player, p =>
        {
            var entry = p.copy.chapterStar.Find(c => c.chapterId == chapter);
            if (entry == null || entry.starNum < chest.needStar || (index == 1 ? entry.isGetReward1 : entry.isGetReward2)) return;
            if (index == 1) entry.isGetReward1 = true;
            else entry.isGetReward2 = true;
            claimed = true;
        });
        if (!claimed)
        {
            ServerLog.Write($"game server: player {player.guid} may not open chest {index} of chapter {chapter} (stars short or opened)");
            r.Reply(new { result = GameResult.NotPossible });
            return;
        }
        r.Reply(new { result = GameResult.Ok, resultVo = Grant(player, chest.reward) });
    }

    /// <summary>{"id"}: an all-star reward of the role's round that its stars reach; the last one moves the role to the next round.</summary>
    private void AllStarReward(GameRequest r)
    {
        if (World.PlayerOf(r.Connection) is not { } player)
        {
            r.Reply(new { result = GameResult.PlayerNotFound });
            return;
        }
        var id = r.Int("id");
        var reward = 0;
        List<int> ids = new();
        var round = 0;
        var granted = false;
        World.Store.Update(player, p =>
        {
            var rows = Content.Round(p.copy.count);
            var row = rows.Find(x => x.id == id);
            if (row.id == 0 || p.copy.mainAllStarIds.Contains(id) || p.copy.TotalStars() < row.needStar) return;
            p.copy.mainAllStarIds.Add(id);
            if (rows.TrueForAll(x => p.copy.mainAllStarIds.Contains(x.id)) && Content.Round(p.copy.count + 1).Count > 0)
            {
                p.copy.count++;
                p.copy.mainAllStarIds = new List<int>();
            }
            reward = row.reward;
            ids = new List<int>(p.copy.mainAllStarIds);
            round = p.copy.count;
            granted = true;
        });
        if (!granted)
        {
            ServerLog.Write($"game server: player {player.guid} may not claim all-star reward {id} (not in the round, claimed or stars short)");
            r.Reply(new { result = GameResult.NotPossible });
            return;
        }
        r.Reply(new { result = GameResult.Ok, resultVo = Grant(player, reward), mainAllStarIds = ids, count = round });
    }

    /// <summary>One more purchase of branch completions for the ladder's diamonds.</summary>
    private void BuyCounts(GameRequest r)
    {
        if (World.PlayerOf(r.Connection) is not { } player)
        {
            r.Reply(new { result = GameResult.PlayerNotFound });
            return;
        }
        var number = World.Store.Read(() => player.copy.buyNum) + 1;
        var price = Content.CopyPrice(number);
        var code = Bags.Bag.Change(player, [(GameGoods.Diamonds, -price)], StarWay, out var done);
        if (code != GameResult.Ok)
        {
            r.Reply(new { result = code });
            return;
        }
        Bags.PushChanges(player, done);
        var (bought, can) = (0, 0);
        World.Store.Update(player, p =>
        {
            p.copy.buyNum++;
            p.copy.canFinihsNum++;
            (bought, can) = (p.copy.buyNum, p.copy.canFinihsNum);
        });
        r.Reply(new { result = GameResult.Ok, currBuyFubenCounts = bought, canFinishCounts = can });
    }

    /// <summary>Gives a reward row's goods and cards, pushing each change, and says what was given.</summary>
    /// <summary>A reward row given to the role: its goods pushed first, its cards made; the record the client's reward view reads.</summary>
    public object Grant(GamePlayer player, int rewardId, int way = StarWay)
    {
        var items = new List<object>();
        var cards = new List<object>();
        if (BagContent.Default.Reward(rewardId) is not { } gains)
        {
            ServerLog.Write($"game server: reward {rewardId} has no row; player {player.guid} is given nothing");
            return new { rewardId, items, cards };
        }
        var goods = new List<(int id, long delta)>();
        foreach (var gain in gains)
        {
            if (gain.Card != 0)
            {
                World.Server?.Module<CardModule>().GiveCard(player, gain.Card, 1, gain.Star, way);
                cards.Add(new { cardBaseId = gain.Card, star = gain.Star, index = cards.Count });
            }
            else if (gain.Item != 0 && gain.Number > 0)
            {
                goods.Add((gain.Item, gain.Number));
                if (gain.Item is not (GameGoods.Gold or GameGoods.Diamonds or 3 or 5)) items.Add(new { itemId = gain.Item, num = gain.Number, index = items.Count });
            }
        }
        if (goods.Count > 0)
        {
            var code = Bags.Bag.Change(player, goods, way, out var done);
            if (code == GameResult.Ok) Bags.PushChanges(player, done);
            else ServerLog.Write($"game server: the goods of reward {rewardId} could not be given to player {player.guid} ({code})");
        }
        return new { rewardId, items, cards };
    }
}
