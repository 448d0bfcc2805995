namespace Zomu.Client.Activities;

/// <summary>
/// The daily sign-in tab: thirty calendar rows from today, each with its three slot rewards (only today's row has
/// sign, make-up and highlight states), and the cumulative reward box with its claim.
/// </summary>
public sealed class UISignView : UIWelfareBaseView, IReleasable
{
    public const string RowView = "UI_Welfare/PART_DateSign";
    public const int Rows = 30;

    /// <summary>The slot (1 to 3) of the last make-up click; its reply marks that slot.</summary>
    public int SendingIndex;

    public TotalSignCfg? nowTotal;
    public UIWelfareTotalRewardView? totalReward;
    public UIItemGrid<UIDateSignItem>? signGrid;

    public UISignView(GameObject? go, UIWelfarePanel? parent) : base(go, parent)
    {
    }

    public override void OnBindPanelElements()
    {
        totalReward = new UIWelfareTotalRewardView(go, true);
        if (go.FindCom("ContentPanel/Grid") is { } grid) signGrid = new UIItemGrid<UIDateSignItem>(grid, RowView, go.FindThenScript<UIScrollView>("ContentPanel"), parentPanel);
        if (go.FindCom("GetBtn") is { } get) MyEventListener.Get(get).onClick = _ => OnGetTotal();
    }

    /// <summary>The thirty rows: the sign-in day number and the date of each day from today.</summary>
    public static List<UIDateSignItemData> Entries(int todaySignID, DateTime serverTime)
    {
        var entries = new List<UIDateSignItemData>(Rows);
        for (var i = 0; i < Rows; i++) entries.Add(new UIDateSignItemData(todaySignID + i, serverTime.AddDays(i)));
        return entries;
    }

    public override void UpdateView()
    {
        go?.SetActive(true);
        var entries = Entries(UISignDataMgr.instance.todaySignID, TimerUtils.GetServerTime());
        signGrid?.UpdateList(entries.Cast<object?>().ToList(), true);
        signGrid?.ResetPosition();
        UpdateJindu();
    }

    /// <summary>The cumulative box on the next cumulative reward; an id beyond the table is logged and leaves the box as it was.</summary>
    public void UpdateJindu()
    {
        var sign = UISignDataMgr.instance;
        nowTotal = TotalSignCfgHelper.instance.GetCfg(sign.totalSignID);
        if (nowTotal == null)
        {
            OutLog.LogError("totalSignID our of range. totalSignID = " + sign.totalSignID, Environment.StackTrace);
            return;
        }
        if (DropOutCfgHelper.instance.GetByGroup(nowTotal.firstRaw).FirstOrDefault() is not { } drop)
        {
            OutLog.LogError("the cumulative sign reward " + nowTotal.id + " names the empty drop group " + nowTotal.firstRaw, Environment.StackTrace);
            return;
        }
        totalReward?.UpdateJindu(drop, sign.totalSign, nowTotal.count);
    }

    /// <summary>After a sign, a make-up or a new state: today's row re-reads its slots, and the box its progress.</summary>
    public void RefreshData()
    {
        if (signGrid is { itemList.Count: > 0 } grid) grid.itemList[0].RefreshData();
        UpdateJindu();
    }

    /// <summary>Claims the cumulative reward once its days are reached; short of them, says how many it needs.</summary>
    public void OnGetTotal()
    {
        if (nowTotal == null) return;
        if (UISignDataMgr.instance.totalSign >= nowTotal.count)
        {
            UIWaiting.Show();
            UISignRequest.GetTotalReward();
            return;
        }
        UIDialog.Show(Language.text("ui_welfare_OnGetTotalReward", nowTotal.count));
    }

    public override void HideView() => go?.SetActive(false);

    public void Dispose()
    {
        totalReward?.Dispose();
        signGrid?.Dispose();
    }
}
