using System.Globalization;

namespace Zomu.Client.Activities;

/// <summary>
/// The hub of the custom pages: the live page of each tab, the tabs' red dots, and the routing of the server's page
/// data to the items of the page it names. It lives for the run; a forced logout clears it with the account.
/// </summary>
public sealed class CustomPageManager : SceneSingleton<CustomPageManager>, IReleasable
{
    public const string AnalyticsEvent = "热更活动";

    public readonly Dictionary<int, CustomPage> mDic_pages = new();
    public readonly Dictionary<int, bool> mDic_redPoint = new();
    public int tempChargeID = -1;
    public List<PageItemModelReply>? svoData;

    private MessageObservers? _observers;

    /// <summary>The hub when one was made; asking makes none.</summary>
    public static CustomPageManager? Existing => instance != null ? instance : null;

    protected override void Init()
    {
        if (_observers != null) return;
        _observers = new MessageObservers()
            .On<List<CustomPageRedPointModel>>(EMessage.CustomPage_InitRedPointData, InitPageRedPointData)
            .On<int, bool>(EMessage.CustomTaps_RedPointCheck, ChangeTapRedPointState)
            .On<List<PageItemModelReply>>(EMessage.CustomPage_ChangeData, SetPageServerData)
            .On<PageItemModelReply>(EMessage.CustomPage_SetItemData, SetPageItemServerData)
            .On<int>(EMessage.CustomPage_Reset, ActivityReset);
        _observers.Listen();
    }

    public override void OnDestroy() => _observers?.StopListening();

    public void RegisterPage(int tapID, CustomPage page) => mDic_pages.TryAdd(tapID, page);

    public void UnregisterPage(int tapID) => mDic_pages.Remove(tapID);

    public void InitPageRedPointData(List<CustomPageRedPointModel> list)
    {
        foreach (var dot in list)
        {
            if (PageTabCfgHelper.instance.GetCfg(dot.id) == null) OutLog.LogWatch("red dot for custom tab " + dot.id.ToString(CultureInfo.InvariantCulture) + ", which has no row; kept");
            mDic_redPoint[dot.id] = dot.isRedDot;
        }
        // the entrances show the sites' dots as they now stand
        foreach (var site in list.Select(d => PageTabCfgHelper.instance.GetCfg(d.id)?.site_id).OfType<int>().Distinct().ToList())
            MessageCenter.PostMessage(EMessage.CustomPageEntrance_RedPointCheck, site, GetSiteRedPointState(site));
    }

    public bool GetTapRedPointState(int tapId) => mDic_redPoint.TryGetValue(tapId, out var dot) && dot;

    /// <summary>Whether a visible tab of the site has its dot; a site without visible tabs has none.</summary>
    public bool GetSiteRedPointState(int placeId) =>
        PageTabCfgHelper.instance.GetListBySite((TabSiteType)placeId, true, PlayerData.playerVo?.level ?? 0, -1).Any(tab => GetTapRedPointState(tab.id));

    public void ChangeTapRedPointState(int tapId, bool state)
    {
        mDic_redPoint[tapId] = state;
        if (PageTabCfgHelper.instance.GetCfg(tapId) is not { } row) return;
        MessageCenter.PostMessage(EMessage.CustomPageEntrance_RedPointCheck, row.site_id, GetSiteRedPointState(row.site_id));
    }

    public void SetPageServerData(List<PageItemModelReply> list)
    {
        svoData = list;
        foreach (var item in list) SetPageItemServerData(item);
    }

    /// <summary>An entry the server refused is shown as its code and not applied; one for a page not open is dropped.</summary>
    public void SetPageItemServerData(PageItemModelReply item)
    {
        if (item.result != 0)
        {
            NetResultCode.TipResult((EResultCode)item.result);
            return;
        }
        if (mDic_pages.TryGetValue(item.id, out var page)) page.SetPageItemServerValue(item.name, item.Dic_data, item.list_data);
        else OutLog.Log("custom page data for tab " + item.id.ToString(CultureInfo.InvariantCulture) + ", which is not open; dropped");
    }

    public void SetPageItemLocalValue(int tapID, string name, PageItemModel data)
    {
        if (mDic_pages.TryGetValue(tapID, out var page)) page.SetPageItemLocalValue(name, data);
    }

    public void ActivityReset(int tapID)
    {
        if (mDic_pages.TryGetValue(tapID, out var page)) page.PageReset();
    }

    public void PageCharge(int tapID, int orderID)
    {
        _ = orderID;
        tempChargeID = tapID;
        ChargeConnect();
    }

    public void ChargeConnect()
    {
        if (tempChargeID == -1) return;
        PageItemModelArgs.Send(tempChargeID, PageItemRequestType.Charge, null);
        tempChargeID = -1;
    }

    public GameObject GetParentPageGO(int pageId) => mDic_pages[pageId].gameObject;

    /// <summary>The text a page button's press reports: its page and button, then the value the page last showed for it.</summary>
    public string? AnalyticsText(int id, string btnName)
    {
        if (ActivityAnalyticsCfgHelper.instance.GetdataCfg(id, btnName) is not { } row) return null;
        var text = "id_" + id.ToString(CultureInfo.InvariantCulture) + "_" + row.midName;
        if (row.dataName.Length == 0 || svoData?.Find(s => s.name == row.dataName && s.id == id) is not { } entry) return text;
        var map = entry.Dic_data;
        return text + (PageItemLabel.RemainingCount(map)
            ?? (map.TryGetValue("text", out var key) ? Language.text(key) : null)
            ?? PageItemLabel.MissionName(map)
            ?? entry.dic_data ?? string.Empty);
    }

    public void CustomPageAnalytics(int id, string btnName)
    {
        if (AnalyticsText(id, btnName) is { } text) GameAnalytics.OnEvent(AnalyticsEvent, AnalyticsEvent + "_", text);
    }

    /// <summary>Forgets every page and dot, unless a custom panel still shows them.</summary>
    public void Dispose()
    {
        if (UIManager.Instance is { } ui && (ui.IsOnShowing(EPanelID.CustomActivity) || ui.IsOnShowing(EPanelID.SingleCustomActivity))) return;
        Forget();
    }

    /// <summary>The account's pages and dots go, whatever shows: the next account must not see them.</summary>
    public void Forget()
    {
        mDic_redPoint.Clear();
        mDic_pages.Clear();
        svoData = null;
        tempChargeID = -1;
    }
}
