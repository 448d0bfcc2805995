using System.Reflection;
using System.Runtime.CompilerServices;

namespace Zomu.Platform.Diagnostics;

/// <summary>
/// Compiles the methods of chosen types on a background thread, so that the first frame that calls them does not
/// wait for the compiler. For code a screen is about to need while the player is still on the screen before it
/// (the hub's while the login shows). Generic methods and the methods of generic types are left to their first call,
/// which alone knows their type arguments. Warming changes nothing but when the compiling happens.
/// </summary>
public static class CodeWarmer
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static
        | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly HashSet<string> Started = new(StringComparer.Ordinal);

    /// <summary>
    /// Starts compiling the methods of <paramref name="assembly"/>'s types that <paramref name="groups"/> take, group by
    /// group in the order given (what is needed first, first), once for each <paramref name="name"/> in the process;
    /// the returned task ends when they are compiled (at once when the name was warmed already). A method the compiler
    /// refuses is passed over.
    /// </summary>
    public static Task Warm(string name, Assembly assembly, params Func<Type, bool>[] groups)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        ArgumentNullException.ThrowIfNull(groups);
        lock (Started)
        {
            if (!Started.Add(name)) return Task.CompletedTask;
        }
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        // a thread of its own, asked to run below the main thread (a system that keeps one priority for every thread,
        // as Linux does for .NET, runs it alongside on another core)
        var thread = new Thread(() =>
        {
            try
            {
                foreach (var chosen in groups) Compile(assembly, chosen);
            }
#pragma warning disable CA1031 // a fault here must not end the app: the code is compiled at its first call as before
            catch (Exception e)
#pragma warning restore CA1031
            {
                EngineLog.Warning($"warming the code of {name} stopped: {e.Message}");
            }
            finally
            {
                done.SetResult();
            }
        })
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = "warm " + name,
        };
        thread.Start();
        return done.Task;
    }

    /// <summary>Whether <paramref name="type"/> is declared in the namespace <paramref name="root"/> or one inside it.</summary>
    public static bool InNamespace(Type type, string root)
    {
        ArgumentNullException.ThrowIfNull(type);
        return type.Namespace is { } space && space.StartsWith(root, StringComparison.Ordinal)
            && (space.Length == root.Length || space[root.Length] == '.');
    }

    /// <summary>The methods compiled, for a caller on its own thread; the count of them.</summary>
    public static int Compile(Assembly assembly, Func<Type, bool> chosen)
    {
        Type?[] types;
        try
        {
            types = assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            types = e.Types;
        }
        var compiled = 0;
        foreach (var type in types)
        {
            if (type is null || type.ContainsGenericParameters || type.IsInterface || !chosen(type)) continue;
            foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
            {
                if (method.IsAbstract || method.ContainsGenericParameters || method.Name == ConstructorInfo.TypeConstructorName) continue;
                var flags = method.MethodImplementationFlags;
                if (flags.HasFlag(MethodImplAttributes.InternalCall) || flags.HasFlag(MethodImplAttributes.Runtime)) continue;
                if ((method.Attributes & MethodAttributes.PinvokeImpl) != 0) continue;
                try
                {
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
                    compiled++;
                }
                catch (Exception e) when (e is ArgumentException or BadImageFormatException or TypeLoadException or MissingMethodException
                    or InvalidProgramException or NotSupportedException or FileNotFoundException)
                {
                    // left to its first call, which reports what is wrong with it, if anything
                }
            }
        }
        return compiled;
    }
}
