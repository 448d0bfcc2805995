using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>A reward for the total of stars over all main chapters.</summary>
public class MainAllStarCfg : ICfg
{
    public int id;

    /// <summary>The round of star rewards the step belongs to.</summary>
    public int round;

    public int needStar;
    public int reward;
    public string icon = string.Empty;

    /// <summary>Title of the reward screen, given by the first row of a round.</summary>
    public string title = string.Empty;

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        round = TableToType.ToInt(cells[1]);
        needStar = TableToType.ToInt(cells[2]);
        reward = TableToType.ToInt(cells[3]);
        icon = cells[4];
        title = cells[5];
    }
}
