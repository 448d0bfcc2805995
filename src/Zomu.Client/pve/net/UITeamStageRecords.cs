using System.Text.Json.Serialization;

namespace Zomu.Client.Pve;

/// <summary>Wire records of the co-op team copies; field names are the JSON keys.</summary>
public static class UITeamStageRecords
{
    /// <summary>One room: its members in the server's order, member i in player slot i.</summary>
    public sealed class TeamRecord
    {
        /// <summary>The room's id, which an invitation link carries; past 32 bits on a busy server.</summary>
        public long teamId;

        /// <summary>The only member who kicks and starts.</summary>
        public long createPlayerId;

        public List<TeamMemberRecord> teamMembers = new();

        /// <summary>The copy's <see cref="TeamStageCfg"/> row.</summary>
        [JsonPropertyName("fubenId")]
        public int stageId;
    }

    /// <summary>One member of a room, matched by <see cref="playerId"/>.</summary>
    public sealed class TeamMemberRecord
    {
        public long playerId;

        /// <summary>As the player wrote it: shown literally, never as markup.</summary>
        public string playerName = string.Empty;

        public int serverId;

        /// <summary>The portrait's icon name; only a bare name is looked up.</summary>
        public string playerIcon = string.Empty;

        public int playerLevel;
        public bool isReady;
        public int totalFight;

        /// <summary>The cards the member brings, in order (the key's spelling is the server's).</summary>
        public List<ProvideCardRecord> rrovideCards = new();
    }

    /// <summary>A card a team mate lends for a team copy: its row, stars, level and quality steps.</summary>
    public sealed class ProvideCardRecord
    {
        public int cardBaseId;
        public int cardStar;
        public int cardLv;
        [JsonPropertyName("minTypeAdd")]
        public int gradeAdd;
    }

    /// <summary>The reply to the runs-of-the-day request.</summary>
    public sealed class TeamStageRunsReply
    {
        public int teamCount;
    }

    public sealed class CreateTeamArgs
    {
        [JsonPropertyName("fubenId")]
        public int stageId;
    }

    /// <summary>A join: the copy and room 0 for the first room with a free slot, or copy 0 and an invited room.</summary>
    public sealed class JoinTeamArgs
    {
        [JsonPropertyName("fubenId")]
        public int stageId;
        public long teamId;
    }

    public sealed class ChangeCardArgs
    {
        public List<long> cards = new();
    }

    public sealed class KickOutArgs
    {
        public long playerId;
    }

    /// <summary>The body of room chat, which nothing sends.</summary>
    public sealed class TeamChatArgs
    {
        public string info = string.Empty;
    }

    public sealed class CreateTeamReply : CommonResult
    {
        public TeamRecord? teamVo;
    }

    public sealed class JoinTeamReply : CommonResult
    {
        public TeamRecord? teamVo;
    }

    public sealed class ReadyReply : CommonResult
    {
        public TeamMemberRecord? teamMemberVo;
    }

    public sealed class CancelReadyReply : CommonResult
    {
        public TeamMemberRecord? teamMemberVo;
    }

    public sealed class ChangeCardReply : CommonResult
    {
        public TeamMemberRecord? teamMemberVo;
    }

    public sealed class KickOutReply : CommonResult
    {
        public long playerId;
    }

    public sealed class PushJoinReply
    {
        public TeamMemberRecord? teamMemberVo;
    }

    public sealed class PushMemberReply
    {
        public TeamMemberRecord? teamMemberVo;
    }

    public sealed class PushExitReply
    {
        public long playerId;
    }

    public sealed class PushKickReply
    {
        public long playerId;
    }

    /// <summary>A room chat line; received and left unread.</summary>
    public sealed class PushTeamChatReply
    {
        public string info = string.Empty;
        public long playerId;
    }
}
