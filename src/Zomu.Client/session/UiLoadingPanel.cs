/*
 * Copies the fraction and caption held by UILoadingLogic into two child widgets, which
 * OnBindPanelElements looks up by name and Refresh then writes on each call.
 */
using Zomu.Client.UI.Framework;

namespace Zomu.Client.Session;

/// <summary>The start-up loading screen: a progress bar "ProgressBar" and its caption "Label".</summary>
public sealed class UiLoadingPanel : UIBasePanel
{
    private UIProgressBar? _bar;
    private UILabel? _label;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Waiting, UIPanelBgMode.None);

    public override void OnBindPanelElements()
    {
        _bar = transform.Find("ProgressBar")?.gameObject.GetComponent<UIProgressBar>();
        _label = transform.Find("Label")?.gameObject.GetComponent<UILabel>();
    }

    public void Refresh(UILoadingLogic logic)
    {
        // Null until OnBindPanelElements has run, and after it if the named child is missing; that
        // widget is then skipped.
        if (_bar != null) _bar.value = logic.value;
        if (_label != null) _label.text = logic.label;
    }
}
