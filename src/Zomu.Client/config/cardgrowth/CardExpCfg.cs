using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>Experience of one card level step.</summary>
public class CardExpCfg : ICfg
{
    /// <summary>The card level.</summary>
    public int id;

    /// <summary>Experience the level bar fills towards.</summary>
    public int exp;

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        exp = TableToType.ToInt(cells[1]);
    }
}
