/*
 * Runs one topic heading of the lore book and does its own message registration. UpdateData calls
 * Init, which finds the child objects and registers the handlers, then stores the row and shows
 * its name. A tap posts the topic's id, and OnTypeTap does the work when the message arrives,
 * whoever sent it. OnDestroy takes the handlers off again.
 */
namespace Zomu.Client.City;

/// <summary>A topic tab of the lore book: selected by a tap or by one of its entries, folded and unfolded by a tap.</summary>
public sealed class StoryTypeTap : Behaviour
{
    public DictionaryTapCfg? mCfg;
    public bool is_childTaps_active;
    public UILabel? mLbl_tapName;
    public GameObject? mGo_selected;

    /// <summary>
    /// Kept in fields so that OnDestroy removes the same delegate objects that Init added.
    /// </summary>
    private readonly Handler<int, bool> _onTypeTap;
    private readonly Handler _onHide;
    private bool _bound;

    public StoryTypeTap()
    {
        _onTypeTap = OnTypeTap;
        _onHide = OnHide;
    }

    public void UpdateData(DictionaryTapCfg cfg)
    {
        Init();
        mCfg = cfg;
        if (mLbl_tapName != null) mLbl_tapName.text = cfg.TapName;
    }

    public void Init()
    {
        // The child lookups and the click hookup run once; the lines after this block run at each
        // call.
        if (!_bound)
        {
            _bound = true;
            mLbl_tapName = gameObject.FindThenScript<UILabel>("Name");
            mGo_selected = gameObject.FindCom("Selected");
            if (gameObject.FindCom("Normal") is { } normal) MyEventListener.Get(normal).onClick = _ => OnClick();
        }
        // Blanks the prefab's text, so UpdateData must set the name after Init, not before.
        if (mLbl_tapName != null) mLbl_tapName.text = string.Empty;
        MessageCenter.AddMessage(EMessage.StoryLine_TypeTap_OnClick, _onTypeTap);
        MessageCenter.AddMessage(EMessage.StoryLine_OnHide, _onHide);
        mGo_selected?.SetActive(false);
    }

    public override void OnDestroy()
    {
        MessageCenter.RemoveMessage(EMessage.StoryLine_TypeTap_OnClick, _onTypeTap);
        MessageCenter.RemoveMessage(EMessage.StoryLine_OnHide, _onHide);
    }

    private void OnClick()
    {
        if (mCfg != null) MessageCenter.PostMessage(EMessage.StoryLine_TypeTap_OnClick, mCfg.id, true);
    }

    private void OnTypeTap(int id, bool toggle)
    {
        if (mCfg == null) return;
        if (id != mCfg.id)
        {
            mGo_selected?.SetActive(false);
            return;
        }
        mGo_selected?.SetActive(true);
        // With toggle false the topic is highlighted but its fold stays as it was.
        if (toggle)
        {
            is_childTaps_active = !is_childTaps_active;
            MessageCenter.PostMessage(EMessage.StoryLine_SetChildTap_Active, is_childTaps_active, mCfg.id);
        }
        MessageCenter.PostMessage(EMessage.StoryLine_TapGrid_Update);
    }

    private void OnHide()
    {
        if (is_childTaps_active && mCfg != null)
        {
            is_childTaps_active = false;
            MessageCenter.PostMessage(EMessage.StoryLine_SetChildTap_Active, false, mCfg.id);
        }
        mGo_selected?.SetActive(false);
    }
}
