using System.Globalization;
using System.Reflection;
using System.Text.Json;

namespace Zomu.Client.Core.Net;

/// <summary>
/// Checks a parsed JSON value against the fields of a record type before the binder takes it. The binder turns a
/// value of the wrong kind into the field's default with a log line, and a number past the range of its field into
/// infinity; a record whose every field matters (a version record, the settings) asks here first and treats each
/// fault as a fault of the record.
/// </summary>
public static class JsonShape
{
    private const int MaxDepth = 32;

    /// <summary>
    /// The fields of <paramref name="type"/> whose value in <paramref name="json"/> the field cannot hold, each with
    /// the key of the outermost field it sits in; with <paramref name="requireAll"/> a field the object lacks is a
    /// fault too.
    /// Members the type does not have are not faults: the binder passes over them.
    /// </summary>
    public static List<(string member, string problem)> Faults(JsonElement json, Type type, bool requireAll = false)
    {
        var faults = new List<(string, string)>();
        if (json.ValueKind != JsonValueKind.Object)
        {
            faults.Add((string.Empty, "a " + Kind(json) + " where a " + type.Name + " record belongs"));
            return faults;
        }
        foreach (var (field, key) in Fields(type))
        {
            if (!json.TryGetProperty(key, out var value))
            {
                if (requireAll) faults.Add((key, "missing"));
                continue;
            }
            var problem = Problem(value, field.FieldType, 0);
            if (problem != null) faults.Add((key, problem));
        }
        return faults;
    }

    /// <summary>The faults of every element of a JSON array of <paramref name="type"/> records, named by index.</summary>
    public static List<(string member, string problem)> ListFaults(JsonElement json, Type type)
    {
        var faults = new List<(string, string)>();
        if (json.ValueKind != JsonValueKind.Array)
        {
            faults.Add((string.Empty, "a " + Kind(json) + " where a list belongs"));
            return faults;
        }
        var i = 0;
        foreach (var item in json.EnumerateArray())
        {
            var problem = Problem(item, type, 0);
            if (problem != null) faults.Add(("[" + i.ToString(CultureInfo.InvariantCulture) + "]", problem));
            i++;
        }
        return faults;
    }

    /// <summary>
    /// The record (or list of records) that <paramref name="text"/> holds, bound only when every value fits its field;
    /// otherwise null with why: the text is empty or malformed, or a value does not fit (or, with
    /// <paramref name="requireAll"/>, a field is missing).
    /// </summary>
    public static T? Bind<T>(string text, bool requireAll, out string? problem) where T : class
    {
        problem = null;
        if (string.IsNullOrWhiteSpace(text))
        {
            problem = "the text is empty";
            return null;
        }
        try
        {
            using var doc = JsonText.Parse(text);
            var type = typeof(T);
            var faults = type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)
                ? ListFaults(doc.RootElement, type.GetGenericArguments()[0])
                : Faults(doc.RootElement, type, requireAll);
            if (faults.Count > 0)
            {
                problem = Describe(faults);
                return null;
            }
            var bound = JsonBindHelper.ToObject<T>(text);
            if (bound == null) problem = "the record is empty";
            return bound;
        }
        catch (JsonException e)
        {
            problem = "the text is no JSON: " + e.Message;
            return null;
        }
    }

    /// <summary>"field: problem; ..." for a log line.</summary>
    public static string Describe(IEnumerable<(string member, string problem)> faults) =>
        string.Join("; ", faults.Select(f => f.member.Length == 0 ? f.problem : f.member + ": " + f.problem));

    /// <summary>The fields the binder fills, each with its key.</summary>
    private static IEnumerable<(FieldInfo Field, string Key)> Fields(Type type) =>
        type.GetFields(BindingFlags.Instance | BindingFlags.Public).Where(f => !f.IsInitOnly).Select(f => (f, JsonText.KeyOf(f)));

    private static string? Problem(JsonElement value, Type type, int depth)
    {
        if (depth > MaxDepth) return "nested deeper than " + MaxDepth + " levels";
        if (value.ValueKind == JsonValueKind.Null) return type.IsValueType ? "null where a " + type.Name + " belongs" : null;
        if (type == typeof(string)) return value.ValueKind == JsonValueKind.String ? null : Wrong(value, "text");
        if (type == typeof(bool)) return value.ValueKind is JsonValueKind.True or JsonValueKind.False ? null : Wrong(value, "true or false");
        if (type.IsEnum || type == typeof(int) || type == typeof(long) || type == typeof(short) || type == typeof(byte))
        {
            if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt64(out var whole)) return Wrong(value, "whole number");
            var kind = type.IsEnum ? Enum.GetUnderlyingType(type) : type;
            var fits = kind == typeof(long) || (kind == typeof(int) && whole is >= int.MinValue and <= int.MaxValue)
                || (kind == typeof(short) && whole is >= short.MinValue and <= short.MaxValue) || (kind == typeof(byte) && whole is >= 0 and <= 255);
            return fits ? null : value.GetRawText() + " is out of the range of a " + kind.Name;
        }
        if (type == typeof(double) || type == typeof(float))
        {
            if (value.ValueKind != JsonValueKind.Number || !value.TryGetDouble(out var d)) return Wrong(value, "number");
            var limit = type == typeof(float) ? float.MaxValue : double.MaxValue;
            return double.IsFinite(d) && Math.Abs(d) <= limit ? null : value.GetRawText() + " is no finite " + type.Name;
        }
        if (type.IsPrimitive) return null;
        if (type.IsArray || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)))
        {
            if (value.ValueKind != JsonValueKind.Array) return Wrong(value, "list");
            var item = type.IsArray ? type.GetElementType()! : type.GetGenericArguments()[0];
            var i = 0;
            foreach (var element in value.EnumerateArray())
            {
                var inner = Problem(element, item, depth + 1);
                if (inner != null) return "[" + i.ToString(CultureInfo.InvariantCulture) + "]: " + inner;
                i++;
            }
            return null;
        }
        if (typeof(System.Collections.IDictionary).IsAssignableFrom(type)) return value.ValueKind == JsonValueKind.Object ? null : Wrong(value, "object");
        if (value.ValueKind != JsonValueKind.Object) return Wrong(value, type.Name + " record");
        foreach (var (field, key) in Fields(type))
        {
            if (!value.TryGetProperty(key, out var member)) continue;
            var inner = Problem(member, field.FieldType, depth + 1);
            if (inner != null) return key + ": " + inner;
        }
        return null;
    }

    private static string Wrong(JsonElement value, string expected) => "a " + Kind(value) + " where a " + expected + " belongs";

    private static string Kind(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => "text",
        JsonValueKind.Number => "number",
        JsonValueKind.True or JsonValueKind.False => "boolean",
        JsonValueKind.Array => "list",
        JsonValueKind.Object => "object",
        _ => "null",
    };
}
