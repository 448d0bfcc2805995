/*
 * Holds a rank section's id and two rank bounds, parsed by cell position and keyed by id.
 */
using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>Rank sections; no table of it is loaded.</summary>
public class RankSectionCfg : ICfg
{
    public int id;
    public int minRank;
    public int maxRank;

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    /// <summary>
    /// Needs at least three cells, and minRank is not compared with maxRank here.
    /// </summary>
    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        minRank = TableToType.ToInt(cells[1]);
        maxRank = TableToType.ToInt(cells[2]);
    }
}
