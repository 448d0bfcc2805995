using Zomu.Client.UI.Framework;

namespace Zomu.Client.Session;

/// <summary>
/// The loading panel's logic: the bar's fraction and the label's text while the start-up update runs.
/// Updates may come from any thread; they reach the panel on the main thread through the UI-thread
/// queue, and are ignored while the panel is hidden. The registry's logic for <see cref="EPanelID.Loading"/>.
/// </summary>
public sealed class UILoadingLogic : UIBaseLogic<UiLoadingPanel>
{
    private readonly Handler<float, string> _onSetValue;

    public UILoadingLogic()
    {
        _onSetValue = SetValue;
    }

    public static UILoadingLogic instance => UILogicManager.Instance.Logic<UILoadingLogic>(EPanelID.Loading);

    public bool isShown { get; private set; }

    /// <summary>The bar's fraction, 0 to 1.</summary>
    public float value { get; private set; }

    public string label { get; private set; } = string.Empty;

    /// <summary>Raised on the main thread after the bar or the label changed.</summary>
    public event Action<UILoadingLogic>? Changed;

    /// <summary>Starts taking progress; the panel shows it once the panel manager has placed it.</summary>
    public void Show()
    {
        if (isShown) return;
        isShown = true;
        MessageCenter.AddMessage(EMessage.Loading_Set_Value, _onSetValue);
    }

    public override void Show(EPanelID id, PanelData? data, bool repeatShow)
    {
        Show();
        base.Show(id, data, repeatShow);
    }

    public override void InitPanel() => panel?.Refresh(this);

    public override void Hide()
    {
        Unbind();
        base.Hide();
    }

    /// <summary>Stops taking progress; the panel, if any, stays as it is.</summary>
    public void Unbind()
    {
        if (!isShown) return;
        isShown = false;
        MessageCenter.RemoveMessage(EMessage.Loading_Set_Value, _onSetValue);
    }

    public static void UpdateProgressBarValue(float value, string text) => UIThreadEventMgr.SignalUIThread(() => instance.SetValue(value, text));

    public static void UpdateProgressBarLabel(string text) => UIThreadEventMgr.SignalUIThread(() => instance.SetLabel(text));

    private void SetValue(float fraction, string text)
    {
        if (!isShown) return;
        value = Math.Clamp(fraction, 0f, 1f);
        label = text ?? string.Empty;
        Announce();
    }

    private void SetLabel(string text)
    {
        if (!isShown) return;
        label = text ?? string.Empty;
        Announce();
    }

    private void Announce()
    {
        panel?.Refresh(this);
        Changed?.Invoke(this);
    }
}
