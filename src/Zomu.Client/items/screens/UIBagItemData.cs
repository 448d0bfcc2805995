namespace Zomu.Client.Items;

/// <summary>What an item cell shows: an item with its count, or a card with its star.</summary>
public class UIBagItemData
{
    public int id;
    public int num;

    /// <summary>Set for a card entry; 0 for an item.</summary>
    public int CardID;

    public int cardStar;

    public UIBagItemData()
    {
    }

    public UIBagItemData(int id, int num)
    {
        this.id = id;
        this.num = num;
    }
}
