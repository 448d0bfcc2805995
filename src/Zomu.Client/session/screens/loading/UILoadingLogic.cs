namespace Zomu.Client.Session;

/// <summary>
/// The loading panel's logic: the bar's fraction and the label's text while the start-up update runs.
/// Updates may come from any thread; they reach the panel on the main thread through the UI-thread
/// queue, and are ignored while the panel is hidden. The registry's logic for <see cref="EPanelID.Loading"/>.
/// The bar keeps at most one value waiting there: the unpacking reports every entry, and a queue that runs one
/// action a frame would hold the unpack's outcome back behind hundreds of stale fractions.
/// </summary>
public sealed class UILoadingLogic : ProgressPanelLogic<UILoadingLogic, UiLoadingPanel>
{
    public static UILoadingLogic instance => UILogicManager.Instance.Logic<UILoadingLogic>(EPanelID.Loading);

    protected override EMessage ProgressEvent => EMessage.Loading_Set_Value;

    private static readonly UILatestSignal<(float Value, string Text)> barValue = new(bar => instance.SetValue(bar.Value, bar.Text));

    public static void UpdateProgressBarValue(float value, string text) => barValue.Signal((value, text));

    public static void UpdateProgressBarLabel(string text) => UIThreadEventMgr.SignalUIThread(() => instance.SetLabel(text));
}
