namespace Zomu.Client.UI.Common;

/// <summary>
/// A button whose press sends a request that costs something: from the send until a frame of the request's pair comes
/// back (or the request wait gives up on it) the button looks greyed and a press is dropped, so an impatient second
/// press cannot pay twice. The reply is awaited on the socket, not by the screen, so the button frees itself however
/// the screen's logic answers.
/// </summary>
public sealed class RequestButton : Behaviour
{
    private ENetModule _module;
    private int _cmd;
    private bool _greyed;

    /// <summary>Makes <paramref name="button"/> send with <paramref name="send"/>, which sends the pair's request (or decides not to).</summary>
    public static RequestButton Bind(GameObject button, ENetModule module, int cmd, Action send)
    {
        ArgumentNullException.ThrowIfNull(button);
        ArgumentNullException.ThrowIfNull(send);
        var guard = button.GetComponent<RequestButton>() ?? button.AddComponent<RequestButton>();
        guard._module = module;
        guard._cmd = cmd;
        MyEventListener.Get(button).onClick = _ => guard.Press(send);
        return guard;
    }

    /// <summary>Whether the button's request is still out.</summary>
    public bool Waiting => GameSocket.Instance?.Awaits(_module, _cmd) == true;

    private void Press(Action send)
    {
        if (Waiting)
        {
            OutLog.Log("a press of " + gameObject.name + " while its request " + (int)_module + "/" + _cmd + " awaits its reply is dropped");
            return;
        }
        send();
        Update();
    }

    public override void Update()
    {
        var waiting = Waiting;
        if (waiting == _greyed) return;
        _greyed = waiting;
        ColorUtil.GrayLook(gameObject, waiting);
    }
}
