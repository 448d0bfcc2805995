using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>One depth of the digging field: the look of its land and its name.</summary>
[TableFile("DeepCfg")]
public class DigDepthCfg : ICfg
{
    public int deep;

    /// <summary>Sprite of the sweep projects at this depth.</summary>
    public string projIcon = string.Empty;

    /// <summary>Sprite of the land of the lines at this depth.</summary>
    public string landIcon = string.Empty;

    public string landName = string.Empty;

    public string LandName => Language.text(landName);

    public string GetKey() => deep.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        deep = TableToType.ToInt(cells[0]);
        projIcon = cells[1];
        landIcon = cells[2];
        landName = cells[3];
    }
}
