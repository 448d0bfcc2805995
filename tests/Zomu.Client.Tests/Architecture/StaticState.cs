/*
 * Answers two questions about an assembly by reflection and IL, without running its code. Mutable
 * lists the static fields that can change, and ResetBy walks the call graph from the given roots,
 * reading each body with IlReader and widening virtual calls through Implementations. Both name
 * fields through Key and judge readonly collections with MutableHolder, so their results can be
 * compared directly. The cache of implementations is shared by all callers and guarded by a lock.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Zomu.Client.Tests.Architecture;

/// <summary>
/// The mutable static fields of an assembly, and those that a reset reaches: a field counts as reset when some
/// method the reset can run (its calls followed into the assembly, overrides and implementations included)
/// stores it, or clears a read-only collection it holds.
/// </summary>
internal static class StaticState
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static string Key(FieldInfo field)
    {
        var type = field.DeclaringType!;
        // The full name of a constructed generic type includes its arguments; the definition gives
        // one key for them all, such as one ending in `1::_instance.
        if (type.IsGenericType) type = type.GetGenericTypeDefinition();
        return type.FullName + "::" + field.Name;
    }

    /// <summary>Static fields whose value can change after start-up, by <see cref="Key"/>.</summary>
    public static SortedSet<string> Mutable(Assembly assembly)
    {
        var found = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var type in assembly.GetTypes())
        {
            if (Generated(type)) continue;
            foreach (var field in type.GetFields(Statics))
            {
                if (field.IsLiteral) continue;
                // a compiler-made field is of no one's writing, except the store behind an auto-property
                if (field.Name.Contains('<') && !field.Name.EndsWith(">k__BackingField", StringComparison.Ordinal)) continue;
                // A readonly field cannot be reassigned, but the collection it holds can still
                // change.
                if (field.IsInitOnly && !MutableHolder(field.FieldType)) continue;
                found.Add(Key(field));
            }
        }
        return found;
    }

    /// <summary>The fields that <paramref name="roots"/> reset, by <see cref="Key"/>.</summary>
    public static HashSet<string> ResetBy(Assembly assembly, params MethodBase[] roots)
    {
        var reset = new HashSet<string>(StringComparer.Ordinal);
        var seen = new HashSet<MethodBase>();
        var work = new Queue<MethodBase>(roots);
        var fields = new List<IlReader.FieldUse>();
        var calls = new List<MethodBase>();
        while (work.Count > 0)
        {
            var method = work.Dequeue();
            // Skipping methods already scanned ends the walk when calls are recursive.
            if (!seen.Add(method)) continue;
            fields.Clear();
            calls.Clear();
            IlReader.Scan(method, fields, calls);
            foreach (var use in fields)
            {
                // Clearing a readonly collection loads the field and stores nothing in it, so for
                // such a field any use in a reached method counts.
                if (use.Stores || (use.Field.IsInitOnly && MutableHolder(use.Field.FieldType))) reset.Add(Key(use.Field));
            }
            foreach (var call in calls)
            {
                // Calls into other assemblies, such as List.Clear, are not followed.
                if (call.Module.Assembly != assembly) continue;
                work.Enqueue(call);
                foreach (var implementation in Implementations(assembly, call)) work.Enqueue(implementation);
            }
        }
        return reset;
    }

    /// <summary>
    /// Looks outward through the declaring types too, so a type nested in a compiler-generated one
    /// is also left out.
    /// </summary>
    private static bool Generated(Type type)
    {
        for (var t = type; t != null; t = t.DeclaringType)
        {
            if (t.IsDefined(typeof(CompilerGeneratedAttribute), false)) return true;
        }
        return false;
    }

    /// <summary>
    /// Judges the declared field type: List, Dictionary and HashSet pass, while arrays and plain
    /// values do not.
    /// </summary>
    private static bool MutableHolder(Type type) =>
        !type.IsArray && (typeof(IList).IsAssignableFrom(type) || typeof(IDictionary).IsAssignableFrom(type)
            || type.GetInterfaces().Any(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(ICollection<>)));

    /// <summary>
    /// The key leaves out the assembly, which works because ResetBy asks only about methods of the
    /// assembly it searches.
    /// </summary>
    private static readonly Dictionary<MethodBase, List<MethodBase>> ImplementationCache = new();

    /// <summary>Where a virtual or interface call can land inside the assembly.</summary>
    private static List<MethodBase> Implementations(Assembly assembly, MethodBase called)
    {
        // Constructors and non-virtual methods can land only on themselves, and ResetBy has
        // already queued the call itself.
        if (called is not MethodInfo { IsVirtual: true } virtualMethod) return [];
        lock (ImplementationCache)
        {
            if (ImplementationCache.TryGetValue(called, out var known)) return known;
            var found = new List<MethodBase>();
            var declaring = virtualMethod.DeclaringType!;
            var definition = declaring.IsGenericType ? declaring.GetGenericTypeDefinition() : declaring;
            foreach (var type in assembly.GetTypes())
            {
                if (type.IsInterface || type.IsAbstract && !type.IsSealed) continue;
                if (declaring.IsInterface)
                {
                    foreach (var face in type.GetInterfaces())
                    {
                        var faceDefinition = face.IsGenericType ? face.GetGenericTypeDefinition() : face;
                        if (faceDefinition != definition || type.ContainsGenericParameters && !face.ContainsGenericParameters) continue;
                        var map = type.GetInterfaceMap(face);
                        for (var i = 0; i < map.InterfaceMethods.Length; i++)
                        {
                            // Matched by name alone, so the targets of all overloads of that name
                            // in the interface are added.
                            if (map.InterfaceMethods[i].Name == called.Name) found.Add(map.TargetMethods[i]);
                        }
                    }
                }
                else
                {
                    var baseDefinition = virtualMethod.GetBaseDefinition();
                    foreach (var method in type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    {
                        if (method.Name == called.Name && method.IsVirtual && SameBase(method.GetBaseDefinition(), baseDefinition)) found.Add(method);
                    }
                }
            }
            ImplementationCache[called] = found;
            return found;
        }
    }

    /// <summary>
    /// The methods of two constructions of one generic class are different objects but share a
    /// token; a token is unique only within its module, so both are compared.
    /// </summary>
    private static bool SameBase(MethodInfo a, MethodInfo b) =>
        a == b || (a.MetadataToken == b.MetadataToken && a.Module == b.Module);
}
