namespace Zomu.Client.Config;

public class RewardCfgHelper : BaseCfgHelper<RewardCfgHelper, RewardCfg>
{
    private readonly HashSet<int> _reportedMissing = new();

    /// <summary>
    /// The reward, or a fresh empty one for an id the table lacks, so that a reward lookup by number
    /// never gives none. A missing id other than 0 (which names no reward) is logged once.
    /// </summary>
    public override RewardCfg GetCfg(int key)
    {
        if (Contains(key)) return base.GetCfg(key)!;
        if (key != 0 && _reportedMissing.Add(key)) OutLog.LogWatch(string.Format("RewardCfg表没有奖励{0}，按空奖励处理", key));
        return new RewardCfg();
    }
}
