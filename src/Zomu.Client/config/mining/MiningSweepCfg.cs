using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>A sweep project that digs automatically at a depth the player has reached.</summary>
public class MiningSweepCfg : ICfg
{
    /// <summary>Project id, sent with the sweep request.</summary>
    public int id;

    /// <summary>Depth the player must have reached; it also chooses the project's sprite and name.</summary>
    public int deep;

    /// <summary>Duration option, from 1 (the screen's choice + 1).</summary>
    public int diggType;

    /// <summary>Not read by the client.</summary>
    public int time;

    public List<ItemData> costItem = new();

    /// <summary>Drop group shown as the project's possible gains.</summary>
    public int dropId;

    public string _Details = string.Empty;

    public string Details => Language.text(_Details);

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        deep = TableToType.ToInt(cells[1]);
        diggType = TableToType.ToInt(cells[2]);
        time = TableToType.ToInt(cells[3]);
        costItem = TableToType.ToListObject<ItemData>(cells[4]);
        dropId = TableToType.ToInt(cells[5]);
        _Details = cells[6];
    }
}
