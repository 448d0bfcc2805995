namespace Zomu.Client.Config;

public class ActivityAnalyticsCfgHelper : BaseCfgHelper<ActivityAnalyticsCfgHelper, ActivityAnalyticsCfg>
{
    /// <summary>The row of one button of a page, the first in file order; the key index holds only a page's last row.</summary>
    public ActivityAnalyticsCfg? GetdataCfg(int id, string BtnName) => cfgList.Find(r => r.ID == id && string.Equals(r.btnName, BtnName, StringComparison.Ordinal));
}
