using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>A limited-time discount offer, which the server announces by its id.</summary>
public class RandomActivityCfg : ICfg
{
    public int id;

    /// <summary>Not read by the client.</summary>
    public int minVip;

    /// <summary>Not read by the client.</summary>
    public int maxVip;

    /// <summary>Not read by the client.</summary>
    public int rule;

    /// <summary>Not read by the client.</summary>
    public int args;

    /// <summary>Not read by the client.</summary>
    public int duration;

    /// <summary>Not read by the client.</summary>
    public int orderId;

    public string des1 = string.Empty;
    public string des2 = string.Empty;

    /// <summary>Texture of the main-city entrance button.</summary>
    public string smallTexture = string.Empty;

    /// <summary>Texture of the offer panel; empty: none.</summary>
    public string bigTexture = string.Empty;

    public string title = string.Empty;
    public string entranceTitle = string.Empty;

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        minVip = TableToType.ToInt(cells[1]);
        maxVip = TableToType.ToInt(cells[2]);
        rule = TableToType.ToInt(cells[3]);
        args = TableToType.ToInt(cells[4]);
        duration = TableToType.ToInt(cells[5]);
        orderId = TableToType.ToInt(cells[6]);
        des1 = cells[7];
        des2 = cells[8];
        smallTexture = cells[9];
        bigTexture = cells[10];
        title = cells[11];
        entranceTitle = cells[12];
    }
}
