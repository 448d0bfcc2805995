namespace Zomu.Client.Activities;

/// <summary>Wire records of the sign-in module; field names are the JSON keys.</summary>
public static class QiandaoNetVo
{
    /// <summary>A slot signed: the days signed in all.</summary>
    public sealed class QiandaoSVo : CommonResult
    {
        public int totalNum;
    }

    /// <summary>A missed slot of today to make up: 1 to 3.</summary>
    public sealed class BuQianCVo
    {
        public int times;
    }

    public sealed class BuQianSVo : CommonResult
    {
        public int totalNum;
    }

    public sealed class GetQiandaoRewardSVo : CommonResult;

    /// <summary>The first top-up rewards and the top-ups made so far.</summary>
    public sealed class GetFristChargeStatus
    {
        public int payNum;
        public List<changeSvo> charge = new();

        /// <summary>One first top-up reward: -1 not earned yet, 0 to claim, 1 claimed.</summary>
        public sealed class changeSvo
        {
            public int id;
            public int status;
        }
    }

    /// <summary>The reply of a first top-up claim, and of a month sign and a month make-up sign.</summary>
    public sealed class GetFristChargeRewardSVo : CommonResult;
}
