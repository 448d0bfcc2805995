using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>A notification the device schedules.</summary>
public class LocalNoticeCfg : ICfg
{
    public int noticeID;

    /// <summary>How it is sent: 1 every day, 2 once, 3 by a custom sender.</summary>
    public int style;

    /// <summary>For style 3: the sender class's name before CustomNotification.</summary>
    public string custom_string = string.Empty;

    public string message = string.Empty;

    /// <summary>Year of a once-only notification.</summary>
    public int year;

    public int month;
    public int day;
    public int hour;
    public int minute;

    public LocalNoticeSendStyle Style => (LocalNoticeSendStyle)style;

    public string Message => Language.text(message);

    public string GetKey() => noticeID.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        noticeID = TableToType.ToInt(cells[0]);
        style = TableToType.ToInt(cells[1]);
        custom_string = cells[2];
        message = cells[3];
        year = TableToType.ToInt(cells[4]);
        month = TableToType.ToInt(cells[5]);
        day = TableToType.ToInt(cells[6]);
        hour = TableToType.ToInt(cells[7]);
        minute = TableToType.ToInt(cells[8]);
    }
}
