using System.Globalization;

namespace Zomu.Client.Activities;

/// <summary>
/// One step of a pass: its target, the free reward on the left and the paid one on the right, each with its lock,
/// its claimable mark and its received mark, read from the state the server last sent.
/// </summary>
public sealed class UIBattlePassItem : GridPartItem
{
    public BattlePassTaskCfg? freeCfg;
    public BattlePassTaskCfg? exCfg;
    public UIBattlePassRecords.TaskState? freeTask;
    public UIBattlePassRecords.TaskState? exTask;
    public UILabel? DisLabel;
    public UIBagItem? freeItem;
    public UIBagItem? exItem;
    public GameObject? freeLock;
    public GameObject? freeReceived;
    public GameObject? exLock;
    public GameObject? exReceived;

    public override void OnBindItemElements(GameObject go, UIBasePanel? parent, object[]? initArgs)
    {
        base.OnBindItemElements(go, parent, initArgs);
        ViewText.Localise(go);
        DisLabel = go.FindThenScript<UILabel>("Jindu/Label");
        freeItem = BagItemUtil.GetBagItem(go.FindCom("FeiR/PART_Item"), Cell(OnFreeClick));
        exItem = BagItemUtil.GetBagItem(go.FindCom("R/PART_Item"), Cell(OnExClick));
        freeLock = go.FindCom("FeiR/Locking");
        freeReceived = go.FindCom("FeiR/Received");
        exLock = go.FindCom("R/Locking");
        exReceived = go.FindCom("R/Received");
    }

    private static BagItemOptions Cell(BagItemClick click) => new(click, 0.7f, true, true, false, null, false, System.Numerics.Vector2.Zero);

    /// <summary>Fills the row from its free step; a free step without a paid twin fills nothing more.</summary>
    public override void UpdateItem(object? itemData)
    {
        // cells are named by place, so a script can reach a row
        if (gameObject != null) gameObject.name = "row" + index.ToString(CultureInfo.InvariantCulture);
        freeCfg = itemData as BattlePassTaskCfg;
        exCfg = null;
        freeTask = null;
        exTask = null;
        if (freeCfg == null) return;
        exCfg = BattlePassTaskCfgHelper.instance.GetExCfg(freeCfg.type, freeCfg.site);
        if (exCfg == null)
        {
            OutLog.LogError("找不到战令任务付费：免费ID_" + freeCfg.id.ToString(CultureInfo.InvariantCulture), Environment.StackTrace);
            return;
        }
        LabelText.SetText(DisLabel, StepText(freeCfg));
        ShowReward(freeItem, freeCfg);
        ShowReward(exItem, exCfg);
        Refresh();
    }

    /// <summary>The locks and marks from the steps' states; the paid side stays locked until the pass is bought.</summary>
    public void Refresh()
    {
        if (freeCfg == null || exCfg == null) return;
        var info = UIBattlePassDataMgr.instance.info;
        freeTask = info?.taskList.Find(t => t.id == freeCfg.id);
        exTask = info?.taskList.Find(t => t.id == exCfg.id);
        var bought = info?.buyList.Contains(freeCfg.type) == true;
        freeLock?.SetActive(freeTask is null or { state: 0 });
        freeItem?.SetItemRedPoint(freeTask is { state: 1 });
        freeReceived?.SetActive(freeTask is { state: 2 });
        exLock?.SetActive(exTask is null or { state: 0 } || !bought);
        exItem?.SetItemRedPoint(exTask is { state: 1 } && bought);
        exReceived?.SetActive(exTask is { state: 2 });
    }

    /// <summary>Whether the row shows this step, on either side.</summary>
    public bool Holds(int taskId) => freeCfg?.id == taskId || exCfg?.id == taskId;

    /// <summary>A story pass's step names its stage by chapter and section; other passes name their count.</summary>
    public static string StepText(BattlePassTaskCfg row)
    {
        ArgumentNullException.ThrowIfNull(row);
        if (row.type != UIBattlePassPanel.StoryPass) return Language.text(row.tips, row.args);
        return StageMainCfgHelper.instance.GetCfg(row.args) is { } stage ? Language.text(row.tips, stage.chapter, stage.section) : string.Empty;
    }

    /// <summary>A step's reward: item id and count joined by "_"; one that does not read shows an empty cell.</summary>
    public static (int item, int count)? Reward(BattlePassTaskCfg row)
    {
        ArgumentNullException.ThrowIfNull(row);
        var parts = row.reward.Split('_');
        if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var item)
            && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var count))
        {
            return (item, count);
        }
        OutLog.LogError("battle pass step " + row.id.ToString(CultureInfo.InvariantCulture) + " has the unreadable reward '" + row.reward + "'", Environment.StackTrace);
        return null;
    }

    private static void ShowReward(UIBagItem? cell, BattlePassTaskCfg row)
    {
        if (cell == null) return;
        if (Reward(row) is { } reward) cell.UpdateItem(reward.item, reward.count, true);
        else cell.UpdateItem(0);
    }

    private void OnFreeClick(UIBagItem cell)
    {
        if (freeCfg == null || freeTask == null) return;
        switch (freeTask.state)
        {
            case 0:
                UIDialog.JustShowText("battlepass_unclaimable");
                break;
            case 1:
                UIBattlePassRequest.GetBattlePassOneReward(freeCfg.id);
                break;
        }
    }

    private void OnExClick(UIBagItem cell)
    {
        if (exCfg == null || exTask == null) return;
        var bought = UIBattlePassDataMgr.instance.info?.buyList.Contains(exCfg.type) == true;
        switch (exTask.state)
        {
            case 0:
                UIDialog.JustShowText("battlepass_unclaimable");
                break;
            case 1 when bought:
                UIBattlePassRequest.GetBattlePassOneReward(exCfg.id);
                break;
            case 1:
                UIBattlePassPanel.AskToBuy(BattlePassCfgHelper.instance.GetType(exCfg.type));
                break;
        }
    }
}
