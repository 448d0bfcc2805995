namespace Zomu.Client.Activities;

/// <summary>The operations activities' per-account data: cumulative records, the month cards, the seven-day events and the festivals.</summary>
public sealed class UIOperationsDataMgr : PureSingletonForcible<UIOperationsDataMgr>
{
    /// <summary>
    /// Seven-day discount day to "not looked at yet". It belongs to the account: noted at its first ask after a login
    /// and dropped with the account, so the next account starts from its own days.
    /// </summary>
    public readonly SortedDictionary<int, bool> RedSevenDiscountPoint = new();

    public int cumulativeTopup;
    public int cumulativeCost;

    /// <summary>The cumulative top-up (activity 1) and spending (activity 2) run, as their last records said.</summary>
    public bool isCumulativeTopup;

    public bool isCumulativeCost;

    /// <summary>The next record about activity 1 or 2 selects its tab on the operations screen.</summary>
    public bool isOpenCumulativeCost;

    public bool isOpenCumulativeTopup;

    /// <summary>The next festival record about the collect (4) or the buy (3) activity selects its tab.</summary>
    public bool isOpenFestivalOne;

    public bool isOpenFestivalTwo;

    /// <summary>The last cumulative record of either activity, which the cumulative view shows.</summary>
    public UIOperationsRecords.CumulativeActivityReply cumulativeVo = new();

    /// <summary>The last festival record of either festival activity; none until one arrives.</summary>
    public UIOperationsRecords.FestivalActivityReply? festivalVo;

    /// <summary>The seven-day discount purchases; none until they arrive.</summary>
    public UIOperationsRecords.GetSevenDayDiscountReply? discountSvo;

    /// <summary>The last seven-day login state; none until it arrives.</summary>
    public UIOperationsRecords.SevenDayActivityReply? sevenVo;

    /// <summary>The next seven-day reply opens the operations screen (a jump asked for it).</summary>
    public bool isOpenSeven;

    public UIOperationsRecords.MonthAndExtremeCardActivityReply cardVo = new();

    /// <summary>The last record about the cumulative top-up (activity 1), which its badge reads.</summary>
    public UIOperationsRecords.CumulativeActivityReply cumulativeVoRed = new();

    /// <summary>The last record about the cumulative spending (activity 2), which its badge reads.</summary>
    public UIOperationsRecords.CumulativeActivityReply CumulativeCostRed = new();

    /// <summary>The collection festival runs; true until a reply says otherwise.</summary>
    public bool isFestivalOne = true;

    /// <summary>The festival buy runs; true until a reply says otherwise.</summary>
    public bool isFestivalTwo = true;

    /// <summary>The collection exchanges so far; none until they arrive.</summary>
    public UIOperationsRecords.GetActivityInfo? infoCount;

    private bool _isNewRoulette;

    /// <summary>State of each seven-day login day, in ascending day order; 1 is claimable.</summary>
    public readonly SortedDictionary<int, int> SevenSplitDic = new();

    /// <summary>A roulette turn is waiting; a write tells the roulette badge.</summary>
    public bool IsNewRoulette
    {
        get => _isNewRoulette;
        set
        {
            _isNewRoulette = value;
            MessageCenter.PostMessage(EMessage.RedPoint_Roulette_Check, value);
        }
    }

    /// <summary>Whether a roulette turn waits, from the roulette's state; its badge follows.</summary>
    public void SetRouletteIfNew(bool isNew) => IsNewRoulette = isNew;

    /// <summary>The month cards' state has come: the month card's badge and the card view follow it.</summary>
    public void GetCardInfo(UIOperationsRecords.MonthAndExtremeCardActivityReply vo)
    {
        cardVo = vo;
        MessageCenter.PostMessage(EMessage.RedPoint_MonthCard_Check);
        MessageCenter.PostMessage(EMessage.Refresh_Card);
    }

    /// <summary>The player owns the month card; false until its state has come.</summary>
    public bool IsBuyedMonthCard() => cardVo.isBuyedMonthCard;

    /// <summary>
    /// How far a cumulative step is, in whole per cent rounded down ("16%" for 50 of 300), as the step's row shows it
    /// while its target is not reached. A target of 0 or less counts as reached.
    /// </summary>
    public static string ProgressText(int currValue, int finishTarget) =>
        (finishTarget <= 0 ? 100 : (long)currValue * 100 / finishTarget).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";

    /// <summary>A card was bought: the owned flags change, the rest of the state stays.</summary>
    public void PushCard(UIOperationsRecords.BuyMonthAndExtremeCardReply vo)
    {
        cardVo.isBuyedExtremeCard = vo.isBuyedExtremeCard;
        cardVo.isBuyedMonthCard = vo.isBuyedMonthCard;
        MessageCenter.PostMessage(EMessage.Refresh_Card);
        MessageCenter.PostMessage(EMessage.RedPoint_MonthCard_Check);
    }

    /// <summary>
    /// A cumulative record: the view shows it, and the record about activity 1 or 2 feeds its badge and says whether
    /// it runs. A record that names no activity changes no running flag and selects nothing.
    /// </summary>
    public void GetCumulativeActivitiesInfo(UIOperationsRecords.CumulativeActivityReply vo)
    {
        cumulativeVo = vo;
        switch (vo.openInfoVos?.activityId)
        {
            case 1:
                cumulativeVoRed = vo;
                isCumulativeTopup = vo.openInfoVos.isOpen;
                MessageCenter.PostMessage(EMessage.RedPoint_Cumulative_Check);
                if (!isOpenCumulativeTopup) return;
                isOpenCumulativeTopup = false;
                MessageCenter.PostMessage(EMessage.Reresh_Operate_Panel, UIOperationsType.CumulativeTopUp);
                break;
            case 2:
                CumulativeCostRed = vo;
                isCumulativeCost = vo.openInfoVos.isOpen;
                MessageCenter.PostMessage(EMessage.RedPoint_CumulativeCost_Check);
                if (!isOpenCumulativeCost) return;
                isOpenCumulativeCost = false;
                MessageCenter.PostMessage(EMessage.Reresh_Operate_Panel, UIOperationsType.CumulativeCost);
                break;
            case null:
                OutLog.LogError("a cumulative record of activity " + vo.activityId + " says nothing of its state; no activity changes", Environment.StackTrace);
                break;
        }
    }

    /// <summary>The steps claimed after a claim; the cumulative view redraws.</summary>
    public void GetCumulativeReward(UIOperationsRecords.GetCumulativeRewardReply vo)
    {
        cumulativeVo.hasGetRewardList = vo.hasGetRewardList ?? new List<int>();
        MessageCenter.PostMessage(EMessage.Refresh_Cumulative);
    }

    /// <summary>A festival record, as <see cref="GetCumulativeActivitiesInfo"/> for the collect (4) and buy (3) activities.</summary>
    public void GetFestivalActivitiesInfo(UIOperationsRecords.FestivalActivityReply vo)
    {
        festivalVo = vo;
        switch (vo.openInfoVos?.activityId)
        {
            case 4:
                isFestivalOne = vo.openInfoVos.isOpen;
                if (isOpenFestivalOne)
                {
                    isOpenFestivalOne = false;
                    MessageCenter.PostMessage(EMessage.Reresh_Operate_Panel, UIOperationsType.Activity1);
                }
                MessageCenter.PostMessage(EMessage.RedPoint_FestivalCollect_Check);
                break;
            case 3:
                isFestivalTwo = vo.openInfoVos.isOpen;
                if (!isOpenFestivalTwo) return;
                isOpenFestivalTwo = false;
                MessageCenter.PostMessage(EMessage.Reresh_Operate_Panel, UIOperationsType.Activity2);
                break;
            case null:
                OutLog.LogError("a festival record of activity " + vo.activityId + " says nothing of its state; no activity changes", Environment.StackTrace);
                break;
        }
    }

    /// <summary>The rows bought or exchanged after a festival purchase; the view of the shown festival redraws.</summary>
    public void GetFestivalativeReward(UIOperationsRecords.GetFestivalRewardReply vo)
    {
        if (festivalVo == null) return;
        festivalVo.buyActivityHasGeted = vo.buyActivityHasGeted ?? new List<int>();
        if (festivalVo.activityId == 4)
        {
            MessageCenter.PostMessage(EMessage.Refresh_Collet);
            MessageCenter.PostMessage(EMessage.RedPoint_FestivalCollect_Check);
        }
        else if (festivalVo.activityId == 3)
        {
            MessageCenter.PostMessage(EMessage.Refresh_Festivalative);
        }
    }

    /// <summary>The collect activity's exchange counts; its view and badges follow.</summary>
    public void GetAtiverCountInfo(UIOperationsRecords.GetActivityInfo info)
    {
        info.OperaThree ??= new List<UIOperationsRecords.CollectExchangeCount>();
        info.OperaThree.RemoveAll(c => c == null);
        infoCount = info;
        MessageCenter.PostMessage(EMessage.Refresh_ActivityCount);
    }

    /// <summary>The seven-day login state; a jump that asked for it opens the operations screen.</summary>
    public void GetSevenInfo(UIOperationsRecords.SevenDayActivityReply vo)
    {
        sevenVo = vo;
        SplitString(vo.hasNotGetReward);
        if (isOpenSeven)
        {
            isOpenSeven = false;
            MessageCenter.PostMessage(EMessage.Open_View, EPanelID.Operate);
        }
        MessageCenter.PostMessage(EMessage.RedPoint_SevenSign_Check);
        MessageCenter.PostMessage(EMessage.SevenDayPanel, 0);
    }

    /// <summary>A seven-day login claim went through: the days done follow it.</summary>
    public void GetSevenReward(int loginDay)
    {
        if (sevenVo != null) sevenVo.currFinishDays = loginDay;
        MessageCenter.PostMessage(EMessage.RedPoint_SevenSign, false);
    }

    /// <summary>The seven-day discount purchases; the seven-day panel selects its discount tab.</summary>
    public void SetSevenDayDisCount(UIOperationsRecords.GetSevenDayDiscountReply svo)
    {
        svo.list ??= new List<UIOperationsRecords.SevenDayDiscountInfo>();
        svo.list.RemoveAll(d => d == null);
        discountSvo = svo;
        MessageCenter.PostMessage(EMessage.SevenDayPanel, 3);
    }

    /// <summary>One seven-day discount offer bought: its count is replaced, or it is added.</summary>
    public void RefreshSevenDayDisCount(UIOperationsRecords.BuySevenDayDiscount svo)
    {
        if (svo.operaSVo is { } bought)
        {
            discountSvo ??= new UIOperationsRecords.GetSevenDayDiscountReply();
            if (discountSvo.list.Find(d => d.id == bought.id) is { } entry) entry.count = bought.count;
            else discountSvo.list.Add(bought);
        }
        MessageCenter.PostMessage(EMessage.UI_SevenDayDisCountRefresh);
        MessageCenter.PostMessage(EMessage.RedPoint_SevenDayDisCount_Check);
    }

    /// <summary>An activity opened or closed; only the four the operations screen follows change, then its state redraws.</summary>
    public void PushActivityStatus(UIOperationsRecords.PushActivityStatusReply vo)
    {
        switch (vo.activityId)
        {
            case 1:
                isCumulativeTopup = vo.isOpen;
                break;
            case 2:
                isCumulativeCost = vo.isOpen;
                break;
            case 3:
                isFestivalTwo = vo.isOpen;
                break;
            case 4:
                isFestivalOne = vo.isOpen;
                break;
            default:
                return;
        }
        MessageCenter.PostMessage(EMessage.Refresh_State);
    }

    /// <summary>Some day of the seven-day login event can be claimed.</summary>
    public bool IsOpenSevenPanel() => SevenSplitDic.ContainsValue(1);

    /// <summary>Rebuilds the day states from the server's "day_state" texts; a day that does not parse is skipped, a state that does not parse is 0.</summary>
    public void SplitString(IEnumerable<string>? hasNotGetReward)
    {
        SevenSplitDic.Clear();
        if (hasNotGetReward == null) return;
        foreach (var entry in hasNotGetReward)
        {
            var parts = (entry ?? string.Empty).Split('_');
            if (!int.TryParse(parts[0], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var day)) continue;
            SevenSplitDic[day] = parts.Length > 1 && int.TryParse(parts[1], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var s) ? s : 0;
        }
    }

    /// <summary>The collection festival runs and some exchange has every item it takes held, with uses left.</summary>
    public bool FestivalBoo()
    {
        if (!isFestivalOne || infoCount == null) return false;
        var bag = UIBagDataMgr.instance;
        foreach (var row in CollectActivityCfgHelper.instance.GetAllCfg())
        {
            var done = infoCount.OperaThree.FindLast(c => c.id == row.id)?.count ?? 0;
            if (done < row.exchangeTimes && row.finishTarget.TrueForAll(t => bag.GetItemNum(t.item) >= t.num)) return true;
        }
        return false;
    }

    /// <summary>Some seven-day discount day the player has reached was not looked at yet; the days are noted at the first ask.</summary>
    public bool SevenDisCountPoint()
    {
        if (RedSevenDiscountPoint.Count == 0)
        {
            // asked before the player record says the login days, nothing is noted: the first real ask notes them
            var reached = PlayerData.playerVo?.cumulativeLoginDays ?? 0;
            if (reached <= 0) return false;
            for (var day = 1; day <= 7; day++)
            {
                var due = day <= reached;
                RedSevenDiscountPoint[day] = due;
                if (!due) break;
            }
        }
        return RedSevenDiscountPoint.ContainsValue(true);
    }
}
