/*
 * Converts JSON text to the bound field's type and stores it by reflection; a parsed element is
 * first turned back into text, so both inputs share one conversion path.
 */
using System.Reflection;
using System.Text.Json;

namespace Zomu.Client.Core.Net;

/// <summary>Binds a number, boolean, enumeration or text field.</summary>
public sealed class FieldPrimitive : IFieldFromJson
{
    private readonly FieldInfo field;

    public FieldPrimitive(FieldInfo field)
    {
        this.field = field;
    }

    public FieldInfo? GetFiledInfo() => field;

    public void FromJson(object target, string json)
    {
        // Conversion sits outside the try, so its exceptions reach the caller; only an
        // ArgumentException from SetValue, such as a type mismatch, is logged, and the field then
        // keeps its old value.
        var value = FromJson(json, field.FieldType);
        try
        {
            field.SetValue(target, value);
        }
        catch (ArgumentException)
        {
            OutLog.LogError("FieldPrimitive赋值报错,Field:" + field + "，Json:" + json, string.Empty);
        }
    }

    public void FromJson(object target, JsonElement json) =>
        FromJson(target, json.ValueKind is JsonValueKind.Object or JsonValueKind.Array
            ? FieldTypeHelper.CompactText(json)
            : FieldTypeHelper.TextForm(json));

    public object FromJson(string json, Type type) => FieldTypeHelper.ToPrimitiveValue(type, json);
}
