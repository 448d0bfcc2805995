/*
 * Handles one entry tab of the lore book, which works with the other tabs only through
 * MessageCenter. UpdateData calls Init to find the parts and subscribe, then stores the entry and
 * shows its name. A tap posts the entry's id, and the tab that holds this id marks itself and asks
 * for its page while the others drop their mark. OnDestroy ends the subscriptions.
 */
namespace Zomu.Client.City;

/// <summary>An entry tab of the lore book: shown while its topic is unfolded; a tap shows its page.</summary>
public sealed class StoryContentTap : Behaviour
{
    public DictionaryCfg? mCfg;
    public UILabel? mLbl_tapName;
    public GameObject? mGo_selected;

    /// <summary>
    /// The handlers are kept in fields so that OnDestroy removes the very delegates Init added. A
    /// lambda written out again at removal would be a different delegate and would not match.
    /// </summary>
    private readonly Handler<int> _onContentTap;
    private readonly Handler<bool, int> _onChildActive;
    private readonly Handler _onHide;
    private bool _bound;

    public StoryContentTap()
    {
        _onContentTap = OnContentTap;
        _onChildActive = OnChildActive;
        _onHide = () => mGo_selected?.SetActive(false);
    }

    public void UpdateData(DictionaryCfg cfg)
    {
        // Init has to come first: it finds the label and blanks it, so a name set earlier would be
        // lost.
        Init();
        mCfg = cfg;
        if (mLbl_tapName != null) mLbl_tapName.text = cfg.TapName;
    }

    public void Init()
    {
        if (!_bound)
        {
            _bound = true;
            mLbl_tapName = gameObject.FindThenScript<UILabel>("Name");
            mGo_selected = gameObject.FindCom("Selected");
            if (gameObject.FindCom("Normal") is { } normal) MyEventListener.Get(normal).onClick = _ => OnClick();
        }
        if (mLbl_tapName != null) mLbl_tapName.text = string.Empty;
        MessageCenter.AddMessage(EMessage.StoryLine_ContentTap_OnClick, _onContentTap);
        MessageCenter.AddMessage(EMessage.StoryLine_SetChildTap_Active, _onChildActive);
        MessageCenter.AddMessage(EMessage.StoryLine_OnHide, _onHide);
        mGo_selected?.SetActive(false);
    }

    public override void OnDestroy()
    {
        MessageCenter.RemoveMessage(EMessage.StoryLine_ContentTap_OnClick, _onContentTap);
        MessageCenter.RemoveMessage(EMessage.StoryLine_SetChildTap_Active, _onChildActive);
        MessageCenter.RemoveMessage(EMessage.StoryLine_OnHide, _onHide);
    }

    private void OnClick()
    {
        // The tap only posts the id. Selection happens in OnContentTap, so a post from elsewhere
        // selects an entry in the same way.
        if (mCfg != null) MessageCenter.PostMessage(EMessage.StoryLine_ContentTap_OnClick, mCfg.id);
    }

    private void OnChildActive(bool shown, int tapId)
    {
        // With shown false and tapId 2, each entry whose tapId is 2 hides and the rest ignore the
        // message.
        if (mCfg != null && mCfg.tapId == tapId) gameObject.SetActive(shown);
    }

    private void OnContentTap(int id)
    {
        if (mCfg == null) return;
        // This comes before the visibility test, so a hidden entry still loses its mark when
        // another is chosen.
        if (id != mCfg.id)
        {
            mGo_selected?.SetActive(false);
            return;
        }
        // an entry of a folded topic is not on screen to be chosen
        if (!gameObject.activeInHierarchy) return;
        mGo_selected?.SetActive(true);
        // The topic message goes out before the page update, and carries this entry's tapId so
        // that the topic tabs can tell which one it belongs to.
        MessageCenter.PostMessage(EMessage.StoryLine_TypeTap_OnClick, mCfg.tapId, false);
        MessageCenter.PostMessage(EMessage.StoryLine_Content_Update, mCfg);
    }
}
