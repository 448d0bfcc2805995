/*
 * Looks up members of a JsonElement by name, either testing that a set of keys is present or
 * reading one value as text, float or int. The typed readers go through FieldTypeHelper.TextForm
 * and then parse with invariant rules.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Zomu.Client.Core.Net;

namespace Zomu.Client.Core.Util;

/// <summary>Readers of single members of a parsed JSON object.</summary>
public static class JsonUtil
{
    public static bool IsDataContainkeys(JsonElement data, string[]? keys) => IsDataContainkeys(data, out _, keys);

    /// <summary><paramref name="ret"/> lists the missing keys, each followed by ", " unless it is the last key asked for.</summary>
    public static bool IsDataContainkeys(JsonElement data, out string ret, string[]? keys)
    {
        ret = string.Empty;
        // No keys to check gives false with an empty ret, so false alone does not prove a key is
        // missing.
        if (keys == null || keys.Length == 0) return false;
        var missing = new StringBuilder();
        var all = true;
        for (var i = 0; i < keys.Length; i++)
        {
            if (Has(data, keys[i])) continue;
            all = false;
            missing.Append(keys[i]);
            // With keys a, b, c, lacking a and c gives "a, c", but lacking only a gives "a, " with
            // the separator left at the end.
            if (i < keys.Length - 1) missing.Append(", ");
        }
        ret = missing.ToString();
        return all;
    }

    /// <summary>
    /// The kind is tested first because TryGetProperty throws on anything but an object. A member
    /// holding JSON null counts as present.
    /// </summary>
    private static bool Has(JsonElement data, string key) =>
        data.ValueKind == JsonValueKind.Object && data.TryGetProperty(key, out _);

    public static string TryGetValue(JsonElement data, string key, string defaultValue) =>
        data.ValueKind == JsonValueKind.Object && data.TryGetProperty(key, out var v) ? FieldTypeHelper.TextForm(v) : defaultValue;

    public static float TryGetValue(JsonElement data, string key, float defaultValue) =>
        data.ValueKind == JsonValueKind.Object && data.TryGetProperty(key, out var v)
            ? float.Parse(FieldTypeHelper.TextForm(v), NumberStyles.Float, CultureInfo.InvariantCulture)
            : defaultValue;

    /// <summary>
    /// The default stands in only for an absent member or a non-object; a present "1.5" throws
    /// FormatException.
    /// </summary>
    public static int TryGetValue(JsonElement data, string key, int defaultValue) =>
        data.ValueKind == JsonValueKind.Object && data.TryGetProperty(key, out var v)
            ? int.Parse(FieldTypeHelper.TextForm(v), NumberStyles.Integer, CultureInfo.InvariantCulture)
            : defaultValue;
}
