using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>An activity of the operations and welfare hubs, with its date window on the server clock.</summary>
[TableFile("OperActivityCfg")]
public class OperationsActivityCfg : ICfg
{
    public int id;

    /// <summary>Not read by the client.</summary>
    public int typeId;

    /// <summary>1: the activity is shown.</summary>
    public int isvisible;

    /// <summary>Start as a date and time; may be empty.</summary>
    public string openTime = string.Empty;

    /// <summary>End as a date and time; may be empty.</summary>
    public string endTime = string.Empty;

    public string name = string.Empty;
    public string content = string.Empty;

    /// <summary>Not read by the client.</summary>
    public string actContentImg = string.Empty;

    /// <summary>Image of the activity's tab.</summary>
    public string imgName = string.Empty;

    public int sort;

    private bool _reportedOpen;
    private bool _reportedEnd;

    public string Name => Language.text(name);

    public string Content => Language.text(content);

    public bool Isvisible => isvisible == 1;

    /// <summary>The start, read at each call; none for an empty text or one that does not read (logged once).</summary>
    public DateTime? Open => Read(openTime, nameof(openTime), ref _reportedOpen);

    /// <summary>The end, read at each call; none for an empty text or one that does not read (logged once).</summary>
    public DateTime? End => Read(endTime, nameof(endTime), ref _reportedEnd);

    /// <summary>Whether the server clock lies strictly inside the window; never for a window without both ends.</summary>
    public bool IsVisiblepanel
    {
        get
        {
            // both ends are read, so a bad one is reported even when the other is bad too
            var open = Open;
            var end = End;
            if (open == null || end == null) return false;
            var now = TimerUtils.GetServerTime();
            return open.Value < now && now < end.Value;
        }
    }

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        typeId = TableToType.ToInt(cells[1]);
        isvisible = TableToType.ToInt(cells[2]);
        openTime = cells[3];
        endTime = cells[4];
        name = cells[5];
        content = cells[6];
        actContentImg = cells[7];
        imgName = cells[8];
        sort = TableToType.ToInt(cells[9]);
    }

    private DateTime? Read(string text, string field, ref bool reported)
    {
        if (CfgDate.TryParse(text, out var time)) return time;
        // an empty window is how a table says the activity follows its visibility alone
        if (text.Length != 0 && !reported)
        {
            reported = true;
            OutLog.LogWatch(string.Format(CultureInfo.InvariantCulture, "OperActivityCfg：活动{0}的{1}“{2}”不是{3}格式的日期", id, field, text, CfgDate.Format));
        }
        return null;
    }
}
