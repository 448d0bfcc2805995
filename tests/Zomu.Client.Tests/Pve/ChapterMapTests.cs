/*
 * Opens the chapter map and its all-star popup over sample progress and checks what they show and
 * send. Each test that needs a screen creates its own CopyProbe, sets the static memory in
 * StoryProgressMgr or the landing request where it matters, and only then opens the map with a
 * progress reply. Changing CurrentChpter afterwards redraws the map, the level list and the
 * chests, with the host run where rows or movement are checked. Pure calculations, such as the map
 * bounds, star text and bar fill, are tested as static calls without a screen.
 */
using System.Numerics;
using Zomu.Client.Config;
using Zomu.Client.Core.Net;
using Zomu.Client.Pve;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Platform.UI;

namespace Zomu.Client.Tests.Pve;

/// <summary>The chapter map on its view: where it opens, its nodes and list, its chests and the all-star popup.</summary>
[Collection("EngineLog")]
public sealed class ChapterMapTests
{
    /// <summary>Chapter 1 fully cleared: the progress is level 9 in chapter 2.</summary>
    private const string InChapter2 = """{"lastPassMainId":8,"levelStarts":[{"levelId":1,"start":3},{"levelId":2,"start":1},{"levelId":7,"start":2}],"count":1}""";

    /// <summary>
    /// The value -1 stands for nothing remembered. The columns are the chapter last shown, the
    /// level last entered, the highest progress chapter already seen, and the chapter expected; the
    /// progress itself is in chapter 2 for all rows.
    /// </summary>
    [Theory]
    // first opening: the progress chapter, recorded as seen
    [InlineData(-1, -1, -1, 2)]
    // a new progress chapter wins over the chapter browsed before
    [InlineData(1, -1, 1, 2)]
    // chapter 1 browsed, no new chapter, no level entered from its node: chapter 1 again
    [InlineData(1, -1, 2, 1)]
    // a cleared level entered from its node: its chapter
    [InlineData(1, 7, 2, 2)]
    // the progress chapter last shown: it again
    [InlineData(2, -1, 2, 2)]
    public void The_map_opens_on_the_chapter_its_memory_names(int shownLast, int enteredLast, int seenProgress, int opens)
    {
        using var p = new CopyProbe();
        // The memory is static and read while the map opens, so it has to be set before OpenMap.
        StoryProgressMgr.MainXianNum = shownLast;
        StoryProgressMgr.MainLevelId = enteredLast;
        StoryProgressMgr.MaxZhangJie = seenProgress;
        var map = p.OpenMap(InChapter2);
        Assert.Equal(opens, map.CurrentChpter);
        // Opening also writes the memory: the chapter shown becomes the remembered one, and the
        // progress chapter counts as seen from now on.
        Assert.Equal(opens, StoryProgressMgr.MainXianNum);
        Assert.Equal(2, StoryProgressMgr.MaxZhangJie);
        // the sweep button only for a chapter behind the progress
        Assert.Equal(opens == 1, map.saodanbtn!.activeSelf);
    }

    [Fact]
    public void A_landing_request_wins_once_and_a_chapter_past_the_progress_is_refused()
    {
        using var p = new CopyProbe();
        StoryProgressMgr.MainXianNum = 2;
        // The landing request points to chapter 1 against a remembered chapter 2, so opening on 1
        // proves that the request wins. Both static fields are reset on opening, or the next
        // opening would jump again.
        UIStageMapPanel.JumpToChapter = 1;
        UIStageMapPanel.jumpToStage = StageMainCfgHelper.instance.GetCfg(2);
        var map = p.OpenMap(InChapter2);
        Assert.Equal(1, map.CurrentChpter);
        Assert.Null(UIStageMapPanel.jumpToStage);
        Assert.Equal(-1, UIStageMapPanel.JumpToChapter);
        // The requested level's node becomes the effect target, so the player is led to the level
        // and not just to its chapter.
        Assert.Same(map.mapView!.itemList.Single(n => n.mainVo?.id == 2).go, map.mapView.effectTarget);

        // Chapter 3 lies past the progress and 0 does not exist. The setter ignores both without
        // an error and keeps chapter 1.
        map.CurrentChpter = 3;
        map.CurrentChpter = 0;
        Assert.Equal(1, map.CurrentChpter);
    }

    [Fact]
    public void The_progress_chapter_draws_levels_up_to_the_progress_and_lists_the_cleared_ones_highest_first()
    {
        using var p = new CopyProbe();
        var map = p.OpenMap(InChapter2);
        p.Panels.Host.Run(5);
        // Level 8 is the last one passed, so level 9 stands in the main box and the nodes and rows
        // cover 8 and 7.
        Assert.Equal(9, map.mapView!.CopyMainConfig!.id);
        Assert.Equal([8, 7], map.mapView.itemList.Where(n => n.go.activeSelf).Select(n => n.mainVo!.id));
        Assert.Equal("Guide_Copy_BranchEnter0", map.mapView.itemList[0].go.name);
        Assert.Equal([8, 7], Rows(map).Select(r => r.copyBase!.Id()));
        var seven = Rows(map).Single(r => r.copyBase!.Id() == 7);
        // Level 7 has two stars, which light the first two of three marks. Level 8 was passed but
        // has no star entry, so its marks stay dark.
        Assert.Equal([true, true, false], new[] { 1, 2, 3 }.Select(k => seven.starGrid!.Find("Hardstar" + k)!.gameObject.activeSelf));
        Assert.All(Rows(map).Where(r => r.copyBase!.Id() == 8), r => Assert.False(r.starGrid!.Find("Hardstar1")!.gameObject.activeSelf));
        // the rows are made after the screen was localised: their sweep caption is still a text, not its key, and a
        // cleared main level offers no reset
        var sweep = seven.sweepBtn!.GetComponentInChildren<UILabel>()!;
        Assert.Equal(Language.text("ui_copy_sweep"), sweep.text);
        Assert.NotEqual("ui_copy_sweep", sweep.text);
        Assert.False(seven.gameObject!.transform.Find("chongzhiBtn")!.gameObject.activeSelf);

        // chapter 1, behind the progress: its last level in the box and every other one listed
        map.CurrentChpter = 1;
        p.Panels.Host.Run(8);
        Assert.Equal(6, map.mapView.CopyMainConfig!.id);
        Assert.Equal([5, 4, 3, 2, 1], Rows(map).Select(r => r.copyBase!.Id()));
        // Rows are named by position, not by level: index 4 is the fifth row, which holds level 1.
        Assert.Equal("Guide_Copy_Branch4", map.branchTaskListView!.itemList[4].gameObject!.name);
        Assert.False(map.branchTaskListView.LeftMark!.activeSelf);
    }

    [Fact]
    public void A_chapter_change_moves_the_map_to_the_shown_level_and_marks_its_node_where_it_now_stands()
    {
        using var p = new CopyProbe();
        var map = p.OpenMap(InChapter2);
        var view = map.mapView!;
        map.CurrentChpter = 1;
        p.Panels.Host.Run(8);
        var shown = StageMainCfgHelper.instance.GetCfg(6)!;
        Assert.Same(shown, view.CopyMainConfig);
        // The box stands at the level's own point from the table, so the effect, the node and the
        // scroll target below all follow from level 6.
        Assert.Equal(new Vector3(shown.enterPoint, 0), view.mainEnterGo!.transform.localPosition);
        Assert.Same(view.mainIcon!.gameObject, view.effectTarget);
        // The effect is lifted by half the icon's height above the box, to the icon's upper edge
        // if the icon is centred there.
        Assert.Equal(view.mainEnterGo.transform.localPosition + new Vector3(0, view.mainIcon.height / 2f, 0), view.FX_FB_tubiao!.transform.localPosition);
        // Moving the map by the negated point would bring that point to the origin; the extra
        // quarter of the screen width places it left of the centre, as far as the map's bounds
        // allow.
        var to = view.CheckLimitPostion(new Vector2(-(shown.enterPoint.X + EngineRule.GameWidth / 4), -shown.enterPoint.Y));
        // Compares the tween's end and not the current position, which may still be on its way.
        Assert.Equal(new Vector3(to, 0), view.go.GetComponent<TweenPosition>()!.to);
    }

    /// <summary>
    /// Row objects that are not in use stay in the list switched off, so they are filtered out
    /// before ids are compared. The list order is kept.
    /// </summary>
    private static List<UIBranchTaskItem> Rows(UIStageMapPanel map) => map.branchTaskListView!.itemList.Where(r => r.gameObject!.activeSelf).ToList();

    /// <summary>
    /// The upper bound is minus half the screen and the lower bound is half the screen minus the
    /// map: for 1280 and 2200 that is -640 and 640 - 2200 = -1560. For a map 1000 wide the lower
    /// bound is -360, above the upper one, and it is the one that holds.
    /// </summary>
    [Theory]
    // a map wider and taller than the screen: the bounds hold on both sides
    [InlineData(0, 0, 1280, 720, 2200, 1000, -640, -360)]
    [InlineData(-5000, -5000, 1280, 720, 2200, 1000, -1560, -640)]
    [InlineData(-900, -500, 1280, 720, 2200, 1000, -900, -500)]
    // a map narrower than the screen: the lower bound wins
    [InlineData(-700, -400, 1280, 720, 1000, 600, -360, -240)]
    // odd screen sizes use integer halves
    [InlineData(0, 0, 1281, 721, 2000, 1000, -640, -360)]
    public void The_map_stays_over_the_screen(float x, float y, int w, int h, int mw, int mh, float ex, float ey) =>
        Assert.Equal(new Vector2(ex, ey), UIStageMapView.CheckLimitPostion(new Vector2(x, y), w, h, mw, mh));

    /// <summary>
    /// Up to seven, each point is a star; beyond that crowns replace them, so 9 gives 9 - 7 = 2
    /// crowns. Zero gives an empty text without colour tags.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(3, "[FFD700]★★★[-]")]
    [InlineData(7, "[FFD700]★★★★★★★[-]")]
    [InlineData(9, "[FFD700]♛♛[-]")]
    public void A_cards_stars_read_as_stars_then_crowns(int star, string text) => Assert.Equal(text, UIStageStarRewardView.SetCardStart(star));

    /// <summary>
    /// Chapter 1 has six levels with three stars each, hence 18. The first chest is reached at 9
    /// and the second at 18. In the last row the first chest is already claimed, so tapping it
    /// neither sends a request nor opens a dialog.
    /// </summary>
    [Theory]
    [InlineData("""{"chapterStar":[]}""", "0/18", 0f, false, false, 2)]
    [InlineData("""{"chapterStar":[{"chapterId":1,"starNum":9}]}""", "9/18", 0.5f, true, false, 1)]
    [InlineData("""{"chapterStar":[{"chapterId":1,"starNum":18,"isGetReward1":true}]}""", "18/18", 1f, false, true, 0)]
    public void The_chests_glow_when_their_stars_are_reached_and_a_tap_claims_or_explains(string state, string label, float fill, bool first, bool second, int tips)
    {
        using var p = new CopyProbe();
        // Cuts the opening brace from the case's JSON so that its fields continue the object
        // started here.
        var map = p.OpenMap("{\"lastPassMainId\":6,\"count\":1," + state[1..]);
        map.CurrentChpter = 1;
        var view = map.starRewardView!;
        Assert.Equal(label, view.StarLabel!.text);
        Assert.Equal(fill, view.jindutiao!.fillAmount, 3);
        Assert.Equal((first, second), (view.RewardBoxs[0].Mark!.activeSelf, view.RewardBoxs[1].Mark!.activeSelf));
        // the second chest's card is its preview
        Assert.Equal(UIStageStarRewardView.SetCardStart(1), view.ItemNumberLabel!.text);
        p.Kit.Take();

        view.RewardBoxs[0].OnTap();
        view.RewardBoxs[1].OnTap();
        var effects = p.Kit.Take();
        // The request counts chests from 1, while the list of boxes starts at 0.
        Assert.Equal(first, effects.Contains("send 7/6 {\"level\":1,\"rewardIndex\":1}"));
        Assert.Equal(second, effects.Contains("send 7/6 {\"level\":1,\"rewardIndex\":2}"));
        Assert.Equal(tips, effects.Count(e => e.StartsWith("dialog", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_held_chest_lists_its_currencies_then_its_drops_and_hides_the_cells_left()
    {
        using var p = new CopyProbe();
        var map = p.OpenMap("""{"lastPassMainId":6}""");
        var chest = map.starRewardView!.RewardBoxs[1];
        // Holding fills the preview and moves it onto the chest; letting go hides it again.
        chest.OnHold(true);
        var box = map.starRewardView.InstructionBox!;
        Assert.True(box.go.activeSelf);
        // reward 1202: diamonds, then its two drops; the fourth cell stays hidden
        Assert.Equal([true, true, true, false], box.itemList.Select(c => c.GoItem!.activeSelf));
        Assert.Equal(chest.go.transform.localPosition, box.go.transform.localPosition);
        chest.OnHold(false);
        Assert.False(box.go.activeSelf);

        // A null drop list with zero currencies is a valid call and leaves no cell from the
        // earlier reward visible.
        box.UpdateData(null, 0, 0, 0);
        Assert.All(box.itemList, c => Assert.False(c.GoItem!.activeSelf));
    }

    /// <summary>
    /// The fill is the progress within the round: (120 - 90) / (150 - 90) = 0.5. When the round has
    /// no width, as with 30 to 30, the bar is full in place of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(1, 20, 0, 20, 1f)]
    [InlineData(1, 10, 0, 20, 0.5f)]
    [InlineData(2, 120, 90, 150, 0.5f)]
    [InlineData(2, 30, 30, 30, 1f)]
    public void The_all_star_bar_runs_from_the_previous_rounds_end(int round, int total, int roundBase, int last, float fill) =>
        Assert.Equal(fill, UIStageStarSpecialRewardPanel.Fill(total, round == 1 ? 0 : roundBase, last), 3);

    [Fact]
    public void The_all_star_popup_shows_its_round_greys_claimed_cells_and_reads_empty_without_rows()
    {
        using var p = new CopyProbe();
        // The count selects round 2, and id 4 is its claimed reward. With 35 stars the bar stands
        // at (35 - 20) / (50 - 20) = 0.5.
        CopyProbe.State("""{"lastPassMainId":6,"chapterStar":[{"chapterId":1,"starNum":35}],"count":2,"mainAllStarIds":[4]}""");
        PanelFixture.Open(EPanelID.CopyStarSpecialRewardPanel);
        p.Panels.Host.Run(2);
        var popup = (UIStageStarSpecialRewardPanel)p.Panels.Manager.GetPanel(EPanelID.CopyStarSpecialRewardPanel)!;
        Assert.Equal("35/50", popup.labelValue!.text);
        // round 2 starts where round 1 ended, at 20
        Assert.Equal(0.5f, popup.jinduSprite!.fillAmount, 3);
        Assert.Equal([4, 5, 6], popup.items.Select(i => i.cfg!.id));
        Assert.False(popup.items[0].mark!.activeSelf);
        Assert.False(popup.items[2].mark!.activeSelf);
        p.Kit.Take();
        // The third cell's mark is off, yet the tap sends its id, so the mark does not decide
        // whether a request goes out.
        popup.items[2].OnTap();
        Assert.Contains("send 7/12 {\"id\":6}", p.Kit.Take());

        // The tables have no rows for round 9. The popup has to be refreshed by hand after the
        // change, and then reads zero with its cells hidden.
        StoryProgressMgr.copyInfo!.count = 9;
        popup.Refresh();
        Assert.Equal("0/0", popup.labelValue.text);
        Assert.Equal(0f, popup.jinduSprite.fillAmount);
        Assert.All(popup.items, i => Assert.False(i.go.activeSelf));
    }
}
