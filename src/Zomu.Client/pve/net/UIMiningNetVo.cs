namespace Zomu.Client.Pve;

/// <summary>Wire records of the mining module; field names are the JSON keys.</summary>
public static class UIMiningNetVo
{
    public sealed class BuyMiningBombCVo
    {
        public int buyNum;
    }

    /// <summary>One sweep project of a slot.</summary>
    public sealed class SweepVo
    {
        /// <summary>The slot, 1 to 3.</summary>
        public int index;
        public int baseId;

        /// <summary>Server time (ms) the sweep ends.</summary>
        public long finishTime;
    }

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

    public sealed class SpeedUpCVo
    {
        public int index;
    }

    /// <summary>The whole field: its revealed cells, bosses, projects and purchases.</summary>
    public sealed class MiningInfoSVo
    {
        public List<MiningElementVo> miningElementList = new();
        public int nextBossLv;
        public int lastIndex = -1;
        public List<SweepVo> sweeps = new();
        public List<int> hasOpenedSweeps = new();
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
        public List<MiningElementVo> addMiningElements = new();
        public int index;
    }

    public sealed class GetSweepRewardSVo : CommonResult
    {
        public RewardResultVo? resultVo;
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
        public RewardResultVo? resultVo;
    }

    /// <summary>A boss beaten in battle: the next boss level and the cells its fall reveals.</summary>
    public sealed class PushKilledBossSVo
    {
        public int miningIndex;
        public int nextBossLv;
        public List<MiningElementVo> addMiningElements = new();
    }
}
