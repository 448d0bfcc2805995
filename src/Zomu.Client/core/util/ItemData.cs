namespace Zomu.Client.Core.Util;

/// <summary>An item id and a count read from a configuration cell.</summary>
public sealed class ItemData
{
    public int item;
    public int num;
    public bool IsItem;

    public ItemData()
    {
    }

    public ItemData(int item, int num)
    {
        this.item = item;
        this.num = num;
        IsItem = true;
    }
}
