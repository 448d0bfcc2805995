namespace Zomu.Client.Guild;

/// <summary>Wire records of the friend module; field names are the JSON keys. Result codes travel as numbers.</summary>
public static class UIFriendRecords
{
    public sealed class FriendAddArgs
    {
        public long playerId;
    }

    public sealed class FriendRemoveArgs
    {
        public long playerId;
    }

    public sealed class FriendGiveStaminaArgs
    {
        public long playerId;
    }

    public sealed class FriendPkArgs
    {
        public long playerId;
    }

    public sealed class FriendSearchPlayerArgs
    {
        public string? playerName;
    }

    public sealed class ReplyAskArgs
    {
        public long playerId;
        public bool agree;
    }

    public sealed class HandlePkArgs
    {
        public bool isAccept;
        public long playerId;
    }

    public sealed class AssistCardArgs
    {
        public long cardId;
    }

    /// <summary>An application's answer: its code is <c>error</c>, not <c>result</c>.</summary>
    public sealed class FriendAddReply
    {
        public int error;
        public long playerId;
    }

    public sealed class FriendListReply : CommonResult
    {
        public List<FriendInfo>? friendList;

        /// <summary>Stamina gifts received today.</summary>
        public int acceptNum;

        /// <summary>Stamina gifts given today.</summary>
        public int giveNum;
    }

    public sealed class WaitAcceptListReply : CommonResult
    {
        public List<OtherPlayerRecord>? acceptFriendList;
    }

    public sealed class FriendRecommendReply : CommonResult
    {
        public List<OtherPlayerRecord>? recommendPlayers;
    }

    public sealed class ReplyAskReply : CommonResult
    {
        public long playerId;
    }

    public sealed class FriendRemoveReply : CommonResult
    {
        public long playerId;
    }

    public sealed class FriendGiveStaminaReply : CommonResult
    {
        public int giveNum;
        public long playerId;
    }

    public sealed class GiveAllStaminaReply : CommonResult
    {
        public List<long> giveSuccessIds = new();
        public int giveNum;
    }

    public sealed class FriendSearchPlayerReply : CommonResult
    {
        public OtherPlayerRecord? player;
    }

    /// <summary>A friend's card the friend lends for a battle.</summary>
    public sealed class AssistCardRecord
    {
        public PlayerCardRecord? assistCard;
        public long playerId;
        public string? playerName;
    }

    /// <summary>The friends' lendable cards.</summary>
    public sealed class GetAssistCardReply : CommonResult
    {
        public List<AssistCardRecord> assistList = new();
    }

    /// <summary>The card this player lends and the friend money it earned.</summary>
    public sealed class GetMyAssistCardReply : CommonResult
    {
        /// <summary>0 when no card is lent.</summary>
        public long cardId;

        /// <summary>Earned and not collected yet.</summary>
        public int currFriendMoney;

        /// <summary>Earned today toward the daily cap.</summary>
        public int friendMoneyLimit;
    }

    public sealed class PushReplyResultReply
    {
        public OtherPlayerRecord? rePlayerInfoVo;

        /// <summary>1 when the player agreed.</summary>
        public int isAgree;
    }

    public sealed class PushRemovedReply
    {
        public OtherPlayerRecord? removePlayer;
    }

    public sealed class PushAddAskReply
    {
        public OtherPlayerRecord? askPlayerVo;
    }

    public sealed class PushAddFriendReply
    {
        public FriendInfo? friendInfo;
    }

    public sealed class PushPkReply
    {
        public OtherPlayerRecord? requestPlayer;
    }
}
