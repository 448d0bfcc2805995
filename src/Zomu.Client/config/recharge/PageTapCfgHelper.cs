namespace Zomu.Client.Config;

/// <summary>The tabs of the data-driven pages; the visible tabs are worked out once per question and kept until a logout.</summary>
public class PageTapCfgHelper : BaseCfgHelper<PageTapCfgHelper, PageTapCfg>
{
    private readonly Dictionary<(TapSiteType Site, bool OpenFlag, int Level, int Page), List<PageTapCfg>> mListBySite = new();

    /// <summary>A new list of every tab of the site, file order.</summary>
    public List<PageTapCfg> GetListBySite(TapSiteType site_id) => cfgList.Where(r => r.site_id == (int)site_id).ToList();

    /// <summary>
    /// The tabs of a site the player may see, file order. The answer is kept per question (site, open
    /// test, level, page level), so later changes of login days, level or server time show at the next
    /// logout; a caller asking with other arguments gets its own answer.
    /// </summary>
    public List<PageTapCfg> GetListBySite(TapSiteType site_id, bool need_openflag, int num_levelcheck, int num_pagecheck)
    {
        var question = (site_id, need_openflag, num_levelcheck, num_pagecheck);
        if (mListBySite.TryGetValue(question, out var kept)) return kept;
        var loginDays = PlayerData.playerVo?.cumulativeLoginDays ?? 0;
        var list = GetListBySite(site_id).Where(r => Visible(r, need_openflag, num_levelcheck, num_pagecheck, loginDays)).ToList();
        mListBySite[question] = list;
        return list;
    }

    /// <summary>Forgets the visible tabs, so the next logged-in player's are worked out afresh.</summary>
    public override void Dispose() => mListBySite.Clear();

    private static bool Visible(PageTapCfg tab, bool needOpenFlag, int levelCheck, int pageCheck, int loginDays)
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
