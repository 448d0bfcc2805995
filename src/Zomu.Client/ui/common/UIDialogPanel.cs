/*
 * Shows a message panel whose label, buttons and count-down come from the UIDialogData passed to
 * InitData, which must have run before OnShowPanel reads it. OnBindPanelElements looks up the
 * widgets and AddDelegate then wires their clicks, so binding has to come first. The click
 * handlers look up the callback fields at the moment of the click, which lets SetBtn replace the
 * callbacks without new wiring. Button clicks, the close button, a background click and the end of
 * the count-down lead to Hide, and OnHidePanel stops a count that is still running.
 */
using System.Collections;

namespace Zomu.Client.UI.Common;

/// <summary>
/// The dialog with a text and up to two buttons. Its texts, buttons, callbacks and count-down are set each time it
/// is activated; a button hides the dialog first and then runs its callback, so the callback may open another dialog.
/// </summary>
public class UIDialogPanel : UIBasePanel
{
    /// <summary>The dialog stays this long on a count-down's 0 before it closes.</summary>
    public const float CounterEndDelay = 0.2f;

    public UIDialogData? data;
    public UILabel? labelText;
    public UILabel? counter;
    public GameObject? btnclose;
    public Handler? onBtnClick;
    public Handler? onCancelClick;
    public UIGrid? grid;
    public GameObject?[] Buttons = new GameObject?[2];
    public UILabel?[] ButtonsLab = new UILabel?[2];

    /// <summary>
    /// Non-null only while a count-down is pending; SetCounter, StopCountDown and the routine
    /// itself keep it so.
    /// </summary>
    private Routine? _countDown;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Dialog, UIPanelBgMode.NotTransparentBg_Event);

    public override void OnBindPanelElements()
    {
        labelText = transform.Find("Label")?.gameObject.GetComponent<UILabel>();
        counter = transform.Find("Counter")?.gameObject.GetComponent<UILabel>();
        btnclose = transform.Find("Close")?.gameObject;
        var gridObject = transform.Find("Grid");
        grid = gridObject?.gameObject.GetComponent<UIGrid>();
        if (gridObject == null) return;
        // Stops at the two slots of Buttons: a grid with three children still binds only Btn_0 and
        // Btn_1. A slot whose object isn't found stays null, and the later steps skip it.
        for (var i = 0; i < gridObject.childCount && i < Buttons.Length; i++)
        {
            var button = transform.Find("Grid/Btn_" + i)?.gameObject;
            Buttons[i] = button;
            ButtonsLab[i] = button?.GetComponentInChildren<UILabel>(true);
        }
    }

    public override void AddDelegate()
    {
        if (Buttons[0] != null) MyEventListener.Get(Buttons[0]!).onClick = OnFirstButton;
        if (Buttons[1] != null) MyEventListener.Get(Buttons[1]!).onClick = OnSecondButton;
        if (btnclose != null) MyEventListener.Get(btnclose).onClick = _ => Hide();
    }

    private void OnFirstButton(GameObject go)
    {
        // Read before Hide, so the click runs the callback that was set when the button was
        // pressed, whatever hiding does to the field.
        var click = onBtnClick;
        Hide();
        click?.Invoke();
    }

    private void OnSecondButton(GameObject go)
    {
        var click = onCancelClick;
        Hide();
        click?.Invoke();
    }

    /// <summary>
    /// Data of another type becomes null here, as does a missing PanelData, so an earlier dialog's
    /// data is not kept and OnShowPanel closes the panel.
    /// </summary>
    public override void InitData(PanelData? panelData) => data = panelData?.data as UIDialogData;

    public override void OnShowPanel()
    {
        if (data == null)
        {
            OutLog.LogError("[UIDialogPanel] opened without dialog data; closing it");
            Hide();
            return;
        }
        if (labelText != null) labelText.text = Language.text(data.Text);
        SetBtn(data);
        SetCounter(data.Counter);
    }

    /// <summary>Shows the buttons the data asks for and keeps its callbacks.</summary>
    public virtual void SetBtn(UIDialogData data)
    {
        onBtnClick = data.onOKClick;
        onCancelClick = data.onCancelClick;
        // Without a first button text the second is ignored too: both buttons are hidden and the
        // text is centred.
        if (string.IsNullOrEmpty(data.Btn_Yes))
        {
            if (labelText != null) labelText.pivot = UIWidget.Pivot.Center;
            SetButton(0, null);
            SetButton(1, null);
            return;
        }
        SetButton(0, data.Btn_Yes);
        SetButton(1, string.IsNullOrEmpty(data.Btn_No) ? null : data.Btn_No);
        // The close button shows for this one label only; other first button texts hide it.
        btnclose?.SetActive(data.Btn_Yes == Language.text("ui_按钮_扫荡"));
        grid?.Reposition();
        RemoveRootClick();
    }

    /// <summary>Shows button <paramref name="index"/> with the text, or hides it for none.</summary>
    protected void SetButton(int index, string? text)
    {
        var button = Buttons[index];
        if (button == null) return;
        button.SetActive(text != null);
        if (text != null && ButtonsLab[index] != null) ButtonsLab[index]!.text = Language.text(text);
    }

    protected void RemoveRootClick()
    {
        var listener = gameObject.GetComponent<MyEventListener>();
        if (listener != null) listener.onClick = null;
    }

    /// <summary>A dialog with a callback waits for its buttons; one without closes on a click beside it.</summary>
    public override void BgClickEvent()
    {
        if (onBtnClick == null && onCancelClick == null) Hide();
    }

    public void SetCounter(int time)
    {
        // The old count goes first, or two routines would write to the same label and the earlier
        // one would close the dialog too soon.
        StopCountDown();
        if (time < 1)
        {
            counter?.gameObject.SetActive(false);
            return;
        }
        _countDown = StartRoutine(CountDown(time));
    }

    /// <summary>
    /// A time of 3 shows 3, 2, 1, 0 at one-second steps and closes about 3.2 seconds after the
    /// start. The waits use real time, so a changed time scale doesn't stretch them.
    /// </summary>
    private IEnumerator CountDown(int time)
    {
        ShowCount(time);
        while (time > 0)
        {
            yield return new WaitForSecondsRealtime(1f);
            time--;
            ShowCount(time);
        }
        yield return new WaitForSecondsRealtime(CounterEndDelay);
        // Cleared before Hide, so a StopCountDown reached through OnHidePanel doesn't stop the
        // routine that is still running it.
        _countDown = null;
        Hide();
    }

    private void ShowCount(int time)
    {
        if (counter == null) return;
        counter.gameObject.SetActive(true);
        counter.text = time.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private void StopCountDown()
    {
        if (_countDown == null) return;
        StopRoutine(_countDown);
        _countDown = null;
    }

    public override void OnHidePanel()
    {
        // Without this, a dialog closed by a button would leave its count running, and that count
        // could hide the panel during its next showing.
        StopCountDown();
        UIDialog.OnDialogHidden(ID);
    }
}
