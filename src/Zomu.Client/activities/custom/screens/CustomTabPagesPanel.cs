/*
 * Drives the tabs of one site and passes the tab group's callbacks to PageTabManager, which
 * handles pages by tab id. Each show runs LoadTaps, checks the red points and then changes tab, so
 * InitData must have stored a requested tab before that. Hiding collects the group, and destroying
 * the panel clears it.
 */
namespace Zomu.Client.Activities;

/// <summary>
/// A panel of one custom site: its tab group, made at the first show and kept until the panel goes, the start tab
/// selected at every show, and the tabs' pages built by their creators in the content area.
/// </summary>
public abstract class CustomTabPagesPanel : UIBasePanel
{
    public const string TabViewFolder = "UI_TopupAndShop/";

    public TabSiteType mSite_type = TabSiteType.GameActivity;
    public bool isSinglePage;
    public string taps_prefab_name = string.Empty;
    public GameObject? prefab_tap;
    public string mTitle = string.Empty;
    public UICustomTabsGroup? mGroup_taps;
    /// <summary>
    /// -1 means no tab was requested, so the group's own StartTapID is used.
    /// </summary>
    public int mStartTapID = -1;
    public GameObject? mTapsGrid;
    public GameObject? mContent;
    public UILabel? mLbl_title;
    public UIEventListener.VoidDelegate? OnClose;

    public override void InitPanelProperty()
    {
        m_PanelProperty = new UIPanelProperty(UIPanelType.First, UIPanelBgMode.NotTransparentBg_NotEvent);
        InitCustomPanel();
    }

    public virtual void InitCustomPanel()
    {
    }

    public override void AddDelegate()
    {
        if (gameObject.FindCom("CloseBtn") is { } close) MyEventListener.Get(close).onClick = go => OnClose?.Invoke(go);
    }

    /// <summary>
    /// Data without an int resets the field to -1, so a tab requested earlier does not carry over.
    /// </summary>
    public override void InitData(PanelData? data) => mStartTapID = data?.data is int id ? id : -1;

    public override void OnShowPanel()
    {
        if (mLbl_title != null) mLbl_title.text = Language.text(mTitle);
        LoadTaps();
        if (mGroup_taps == null) return;
        mGroup_taps.RedPointCheckAll();
        mGroup_taps.TapChange(mStartTapID == -1 ? mGroup_taps.StartTapID : mStartTapID, false);
    }

    public void LoadTaps()
    {
        // A prefab already set wins over the name; with neither, the group gets null.
        if (prefab_tap == null && taps_prefab_name.Length > 0) prefab_tap = AssetMgr.LoadUIPrefab(TabViewFolder + taps_prefab_name);
        if (mGroup_taps == null)
        {
            var parent = isSinglePage ? gameObject : mTapsGrid ?? gameObject;
            // Site, parent and player level are read only here, so a subclass must set its fields
            // before the first show. Without a player record the level is 0.
            mGroup_taps = new UICustomTabsGroup(mSite_type, OnTapLeave, OnTapChange, null, OnTapDestroy, prefab_tap, parent, true, PlayerData.playerVo?.level ?? 0, isSinglePage);
        }
        mGroup_taps.Init();
        if (!isSinglePage) mTapsGrid?.GetComponent<UIGrid>()?.Reposition();
    }

    public override void OnHidePanel()
    {
        mGroup_taps?.Collect();
        base.OnHidePanel();
    }

    public override void PanelWillDestroy()
    {
        mGroup_taps?.Clear();
        base.PanelWillDestroy();
    }

    public virtual void OnTapLeave(int tapId) => PageTabManager.OnLeave(tapId);

    public virtual void OnTapChange(int tapId)
    {
        // Without a content object the tab still changes but no page is created.
        if (mContent != null) PageTabManager.CreatePage(tapId, mContent);
    }

    public virtual void OnTapDestroy(int tapId) => PageTabManager.OnDestroy(tapId);
}
