namespace Zomu.Client.Battle.Presentation;

/// <summary>The skip offer of a story level that may be skipped: one button that asks the server to pass the level.</summary>
public sealed class UIBattleSkipPanel : UIBasePanel
{
    public const string SkipButtonPath = "Top/Btn_Skip";

    public UIEventListener.VoidDelegate? OnSkip;

    /// <summary>It sits in the HUD's layer, so the battle menu, the result screens and their covers lie over it.</summary>
    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.TopBar, UIPanelBgMode.None);

    public override void OnBindPanelElements() => ViewText.Localise(gameObject);

    public override void AddDelegate()
    {
        if (gameObject.FindCom(SkipButtonPath) is { } button) MyEventListener.Get(button).onClick = go => OnSkip?.Invoke(go);
    }
}
