/*
 * Turns JSON text into objects and objects into JSON text. ToObject sends a type down one of three
 * ways: primitives are converted from the bare text, lists go to a FieldList and the rest to a
 * ClassInfo. ToJson writes primitives bare and walks anything else recursively through WriteValue.
 * Type descriptions and member lists are worked out by reflection and kept in static tables, so
 * later calls for the same type reuse them.
 */
using System.Buffers;
using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.Json;

namespace Zomu.Client.Core.Net;

/// <summary>
/// Entry points of the JSON binder: records are read field by field from the parsed tree by exact
/// key, and written with public properties then public fields under their keys; a member's key is its name
/// unless its attribute keeps another (<see cref="JsonText.KeyOf"/>).
/// </summary>
public static class JsonBindHelper
{
    private const int MaxWriteDepth = 64;

    public static readonly ConcurrentDictionary<Type, ClassInfo> classInfoMap = new();

    private static readonly ConcurrentDictionary<Type, ((PropertyInfo Member, string Key)[] Props, (FieldInfo Member, string Key)[] Fields)> writeMembers = new();

    private static readonly ConcurrentDictionary<Type, FieldList> topLists = new();

    /// <summary>
    /// Two threads asking for a new type at once may each build a description, of which one is
    /// kept. Building a type does not enter its nested types here; their binders hold those
    /// descriptions.
    /// </summary>
    internal static ClassInfo Describe(Type type) => classInfoMap.GetOrAdd(type, t => new ClassInfo(t));

    public static T ToObject<T>(string? jsonData) => (T)ToObject(jsonData, typeof(T))!;

    public static object? ToObject(string? jsonData, Type type)
    {
        // Null counts as empty text here, which is a valid string; for an int it is logged and
        // comes back as "", and the cast in the generic overload then throws.
        if (FieldTypeHelper.isPrimitive(type)) return FieldTypeHelper.ToPrimitiveValue(type, jsonData ?? string.Empty);
        if (FieldTypeHelper.isList(type)) return topLists.GetOrAdd(type, t => new FieldList(t)).FromJson(jsonData);
        var result = Describe(type).FromJson(jsonData);
        // ClassInfo hands empty text back as the string itself, which this check turns into an
        // exception that names the wanted type.
        if (result != null && !type.IsInstanceOfType(result))
            throw new InvalidCastException("JSON text " + Quote(jsonData) + " does not decode to " + type.Name);
        return result;
    }

    private static string Quote(string? s) => s == null ? "null" : "\"" + (s.Length > 64 ? s[..64] + "..." : s) + "\"";

    /// <summary>
    /// Null gives empty text, not "null", and a top-level primitive is written bare, without
    /// quotes: true gives True. An enum gives its name here but its number inside a record.
    /// </summary>
    public static string ToJson(object? obj)
    {
        if (obj == null) return string.Empty;
        var type = obj.GetType();
        if (FieldTypeHelper.isPrimitive(type)) return PlainText(obj);
        var buffer = new ArrayBufferWriter<byte>(256);
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = JsonText.Encoder, SkipValidation = true }))
            WriteValue(w, obj, 0);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private static string PlainText(object value) => value switch
    {
        float f => f.ToString("G7", CultureInfo.InvariantCulture),
        double d => d.ToString("G15", CultureInfo.InvariantCulture),
        bool b => b ? "True" : "False",
        Enum e => e.ToString(),
        IFormattable n => n.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? string.Empty,
    };

    private static void WriteValue(Utf8JsonWriter w, object? value, int depth)
    {
        // The root is depth 0, so level 64 is still written and 65 throws. An object that holds
        // itself is thus stopped by an exception instead of recursing until the stack runs out.
        if (depth > MaxWriteDepth) throw new InvalidOperationException("record nests deeper than " + MaxWriteDepth + " levels (a cycle?)");
        switch (value)
        {
            case null: w.WriteNullValue(); return;
            case string s: w.WriteStringValue(s); return;
            case bool b: w.WriteBooleanValue(b); return;
            case Enum e: w.WriteNumberValue(Convert.ToInt64(e, CultureInfo.InvariantCulture)); return;
            case int i: w.WriteNumberValue(i); return;
            case long l: w.WriteNumberValue(l); return;
            // NaN and the infinities have no JSON number form, and the writer throws for them.
            case double d: w.WriteNumberValue(d); return;
            case float f: w.WriteNumberValue(f); return;
            case short sh: w.WriteNumberValue(sh); return;
            case byte by: w.WriteNumberValue(by); return;
            case sbyte sb: w.WriteNumberValue(sb); return;
            case ushort us: w.WriteNumberValue(us); return;
            case uint ui: w.WriteNumberValue(ui); return;
            case ulong ul: w.WriteNumberValue(ul); return;
            case decimal m: w.WriteNumberValue(m); return;
            case char c: w.WriteStringValue(c.ToString()); return;
            // Dictionaries and texts are enumerable too, so both must be matched before
            // IEnumerable.
            case IDictionary dic:
                w.WriteStartObject();
                foreach (DictionaryEntry entry in dic)
                {
                    // An enum key is written by name, a form FieldDictionary reads back, and
                    // numeric keys do not vary with the culture.
                    w.WritePropertyName(entry.Key is IFormattable fk ? fk.ToString(null, CultureInfo.InvariantCulture) : entry.Key.ToString() ?? string.Empty);
                    WriteValue(w, entry.Value, depth + 1);
                }
                w.WriteEndObject();
                return;
            case IEnumerable list:
                w.WriteStartArray();
                foreach (var item in list) WriteValue(w, item, depth + 1);
                w.WriteEndArray();
                return;
        }
        // Indexers are left out because they need an argument to read. Inherited public members
        // are included.
        var (props, fields) = writeMembers.GetOrAdd(value.GetType(), t => (
            t.GetProperties(BindingFlags.Instance | BindingFlags.Public).Where(p => p.CanRead && p.GetIndexParameters().Length == 0 && p.GetMethod!.IsPublic)
                .Select(p => (p, JsonText.KeyOf(p))).ToArray(),
            t.GetFields(BindingFlags.Instance | BindingFlags.Public).Select(f => (f, JsonText.KeyOf(f))).ToArray()));
        w.WriteStartObject();
        foreach (var (p, key) in props)
        {
            w.WritePropertyName(key);
            WriteValue(w, p.GetValue(value), depth + 1);
        }
        foreach (var (f, key) in fields)
        {
            w.WritePropertyName(key);
            WriteValue(w, f.GetValue(value), depth + 1);
        }
        w.WriteEndObject();
    }
}
