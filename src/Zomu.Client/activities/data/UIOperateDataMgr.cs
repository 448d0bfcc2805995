namespace Zomu.Client.Activities;

/// <summary>The operations activities' per-account data: cumulative records, the month cards, the seven-day events and the festivals.</summary>
public sealed class UIOperateDataMgr : PureSingletonForcible<UIOperateDataMgr>
{
    /// <summary>
    /// Seven-day discount day to "not looked at yet". It lives for the program run, not the login: days already looked
    /// at stay marked across logouts, as the discount view expects.
    /// </summary>
    public static readonly SortedDictionary<int, bool> RedSevenDiscountPoint = new();

    public int cumulativeTopup;
    public int cumulativeCost;
    public bool isOpenCumulativeCost;
    public bool isOpenCumulativeTopup;

    /// <summary>The last seven-day login state; none until it arrives.</summary>
    public UIOperateNetVo.SevenActivitysSVo? sevenVo;

    /// <summary>The next seven-day reply opens the operations screen (a jump asked for it).</summary>
    public bool isOpenSeven;

    public UIOperateNetVo.MECardActivitysSVo cardVo = new();

    /// <summary>The last record about the cumulative top-up (activity 1), which its badge reads.</summary>
    public UIOperateNetVo.CumulativeActivitysSVo cumulativeVoRed = new();

    /// <summary>The last record about the cumulative spending (activity 2), which its badge reads.</summary>
    public UIOperateNetVo.CumulativeActivitysSVo CumulativeCostRed = new();

    /// <summary>The collection festival runs; true until a reply says otherwise.</summary>
    public bool isFestivalOne = true;

    /// <summary>The second festival activity runs; off until its data says so.</summary>
    public bool isFestivalTwo;

    /// <summary>The collection exchanges so far; none until they arrive.</summary>
    public UIOperateNetVo.GetActivityInfo? infoCount;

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
    public void GetCardInfo(UIOperateNetVo.MECardActivitysSVo vo)
    {
        cardVo = vo;
        MessageCenter.PostMessage(EMessage.RedPoint_MonthCard_Check);
        MessageCenter.PostMessage(EMessage.Refresh_Card);
    }

    /// <summary>The player owns the month card; false until its state has come.</summary>
    public bool IsBuyedMonthCard() => cardVo.isBuyedMonthCard;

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
            var reached = PlayerData.playerVo?.cumulativeLoginDays ?? 0;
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
