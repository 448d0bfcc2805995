using System.Reflection;
using Zomu.Client.Core.Tasks;

namespace Zomu.Testing;

/// <summary>
/// The process-wide singletons as a new process finds them: a test that is about when one is first
/// made forgets it first. Only tests do this; the client never drops a singleton.
/// </summary>
public static class Singletons
{
    public static void Forget<T>() where T : class, new() => Slot<T>().SetValue(null, null);

    public static bool Exists<T>() where T : class, new() => Slot<T>().GetValue(null) != null;

    private static FieldInfo Slot<T>() where T : class, new() =>
        typeof(PureSingleton<T>).GetField("_instance", BindingFlags.NonPublic | BindingFlags.Static)
        ?? throw new InvalidOperationException("the singleton keeps its instance elsewhere now");
}
