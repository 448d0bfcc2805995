namespace Zomu.Client.Config;

public class DropOutCfgHelper : BaseCfgHelper<DropOutCfgHelper, DropOutCfg>
{
    /// <summary>A new list of the group's entries, file order; empty for a group without rows.</summary>
    public List<DropOutCfg> GetByGroup(int group) => cfgList.Where(r => r.group == group).ToList();

    /// <summary>The first entry of the group (not the entry of that id), or none.</summary>
    public DropOutCfg? GetOneDrop(int DropId) => cfgList.Find(r => r.group == DropId);
}
