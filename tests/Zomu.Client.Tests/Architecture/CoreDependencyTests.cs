/*
 * Reads the client assembly by reflection and IL to find which feature types the core namespace
 * uses, and holds the result against a fixed list. References gathers the pairs from signatures,
 * fields, base types and method bodies, with nested types counted under their outermost type. Two
 * tests compare the pairs with the list in opposite directions, so the list must match the code
 * exactly. A further test checks that each network module has a single reception.
 */
using System.Reflection;
using Zomu.Client.Core.Net;

namespace Zomu.Client.Tests.Architecture;

/// <summary>
/// The core serves every feature and must not grow to know them: the references from core/ into feature folders
/// that stand today are listed here, and a new one fails until it is taken out of the core or argued in here.
/// </summary>
public sealed class CoreDependencyTests
{
    /// <summary>
    /// An entry ending in a dot matches any namespace beneath it; the others match that exact
    /// namespace only. A feature split into sub-namespaces therefore needs the dot to be covered.
    /// </summary>
    private static readonly string[] Features =
    [
        "Zomu.Client.Session", "Zomu.Client.Cards", "Zomu.Client.Items", "Zomu.Client.Battle.", "Zomu.Client.City",
        "Zomu.Client.Pve", "Zomu.Client.Arena", "Zomu.Client.Guild", "Zomu.Client.Giant", "Zomu.Client.Activities",
        "Zomu.Client.Shop", "Zomu.Client.Diystage",
    ];

    /// <summary>Core type, then the feature type it uses.</summary>
    private static readonly HashSet<string> Standing = new(StringComparer.Ordinal)
    {
        "Zomu.Client.Core.Net.Engine -> Zomu.Client.Session.GameAnalytics",
        "Zomu.Client.Core.Net.Engine -> Zomu.Client.Session.SDKChannel",
        "Zomu.Client.Core.Net.Engine -> Zomu.Client.Session.SettingData",
        "Zomu.Client.Core.Net.Engine -> Zomu.Client.Session.UILoginMgr",
        "Zomu.Client.Core.Net.Engine -> Zomu.Client.Session.UISelectLanguageMgr",
        "Zomu.Client.Core.Net.EngineSettings -> Zomu.Client.Session.SettingInfo",
        "Zomu.Client.Core.Net.GameInitMgr -> Zomu.Client.Session.GameConnect",
        "Zomu.Client.Core.Net.GameInitMgr -> Zomu.Client.Session.UIMainCityDataMgr",
        "Zomu.Client.Core.Net.GameInitMgr -> Zomu.Client.Session.UIRoleRequest",
        "Zomu.Client.Core.Util.ItemDataUtil -> Zomu.Client.Items.UIBagUtil",
        "Zomu.Client.Core.Util.StringUtil -> Zomu.Client.Arena.ServerIDItem",
        "Zomu.Client.Core.Util.StringUtil -> Zomu.Client.Diystage.ModelState",
    };

    private static bool IsFeature(Type type) =>
        type.Namespace is { } ns && Features.Any(f => f.EndsWith('.') ? ns.StartsWith(f, StringComparison.Ordinal) : ns == f);

    /// <summary>
    /// Climbs to the outermost type so that a use inside a nested type is charged to the class a
    /// reader would look for. A generic type is reduced to its definition, because the full name of
    /// a constructed one carries its type arguments and would not give one stable entry.
    /// </summary>
    private static Type Outer(Type type)
    {
        while (type.DeclaringType != null) type = type.DeclaringType;
        return type.IsGenericType ? type.GetGenericTypeDefinition() : type;
    }

    /// <summary>Every "core type -> feature type" the types under <paramref name="coreNamespace"/> use in their members and bodies.</summary>
    internal static SortedSet<string> References(Assembly assembly, string coreNamespace)
    {
        var found = new SortedSet<string>(StringComparer.Ordinal);
        // DeclaredOnly keeps inherited members out, so a use is charged to the type that declares
        // it.
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        var fields = new List<IlReader.FieldUse>();
        var calls = new List<MethodBase>();
        foreach (var type in assembly.GetTypes())
        {
            // The added dot stops a namespace that merely begins with the same letters from
            // counting as core.
            if (type.Namespace is not { } ns || !(ns == coreNamespace || ns.StartsWith(coreNamespace + ".", StringComparison.Ordinal))) continue;
            var owner = Outer(type).FullName;
            // Strips an array, ref or pointer to its element, then follows generic arguments
            // recursively: a list of a feature type is recorded for its argument, though the list
            // itself is no feature.
            void Use(Type? used)
            {
                if (used == null) return;
                if (used.IsArray || used.IsByRef || used.IsPointer) used = used.GetElementType();
                if (used == null) return;
                if (used.IsGenericType) foreach (var arg in used.GetGenericArguments()) Use(arg);
                if (!used.IsGenericParameter && IsFeature(used)) found.Add(owner + " -> " + Outer(used).FullName);
            }
            Use(type.BaseType);
            foreach (var field in type.GetFields(all)) Use(field.FieldType);
            foreach (var property in type.GetProperties(all)) Use(property.PropertyType);
            foreach (var method in type.GetMethods(all).Cast<MethodBase>().Concat(type.GetConstructors(all)))
            {
                if (method is MethodInfo info) Use(info.ReturnType);
                foreach (var p in method.GetParameters()) Use(p.ParameterType);
                // The two lists are shared by all methods, so without clearing them one method's
                // uses would be charged to the types scanned after it.
                fields.Clear();
                calls.Clear();
                IlReader.Scan(method, fields, calls);
                // For bodies it is the type declaring the field or method that counts, so calling
                // a feature's static helper is found even when no signature mentions it.
                foreach (var f in fields) Use(f.Field.DeclaringType);
                foreach (var c in calls) Use(c.DeclaringType);
            }
        }
        return found;
    }

    [Fact]
    public void The_core_uses_no_feature_beyond_what_it_uses_today()
    {
        var found = References(typeof(ClientReset).Assembly, "Zomu.Client.Core");
        var added = found.Where(r => !Standing.Contains(r)).ToList();
        Assert.True(added.Count == 0, "new references from core/ into feature folders:\n" + string.Join("\n", added));
    }

    /// <summary>
    /// The reverse check: an entry whose use has gone must leave the list, or the same dependency
    /// could later return unnoticed.
    /// </summary>
    [Fact]
    public void Every_standing_reference_still_stands()
    {
        var found = References(typeof(ClientReset).Assembly, "Zomu.Client.Core");
        var gone = Standing.Where(r => !found.Contains(r)).ToList();
        Assert.True(gone.Count == 0, "no longer used, so take them off the list:\n" + string.Join("\n", gone));
    }

    [Fact]
    public void Every_reception_is_found_for_its_own_module()
    {
        // Picks concrete classes whose direct base is a construction of NetBaseReception<>,
        // compared by generic definition since each has its own type argument.
        var receptions = typeof(ClientReset).Assembly.GetTypes()
            .Where(t => !t.IsAbstract && t.BaseType is { IsGenericType: true } b && b.GetGenericTypeDefinition() == typeof(NetBaseReception<>))
            .ToList();
        // Guards against a filter that matches nothing, with which the checks below would pass on
        // an empty list.
        Assert.NotEmpty(receptions);
        var modules = receptions.ConvertAll(t => Assert.Single(t.GetCustomAttributes<ReceptionOfAttribute>()).Module);
        // A set drops duplicates, so two receptions naming the same module make its count smaller
        // than the list's.
        Assert.Equal(modules.Count, new HashSet<ENetModule>(modules).Count);
    }
}
