namespace Zomu.Client.Activities;

/// <summary>Wire records of the sign-in module; field names are the JSON keys.</summary>
public static class QiandaoNetVo
{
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
}
