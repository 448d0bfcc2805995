using Zomu.Client.Config;

namespace Zomu.Client.UI;

/// <summary>What a dialog shows: texts already localised, and the callbacks its buttons run after closing it.</summary>
public sealed class UIDialogData
{
    public string Text = string.Empty;
    public string Btn_Yes = string.Empty;
    public string Btn_No = string.Empty;
    public Handler? onOKClick;
    public Handler? onCancelClick;
    public int Counter;
    public bool isShowClose;

    public UIDialogData()
    {
    }

    public UIDialogData(string text, string yes, string no, Handler? okClick, Handler? cancelClick, int counter, bool isShowClose)
    {
        Text = Language.text(text);
        Btn_Yes = Language.text(yes);
        Btn_No = Language.text(no);
        onOKClick = okClick;
        onCancelClick = cancelClick;
        Counter = counter;
        this.isShowClose = isShowClose;
    }
}
