/*
 * Stores one scalar into a field by two routes. ClassInfo first offers a non-null scalar to
 * TryBindScalar, which writes the plain matches through FieldSetter; what it declines comes back
 * to FromJson as text, is converted by ToPrimitiveValue and set by reflection. Both routes must
 * agree on the result, so a new case in the fast one has to match what the text form would give.
 */
using System.Reflection;
using System.Text.Json;

namespace Zomu.Client.Core.Net;

/// <summary>Binds a number, boolean, enumeration or text field.</summary>
public sealed class FieldPrimitive : IFieldFromJson
{
    private readonly FieldInfo field;
    private readonly FieldSetter setter;

    public FieldPrimitive(FieldInfo field)
    {
        this.field = field;
        setter = new FieldSetter(field);
    }

    public FieldInfo? GetFiledInfo() => field;

    /// <summary>
    /// Text that does not convert comes back from the conversion unchanged, so SetValue refuses it
    /// for a number field; the field keeps its former value and the rest of the record is still
    /// bound.
    /// </summary>
    public void FromJson(object target, string json)
    {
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

    /// <summary>
    /// An object or array bound to a text field is kept as its compact JSON. A JSON null becomes
    /// empty text there, not null.
    /// </summary>
    public void FromJson(object target, JsonElement json) =>
        FromJson(target, json.ValueKind is JsonValueKind.Object or JsonValueKind.Array
            ? FieldTypeHelper.CompactText(json)
            : FieldTypeHelper.TextForm(json));

    public object FromJson(string json, Type type) => FieldTypeHelper.ToPrimitiveValue(type, json);

    /// <summary>
    /// Binds the common scalar cases straight from the node, skipping the detour through the value's text
    /// form where that detour cannot change the outcome. False leaves the value to the text-form path.
    /// </summary>
    internal bool TryBindScalar(object target, JsonElement value)
    {
        var t = field.FieldType;
        switch (value.ValueKind)
        {
            case JsonValueKind.String when t == FieldTypeHelper.strType:
                setter.SetString(target, JsonText.StringOf(value));
                return true;
            // 1.5 fails this guard and ends in the default case, so fractions take the text route.
            case JsonValueKind.Number when value.TryGetInt64(out var l):
                if (t == FieldTypeHelper.int32Type || (t.IsEnum && Enum.GetUnderlyingType(t) == FieldTypeHelper.int32Type))
                {
                    if (l < int.MinValue || l > int.MaxValue) return false;
                    setter.SetInt(target, (int)l);
                    return true;
                }
                if (t == FieldTypeHelper.longType) setter.SetLong(target, l);
                else if (t == FieldTypeHelper.doubleType) setter.SetDouble(target, l);
                else if (t == FieldTypeHelper.floatType) setter.SetFloat(target, l);
                else return false;
                return true;
            case JsonValueKind.True or JsonValueKind.False when t == FieldTypeHelper.boolType:
                setter.SetBool(target, value.ValueKind == JsonValueKind.True);
                return true;
            default:
                return false;
        }
    }
}
