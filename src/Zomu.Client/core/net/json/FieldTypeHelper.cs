/*
 * Sorts field types into kinds for the binders and converts between JSON nodes, text and boxed
 * values. The binders use the type tests to choose a path, TextForm to flatten a node to text and
 * ToPrimitiveValue to turn text into the wanted type. Numbers are parsed and written with the
 * invariant culture, so the device's language does not change the decimal point. A few separate
 * helpers compare and subtract boxed numbers and look fields up by name.
 */
using System.Buffers;
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.Json;

namespace Zomu.Client.Core.Net;

/// <summary>Type tests, text-to-value conversion and value helpers of the JSON binder.</summary>
public static class FieldTypeHelper
{
    public static readonly Type objectType = typeof(object);
    public static readonly Type int32Type = typeof(int);
    public static readonly Type floatType = typeof(float);
    public static readonly Type strType = typeof(string);
    public static readonly Type boolType = typeof(bool);
    public static readonly Type doubleType = typeof(double);
    public static readonly Type longType = typeof(long);

    /// <summary>
    /// Text and enums count as primitive here, though Type.IsPrimitive covers neither; decimal does
    /// not count.
    /// </summary>
    public static bool isPrimitive(Type type) => type.IsEnum || type.IsPrimitive || type == strType;

    public static bool isList(Type type) => typeof(IList).IsAssignableFrom(type);

    public static bool isHashtable(Type type) => type == typeof(Hashtable);

    public static bool isDictionary(Type type) => typeof(IDictionary).IsAssignableFrom(type);

    /// <summary>
    /// Failure is not thrown: the text itself is returned after logging, and the caller's store or
    /// cast is what rejects it. Types without a branch of their own, enums among them, get a boxed
    /// int, so an enum is read from "2" and not from its name.
    /// </summary>
    public static object ToPrimitiveValue(Type type, string value)
    {
        if (type == strType) return value;
        var inv = CultureInfo.InvariantCulture;
        if (type == int32Type)
        {
            // The Integer style refuses "1.0", but TextForm writes the JSON number 1.0 as "1", so
            // an int field still binds it.
            if (int.TryParse(value, NumberStyles.Integer, inv, out var i)) return i;
        }
        else if (type == floatType)
        {
            if (float.TryParse(value, NumberStyles.Float, inv, out var f)) return f;
        }
        else if (type == boolType)
        {
            if (bool.TryParse(value, out var b)) return b;
        }
        else if (type == doubleType)
        {
            if (double.TryParse(value, NumberStyles.Float, inv, out var d)) return d;
        }
        else if (type == longType)
        {
            if (long.TryParse(value, NumberStyles.Integer, inv, out var l)) return l;
        }
        else if (int.TryParse(value, NumberStyles.Integer, inv, out var other))
        {
            return other;
        }
        OutLog.LogError("FieldTypeHelper.ToPrimitiveValue转换类型错误，Type:" + type + "，Value:" + value, string.Empty);
        return value;
    }

    /// <summary>
    /// Anything but a boxed int, float, double or long counts as not above zero, null included.
    /// </summary>
    public static bool IsValueLargeThenZero(object? sourceValue) => sourceValue switch
    {
        int i => i > 0,
        float f => f > 0,
        double d => d > 0,
        long l => l > 0,
        _ => false,
    };

    /// <summary>
    /// Unboxing needs the exact type: a long minus a boxed int throws InvalidCastException instead
    /// of widening. A source of another type gives null.
    /// </summary>
    public static object? ValueMinus(object? sourceValue, object? targetValue) => sourceValue switch
    {
        int i => i - (int)targetValue!,
        float f => f - (float)targetValue!,
        double d => d - (double)targetValue!,
        long l => l - (long)targetValue!,
        _ => null,
    };

    public static FieldInfo? GetFieldByName(IDictionary<string, FieldInfo>? fieldDic, string fieldName) =>
        fieldDic != null && fieldDic.TryGetValue(fieldName, out var f) ? f : null;

    public static Dictionary<string, FieldInfo> ArrayToDic(FieldInfo[]? fields)
    {
        var dic = new Dictionary<string, FieldInfo>();
        if (fields == null) return dic;
        // When names repeat, the last field wins.
        foreach (var f in fields) dic[f.Name] = f;
        return dic;
    }

    /// <summary>A scalar node's text form: a text's content, a number's decimal text, "True" or "False".</summary>
    internal static string TextForm(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.String => JsonText.StringOf(e),
        JsonValueKind.Number => e.TryGetInt64(out var l)
            ? l.ToString(CultureInfo.InvariantCulture)
            : e.GetDouble().ToString("G15", CultureInfo.InvariantCulture),
        JsonValueKind.True => "True",
        JsonValueKind.False => "False",
        JsonValueKind.Null or JsonValueKind.Undefined => string.Empty,
        _ => CompactText(e),
    };

    /// <summary>An object or array written back as compact JSON.</summary>
    internal static string CompactText(JsonElement e)
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        try
        {
            // The writer is disposed, and so flushed, before the buffer is read; when it throws,
            // the partly written buffer is dropped.
            using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = false, Encoder = JsonText.Encoder }))
                e.WriteTo(w);
        }
        catch (Exception ex) when (ex is InvalidOperationException or ArgumentException)
        {
            // a text the writer refuses (an escaped lone surrogate) stays escaped as it came, for the reader to mend
            return e.GetRawText();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }
}
