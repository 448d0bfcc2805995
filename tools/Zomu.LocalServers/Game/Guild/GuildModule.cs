/*
 * Handles the guild commands for founding, finding, joining, running and leaving a guild, and
 * holds helpers that the war and fragment-request code also uses. The constructor ties commands to
 * handlers, which run through WithGuilds, or through InGuild when the actor must already be a
 * member, so their work happens inside one ChangeGuilds call. A handler checks the request, ends
 * early through Refuse or changes the guild, pushes the news, replies, and returns whether there
 * is something to save. Membership is recorded twice, in the guild's member list and in the role's
 * own guild parameters, so code that adds or removes a role has to update both.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Zomu.LocalServers.Game;

/// <summary>
/// The guild module: guilds kept beside the accounts, with their members, applications and event log. The actor is
/// the session's role; what a rank may do, names, the notice, the icon and the founding price are checked here, and
/// every change is pushed to the members online and written in the guild's log.
/// </summary>
public sealed partial class GuildModule : GameModule
{
    /// <summary>The nine guild icons, as the client names them.</summary>
    public static readonly IReadOnlyList<string> Icons =
        ["公会图标1", "公会图标2", "公会图标3", "公会图标4", "公会图标5", "公会图标6", "公会图标7", "公会图标8", "公会图标9"];

    /// <summary>
    /// The order of the numbers carries the ranks' power: Officer tests for Elder or above, and
    /// Kick compares two positions directly. A new rank has to fit into that order.
    /// </summary>
    public const int Member = 0;
    public const int Elder = 1;
    public const int President = 2;

    /// <summary>The notice's length in UTF-8 bytes.</summary>
    public const int NoticeMinBytes = 6;
    public const int NoticeMaxBytes = 150;

    /// <summary>The goods way of a guild's founding price.</summary>
    public const int CreateWay = 18;

    /// <summary>
    /// These codes go out as the result of a refused request, and some serve more than one check:
    /// NameLength also answers a notice of the wrong length, NoSuchMember a missing application,
    /// and HonorShort a lack of reputation in the war shop.
    /// </summary>
    public const int PermissionDenied = 1801;
    public const int HasUnion = 1802;
    public const int NameConflict = 1803;
    public const int NameLength = 1804;
    public const int InvalidName = 1805;
    public const int NoSuchUnion = 1806;
    public const int HasJoined = 1808;
    public const int HasAsked = 1810;
    public const int NotInUnion = 1811;
    public const int PresidentCannotLeave = 1812;
    public const int WrongCondition = 1813;
    public const int NoSuchMember = 1814;
    public const int WrongPosition = 1815;
    public const int PositionFull = 1816;
    public const int GuildFull = 1817;
    public const int HonorShort = 1835;
    public const int LevelMax = 1842;

    /// <summary>
    /// Both tables are read on first use, not when the module is built, and are then kept for the
    /// module's lifetime. Of WorldRule only the first row is used, its columns being the named
    /// rules that Rule looks up.
    /// </summary>
    private readonly Lazy<BattleTable> _levels = new(() => Table("UnionLevelCfg"));
    private readonly Lazy<BattleTableRow> _rules = new(() => Table("WorldRule").First());

    public GuildModule(GameWorld world)
        : base(GameModuleId.Union, world)
    {
        On(GuildCommand.CreateUnion, Create);
        On(GuildCommand.GetUnionInfo, Info);
        On(GuildCommand.GetUnionList, List);
        On(GuildCommand.GetApplyList, Applications);
        On(GuildCommand.AcceptApply, Accept);
        On(GuildCommand.ApplyUnion, Apply);
        On(GuildCommand.SearchUnion, Search);
        On(GuildCommand.ExitUnion, Exit);
        On(GuildCommand.SetNotice, SetNotice);
        On(GuildCommand.SetIcon, SetIcon);
        On(GuildCommand.SetCondition, SetCondition);
        On(GuildCommand.KickMember, Kick);
        On(GuildCommand.SetPosition, SetPosition);
        On(GuildCommand.Negotiable, Transfer);
        On(GuildCommand.GetEventList, Events);
        On(GuildCommand.AddUnionLevel, LevelUp);
        // The bosses get their tables through world.Tables, not through the static Table method
        // below, and they reach members through this module's PushTo.
        Boss = new GuildBoss(world, PushTo, name => new BattleTable(name, world.Tables(ShippedTables.Prefix + name + ".txt") ?? string.Empty));
        On(GuildCommand.GetBossInfo, r => InGuild(r, (actor, guild, _) => Stay(() => Boss.Info(r, actor, guild))));
        // Boss.Call returns its own verdict on whether the guilds need saving, while the three
        // other boss handlers are wrapped in Stay and so report no change.
        On(GuildCommand.CallBoss, r => InGuild(r, (_, guild, me) => Boss.Call(r, guild, me)));
        On(GuildCommand.BattleBoss, r => InGuild(r, (actor, guild, _) => Stay(() => Boss.Fight(r, actor, guild))));
        On(GuildCommand.GetDamageRank, r => InGuild(r, (actor, guild, _) => Stay(() => Boss.Ranking(r, actor, guild, BossProfile))));
        OnWar();
        OnPieces();
        OnBuildings();
    }

    /// <summary>The guild bosses: calls, fights and their ranking.</summary>
    public GuildBoss Boss { get; }

    /// <summary>A boss handler that changes nothing the store keeps.</summary>
    private static bool Stay(Action handle)
    {
        handle();
        return false;
    }

    /// <summary>A member of the boss ranking as the others see it; none for a role no longer kept.</summary>
    private object? BossProfile(long playerId) => Role(playerId) is { } p ? Profile(p) : null;

    /// <summary>The most members a guild of that level holds; 0 for a level the table lacks.</summary>
    public int MaxMembers(int level) => _levels.Value.Row(level)?.Int("maxMeneber") ?? 0;

    /// <summary>The guild a role is a member of, read under the store's lock.</summary>
    public GameGuild? GuildOf(long playerId) => World.Store.Guilds(all => GuildIn(all, playerId), false);

    private long Now => World.Battles.Clock.NowMs;

    /// <summary>
    /// A table that cannot be read is built from empty text, so the gap shows up at the lookups and
    /// not here.
    /// </summary>
    private static BattleTable Table(string name) => new(name, ShippedTables.Read(ShippedTables.Prefix + name + ".txt") ?? string.Empty);

    /// <summary>
    /// Returns the first guild that lists the role, which is enough because Create, Apply and
    /// Accept turn away a role that is already in a guild.
    /// </summary>
    private static GameGuild? GuildIn(List<GameGuild> all, long playerId) => all.Find(g => g.Member(playerId) != null);

    private int Rule(string name) => _rules.Value.Int(name);

    /// <summary>Runs a handler on the guilds under the store's lock, with the actor; saved only when it returns true.</summary>
    private void WithGuilds(GameRequest r, Func<GamePlayer, List<GameGuild>, bool> handle)
    {
        // A request without a usable role ends here, before the guilds are touched.
        if (PlayerOrRefuse(r) is not { } actor) return;
        World.Store.ChangeGuilds(all => handle(actor, all));
    }

    /// <summary>Runs a handler on the actor's guild and own membership; a role in no guild is refused with 1811.</summary>
    private void InGuild(GameRequest r, Func<GamePlayer, GameGuild, GameGuildMember, bool> handle) => WithGuilds(r, (actor, all) =>
    {
        if (GuildIn(all, actor.guid) is not { } guild)
        {
            // Replies directly instead of through Refuse, so this refusal leaves no line in the
            // server log.
            r.Reply(new { result = NotInUnion });
            return false;
        }
        // The member lookup cannot come back null, because GuildIn chose this guild by the very
        // same lookup.
        return handle(actor, guild, guild.Member(actor.guid)!);
    });

    /// <summary>
    /// The reason goes only to the server log; the client receives just the code. The false it
    /// returns is the handler's own "nothing to save", so a check can refuse and leave in a single
    /// return statement.
    /// </summary>
    private static bool Refuse(GameRequest r, int code, string why)
    {
        ServerLog.Write($"game server: guild request {r.Frame.Command} refused with {code}: {why}");
        r.Reply(new { result = code });
        return false;
    }

    private static bool Officer(GameGuildMember m) => m.position >= Elder;

    private void Create(GameRequest r) => WithGuilds(r, (actor, all) =>
    {
        // Trimmed before both the length check and the search for duplicates, so surrounding
        // spaces neither count as length nor make a taken name look new.
        var name = r.Str("unionName").Trim();
        var icon = r.Str("unionIcon");
        // A missing type reads as -1, which the check below refuses, so a founder has to choose a
        // join condition explicitly. SetCondition does the same.
        var type = r.Int("type", -1);
        if (GuildIn(all, actor.guid) != null) return Refuse(r, HasUnion, "the founder is in a guild");
        // The limits count UTF-8 bytes, not characters: a name of four Chinese characters, at
        // three bytes each, measures 12.
        var bytes = Encoding.UTF8.GetByteCount(name);
        if (bytes < Rule("player_change_name_shortLength") || bytes > Rule("player_change_name_longLength")) return Refuse(r, NameLength, $"a name of {bytes} bytes");
        if (all.Exists(g => g.unionName == name)) return Refuse(r, NameConflict, "the name is taken");
        if (!Icons.Contains(icon)) return Refuse(r, GameResult.NotPossible, "no guild icon");
        if (type is not (0 or 1)) return Refuse(r, WrongCondition, "no join condition");
        if (World.Server?.Module<BagModule>() is not { } bags) return Refuse(r, GameResult.ServerError, "no bag module");
        // The payment is the last step that can refuse. It has to stay behind the other checks, or
        // a founder could lose diamonds for a guild that is then not made.
        var code = bags.Bag.Change(actor, [(GameGoods.Diamonds, -Rule("guild_Create_Cost"))], CreateWay, out var done);
        if (code != GameResult.Ok) return Refuse(r, code, "the founding price is not held");
        bags.PushChanges(actor, done);
        // The new id is one above the highest in use and at least 1001: no guilds gives 1001, a
        // highest id of 1004 gives 1005. The test for an empty list is needed because Max throws
        // on an empty list of numbers. The founder is the first member and starts as president.
        var guild = new GameGuild
        {
            unionId = Math.Max(1000, all.Count == 0 ? 0 : all.Max(g => g.unionId)) + 1,
            unionName = name,
            unionIcon = icon,
            applySet = type,
            members = [new GameGuildMember { playerId = actor.guid, position = President }],
        };
        all.Add(guild);
        Event(guild, GuildNotices.Founded, GuildNotices.Name(actor.name));
        // The member list alone is not enough: the role carries its guild's id and name too, and
        // Exit reads that id when no guild lists the role.
        SetRoleGuild(actor, guild);
        r.Reply(new { result = GameResult.Ok });
        return true;
    });

    private void Info(GameRequest r) => InGuild(r, (actor, guild, _) =>
    {
        r.Reply(Record(guild, actor.guid));
        return false;
    });

    /// <summary>
    /// Answers only a role without a guild, and sends the short UnionVo form, which has a member
    /// count but no member records.
    /// </summary>
    private void List(GameRequest r) => WithGuilds(r, (actor, all) =>
    {
        if (GuildIn(all, actor.guid) != null) return Refuse(r, HasUnion, "the role is in a guild");
        r.Reply(new { result = GameResult.Ok, unionList = all.ConvertAll(UnionVo) });
        return false;
    });

    private void Applications(GameRequest r) => InGuild(r, (_, guild, me) =>
    {
        if (!Officer(me)) return Refuse(r, PermissionDenied, "a plain member asks for the applications");
        // Applications are stored as bare role ids. Role gives null for an id no longer kept and
        // OfType drops it, so such an application is left out of the answer. Sample applicants
        // have their own list and are added after the real ones.
        var players = guild.applications.Select(Role).OfType<GamePlayer>().Select(Profile);
        r.Reply(new { result = GameResult.Ok, applyList = players.Concat(guild.applicants.Select(Profile)).ToList() });
        return false;
    });

    private void Accept(GameRequest r) => InGuild(r, (actor, guild, me) =>
    {
        var id = r.Long("playerId");
        var admit = r.Bool("accept");
        if (!Officer(me)) return Refuse(r, PermissionDenied, "a plain member answers an application");
        // Sample applicants are looked for first, because they have no account and would fail the
        // Role lookup further down.
        if (guild.applicants.Find(a => a.playerId == id) is { } sample) return AnswerSample(r, guild, sample, admit);
        if (!guild.applications.Contains(id)) return Refuse(r, NoSuchMember, $"no application of {id}");
        guild.applications.Remove(id);
        var applicant = Role(id);
        if (applicant == null) return Refuse(r, GameResult.PlayerNotFound, $"the applicant {id} is gone");
        // InGuild hands over only the actor's guild, so the whole list is fetched to see whether
        // the applicant has become a member anywhere since asking.
        if (GuildIn(World.Store.Guilds(all => all, false), id) != null) return Refuse(r, HasJoined, "the applicant joined another guild");
        if (!admit)
        {
            // The refused applicant is told who refused, with what rank and for which guild. It is
            // in no member list, so the push goes to it by id.
            PushTo(id, GuildCommand.PushRefuse, Json(new { refuseInfo = Profile(actor), me.position, guild.unionName }));
            r.Reply(new { result = GameResult.Ok, playerId = id });
            return true;
        }
        // Room is checked again at this point, because the guild may have filled up after the
        // application was made.
        if (guild.members.Count >= MaxMembers(guild.unionLv)) return Refuse(r, GuildFull, "the guild is full");
        Join(guild, applicant);
        r.Reply(new { result = GameResult.Ok, playerId = id });
        return true;
    });

    private void Apply(GameRequest r) => WithGuilds(r, (actor, all) =>
    {
        if (GuildIn(all, actor.guid) != null) return Refuse(r, HasUnion, "the applicant is in a guild");
        if (all.Find(g => g.unionId == r.Int("unionId")) is not { } guild) return Refuse(r, NoSuchUnion, "no such guild");
        if (guild.members.Count >= MaxMembers(guild.unionLv)) return Refuse(r, GuildFull, "the guild is full");
        // A join condition of 1 admits the applicant at once; with 0 the request is stored and
        // waits for an officer's Accept.
        if (guild.applySet == 1)
        {
            Join(guild, actor);
            r.Reply(new { result = GameResult.Ok });
            return true;
        }
        if (guild.applications.Contains(actor.guid)) return Refuse(r, HasAsked, "asked already");
        guild.applications.Add(actor.guid);
        var push = Json(new { infoVo = Profile(actor) });
        // Only elders and the president hear of a new application, as Accept and Applications
        // refuse plain members.
        foreach (var m in guild.members.Where(Officer)) PushTo(m.playerId, GuildCommand.PushApply, push);
        r.Reply(new { result = GameResult.Ok });
        return true;
    });

    private void Search(GameRequest r) => WithGuilds(r, (_, all) =>
    {
        var id = r.Int("unionId");
        var name = r.Str("unionName");
        // A non-zero id decides alone and the name is then ignored; an id of 0 or none searches by
        // name, which must match exactly, including case.
        var found = id != 0 ? all.Find(g => g.unionId == id) : all.Find(g => g.unionName == name);
        if (found == null) return Refuse(r, NoSuchUnion, "no guild found");
        r.Reply(new { result = GameResult.Ok, unionVO = UnionVo(found) });
        return false;
    });

    /// <summary>A role that names a guild this server does not keep (a hand-made or older record) leaves it at once.</summary>
    private void Exit(GameRequest r) => WithGuilds(r, (actor, all) =>
    {
        // The usual case: a guild really lists the role, so the rank rules of LeaveAsked apply.
        // The lines after it deal only with a role whose own record names a guild that no member
        // list confirms.
        if (GuildIn(all, actor.guid) is { } guild) return LeaveAsked(r, actor, guild, guild.Member(actor.guid)!);
        if (World.Store.Read(() => actor.unionId) == 0) return Refuse(r, NotInUnion, "the role is in no guild");
        ServerLog.Write($"game server: player {actor.guid} leaves guild {actor.unionId}, which this server does not keep");
        SetRoleGuild(actor, null);
        r.Reply(new { result = GameResult.Ok });
        return true;
    });

    private bool LeaveAsked(GameRequest r, GamePlayer actor, GameGuild guild, GameGuildMember me)
    {
        // The president must first hand the rank on with Transfer; otherwise the guild would be
        // left with nobody able to use the president's commands.
        if (me.position == President) return Refuse(r, PresidentCannotLeave, "the president leaves");
        // The leaver is off the list before the event is written, so neither the leave push nor
        // the event push goes to it, only the reply and its cleared guild parameters.
        Leave(guild, actor.guid);
        Event(guild, GuildNotices.Left, GuildNotices.Name(actor.name));
        SetRoleGuild(actor, null);
        r.Reply(new { result = GameResult.Ok });
        return true;
    }

    private void SetNotice(GameRequest r) => InGuild(r, (actor, guild, me) =>
    {
        var notice = r.Str("notice");
        if (!Officer(me)) return Refuse(r, PermissionDenied, "a plain member writes the notice");
        var bytes = Encoding.UTF8.GetByteCount(notice);
        // Counted in UTF-8 bytes, both ends included: at three bytes per Chinese character the
        // range is 2 to 50 of them, while plain ASCII text may run from 6 to 150 characters.
        if (bytes is < NoticeMinBytes or > NoticeMaxBytes) return Refuse(r, NameLength, $"a notice of {bytes} bytes");
        guild.Notice = notice;
        Changed(guild, GuildNotices.NoticeChanged, GuildNotices.Name(actor.name));
        r.Reply(new { result = GameResult.Ok });
        return true;
    });

    private void SetIcon(GameRequest r) => InGuild(r, (actor, guild, me) =>
    {
        var icon = r.Str("icon");
        if (!Officer(me)) return Refuse(r, PermissionDenied, "a plain member changes the icon");
        // Only an exact entry of Icons is accepted, so a client cannot store a free text that is
        // later sent to the other members.
        if (!Icons.Contains(icon)) return Refuse(r, GameResult.NotPossible, "no guild icon");
        guild.unionIcon = icon;
        Changed(guild, GuildNotices.IconChanged, GuildNotices.Name(actor.name));
        r.Reply(new { result = GameResult.Ok });
        return true;
    });

    private void SetCondition(GameRequest r) => InGuild(r, (actor, guild, me) =>
    {
        var type = r.Int("type", -1);
        if (!Officer(me)) return Refuse(r, PermissionDenied, "a plain member changes the join condition");
        if (type is not (0 or 1)) return Refuse(r, WrongCondition, "no join condition");
        guild.applySet = type;
        Event(guild, GuildNotices.ConditionChanged, GuildNotices.Name(actor.name));
        r.Reply(new { result = GameResult.Ok });
        return true;
    });

    /// <summary>The president removes elders and members, an elder members only.</summary>
    private void Kick(GameRequest r) => InGuild(r, (actor, guild, me) =>
    {
        var id = r.Long("playerId");
        if (guild.Member(id) is not { } target) return Refuse(r, NoSuchMember, $"{id} is no member");
        // The strict comparison covers several cases at once: equals cannot remove each other,
        // nobody can remove themselves, and the president, having the highest rank, cannot be
        // kicked. An elder (1) may remove a member (0) but not another elder.
        if (!Officer(me) || target.position >= me.position) return Refuse(r, PermissionDenied, "the rank does not allow it");
        // The target was found before Leave takes it off the list, and that object is still used
        // for its name in the event. The role is null for a sample member or a role no longer
        // kept, which has no parameters to clear and no connection to tell.
        var kicked = Role(id);
        Leave(guild, id);
        Event(guild, GuildNotices.Kicked, GuildNotices.Name(actor.name), GuildNotices.Name(NameOf(target)));
        if (kicked != null)
        {
            SetRoleGuild(kicked, null);
            PushTo(id, GuildCommand.PushKicked, Json(new { kickerInfo = Profile(actor), me.position }));
        }
        r.Reply(new { result = GameResult.Ok });
        return true;
    });

    /// <summary>Only the president promotes a member to elder or demotes an elder.</summary>
    private void SetPosition(GameRequest r) => InGuild(r, (actor, guild, me) =>
    {
        var id = r.Long("playerId");
        var position = r.Int("position", -1);
        if (me.position != President) return Refuse(r, PermissionDenied, "only the president changes ranks");
        if (guild.Member(id) is not { } target || id == actor.guid) return Refuse(r, NoSuchMember, $"{id} is no other member");
        // President is not accepted here, since that rank moves only through Transfer, which
        // lowers the old holder in the same step. Asking for the rank the target already has is
        // refused too.
        if (position is not (Member or Elder) || target.position == position) return Refuse(r, WrongPosition, $"rank {position} for one of rank {target.position}");
        // The limit concerns promotions only. The target is not yet an elder here, so with a limit
        // of 3 the third promotion passes and the fourth is refused.
        if (position == Elder && guild.members.Count(m => m.position == Elder) >= Rule("guild_max_elders_num")) return Refuse(r, PositionFull, "the elders are full");
        target.position = position;
        NewPosition(guild, target);
        Event(guild, position == Elder ? GuildNotices.Promoted : GuildNotices.Demoted, GuildNotices.Name(actor.name), GuildNotices.Name(NameOf(target)));
        r.Reply(new { result = GameResult.Ok, meneberVo = MemberVo(target) });
        return true;
    });

    /// <summary>The president hands the presidency on and becomes a plain member; one push tells both, as the client moves the old president itself.</summary>
    private void Transfer(GameRequest r) => InGuild(r, (actor, guild, me) =>
    {
        var id = r.Long("playerId");
        if (me.position != President) return Refuse(r, PermissionDenied, "only the president hands the presidency on");
        if (guild.Member(id) is not { } target || id == actor.guid) return Refuse(r, NoSuchMember, $"{id} is no other member");
        // Both ranks change within the same handler, so a guild is never saved with two presidents
        // or none by this step. The old president drops to plain member, not to elder.
        me.position = Member;
        target.position = President;
        NewPosition(guild, target);
        Event(guild, GuildNotices.Transferred, GuildNotices.Name(actor.name), GuildNotices.Name(NameOf(target)));
        r.Reply(new { result = GameResult.Ok, playerId = id });
        return true;
    });

    private void Events(GameRequest r) => InGuild(r, (_, guild, _) =>
    {
        r.Reply(new { result = GameResult.Ok, events = guild.events.ConvertAll(EventVo) });
        return false;
    });

    /// <summary>The next level's row names the honour it costs.</summary>
    private void LevelUp(GameRequest r) => InGuild(r, (_, guild, me) =>
    {
        if (!Officer(me)) return Refuse(r, PermissionDenied, "a plain member levels the guild up");
        // The top level is not a constant: the guild is at the top when the table has no row for
        // the next level, so adding a row raises the limit.
        if (_levels.Value.Row(guild.unionLv + 1) is not { } next) return Refuse(r, LevelMax, "the guild is at the top level");
        var need = next.Int("needHonor");
        // The cost is taken from the guild's shared honour, not from a member's own, and an exact
        // amount is enough: with 500 honour and a cost of 500 the guild levels up and keeps 0.
        if (guild.honor < need) return Refuse(r, HonorShort, $"{guild.honor} honour of {need}");
        guild.honor -= need;
        guild.unionLv++;
        Changed(guild, GuildNotices.LevelUp, guild.unionLv.ToString(CultureInfo.InvariantCulture));
        r.Reply(new { result = GameResult.Ok, unionLevel = guild.unionLv, guild.honor });
        return true;
    });

    /// <summary>A sample applicant is no account: admitted, it joins as a sample member; refused, it is only dropped.</summary>
    private bool AnswerSample(GameRequest r, GameGuild guild, GameGuildMember sample, bool admit)
    {
        // Checked before the applicant is removed, so a sample that finds the guild full stays in
        // the list. A refusal needs no room and skips the check.
        if (admit && guild.members.Count >= MaxMembers(guild.unionLv)) return Refuse(r, GuildFull, "the guild is full");
        guild.applicants.Remove(sample);
        if (admit)
        {
            // The same object moves from the applicants to the members and keeps its sample data,
            // from which its name, profile and war team are later read.
            sample.position = Member;
            guild.members.Add(sample);
            var push = Json(MemberVo(sample));
            foreach (var m in guild.members) PushTo(m.playerId, GuildCommand.PushAdd, push);
            Event(guild, GuildNotices.Joined, GuildNotices.Name(NameOf(sample)));
        }
        r.Reply(new { result = GameResult.Ok, playerId = sample.playerId });
        return true;
    }

    /// <summary>A new member: its role's guild fields, the members online told, and the log.</summary>
    private void Join(GameGuild guild, GamePlayer player)
    {
        // The role's applications are withdrawn from every guild, this one included, so that no
        // other officer is left with a request from somebody who already has a guild.
        foreach (var other in World.Store.Guilds(all => all, false)) other.applications.Remove(player.guid);
        var member = new GameGuildMember { playerId = player.guid, position = Member };
        guild.members.Add(member);
        // The role gets its guild before the push is built, because the profile inside that push
        // shows the role's guild name.
        SetRoleGuild(player, guild);
        var push = Json(MemberVo(member));
        // The newcomer is left out of the member push but does receive the event written next, as
        // it is on the list by then.
        foreach (var m in guild.members.Where(m => m.playerId != player.guid)) PushTo(m.playerId, GuildCommand.PushAdd, push);
        Event(guild, GuildNotices.Joined, GuildNotices.Name(player.name));
    }

    /// <summary>
    /// Removes the member and tells those who remain. It does not touch the role's own guild
    /// parameters, so the caller must follow up with SetRoleGuild, as LeaveAsked and Kick do.
    /// </summary>
    private void Leave(GameGuild guild, long playerId)
    {
        guild.members.RemoveAll(m => m.playerId == playerId);
        var push = Json(new { playerId });
        foreach (var m in guild.members) PushTo(m.playerId, GuildCommand.PushLeave, push);
    }

    private void NewPosition(GameGuild guild, GameGuildMember target)
    {
        // The property names written here become the message's keys, so tidying their spelling
        // would change what the client is sent.
        var push = Json(new { playeId = target.playerId, playerName = NameOf(target), newPistion = target.position });
        foreach (var m in guild.members) PushTo(m.playerId, GuildCommand.PushNewPosition, push);
    }

    /// <summary>A change of the guild's own fields: each member online gets the record as it sees it.</summary>
    private void Changed(GameGuild guild, int notice, params string[] parameters)
    {
        // The record is built anew for each member, since it holds the viewer's own rank, gift
        // count and honour. The other pushes share one text among all receivers.
        foreach (var m in guild.members) PushTo(m.playerId, GuildCommand.PushUnionInfo, Json(Record(guild, m.playerId)));
        Event(guild, notice, parameters);
    }

    private void Event(GameGuild guild, int notice, params string[] parameters)
    {
        // The entry goes into the guild's log first and the stored entry is what gets pushed, so
        // live events and the later Events answer have the same form. It is not saved here; the
        // calling handler has to return true.
        var e = guild.Log(notice, Now, parameters);
        var push = Json(EventVo(e));
        foreach (var m in guild.members) PushTo(m.playerId, GuildCommand.PushEvent, push);
    }

    /// <summary>
    /// Parameter 4 carries the guild id and 5 the guild name; a null guild clears them to 0 and an
    /// empty name. Without a role module nothing is done.
    /// </summary>
    private void SetRoleGuild(GamePlayer player, GameGuild? guild)
    {
        if (World.Server?.Module<RoleModule>() is not { } role) return;
        role.PushParam(player, 4, (guild?.unionId ?? 0).ToString(CultureInfo.InvariantCulture));
        role.PushParam(player, 5, guild?.unionName ?? string.Empty);
    }

    private void PushTo(long playerId, GuildCommand command, string json)
    {
        // An id without a role, such as a sample member's, is skipped quietly, and a role with no
        // open connection gets nothing. Callers can therefore loop over all members without
        // checking who is online.
        if (Role(playerId) is not { } player) return;
        foreach (var c in World.ConnectionsOf(player)) Push(c, command, json);
    }

    private static string Json(object record) => JsonSerializer.Serialize(record, LocalGameServer.JsonOptions);

    /// <summary>
    /// Searches the accounts one by one under the store's read access and gives null for an unknown
    /// id. Pushes call it once per member, so its cost grows with both guild size and number of
    /// accounts.
    /// </summary>
    private GamePlayer? Role(long id) => World.Store.Read(() => World.Store.Players().FirstOrDefault(p => p.guid == id));

    /// <summary>
    /// A sample member's own name wins, then the role's; a member with neither is shown with an
    /// empty name, not treated as an error.
    /// </summary>
    private string NameOf(GameGuildMember m) => m.sample?.name ?? Role(m.playerId)?.name ?? string.Empty;

    /// <summary>The guild as one member sees it: its own rank and contribution, and every member.</summary>
    private object Record(GameGuild guild, long viewer)
    {
        // Null when the viewer is not a member; the fields below then fall back to the plain rank
        // and to zero.
        var me = guild.Member(viewer);
        return new
        {
            result = GameResult.Ok,
            guild.unionId,
            guild.unionLv,
            guild.honor,
            guild.unionName,
            guild.Notice,
            memenberNum = guild.members.Count,
            guild.treeLevel,
            guild.smelteLevel,
            guild.templeLevel,
            guild.unionIcon,
            guild.applySet,
            myPosition = me?.position ?? Member,
            giveCount = GiftsToday(me),
            myHonor = me?.honor ?? 0,
            unionMenList = guild.members.ConvertAll(MemberVo),
        };
    }

    private object MemberVo(GameGuildMember m) => new { infoVo = Profile(m), m.honor, m.position };

    private static object UnionVo(GameGuild g) => new { g.unionId, g.unionName, memenbers = g.members.Count, g.unionIcon, g.unionLv, g.honor, g.applySet };

    /// <summary>
    /// The time is formatted in UTC, without year or seconds: an event at millisecond 0 reads
    /// "01-01 00:00".
    /// </summary>
    private object EventVo(GameGuildEvent e) => new
    {
        e.noticeId,
        e._paramArr,
        time = DateTimeOffset.FromUnixTimeMilliseconds(e.at).ToString("MM-dd HH:mm", CultureInfo.InvariantCulture),
    };

    private object Profile(GameGuildMember m)
    {
        // Real members are passed on to the role's profile, and one whose role is gone is reduced
        // to its id and an empty name. What follows is for samples only, always offline. Their
        // card ids are the player id shifted left by 8 bits plus the card's index, so player 5's
        // second card gets 5 * 256 + 1 = 1281, and ids stay distinct for up to 256 cards each.
        if (m.sample is not { } s) return Role(m.playerId) is { } p ? Profile(p) : new { playerId = m.playerId, name = string.Empty };
        return new
        {
            playerId = m.playerId,
            s.name,
            s.icon,
            title = string.Empty,
            vipLevel = 0,
            s.level,
            isOnline = false,
            leaveGameTime = Now - (long)(s.offlineHours * 3_600_000),
            unionName = GuildOf(m.playerId)?.unionName ?? string.Empty,
            oftenCardList = s.cards.Select((kind, i) => CardMaker.Make(BattleContent.Default, kind, (m.playerId << 8) | (uint)i, s.level, 1)).OfType<CardRecord>().ToList(),
        };
    }

    /// <summary>A role as another player sees it: online while a connection of it is open, and its strongest cards.</summary>
    public object Profile(GamePlayer p) => World.Store.Read(() => new
    {
        playerId = p.guid,
        p.name,
        p.icon,
        p.title,
        p.vipLevel,
        p.level,
        isOnline = World.ConnectionsOf(p).Any(),
        leaveGameTime = World.LeftAt(p.guid),
        p.unionName,
        oftenCardList = p.cards.OrderByDescending(c => c.level).Take(3).ToList(),
    });
}
