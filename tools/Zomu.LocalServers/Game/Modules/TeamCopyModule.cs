namespace Zomu.LocalServers.Game;

/// <summary>
/// The co-op copy module: so far the purchase of entry tickets for diamonds, at the price of the role's next
/// purchase. A success pushes the ticket and diamond counts and the new purchase count, then replies.
/// </summary>
public sealed class TeamCopyModule : GameModule
{
    /// <summary>The goods way of a ticket purchase.</summary>
    public const int BuyCouponWay = 49;

    public const int Coupon = 102;

    /// <summary>The role parameter of the purchases made.</summary>
    public const int PurchasesParam = 16;

    public TeamCopyModule(GameWorld world)
        : base(GameModuleId.TeamCopy, world)
    {
        On(TeamCopyCommand.BuyCoupon, BuyCoupon);
        On(TeamCopyCommand.ChangeCard, r => Acknowledge(r, "the cards brought into a team copy room"));
        // the co-op hall is not served yet: no team is open to join
        On(TeamCopyCommand.GetTeamJuan, r => r.Reply(new { result = GameResult.Ok, teamCount = 0 }));
    }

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
            server.Module<RoleModule>().PushParam(player, PurchasesParam, (player.buyTeamFubenCounts + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        r.Reply(new { result = code });
    }
}
