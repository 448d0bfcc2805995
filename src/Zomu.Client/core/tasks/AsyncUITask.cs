using System.Collections;
using Zomu.Client.Core.Util.Fp;
using FpTuple = Zomu.Client.Core.Util.Fp.Tuple;
using Step = Zomu.Client.Core.Util.Fp.Tuple<System.Action?, object?>;

namespace Zomu.Client.Core.Tasks;

/// <summary>
/// Ready-made routines that spread UI work over frames: an action after a delay, a list of actions one per
/// wait, loops that a test or the action itself ends, and routines one after another. A wait instruction is
/// anything the engine's routine runner understands; none means the next frame. Every form without a scene
/// component runs on the component the UI-thread queue is bound to.
/// </summary>
public static class AsyncUITask
{
    /// <summary>The state of one running task; every routine of the task tests the flag.</summary>
    public sealed class UIFrameTask
    {
        private volatile bool _isCancel;

        public bool isCancel
        {
            get => _isCancel;
            internal set => _isCancel = value;
        }

        /// <summary>Sets the flag; answers true only on the UI thread, where the task may then be forgotten.</summary>
        internal bool Cancel()
        {
            isCancel = true;
            if (!UIThreadEventMgr.isInUIThread())
            {
                GameDebug.LogWithFormat(GameDebug.LogLevel.WARNING, "cancel UIFrameTask can not fire in non UI thread");
                return false;
            }
            return true;
        }

        /// <summary>Each step waits, then runs its action unless the task was cancelled meanwhile.</summary>
        internal IEnumerator runTask(IEnumerable<Step?> tasksInfo)
        {
            foreach (var step in tasksInfo)
            {
                if (step == null) continue;
                yield return step.p2;
                if (isCancel) yield break;
                if (step.p1 == null) continue;
                try
                {
                    step.p1();
                }
                catch (Exception e)
                {
                    GameDebug.LogException(e);
                }
            }
        }

        internal IEnumerable<Step> loopTask(Action loopingTask, object? runInstruction)
        {
            while (!isCancel) yield return StepOf(loopingTask, runInstruction);
        }

        /// <summary>The action chooses the next wait; Nothing ends the loop.</summary>
        internal IEnumerable<Step> loopTask(Func<Maybe<object>> loopAct)
        {
            object? next = null;
            void Act()
            {
                var answer = loopAct();
                if (answer.isNothing())
                {
                    next = null;
                    isCancel = true;
                }
                else
                {
                    answer.doIfSomething(wait => next = wait);
                }
            }
            while (!isCancel) yield return StepOf(Act, next);
        }

        internal static IEnumerable<Step> convertTasks(IEnumerable<Action> tasks, object? runInstruction)
        {
            foreach (var task in tasks) yield return StepOf(task, runInstruction);
        }

        /// <summary>The action, then (when asked for) the outcome callback one frame later: Nothing on success.</summary>
        internal static IEnumerable<Step> run1Task(Action act, Action<Maybe<Exception>>? onFinished, object? runInstruction)
        {
            var outcome = Maybe.Nothing<Exception>();
            yield return StepOf(() =>
            {
                try
                {
                    act();
                }
                catch (Exception e)
                {
                    GameDebug.LogException(e);
                    outcome = Maybe.Create(e);
                }
            }, runInstruction);
            if (onFinished != null) yield return StepOf(() => onFinished(outcome), null);
        }

        internal static IEnumerable<Step> run1Task(float timed, Action act, Action<Maybe<Exception>>? onFinished) =>
            run1Task(act, onFinished, new WaitForSeconds(timed));

        /// <summary>Each routine is started on the host and waited for; <paramref name="onFinished"/> runs after a cancel too.</summary>
        internal IEnumerator runcoroutines(IRoutineHost monoBeh, IEnumerable<IEnumerator> cors, Action? onFinished)
        {
            foreach (var cor in cors)
            {
                if (isCancel) break;
                yield return monoBeh.StartRoutine(cor);
            }
            onFinished?.Invoke();
        }
    }

    private static Step StepOf(Action? act, object? wait) => FpTuple.Create(act, wait);

    /// <summary>Lets a plain scene component host the routines.</summary>
    private sealed class BehaviourHost(Behaviour mb) : IRoutineHost
    {
        public object StartRoutine(IEnumerator routine) => mb.StartRoutine(routine);

        public void StopRoutine(object handle) => mb.StopRoutine(handle as Routine);
    }

    public static Action? Run(Behaviour mb, float timed, Action act, Action? onfinished = null) => Run(HostOf(mb), timed, act, onfinished);

    public static Action? Run(float timed, Action act, Action? onfinished = null) => Run(DefaultHost(), timed, act, onfinished);

    public static Action? Run(Behaviour mb, Action act) => Run(HostOf(mb), act);

    public static Action? Run(Action act) => Run(DefaultHost(), act);

    public static Action? Run(Behaviour mb, ICollection<Action> vardels, object? runInstruction = null) => Run(HostOf(mb), vardels, runInstruction);

    public static Action? Run(ICollection<Action> vardels, object? runInstruction = null) => Run(DefaultHost(), vardels, runInstruction);

    public static void RunLoop(Behaviour mb, Func<bool> loopAct, object? runInstruction = null, Action? onfinished = null) =>
        RunLoop(HostOf(mb), loopAct, runInstruction, onfinished);

    public static void RunLoop(Func<bool> loopAct, object? runInstruction = null, Action? onfinished = null) =>
        RunLoop(DefaultHost(), loopAct, runInstruction, onfinished);

    public static void RunLoop(Behaviour mb, float loopDuration, Action loopingAct, out Action? cancel) =>
        cancel = RunLoop(HostOf(mb), loopDuration, loopingAct);

    public static void RunLoop(float loopDuration, Action loopingAct, out Action? cancel) =>
        cancel = RunLoop(DefaultHost(), loopDuration, loopingAct);

    /// <summary>Calls <paramref name="loopAct"/> after one frame, then after each wait it returns, until it returns Nothing.</summary>
    public static void GeneralRun(Behaviour mb, Func<Maybe<object>> loopAct)
    {
        GeneralRun(HostOf(mb), loopAct);
    }

    public static void GeneralRun(Func<Maybe<object>> loopAct) => GeneralRun(DefaultHost(), loopAct);

    private static void GeneralRun(IRoutineHost? host, Func<Maybe<object>> loopAct)
    {
        if (host == null) return;
        var task = new UIFrameTask();
        Start(host, task, task.runTask(task.loopTask(loopAct)));
    }

    public static Action? RunCoroutine(Behaviour mb, ICollection<IEnumerator>? cors, Action? onFinished = null) => RunCoroutine(HostOf(mb), cors, onFinished);

    public static Action? RunCoroutine(ICollection<IEnumerator>? cors, Action? onFinished = null) => RunCoroutine(DefaultHost(), cors, onFinished);

    public static Action? RunCoroutines(Behaviour mb, Action? onFinished, params IEnumerator[] cors) => RunCoroutine(HostOf(mb), cors, onFinished);

    public static Action? RunCoroutines(Action? onFinished, params IEnumerator[] cors) => RunCoroutine(DefaultHost(), cors, onFinished);

    public static Action? RunCoroutines(Behaviour mb, params IEnumerator[] cors) => RunCoroutine(HostOf(mb), cors, null);

    public static Action? RunCoroutines(params IEnumerator[] cors) => RunCoroutine(DefaultHost(), cors, null);

    private static Action? Run(IRoutineHost? host, float timed, Action? act, Action? onfinished)
    {
        if (timed < 0 || act == null || host == null)
        {
            GameDebug.LogWithFormat(GameDebug.LogLevel.ERROR, "Illegal Argument of timed or vardel");
            return null;
        }
        Action<Maybe<Exception>>? onFinished = null;
        if (onfinished != null) onFinished = outcome => { if (outcome.isNothing()) onfinished(); };
        var task = new UIFrameTask();
        return Start(host, task, task.runTask(UIFrameTask.run1Task(timed, act, onFinished)));
    }

    private static Action? Run(IRoutineHost? host, Action? act)
    {
        if (host == null || act == null)
        {
            GameDebug.Assert(false, "Illegal argument");
            return null;
        }
        var task = new UIFrameTask();
        return Start(host, task, task.runTask(UIFrameTask.run1Task(act, null, null)));
    }

    private static Action? Run(IRoutineHost? host, ICollection<Action>? vardels, object? runInstruction)
    {
        if (host == null || vardels == null || vardels.Count == 0) return null;
        var task = new UIFrameTask();
        return Start(host, task, task.runTask(UIFrameTask.convertTasks(vardels, runInstruction)));
    }

    /// <summary>The test's answer becomes the cancel flag; on true the finish action runs, once.</summary>
    private static void RunLoop(IRoutineHost? host, Func<bool> loopAct, object? runInstruction, Action? onfinished)
    {
        if (host == null) return;
        var task = new UIFrameTask();
        var finish = onfinished;
        void Check()
        {
            task.isCancel = loopAct();
            if (task.isCancel) finish = DelegateExtension.DoOnceNull(finish);
        }
        Start(host, task, task.runTask(task.loopTask(Check, runInstruction)));
    }

    private static Action? RunLoop(IRoutineHost? host, float loopDuration, Action loopingAct)
    {
        if (host == null) return null;
        var task = new UIFrameTask();
        // one wait instruction for every cycle: the runner starts its wait when it is yielded
        return Start(host, task, task.runTask(task.loopTask(loopingAct, new WaitForSeconds(loopDuration))));
    }

    private static Action? RunCoroutine(IRoutineHost? host, ICollection<IEnumerator>? cors, Action? onFinished)
    {
        if (cors == null || host == null)
        {
            GameDebug.LogWithFormat(GameDebug.LogLevel.ERROR, "null coroutine collection!");
            onFinished?.Invoke();
            return null;
        }
        GameDebug.LogWithFormat(GameDebug.LogLevel.INFO, "coroutine collection count {0}", cors.Count);
        var task = new UIFrameTask();
        return Start(host, task, task.runcoroutines(host, cors, onFinished));
    }

    private static Action Start(IRoutineHost host, UIFrameTask task, IEnumerator routine)
    {
        host.StartRoutine(routine);
        UIFrameTask? held = task;
        return () =>
        {
            if (held != null && held.Cancel()) held = null;
        };
    }

    private static IRoutineHost? HostOf(Behaviour? mb) => mb == null ? null : new BehaviourHost(mb);

    private static IRoutineHost? DefaultHost() => UIThreadEventMgr.initDelegate?.Invoke();
}
