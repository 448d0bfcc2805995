using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>A weather a battle map may show.</summary>
public class WeatherCfg : ICfg
{
    public int id;
    public string _name = string.Empty;

    /// <summary>Sprite shown on the arena matching screen.</summary>
    public string icon = string.Empty;

    /// <summary>Effect resource shown over the battle map.</summary>
    public string fx = string.Empty;

    public string name => Language.text(_name);

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        _name = cells[1];
        icon = cells[2];
        fx = cells[3];
    }
}
