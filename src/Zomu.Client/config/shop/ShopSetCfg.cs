using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>Which goods set a shop draws from; the server keeps the sets, so no table of it is loaded.</summary>
public class ShopSetCfg : ICfg
{
    public int id;
    public int shopType;
    public int shopId;

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        shopType = TableToType.ToInt(cells[1]);
        shopId = TableToType.ToInt(cells[2]);
    }
}
