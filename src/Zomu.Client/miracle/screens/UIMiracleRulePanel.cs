/*
 * Binding finds the scroll view and wires the close button, the closing itself is left to whoever
 * sets OnClose, and hiding cancels a scroll reset still pending.
 */
namespace Zomu.Client.Pve;

/// <summary>The hunt's rules, scrolled back to the top a frame after each showing, once the text has its size.</summary>
public sealed class UIMiracleRulePanel : UIBasePanel
{
    public UIScrollView? ruleView;
    public UIEventListener.VoidDelegate? OnClose;

    /// <summary>
    /// Kept in a field so that hiding removes the same delegate that showing scheduled; ruleView is
    /// read only when it runs.
    /// </summary>
    private readonly Handler _toTop;

    public UIMiracleRulePanel()
    {
        _toTop = () => ScrollViewUtil.ResetPositionToTop(ruleView);
    }

    public override void InitPanelProperty() =>
        m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        ruleView = gameObject.FindThenScript<UIScrollView>("RulePanel");
        // OnClose is looked up at each click, so it may be assigned after binding.
        if (gameObject.FindCom("ClosedBtn") is { } close) MyEventListener.Get(close).onClick = go => OnClose?.Invoke(go);
    }

    public override void OnShowPanel() => TimerManager.instance.DoFrameOnce(1, _toTop);

    public override void OnHidePanel()
    {
        TimerManager.instance.RemoveHandler(_toTop);
        base.OnHidePanel();
    }
}
