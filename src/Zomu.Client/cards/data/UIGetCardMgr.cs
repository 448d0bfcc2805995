namespace Zomu.Client.Cards;

/// <summary>
/// Decides when each card the server gives is revealed on the card reveal screen: at once, after the reveal now
/// showing closes, after the player leaves a battle, or, for drawn cards, when the draw result screen asks.
/// Dropped at a forced logout.
/// </summary>
public sealed class UIGetCardMgr : PureSingletonForcible<UIGetCardMgr>
{
    /// <summary>Drawn cards waiting for the draw result screen to list them.</summary>
    public readonly List<PlayerCardRecord> showCards = new();

    /// <summary>The same drawn cards, waiting for the draw result screen to ask for their reveal.</summary>
    public readonly List<PlayerCardRecord> TreasureCards = new();

    /// <summary>Cards obtained while a battle scene is loaded.</summary>
    public readonly List<PlayerCardRecord> InBattleGetCards = new();

    /// <summary>Cards waiting while the reveal screen shows another.</summary>
    public readonly Queue<PlayerCardRecord> cardQueue = new();

    /// <summary>False skips the next drawn card's reveal once: the player skipped or left the draw result screen.</summary>
    public bool showcardbool = true;

    /// <summary>Routes a given card, duplicates included: drawn cards wait for the draw screen, cards won in battle for the city.</summary>
    public void SaveCard(PlayerCardRecord card)
    {
        if (card.wayType == WireCodes.GetWayType.TREASURE)
        {
            TreasureCards.Add(card);
            showCards.Add(card);
            return;
        }
        if (BattleDataMgr.IsBattleScene)
        {
            InBattleGetCards.Add(card);
            return;
        }
        ShowCard(card);
    }

    /// <summary>Reveals the card, or queues it behind the reveal on screen.</summary>
    public void ShowCard(PlayerCardRecord card)
    {
        if (UILogicManager.Instance.GetLogic(EPanelID.GetCard) is { IsShow: true })
        {
            cardQueue.Enqueue(card);
            return;
        }
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.GetCard, new PanelData(card));
    }

    /// <summary>Reveals the next queued card; true when more wait behind it.</summary>
    public bool CheckQueue()
    {
        if (cardQueue.Count > 0) ShowCard(cardQueue.Dequeue());
        return cardQueue.Count > 0;
    }

    /// <summary>The player is back in the city: the cards won in the battle, in order.</summary>
    public void OnBackCityShowCard()
    {
        var cards = InBattleGetCards.ToList();
        InBattleGetCards.Clear();
        foreach (var card in cards) ShowCard(card);
    }

    /// <summary>One drawn card's turn has ended on the draw screen: its reveal, unless the player skipped the draw.</summary>
    public void ShowTreasureCard(int baseId)
    {
        var index = TreasureCards.FindIndex(c => c.baseId == baseId);
        if (index < 0)
        {
            OutLog.LogError("card reveal: no drawn card of kind " + baseId + " waits for its reveal");
            return;
        }
        var card = TreasureCards[index];
        TreasureCards.RemoveAt(index);
        if (showcardbool)
        {
            ShowCard(card);
            return;
        }
        showcardbool = true;
    }

    /// <summary>
    /// The draw result screen was left before these drawn cards were revealed: one waiting record of each kind given
    /// goes, so a later draw never reveals a stale one. The cards stay the player's.
    /// </summary>
    public void DropTreasureCards(IEnumerable<int> baseIds)
    {
        ArgumentNullException.ThrowIfNull(baseIds);
        foreach (var baseId in baseIds)
        {
            var index = TreasureCards.FindIndex(c => c.baseId == baseId);
            if (index >= 0) TreasureCards.RemoveAt(index);
        }
    }

    /// <summary>Takes out the first drawn card of the kind for the draw screen's list; none, logged, when none waits.</summary>
    public PlayerCardRecord? GetTreasureCard(int baseId)
    {
        var index = showCards.FindIndex(c => c.baseId == baseId);
        if (index < 0)
        {
            OutLog.LogError("card reveal: the draw result asks for a drawn card of kind " + baseId + " that is not waiting");
            return null;
        }
        var card = showCards[index];
        showCards.RemoveAt(index);
        return card;
    }
}
