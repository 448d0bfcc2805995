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
        On(WelfareCommand.ExchangeInfo, ExchangeInfo);
        On(WelfareCommand.FundInfo, FundInfo);
        On(WelfareCommand.NewPlayerCharge, NewPlayerCharge);
    }

    /// <summary>The server clock in ms; tests move it over a day.</summary>
    public Func<long> Clock { get; set; } = () => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();

    private void ChargeInfo(GameRequest r)
    {
        if (PlayerOrRefuse(r) is null) return;
        r.Reply(new
        {
            currCharegeId = _content.DayCharges.FirstOrDefault(),
            currCumulativeId = _content.TotalCharges.FirstOrDefault(),
            currChargeValue = 0,
            finishChargeNum = 0,
            isGetDayChargeReward = false,
            isCurrChangId = false,
        });
    }

    private void ExchangeInfo(GameRequest r)
    {
        if (PlayerOrRefuse(r) is not { } player) return;
        var today = QiandaoModule.DayKey(player.LocalTime(Clock()));
        var reply = World.Store.Read(() =>
        {
            var welfare = player.welfare;
            var kept = welfare.day == today;
            return new
            {
                exchanges = _content.Exchanges.Select(id => new
                {
                    exchangeId = id,
                    exchangeNum = kept ? welfare.exchangeUses.Where(u => u.exchangeId == id).Sum(u => u.exchangeNum) : 0,
                }).ToList(),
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

    private void NewPlayerCharge(GameRequest r)
    {
        if (PlayerOrRefuse(r) is not { } player) return;
        var day = World.Store.Read(() => Math.Clamp(player.cumulativeLoginDays, 1, NewPlayerDays));
        r.Reply(new { currCharge = Array.Empty<string>(), changeCount = 0, finishChargeNum = 0, day, currChargeValues = 0, leijiReward = 0 });
    }
}
