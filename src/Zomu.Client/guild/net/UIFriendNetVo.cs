namespace Zomu.Client.Guild;

/// <summary>Wire records of the friend module; field names are the JSON keys. Result codes travel as numbers.</summary>
public static class UIFriendNetVo
{
    public sealed class FriendAddCVo
    {
        public long playerId;
    }

    public sealed class FriendRemoveCVo
    {
        public long playerId;
    }

    public sealed class FriendGiveStrengthCVo
    {
        public long playerId;
    }

    public sealed class FriendPkCVo
    {
        public long playerId;
    }

    public sealed class FriendSearchPlayerCVo
    {
        public string? playerName;
    }

    public sealed class ReplyAskCVo
    {
        public long playerId;
        public bool agree;
    }

    public sealed class HandlePkCVo
    {
        public bool isAccept;
        public long playerId;
    }

    public sealed class AssistCardCVo
    {
        public long cardId;
    }

    /// <summary>An application's answer: its code is <c>error</c>, not <c>result</c>.</summary>
    public sealed class FriendAddSVo
    {
        public int error;
        public long playerId;
    }

    public sealed class FriendListSVo : CommonResult
    {
        public List<FriendInfo>? friendList;

        /// <summary>Stamina gifts received today.</summary>
        public int acceptNum;

        /// <summary>Stamina gifts given today.</summary>
        public int giveNum;
    }

    public sealed class AccListSVo : CommonResult
    {
        public List<OtherPlayerRecord>? acceptFriendList;
    }

    public sealed class FriendRecommendSVo : CommonResult
    {
        public List<OtherPlayerRecord>? recommendPlayers;
    }

    public sealed class ReplyAskSVo : CommonResult
    {
        public long playerId;
    }

    public sealed class FriendRemoveSVo : CommonResult
    {
        public long playerId;
    }

    public sealed class FriendGiveStrengthSVo : CommonResult
    {
        public int giveNum;
        public long playerId;
    }

    public sealed class OneKeyGiveSVo : CommonResult
    {
        public List<long> giveSuccessIds = new();
        public int giveNum;
    }

    public sealed class FriendSearchPlayerSVo : CommonResult
    {
        public OtherPlayerRecord? player;
    }

    /// <summary>A friend's card the friend lends for a battle.</summary>
    public sealed class AssistCardVo
    {
        public PlayerCardRecord? assistCard;
        public long playerId;
        public string? playerName;
    }

    /// <summary>The friends' lendable cards.</summary>
    public sealed class GetAssistCardSVo : CommonResult
    {
        public List<AssistCardVo> assistList = new();
    }

    /// <summary>The card this player lends and the friend money it earned.</summary>
    public sealed class GetMyAssistCardSVo : CommonResult
    {
        /// <summary>0 when no card is lent.</summary>
        public long cardId;

        /// <summary>Earned and not collected yet.</summary>
        public int currFriendMoney;

        /// <summary>Earned today toward the daily cap.</summary>
        public int friendMoneyLimit;
    }

    public sealed class PushReplySVo
    {
        public OtherPlayerRecord? rePlayerInfoVo;

        /// <summary>1 when the player agreed.</summary>
        public int isAgree;
    }

    public sealed class PushRemovedSVo
    {
        public OtherPlayerRecord? removePlayer;
    }

    public sealed class PushAddAskSVo
    {
        public OtherPlayerRecord? askPlayerVo;
    }

    public sealed class PushAddFriendSVo
    {
        public FriendInfo? friendInfo;
    }

    public sealed class PushPkSVo
    {
        public OtherPlayerRecord? requestPlayer;
    }
}
