namespace Zomu.Client.Cards;

/// <summary>The level-up tab: the experience items and their use are a screen of their own not built yet; the tab holds its place and its card.</summary>
public sealed class UICardUpgradeView : UICardBaseView
{
    public UICardUpgradeView(UICardPanel? cardPanel, GameObject go)
        : base(cardPanel, go, false)
    {
    }

    public override void OnBindPanelElements()
    {
    }

    public override void UpdateData(bool wantReset)
    {
    }
}
