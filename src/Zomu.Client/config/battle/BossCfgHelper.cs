/*
 * Finds a boss by level with a linear scan; the first matching row wins, null if none.
 */
namespace Zomu.Client.Config;

public class BossCfgHelper : BaseCfgHelper<BossCfgHelper, BossCfg>
{
    public BossCfg? GetBossByLevel(int level)
    {
        foreach (var row in cfgList)
        {
            if (row.lv == level) return row;
        }
        return null;
    }
}
