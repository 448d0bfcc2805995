namespace Zomu.Client.Cards;

/// <summary>What the rune set panel opens on: the card, the group and slot, and the slot's rune when it holds one.</summary>
public sealed class CardEquipRuneData
{
    public long CardId;
    public int grid;
    public RuneType aren;
    public ItemCfg? Current;
}
