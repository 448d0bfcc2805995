namespace Zomu.Client.Items;

/// <summary>Bag checks. The bag's holdings come from its data manager, which plugs its count in here.</summary>
public static class UIBagUtil
{
    /// <summary>How many of an item the player holds; nothing until the bag is loaded.</summary>
    public static Func<int, long> ItemCount { get; set; } = _ => 0;

    public static bool ISItemEnough(int itemId, int num) => ItemCount(itemId) >= num;
}
