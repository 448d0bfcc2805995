namespace Zomu.Client.Core.Util;

/// <summary>Maps the members of an enumeration to dense positions 0 to n-1 and back.</summary>
public interface IntEnum<T> where T : struct, Enum
{
    T[] getEnums();

    int getIndex(T e);
}
