using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>One entry of a treasure box: a card at a star, or an item with an amount.</summary>
public class TreasureBoxCfg : ICfg
{
    public int id;
    public int type;
    public int guarantee;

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
        type = TableToType.ToInt(cells[1]);
        guarantee = TableToType.ToInt(cells[2]);
        cardId = TableToType.ToInt(cells[3]);
        star = TableToType.ToInt(cells[4]);
        itemId = TableToType.ToInt(cells[5]);
        number = TableToType.ToInt(cells[6]);
        weight = TableToType.ToInt(cells[7]);
    }
}
