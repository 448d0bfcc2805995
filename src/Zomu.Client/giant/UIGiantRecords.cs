namespace Zomu.Client.Giant;

/// <summary>Wire records of the giant module beside the giant list, skills and world-boss info; field names are the JSON keys.</summary>
public static class UIGiantRecords
{
    public sealed class GiantPartsArgs
    {
        public long troopsId;
        public int armorId;
    }

    /// <summary>A giant's pilots: always both sides, the edited one and the giant's current other one.</summary>
    public sealed class GiantCardArgs
    {
        public long troopsId;
        public List<long> mainDriver = new();
        public List<long> copilot = new();
    }

    /// <summary>The giants' places on the world-boss map: a giant's id, its start point, its owner.</summary>
    public sealed class SetCardPosArgs
    {
        public List<UIArenaRecords.CardPosRecord> cardPoslist = new();
    }

    public sealed class BattleBossArgs
    {
        public int bossId;
    }

    /// <summary>A giant after a change the server made (or after a part upgrade).</summary>
    public sealed class GiantPartsReply : CommonResult
    {
        public GiantRecord? troops;
    }

    public sealed class BattleBossReply : CommonResult
    {
        /// <summary>Not read by the client.</summary>
        public int skilltype;
    }

    /// <summary>A world boss's ranking and the player who last hit it.</summary>
    public sealed class BossScoreReply : CommonResult
    {
        public List<BossScoreInfo> scoreList = new();
        public OtherPlayerRecord? playerInfo;
    }

    public sealed class BossScoreInfo
    {
        public long playerId;
        public string _name = string.Empty;
        public string icon = string.Empty;
        public int score;
    }

    public sealed class WorldBossBuyCountReply : CommonResult
    {
        public int buyBossCount;
        public int freeBossCount;
    }

    public sealed class WorldBossScoreReply : CommonResult
    {
        /// <summary>The player's best damage in one fight against the boss.</summary>
        public int currOneBossHurt;

        public int score;
    }
}
