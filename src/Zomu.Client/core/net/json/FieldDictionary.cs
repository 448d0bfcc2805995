/*
 * Fills a dictionary field from a JSON object, given as text or as a node that is first turned
 * back into text. The constructor settles the key and value types and notes why a type cannot be
 * bound; FromJson then converts each member and assigns the finished dictionary last. An exception
 * on one entry therefore leaves the field untouched, and ClassInfo logs it when the call came from
 * there.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json;

namespace Zomu.Client.Core.Net;

/// <summary>
/// Binds a dictionary. The object's member names are the keys; record values arrive as JSON strings
/// holding the record's JSON text. An empty object leaves the field as it was.
/// </summary>
public sealed class FieldDictionary : IFieldFromJson
{
    private readonly FieldInfo field;
    private readonly ClassInfo? genericClass;
    private readonly Type keyGenericType;
    private readonly Type valueGenericType;
    private readonly bool isPrimitive;
    /// <summary>
    /// The reason this type cannot be bound, or null. When it is set, genericClass stays null, so
    /// entries must be refused before they are converted.
    /// </summary>
    private readonly string? unsupported;

    public FieldDictionary(FieldInfo field)
    {
        this.field = field;
        var type = field.FieldType;
        var args = type.IsGenericType ? type.GetGenericArguments() : [FieldTypeHelper.objectType, FieldTypeHelper.objectType];
        keyGenericType = args[0];
        valueGenericType = args.Length > 1 ? args[1] : FieldTypeHelper.objectType;
        isPrimitive = FieldTypeHelper.isPrimitive(valueGenericType);
        if (type.IsInterface || type.IsAbstract) unsupported = "dictionary type " + type;
        else if (!FieldTypeHelper.isPrimitive(keyGenericType)) unsupported = "dictionary key " + keyGenericType;
        else if (!isPrimitive && (FieldTypeHelper.isList(valueGenericType) || FieldTypeHelper.isDictionary(valueGenericType)))
            unsupported = "dictionary value " + valueGenericType;
        if (unsupported != null)
            OutLog.LogError("FieldDictionary: unsupported " + unsupported + " in field " + field.DeclaringType?.Name + "." + field.Name, string.Empty);
        else if (!isPrimitive)
            genericClass = ClassInfo.Nested(valueGenericType);
    }

    public FieldInfo? GetFiledInfo() => field;

    public void FromJson(object target, JsonElement json) => FromJson(target, FieldTypeHelper.CompactText(json));

    public void FromJson(object target, string json)
    {
        using var doc = JsonText.Parse(json);
        var root = doc.RootElement;
        var dic = (IDictionary)Activator.CreateInstance(field.FieldType)!;
        var added = 0;
        foreach (var member in root.EnumerateObject())
        {
            if (unsupported != null) throw new NotSupportedException("cannot bind an entry of " + unsupported);
            var key = ToKey(JsonText.NameOf(member));
            var text = FieldTypeHelper.TextForm(member.Value);
            var value = isPrimitive ? FieldTypeHelper.ToPrimitiveValue(valueGenericType, text) : genericClass!.FromJson(text);
            // Add throws on a repeated key, and names written differently can meet: "1" and "01"
            // are both 1 for an int key. Text that did not convert to a number is refused here
            // too, by its type.
            dic.Add(key, value);
            added++;
        }
        if (added > 0) field.SetValue(target, dic);
    }

    private object ToKey(string name)
    {
        // Enum keys match by exact name, letter case included, or by number, which TryParse also
        // accepts; ToPrimitiveValue would take only the number.
        if (keyGenericType.IsEnum)
        {
            if (Enum.TryParse(keyGenericType, name, false, out var e)) return e;
            throw new FormatException("no member " + name + " in " + keyGenericType.Name);
        }
        return FieldTypeHelper.ToPrimitiveValue(keyGenericType, name);
    }
}
