using Zomu.Client.UI.Framework;

namespace Zomu.Client.Session;

/// <summary>
/// The start-up loading screen: the bar "Progress Bar", its yellow caption "LabelProgress" and the picture
/// "TextureBG", which one of the configured pictures replaces when it can be loaded.
/// </summary>
public class UiLoadingPanel : UIBasePanel
{
    public UILabel? LabelProgress;
    public UIProgressBar? ProgressBar;
    public UITexture? BG;

    /// <summary>A loading screen covers the screen below it: its mask takes every touch and passes none on.</summary>
    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Waiting, UIPanelBgMode.TransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        LabelProgress = gameObject.FindThenScript<UILabel>("LabelProgress");
        ProgressBar = gameObject.FindThenScript<UIProgressBar>("Progress Bar");
        BG = gameObject.FindThenScript<UITexture>("TextureBG");
        // the view's own background shows until a configured picture is found; the picture then covers it
        var picture = UILoadingContent.PickBackground();
        if (picture == null || BG == null) return;
        BG.mainTexture = picture;
        BG.gameObject.SetActive(true);
    }

    public override void OnShowPanel()
    {
    }

    public void SetValue(float v, string? description)
    {
        if (ProgressBar != null) ProgressBar.value = UILoadingContent.BarValue(v);
        SetLabel(description);
    }

    public void SetLabel(string? description)
    {
        if (LabelProgress != null) LabelProgress.text = UILoadingContent.Label(description);
    }

}
