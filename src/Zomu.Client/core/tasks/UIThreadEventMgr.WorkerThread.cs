/*
 * Holds a first-in, first-out queue of actions and the loop that executes them on whichever thread
 * calls run, which stays in that call until exit is signalled. Other threads hand in work through
 * addTask; signalExit closes the queue to new work, while the loop still finishes what is already
 * in it. The queue object is also the lock that guards the tasks and the setting of the exit flag.
 */
namespace Zomu.Client.Core.Tasks;

public static partial class UIThreadEventMgr
{
    /// <summary>A worker thread that runs its tasks one after another, in order.</summary>
    public sealed class WorkerThread
    {
        private const GameDebug.LogLevel lvl = GameDebug.LogLevel.NONE;
        private const int WaitMilliseconds = 10000;

        private readonly Queue<Action> tasks = new();
        private volatile bool exitOnAllFinished;

        public void addTask(Action task)
        {
            if (!exitOnAllFinished)
            {
                lock (tasks)
                {
                    // Asked again under the lock: signalExit may have come between the first test
                    // and the lock, and a task queued after that could be left behind by a loop
                    // that has already ended.
                    if (!exitOnAllFinished)
                    {
                        tasks.Enqueue(task);
                        try
                        {
                            Monitor.Pulse(tasks);
                        }
                        catch (Exception e)
                        {
                            GameDebug.LogWithFormat(lvl, "addTask exception: {0}", e);
                            GameDebug.LogException(e);
                        }
                        return;
                    }
                }
            }
            throw new InvalidOperationException("This custom thread has stop!");
        }

        public void signalExit()
        {
            if (exitOnAllFinished) return;
            lock (tasks)
            {
                exitOnAllFinished = true;
                try
                {
                    Monitor.Pulse(tasks);
                }
                catch (Exception e)
                {
                    GameDebug.LogWithFormat(lvl, "signalExit exception: {0}", e);
                    GameDebug.LogException(e);
                }
            }
        }

        public void run()
        {
            GameDebug.LogWithFormat(lvl, "WorkerThread {0} start", Environment.CurrentManagedThreadId);
            while (true)
            {
                Action? task = null;
                lock (tasks)
                {
                    // A pulse sent while nobody waits is lost, so the state is tested under the
                    // lock before waiting; Wait gives the lock up meanwhile, which lets addTask
                    // in.
                    if (tasks.Count == 0 && !exitOnAllFinished)
                    {
                        try
                        {
                            Monitor.Wait(tasks, WaitMilliseconds);
                        }
                        catch (Exception e)
                        {
                            GameDebug.LogWithFormat(GameDebug.LogLevel.ERROR, "WorkerThread {1} Monitor.Wait exception: {0}", e, Environment.CurrentManagedThreadId);
                        }
                    }
                    if (tasks.Count > 0) task = tasks.Dequeue();
                    else if (exitOnAllFinished) break;
                }
                // Null after a wait that ended with the queue still empty, for instance by
                // timeout; the loop then looks again.
                if (task == null) continue;
                try
                {
                    GameDebug.LogWithFormat(lvl, "WorkerThread run task {0}", task);
                    // Runs outside the lock, so tasks can be added meanwhile, even by the task
                    // itself.
                    task();
                    GameDebug.LogWithFormat(lvl, "WorkerThread finished task");
                }
                catch (Exception e)
                {
                    GameDebug.LogException(e);
                    OutLog.LogError(e.Message, e.StackTrace);
                }
            }
            GameDebug.LogWithFormat(lvl, "WorkerThread {0} exit", Environment.CurrentManagedThreadId);
        }
    }
}
