using System.Globalization;

namespace Zomu.Client.Activities;

/// <summary>
/// One day of the daily top-up: its day number in the window, the day's target and reward, the amount topped up
/// (today's on today's row, 0 on later days) and a claim button that works on today's row alone.
/// </summary>
public sealed class UIWelfareTopupItem : GridPartItem, IReleasable
{
    public DayTopupCfg? curCfg;
    public bool isToday;
    public UILabel? MissionName;
    public UILabel? MissionNum;
    public UILabel? Date;
    public readonly List<UIBagItem> RewardItems = new();
    public GameObject? GetBtn;
    public UILabel? GetBtnLab;

    public override void OnBindItemElements(GameObject go, UIBasePanel? parent, object[]? initArgs)
    {
        base.OnBindItemElements(go, parent, initArgs);
        ViewText.Localise(go);
        widget = go.FindThenScript<UIWidget>("BJ") ?? widget;
        MissionName = go.FindThenScript<UILabel>("MissionName");
        MissionNum = go.FindThenScript<UILabel>("MissionNum");
        Date = go.FindThenScript<UILabel>("Date");
        GetBtn = go.FindCom("GetBtn");
        GetBtnLab = GetBtn.FindThenScript<UILabel>("Label");
        if (go.FindCom("3Grid") is { } cells)
        {
            for (var i = 0; i < cells.transform.childCount; i++)
            {
                GameObject? cell;
                using (ViewLookup.Quiet()) cell = cells.FindCom("Item" + i.ToString(CultureInfo.InvariantCulture));
                if (cell != null && BagItemUtil.GetBagItem(cell) is { } item) RewardItems.Add(item);
            }
        }
        if (GetBtn != null) MyEventListener.Get(GetBtn).onClick = _ => OnGet();
    }

    /// <summary>
    /// The day row of a day <paramref name="offset"/> days after today: the one after the server's counter, the
    /// table's rows taken in turn. 0 without rows.
    /// </summary>
    public static int RowOf(int counter, int offset, int rows) => rows <= 0 ? 0 : (int)((((long)counter + offset) % rows + rows) % rows) + 1;

    public override void UpdateItem(object? itemData)
    {
        var data = itemData as UIWelfareTopupItemData;
        // named by place, so that a script can press a row's button
        if (gameObject != null) gameObject.name = "topday" + index.ToString(CultureInfo.InvariantCulture);
        curCfg = null;
        if (data == null)
        {
            gameObject?.SetActive(false);
            return;
        }
        var offset = (int)Math.Floor((data.date - TimerUtils.GetServerTime().Date).TotalDays);
        isToday = offset == 0;
        var helper = DayTopupCfgHelper.instance;
        curCfg = helper.GetOne(RowOf(UIWelfareDataMgr.instance.currCharegeId, offset, helper.CfgCount));
        if (curCfg == null)
        {
            OutLog.LogError("the daily top-up has no DayChargeCfg row for day " + (data.cfgID + 1), Environment.StackTrace);
            gameObject?.SetActive(false);
            return;
        }
        gameObject?.SetActive(true);
        if (Date != null) Date.text = Language.text("ui_welfare_topup_title", data.cfgID + 1);
        if (MissionName != null) MissionName.text = Language.text("ui_welfare_Topup_ChargeCondition", curCfg.target);
        ShowRewards(curCfg.reward);
        RefreshData();
    }

    /// <summary>The reward's currencies first, then its drops, while cells remain; the other cells hide.</summary>
    private void ShowRewards(RewardCfg? reward)
    {
        var cell = 0;
        if (reward != null)
        {
            foreach (var money in reward.AllMoney)
            {
                if (cell >= RewardItems.Count) break;
                RewardItems[cell].gameObject?.SetActive(true);
                RewardItems[cell++].UpdateItem((int)money.type, money.num, true);
            }
            foreach (var drop in reward.OutCfg)
            {
                if (cell >= RewardItems.Count) break;
                RewardItems[cell].gameObject?.SetActive(true);
                RewardItems[cell++].UpdateItem(drop);
            }
        }
        for (; cell < RewardItems.Count; cell++) RewardItems[cell].gameObject?.SetActive(false);
    }

    /// <summary>Only today's unclaimed row takes clicks.</summary>
    public bool CanClaim => isToday && !UIWelfareDataMgr.instance.isGetDayChargeReward;

    public void RefreshData()
    {
        if (curCfg == null) return;
        var data = UIWelfareDataMgr.instance;
        if (CanClaim) ColorUtil.Colour(GetBtn);
        else ColorUtil.Gray(GetBtn, true);
        if (MissionNum != null) MissionNum.text = TextUtil.GetProgressText(isToday ? data.currChargeValue : 0, curCfg.target, false);
        if (GetBtnLab != null) GetBtnLab.text = Language.text(isToday && data.isGetDayChargeReward ? "ui_task_beGot" : "ui_Receive");
    }

    /// <summary>Today's reached row is claimed; short of the target, the player is offered the recharge shop.</summary>
    public void OnGet()
    {
        if (curCfg == null || !CanClaim) return;
        if (UIWelfareDataMgr.instance.currChargeValue >= curCfg.target)
        {
            UIWelfareRequest.GetChargeReward(curCfg.id);
            return;
        }
        UIDialog.ShowTwoBtn(Language.text("ui_welfare_Topup_NotEnough"), "ui_Confirm", "ui_Cancel", () =>
        {
            MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.Operate);
            JumpMapper.Jump(ModuleType.RechargeShop, 1, null);
        }, null, 0, false);
    }

    public void Dispose()
    {
        foreach (var cell in RewardItems) cell.Dispose();
        RewardItems.Clear();
    }
}
