namespace Zomu.Client.Cards;

/// <summary>The player's cards from login to logout; none until the card list arrives.</summary>
public sealed class UICardDataMgr : PureSingletonForcible<UICardDataMgr>
{
    /// <summary>Every owned card; none until the server has sent the list.</summary>
    public List<CardVo>? cardAllList { get; set; }

    /// <summary>Set when the player closes the card library; it stays for the login, so the card badge stops lighting the function button.</summary>
    public bool IsOpenCard { get; set; }

    /// <summary>The owned card with that id, or none.</summary>
    public CardVo? GetCard(long id)
    {
        if (cardAllList == null) return null;
        foreach (var card in cardAllList)
        {
            if (card.cardId == id) return card;
        }
        return null;
    }
}
