namespace Zomu.Client.Guild;

/// <summary>The link catcher on a chat line's text: a tap asks the label for the link under the touch and hands it on.</summary>
public sealed class ClickFunctionOnURL : Behaviour
{
    public delegate void ClickFunction(GameObject go, string url);

    public ClickFunction? curFun;

    public override void Awake() => MyEventListener.Get(gameObject).onClick = _ => OnClick();

    public void OnClick()
    {
        if (curFun == null || gameObject.GetComponent<UILabel>() is not { } label) return;
        if (label.GetUrlAtPosition(UICamera.lastEventPosition) is { } url) curFun(gameObject, url);
    }
}
