namespace Zomu.Client.Config;

public class TreasureTaskCfgHelper : BaseCfgHelper<TreasureTaskCfgHelper, TreasureTaskCfg>
{
    /// <summary>A new list of a site's tasks, by id.</summary>
    public List<TreasureTaskCfg> GetSiteTypeList(int siteType)
    {
        var list = cfgList.Where(r => r.siteType == siteType).ToList();
        list.Sort((a, b) => a.id.CompareTo(b.id));
        return list;
    }

    /// <summary>Whether the site has any task, and so its pool page a task button.</summary>
    public bool isShowTreasureTask(int siteType) => cfgList.Exists(r => r.siteType == siteType);
}
