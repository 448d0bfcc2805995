/*
 * Decodes a JSON array into an IList, either for a record's field or, when built from a type
 * alone, for a top-level list that JsonBindHelper asks for. The constructor fixes the element type
 * and reports a list type it cannot fill; Fill then converts the elements one by one through
 * GetObject. The list is stored or returned after the last element, so an exception on one element
 * loses the whole list rather than leaving part of it. The two FromJson methods that take a target
 * need a field.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text.Json;

namespace Zomu.Client.Core.Net;

/// <summary>Binds a list of primitive values or of records; also decodes top-level lists.</summary>
public sealed class FieldList : IFieldFromJson
{
    private readonly FieldInfo? field;
    private readonly Type fieldType;
    private readonly ClassInfo? genericClass;
    private readonly Type genericType;
    private readonly bool isPrimitive;
    private readonly bool keepsNull;
    private readonly string? unsupported;

    public FieldList(FieldInfo field) : this(field.FieldType, field)
    {
    }

    public FieldList(Type listType, FieldInfo? field = null)
    {
        this.field = field;
        keepsNull = field?.IsDefined(typeof(KeepsJsonNullAttribute), false) == true;
        fieldType = listType;
        genericType = listType.IsArray ? listType.GetElementType()!
            : listType.IsGenericType ? listType.GetGenericArguments()[0] : FieldTypeHelper.objectType;
        isPrimitive = FieldTypeHelper.isPrimitive(genericType);
        if (listType.IsArray || listType.IsInterface || listType.IsAbstract)
            unsupported = "list type " + listType;
        else if (!isPrimitive && (FieldTypeHelper.isList(genericType) || FieldTypeHelper.isDictionary(genericType)))
            unsupported = "list of " + genericType;
        if (unsupported != null)
        {
            OutLog.LogError("FieldList: unsupported " + unsupported + (field != null ? " in field " + field.DeclaringType?.Name + "." + field.Name : string.Empty), string.Empty);
        }
        else if (!isPrimitive)
        {
            genericClass = ClassInfo.Nested(genericType);
        }
    }

    public FieldInfo? GetFiledInfo() => field;

    public void FromJson(object target, string json) => field!.SetValue(target, FromJson(json));

    public void FromJson(object target, JsonElement json) => field!.SetValue(target, FromJson(json));

    /// <summary>Text form: null, empty text or the JSON null is an empty list.</summary>
    public IList FromJson(string? json)
    {
        if (string.IsNullOrEmpty(json)) return NewList();
        using var doc = JsonText.Parse(json);
        return Fill(doc.RootElement);
    }

    /// <summary>
    /// Node form. A server sends JSON null for a list it has nothing in as often as an empty array, and readers walk
    /// the list they get, so null reads as empty unless the field keeps it (<see cref="KeepsJsonNullAttribute"/>).
    /// </summary>
    public IList? FromJson(JsonElement listData) => keepsNull && listData.ValueKind == JsonValueKind.Null ? null : Fill(listData);

    private IList Fill(JsonElement array)
    {
        var list = NewList();
        if (array.ValueKind == JsonValueKind.Null) return list;
        // The Add of a List<T> checks the element type, so text that ToPrimitiveValue could not
        // convert, or a null in a list of numbers, throws here.
        foreach (var item in array.EnumerateArray()) list.Add(GetObject(item));
        return list;
    }

    private IList NewList()
    {
        // A zero-length array is enough for null or empty JSON; when there are elements, GetObject
        // throws before Add is reached on the fixed-size array.
        if (fieldType.IsArray) return Array.CreateInstance(genericType, 0);
        return (IList)Activator.CreateInstance(fieldType)!;
    }

    public object? GetObject(JsonElement jsonData)
    {
        if (unsupported != null) throw new NotSupportedException("cannot bind an element of " + unsupported);
        if (jsonData.ValueKind == JsonValueKind.Null) return null;
        if (isPrimitive)
        {
            // Whole numbers in int range skip the detour through text. 3000000000 fails the range
            // test, goes on as text, does not parse as an int and is logged.
            if (genericType == FieldTypeHelper.int32Type && jsonData.ValueKind == JsonValueKind.Number
                && jsonData.TryGetInt64(out var whole) && whole is >= int.MinValue and <= int.MaxValue)
            {
                return (int)whole;
            }

            // Unlike TextForm, this keeps a fraction's own spelling: 1.50 in a list of texts stays
            // "1.50", where TextForm gives "1.5". The raw "true" still parses as a bool, since
            // letter case is ignored there.
            var t = jsonData.ValueKind switch
            {
                JsonValueKind.String => JsonText.StringOf(jsonData),
                JsonValueKind.Number => jsonData.TryGetInt64(out var l) ? l.ToString(CultureInfo.InvariantCulture) : jsonData.GetRawText(),
                _ => jsonData.GetRawText(),
            };
            return FieldTypeHelper.ToPrimitiveValue(genericType, t);
        }
        return genericClass!.FromJson(jsonData);
    }
}
