/*
 * Filters a widget's clicks and presses before they reach the callbacks set on it. A click must
 * pass the repeat interval, then the collider and handler checks, before its sound and callback
 * run. For long presses, AddDelayPress puts OnPressByDelay into onPress, which starts a timer that
 * ends in OnPressTimer. These share the success flag: a press sets it, and whichever of
 * OnPressTimer or OnPressFrame reports the hold first clears it.
 */
using System.Numerics;

namespace Zomu.Client.UI.Common;

/// <summary>
/// The touch listener of every clickable widget: clicks closer than <see cref="delayTime"/> to the last one are
/// dropped, an accepted click plays its button sound, every callback is contained, and a long-press mode
/// reports a press held for <see cref="PressDelay"/> ms.
/// </summary>
public class MyEventListener : UIEventListener
{
    /// <summary>A long press moved this far (pixels) from where it started counts as a release.</summary>
    public const float LongPressSlop = 10f;

    public bool isWantDelay;
    public BoolDelegate? _Press;
    public int PressDelay;
    public float delayTime = 0.5f;
    public BtnSoundType btnType = BtnSoundType.none;
    public float _clickDelay;
    public Vector2 downPosition;
    public bool success;

    private readonly Handler<GameObject, bool> _pressTimer;

    public MyEventListener()
    {
        _pressTimer = OnPressTimer;
        isWantDelay = true;
    }

    public static new MyEventListener Get(GameObject go) => go.GetComponent<MyEventListener>() ?? go.AddComponent<MyEventListener>();

    /// <summary>
    /// Replaces whatever handler onPress held. The delayTime parameter is the hold in milliseconds
    /// and hides the click interval field of the same name.
    /// </summary>
    public void AddDelayPress(BoolDelegate press, int delayTime)
    {
        _Press = press;
        PressDelay = delayTime;
        onPress = OnPressByDelay;
    }

    public bool isColliderEnabled
    {
        get
        {
            var box = gameObject.GetComponent<Collider>();
            return box != null && box.enabled;
        }
    }

    public override void OnClick()
    {
        // The time is stamped before the collider and handler checks, so a click they reject still
        // starts the interval. A dropped click does not renew it: at 0.5, clicks at 10.0, 10.3 and
        // 10.6 are taken, dropped and taken.
        if (isWantDelay)
        {
            var t = Time.time;
            if (_clickDelay == 0f) _clickDelay = t;
            else if (t - _clickDelay < delayTime) return;
            _clickDelay = t;
        }
        if (!isColliderEnabled || onClick == null) return;
        SoundMgr.PlayBtnSound(btnType);
        Contained(() => onClick(gameObject));
    }

    public override void OnPress(bool isPressed)
    {
        if (!isColliderEnabled || onPress == null) return;
        var press = onPress;
        Contained(() => press(gameObject, isPressed));
    }

    /// <summary>
    /// Reports the hold ahead of the timer; with success cleared, the timer does nothing when it
    /// fires.
    /// </summary>
    public void OnPressFrame(GameObject go, bool isPress)
    {
        if (!success || _Press == null) return;
        success = false;
        var press = _Press;
        Contained(() => press(go, isPress));
    }

    private void OnPressByDelay(GameObject go, bool isPressed)
    {
        if (isPressed)
        {
            downPosition = Input.mousePosition;
            success = true;
            TimerManager.instance.DoOnce(PressDelay, _pressTimer, true, go, true);
            return;
        }
        if (success) TimerManager.instance.RemoveHandler(_pressTimer);
        // The release is reported even if the hold never was, so a short tap gives the callback
        // only false.
        if (_Press == null) return;
        var press = _Press;
        Contained(() => press(go, false));
    }

    private void OnPressTimer(GameObject go, bool isPress)
    {
        if (!success || _Press == null) return;
        success = false;
        var press = _Press;
        // Measured straight from the start point: 6 across and 8 down makes 10, which already
        // reports false.
        var still = Vector2.Distance(Input.mousePosition, downPosition) < LongPressSlop;
        Contained(() => press(go, still && isPress));
    }

    /// <summary>
    /// A callback's exception is logged and stops here, so the caller carries on normally.
    /// </summary>
    private static void Contained(Action call)
    {
        try
        {
            call();
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
    }
}
