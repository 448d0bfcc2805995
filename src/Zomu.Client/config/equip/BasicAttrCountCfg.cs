using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>How many basic attributes a piece of a quality rolls; carried for the server's rows, no table of it is loaded.</summary>
public class BasicAttrCountCfg : ICfg
{
    public int id;
    public int ItemQuality;
    public int count;
    public int weight;

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        ItemQuality = TableToType.ToInt(cells[1]);
        count = TableToType.ToInt(cells[2]);
        weight = TableToType.ToInt(cells[3]);
    }
}
