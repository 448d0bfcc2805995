using System.Text.Json.Serialization;

namespace Zomu.Client.Pve;

/// <summary>Wire records of the miracle hunt; field names are the JSON keys.</summary>
public static class UIMiracleRecords
{
    /// <summary>The hunt's state: whether a window is open, the search cool-down's end, the points left and the player's damage.</summary>
    public sealed class MiracleInfoReply
    {
        public bool isOpen;
        public int myCurrBoss;

        /// <summary>Server time (ms) the search cool-down ends; 0 for none.</summary>
        public long cdTime;

        public int points;
        public int hurt;
    }

    /// <summary>A search's outcome: the boss offered, when one was found.</summary>
    public sealed class SearchBossReply : CommonResult
    {
        public bool isSearched;
        public int bossId;

        /// <summary>Language key of the boss's name.</summary>
        public string bossName = string.Empty;

        public string bossIcon = string.Empty;
    }

    /// <summary>Fight the offered boss (true) or escape from it (false).</summary>
    public sealed class KillBossArgs
    {
        public bool isKill;
    }

    public sealed class KillBossReply : CommonResult
    {
        public bool isKill;

        /// <summary>The cool-down's end after an escape.</summary>
        public long cdTime;
    }

    /// <summary>Asks to buy that many hunt points.</summary>
    public sealed class BuyCountArgs
    {
        public int num;
    }

    /// <summary>The hunt points after a purchase.</summary>
    public sealed class MiracleBossCountReply : CommonResult
    {
        public int points;
    }

    public sealed class MiracleRankInfoReply
    {
        public List<MiracleHurtList> hurtLists = new();
    }

    public sealed class MiracleHurtList
    {
        public string playerName = string.Empty;
        public long playerId;
        public int hurt;
        public int rank;

        /// <summary>The player's icon name.</summary>
        public string icon = string.Empty;
    }

    public sealed class PushMiracleStatusReply
    {
        public bool isOpen;
    }

    /// <summary>Declared by the protocol; no message the client reads carries it.</summary>
    public sealed class MiracleBossNumReply
    {
        public int restNum;
        public int hasLockedNum;
        [JsonPropertyName("fristKillName")]
        public string firstKillName = string.Empty;
        public string mastKillName = string.Empty;
    }
}
