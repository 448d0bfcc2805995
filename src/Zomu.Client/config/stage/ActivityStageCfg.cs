using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>An activity copy: its entry in the activity-copy list, its rules and its team limits.</summary>
[TableFile("FubenTypeCfg")]
public class ActivityStageCfg : ICfg
{
    public int id;

    /// <summary>The group shown as one entry; also the 1-based index into the server's free counts per group.</summary>
    public int bigType;

    /// <summary>1: fought with giants.</summary>
    public int isGiant;

    public string bigTypeTexture = string.Empty;
    public string bigTypeName = string.Empty;

    /// <summary>Player level from which the group is offered.</summary>
    public int MinLv;

    /// <summary>Opening date and time of the group; empty shows no limit.</summary>
    public string bigOpenTime = string.Empty;

    public string bigEndTime = string.Empty;
    public string fubenName = string.Empty;
    public string openTips = string.Empty;
    public string Icon = string.Empty;

    /// <summary>The weekdays the copy can be entered, on the server's weekday.</summary>
    public List<DayOfWeek> openTime = new();

    public List<ItemData> reward = new();
    public string limitTips = string.Empty;

    /// <summary>Card elements allowed in the team; empty for any.</summary>
    public List<EElementType> attributelimit = new();

    public List<ECareerType> careerlimit = new();

    /// <summary>Lowest evolution stage of a card; Common for any.</summary>
    public ECardType transfer;

    public List<ESex> sexlimit = new();
    public int needTicket;

    private readonly HashSet<string> _reportedDates = new(StringComparer.Ordinal);

    public string BigTypeName => Language.text(bigTypeName);

    public string FubenName => Language.text(fubenName);

    public string OpenTips => Language.text(openTips);

    public string LimitTips => Language.text(limitTips);

    /// <summary>
    /// Whether the server's time lies strictly between the opening and the closing time. A date that is
    /// empty or does not read keeps the group closed, logged once with the row.
    /// </summary>
    public bool IsOpenTime
    {
        get
        {
            if (!Read(nameof(bigOpenTime), bigOpenTime, out var open) | !Read(nameof(bigEndTime), bigEndTime, out var end)) return false;
            var now = TimerUtils.GetServerTimeStamp();
            return TimerUtils.GetNowTimeStamp(open) < now && now < TimerUtils.GetNowTimeStamp(end);
        }
    }

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        bigType = TableToType.ToInt(cells[1]);
        isGiant = TableToType.ToInt(cells[2]);
        bigTypeTexture = cells[3];
        bigTypeName = cells[4];
        MinLv = TableToType.ToInt(cells[5]);
        bigOpenTime = cells[6];
        bigEndTime = cells[7];
        fubenName = cells[8];
        openTips = cells[9];
        Icon = cells[10];
        openTime = TableToType.ToListEnum<DayOfWeek>(cells[11]);
        reward = TableToType.ToListObject<ItemData>(cells[12]);
        limitTips = cells[13];
        attributelimit = TableToType.ToListEnum<EElementType>(cells[14]);
        careerlimit = TableToType.ToListEnum<ECareerType>(cells[15]);
        transfer = TableToType.ToEnum<ECardType>(cells[16]);
        sexlimit = TableToType.ToListEnum<ESex>(cells[17]);
        needTicket = TableToType.ToInt(cells[18]);
    }

    private bool Read(string field, string text, out DateTime time)
    {
        if (CfgDate.TryParse(text, out time)) return true;
        if (_reportedDates.Add(field)) OutLog.LogWatch(string.Format("FubenTypeCfg表活动副本{0}的{1}“{2}”无法读取，按未开放处理", id, field, text));
        return false;
    }
}
