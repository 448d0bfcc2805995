using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>The ranked-arena reward of a rank band; bands run in ascending order.</summary>
public class RankRewardCfg : ICfg
{
    public int id;

    /// <summary>Best rank of the band; not read by the client.</summary>
    public int minRank;

    /// <summary>Worst rank of the band.</summary>
    public int maxRank;

    public List<ItemData> items = new();

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        minRank = TableToType.ToInt(cells[1]);
        maxRank = TableToType.ToInt(cells[2]);
        items = TableToType.ToListObject<ItemData>(cells[3]);
    }
}
