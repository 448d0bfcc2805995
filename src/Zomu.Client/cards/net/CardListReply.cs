namespace Zomu.Client.Cards;

/// <summary>The card list reply: every card the player owns, in the server's order.</summary>
public class CardListReply : CommonResult
{
    public List<PlayerCardRecord?> cardList = new();
}
