namespace Zomu.Client.UI;

/// <summary>One granted goods entry.</summary>
public class RewardItemVo
{
    public int itemId;
    public int num;

    /// <summary>The drop row the entry came from when the client built it from a drop; 0 otherwise. The key is capitalised on the wire.</summary>
    public int Addition;

    /// <summary>The entry's place in the server's list; the client does not read it.</summary>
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
