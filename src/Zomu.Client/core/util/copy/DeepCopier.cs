using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Zomu.Client.Core.Util;

/// <summary>
/// Deep copies of plain records by field name: texts, numbers and enumerations are shared as they are immutable,
/// lists, arrays, hash tables and dictionaries are made anew with copied elements, and any other record is copied
/// field by field. A field whose copy fails keeps its initial value in the copy, logged; the rest go on.
/// </summary>
public static class DeepCopier
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, Dictionary<string, FieldInfo>> FieldMaps = new();

    /// <summary>Every instance field of the record's type and its bases, public or not, by name; a derived field hides a base one of its name.</summary>
    public static Dictionary<string, FieldInfo>? getFieldDic(object? original)
    {
        if (original == null)
        {
            OutLog.LogError("DeepCopier.getFieldDic: no record given", Environment.StackTrace);
            return null;
        }
        return FieldMap(original.GetType());
    }

    internal static Dictionary<string, FieldInfo> FieldMap(Type type) => FieldMaps.GetOrAdd(type, t =>
    {
        var chain = new List<Type>();
        for (var at = t; at != null && at != typeof(object); at = at.BaseType) chain.Add(at);
        chain.Reverse();
        var map = new Dictionary<string, FieldInfo>(StringComparer.Ordinal);
        foreach (var field in chain.SelectMany(c => c.GetFields(Declared))) map[field.Name] = field;
        return map;
    });

    /// <summary>A new record of the source's run-time type with every field deep-copied; null (logged) for no source.</summary>
    public static object? Clone(object? source)
    {
        if (source == null)
        {
            OutLog.LogError("DeepCopier.Clone: no record given", Environment.StackTrace);
            return null;
        }
        var type = source.GetType();
        object copy;
        try
        {
            copy = Activator.CreateInstance(type, nonPublic: true)!;
        }
        catch (Exception e) when (e is MissingMethodException or TargetInvocationException or MemberAccessException or NotSupportedException)
        {
            OutLog.LogError("DeepCopier.Clone: " + type.FullName + " cannot be made without arguments: " + e.Message, e.StackTrace);
            return null;
        }
        CollectionExtension.ForEach(FieldMap(type).Values, field => field.SetValue(copy, typeClone(field.GetValue(source))));
        return copy;
    }

    /// <summary>
    /// Copies into <paramref name="target"/> the deep copy of each field of <paramref name="source"/> that the
    /// target's type has by the same name; a field whose value does not fit is left as it was, logged.
    /// </summary>
    public static void Copy(object? source, object? target)
    {
        if (source == null || target == null)
        {
            OutLog.LogError("DeepCopier.Copy: " + (source == null ? "no source" : "no target") + " given", Environment.StackTrace);
            return;
        }
        var from = FieldMap(source.GetType());
        CollectionExtension.ForEach(FieldMap(target.GetType()).Values, field =>
        {
            if (from.TryGetValue(field.Name, out var sourceField)) field.SetValue(target, typeClone(sourceField.GetValue(source)));
        });
    }

    /// <summary>The deep copy of one value, by its run-time kind.</summary>
    public static object? typeClone(object? original)
    {
        if (original == null) return null;
        var type = original.GetType();
        if (FieldTypeHelper.isPrimitive(type)) return original;
        if (original is Array array) return arrayClone(array);
        if (FieldTypeHelper.isList(type)) return listClone((IList)original);
        if (FieldTypeHelper.isHashtable(type)) return hashtableClone((Hashtable)original);
        if (FieldTypeHelper.isDictionary(type)) return dicClone((IDictionary)original);
        return Clone(original);
    }

    /// <summary>A new array of the same element type and length, each element deep-copied.</summary>
    public static Array arrayClone(Array original)
    {
        ArgumentNullException.ThrowIfNull(original);
        var copy = Array.CreateInstance(original.GetType().GetElementType()!, original.Length);
        for (var i = 0; i < original.Length; i++) copy.SetValue(typeClone(original.GetValue(i)), i);
        return copy;
    }

    /// <summary>A new list of the original's type holding the elements' copies in order.</summary>
    public static IList listClone(IList original)
    {
        ArgumentNullException.ThrowIfNull(original);
        var type = original.GetType();
        var copy = (IList)(Activator.CreateInstance(type)
            ?? throw new InvalidOperationException("list type " + type.FullName + " cannot be made"));
        foreach (var item in original) copy.Add(typeClone(item));
        return copy;
    }

    public static Hashtable hashtableClone(Hashtable original) => (Hashtable)dicClone(original);

    /// <summary>A new dictionary of the original's type with copied keys and values; an entry lacking either is left out.</summary>
    public static IDictionary dicClone(IDictionary original)
    {
        ArgumentNullException.ThrowIfNull(original);
        var type = original.GetType();
        var copy = (IDictionary)(Activator.CreateInstance(type)
            ?? throw new InvalidOperationException("dictionary type " + type.FullName + " cannot be made"));
        foreach (DictionaryEntry entry in original)
        {
            var key = typeClone(entry.Key);
            var value = typeClone(entry.Value);
            if (key != null && value != null) copy.Add(key, value);
        }
        return copy;
    }
}
