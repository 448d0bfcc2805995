using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>The miracle event's settings: points, prices and the three daily windows, in whole hours of the server's day (24 is midnight).</summary>
public class DefenseWarCfg : ICfg
{
    public int id;

    /// <summary>Full points.</summary>
    public int initialPoints;

    /// <summary>Diamonds per point bought.</summary>
    public int pointsPrice;

    /// <summary>Normal cost of a search; struck through while the event is open.</summary>
    public int consume;

    /// <summary>Cost of a search while the event is open.</summary>
    public int activityConsume;

    public int startTime1;
    public int endTime1;
    public int startTime2;
    public int endTime2;
    public int startTime3;
    public int endTime3;

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        initialPoints = TableToType.ToInt(cells[1]);
        pointsPrice = TableToType.ToInt(cells[2]);
        consume = TableToType.ToInt(cells[3]);
        activityConsume = TableToType.ToInt(cells[4]);
        startTime1 = TableToType.ToInt(cells[5]);
        endTime1 = TableToType.ToInt(cells[6]);
        startTime2 = TableToType.ToInt(cells[7]);
        endTime2 = TableToType.ToInt(cells[8]);
        startTime3 = TableToType.ToInt(cells[9]);
        endTime3 = TableToType.ToInt(cells[10]);
    }
}
