using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>A player title and the item that unlocks it.</summary>
public class TitleIconCfg : ICfg
{
    public int id;
    public string _name = string.Empty;

    /// <summary>Texture of the title; the player's chosen title is known by it.</summary>
    public string icon = string.Empty;

    /// <summary>Item whose possession unlocks the title.</summary>
    public int pointItemId;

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
        pointItemId = TableToType.ToInt(cells[3]);
    }
}
