namespace Zomu.Client.UI;

/// <summary>One granted goods entry.</summary>
public class RewardItemVo
{
    public int itemId;
    public int num;

    /// <summary>The drop row the client built the entry from; 0 for entries the server sends.</summary>
    public int Addition;

    public int index;

    public RewardItemVo()
    {
    }

    public RewardItemVo(int itemId, int num)
    {
        this.itemId = itemId;
        this.num = num;
    }
}
