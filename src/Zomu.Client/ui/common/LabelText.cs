namespace Zomu.Client.UI.Common;

/// <summary>Text for a label a view may lack: a layout without the label leaves nothing to write.</summary>
public static class LabelText
{
    public static void SetText(UILabel? label, string text)
    {
        if (label != null) label.text = text;
    }
}
