/*
 * Small generic helpers that query lists and dictionaries or copy a list into one of objects.
 */
namespace Zomu.Client.Core.Util;

public static class ListUtil
{
    /// <summary>
    /// An empty list throws ArgumentOutOfRangeException; ListIsNoll can rule that out beforehand.
    /// </summary>
    public static T GetLast<T>(List<T> list) => list[list.Count - 1];

    public static List<object?> ToObjectList<T>(List<T> list)
    {
        var result = new List<object?>(list.Count);
        foreach (var item in list) result.Add(item);
        return result;
    }

    public static bool BoolKey<T, T1>(Dictionary<T, T1> dic, T Key) where T : notnull => dic.ContainsKey(Key);

    public static bool ListIsNoll<T>(List<T>? List) => List == null || List.Count == 0;
}
