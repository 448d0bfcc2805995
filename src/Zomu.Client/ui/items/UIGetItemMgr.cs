namespace Zomu.Client.UI;

/// <summary>
/// The queue of gains that the item gain popup lists one after another. A filter keeps out what has its own
/// display (battles, sweeps, draws, the screens that show their own rewards); a 20 ms feeder hands the queue on to
/// the popup, and opens it again when the player closed it with gains still waiting.
/// </summary>
public static class UIGetItemMgr
{
    /// <summary>How often (ms) the feeder hands the next gain on.</summary>
    public const int FeedInterval = 20;

    private static readonly Queue<ItemData> waitShowList = new();
    private static readonly Handler Feed = FeedStep;
    private static bool isStart;

    /// <summary>Gains may be shown at all: true in the main city, false in a battle or the plot editor, where they are dropped.</summary>
    public static bool MainShow = true;

    /// <summary>Gains not yet handed to the popup.</summary>
    public static int Waiting => waitShowList.Count;

    /// <summary>The feeder is running.</summary>
    public static bool IsFeeding => isStart;

    /// <summary>
    /// Gains are on the screen or on their way to it: a reply whose goods came before it needs no note of its own,
    /// which would only stack a second dialog over the popup.
    /// </summary>
    public static bool ShowingGains => isStart || UIManager.Instance?.IsOnShowing(EPanelID.Common_GetItem) == true;

    /// <summary>A gain the bag reports, with the way the server gave it; shown unless the filter keeps it out.</summary>
    public static void ShowGetItem(int itemID, int num, int wayType)
    {
        if (!MainShow) return;
        var manager = UIManager.Instance;
        if (manager != null && (manager.IsOnShowing(EPanelID.Copy) || manager.IsOnShowing(EPanelID.MuchSaoDang) || manager.IsOnShowing(EPanelID.JJC))) return;
        if (itemID is (int)MoneyType.Point or (int)MoneyType.Power or (int)MoneyType.SkillPoint or UIBagConst.CouponCard) return;
        if (HasOwnDisplay(wayType)) return;
        ShowGetItem(itemID, num);
    }

    /// <summary>Gain ways whose rewards have a display of their own.</summary>
    public static bool HasOwnDisplay(int wayType) => wayType switch
    {
        < 0 => true,
        >= 2 and <= 8 => true,
        >= 14 and <= 16 => true,
        24 or 26 or 62 => true,
        >= 28 and <= 38 => true,
        >= 49 and <= 58 => true,
        >= 81 and <= 100 => true,
        _ => false,
    };

    /// <summary>A gain shown whatever its way (the roulette's prizes).</summary>
    public static void ShowGetItem(int itemID, int num)
    {
        waitShowList.Enqueue(new ItemData(itemID, num));
        if (isStart) return;
        isStart = true;
        Open(waitShowList.Dequeue());
        TimerManager.instance.DoLoop(FeedInterval, Feed, true);
    }

    /// <summary>Drops the queue and stops the feeder (a forced logout).</summary>
    public static void Clear()
    {
        waitShowList.Clear();
        isStart = false;
        TimerManager.instance.RemoveHandler(Feed);
        MainShow = true;
    }

    private static void FeedStep()
    {
        if (waitShowList.Count == 0)
        {
            TimerManager.instance.RemoveHandler(Feed);
            isStart = false;
            return;
        }
        var next = waitShowList.Dequeue();
        if (UIManager.Instance?.IsOnShowing(EPanelID.Common_GetItem) == true && UIGetItemPanel.Instance != null) UIGetItemPanel.Instance.a(next);
        else Open(next);
    }

    private static void Open(ItemData gain)
    {
        if (UIManager.Instance?.ShowPanel<UIGetItemPanel>(EPanelID.Common_GetItem, new PanelData(gain), null) == null)
            OutLog.LogError("the item gain popup cannot show; the gain of item " + gain.item + " is dropped", Environment.StackTrace);
    }
}
