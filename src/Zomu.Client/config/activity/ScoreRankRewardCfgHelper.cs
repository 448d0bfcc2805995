using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>The score event's rank steps, each running from one past the step before to its own id.</summary>
public class ScoreRankRewardCfgHelper : BaseCfgHelper<ScoreRankRewardCfgHelper, ScoreRankRewardCfg>
{
    /// <summary>The first rank of a step: one past the row before it in the file, 1 for the first row.</summary>
    public int FirstRank(ScoreRankRewardCfg step)
    {
        var index = cfgList.IndexOf(step);
        return index <= 0 ? 1 : cfgList[index - 1].id + 1;
    }

    /// <summary>The step's title: its one rank, or its first and last rank.</summary>
    public string GetRankTitle(ScoreRankRewardCfg step)
    {
        var first = FirstRank(step);
        var ranks = first == step.id
            ? step.id.ToString(CultureInfo.InvariantCulture)
            : string.Format(CultureInfo.InvariantCulture, "{0}-{1}", first, step.id);
        return Language.text("ui_activity_RankRewardTitle", ranks);
    }
}
