namespace Zomu.Client.Activities;

/// <summary>The welfare module's standing rewards: daily top-up, exchanges and the growth fund; dropped at a forced logout.</summary>
public sealed class UIWelfareDataMgr : PureSingletonForcible<UIWelfareDataMgr>
{
    /// <summary>
    /// The weekly activity boxes. They belong to the program run rather than the login: the next weekly reply
    /// replaces them, as the daily task badge expects.
    /// </summary>
    public static List<UIWeekActivoCmd.WeekActivo> WeekActivoVo = new();

    /// <summary>Today's top-up step (a <see cref="DayChargeCfg"/> id); 0 for none.</summary>
    public int currCharegeId;

    /// <summary>Amount topped up today.</summary>
    public int currChargeValue;

    public bool isGetDayChargeReward;
    public List<UIWelfareNetVo.ExchangeVo> exchanges = new();

    /// <summary>Growth fund level rewards already claimed.</summary>
    public List<int> hasGetList = new();

    public bool isBuyFund;

    /// <summary>Growth fund purchases on the whole server.</summary>
    public int tatolBuyNum;

    /// <summary>The operations activity row that configures a welfare page, or none.</summary>
    public static OperActivityCfg? GetConfig(UIWelfareType type) => OperActivityCfgHelper.instance.GetCfg((int)type + 7);

    /// <summary>
    /// The welfare page is visible and, when its row has both dates, the server time lies strictly between them.
    /// A page without a row, or with a date that does not read, stays closed.
    /// </summary>
    public static bool GetWelfareIsOpen(UIWelfareType type)
    {
        var row = GetConfig(type);
        if (row == null) return false;
        if (row.openTime.Length == 0 || row.endTime.Length == 0) return row.Isvisible;
        if (!row.Isvisible || row.Open is not { } open || row.End is not { } end) return false;
        var now = TimerUtils.GetServerTime();
        return open < now && now < end;
    }

    /// <summary>The fund is bought and a level reward not yet claimed is within the player's level.</summary>
    public bool FundHavePoint()
    {
        if (!isBuyFund) return false;
        var level = PlayerData.playerVo?.level ?? 0;
        foreach (var row in PersonFundCfgHelper.instance.GetAllCfg())
        {
            if (!hasGetList.Contains(row.id) && row.needLv <= level) return true;
        }
        return false;
    }

    /// <summary>The exchange page is open and some exchange has uses left and its source items held.</summary>
    public bool ExchangeHavePoint()
    {
        if (!GetWelfareIsOpen(UIWelfareType.Exchange)) return false;
        var bag = UIBagDataMgr.instance;
        foreach (var entry in exchanges)
        {
            if (ExchangeCfgHelper.instance.GetCfg(entry.exchangeId) is not { } row) continue;
            if (entry.exchangeNum < row.maxExchangeNum && bag.GetItemNum(row.sourceItemId) >= row.sourceItemNum) return true;
        }
        return false;
    }

    /// <summary>A week box's new state, for every stored box of its id; the everyday badge and the task screen follow either way.</summary>
    public static void PushWeekAct(UIWeekActivoCmd.WeekActivo Item)
    {
        foreach (var box in WeekActivoVo)
        {
            if (box.id == Item.id) box.state = Item.state;
        }
        MessageCenter.PostMessage(EMessage.RedPoint_EveryDay_Check);
        MessageCenter.PostMessage(EMessage.EveryDay_GetReward, 3);
    }
}
