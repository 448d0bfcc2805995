namespace Zomu.Client.Activities;

/// <summary>A welfare view with nothing to fill: showing it shows its root and hiding it hides it.</summary>
public sealed class UIWelfareOtherView : UIWelfareBaseView
{
    public UIWelfareOtherView(GameObject? go, UIWelfarePanel? parent) : base(go, parent)
    {
    }

    public override void OnBindPanelElements()
    {
    }

    public override void UpdateView() => go?.SetActive(true);

    public override void HideView() => go?.SetActive(false);
}
