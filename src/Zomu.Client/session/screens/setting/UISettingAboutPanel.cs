using Zomu.Client.Core.Events;
using Zomu.Client.UI.Framework;

namespace Zomu.Client.Session;

/// <summary>The about page: its text slides in each time it shows; its close button or a touch around it closes it.</summary>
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

    public override void AddDelegate()
    {
        // the page's own mask lies over the framework's background and takes its touches, so it closes the page too
        foreach (var path in new[] { "Panel/about/CloseBtn", "Mask" })
        {
            if (gameObject.FindCom(path) is { } go) MyEventListener.Get(go).onClick = _ => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.SettingAbout);
        }
    }

    public override void OnShowPanel()
    {
        if (about == null) return;
        about.ResetToBeginning();
        about.PlayForward();
    }
}
