using Zomu.Client.UI.Framework;

namespace Zomu.Client.Session;

/// <summary>
/// A loading screen's logic: while shown it takes the progress event <see cref="ProgressEvent"/> (a fraction and a
/// text) for the panel's bar and label; progress that arrives while it is hidden is ignored.
/// </summary>
public abstract class ProgressPanelLogic<TSelf, TPanel> : UIBaseLogic<TPanel>
    where TSelf : ProgressPanelLogic<TSelf, TPanel>
    where TPanel : UiLoadingPanel
{
    private readonly Handler<float, string> _onSetValue;

    protected ProgressPanelLogic()
    {
        _onSetValue = SetValue;
    }

    /// <summary>The local event that carries this screen's progress.</summary>
    protected abstract EMessage ProgressEvent { get; }

    /// <summary>Whether a new show starts from an empty bar and caption.</summary>
    protected virtual bool ClearsOnShow => false;

    public bool isShown { get; private set; }

    /// <summary>The bar's fraction, 0 to 1.</summary>
    public float value { get; private set; }

    public string label { get; private set; } = string.Empty;

    /// <summary>Raised on the main thread after the bar or the label changed.</summary>
    public event Action<TSelf>? Changed;

    /// <summary>Starts taking progress; the panel shows it once the panel manager has placed it.</summary>
    public void Show()
    {
        if (isShown) return;
        isShown = true;
        if (ClearsOnShow)
        {
            value = 0;
            label = string.Empty;
        }
        MessageCenter.AddMessage(ProgressEvent, _onSetValue);
    }

    public override void Show(EPanelID id, PanelData? data, bool repeatShow)
    {
        Show();
        base.Show(id, data, repeatShow);
    }

    public override void InitPanel() => panel?.SetValue(value, label);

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
        MessageCenter.RemoveMessage(ProgressEvent, _onSetValue);
    }

    protected void SetValue(float fraction, string text)
    {
        if (!isShown) return;
        value = Math.Clamp(fraction, 0f, 1f);
        label = text ?? string.Empty;
        Announce();
    }

    protected void SetLabel(string text)
    {
        if (!isShown) return;
        label = text ?? string.Empty;
        Announce();
    }

    private void Announce()
    {
        panel?.SetValue(value, label);
        Changed?.Invoke((TSelf)this);
    }
}
