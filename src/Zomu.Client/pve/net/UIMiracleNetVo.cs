namespace Zomu.Client.Pve;

/// <summary>Wire records of the miracle hunt; field names are the JSON keys.</summary>
public static class UIMiracleNetVo
{
    /// <summary>The hunt's state: whether a window is open, the search cool-down's end, the points left and the player's damage.</summary>
    public sealed class MiracleInfoSVo
    {
        public bool isOpen;
        public int myCurrBoss;

        /// <summary>Server time (ms) the search cool-down ends; 0 for none.</summary>
        public long cdTime;

        public int points;
        public int hurt;
    }

    /// <summary>Asks to buy that many hunt points.</summary>
    public sealed class BuyCountCVo
    {
        public int num;
    }

    /// <summary>The hunt points after a purchase.</summary>
    public sealed class MiracleBossCountSVo : CommonResult
    {
        public int points;
    }
}
