using System.Text;
using System.Text.Json;

namespace Zomu.LocalServers.Game;

/// <summary>
/// The comment module: pages of a card kind's comments, newest first, with the three most liked on top and which of
/// them the asking role liked; one comment per role and kind within the byte bounds of the rules, marking the role's
/// cards of that kind as commented; one like per role and comment. The starting kind comes with a crowd's comments,
/// more than two pages of them. Comments are kept with the players file.
/// </summary>
public sealed class CommentModule : GameModule
{
    public const int AlreadyCommented = 2701;
    public const int BadLength = 2702;
    public const int AlreadyLiked = 2703;
    public const int NoSuchComment = 2704;
    public const int HotCount = 3;

    /// <summary>The card kind the seeded comments are on: the start card every new role may choose first.</summary>
    public const int SeededKind = 4;

    private readonly int _pageSize;
    private readonly int _minBytes;
    private readonly int _maxBytes;

    public CommentModule(GameWorld world)
        : base(GameModuleId.Evaluate, world)
    {
        var rule = new BattleTable("WorldRule", ShippedTables.Read(ShippedTables.Prefix + "WorldRule.txt") ?? string.Empty).First();
        _pageSize = Math.Max(1, rule.Int("card_evaluate_show_num"));
        _minBytes = rule.Int("card_evaluate_min_length");
        _maxBytes = rule.Int("card_evaluate_max_length");
        Seed();
        On(CommentCommand.GetEvaluateInfo, GetPage);
        On(CommentCommand.EvaluateCard, Write);
        On(CommentCommand.LikeEvaluate, Like);
    }

    public int PageSize => _pageSize;

    /// <summary>The comments on a kind as they stand, newest first (copies of the wire fields).</summary>
    public List<object> Of(int baseId) => World.Store.Comments(all => Newest(all, baseId).ConvertAll(c => c.Wire()), false);

    private static List<GameComment> Newest(Dictionary<int, List<GameComment>> all, int baseId) =>
        all.TryGetValue(baseId, out var list) ? list.OrderByDescending(c => c.time).ThenByDescending(c => c.indexId).ToList() : new List<GameComment>();

    private void GetPage(GameRequest r)
    {
        if (Context(r) is not { } at) return;
        var page = r.Int("page");
        if (page < 1)
        {
            r.Reply(new { result = BagResult.NotMatchCondition });
            return;
        }
        var guid = at.player.guid;
        var reply = World.Store.Comments(all =>
        {
            var newest = Newest(all, at.baseId);
            var hot = newest.OrderByDescending(c => c.Likes).ThenByDescending(c => c.time).Take(HotCount).ToList();
            return new
            {
                result = GameResult.Ok,
                topThreeList = hot.ConvertAll(c => c.Wire()),
                evaluateList = newest.Skip((page - 1) * _pageSize).Take(_pageSize).Select(c => c.Wire()).ToList(),
                linedIndexList = newest.Where(c => c.likedBy.Contains(guid)).Select(c => c.indexId).ToList(),
                topThreeIndex = hot.Where(c => c.likedBy.Contains(guid)).Select(c => c.indexId).ToList(),
            };
        }, false);
        r.Reply(reply);
    }

    private void Write(GameRequest r)
    {
        if (Context(r) is not { } at) return;
        string content;
        using (var body = r.Json())
        {
            content = body.RootElement.ValueKind == JsonValueKind.Object && body.RootElement.TryGetProperty("content", out var c) && c.ValueKind == JsonValueKind.String ? c.GetString()! : string.Empty;
        }
        var bytes = Encoding.UTF8.GetByteCount(content);
        if (bytes < _minBytes || bytes > _maxBytes || string.IsNullOrWhiteSpace(content))
        {
            r.Reply(new { result = BadLength });
            return;
        }
        var player = at.player;
        var result = World.Store.Comments(all =>
        {
            if (!all.TryGetValue(at.baseId, out var list)) all[at.baseId] = list = new List<GameComment>();
            if (list.Exists(c => c.playerId == player.guid)) return AlreadyCommented;
            list.Add(new GameComment
            {
                indexId = list.Count == 0 ? 1 : list.Max(c => c.indexId) + 1,
                content = content,
                name = player.name,
                time = Math.Max(DateTimeOffset.UtcNow.ToUnixTimeMilliseconds(), list.Count == 0 ? 0 : list.Max(c => c.time) + 1),
                playerId = player.guid,
            });
            return GameResult.Ok;
        }, true);
        if (result == GameResult.Ok)
        {
            var marked = World.Cards.List(player).Where(c => c.baseId == at.baseId).Select(c =>
            {
                c.isEvaluate = true;
                return c;
            }).ToArray();
            if (marked.Length > 0) World.Cards.Change(player, marked);
        }
        r.Reply(new { result });
    }

    private void Like(GameRequest r)
    {
        if (Context(r) is not { } at) return;
        var indexId = r.Int("indexId");
        var guid = at.player.guid;
        var result = World.Store.Comments(all =>
        {
            if (!all.TryGetValue(at.baseId, out var list) || list.Find(c => c.indexId == indexId) is not { } comment) return NoSuchComment;
            if (comment.likedBy.Contains(guid)) return AlreadyLiked;
            comment.likedBy.Add(guid);
            return GameResult.Ok;
        }, true);
        r.Reply(new { result });
    }

    /// <summary>The asking role and a card kind that has a card row; a refusal already sent otherwise.</summary>
    private (GamePlayer player, int baseId)? Context(GameRequest r)
    {
        if (World.PlayerOf(r.Connection) is not { } player)
        {
            r.Reply(new { result = GameResult.PlayerNotFound });
            return null;
        }
        var baseId = r.Int("baseId");
        if (World.Cards.Content.Card(baseId) == null)
        {
            r.Reply(new { result = GameResult.DataId });
            return null;
        }
        return (player, baseId);
    }

    /// <summary>A crowd's comments on the starting kind, once per players file: distinct likes, one in colour markup, some in other scripts.</summary>
    private void Seed()
    {
        // a file that has them is left as it is: writing it again at every start cost the start-up a whole save
        if (World.Store.Comments(all => all.ContainsKey(SeededKind), false)) return;
        World.Store.Comments(Fill, true);
    }

    private static bool Fill(Dictionary<int, List<GameComment>> all)
    {
        if (all.ContainsKey(SeededKind)) return false;
        var texts = new[]
        {
            "Aria carried my first week, no regrets.", "[ff4040]Red text is the best text[-]", "勇者アリアは最高！剣が速い。", "Level her blade skill first.",
            "Fast, but she folds against mages.", "Pair her with Bron up front.", "The advance at 20 is worth the ore.", "Anyone else think her jump is too low?",
            "Upstar her before you spend pieces elsewhere.", "Her opening slash clears slimes in one go.", "Still in my team at level 40.", "Good starter, great finisher.",
            "Der Schild von Bron hält sie am Leben.", "Took me three tries to get her stars up.", "Weak to thunder, plan around it.", "I picked her for the hair, stayed for the crits.",
            "Her awakening is the real prize.", "Cheap to level, easy to love.", "Bring a healer, she rushes in.", "Best in the dawn vanguard.",
            "Первый герой, и до сих пор лучший.", "Speed 12 feels great on small maps.", "Just reached her third star!",
        };
        var names = new[] { "Rin", "Tobi", "Mika", "Hal", "Juno", "Oska", "Pell", "Quin", "Rhea", "Soren", "Tam", "Uma" };
        var start = new DateTimeOffset(2026, 11, 1, 12, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
        all[SeededKind] = texts.Select((text, i) => new GameComment
        {
            indexId = i + 1,
            content = text,
            name = names[i % names.Length],
            time = start + (i * 3_600_000L),
            playerId = 900_000 + i,
            // distinct counts, so the three on top are plain to see
            seededLikes = (i * 7 % 23) + (i == 5 ? 40 : 0),
        }).ToList();
        return true;
    }
}
