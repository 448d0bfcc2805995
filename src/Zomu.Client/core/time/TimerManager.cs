namespace Zomu.Client.Core.Time;

/// <summary>Timers on unscaled real time; also home of the service list and the server clock.</summary>
public class TimerManager : TimerBaseManager<TimerManager>
{
    /// <summary>Every timer service constructed and not taken out, in construction order; the root advances each once per frame.</summary>
    public static readonly List<IAnimatable> timerList = new();

    /// <summary>The server clock: ms since 1970-01-01 UTC as the server reports it; 0 until the first ping reply.</summary>
    public static long serviceTime;

    public static void RemoveTimer(IAnimatable timerMgr) => timerList.Remove(timerMgr);
}
