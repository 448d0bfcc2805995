/*
 * Edits the guild notice: OnShowPanel loads the cached notice into the input, and the change
 * button raises OnChange, where UIGuildChangeNoticeLogic reads the input and checks its length.
 */
using VoidDelegate = Zomu.Platform.UI.UIEventListener.VoidDelegate;

namespace Zomu.Client.Guild;

/// <summary>The notice editor: the guild's notice as it stands, to be changed.</summary>
public sealed class UIGuildChangeNoticePanel : UIBasePanel
{
    public VoidDelegate? OnClose;
    public VoidDelegate? OnChange;
    public UIInput? NoticeInput;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        NoticeInput = gameObject.FindThenScript<UIInput>("NoticeInput");
    }

    public override void AddDelegate()
    {
        // The handler is looked up at the tap, so the logic may set OnChange before or after this
        // runs.
        if (gameObject.FindCom("ChangeBtn") is { } change) MyEventListener.Get(change).onClick = g => OnChange?.Invoke(g);
        if (gameObject.FindCom("CloseBtn") is { } close) MyEventListener.Get(close).onClick = g => OnClose?.Invoke(g);
    }

    /// <summary>
    /// Refilled at each showing, so text typed but not sent is dropped; without a cached guild or
    /// notice the input is blank.
    /// </summary>
    public override void OnShowPanel() => NoticeInput?.SetValue(UIGuildDataMgr.instance.guildData?.Notice ?? string.Empty, false);
}
