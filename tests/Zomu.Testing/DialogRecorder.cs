using Zomu.Client.UI;

namespace Zomu.Testing;

/// <summary>
/// Every dialog and toast the client asks to show, in order, as <see cref="UIDialog.Shown"/> announces them, whether
/// or not a panel shows them. It outlives a client's restart in the process, since that clears no one's listeners.
/// </summary>
public sealed class DialogRecorder : IDisposable
{
    private readonly List<(EPanelID id, PanelData data)> _shown = new();

    public DialogRecorder()
    {
        UIDialog.Shown += OnShown;
    }

    public IReadOnlyList<(EPanelID id, PanelData data)> Shown
    {
        get
        {
            lock (_shown) return _shown.ToArray();
        }
    }

    /// <summary>The dialogs with buttons (not the toasts).</summary>
    public IReadOnlyList<(EPanelID id, UIDialogData data)> Dialogs =>
        Shown.Where(s => s.data.data is UIDialogData).Select(s => (s.id, (UIDialogData)s.data.data!)).ToArray();

    /// <summary>The toasts' texts.</summary>
    public IReadOnlyList<string> Toasts =>
        Shown.Where(s => s.id == EPanelID.LabDialog && s.data.data is string).Select(s => (string)s.data.data!).ToArray();

    /// <summary>The dialogs that show <paramref name="text"/>.</summary>
    public IReadOnlyList<UIDialogData> Saying(string text) => Dialogs.Where(d => d.data.Text == text).Select(d => d.data).ToArray();

    public void Dispose() => UIDialog.Shown -= OnShown;

    private void OnShown(EPanelID id, PanelData data)
    {
        lock (_shown) _shown.Add((id, data));
    }
}
