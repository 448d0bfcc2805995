using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>A guild level: the honour to the next one and the member limit.</summary>
[TableFile("UnionLevelCfg")]
public class GuildLevelCfg : ICfg
{
    /// <summary>Guild level.</summary>
    public int id;

    /// <summary>Guild honour needed to reach the next level.</summary>
    public int needHonor;

    /// <summary>Member limit at this level.</summary>
    public int maxMeneber;

    /// <summary>Not read by the client.</summary>
    public int holdMaxNum;

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        needHonor = TableToType.ToInt(cells[1]);
        maxMeneber = TableToType.ToInt(cells[2]);
        holdMaxNum = TableToType.ToInt(cells[3]);
    }
}
