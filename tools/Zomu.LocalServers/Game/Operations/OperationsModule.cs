using System.Text.Json;

namespace Zomu.LocalServers.Game;

/// <summary>
/// The operations activity module: the month cards' state, which the battle's skip reads; the cumulative top-up (1)
/// and spending (2) steps, the festival offers (3) and the collect exchanges (4) of a role's <see cref="GameOperations"/>.
/// An activity runs while its row is shown and the world's clock lies strictly inside its dates. A claim, purchase or
/// exchange pushes its bag changes before its reply; a refusal is a non-zero code and changes nothing. Once a role has
/// asked for the activities, every signed-in role is told at each date where one of them opens or closes.
/// </summary>
public sealed class OperationsModule : GameModule
{
    public const int TopupActivity = 1;
    public const int CostActivity = 2;
    public const int BuyActivity = 3;
    public const int CollectActivity = 4;

    /// <summary>The way the bag names for what these activities give and take.</summary>
    public const int Way = 60;

    /// <summary>The longest a wait for the next date may be; the clock's timers take no longer, so a far date is reached in steps.</summary>
    public static readonly TimeSpan LongestWait = TimeSpan.FromDays(20);

    private readonly OperationsContent _content;
    private readonly object _gate = new();
    private readonly Dictionary<int, bool> _announced = new();
    private IDisposable? _edgeTimer;

    public OperationsModule(GameWorld world, OperationsContent? content = null)
        : base(GameModuleId.Operate, world)
    {
        _content = content ?? OperationsContent.Default;
        On(OperationsCommand.MonthCard, MonthCard);
        On(OperationsCommand.CumulativeInfo, CumulativeInfo);
        On(OperationsCommand.FestivalInfo, FestivalInfo);
        On(OperationsCommand.CumulativeReward, CumulativeReward);
        On(OperationsCommand.FestivalBuy, FestivalBuy);
        On(OperationsCommand.CollectCounts, CollectCounts);
        On(OperationsCommand.CollectExchange, CollectExchange);
        On(OperationsCommand.CardReward, CardReward);
        On(OperationsCommand.SevenDays, SevenDays);
        On(OperationsCommand.SevenDayReward, SevenDayReward);
        On(OperationsCommand.SevenDiscounts, SevenDiscounts);
        On(OperationsCommand.SevenDiscountBuy, SevenDiscountBuy);
        On(OperationsCommand.RedeemCode, RedeemCode);
        On(OperationsCommand.FestivalLogin, FestivalLogin);
        On(OperationsCommand.FestivalLoginDay, FestivalLoginDay);
        On(OperationsCommand.InviteInfo, InviteInfo);
        On(OperationsCommand.InviteReward, InviteReward);
    }

    /// <summary>The festival login activity.</summary>
    public const int FestivalLoginActivity = 6;

    /// <summary>OPERACTIVITIES 10 {code}: a gift code of the seed's list, once per role; any other text, an empty one too, is refused.</summary>
    private void RedeemCode(GameRequest r)
    {
        if (PlayerOrRefuse(r) is not { } player) return;
        var code = r.Str("code");
        var listed = World.Seed.RedeemCodes.FirstOrDefault(c => c.Code == code);
        lock (_gate)
        {
            if (listed == null)
            {
                Refuse(r, GameResult.CodeInvalid, "the gift code is not one of the list");
                return;
            }
            if (World.Store.Read(() => player.operate.usedCodes.Contains(code)))
            {
                Refuse(r, GameResult.NotPossible, "the gift code was redeemed by this role before");
                return;
            }
            if (World.Server!.Module<BagModule>().Bag.Content.Reward(listed.RewardId) is not { } drops || !WelfarePayment.Pay(World, player, drops, Way))
            {
                Refuse(r, GameResult.ConfigDatabase, "the gift code's reward " + listed.RewardId + " cannot be paid");
                return;
            }
            World.Store.Update(player, p => p.operate.usedCodes.Add(code));
        }
        r.Reply(new { result = GameResult.Ok });
    }

    /// <summary>A festival day's state: 1 reached and not claimed, 2 claimed, 0 not reached yet.</summary>
    private static int DayState(GamePlayer player, int day) =>
        player.operate.festivalClaimed.Contains(day) ? 2 : day <= player.operate.festivalDays ? 1 : 0;

    /// <summary>OPERACTIVITIES 11 {activityId}: one entry per login day of the activity, in table order, while it runs.</summary>
    private void FestivalLogin(GameRequest r)
    {
        if (PlayerOrRefuse(r) is not { } player) return;
        var id = r.Int("activityId");
        if (!_content.Runs(id, NowMs))
        {
            RefuseError(r, GameResult.NotPossible, "festival login " + id + " is not running");
            return;
        }
        r.Reply(World.Store.Read(() => new
        {
            error = GameResult.Ok,
            activityLogin = _content.LoginDays.Where(d => d.ActivityId == id).Select(d => new { id = d.Id, state = DayState(player, d.Id) }).ToList(),
        }));
    }

    /// <summary>OPERACTIVITIES 12 {activityId, day}: pays a reached, unclaimed day of the activity.</summary>
    private void FestivalLoginDay(GameRequest r)
    {
        if (PlayerOrRefuse(r) is not { } player) return;
        var id = r.Int("activityId");
        var day = r.Int("day");
        lock (_gate)
        {
            var row = _content.LoginDays.FirstOrDefault(d => d.Id == day && d.ActivityId == id);
            if (row == null || !_content.Runs(id, NowMs) || World.Store.Read(() => DayState(player, day)) != 1)
            {
                RefuseError(r, GameResult.NotPossible, "festival day " + day + " of activity " + id + " is none, not reached or claimed");
                return;
            }
            if (Pay(player, row.Gives.Select(g => (g.id, (long)g.count)).ToList()) is var code and not GameResult.Ok)
            {
                RefuseError(r, code, "the bag refused festival day " + day);
                return;
            }
            World.Store.Update(player, p => p.operate.festivalClaimed.Add(day));
        }
        r.Reply(new { error = GameResult.Ok, activityLogin = new { id = day, state = 2 } });
    }

    /// <summary>The roles of the world invited with the role's code.</summary>
    private List<GamePlayer> InvitedBy(GamePlayer player) =>
        player.code.Length == 0 ? [] : World.Store.Players().Where(p => p.operate?.invitedWith == player.code && !ReferenceEquals(p, player)).ToList();

    /// <summary>One entry per invitation task: the invited roles that reach its level or VIP level, and its state.</summary>
    private object InviteRecord(GamePlayer player) => World.Store.Read(() =>
    {
        var invited = InvitedBy(player);
        return new
        {
            result = GameResult.Ok,
            fill_code = player.operate.invitedWith,
            invitationSVo = _content.Invites.Select(t =>
            {
                var count = invited.Count(p => t.vipLv > 0 ? p.vipLevel >= t.vipLv : p.level >= t.level);
                var state = player.operate.inviteClaimed.Contains(t.id) ? 2 : count >= t.count ? 1 : 0;
                return new { t.id, invite_count = count, t.level, state, vip = t.vipLv };
            }).ToList(),
        };
    });

    /// <summary>OPERACTIVITIES 16: the invitation tasks with their progress.</summary>
    private void InviteInfo(GameRequest r)
    {
        if (PlayerOrRefuse(r) is not { } player) return;
        r.Reply(InviteRecord(player));
    }

    /// <summary>OPERACTIVITIES 17 {id}: pays a claimable invitation task, then answers the tasks again.</summary>
    private void InviteReward(GameRequest r)
    {
        if (PlayerOrRefuse(r) is not { } player) return;
        var id = r.Int("id");
        lock (_gate)
        {
            var task = _content.Invites.FirstOrDefault(t => t.id == id);
            var claimable = task.id != 0 && World.Store.Read(() =>
                !player.operate.inviteClaimed.Contains(id) && InvitedBy(player).Count(p => task.vipLv > 0 ? p.vipLevel >= task.vipLv : p.level >= task.level) >= task.count);
            if (!claimable)
            {
                Refuse(r, GameResult.NotPossible, "invitation task " + id + " is none, not done or claimed");
                return;
            }
            if (Pay(player, task.rewards.ConvertAll(g => (g.id, (long)g.count))) is var code and not GameResult.Ok)
            {
                Refuse(r, code, "the bag refused invitation task " + id);
                return;
            }
            World.Store.Update(player, p => p.operate.inviteClaimed.Add(id));
        }
        r.Reply(InviteRecord(player));
    }

    /// <summary>The seven-day event runs over this many login days.</summary>
    public const int SevenDaysLong = 7;

    private static SevenDayContent Seven => SevenDayContent.Default;

    private static int LoginDays(GamePlayer player) => Math.Clamp(player.cumulativeLoginDays, 0, SevenDaysLong);

    /// <summary>OPERACTIVITIES 2: the login days so far and each day's state, 0 not reached, 1 to claim, 2 claimed.</summary>
    private void SevenDays(GameRequest r)
    {
        if (PlayerOrRefuse(r) is not { } player) return;
        r.Reply(World.Store.Read(() =>
        {
            var done = LoginDays(player);
            var days = Enumerable.Range(1, SevenDaysLong).Select(d =>
                d.ToString(System.Globalization.CultureInfo.InvariantCulture) + "_" + (d > done ? 0 : player.seven.claimedDays.Contains(d) ? 2 : 1).ToString(System.Globalization.CultureInfo.InvariantCulture)).ToList();
            return new { currFinishDays = done, hasNotGetReward = days, isGetSevenReward = player.seven.finalTaken };
        }));
    }

    /// <summary>OPERACTIVITIES 6 {type, day}: type 0 pays a reached, unclaimed day; type 1 the reward of all seven, once they are done.</summary>
    private void SevenDayReward(GameRequest r)
    {
        if (PlayerOrRefuse(r) is not { } player) return;
        var type = r.Int("type");
        var day = r.Int("day");
        lock (_gate)
        {
            var (done, claimed, final) = World.Store.Read(() => (LoginDays(player), player.seven.claimedDays.Contains(day), player.seven.finalTaken));
            List<BagDrop>? gives = type switch
            {
                0 when day >= 1 && day <= done && !claimed => Seven.DayRewards.GetValueOrDefault(day),
                1 when done == SevenDaysLong && !final => Seven.FinalReward,
                _ => null,
            };
            if (gives == null)
            {
                Refuse(r, GameResult.NotPossible, "seven-day reward " + type + "/" + day + " is not due or is claimed");
                return;
            }
            if (!WelfarePayment.Pay(World, player, gives, Way))
            {
                Refuse(r, GameResult.NotPossible, "the bag refused the seven-day reward " + type + "/" + day);
                return;
            }
            World.Store.Update(player, p =>
            {
                if (type == 0) p.seven.claimedDays.Add(day);
                else p.seven.finalTaken = true;
            });
            r.Reply(new { result = GameResult.Ok, loginDay = done });
        }
    }

    /// <summary>OPERACTIVITIES 18: how often each discount offer was bought.</summary>
    private void SevenDiscounts(GameRequest r)
    {
        if (PlayerOrRefuse(r) is not { } player) return;
        r.Reply(new { list = OffersOf(player) });
    }

    private List<GameCollectCount> OffersOf(GamePlayer player) =>
        World.Store.Read(() => player.seven.offers.ConvertAll(c => new GameCollectCount { id = c.id, count = c.count }));

    /// <summary>OPERACTIVITIES 19 {id}: sells an offer of a reached day below its limit, for its diamonds.</summary>
    private void SevenDiscountBuy(GameRequest r)
    {
        if (PlayerOrRefuse(r) is not { } player) return;
        var id = r.Int("id");
        if (Seven.Offers.FirstOrDefault(o => o.id == id) is not { id: not 0 } offer)
        {
            Refuse(r, GameResult.DataId, "seven-day offer " + id + " is none");
            return;
        }
        lock (_gate)
        {
            var (done, bought) = World.Store.Read(() => (LoginDays(player), player.seven.offers.Find(o => o.id == id)?.count ?? 0));
            if (offer.day > done || bought >= offer.limit)
            {
                Refuse(r, GameResult.NotPossible, "seven-day offer " + id + (bought >= offer.limit ? " is sold out" : " is of a day not reached"));
                return;
            }
            var change = new List<(int id, long delta)> { (GameGoods.Diamonds, -offer.price) };
            var bags = World.Server!.Module<BagModule>();
            change.AddRange((bags.Bag.Content.Reward(offer.rewardId) ?? new List<BagDrop>()).Where(g => g.Card == 0 && g.Item != 0).Select(g => (g.Item, (long)g.Number)));
            if (Pay(player, change) is var code and not GameResult.Ok)
            {
                r.Reply(new { result = code });
                return;
            }
            World.Store.Update(player, p =>
            {
                if (p.seven.offers.Find(o => o.id == id) is { } entry) entry.count++;
                else p.seven.offers.Add(new GameCollectCount { id = id, count = 1 });
            });
            r.Reply(new { result = GameResult.Ok, operaSVo = new { id, count = bought + 1 } });
        }
    }

    private long NowMs => World.Battles.Clock.NowMs;

    /// <summary>Whether an activity runs now on the world's clock.</summary>
    public bool Runs(int activityId) => _content.Runs(activityId, NowMs);

    /// <summary>A top-up granted: its diamonds count for the cumulative top-up.</summary>
    public void AddTopup(GamePlayer player, int diamonds)
    {
        if (diamonds > 0) World.Store.Update(player, p => p.operate.topup += diamonds);
    }

    /// <summary>The role's date on the world's clock.</summary>
    private string Today(GamePlayer player) => SignInModule.DayKey(player.LocalTime(NowMs));

    /// <summary>OPERACTIVITIES 3: the cards the role owns and whether today's claims are made.</summary>
    private void MonthCard(GameRequest r)
    {
        if (World.PlayerOf(r.Connection) is not { } player)
        {
            r.Reply(new { result = GameResult.PlayerNotFound });
            return;
        }
        var today = Today(player);
        r.Reply(World.Store.Read(() => new
        {
            result = GameResult.Ok,
            isBuyedMonthCard = player.monthCard,
            isBuyedExtremeCard = player.welfare.superCard,
            isMonthDayGeted = player.welfare.monthCardDay == today,
            isExtremeDayGeted = player.welfare.superCardDay == today,
            currMonthGetedNum = player.welfare.monthCardClaims,
            currExtremeGetedNum = 0,
        }));
    }

    /// <summary>OPERACTIVITIES 8 {getType}: an owned card's daily diamonds (0 the month card, 1 the super card), once a day.</summary>
    private void CardReward(GameRequest r)
    {
        if (World.PlayerOf(r.Connection) is not { } player)
        {
            r.Reply(new { result = GameResult.PlayerNotFound });
            return;
        }
        var type = r.Int("getType");
        var today = Today(player);
        var daily = WelfareContent.Default.CardDaily;
        lock (_gate)
        {
            var (owned, claimedDay) = World.Store.Read(() => type == 0 ? (player.monthCard, player.welfare.monthCardDay) : (player.welfare.superCard, player.welfare.superCardDay));
            if (type is not (0 or 1) || !owned || claimedDay == today)
            {
                ServerLog.Write("operations: card " + type.ToString(System.Globalization.CultureInfo.InvariantCulture) + " is not owned or claimed today; refused");
                r.Reply(new { result = GameResult.NotPossible });
                return;
            }
            WelfarePayment.Pay(World, player, [new BagDrop(GameGoods.Diamonds, 0, 0, type == 0 ? daily.month : daily.super)], Way);
            World.Store.Update(player, p =>
            {
                if (type == 1)
                {
                    p.welfare.superCardDay = today;
                    return;
                }
                p.welfare.monthCardDay = today;
                p.welfare.monthCardClaims++;
            });
        }
        r.Reply(new { result = GameResult.Ok });
    }

    /// <summary>A card bought with the wallet: the role owns it and its connections are told.</summary>
    public void CardBought(GamePlayer player, bool super)
    {
        World.Store.Update(player, p =>
        {
            if (super) p.welfare.superCard = true;
            else p.monthCard = true;
        });
        var json = JsonSerializer.Serialize(World.Store.Read(() => new { isBuyedMonthCard = player.monthCard, isBuyedExtremeCard = player.welfare.superCard }), LocalGameServer.JsonOptions);
        foreach (var c in World.ConnectionsOf(player)) Push(c, OperationsCommand.PushCardBought, json);
    }

    private void CumulativeInfo(GameRequest r)
    {
        if (PlayerOrRefuse(r) is not { } player) return;
        var id = r.Int("activityId");
        if (id is not (TopupActivity or CostActivity))
        {
            Refuse(r, GameResult.DataId, "cumulative info for activity " + id + ", which is none of the cumulative ones");
            return;
        }
        WatchEdges();
        r.Reply(CumulativeRecord(player, id));
    }

    private object CumulativeRecord(GamePlayer player, int id) => World.Store.Read(() => new
    {
        activityId = id,
        openInfoVos = new { activityId = id, isOpen = Runs(id) },
        currValue = Amount(player, id),
        hasGetRewardList = ClaimedOf(player, id),
    });

    private void FestivalInfo(GameRequest r)
    {
        if (PlayerOrRefuse(r) is not { } player) return;
        var id = r.Int("activityId");
        if (id is not (BuyActivity or CollectActivity))
        {
            Refuse(r, GameResult.DataId, "festival info for activity " + id + ", which is none of the festival ones");
            return;
        }
        WatchEdges();
        var done = World.Store.Read(() => id == BuyActivity ? player.operate.bought.ToList() : []);
        r.Reply(new { activityId = id, openInfoVos = new { activityId = id, isOpen = Runs(id) }, buyActivityHasGeted = done });
    }

    /// <summary>Pays an unclaimed step of a running cumulative activity whose amount the role has reached.</summary>
    private void CumulativeReward(GameRequest r)
    {
        if (RunningRow(r, _content.Steps, "cumulative step") is not var (player, step)) return;
        var id = step.ActivityId;
        var stepId = step.Id;
        lock (_gate)
        {
            var (claimed, reached) = World.Store.Read(() => (player.operate.claimed.Contains(stepId), Amount(player, id) >= step.Amount));
            if (claimed || !reached)
            {
                Refuse(r, GameResult.NotPossible, "cumulative step " + stepId + (claimed ? " is claimed already" : " is not reached yet"));
                return;
            }
            if (Pay(player, step.Gives.Select(g => (g.id, (long)g.count)).ToList()) is var code and not GameResult.Ok)
            {
                r.Reply(new { result = code });
                return;
            }
            World.Store.Update(player, p => p.operate.claimed.Add(stepId));
        }
        r.Reply(new { result = GameResult.Ok, hasGetRewardList = World.Store.Read(() => ClaimedOf(player, id)) });
    }

    /// <summary>Sells a festival offer once, at its price, while the festival buy runs.</summary>
    private void FestivalBuy(GameRequest r)
    {
        if (RunningRow(r, _content.Offers, "festival offer") is not var (player, offer)) return;
        var offerId = offer.Id;
        lock (_gate)
        {
            if (World.Store.Read(() => player.operate.bought.Contains(offerId)))
            {
                Refuse(r, GameResult.NotPossible, "festival offer " + offerId + " is bought already");
                return;
            }
            var change = new List<(int id, long delta)> { (GameGoods.Diamonds, -offer.Amount) };
            change.AddRange(offer.Gives.Select(g => (g.id, (long)g.count)));
            if (Pay(player, change) is var code and not GameResult.Ok)
            {
                r.Reply(new { result = code });
                return;
            }
            World.Store.Update(player, p => p.operate.bought.Add(offerId));
        }
        r.Reply(new { result = GameResult.Ok, buyActivityHasGeted = World.Store.Read(() => player.operate.bought.ToList()) });
    }

    private void CollectCounts(GameRequest r)
    {
        if (PlayerOrRefuse(r) is not { } player) return;
        var id = r.Int("activityId");
        if (id != CollectActivity)
        {
            Refuse(r, GameResult.DataId, "collect counts for activity " + id + ", which is not the collect one");
            return;
        }
        r.Reply(new { result = GameResult.Ok, OperaThree = Counts(player) });
    }

    /// <summary>Exchanges a collect row while the collect runs and the row has uses left, taking the items it names.</summary>
    private void CollectExchange(GameRequest r)
    {
        if (RunningRow(r, _content.Collects, "collect row") is not var (player, row)) return;
        var rowId = row.Id;
        lock (_gate)
        {
            if (World.Store.Read(() => player.operate.CountOf(rowId)) >= row.Times)
            {
                Refuse(r, GameResult.NotPossible, "collect row " + rowId + " has no exchanges left");
                return;
            }
            var change = row.Takes.Select(t => (t.id, -(long)t.count)).ToList();
            change.AddRange(row.Gives.Select(g => (g.id, (long)g.count)));
            if (Pay(player, change) is var code and not GameResult.Ok)
            {
                r.Reply(new { result = code });
                return;
            }
            World.Store.Update(player, p =>
            {
                if (p.operate.collect.Find(c => c.id == rowId) is { } entry) entry.count++;
                else p.operate.collect.Add(new GameCollectCount { id = rowId, count = 1 });
            });
        }
        r.Reply(new { result = GameResult.Ok, OperaThree = Counts(player) });
    }

    /// <summary>
    /// The role and the row the request names (its "activityId" and "id") while that activity runs; otherwise the
    /// request is refused (an unknown row with 471, an activity that does not run with 472) and there is none.
    /// </summary>
    private (GamePlayer player, OperationsRow row)? RunningRow(GameRequest r, IReadOnlyList<OperationsRow> rows, string kind)
    {
        if (PlayerOrRefuse(r) is not { } player) return null;
        var id = r.Int("activityId");
        var rowId = r.Int("id");
        if (rows.FirstOrDefault(x => x.Id == rowId && x.ActivityId == id) is not { } row)
        {
            Refuse(r, GameResult.DataId, kind + " " + rowId + " is none of activity " + id);
            return null;
        }
        if (!Runs(id))
        {
            Refuse(r, GameResult.NotPossible, "activity " + id + " does not run");
            return null;
        }
        return (player, row);
    }

    private List<GameCollectCount> Counts(GamePlayer player) =>
        World.Store.Read(() => player.operate.collect.ConvertAll(c => new GameCollectCount { id = c.id, count = c.count }));

    private int Amount(GamePlayer player, int id) => id == TopupActivity ? player.operate.topup : player.operate.spent;

    private List<int> ClaimedOf(GamePlayer player, int id)
    {
        var steps = _content.Steps.Where(s => s.ActivityId == id).Select(s => s.Id).ToHashSet();
        return player.operate.claimed.Where(steps.Contains).ToList();
    }

    /// <summary>The bag change whole, its counts pushed; or the shortage's code with nothing changed.</summary>
    private int Pay(GamePlayer player, List<(int id, long delta)> change)
    {
        var bags = World.Server!.Module<BagModule>();
        var code = bags.Bag.Change(player, change, Way, out var done);
        if (code == GameResult.Ok) bags.PushChanges(player, done);
        return code;
    }

    private static void Refuse(GameRequest r, int code, string why)
    {
        ServerLog.Write("operations: " + why + "; refused");
        r.Reply(new { result = code });
    }

    /// <summary>The festival login replies carry their code as "error".</summary>
    private static void RefuseError(GameRequest r, int code, string why)
    {
        ServerLog.Write("operations: " + why + "; refused");
        r.Reply(new { error = code });
    }

    /// <summary>Starts the look at the activities' dates once a role first asks for them.</summary>
    private void WatchEdges()
    {
        lock (_gate)
        {
            if (_edgeTimer != null) return;
            var now = NowMs;
            foreach (var id in OperationsContent.Followed) _announced[id] = _content.Runs(id, now);
            _edgeTimer = NextEdgeTimer(now);
        }
    }

    private IDisposable? NextEdgeTimer(long now)
    {
        if (_content.NextEdge(now) is not { } edge) return null;
        // the state changes just past the date, as a window is open strictly inside its dates
        var wait = TimeSpan.FromMilliseconds(edge + 1 - now);
        return World.Battles.Clock.After(wait < LongestWait ? wait : LongestWait, OnEdge);
    }

    /// <summary>At a date: each followed activity whose state changed is pushed to every signed-in role.</summary>
    private void OnEdge()
    {
        var changed = new List<(int id, bool open)>();
        lock (_gate)
        {
            var now = NowMs;
            foreach (var id in OperationsContent.Followed)
            {
                var open = _content.Runs(id, now);
                if (_announced.TryGetValue(id, out var was) && was == open) continue;
                _announced[id] = open;
                changed.Add((id, open));
            }
            _edgeTimer = NextEdgeTimer(now);
        }
        if (changed.Count == 0 || World.Server is not { } server) return;
        foreach (var c in server.Connections)
        {
            if (World.PlayerOf(c) is null) continue;
            foreach (var (id, open) in changed)
            {
                Push(c, OperationsCommand.PushActivityStatus, JsonSerializer.Serialize(new { activityId = id, isOpen = open }, LocalGameServer.JsonOptions));
            }
        }
    }
}
