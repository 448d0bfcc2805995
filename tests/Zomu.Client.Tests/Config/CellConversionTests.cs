/*
 * Checks how the text of a table cell becomes a typed value, and the exact message when it cannot.
 * Convert chooses the TableToType method by a kind name and writes the outcome as text, with
 * failures marked by an exclamation mark, so a single theory covers good and bad cells alike. The
 * conversions work on the given text alone, so no table or scope is set up.
 */
using System.Globalization;
using Zomu.Client.Config.Framework;

namespace Zomu.Client.Tests.Config;

public class CellConversionTests
{
    /// <summary>The converted value written out, or "!" and the failure text.</summary>
    private static string Convert(string kind, string cell)
    {
        // Only FormatException counts as a conversion failure. Another exception type, including
        // the one for an unknown kind, passes through and fails the test.
        try
        {
            // Numbers are written with the invariant culture, so the expected texts hold on a
            // machine with a decimal comma. A single enum is written as its number, while list
            // entries appear by name.
            return kind switch
            {
                "int" => TableToType.ToInt(cell).ToString(CultureInfo.InvariantCulture),
                "long" => TableToType.ToLong(cell).ToString(CultureInfo.InvariantCulture),
                "float" => TableToType.ToFloat(cell).ToString(CultureInfo.InvariantCulture),
                "bool" => TableToType.ToBool(cell).ToString(),
                "enum" => ((int)TableToType.ToEnum<EItemQuality>(cell)).ToString(CultureInfo.InvariantCulture),
                "object" => TableToType.ToObject<ItemData>(cell) is { } o ? $"{o.item}x{o.num}" : "none",
                "listInt" => Join(TableToType.ToListInt(cell)),
                "listFloat" => Join(TableToType.ToListFloat(cell).Select(f => f.ToString(CultureInfo.InvariantCulture))),
                "listString" => Join(TableToType.ToListString(cell).Select(s => "<" + s + ">")),
                "listEnum" => Join(TableToType.ToListEnum<EItemQuality>(cell)),
                "listObject" => Join(TableToType.ToListObject<ItemData>(cell).Select(i => $"{i.item}x{i.num}")),
                _ => throw new ArgumentOutOfRangeException(nameof(kind)),
            };
        }
        catch (FormatException e)
        {
            return "!" + e.Message;
        }
    }

    /// <summary>
    /// The brackets make an empty list visible as "[]", and the semicolon keeps the output apart
    /// from the commas and bars used inside cells.
    /// </summary>
    private static string Join<T>(IEnumerable<T> items) => "[" + string.Join(";", items) + "]";

    /// <summary>
    /// An empty cell gives zero, False, none or an empty list, but a cell of spaces fails as a
    /// number, though spaces around a number are fine. Comma lists keep an empty piece as a zero or
    /// empty text, so "1,2," has three entries, while object lists skip it. Overflow fails:
    /// 2147483648 is one past the int range and 1e39 is beyond float. Enums take undefined numbers
    /// such as 42 but no names.
    /// </summary>
    [Theory]
    [InlineData("int", "", "0")]
    [InlineData("int", " 7 ", "7")]
    [InlineData("int", "-3", "-3")]
    [InlineData("int", "+4", "4")]
    [InlineData("int", "3.5", "!3.5不能转换为int类型")]
    [InlineData("int", "2147483648", "!2147483648不能转换为int类型")]
    [InlineData("int", "  ", "!  不能转换为int类型")]
    [InlineData("long", "9000000000", "9000000000")]
    [InlineData("long", "9x", "!9x不能转换为long类型")]
    [InlineData("float", "", "0")]
    [InlineData("float", "1.5", "1.5")]
    [InlineData("float", "-2e3", "-2000")]
    [InlineData("float", "1,5", "!1,5不能转换为float类型")]
    [InlineData("float", "1e39", "!1e39不能转换为float类型")]
    [InlineData("float", "NaN", "!NaN不能转换为float类型")]
    [InlineData("bool", "", "False")]
    [InlineData("bool", "true", "True")]
    [InlineData("bool", "TRUE", "True")]
    [InlineData("bool", " False ", "False")]
    [InlineData("bool", "1", "!1不能转换为bool类型")]
    [InlineData("enum", "", "0")]
    [InlineData("enum", "2", "2")]
    [InlineData("enum", "42", "42")]
    [InlineData("enum", "Green", "!Green不能转换为枚举EItemQuality类型")]
    [InlineData("object", "", "none")]
    [InlineData("object", "101_5", "101x5")]
    [InlineData("object", "101_a", "!101_a不能转换为ItemData类型-->a不能转换为int类型")]
    [InlineData("listInt", "", "[]")]
    [InlineData("listInt", "1,2,", "[1;2;0]")]
    [InlineData("listInt", "1,,2", "[1;0;2]")]
    [InlineData("listInt", "1;2", "!1;2不能转换为List<int>类型-->1;2不能转换为int类型")]
    [InlineData("listInt", "1,a", "!1,a不能转换为List<int>类型-->a不能转换为int类型")]
    [InlineData("listFloat", "0.5,,2", "[0.5;0;2]")]
    [InlineData("listFloat", "0.5,x", "!0.5,x不能转换为List<float>类型-->x不能转换为float类型")]
    [InlineData("listString", "", "[]")]
    [InlineData("listString", "a,,b", "[<a>;<>;<b>]")]
    [InlineData("listEnum", "1,,3", "[Green;Write;Purple]")]
    [InlineData("listEnum", "1,x", "!1,x不能转换为枚举List<EItemQuality>类型-->x不能转换为枚举EItemQuality类型")]
    [InlineData("listObject", "", "[]")]
    [InlineData("listObject", "101_5||102_1", "[101x5;102x1]")]
    [InlineData("listObject", "101_5_9", "[101x5]")]
    [InlineData("listObject", "101", "!101不能转换为List<ItemData>类型-->101不能转换为ItemData类型-->101缺少数量")]
    public void CellConvertsOrFailsWithItsText(string kind, string cell, string expected)
    {
        // Messages nest from the outside in, joined by an arrow: for the list "1,a" the whole cell
        // is named first and then the piece "a". The texts are compared in full, so a change of
        // wording shows up here.
        Assert.Equal(expected, Convert(kind, cell));
    }

    [Fact]
    public void ParsedItemsAreMarkedAsItems()
    {
        // Items read from text must carry the same IsItem mark as those made with the constructor.
        var items = TableToType.ToListObject<ItemData>("101_5|102_1");
        Assert.All(items, i => Assert.True(i.IsItem));
        Assert.True(new ItemData(3, 4).IsItem);
    }
}
