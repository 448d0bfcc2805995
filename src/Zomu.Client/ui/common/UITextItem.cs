namespace Zomu.Client.UI.Common;

/// <summary>One floating toast: its object with the label and the two tweens that raise and fade it.</summary>
public sealed class UITextItem
{
    public GameObject go;
    public UILabel? text;
    public TweenAlpha? text_TA;
    public TweenPosition? text_TP;

    public UITextItem(GameObject go)
    {
        this.go = go;
        text = go.GetComponent<UILabel>();
        text_TA = go.GetComponent<TweenAlpha>();
        text_TP = go.GetComponent<TweenPosition>();
    }

    /// <summary>Shows the text and plays both tweens from their beginning.</summary>
    public void Start(string key)
    {
        go.SetActive(true);
        if (text != null) text.text = Language.text(key);
        text_TA.playTween();
        text_TP.playTween();
    }
}
