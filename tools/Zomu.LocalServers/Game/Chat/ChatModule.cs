using System.Globalization;
using System.Text.Json;

namespace Zomu.LocalServers.Game;

/// <summary>
/// The chat module: lines sent in the world, guild and private channels go to the roles online that may read them,
/// and the history in memory answers what a role may see (a restart begins afresh with the seeded lines: the seeded
/// roles' private lines and a few system notices). Entering the city also greets each connection once with a world
/// line and two system lines for the notice strip, a notice row naming the role and a plain text. Each conversation
/// (the world, a guild, a pair of private partners, the system channel) keeps only its newest lines, and a line
/// longer than the chat screen's input allows is refused, so no sender can grow the history without end.
/// </summary>
public sealed class ChatModule : GameModule
{
    /// <summary>The world channel's number on the wire.</summary>
    public const int WorldChannel = 0;

    public const int UnionChannel = 1;

    /// <summary>The system channel, whose lines scroll across the notice strip.</summary>
    public const int SystemChannel = 2;

    public const int PrivateChannel = 3;

    /// <summary>The notice row of the welcome notice, which names the role.</summary>
    public const int WelcomeNotice = 5;

    /// <summary>The plain system line sent after the welcome notice.</summary>
    public const string MaintenanceLine = "Maintenance tonight from 23:00 to 23:30.";

    /// <summary>How many world lines the history answers with.</summary>
    public const int WorldKept = 50;

    /// <summary>The lines each conversation keeps; an older one goes when a newer one comes.</summary>
    public const int Kept = 50;

    /// <summary>The most characters a line may hold: what the chat screen's input takes (its view's character limit).</summary>
    public const int LineLimit = 60;

    /// <summary>The replay the seeded replay notice links to.</summary>
    public const string SampleReplay = "replay-1001";

    /// <summary>The notice row of a team room's invitation, whose link joins the room.</summary>
    public const int RoomNotice = 34;

    private const string TimeFormat = "yyyy-MM-dd HH:mm:ss";

    private static readonly object Marker = new();
    private readonly System.Runtime.CompilerServices.ConditionalWeakTable<GameConnection, object> _greeted = new();
    private readonly object _gate = new();
    private List<Line>? _history;

    public ChatModule(GameWorld world)
        : base(GameModuleId.Chat, world)
    {
        On(ChatCommand.Chat, Send);
        On(ChatCommand.GET_CHAT_LIST, History);
    }

    /// <summary>The line sent at entering the city; tests set another.</summary>
    public object Greeting { get; set; } = new { channel = WorldChannel, name = "Mira", expressionId = 2, content = "Welcome to the city! Claim today's tasks.", noticeId = 0, paramString = Array.Empty<string>() };

    /// <summary>Greets each connection once, at its first entry of the city.</summary>
    public void EnteredCity(GamePlayer player)
    {
        var line = JsonSerializer.Serialize(Greeting);
        foreach (var c in World.ConnectionsOf(player))
        {
            if (!_greeted.TryAdd(c, Marker)) continue;
            Push(c, ChatCommand.Chat, line);
            foreach (var notice in SystemLines(player)) Push(c, ChatCommand.Chat, JsonSerializer.Serialize(notice));
        }
    }

    /// <summary>The system lines of the entry: the name goes as a parameter of kind player name.</summary>
    public static object[] SystemLines(GamePlayer player) =>
    [
        new { channel = SystemChannel, name = string.Empty, expressionId = 0, content = string.Empty, noticeId = WelcomeNotice, paramString = new[] { "0:" + player.name } },
        new { channel = SystemChannel, name = string.Empty, expressionId = 0, content = MaintenanceLine, noticeId = 0, paramString = Array.Empty<string>() },
    ];

    /// <summary>A line to the system channel of every role online, kept in the history; tests send notices with it.</summary>
    public void Announce(int noticeId, string content, params string[] parameters)
    {
        var line = new Line(SystemChannel, 0, string.Empty, Stamp(Now), 0, content, 0, string.Empty, noticeId, parameters, 1, 0);
        Keep(line);
        foreach (var c in World.Server?.Connections ?? []) Push(c, ChatCommand.Chat, line.Json());
    }

    /// <summary>A notice line in the world channel from a role, to every role online, kept in the history.</summary>
    public void SayToWorld(GamePlayer sender, int noticeId, params string[] parameters)
    {
        var line = new Line(WorldChannel, sender.guid, sender.name, Stamp(Now), 0, string.Empty, 0, string.Empty, noticeId, parameters, 1, 0);
        Keep(line);
        foreach (var c in World.Server?.Connections ?? [])
        {
            if (World.PlayerOf(c) != null) Push(c, ChatCommand.Chat, line.Json());
        }
    }

    /// <summary>The parameters of a room's invitation notice: the copy's name and the room id its link carries.</summary>
    public static string[] RoomLink(int fubenId, long roomId) =>
        ["5:" + fubenId.ToString(CultureInfo.InvariantCulture), "0:" + roomId.ToString(CultureInfo.InvariantCulture)];

    private long Now => World.Battles.Clock.NowMs;

    private static string Stamp(long ms) => DateTimeOffset.FromUnixTimeMilliseconds(ms).UtcDateTime.ToString(TimeFormat, CultureInfo.InvariantCulture);

    /// <summary>The lines the history holds now, of every conversation.</summary>
    public int KeptLines
    {
        get
        {
            lock (_gate) return Lines().Count;
        }
    }

    private void Send(GameRequest r)
    {
        if (PlayerOrRefuse(r) is not { } sender) return;
        var channel = r.Int("channel");
        var content = ChatText.Read(r, "content");
        var expressionId = r.Int("expressionId");
        if (content.Length > LineLimit)
        {
            // the chat frame carries no result: a refused line simply never comes back
            ServerLog.Write($"game server: a chat line of {content.Length} characters from player {sender.guid} is refused; a line holds at most {LineLimit}");
            return;
        }
        var time = Stamp(Now);
        switch (channel)
        {
            case WorldChannel:
            {
                var line = new Line(WorldChannel, sender.guid, sender.name, time, expressionId, content, 0, string.Empty, 0, [], 0, 0);
                Keep(line);
                foreach (var c in World.Server?.Connections ?? [])
                {
                    if (World.PlayerOf(c) != null) Push(c, ChatCommand.Chat, line.Json());
                }
                break;
            }
            case UnionChannel:
            {
                // a role without a guild has no one to talk to there
                if (World.Server?.Module<GuildModule>().GuildOf(sender.guid) is not { } guild) break;
                var members = World.Store.Guilds(_ => guild.members.Select(m => m.playerId).ToHashSet(), false);
                var line = new Line(UnionChannel, sender.guid, sender.name, time, expressionId, content, 0, string.Empty, 0, [], 0, guild.unionId);
                Keep(line);
                foreach (var c in World.Server?.Connections ?? [])
                {
                    if (World.PlayerOf(c) is { } p && members.Contains(p.guid)) Push(c, ChatCommand.Chat, line.Json());
                }
                break;
            }
            case PrivateChannel:
            {
                var targetName = ChatText.Read(r, "targetPlayerName");
                var target = World.Store.Read(() => World.Store.Players().FirstOrDefault(p => p.serverId == sender.serverId && p.name == targetName));
                if (target == null)
                {
                    ServerLog.Write("game server: a private chat line to '" + targetName + "', whom no role is named");
                    break;
                }
                var line = new Line(PrivateChannel, sender.guid, sender.name, time, expressionId, content, target.guid, target.name, 0, [], 0, 0);
                Keep(line);
                foreach (var c in World.Server?.Connections ?? [])
                {
                    if (World.PlayerOf(c) is { } p && (p.guid == target.guid || p.guid == sender.guid)) Push(c, ChatCommand.Chat, line.Json());
                }
                break;
            }
            default:
                ServerLog.Write("game server: a chat line to channel " + channel.ToString(CultureInfo.InvariantCulture) + ", which players cannot send to");
                break;
        }
    }

    private void History(GameRequest r)
    {
        if (PlayerOrRefuse(r) is not { } player) return;
        var unionId = World.Server?.Module<GuildModule>().GuildOf(player.guid)?.unionId ?? 0;
        List<Line> seen;
        lock (_gate)
        {
            var all = Lines();
            var world = all.Where(l => l.channel == WorldChannel).TakeLast(WorldKept).ToHashSet();
            seen = all.Where(l => l.channel switch
            {
                WorldChannel => world.Contains(l),
                UnionChannel => unionId != 0 && l.unionId == unionId,
                PrivateChannel => l.player_id == player.guid || l.targetPlayerId == player.guid,
                _ => true,
            }).ToList();
        }
        r.Reply("{\"result\":0,\"chatList\":[" + string.Join(",", seen.Select(l => l.Json())) + "]}");
    }

    private void Keep(Line line)
    {
        lock (_gate)
        {
            var lines = Lines();
            lines.Add(line);
            var conversation = line.Conversation;
            if (lines.Count(l => l.Conversation == conversation) > Kept) lines.Remove(lines.First(l => l.Conversation == conversation));
        }
    }

    /// <summary>The history, begun at first use with the seeded lines; called under the gate.</summary>
    private List<Line> Lines()
    {
        if (_history != null) return _history;
        var start = Now;
        var lines = new List<(long at, Line line)>();
        var players = World.Store.Read(() => World.Store.Players().ToList());
        foreach (var p in players)
        {
            foreach (var seeded in p.privateLines)
            {
                if (players.FirstOrDefault(o => o.serverId == p.serverId && o.name == seeded.with) is not { } other) continue;
                var at = start - (long)(seeded.hoursAgo * 3_600_000);
                var (from, to) = seeded.fromSelf ? (p, other) : (other, p);
                lines.Add((at, new Line(PrivateChannel, from.guid, from.name, Stamp(at), 0, seeded.content, to.guid, to.name, 0, [], 0, 0)));
            }
        }
        // the sample notices of the system channel, each with its link where its row has one
        (double hours, int notice, string[] parameters)[] notices =
        [
            (30, 301, []),
            (20, 14, ["0:Warden", "0:" + SampleReplay]),
            (12, RoomNotice, RoomLink(TeamStageModule.SampleCopy, TeamStageModule.SampleRoom)),
            (8, 39, ["0:1001", "0:1", "0:Sentry"]),
            (4, 302, ["0:Lamplighter"]),
        ];
        foreach (var (hours, notice, parameters) in notices)
        {
            var at = start - (long)(hours * 3_600_000);
            lines.Add((at, new Line(SystemChannel, 0, string.Empty, Stamp(at), 0, string.Empty, 0, string.Empty, notice, parameters, 1, 0)));
        }
        _history = lines.OrderBy(l => l.at).Select(l => l.line).ToList();
        return _history;
    }

    /// <summary>One kept line; <see cref="unionId"/> is the guild a guild line was said in, which the wire does not carry.</summary>
    private sealed class Line
    {
        public int channel;
        public int type;
        public long player_id;
        public string name = string.Empty;
        public int expressionId;
        public string content = string.Empty;
        public string time = string.Empty;
        public long targetPlayerId;
        public string targetPlayerName = string.Empty;
        public int noticeId;
        public string[] paramString = [];
        public int unionId;

        public Line(int channel, long playerId, string name, string time, int expressionId, string content,
            long targetPlayerId, string targetPlayerName, int noticeId, string[] paramString, int type, int unionId)
        {
            this.channel = channel;
            player_id = playerId;
            this.name = name;
            this.time = time;
            this.expressionId = expressionId;
            this.content = content;
            this.targetPlayerId = targetPlayerId;
            this.targetPlayerName = targetPlayerName;
            this.noticeId = noticeId;
            this.paramString = paramString;
            this.type = type;
            this.unionId = unionId;
        }

        /// <summary>The conversation the line belongs to, whose newest lines are kept: a private pair in either order.</summary>
        public (int channel, long first, long second) Conversation => channel switch
        {
            UnionChannel => (channel, unionId, 0),
            PrivateChannel => (channel, Math.Min(player_id, targetPlayerId), Math.Max(player_id, targetPlayerId)),
            _ => (channel, 0, 0),
        };

        public string Json() => JsonSerializer.Serialize(new
        {
            channel,
            type,
            player_id,
            name,
            expressionId,
            content,
            time,
            targetPlayerId,
            targetPlayerName,
            noticeId,
            paramString,
        });
    }
}
