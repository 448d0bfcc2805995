namespace Zomu.Client.City;

/// <summary>An entry tab of the lore book: shown while its topic is unfolded; a tap shows its page.</summary>
public sealed class StoryContentTab : StoryTab
{
    public DictionaryCfg? mCfg;

    public void UpdateData(DictionaryCfg cfg)
    {
        Init();
        mCfg = cfg;
        ShowName(cfg.TapName);
    }

    protected override MessageObservers Observers() => new MessageObservers()
        .On<int>(EMessage.StoryLine_ContentTap_OnClick, OnContentTap)
        .On<bool, int>(EMessage.StoryLine_SetChildTap_Active, OnChildActive)
        .On(EMessage.StoryLine_OnHide, () => mGo_selected?.SetActive(false));

    protected override void OnClick()
    {
        if (mCfg != null) MessageCenter.PostMessage(EMessage.StoryLine_ContentTap_OnClick, mCfg.id);
    }

    private void OnChildActive(bool shown, int tapId)
    {
        if (mCfg != null && mCfg.tapId == tapId) gameObject.SetActive(shown);
    }

    private void OnContentTap(int id)
    {
        if (mCfg == null) return;
        if (id != mCfg.id)
        {
            mGo_selected?.SetActive(false);
            return;
        }
        // an entry of a folded topic is not on screen to be chosen
        if (!gameObject.activeInHierarchy) return;
        mGo_selected?.SetActive(true);
        MessageCenter.PostMessage(EMessage.StoryLine_TypeTap_OnClick, mCfg.tapId, false);
        MessageCenter.PostMessage(EMessage.StoryLine_Content_Update, mCfg);
    }
}
