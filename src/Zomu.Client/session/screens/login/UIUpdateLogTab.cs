/*
 * Ties a notice tab's title and body to a selection shared through MessageCenter. Bind finds the
 * view parts and has to run before UpdateTap, which writes the title and subscribes to
 * Login_Tap_Selected. OnSelected lights the tab, then posts its body and its index, and listening
 * tabs with another index go back to the normal sprite.
 */
namespace Zomu.Client.Session;

/// <summary>One tab of the login notice: the page's title, and its body sent to the panel when selected.</summary>
public sealed class UIUpdateLogTab : Behaviour, IResettable, ICollectable
{
    public const string SelectedSprite = "公告tap（选）";
    public const string NormalSprite = "公告tap(未)";

    public string mTitle = string.Empty;
    public string mContent = string.Empty;
    public int index;
    public UISprite? mSprite_texture;
    public UILabel? mLabel_title;

    /// <summary>
    /// One delegate kept for the tab's life, so that removal passes the same instance as the
    /// subscription.
    /// </summary>
    private readonly Handler<int> _onSelected;
    private bool _listening;

    public UIUpdateLogTab()
    {
        _onSelected = OnOtherSelected;
    }

    public void OnReset()
    {
    }

    public void OnCollect() => StopListening();

    public void Bind()
    {
        mSprite_texture = gameObject.FindThenScript<UISprite>("Selected");
        mLabel_title = gameObject.FindThenScript<UILabel>("Label");
    }

    public void UpdateTap(LoginNoticePage page, int tabIndex)
    {
        index = tabIndex;
        mTitle = page.Title;
        mContent = page.Body;
        if (mLabel_title != null) mLabel_title.text = LabelTextUtil.Escape(mTitle);
        if (mSprite_texture != null) mSprite_texture.spriteName = NormalSprite;
        // A tab given a new page while listening keeps its single subscription.
        if (_listening) return;
        _listening = true;
        MessageCenter.AddMessage(EMessage.Login_Tap_Selected, _onSelected);
    }

    public void OnSelected()
    {
        if (mSprite_texture != null) mSprite_texture.spriteName = SelectedSprite;
        MessageCenter.PostMessage(EMessage.Login_Log_Update, mContent);
        MessageCenter.PostMessage(EMessage.Login_Tap_Selected, index);
    }

    public override void OnDestroy() => StopListening();

    private void OnOtherSelected(int selected)
    {
        // With 1 selected, tabs 0 and 2 turn normal while tab 1 keeps its sprite.
        if (selected != index && mSprite_texture != null) mSprite_texture.spriteName = NormalSprite;
    }

    /// <summary>
    /// Reached from both collection and destruction; the flag makes a second call do nothing.
    /// </summary>
    private void StopListening()
    {
        if (!_listening) return;
        _listening = false;
        MessageCenter.RemoveMessage(EMessage.Login_Tap_Selected, _onSelected);
    }
}
