namespace Zomu.Client.Pve;

/// <summary>Wire records of the mining module; field names are the JSON keys.</summary>
public static class UIMiningNetVo
{
    public sealed class MiningCVo
    {
        public int index;
        public bool isUseBomb;
    }

    public sealed class AttackBossCVo
    {
        public int index;
    }

    public sealed class ExplodeBossCVo
    {
        public int index;
    }

    public sealed class GetSweepRewardCVo
    {
        public int index;
    }

    public sealed class BuySweepCVo
    {
        public int index;
    }

    public sealed class SweepMiningCVo
    {
        public int index;
        public int sweepId;
    }

    public sealed class BuyMiningBombCVo
    {
        public int buyNum;
    }

    /// <summary>The body of a project's speed-up: its slot.</summary>
    public sealed class SpeedUpCVo
    {
        public int index;
    }

    /// <summary>One sweep project of a slot.</summary>
    public sealed class SweepVo
    {
        /// <summary>Slot 1 to 3.</summary>
        public int index;

        /// <summary>The project's sweep row.</summary>
        public int baseId;

        /// <summary>Server time (ms) the project is finished.</summary>
        public long finishTime;
    }

    /// <summary>The whole field, its bosses, projects and slots; it carries no result.</summary>
    public sealed class MiningInfoSVo
    {
        public List<MiningElementVo>? miningElementList;
        public int nextBossLv;

        /// <summary>The cell last dug or cancelled; -1 none.</summary>
        public int lastIndex = -1;

        public List<SweepVo>? sweeps;
        public List<int>? hasOpenedSweeps;

        /// <summary>Stamina purchases made so far.</summary>
        public int count;
    }

    public sealed class MiningSVo : CommonResult
    {
        public long finishTime;
        public int index;
    }

    public sealed class CancelMiningSVo : CommonResult
    {
        public int index;
    }

    public sealed class GetMiningRewardSVo : CommonResult
    {
        public List<MiningElementVo>? addMiningElements;
        public int index;
    }

    public sealed class GetSweepRewardSVo : CommonResult
    {
        public RewardResultRecord? resultVo;
    }

    public sealed class ResetMiningSVo : CommonResult
    {
        public MiningInfoSVo? miningInfo;
    }

    public sealed class SweepMiningSVo : CommonResult
    {
        public SweepVo? sweepVo;
    }

    public sealed class BuySweepSVo : CommonResult
    {
        public int index;
    }

    public sealed class ExplodeBossSVo : CommonResult
    {
        public RewardResultRecord? resultVo;
    }

    /// <summary>A boss beaten in battle or blown up; a push without result.</summary>
    public sealed class PushKilledBossSVo
    {
        public int miningIndex;
        public int nextBossLv;
        public List<MiningElementVo>? addMiningElements;
    }
}
