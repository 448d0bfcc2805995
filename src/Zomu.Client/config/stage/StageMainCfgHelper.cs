namespace Zomu.Client.Config;

public class StageMainCfgHelper : BaseCfgHelper<StageMainCfgHelper, StageMainCfg>
{
    public IStageCfg? GetBaseCfg(int key) => GetCfg(key);

    /// <summary>The stage, or the table's last stage when there is no such one; none for an empty table.</summary>
    public StageMainCfg? GetLastCfg(int Id) => GetCfg(Id) ?? GetLast();

    /// <summary>A new list of the chapter's stages, its last stage first.</summary>
    public List<StageMainCfg> GetCfgByChapter(int chapter)
    {
        var list = cfgList.Where(r => r.chapter == chapter).ToList();
        list.Sort((a, b) => b.id - a.id);
        return list;
    }
}
