namespace Zomu.Client.Activities;

/// <summary>Wire records of the sign-in module; field names are the JSON keys.</summary>
public static class SignInRecords
{
    /// <summary>A slot signed: the days signed in all.</summary>
    public sealed class SignInReply : CommonResult
    {
        public int totalNum;
    }

    /// <summary>A missed slot of today to make up: 1 to 3.</summary>
    public sealed class MakeUpSignInArgs
    {
        public int times;
    }

    public sealed class MakeUpSignInReply : CommonResult
    {
        public int totalNum;
    }

    public sealed class GetCumulativeSignInRewardReply : CommonResult;

    /// <summary>The first top-up rewards and the top-ups made so far.</summary>
    public sealed class FirstTopupStatusReply
    {
        public int payNum;
        public List<FirstTopupRewardRecord> charge = new();

        /// <summary>One first top-up reward: -1 not earned yet, 0 to claim, 1 claimed.</summary>
        public sealed class FirstTopupRewardRecord
        {
            public int id;
            public int status;
        }
    }

    /// <summary>The reply of a first top-up claim, and of a month sign and a month make-up sign.</summary>
    public sealed class GetFirstTopupRewardReply : CommonResult;
}
