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

    /// <summary>
    /// Puts a new version of a card in its place by rank (higher level, then higher combat power) after the cards that
    /// rank at least as high, or at the front when it ranks above the first; an unknown card is placed as a new one.
    /// The old object is not updated, so screens look the card up again.
    /// </summary>
    public void ChangeCard(CardVo? card, bool wantSend)
    {
        if (card == null)
        {
            OutLog.LogError("a card change without a card; the cards are unchanged", Environment.StackTrace);
            return;
        }
        cardAllList ??= new List<CardVo>();
        Place(cardAllList, card);
        if (wantSend) MessageCenter.PostMessage(EMessage.Card_Change);
    }

    /// <summary>Marks each piece of the list the bag knows as worn by the card.</summary>
    public void SetZhuangBei(List<string>? uids, long cardId)
    {
        if (uids == null) return;
        foreach (var uid in uids)
        {
            if (UIEquipDataMgr.instance.GetEquipment(uid) is not { } piece) continue;
            piece.isEquip = true;
            piece.cardId = cardId;
        }
    }

    private static void Place(List<CardVo> list, CardVo card)
    {
        list.RemoveAll(c => c.cardId == card.cardId);
        if (list.Count == 0)
        {
            list.Add(card);
            return;
        }
        var first = list[0];
        if (first.level <= card.level && first.fighting <= card.fighting)
        {
            list.Insert(0, card);
            return;
        }
        var at = list.FindLastIndex(c => c.level > card.level || (c.level == card.level && c.fighting >= card.fighting));
        list.Insert(at + 1, card);
    }
}
