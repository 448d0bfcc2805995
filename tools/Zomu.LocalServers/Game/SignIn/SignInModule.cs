using System.Globalization;

namespace Zomu.LocalServers.Game;

/// <summary>
/// The sign-in module: a role's daily sign-in (today's calendar row, the next cumulative reward, the slots it signed
/// today and the days signed in all), its first top-up offer (each step claimed, reached by the role's real-money
/// top-ups, or not yet) and its month calendar (the signs of this month; odd months number their days from 1, even
/// ones from 101). "Today" and "this month" are the role's, on this module's clock in the role's time zone.
/// </summary>
public sealed class SignInModule : GameModule
{
    private readonly WelfareContent _content;
    private readonly object _claimGate = new();

    public SignInModule(GameWorld world, WelfareContent? content = null)
        : base(GameModuleId.Qiandao, world)
    {
        _content = content ?? WelfareContent.Default;
        On(SignInCommand.SignInfo, SignInfo);
        On(SignInCommand.FirstChargeStatus, FirstCharge);
        On(SignInCommand.MonthSignInfo, MonthSign);
        On(SignInCommand.FirstChargeReward, FirstChargeReward);
        On(SignInCommand.Sign, Sign);
        On(SignInCommand.BackSign, BackSign);
        On(SignInCommand.TotalReward, TotalReward);
        On(SignInCommand.MonthSign, SignMonthDay);
        On(SignInCommand.MonthBackSign, MakeUpMonthDay);
        On(SignInCommand.MonthReward, MonthReward);
        Clock = () => World.Server?.ServerClock() ?? DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
    }

    /// <summary>The way the bag names for what the sign-ins pay and charge.</summary>
    public const int SignWay = 62;

    /// <summary>The way the bag names for the first top-up's rewards.</summary>
    public const int FirstChargeWay = 61;

    /// <summary>The server clock in ms; tests move it over a day or a month.</summary>
    public Func<long> Clock { get; set; }

    /// <summary>The month calendar's type of a month: 1 for an odd month, 2 for an even one.</summary>
    public static int MonthType(int month) => month % 2 == 1 ? 1 : 2;

    public static string DayKey(DateTime time) => time.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    public static string MonthKey(DateTime time) => time.ToString("yyyy-MM", CultureInfo.InvariantCulture);

    private void SignInfo(GameRequest r)
    {
        if (PlayerOrRefuse(r) is not { } player) return;
        var now = player.LocalTime(Clock());
        var reply = World.Store.Read(() =>
        {
            var sign = player.signIn;
            var slots = sign.day == DayKey(now) ? sign.slots : [];
            return new
            {
                currQiandaoId = DayNumber(sign, now),
                currLeijiQiandaoId = sign.totalSignId != 0 ? sign.totalSignId : _content.NextTotalSign(sign.totalNum),
                firstIsRevive = slots.Contains(1),
                twoIsRevive = slots.Contains(2),
                threeIsRevive = slots.Contains(3),
                sign.totalNum,
            };
        });
        r.Reply(reply);
    }

    private void FirstCharge(GameRequest r)
    {
        if (PlayerOrRefuse(r) is not { } player) return;
        var reply = World.Store.Read(() => new
        {
            payNum = player.realMoneyPurchases,
            charge = _content.FirstCharges.Select(step => new
            {
                step.id,
                status = player.signIn.firstChargeClaimed.Contains(step.id) ? 1 : player.realMoneyPurchases >= step.count ? 0 : -1,
            }).ToList(),
        });
        r.Reply(reply);
    }

    /// <summary>
    /// Pays the first step waiting to be claimed (reached by the role's top-ups, not claimed yet) with its reward row,
    /// pushing the bag changes first, and marks it claimed; with none waiting, or a step without its reward row, it is
    /// refused and nothing changes.
    /// </summary>
    private void FirstChargeReward(GameRequest r)
    {
        if (PlayerOrRefuse(r) is not { } player) return;
        lock (_claimGate)
        {
            var step = World.Store.Read(() => _content.FirstCharges.FirstOrDefault(s => !player.signIn.firstChargeClaimed.Contains(s.id) && player.realMoneyPurchases >= s.count));
            if (step.id == 0)
            {
                ServerLog.Write("sign-in: no first top-up step of player " + player.guid.ToString(CultureInfo.InvariantCulture) + " waits to be claimed; refused");
                r.Reply(new { result = GameResult.NotPossible });
                return;
            }
            var bags = World.Server!.Module<BagModule>();
            if (!_content.FirstChargeRewards.TryGetValue(step.id, out var rewardId) || bags.Bag.Content.Reward(rewardId) is not { } drops)
            {
                ServerLog.Write("sign-in: first top-up step " + step.id.ToString(CultureInfo.InvariantCulture) + " names no reward row; refused");
                r.Reply(new { result = GameResult.ConfigDatabase });
                return;
            }
            var goods = drops.Where(d => d.Card == 0 && d.Item != 0).Select(d => (d.Item, (long)d.Number)).ToList();
            var code = bags.Bag.Change(player, goods, FirstChargeWay, out var done);
            if (code != GameResult.Ok)
            {
                r.Reply(new { result = code });
                return;
            }
            bags.PushChanges(player, done);
            foreach (var card in drops.Where(d => d.Card != 0)) World.Server.Module<CardModule>().GiveCard(player, card.Card, 1, card.Star, FirstChargeWay);
            World.Store.Update(player, p => p.signIn.firstChargeClaimed.Add(step.id));
        }
        r.Reply(new { result = GameResult.Ok });
    }

    private void MonthSign(GameRequest r)
    {
        if (PlayerOrRefuse(r) is not { } player) return;
        var now = player.LocalTime(Clock());
        var reply = World.Store.Read(() =>
        {
            var sign = player.signIn;
            var thisMonth = sign.month == MonthKey(now);
            return new
            {
                monthSign = thisMonth ? sign.monthSigns.ToList() : [],
                monthBuQian = thisMonth ? sign.monthBuQian : 0,
                isMonthReward = MonthRewardState(sign, now),
                danShuang = MonthType(now.Month),
            };
        });
        r.Reply(reply);
    }

    /// <summary>The running sign-in day number today: the kept one risen by the days since, else the day of the month.</summary>
    public static int DayNumber(GameSignIn sign, DateTime now)
    {
        if (sign.signDay <= 0 || !DateTime.TryParseExact(sign.signDayFrom, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var from)) return WelfareContent.Default.SignDayOf(now.Day);
        return sign.signDay + Math.Max(0, (now.Date - from.Date).Days);
    }

    /// <summary>The slot open at an hour: 1 from 06:00, 2 from 12:00, 3 from 21:00; 0 before.</summary>
    public static int SlotAt(int hour) => hour >= 21 ? 3 : hour >= 12 ? 2 : hour >= 6 ? 1 : 0;

    private static void Refuse(GameRequest r, string why, int code)
    {
        ServerLog.Write("sign-in: " + why + "; refused");
        r.Reply(new { result = code });
    }

    /// <summary>Today's signed slots, a passed day counting none.</summary>
    private static List<int> Slots(GameSignIn sign, DateTime now) => sign.day == DayKey(now) ? sign.slots : [];

    /// <summary>Pays a slot's drop group of today's calendar row and marks the slot, charging a make-up's diamonds.</summary>
    private bool PaySlot(GameRequest r, GamePlayer player, DateTime now, int slot, int price)
    {
        var row = _content.SignRowOf(World.Store.Read(() => DayNumber(player.signIn, now)));
        if (!_content.SignDrops.TryGetValue(row, out var groups))
        {
            Refuse(r, "today's calendar row " + row.ToString(CultureInfo.InvariantCulture) + " is not in the table", GameResult.ConfigDatabase);
            return false;
        }
        if (price > 0 && !WelfarePayment.HasDiamonds(World, player, price))
        {
            Refuse(r, "the make-up needs " + price.ToString(CultureInfo.InvariantCulture) + " diamonds", GameResult.DiamondsShort);
            return false;
        }
        var drops = World.Server!.Module<BagModule>().Bag.Content.Drops(groups[slot - 1]).Take(1);
        if (!WelfarePayment.Pay(World, player, drops, SignWay, price))
        {
            Refuse(r, "the bag refused the slot's reward", GameResult.NotPossible);
            return false;
        }
        World.Store.Update(player, p =>
        {
            if (p.signIn.day != DayKey(now))
            {
                p.signIn.day = DayKey(now);
                p.signIn.slots = [];
            }
            p.signIn.slots.Add(slot);
            p.signIn.totalNum++;
        });
        return true;
    }

    /// <summary>QIANDAO 1: signs the slot open at the hour, once.</summary>
    private void Sign(GameRequest r)
    {
        if (PlayerOrRefuse(r) is not { } player) return;
        var now = player.LocalTime(Clock());
        var slot = SlotAt(now.Hour);
        lock (_claimGate)
        {
            if (slot == 0 || World.Store.Read(() => Slots(player.signIn, now).Contains(slot)))
            {
                Refuse(r, "no slot open to sign at " + now.Hour.ToString(CultureInfo.InvariantCulture) + ":00 for player " + WelfarePayment.Of(player), GameResult.NotPossible);
                return;
            }
            if (!PaySlot(r, player, now, slot, 0)) return;
        }
        r.Reply(new { result = GameResult.Ok, totalNum = World.Store.Read(() => player.signIn.totalNum) });
    }

    /// <summary>QIANDAO 2 {times}: makes up the morning slot from 12:00 or the midday slot from 21:00 for diamonds; never the evening.</summary>
    private void BackSign(GameRequest r)
    {
        if (PlayerOrRefuse(r) is not { } player) return;
        var now = player.LocalTime(Clock());
        var slot = r.Int("times");
        lock (_claimGate)
        {
            var passed = slot switch { 1 => now.Hour >= 12, 2 => now.Hour >= 21, _ => false };
            if (!passed || World.Store.Read(() => Slots(player.signIn, now).Contains(slot)))
            {
                Refuse(r, "slot " + slot.ToString(CultureInfo.InvariantCulture) + " cannot be made up now", GameResult.NotPossible);
                return;
            }
            if (!PaySlot(r, player, now, slot, _content.BackSignPrice)) return;
        }
        r.Reply(new { result = GameResult.Ok, totalNum = World.Store.Read(() => player.signIn.totalNum) });
    }

    /// <summary>QIANDAO 4: pays the current cumulative reward once its days are signed, and moves on to the next.</summary>
    private void TotalReward(GameRequest r)
    {
        if (PlayerOrRefuse(r) is not { } player) return;
        lock (_claimGate)
        {
            var (id, signed) = World.Store.Read(() => (player.signIn.totalSignId != 0 ? player.signIn.totalSignId : _content.NextTotalSign(player.signIn.totalNum), player.signIn.totalNum));
            var step = _content.TotalSigns.FirstOrDefault(s => s.id == id);
            if (step.id == 0 || !_content.TotalSignDrops.TryGetValue(id, out var group))
            {
                Refuse(r, "the cumulative reward " + id.ToString(CultureInfo.InvariantCulture) + " is not in the table", GameResult.ConfigDatabase);
                return;
            }
            if (signed < step.count)
            {
                Refuse(r, "the cumulative reward " + id.ToString(CultureInfo.InvariantCulture) + " needs " + step.count.ToString(CultureInfo.InvariantCulture) + " days", GameResult.NotPossible);
                return;
            }
            if (!WelfarePayment.Pay(World, player, World.Server!.Module<BagModule>().Bag.Content.Drops(group).Take(1), SignWay))
            {
                Refuse(r, "the bag refused the cumulative reward", GameResult.NotPossible);
                return;
            }
            var index = _content.TotalSigns.ToList().FindIndex(s => s.id == id);
            var next = index + 1 < _content.TotalSigns.Count ? _content.TotalSigns[index + 1].id : id;
            World.Store.Update(player, p => p.signIn.totalSignId = next);
        }
        r.Reply(new { result = GameResult.Ok });
    }

    /// <summary>The month's signs, a passed month counting none.</summary>
    private static List<int> MonthSigns(GameSignIn sign, DateTime now) => sign.month == MonthKey(now) ? sign.monthSigns : [];

    private static int DayId(DateTime now, int day) => MonthType(now.Month) == 1 ? day : 100 + day;

    /// <summary>0 too few days signed, 1 the card can be claimed, 2 claimed.</summary>
    private int MonthRewardState(GameSignIn sign, DateTime now)
    {
        if (sign.month == MonthKey(now) && sign.monthRewardClaimed) return 2;
        var (_, days) = _content.MonthCards[MonthType(now.Month) - 1];
        return MonthSigns(sign, now).Count >= days ? 1 : 0;
    }

    /// <summary>Pays a month day's reward and records its sign, charging a make-up's diamonds.</summary>
    private bool PayMonthDay(GameRequest r, GamePlayer player, DateTime now, int id, int price)
    {
        if (!_content.MonthDays.TryGetValue(id, out var drop))
        {
            Refuse(r, "the month day " + id.ToString(CultureInfo.InvariantCulture) + " has no reward row", GameResult.ConfigDatabase);
            return false;
        }
        if (price > 0 && !WelfarePayment.HasDiamonds(World, player, price))
        {
            Refuse(r, "the month make-up needs " + price.ToString(CultureInfo.InvariantCulture) + " diamonds", GameResult.DiamondsShort);
            return false;
        }
        if (!WelfarePayment.Pay(World, player, [drop], SignWay, price))
        {
            Refuse(r, "the bag refused the month day's reward", GameResult.NotPossible);
            return false;
        }
        World.Store.Update(player, p =>
        {
            if (p.signIn.month != MonthKey(now))
            {
                p.signIn.month = MonthKey(now);
                p.signIn.monthSigns = [];
                p.signIn.monthBuQian = 0;
                p.signIn.monthRewardClaimed = false;
            }
            p.signIn.monthSigns.Add(id);
            if (price > 0) p.signIn.monthBuQian++;
        });
        return true;
    }

    /// <summary>QIANDAO 8: signs today on the month calendar once.</summary>
    private void SignMonthDay(GameRequest r)
    {
        if (PlayerOrRefuse(r) is not { } player) return;
        var now = player.LocalTime(Clock());
        var id = DayId(now, now.Day);
        lock (_claimGate)
        {
            if (World.Store.Read(() => MonthSigns(player.signIn, now).Contains(id)))
            {
                Refuse(r, "the month day " + id.ToString(CultureInfo.InvariantCulture) + " is signed already", GameResult.NotPossible);
                return;
            }
            if (!PayMonthDay(r, player, now, id, 0)) return;
        }
        r.Reply(new { result = GameResult.Ok });
    }

    /// <summary>QIANDAO 9 {qiandaoId}: makes up a past unsigned day of this month for the month's next make-up price.</summary>
    private void MakeUpMonthDay(GameRequest r)
    {
        if (PlayerOrRefuse(r) is not { } player) return;
        var now = player.LocalTime(Clock());
        var id = r.Int("qiandaoId");
        var first = DayId(now, 1);
        lock (_claimGate)
        {
            if (id < first || id >= DayId(now, now.Day) || World.Store.Read(() => MonthSigns(player.signIn, now).Contains(id)))
            {
                Refuse(r, "the month day " + id.ToString(CultureInfo.InvariantCulture) + " cannot be made up", GameResult.NotPossible);
                return;
            }
            var madeUp = World.Store.Read(() => player.signIn.month == MonthKey(now) ? player.signIn.monthBuQian : 0);
            var price = World.Server!.Module<BagModule>().Bag.Content.Price(madeUp + 1, "newSignBu");
            if (!PayMonthDay(r, player, now, id, price)) return;
        }
        r.Reply(new { result = GameResult.Ok });
    }

    /// <summary>QIANDAO 10: pays the month's card once the signed days reach what it needs, once a month.</summary>
    private void MonthReward(GameRequest r)
    {
        if (PlayerOrRefuse(r) is not { } player) return;
        var now = player.LocalTime(Clock());
        lock (_claimGate)
        {
            var state = World.Store.Read(() => MonthRewardState(player.signIn, now));
            if (state != 1)
            {
                Refuse(r, "the month's card is " + (state == 2 ? "claimed" : "not reached"), GameResult.NotPossible);
                return;
            }
            var (card, _) = _content.MonthCards[MonthType(now.Month) - 1];
            var parts = card.Split('_');
            if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var cardId) || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var star))
            {
                Refuse(r, "the month's card '" + card + "' names no card", GameResult.ConfigDatabase);
                return;
            }
            WelfarePayment.Pay(World, player, [new BagDrop(0, cardId, star, 1)], SignWay);
            World.Store.Update(player, p =>
            {
                p.signIn.month = MonthKey(now);
                p.signIn.monthRewardClaimed = true;
            });
        }
        r.Reply(new { result = GameResult.Ok, isMonthReward = 2 });
    }
}
