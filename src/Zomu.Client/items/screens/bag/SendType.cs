namespace Zomu.Client.Items;

/// <summary>What the quantity dialog does with the count chosen.</summary>
public enum SendType
{
    Use = 0,
    Sell = 1,
}
