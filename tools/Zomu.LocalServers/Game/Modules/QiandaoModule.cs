using System.Globalization;

namespace Zomu.LocalServers.Game;

/// <summary>
/// The sign-in module: a role's daily sign-in (today's calendar row, the next cumulative reward, the slots it signed
/// today and the days signed in all), its first top-up offer (each step claimed, reached by the role's real-money
/// top-ups, or not yet) and its month calendar (the signs of this month; odd months number their days from 1, even
/// ones from 101). "Today" and "this month" are the role's, on this module's clock in the role's time zone.
/// </summary>
public sealed class QiandaoModule : GameModule
{
    private readonly WelfareContent _content;
    private readonly object _claimGate = new();

    public QiandaoModule(GameWorld world, WelfareContent? content = null)
        : base(GameModuleId.Qiandao, world)
    {
        _content = content ?? WelfareContent.Default;
        On(QiandaoCommand.SignInfo, SignInfo);
        On(QiandaoCommand.FirstChargeStatus, FirstCharge);
        On(QiandaoCommand.MonthSignInfo, MonthSign);
        On(QiandaoCommand.FirstChargeReward, FirstChargeReward);
    }

    /// <summary>The way the bag names for the first top-up's rewards.</summary>
    public const int FirstChargeWay = 61;

    /// <summary>The server clock in ms; tests move it over a day or a month.</summary>
    public Func<long> Clock { get; set; } = () => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();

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
                currQiandaoId = _content.SignDayOf(now.Day),
                currLeijiQiandaoId = _content.NextTotalSign(sign.totalNum),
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
                isMonthReward = 0,
                danShuang = MonthType(now.Month),
            };
        });
        r.Reply(reply);
    }
}
