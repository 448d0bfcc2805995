/*
 * Holds one mining boss row, read by cell position; BossCfgHelper finds it by level, while its key
 * is the id.
 */
using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>A boss of the mining mode at one level.</summary>
public class BossCfg : ICfg
{
    public int id;

    /// <summary>Boss level.</summary>
    public int lv;

    public int bossType;

    /// <summary>Bombs needed to blast the boss.</summary>
    public int explodeCost;

    /// <summary>
    /// BattleTableRules checks that this names a MapCfg row and rewardId a RewardCfg row.
    /// </summary>
    public int map;
    public string winCondition = string.Empty;
    public string winArg = string.Empty;
    public string monsters = string.Empty;
    public int rewardId;

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    /// <summary>
    /// Needs at least nine cells in this order. The win condition, its argument and the monsters
    /// stay as raw text, so parsing does not validate them.
    /// </summary>
    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        lv = TableToType.ToInt(cells[1]);
        bossType = TableToType.ToInt(cells[2]);
        explodeCost = TableToType.ToInt(cells[3]);
        map = TableToType.ToInt(cells[4]);
        winCondition = cells[5];
        winArg = cells[6];
        monsters = cells[7];
        rewardId = TableToType.ToInt(cells[8]);
    }
}
