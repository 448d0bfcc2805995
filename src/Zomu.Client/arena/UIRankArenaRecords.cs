namespace Zomu.Client.Arena;

/// <summary>Records of the ranked arena module; field names are the JSON keys.</summary>
public static class UIRankArenaRecords
{
    /// <summary>A challenge: the opponent as the list showed him.</summary>
    public sealed class FightRoleArgs
    {
        public int rank;
        public long playerId;
    }

    /// <summary>A sweep of a player ranked below.</summary>
    public sealed class ArenaSweepArgs
    {
        public int rank;
        public long playerId;
    }

    /// <summary>The player whose profile is asked for.</summary>
    public sealed class GetRoleInfoArgs
    {
        public long playerId;
    }

    /// <summary>The server whose ranking is asked for.</summary>
    public sealed class RankServerArgs
    {
        public int serverId;
    }

    /// <summary>The replay id of a record to share.</summary>
    public sealed class ShareBattleVideoArgs
    {
        public string? videoId;
    }

    /// <summary>The player to like.</summary>
    public sealed class RankLikeArgs
    {
        public long playerId;
    }

    /// <summary>One player of a list.</summary>
    public sealed class ArenaRoleRecord
    {
        public long playerId;
        public int serverId;
        public int rank;

        /// <summary>The avatar frame's texture; empty for none.</summary>
        public string? title;

        public string? playerName;

        /// <summary>Combat power.</summary>
        public int fight;

        public string? icon;

        /// <summary>Likes received.</summary>
        public int like;
    }

    /// <summary>The player's ranked arena: rank, fights left and bought today, the players offered and the last fights.</summary>
    public sealed class RankArenaInfoReply
    {
        public int myRank;
        public int restBattleCount;
        public int buyCounts;

        /// <summary>The players the arena screen lists, the player himself among them.</summary>
        public List<ArenaRoleRecord> roleList = new();

        public List<RankArenaBattleRecord> records = new();
    }

    /// <summary>One fight of the player's.</summary>
    public sealed class RankArenaBattleRecord
    {
        /// <summary>The two fighters.</summary>
        public List<RankArenaPartRecord> parts = new();

        /// <summary>The winner's player id.</summary>
        public long winner;

        public bool isDraw;
        public string? videoId;

        /// <summary>When it was fought (ms, server clock).</summary>
        public long time;

        public bool isShare;
    }

    /// <summary>One fighter of a record.</summary>
    public sealed class RankArenaPartRecord
    {
        public long playerId;
        public string? name;
        public string? icon;

        /// <summary>How far the fighter's rank moved.</summary>
        public int changeRank;

        public string? title;

        /// <summary>Card rows of the fighter's team.</summary>
        public List<int>? oftenCardList;
    }

    /// <summary>A player's public profile.</summary>
    public sealed class GetRoleInfoReply : CommonResult
    {
        public OtherPlayerRecord? infoVo;
    }

    /// <summary>The flip-card reward the server chose.</summary>
    public sealed class GetRewardReply : CommonResult
    {
        public int itemId;
        public int itemNum;
        public int dropGroupId;
    }

    /// <summary>Fights left and purchases made after a purchase.</summary>
    public sealed class BuyBattleCountsReply : CommonResult
    {
        public int currBattleCounts;
        public int currBuyCounts;
    }

    /// <summary>A server's ranking and the likes the player may still give today.</summary>
    public sealed class GetArenaRankReply
    {
        public List<ArenaRoleRecord> ranks = new();
        public int can_like;
    }

    /// <summary>The ranked arena's list of servers.</summary>
    public sealed class GetServerIdList : CommonResult
    {
        public List<RankServerRecord> rankServer = new();
    }

    /// <summary>One server of the list: its id and its display name, which may be a language key.</summary>
    public sealed class RankServerRecord
    {
        public int id;
        public string name = string.Empty;
    }

    /// <summary>A like given: the liked player's count after it and the likes left.</summary>
    public sealed class GetLikeInfo : CommonResult
    {
        public long playerId;
        public int like;
        public int can_like;
    }

    /// <summary>The combat-power ranking and the player's place in it.</summary>
    public sealed class RankPower
    {
        public int myRank;
        public List<PowerRankingEntry>? ranklist;
    }
}
