using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>A player head icon; the icon name is what the server stores for the player.</summary>
public class HeadIconCfg : ICfg
{
    public int id;
    public string icon = string.Empty;

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        icon = cells[1];
    }
}
