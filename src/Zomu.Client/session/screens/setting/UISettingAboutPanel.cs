using Zomu.Client.UI.Framework;

namespace Zomu.Client.Session;

/// <summary>The about page: its text slides in each time it shows; a touch on the background closes it.</summary>
public sealed class UISettingAboutPanel : UIBasePanel
{
    public TweenPosition? about;

    public override void InitPanelProperty() =>
        m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_Event);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        about = gameObject.FindThenScript<TweenPosition>("Panel/about");
    }

    public override void OnShowPanel()
    {
        if (about == null) return;
        about.ResetToBeginning();
        about.PlayForward();
    }
}
