namespace Zomu.Client.Cards;

/// <summary>What the fragment exchange screen is opened with: the fragment item to make and how many of it the caller needs.</summary>
public sealed class UICardChangeFragmentData
{
    public ItemCfg item;
    public int maxNum;

    public UICardChangeFragmentData(ItemCfg item, int maxNum)
    {
        this.item = item;
        this.maxNum = maxNum;
    }
}
