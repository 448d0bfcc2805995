namespace Zomu.Client.Activities;

/// <summary>
/// One cumulative step: its name, the progress while it is not reached, its rewards, and a button that claims a
/// reached step, leads a top-up step not reached to the recharge shop, and is greyed on a spending step not reached.
/// </summary>
public sealed class UICumulativeItem : GridPartItem
{
    public CumulativeActivityCfg? currCfg;
    public UILabel? name;
    public UILabel? jindu;
    public GameObject? GetBtn;
    public UILabel? GetBtnLabel;
    public readonly List<UIBagItem> RewardItems = new();

    public override void OnBindItemElements(GameObject go, UIBasePanel? parent, object[]? initArgs)
    {
        base.OnBindItemElements(go, parent, initArgs);
        widget = go.FindThenScript<UIWidget>("BJ") ?? widget;
        name = go.FindThenScript<UILabel>("MissionName");
        jindu = go.FindThenScript<UILabel>("MissionNum");
        GetBtn = go.FindCom("GetBtn");
        GetBtnLabel = go.FindThenScript<UILabel>("GetBtn/Label");
        // the shared task row's go-to button has no part in a step
        go.FindCom("JumpBtn")?.SetActive(false);
        if (go.FindCom("3Grid/Grid") is { } cells)
        {
            for (var i = 0; i < cells.transform.childCount; i++)
            {
                if (BagItemUtil.GetBagItem(cells.transform.GetChild(i).gameObject) is { } item) RewardItems.Add(item);
            }
        }
        if (GetBtn != null) MyEventListener.Get(GetBtn).onClick = _ => OnGet();
    }

    private static int CurrValue => UIOperationsDataMgr.instance.cumulativeVo.currValue;

    /// <summary>The step is reached by the record's amount.</summary>
    public bool Reached => currCfg != null && CurrValue >= currCfg.finishTarget;

    public override void UpdateItem(object? itemData)
    {
        currCfg = itemData as CumulativeActivityCfg;
        // named by place, so that a script can press a row's button
        if (gameObject != null) gameObject.name = "step" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        gameObject?.SetActive(currCfg != null);
        if (currCfg == null) return;
        if (name != null) name.text = currCfg.Name;
        var reached = Reached;
        var canPress = reached || currCfg.activityId == 1;
        if (GetBtnLabel != null) GetBtnLabel.text = Language.text(!reached && currCfg.activityId == 1 ? "ui_operate_topup" : "ui_mail_Get");
        if (canPress) ColorUtil.Colour(GetBtn);
        else ColorUtil.Gray(GetBtn, true);
        if (jindu != null)
        {
            jindu.gameObject.SetActive(!reached);
            jindu.text = UIOperationsDataMgr.ProgressText(CurrValue, currCfg.finishTarget);
        }
        for (var i = 0; i < RewardItems.Count; i++)
        {
            var cell = RewardItems[i];
            var shown = i < currCfg.rewards.Count;
            cell.gameObject?.SetActive(shown);
            if (shown) cell.UpdateItem(currCfg.rewards[i]);
        }
    }

    /// <summary>A reached step is claimed and its activity asked again, which reselects this tab; one not reached leads to the shop.</summary>
    public void OnGet()
    {
        if (currCfg == null) return;
        if (!Reached)
        {
            if (currCfg.activityId == 1) JumpMapper.Jump(ModuleType.RechargeShop, 1, null);
            return;
        }
        var data = UIOperationsDataMgr.instance;
        UIOperationsRequest.GetCumulativeReward(currCfg.activityId, currCfg.id);
        UIOperationsRequest.GetCumulativeInfo(currCfg.activityId);
        if (currCfg.activityId == 1) data.isOpenCumulativeTopup = true;
        else if (currCfg.activityId == 2) data.isOpenCumulativeCost = true;
    }

    public void Dispose()
    {
        foreach (var cell in RewardItems) cell.Dispose();
        RewardItems.Clear();
    }
}
