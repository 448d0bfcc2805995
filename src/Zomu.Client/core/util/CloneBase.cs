using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Zomu.Client.Core.Util;

/// <summary>
/// A record that can copy itself deeply: every field of the object and of what it reaches, lists and nested records
/// included, so a screen can change a copy (a piece shown one star higher) without touching the original. Table rows
/// and scene objects are shared by the copy, never duplicated: they belong to the tables and the scene.
/// </summary>
public abstract class CloneBase
{
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public virtual object Clone() => Copy(this, new Dictionary<object, object>(ReferenceEqualityComparer.Instance))!;

    private static object? Copy(object? value, Dictionary<object, object> copies)
    {
        if (value == null) return null;
        var type = value.GetType();
        if (IsShared(type)) return value;
        if (copies.TryGetValue(value, out var done)) return done;
        if (value is Array array)
        {
            var copy = (Array)array.Clone();
            copies[value] = copy;
            for (var i = 0; i < array.Length; i++) copy.SetValue(Copy(array.GetValue(i), copies), i);
            return copy;
        }
        if (value is IDictionary dictionary && Activator.CreateInstance(type) is IDictionary newDictionary)
        {
            copies[value] = newDictionary;
            foreach (DictionaryEntry entry in dictionary) newDictionary[entry.Key] = Copy(entry.Value, copies);
            return newDictionary;
        }
        if (value is IList list && Activator.CreateInstance(type) is IList newList)
        {
            copies[value] = newList;
            foreach (var item in list) newList.Add(Copy(item, copies));
            return newList;
        }
        var clone = RuntimeHelpers.GetUninitializedObject(type);
        copies[value] = clone;
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            foreach (var field in t.GetFields(Fields)) field.SetValue(clone, Copy(field.GetValue(value), copies));
        }
        return clone;
    }

    private static bool IsShared(Type type) =>
        type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(decimal) || typeof(ICfg).IsAssignableFrom(type)
        || typeof(Delegate).IsAssignableFrom(type) || typeof(EngineObject).IsAssignableFrom(type) || type.IsValueType && IsPlain(type);

    /// <summary>A value type whose fields hold no references copies itself on assignment.</summary>
    private static bool IsPlain(Type type) =>
        type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).All(f => f.FieldType.IsValueType && (f.FieldType == type || IsPlain(f.FieldType)));
}
