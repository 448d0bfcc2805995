using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>A cooking level.</summary>
public class CookLevelCfg : ICfg
{
    public int id;

    /// <summary>Cooking experience that fills this level's bar.</summary>
    public int needExp;

    /// <summary>Success rate in hundredths of a percent.</summary>
    public int successrate;

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        needExp = TableToType.ToInt(cells[1]);
        successrate = TableToType.ToInt(cells[2]);
    }
}
