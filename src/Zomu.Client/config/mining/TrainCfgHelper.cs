namespace Zomu.Client.Config;

/// <summary>The training camp's stages, grouped into rounds.</summary>
public class TrainCfgHelper : BaseCfgHelper<TrainCfgHelper, TrainCfg>
{
    /// <summary>The rounds, each once, in the order they first appear in the file.</summary>
    public List<int> GetAllRound()
    {
        var rounds = new List<int>();
        foreach (var stage in cfgList)
        {
            if (!rounds.Contains(stage.round)) rounds.Add(stage.round);
        }
        return rounds;
    }

    /// <summary>A new list of the round's stages, file order.</summary>
    public List<TrainCfg> GetRoundAllList(int round) => cfgList.FindAll(r => r.round == round);

    /// <summary>The round's first stage with a reward box; none when no stage of it has one.</summary>
    public TrainCfg? GetRoundRewardCfg(int round) => cfgList.Find(r => r.round == round && r.boxId != 0);
}
