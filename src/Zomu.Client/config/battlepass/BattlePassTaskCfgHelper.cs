namespace Zomu.Client.Config;

public class BattlePassTaskCfgHelper : BaseCfgHelper<BattlePassTaskCfgHelper, BattlePassTaskCfg>
{
    /// <summary>A new list, file order, of a pass type's free steps.</summary>
    public List<BattlePassTaskCfg> GetTypeAll(int type) => cfgList.FindAll(r => r.type == type && r.isCharge == BattlePassTaskCfg.Free);

    /// <summary>The paid step of a type and site, the first in file order; none when the free step has no paid twin.</summary>
    public BattlePassTaskCfg? GetExCfg(int type, int site) =>
        cfgList.Find(r => r.type == type && r.site == site && r.isCharge == BattlePassTaskCfg.Paid);
}
