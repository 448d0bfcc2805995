namespace Zomu.Client.Arena;

/// <summary>Wire records of the real-time arena module; field names are the JSON keys.</summary>
public static class UIArenaRecords
{
    /// <summary>The player's whole arena state.</summary>
    public sealed class GetArenaInfoReply : CommonResult
    {
        /// <summary>The player's dan: a dan row id; ids below 2 read as row 1.</summary>
        public int myDan;

        /// <summary>Shown as the star count.</summary>
        public int score;

        /// <summary>Not shown.</summary>
        public int winningStreak;

        public int totalWinNum;
        public int totalFiaureNum;
        public int totalDrawNum;
        public int dayWinNum;
        public int dayFiaureNum;
        public int dayDrawNum;
        public bool isGetDailyReward;

        /// <summary>The arena team's places.</summary>
        public List<CardPosRecord> cardPoslist = new();

        /// <summary>The player's recent arena battles.</summary>
        public List<ArenaBattleRecord> records = new();

        /// <summary>The owned cards of the places, in order; cards no longer owned are left out.</summary>
        public List<PlayerCardRecord> cardList => cardPoslist.Select(p => UICardDataMgr.instance.GetCard(p.cardId)).OfType<PlayerCardRecord>().ToList();

        /// <summary>Every place's card id, in order, owned or not.</summary>
        public List<long> cardIdList => cardPoslist.ConvertAll(p => p.cardId);

        /// <summary>Battles of today, whatever their outcome.</summary>
        public int DayBattles => dayWinNum + dayFiaureNum + dayDrawNum;
    }

    /// <summary>One recorded arena battle.</summary>
    public sealed class ArenaBattleRecord
    {
        /// <summary>The two sides.</summary>
        public List<ArenaPartRecord> parts = new();

        /// <summary>The winner's player id.</summary>
        public long winner;

        public bool isDraw;

        /// <summary>The replay's id.</summary>
        public string videoId = string.Empty;

        /// <summary>When it was fought: ms since 1970 on the server clock.</summary>
        public long time;

        public bool isShare;
    }

    /// <summary>One side of a recorded battle.</summary>
    public sealed class ArenaPartRecord
    {
        public long playerId;
        public string name = string.Empty;

        /// <summary>The portrait's icon name.</summary>
        public string icon = string.Empty;

        /// <summary>The portrait frame's texture name.</summary>
        public string title = string.Empty;

        public int dan;
        public int score;

        /// <summary>Score change of this battle.</summary>
        public int addScore;

        /// <summary>Arena coin change of this battle.</summary>
        public int addMoney;

        /// <summary>The card rows shown for that side.</summary>
        public List<int> oftenCardList = new();
    }

    /// <summary>The opponent found; a <see cref="targetId"/> below 1 means nobody was.</summary>
    public sealed class MatchingResultPush
    {
        public long targetId;
        public string targetName = string.Empty;
        public string targetIcon = string.Empty;
        public int targetDanId;
        public int mapId;
        public int weatherId;

        public MapCfg? mapCfg => MapCfgHelper.instance.GetCfg(mapId);

        public WeatherCfg? weatherCfg => WeatherCfgHelper.instance.GetCfg(weatherId);
    }

    /// <summary>One line of the dan ranking.</summary>
    public sealed class ArenaRankRecord
    {
        public int rank;
        public OtherPlayerRecord? info;
        public int serverId;
        public int dan;
        public int score;
    }

    /// <summary>The dan ranking: the last season's top players and the current one; no result code.</summary>
    public sealed class GetArenaRankReply
    {
        public List<ArenaRankRecord> preRanks = new();
        public List<ArenaRankRecord> ranks = new();
    }

    public sealed class SetCardPosArgs
    {
        public List<CardPosRecord> cardPoslist = new();
    }

    public sealed class SetCardPosReply : CommonResult;

    /// <summary>The match is being looked for; the wait is not read.</summary>
    public sealed class StartMatchingReply : CommonResult
    {
        public long wait_time;
    }

    public sealed class GetDailyRewardReply : CommonResult
    {
        public RewardResultRecord? resultVo;
    }

    public sealed class ShareBattleVideoArgs
    {
        public string videoId = string.Empty;
    }

    public sealed class ShareBattleVideoReply : CommonResult
    {
        public string videoId = string.Empty;
    }

    /// <summary>One card's place in a formation.</summary>
    public sealed class CardPosRecord
    {
        public long cardId;

        /// <summary>The cell or slot.</summary>
        public int index;

        /// <summary>The owner; a friend's id for a borrowed card.</summary>
        public long playerId;
    }

    /// <summary>A formation upload: the cards' places of the next battle.</summary>
    public sealed class SetFormationArgs
    {
        public List<CardPosRecord> cardPoslist = new();
    }
}
