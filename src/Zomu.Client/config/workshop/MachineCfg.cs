using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>A workshop machine and what unlocks it.</summary>
public class MachineCfg : ICfg
{
    public int id;

    /// <summary>Player level that unlocks the machine; 0: not gated by level.</summary>
    public int needLv;

    /// <summary>VIP level that unlocks the machine; 0: not gated by VIP level.</summary>
    public int needVip;

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        needLv = TableToType.ToInt(cells[1]);
        needVip = TableToType.ToInt(cells[2]);
    }
}
