using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>What a workshop machine makes of one material.</summary>
public class ProductionCfg : ICfg
{
    public int id;

    /// <summary>Material the machine consumes.</summary>
    public int itemId;

    /// <summary>Seconds the production takes.</summary>
    public int productionTime;

    /// <summary>Item produced.</summary>
    public int productioItemId;

    public int productioItemNum;

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        itemId = TableToType.ToInt(cells[1]);
        productionTime = TableToType.ToInt(cells[2]);
        productioItemId = TableToType.ToInt(cells[3]);
        productioItemNum = TableToType.ToInt(cells[4]);
    }
}
