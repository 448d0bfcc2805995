namespace Zomu.Client.Config;

public class MiningSweepCfgHelper : BaseCfgHelper<MiningSweepCfgHelper, MiningSweepCfg>
{
    /// <summary>The project of a depth and duration option, the first in file order; none when there is none.</summary>
    public MiningSweepCfg? GetCfg(int deep, int diggType) => cfgList.Find(r => r.deep == deep && r.diggType == diggType);

    /// <summary>The first project in file order with this id: a repeated id finds its first row, not the last as the key index would.</summary>
    public override MiningSweepCfg? GetCfg(int id) => cfgList.Find(r => r.id == id);
}
