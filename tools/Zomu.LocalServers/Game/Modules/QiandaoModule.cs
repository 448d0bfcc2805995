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

    public QiandaoModule(GameWorld world, WelfareContent? content = null)
        : base(GameModuleId.Qiandao, world)
    {
        _content = content ?? WelfareContent.Default;
        On(QiandaoCommand.SignInfo, SignInfo);
        On(QiandaoCommand.FirstChargeStatus, FirstCharge);
        On(QiandaoCommand.MonthSignInfo, MonthSign);
    }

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
