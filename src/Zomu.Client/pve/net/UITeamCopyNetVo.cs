namespace Zomu.Client.Pve;

/// <summary>Wire records of the co-op team copies; field names are the JSON keys.</summary>
public static class UITeamCopyNetVo
{
    /// <summary>One room: its members in the server's order, member i in player slot i.</summary>
    public sealed class TeamVo
    {
        /// <summary>The room's id, which an invitation link carries; past 32 bits on a busy server.</summary>
        public long teamId;

        /// <summary>The only member who kicks and starts.</summary>
        public long createPlayerId;

        public List<TeamMemberVo> teamMembers = new();

        /// <summary>The copy's <see cref="TeamCopyCfg"/> row.</summary>
        public int fubenId;
    }

    /// <summary>One member of a room, matched by <see cref="playerId"/>.</summary>
    public sealed class TeamMemberVo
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
        public List<ProvideCardVo> rrovideCards = new();
    }

    /// <summary>A card a team mate lends for a team copy: its row, stars, level and quality steps.</summary>
    public sealed class ProvideCardVo
    {
        public int cardBaseId;
        public int cardStar;
        public int cardLv;
        public int minTypeAdd;
    }

    /// <summary>The reply to the runs-of-the-day request.</summary>
    public sealed class TeamJuan
    {
        public int teamCount;
    }

    public sealed class CreateTeamCVo
    {
        public int fubenId;
    }

    /// <summary>A join: the copy and room 0 for the first room with a free slot, or copy 0 and an invited room.</summary>
    public sealed class JoinTeamCVo
    {
        public int fubenId;
        public long teamId;
    }

    public sealed class ChangeCardCVo
    {
        public List<long> cards = new();
    }

    public sealed class KickOutCvo
    {
        public long playerId;
    }

    /// <summary>The body of room chat, which nothing sends.</summary>
    public sealed class TeamChatCVo
    {
        public string info = string.Empty;
    }

    public sealed class CreateTeamSVo : CommonResult
    {
        public TeamVo? teamVo;
    }

    public sealed class JoinTeamSVo : CommonResult
    {
        public TeamVo? teamVo;
    }

    public sealed class ReadySVo : CommonResult
    {
        public TeamMemberVo? teamMemberVo;
    }

    public sealed class CancelReadySVo : CommonResult
    {
        public TeamMemberVo? teamMemberVo;
    }

    public sealed class ChangeCardSVo : CommonResult
    {
        public TeamMemberVo? teamMemberVo;
    }

    public sealed class KickOutSVo : CommonResult
    {
        public long playerId;
    }

    public sealed class PushJoinSVo
    {
        public TeamMemberVo? teamMemberVo;
    }

    public sealed class PushMemberSVo
    {
        public TeamMemberVo? teamMemberVo;
    }

    public sealed class PushExitSVo
    {
        public long playerId;
    }

    public sealed class PushKickSVo
    {
        public long playerId;
    }

    /// <summary>A room chat line; received and left unread.</summary>
    public sealed class PushTeamChatSVo
    {
        public string info = string.Empty;
        public long playerId;
    }
}
