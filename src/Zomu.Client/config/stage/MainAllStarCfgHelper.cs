namespace Zomu.Client.Config;

public class MainAllStarCfgHelper : BaseCfgHelper<MainAllStarCfgHelper, MainAllStarCfg>
{
    /// <summary>A new list of the steps of a round, file order.</summary>
    public List<MainAllStarCfg> GetRoundCfgList(int round) => cfgList.Where(r => r.round == round).ToList();
}
