/*
 * Covers the text readers and formatters of StringUtil: lists of points, vectors, rewards and
 * numbers, checks of names and addresses, and signed or grouped numbers. The readers differ in how
 * they treat bad input, and the tests fix this for each: some log and keep what was read, one
 * stops silently, others throw. Log output is captured per test, and dialogs are redirected into a
 * list that the constructor sets up and Dispose releases.
 */
using System.Numerics;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Util;
using Zomu.Client.Diystage;
using Zomu.Client.Tests.Support;

namespace Zomu.Client.Tests.Core.Util;

[Collection("EngineLog")]
public sealed class StringUtilTests : IDisposable
{
    private readonly List<string> _dialogs = new();

    /// <summary>
    /// Dialog is static and therefore outlives the test instance, which is why Dispose resets it.
    /// </summary>
    public StringUtilTests() => InputChecks.Dialog = _dialogs.Add;

    public void Dispose() => InputChecks.Dialog = null;

    private static string Points(IEnumerable<Point2> points) => string.Join(" ", points.Select(p => p.x + "," + p.y));

    /// <summary>
    /// A bad item ends the reading and keeps the points before it. Fractions are cut towards zero,
    /// so 1.9 gives 1 and -1.9 gives -1, and numbers past the second are ignored. Empty text holds
    /// no item, but a trailing bar leaves an empty one, which counts as bad.
    /// </summary>
    [Theory]
    [InlineData("1,2|3,4", "1,2 3,4", null)]
    [InlineData("1,2|3", "1,2", "转换Point2错误：")]
    [InlineData("1,2|", "1,2", "转换Point2错误：")]
    [InlineData(" 1 ,2 |5,6,7", "1,2 5,6", null)]
    [InlineData("1 5,2", "", "转换Point2错误：")]
    [InlineData("", "", null)]
    [InlineData(null, "", null)]
    [InlineData("1.9,-1.9", "1,-1", null)]
    [InlineData("1e1,2.5", "10,2", null)]
    public void PointListsKeepWhatWasReadBeforeABadItem(string? text, string expected, string? logged)
    {
        using var log = new LogCapture();
        Assert.Equal(expected, Points(StringUtil.StringToPoint2(text)));
        var file = log.File();
        if (logged == null) Assert.Equal(string.Empty, file);
        else Assert.Contains(logged + "\n" + text, file);
    }

    [Fact]
    public void VectorReadersUseTheirSeparators()
    {
        // The first separator parts the vectors and the second the numbers within one.
        Assert.Equal(new[] { new Vector2(1, 2), new Vector2(3, 4) }, StringUtil.StringToVector2("1;2_3;4", '_', ';'));
        Assert.Equal(new[] { new Vector3(1, 2, 3) }, StringUtil.StringToVector3("1,2,3"));
        var p = StringUtil.StringToPoint3("1.5,-2.5,3").Single();
        Assert.Equal((1, -2, 3), (p.x, p.y, p.z));
        using var log = new LogCapture();
        // Two numbers are too few for a Vector3, so nothing is added and the failure is logged,
        // not thrown.
        Assert.Empty(StringUtil.StringToVector3("1,2"));
        Assert.Contains("转换Point3错误：", log.File());
    }

    /// <summary>
    /// Underscores part the groups and bars the points. One bad group ends everything: after x,6
    /// the valid 7,8 is no longer read.
    /// </summary>
    [Theory]
    [InlineData("1,2|3,4_5,6", "1,2 3,4 5,6", false)]
    [InlineData("1,2_x,6_7,8", "1,2", true)]
    public void CopyBasePointsJoinAllGroups(string text, string expected, bool logs)
    {
        using var log = new LogCapture();
        Assert.Equal(expected, Points(StringUtil.CopyBaseStringToPoint2(text)));
        Assert.Equal(logs, log.File().Contains("CopyBaseStringToPoint2转换Point2错误："));
    }

    /// <summary>
    /// Each inner list joins the result before its items are read, so a failure leaves a partial
    /// list: 1,x gives [1], and the empty part after a trailing bar gives [].
    /// </summary>
    [Theory]
    [InlineData("1,2|3", "[1,2][3]", false)]
    [InlineData("1,x|3", "[1]", true)]
    [InlineData("1,2|", "[1,2][]", true)]
    [InlineData("", "", false)]
    public void ListsOfLists(string text, string expected, bool logs)
    {
        using var log = new LogCapture();
        var lists = StringUtil.GetListByString<int>(text);
        Assert.Equal(expected, string.Concat(lists.Select(l => "[" + string.Join(",", l) + "]")));
        Assert.Equal(logs, log.File().Contains("转换List<List<T>>错误："));
    }

    [Fact]
    public void ListsOfTextsAndEnumerations()
    {
        // Empty parts are valid texts, though the same gap is an error for numbers.
        Assert.Equal(new[] { "a", "", "b" }, StringUtil.GetListByString<string>("a,,b").Single());
        // Enum items are read by number, and 42 passes although no member is named for it.
        Assert.Equal(new[] { ModelState.Eva, (ModelState)42 }, StringUtil.GetListByString<ModelState>("3,42").Single());
        Assert.Equal(new long[] { 7 }, StringUtil.GetListByString<long>("7").Single());
    }

    /// <summary>
    /// An item needs an id and a count, a card just an id. In the second row the missing count
    /// stops the reading, so the valid card after it is lost too.
    /// </summary>
    [Theory]
    [InlineData("Item_1001_5|Card_30|Gold_9", "1001x5", "30")]
    [InlineData("Item_1001|Card_30", "", "")]
    [InlineData("Card_30|Card_x|Item_1_1", "", "30")]
    public void RewardsStopSilentlyAtTheFirstBadEntry(string text, string items, string cards)
    {
        using var log = new LogCapture();
        var itemList = new List<ItemData>();
        var cardList = new List<int>();
        StringUtil.ToReward(text, itemList, cardList);
        Assert.Equal(items, string.Join(" ", itemList.Select(i => i.item + "x" + i.num)));
        Assert.All(itemList, i => Assert.True(i.IsItem));
        Assert.Equal(cards, string.Join(" ", cardList));
        // Nothing is logged, so a caller can notice a bad entry only by what is missing from the
        // lists.
        Assert.Equal(string.Empty, log.File());
    }

    [Fact]
    public void WholeNumberListsFailOnABadPart()
    {
        Assert.Equal(new[] { 1, -2, 3 }, StringUtil.StringSplit("1_-2_ 3"));
        Assert.Equal(new[] { 4, 5 }, StringUtil.StringSplitInt("4,5"));
        Assert.Equal(new[] { 6, 7 }, StringUtil.SplitIntList("6|7"));
        // Empty text gives null from this reader but an exception from StringSplitInt, so callers
        // must handle the two differently.
        Assert.Null(StringUtil.SplitIntList(""));
        Assert.Throws<FormatException>(() => StringUtil.StringSplitInt(""));
        Assert.Throws<FormatException>(() => StringUtil.StringSplitInt("1,,2"));
        Assert.Throws<OverflowException>(() => StringUtil.StringSplit("9999999999"));
        Assert.Throws<NullReferenceException>(() => StringUtil.StringSplit(null!));
    }

    [Fact]
    public void TextListsAndServerEntries()
    {
        // A trailing bar yields an empty last entry, which is kept.
        Assert.Equal(new[] { "a", "b", "" }, StringUtil.SplitStringList("a|b|"));
        var servers = StringUtil.StringSplitServerItem("1_North|22_South Sea");
        Assert.Equal(new[] { (1, "North"), (22, "South Sea") }, servers.Select(s => (s.id, s.ServerName)));
        Assert.Throws<FormatException>(() => StringUtil.StringSplitServerItem("x_North"));
    }

    /// <summary>
    /// The text behaves as if cut at the dot before the last slash is sought: ui.old/hero becomes
    /// ui. A path without a slash is its own folder name, and a trailing slash leaves an empty file
    /// name.
    /// </summary>
    [Theory]
    [InlineData("ui/icons/hero.png", "hero", "icons")]
    [InlineData("ui.old/hero", "ui", "ui.old")]
    [InlineData("hero", "hero", "hero")]
    [InlineData("a/b/", "", "b")]
    public void FileAndFolderNames(string path, string file, string folder)
    {
        Assert.Equal(file, StringUtil.GetFileName(path));
        Assert.Equal(folder, StringUtil.GetFolderName(path));
    }

    [Theory]
    [InlineData("http", false)]
    [InlineData("HTTPS://x", true)]
    [InlineData("www.a", true)]
    [InlineData("www.", false)]
    [InlineData("ftp://x", false)]
    [InlineData(null, false)]
    public void IsHttp(string? text, bool expected) => Assert.Equal(expected, StringUtil.IsHttp(text));

    /// <summary>
    /// A scheme is required, then a host with an optional query. A path, a label that starts with a
    /// hyphen and even a trailing newline are refused, while letters beyond ASCII pass.
    /// </summary>
    [Theory]
    [InlineData("http://my-host.example.com?a=1&b=2", true)]
    [InlineData("https://a.b", true)]
    [InlineData("http://host.com/path", false)]
    [InlineData("http://-host.com", false)]
    [InlineData("http://host.com\n", false)]
    [InlineData("host.com", false)]
    [InlineData("http://宝石.中国", true)]
    [InlineData(null, false)]
    public void IsUrl(string? text, bool expected) => Assert.Equal(expected, StringUtil.IsUrl(text));

    /// <summary>
    /// The extension is matched in either case. The first row is an error without a dialog, so a
    /// true answer does not mean that the player was told.
    /// </summary>
    [Theory]
    [InlineData("a.pn", true, null)]
    [InlineData("HERO.PNG", false, null)]
    [InlineData("hero.jpg", true, "ui_EditCard_UrlError")]
    public void UrlErrorAsksForAPicture(string text, bool error, string? dialog)
    {
        Assert.Equal(error, StringUtil.IsUrlError(text, ModelState.Eva));
        // the dialog names the picture by its own localised name, not by the member's
        Assert.Equal(dialog == null ? Array.Empty<string>() : new[] { Language.text(dialog, Language.text(nameof(ModelState.Eva))) }, _dialogs);
    }

    [Theory]
    [InlineData(0, "+0")]
    [InlineData(-3, "-3")]
    [InlineData(12, "+12")]
    public void SignedIntegers(int v, string expected) => Assert.Equal(expected, StringUtil.toSignedString(v));

    [Fact]
    public void SignedFloatsAndTexts()
    {
        Assert.Equal("+1.5", StringUtil.toSignedString(1.5f));
        Assert.Equal("-0.25", StringUtil.toSignedString(-0.25f));
        // The float keeps its short form. Widened to double first, it would show further digits.
        Assert.Equal("+0.1", StringUtil.toSignedString(0.1f));
        // The text is kept as written, zeros included, and gets only the sign. It must still be a
        // number, or the call throws.
        Assert.Equal("+007", StringUtil.toSignedString("007"));
        Assert.Equal("-3", StringUtil.toSignedString("-3"));
        Assert.Throws<FormatException>(() => StringUtil.toSignedString("x"));
    }

    [Fact]
    public void FormattingAndThousands()
    {
        Assert.Equal("aba", StringUtil.ToFormat("{0}{1}{0}", "a", "b"));
        // Placeholders are replaced one after another, so inserted text is scanned again: {0}
        // turns into {1}, and both then become b.
        Assert.Equal("bb", StringUtil.ToFormat("{0}{1}", "{1}", "b"));
        // Only the bare {0} form is known, so a placeholder with a format stays as it is.
        Assert.Equal("{0:D2}", StringUtil.ToFormat("{0:D2}", 5));
        Assert.Equal("", StringUtil.ToFormat("", 1));
        Assert.Equal("1,234,567", StringUtil.numberToThousands(1234567));
        Assert.Equal("-1,000", StringUtil.numberToThousands(-1000));
        Assert.Equal(1234567, StringUtil.thousandthToNumber("1,234,567"));
        // A fraction is accepted when it is zero, so -12.00 passes and 12.5 does not.
        Assert.Equal(-12, StringUtil.thousandthToNumber("-12.00"));
        Assert.Equal(0, StringUtil.thousandthToNumber(""));
        Assert.ThrowsAny<Exception>(() => StringUtil.thousandthToNumber("12.5"));
        Assert.Throws<FormatException>(() => StringUtil.thousandthToNumber(" 12"));
        // The result is an int, whose largest value is 2,147,483,647.
        Assert.Throws<OverflowException>(() => StringUtil.thousandthToNumber("3,000,000,000"));
        // Only the space character is removed, and the tab stays.
        Assert.Equal("ab\tc", StringUtil.RemoveAllSpaces(" a b\tc "));
        Assert.True(StringUtil.isEmpty(""));
        Assert.False(StringUtil.isEmpty(" "));
    }
}
