namespace Zomu.Client.Cards;

/// <summary>What the piece exchange screen is opened with: the piece item to make and how many of it the caller needs.</summary>
public sealed class UICardChangePieceData
{
    public ItemCfg item;
    public int maxNum;

    public UICardChangePieceData(ItemCfg item, int maxNum)
    {
        this.item = item;
        this.maxNum = maxNum;
    }
}
