using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>Timing of the discount offers; no table of it is loaded.</summary>
public class RandomTimeCfg : ICfg
{
    public int id;
    public int type;
    public string time = string.Empty;
    public int lastTime;

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        type = TableToType.ToInt(cells[1]);
        time = cells[2];
        lastTime = TableToType.ToInt(cells[3]);
    }
}
