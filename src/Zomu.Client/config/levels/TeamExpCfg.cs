using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>One player level; the top level has no row, as nothing follows it.</summary>
public class TeamExpCfg : ICfg
{
    /// <summary>The player level.</summary>
    public int id;

    /// <summary>Experience needed for the next level.</summary>
    public int exp;

    /// <summary>Copy tickets granted on reaching the level.</summary>
    public int addTicket;

    /// <summary>Most copy tickets held at this level.</summary>
    public int maxTicket;

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        exp = TableToType.ToInt(cells[1]);
        addTicket = TableToType.ToInt(cells[2]);
        maxTicket = TableToType.ToInt(cells[3]);
    }
}
