namespace Zomu.LocalServers.Game;

/// <summary>
/// The miracle hunt: so far its state (a window open by the hunt's hours on this server's clock, no cool-down, the
/// role's points and no damage yet) and points bought with diamonds at the hunt's price each.
/// </summary>
public sealed class MiracleModule : GameModule
{
    /// <summary>The gain way the diamond push of a points purchase carries.</summary>
    public const int BuyPointsWay = 33;

    private readonly ShopContent _content;
    private readonly object _gate = new();

    public MiracleModule(GameWorld world, ShopContent? content = null)
        : base(GameModuleId.Miracle, world)
    {
        _content = content ?? ShopContent.Default;
        On(MiracleCommand.GetMiracleInfo, Info);
        On(MiracleCommand.BuyCount, BuyCount);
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
        var points = 0;
        lock (_gate) World.Store.Update(player, p => points = Points(p));
        r.Reply(new { isOpen = IsOpen(HourOf(player)), myCurrBoss = 0, cdTime = 0L, points, hurt = 0 });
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
