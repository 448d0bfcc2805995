namespace Zomu.Client.UI;

/// <summary>
/// The dialog and toast facade. Each request is handed to <see cref="Presenter"/>, the screen that shows
/// it; until one is attached (headless runs, tests) the request is only announced through <see cref="Shown"/>.
/// </summary>
public static class UIDialog
{
    /// <summary>Toast keys waiting for the running toasts to finish.</summary>
    public static readonly Queue<string> TextQueue = new();

    /// <summary>Shows a request: panel id and its open data. Set by the panel manager once it exists.</summary>
    public static Action<EPanelID, PanelData>? Presenter { get; set; }

    /// <summary>Raised for every dialog or toast request, shown or not.</summary>
    public static event Action<EPanelID, PanelData>? Shown;

    public static void Show(string text) => Show(text, string.Empty, string.Empty, null, null, 0, false);

    public static void Show(string text, int counter) => Show(text, string.Empty, string.Empty, null, null, counter, false);

    public static void Show(string text, string btn_yes, string btn_no, Handler? OKclick, Handler? CancelClick, int counter, bool isShowClose) =>
        Request(EPanelID.Dialog, new PanelData(new UIDialogData(text, btn_yes, btn_no, OKclick, CancelClick, counter, isShowClose)));

    public static void ShowTwoBtn(string text, string btn_yes, string btn_no, Handler? OKclick, Handler? CancelClick, int counter, bool isShowClose) =>
        Show(text, btn_yes, btn_no, OKclick, CancelClick, counter, isShowClose);

    public static void ShowTwoBtn(string text, Handler? OKclick, Handler? CancelClick, int counter) =>
        Show(text, "ui_yes", "ui_no", OKclick, CancelClick, counter, false);

    public static void ShowTwoBtn(string text, Handler? OKclick, Handler? CancelClick) =>
        Show(text, "ui_yes", "ui_no", OKclick, CancelClick, 0, false);

    public static void ShowOneBtn(string text, string btn_yes, Handler? click) =>
        Request(EPanelID.OneBtnDialog, new PanelData(new UIDialogData(text, btn_yes, string.Empty, click, null, 0, false)));

    public static void ShowOneBtn(string text) => ShowOneBtn(text, "ui_yes", null);

    public static void ShowOneBtn(string text, string btn_yes) => ShowOneBtn(text, btn_yes, null);

    public static void ShowOneBtn(string text, Handler? click) => ShowOneBtn(text, "ui_yes", click);

    /// <summary>A floating toast line of the localised text of <paramref name="text"/>.</summary>
    public static void JustShowText(string text) => Request(EPanelID.LabDialog, new PanelData(text));

    public static void RemoveAllText() => TextQueue.Clear();

    private static void Request(EPanelID id, PanelData data)
    {
        Shown?.Invoke(id, data);
        Presenter?.Invoke(id, data);
    }
}
