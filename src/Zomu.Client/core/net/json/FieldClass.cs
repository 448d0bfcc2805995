using System.Reflection;
using System.Text.Json;

namespace Zomu.Client.Core.Net;

/// <summary>Binds a nested record field.</summary>
public sealed class FieldClass : IFieldFromJson
{
    private readonly FieldInfo field;
    private readonly ClassInfo classInfo;

    public FieldClass(FieldInfo field)
    {
        this.field = field;
        classInfo = ClassInfo.Nested(field.FieldType);
    }

    public FieldInfo? GetFiledInfo() => field;

    /// <summary>A JSON string holding the record's JSON text is decoded as that text.</summary>
    public void FromJson(object target, string json) => field.SetValue(target, classInfo.FromJson(json));

    public void FromJson(object target, JsonElement json) => field.SetValue(target, classInfo.FromJson(json));
}
