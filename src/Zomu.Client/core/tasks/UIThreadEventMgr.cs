using System.Collections;
using Zomu.Client.Core.Util.Fp;

namespace Zomu.Client.Core.Tasks;

/// <summary>
/// The one way for other threads to hand work back to the UI thread: a locked queue that a routine on
/// the engine root drains one action per frame, background work whose outcome comes back through that
/// queue, and an optional dedicated worker thread.
/// </summary>
public static partial class UIThreadEventMgr
{
    private const GameDebug.LogLevel debuglevel = GameDebug.LogLevel.NONE;

    private static int UIThreadID = Environment.CurrentManagedThreadId;
    private static readonly Queue<Action> eventQueue = new();
    private static volatile int size;
    private static int generation;
    private static object? cor;
    private static Func<IRoutineHost?>? _initDelegate = defaultDelegate;
    private static Action? cancel;
    private static WorkerThread? customThread;
    private static readonly object customThreadLock = new();

    /// <summary>The engine root's component; the root connects it at start-up.</summary>
    public static Func<IRoutineHost?> DefaultHost { get; set; } = () => null;

    private static IRoutineHost? defaultDelegate() => DefaultHost();

    /// <summary>The provider of the component on which routines run; none once the queue is unbound.</summary>
    public static Func<IRoutineHost?>? initDelegate => _initDelegate;

    public static void StaticInit()
    {
        cancel = UIEventMgr.Register<EngineRule.GameMainEvent>(EngineRule.GameMainEvent.OnAwake, (_, arg) =>
        {
            if (arg is not IRoutineHost host)
            {
                GameDebug.Assert(false, "UIThreadEventMgr: awake argument is no routine host");
                return;
            }
            InitInUIThread(() => host);
        });
    }

    public static void InitInUIThread() => InitInUIThread(defaultDelegate);

    public static void InitInUIThread(Func<IRoutineHost?> provider)
    {
        GameDebug.Assert(cor == null, "UIThreadEventMgr can only initialize once!");
        if (cor != null) return;
        var host = provider();
        if (host == null)
        {
            GameDebug.Assert(false, "UIThreadEventMgr: no component to run on");
            return;
        }
        var unregister = UIEventMgr.Register<EngineRule.GameMainEvent>(EngineRule.GameMainEvent.OnDestroy, (_, _) => Stop());
        cancel += unregister;
        _initDelegate = provider;
        cor = host.StartRoutine(CheckEvent());
    }

    /// <summary>Changes each time the queue is emptied for a test, so an action known to wait in it is known gone.</summary>
    internal static int Generation => Volatile.Read(ref generation);

    public static bool isInUIThread() => Environment.CurrentManagedThreadId == UIThreadID;

    public static void SignalUIThread(Action? act)
    {
        if (act == null) return;
        SignalUIThread<Dummy>(_ => act(), Dummy.Unit);
    }

    public static void SignalUIThread<T>(Action<T>? act, T resultObj) => SignalUIThread(act, resultObj, null);

    /// <summary>
    /// Queues <paramref name="act"/>; with <paramref name="bornIn"/>, only while the queue is of that generation: the
    /// outcome of work begun before the queue was emptied for a new start (tests) belongs to no one there.
    /// </summary>
    private static void SignalUIThread<T>(Action<T>? act, T resultObj, int? bornIn)
    {
        if (act == null) return;
        GameDebug.LogWithFormat(debuglevel, "SignalUIThread: task {0}, arguments {1}", act, resultObj);
        void Wrapper()
        {
            GameDebug.LogWithFormat(debuglevel, "Task {0} found with {1}", act, resultObj);
            try
            {
                act(resultObj);
                GameDebug.LogWithFormat(debuglevel, "Task finshed {0} with {1}", act, resultObj);
            }
            catch (Exception e)
            {
                GameDebug.LogWithFormat(debuglevel, "Exception thrown when executing task {0} with {1}", act, resultObj);
                GameDebug.LogException(e);
                OutLog.LogError(e.Message, e.StackTrace);
            }
        }
        lock (eventQueue)
        {
            if (bornIn is { } born && born != generation)
            {
                EngineLog.Info("[UIThreadEventMgr] the outcome of work begun before the queue was emptied for a new start is dropped");
                return;
            }
            eventQueue.Enqueue(Wrapper);
            size = eventQueue.Count;
        }
    }

    public static void CheckRunInUIThread(Action? act)
    {
        if (act == null) return;
        if (isInUIThread())
        {
            act();
            return;
        }
        GameDebug.LogWithFormat(GameDebug.LogLevel.WARNING, "schedule task to run in UI Thread");
        SignalUIThread(act);
    }

    /// <summary>
    /// Runs the task on the thread pool; <paramref name="onFinished"/> gets Nothing or Just(failure) on the UI thread,
    /// unless the queue has been emptied for a new start since the task began.
    /// </summary>
    public static void RunNonUITask(Action backgoundTask, Action<Maybe<Exception>>? onFinished)
    {
        Action<Either<Dummy, Exception>>? finished = null;
        if (onFinished != null) finished = outcome => onFinished(MaybeUtil.toMaybe(outcome));
        RunNonUITask(() =>
        {
            backgoundTask();
            return Dummy.Unit;
        }, finished);
    }

    /// <summary>Runs the task on the thread pool; <paramref name="onFinished"/> gets Left(value) or Right(failure) on the UI thread.</summary>
    public static void RunNonUITask<T>(Func<T> backgoundTask, Action<Either<T, Exception>>? onFinished)
    {
        var bornIn = Generation;
        try
        {
            var queued = ThreadPool.QueueUserWorkItem(_ =>
            {
                Either<T, Exception> outcome;
                try
                {
                    outcome = Either.Left<T, Exception>(backgoundTask());
                }
                catch (Exception e)
                {
                    outcome = Either.Right<T, Exception>(e);
                }
                GameDebug.LogWithFormat(debuglevel, "execute {0} resulted with {1}", backgoundTask, outcome);
                if (onFinished != null) SignalUIThread(onFinished, outcome, bornIn);
            });
            if (!queued) onFinished?.Invoke(Either.Right<T, Exception>(new Exception("start thread pool worker failed!")));
        }
        catch (Exception e)
        {
            GameDebug.LogException(e);
            onFinished?.Invoke(Either.Right<T, Exception>(e));
        }
    }

    public static void RunCustomThreadTask(Action task)
    {
        lock (customThreadLock)
        {
            InitCustomThread();
            customThread!.addTask(task);
        }
    }

    public static void RunCustomThreadTask(Action task, Action<Maybe<Exception>>? onFinished)
    {
        var bornIn = Generation;
        RunCustomThreadTask(() =>
        {
            Maybe<Exception> outcome;
            try
            {
                task();
                outcome = Maybe.Nothing<Exception>();
            }
            catch (Exception e)
            {
                outcome = Maybe.Create(e);
            }
            if (onFinished != null) SignalUIThread(onFinished, outcome, bornIn);
        });
    }

    public static void InitCustomThread()
    {
        lock (customThreadLock)
        {
            if (customThread != null) return;
            var worker = new WorkerThread();
            customThread = worker;
            new Thread(worker.run) { IsBackground = true, Name = "Zomu custom worker" }.Start();
        }
    }

    public static void ReleaseCustomThread()
    {
        lock (customThreadLock)
        {
            if (customThread == null) return;
            customThread.signalExit();
            customThread = null;
        }
    }

    /// <summary>Drains one queued action per frame; the lock is skipped in frames in which nothing waits.</summary>
    private static IEnumerator CheckEvent()
    {
        GameDebug.LogWithFormat(debuglevel, "CheckEvent start");
        while (true)
        {
            Action? next = null;
            if (size > 0)
            {
                GameDebug.LogWithFormat(debuglevel, "CheckEvent volatile size > 0");
                lock (eventQueue)
                {
                    size = eventQueue.Count;
                    if (eventQueue.Count > 0)
                    {
                        next = eventQueue.Dequeue();
                        size--;
                    }
                }
            }
            next?.Invoke();
            yield return null;
        }
    }

    private static void Stop()
    {
        if (cor != null) _initDelegate?.Invoke()?.StopRoutine(cor);
        _initDelegate = null;
        var removals = cancel;
        cancel = null;
        removals?.Invoke();
    }

    /// <summary>Puts the queue back to its first state on the calling thread; for tests only.</summary>
    internal static void ResetForTests()
    {
        UIThreadID = Environment.CurrentManagedThreadId;
        lock (eventQueue)
        {
            eventQueue.Clear();
            size = 0;
            Interlocked.Increment(ref generation);
        }
        cor = null;
        cancel = null;
        _initDelegate = defaultDelegate;
        ReleaseCustomThread();
    }

    internal static int QueuedCount
    {
        get
        {
            lock (eventQueue) return eventQueue.Count;
        }
    }
}
