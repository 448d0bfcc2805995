using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;

namespace Zomu.Client.Core.Util;

/// <summary>
/// Arithmetic over the numeric fields of records by field name (32- and 64-bit integers, floats and doubles): one
/// record minus another, the fields above zero, a field's value by name. Everything else of a record is copied.
/// </summary>
public static class RecordArithmeticUtil
{
    private static readonly ConcurrentDictionary<Type, Dictionary<string, FieldInfo>> NumFieldMaps = new();

    /// <summary>The numeric fields of the record's type, by name; null (logged) for no record.</summary>
    public static Dictionary<string, FieldInfo>? getNumFieldDic(object? original)
    {
        if (original == null)
        {
            OutLog.LogError("BeanOperationUtil.getNumFieldDic: no record given", Environment.StackTrace);
            return null;
        }
        return NumFieldMap(original.GetType());
    }

    private static Dictionary<string, FieldInfo> NumFieldMap(Type type) =>
        NumFieldMaps.GetOrAdd(type, t => getNumFieldList(DeepCopier.FieldMap(t).Values).ToDictionary(f => f.Name, StringComparer.Ordinal));

    /// <summary>The fields among <paramref name="targetFields"/> whose type is exactly int, float, double or long.</summary>
    public static List<FieldInfo> getNumFieldList(IEnumerable<FieldInfo>? targetFields) =>
        targetFields == null ? [] : targetFields.Where(f => IsNumeric(f.FieldType)).ToList();

    private static bool IsNumeric(Type type) =>
        type == FieldTypeHelper.int32Type || type == FieldTypeHelper.floatType || type == FieldTypeHelper.doubleType || type == FieldTypeHelper.longType;

    /// <summary>
    /// A deep copy of <paramref name="source"/> whose numeric fields, where the target's type has a numeric field of the
    /// same name, hold source minus target in the copy field's type; a pair that will not subtract is left as copied.
    /// </summary>
    public static object? MinusAllFiledValue(object? source, object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var copy = DeepCopier.Clone(source);
        if (copy == null) return null;
        var copied = NumFieldMap(copy.GetType());
        foreach (var field in NumFieldMap(target.GetType()).Values)
        {
            if (!copied.TryGetValue(field.Name, out var copyField)) continue;
            try
            {
                copyField.SetValue(copy, FieldTypeHelper.ValueMinus(copyField.GetValue(copy), field.GetValue(target)));
            }
            catch (InvalidCastException)
            {
                // an int field against a float one of the same name: nothing sensible to subtract
            }
        }
        return copy;
    }

    /// <summary>The names of the source's numeric fields above zero, in field order.</summary>
    public static List<string> GetPositiveValueDiscription(object? source)
    {
        var fields = getNumFieldDic(source);
        if (fields == null) return [];
        return fields.Values.Where(f => FieldTypeHelper.IsValueLargeThenZero(f.GetValue(source))).Select(f => f.Name).ToList();
    }

    /// <summary>The named numeric field's value as a float; 0 when the record has no such field.</summary>
    public static float GetValueByName(object? source, string fieldName)
    {
        var fields = getNumFieldDic(source);
        if (fields == null || !fields.TryGetValue(fieldName, out var field) || field.GetValue(source) is not IConvertible value) return 0f;
        return float.TryParse(value.ToString(CultureInfo.InvariantCulture), NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f : 0f;
    }
}
