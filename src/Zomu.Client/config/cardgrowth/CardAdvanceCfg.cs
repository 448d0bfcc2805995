using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>The cost of advancing a card to its next stage; cards name it by their suit id.</summary>
public class CardAdvanceCfg : ICfg
{
    public int id;

    /// <summary>Items the player must hold.</summary>
    public List<ItemData> needItem = new();

    /// <summary>Gold cost.</summary>
    public int coin;

    /// <summary>Lowest card level that may advance.</summary>
    public int level;

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        needItem = TableToType.ToListObject<ItemData>(cells[1]);
        coin = TableToType.ToInt(cells[2]);
        level = TableToType.ToInt(cells[3]);
    }
}
