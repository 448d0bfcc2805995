namespace Zomu.Client.Config;

public class WorldBossCfgHelper : BaseCfgHelper<WorldBossCfgHelper, WorldBossCfg>
{
    /// <summary>The boss row of a boss actor: the first, file order, with this monster.</summary>
    public WorldBossCfg? GetOneCfg(int MonsterId) => cfgList.Find(r => r.monsterId == MonsterId);

    /// <summary>The boss types, each once, in the order they first appear in the file; a new list.</summary>
    public List<int> GetTypeList
    {
        get
        {
            var types = new List<int>();
            foreach (var boss in cfgList)
            {
                if (!types.Contains(boss.type)) types.Add(boss.type);
            }
            return types;
        }
    }
}
