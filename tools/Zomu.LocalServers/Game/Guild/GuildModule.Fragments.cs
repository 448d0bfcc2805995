using System.Globalization;

namespace Zomu.LocalServers.Game;

/// <summary>
/// The guild's fragment requests: a member asks for pieces of one card fragment for eight hours, the others give one
/// at a time from their bags for guild money, a few a day, and the asker collects what was given. Every change of a
/// request is pushed to the members online.
/// </summary>
public sealed partial class GuildModule
{
    public const int HasGiveRequest = 1818;
    public const int NoGiveRequest = 1820;
    public const int WrongGiveNum = 1821;
    public const int NothingToCollect = 1823;
    public const int GivesUsedUp = 1824;
    public const int RequestFull = 1825;

    /// <summary>The notice row of a gift: giver, count, asker.</summary>
    public const int GiftNotice = 6;

    /// <summary>The role parameter of the day's gifts.</summary>
    public const int GiveCountParam = 6;

    /// <summary>The goods way of gifts and collections.</summary>
    public const int GiveWay = 20;

    /// <summary>The goods id of guild money, what a gift, a prayer and the buildings' rewards give.</summary>
    public const int GuildMoney = 7;

    public static readonly TimeSpan RequestLasts = TimeSpan.FromHours(8);

    private void OnPieces()
    {
        On(GuildCommand.MyRequestGiveInfo, MyRequest);
        On(GuildCommand.RequestList, Requests);
        On(GuildCommand.GiveItem, Give);
        On(GuildCommand.ReciveGive, Collect);
        On(GuildCommand.AddRequest, Ask);
    }

    /// <summary>The day's gifts of a member; a count of an earlier day is none.</summary>
    private int GiftsToday(GameGuildMember? m) => m != null && m.giveDay == Now / 86_400_000 ? m.giveCount : 0;

    private void MyRequest(GameRequest r) => InGuild(r, (actor, guild, _) =>
    {
        var mine = guild.requests.Find(q => q.requestPlayerId == actor.guid);
        r.Reply(new { result = GameResult.Ok, myGiveVo = mine == null ? null : RequestVo(guild, mine) });
        return false;
    });

    private void Requests(GameRequest r) => InGuild(r, (_, guild, _) =>
    {
        var now = Now;
        r.Reply(new { result = GameResult.Ok, requestList = guild.requests.Where(q => q.endTime > now).Select(q => RequestVo(guild, q)).ToList() });
        return false;
    });

    /// <summary>A new request replaces the asker's ended one, whose uncollected pieces go to the asker's bag first.</summary>
    private void Ask(GameRequest r) => InGuild(r, (actor, guild, _) =>
    {
        var itemId = r.Int("itemId");
        if (BagContent.Default.Item(itemId) is not { IsFragment: true }) return Refuse(r, GameResult.NotPossible, $"item {itemId} is no card fragment");
        var old = guild.requests.Find(q => q.requestPlayerId == actor.guid);
        if (old != null && old.endTime > Now) return Refuse(r, HasGiveRequest, "a request is open");
        if (old != null && !Pay(actor, old)) return Refuse(r, GameResult.ServerError, "the ended request's pieces cannot be paid");
        guild.requests.Remove(old!);
        var request = new GameGiveRequest
        {
            requestPlayerId = actor.guid,
            requestItem = itemId,
            requestNum = Rule("guild_heroPiece_maxNum"),
            endTime = Now + (long)RequestLasts.TotalMilliseconds,
        };
        guild.requests.Add(request);
        PushRequest(guild, request);
        r.Reply(new { result = GameResult.Ok });
        return true;
    });

    private void Give(GameRequest r) => InGuild(r, (actor, guild, me) =>
    {
        var asker = r.Long("playerId");
        var num = r.Int("num");
        var request = guild.requests.Find(q => q.requestPlayerId == asker && q.endTime > Now);
        if (request == null || asker == actor.guid) return Refuse(r, NoGiveRequest, $"no open request of {asker} to give to");
        if (num != 1) return Refuse(r, WrongGiveNum, $"{num} pieces at once");
        if (request.currNum >= request.requestNum) return Refuse(r, RequestFull, "the request is full");
        var given = GiftsToday(me);
        if (given >= Rule("guild_max_give_count")) return Refuse(r, GivesUsedUp, "the day's gifts are used up");
        if (World.Server?.Module<BagModule>() is not { } bags) return Refuse(r, GameResult.ServerError, "no bag module");
        var code = bags.Bag.Change(actor, [(request.requestItem, -1), (GuildMoney, Rule("guild_givePiece_moneyNum"))], GiveWay, out var done);
        if (code != GameResult.Ok) return Refuse(r, code, "the piece is not held");
        bags.PushChanges(actor, done);
        me.giveDay = Now / 86_400_000;
        me.giveCount = given + 1;
        World.Server?.Module<RoleModule>().PushParam(actor, GiveCountParam, me.giveCount.ToString(CultureInfo.InvariantCulture));
        request.currNum++;
        PushRequest(guild, request);
        var askerName = guild.Member(asker) is { } m ? NameOf(m) : string.Empty;
        Event(guild, GiftNotice, GuildNotices.Name(actor.name), GuildNotices.Name("1"), GuildNotices.Name(askerName));
        r.Reply(new { result = GameResult.Ok });
        return true;
    });

    /// <summary>What was given and not yet taken goes to the asker's bag, open or ended.</summary>
    private void Collect(GameRequest r) => InGuild(r, (actor, guild, _) =>
    {
        if (guild.requests.Find(q => q.requestPlayerId == actor.guid) is not { } request) return Refuse(r, NoGiveRequest, "no own request");
        if (request.currNum <= request.receiveNum) return Refuse(r, NothingToCollect, "nothing given since the last collection");
        if (!Pay(actor, request)) return Refuse(r, GameResult.ServerError, "the pieces cannot be paid");
        r.Reply(new { result = GameResult.Ok });
        return true;
    });

    private bool Pay(GamePlayer asker, GameGiveRequest request)
    {
        var pending = request.currNum - request.receiveNum;
        if (pending <= 0) return true;
        if (World.Server?.Module<BagModule>() is not { } bags) return false;
        if (bags.Bag.Change(asker, [(request.requestItem, pending)], GiveWay, out var done) != GameResult.Ok) return false;
        bags.PushChanges(asker, done);
        request.receiveNum = request.currNum;
        return true;
    }

    private void PushRequest(GameGuild guild, GameGiveRequest request)
    {
        var push = Json(new { requestGiveVo = RequestVo(guild, request) });
        foreach (var m in guild.members) PushTo(m.playerId, GuildCommand.PushGiveRequest, push);
    }

    private object RequestVo(GameGuild guild, GameGiveRequest q)
    {
        var name = guild.Member(q.requestPlayerId) is { } m ? NameOf(m) : string.Empty;
        return new { q.requestItem, q.requestNum, q.endTime, q.currNum, q.receiveNum, q.requestPlayerId, playerName = name };
    }
}
