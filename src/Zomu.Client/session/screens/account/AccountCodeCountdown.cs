namespace Zomu.Client.Session;

/// <summary>
/// The send-code button's countdown on both code screens: restored from when a code was last asked for, so it
/// survives closing the screen, greyed and counting down each second, then back to its send label.
/// </summary>
public sealed class AccountCodeCountdown
{
    private readonly Handler _tick;
    private GameObject? _button;
    private UILabel? _label;

    public AccountCodeCountdown() => _tick = Tick;

    /// <summary>Seconds left to show; counts down on each tick.</summary>
    public long time;

    public void Bind(GameObject? button, UILabel? label)
    {
        _button = button;
        _label = label;
    }

    private static long Length => WorldRule.player_verification_code_time;

    /// <summary>On show: the rest of a running countdown, or the button ready to send.</summary>
    public void Restore(long sendTime)
    {
        Stop();
        var remaining = sendTime + Length * 1000 - TimerManager.serviceTime;
        if (remaining > 0 && sendTime != 0)
        {
            time = remaining / 1000;
            Run();
            return;
        }
        Ready();
        time = Length;
    }

    public void Begin()
    {
        Stop();
        time = Length;
        Run();
    }

    public void Stop() => TimerManager.instance.RemoveHandler(_tick);

    private void Run()
    {
        Tick();
        TimerManager.instance.DoLoop(1000, _tick, true);
    }

    private void Tick()
    {
        if (time < 1)
        {
            Ready();
            Stop();
            return;
        }
        ColorUtil.Gray(_button, true);
        if (_label != null) _label.text = time.ToString(System.Globalization.CultureInfo.InvariantCulture);
        time--;
    }

    private void Ready()
    {
        ColorUtil.Colour(_button);
        if (_label != null) _label.text = Language.text("UI_Chat_sendBtn");
    }
}
