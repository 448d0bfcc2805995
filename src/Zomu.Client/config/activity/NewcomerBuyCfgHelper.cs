namespace Zomu.Client.Config;

public class NewcomerBuyCfgHelper : BaseCfgHelper<NewcomerBuyCfgHelper, NewcomerBuyCfg>
{
    /// <summary>A new list of one event day's offers, file order; empty when it has none.</summary>
    public List<NewcomerBuyCfg> GetDaysCfgList(int day) => cfgList.FindAll(r => r.days == day);
}
