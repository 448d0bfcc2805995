using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>A task of the novice, achievement or daily list.</summary>
public class TaskCfg : ICfg
{
    public int id;
    public string name = string.Empty;
    public TaskType type;

    /// <summary>Sort key of the main-city shortcut list.</summary>
    public int weight;

    public int reset;
    public int day;
    public ConditionType conditionType;

    /// <summary>Language key of the description, formatted with the target.</summary>
    public string condition = string.Empty;

    public int rewardId;
    public string script = string.Empty;
    public string args = string.Empty;

    /// <summary>The achievement this one takes the place of once claimed; 0 for none.</summary>
    public int preTaskId;

    public int iskeep;
    public int isNotice;

    /// <summary>The feature the go button opens; 0 for no go button.</summary>
    public int JumpId;

    public int Jumpargs;

    public string Name => Language.text(name);

    /// <summary>The task's reward; an empty reward for an id the reward table lacks.</summary>
    public RewardCfg reward => RewardCfgHelper.instance.GetCfg(rewardId);

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        name = cells[1];
        type = TableToType.ToEnum<TaskType>(cells[2]);
        weight = TableToType.ToInt(cells[3]);
        reset = TableToType.ToInt(cells[4]);
        day = TableToType.ToInt(cells[5]);
        conditionType = TableToType.ToEnum<ConditionType>(cells[6]);
        condition = cells[7];
        rewardId = TableToType.ToInt(cells[8]);
        script = cells[9];
        args = cells[10];
        preTaskId = TableToType.ToInt(cells[11]);
        iskeep = TableToType.ToInt(cells[12]);
        isNotice = TableToType.ToInt(cells[13]);
        JumpId = TableToType.ToInt(cells[14]);
        Jumpargs = TableToType.ToInt(cells[15]);
    }
}
