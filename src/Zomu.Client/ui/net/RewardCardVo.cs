namespace Zomu.Client.UI;

/// <summary>One granted card, by its card row and star.</summary>
public class RewardCardVo
{
    public int cardBaseId;
    public int star;
    public int Addition;
    public int index;
}
