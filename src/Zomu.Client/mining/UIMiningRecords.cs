namespace Zomu.Client.Pve;

/// <summary>Wire records of the mining module; field names are the JSON keys.</summary>
public static class UIMiningRecords
{
    public sealed class MiningArgs
    {
        public int index;
        public bool isUseBomb;
    }

    public sealed class AttackBossArgs
    {
        public int index;
    }

    public sealed class ExplodeBossArgs
    {
        public int index;
    }

    public sealed class GetSweepRewardArgs
    {
        public int index;
    }

    public sealed class BuySweepArgs
    {
        public int index;
    }

    public sealed class SweepMiningArgs
    {
        public int index;
        public int sweepId;
    }

    public sealed class BuyMiningBombArgs
    {
        public int buyNum;
    }

    /// <summary>The body of a project's speed-up: its slot.</summary>
    public sealed class SpeedUpArgs
    {
        public int index;
    }

    /// <summary>One sweep project of a slot.</summary>
    public sealed class SweepRecord
    {
        /// <summary>Slot 1 to 3.</summary>
        public int index;

        /// <summary>The project's sweep row.</summary>
        public int baseId;

        /// <summary>Server time (ms) the project is finished.</summary>
        public long finishTime;
    }

    /// <summary>The whole field, its bosses, projects and slots; it carries no result.</summary>
    public sealed class MiningInfoReply
    {
        public List<MiningElementRecord>? miningElementList;
        public int nextBossLv;

        /// <summary>The cell last dug or cancelled; -1 none.</summary>
        public int lastIndex = -1;

        public List<SweepRecord>? sweeps;
        public List<int>? hasOpenedSweeps;

        /// <summary>Stamina purchases made so far.</summary>
        public int count;
    }

    public sealed class MiningReply : CommonResult
    {
        public long finishTime;
        public int index;
    }

    public sealed class CancelMiningReply : CommonResult
    {
        public int index;
    }

    public sealed class GetMiningRewardReply : CommonResult
    {
        public List<MiningElementRecord>? addMiningElements;
        public int index;
    }

    public sealed class GetSweepRewardReply : CommonResult
    {
        public RewardResultRecord? resultVo;
    }

    public sealed class ResetMiningReply : CommonResult
    {
        public MiningInfoReply? miningInfo;
    }

    public sealed class SweepMiningReply : CommonResult
    {
        public SweepRecord? sweepVo;
    }

    public sealed class BuySweepReply : CommonResult
    {
        public int index;
    }

    public sealed class ExplodeBossReply : CommonResult
    {
        public RewardResultRecord? resultVo;
    }

    /// <summary>A boss beaten in battle or blown up; a push without result.</summary>
    public sealed class PushKilledBossReply
    {
        public int miningIndex;
        public int nextBossLv;
        public List<MiningElementRecord>? addMiningElements;
    }
}
