namespace Zomu.Client.Guild;

/// <summary>Wire records of the friend module; field names are the JSON keys.</summary>
public static class UIFriendNetVo
{
    /// <summary>A friend's card the friend lends for a battle.</summary>
    public sealed class AssistCardVo
    {
        public CardVo? assistCard;
        public long playerId;
        public string? playerName;
    }

    /// <summary>The friends' lendable cards.</summary>
    public sealed class GetAssistCardSVo : CommonResult
    {
        public List<AssistCardVo> assistList = new();
    }
}
