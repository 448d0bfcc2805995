using System.Collections;

namespace Zomu.Client.Core.Util;

/// <summary>Text forms of bit sets whose bits stand for the members of an enumeration.</summary>
public static class BitArrayExt
{
    /// <summary>
    /// "Enumeration NAME Collection:" then ",MEMBER" for each set bit in rising order, the member being the one at
    /// that position of the enumeration's member list; a bit past the list is written as its number.
    /// </summary>
    public static string DebugString<E>(BitArray bitarr) where E : struct, Enum
    {
        ArgumentNullException.ThrowIfNull(bitarr);
        var members = DefaultIntEnum<E>.instance.getEnums();
        var text = new System.Text.StringBuilder("Enumeration ").Append(typeof(E).Name).Append(" Collection:");
        for (var i = 0; i < bitarr.Length; i++)
        {
            if (!bitarr[i]) continue;
            text.Append(',');
            if (i < members.Length) text.Append(members[i]);
            else text.Append(i);
        }
        return text.ToString();
    }
}
