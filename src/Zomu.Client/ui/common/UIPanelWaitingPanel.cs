namespace Zomu.Client.UI.Common;

/// <summary>The screen-change blocker: an invisible full-screen mask that swallows touches.</summary>
public class UIPanelWaitingPanel : UIBasePanel
{
    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Waiting, UIPanelBgMode.TransparentBg_NotEvent);
}
