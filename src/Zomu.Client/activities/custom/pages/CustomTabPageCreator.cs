/*
 * Serves the data-driven tabs with one page per tab id and one view template per prefab path.
 * InitPage makes or reuses the page, refreshes it, hands it the tab id and puts up the waiting
 * notice. Refresh and OnLeave go by mTapId, so they reach only the page of the tab built last.
 * OnDestroy and OnDispose take the pages out of CustomPageManager, and both hold back while a
 * custom panel is showing.
 */
namespace Zomu.Client.Activities;

/// <summary>
/// The data-driven pages: one page object per tab, made from the tab's view on its first visit and shown again on
/// each later one, and asked of the server each time.
/// </summary>
public sealed class CustomTabPageCreator : PageCreator
{
    public int mTapId;
    public readonly Dictionary<int, CustomPage> mDic_pages = new();
    public readonly Dictionary<string, GameObject> mDic_prefabs = new(StringComparer.Ordinal);

    public override void InitPage(int tapId, GameObject content)
    {
        mTapId = tapId;
        // A page whose object was destroyed keeps its entry but tests false, so the entry is
        // dropped here and the page is built anew below.
        if (mDic_pages.TryGetValue(tapId, out var kept) && !kept) mDic_pages.Remove(tapId);
        if (!mDic_pages.TryGetValue(tapId, out var page))
        {
            if (GetUIPrefab(tapId) is not { } template)
            {
                OutLog.LogWatch("custom tab " + tapId + " has no page view '" + (mConfig?.prefabName ?? string.Empty) + "'");
                return;
            }
            var go = GameObjectPool.Instance.CreateObject(mConfig?.tap_name ?? string.Empty, template, content, true);
            // scripts and tests find a page by its view's name
            go.name = template.name;
            page = go.GetComponent<CustomPage>() ?? go.AddComponent<CustomPage>();
            mDic_pages[tapId] = page;
        }
        page.Refresh();
        page.SetData(tapId);
        UIWaiting.Show();
    }

    public GameObject? GetUIPrefab(int tapId)
    {
        var path = PageTabCfgHelper.instance.GetCfg(tapId)?.prefabName ?? string.Empty;
        // A kept template counts only while its object lives; otherwise it is loaded again. A
        // failed load is not kept, so the next visit tries once more.
        if (mDic_prefabs.TryGetValue(path, out var template) && template) return template;
        template = AssetMgr.LoadUIPrefab(path);
        if (template != null) mDic_prefabs[path] = template;
        return template;
    }

    public override void Refresh(object? data)
    {
        if (mDic_pages.TryGetValue(mTapId, out var page) && page) page.Refresh();
    }

    public override void OnLeave()
    {
        if (mDic_pages.TryGetValue(mTapId, out var page) && page) page.OnLeave();
    }

    public override void OnDestroy()
    {
        if (!UIMainCityDataMgr.isGameing || CustomPanelShown()) return;
        Unregister();
        mDic_pages.Clear();
    }

    public void OnDispose()
    {
        if (!CustomPanelShown()) Unregister();
    }

    private void Unregister()
    {
        foreach (var id in mDic_pages.Keys) CustomPageManager.Existing?.UnregisterPage(id);
    }

    public static bool CustomPanelShown() =>
        UIManager.Instance is { } ui && (ui.IsOnShowing(EPanelID.CustomActivity) || ui.IsOnShowing(EPanelID.SingleCustomActivity));
}
