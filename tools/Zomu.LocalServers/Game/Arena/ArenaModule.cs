using System.Collections.Concurrent;
using System.Globalization;
using System.Text.Json;

namespace Zomu.LocalServers.Game;

/// <summary>
/// The real-time arena module: each role's arena state (the players file's "arena"), the arena team, the daily box, the
/// dan ranking and shared records, and matching: a match asked for inside a daily window finds a sample rival about
/// 1 s later (push 10001) and begins the fight about 2 s after that; leaving before the fight cancels it. The fight's
/// end moves the counts and the score by the dan and records the battle.
/// </summary>
public sealed class ArenaModule : GameModule, IArenaReferee
{
    public const string ScriptName = "jjc_1";

    /// <summary>Records kept per role, newest first on the client.</summary>
    public const int KeptRecords = 20;

    /// <summary>The wait the match's reply tells of; the client does not read it.</summary>
    public const long WaitTime = 3;

    /// <summary>Goods of the daily box carry this way of gain.</summary>
    public const int DailyBoxWay = 31;

    private readonly ConcurrentDictionary<long, Match> _matches = new();
    private readonly ConcurrentDictionary<long, ArenaRival> _pending = new();
    private readonly ConcurrentDictionary<long, (ArenaRival rival, bool won, int addScore)> _ended = new();

    public ArenaModule(GameWorld world, ArenaContent? content = null)
        : base(GameModuleId.JJC, world)
    {
        Content = content ?? ArenaContent.Default;
        world.Battles.Arena = this;
        On(ArenaCommand.SetCardPos, SetCardPos);
        On(ArenaCommand.StartMatching, StartMatching);
        On(ArenaCommand.GetArenaInfo, Info);
        On(ArenaCommand.GetDailyReward, DailyReward);
        On(ArenaCommand.GetArenaRank, Rank);
        On(ArenaCommand.ShareBattleVideo, Share);
        On(ArenaCommand.ExitMatching, ExitMatching);
    }

    public ArenaContent Content { get; }

    /// <summary>How long after the match's reply the rival is found, and after that the fight begins; tests shorten them.</summary>
    public TimeSpan MatchDelay { get; set; } = TimeSpan.FromSeconds(1);

    public TimeSpan FightDelay { get; set; } = TimeSpan.FromSeconds(2);

    /// <summary>Whether a match of the role's is waiting for its fight.</summary>
    public bool Matching(GamePlayer player) => _matches.ContainsKey(player.guid);

    private BattleClock Clock => World.Battles.Clock;

    private void Info(GameRequest r)
    {
        if (!Role(r, out var player)) return;
        var arena = World.Store.Read(() => Arena(player, Today(player)));
        r.Reply(Record(arena));
    }

    /// <summary>{cardPoslist}: the role's own cards on distinct cells, no more than a team holds; an empty list clears the team.</summary>
    private void SetCardPos(GameRequest r)
    {
        if (!Role(r, out var player)) return;
        List<CardPosition> places;
        try
        {
            using var doc = r.Json();
            places = doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty("cardPoslist", out var list) && list.ValueKind != JsonValueKind.Null
                ? list.Deserialize<List<CardPosition>>(LocalGameServer.JsonOptions) ?? new List<CardPosition>()
                : new List<CardPosition>();
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            ServerLog.Write($"game server: the arena team of player {player.guid} does not read ({e.Message}); refused");
            r.Reply(new { result = GameResult.ServerError });
            return;
        }
        places.RemoveAll(p => p == null);
        var code = GameResult.Ok;
        World.Store.Update(player, p =>
        {
            string? why = null;
            if (places.Count > Content.TeamSize)
            {
                code = (int)ArenaResult.TeamLength;
                why = $"{places.Count} cards are more than a team's {Content.TeamSize}";
            }
            else if (places.Find(c => p.cards.TrueForAll(owned => owned.cardId != c.cardId)) is { } stranger)
            {
                code = (int)ArenaResult.CardPlace;
                why = $"card {stranger.cardId} is not the role's";
            }
            else if (places.Select(c => c.index).Distinct().Count() < places.Count || places.Select(c => c.cardId).Distinct().Count() < places.Count)
            {
                code = (int)ArenaResult.CardPlace;
                why = "a cell or a card is given twice";
            }
            if (why != null)
            {
                ServerLog.Write($"game server: the arena team of player {p.guid} is refused: {why}");
                return;
            }
            Arena(p, Today(p)).cardPoslist = places.ConvertAll(c => new CardPosition { cardId = c.cardId, index = c.index, playerId = p.guid });
        });
        r.Reply(new { result = code });
    }

    /// <summary>Outside a daily window 901, a team short of its size 903; else the rival about a second later, then the fight.</summary>
    private void StartMatching(GameRequest r)
    {
        if (!Role(r, out var player)) return;
        var now = Now(player);
        if (!Content.IsOpen(now.Hour))
        {
            ServerLog.Write($"game server: player {player.guid} asks for a match at {now:HH:mm}, outside the arena's windows");
            r.Reply(new { result = (int)ArenaResult.NotOpen });
            return;
        }
        var (team, total) = World.Store.Read(() =>
        {
            var a = Arena(player, Today(player));
            return (a.cardPoslist.Count(c => player.cards.Exists(owned => owned.cardId == c.cardId)), a.totalWinNum + a.totalFiaureNum + a.totalDrawNum);
        });
        if (team < Content.TeamSize)
        {
            ServerLog.Write($"game server: player {player.guid} asks for a match with {team} of {Content.TeamSize} cards");
            r.Reply(new { result = (int)ArenaResult.TeamLength });
            return;
        }
        Cancel(player, "a new match is asked for");
        var match = new Match(ArenaRival.Samples[total % ArenaRival.Samples.Count]);
        _matches[player.guid] = match;
        // the timer is set before the reply goes, so a clock moved on by the reply's reader finds it
        lock (match) match.Step = Clock.After(MatchDelay, () => Found(player, match));
        r.Reply(new { result = GameResult.Ok, wait_time = WaitTime });
    }

    private void Found(GamePlayer player, Match match)
    {
        lock (match)
        {
            if (match.Cancelled) return;
            var script = World.Battles.Scripts.Named(ScriptName);
            var rival = match.Rival;
            var json = JsonSerializer.Serialize(new
            {
                targetId = rival.Id,
                targetName = rival.Name,
                targetIcon = rival.Icon,
                targetDanId = rival.Dan,
                mapId = script?.map ?? 0,
                weatherId = script?.weather ?? 0,
            }, LocalGameServer.JsonOptions);
            foreach (var c in World.ConnectionsOf(player)) Push(c, ArenaCommand.PushMatchingResult, json);
            match.Step = Clock.After(FightDelay, () => Fight(player, match));
        }
    }

    private void Fight(GamePlayer player, Match match)
    {
        BattleScript? script;
        lock (match)
        {
            if (match.Cancelled) return;
            match.Cancelled = true;
            _matches.TryRemove(new KeyValuePair<long, Match>(player.guid, match));
            script = World.Battles.Scripts.Named(ScriptName);
            if (script == null)
            {
                ServerLog.Write($"game server: no playable script battles/{ScriptName}.json; the match of player {player.guid} has no fight");
                return;
            }
            var places = World.Store.Read(() => Arena(player, Today(player)).cardPoslist.ConvertAll(c => c));
            var (ours, fault) = World.Store.Read(() => BattleTeam.OnCells(player, places, script.map, World.Battles.Options.Content));
            if (ours == null)
            {
                ServerLog.Write($"game server: the arena team of player {player.guid} cannot fight: {fault}");
                return;
            }
            _ended.TryRemove(player.guid, out _);
            _pending[player.guid] = match.Rival;
            script = script.WithOurs(ours).WithRival(match.Rival.Name, match.Rival.Icon);
        }
        World.Battles.BeginPushed(player, script);
    }

    /// <summary>Leaving before the fight begins cancels the match; afterwards there is nothing to leave.</summary>
    private void ExitMatching(GameRequest r)
    {
        if (!Role(r, out var player)) return;
        if (!Cancel(player, "the role left matching")) ServerLog.Write($"game server: player {player.guid} leaves matching with no match waiting");
        r.Reply(new { result = GameResult.Ok });
    }

    private bool Cancel(GamePlayer player, string why)
    {
        if (!_matches.TryRemove(player.guid, out var match)) return false;
        lock (match)
        {
            match.Cancelled = true;
            match.Step?.Dispose();
        }
        ServerLog.Write($"game server: the match of player {player.guid} against {match.Rival.Id} is cancelled: {why}");
        return true;
    }

    /// <summary>The dan's box, once a day, from the day's battle count on; its goods are pushed before the reply.</summary>
    private void DailyReward(GameRequest r)
    {
        if (!Role(r, out var player)) return;
        var code = GameResult.Ok;
        var rewardId = 0;
        World.Store.Update(player, p =>
        {
            var a = Arena(p, Today(p));
            if (a.isGetDailyReward) code = GameResult.NotPossible;
            else if (a.DayBattles < Content.DailyBattles) code = (int)ArenaResult.BattlesShort;
            if (code != GameResult.Ok) return;
            a.isGetDailyReward = true;
            rewardId = Content.Dan(a.myDan)?.Int("dayReward") ?? 0;
        });
        if (code != GameResult.Ok)
        {
            ServerLog.Write($"game server: the daily box of player {player.guid} is refused ({code})");
            r.Reply(new { result = code });
            return;
        }
        var granted = World.Server!.Module<StageModule>().Grant(player, rewardId, DailyBoxWay);
        r.Reply(new { result = GameResult.Ok, resultVo = granted });
    }

    /// <summary>The dan ranking: the sample rivals and the role by score, and the last season's top three.</summary>
    private void Rank(GameRequest r)
    {
        if (!Role(r, out var player)) return;
        var (dan, score) = World.Store.Read(() => Arena(player, Today(player)) is var a ? (a.myDan, a.score) : default);
        var entries = ArenaRival.Samples.Select(s => (id: s.Id, name: s.Name, icon: s.Icon, dan: s.Dan, score: s.Score))
            .Append((id: player.guid, name: player.name, icon: player.icon, dan, score))
            .OrderByDescending(e => e.score)
            .ToList();
        object Line((long id, string name, string icon, int dan, int score) e, int at) =>
            new { rank = at + 1, info = new { playerId = e.id, e.name, e.icon, level = 20 }, serverId = player.serverId, e.dan, e.score };
        var preRanks = ArenaRival.Samples.OrderByDescending(s => s.Dan).Select((s, i) => Line((s.Id, s.Name, s.Icon, s.Dan, s.Score), i)).ToList();
        r.Reply(new { preRanks, ranks = entries.Select(Line).ToList() });
    }

    /// <summary>{videoId}: an own record shared once; 906 after that, a refusal for an id no record has.</summary>
    private void Share(GameRequest r)
    {
        if (!Role(r, out var player)) return;
        string videoId;
        try
        {
            using var doc = r.Json();
            videoId = doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty("videoId", out var v) && v.ValueKind == JsonValueKind.String ? v.GetString()! : string.Empty;
        }
        catch (JsonException)
        {
            videoId = string.Empty;
        }
        var code = GameResult.Ok;
        World.Store.Update(player, p =>
        {
            var record = Arena(p, Today(p)).records.Find(x => x.videoId == videoId);
            if (record == null) code = GameResult.NotPossible;
            else if (record.isShare) code = (int)ArenaResult.Shared;
            else record.isShare = true;
        });
        if (code != GameResult.Ok) ServerLog.Write($"game server: the share of record '{videoId}' of player {player.guid} is refused ({code})");
        r.Reply(code == GameResult.Ok ? new { result = code, videoId } : new { result = code, videoId = string.Empty });
    }

    /// <summary>The fight's end: the day's and all-time counts, the score by the dan's stars for a win or a loss.</summary>
    public object Ended(LocalBattle battle, bool won)
    {
        ArgumentNullException.ThrowIfNull(battle);
        var player = battle.Player;
        var rival = _pending.TryRemove(player.guid, out var r) ? r : ArenaRival.Samples[0];
        object end = new { };
        World.Store.Update(player, p =>
        {
            var a = Arena(p, Today(p));
            var dan = Content.Dan(a.myDan);
            var add = won ? dan?.Int("winStar") ?? 1 : -Math.Min(a.score, dan?.Int("fialStar") ?? 1);
            if (won)
            {
                a.totalWinNum++;
                a.dayWinNum++;
                a.winningStreak++;
            }
            else
            {
                a.totalFiaureNum++;
                a.dayFiaureNum++;
                a.winningStreak = 0;
            }
            a.score += add;
            _ended[p.guid] = (rival, won, add);
            end = new
            {
                winnerPlayerId = won ? p.guid : rival.Id,
                winnerGroup = won ? 1 : 2,
                isDraw = false,
                straight = a.winningStreak,
                winCount = a.totalWinNum,
                drawNum = a.totalDrawNum,
                fiaureNum = a.totalFiaureNum,
                arenaScore = a.score,
                arenaDan = a.myDan,
            };
        });
        return end;
    }

    /// <summary>The fight's record, both sides with their cards, under the recording's video id and the server clock's time.</summary>
    public void Recorded(LocalBattle battle, string videoId)
    {
        ArgumentNullException.ThrowIfNull(battle);
        var player = battle.Player;
        if (!_ended.TryRemove(player.guid, out var end)) return;
        var ours = battle.Field.AllOurs.ConvertAll(u => u.Card.baseCardId);
        var time = Clock.NowMs;
        World.Store.Update(player, p =>
        {
            var a = Arena(p, Today(p));
            a.records.Insert(0, new GameArenaRecord
            {
                parts =
                [
                    new GameArenaPart { playerId = p.guid, name = p.name, icon = p.icon, title = p.title, dan = a.myDan, score = a.score, addScore = end.addScore, oftenCardList = ours },
                    new GameArenaPart { playerId = end.rival.Id, name = end.rival.Name, icon = end.rival.Icon, dan = end.rival.Dan, score = end.rival.Score, addScore = end.won ? -1 : 1, oftenCardList = end.rival.Cards.ToList() },
                ],
                winner = end.won ? p.guid : end.rival.Id,
                videoId = videoId,
                time = time,
            });
            if (a.records.Count > KeptRecords) a.records.RemoveRange(KeptRecords, a.records.Count - KeptRecords);
        });
    }

    /// <summary>The role's arena state, its day's counts begun again on a new server day. Called under the store's lock.</summary>
    private static GameArena Arena(GamePlayer p, string today)
    {
        var a = p.arena ??= new GameArena();
        if (a.day == null)
        {
            // the seed's counts of "today" are of the first day they are read on, and its player id 0 is the role's own
            a.day = today;
            foreach (var record in a.records)
            {
                if (record.winner == 0 && !record.isDraw) record.winner = p.guid;
                foreach (var part in record.parts.Where(x => x.playerId == 0)) part.playerId = p.guid;
            }
        }
        else if (a.day != today)
        {
            a.day = today;
            a.dayWinNum = a.dayFiaureNum = a.dayDrawNum = 0;
            a.isGetDailyReward = false;
        }
        return a;
    }

    private static object Record(GameArena a) => new
    {
        result = GameResult.Ok,
        a.myDan,
        a.score,
        a.winningStreak,
        a.totalWinNum,
        a.totalFiaureNum,
        a.totalDrawNum,
        a.dayWinNum,
        a.dayFiaureNum,
        a.dayDrawNum,
        a.isGetDailyReward,
        a.cardPoslist,
        a.records,
    };

    /// <summary>The role's server clock: this server's clock moved by the role's time zone (whole hours).</summary>
    private DateTime Now(GamePlayer player)
    {
        var zone = double.TryParse(player.timezone, NumberStyles.Float, CultureInfo.InvariantCulture, out var hours) ? (int)hours : 0;
        return DateTimeOffset.FromUnixTimeMilliseconds(Clock.NowMs).UtcDateTime.AddHours(zone);
    }

    private string Today(GamePlayer player) => Now(player).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    private bool Role(GameRequest r, out GamePlayer player)
    {
        player = World.PlayerOf(r.Connection)!;
        if (player != null) return true;
        r.Reply(new { result = GameResult.PlayerNotFound });
        return false;
    }

    /// <summary>A match waiting for its rival or its fight; the step is the timer of what comes next.</summary>
    private sealed class Match(ArenaRival rival)
    {
        public ArenaRival Rival { get; } = rival;

        public IDisposable? Step { get; set; }

        public bool Cancelled { get; set; }
    }
}
