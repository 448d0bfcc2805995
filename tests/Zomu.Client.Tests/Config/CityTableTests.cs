/*
 * Checks how guide step, advert, source and codex rows are parsed, looked up and cached. A test
 * that needs a table opens a TableScope, serves rows of its own through it and then calls
 * ReloadConfig on the lookup; the order matters, since the reload is what reads the served rows.
 * The lookups are shared static instances, so what one test loads or caches can reach the next.
 * The scope also returns the log entries containing a given text, which is how error reports are
 * counted.
 */
using System.Numerics;
using Zomu.Client.City;
using Zomu.Client.Config;
using Zomu.Client.Session;

namespace Zomu.Client.Tests.Config;

/// <summary>
/// xUnit runs the tests of one named collection one after another, which keeps tests that change
/// the same static settings and lookups from overlapping.
/// </summary>
[Collection("EngineLog")]
public sealed class CityTableTests : IDisposable
{
    /// <summary>
    /// xUnit calls this after each test case, so neither a changed language nor an advert list
    /// built from test rows is left for the next one.
    /// </summary>
    public void Dispose()
    {
        SettingData.setting.language = SettingInfo.LanguageId.english;
        CityAdvertCfgHelper.instance.Dispose();
    }

    /// <summary>
    /// An empty position reads as (1, 1) and an empty offset as zero. A third offset number is
    /// dropped: "-10,2.5,7" gives (-10, 2.5, 0).
    /// </summary>
    [Theory]
    [InlineData("3,5", "", 3f, 5f, 0f, 0f)]
    [InlineData("", "", 1f, 1f, 0f, 0f)]
    [InlineData("", "-10,2.5,7", 1f, 1f, -10f, 2.5f)]
    public void AStepsHighlightCellAndOffset(string position, string offset, float px, float py, float ox, float oy)
    {
        var step = new GuideStepCfg();
        step.AutoParse(RowText.Of<GuideStepCfg>(("id", 1), ("position", position), ("offset", offset)).Split('\t'));
        step.Init();

        Assert.Equal(new Vector2(px, py), step.positionVec);
        Assert.Equal(new Vector3(ox, oy, 0), step.offsetVec);
    }

    [Fact]
    public void AStepWhoseOffsetOrPositionIsNotTwoNumbersIsNotLoaded()
    {
        using var scope = new TableScope();
        // the lookup's first use loads its table as well: made here, its load finds no rows, and the one below is the only one
        var lookup = GuideStepCfgHelper.instance;
        // Row 1 fails because its offset is one number, row 2 because "a" is no number. A bad row
        // is logged and skipped without stopping the load, so row 3 still arrives and two errors
        // are counted.
        scope.Rows<GuideStepCfg>(RowText.Of<GuideStepCfg>(("id", 1), ("offset", "10")), RowText.Of<GuideStepCfg>(("id", 2), ("position", "a,1")),
            RowText.Of<GuideStepCfg>(("id", 3), ("position", "4,4")));
        lookup.ReloadConfig();

        Assert.Equal(new[] { 3 }, lookup.GetAllCfg().Select(s => s.id));
        Assert.Equal(2, scope.Containing("GuideStepCfg表解析错误").Count);
    }

    /// <summary>
    /// Languages without a texture column of their own, here none and Korean, fall back to the
    /// English one.
    /// </summary>
    [Theory]
    [InlineData(SettingInfo.LanguageId.simplified_chinese, "cn")]
    [InlineData(SettingInfo.LanguageId.traditional_chinese, "tw")]
    [InlineData(SettingInfo.LanguageId.english, "en")]
    [InlineData(SettingInfo.LanguageId.none, "en")]
    [InlineData(SettingInfo.LanguageId.Japanese, "jp")]
    [InlineData(SettingInfo.LanguageId.Korean, "en")]
    public void TheLargeAdvertTextureOfTheLanguage(SettingInfo.LanguageId language, string texture)
    {
        SettingData.setting.language = language;
        var advert = new CityAdvertCfg { BigMapTextureTo1 = "cn", BigMapTextureTo2 = "tw", BigMapTextureTo3 = "en", BigMapTextureTo4 = "jp" };
        Assert.Equal(texture, advert.BigMapPath);
    }

    private sealed class Switch : IAdvertChecker
    {
        /// <summary>
        /// Static because the factory creates the checker itself, so the test holds no instance on
        /// which to change the answer.
        /// </summary>
        public static bool Answer = true;

        public bool CanShow() => Answer;
    }

    [Fact]
    public void TheAllowedAdvertsAreAskedOnceUntilTheLogout()
    {
        using var scope = new TableScope();
        AdvertCheckerFactory.Register("TestSwitch", () => new Switch());
        scope.Rows<CityAdvertCfg>(RowText.Of<CityAdvertCfg>(("id", 1), ("isvisible", "TestSwitch")),
            RowText.Of<CityAdvertCfg>(("id", 2), ("isvisible", "NoSuchRule")), RowText.Of<CityAdvertCfg>(("id", 3), ("isvisible", "NoSuchRule")),
            RowText.Of<CityAdvertCfg>(("id", 4), ("isvisible", "TestSwitch")));
        CityAdvertCfgHelper.instance.ReloadConfig();
        var adverts = CityAdvertCfgHelper.instance;
        // Drops any list cached earlier, so the next call has to ask the checkers.
        adverts.Dispose();
        Switch.Answer = true;

        var shown = adverts.GetCanShowCfg();
        // The answer changes after the list is built; getting the same list back below shows that
        // the checkers are not asked again.
        Switch.Answer = false;

        Assert.Equal(new[] { 1, 4 }, shown.Select(a => a.id));
        Assert.Same(shown, adverts.GetCanShowCfg());
        Assert.Throws<NotSupportedException>(() => ((IList<CityAdvertCfg>)shown).Clear());
        // Two rows name the unknown rule, yet it is reported once, with "AdvChecker" appended to
        // its name. Both rows stay hidden.
        Assert.Single(scope.Containing("NoSuchRuleAdvChecker"));
        adverts.Dispose();
        Assert.Empty(adverts.GetCanShowCfg());
        // Dispose clears the cached answer but not the table: the adverts are asked again and
        // refused, while the four rows remain.
        Assert.Equal(4, adverts.CfgCount);
    }

    [Theory]
    [InlineData("2026/01/01 00:00:00", "2026/12/31 23:59:59", true)]
    [InlineData("", "2026/12/31 23:59:59", false)]
    [InlineData("2026/01/01 00:00:00", "2026.12.31", false)]
    public void AnAdvertWhoseDatesDoNotReadIsClosedAndNamedOnce(string open, string end, bool reads)
    {
        using var scope = new TableScope();
        var advert = new CityAdvertCfg { id = 7, openTime = open, endTime = end };
        var now = new DateTime(2026, 6, 1);

        Assert.Equal(reads, advert.OpenTime <= now && now <= advert.EndTime);
        // Read a second time on purpose: an unreadable date keeps the advert closed, but must not
        // add a second log entry.
        Assert.Equal(reads, advert.OpenTime <= now && now <= advert.EndTime);
        Assert.Equal(reads ? 0 : 1, scope.Containing("id：7").Count);
    }

    [Fact]
    public void SourceGroupsHoldEveryRowOfTheirGroupReadOnly()
    {
        using var scope = new TableScope();
        // Id 1 appears in two groups, so rows are told apart by group as well as by id. An empty
        // arg reads as -1, which keeps it distinct from a real number.
        scope.Rows<GotoCfg>(RowText.Of<GotoCfg>(("id", 1), ("gotoId", 4), ("arg", "")), RowText.Of<GotoCfg>(("id", 1), ("gotoId", 5), ("arg", "12")),
            RowText.Of<GotoCfg>(("id", 2), ("gotoId", 4)));
        GotoCfgHelper.instance.ReloadConfig();
        var sources = GotoCfgHelper.instance;

        Assert.Equal(new[] { 1, 2 }, sources.GetGotoCfgList(4).Select(g => g.id));
        Assert.Equal(12, Assert.Single(sources.GetGotoCfgList(5)).Arg);
        Assert.Equal(-1, sources.GetGotoCfgList(4)[0].Arg);
        Assert.Same(sources.GetGotoCfgList(4), sources.GetGotoCfgList(4));
        // An unknown group gives an empty list that refuses Add, so a caller can't slip rows into
        // what later callers receive.
        var none = sources.GetGotoCfgList(6);
        Assert.Empty(none);
        Assert.Throws<NotSupportedException>(() => ((ICollection<GotoCfg>)none).Add(new GotoCfg()));
        Assert.Empty(sources.GetGotoCfgList(6));
    }

    [Fact]
    public void CodexEntriesByTab()
    {
        using var scope = new TableScope();
        scope.Rows<DictionaryCfg>(RowText.Of<DictionaryCfg>(("id", 1), ("tapId", 2)), RowText.Of<DictionaryCfg>(("id", 2), ("tapId", 1)),
            RowText.Of<DictionaryCfg>(("id", 3), ("tapId", 2)));
        DictionaryCfgHelper.instance.ReloadConfig();

        Assert.Equal(new[] { 1, 3 }, DictionaryCfgHelper.instance.GetCfgListByTapId(2).Select(d => d.id));
        Assert.Null(DictionaryCfgHelper.instance.GetCfg(1)!.CampTexture);
    }
}
