/*
 * Plays both sides of the hand-over to the UI thread: a pool task acts as the worker, and a
 * hand-stepped host runs the queue one Frame at a time. The constructor empties the queue, binds
 * it to that host and opens the loading panel, whose value and label the tests read back. Some
 * tests repeat the reset and the binding to act out a new start.
 */
using Zomu.Client.Core.Tasks;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.Client.Tests.Support;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Testing;

namespace Zomu.Client.Tests.Session;

/// <summary>
/// The loading bar's updates from a worker, through the UI-thread queue that runs one action a frame, and what the
/// queue keeps of work begun before it was emptied for a new start.
/// </summary>
[Collection("EngineLog")]
public sealed class LoadingProgressTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);
    private readonly PanelFixture _ui = new();
    private readonly ManualRoutineHost _queueHost = new();

    public LoadingProgressTests()
    {
        UIThreadEventMgr.ResetForTests();
        UIThreadEventMgr.InitInUIThread(() => _queueHost);
        PanelFixture.Open(EPanelID.Loading);
    }

    public void Dispose()
    {
        UIThreadEventMgr.ResetForTests();
        _ui.Dispose();
    }

    /// <summary>
    /// Blocks until the worker's action has ended, so lists filled on the worker are read here only
    /// afterwards. A timeout makes Wait return false and fails the assertion; an exception in the
    /// action is rethrown by Wait.
    /// </summary>
    private static void OnWorker(Action act) => Assert.True(Task.Run(act).Wait(Patience));

    [Fact]
    public void A_thousand_updates_from_a_worker_leave_one_queued_action_that_shows_the_last()
    {
        var counts = new List<int>();
        OnWorker(() =>
        {
            for (var i = 1; i <= 1000; i++)
            {
                UILoadingLogic.UpdateProgressBarValue(i / 1000f, "unpacking " + i);
                counts.Add(UIThreadEventMgr.QueuedCount);
            }
        });
        // The count is sampled after each update, so a maximum of 1 shows that updates 2 to 1000
        // joined the action already waiting.
        Assert.Equal(1, counts.Max());

        _queueHost.Frame();
        Assert.Equal(0, UIThreadEventMgr.QueuedCount);
        Assert.Equal(1f, UILoadingLogic.instance.value);
        Assert.Equal("unpacking 1000", UILoadingLogic.instance.label);
    }

    [Fact]
    public void What_is_queued_after_the_updates_runs_in_the_next_frame_and_later_updates_queue_again()
    {
        var order = new List<string>();
        UILoadingLogic.instance.Changed += logic => order.Add(logic.label);
        OnWorker(() =>
        {
            for (var i = 1; i <= 500; i++) UILoadingLogic.UpdateProgressBarValue(i / 1000f, "step " + i);
            UIThreadEventMgr.SignalUIThread(() => order.Add("unpacked"));
        });

        // The first frame runs the bar's action, the second the one queued behind it. The 499
        // values before "step 500" never reach the panel, so the order holds just two entries.
        _queueHost.Frame();
        _queueHost.Frame();
        Assert.Equal(new[] { "step 500", "unpacked" }, order);

        // the bar's action ran, so the next value queues a fresh one rather than waiting for nothing
        OnWorker(() => UILoadingLogic.UpdateProgressBarValue(0.75f, "step 750"));
        Assert.Equal(1, UIThreadEventMgr.QueuedCount);
        _queueHost.Frame();
        Assert.Equal(0.75f, UILoadingLogic.instance.value);
        Assert.Equal("step 750", order[^1]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Work_begun_before_the_queue_is_emptied_reports_nothing_into_the_new_start(bool onTheCustomThread)
    {
        using var log = new LogCapture();
        using var release = new ManualResetEventSlim();
        var outcomes = new List<string>();
        void Begin(string name, Action work)
        {
            if (onTheCustomThread) UIThreadEventMgr.RunCustomThreadTask(work, _ => outcomes.Add(name));
            else UIThreadEventMgr.RunNonUITask(work, _ => outcomes.Add(name));
        }
        // an unpacking of the start before, still at work when the next start begins
        Begin("before", () => Assert.True(release.Wait(Patience)));
        // The reset falls while "before" is still blocked on the event, so its outcome can only
        // arrive once the new start has begun.
        UIThreadEventMgr.ResetForTests();
        UIThreadEventMgr.InitInUIThread(() => _queueHost);
        Begin("after", () => { });
        release.Set();

        // The log line proves the old outcome has come in and been dropped; without this wait the
        // test could pass before it arrived.
        Wait.Until(() => log.Engine.Any(l => l.Contains("begun before the queue was emptied", StringComparison.Ordinal)), "the earlier outcome dropped");
        Wait.Until(() => UIThreadEventMgr.QueuedCount == 1, "the new start's outcome queued");
        // One outcome is expected, but a second frame is run so that a stray one queued behind it
        // would show up in the list.
        _queueHost.Frame();
        _queueHost.Frame();
        Assert.Equal(["after"], outcomes);
    }

    [Fact]
    public void A_queue_emptied_while_a_value_waits_takes_the_next_value()
    {
        UILoadingLogic.UpdateProgressBarValue(0.25f, "before");
        // The action for "before" is thrown away without running. If the bar still took it as
        // pending, the next value would queue nothing and never be shown.
        UIThreadEventMgr.ResetForTests();
        UIThreadEventMgr.InitInUIThread(() => _queueHost);

        UILoadingLogic.UpdateProgressBarValue(0.5f, "after");
        Assert.Equal(1, UIThreadEventMgr.QueuedCount);
        _queueHost.Frame();
        Assert.Equal("after", UILoadingLogic.instance.label);
    }
}
