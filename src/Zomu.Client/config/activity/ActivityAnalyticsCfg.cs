using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>Names the analytics event that one button of a custom activity page records.</summary>
public class ActivityAnalyticsCfg : ICfg
{
    /// <summary>Custom page id; the key, so a page's rows share it.</summary>
    public int ID;

    public string btnName = string.Empty;

    /// <summary>Last part of the event text, which is id_, the page id, _ and this.</summary>
    public string midName = string.Empty;

    /// <summary>The page item whose server data is added to the event text; empty: none.</summary>
    public string dataName = string.Empty;

    public string GetKey() => ID.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        ID = TableToType.ToInt(cells[0]);
        btnName = cells[1];
        midName = cells[2];
        dataName = cells[3];
    }
}
