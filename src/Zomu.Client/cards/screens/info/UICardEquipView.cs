namespace Zomu.Client.Cards;

/// <summary>The equipment tab: wearing pieces is not built yet; the tab holds its place and its card.</summary>
public sealed class UICardEquipView : UICardBaseView
{
    public UICardEquipView(UICardPanel? cardPanel, GameObject go, bool boo)
        : base(cardPanel, go, boo)
    {
    }

    public override void OnBindPanelElements()
    {
    }

    public override void UpdateData(bool wantReset)
    {
    }
}
