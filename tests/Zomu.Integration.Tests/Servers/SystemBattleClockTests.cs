using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.Servers;

/// <summary>The stand-ins' wall clock: a pause fires once whether or not its handle is kept, and a cancelled one never.</summary>
public sealed class SystemBattleClockTests
{
    [Fact]
    public void A_pause_whose_handle_is_dropped_still_fires_after_collections()
    {
        var clock = new SystemBattleClock();
        using var fired = new CountdownEvent(20);
        // many pauses, none of their handles kept, and the collector run while they wait
        for (var i = 0; i < 20; i++) clock.After(TimeSpan.FromMilliseconds(300), () => fired.Signal());
        for (var i = 0; i < 3; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        Assert.True(fired.Wait(TimeSpan.FromSeconds(10)), fired.CurrentCount + " of 20 pauses never fired");
        SpinWait.SpinUntil(() => clock.Pending == 0, TimeSpan.FromSeconds(5));
        Assert.Equal(0, clock.Pending);
    }

    [Fact]
    public void A_cancelled_pause_never_fires_and_a_zero_or_negative_one_fires_at_once()
    {
        var clock = new SystemBattleClock();
        var cancelled = 0;
        clock.After(TimeSpan.FromMilliseconds(200), () => Interlocked.Increment(ref cancelled)).Dispose();
        using var soon = new CountdownEvent(2);
        clock.After(TimeSpan.Zero, () => soon.Signal());
        clock.After(TimeSpan.FromSeconds(-5), () => soon.Signal());
        Assert.True(soon.Wait(TimeSpan.FromSeconds(10)));
        Thread.Sleep(400);
        Assert.Equal(0, cancelled);
        Assert.Equal(0, clock.Pending);
    }
}
