namespace Zomu.Client.Cards;

/// <summary>The card list reply: every card the player owns, in the server's order.</summary>
public class CardListSVo : CommonResult
{
    public List<CardVo?> cardList = new();
}
