namespace Zomu.Client.Activities;

/// <summary>Wire records of the battle pass module; field names are the JSON keys.</summary>
public static class UIBattlePassRecords
{
    /// <summary>The whole battle pass state: the passes bought, each step's state, each pass's progress.</summary>
    public sealed class BattlePassInfoRecord
    {
        public List<int> buyList = new();
        public List<TaskState> taskList = new();
        public List<TaskValue> planList = new();
    }

    /// <summary>One step: 0 not reached, 1 claimable, 2 claimed.</summary>
    public sealed class TaskState
    {
        public int id;
        public int state;

        /// <summary>The step's row, looked up on each read; none for an id the table lacks.</summary>
        public BattlePassTaskCfg? cfg => BattlePassTaskCfgHelper.instance.GetCfg(id);
    }

    /// <summary>A pass's progress: for the story pass the main stage reached, for the others a count.</summary>
    public sealed class TaskValue
    {
        public int type;
        public int value;
    }

    /// <summary>The body of a single step's claim.</summary>
    public sealed class RewardOneArgs
    {
        public int id;
    }

    /// <summary>The body of a pass's claim of every claimable step.</summary>
    public sealed class RewardAllArgs
    {
        public int type;
    }
}
