using Zomu.Client.Core.Tasks;

namespace Zomu.Client.Core.Util;

/// <summary>
/// The start-up initialisers of static services, run in one place before the client root raises its
/// awake event. No guard of its own: the root calls <see cref="doOnce"/> exactly once.
/// </summary>
public sealed class StaticInitialization
{
    private static readonly Action InstallUIThreadQueue = UIThreadEventMgr.StaticInit;

    public readonly StaticDelegateRunner UIThreadEventMgrInitializer = new(InstallUIThreadQueue);

    public static void doOnce() => _ = new StaticInitialization();
}
