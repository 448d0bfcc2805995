using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>A rank reward step of the miracle event.</summary>
public class DefenseWarRankCfg : ICfg
{
    public int id;

    /// <summary>Not read by the client.</summary>
    public int minRank;

    /// <summary>Not read by the client.</summary>
    public int maxRank;

    public List<ItemData> reward = new();

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        minRank = TableToType.ToInt(cells[1]);
        maxRank = TableToType.ToInt(cells[2]);
        reward = TableToType.ToListObject<ItemData>(cells[3]);
    }
}
