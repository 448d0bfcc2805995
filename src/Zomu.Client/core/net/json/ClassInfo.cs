/*
 * Binds a JSON object to a new instance of one type by reflection. The constructor walks the
 * type's fields and picks a binder for each; binders for nested records, or for lists and
 * dictionaries of records, fetch further descriptions through Nested, so one construction covers a
 * whole tree of types. FromJson then creates the target, looks up each member by key and hands the
 * value to its binder. A member that fails is logged and skipped, while malformed text or a root
 * that is neither object nor null throws to the caller.
 */
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Zomu.Client.Core.Net;

/// <summary>The description of one record type: a binder per bindable field, by its exact key (<see cref="JsonText.KeyOf"/>).</summary>
public sealed class ClassInfo
{
    private const string MemberError = "ClassInfo[FromJson] erro when synData from serverList, class:{0} fieldName:{1} data:{2}";

    /// <summary>
    /// Types whose construction is under way on this thread. Being per thread, it keeps one thread
    /// from picking up another's half-built description.
    /// </summary>
    [ThreadStatic] private static Dictionary<Type, ClassInfo>? _building;

    public readonly Dictionary<string, IFieldFromJson> fieldInfoMap = new(StringComparer.Ordinal);
    public readonly Type m_type;

    private Func<object>? _create;

    public ClassInfo(Type type)
    {
        m_type = type;
        var building = _building ??= new Dictionary<Type, ClassInfo>();
        var outermost = building.Count == 0;
        // Registering before the fields are walked is what ends the recursion: for A holding a B
        // that holds an A, the inner Nested(A) gets this instance, whose map is complete by the
        // time the outer constructor returns.
        building[type] = this;
        try
        {
            // Fields come from the most derived type first and TryAdd keeps the first key, so a
            // derived field wins over an inherited one with the same key.
            foreach (var f in BindableFields(type)) fieldInfoMap.TryAdd(JsonText.KeyOf(f), MakeBinder(f));
        }
        finally
        {
            building.Remove(type);
            if (outermost) building.Clear();
        }
    }

    /// <summary>The description of a type met inside another one; a type that contains itself reuses the one being built.</summary>
    internal static ClassInfo Nested(Type type)
    {
        if (_building != null && _building.TryGetValue(type, out var inProgress)) return inProgress;
        return new ClassInfo(type);
    }

    /// <summary>Own instance fields of any visibility, then the non-private ones inherited; compiler-made fields are skipped.</summary>
    private static IEnumerable<FieldInfo> BindableFields(Type type)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            foreach (var f in t.GetFields(flags))
            {
                if (t != type && f.IsPrivate) continue;
                if (f.IsDefined(typeof(CompilerGeneratedAttribute), false) || f.Name.StartsWith('<')) continue;
                yield return f;
            }
        }
    }

    private static IFieldFromJson MakeBinder(FieldInfo f)
    {
        var t = f.FieldType;
        if (FieldTypeHelper.isPrimitive(t)) return new FieldPrimitive(f);
        if (FieldTypeHelper.isList(t)) return new FieldList(f);
        // Hashtable would also pass isDictionary, so it has to be tested first. Whatever matches
        // no test is taken as a nested record.
        if (FieldTypeHelper.isHashtable(t)) return new FieldHashTable(f);
        if (FieldTypeHelper.isDictionary(t)) return new FieldDictionary(f);
        return new FieldClass(f);
    }

    private static Func<object> MakeConstructor(Type type)
    {
        var ctor = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // A struct that declares no parameterless constructor has none to find, so Activator makes
        // it. For an abstract type the failure comes when a value is bound, not while the type is
        // described.
        if (ctor == null || type.IsAbstract) return () => Activator.CreateInstance(type, nonPublic: true)!;
        return Expression.Lambda<Func<object>>(Expression.Convert(Expression.New(ctor), typeof(object))).Compile();
    }

    /// <summary>A table from key to binder over the type's public static fields.</summary>
    public static Dictionary<string, IFieldFromJson> FileInfoMap(Type type)
    {
        var map = new Dictionary<string, IFieldFromJson>(StringComparer.Ordinal);
        foreach (var f in type.GetFields(BindingFlags.Static | BindingFlags.Public)) map[JsonText.KeyOf(f)] = MakeBinder(f);
        return map;
    }

    /// <summary>
    /// Null text gives null; empty text comes back as it is (and so fails wherever a record is expected);
    /// malformed text fails to the caller.
    /// </summary>
    public object? FromJson(string? json)
    {
        if (json == null) return null;
        if (json.Length == 0) return json;
        using var doc = JsonText.Parse(json);
        return FromJson(doc.RootElement);
    }

    public object? FromJson(JsonElement jsonData)
    {
        if (jsonData.ValueKind == JsonValueKind.Null) return null;
        if (jsonData.ValueKind != JsonValueKind.Object)
            throw new InvalidOperationException("expected a JSON object for " + m_type.Name + ", found " + jsonData.ValueKind);
        // The constructor delegate is made on first use, so merely describing a type compiles
        // nothing. Fields absent from the JSON keep what the constructor gave them.
        var target = (_create ??= MakeConstructor(m_type))();
        foreach (var member in jsonData.EnumerateObject())
        {
            if (!fieldInfoMap.TryGetValue(JsonText.NameOf(member), out var binder)) continue;
            var value = member.Value;
            try
            {
                switch (value.ValueKind)
                {
                    case JsonValueKind.Null:
                    case JsonValueKind.Object:
                    case JsonValueKind.Array:
                        binder.FromJson(target, value);
                        break;
                    default:
                        // A number 5 for a text field is declined by TryBindScalar and arrives as
                        // the text "5"; a text "12" for an int field goes the same way and is
                        // parsed.
                        if (binder is FieldPrimitive primitive && primitive.TryBindScalar(target, value)) break;
                        binder.FromJson(target, FieldTypeHelper.TextForm(value));
                        break;
                }
            }
            catch (Exception e)
            {
                var note = string.Format(MemberError, m_type.Name, JsonText.NameOf(member), value.GetRawText());
                OutLog.LogError(note + " " + e.GetType().Name + ": " + e.Message, e.StackTrace);
            }
        }
        return target;
    }
}
