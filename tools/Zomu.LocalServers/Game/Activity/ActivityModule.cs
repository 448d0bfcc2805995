using System.Globalization;
using System.Text.Json;

namespace Zomu.LocalServers.Game;

/// <summary>
/// The activity module, answered from the role's state: the running offers (for a role its seed marks with "offer",
/// one offer open for 27 hours from the request; none for every other role), the time-treasure event of the global
/// rules' holiday window with the role's score ranked among its server's roles that have one, and the week's three
/// boxes, each claimable once the role's week points (item 12) reach its score. Tests push offers and box changes
/// through <see cref="PushOffer"/>, <see cref="PushOfferGone"/> and <see cref="PushWeekBoxes"/>.
/// </summary>
public sealed class ActivityModule : GameModule
{
    /// <summary>The offer's <c>RandomActivityCfg</c> row and its reward.</summary>
    public const int OfferId = 1;

    public const int OfferRewardId = 1;

    /// <summary>The week points' item.</summary>
    public const int WeekPoints = 12;

    /// <summary>How many lines of the event's ranking are sent.</summary>
    public const int RankLines = 10;

    public static readonly TimeSpan OfferLength = TimeSpan.FromHours(27);

    /// <summary>The week's boxes: id, the points each needs (rising), and its <c>RewardCfg</c> contents.</summary>
    public static readonly IReadOnlyList<(int id, int score, int rewardId)> WeekBoxes = [(1, 20, 4001), (2, 50, 4002), (3, 100, 4003)];

    public ActivityModule(GameWorld world)
        : this(world, ActivityContent.Default)
    {
    }

    public ActivityModule(GameWorld world, ActivityContent content)
        : base(GameModuleId.Activity, world)
    {
        Content = content;
        On(ActivityCommand.GetActivityInfo, Info);
        On(ActivityCommand.GetTimeTreasure, TimeTreasure);
        On(ActivityCommand.WeekActive, Week);
        On(ActivityCommand.WeekBoxClaim, WeekBoxClaim);
        Packs = new PackShop(world);
        On(ActivityCommand.GetDiscountedPacks, PackList);
        On(ActivityCommand.PackCanBuy, PackCanBuy);
        On(ActivityCommand.BuyFixedGift, BuyPack);
        Pages = new CustomPages(world);
        On(ActivityCommand.CustomPageInfo, r => Pages.Request(r, Push));
        On(ActivityCommand.OnlineTime, Pages.OnlineTime);
        On(ActivityCommand.OnlineTimePack, r => Acknowledge(r, "online countdown reward"));
        Offers = new OfferShop(world);
        On(ActivityCommand.BuyOffer, BuyOffer);
        On(ActivityCommand.GetScoreReward, ScoreReward);
        Wheel = new PrizeWheel(world);
        On(ActivityCommand.RouletteState, Wheel.State);
        On(ActivityCommand.PlayRoulette, Wheel.Spin);
    }

    /// <summary>The operations prize wheel per role.</summary>
    public PrizeWheel Wheel { get; }

    /// <summary>The limited-time offers per role.</summary>
    public OfferShop Offers { get; }

    /// <summary>Diamonds left the role's bag: the debit offer is pushed once they reach its mark.</summary>
    public void Debited(GamePlayer player, long diamonds)
    {
        if (Offers.Debited(player, diamonds) is { } offer) PushOffer(player, offer.id, offer.rewardId, offer.end);
    }

    /// <summary>A bought offer is answered, then pushed as gone.</summary>
    private void BuyOffer(GameRequest r)
    {
        if (World.PlayerOf(r.Connection) is not { } player)
        {
            r.Reply(new { error = GameResult.PlayerNotFound });
            return;
        }
        var giftId = r.Int("giftId");
        var error = Offers.Buy(player, giftId);
        r.Reply(new { error });
        if (error == GameResult.Ok) PushOfferGone(player, giftId);
    }

    /// <summary>ACTIVITY 4: a score reward within the role's score, paid once.</summary>
    private void ScoreReward(GameRequest r)
    {
        if (World.PlayerOf(r.Connection) is not { } player)
        {
            r.Reply(new { result = GameResult.PlayerNotFound });
            return;
        }
        var id = r.Int("scoreRewardId");
        var row = Content.ScoreReward(id);
        var (score, claimed) = World.Store.Read(() => (player.activityScore, player.scoreRewardsClaimed.Contains(id)));
        if (row is not { } reward || claimed || score < reward.needScore)
        {
            ServerLog.Write("activity: score reward " + id.ToString(CultureInfo.InvariantCulture) + " refused to player " + player.guid.ToString(CultureInfo.InvariantCulture));
            r.Reply(new { result = GameResult.NotPossible, scoreRewardId = id });
            return;
        }
        World.Store.Update(player, p => p.scoreRewardsClaimed.Add(id));
        if (World.Server is { } server) RewardPayment.Pay(server, player, reward.rewardId, null, OfferShop.Way);
        r.Reply(new { result = GameResult.Ok, scoreRewardId = id });
    }

    /// <summary>The custom activity pages of the activity site.</summary>
    public CustomPages Pages { get; }

    /// <summary>The role entered the city: the custom pages' dots go out on a connection's first entry.</summary>
    public void EnteredCity(GamePlayer player) => Pages.EnteredCity(player, Push);

    /// <summary>Sends the custom pages' dots again, as the server does when they change.</summary>
    public void PushPageDots(GamePlayer player) => Pages.PushDots(player, Push);

    /// <summary>Restarts the exchange page for the role and says so, as an operator would.</summary>
    public void PushPageReset(GamePlayer player) => Pages.PushReset(player, Push);

    /// <summary>The discounted packs and their purchases per period.</summary>
    public PackShop Packs { get; }

    private void PackList(GameRequest r)
    {
        if (PlayerOrRefuse(r) is { } player) r.Reply(Packs.List(player));
    }

    private void PackCanBuy(GameRequest r)
    {
        if (PlayerOrRefuse(r) is not { } player) return;
        var orderId = r.Int("orderId");
        r.Reply(new { result = GameResult.Ok, orderId, code = Packs.CanBuy(player, orderId) });
    }

    /// <summary>A pack bought is answered, then its result is pushed as the pack screens expect it.</summary>
    private void BuyPack(GameRequest r)
    {
        if (World.PlayerOf(r.Connection) is not { } player)
        {
            r.Reply(new { error = GameResult.PlayerNotFound });
            return;
        }
        var error = Packs.Buy(player, r.Int("giftId"));
        r.Reply(new { error });
        if (error == GameResult.Ok) Push(r.Connection, ActivityCommand.PackPaid, "{\"result\":0}");
    }

    public ActivityContent Content { get; }

    /// <summary>This server's clock; tests set one of their own.</summary>
    public Func<DateTimeOffset> Clock { get; set; } = () => DateTimeOffset.UtcNow;

    private void Info(GameRequest r)
    {
        if (World.PlayerOf(r.Connection) is not { } player)
        {
            r.Reply(new { result = GameResult.PlayerNotFound });
            return;
        }
        var listed = Offers.Login(player, World.Store.Read(() => player.offer), OfferLength);
        r.Reply(new { result = GameResult.Ok, infoSvo = listed.Select(o => new { currRandomActivityId = o.id, currRandomActivityRewardId = o.rewardId, remainingTime = o.end }).ToArray() });
    }

    private static int Zone(GamePlayer player) =>
        double.TryParse(player.timezone, NumberStyles.Float, CultureInfo.InvariantCulture, out var hours) ? (int)hours : 0;

    private void TimeTreasure(GameRequest r)
    {
        if (World.PlayerOf(r.Connection) is not { } player)
        {
            r.Reply(new { result = GameResult.PlayerNotFound });
            return;
        }
        var zone = Zone(player);
        if (ActivityContent.Moment(Content.HolidayStart, zone) is not { } start || ActivityContent.Moment(Content.HolidayEnd, zone) is not { } end)
        {
            ServerLog.Write("game server: the time-treasure window '" + Content.HolidayStart + "' to '" + Content.HolidayEnd + "' does not read; no event");
            r.Reply(new { result = GameResult.ConfigDatabase });
            return;
        }
        var (rands, myRank, myScore, claimed) = World.Store.Read(() =>
        {
            var ranked = World.Store.Players().Where(p => p.serverId == player.serverId && p.activityScore > 0)
                .OrderByDescending(p => p.activityScore).ThenBy(p => p.guid).ToList();
            var lines = ranked.Take(RankLines).Select((p, i) => new { rank = i + 1, playerName = p.name, serverId = p.serverId, score = p.activityScore }).ToArray();
            var mine = ranked.FindIndex(p => p.guid == player.guid);
            return (lines, mine < 0 ? -1 : mine + 1, player.activityScore, player.scoreRewardsClaimed.ToArray());
        });
        r.Reply(new { result = GameResult.Ok, myScore, myRank, rands, isGetRankReward = false, getedScoreRewards = claimed, startTime = start, endTime = end });
    }

    /// <summary>The week's boxes as the role stands: 2 claimed, 1 once its points reach the box, else 0.</summary>
    public string WeekBoxesJson(GamePlayer player)
    {
        var points = World.Server?.Module<BagModule>().Bag.Count(player, WeekPoints) ?? 0;
        var claimed = World.Store.Read(() => player.weekBoxesClaimed.ToArray());
        var boxes = WeekBoxes.Select(b => new
        {
            b.id,
            b.score,
            b.rewardId,
            state = claimed.Contains(b.id) ? 2 : points >= b.score ? 1 : 0,
            error = GameResult.Ok,
        });
        return JsonSerializer.Serialize(boxes);
    }

    private void Week(GameRequest r)
    {
        if (World.PlayerOf(r.Connection) is not { } player)
        {
            r.Reply(new { result = GameResult.PlayerNotFound });
            return;
        }
        r.Reply(WeekBoxesJson(player));
    }

    private readonly object _weekGate = new();

    /// <summary>
    /// ACTIVITY 12 {weekId}: pays a claimable box and answers it claimed; a box not claimable, or one the bag cannot
    /// take, is answered with its error and nothing changes.
    /// </summary>
    private void WeekBoxClaim(GameRequest r)
    {
        if (PlayerOrRefuse(r) is not { } player) return;
        var id = r.Int("weekId");
        var bags = World.Server!.Module<BagModule>();
        lock (_weekGate)
        {
            var box = WeekBoxes.FirstOrDefault(b => b.id == id);
            var points = bags.Bag.Count(player, WeekPoints);
            var claimed = World.Store.Read(() => player.weekBoxesClaimed.Contains(id));
            if (box.id == 0 || claimed || points < box.score)
            {
                ServerLog.Write("activity: week box " + id.ToString(CultureInfo.InvariantCulture) + " is not claimable; refused");
                r.Reply(new { id, error = GameResult.NotPossible });
                return;
            }
            var items = (bags.Bag.Content.Reward(box.rewardId) ?? new List<BagDrop>()).Where(g => g.Card == 0 && g.Item != 0).Select(g => (g.Item, (long)g.Number)).ToList();
            if (bags.Bag.Change(player, items, WeekWay, out var done) is var code and not GameResult.Ok)
            {
                r.Reply(new { id, error = code });
                return;
            }
            bags.PushChanges(player, done);
            World.Store.Update(player, p => p.weekBoxesClaimed.Add(id));
            r.Reply(new { id, box.score, box.rewardId, state = 2, error = GameResult.Ok });
        }
    }

    /// <summary>The way the bag names for a week box's contents.</summary>
    public const int WeekWay = 17;

    /// <summary>
    /// The week points changed by <paramref name="before"/> to the count now held: the boxes whose score the points
    /// passed are pushed with their new state.
    /// </summary>
    public void WeekPointsMoved(GamePlayer player, long before)
    {
        var now = World.Server?.Module<BagModule>().Bag.Count(player, WeekPoints) ?? 0;
        var claimed = World.Store.Read(() => player.weekBoxesClaimed.ToArray());
        var passed = WeekBoxes.Where(b => before < b.score && now >= b.score && !claimed.Contains(b.id))
            .Select(b => new { b.id, b.score, b.rewardId, state = 1, error = GameResult.Ok }).ToList();
        if (passed.Count == 0) return;
        var json = JsonSerializer.Serialize(passed);
        foreach (var c in World.ConnectionsOf(player)) Push(c, ActivityCommand.WeekActivePushed, json);
    }

    /// <summary>Pushes a new offer to the role's open connections.</summary>
    public void PushOffer(GamePlayer player, int offerId, int rewardId, long endMs)
    {
        var json = JsonSerializer.Serialize(new { currRandomActivityId = offerId, currRandomActivityRewardId = rewardId, remainingTime = endMs });
        foreach (var c in World.ConnectionsOf(player)) Push(c, ActivityCommand.OfferPushed, json);
    }

    /// <summary>Pushes that an offer is gone.</summary>
    public void PushOfferGone(GamePlayer player, int giftId)
    {
        var json = JsonSerializer.Serialize(new { giftId });
        foreach (var c in World.ConnectionsOf(player)) Push(c, ActivityCommand.OfferGone, json);
    }

    /// <summary>Pushes the week's boxes as they now stand.</summary>
    public void PushWeekBoxes(GamePlayer player)
    {
        var json = WeekBoxesJson(player);
        foreach (var c in World.ConnectionsOf(player)) Push(c, ActivityCommand.WeekActivePushed, json);
    }
}
