using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>The n-th paid action of a day on a guild building: its price and gains.</summary>
public abstract class GuildPaidActionCfg : ICfg
{
    /// <summary>Ordinal of the action, as the server counts them.</summary>
    public int id;

    public int needDiamond;

    /// <summary>Guild honour gained.</summary>
    public int getHonor;

    /// <summary>Own contribution gained.</summary>
    public int getContribution;

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        needDiamond = TableToType.ToInt(cells[1]);
        getHonor = TableToType.ToInt(cells[2]);
        getContribution = TableToType.ToInt(cells[3]);
    }
}
