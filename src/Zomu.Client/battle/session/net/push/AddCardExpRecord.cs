namespace Zomu.Client.Battle.Session;

/// <summary>Experience one card gained in a battle.</summary>
public class AddCardExpRecord
{
    public long cardId;
    public int exp;

    /// <summary>The card levelled up.</summary>
    public bool isAddLevel;

    /// <summary>The player's own card of that id, or none.</summary>
    public PlayerCardRecord? cardVo() => UICardDataMgr.instance.GetCard(cardId);
}
