namespace Zomu.Client.Giant;

/// <summary>
/// The shared rules page: its data names a title key and a text key joined by '|', and the page shows both in the
/// player's language, scrolled back to the top once the text has its size.
/// </summary>
public sealed class UIWorkShopRulePanel : UIBasePanel
{
    public UILabel? title;
    public UILabel? content;
    public UIScrollView? ruleView;
    public UIEventListener.VoidDelegate? OnClose;

    private readonly Handler _toTop;

    public UIWorkShopRulePanel()
    {
        _toTop = () => ScrollViewUtil.ResetPositionToTop(ruleView);
    }

    public override void InitPanelProperty() =>
        m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        title = gameObject.FindThenScript<UILabel>("Title");
        content = gameObject.FindThenScript<UILabel>("RulePanel/Label");
        ruleView = gameObject.FindThenScript<UIScrollView>("RulePanel");
        if (gameObject.FindCom("ClosedBtn") is { } close) MyEventListener.Get(close).onClick = go => OnClose?.Invoke(go);
    }

    /// <summary>
    /// The title and text keys of the page's data. Data without a '|' is a text key alone (a view's own annotation may
    /// name just that), shown under an empty title; what is not a string shows an empty page.
    /// </summary>
    public static (string Title, string Text) Keys(object? data)
    {
        if (data is not string keys)
        {
            if (data != null) OutLog.LogWarning("rules page: its data is a " + data.GetType().Name + ", not the title and text keys; the page is empty");
            return (string.Empty, string.Empty);
        }
        var bar = keys.IndexOf('|', StringComparison.Ordinal);
        return bar < 0 ? (string.Empty, keys) : (keys[..bar], keys[(bar + 1)..]);
    }

    public override void OnShowPanel()
    {
        var (titleKey, textKey) = Keys(panelData?.data);
        LabelText.SetText(title, titleKey.Length == 0 ? string.Empty : Language.text(titleKey));
        LabelText.SetText(content, textKey.Length == 0 ? string.Empty : Language.text(textKey));
        TimerManager.instance.DoFrameOnce(1, _toTop);
    }

    public override void OnHidePanel()
    {
        TimerManager.instance.RemoveHandler(_toTop);
        base.OnHidePanel();
    }
}
