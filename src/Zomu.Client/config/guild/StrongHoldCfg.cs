using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>A stronghold of the guild war.</summary>
public class StrongHoldCfg : ICfg
{
    public int id;

    /// <summary>The server's type of a stronghold.</summary>
    public int strongHoldType;

    /// <summary>Not read by the client.</summary>
    public int hp;

    /// <summary>Places of the stronghold.</summary>
    public int space;

    public int points;

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        strongHoldType = TableToType.ToInt(cells[1]);
        hp = TableToType.ToInt(cells[2]);
        space = TableToType.ToInt(cells[3]);
        points = TableToType.ToInt(cells[4]);
    }
}
