namespace Zomu.Client.Config;

public class RankRewardCfgHelper : BaseCfgHelper<RankRewardCfgHelper, RankRewardCfg>
{
    /// <summary>The first band, file order, whose worst rank is at least <paramref name="rank"/>; none beyond the last band.</summary>
    public RankRewardCfg? GetCfgByRank(int rank) => cfgList.Find(r => r.maxRank >= rank);
}
