/*
 * Finds the box on the canvas at first use, keeps it in _panel, and refills its text and callback
 * on each show.
 */
namespace Zomu.Client.Session;

/// <summary>The message box's front, on the first scene's "Canvas".</summary>
public static class ObbMsgBoxLogic
{
    private static ObbMsgBoxPanel? _panel;

    public static ObbMsgBoxPanel? Panel => _panel ? _panel : null;

    public static void ShowPanel(string content, Action? okCallback)
    {
        if (Panel == null)
        {
            var go = ObbCanvas.Child("msgboxPanel");
            if (go == null) return;
            // Activated before the component is fetched or added, so that OnEnable can bind
            // tipsLabel before the text is written below.
            go.SetActive(true);
            _panel = go.GetComponent<ObbMsgBoxPanel>() ?? go.AddComponent<ObbMsgBoxPanel>();
        }
        var panel = Panel!;
        panel.gameObject.SetActive(true);
        if (panel.tipsLabel != null) panel.tipsLabel.text = content;
        // The latest call's callback replaces the earlier one; null leaves a button that only
        // closes the box.
        panel.okCallback = okCallback;
    }

    public static void HidePanel() => Panel?.gameObject.SetActive(false);

    internal static void Reset() => _panel = null;
}
