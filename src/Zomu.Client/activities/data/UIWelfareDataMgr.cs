namespace Zomu.Client.Activities;

/// <summary>The welfare module's standing rewards: daily and cumulative top-up, exchanges and the growth fund; dropped at a forced logout.</summary>
public sealed class UIWelfareDataMgr : PureSingletonForcible<UIWelfareDataMgr>
{
    /// <summary>The welfare page of the last opening of the welfare screen; 0 until it was first shown.</summary>
    public int BtnId;

    /// <summary>Today's top-up step (a <see cref="DayTopupCfg"/> id); 0 for none.</summary>
    public int currCharegeId;

    /// <summary>The current cumulative top-up step.</summary>
    public int currCumulativeId;

    /// <summary>Amount topped up today.</summary>
    public int currChargeValue;

    /// <summary>Progress towards the current cumulative step.</summary>
    public int finishChargeNum;

    public bool isGetDayChargeReward;

    /// <summary>The current cumulative step was claimed.</summary>
    public bool isCurrChangId;

    public List<UIWelfareRecords.ExchangeRecord> exchanges = new();

    /// <summary>Exchange refreshes bought so far.</summary>
    public int refeshNum;

    /// <summary>Growth fund level rewards already claimed.</summary>
    public List<int> hasGetList = new();

    public bool isBuyFund;

    /// <summary>Growth fund purchases on the whole server.</summary>
    public int tatolBuyNum;

    /// <summary>Server-fund rewards already claimed.</summary>
    public List<int> hasGetPersonList = new();

    /// <summary>
    /// The weekly activity boxes. Kept by the class, not by the manager a logout drops, so the account reset
    /// empties them itself; the next weekly reply replaces them.
    /// </summary>
    public static List<UIWeekBoxRecords.WeekBoxRecord> WeekActivityVo = new();

    /// <summary>The page of the last welfare opening.</summary>
    public int BTNID
    {
        get => BtnId;
        set => BtnId = value;
    }

    /// <summary>The operations activity row that configures a welfare page, or none.</summary>
    public static OperationsActivityCfg? GetConfig(UIWelfareType type) => OperationsActivityCfgHelper.instance.GetCfg((int)type + 7);

    /// <summary>The page's caption; empty for a page without its row.</summary>
    public static string GetBtnName(UIWelfareType type) => GetConfig(type)?.Name ?? string.Empty;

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

    public void SetChargeData(UIWelfareRecords.TopupGetInfoReply vo)
    {
        ArgumentNullException.ThrowIfNull(vo);
        currCharegeId = vo.currCharegeId;
        currCumulativeId = vo.currCumulativeId;
        currChargeValue = vo.currChargeValue;
        finishChargeNum = vo.finishChargeNum;
        isGetDayChargeReward = vo.isGetDayChargeReward;
        isCurrChangId = vo.isCurrChangId;
        MessageCenter.PostMessage(EMessage.Reresh_Operate_Panel, UIOperationsType.FirstTopup);
        MessageCenter.PostMessage(EMessage.RedPoint_Topup_Check);
    }

    /// <summary>The exchanges on offer replace the list held.</summary>
    public void SetExchangeData(List<UIWelfareRecords.ExchangeRecord>? list, int refesh)
    {
        exchanges = list ?? new List<UIWelfareRecords.ExchangeRecord>();
        exchanges.RemoveAll(e => e == null);
        refeshNum = refesh;
        MessageCenter.PostMessage(EMessage.Welfare_RefreshExchanInfo);
        MessageCenter.PostMessage(EMessage.RedPoint_Exchange_Check);
    }

    /// <summary>One exchange was used; an id not on offer is logged and changes nothing.</summary>
    public void SetExchangeData(int id, int changenum)
    {
        var entry = exchanges.Find(e => e.exchangeId == id);
        if (entry == null)
        {
            OutLog.LogError("Exchange id is not exist", Environment.StackTrace);
            return;
        }
        entry.exchangeNum = changenum;
        MessageCenter.PostMessage(EMessage.Welfare_OnExchange, id, changenum);
        MessageCenter.PostMessage(EMessage.RedPoint_Exchange_Check);
    }

    public void SetFundData(UIWelfareRecords.FundInfoReply fundInfo)
    {
        ArgumentNullException.ThrowIfNull(fundInfo);
        hasGetList = fundInfo.hasGetList ?? new List<int>();
        isBuyFund = fundInfo.isBuyFund;
        tatolBuyNum = fundInfo.tatolBuyNum;
        hasGetPersonList = fundInfo.hasGetPersonList ?? new List<int>();
        MessageCenter.PostMessage(EMessage.Welfare_GetFundInfo);
        MessageCenter.PostMessage(EMessage.RedPoint_Fund_Check);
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

    /// <summary>
    /// A welfare page chosen: the fund, the exchange and the everyday tasks ask for their records (true); the other
    /// pages show what is held (false for the card, sign-in and code pages).
    /// </summary>
    public static bool OnTapClick(int index)
    {
        switch (index)
        {
            case 0:
            case 1:
            case 2:
                return false;
            case 3:
                UIWelfareRequest.GetFundInfo();
                return true;
            case 4:
                UIWelfareRequest.GetExchangeInfo();
                return true;
            case 5:
                UITaskRequest.GetTaskList(TaskType.EveryDay, false);
                return true;
            default:
                return true;
        }
    }

    /// <summary>After a level change the page last shown asks for its records again, once.</summary>
    public void ShengJiInitPanel() => OnTapClick(BtnId);

    /// <summary>One weekly box's new state, on every entry of its id; the badges are checked whether or not one matched.</summary>
    public static void PushWeekAct(UIWeekBoxRecords.WeekBoxRecord item)
    {
        ArgumentNullException.ThrowIfNull(item);
        foreach (var box in WeekActivityVo.Where(b => b.id == item.id)) box.state = item.state;
        MessageCenter.PostMessage(EMessage.RedPoint_EveryDay_Check);
        MessageCenter.PostMessage(EMessage.EveryDay_GetReward, 3);
    }
}
