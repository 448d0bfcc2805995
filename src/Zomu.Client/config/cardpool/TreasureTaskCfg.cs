using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>A pool task, or a ticket offer when it names an item to buy.</summary>
public class TreasureTaskCfg : ICfg
{
    public int id;
    public int siteType;
    public int taskType;

    /// <summary>Target count of a task, or the purchase limit of an offer; 0 shows no progress.</summary>
    public int args;

    /// <summary>Item id and amount joined by '_'; empty when the row offers <see cref="item"/> instead.</summary>
    public string reward = string.Empty;

    /// <summary>An item offered for purchase; 0 for a task.</summary>
    public int item;

    public int money;

    /// <summary>The go button's target; 0 for no go button.</summary>
    public int jumpId;

    public int jumpArgs;
    public string tips = string.Empty;

    /// <summary>The reward as an item cell shows it; none for a row with neither reward nor item, or a reward that does not read.</summary>
    public UIBagItemData? itemData()
    {
        if (reward.Length != 0)
        {
            var parts = reward.Split('_');
            if (parts.Length >= 2 && CfgFormat.TryWhole(parts[0], out var itemId) && CfgFormat.TryWhole(parts[1], out var num)) return new UIBagItemData(itemId, num);
            OutLog.LogWatch(string.Format("TreasureTaskCfg表任务{0}的奖励{1}不是物品和数量", id, reward));
            return null;
        }
        return item != 0 ? new UIBagItemData(item, 1) : null;
    }

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        siteType = TableToType.ToInt(cells[1]);
        taskType = TableToType.ToInt(cells[2]);
        args = TableToType.ToInt(cells[3]);
        reward = cells[4];
        item = TableToType.ToInt(cells[5]);
        money = TableToType.ToInt(cells[6]);
        jumpId = TableToType.ToInt(cells[7]);
        jumpArgs = TableToType.ToInt(cells[8]);
        tips = cells[9];
    }
}
