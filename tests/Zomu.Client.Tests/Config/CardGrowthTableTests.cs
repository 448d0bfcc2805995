/*
 * Checks the tables behind strengthening a card: star steps, grade steps, duplicate fragments and
 * breakthrough gains. Most tests put rows into a TableScope and then call ReloadConfig on the
 * shared helper instance; the order matters because the lookups answer from what the last reload
 * read. Gain texts also depend on the language tables and the chosen language.
 */
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Session;

namespace Zomu.Client.Tests.Config;

[Collection("EngineLog")]
public class CardGrowthTableTests
{
    [Fact]
    public void UpStarKeysAreComparedAsText()
    {
        using var scope = new TableScope();
        scope.Rows<CardStarUpCfg>(RowText.Of<CardStarUpCfg>(("id", 40), ("type", 3), ("star", 0), ("coin", 900)));
        CardStarUpCfgHelper.instance.ReloadConfig();

        // The key is type and star joined by an underscore, "3_0" for this row. It is matched as
        // text, so "03_0" misses although its numbers are equal.
        Assert.Equal(900, CardStarUpCfgHelper.instance.GetUpstarCfg(string.Format("{0}_{1}", 3, 0))!.coin);
        Assert.Null(CardStarUpCfgHelper.instance.GetUpstarCfg("03_0"));
    }

    [Fact]
    public void GradeStepsEndAtTheTopGrade()
    {
        using var scope = new TableScope();
        // Each row is a step from minType to tarMinType. Grade 3 appears only as a target, so
        // asking for its next step gives null, which is how the top grade is recognised.
        scope.Rows<CardGradeUpCfg>(RowText.Of<CardGradeUpCfg>(("id", 1), ("minType", 1), ("tarMinType", 2)),
            RowText.Of<CardGradeUpCfg>(("id", 2), ("minType", 2), ("tarMinType", 3)));
        CardGradeUpCfgHelper.instance.ReloadConfig();

        Assert.Equal(2, CardGradeUpCfgHelper.instance.GetCurrentType(2)!.id);
        Assert.Null(CardGradeUpCfgHelper.instance.GetCurrentType(3));
    }

    [Fact]
    public void DuplicateFragmentsAreKeyedByStageAndStarAndTheLaterRowWins()
    {
        using var scope = new TableScope();
        scope.Rows<CardFragmentCfg>(RowText.Of<CardFragmentCfg>(("id", 1), ("type", 1), ("star", 3), ("value", "5")),
            RowText.Of<CardFragmentCfg>(("id", 2), ("type", 1), ("star", 3), ("value", "8")));
        CardFragmentCfgHelper.instance.ReloadConfig();

        // Both rows share the key "1_3" and the keyed lookup gives the later one, but CfgCount
        // still counts rows, not distinct keys.
        Assert.Equal(2, CardFragmentCfgHelper.instance.GetCfg("1_3")!.id);
        Assert.Equal(2, CardFragmentCfgHelper.instance.CfgCount);
    }

    /// <summary>
    /// Types 8 and 5 hold hundredths of a percent, so 250 shows as 2.5% and 1250 as 12.5%. Types 12
    /// and 1 show the stored number unchanged.
    /// </summary>
    [Theory]
    [InlineData(8, 250, 300, "ui_attr_eva", "2.5%", "3%")]
    [InlineData(5, 1250, 1200, "ui_attr_pdef", "12.5%", "12%")]
    [InlineData(12, 250, 300, "ui_attr_spe", "250", "300")]
    [InlineData(1, 250, 300, "ui_attr_hp", "250", "300")]
    public void BreakthroughGainsShowTheirLabelAndNumber(int type, int value, int next, string label, string now, string then)
    {
        using var scope = new TableScope();
        // The colon is part of the translated label, not added by the gain text, so the expected
        // entry is the label, its colon and then the number.
        scope.Rows<LanguageCfg>(RowText.Of<LanguageCfg>(("id", label), ("english", label + ":")));
        LanguageCfgHelper.instance.ReloadConfig();
        SettingData.setting.language = SettingInfo.LanguageId.english;
        scope.Rows<LanguageTypeCfg>("3\tEnglish\t\t\tenglish");
        LanguageTypeCfgHelper.instance.ReloadConfig();

        var node = new BreakthroughNodeCfg { type = (AdditionType)type, value = value, nextlvvalue = next };
        Assert.Equal(new[] { label + ":" + now, label + ":" + then }, node.GetTuPoValue());
    }

    [Fact]
    public void ABreakthroughGainWithoutALabelGivesTwoEmptyEntries()
    {
        // Type 42 has no label, yet the result still has two entries, so a caller may index both
        // but must expect null in them.
        Assert.Equal(new string?[] { null, null }, new BreakthroughNodeCfg { type = (AdditionType)42, value = 1 }.GetTuPoValue());
    }

    [Fact]
    public void AGroupWithoutSlotsIsNoneWhileANodeGroupWithoutLevelsIsEmpty()
    {
        using var scope = new TableScope();
        scope.Rows<BreakthroughCfg>(RowText.Of<BreakthroughCfg>(("id", 1), ("breachGrounpId", 7)), RowText.Of<BreakthroughCfg>(("id", 2), ("breachGrounpId", 7)));
        scope.Rows<BreakthroughNodeCfg>(RowText.Of<BreakthroughNodeCfg>(("id", 1), ("nodeGrounpId", 3)));
        BreakthroughCfgHelper.instance.ReloadConfig();
        BreakthroughNodeCfgHelper.instance.ReloadConfig();

        // The two group lookups differ for an unknown id: GetGroundId returns null, so its callers
        // need a null check, while GetNodeGrounId returns an empty list that can be walked
        // directly.
        Assert.Equal(new[] { 1, 2 }, BreakthroughCfgHelper.instance.GetGroundId(7)!.Select(r => r.id));
        Assert.Null(BreakthroughCfgHelper.instance.GetGroundId(8));
        Assert.Single(BreakthroughNodeCfgHelper.instance.GetNodeGrounId(3));
        Assert.Empty(BreakthroughNodeCfgHelper.instance.GetNodeGrounId(4));
    }
}
