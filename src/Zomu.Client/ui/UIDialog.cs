namespace Zomu.Client.UI;

/// <summary>
/// The dialog and toast facade: every screen reaches the two dialogs and the floating toasts through it, always
/// with language keys. Each request is announced through <see cref="Shown"/>; it is shown by <see cref="Presenter"/>
/// when one is attached, else by the panel manager when there is one. A dialog asked for while the same dialog is
/// up waits its turn, so its buttons and callbacks are not lost. The waiting lines stay short under a stream of
/// failing replies: a dialog or toast saying what one already waiting says is not queued again (a dialog's
/// callbacks join the waiting one's), and past <see cref="MaxWaiting"/> the oldest waiting entry is dropped, logged.
/// </summary>
public static class UIDialog
{
    /// <summary>The toast tick's period.</summary>
    public const int TextInterval = 500;

    /// <summary>The most dialogs of one kind, or toasts, that wait at once.</summary>
    public const int MaxWaiting = 32;

    /// <summary>Toast keys waiting for the running toasts to finish.</summary>
    public static readonly Queue<string> TextQueue = new();

    private static readonly Dictionary<EPanelID, Queue<PanelData>> WaitingDialogs = new()
    {
        [EPanelID.Dialog] = new Queue<PanelData>(),
        [EPanelID.OneBtnDialog] = new Queue<PanelData>(),
    };

    private static readonly Handler TextTick = CheckText;
    private static readonly Handler<EPanelID> NextDialog = ShowNextDialog;

    /// <summary>Shows a request in place of the panel manager (tests, hosts without panels).</summary>
    public static Action<EPanelID, PanelData>? Presenter { get; set; }

    /// <summary>Raised for every dialog or toast request, shown or not.</summary>
    public static event Action<EPanelID, PanelData>? Shown;

    public static void Show(string text) => Show(text, string.Empty, string.Empty, null, null, 0, false);

    public static void Show(string text, int counter) => Show(text, string.Empty, string.Empty, null, null, counter, false);

    public static void Show(string text, string btn_yes, string btn_no, Handler? OKclick, Handler? CancelClick, int counter, bool isShowClose) =>
        RequestDialog(EPanelID.Dialog, new PanelData(new UIDialogData(text, btn_yes, btn_no, OKclick, CancelClick, counter, isShowClose)));

    public static void ShowTwoBtn(string text, string btn_yes, string btn_no, Handler? OKclick, Handler? CancelClick, int counter, bool isShowClose) =>
        Show(text, btn_yes, btn_no, OKclick, CancelClick, counter, isShowClose);

    public static void ShowTwoBtn(string text, Handler? OKclick, Handler? CancelClick, int counter) =>
        Show(text, "ui_yes", "ui_no", OKclick, CancelClick, counter, false);

    public static void ShowTwoBtn(string text, Handler? OKclick, Handler? CancelClick) =>
        Show(text, "ui_yes", "ui_no", OKclick, CancelClick, 0, false);

    public static void ShowOneBtn(string text, string btn_yes, Handler? click) =>
        RequestDialog(EPanelID.OneBtnDialog, new PanelData(new UIDialogData(text, btn_yes, string.Empty, click, null, 0, false)));

    public static void ShowOneBtn(string text) => ShowOneBtn(text, "ui_yes", null);

    public static void ShowOneBtn(string text, string btn_yes) => ShowOneBtn(text, btn_yes, null);

    public static void ShowOneBtn(string text, Handler? click) => ShowOneBtn(text, "ui_yes", click);

    /// <summary>Closes the two-button dialog.</summary>
    public static void Hide() => UIManager.Instance?.ClosePanel(EPanelID.Dialog);

    /// <summary>Whether a two-button dialog of the text key <paramref name="key"/> is on the screen or waits its turn.</summary>
    public static bool IsAsking(string key)
    {
        // a dialog holds its text as shown, in the language of the moment it was asked for
        var text = Language.text(key);
        var up = UIManager.Instance is { } manager && manager.IsOnShowing(EPanelID.Dialog)
            && manager.GetPanel(EPanelID.Dialog) is UIDialogPanel { data: { } shown } && shown.Text == text;
        return up || WaitingDialogs[EPanelID.Dialog].Any(w => w.data is UIDialogData waiting && waiting.Text == text);
    }

    /// <summary>Dialogs asked for while the same dialog was up, not shown yet.</summary>
    public static int WaitingDialogCount(EPanelID id) => WaitingDialogs.TryGetValue(id, out var q) ? q.Count : 0;

    /// <summary>
    /// A floating toast of the localised text of <paramref name="text"/>: at once when none is running, else queued
    /// behind the running ones and released one per tick.
    /// </summary>
    public static void JustShowText(string text)
    {
        var panel = ToastPanel();
        if (panel != null && panel.DoingLabel.Count > 0)
        {
            Shown?.Invoke(EPanelID.LabDialog, new PanelData(text));
            if (!TextQueue.Contains(text))
            {
                if (TextQueue.Count >= MaxWaiting) EngineLog.Warning("toast queue full: the oldest waiting toast '" + TextQueue.Dequeue() + "' is dropped");
                TextQueue.Enqueue(text);
            }
            TimerManager.instance.DoLoop(TextInterval, TextTick, true);
            return;
        }
        Request(EPanelID.LabDialog, new PanelData(text));
    }

    /// <summary>The toast tick: releases one waiting key, or stops once the queue is empty and no toast runs.</summary>
    public static void CheckText()
    {
        try
        {
            if (TextQueue.Count > 0)
            {
                Present(EPanelID.LabDialog, new PanelData(TextQueue.Dequeue()));
                return;
            }
            var panel = ToastPanel();
            if (panel != null && panel.DoingLabel.Count == 0) TimerManager.instance.RemoveHandler(TextTick);
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
    }

    public static void RemoveAllText() => TextQueue.Clear();

    /// <summary>Forgets waiting toasts and dialogs (a forced logout or a test's end).</summary>
    public static void ClearQueues()
    {
        TextQueue.Clear();
        foreach (var q in WaitingDialogs.Values) q.Clear();
        TimerManager.instance.RemoveHandler(TextTick);
    }

    /// <summary>Run by a dialog panel once it is hidden: the next waiting dialog of that id shows a frame later.</summary>
    internal static void OnDialogHidden(EPanelID id)
    {
        if (WaitingDialogs.TryGetValue(id, out var q) && q.Count > 0) TimerManager.instance.DoFrameOnce(1, NextDialog, false, id);
    }

    private static void ShowNextDialog(EPanelID id)
    {
        if (!WaitingDialogs.TryGetValue(id, out var q) || q.Count == 0) return;
        if (UIManager.Instance?.IsOnShowing(id) == true) return;
        Present(id, q.Dequeue());
    }

    private static void RequestDialog(EPanelID id, PanelData data)
    {
        var manager = Presenter == null ? UIManager.Instance : null;
        if (manager != null && (manager.IsOnShowing(id) || WaitingDialogs[id].Count > 0))
        {
            Shown?.Invoke(id, data);
            Wait(WaitingDialogs[id], data);
            return;
        }
        Request(id, data);
    }

    private static void Wait(Queue<PanelData> queue, PanelData data)
    {
        if (data.data is UIDialogData asked)
        {
            foreach (var waiting in queue)
            {
                if (waiting.data is not UIDialogData same || same.Text != asked.Text || same.Btn_Yes != asked.Btn_Yes || same.Btn_No != asked.Btn_No) continue;
                // one dialog on the screen, and whoever waits on its buttons still hears of the press
                same.onOKClick = Join(same.onOKClick, asked.onOKClick);
                same.onCancelClick = Join(same.onCancelClick, asked.onCancelClick);
                return;
            }
        }
        if (queue.Count >= MaxWaiting)
        {
            var dropped = queue.Dequeue().data is UIDialogData old ? old.Text : "?";
            EngineLog.Warning("dialog queue full: the oldest waiting dialog '" + dropped + "' is dropped");
        }
        queue.Enqueue(data);
    }

    private static Handler? Join(Handler? waiting, Handler? asked)
    {
        if (asked == null) return waiting;
        if (waiting == null) return asked;
        return waiting.GetInvocationList().Contains(asked) ? waiting : waiting + asked;
    }

    private static UITextDialogPanel? ToastPanel() => UIManager.Instance?.GetPanel(EPanelID.LabDialog) as UITextDialogPanel;

    private static void Request(EPanelID id, PanelData data)
    {
        Shown?.Invoke(id, data);
        Present(id, data);
    }

    private static void Present(EPanelID id, PanelData data)
    {
        if (Presenter != null)
        {
            Presenter(id, data);
            return;
        }
        var manager = UIManager.Instance;
        if (manager == null) return;
        switch (id)
        {
            case EPanelID.Dialog:
                manager.ShowPanel<UIDialogPanel>(id, data, null);
                break;
            case EPanelID.OneBtnDialog:
                manager.ShowPanel<UIOneBtnDialogPanel>(id, data, null);
                break;
            default:
                manager.ShowPanel<UITextDialogPanel>(id, data, null);
                break;
        }
    }
}
