/*
 * Rebuilds its tabs on each show from LoginNoticeMgr's pages, one pooled tab per page, kept in
 * mList_taps in page order so that a page index is also a tab index. InitData has to run before
 * OnShowPanel, which reads the start index and position flag stored there. Body text arrives as a
 * Login_Log_Update message and goes to ShowBody. Hiding returns the tabs to the pool, and
 * destroying the panel clears that pool.
 */
using Zomu.Client.UI.Framework;

namespace Zomu.Client.Session;

/// <summary>The login notice: one tab per page, the selected page's body, and a "not again today" toggle.</summary>
public sealed class UiLoginNoticePanel : UIBasePanel
{
    public const string mTapPoolName = "LoginNotice_Tap";
    public const string mPath_tapPrefab = "UI_Login/PART_UpdataLog_Tap";

    public GameObject? mPrefab_tap;
    public List<LoginNoticePage> mArray_contentText = new();
    public int mPageCount;
    public int mStartIndex;
    public readonly List<UIUpdateLogTab> mList_taps = new();
    public bool isOnClick;
    public GameObject? mBtn_close;
    public UIGrid? mGrid_tap;
    public UILabel? mLabel_content;
    public UIScrollView? mScroll_content;
    public UIToggle? mToggle_prompt;
    public TweenPosition? mTween_position;
    public UIEventListener.VoidDelegate? OnClose;

    private readonly Handler<string> _onBody;

    public UiLoginNoticePanel()
    {
        // Held in a field so that AddObserver and RemoveObserver pass the same delegate and the
        // removal matches.
        _onBody = ShowBody;
    }

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Fixed, UIPanelBgMode.None);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        mBtn_close = gameObject.FindCom("ConfirmBtn");
        mToggle_prompt = gameObject.FindThenScript<UIToggle>("Toggle");
        mGrid_tap = gameObject.FindThenScript<UIGrid>("TapBtnScrollView/Grid");
        mLabel_content = gameObject.FindThenScript<UILabel>("ScrollView/Content");
        mScroll_content = gameObject.FindThenScript<UIScrollView>("ScrollView");
        mTween_position = gameObject.GetComponent<TweenPosition>();
        AddObserver = () => MessageCenter.AddMessage(EMessage.Login_Log_Update, _onBody);
        RemoveObserver = () => MessageCenter.RemoveMessage(EMessage.Login_Log_Update, _onBody);
    }

    public override void AddDelegate()
    {
        // OnClose is read at the click, so it may be set or replaced after this binding.
        if (mBtn_close != null) MyEventListener.Get(mBtn_close).onClick = go => OnClose?.Invoke(go);
    }

    public override void InitData(PanelData? data)
    {
        // Missing data, or data of another type, falls back to page 0 and to isOnClick false.
        mStartIndex = data?.data is int start ? start : 0;
        isOnClick = data?.data2 is bool clicked && clicked;
    }

    public override void OnShowPanel()
    {
        if (mTween_position != null)
        {
            // The tween is stopped so that it cannot move the panel off the end (isOnClick) or
            // start position set next.
            mTween_position.enabled = false;
            transform.localPosition = isOnClick ? mTween_position.to : mTween_position.from;
        }
        mToggle_prompt?.Set(false, false);
        mArray_contentText = LoginNoticeMgr.instance.Pages();
        mPageCount = mArray_contentText.Count;
        mPrefab_tap ??= AssetMgr.LoadUIPrefab(mPath_tapPrefab);
        if (mPrefab_tap == null || mGrid_tap == null)
        {
            EngineLog.Error("login notice: no tab view at \"" + mPath_tapPrefab + "\" or no tab grid; the notice shows no tabs");
            return;
        }
        for (var i = 0; i < mPageCount; i++)
        {
            GameObjectPool.Instance.CreateObject(mTapPoolName, mPrefab_tap, mGrid_tap.gameObject, out UIUpdateLogTab tap);
            tap.gameObject.name = "Tap_" + i;
            mList_taps.Add(tap);
            // The variable tap belongs to one pass of the loop, so each handler keeps its own tab.
            MyEventListener.Get(tap.gameObject).onClick = _ => tap.OnSelected();
            tap.Bind();
            tap.UpdateTap(mArray_contentText[i], i);
        }
        mGrid_tap.Reposition();
        // With 3 tabs a start index of 0 to 2 selects one; -1 or 3 selects none.
        if (mStartIndex >= 0 && mStartIndex < mList_taps.Count) mList_taps[mStartIndex].OnSelected();
    }

    public override void OnHidePanel()
    {
        GameObjectPool.Instance.CollectObject(mTapPoolName);
        // Left filled, the list would put the next show's tabs behind the old ones, and
        // mStartIndex would point at a stale tab.
        mList_taps.Clear();
        mStartIndex = 0;
    }

    public override void PanelWillDestroy() => GameObjectPool.Instance.Clear(mTapPoolName);

    private void ShowBody(string body)
    {
        if (mLabel_content != null) mLabel_content.text = LabelTextUtil.Escape(body);
        mScroll_content?.ResetPosition();
    }
}
