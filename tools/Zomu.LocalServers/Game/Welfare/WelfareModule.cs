using System.Globalization;

namespace Zomu.LocalServers.Game;

/// <summary>
/// The welfare module: a role's top-up state (today's and the cumulative first steps; the stand-in takes no real
/// money, so nothing is topped up), the exchanges on offer with the role's uses today and its refreshes, its growth
/// fund with the purchases of the whole server, and the new player's top-up days. "Today" is the role's, on this
/// module's clock in the role's time zone.
/// </summary>
public sealed class WelfareModule : GameModule
{
    /// <summary>The new player's top-up event runs over this many login days.</summary>
    public const int NewPlayerDays = 7;

    private readonly WelfareContent _content;

    public WelfareModule(GameWorld world, WelfareContent? content = null)
        : base(GameModuleId.Welfare, world)
    {
        _content = content ?? WelfareContent.Default;
        On(WelfareCommand.ChargeInfo, ChargeInfo);
        On(WelfareCommand.ChargeReward, ChargeReward);
        On(WelfareCommand.TotalChargeReward, TotalChargeReward);
        On(WelfareCommand.ExchangeInfo, ExchangeInfo);
        On(WelfareCommand.FundInfo, FundInfo);
        On(WelfareCommand.NewPlayerCharge, NewPlayerCharge);
        On(WelfareCommand.NewPlayerChargeReward, NewPlayerChargeReward);
        On(WelfareCommand.NewPlayerTotalReward, NewPlayerTotalReward);
        On(WelfareCommand.Exchange, Exchange);
        On(WelfareCommand.RefreshExchange, RefreshExchange);
        On(WelfareCommand.PersonFundReward, PersonFundReward);
        On(WelfareCommand.ServerFundReward, ServerFundReward);
        Clock = () => World.Server?.ServerClock() ?? DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
    }

    /// <summary>The growth fund's product in the order table.</summary>
    public const int FundProduct = 203;

    /// <summary>The way the bag names for what the welfare actions pay and take.</summary>
    public const int Way = 63;

    private readonly object _gate = new();

    /// <summary>The server clock in ms; tests move it over a day.</summary>
    public Func<long> Clock { get; set; }

    /// <summary>
    /// WELFARE 1: the daily top-up counter (the client shows the day rows after it), today's top-up and its claim, and
    /// the current cumulative step with the top-up towards it and its claim.
    /// </summary>
    private void ChargeInfo(GameRequest r)
    {
        if (PlayerOrRefuse(r) is not { } player) return;
        r.Reply(World.Store.Read(() => ChargeRecord(player)));
    }

    private object ChargeRecord(GamePlayer player)
    {
        var w = player.welfare;
        return new
        {
            currCharegeId = w.chargeCounter,
            currCumulativeId = w.totalStep == 0 ? _content.TotalChargeOf(0).id : w.totalStep,
            currChargeValue = w.todayTopup,
            finishChargeNum = w.totalTopup,
            isGetDayChargeReward = w.dayChargeClaimed,
            isCurrChangId = false,
        };
    }

    /// <summary>WELFARE 2 {chargeId}: today's daily step, once, when today's top-up reaches its target.</summary>
    private void ChargeReward(GameRequest r)
    {
        if (PlayerOrRefuse(r) is not { } player) return;
        var id = r.Int("chargeId");
        lock (_gate)
        {
            var (step, topup, claimed) = World.Store.Read(() => (_content.DayChargeOf(player.welfare.chargeCounter), player.welfare.todayTopup, player.welfare.dayChargeClaimed));
            if (step.id == 0 || id != step.id || claimed || topup < step.target)
            {
                Refuse(r, "daily top-up step " + id.ToString(CultureInfo.InvariantCulture) + " is not today's, not reached or claimed", GameResult.NotPossible);
                return;
            }
            if (!PayReward(player, step.rewardId))
            {
                Refuse(r, "the bag refused daily top-up step " + id.ToString(CultureInfo.InvariantCulture), GameResult.NotPossible);
                return;
            }
            World.Store.Update(player, p => p.welfare.dayChargeClaimed = true);
        }
        r.Reply(new { result = GameResult.Ok, finishChargeNum = World.Store.Read(() => player.welfare.totalTopup) });
    }

    /// <summary>
    /// WELFARE 3 {curmulativeChargeId}: the current cumulative step once reached, then the next step from 0, as the
    /// client counts; past the last step the role stands on an id the table lacks, with nothing left to claim.
    /// </summary>
    private void TotalChargeReward(GameRequest r)
    {
        if (PlayerOrRefuse(r) is not { } player) return;
        var id = r.Int("curmulativeChargeId");
        lock (_gate)
        {
            var (step, topup) = World.Store.Read(() => (_content.TotalChargeOf(player.welfare.totalStep), player.welfare.totalTopup));
            if (step.id == 0 || id != step.id || topup < step.target)
            {
                Refuse(r, "cumulative top-up step " + id.ToString(CultureInfo.InvariantCulture) + " is not the current one or not reached", GameResult.NotPossible);
                return;
            }
            if (!PayReward(player, step.rewardId))
            {
                Refuse(r, "the bag refused cumulative top-up step " + id.ToString(CultureInfo.InvariantCulture), GameResult.NotPossible);
                return;
            }
            var steps = _content.TotalChargeSteps.ToList();
            var at = steps.FindIndex(t => t.id == step.id);
            World.Store.Update(player, p =>
            {
                p.welfare.totalStep = at + 1 < steps.Count ? steps[at + 1].id : step.id + 1;
                p.welfare.totalTopup = 0;
            });
        }
        r.Reply(new { result = GameResult.Ok });
    }

    private void ExchangeInfo(GameRequest r)
    {
        if (PlayerOrRefuse(r) is not { } player) return;
        var today = SignInModule.DayKey(player.LocalTime(Clock()));
        var reply = World.Store.Read(() =>
        {
            var welfare = player.welfare;
            var kept = welfare.day == today;
            return new
            {
                exchanges = Offer(welfare, kept),
                refeshNum = kept ? welfare.refeshNum : 0,
            };
        });
        r.Reply(reply);
    }

    private void FundInfo(GameRequest r)
    {
        if (PlayerOrRefuse(r) is not { } player) return;
        var reply = World.Store.Read(() => new
        {
            hasGetList = player.welfare.hasGetList.ToList(),
            player.welfare.isBuyFund,
            tatolBuyNum = World.Store.Players().Count(p => p.serverId == player.serverId && p.welfare?.isBuyFund == true),
            hasGetPersonList = player.welfare.hasGetPersonList.ToList(),
        });
        r.Reply(reply);
    }

    private static SevenDayContent Seven => SevenDayContent.Default;

    /// <summary>The new-player period's total top-up reward row.</summary>
    public const int NewPlayerTotalType = 1;

    /// <summary>
    /// WELFARE 12: one "id_state" per daily top-up step of the first seven days (0 not met, 1 met that day, 2
    /// claimed), what was topped up today and over the period, and the period's total step.
    /// </summary>
    private void NewPlayerCharge(GameRequest r)
    {
        if (PlayerOrRefuse(r) is not { } player) return;
        r.Reply(World.Store.Read(() =>
        {
            var day = Math.Clamp(player.cumulativeLoginDays, 1, NewPlayerDays);
            var steps = Seven.DayCharges.Where(c => c.day <= NewPlayerDays).Select(c =>
                c.id.ToString(CultureInfo.InvariantCulture) + "_" + DayChargeState(player, c).ToString(CultureInfo.InvariantCulture)).ToList();
            var total = Seven.TotalCharges.FirstOrDefault(t => t.type == NewPlayerTotalType);
            return new
            {
                currCharge = steps,
                changeCount = player.seven.totalClaimed ? 1 : 0,
                finishChargeNum = Enumerable.Range(1, NewPlayerDays).Sum(player.seven.TopupOn),
                day,
                currChargeValues = player.seven.TopupOn(day),
                leijiReward = total.id,
            };
        }));
    }

    private static int DayChargeState(GamePlayer player, (int id, int day, int rewardId, int target) step) =>
        player.seven.chargeClaimed.Contains(step.id) ? 2 : player.seven.TopupOn(step.day) >= step.target ? 1 : 0;

    /// <summary>WELFARE 13 {chargeId}: pays a daily top-up step met and not claimed.</summary>
    private void NewPlayerChargeReward(GameRequest r)
    {
        if (PlayerOrRefuse(r) is not { } player) return;
        var id = r.Int("chargeId");
        var step = Seven.DayCharges.FirstOrDefault(c => c.id == id);
        lock (_gate)
        {
            if (step.id == 0 || World.Store.Read(() => DayChargeState(player, step)) != 1)
            {
                Refuse(r, "new-player top-up step " + id.ToString(CultureInfo.InvariantCulture) + " is not met or is claimed", GameResult.NotPossible);
                return;
            }
            if (!PayReward(player, step.rewardId))
            {
                Refuse(r, "the bag refused new-player top-up step " + id.ToString(CultureInfo.InvariantCulture), GameResult.NotPossible);
                return;
            }
            World.Store.Update(player, p => p.seven.chargeClaimed.Add(id));
        }
        r.Reply(new { result = GameResult.Ok });
    }

    /// <summary>WELFARE 14 {curmulativeChargeId}: pays the period's total step once reached, once.</summary>
    private void NewPlayerTotalReward(GameRequest r)
    {
        if (PlayerOrRefuse(r) is not { } player) return;
        var id = r.Int("curmulativeChargeId");
        var total = Seven.TotalCharges.FirstOrDefault(t => t.id == id && t.type == NewPlayerTotalType);
        lock (_gate)
        {
            var (reached, claimed) = World.Store.Read(() => (Enumerable.Range(1, NewPlayerDays).Sum(player.seven.TopupOn) >= total.target, player.seven.totalClaimed));
            if (total.id == 0 || !reached || claimed)
            {
                Refuse(r, "new-player total step " + id.ToString(CultureInfo.InvariantCulture) + " is none, not reached or claimed", GameResult.NotPossible);
                return;
            }
            if (!PayReward(player, total.rewardId))
            {
                Refuse(r, "the bag refused the new-player total step", GameResult.NotPossible);
                return;
            }
            World.Store.Update(player, p => p.seven.totalClaimed = true);
        }
        r.Reply(new { result = GameResult.Ok });
    }

    private bool PayReward(GamePlayer player, int rewardId) =>
        WelfarePayment.Pay(World, player, World.Server!.Module<BagModule>().Bag.Content.Reward(rewardId) ?? new List<BagDrop>(), Way);

    /// <summary>The trades on offer today with their uses: three rows in turn by the refreshes bought.</summary>
    private List<object> Offer(GameWelfare welfare, bool kept) =>
        _content.OfferAfter(kept ? welfare.refeshNum : 0).ConvertAll(id => (object)new
        {
            exchangeId = id,
            exchangeNum = kept ? welfare.exchangeUses.Sum(u => u.exchangeId == id ? u.exchangeNum : 0) : 0,
        });

    private static void Refuse(GameRequest r, string why, int code)
    {
        ServerLog.Write("welfare: " + why + "; refused");
        r.Reply(new { result = code });
    }

    /// <summary>Starts the role's day again when it has passed: no trades used and no refresh bought.</summary>
    private static void Today(GamePlayer p, string today)
    {
        if (p.welfare.day == today) return;
        p.welfare.day = today;
        p.welfare.exchangeUses = new List<GameExchangeUse>();
        p.welfare.refeshNum = 0;
    }

    /// <summary>WELFARE 5 {exchangeId}: a listed trade with uses left while its source is held.</summary>
    private void Exchange(GameRequest r)
    {
        if (PlayerOrRefuse(r) is not { } player) return;
        var today = SignInModule.DayKey(player.LocalTime(Clock()));
        var id = r.Int("exchangeId");
        int uses;
        lock (_gate)
        {
            var (listed, used) = World.Store.Read(() =>
            {
                var kept = player.welfare.day == today;
                return (_content.OfferAfter(kept ? player.welfare.refeshNum : 0).Contains(id), kept ? player.welfare.exchangeUses.Sum(u => u.exchangeId == id ? u.exchangeNum : 0) : 0);
            });
            if (!listed || !_content.ExchangeRows.TryGetValue(id, out var row))
            {
                Refuse(r, "the exchange " + id.ToString(CultureInfo.InvariantCulture) + " is not on offer", GameResult.NotPossible);
                return;
            }
            if (used >= row.max)
            {
                Refuse(r, "the exchange " + id.ToString(CultureInfo.InvariantCulture) + " has no uses left", GameResult.NotPossible);
                return;
            }
            var bags = World.Server!.Module<BagModule>();
            if (bags.Bag.Change(player, [(row.source, -row.sourceNum), (row.target, row.targetNum)], Way, out var done) != GameResult.Ok)
            {
                Refuse(r, "the exchange " + id.ToString(CultureInfo.InvariantCulture) + " needs " + row.sourceNum.ToString(CultureInfo.InvariantCulture) + " of item " + row.source.ToString(CultureInfo.InvariantCulture), GameResult.NotPossible);
                return;
            }
            bags.PushChanges(player, done);
            World.Store.Update(player, p =>
            {
                Today(p, today);
                p.welfare.exchangeUses.Add(new GameExchangeUse { exchangeId = id, exchangeNum = 1 });
            });
            uses = used + 1;
        }
        r.Reply(new { result = GameResult.Ok, exchangeId = id, exchangeNums = uses });
    }

    /// <summary>WELFARE 6: a new set of three for the next refresh's diamonds, their uses at 0.</summary>
    private void RefreshExchange(GameRequest r)
    {
        if (PlayerOrRefuse(r) is not { } player) return;
        var today = SignInModule.DayKey(player.LocalTime(Clock()));
        object reply;
        lock (_gate)
        {
            var refreshes = World.Store.Read(() => player.welfare.day == today ? player.welfare.refeshNum : 0);
            var bags = World.Server!.Module<BagModule>();
            var price = bags.Bag.Content.Price(refreshes + 1, "exchange");
            if (!WelfarePayment.HasDiamonds(World, player, price) || bags.Bag.Change(player, [(GameGoods.Diamonds, -price)], Way, out var done) != GameResult.Ok)
            {
                Refuse(r, "the refresh needs " + price.ToString(CultureInfo.InvariantCulture) + " diamonds", GameResult.DiamondsShort);
                return;
            }
            bags.PushChanges(player, done);
            World.Store.Update(player, p =>
            {
                Today(p, today);
                p.welfare.refeshNum = refreshes + 1;
                p.welfare.exchangeUses = new List<GameExchangeUse>();
            });
            reply = new { result = GameResult.Ok, exchanges = _content.OfferAfter(refreshes + 1).ConvertAll(id => new { exchangeId = id, exchangeNum = 0 }), refeshNum = refreshes + 1 };
        }
        r.Reply(reply);
    }

    /// <summary>WELFARE 9 {perFundId}: an owner's unclaimed level reward within its level.</summary>
    private void PersonFundReward(GameRequest r)
    {
        if (PlayerOrRefuse(r) is not { } player) return;
        var id = r.Int("perFundId");
        lock (_gate)
        {
            var step = _content.PersonFunds.FirstOrDefault(f => f.id == id);
            var (owned, claimed, level) = World.Store.Read(() => (player.welfare.isBuyFund, player.welfare.hasGetList.Contains(id), player.level));
            if (step.id == 0 || !owned || claimed || level < step.needLv)
            {
                Refuse(r, "the fund's level reward " + id.ToString(CultureInfo.InvariantCulture) + " cannot be claimed", GameResult.NotPossible);
                return;
            }
            WelfarePayment.Pay(World, player, [new BagDrop(GameGoods.Diamonds, 0, 0, step.diamonds)], Way);
            World.Store.Update(player, p => p.welfare.hasGetList.Add(id));
        }
        r.Reply(new { result = GameResult.Ok, hasGetList = World.Store.Read(() => player.welfare.hasGetList.ToList()) });
    }

    /// <summary>The roles of a server that bought the fund.</summary>
    public int Buyers(int serverId) => World.Store.Read(() => World.Store.Players().Count(p => p.serverId == serverId && p.welfare?.isBuyFund == true));

    /// <summary>WELFARE 10 {serFundId}: the next server-wide step once the server's buyers reach it.</summary>
    private void ServerFundReward(GameRequest r)
    {
        if (PlayerOrRefuse(r) is not { } player) return;
        var id = r.Int("serFundId");
        lock (_gate)
        {
            var (owned, claimed) = World.Store.Read(() => (player.welfare.isBuyFund, player.welfare.hasGetPersonList.ToList()));
            var next = claimed.Count == 0 ? _content.ServerFunds.FirstOrDefault().id : claimed[^1] + 1;
            var step = _content.ServerFunds.FirstOrDefault(f => f.id == id);
            if (step.id == 0 || !owned || id != next || Buyers(player.serverId) < step.target)
            {
                Refuse(r, "the server-wide fund step " + id.ToString(CultureInfo.InvariantCulture) + " cannot be claimed", GameResult.NotPossible);
                return;
            }
            if (World.Server!.Module<BagModule>().Bag.Content.Reward(step.rewardId) is not { } drops)
            {
                Refuse(r, "the server-wide fund step " + id.ToString(CultureInfo.InvariantCulture) + " names no reward row", GameResult.ConfigDatabase);
                return;
            }
            WelfarePayment.Pay(World, player, drops, Way);
            World.Store.Update(player, p => p.welfare.hasGetPersonList.Add(id));
        }
        r.Reply(new { result = GameResult.Ok, hasGetSerList = World.Store.Read(() => player.welfare.hasGetPersonList.ToList()) });
    }

    /// <summary>
    /// The fund bought with the wallet: owned once (a second purchase is refused before anything is taken), answered
    /// on the activity module with the bare result.
    /// </summary>
    public bool IsFundBought(GamePlayer player) => World.Store.Read(() => player.welfare.isBuyFund);

    public void FundBought(GamePlayer player, GameConnection connection)
    {
        World.Store.Update(player, p => p.welfare.isBuyFund = true);
        connection.Push((int)GameModuleId.Activity, 9, "0");
    }
}
