using System.Collections;
using System.Reflection;
using System.Text.Json;

namespace Zomu.Client.Core.Net;

/// <summary>
/// Binds an untyped hash table: member names become text keys and values their text form, since an
/// untyped table names no value type to convert to.
/// </summary>
public sealed class FieldHashTable : IFieldFromJson
{
    private readonly FieldInfo field;

    public FieldHashTable(FieldInfo field)
    {
        this.field = field;
    }

    public FieldInfo? GetFiledInfo() => field;

    public void FromJson(object target, JsonElement json) => FromJson(target, FieldTypeHelper.CompactText(json));

    public void FromJson(object target, string json)
    {
        using var doc = JsonText.Parse(json);
        var table = new Hashtable();
        foreach (var member in doc.RootElement.EnumerateObject())
        {
            table[JsonText.NameOf(member)] = FieldTypeHelper.TextForm(member.Value);
        }
        if (table.Count > 0) field.SetValue(target, table);
    }
}
