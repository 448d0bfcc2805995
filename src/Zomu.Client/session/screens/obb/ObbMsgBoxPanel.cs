/*
 * Binds its label and button once, on the first enable; each press then runs whatever okCallback
 * holds at that moment.
 */
namespace Zomu.Client.Session;

/// <summary>The expansion file's one-button message box.</summary>
public sealed class ObbMsgBoxPanel : Behaviour
{
    public GameObject? onlySureBtn;
    public UILabel? tipsLabel;
    public Action? okCallback;
    private bool _bound;

    public override void OnEnable()
    {
        if (_bound) return;
        _bound = true;
        tipsLabel = gameObject.FindThenScript<UILabel>("frame/bg/content");
        onlySureBtn = gameObject.FindCom("frame/Button");
        if (onlySureBtn != null) MyEventListener.Get(onlySureBtn).onClick = _ => Press();
    }

    public void Press()
    {
        try
        {
            okCallback?.Invoke();
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
        // Runs even when the callback throws. A callback that shows the box again would see it
        // hidden here.
        ObbMsgBoxLogic.HidePanel();
    }
}
