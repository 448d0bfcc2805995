using System.Reflection;
using Zomu.Platform.Diagnostics;
using Zomu.Platform.Objects;

namespace Zomu.Platform.Layouts;

/// <summary>
/// The component types view layouts may name: by a short registered name (the class name, or the name its
/// <see cref="LayoutNameAttribute"/> keeps, unless the registration gives one) or by full type name. Client
/// assemblies register their components once at start-up.
/// </summary>
public static class ComponentTypes
{
    private static readonly object Gate = new();
    private static readonly Dictionary<string, Type> ByName = new(StringComparer.Ordinal);
    private static readonly Dictionary<Type, string> NameOfType = new();
    private static readonly List<Assembly> Assemblies = new() { typeof(ComponentTypes).Assembly };
    private static readonly HashSet<Assembly> Scanned = new();

    static ComponentTypes() => RegisterAssembly(typeof(ComponentTypes).Assembly);

    public static void Register<T>(string? shortName = null) where T : Component => Register(typeof(T), shortName);

    public static void Register(Type type, string? shortName = null)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract || type == typeof(Transform))
            throw new ArgumentException($"{type.FullName} is not a component type a layout can add", nameof(type));
        var key = shortName ?? LayoutNameAttribute.Of(type);
        lock (Gate)
        {
            if (ByName.TryGetValue(key, out var existing) && existing != type)
            {
                EngineLog.Warning($"component name '{key}' already names {existing.FullName}; {type.FullName} is reachable by its full name only");
                return;
            }
            ByName[key] = type;
            NameOfType.TryAdd(type, key);
            if (!Assemblies.Contains(type.Assembly)) Assemblies.Add(type.Assembly);
        }
    }

    /// <summary>
    /// Every public concrete component class of the assembly, by its class name (or its attribute's name); an assembly
    /// already scanned is not scanned again, so an app may scan on a worker ahead of the code that asks for it.
    /// </summary>
    public static void RegisterAssembly(Assembly assembly)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        lock (Gate)
        {
            if (Scanned.Contains(assembly)) return;
        }
        foreach (var type in assembly.GetExportedTypes())
        {
            if (typeof(Component).IsAssignableFrom(type) && !type.IsAbstract && !type.IsGenericTypeDefinition && type != typeof(Transform))
                Register(type);
        }
        lock (Gate)
        {
            if (!Assemblies.Contains(assembly)) Assemblies.Add(assembly);
            Scanned.Add(assembly);
        }
    }

    public static Type? Resolve(string name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        lock (Gate)
        {
            if (ByName.TryGetValue(name, out var type)) return type;
            foreach (var assembly in Assemblies)
            {
                var found = assembly.GetType(name, false);
                if (found is not null && typeof(Component).IsAssignableFrom(found) && !found.IsAbstract && found != typeof(Transform)) return found;
            }
        }
        return null;
    }

    /// <summary>The name a layout writes for the type: its registered short name, else its full name.</summary>
    public static string NameOf(Type type)
    {
        lock (Gate)
        {
            return NameOfType.TryGetValue(type, out var name) ? name : type.FullName ?? type.Name;
        }
    }
}
