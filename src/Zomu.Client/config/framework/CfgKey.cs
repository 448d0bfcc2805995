using System.Globalization;

namespace Zomu.Client.Config.Framework;

/// <summary>
/// The text of a table key given as a number, as the lookups index rows by text: a small key's text is made once, so
/// a lookup made every frame (a cell's altitude as an actor walks) makes no garbage.
/// </summary>
public static class CfgKey
{
    private const int Kept = 4096;

    private static readonly string?[] Texts = new string?[Kept];

    public static string Of(long key) =>
        key is >= 0 and < Kept ? Texts[key] ??= key.ToString(CultureInfo.InvariantCulture) : key.ToString(CultureInfo.InvariantCulture);
}
