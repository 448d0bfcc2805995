namespace Zomu.Client.Pve;

/// <summary>Wire records of the mining module; field names are the JSON keys.</summary>
public static class UIMiningNetVo
{
    public sealed class BuyMiningBombCVo
    {
        public int buyNum;
    }

    /// <summary>One running sweep of the digging field.</summary>
    public sealed class SweepVo
    {
        public int index;
        public int baseId;

        /// <summary>Server time (ms) the sweep ends.</summary>
        public long finishTime;
    }
}
