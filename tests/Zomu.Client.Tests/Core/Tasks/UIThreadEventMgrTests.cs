/*
 * Tests the queue that carries actions from other threads to the UI thread, and the background
 * work that reports through it. InitInUIThread starts a routine on a host, and each Frame of the
 * ManualRoutineHost runs at most one queued action, so the test thread plays the UI thread.
 * RunNonUITask and RunCustomThreadTask work elsewhere and put their callback on the same queue.
 * Tests therefore wait for the queue to fill before stepping a frame. Queue, binding and event
 * listeners are static and are reset around each test.
 */
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Net;
using Zomu.Client.Core.Tasks;
using Zomu.Client.Core.Util;
using Zomu.Client.Core.Util.Fp;
using Zomu.Client.Tests.Support;

namespace Zomu.Client.Tests.Core.Tasks;

[Collection("EngineLog")]
public sealed class UIThreadEventMgrTests : IDisposable
{
    /// <summary>
    /// Upper limit for waits on other threads. A passing test goes on as soon as it is signalled,
    /// so the length only costs time on failure.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);
    private readonly ManualRoutineHost _host = new();

    public UIThreadEventMgrTests()
    {
        UIEventMgr.Clear();
        // Raising OnDestroy makes the manager refuse later bindings, so without this reset one
        // test would keep the next from binding its host.
        UIThreadEventMgr.ResetForTests();
    }

    public void Dispose()
    {
        UIThreadEventMgr.ResetForTests();
        UIEventMgr.Clear();
    }

    /// <summary>Runs <paramref name="act"/> on a thread-pool thread and waits for it, staying on this (the UI) thread.</summary>
    private static void OnPoolThread(Action act)
    {
        using var done = new ManualResetEventSlim();
        ThreadPool.QueueUserWorkItem(_ =>
        {
            try
            {
                act();
            }
            finally
            {
                done.Set();
            }
        });
        // A blocking wait keeps the caller on its own thread, whereas code after an await could go
        // on elsewhere and no longer count as the UI thread.
        Assert.True(done.Wait(Patience));
    }

    /// <summary>
    /// Background work queues its report at a time of its own, so a frame stepped without this wait
    /// could find the queue still empty.
    /// </summary>
    private static void WaitForQueued(int count) => Wait.Until(() => UIThreadEventMgr.QueuedCount >= count, "the queue to fill", Patience);

    [Fact]
    public void ActionsQueuedFromAPoolThreadRunOnePerFrameOnTheUIThread()
    {
        UIThreadEventMgr.InitInUIThread(() => _host);
        var uiThread = Environment.CurrentManagedThreadId;
        var ran = new List<(string Name, int Thread)>();
        OnPoolThread(() =>
        {
            foreach (var name in new[] { "a", "b", "c" })
            {
                UIThreadEventMgr.SignalUIThread(() => ran.Add((name, Environment.CurrentManagedThreadId)));
            }
        });

        var perFrame = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            _host.Frame();
            perFrame.Add(ran.Count);
        }
        // Three actions over four frames: one each for the first three, then an idle frame that
        // leaves the count at 3.
        Assert.Equal(new[] { 1, 2, 3, 3 }, perFrame);
        Assert.Equal(new[] { "a", "b", "c" }, ran.Select(r => r.Name));
        Assert.All(ran, r => Assert.Equal(uiThread, r.Thread));
    }

    [Fact]
    public void ThrowingActionIsLoggedAndTheNextRunsInTheFollowingFrame()
    {
        using var log = new LogCapture();
        UIThreadEventMgr.InitInUIThread(() => _host);
        var ran = false;
        UIThreadEventMgr.SignalUIThread(() => throw new InvalidOperationException("queue boom"));
        UIThreadEventMgr.SignalUIThread(() => ran = true);
        _host.Frame();
        // The failing action has used up the first frame, so the second action must wait for the
        // next one.
        Assert.False(ran);
        _host.Frame();
        Assert.True(ran);
        Assert.Contains("queue boom", log.File());
    }

    [Fact]
    public void NullActionsAreIgnored()
    {
        UIThreadEventMgr.SignalUIThread(null);
        // The type argument is written out because a null callback gives the compiler nothing to
        // infer it from.
        UIThreadEventMgr.SignalUIThread<int>(null, 3);
        UIThreadEventMgr.CheckRunInUIThread(null);
        Assert.Equal(0, UIThreadEventMgr.QueuedCount);
    }

    [Fact]
    public void CheckRunRunsAtOnceOnTheUIThreadAndQueuesFromOthers()
    {
        UIThreadEventMgr.InitInUIThread(() => _host);
        var here = 0;
        UIThreadEventMgr.CheckRunInUIThread(() => here++);
        // No frame has been stepped yet, so the action ran inside the call and not through the
        // queue.
        Assert.Equal(1, here);

        var there = 0;
        OnPoolThread(() => UIThreadEventMgr.CheckRunInUIThread(() => there++));
        // The pool thread has finished its call by now, yet the action is only queued; the frame
        // below runs it.
        Assert.Equal(0, there);
        _host.Frame();
        Assert.Equal(1, there);
    }

    [Fact]
    public void BackgroundWorkReportsValueAndFailureOnTheUIThread()
    {
        UIThreadEventMgr.InitInUIThread(() => _host);
        var uiThread = Environment.CurrentManagedThreadId;
        var outcomes = new List<Either<int, Exception>>();
        var threads = new List<int>();
        var failure = new InvalidOperationException("worker boom");

        UIThreadEventMgr.RunNonUITask(() => 42, r => { outcomes.Add(r); threads.Add(Environment.CurrentManagedThreadId); });
        WaitForQueued(1);
        _host.Frame();
        UIThreadEventMgr.RunNonUITask<int>(() => throw failure, r => { outcomes.Add(r); threads.Add(Environment.CurrentManagedThreadId); });
        // The frame above emptied the queue, so waiting for one entry again means waiting for the
        // second report.
        WaitForQueued(1);
        _host.Frame();

        // A result arrives as Left and an exception as Right, and the exception is the very object
        // that was thrown.
        Assert.Equal(Either.Left<int, Exception>(42), outcomes[0]);
        Assert.Equal(Either.Right<int, Exception>(failure), outcomes[1]);
        Assert.All(threads, t => Assert.Equal(uiThread, t));
    }

    [Fact]
    public void WorkWithoutResultReportsNothingOrJustTheFailure()
    {
        UIThreadEventMgr.InitInUIThread(() => _host);
        var outcomes = new List<Maybe<Exception>>();
        var failure = new InvalidOperationException("unzip failed");
        UIThreadEventMgr.RunNonUITask(() => { }, outcomes.Add);
        WaitForQueued(1);
        _host.Frame();
        UIThreadEventMgr.RunNonUITask(() => throw failure, outcomes.Add);
        WaitForQueued(1);
        _host.Frame();
        // Work without a result reports an empty Maybe on success and a filled one on failure.
        Assert.True(outcomes[0].isNothing());
        Assert.True(outcomes[1] == Maybe.Create<Exception>(failure));
    }

    [Fact]
    public void WorkWithoutCallbackQueuesNothing()
    {
        using var done = new ManualResetEventSlim();
        UIThreadEventMgr.RunNonUITask(() => done.Set(), null);
        Assert.True(done.Wait(Patience));
        // The event is set inside the work itself, so a report could only be queued after it; the
        // pause gives a wrong one time to appear.
        Thread.Sleep(50);
        Assert.Equal(0, UIThreadEventMgr.QueuedCount);
    }

    [Fact]
    public void ActionsQueuedBeforeTheBindingRunOnceBoundAndASecondBindingChangesNothing()
    {
        var ran = 0;
        UIThreadEventMgr.SignalUIThread(() => ran++);
        UIThreadEventMgr.SignalUIThread(() => ran++);
        UIThreadEventMgr.InitInUIThread(() => _host);
        var other = new ManualRoutineHost();
        UIThreadEventMgr.InitInUIThread(() => other);
        // The second host got no routine, and the stored delegate still returns the first one, so
        // the two early actions run on its frames.
        Assert.Equal(0, other.Running);
        Assert.Same(_host, UIThreadEventMgr.initDelegate!());
        _host.Frame();
        _host.Frame();
        Assert.Equal(2, ran);
    }

    [Fact]
    public void AwakeEventBindsTheQueueAndDestroyUnbindsItForGood()
    {
        StaticInitialization.doOnce();
        Assert.True(UIEventMgr.Raise(EngineRule.GameMainEvent.OnAwake, _host));
        Assert.Equal(1, _host.Running);

        Assert.True(UIEventMgr.Raise(EngineRule.GameMainEvent.OnDestroy, null));
        Assert.Equal(0, _host.Running);
        Assert.Null(UIThreadEventMgr.initDelegate);

        var ran = false;
        UIThreadEventMgr.SignalUIThread(() => ran = true);
        // This binding comes after the destroy event and is ignored: the frame runs nothing and
        // the action stays in the queue.
        UIThreadEventMgr.InitInUIThread(() => _host);
        _host.Frame();
        Assert.False(ran);
        Assert.Equal(1, UIThreadEventMgr.QueuedCount);
    }

    [Fact]
    public void AwakeWithSomethingElseBindsNothing()
    {
        UIThreadEventMgr.StaticInit();
        // A payload of the wrong type must neither bind nor use up the binding, since the next
        // raise with a real host still has to start one routine.
        UIEventMgr.Raise(EngineRule.GameMainEvent.OnAwake, "not a component");
        UIEventMgr.Raise(EngineRule.GameMainEvent.OnAwake, _host);
        Assert.Equal(1, _host.Running);
    }

    [Fact]
    public void DedicatedWorkerRunsTasksInOrderAndFinishesThemAfterRelease()
    {
        var order = new List<int>();
        var threads = new HashSet<int>();
        using var gate = new ManualResetEventSlim();
        // The first task holds the worker at the gate, so the rest, and the release itself, are in
        // place before any of them runs.
        UIThreadEventMgr.RunCustomThreadTask(() => gate.Wait(Patience));
        for (var i = 0; i < 5; i++)
        {
            // A for loop has one variable for all its rounds; without this copy the delayed tasks
            // would read whatever value it holds by then.
            var n = i;
            UIThreadEventMgr.RunCustomThreadTask(() =>
            {
                // The locks keep the collections sound even if the tasks were wrongly spread over
                // several threads, so the test would fail on its asserts.
                lock (order) order.Add(n);
                lock (threads) threads.Add(Environment.CurrentManagedThreadId);
            });
        }
        using var last = new ManualResetEventSlim();
        UIThreadEventMgr.RunCustomThreadTask(() => throw new InvalidOperationException("worker goes on"));
        // Queued behind the throwing task, so this signal also proves that the worker survived the
        // exception and that the five before it are done.
        UIThreadEventMgr.RunCustomThreadTask(last.Set);
        UIThreadEventMgr.ReleaseCustomThread();
        gate.Set();
        Assert.True(last.Wait(Patience));
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, order);
        Assert.Single(threads);
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, threads);

        // the released worker is forgotten, so this task can only run on a newly made one
        using var next = new ManualResetEventSlim();
        UIThreadEventMgr.RunCustomThreadTask(next.Set);
        Assert.True(next.Wait(Patience));
    }

    [Fact]
    public void WorkerReportsTheOutcomeThroughTheQueue()
    {
        UIThreadEventMgr.InitInUIThread(() => _host);
        var outcomes = new List<Maybe<Exception>>();
        UIThreadEventMgr.RunCustomThreadTask(() => throw new InvalidOperationException("custom boom"), outcomes.Add);
        WaitForQueued(1);
        _host.Frame();
        Assert.False(outcomes.Single().isNothing());
        // The exception is taken out of the Maybe by a cast, and it reached this thread only
        // through the queue and the frame.
        Assert.Equal("custom boom", ((Exception)outcomes.Single()).Message);
    }

    [Fact]
    public void StoppedWorkerRefusesNewTasks()
    {
        var worker = new UIThreadEventMgr.WorkerThread();
        // Tasks taken on before an exit are still run, as the release test shows, but adding one
        // afterwards throws at the caller.
        worker.signalExit();
        var e = Assert.Throws<InvalidOperationException>(() => worker.addTask(() => { }));
        Assert.Equal("This custom thread has stop!", e.Message);
    }
}
