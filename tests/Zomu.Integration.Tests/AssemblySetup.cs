using System.Runtime.CompilerServices;

namespace Zomu.Integration.Tests;

/// <summary>
/// The servers under test answer on the thread pool while many test classes, run side by side, hold pool threads
/// in their waits; the pool would add threads only slowly, and a server's short time-outs would then fire late or
/// early against a reply that has not been scheduled. The pool starts with room for both.
/// </summary>
internal static class AssemblySetup
{
    [ModuleInitializer]
    internal static void Init()
    {
        ThreadPool.GetMinThreads(out var workers, out var ports);
        var wanted = Math.Max(workers, Environment.ProcessorCount * 4);
        ThreadPool.SetMinThreads(wanted, Math.Max(ports, wanted));
    }
}
