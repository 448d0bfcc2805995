using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>A line of the text battle report.</summary>
public class TextReportCfg : ICfg
{
    public int id;

    /// <summary>Language key of the line's template, filled with the battle event's arguments.</summary>
    public string language = string.Empty;

    /// <summary>The view under <see cref="ViewFolder"/> that shows the line.</summary>
    public string prefab = string.Empty;

    /// <summary>Folder of the line views.</summary>
    public const string ViewFolder = "UI_Battle/TextReport/";

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        language = cells[1];
        prefab = cells[2];
    }
}
