namespace Zomu.Client.Battle.Presentation;

/// <summary>The banner that marks the end of the fight; the session hides it and moves on, a tap only hides it early.</summary>
public sealed class UICompleteFightPanel : UIBasePanel
{
    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_Event);

    public override void OnBindPanelElements() => ViewText.Localise(gameObject);
}
