using System.Reflection;
using System.Text.Json;

namespace Zomu.Client.Core.Net;

/// <summary>Binds one record field from JSON, given either as a value's text form or as a parsed node.</summary>
public interface IFieldFromJson
{
    FieldInfo? GetFiledInfo();

    void FromJson(object target, string json);

    void FromJson(object target, JsonElement json);
}
