/*
 * Orders the members of an enumeration by their value read as unsigned and finds a member's
 * position in that order. getEnums gives the members and getIndex looks a position up by name;
 * both sort through ToUnsigned, so their orders agree on distinct values. The parsing methods pass
 * straight to Enum.
 */
using Zomu.Client.Core.Log;

namespace Zomu.Client.Core.Util;

public static class IntEnumHelper
{
    /// <summary>Every declared member (aliases included) in ascending order of its value read as unsigned.</summary>
    public static T[] getEnums<T>() where T : struct, Enum
    {
        var members = Enum.GetValues<T>();
        // For an int enumeration with -1, 0 and 1 the order is 0, 1, -1, as -1 reads as
        // 4294967295. DefaultIntEnum uses the array positions as indexes, so a change of order
        // changes them.
        return members.OrderBy(m => ToUnsigned(m)).ToArray();
    }

    /// <summary>The position of the value's member name among the member names of <paramref name="enumType"/>, or -1.</summary>
    public static int getIndex(Type enumType, object enumObjWrapper)
    {
        // Null for a value without a declared member, which ends in the logged -1. For aliases it
        // yields one of the names, so they share one position.
        var name = Enum.GetName(enumType, enumObjWrapper);
        var ordered = Enum.GetValues(enumType).Cast<object>().Zip(Enum.GetNames(enumType))
            .OrderBy(p => ToUnsigned(p.First)).Select(p => p.Second).ToArray();
        if (name != null)
        {
            for (var i = 0; i < ordered.Length; i++)
            {
                if (ordered[i] == name) return i;
            }
        }
        GameDebug.LogWithFormat(GameDebug.LogLevel.ERROR, "bug, not all enumeration is collected {0}", enumType);
        return -1;
    }

    /// <summary>
    /// Throws when the text cannot be parsed.
    /// </summary>
    public static E Parse<E>(string nm, bool ignoreCase) where E : struct, Enum => Enum.Parse<E>(nm, ignoreCase);

    public static bool tryParse<E>(string nm, bool ignoreCase, ref E enm) where E : struct, Enum
    {
        // On failure enm keeps the caller's value. Numeric text parses even when no member has
        // that value.
        if (!Enum.TryParse<E>(nm, ignoreCase, out var parsed)) return false;
        enm = parsed;
        return true;
    }

    /// <summary>
    /// Signed values are cast to the unsigned type of their own width, so an sbyte -1 becomes 255;
    /// Convert.ToUInt64 alone would throw on negatives.
    /// </summary>
    private static ulong ToUnsigned(object value) => Type.GetTypeCode(Enum.GetUnderlyingType(value.GetType())) switch
    {
        TypeCode.SByte => (byte)(sbyte)Convert.ChangeType(value, TypeCode.SByte),
        TypeCode.Int16 => (ushort)(short)Convert.ChangeType(value, TypeCode.Int16),
        TypeCode.Int32 => (uint)(int)Convert.ChangeType(value, TypeCode.Int32),
        TypeCode.Int64 => (ulong)(long)Convert.ChangeType(value, TypeCode.Int64),
        _ => Convert.ToUInt64(value),
    };
}
