namespace Zomu.Client.Cards;

/// <summary>The awakening tab: its choices are not built yet; the tab holds its place and its card.</summary>
public sealed class UICardSuperEvolveView : UICardBaseView
{
    public UICardSuperEvolveView(UICardPanel? cardPanel, GameObject go)
        : base(cardPanel, go, false)
    {
    }

    public override void OnBindPanelElements()
    {
    }

    public override void UpdateData(bool wantReset)
    {
    }

    /// <summary>An awakening choice changed: the tab redraws its card.</summary>
    public void RefreshData() => UpdateData(false);
}
