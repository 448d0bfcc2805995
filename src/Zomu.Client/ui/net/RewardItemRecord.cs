namespace Zomu.Client.UI;

/// <summary>One granted goods entry.</summary>
public class RewardItemRecord
{
    public int itemId;
    public int num;

    /// <summary>The drop row the client built the entry from; 0 for entries the server sends.</summary>
    public int Addition;

    public int index;

    public RewardItemRecord()
    {
    }

    public RewardItemRecord(int itemId, int num)
    {
        this.itemId = itemId;
        this.num = num;
    }
}
