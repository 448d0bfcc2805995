using Zomu.Client.Core.Log;

namespace Zomu.Client.Core.Util;

/// <summary>The member list of E in unsigned value order, built once per E.</summary>
public sealed class DefaultIntEnum<E> : IntEnum<E> where E : struct, Enum
{
    public static readonly DefaultIntEnum<E> instance;
    private static readonly E[] values;

    static DefaultIntEnum()
    {
        values = IntEnumHelper.getEnums<E>();
        instance = new DefaultIntEnum<E>();
    }

    private DefaultIntEnum()
    {
    }

    /// <summary>The shared array: the same object on every call, not to be changed by callers.</summary>
    public E[] getEnums() => values;

    public int getIndex(E e)
    {
        var cmp = EqualityComparer<E>.Default;
        for (var i = 0; i < values.Length; i++)
        {
            if (cmp.Equals(values[i], e)) return i;
        }
        GameDebug.LogWithFormat(GameDebug.LogLevel.ERROR, "bug in IntEnumHelper.getEnums<{0}>, not all enumeration is collected", typeof(E));
        return -1;
    }
}
