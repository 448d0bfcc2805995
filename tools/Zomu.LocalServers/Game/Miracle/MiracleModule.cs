namespace Zomu.LocalServers.Game;

/// <summary>
/// The miracle hunt: its state (a window open by the hunt's hours on this server's clock, the role's cool-down, points
/// and damage), points bought with diamonds, the search offering the boss of the hunt's battle script for ten seconds,
/// the fight or escape from it, the cool-down cleared with diamonds, and the damage ranking among sample hunters. A
/// status push goes to every signed-in role at each window edge of its hour.
/// </summary>
public sealed class MiracleModule : GameModule
{
    /// <summary>The gain way the diamond push of a points purchase carries.</summary>
    public const int BuyPointsWay = 33;

    /// <summary>The gain way the diamond push of a cleared cool-down carries.</summary>
    public const int RemoveCdWay = 34;

    /// <summary>The battle type of a hunt fight, and the script that plays it.</summary>
    public const int BattleType = 6;

    public const int BattleLevel = 1;

    public const int InCooldown = 2002;
    public const int NoBossOffered = 2004;

    /// <summary>How long a found boss waits for the fight or the escape.</summary>
    public static readonly TimeSpan OfferTime = TimeSpan.FromSeconds(10);

    /// <summary>The hunters the ranking shows beside the role; two share a rank.</summary>
    public static readonly IReadOnlyList<(long id, string name, string icon, int hurt)> SampleHunters =
    [
        (90001, "Ayla", "head_2", 52000),
        (90002, "Borin", "head_3", 31000),
        (90003, "Cesta", "head_4", 31000),
        (90004, "Dorn", "head_5", 9000),
    ];

    private readonly ShopContent _content;
    private readonly object _gate = new();
    private readonly BattleTableRow _rule;
    private IDisposable? _edgeTimer;

    public MiracleModule(GameWorld world, ShopContent? content = null)
        : base(GameModuleId.Miracle, world)
    {
        _content = content ?? ShopContent.Default;
        _rule = new BattleTable("WorldRule", ShippedTables.Read(ShippedTables.Prefix + "WorldRule.txt") ?? string.Empty).First();
        On(MiracleCommand.GetMiracleInfo, Info);
        On(MiracleCommand.SerchBoss, Search);
        On(MiracleCommand.KillBoss, Kill);
        On(MiracleCommand.BuyCount, BuyCount);
        On(MiracleCommand.RemoveCd, RemoveCd);
        On(MiracleCommand.GetHurtList, HurtList);
    }

    /// <summary>This server's clock, in UTC (the servers' own, which a clock option may start elsewhere); the role's time zone gives its hour. Tests set one of their own.</summary>
    public Func<DateTime>? Clock { get; set; }

    private void Info(GameRequest r)
    {
        if (World.PlayerOf(r.Connection) is not { } player)
        {
            r.Reply(new { result = GameResult.PlayerNotFound });
            return;
        }
        WatchEdges();
        int points = 0, hurt = 0;
        long cd = 0;
        lock (_gate)
        {
            World.Store.Update(player, p =>
            {
                points = Points(p);
                hurt = p.miracleHurt;
                cd = p.miracleCdTime;
            });
        }
        r.Reply(new { isOpen = IsOpen(HourOf(player)), myCurrBoss = 0, cdTime = cd, points, hurt });
    }

    private long NowMs => Clock is { } clock ? new DateTimeOffset(DateTime.SpecifyKind(clock(), DateTimeKind.Utc)).ToUnixTimeMilliseconds() : World.Battles.Clock.NowMs;

    /// <summary>2: a search costs the window's price inside a window, else the normal one; none while cooling down.</summary>
    private void Search(GameRequest r)
    {
        if (World.PlayerOf(r.Connection) is not { } player)
        {
            r.Reply(new { result = GameResult.PlayerNotFound });
            return;
        }
        var cost = _content.Hunt.Int(IsOpen(HourOf(player)) ? "activityConsume" : "consume");
        var now = NowMs;
        var code = GameResult.Ok;
        lock (_gate)
        {
            World.Store.Update(player, p =>
            {
                var points = Points(p);
                if (p.miracleCdTime > now) code = InCooldown;
                else if (points < cost) code = GameResult.NotPossible;
                if (code != GameResult.Ok) return;
                p.miraclePoints = points - cost;
                p.miracleOfferAt = now;
            });
        }
        if (code != GameResult.Ok)
        {
            ServerLog.Write($"miracle: the search of player {player.guid} is refused ({code})");
            r.Reply(new { result = code });
            return;
        }
        var boss = World.Battles.Scripts.Level(BattleType, BattleLevel)?.enemy;
        r.Reply(new { result = GameResult.Ok, isSearched = true, bossId = 1, bossName = boss?.name ?? "mon_qiji_boss", bossIcon = boss?.icon ?? "mon_qiji_boss" });
    }

    /// <summary>3: within ten seconds of the offer, the fight makes the next hunt battle; the escape starts the cool-down.</summary>
    private void Kill(GameRequest r)
    {
        if (World.PlayerOf(r.Connection) is not { } player)
        {
            r.Reply(new { result = GameResult.PlayerNotFound });
            return;
        }
        var isKill = r.Bool("isKill", false);
        var now = NowMs;
        var cdEnd = now + (_rule.Int("miracle_search_cd") * 1000L);
        var code = GameResult.Ok;
        lock (_gate)
        {
            World.Store.Update(player, p =>
            {
                if (p.miracleOfferAt == 0 || now - p.miracleOfferAt > (long)OfferTime.TotalMilliseconds + 2000)
                {
                    code = NoBossOffered;
                    return;
                }
                p.miracleOfferAt = 0;
                if (!isKill) p.miracleCdTime = cdEnd;
            });
        }
        if (code == GameResult.Ok && isKill) code = World.Battles.EnterLevel(player, BattleType, BattleLevel);
        if (code != GameResult.Ok)
        {
            ServerLog.Write($"miracle: the fight or escape of player {player.guid} is refused ({code})");
            r.Reply(new { result = code });
            return;
        }
        r.Reply(new { result = GameResult.Ok, isKill, cdTime = isKill ? 0L : cdEnd });
    }

    /// <summary>5: clears the cool-down for the hunt's diamond price.</summary>
    private void RemoveCd(GameRequest r)
    {
        if (World.PlayerOf(r.Connection) is not { } player || World.Server is not { } server)
        {
            r.Reply(new { result = GameResult.PlayerNotFound });
            return;
        }
        var bags = server.Module<BagModule>();
        int code;
        List<GoodsChange> done;
        lock (_gate)
        {
            code = bags.Bag.Change(player, [(GameGoods.Diamonds, -(long)_rule.Int("miracle_remove_cd_cost"))], RemoveCdWay, out done);
            if (code == GameResult.Ok) World.Store.Update(player, p => p.miracleCdTime = 0);
        }
        r.Reply(new { result = code });
        if (code == GameResult.Ok) bags.PushChanges(player, done);
    }

    /// <summary>6: the role among the sample hunters by damage; equal damage shares a rank.</summary>
    private void HurtList(GameRequest r)
    {
        if (World.PlayerOf(r.Connection) is not { } player)
        {
            r.Reply(new { result = GameResult.PlayerNotFound });
            return;
        }
        var (name, icon, hurt) = World.Store.Read(() => (player.name, player.icon, player.miracleHurt));
        var rows = SampleHunters.Append((id: player.guid, name, icon, hurt))
            .OrderByDescending(h => h.hurt).ToList();
        var list = rows.Select(h => new
        {
            playerName = h.name,
            playerId = h.id,
            h.hurt,
            rank = 1 + rows.Count(o => o.hurt > h.hurt),
            icon = h.icon,
        });
        r.Reply(new { hurtLists = list });
    }

    /// <summary>Damage a hunt battle dealt, added to the role's.</summary>
    public void AddHurt(GamePlayer player, int damage)
    {
        if (damage <= 0) return;
        lock (_gate) World.Store.Update(player, p => p.miracleHurt += damage);
    }

    /// <summary>Starts the hourly look at the window edges once a role first meets the hunt.</summary>
    private void WatchEdges()
    {
        lock (_gate)
        {
            if (_edgeTimer != null) return;
            _edgeTimer = NextEdgeTimer();
        }
    }

    private IDisposable NextEdgeTimer()
    {
        var now = DateTimeOffset.FromUnixTimeMilliseconds(World.Battles.Clock.NowMs);
        var next = new DateTimeOffset(now.Year, now.Month, now.Day, now.Hour, 0, 0, TimeSpan.Zero).AddHours(1);
        return World.Battles.Clock.After(next - now, OnHour);
    }

    /// <summary>At each whole hour: a role whose hour starts or ends a window is told whether the hunt is open now.</summary>
    private void OnHour()
    {
        lock (_gate) _edgeTimer = NextEdgeTimer();
        if (World.Server is not { } server) return;
        foreach (var c in server.Connections)
        {
            if (World.PlayerOf(c) is not { } player) continue;
            var hour = HourOf(player);
            if (!IsEdge(hour)) continue;
            Push(c, MiracleCommand.PushStatus, System.Text.Json.JsonSerializer.Serialize(new { isOpen = IsOpen(hour) }, LocalGameServer.JsonOptions));
        }
    }

    /// <summary>Whether an hour starts or ends one of the windows (24 is midnight).</summary>
    public bool IsEdge(int hour)
    {
        var hunt = _content.Hunt;
        for (var i = 1; i <= 3; i++)
        {
            if (hour == hunt.Int("startTime" + i) || hour == hunt.Int("endTime" + i) % 24) return true;
        }
        return false;
    }

    private void BuyCount(GameRequest r)
    {
        if (World.PlayerOf(r.Connection) is not { } player || World.Server is not { } server)
        {
            r.Reply(new { result = GameResult.PlayerNotFound });
            return;
        }
        var num = r.Int("num", -1);
        if (num <= 0)
        {
            ServerLog.Write("miracle: a points purchase without a positive \"num\" is refused: " + r.Text);
            r.Reply(new { result = ShopModule.NoPurchaseAsked });
            return;
        }
        var bags = server.Module<BagModule>();
        var price = (long)num * _content.Hunt.Int("pointsPrice");
        var points = 0;
        int code;
        List<GoodsChange> done;
        lock (_gate)
        {
            code = bags.Bag.Change(player, [(GameGoods.Diamonds, -price)], BuyPointsWay, out done);
            World.Store.Update(player, p =>
            {
                points = Points(p);
                if (code != GameResult.Ok) return;
                points += num;
                p.miraclePoints = points;
            });
        }
        r.Reply(new { result = code, points });
        if (code == GameResult.Ok) bags.PushChanges(player, done);
    }

    /// <summary>The hour of the role's server day: this clock's hour moved by the role's time zone (whole hours).</summary>
    private int HourOf(GamePlayer player)
    {
        var now = Clock?.Invoke() ?? DateTimeOffset.FromUnixTimeMilliseconds(World.Battles.Clock.NowMs).UtcDateTime;
        return (((now.Hour + player.ZoneHours) % 24) + 24) % 24;
    }

    private int Points(GamePlayer player) => player.miraclePoints ??= _content.Hunt.Int("initialPoints");

    /// <summary>Whether an hour lies in one of the hunt's three daily windows.</summary>
    public bool IsOpen(int hour)
    {
        var hunt = _content.Hunt;
        for (var i = 1; i <= 3; i++)
        {
            if (hour >= hunt.Int("startTime" + i) && hour < hunt.Int("endTime" + i)) return true;
        }
        return false;
    }
}
