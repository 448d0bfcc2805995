using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>Free counts of the activity copies; the server sends the counts, so no table of it is loaded.</summary>
public class FreeCountCfg : ICfg
{
    public int id;
    public int freeCounts;

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        freeCounts = TableToType.ToInt(cells[1]);
    }
}
