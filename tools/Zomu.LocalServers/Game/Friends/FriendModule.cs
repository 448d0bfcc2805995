/*
 * Answers friend requests through handlers that the constructor binds to commands. Most of them
 * run through With, which finds the asking role and holds the store's lock over the shared
 * GameFriends; the bool a handler returns decides whether the store is saved, and Refuse returns
 * false so that a refusal saves nothing. PushTo tells the other role of a change over its open
 * connections. Friendly battles go another way: Pk notes the request in memory, HandlePk takes it
 * out again, and Duel begins a scripted fight for each side.
 */
using System.Globalization;
using System.Text.Json;

namespace Zomu.LocalServers.Game;

/// <summary>
/// The friend module: relations between the store's roles kept beside the accounts (applications, friends, today's
/// stamina gifts, the lent card and friend money), a search by exact name and recommendations. Every role also has
/// one sample friend, who cannot be removed and lends two cards; the battle module asks here whether a borrowed card
/// is one of them. A friendly battle asked of a friend online starts, once accepted, as a duel for each side against
/// the other, played by the duel script; the sample friend accepts one a moment after it is asked.
/// </summary>
public sealed class FriendModule : GameModule
{
    /// <summary>The sample friend's player id; no role of the store is given an id this high.</summary>
    public const long LenderId = 880001;

    public const string LenderName = "Tidewalker";

    /// <summary>The sample friend's lendable cards: kind, level and stars. Fen completes the Friends of the Tide with Bron and Lysa.</summary>
    private static readonly (int baseId, int level, int star)[] Lent = [(9, 14, 2), (14, 12, 1)];

    /// <summary>
    /// Made on first use and then kept, so the ids Lendable looks for stay those that AssistCards
    /// listed.
    /// </summary>
    private readonly Lazy<List<CardRecord>> _cards;

    public FriendModule(GameWorld world)
        : base(GameModuleId.Friend, world)
    {
        // The id comes from the position in Lent, taken before OfType drops a card that could not
        // be made, so a missing first card does not shift the id of the second.
        _cards = new Lazy<List<CardRecord>>(() => Lent
            .Select((c, i) => CardMaker.Make(BattleContent.Default, c.baseId, CardId(i), c.level, c.star))
            .OfType<CardRecord>()
            .ToList());
        // The commands from FriendAdd to GetAssistReward each need a handler here; the Push values
        // of the enum are only sent, so they have none.
        On(FriendCommand.FriendAdd, Add);
        On(FriendCommand.FriendList, List);
        On(FriendCommand.WaitAcceptList, Asks);
        On(FriendCommand.FriendRecommend, Recommend);
        On(FriendCommand.ReplyAsk, ReplyAsk);
        On(FriendCommand.FriendRemove, Remove);
        On(FriendCommand.GiveStrength, Give);
        On(FriendCommand.OneKeyGive, GiveAll);
        On(FriendCommand.SearchPlayer, Search);
        On(FriendCommand.FriendPk, Pk);
        On(FriendCommand.HandlePk, HandlePk);
        On(FriendCommand.AssistCard, Lend);
        On(FriendCommand.GetAssistCard, AssistCards);
        On(FriendCommand.GetMyAssistCard, MyAssistCard);
        On(FriendCommand.GetAssistReward, AssistReward);
    }

    /// <summary>
    /// Codes that Refuse sends as "result", or as "error" in the answer to an application.
    /// </summary>
    public const int Asked = 1001;
    public const int IsFriend = 1002;
    public const int TargetAsksFull = 1003;
    /// <summary>
    /// Seen by the role that answers an application: the applicant's list is full. The answerer's
    /// own full list gives MyFriendsFull.
    /// </summary>
    public const int TargetFriendsFull = 1004;
    public const int NotAsked = 1005;
    public const int GivenToday = 1006;
    public const int GiftsUsed = 1007;
    public const int GiftsReceivedFull = 1009;
    public const int InBattle = 1011;
    /// <summary>
    /// Also the answer when the request was already answered, since HandlePk removes it at the
    /// first answer, or when the asker's role is gone.
    /// </summary>
    public const int NoSuchPk = 1012;
    public const int NotOnline = 1013;
    /// <summary>
    /// The list of the role making the request is full, whether it applies or answers an
    /// application.
    /// </summary>
    public const int MyFriendsFull = 1015;

    /// <summary>The script every friendly battle is played by.</summary>
    public const string DuelScript = "duel";

    /// <summary>How long the sample friend takes to accept a friendly battle.</summary>
    private static readonly TimeSpan LenderAnswers = TimeSpan.FromSeconds(1);

    // the friendly battles asked and not yet answered, by asker and asked
    private readonly System.Collections.Concurrent.ConcurrentDictionary<(long from, long to), byte> _pks = new();

    /// <summary>The goods of friend money.</summary>
    public const int FriendMoney = 8;

    /// <summary>The goods way of collected friend money.</summary>
    public const int RewardWay = 10;

    /// <summary>
    /// The first row of the WorldRule table, read once on first use; the limits below are columns
    /// of it.
    /// </summary>
    private readonly Lazy<BattleTableRow> _rules = new(() => new BattleTable("WorldRule", ShippedTables.Read(ShippedTables.Prefix + "WorldRule.txt") ?? string.Empty).First());

    private int Rule(string name) => _rules.Value.Int(name);

    /// <summary>
    /// The day by UTC from the battle clock, not the machine's local date. It is the key of the
    /// daily gifts, so the counts begin again when this string changes at midnight UTC.
    /// </summary>
    private string Today => DateTimeOffset.FromUnixTimeMilliseconds(World.Battles.Clock.NowMs).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>
    /// Looked up at each use, and null while the world has no server; Profile then falls back to
    /// the id and name alone.
    /// </summary>
    private GuildModule? Guilds => World.Server?.Module<GuildModule>();

    /// <summary>
    /// Null for an id no stored role has, the sample friend's included; handlers that accept
    /// LenderId therefore test for it before they ask for a role.
    /// </summary>
    private GamePlayer? Role(long id) => World.Store.Read(() => World.Store.Players().FirstOrDefault(p => p.guid == id));

    private object Profile(GamePlayer p) => Guilds?.Profile(p) ?? new { playerId = p.guid, p.name };

    /// <summary>The sample friend as a friend list shows it: always there, always online.</summary>
    private static object Lender() => new { playerId = LenderId, name = LenderName, icon = "head_3", level = 30, isOnline = true, unionName = string.Empty };

    /// <summary>
    /// Serializes the record once and sends the same text to each of the role's connections. An
    /// unknown id or a role without a connection gets nothing, and the push is not kept for later.
    /// </summary>
    private void PushTo(long playerId, FriendCommand command, object record)
    {
        if (Role(playerId) is not { } player) return;
        var json = JsonSerializer.Serialize(record, LocalGameServer.JsonOptions);
        foreach (var c in World.ConnectionsOf(player)) Push(c, command, json);
    }

    /// <summary>
    /// Runs the handler inside ChangeFriends, so its checks and its change happen under one hold of
    /// the store's lock and no other request can slip between them. The Store.Read calls in
    /// handlers take the same lock again, which C# allows on the same thread. Return true only
    /// after a change: that is what writes the file.
    /// </summary>
    private void With(GameRequest r, Func<GamePlayer, GameFriends, bool> handle)
    {
        if (PlayerOrRefuse(r) is not { } actor) return;
        World.Store.ChangeFriends(f => handle(actor, f));
    }

    /// <summary>
    /// Logs and answers a refusal. It always returns false, so a handler can end with "return
    /// Refuse(...)" and leave the store unsaved. Pass a record where the answer must carry more
    /// than the result code.
    /// </summary>
    private static bool Refuse(GameRequest r, int code, string why, object? record = null)
    {
        ServerLog.Write($"game server: friend request {r.Frame.Command} refused with {code}: {why}");
        r.Reply(record ?? new { result = code });
        return false;
    }

    /// <summary>An application: its answer names its code "error".</summary>
    private void Add(GameRequest r) => With(r, (actor, f) =>
    {
        var id = r.Long("playerId");
        // Repeats the target's id beside the code, so each refusal here has the same shape as the
        // success answer.
        object Fail(int code) => new { error = code, playerId = id };
        if (id == actor.guid || Role(id) is not { } target) return Refuse(r, GameResult.PlayerNotFound, $"no other player {id}", Fail(GameResult.PlayerNotFound));
        if (id == LenderId || f.FriendsOf(actor.guid).Contains(id)) return Refuse(r, IsFriend, "friends already", Fail(IsFriend));
        // AsksTo(id) holds the applicants waiting on the target, so it is the applicant's own id
        // that is looked for in it.
        if (f.AsksTo(id).Contains(actor.guid)) return Refuse(r, Asked, "asked already", Fail(Asked));
        if (f.AsksTo(id).Count >= Rule("acceptFriendListMaxSize")) return Refuse(r, TargetAsksFull, "the target's applications are full", Fail(TargetAsksFull));
        // Only the applicant's friends are counted now; the target's count is checked in ReplyAsk,
        // when the target agrees.
        if (f.FriendsOf(actor.guid).Count >= Rule("player_max_friends")) return Refuse(r, MyFriendsFull, "the applicant's friends are full", Fail(MyFriendsFull));
        f.AsksTo(id).Add(actor.guid);
        PushTo(target.guid, FriendCommand.PushAddAsk, new { askPlayerVo = Profile(actor) });
        r.Reply(new { error = GameResult.Ok, playerId = id });
        return true;
    });

    private void List(GameRequest r) => With(r, (actor, f) =>
    {
        var gifts = f.GiftsOf(Today);
        // The sample friend is not in FriendsOf, so it is put in front by hand. Despite its name,
        // isAcceptStrength tells that the actor has given to this friend today, not that the
        // friend gave to the actor.
        var friends = new List<object> { new { playerInfoVo = Lender(), isAcceptStrength = gifts.Exists(g => g.from == actor.guid && g.to == LenderId) } };
        foreach (var id in f.FriendsOf(actor.guid))
        {
            // An id whose role is no longer in the store is passed over.
            if (Role(id) is { } p) friends.Add(new { playerInfoVo = Profile(p), isAcceptStrength = gifts.Exists(g => g.from == actor.guid && g.to == id) });
        }
        // acceptNum counts today's gifts to the actor and giveNum those from the actor, the same
        // two counts GiveTo holds against the limits.
        r.Reply(new { result = GameResult.Ok, friendList = friends, acceptNum = gifts.Count(g => g.to == actor.guid), giveNum = gifts.Count(g => g.from == actor.guid) });
        return false;
    });

    private void Asks(GameRequest r) => With(r, (actor, f) =>
    {
        // Applicants whose role is gone drop out of the answer but stay in the stored list, as
        // nothing is changed here.
        r.Reply(new { result = GameResult.Ok, acceptFriendList = f.AsksTo(actor.guid).Select(Role).OfType<GamePlayer>().Select(Profile).ToList() });
        return false;
    });

    /// <summary>Roles of the same server that are neither friends nor asked, up to the rules' number.</summary>
    private void Recommend(GameRequest r) => With(r, (actor, f) =>
    {
        var mine = f.FriendsOf(actor.guid);
        // Only targets the actor has already asked are left out; a role that has asked the actor
        // can still be recommended. The highest levels come first, and ToList runs the query while
        // the lock is held.
        var players = World.Store.Read(() => World.Store.Players()
            .Where(p => p.serverId == actor.serverId && p.guid != actor.guid && !mine.Contains(p.guid) && !f.AsksTo(p.guid).Contains(actor.guid))
            .OrderByDescending(p => p.level).Take(Rule("recommendFriendNum")).ToList());
        r.Reply(new { result = GameResult.Ok, recommendPlayers = players.ConvertAll(Profile) });
        return false;
    });

    private void ReplyAsk(GameRequest r) => With(r, (actor, f) =>
    {
        var id = r.Long("playerId");
        var agree = r.Bool("agree");
        // Demands a waiting application, so a role cannot make itself a friend of one that never
        // asked, and a second answer is refused.
        if (!f.AsksTo(actor.guid).Contains(id) || Role(id) is not { } asker)
            return Refuse(r, NotAsked, $"no application of {id}", new { result = NotAsked, playerId = id });
        // The limits count only for a yes; a no goes through even with full lists. Both checks
        // come before the application is removed, so after such a refusal it still waits and can
        // be answered once there is room.
        if (agree && f.FriendsOf(actor.guid).Count >= Rule("player_max_friends"))
            return Refuse(r, MyFriendsFull, "the answerer's friends are full", new { result = MyFriendsFull, playerId = id });
        if (agree && f.FriendsOf(id).Count >= Rule("player_max_friends"))
            return Refuse(r, TargetFriendsFull, "the applicant's friends are full", new { result = TargetFriendsFull, playerId = id });
        f.AsksTo(actor.guid).Remove(id);
        // The applicant hears the answer either way; the new friend entry follows to both sides
        // only after a yes.
        PushTo(id, FriendCommand.PushReplyResult, new { rePlayerInfoVo = Profile(actor), isAgree = agree ? 1 : 0 });
        if (agree)
        {
            f.Befriend(actor.guid, id);
            PushTo(id, FriendCommand.PushAddFriend, new { friendInfo = new { playerInfoVo = Profile(actor), isAcceptStrength = false } });
            PushTo(actor.guid, FriendCommand.PushAddFriend, new { friendInfo = new { playerInfoVo = Profile(asker), isAcceptStrength = false } });
        }
        r.Reply(new { result = GameResult.Ok, playerId = id });
        return true;
    });

    private void Remove(GameRequest r) => With(r, (actor, f) =>
    {
        var id = r.Long("playerId");
        if (id == LenderId) return Refuse(r, GameResult.NotPossible, "the sample friend stays", new { result = GameResult.NotPossible, playerId = id });
        if (!f.FriendsOf(actor.guid).Contains(id)) return Refuse(r, GameResult.NotPossible, $"{id} is no friend", new { result = GameResult.NotPossible, playerId = id });
        // Ends the relation; the friend removed is told by a push, while the actor learns it from
        // the reply.
        f.Part(actor.guid, id);
        PushTo(id, FriendCommand.PushRemoved, new { removePlayer = Profile(actor) });
        r.Reply(new { result = GameResult.Ok, playerId = id });
        return true;
    });

    /// <summary>One gift a day to each friend, within the giver's and the receiver's daily counts.</summary>
    private int GiveTo(GamePlayer actor, GameFriends f, long id)
    {
        // Returns a code instead of answering, so that Give can refuse with it and GiveAll can
        // pass over it. The new gift goes into the list GiftsOf returned, which is why the counts
        // taken afterwards include it.
        var gifts = f.GiftsOf(Today);
        if (id != LenderId && !f.FriendsOf(actor.guid).Contains(id)) return GameResult.NotPossible;
        // Tested before the limits, so a repeated gift is reported as GivenToday even when the
        // day's gifts are used up.
        if (gifts.Exists(g => g.from == actor.guid && g.to == id)) return GivenToday;
        if (gifts.Count(g => g.from == actor.guid) >= Rule("giveStrengthCount")) return GiftsUsed;
        if (gifts.Count(g => g.to == id) >= Rule("acceptStrengthCount")) return GiftsReceivedFull;
        gifts.Add(new GameStaminaGift { from = actor.guid, to = id, day = Today });
        return GameResult.Ok;
    }

    private void Give(GameRequest r) => With(r, (actor, f) =>
    {
        var id = r.Long("playerId");
        var code = GiveTo(actor, f, id);
        if (code != GameResult.Ok) return Refuse(r, code, $"a gift to {id}");
        r.Reply(new { result = GameResult.Ok, giveNum = f.GiftsOf(Today).Count(g => g.from == actor.guid), playerId = id });
        return true;
    });

    private void GiveAll(GameRequest r) => With(r, (actor, f) =>
    {
        var given = new List<long>();
        // The sample friend comes first and so gets a gift before the others when few are left:
        // with two left and friends A, B and C, the gifts go to the sample friend and A, while B
        // and C are passed over. ToList fixes the ids before any gift is made.
        foreach (var id in f.FriendsOf(actor.guid).Prepend(LenderId).ToList())
        {
            if (GiveTo(actor, f, id) == GameResult.Ok) given.Add(id);
        }
        // The answer is Ok even when nothing could be given; the empty giveSuccessIds shows it,
        // and then nothing is saved.
        r.Reply(new { result = GameResult.Ok, giveSuccessIds = given, giveNum = f.GiftsOf(Today).Count(g => g.from == actor.guid) });
        return given.Count > 0;
    });

    /// <summary>By the exact name, among the roles of the searcher's server.</summary>
    private void Search(GameRequest r) => With(r, (actor, _) =>
    {
        var name = r.Str("playerName");
        // The comparison is case-sensitive, and the searcher's own role is found too.
        var found = World.Store.Read(() => World.Store.Players().FirstOrDefault(p => p.serverId == actor.serverId && p.name == name));
        if (found == null) return Refuse(r, GameResult.PlayerNotFound, "no player of that name");
        r.Reply(new { result = GameResult.Ok, player = Profile(found) });
        return false;
    });

    private void Pk(GameRequest r) => With(r, (actor, f) =>
    {
        var id = r.Long("playerId");
        if (World.Battles.InBattle(actor)) return Refuse(r, InBattle, "the asker is in a battle");
        if (id == LenderId)
        {
            r.Reply(new { result = GameResult.Ok });
            // No request is noted for the sample friend, since nobody will send HandlePk for it.
            // The duel begins from the clock after this handler has ended, so Duel checks again
            // that the player is connected and free.
            World.Battles.Clock.After(LenderAnswers, () => Duel(actor, LenderName, "head_3"));
            return false;
        }
        if (!f.FriendsOf(actor.guid).Contains(id) || Role(id) is not { } friend) return Refuse(r, GameResult.NotPossible, $"{id} is no friend of the stand-in's");
        if (!World.ConnectionsOf(friend).Any()) return Refuse(r, NotOnline, "the friend is not online");
        if (World.Battles.InBattle(friend)) return Refuse(r, InBattle, "the friend is in a battle");
        // Noted before the push, so that even an immediate answer finds it. Asking again only sets
        // the same key. The note is in memory alone, hence the false below.
        _pks[(actor.guid, id)] = 0;
        PushTo(id, FriendCommand.PushReceivePk, new { requestPlayer = Profile(actor) });
        r.Reply(new { result = GameResult.Ok });
        return false;
    });

    /// <summary>The answer to a friendly battle asked: a yes starts the duel for both, if both can fight it now.</summary>
    private void HandlePk(GameRequest r)
    {
        // Works without With, as it changes no friend relations; _pks is a concurrent dictionary
        // because this code runs outside the store's lock.
        if (PlayerOrRefuse(r) is not { } actor) return;
        var id = r.Long("playerId");
        var accept = r.Bool("isAccept");
        // The asker comes first in the key: if role 1001 asks role 1002, Pk stores (1001, 1002),
        // and 1002 answers with playerId 1001. Removing the entry uses the request up whatever
        // follows, so after a refusal further down the asker must ask again.
        if (!_pks.TryRemove((id, actor.guid), out _) || Role(id) is not { } asker)
        {
            Refuse(r, NoSuchPk, $"player {actor.guid} answers a friendly battle {id} never asked");
            return;
        }
        if (!accept)
        {
            ServerLog.Write($"game server: player {actor.guid} declines the friendly battle of {id}");
            r.Reply(new { result = GameResult.Ok });
            return;
        }
        if (!World.ConnectionsOf(asker).Any())
        {
            Refuse(r, NotOnline, "the asker is not online any more");
            return;
        }
        if (World.Battles.InBattle(asker) || World.Battles.InBattle(actor))
        {
            Refuse(r, InBattle, "a side is in a battle already");
            return;
        }
        // Checked before the Ok is sent, because Duel only logs a missing script and the answerer
        // would not hear of it.
        if (World.Battles.Scripts.Named(DuelScript) is null)
        {
            Refuse(r, GameResult.ServerError, $"no battles/{DuelScript}.json to play a friendly battle by");
            return;
        }
        r.Reply(new { result = GameResult.Ok });
        var (name, icon) = World.Store.Read(() => (actor.name, actor.icon));
        // Two separate battles, each against the script under the other side's name and icon. Each
        // call checks its own player, so one may begin although the other does not.
        Duel(actor, asker.name, asker.icon);
        Duel(asker, name, icon);
    }

    /// <summary>The role's side of a friendly battle against the rival named, pushed from its first frame.</summary>
    private void Duel(GamePlayer player, string rival, string icon)
    {
        // Called after the reply, from HandlePk or from the clock, so a failure here can only be
        // logged.
        if (World.Battles.Scripts.Named(DuelScript) is not { } script)
        {
            ServerLog.Write($"game server: no battles/{DuelScript}.json; the friendly battle of player {player.guid} has no fight");
            return;
        }
        // The player may have left or entered another battle since the request was accepted.
        if (!World.ConnectionsOf(player).Any() || World.Battles.InBattle(player))
        {
            ServerLog.Write($"game server: player {player.guid} left or is in a battle; its friendly battle against {rival} does not begin");
            return;
        }
        ServerLog.Write($"game server: player {player.guid} fights a friendly battle against {rival}");
        // WithRival gives the script the rival's name and icon; the rival's own cards are not
        // passed.
        World.Battles.BeginPushed(player, script.WithRival(rival, icon));
    }

    private void Lend(GameRequest r) => With(r, (actor, f) =>
    {
        var card = r.Long("cardId");
        // A role without cards is refused as well, since TrueForAll is true for an empty list.
        if (World.Store.Read(() => actor.cards.TrueForAll(c => c.cardId != card))) return Refuse(r, GameResult.NotYourCard, $"card {card} is not the role's");
        // One card per role: lending another replaces the last one.
        f.lentCards[actor.guid] = card;
        r.Reply(new { result = GameResult.Ok });
        return true;
    });

    private void MyAssistCard(GameRequest r) => With(r, (actor, f) =>
    {
        var money = f.friendMoney.GetValueOrDefault(actor.guid);
        // The card id is 0 when none has been lent. Both money fields carry the amount waiting to
        // be collected.
        r.Reply(new { result = GameResult.Ok, cardId = f.lentCards.GetValueOrDefault(actor.guid), currFriendMoney = money, friendMoneyLimit = money });
        return false;
    });

    /// <summary>The friend money earned goes to the bag; none earned is refused.</summary>
    private void AssistReward(GameRequest r) => With(r, (actor, f) =>
    {
        var money = f.friendMoney.GetValueOrDefault(actor.guid);
        if (money <= 0) return Refuse(r, GameResult.NotPossible, "no friend money to collect");
        // Found before the money is touched, so without a bag module the amount stays to be
        // collected.
        if (World.Server?.Module<BagModule>() is not { } bags) return Refuse(r, GameResult.ServerError, "no bag module");
        bags.Bag.Change(actor, [(FriendMoney, money)], RewardWay, out var done);
        bags.PushChanges(actor, done);
        // Set to zero under the same lock as the bag's change, so a second request finds nothing
        // and cannot be paid twice.
        f.friendMoney[actor.guid] = 0;
        r.Reply(new { result = GameResult.Ok });
        return true;
    });

    /// <summary>The friend's cards as lent, each a copy.</summary>
    public List<CardRecord> LentCards => _cards.Value.ConvertAll(c => c.Copy());

    /// <summary>The card a friend lends under that id, or none: an unknown friend or a card the friend does not lend.</summary>
    public CardRecord? Lendable(long playerId, long cardId) =>
        playerId == LenderId ? _cards.Value.Find(c => c.cardId == cardId)?.Copy() : null;

    /// <summary>
    /// The friend's id fills the upper 32 bits and the position, counted from 1, the lower:
    /// position 0 gives 880001 * 4294967296 + 1 = 3779575515447297. Reordering Lent therefore gives
    /// the ids to other cards.
    /// </summary>
    private static long CardId(int i) => (LenderId << 32) | (uint)(i + 1);

    /// <summary>
    /// Needs no With, as the sample friend's cards are the same for every role and no friend
    /// relation is read; it only checks that a role is logged in on the connection.
    /// </summary>
    private void AssistCards(GameRequest r)
    {
        if (World.PlayerOf(r.Connection) is null)
        {
            r.Reply(new { result = GameResult.PlayerNotFound });
            return;
        }
        var list = LentCards.ConvertAll(c => new { assistCard = c, playerId = LenderId, playerName = LenderName });
        r.Reply(new { result = GameResult.Ok, assistList = list });
    }
}
