using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>One entry of a drop group: a card at a star, or an item with an amount. The server draws; the client only shows.</summary>
public class DropOutCfg : ICfg
{
    public int id;

    /// <summary>The entries of one group form one drop list.</summary>
    public int group;

    public EProbabilityType probabilityType;

    /// <summary>0 for an item entry.</summary>
    public int cardId;

    public int star;
    public int itemId;
    public int number;
    public int weight;

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        group = TableToType.ToInt(cells[1]);
        probabilityType = TableToType.ToEnum<EProbabilityType>(cells[2]);
        cardId = TableToType.ToInt(cells[3]);
        star = TableToType.ToInt(cells[4]);
        itemId = TableToType.ToInt(cells[5]);
        number = TableToType.ToInt(cells[6]);
        weight = TableToType.ToInt(cells[7]);
    }
}
