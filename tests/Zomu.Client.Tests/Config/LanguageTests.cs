/*
 * Tests how a text key becomes the text shown: which column is read, what replaces a missing text,
 * and how arguments and counted words are filled in. Each test loads text rows and three language
 * rows through LoadLanguages, then picks a language with Choose, which writes the static setting
 * that Language reads. Most start from English(), which loads a common set of texts and chooses
 * language 3; the caller disposes the scope it returns.
 */
using Zomu.Client.Config;
using Zomu.Client.Session;

namespace Zomu.Client.Tests.Config;

[Collection("EngineLog")]
public class LanguageTests
{
    /// <summary>A text row: key, simplified Chinese, traditional Chinese, English, then ten empty columns.</summary>
    internal static string Text(string key, string zh, string en) =>
        string.Join("\t", new[] { key, zh, zh + "(tw)", en }.Concat(Enumerable.Repeat(string.Empty, 10)));

    internal static void LoadLanguages(TableScope scope, params string[] textRows)
    {
        scope.Rows<LanguageCfg>(textRows);
        // The last cell of a language row names the text column to read. Row 50 names "klingon",
        // which no column has, to exercise the fallback.
        scope.Rows<LanguageTypeCfg>(
            "1\t简体中文\tlang_cn\tlogo_cn\tsimplified_chinese",
            "3\tEnglish\tlang_en\tlogo_en\tenglish",
            "50\tBroken\tlang_x\tlogo_x\tklingon");
        LanguageCfgHelper.instance.ReloadConfig();
        LanguageTypeCfgHelper.instance.ReloadConfig();
    }

    /// <summary>
    /// The cast lets a test choose a number that has no language row, such as 77.
    /// </summary>
    private static void Choose(int language) => SettingData.setting.language = (SettingInfo.LanguageId)language;

    private static TableScope English()
    {
        var scope = new TableScope();
        // Each row serves a case: only_cn has an empty English cell, fmt_bad has an unclosed
        // brace, and sword is a key that is also passed as an argument.
        LoadLanguages(scope,
            Text("hello", "你好", "Hello"),
            Text("only_cn", "只有中文", ""),
            Text("fmt_two", "{0}和{1}", "{0} and {1}"),
            Text("fmt_bad", "{", "{oops"),
            Text("sword", "剑", "Sword"));
        Choose(3);
        return scope;
    }

    [Theory]
    [InlineData(3, "hello", "Hello")]
    [InlineData(1, "hello", "你好")]
    [InlineData(77, "hello", "你好")]   // no language row: the simplified Chinese column
    [InlineData(50, "hello", "你好")]   // a language row naming no column reads the same way
    [InlineData(3, "only_cn", "only_cn")]
    [InlineData(3, "missing_key", "missing_key")]
    [InlineData(3, "", "")]
    public void TextComesFromTheChosenColumnOrShowsTheKey(int language, string key, string expected)
    {
        using var scope = English();
        // Must follow English(), which has already set the language to 3.
        Choose(language);
        Assert.Equal(expected, Language.text(key));
    }

    [Fact]
    public void RawTextIsEmptyWhereTheShownTextFallsBackToTheKey()
    {
        using var scope = English();
        // An empty cell comes back as empty here, where Language.text would show the key. A key
        // with no row gives the key in both.
        Assert.Equal(string.Empty, LanguageCfgHelper.instance.GetText("only_cn"));
        Assert.Equal("missing_key", LanguageCfgHelper.instance.GetText("missing_key"));
    }

    [Fact]
    public void SwitchingTheLanguageTakesEffectAtTheNextCallWithoutAReload()
    {
        using var scope = English();
        Assert.Equal("Hello", Language.text("hello"));
        Choose(1);
        Assert.Equal("你好", Language.text("hello"));
        Choose(3);
        Assert.Equal("Hello", Language.text("hello"));
    }

    [Fact]
    public void ArgumentsAreTranslatedWithoutRewritingTheCallersArray()
    {
        using var scope = English();
        var args = new object?[] { 5, "sword" };

        // An argument that is itself a key is replaced by its text, so "sword" becomes "Sword"
        // while 5 stays as it is. The translated values must go into another array, because the
        // caller may use its own again.
        Assert.Equal("5 and Sword", Language.text("fmt_two", args));
        Assert.Equal(new object?[] { 5, "sword" }, args);
    }

    /// <summary>
    /// A format that cannot be applied returns the text unfilled rather than throwing, and a null
    /// argument fills in as nothing. In the last case the key has no row, so the key itself serves
    /// as the format.
    /// </summary>
    [Theory]
    [InlineData("fmt_two", new object?[] { "sword" }, "{0} and {1}")]   // a placeholder beyond the arguments
    [InlineData("fmt_bad", new object?[] { "sword" }, "{oops")]         // a malformed brace
    [InlineData("fmt_two", new object?[] { null, 7 }, " and 7")]
    [InlineData("hello", new object?[0], "Hello")]
    [InlineData("missing_{0}", new object?[] { "sword" }, "missing_Sword")]
    public void FormattingFitsTheArgumentsOrGivesTheTextUnformatted(string key, object?[] args, string expected)
    {
        using var scope = English();
        Assert.Equal(expected, Language.text(key, args));
    }

    /// <summary>
    /// A counted word takes its form by the language's plural rule: English one and many, Chinese none; whichever of
    /// the three fillers fills it, and with a number's own format kept beside it.
    /// </summary>
    [Theory]
    [InlineData(3, 1, "Signed in on 1 day")]
    [InlineData(3, 2, "Signed in on 2 days")]
    [InlineData(3, 0, "Signed in on 0 days")]
    [InlineData(3, 11, "Signed in on 11 days")]
    [InlineData(1, 1, "已签到1天")]
    [InlineData(1, 2, "已签到2天")]
    public void ACountedWordTakesTheFormOfItsLanguage(int language, int days, string expected)
    {
        using var scope = new TableScope();
        // In {0:day|days} the first form is for exactly 1 and the second for every other count
        // here, including 0 and 11. The Chinese text has no such placeholder and reads the same
        // for any number.
        LoadLanguages(scope, Text("signed", "已签到{0}天", "Signed in on {0} {0:day|days}"), Text("padded", "第{0:D2}天", "Day {0:D2} of {1} {1:day|days}"));
        Choose(language);

        Assert.Equal(expected, Language.text("signed", days));
        Assert.Equal(expected, Language.textFilled("signed", days));
        Assert.Equal(expected, Language.textLiteral("signed", days));
        // The two placeholders are independent: 7 takes the D2 format and becomes 07, while the
        // word follows the second argument, 1, and so reads "day".
        if (language == 3) Assert.Equal("Day 07 of 1 day", Language.textFilled("padded", 7, 1));
    }

    [Fact]
    public void ACountedWordOfAValueThatIsNoCountTakesTheFormOfMany()
    {
        using var scope = new TableScope();
        LoadLanguages(scope, Text("signed", "已签到{0}天", "Signed in on {0} {0:day|days}"));
        Choose(3);
        // Neither a word nor a fraction is the count one, so both take the second form.
        Assert.Equal("Signed in on some days", Language.textFilled("signed", "some"));
        Assert.Equal("Signed in on 1.5 days", Language.textFilled("signed", 1.5));
    }

    [Fact]
    public void NoArgumentArrayIsTheTextAlone()
    {
        using var scope = English();
        Assert.Equal("Hello", Language.text("hello", null));
    }

    [Fact]
    public void TextRowWithoutEveryColumnIsSkipped()
    {
        using var scope = new TableScope();
        // This row has four cells where Text writes fourteen. It is dropped with one log line, its
        // key is shown in its place, and the row after it still loads.
        LoadLanguages(scope, "short\t短\t短\tShort", Text("hello", "你好", "Hello"));
        Choose(3);

        Assert.Equal("short", Language.text("short"));
        Assert.Equal("Hello", Language.text("hello"));
        Assert.Single(scope.Containing("LanguageCfg表解析错误"));
    }
}
