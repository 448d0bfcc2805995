using System.Globalization;
using System.Runtime.CompilerServices;

namespace Zomu.Client.Config.Framework;

/// <summary>
/// The conversions that turn one cell text into a typed field. Every failure is raised with the
/// cell's text so the table loader can log the row; none of these logs by itself.
/// </summary>
public static class TableToType
{
    private const string Arrow = "-->";

    public static int ToInt(string cell)
    {
        if (cell.Length == 0) return 0;
        if (int.TryParse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)) return value;
        throw new FormatException(cell + "不能转换为int类型");
    }

    public static long ToLong(string cell)
    {
        if (cell.Length == 0) return 0;
        if (long.TryParse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)) return value;
        throw new FormatException(cell + "不能转换为long类型");
    }

    public static float ToFloat(string cell)
    {
        if (cell.Length == 0) return 0f;
        // the parser reads an overflow as infinity and accepts "NaN"; neither is a number a table may hold
        if (float.TryParse(cell, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value))
            return value;
        throw new FormatException(cell + "不能转换为float类型");
    }

    public static bool ToBool(string cell)
    {
        if (cell.Length == 0) return false;
        var text = cell.Trim();
        if (text.Equals("true", StringComparison.OrdinalIgnoreCase)) return true;
        if (text.Equals("false", StringComparison.OrdinalIgnoreCase)) return false;
        throw new FormatException(cell + "不能转换为bool类型");
    }

    /// <summary>The integer is kept even when no member has it; member names are not accepted.</summary>
    public static E ToEnum<E>(string cell) where E : struct, Enum
    {
        if (cell.Length == 0) return default;
        if (!long.TryParse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) || !FitsEnum<E>(value))
            throw new FormatException(cell + "不能转换为枚举" + typeof(E).Name + "类型");
        return FromInteger<E>(value);
    }

    /// <summary>None for an empty cell; otherwise the cell's "_" parts handed to a new T.</summary>
    public static T? ToObject<T>(string cell) where T : class, ICfgObject, new()
    {
        if (cell.Length == 0) return null;
        try
        {
            var obj = new T();
            obj.AutoParse(cell.Split('_'));
            return obj;
        }
        catch (Exception e)
        {
            throw new FormatException(cell + "不能转换为" + typeof(T).Name + "类型" + Arrow + e.Message, e);
        }
    }

    public static List<int> ToListInt(string cell)
    {
        if (cell.Length == 0) return new List<int>();
        // numbers are read straight from the cell; only a failure goes the slow way, for its exact text
        var rest = cell.AsSpan();
        var list = new List<int>(rest.Count(',') + 1);
        while (true)
        {
            var comma = rest.IndexOf(',');
            if (!TryWhole(comma < 0 ? rest : rest[..comma], out var value)) return ToList(cell, ',', ToInt, "List<int>");
            list.Add(value);
            if (comma < 0) return list;
            rest = rest[(comma + 1)..];
        }
    }

    public static List<float> ToListFloat(string cell)
    {
        if (cell.Length == 0) return new List<float>();
        var rest = cell.AsSpan();
        var list = new List<float>(rest.Count(',') + 1);
        while (true)
        {
            var comma = rest.IndexOf(',');
            var piece = comma < 0 ? rest : rest[..comma];
            var value = 0f;
            if (piece.Length != 0 && !(float.TryParse(piece, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value)))
                return ToList(cell, ',', ToFloat, "List<float>");
            list.Add(value);
            if (comma < 0) return list;
            rest = rest[(comma + 1)..];
        }
    }

    public static List<string> ToListString(string cell) =>
        cell.Length == 0 ? new List<string>() : new List<string>(cell.Split(','));

    public static List<E> ToListEnum<E>(string cell) where E : struct, Enum =>
        ToList(cell, ',', ToEnum<E>, "枚举List<" + typeof(E).Name + ">");

    /// <summary>Items separated by "|"; an empty item gives no object and is left out.</summary>
    public static List<T> ToListObject<T>(string cell) where T : class, ICfgObject, new()
    {
        if (typeof(T) == typeof(ItemData) && TryItems(cell, out var items)) return (List<T>)(object)items;
        var list = new List<T>();
        if (cell.Length == 0) return list;
        foreach (var piece in cell.Split('|'))
        {
            T? obj;
            try
            {
                obj = ToObject<T>(piece);
            }
            catch (Exception e)
            {
                throw new FormatException(cell + "不能转换为List<" + typeof(T).Name + ">类型" + Arrow + e.Message, e);
            }
            if (obj != null) list.Add(obj);
        }
        return list;
    }

    /// <summary>
    /// Item lists, the commonest list cells, read without cutting the cell into texts. False for a
    /// cell that does not read, which the general path then reports with its exact text.
    /// </summary>
    private static bool TryItems(string cell, out List<ItemData> items)
    {
        var rest = cell.AsSpan();
        items = new List<ItemData>(rest.Length == 0 ? 0 : rest.Count('|') + 1);
        while (rest.Length != 0)
        {
            var bar = rest.IndexOf('|');
            var piece = bar < 0 ? rest : rest[..bar];
            rest = bar < 0 ? ReadOnlySpan<char>.Empty : rest[(bar + 1)..];
            if (piece.Length == 0) continue;
            var cut = piece.IndexOf('_');
            if (cut < 0) return false;
            var count = piece[(cut + 1)..];
            var end = count.IndexOf('_');
            if (end >= 0) count = count[..end];
            if (!TryWhole(piece[..cut], out var item) || !TryWhole(count, out var num)) return false;
            items.Add(new ItemData(item, num));
        }
        return true;
    }

    /// <summary>A whole number as <see cref="ToInt"/> reads it, an empty text being 0.</summary>
    private static bool TryWhole(ReadOnlySpan<char> text, out int value)
    {
        if (text.Length != 0) return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
        value = 0;
        return true;
    }

    private static List<V> ToList<V>(string cell, char separator, Func<string, V> element, string typeName)
    {
        var list = new List<V>();
        if (cell.Length == 0) return list;
        foreach (var piece in cell.Split(separator))
        {
            try
            {
                list.Add(element(piece));
            }
            catch (Exception e)
            {
                throw new FormatException(cell + "不能转换为" + typeName + "类型" + Arrow + e.Message, e);
            }
        }
        return list;
    }

    private static bool FitsEnum<E>(long value) where E : struct, Enum
    {
        return Type.GetTypeCode(typeof(E)) switch
        {
            TypeCode.SByte => value >= sbyte.MinValue && value <= sbyte.MaxValue,
            TypeCode.Byte => value >= byte.MinValue && value <= byte.MaxValue,
            TypeCode.Int16 => value >= short.MinValue && value <= short.MaxValue,
            TypeCode.UInt16 => value >= ushort.MinValue && value <= ushort.MaxValue,
            TypeCode.Int32 => value >= int.MinValue && value <= int.MaxValue,
            TypeCode.UInt32 => value >= uint.MinValue && value <= uint.MaxValue,
            TypeCode.UInt64 => value >= 0,
            _ => true,
        };
    }

    private static E FromInteger<E>(long value) where E : struct, Enum
    {
        if (Unsafe.SizeOf<E>() == sizeof(int))
        {
            var narrow = unchecked((int)value);
            return Unsafe.As<int, E>(ref narrow);
        }
        return (E)Enum.ToObject(typeof(E), value);
    }
}
