namespace Zomu.Client.UI;

/// <summary>One granted card, by its card row and star.</summary>
public class RewardCardRecord
{
    public int cardBaseId;
    public int star;
    public int Addition;
    public int index;
}
