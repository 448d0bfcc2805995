using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>A battle pass, offered over a span of the player's cumulative login days.</summary>
public class BattlePassCfg : ICfg
{
    /// <summary>Pass id; the server's list of bought passes holds these.</summary>
    public int id;

    /// <summary>Pass type, which its tasks carry; type 1 measures progress through the main story.</summary>
    public int type;

    /// <summary>First cumulative login day on which the pass is offered.</summary>
    public int startTime;

    /// <summary>Last cumulative login day of the pass; 0: no end.</summary>
    public int endTime;

    /// <summary>The payment order that buys the paid track.</summary>
    public int orderId;

    public string title = string.Empty;
    public string tips = string.Empty;
    public string freeIcon = string.Empty;
    public string chargeIcon = string.Empty;

    /// <summary>The hero picture beside the pass, a view under SpriteHero/.</summary>
    public string rightPicture = string.Empty;

    /// <summary>Language key of the progress text.</summary>
    public string schedule = string.Empty;

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        type = TableToType.ToInt(cells[1]);
        startTime = TableToType.ToInt(cells[2]);
        endTime = TableToType.ToInt(cells[3]);
        orderId = TableToType.ToInt(cells[4]);
        title = cells[5];
        tips = cells[6];
        freeIcon = cells[7];
        chargeIcon = cells[8];
        rightPicture = cells[9];
        schedule = cells[10];
    }
}
