using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>A template of server notices, chat system lines and guild and workshop event lines.</summary>
public class NoticeCfg : ICfg
{
    public int id;

    /// <summary>Language key of the text, formatted with the notice's parameters.</summary>
    public string content = string.Empty;

    /// <summary>How many times the scrolling notice crosses the screen.</summary>
    public int loopTime;

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        content = cells[1];
        loopTime = TableToType.ToInt(cells[2]);
    }
}
