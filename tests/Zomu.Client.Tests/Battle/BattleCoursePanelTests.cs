/*
 * Opens the course panel at a page given through PanelData and steps through it by clicks on the
 * screen or by OnBtnClick. The helpers read the outcome back: curIndex is the page the pager
 * stands on, Page names the view actually shown, and Arrows tells which way can still be taken.
 * The two can differ, because the index also moves to a page whose view cannot be loaded.
 */
using Zomu.Client.Battle.Presentation;
using Zomu.Client.City;
using Zomu.Client.Config;
using Zomu.Client.Session;
using Zomu.Client.Tests.Config;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Platform.UI;

namespace Zomu.Client.Tests.Battle;

/// <summary>The battle course's pager on its own views: the arrows at each end, a step past them, the page inside a battle, a missing page.</summary>
[Collection("EngineLog")]
public sealed class BattleCoursePanelTests : IDisposable
{
    private readonly PanelFixture _ui = new();

    /// <summary>
    /// Views are added for pages 1 to 10 alone, which leaves the course's last page, 11, without
    /// one for the test of a missing page.
    /// </summary>
    public BattleCoursePanelTests()
    {
        ClientReset.Account();
        _ui.AddViews(["UI_Battle/Course/UI_BattleCourse", .. Enumerable.Range(1, 10).Select(i => UIBattleCoursePanel.PageView + i)]);
    }

    /// <summary>
    /// The language helpers are reloaded because the paging test fills them with its own rows;
    /// otherwise those texts would stay in the shared helpers for later tests.
    /// </summary>
    public void Dispose()
    {
        UIMainCityUtil.Existing?.Dispose();
        _ui.Dispose();
        LanguageCfgHelper.instance.ReloadConfig();
        LanguageTypeCfgHelper.instance.ReloadConfig();
    }

    private static UIBattleCoursePanel Course() => Assert.IsType<UIBattleCoursePanel>(UIManager.Instance!.GetPanel(EPanelID.BattleCourse));

    /// <summary>
    /// The page is taken to be the panel's first child, which holds as long as the old page is gone
    /// when the new one comes in.
    /// </summary>
    private static string Page(UIBattleCoursePanel course) => course.panel!.transform.GetChild(0).gameObject.name;

    private static (bool left, bool right) Arrows(UIBattleCoursePanel course) => (course.leftBtn!.activeSelf, course.rightBtn!.activeSelf);

    [Fact]
    public void The_arrows_page_through_the_course_and_a_step_past_either_end_changes_nothing()
    {
        using var texts = new TableScope();
        texts.Rows<LanguageCfg>(RowText.Of<LanguageCfg>(("id", "ui_course_page_2"), ("english", "Moving")));
        texts.Rows<LanguageTypeCfg>("3\tEnglish\t\t\tenglish");
        LanguageCfgHelper.instance.ReloadConfig();
        LanguageTypeCfgHelper.instance.ReloadConfig();
        // The rows, both reloads and the language must be in place before the panel moves to page
        // 2, as a page gets its texts when it comes in.
        SettingData.setting.language = SettingInfo.LanguageId.english;
        PanelFixture.Open(EPanelID.BattleCourse, new PanelData(1));
        _ui.Host.Run(2);
        var course = Course();
        Assert.Equal((false, true), Arrows(course));
        Assert.Contains("PART_Course_1", Page(course), StringComparison.Ordinal);
        // A step back from page 1 leaves the index at 1. The click that follows lands on the right
        // arrow and leads to page 2, where both arrows show.
        course.OnBtnClick(-1);
        Assert.Equal(1, course.curIndex);
        _ui.Click(400, 0);
        Assert.Equal((2, true, true), (course.curIndex, course.leftBtn!.activeSelf, course.rightBtn!.activeSelf));
        Assert.Single(Enumerable.Range(0, course.panel!.transform.childCount));
        Assert.Contains("PART_Course_2", Page(course), StringComparison.Ordinal);
        // the page is put in the player's language as it comes in
        Assert.Equal("Moving", course.panel!.transform.GetChild(0).Find("Heading")!.GetComponent<UILabel>()!.text);
        // Seven steps from page 2 lead to 9, and one more to 10, the last page with a view.
        for (var i = 0; i < 7; i++) course.OnBtnClick(1);
        Assert.Equal(9, course.curIndex);
        course.OnBtnClick(1);
        Assert.Equal(10, course.curIndex);
        // page 11's view is missing here: the page moves on, the picture of page 10 stays
        course.OnBtnClick(1);
        Assert.Equal((11, true, false), (course.curIndex, course.leftBtn.activeSelf, course.rightBtn.activeSelf));
        Assert.Contains("PART_Course_10", Page(course), StringComparison.Ordinal);
        // 11 is the end of the course: the right arrow is already hidden, and a step made past it
        // in code is ignored as well.
        course.OnBtnClick(1);
        Assert.Equal(11, course.curIndex);
    }

    [Fact]
    public void Inside_a_battle_the_page_shows_without_arrows_and_the_close_button_destroys_the_course()
    {
        // The flag is read as the course opens and hides the parent of both arrows, so the panel
        // stays on the page it was given. It is static, so it is lowered again before the second
        // opening, which then starts at page 7 with its arrows.
        UIMainCityUtil.IsInBattle = true;
        PanelFixture.Open(EPanelID.BattleCourse, new PanelData(4));
        _ui.Host.Run(2);
        var course = Course();
        Assert.False(course.btns!.activeSelf);
        Assert.Contains("PART_Course_4", Page(course), StringComparison.Ordinal);
        _ui.Click(420, 250);
        _ui.Host.Run(2);
        Assert.Null(UIManager.Instance!.GetPanel(EPanelID.BattleCourse));
        UIMainCityUtil.IsInBattle = false;
        PanelFixture.Open(EPanelID.BattleCourse, new PanelData(7));
        _ui.Host.Run(2);
        Assert.Equal((7, true), (Course().curIndex, Course().btns!.activeSelf));
    }
}
