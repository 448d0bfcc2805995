using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>A level of the bless altar, which produces card pieces.</summary>
public class AltarCfg : ICfg
{
    /// <summary>Altar level.</summary>
    public int id;

    /// <summary>Player level this altar level needs.</summary>
    public int needLevel;

    /// <summary>VIP level this altar level needs.</summary>
    public int needVip;

    /// <summary>Gold that upgrades the altar to this level.</summary>
    public int needGold;

    /// <summary>Seconds to produce one piece.</summary>
    public int productivity;

    /// <summary>Pieces the altar can hold.</summary>
    public int fragment;

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        needLevel = TableToType.ToInt(cells[1]);
        needVip = TableToType.ToInt(cells[2]);
        needGold = TableToType.ToInt(cells[3]);
        productivity = TableToType.ToInt(cells[4]);
        fragment = TableToType.ToInt(cells[5]);
    }
}
