/*
 * Shows the lore book, a list of tabs in one grid and a page area for the chosen entry. The first
 * OnShowPanel builds the tabs; later shows keep them and only clear the page and handle a jump.
 * Tabs and panel talk through MessageCenter: UIStoryLineLogic routes StoryLine_TapGrid_Update to
 * RepositionTaps and StoryLine_Content_Update to ShowPage. OnHidePanel asks the tabs to fold, so
 * the next show starts from a folded list.
 */
namespace Zomu.Client.City;

/// <summary>
/// The lore book: topics that unfold into their entries on one side, the chosen entry's page on the other, with
/// its picture when it has one. It may open on an entry, which then shows with its topic unfolded.
/// </summary>
public sealed class UIStoryLinePanel : UIBasePanel
{
    public const string mName_tapPrefab = "UI_Main/PART_Dictionary";
    public const string mName_contentPrefab = "UI_Main/PART_SubObjectDictionary";

    /// <summary>
    /// Entry to open on the next show; below 1 means none. OnShowPanel resets it to 0 once it is
    /// used.
    /// </summary>
    public int mJumpId;
    public bool mFirst_Show = true;
    public GameObject? mPrefab_taps;
    public GameObject? mPrefab_contentTaps;
    public List<DictionaryTabCfg>? mList_tapCfgs;
    public GameObject? mBtn_close;
    public UILabel? mLbl_fullPage;
    public UILabel? mLbl_halfPage;
    public UITexture? mTexture_content;
    public UIGrid? mGrid_taps;
    public UIScrollView? mScroll_page;
    public Handler? OnClose;

    /// <summary>Every tab object built for the list, so a destroyed book takes them with it.</summary>
    public readonly List<GameObject> tabs = new();

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        mBtn_close = gameObject.FindCom("Close_Btn");
        mLbl_fullPage = gameObject.FindThenScript<UILabel>("ScrollView/lbl_fullpage");
        mLbl_halfPage = gameObject.FindThenScript<UILabel>("ScrollView/lbl_halfpage");
        mTexture_content = gameObject.FindThenScript<UITexture>("ScrollView/Texture");
        mGrid_taps = gameObject.FindThenScript<UIGrid>("TapBtnScrollView/Grid");
        // The scroll view sits on the parent of the full-page label, so it is reached through that
        // label and stays null when the label is not found.
        mScroll_page = mLbl_fullPage?.transform.parent?.gameObject.GetComponent<UIScrollView>();
        if (mBtn_close != null) MyEventListener.Get(mBtn_close).onClick = _ => OnClose?.Invoke();
    }

    /// <summary>
    /// Data that is missing or not an int gives 0, which OnShowPanel treats as no jump.
    /// </summary>
    public override void InitData(PanelData? data) => mJumpId = data?.data is int id ? id : 0;

    public override void OnShowPanel()
    {
        mList_tapCfgs ??= DictionaryTabCfgHelper.instance.GetAllCfg().ToList();
        if (mFirst_Show)
        {
            mFirst_Show = false;
            BuildTabs();
        }
        // Runs before the jump check, so a show without a jump does not keep the page of the last
        // visit.
        ClearPage();
        if (mJumpId < 1) return;
        // Copied and reset before the lookup, so an id without a row is not tried again at the
        // next show.
        var jump = mJumpId;
        mJumpId = 0;
        if (DictionaryCfgHelper.instance.GetCfg(jump) is not { } row)
        {
            OutLog.LogWatch("lore entry " + jump + " has no row; the book opens with nothing chosen");
            return;
        }
        // Toggle true flips the fold, so it unfolds only a folded topic. That holds here because a
        // new StoryTypeTab starts folded and StoryLine_OnHide folds it again. The topic goes
        // first, then the entry within it.
        MessageCenter.PostMessage(EMessage.StoryLine_TypeTap_OnClick, row.tapId, true);
        MessageCenter.PostMessage(EMessage.StoryLine_ContentTap_OnClick, row.id);
    }

    public override void OnHidePanel()
    {
        // A topic folding on this message does not post StoryLine_TapGrid_Update, so the grid is
        // laid out by the call that follows.
        MessageCenter.PostMessage(EMessage.StoryLine_OnHide);
        RepositionTaps();
    }

    public override void PanelWillDestroy()
    {
        foreach (var tab in tabs)
        {
            if (tab != null) EngineObject.Destroy(tab);
        }
        tabs.Clear();
    }

    public void RepositionTaps() => mGrid_taps?.Reposition();

    /// <summary>An entry's page: its text full width, or beside its picture.</summary>
    public void ShowPage(DictionaryCfg row)
    {
        // Both labels and the picture are reset first, because each layout fills only its own
        // parts. Going from an entry with a picture to one without would otherwise leave the old
        // half-width text and picture on show.
        ClearPage();
        if (row.campTextures.Length == 0)
        {
            if (mLbl_fullPage != null) mLbl_fullPage.text = row.CampCon;
        }
        else
        {
            if (mTexture_content != null)
            {
                mTexture_content.mainTexture = row.CampTexture;
                mTexture_content.gameObject.SetActive(true);
            }
            if (mLbl_halfPage != null) mLbl_halfPage.text = row.CampCon;
        }
        ScrollViewUtil.ResetPositionToTop(mScroll_page);
    }

    private void ClearPage()
    {
        if (mLbl_fullPage != null) mLbl_fullPage.text = string.Empty;
        if (mLbl_halfPage != null) mLbl_halfPage.text = string.Empty;
        if (mTexture_content != null)
        {
            mTexture_content.mainTexture = null;
            mTexture_content.gameObject.SetActive(false);
        }
    }

    /// <summary>
    /// Adds each topic and then its entries to the same grid, so child order is reading order.
    /// Topic A with two entries and topic B with one give A, a1, a2, B, b1: five objects, of which
    /// only A and B start active.
    /// </summary>
    private void BuildTabs()
    {
        mPrefab_taps ??= AssetMgr.LoadUIPrefab(mName_tapPrefab);
        mPrefab_contentTaps ??= AssetMgr.LoadUIPrefab(mName_contentPrefab);
        if (mGrid_taps == null || mPrefab_taps == null || mPrefab_contentTaps == null)
        {
            OutLog.LogWatch("the lore book's tab templates are missing; its list stays empty");
            return;
        }
        foreach (var topic in mList_tapCfgs!)
        {
            var tab = GameObjectUtil.AddChild(mGrid_taps.gameObject, mPrefab_taps);
            ViewText.Localise(tab);
            tabs.Add(tab);
            tab.AddComponent<StoryTypeTab>().UpdateData(topic);
            foreach (var entry in DictionaryCfgHelper.instance.GetCfgListByTapId(topic.id))
            {
                var item = GameObjectUtil.AddChild(mGrid_taps.gameObject, mPrefab_contentTaps);
                ViewText.Localise(item);
                tabs.Add(item);
                item.AddComponent<StoryContentTab>().UpdateData(entry);
                // Entries start hidden to match is_childTaps_active, which is false on a new
                // StoryTypeTab.
                item.SetActive(false);
            }
        }
        RepositionTaps();
    }
}
