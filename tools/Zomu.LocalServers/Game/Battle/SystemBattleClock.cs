namespace Zomu.LocalServers.Game;

/// <summary>The wall clock, with each pause on a thread-pool timer.</summary>
public sealed class SystemBattleClock : BattleClock
{
    public override long NowMs => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();

    public override IDisposable After(TimeSpan delay, Action action) =>
        new Timer(_ => action(), null, delay < TimeSpan.Zero ? TimeSpan.Zero : delay, Timeout.InfiniteTimeSpan);
}
