using System.Globalization;
using System.Text.Json;

namespace Zomu.LocalServers.Game;

/// <summary>
/// The guild war of the guild module: strongholds held by guilds (or free), the president's targets and dispatches,
/// every member's defence team, the war shop paid in reputation, and attacks on a target's defenders whose won
/// battles wear the stronghold down until it passes to the attacker's guild; members sent to a free stronghold take
/// it. Every change is pushed to the members online of the guilds it concerns.
/// </summary>
public sealed partial class GuildModule
{
    /// <summary>The battle type of an attack on a stronghold's defender.</summary>
    public const int DrillType = 16;

    /// <summary>Diamonds one purchase of extra attacks costs.</summary>
    public const int AttackPrice = 20;

    /// <summary>A won attack takes this share of a stronghold's full durability.</summary>
    public const int WinDivisor = 3;

    /// <summary>The role parameter of the attacks left.</summary>
    public const int AttacksParam = 24;

    /// <summary>The goods way of the war shop's purchases.</summary>
    public const int ShopWay = 19;

    /// <summary>Strongholds no guild holds, kept beside the guilds; the seed leaves one free, abandoned ones join it.</summary>
    private List<GameStronghold> Free => World.Store.FreeStrongholds(() => [new GameStronghold { id = 104, type = 3, hp = 20000, maxHp = 20000 }]);

    /// <summary>The attack each role has begun and not yet fought out: the stronghold and the defender.</summary>
    private readonly Dictionary<long, (int hold, long defender)> _attacks = new();

    private readonly Lazy<BattleTable> _exchange = new(() => Table("UnionExchangeCfg"));

    private void OnWar()
    {
        On(GuildCommand.GetStrongholdInfo, WarInfo);
        On(GuildCommand.SetDillBattle, Dispatch);
        On(GuildCommand.SetStrongholdTeam, SetDefence);
        On(GuildCommand.StrongholdConversion, BuyGoods);
        On(GuildCommand.StrongholdRank, HurtRank);
        On(GuildCommand.BuyAttackCount, BuyAttacks);
        On(GuildCommand.AttackStronghold, Attack);
        On(GuildCommand.UnionShop, Shop);
        On(GuildCommand.StrongholdOneInfo, Detail);
        On(GuildCommand.GiveUpStronghold, DropTarget);
        On(GuildCommand.CancelStronghold, Abandon);
    }

    /// <summary>Every stronghold with its holder: the free ones, then each guild's.</summary>
    private IEnumerable<(GameStronghold hold, GameGuild? owner)> Holds(List<GameGuild> all) =>
        Free.Select(h => (h, (GameGuild?)null)).Concat(all.SelectMany(g => g.strongholds.Select(h => (h, (GameGuild?)g))));

    private (GameStronghold hold, GameGuild? owner)? FindHold(List<GameGuild> all, int id)
    {
        foreach (var entry in Holds(all))
        {
            if (entry.hold.id == id) return entry;
        }
        return null;
    }

    private static object HoldVo(GameStronghold h, GameGuild? owner, GameGuild viewer) => new
    {
        h.id,
        unionId = owner?.unionId ?? 0,
        unionName = owner?.unionName ?? string.Empty,
        h.type,
        h.hp,
        h.maxHp,
        h.createTime,
        isActOwner = viewer.targets.Contains(h.id),
    };

    /// <summary>A member as the war shows it: strength from its defence team, dispatch state and the team itself.</summary>
    private object WarMember(GameGuildMember m)
    {
        var cards = DefenceCards(m);
        var name = NameOf(m);
        var icon = m.sample?.icon ?? Role(m.playerId)?.icon ?? "head_1";
        return new
        {
            m.playerId,
            name,
            icon,
            maxHp = cards.Sum(c => c.level) * 100,
            m.isSend,
            unionCardList = cards.ConvertAll(c => new { c.baseId, c.level }),
        };
    }

    /// <summary>The defence team: the role's cards it still owns (as kept), a sample member's own cards at its level.</summary>
    private List<CardRecord> DefenceCards(GameGuildMember m)
    {
        if (m.sample is { } s) return s.cards.Take(5).Select((kind, i) => new CardRecord { cardId = i + 1, baseId = kind, level = s.level }).ToList();
        if (Role(m.playerId) is not { } role) return [];
        return World.Store.Read(() => m.defence.Select(id => role.cards.Find(c => c.cardId == id)).OfType<CardRecord>().ToList());
    }

    /// <summary>A stronghold's defenders: the members of its guild with a defence team.</summary>
    private List<object> Defenders(GameGuild? owner) =>
        owner == null ? [] : owner.members.Where(m => DefenceCards(m).Count > 0).Select(WarMember).ToList();

    private void WarInfo(GameRequest r) => InGuild(r, (actor, guild, _) =>
    {
        var all = World.Store.Guilds(g => g, false);
        r.Reply(new
        {
            result = GameResult.Ok,
            storongholdList = Holds(all).Select(e => HoldVo(e.hold, e.owner, guild)).ToList(),
            memberList = guild.members.ConvertAll(WarMember),
            guild.reputation,
            count = World.Store.Read(() => actor.guidDillCount),
        });
        return false;
    });

    private static List<long> Longs(GameRequest r, string key)
    {
        using var doc = r.Json();
        if (doc.RootElement.ValueKind != JsonValueKind.Object || !doc.RootElement.TryGetProperty(key, out var list) || list.ValueKind != JsonValueKind.Array) return [];
        return list.EnumerateArray().Where(e => e.ValueKind == JsonValueKind.Number && e.TryGetInt64(out _)).Select(e => e.GetInt64()).ToList();
    }

    /// <summary>40: the president marks another guild's stronghold as a target and dispatches members to it; a free one they take at once.</summary>
    private void Dispatch(GameRequest r) => InGuild(r, (_, guild, me) =>
    {
        var id = r.Int("id");
        var players = Longs(r, "players");
        if (me.position != President) return Refuse(r, PermissionDenied, "only the president dispatches");
        var all = World.Store.Guilds(g => g, false);
        if (FindHold(all, id) is not { } found) return Refuse(r, GameResult.NotPossible, $"no stronghold {id}");
        if (found.owner == guild) return Refuse(r, GameResult.NotPossible, $"stronghold {id} is the guild's own");
        if (players.Count == 0 || players.Exists(p => guild.Member(p) == null)) return Refuse(r, NoSuchMember, "a dispatched player is no member");
        if (found.owner == null)
        {
            // nobody defends a free stronghold, so there is no one to fight: the members sent take it as they arrive
            Pass(all, found.hold, null, guild);
            PushHold(all, found.hold, guild);
            r.Reply(new { result = GameResult.Ok });
            return true;
        }
        if (!guild.targets.Contains(id)) guild.targets.Add(id);
        foreach (var p in players)
        {
            var sent = guild.Member(p)!;
            sent.isSend = true;
            sent.sendTo = id;
        }
        PushHold(all, found.hold, found.owner);
        r.Reply(new { result = GameResult.Ok });
        return true;
    });

    /// <summary>41: one to five of the role's own cards, none twice, become its defence team.</summary>
    private void SetDefence(GameRequest r) => InGuild(r, (actor, guild, me) =>
    {
        var cards = Longs(r, "cards");
        var owned = World.Store.Read(() => cards.All(id => actor.cards.Exists(c => c.cardId == id)));
        if (cards.Count is < 1 or > 5 || cards.Distinct().Count() != cards.Count || !owned)
            return Refuse(r, GameResult.NotPossible, $"a defence team of {cards.Count} cards not all owned once");
        me.defence = cards;
        var push = Json(WarMember(me));
        foreach (var m in guild.members) PushTo(m.playerId, GuildCommand.PushStrongholdMember, push);
        r.Reply(new { result = GameResult.Ok });
        return true;
    });

    /// <summary>42: the president spends reputation on a war-shop entry within its limit; the item goes to the president's bag.</summary>
    private void BuyGoods(GameRequest r) => InGuild(r, (actor, guild, me) =>
    {
        var shopId = r.Int("shopId");
        if (me.position != President) return Refuse(r, PermissionDenied, "only the president buys in the war shop");
        if (_exchange.Value.Row(shopId) is not { } row) return Refuse(r, GameResult.DataId, $"no war-shop entry {shopId}");
        var bought = guild.shopBought.GetValueOrDefault(shopId);
        if (bought >= row.Int("upperLimit")) return Refuse(r, GameResult.NotPossible, $"entry {shopId} is sold out");
        if (guild.reputation < row.Int("price")) return Refuse(r, HonorShort, $"{guild.reputation} reputation of {row.Int("price")}");
        if (World.Server?.Module<BagModule>() is { } bags)
        {
            var code = bags.Bag.Change(actor, [(row.Int("itemId"), row.Int("count"))], ShopWay, out var done);
            if (code != GameResult.Ok) return Refuse(r, code, "the goods cannot be given");
            bags.PushChanges(actor, done);
        }
        guild.reputation -= row.Int("price");
        guild.shopBought[shopId] = bought + 1;
        var push = Json(new { shopInfo = new { id = shopId, upperLimit = bought + 1 }, point = guild.reputation });
        foreach (var m in guild.members) PushTo(m.playerId, GuildCommand.PushShopInfo, push);
        r.Reply(new { result = GameResult.Ok });
        return true;
    });

    private void HurtRank(GameRequest r) => InGuild(r, (_, _, _) =>
    {
        var id = r.Int("id");
        if (FindHold(World.Store.Guilds(g => g, false), id) is not { } found) return Refuse(r, GameResult.NotPossible, $"no stronghold {id}");
        r.Reply(new { result = GameResult.Ok, hurtRank = found.hold.hurts.ConvertAll(h => new { h.name, h.hurt }) });
        return false;
    });

    /// <summary>44: extra attacks for diamonds, the count pushed as the role's parameter.</summary>
    private void BuyAttacks(GameRequest r) => InGuild(r, (actor, _, _) =>
    {
        if (World.Server?.Module<BagModule>() is not { } bags || World.Server.Module<RoleModule>() is not { } role) return Refuse(r, GameResult.ServerError, "no bag or role module");
        var code = bags.Bag.Change(actor, [(GameGoods.Diamonds, -AttackPrice)], ShopWay, out var done);
        if (code != GameResult.Ok) return Refuse(r, code, "the attacks' price is not held");
        bags.PushChanges(actor, done);
        var count = World.Store.Read(() => actor.guidDillCount) + Math.Max(1, Rule("buy_union_attack_count"));
        role.PushParam(actor, AttacksParam, count.ToString(CultureInfo.InvariantCulture));
        r.Reply(new { result = GameResult.Ok });
        return false;
    });

    /// <summary>45: an attack left, a target of the guild and one of its defenders: the next battle of the war's type is fought against that defender.</summary>
    private void Attack(GameRequest r) => InGuild(r, (actor, guild, _) =>
    {
        var id = r.Int("id");
        var defender = r.Long("playerId");
        var left = World.Store.Read(() => actor.guidDillCount);
        if (left <= 0) return Refuse(r, GameResult.NotPossible, "no attacks left");
        if (!guild.targets.Contains(id) || FindHold(World.Store.Guilds(g => g, false), id) is not { owner: { } owner }) return Refuse(r, GameResult.NotPossible, $"stronghold {id} is no held target");
        if (owner.Member(defender) is not { } d || DefenceCards(d).Count == 0) return Refuse(r, NoSuchMember, $"{defender} does not defend stronghold {id}");
        if (World.Battles.EnterLevel(actor, DrillType, 1) != GameResult.Ok) return Refuse(r, GameResult.LevelId, "the war's battle has no script");
        lock (_attacks) _attacks[actor.guid] = (id, defender);
        World.Server?.Module<RoleModule>().PushParam(actor, AttacksParam, (left - 1).ToString(CultureInfo.InvariantCulture));
        r.Reply(new { result = GameResult.Ok });
        return false;
    });

    /// <summary>The side a role's war battle is fought against: the defender it challenged, by name and head, with its defence team.</summary>
    public (string name, string icon, List<CardRecord> team)? DrillRival(GamePlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        (int hold, long defender) attack;
        lock (_attacks)
        {
            if (!_attacks.TryGetValue(player.guid, out attack)) return null;
        }
        return World.Store.Guilds(all =>
        {
            var member = all.Select(g => g.Member(attack.defender)).FirstOrDefault(m => m != null);
            return member == null ? ((string, string, List<CardRecord>)?)null : (NameOf(member), member.sample?.icon ?? Role(member.playerId)?.icon ?? "head_1", DefenceCards(member));
        }, false);
    }

    /// <summary>A war battle that cannot be fought (its defender has no team left): the attack is given back.</summary>
    public void DrillRefused(GamePlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        lock (_attacks)
        {
            if (!_attacks.Remove(player.guid)) return;
        }
        var left = World.Store.Read(() => player.guidDillCount) + 1;
        World.Server?.Module<RoleModule>().PushParam(player, AttacksParam, left.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>A war battle ended: a win wears the stronghold down, and at 0 it passes to the attacker's guild.</summary>
    public void DrillFought(GamePlayer player, bool won)
    {
        ArgumentNullException.ThrowIfNull(player);
        (int hold, long defender) attack;
        lock (_attacks)
        {
            if (!_attacks.Remove(player.guid, out attack)) return;
        }
        if (!won) return;
        World.Store.ChangeGuilds(all =>
        {
            if (GuildIn(all, player.guid) is not { } guild || FindHold(all, attack.hold) is not { owner: { } owner } found) return false;
            var hold = found.hold;
            // rounded up, so the last of the wins leaves nothing
            var damage = Math.Min(hold.hp, Math.Max(1, (hold.maxHp + WinDivisor - 1) / WinDivisor));
            hold.hp -= damage;
            var name = World.Store.Read(() => player.name);
            if (hold.hurts.Find(h => h.name == name) is { } hurt) hurt.hurt += damage;
            else hold.hurts.Add(new GameStrongholdHurt { name = name, hurt = damage });
            GameGuild? holder = owner;
            if (hold.hp <= 0)
            {
                Pass(all, hold, owner, guild);
                holder = guild;
            }
            PushHold(all, hold, holder, owner);
            return true;
        });
    }

    /// <summary>A stronghold changes hands whole again, its damage forgotten; no guild targets it any more, so those sent to it come back.</summary>
    private void Pass(List<GameGuild> all, GameStronghold hold, GameGuild? from, GameGuild to)
    {
        if (from == null) Free.Remove(hold);
        else from.strongholds.Remove(hold);
        to.strongholds.Add(hold);
        hold.hp = hold.maxHp;
        hold.hurts.Clear();
        hold.createTime = Now;
        foreach (var g in all)
        {
            g.targets.Remove(hold.id);
            Recall(g);
        }
        ServerLog.Write($"game server: stronghold {hold.id} passes from {(from == null ? "no guild" : "guild " + from.unionId)} to guild {to.unionId}");
    }

    private void Shop(GameRequest r) => InGuild(r, (_, guild, _) =>
    {
        r.Reply(new { shop = _exchange.Value.All().Select(row => new { id = row.Int("id"), upperLimit = guild.shopBought.GetValueOrDefault(row.Int("id")) }).ToList() });
        return false;
    });

    private void Detail(GameRequest r) => InGuild(r, (_, guild, _) =>
    {
        var id = r.Int("id");
        if (FindHold(World.Store.Guilds(g => g, false), id) is not { } found)
        {
            // the answer has no result code: an unknown stronghold comes back without one
            ServerLog.Write($"game server: the detail of stronghold {id}, which does not exist");
            r.Reply(new { defLists = Array.Empty<object>() });
            return false;
        }
        r.Reply(new { strongHoldSVo = HoldVo(found.hold, found.owner, guild), defLists = Defenders(found.owner) });
        return false;
    });

    /// <summary>48: the president drops a target; the members dispatched to it come back.</summary>
    private void DropTarget(GameRequest r) => InGuild(r, (_, guild, me) =>
    {
        var id = r.Int("id");
        if (me.position != President) return Refuse(r, PermissionDenied, "only the president drops a target");
        if (!guild.targets.Remove(id)) return Refuse(r, GameResult.NotPossible, $"stronghold {id} is no target");
        Recall(guild);
        var all = World.Store.Guilds(g => g, false);
        if (FindHold(all, id) is { } found) PushHold(all, found.hold, found.owner, guild);
        r.Reply(new { result = GameResult.Ok });
        return true;
    });

    /// <summary>The members dispatched to a stronghold that is no longer one of the guild's targets come back.</summary>
    private static void Recall(GameGuild guild)
    {
        foreach (var m in guild.members.Where(m => m.isSend && !guild.targets.Contains(m.sendTo)))
        {
            m.isSend = false;
            m.sendTo = 0;
        }
    }

    /// <summary>49: the president abandons a stronghold the guild holds; it becomes free.</summary>
    private void Abandon(GameRequest r) => InGuild(r, (_, guild, me) =>
    {
        var id = r.Int("id");
        if (me.position != President) return Refuse(r, PermissionDenied, "only the president abandons a stronghold");
        if (guild.strongholds.Find(h => h.id == id) is not { } hold) return Refuse(r, GameResult.NotPossible, $"stronghold {id} is not the guild's");
        guild.strongholds.Remove(hold);
        hold.hurts.Clear();
        Free.Add(hold);
        PushHold(World.Store.Guilds(g => g, false), hold, null, guild);
        r.Reply(new { result = GameResult.Ok });
        return true;
    });

    /// <summary>
    /// A changed stronghold to the members online of every guild it concerns (its holder, those targeting it, and
    /// one it no longer concerns: a former holder, a guild that dropped it), each seeing its own target flag and its own members' dispatch state.
    /// </summary>
    private void PushHold(List<GameGuild> all, GameStronghold hold, GameGuild? owner, GameGuild? former = null)
    {
        var defenders = Defenders(owner);
        foreach (var g in all.Where(g => g == owner || g == former || g.targets.Contains(hold.id)))
        {
            var push = Json(new { StrongHoldSVo = HoldVo(hold, owner, g), defplayerlist = defenders, defourplayerlist = g.members.ConvertAll(WarMember) });
            foreach (var m in g.members) PushTo(m.playerId, GuildCommand.PushStronghold, push);
        }
    }
}
