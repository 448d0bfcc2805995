using System.Globalization;

namespace Zomu.LocalServers.Game;

/// <summary>
/// The ranked arena module. Each role holds a rank among the sample players (<see cref="RankArenaSamples"/>), a day's
/// fights and purchases and likes to give, kept in its <see cref="GamePlayer.rankArena"/>. A challenge (3) takes a
/// fight and makes the role's next battle entry (6/6) a ranked battle against the player challenged; a win over a
/// better-ranked player swaps the two ranks. A sweep (4) takes a fight without a battle. Every fight and sweep owes a
/// flip-card reward (5) from the battle reward pool. Fights are bought (6) at the purchase ladder's diamond price.
/// Likes (10) go to players of the ranking (7) while the role has likes left. The server list (9) names the local
/// server; the combat-power ranking (11) puts the role among the sample players by its cards' power.
/// </summary>
public sealed class RankArenaModule : GameModule
{
    /// <summary>The language key of the local server's name in the list.</summary>
    public const string LocalServerName = "ui_server_local";

    /// <summary>The local server's id in the list.</summary>
    public const int LocalServerId = 1;

    /// <summary>The battle type of a ranked fight, and the level of its script.</summary>
    public const int BattleType = 11;

    public const int BattleLevel = 1;

    /// <summary>What a role meets the arena with, and what each new day gives.</summary>
    public const int NewRoleRank = 100;

    public const int DailyFights = 5;
    public const int DailyLikes = 3;

    /// <summary>How many players of the top the ranking and the combat-power ranking list.</summary>
    public const int TopListed = 10;

    /// <summary>How many players a server's ranking lists.</summary>
    public const int RankingListed = 20;

    /// <summary>The second server of the list, whose ranking holds players of its own.</summary>
    public const int OtherServerId = 2;

    public const string OtherServerName = "ui_server_other";

    /// <summary>The home rank the other server's first player comes from among the sample players.</summary>
    public const int OtherServerFirst = 100;

    /// <summary>How many ranks either side of the role's own the arena's list offers, beside the top.</summary>
    public const int Around = 5;

    /// <summary>How many of a role's fights are kept.</summary>
    public const int RecordsKept = 10;

    /// <summary>The goods way of a bought fight and of a flip-card reward.</summary>
    public const int BuyWay = 28;

    public const int RewardWay = 29;

    public const int NoFightsLeft = 905;
    public const int AlreadyShared = 906;
    public const int NoReward = 2902;
    public const int NoPurchaseLeft = 1403;

    private readonly ShopContent _shop;
    private readonly BagContent _bag;
    private readonly List<int> _rewardGroups;
    private readonly object _gate = new();

    public RankArenaModule(GameWorld world, ShopContent? shop = null, BagContent? bag = null, string? rewardTable = null)
        : base(GameModuleId.RankArena, world)
    {
        _shop = shop ?? ShopContent.Default;
        _bag = bag ?? BagContent.Default;
        var rewards = new BattleTable("BattleRewardCfg", rewardTable ?? ShippedTables.Read(ShippedTables.Prefix + "BattleRewardCfg.txt") ?? throw new InvalidDataException("the ranked arena lacks the table BattleRewardCfg"));
        _rewardGroups = rewards.Row(1)?.Text("reward").Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(g => int.Parse(g, NumberStyles.Integer, CultureInfo.InvariantCulture)).ToList() ?? [];
        Clock = () => World.Server?.ServerClock() ?? DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        On(RankArenaCommand.GetRankArenaInfo, Info);
        On(RankArenaCommand.GetRoleInfo, RoleInfo);
        On(RankArenaCommand.Fight, Fight);
        On(RankArenaCommand.Sweep, Sweep);
        On(RankArenaCommand.GetReward, Reward);
        On(RankArenaCommand.BuyBattleCounts, Buy);
        On(RankArenaCommand.GetArenaRank, Ranking);
        On(RankArenaCommand.ShareBattleVideo, Share);
        On(RankArenaCommand.GetRankServerList, r => r.Reply(new { result = GameResult.Ok, rankServer = new[] { new { id = LocalServerId, name = LocalServerName }, new { id = OtherServerId, name = OtherServerName } } }));
        On(RankArenaCommand.Like, Like);
        On(RankArenaCommand.RankPower, Power);
    }

    /// <summary>The server clock in ms (the heartbeat's by default); the day of the counts and the records' times follow it.</summary>
    public Func<long> Clock { get; set; }

    /// <summary>The draw of the flip-card reward; tests seed it.</summary>
    public Random Random { get; set; } = new();

    /// <summary>The role's arena as it stands now (a copy), the day's counts refreshed.</summary>
    public GameRankArena StateOf(GamePlayer player)
    {
        GameRankArena copy = null!;
        Change(player, a => copy = System.Text.Json.JsonSerializer.Deserialize<GameRankArena>(System.Text.Json.JsonSerializer.Serialize(a, LocalGameServer.JsonOptions), LocalGameServer.JsonOptions)!);
        return copy;
    }

    /// <summary>Who stands at <paramref name="rank"/> for the role: the role itself (its id), or a sample player.</summary>
    public static long At(GamePlayer player, GameRankArena arena, int rank)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(arena);
        if (rank == arena.rank) return player.guid;
        return arena.placed.Find(p => p.value == rank)?.playerId ?? RankArenaSamples.IdOf(rank);
    }

    /// <summary>The rank a sample player stands at for the role.</summary>
    public static int RankOf(GameRankArena arena, long playerId)
    {
        ArgumentNullException.ThrowIfNull(arena);
        return arena.placed.Find(p => p.playerId == playerId)?.value ?? RankArenaSamples.HomeRank(playerId);
    }

    /// <summary>The side the role's ranked battle is fought against: the player it challenged; none without a challenge.</summary>
    public BattleScriptSide? Rival(GamePlayer player)
    {
        BattleScriptSide? side = null;
        Change(player, a =>
        {
            if (a.fight is { } f) side = new BattleScriptSide { name = RankArenaSamples.Name(f.playerId), icon = RankArenaSamples.Icon(f.playerId) };
        });
        return side;
    }

    /// <summary>
    /// The role's ranked battle ended: a win over the better-ranked player challenged swaps their ranks; the fight is
    /// recorded with its replay and owes a reward.
    /// </summary>
    public void Fought(GamePlayer player, bool won, string? videoId)
    {
        ArgumentNullException.ThrowIfNull(player);
        Change(player, a =>
        {
            if (a.fight is not { } f)
            {
                ServerLog.Write($"ranked arena: a ranked battle of player {player.guid} ended without a challenge; nothing changes");
                return;
            }
            a.fight = null;
            var (ours, theirs) = (a.rank, f.value);
            var moved = won && theirs < ours ? ours - theirs : 0;
            if (moved > 0)
            {
                a.rank = theirs;
                var place = a.placed.Find(p => p.playerId == f.playerId);
                if (place == null) a.placed.Add(new GameRankPlace { playerId = f.playerId, value = ours });
                else place.value = ours;
            }
            a.records.Add(new GameRankRecord
            {
                parts =
                [
                    new GameRankPart { playerId = player.guid, name = player.name, icon = player.icon, title = player.title, changeRank = moved, oftenCardList = player.cards.Take(5).Select(c => c.baseId).ToList() },
                    new GameRankPart { playerId = f.playerId, name = RankArenaSamples.Name(f.playerId), icon = RankArenaSamples.Icon(f.playerId), changeRank = -moved, oftenCardList = RankArenaSamples.Cards(f.playerId) },
                ],
                winner = won ? player.guid : f.playerId,
                videoId = videoId ?? string.Empty,
                time = Clock(),
            });
            if (a.records.Count > RecordsKept) a.records.RemoveRange(0, a.records.Count - RecordsKept);
            a.rewardsDue++;
            ServerLog.Write($"ranked arena: player {player.guid} {(won ? "won" : "lost")} against {f.playerId}; rank {ours} -> {a.rank}");
        });
    }

    private void Info(GameRequest r)
    {
        if (Role(r) is not { } player) return;
        object reply = null!;
        Change(player, a =>
        {
            var (from, to) = (Math.Max(1, a.rank - Around), Math.Min(RankArenaSamples.Last, a.rank + Around));
            var ranks = Enumerable.Range(1, TopListed).Concat(Enumerable.Range(from, Math.Max(0, to - from + 1))).Distinct().Order();
            reply = new
            {
                myRank = a.rank,
                a.restBattleCount,
                buyCounts = a.buyCounts,
                roleList = ranks.Select(k => Row(player, a, At(player, a, k), k)).ToList(),
                records = Enumerable.Reverse(a.records).Take(RecordsKept).ToList(),
            };
        });
        r.Reply(reply);
    }

    private void RoleInfo(GameRequest r)
    {
        if (Role(r) is not { } player) return;
        var id = r.Long("playerId");
        if (id == player.guid)
        {
            var cards = World.Cards.List(player).Take(5).Select(c => (object)new { c.cardId, c.baseId, c.level, c.star, c.fighting }).ToList();
            r.Reply(new { result = GameResult.Ok, infoVo = new { playerId = player.guid, player.name, player.icon, player.title, player.vipLevel, player.level, isOnline = true, player.unionName, oftenCardList = cards } });
            return;
        }
        if (!RankArenaSamples.IsSample(id))
        {
            ServerLog.Write($"ranked arena: the profile of player {id}, whom the arena does not know, is refused: '{r.Text}'");
            r.Reply(new { result = GameResult.PlayerNotFound });
            return;
        }
        r.Reply(new
        {
            result = GameResult.Ok,
            infoVo = new
            {
                playerId = id,
                name = RankArenaSamples.Name(id),
                icon = RankArenaSamples.Icon(id),
                title = string.Empty,
                vipLevel = 0,
                level = RankArenaSamples.Level(id),
                isOnline = false,
                unionName = string.Empty,
                oftenCardList = RankArenaSamples.CardRecords(id),
            },
        });
    }

    private void Fight(GameRequest r)
    {
        if (Role(r) is not { } player) return;
        var (rank, id) = (r.Int("rank"), r.Long("playerId"));
        var result = GameResult.Ok;
        Change(player, a =>
        {
            result = Opponent(player, a, rank, id, "challenge");
            if (result != GameResult.Ok) return;
            result = World.Battles.EnterLevel(player, BattleType, BattleLevel);
            if (result != GameResult.Ok) return;
            a.restBattleCount--;
            a.fight = new GameRankPlace { playerId = id, value = rank };
        });
        r.Reply(new { result });
    }

    private void Sweep(GameRequest r)
    {
        if (Role(r) is not { } player) return;
        var (rank, id) = (r.Int("rank"), r.Long("playerId"));
        var result = GameResult.Ok;
        var rest = 0;
        Change(player, a =>
        {
            result = Opponent(player, a, rank, id, "sweep");
            if (result == GameResult.Ok && rank < a.rank)
            {
                ServerLog.Write($"ranked arena: player {player.guid} may not sweep rank {rank}, above its own {a.rank}");
                result = GameResult.NotPossible;
            }
            if (result == GameResult.Ok)
            {
                a.restBattleCount--;
                a.rewardsDue++;
            }
            rest = a.restBattleCount;
        });
        r.Reply(new { result, restBattleCount = rest });
    }

    /// <summary>Whether the role may fight the player listed at a rank: a fight left, and that player standing there.</summary>
    private static int Opponent(GamePlayer player, GameRankArena a, int rank, long id, string what)
    {
        if (a.restBattleCount < 1) return NoFightsLeft;
        if (rank < 1 || rank > RankArenaSamples.Last || rank == a.rank || At(player, a, rank) != id)
        {
            ServerLog.Write($"ranked arena: a {what} of player {id} at rank {rank} by player {player.guid} (rank {a.rank}), who does not stand there, is refused");
            return GameResult.NotPossible;
        }
        return GameResult.Ok;
    }

    private void Reward(GameRequest r)
    {
        if (Role(r) is not { } player || World.Server is not { } server) return;
        var bags = server.Module<BagModule>();
        var group = _rewardGroups.Count == 0 ? 0 : _rewardGroups[Random.Next(_rewardGroups.Count)];
        var drops = _bag.Drops(group).ToList();
        var result = GameResult.Ok;
        BagDrop? drop = null;
        List<GoodsChange> done = [];
        lock (_gate)
        {
            Change(player, a =>
            {
                if (a.rewardsDue < 1 || drops.Count == 0)
                {
                    ServerLog.Write($"ranked arena: a reward of player {player.guid}, who is owed none (or the pool is empty), is refused");
                    result = NoReward;
                    return;
                }
                drop = drops[Random.Next(drops.Count)];
            });
            if (drop is { } d)
            {
                result = bags.Bag.Change(player, [(d.Item, d.Number)], RewardWay, out done);
                if (result == GameResult.Ok) Change(player, a => a.rewardsDue--);
            }
        }
        if (result == GameResult.Ok) bags.PushChanges(player, done);
        r.Reply(new { result, itemId = drop?.Item ?? 0, itemNum = result == GameResult.Ok ? drop?.Number ?? 0 : 0, dropGroupId = group });
    }

    private void Buy(GameRequest r)
    {
        if (Role(r) is not { } player || World.Server is not { } server) return;
        var bags = server.Module<BagModule>();
        var result = GameResult.Ok;
        var (rest, bought) = (0, 0);
        List<GoodsChange> done = [];
        lock (_gate)
        {
            var next = StateOf(player).buyCounts + 1;
            if (_shop.BattleCountsPrice(next) is not { } price) result = NoPurchaseLeft;
            else result = bags.Bag.Change(player, [(GameGoods.Diamonds, -price)], BuyWay, out done);
            Change(player, a =>
            {
                if (result == GameResult.Ok)
                {
                    a.buyCounts++;
                    a.restBattleCount++;
                }
                (rest, bought) = (a.restBattleCount, a.buyCounts);
            });
        }
        if (result == GameResult.Ok) bags.PushChanges(player, done);
        r.Reply(new { result, currBattleCounts = rest, currBuyCounts = bought });
    }

    private void Ranking(GameRequest r)
    {
        if (Role(r) is not { } player) return;
        var serverId = r.Int("serverId");
        object reply = null!;
        Change(player, a =>
        {
            var ranks = serverId switch
            {
                LocalServerId => Enumerable.Range(1, RankingListed).Select(k => Row(player, a, At(player, a, k), k)).ToList(),
                OtherServerId => Enumerable.Range(1, RankingListed).Select(k => OtherServerRow(a, k)).ToList(),
                _ => [],
            };
            reply = new { ranks, can_like = a.canLike };
        });
        r.Reply(reply);
    }

    private void Share(GameRequest r)
    {
        if (Role(r) is not { } player) return;
        string? videoId;
        using (var body = r.Json())
            videoId = body.RootElement.ValueKind == System.Text.Json.JsonValueKind.Object && body.RootElement.TryGetProperty("videoId", out var v) && v.ValueKind == System.Text.Json.JsonValueKind.String ? v.GetString() : null;
        var result = GameResult.Ok;
        Change(player, a =>
        {
            var record = videoId == null ? null : a.records.Find(x => x.videoId == videoId);
            if (record == null)
            {
                ServerLog.Write($"ranked arena: player {player.guid} shares a record it does not have: '{r.Text}'");
                result = GameResult.NoVideo;
            }
            else if (record.isShare)
            {
                result = AlreadyShared;
            }
            else
            {
                record.isShare = true;
            }
        });
        r.Reply(new { result });
    }

    private void Like(GameRequest r)
    {
        if (Role(r) is not { } player) return;
        var id = r.Long("playerId");
        var result = GameResult.Ok;
        var (like, left) = (0, 0);
        Change(player, a =>
        {
            left = a.canLike;
            if (id != player.guid && !RankArenaSamples.IsSample(id))
            {
                ServerLog.Write($"ranked arena: player {player.guid} likes player {id}, whom the arena does not know: '{r.Text}'");
                result = GameResult.PlayerNotFound;
                return;
            }
            if (a.canLike < 1)
            {
                result = GameResult.NotPossible;
                return;
            }
            left = --a.canLike;
            if (id == player.guid)
            {
                like = ++a.like;
                return;
            }
            var given = a.liked.Find(p => p.playerId == id);
            if (given == null) a.liked.Add(given = new GameRankPlace { playerId = id });
            given.value++;
            like = RankArenaSamples.Likes(id) + given.value;
        });
        r.Reply(new { result, playerId = id, like, can_like = left });
    }

    private void Power(GameRequest r)
    {
        if (Role(r) is not { } player) return;
        var cards = World.Cards.List(player);
        var own = new { playerId = player.guid, player.name, serverName = "Zomu 1", player.icon, infos = cards.ConvertAll(c => (object)new { c.cardId, c.baseId, c.level, c.star, c.fighting }), power = cards.Sum(c => c.fighting) };
        var entries = Enumerable.Range(1, TopListed).Select(RankArenaSamples.IdOf)
            .Select(id => new { playerId = id, name = RankArenaSamples.Name(id), serverName = "Zomu 1", icon = RankArenaSamples.Icon(id), infos = RankArenaSamples.CardRecords(id), power = (long)RankArenaSamples.Fight(id) })
            .Append(own).OrderByDescending(e => e.power).ToList();
        var ranklist = entries.Take(TopListed).Select((e, i) => new { e.playerId, e.name, e.serverName, e.icon, e.infos, rank = i + 1 }).ToList();
        r.Reply(new { myRank = entries.IndexOf(own) + 1, ranklist });
    }

    /// <summary>A player of the other server's ranking: sample players from further down, ranked there from 1.</summary>
    private static object OtherServerRow(GameRankArena a, int rank)
    {
        var id = RankArenaSamples.IdOf(OtherServerFirst + rank);
        return new { playerId = id, serverId = OtherServerId, rank, title = string.Empty, playerName = RankArenaSamples.Name(id), fight = RankArenaSamples.Fight(id), icon = RankArenaSamples.Icon(id), like = RankArenaSamples.Likes(id) + (a.liked.Find(p => p.playerId == id)?.value ?? 0) };
    }

    /// <summary>A player of a list as the client reads it.</summary>
    private static object Row(GamePlayer player, GameRankArena a, long id, int rank) => id == player.guid
        ? new { playerId = id, player.serverId, rank, player.title, playerName = player.name, fight = (int)Math.Min(int.MaxValue, player.cards.Sum(c => c.fighting)), player.icon, a.like }
        : new { playerId = id, serverId = player.serverId, rank, title = string.Empty, playerName = RankArenaSamples.Name(id), fight = RankArenaSamples.Fight(id), icon = RankArenaSamples.Icon(id), like = RankArenaSamples.Likes(id) + (a.liked.Find(p => p.playerId == id)?.value ?? 0) };

    private GamePlayer? Role(GameRequest r)
    {
        if (World.PlayerOf(r.Connection) is { } player) return player;
        r.Reply(new { result = GameResult.PlayerNotFound });
        return null;
    }

    /// <summary>
    /// Seeded records made whole: an age becomes a time on the server clock, and the role's own part and win (written
    /// as player 0) become the role's. The records are kept oldest first whatever order the seed wrote them in, so
    /// the state's list, read from the end, is newest first.
    /// </summary>
    private void Resolve(GamePlayer p, GameRankArena a)
    {
        if (a.records.Exists(r => r.ageHours > 0 || r.winner == 0 && !r.isDraw || r.parts.Exists(x => x.playerId == 0)))
        {
            var now = Clock();
            foreach (var r in a.records)
            {
                if (r.ageHours > 0) (r.time, r.ageHours) = (now - (long)(r.ageHours * 3_600_000), 0);
                foreach (var part in r.parts.Where(x => x.playerId == 0)) part.playerId = p.guid;
                if (r.winner == 0 && !r.isDraw) r.winner = p.guid;
            }
        }
        for (var i = 1; i < a.records.Count; i++)
        {
            if (a.records[i - 1].time <= a.records[i].time) continue;
            var ordered = a.records.OrderBy(r => r.time).ToList();
            a.records.Clear();
            a.records.AddRange(ordered);
            return;
        }
    }

    /// <summary>A change of the role's arena under the store's lock, made first when the role meets the arena, and the day's counts refreshed.</summary>
    private void Change(GamePlayer player, Action<GameRankArena> change)
    {
        var today = Math.Max(1, Clock() / 86_400_000L);
        World.Store.Update(player, p =>
        {
            var a = p.rankArena ??= new GameRankArena { rank = NewRoleRank, restBattleCount = DailyFights, canLike = DailyLikes };
            if (a.rank < 1) a.rank = NewRoleRank;
            if (a.day == 0)
            {
                a.day = today;
            }
            else if (a.day != today)
            {
                (a.day, a.restBattleCount, a.buyCounts, a.canLike) = (today, DailyFights, 0, DailyLikes);
            }
            Resolve(p, a);
            change(a);
        });
    }
}
