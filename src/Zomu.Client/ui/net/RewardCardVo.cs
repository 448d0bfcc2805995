namespace Zomu.Client.UI;

/// <summary>One granted card.</summary>
public class RewardCardVo
{
    public int cardBaseId;
    public int star;

    /// <summary>As <see cref="RewardItemVo.Addition"/>.</summary>
    public int Addition;

    public int index;
}
