namespace Zomu.Client.Cards;

/// <summary>What the equipment change screen opens with: the slot to fill and the card wearing it.</summary>
public class ChangeEquipMessage
{
    public EEquipSlot equipSlot;
    public PlayerCardRecord? Card;
}
