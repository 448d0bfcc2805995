using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.RegularExpressions;
using Zomu.Client.Arena;
using Zomu.Client.Config;
using Zomu.Client.Core.Log;
using Zomu.Client.Diystage;

namespace Zomu.Client.Core.Util;

/// <summary>
/// Readers of the compact texts that configuration cells and server strings carry, and small text
/// rules. Splits keep empty parts and nothing is trimmed; numbers use the invariant rules ('.' decimal point).
/// </summary>
public static class StringUtil
{
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    // \z rather than $: a trailing line feed must not pass as part of an address
    private static readonly Regex UrlPattern = new(
        @"^[a-zA-Z]+://(\w+(-\w+)*)(\.(\w+(-\w+)*))*(\?\S*)?\z", RegexOptions.None, TimeSpan.FromMilliseconds(200));

    public static bool isEmpty(string? value) => string.IsNullOrEmpty(value);

    public static string? RemoveAllSpaces(string? str) => isEmpty(str) ? str : str!.Replace(" ", string.Empty);

    public static string numberToThousands(long value) => value.ToString("N0", Inv);

    public static int thousandthToNumber(string? value)
    {
        if (isEmpty(value)) return 0;
        const NumberStyles style = NumberStyles.AllowThousands | NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint;
        return int.Parse(value!, style, Inv);
    }

    public static string toSignedString(int v) => v >= 0 ? "+" + v.ToString(Inv) : v.ToString(Inv);

    public static string toSignedString(float v) => v >= 0 ? "+" + v.ToString("G7", Inv) : v.ToString("G7", Inv);

    public static string toSignedString(string v) => ReadInt(v) < 0 ? v : "+" + v;

    /// <summary>Plain replacement of "{i}" by the i-th argument's text, index by index, no format specifiers.</summary>
    public static string? ToFormat(string? str, params object[] args)
    {
        if (isEmpty(str)) return str;
        var result = str!;
        for (var i = 0; i < args.Length; i++)
        {
            result = result.Replace("{" + i.ToString(Inv) + "}", args[i].ToString());
        }
        return result;
    }

    public static string GetFileName(string path)
    {
        var dot = path.LastIndexOf('.');
        if (dot >= 0) path = path.Substring(0, dot);
        var slash = path.LastIndexOf('/');
        return slash >= 0 ? path.Substring(slash + 1) : path;
    }

    public static string GetFolderName(string path)
    {
        var slash = path.LastIndexOf('/');
        if (slash >= 0) path = path.Substring(0, slash);
        slash = path.LastIndexOf('/');
        return slash >= 0 ? path.Substring(slash + 1) : path;
    }

    public static List<Vector2> StringToVector2(string? mStr, char itemInterval = '|', char argInterval = ',') =>
        ReadVectors(mStr, itemInterval, argInterval, parts => new Vector2(ReadFloat(parts[0]), ReadFloat(parts[1])), "转换Point2错误：");

    public static List<Vector3> StringToVector3(string? mStr, char itemInterval = '|', char argInterval = ',') =>
        ReadVectors(mStr, itemInterval, argInterval,
            parts => new Vector3(ReadFloat(parts[0]), ReadFloat(parts[1]), ReadFloat(parts[2])), "转换Point3错误：");

    public static List<Point2> StringToPoint2(string? mStr, char itemInterval = '|', char argInterval = ',') =>
        VectorUtil.ToPoint2(StringToVector2(mStr, itemInterval, argInterval));

    public static List<Point3> StringToPoint3(string? mStr, char itemInterval = '|', char argInterval = ',') =>
        VectorUtil.ToPoint3(StringToVector3(mStr, itemInterval, argInterval));

    /// <summary>Groups on '_', items on '|', x and y on ','; every point of every group in one list.</summary>
    public static List<Point2> CopyBaseStringToPoint2(string? mStr)
    {
        var points = new List<Vector2>();
        if (isEmpty(mStr)) return new List<Point2>();
        try
        {
            foreach (var group in mStr!.Split('_'))
            {
                foreach (var item in group.Split('|'))
                {
                    var parts = item.Split(',');
                    points.Add(new Vector2(ReadFloat(parts[0]), ReadFloat(parts[1])));
                }
            }
        }
        catch (Exception e) when (IsReadFailure(e))
        {
            OutLog.LogError("CopyBaseStringToPoint2转换Point2错误：", mStr);
        }
        return VectorUtil.ToPoint2(points);
    }

    /// <summary>Outer lists on '|', elements on ','; on the first bad element what was read so far is kept.</summary>
    public static List<List<T>> GetListByString<T>(string? value)
    {
        var result = new List<List<T>>();
        if (isEmpty(value)) return result;
        try
        {
            foreach (var group in value!.Split('|'))
            {
                var inner = new List<T>();
                result.Add(inner);
                foreach (var part in group.Split(',')) inner.Add(ReadElement<T>(part));
            }
        }
        catch (Exception e) when (IsReadFailure(e))
        {
            OutLog.LogError("转换List<List<T>>错误：", value);
        }
        return result;
    }

    /// <summary>"Item_id_count" entries go to the items, "Card_id" entries to the cards; the first bad entry ends the reading.</summary>
    internal static void ToReward(string reward, List<ItemData> RewardItem, List<int> RewardCard)
    {
        try
        {
            foreach (var entry in reward.Split('|'))
            {
                var fields = entry.Split('_');
                if (fields[0] == "Item") RewardItem.Add(new ItemData(ReadInt(fields[1]), ReadInt(fields[2])));
                else if (fields[0] == "Card") RewardCard.Add(ReadInt(fields[1]));
            }
        }
        catch (Exception e) when (IsReadFailure(e))
        {
            // a reward text that stops making sense ends the list; what was read stays
        }
    }

    public static List<int> StringSplit(string str) => ReadInts(str, '_');

    public static List<int> StringSplitInt(string str) => ReadInts(str, ',');

    public static List<int>? SplitIntList(string? Str) => isEmpty(Str) ? null : ReadInts(Str!, '|');

    public static List<string> SplitStringList(string Str) => new(Str.Split('|'));

    public static List<ServerIDItem> StringSplitServerItem(string str)
    {
        var result = new List<ServerIDItem>();
        foreach (var entry in str.Split('|'))
        {
            var parts = entry.Split('_');
            result.Add(new ServerIDItem(ReadInt(parts[0]), parts[1]));
        }
        return result;
    }

    public static bool IsHttp(string? str)
    {
        if (isEmpty(str) || str!.Length < 5) return false;
        var head = str.Substring(0, 4).ToLowerInvariant();
        return head == "www." || head == "http";
    }

    public static bool IsUrl(string? str)
    {
        if (str == null) return false;
        try
        {
            return UrlPattern.IsMatch(str);
        }
        catch (RegexMatchTimeoutException)
        {
            return false;
        }
    }

    /// <summary>True means an error: too short, or not a ".png" (then the player is told which picture, by its own name).</summary>
    public static bool IsUrlError(string str0, ModelState State = ModelState.Noll)
    {
        if (str0.Length <= 4) return true;
        if (string.Equals(str0.Substring(str0.Length - 4), ".png", StringComparison.InvariantCultureIgnoreCase)) return false;
        InputChecks.ShowDialog(Language.text("ui_EditCard_UrlError", Language.text(State.ToString())));
        return true;
    }

    /// <summary>Items on one separator, coordinates on the other; the first bad item is logged and ends the list.</summary>
    private static List<TV> ReadVectors<TV>(string? mStr, char itemInterval, char argInterval, Func<string[], TV> read, string error)
    {
        var result = new List<TV>();
        if (isEmpty(mStr)) return result;
        try
        {
            foreach (var item in mStr!.Split(itemInterval)) result.Add(read(item.Split(argInterval)));
        }
        catch (Exception e) when (IsReadFailure(e))
        {
            OutLog.LogError(error, mStr);
        }
        return result;
    }

    private static List<int> ReadInts(string str, char separator)
    {
        var parts = str.Split(separator);
        var result = new List<int>(parts.Length);
        foreach (var part in parts) result.Add(ReadInt(part));
        return result;
    }

    private static int ReadInt(string text) => int.Parse(text, NumberStyles.Integer, Inv);

    private static float ReadFloat(string text) => float.Parse(text, NumberStyles.Float, Inv);

    private static T ReadElement<T>(string part)
    {
        if (typeof(T) == typeof(string)) return (T)(object)part;
        var n = ReadInt(part);
        if (typeof(T).IsEnum) return (T)Enum.ToObject(typeof(T), n);
        return (T)Convert.ChangeType(n, typeof(T), Inv);
    }

    private static bool IsReadFailure(Exception e) =>
        e is FormatException or OverflowException or IndexOutOfRangeException or InvalidCastException;

    internal static int Utf8Length(string value) => Encoding.UTF8.GetByteCount(value);
}
