namespace Zomu.Client.Session;

/// <summary>The progress panel's front: an object of the first scene's "Canvas", not a panel of the panel manager.</summary>
public static class ObbLoadingLogic
{
    private static ObbLoadingPanel? _panel;

    public static ObbLoadingPanel? Panel => _panel ? _panel : null;

    public static void ShowPanel()
    {
        if (Panel is { } shown)
        {
            shown.gameObject.SetActive(true);
            return;
        }
        var go = ObbCanvas.Child("loadingPanel");
        if (go == null) return;
        go.SetActive(true);
        _panel = go.GetComponent<ObbLoadingPanel>() ?? go.AddComponent<ObbLoadingPanel>();
    }

    public static void UpdateProgressState(string? downTip) => Panel?.SetTips(downTip);

    public static void UpdateProgress(float progress, string? tip) => Panel?.SetProgress(progress, tip);

    public static void HidePanel() => Panel?.gameObject.SetActive(false);

    internal static void Reset() => _panel = null;
}
