namespace Zomu.Client.Core.Time;

/// <summary>Timers on game time, which follows the engine's time scale (a scale of 0 stops its time entries).</summary>
public class TimerScaleManager : TimerBaseManager<TimerScaleManager>
{
    public override long currentTime => (long)(FrameClock.Current.Time * 1000f);
}
