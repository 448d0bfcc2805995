namespace Zomu.Client.Config.Framework;

/// <summary>An item id with an amount, as reward and cost cells hold them ("101_5").</summary>
public class ItemData : ICfgObject
{
    public int item;
    public int num;

    /// <summary>Display flag screens may set and hand to the item cell; parsing leaves it alone.</summary>
    public bool IsItem;

    public ItemData()
    {
        IsItem = true;
    }

    public ItemData(int item, int num)
    {
        this.item = item;
        this.num = num;
        IsItem = true;
    }

    public void AutoParse(string[] parts)
    {
        if (parts.Length < 2)
            throw new FormatException($"{string.Join("_", parts)}缺少数量");
        item = TableToType.ToInt(parts[0]);
        num = TableToType.ToInt(parts[1]);
    }
}
