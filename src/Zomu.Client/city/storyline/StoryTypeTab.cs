/*
 * Runs one topic heading of the lore book through messages. A tap only posts the topic's id; the
 * state changes in OnTypeTap when that message arrives, so UIStoryLinePanel can select a topic by
 * posting the same message. Another topic's id clears the highlight; its own sets it and, with
 * toggle true, flips the fold.
 */
namespace Zomu.Client.City;

/// <summary>A topic tab of the lore book: selected by a tap or by one of its entries, folded and unfolded by a tap.</summary>
public sealed class StoryTypeTab : StoryTab
{
    public DictionaryTabCfg? mCfg;
    public bool is_childTaps_active;

    public void UpdateData(DictionaryTabCfg cfg)
    {
        Init();
        mCfg = cfg;
        ShowName(cfg.TapName);
    }

    protected override MessageObservers Observers() => new MessageObservers()
        .On<int, bool>(EMessage.StoryLine_TypeTap_OnClick, OnTypeTap)
        .On(EMessage.StoryLine_OnHide, OnHide);

    protected override void OnClick()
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
        if (toggle)
        {
            is_childTaps_active = !is_childTaps_active;
            MessageCenter.PostMessage(EMessage.StoryLine_SetChildTap_Active, is_childTaps_active, mCfg.id);
        }
        MessageCenter.PostMessage(EMessage.StoryLine_TapGrid_Update);
    }

    private void OnHide()
    {
        // Only an unfolded topic needs to tell its entries to fold; the highlight is cleared
        // either way.
        if (is_childTaps_active && mCfg != null)
        {
            is_childTaps_active = false;
            MessageCenter.PostMessage(EMessage.StoryLine_SetChildTap_Active, false, mCfg.id);
        }
        mGo_selected?.SetActive(false);
    }
}
