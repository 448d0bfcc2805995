using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>One region of the server list and the device time zones it stands for.</summary>
public class ServerAreaTypeCfg : ICfg
{
    public int id;

    /// <summary>Language key of the region's name.</summary>
    public string name_ = string.Empty;

    /// <summary>Device offset texts ("+8", "-5") joined by "_".</summary>
    public string timeZone = string.Empty;

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        name_ = cells[1];
        timeZone = cells[2];
    }

    /// <summary>Whether one of the region's zones is exactly <paramref name="offsetText"/>.</summary>
    public bool HasTimeZone(string offsetText) => Array.IndexOf(timeZone.Split('_'), offsetText) >= 0;
}
