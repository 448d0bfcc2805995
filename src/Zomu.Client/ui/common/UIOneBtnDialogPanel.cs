namespace Zomu.Client.UI.Common;

/// <summary>The dialog with one button, which runs the OK callback after closing it.</summary>
public class UIOneBtnDialogPanel : UIDialogPanel
{
    public override void SetBtn(UIDialogData data)
    {
        onBtnClick = data.onOKClick;
        onCancelClick = null;
        SetButton(0, data.Btn_Yes);
        RemoveRootClick();
    }
}
