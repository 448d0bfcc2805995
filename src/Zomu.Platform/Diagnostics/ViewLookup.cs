using Zomu.Platform.Objects;

namespace Zomu.Platform.Diagnostics;

/// <summary>
/// Tells a listener of every widget lookup by path that finds nothing (or finds the object without the component
/// asked for). Nobody listens in a running game; the view check listens while it binds each panel to its layout.
/// </summary>
public static class ViewLookup
{
    /// <summary>The object searched from, the path asked for, and the component type when the object was there without it.</summary>
    public static event Action<Transform, string, Type?>? Missed;

    [ThreadStatic]
    private static int _quiet;

    public static void Miss(Transform from, string path, Type? component = null)
    {
        if (_quiet == 0) Missed?.Invoke(from, path, component);
    }

    /// <summary>
    /// Lookups that are tries of a larger search (a deep search asks every level) tell nothing until the scope ends;
    /// the search tells its own miss once.
    /// </summary>
    public static Scope Quiet()
    {
        _quiet++;
        return default;
    }

    public readonly struct Scope : IDisposable
    {
        public void Dispose() => _quiet--;
    }
}
