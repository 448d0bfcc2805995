namespace Zomu.Client.Config;

/// <summary>The tabs of the data-driven pages, and which of them the player may see now.</summary>
public class PageTabCfgHelper : BaseCfgHelper<PageTabCfgHelper, PageTabCfg>
{
    /// <summary>A new list of every tab of the site, file order.</summary>
    public List<PageTabCfg> GetListBySite(TabSiteType site_id) => cfgList.Where(r => r.site_id == (int)site_id).ToList();

    /// <summary>
    /// The tabs of a site the player may see now, file order: a tab whose window opens or closes while the client
    /// runs appears or goes at the next question. A new list each time.
    /// </summary>
    public List<PageTabCfg> GetListBySite(TabSiteType site_id, bool need_openflag, int num_levelcheck, int num_pagecheck)
    {
        var loginDays = PlayerData.playerVo?.cumulativeLoginDays ?? 0;
        return GetListBySite(site_id).Where(r => Visible(r, need_openflag, num_levelcheck, num_pagecheck, loginDays)).ToList();
    }

    private static bool Visible(PageTabCfg tab, bool needOpenFlag, int levelCheck, int pageCheck, int loginDays)
    {
        if (needOpenFlag && tab.if_open == 0) return false;
        if (tab.open_by_day != 0 && loginDays > tab.open_by_day) return false;
        if (tab.newPlayer_display == 1 && loginDays <= 6) return false;
        if (levelCheck >= 1 && tab.min_level >= 1 && levelCheck < tab.min_level) return false;
        if (tab.max_level >= 1 && tab.max_level < levelCheck) return false;
        if (!(pageCheck < 1 || tab.page_level < 1 || pageCheck >= tab.page_level)) return false;
        if (tab.open_by_day != 0 || !tab.IfTimelimit) return true;
        if (!tab.DatesRead)
        {
            OutLog.LogWatch(string.Format("PageTapCfg表页签{0}的开放或关闭时间无法读取，不显示", tab.id));
            return false;
        }
        var now = TimerUtils.GetServerTime();
        return now >= tab.OpenTime && now <= tab.CloseTime;
    }
}
