using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>One tab of a data-driven page (recharge or game activity), with who may see it and when.</summary>
[TableFile("PageTapCfg")]
public class PageTabCfg : ICfg
{
    public int id;

    /// <summary>The page of the tab, a <see cref="TabSiteType"/> number.</summary>
    public int site_id;

    /// <summary>Level of the tab within its page, compared with the caller's page level.</summary>
    public int page_level;

    /// <summary>Names the tab's page builder and its badge check.</summary>
    public string tap_name = string.Empty;

    public string display_name = string.Empty;
    public int display_weight;

    /// <summary>0: switched off, where the caller asks for this test.</summary>
    public int if_open;

    /// <summary>1: hidden while the player has logged in on 6 days or fewer.</summary>
    public int newPlayer_display;

    /// <summary>Start of a time-limited tab; empty for no limit.</summary>
    public string open_time = string.Empty;

    public string close_time = string.Empty;

    /// <summary>Not 0: shown only up to this many login days, whatever the dates say.</summary>
    public int open_by_day;

    /// <summary>Lowest player level; below 1 for none.</summary>
    public int min_level;

    /// <summary>Highest player level; below 1 for none.</summary>
    public int max_level;

    public string prefabName = string.Empty;
    public string parentName = string.Empty;

    /// <summary>Free argument of the page: page items as JSON, an activity command, or a recharge tab's lowest product.</summary>
    public string option_object_one = string.Empty;

    /// <summary>A recharge tab's highest product.</summary>
    public string option_object_two = string.Empty;

    public string Display_Name => Language.text(display_name);

    public bool IfTimelimit => !string.IsNullOrEmpty(open_time);

    /// <summary>The start; a text that does not read is logged and gives the earliest date.</summary>
    public DateTime OpenTime => ReadDate(open_time, "开放时间配置有误！tapId : ");

    /// <summary>The end; a text that does not read is logged and gives the earliest date.</summary>
    public DateTime CloseTime => ReadDate(close_time, "关闭时间配置有误！tapId : ");

    /// <summary>Whether both dates read; a tab whose window cannot be read is never shown.</summary>
    public bool DatesRead => CfgDate.TryParse(open_time, out _) && CfgDate.TryParse(close_time, out _);

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        site_id = TableToType.ToInt(cells[1]);
        page_level = TableToType.ToInt(cells[2]);
        tap_name = cells[3];
        display_name = cells[4];
        display_weight = TableToType.ToInt(cells[5]);
        if_open = TableToType.ToInt(cells[6]);
        newPlayer_display = TableToType.ToInt(cells[7]);
        open_time = cells[8];
        close_time = cells[9];
        open_by_day = TableToType.ToInt(cells[10]);
        min_level = TableToType.ToInt(cells[11]);
        max_level = TableToType.ToInt(cells[12]);
        prefabName = cells[13];
        parentName = cells[14];
        option_object_one = cells[15];
        option_object_two = cells[16];
    }

    private DateTime ReadDate(string text, string fault)
    {
        if (CfgDate.TryParse(text, out var time)) return time;
        OutLog.Log(fault + id.ToString(CultureInfo.InvariantCulture));
        return DateTime.MinValue;
    }
}
