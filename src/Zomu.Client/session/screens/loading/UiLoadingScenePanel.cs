namespace Zomu.Client.Session;

/// <summary>The scene-switch loading screen: the start-up screen's bar, caption and picture, and a loading tip chosen once.</summary>
public sealed class UiLoadingScenePanel : UiLoadingPanel
{
    public UILabel? labelTip;

    public override void OnBindPanelElements()
    {
        base.OnBindPanelElements();
        labelTip = gameObject.FindThenScript<UILabel>("Anchor/LabelTips");
        if (labelTip != null) labelTip.text = UILoadingContent.Tip();
    }
}
