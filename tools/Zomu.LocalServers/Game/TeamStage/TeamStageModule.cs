using System.Globalization;
using System.Text.Json;

namespace Zomu.LocalServers.Game;

/// <summary>
/// The co-op copy module: the rooms, kept in memory with ids counted from 2^32 + 1 so that no room id fits 32 bits;
/// each role's runs of the day, kept in the players file; the purchase of entry tickets for diamonds. A room is made
/// for a copy open on the server's clock, joined by id or by copy, and started by its creator once every other member
/// is ready with two cards; each member then fights the copy's battle with every member's cards on its side, and a
/// win adds a run. A member's room goes with the session it joined on (a closed connection, a logout), as its leave
/// would; an invitation goes to the world chat as a line whose link joins the room. The seeded chat's invitation
/// names the sample room, which the sample mate keeps open and starts once its guests are ready. Whatever is
/// refused changes nothing.
/// </summary>
public sealed class TeamStageModule : GameModule
{
    /// <summary>The goods ways of a ticket purchase, a room made and a room joined.</summary>
    public const int BuyCouponWay = 49;
    public const int CreateWay = 50;
    public const int JoinWay = 51;

    public const int Coupon = 102;

    /// <summary>The role parameter of the purchases made.</summary>
    public const int PurchasesParam = 16;

    public const int BattleType = 10;

    /// <summary>The first room's id: past 32 bits, so a room id is carried whole or not at all.</summary>
    public const long FirstRoomId = (1L << 32) + 1;

    /// <summary>The player slots of a room.</summary>
    public const int RoomSize = 4;

    /// <summary>The cards each member brings.</summary>
    public const int CardsBrought = 2;

    /// <summary>The account of the sample player that <see cref="BattleOptions.TeamMate"/> sends into every new room.</summary>
    public const string MateUser = "mate@zomu.test";

    /// <summary>The sample room the seeded chat invites to, made by the sample mate; past 32 bits as every room id is.</summary>
    public const long SampleRoom = 4_300_000_017;

    /// <summary>The copy of the sample room.</summary>
    public const int SampleCopy = 1;

    public const int NoSuchCopy = 2501;
    public const int CopyClosed = 2502;
    public const int LevelTooLow = 2503;
    public const int AlreadyInRoom = 2504;
    public const int NoSuchRoom = 2505;
    public const int RoomFull = 2506;
    public const int NotInRoom = 2507;
    public const int MemberReady = 2508;
    public const int NeedsTwoCards = 2509;
    public const int CreatorOnly = 2510;
    public const int NotForCreator = 2511;
    public const int MemberNotReady = 2512;
    public const int NoSuchMember = 2513;
    public const int TooFewMembers = 2514;
    public const int NotAllReady = 2515;

    private static readonly TimeSpan MateDelay = TimeSpan.FromSeconds(1);

    private readonly TeamStageContent _content;
    private readonly object _gate = new();
    private readonly SortedDictionary<long, Room> _rooms = new();
    private long _nextRoomId = FirstRoomId;

    public TeamStageModule(GameWorld world, TeamStageContent? content = null)
        : base(GameModuleId.TeamCopy, world)
    {
        _content = content ?? TeamStageContent.Default;
        On(TeamStageCommand.BuyCoupon, BuyCoupon);
        On(TeamStageCommand.GetTeamJuan, Runs);
        On(TeamStageCommand.CreateTeam, Create);
        On(TeamStageCommand.JoinTeam, Join);
        On(TeamStageCommand.ChangeCard, ChangeCard);
        On(TeamStageCommand.Ready, r => SetReady(r, true));
        On(TeamStageCommand.CancelReady, r => SetReady(r, false));
        On(TeamStageCommand.Kick, Kick);
        On(TeamStageCommand.ExitTeam, Exit);
        On(TeamStageCommand.Invitation, Invite);
        On(TeamStageCommand.Fight, Fight);
        world.Battles.TeamCopyEnded = Ended;
        world.SessionEnded += Gone;
    }

    /// <summary>Makes the sample room again when it is not standing: the mate alone in it, with its first two cards.</summary>
    public void OpenSampleRoom()
    {
        if (Mate() is not { } mate)
        {
            ServerLog.Write($"game server: no role of {MateUser}; the chat's sample room {SampleRoom} is not made");
            return;
        }
        lock (_gate)
        {
            if (_rooms.ContainsKey(SampleRoom)) return;
            var room = new Room(SampleRoom, SampleCopy, mate.guid);
            room.Members.Add(MateMember(mate));
            _rooms[room.Id] = room;
        }
    }

    /// <summary>The ids of the rooms standing, in the order they were made.</summary>
    public List<long> RoomIds()
    {
        lock (_gate) return _rooms.Keys.ToList();
    }

    /// <summary>The player ids of a room's members in the order they came; none for a room not standing.</summary>
    public List<long> Members(long roomId)
    {
        lock (_gate) return _rooms.TryGetValue(roomId, out var room) ? room.Members.ConvertAll(m => m.Player.guid) : [];
    }

    /// <summary>The role's team-copy runs today on its own clock.</summary>
    public int RunsToday(GamePlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        var today = Today(player);
        return World.Store.Read(() => player.teamCopy.day == today ? player.teamCopy.runs : 0);
    }

    private string Today(GamePlayer player) => SignInModule.DayKey(player.LocalTime(World.Battles.Clock.NowMs));

    private void Runs(GameRequest r)
    {
        if (PlayerOrRefuse(r) is not { } player) return;
        r.Reply(new { result = GameResult.Ok, teamCount = RunsToday(player) });
    }

    private void Create(GameRequest r)
    {
        if (PlayerOrRefuse(r) is not { } player) return;
        var fubenId = r.Int("fubenId");
        lock (_gate)
        {
            if (RoomOf(player) != null)
            {
                Refuse(r, AlreadyInRoom, $"player {player.guid} makes a room while in one");
                return;
            }
            if (!Admits(r, player, fubenId, "costCoupon", CreateWay)) return;
            while (_rooms.ContainsKey(_nextRoomId)) _nextRoomId++;
            var room = new Room(_nextRoomId++, fubenId, player.guid);
            room.Members.Add(new Member(player, r.Connection));
            _rooms[room.Id] = room;
            ServerLog.Write($"game server: player {player.guid} made team copy room {room.Id} of copy {fubenId}");
            r.Reply(new { result = GameResult.Ok, teamVo = Record(room) });
            if (World.Battles.Options.TeamMate) World.Battles.Clock.After(MateDelay, () => MateJoins(room.Id));
        }
    }

    private void Join(GameRequest r)
    {
        if (PlayerOrRefuse(r) is not { } player) return;
        var fubenId = r.Int("fubenId");
        var teamId = r.Long("teamId");
        lock (_gate)
        {
            if (RoomOf(player) != null)
            {
                Refuse(r, AlreadyInRoom, $"player {player.guid} joins a room while in one");
                return;
            }
            Room? room;
            if (teamId != 0)
            {
                room = _rooms.GetValueOrDefault(teamId);
                if (room == null || (fubenId != 0 && room.FubenId != fubenId))
                {
                    Refuse(r, NoSuchRoom, $"player {player.guid} joins room {teamId} of copy {fubenId}, which stands not");
                    return;
                }
                if (room.Members.Count >= RoomSize)
                {
                    Refuse(r, RoomFull, $"player {player.guid} joins room {teamId}, which is full");
                    return;
                }
            }
            else
            {
                var ofCopy = _rooms.Values.Where(x => x.FubenId == fubenId).ToList();
                room = ofCopy.Find(x => x.Members.Count < RoomSize);
                if (room == null)
                {
                    Refuse(r, ofCopy.Count == 0 ? NoSuchRoom : RoomFull, $"player {player.guid} joins copy {fubenId}, which has {(ofCopy.Count == 0 ? "no room" : "no room with a free slot")}");
                    return;
                }
            }
            if (!Admits(r, player, room.FubenId, "costMember", JoinWay)) return;
            var member = new Member(player, r.Connection);
            room.Members.Add(member);
            ServerLog.Write($"game server: player {player.guid} joined team copy room {room.Id}");
            r.Reply(new { result = GameResult.Ok, teamVo = Record(room) });
            PushOthers(room, player.guid, TeamStageCommand.PushJoin, new { teamMemberVo = Record(member) });
        }
    }

    /// <summary>
    /// Whether the role may take a place in a room of the copy now, its tickets taken (the bag's push first): the copy
    /// stands, is open on the clock, the role has its level and the tickets; false with the
    /// refusal sent.
    /// </summary>
    private bool Admits(GameRequest r, GamePlayer player, int fubenId, string costColumn, int way)
    {
        if (_content.Copy(fubenId) is not { } copy)
        {
            Refuse(r, NoSuchCopy, $"player {player.guid} asks for copy {fubenId}, which the content lacks");
            return false;
        }
        var local = player.LocalTime(World.Battles.Clock.NowMs);
        if (!TeamStageContent.IsOpen(copy, local))
        {
            Refuse(r, CopyClosed, $"copy {fubenId} is closed at {local.ToString("ddd HH:mm", CultureInfo.InvariantCulture)}");
            return false;
        }
        if (World.Store.Read(() => player.level) < copy.Int("openLv"))
        {
            Refuse(r, LevelTooLow, $"player {player.guid} is below level {copy.Int("openLv")} of copy {fubenId}");
            return false;
        }
        var cost = copy.Int(costColumn);
        if (cost > 0 && World.Server is { } server)
        {
            var bags = server.Module<BagModule>();
            var code = bags.Bag.Change(player, [(Coupon, -cost)], way, out var done);
            if (code != GameResult.Ok)
            {
                Refuse(r, code, $"player {player.guid} lacks the {cost} tickets of copy {fubenId}");
                return false;
            }
            bags.PushChanges(player, done);
        }
        return true;
    }

    private void ChangeCard(GameRequest r)
    {
        if (PlayerOrRefuse(r) is not { } player) return;
        var cards = Ids(r, "cards");
        lock (_gate)
        {
            if (Own(r, player) is not { } at) return;
            var (room, member) = at;
            if (member.Ready)
            {
                Refuse(r, MemberReady, $"player {player.guid} changes cards while ready");
                return;
            }
            var owned = World.Store.Read(() => cards.ConvertAll(id => player.cards.Find(c => c.cardId == id)?.Copy()));
            if (cards.Count != CardsBrought || cards.Distinct().Count() != CardsBrought || owned.Contains(null))
            {
                Refuse(r, NeedsTwoCards, $"player {player.guid} brings [{string.Join(",", cards)}], not {CardsBrought} cards of its own");
                return;
            }
            member.Cards = owned.ConvertAll(c => c!);
            member.Fight = member.Cards.Sum(c => c.fighting);
            Changed(r, room, member);
        }
    }

    private void SetReady(GameRequest r, bool ready)
    {
        if (PlayerOrRefuse(r) is not { } player) return;
        lock (_gate)
        {
            if (Own(r, player) is not { } at) return;
            var (room, member) = at;
            if (room.CreatorId == player.guid)
            {
                Refuse(r, NotForCreator, $"the creator of room {room.Id} has no readiness to change");
                return;
            }
            if (member.Ready == ready)
            {
                Refuse(r, ready ? MemberReady : MemberNotReady, $"player {player.guid} is {(ready ? "ready" : "not ready")} already");
                return;
            }
            if (ready && member.Cards.Count != CardsBrought)
            {
                Refuse(r, NeedsTwoCards, $"player {player.guid} readies without its {CardsBrought} cards");
                return;
            }
            member.Ready = ready;
            Changed(r, room, member);
            if (ready && room.CreatorId == Mate()?.guid) World.Battles.Clock.After(MateDelay, () => MateStarts(room.Id));
        }
    }

    /// <summary>The mate starts the room it made once every other member stands ready with two cards.</summary>
    private void MateStarts(long roomId)
    {
        lock (_gate)
        {
            if (!_rooms.TryGetValue(roomId, out var room) || Refusal(room) is not null) return;
            Start(room);
        }
        if (roomId == SampleRoom) OpenSampleRoom();
    }

    private void Changed(GameRequest r, Room room, Member member)
    {
        r.Reply(new { result = GameResult.Ok, teamMemberVo = Record(member) });
        PushOthers(room, member.Player.guid, TeamStageCommand.PushMemberInfo, new { teamMemberVo = Record(member) });
    }

    private void Kick(GameRequest r)
    {
        if (PlayerOrRefuse(r) is not { } player) return;
        var target = r.Long("playerId");
        lock (_gate)
        {
            if (Own(r, player) is not { } at) return;
            var room = at.room;
            if (room.CreatorId != player.guid)
            {
                Refuse(r, CreatorOnly, $"player {player.guid} kicks in room {room.Id}, which it did not make");
                return;
            }
            var kicked = target == player.guid ? null : room.Members.Find(m => m.Player.guid == target);
            if (kicked == null)
            {
                Refuse(r, NoSuchMember, $"room {room.Id} has no other member {target} to kick");
                return;
            }
            // the kicked one hears it too, so its room closes
            var told = room.Members.ToList();
            room.Members.Remove(kicked);
            r.Reply(new { result = GameResult.Ok, playerId = target });
            foreach (var m in told.Where(m => m.Player.guid != player.guid)) PushTo(m.Player, TeamStageCommand.PushKicked, new { playerId = target });
        }
    }

    private void Exit(GameRequest r)
    {
        if (PlayerOrRefuse(r) is not { } player) return;
        lock (_gate)
        {
            if (Own(r, player) is not { } at) return;
            r.Reply(new { result = GameResult.Ok });
            Leave(at.room, at.member);
        }
    }

    /// <summary>A member leaves: the creator's leave closes the room, another's tells those who stay.</summary>
    private void Leave(Room room, Member member)
    {
        var player = member.Player;
        if (room.CreatorId == player.guid)
        {
            _rooms.Remove(room.Id);
            ServerLog.Write($"game server: room {room.Id} is closed by its creator");
            PushOthers(room, player.guid, TeamStageCommand.PushDestroy, new { });
            return;
        }
        room.Members.Remove(member);
        PushOthers(room, player.guid, TeamStageCommand.PushExit, new { playerId = player.guid });
    }

    /// <summary>
    /// A role's session ended: the room it joined on that connection is left as its leave would leave it, and any
    /// other connection of the role still open hears its room is gone, so no screen stays in a room that is not.
    /// </summary>
    private void Gone(GameConnection connection, GamePlayer player)
    {
        lock (_gate)
        {
            if (RoomOf(player) is not { } room || room.Members.Find(m => m.Player.guid == player.guid) is not { } member || member.Connection != connection) return;
            ServerLog.Write($"game server: player {player.guid} leaves room {room.Id} with its session");
            Leave(room, member);
            var json = JsonSerializer.Serialize(new { }, LocalGameServer.JsonOptions);
            foreach (var c in World.ConnectionsOf(player).Where(c => c != connection)) Push(c, TeamStageCommand.PushDestroy, json);
        }
    }

    /// <summary>An invitation goes to the world chat as a notice whose link joins the room; a full room has no one to invite.</summary>
    private void Invite(GameRequest r)
    {
        if (PlayerOrRefuse(r) is not { } player) return;
        Room room;
        lock (_gate)
        {
            if (Own(r, player) is not { } at) return;
            room = at.room;
            if (room.Members.Count >= RoomSize)
            {
                Refuse(r, RoomFull, $"player {player.guid} invites to room {room.Id}, which is full");
                return;
            }
            r.Reply(new { result = GameResult.Ok });
        }
        World.Server?.Module<ChatModule>().SayToWorld(player, ChatModule.RoomNotice, ChatModule.RoomLink(room.FubenId, room.Id));
    }

    private void Fight(GameRequest r)
    {
        if (PlayerOrRefuse(r) is not { } player) return;
        lock (_gate)
        {
            if (Own(r, player) is not { } at) return;
            var room = at.room;
            var refusal = room.CreatorId != player.guid ? (CreatorOnly, "only its creator starts it") : Refusal(room);
            if (refusal is { } refused)
            {
                Refuse(r, refused.code, $"room {room.Id} cannot start: {refused.why}");
                return;
            }
            r.Reply(new { result = GameResult.Ok });
            Start(room);
        }
    }

    /// <summary>Why the room cannot start now, or none: too few members, one not ready or without its cards.</summary>
    private (int code, string why)? Refusal(Room room)
    {
        if (room.Members.Count < _content.MinMembers) return (TooFewMembers, $"{room.Members.Count} members are fewer than {_content.MinMembers}");
        if (room.Members.Exists(m => m.Player.guid != room.CreatorId && !m.Ready)) return (NotAllReady, "a member is not ready");
        if (room.Members.Exists(m => m.Cards.Count != CardsBrought)) return (NeedsTwoCards, $"a member has not its {CardsBrought} cards");
        return null;
    }

    /// <summary>The room is over and each member enters the copy's battle with every member's cards; called under the gate.</summary>
    private void Start(Room room)
    {
        _rooms.Remove(room.Id);
        foreach (var m in room.Members)
        {
            var squad = room.Members.OrderBy(o => o.Player.guid != m.Player.guid)
                .SelectMany(o => o.Cards.Select(c => new BattleSquadCard(o.Player.guid, o.Player.name, c))).ToList();
            World.Battles.EnterSquad(m.Player, room.FubenId, new BattleSquad(room.CreatorId, squad));
            PushTo(m.Player, TeamStageCommand.PushStartFight, new { });
        }
        ServerLog.Write($"game server: room {room.Id} starts copy {room.FubenId} with {room.Members.Count} members");
    }

    /// <summary>A member's team-copy battle is over: a win adds a run of the day. Gives the runs of the day.</summary>
    private int Ended(GamePlayer player, bool won)
    {
        var today = Today(player);
        var runs = 0;
        World.Store.Update(player, p =>
        {
            if (p.teamCopy.day != today) p.teamCopy = new GameTeamStage { day = today };
            if (won) p.teamCopy.runs++;
            runs = p.teamCopy.runs;
        });
        return runs;
    }

    private GamePlayer? Mate() => World.Store.Find(MateUser)?.players.Values.FirstOrDefault();

    /// <summary>The sample mate as a member, with its first two cards; it has no connection of its own.</summary>
    private Member MateMember(GamePlayer mate)
    {
        World.Cards.EnsureStarted(mate);
        var cards = World.Cards.List(mate).Take(CardsBrought).ToList();
        return new Member(mate, null) { Cards = cards, Fight = cards.Sum(c => c.fighting) };
    }

    /// <summary>The sample mate takes the room's next slot with its first two cards, and readies a second later.</summary>
    private void MateJoins(long roomId)
    {
        if (Mate() is not { } mate)
        {
            ServerLog.Write($"game server: no role of {MateUser} to join room {roomId}");
            return;
        }
        var member = MateMember(mate);
        lock (_gate)
        {
            if (!_rooms.TryGetValue(roomId, out var room) || room.Members.Count >= RoomSize || room.Members.Exists(m => m.Player.guid == mate.guid)) return;
            room.Members.Add(member);
            PushOthers(room, mate.guid, TeamStageCommand.PushJoin, new { teamMemberVo = Record(member) });
        }
        World.Battles.Clock.After(MateDelay, () =>
        {
            lock (_gate)
            {
                if (!_rooms.TryGetValue(roomId, out var room) || room.Members.Find(m => m.Player.guid == mate.guid) is not { Ready: false } member) return;
                member.Ready = true;
                PushOthers(room, mate.guid, TeamStageCommand.PushMemberInfo, new { teamMemberVo = Record(member) });
            }
        });
    }

    /// <summary>The role's room and its member there, or none with the refusal sent.</summary>
    private (Room room, Member member)? Own(GameRequest r, GamePlayer player)
    {
        if (RoomOf(player) is { } room) return (room, room.Members.Find(m => m.Player.guid == player.guid)!);
        Refuse(r, NotInRoom, $"player {player.guid} is in no room");
        return null;
    }

    /// <summary>The room of a role that asks; the sample mate may stand in several and never asks.</summary>
    private Room? RoomOf(GamePlayer player) => _rooms.Values.FirstOrDefault(x => x.Members.Exists(m => m.Player.guid == player.guid));

    private static List<long> Ids(GameRequest r, string key)
    {
        var ids = new List<long>();
        try
        {
            using var doc = r.Json();
            if (doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty(key, out var list) && list.ValueKind == JsonValueKind.Array)
            {
                foreach (var e in list.EnumerateArray()) ids.Add(e.ValueKind == JsonValueKind.Number && e.TryGetInt64(out var id) ? id : 0);
            }
        }
        catch (JsonException e)
        {
            ServerLog.Write("game server: a team copy card list that does not parse is taken as none: " + e.Message);
        }
        return ids;
    }

    private static void Refuse(GameRequest r, int code, string why)
    {
        ServerLog.Write("game server: team copy refused: " + why);
        r.Reply(new { result = code });
    }

    private void PushOthers(Room room, long except, TeamStageCommand command, object record)
    {
        foreach (var m in room.Members.Where(m => m.Player.guid != except)) PushTo(m.Player, command, record);
    }

    private void PushTo(GamePlayer player, TeamStageCommand command, object record)
    {
        var json = JsonSerializer.Serialize(record, LocalGameServer.JsonOptions);
        foreach (var c in World.ConnectionsOf(player)) Push(c, command, json);
    }

    private object Record(Room room) => new
    {
        teamId = room.Id,
        createPlayerId = room.CreatorId,
        fubenId = room.FubenId,
        teamMembers = room.Members.ConvertAll(Record),
    };

    private object Record(Member member) => World.Store.Read(() => new
    {
        playerId = member.Player.guid,
        playerName = member.Player.name,
        serverId = member.Player.serverId,
        playerIcon = member.Player.icon,
        playerLevel = member.Player.level,
        isReady = member.Ready,
        totalFight = (int)Math.Min(int.MaxValue, member.Fight),
        rrovideCards = member.Cards.ConvertAll(c => new { cardBaseId = c.baseId, cardLv = c.level, cardStar = c.star, minTypeAdd = c.minTypeAdd }),
    });

    private void BuyCoupon(GameRequest r)
    {
        if (World.PlayerOf(r.Connection) is not { } player || World.Server is not { } server)
        {
            r.Reply(new { result = GameResult.PlayerNotFound });
            return;
        }
        var bags = server.Module<BagModule>();
        var content = bags.Bag.Content;
        var tickets = content.CouponsPerPurchase;
        var price = content.CouponPrice(player.buyTeamFubenCounts + 1);
        var max = content.Item(Coupon)?.MaxCount ?? 0;
        if (tickets < 1 || bags.Bag.Count(player, Coupon) + (long)tickets > max)
        {
            r.Reply(new { result = BagResult.NotMatchCondition });
            return;
        }
        var code = bags.Bag.Change(player, [(GameGoods.Diamonds, -price), (Coupon, tickets)], BuyCouponWay, out var done);
        if (code == GameResult.Ok)
        {
            bags.PushChanges(player, done);
            server.Module<RoleModule>().PushParam(player, PurchasesParam, (player.buyTeamFubenCounts + 1).ToString(CultureInfo.InvariantCulture));
        }
        r.Reply(new { result = code });
    }

    private sealed class Room(long id, int fubenId, long creatorId)
    {
        public long Id { get; } = id;
        public int FubenId { get; } = fubenId;
        public long CreatorId { get; } = creatorId;
        public List<Member> Members { get; } = new();
    }

    /// <param name="connection">The connection the member joined on, whose session's end takes it out; none for the mate.</param>
    private sealed class Member(GamePlayer player, GameConnection? connection)
    {
        public GamePlayer Player { get; } = player;
        public GameConnection? Connection { get; } = connection;
        public bool Ready { get; set; }
        public List<CardRecord> Cards { get; set; } = new();
        public long Fight { get; set; }
    }
}
