using System.Collections.Concurrent;
using System.Text.Json;

namespace Zomu.LocalServers.Game;

/// <summary>
/// The story copy module: the role's copy state, entering a level's battle, the formation of the next copy battle,
/// the chapter chests, the all-star rewards, buying branch completions, sweeps, branch stage resets and sweep tickets.
/// </summary>
public sealed class StageModule : GameModule
{
    /// <summary>Goods given by a chest or an all-star reward carry this way of gain.</summary>
    public const int StarWay = 7;

    public StageModule(GameWorld world)
        : this(world, StageContent.Default)
    {
    }

    public StageModule(GameWorld world, StageContent content)
        : base(GameModuleId.Copy, world)
    {
        Content = content;
        On(StageCommand.GetCopyInfo, CopyInfo);
        On(StageCommand.EnterCopy, EnterCopy);
        On(StageCommand.RefreshBranch, RefreshBranch);
        On(StageCommand.SaveFormation, SaveFormation);
        On(StageCommand.GetStarReward, StarReward);
        On(StageCommand.GetAllStarReward, AllStarReward);
        On(StageCommand.BuyCopyCounts, BuyCounts);
        On(StageCommand.Sweep, Sweep);
        On(StageCommand.ResetStage, ResetStage);
        On(StageCommand.BuySweepTickets, BuySweepTickets);
    }

    /// <summary>Goods given or taken by a sweep, a reset or a ticket purchase carry this way of gain.</summary>
    public const int SweepWay = 8;

    public StageContent Content { get; }

    // refreshes of the branch stages per role, since the server started
    private readonly ConcurrentDictionary<long, int> _branchRefreshes = new();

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
    /// The branch stages as they stand, each finished (2) when the role's finished list holds it, else open (1), and
    /// the refreshes the role asked for since the server started. The stages' clears change only by battles, sweeps
    /// and resets: a refresh reports them.
    /// </summary>
    private void RefreshBranch(GameRequest r)
    {
        if (World.PlayerOf(r.Connection) is not { } player)
        {
            r.Reply(new { result = GameResult.PlayerNotFound });
            return;
        }
        var finished = World.Store.Read(() => player.copy.finishedList.ToHashSet());
        var branchs = Content.BranchStages().Select(id => new { levelId = id, status = finished.Contains(id) ? 2 : 1 }).ToList();
        var refeshNum = _branchRefreshes.AddOrUpdate(player.guid, 1, (_, n) => n + 1);
        r.Reply(new { result = GameResult.Ok, branchs, refeshNum });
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
        if (type == BattleHall.BranchBattle && BranchRefusal(player, levelId) is { } refused)
        {
            r.Reply(new { result = refused });
            return;
        }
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

    /// <summary>Why a branch stage may not be entered: no row, no clear left, the stage before never cleared, tickets short; none when it may.</summary>
    private int? BranchRefusal(GamePlayer player, int stageId)
    {
        if (Content.Branch(stageId) is not { } stage)
        {
            ServerLog.Write($"game server: player {player.guid} enters branch stage {stageId}, which has no row");
            return GameResult.InvalidLevelId;
        }
        var (count, before) = World.Store.Read(() => (ClearsOf(player, stageId), Content.BranchBefore(stageId) is not { } b || player.copy.levelCounts.Exists(c => c.levelId == b)));
        if (count >= StageContent.BranchClears) return GameResult.ClearsSpent;
        if (!before) return GameResult.BranchLocked;
        if (Bags.Bag.Count(player, CouponCard) < stage.needTicket) return GameResult.CopyTicketsShort;
        return null;
    }

    private static int ClearsOf(GamePlayer player, int stageId) => player.copy.levelCounts.Find(c => c.levelId == stageId)?.count ?? 0;

    public const int SweepTicket = 100;
    public const int CouponCard = 102;

    /// <summary>A won branch battle: one clear more, and the stage's copy tickets taken.</summary>
    public void BranchWon(GamePlayer player, int stageId)
    {
        if (Content.Branch(stageId) is not { } stage) return;
        World.Store.Update(player, p => AddClears(p, stageId, 1));
        if (stage.needTicket <= 0) return;
        var code = Bags.Bag.Change(player, [(CouponCard, -stage.needTicket)], SweepWay, out var done);
        if (code == GameResult.Ok) Bags.PushChanges(player, done);
        else ServerLog.Write($"game server: the copy tickets of branch stage {stageId} could not be taken from player {player.guid} ({code})");
    }

    private static void AddClears(GamePlayer p, int stageId, int clears)
    {
        var entry = p.copy.levelCounts.Find(c => c.levelId == stageId);
        if (entry == null)
        {
            entry = new GameLevelCount { levelId = stageId };
            p.copy.levelCounts.Add(entry);
        }
        entry.count += clears;
    }

    /// <summary>
    /// {"type", "levelId", "times"}: a cleared main level, or a branch stage with that many clears left, swept whole or
    /// not at all: one sweep ticket and the level's copy tickets a clear, each clear's reward given and listed.
    /// </summary>
    private void Sweep(GameRequest r)
    {
        if (World.PlayerOf(r.Connection) is not { } player)
        {
            r.Reply(new { result = GameResult.PlayerNotFound });
            return;
        }
        var (type, levelId, times) = (r.Int("type"), r.Int("levelId"), r.Int("times"));
        (int needTicket, int reward)? level = type switch
        {
            BattleHall.MainBattle => Content.Main(levelId),
            BattleHall.BranchBattle => Content.Branch(levelId) is { } b ? (b.needTicket, b.reward) : null,
            _ => null,
        };
        if (level is not { } swept || times is < 1 or > 10)
        {
            ServerLog.Write($"game server: player {player.guid} sweeps level {levelId} of type {type} {times} times, which is no sweep");
            r.Reply(new { result = GameResult.InvalidLevelId });
            return;
        }
        var allowed = World.Store.Read(() => type == BattleHall.MainBattle ? levelId <= player.copy.lastPassMainId : ClearsOf(player, levelId) + times <= StageContent.BranchClears && player.copy.levelCounts.Exists(c => c.levelId == levelId));
        if (!allowed)
        {
            r.Reply(new { result = type == BattleHall.MainBattle ? GameResult.InvalidLevelId : GameResult.ClearsSpent });
            return;
        }
        if (Bags.Bag.Count(player, SweepTicket) < times)
        {
            r.Reply(new { result = GameResult.SweepTicketsShort });
            return;
        }
        if (Bags.Bag.Count(player, CouponCard) < (long)swept.needTicket * times)
        {
            r.Reply(new { result = GameResult.CopyTicketsShort });
            return;
        }
        var code = Bags.Bag.Change(player, [(SweepTicket, -times), (CouponCard, -(long)swept.needTicket * times)], SweepWay, out var done);
        if (code != GameResult.Ok)
        {
            r.Reply(new { result = code });
            return;
        }
        Bags.PushChanges(player, done);
        if (type == BattleHall.BranchBattle) World.Store.Update(player, p => AddClears(p, levelId, times));
        var rewards = new List<object>();
        for (var i = 0; i < times; i++) rewards.Add(Grant(player, swept.reward, SweepWay));
        r.Reply(new { result = GameResult.Ok, myReward = rewards });
    }

    /// <summary>{"fubenId"}: a branch stage's clears back to none, at the ladder's price of its next reset.</summary>
    private void ResetStage(GameRequest r)
    {
        if (World.PlayerOf(r.Connection) is not { } player)
        {
            r.Reply(new { result = GameResult.PlayerNotFound });
            return;
        }
        var stageId = r.Int("fubenId");
        var resets = World.Store.Read(() => player.copy.levelCounts.Find(c => c.levelId == stageId)?.resteTimes);
        if (Content.Branch(stageId) == null || resets is not { } before)
        {
            ServerLog.Write($"game server: player {player.guid} resets branch stage {stageId}, which has no row or no clear");
            r.Reply(new { result = GameResult.InvalidLevelId });
            return;
        }
        var code = Bags.Bag.Change(player, [(GameGoods.Diamonds, -Content.ResetPrice(before + 1))], SweepWay, out var done);
        if (code != GameResult.Ok)
        {
            r.Reply(new { result = code });
            return;
        }
        Bags.PushChanges(player, done);
        World.Store.Update(player, p =>
        {
            var entry = p.copy.levelCounts.Find(c => c.levelId == stageId)!;
            entry.count = 0;
            entry.resteTimes++;
        });
        r.Reply(new { result = GameResult.Ok });
    }

    /// <summary>{"buyNum"}: sweep tickets at the world's price each.</summary>
    private void BuySweepTickets(GameRequest r) =>
        Sell(r, SweepTicket, Content.Rule("buyClearCard_cost_diamond"), Bags, World);

    /// <summary>
    /// {"buyNum"}: <paramref name="itemId"/> at <paramref name="unitPrice"/> diamonds each, whole or refused with the
    /// diamonds' shortage; the quick-buy's purchases of every module are sold so.
    /// </summary>
    public static void Sell(GameRequest r, int itemId, int unitPrice, BagModule bags, GameWorld world)
    {
        if (world.PlayerOf(r.Connection) is not { } player)
        {
            r.Reply(new { result = GameResult.PlayerNotFound });
            return;
        }
        var count = r.Int("buyNum");
        if (count is < 1 or > 999)
        {
            ServerLog.Write($"game server: player {player.guid} buys {count} of item {itemId}, which is no purchase");
            r.Reply(new { result = GameResult.NotPossible });
            return;
        }
        var code = bags.Bag.Change(player, [(GameGoods.Diamonds, -(long)unitPrice * count), (itemId, count)], SweepWay, out var done);
        if (code != GameResult.Ok)
        {
            r.Reply(new { result = code });
            return;
        }
        bags.PushChanges(player, done);
        r.Reply(new { result = GameResult.Ok });
    }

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
