namespace Zomu.Client.Config;

public class NewBirdBuyCfgHelper : BaseCfgHelper<NewBirdBuyCfgHelper, NewBirdBuyCfg>
{
    /// <summary>A new list of one event day's offers, file order; empty when it has none.</summary>
    public List<NewBirdBuyCfg> GetDaysCfgList(int day) => cfgList.FindAll(r => r.days == day);
}
