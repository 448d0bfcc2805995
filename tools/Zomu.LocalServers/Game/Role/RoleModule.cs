using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zomu.LocalServers.Game;

/// <summary>
/// The Role module: role creation, entering the main city, the reconnection, and the pushes of a changed player
/// field and of the order to leave. The heartbeat is the server's own.
/// </summary>
public sealed class RoleModule : GameModule
{
    /// <summary>The longest role name, in UTF-8 bytes.</summary>
    public const int MaxNameBytes = 24;

    public RoleModule(GameWorld world)
        : base(GameModuleId.Role, world)
    {
        On(RoleCommand.CreatePlayer, CreatePlayer);
        On(RoleCommand.EnterMainScene, EnterMainScene);
        On(RoleCommand.Reconnect, Reconnect);
        On(RoleCommand.ChangeName, ChangeName);
        On(RoleCommand.ChangeIcon, ChangeIcon);
        On(RoleCommand.ChangeTitle, ChangeTitle);
        On(RoleCommand.SaveGuide, SaveGuide);
        On(RoleCommand.BuyPowerMax, r => World.Server!.Module<MiningModule>().BuyPowerMax(r));
    }

    /// <summary>The longest guide progress kept: the client saves a guide id, never more than a few digits.</summary>
    public const int MaxGuideLength = 16;

    private void SaveGuide(GameRequest r)
    {
        if (World.PlayerOf(r.Connection) is not { } player)
        {
            r.Reply(new { result = GameResult.PlayerNotFound });
            return;
        }
        var guide = Field(r, "guide");
        if (guide.Length > MaxGuideLength)
        {
            ServerLog.Write("role " + player.guid + ": guide progress of " + guide.Length + " characters refused");
            r.Reply(new { result = GameResult.ServerError });
            return;
        }
        World.Store.Update(player, p => p.currGuide = guide);
        r.Reply(new { result = GameResult.Ok });
    }

    /// <summary>The goods way of the diamonds a rename costs.</summary>
    public const int RenameWay = 26;

    private static string Field(GameRequest r, string key)
    {
        using var doc = r.Json();
        return doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String
            ? v.GetString()!
            : string.Empty;
    }

    /// <summary>A new name, trimmed, unique on the role's server, paid for in diamonds; the spent diamonds are pushed first.</summary>
    private void ChangeName(GameRequest r)
    {
        if (World.PlayerOf(r.Connection) is not { } player || World.Server is not { } server)
        {
            r.Reply(new { result = GameResult.PlayerNotFound });
            return;
        }
        var name = Field(r, "name").Trim();
        if (name.Length == 0 || Encoding.UTF8.GetByteCount(name) > MaxNameBytes)
        {
            r.Reply(new { result = GameResult.NameInvalid });
            return;
        }
        if (NameTaken(player, name))
        {
            r.Reply(new { result = GameResult.NameConflict });
            return;
        }
        var bags = server.Module<BagModule>();
        var code = bags.Bag.Change(player, [(GameGoods.Diamonds, -Accounts.AccountContent.Default.RenamePrice)], RenameWay, out var done);
        if (code != GameResult.Ok)
        {
            r.Reply(new { result = GameResult.DiamondsShort });
            return;
        }
        bags.PushChanges(player, done);
        World.Store.Update(player, p => p.name = name);
        r.Reply(new { result = GameResult.Ok, name });
    }

    private bool NameTaken(GamePlayer player, string name) =>
        World.Store.Read(() => World.Store.Players().Any(p => p.serverId == player.serverId && p.guid != player.guid && p.name == name));

    private void ChangeIcon(GameRequest r)
    {
        if (World.PlayerOf(r.Connection) is not { } player)
        {
            r.Reply(new { result = GameResult.PlayerNotFound });
            return;
        }
        var icon = Field(r, "icon");
        if (icon.Length == 0)
        {
            r.Reply(new { result = GameResult.NotPossible });
            return;
        }
        World.Store.Update(player, p => p.icon = icon);
        r.Reply(new { result = GameResult.Ok, icon });
    }

    /// <summary>A title the role holds the item of, or the empty title, which takes it off.</summary>
    private void ChangeTitle(GameRequest r)
    {
        if (World.PlayerOf(r.Connection) is not { } player || World.Server is not { } server)
        {
            r.Reply(new { result = GameResult.PlayerNotFound });
            return;
        }
        var title = Field(r, "title");
        if (title.Length > 0 &&
            (!Accounts.AccountContent.Default.TitleItems.TryGetValue(title, out var item) || server.Module<BagModule>().Bag.Count(player, item) < 1))
        {
            r.Reply(new { result = GameResult.NotPossible });
            return;
        }
        World.Store.Update(player, p => p.title = title);
        r.Reply(new { result = GameResult.Ok, title });
    }

    /// <summary>Changes a field of the player's stored record and pushes the change to its open connections.</summary>
    public void PushParam(GamePlayer player, int paramType, string value)
    {
        World.Store.Update(player, p => ApplyParam(p, paramType, value));
        var push = JsonSerializer.Serialize(new { paramType, paramValue = value });
        foreach (var c in World.ConnectionsOf(player)) Push(c, RoleCommand.ParamChange, push);
        // a new login day moves the login pass on
        if (paramType == LoginDaysParam) World.Server?.Module<BattlePassModule>().PushProgress(player);
    }

    /// <summary>The player field of the cumulative login days.</summary>
    public const int LoginDaysParam = 11;

    /// <summary>VIP experience with the VIP levels it brings (each level's row says what fills it), pushed as changed fields.</summary>
    public void GiveVipExp(GamePlayer player, int gained)
    {
        if (gained <= 0) return;
        Climb(player, player.vipLevel, player.vipExp + gained, ShopContent.Default.VipExpToNext, 3, 1);
    }

    /// <summary>
    /// Experience on a ladder of levels (the team's, the VIP's), each level's need filled before the next; pushed as the
    /// experience field, then the level field when it rose. Whether it rose.
    /// </summary>
    public bool Climb(GamePlayer player, int level, int exp, Func<int, int?> toNext, int expParam, int levelParam)
    {
        var levelled = false;
        // a need of 0 would climb forever: such a row ends the ladder
        while (toNext(level) is { } need && need > 0 && exp >= need)
        {
            exp -= need;
            level++;
            levelled = true;
        }
        PushParam(player, expParam, exp.ToString(CultureInfo.InvariantCulture));
        if (levelled) PushParam(player, levelParam, level.ToString(CultureInfo.InvariantCulture));
        return levelled;
    }

    /// <summary>Tells the player's open connections to leave the game (1 logged in elsewhere, 2 maintenance).</summary>
    public void NotifyLeave(GamePlayer player, int leaveType)
    {
        foreach (var c in World.ConnectionsOf(player)) Push(c, RoleCommand.NotifyLeave, "{\"leaveType\":" + leaveType + "}");
    }

    private static void ApplyParam(GamePlayer p, int paramType, string value)
    {
        int Number() => int.Parse(value, CultureInfo.InvariantCulture);
        switch (paramType)
        {
            case 0: p.level = Number(); break;
            case 1: p.vipLevel = Number(); break;
            case 2: p.exp = Number(); break;
            case 3: p.vipExp = Number(); break;
            case 4: p.unionId = Number(); break;
            case 5: p.unionName = value; break;
            case 7: p.currGuide = value; break;
            case 8: p.title = value; break;
            case 9: p.buyGoldCount = Number(); break;
            case 10: p.createDays = Number(); break;
            case 11: p.cumulativeLoginDays = Number(); break;
            case 14: p.cookLevel = Number(); break;
            case 15: p.cookexp = Number(); break;
            case 16:
            case 22: p.buyTeamFubenCounts = Number(); break;
            case 18: p.pay_item_count.Add(Number()); break;
            case 23: p.code = value; break;
            case 24: p.guidDillCount = Number(); break;
        }
    }

    private void CreatePlayer(GameRequest r)
    {
        if (World.SessionOf(r.Connection) is not { } s)
        {
            r.Reply(new { result = GameResult.PlayerNotFound });
            return;
        }
        using var doc = r.Json();
        var root = doc.RootElement;
        var isObject = root.ValueKind == JsonValueKind.Object;
        string Text(string key) => isObject && root.TryGetProperty(key, out var e) && e.ValueKind == JsonValueKind.String ? e.GetString()! : string.Empty;
        int Int(string key) => isObject && root.TryGetProperty(key, out var e) && e.TryGetInt32(out var n) ? n : 0;
        var name = Text("name").Trim();
        if (name.Length == 0 || Encoding.UTF8.GetByteCount(name) > MaxNameBytes)
        {
            r.Reply(new { result = GameResult.NameInvalid });
            return;
        }
        if (s.account.players.ContainsKey(s.serverId))
        {
            r.Reply(new { result = GameResult.NameConflict });
            return;
        }
        if (!World.TryCreatePlayer(s.account, World.Seed.NewRole(s.serverId, name, Text("icon"), Int("scriptId"), Int("startCardId")), out var player))
        {
            r.Reply(new { result = GameResult.NameConflict });
            return;
        }
        var reply = new JsonObject { ["result"] = GameResult.Ok, ["playerBaseSVo"] = World.RecordOf(player) };
        r.Reply(reply.ToJsonString());
    }

    private void EnterMainScene(GameRequest r)
    {
        var player = World.PlayerOf(r.Connection);
        r.Reply(new { result = player != null ? GameResult.Ok : GameResult.PlayerNotFound });
        if (player == null) return;
        World.Battles.EnteredCity(player);
        if (World.Server is not { } server) return;
        server.Module<TaskModule>().EnteredCity(player);
        server.Module<ChatModule>().EnteredCity(player);
        server.Module<ActivityModule>().EnteredCity(player);
    }

    private void Reconnect(GameRequest r)
    {
        var playerId = r.Long("playerId");
        if (World.Store.FindReconnect(r.Connection.RemoteAddress, playerId) is not { } found)
        {
            ServerLog.Write($"game server: refused a reconnection of player {playerId} from {r.Connection.RemoteAddress}");
            r.Reply(new { result = GameResult.ReconnectFailure });
            return;
        }
        World.SignIn(r.Connection, found.account, found.player.serverId);
        // a battle whose end the role may not have seen still counts: the client stays for the end sent next
        r.Reply(new { result = GameResult.Ok, isInBattle = World.Battles.InBattle(found.player) || World.Battles.HoldsEnd(found.player) });

        // a battle that waited for the role sends what it missed, after the reply that tells the client it fights on
        World.Battles.Resync(found.player);
    }
}
