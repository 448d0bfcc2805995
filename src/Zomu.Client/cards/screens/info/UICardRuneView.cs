namespace Zomu.Client.Cards;

/// <summary>The rune tab: the runes are not built yet; the tab holds its place and its card.</summary>
public sealed class UICardRuneView : UICardBaseView
{
    public UICardRuneView(UICardPanel? cardPanel, GameObject go)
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
