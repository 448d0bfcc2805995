/*
 * Holds the tabs of one site and decides which is current, leaving the page work to four delegates
 * given by the owner. The constructor creates the tabs, Init then readies them and subscribes to
 * the change message, and TapChange moves from one tab to the next. Collect leaves the current
 * page and stops listening but keeps the tabs, so Init can start the group again. Clear releases
 * the tabs, reports each id as destroyed and empties the pool.
 */
using System.Globalization;

namespace Zomu.Client.Activities;

/// <summary>
/// The tabs of one site, one per visible row in table order, and the switching between them: the old tab is left
/// before the new one is built, and an id the group does not hold shows the first tab.
/// </summary>
public sealed class UICustomTabsGroup
{
    public delegate void CustomTabsDelegate(int tapId);

    public const string PoolKeyPrefix = "CustomTapGroup";

    public readonly TabSiteType mSiteType;
    public readonly GameObject? mGO_prefab;
    public readonly GameObject mGO_parent;
    public readonly Dictionary<int, UICustomTabs> mDic_taps = new();
    public readonly bool mBool_openFlag;
    public readonly int mInt_levelCheck;
    public readonly bool isSinglePage;
    public readonly CustomTabsDelegate? mDelegate_onChange;
    public readonly CustomTabsDelegate? mDelegate_onLeave;
    public readonly CustomTabsDelegate? mDelegate_onClick;
    public readonly CustomTabsDelegate? mDelegate_onDestroy;
    /// <summary>
    /// The tab now shown, or -1 when none is, in which case no leave call is made.
    /// </summary>
    public int mCurrentID = -1;
    private int mStartTapID = -1;
    private readonly Handler<int> _onChange;
    private bool _listening;

    public UICustomTabsGroup(TabSiteType siteType, CustomTabsDelegate? onLeave, CustomTabsDelegate? onChange, CustomTabsDelegate? onClick, CustomTabsDelegate? onDestroy,
        GameObject? prefab, GameObject parent, bool need_openFlags, int check_level, bool isSinglePage)
    {
        mSiteType = siteType;
        mDelegate_onLeave = onLeave;
        mDelegate_onChange = onChange;
        mDelegate_onClick = onClick;
        mDelegate_onDestroy = onDestroy;
        mGO_prefab = prefab;
        mGO_parent = parent;
        mBool_openFlag = need_openFlags;
        mInt_levelCheck = check_level;
        this.isSinglePage = isSinglePage;
        _onChange = TapChange;
        CreateTaps();
    }

    public int StartTapID => mStartTapID;

    public string PoolKey => PoolKeyPrefix + mSiteType;

    private void CreateTaps()
    {
        var rows = PageTabCfgHelper.instance.GetListBySite(mSiteType, mBool_openFlag, mInt_levelCheck, -1);
        if (rows.Count == 0)
        {
            OutLog.LogWatch("custom site " + mSiteType + " has no visible tab");
            return;
        }
        // Rows come in table order, so the first one is the fallback for unknown ids; with no rows
        // it stays -1 and TapChange does nothing.
        mStartTapID = rows[0].id;
        foreach (var row in rows)
        {
            UICustomTabs tab;
            if (isSinglePage)
            {
                tab = mGO_parent.AddComponent<UICustomSingleTab>();
            }
            else if (mGO_prefab != null)
            {
                var go = GameObjectPool.Instance.CreateObject<UICustomTabs>(PoolKey, mGO_prefab, mGO_parent, out tab);
                go.name = "Tap_" + row.id.ToString(CultureInfo.InvariantCulture);
                go.SetActive(true);
            }
            else
            {
                OutLog.LogWatch("custom site " + mSiteType + " has no tab view; tab " + row.id.ToString(CultureInfo.InvariantCulture) + " is left out");
                continue;
            }
            tab.mID = row.id;
            mDic_taps[row.id] = tab;
        }
    }

    public void Init()
    {
        foreach (var (id, tab) in mDic_taps)
        {
            // The id must be set before Init, because the tab looks up its row and its checker by
            // mID.
            tab.mID = id;
            tab.Init();
        }
        // Init may run again and will ready the tabs anew, but the change handler is added once,
        // so a click is not handled twice.
        if (_listening) return;
        MessageCenter.AddMessage(EMessage.CustomTaps_Change, _onChange);
        _listening = true;
    }

    /// <summary>
    /// The handler for the change message, which counts as a click: the tab has already posted its
    /// own select message.
    /// </summary>
    public void TapChange(int id) => TapChange(id, true);

    public void TapChange(int id, bool fromClick)
    {
        if (id == mCurrentID) return;
        // With tabs 5 and 6 and none shown, a request for 9 becomes 5: tab 5 is marked, no page is
        // left, and the change delegate receives 5.
        if (!mDic_taps.ContainsKey(id)) id = mStartTapID;
        if (id == -1) return;
        // A change made by code has had no select message yet, so it is posted here to move the
        // selection mark.
        if (!fromClick) MessageCenter.PostMessage(EMessage.CustomTaps_Select, id);
        mDelegate_onClick?.Invoke(id);
        // Leaving comes before building because page creators are shared between tabs: building
        // overwrites the creator's row, which OnLeave needs to find the old tab's pooled cells.
        if (mCurrentID != -1) mDelegate_onLeave?.Invoke(mCurrentID);
        mCurrentID = id;
        mDelegate_onChange?.Invoke(id);
    }

    /// <summary>Every tab asks its checker; the invisible tabs of a single page have none and keep their state.</summary>
    public void RedPointCheckAll()
    {
        foreach (var tab in mDic_taps.Values) tab.CheckRedPoint();
    }

    public void Collect()
    {
        if (mCurrentID != -1) mDelegate_onLeave?.Invoke(mCurrentID);
        // Forgetting the current id lets the same tab be built again later; otherwise TapChange
        // would return at its first check.
        mCurrentID = -1;
        StopListening();
    }

    public void Clear()
    {
        foreach (var (id, tab) in mDic_taps)
        {
            // A tab already destroyed is not released again, yet its id still goes to the destroy
            // delegate so that its page can be cleaned up.
            if (tab) tab.Release();
            mDelegate_onDestroy?.Invoke(id);
        }
        CustomPageManager.Instance.Dispose();
        GameObjectPool.Instance.Clear(PoolKey);
        StopListening();
    }

    private void StopListening()
    {
        if (!_listening) return;
        MessageCenter.RemoveMessage(EMessage.CustomTaps_Change, _onChange);
        _listening = false;
    }
}
