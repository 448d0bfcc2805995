/*
 * Opens the stage browser from the main city's button and checks what its screens show against the
 * requests they send. Browser brings the client to a loaded first page and returns the harness
 * with the panel. The tests then touch cells and tabs, wait for the screen to change, and look
 * through the recorded frames of module 30, also for requests that must not have been sent.
 */
using Zomu.Client.City;
using Zomu.Client.Diystage;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Integration.Tests.Road;
using Zomu.LocalServers;
using static Zomu.Integration.Tests.Screens.ScreenTouch;

namespace Zomu.Integration.Tests.DiyStage;

/// <summary>The stage browser, the level list and the maker's home over loopback, touched as the seeded maker would.</summary>
[Collection("GameSocket")]
public sealed class StageScreensTests
{
    private const int Module = 30;

    /// <summary>
    /// The caller owns the returned harness and must dispose it. On return the newest list is
    /// already filled with ten cells, so a test can use them without waiting.
    /// </summary>
    private static RoadHarness Browser(out UIStageBrowserPanel browser)
    {
        var road = new RoadHarness(null, ServerSeed.Load(ServerSeed.DefaultPath));
        road.ToLoginScene();
        road.Connect("maker@zomu.test", "zomu_maker");
        road.RunUntil(() => UIManager.Instance?.IsOnShowing(EPanelID.MainCity) == true, "the main city");
        Click(road.Client, Child(Panel<UiMainCityPanel>(EPanelID.MainCity), "BottomBar/3MainBigBtn/Guide_Main_BuildCopyBtn"));
        road.RunUntil(() => UIManager.Instance?.IsOnShowing(EPanelID.BuildingEMU) == true, "the browser");
        browser = Panel<UIStageBrowserPanel>(EPanelID.BuildingEMU);
        // A lambda cannot capture an out parameter, so the wait below needs this local copy.
        var shown = browser;
        road.RunUntil(() => Shown(shown).Count == 10, "the newest list");
        return road;
    }

    /// <summary>
    /// The grid also holds inactive cells, which are left out here; an active one is expected to
    /// have its model.
    /// </summary>
    private static List<DIYStageProjectModel> Shown(UIStageBrowserPanel browser) =>
        browser.BuildingItemGrid!.itemList.Where(c => c.gameObject!.activeSelf).Select(c => c.Model!).ToList();

    /// <summary>
    /// Keeps the order in which the frames were recorded, which the check of the opening requests
    /// relies on.
    /// </summary>
    private static int[] Commands(RoadHarness road) => road.Frames.Where(f => f.module == Module).Select(f => f.command).ToArray();

    [Fact]
    public void The_browser_asks_its_lists_selects_a_tab_on_the_reply_and_pages_past_ten_cells()
    {
        using var road = Browser(out var browser);
        Assert.Equal([19, 15, 2], Commands(road).Take(3));
        Assert.Equal("""{"pageCount":0,"type":0}""", road.SentOne(Module, 2).body);
        Assert.Equal(0, browser.TapBtnGroup!.value);

        // the tab's filter asks and refuses; the tab moves only with the reply
        Assert.False(browser.OnBtnOnClick(2));
        Assert.Equal(0, browser.TapBtnGroup.value);
        road.RunUntil(() => browser.TapBtnGroup.value == 2, "the most-played tab");
        // OrderByDescending is stable, so projects with equal play counts keep their shown order
        // and a tie cannot fail the comparison.
        Assert.Equal(Shown(browser).OrderByDescending(p => p.playCount).Select(p => p.projectID), Shown(browser).Select(p => p.projectID));

        // The number of list requests so far is also the index of the next one, so [asked] below
        // picks the frame that the drag caused. Pages count from 0, which makes the second page
        // pageCount 1.
        var asked = road.FramesOf(Module, 2).Length;
        browser.OnDragFinished();
        road.RunUntil(() => Shown(browser).Count == 13, "the second page");
        Assert.Contains("\"pageCount\":1", road.FramesOf(Module, 2)[asked].body, StringComparison.Ordinal);
        // thirteen held of two pages: a drag asks nothing more
        browser.OnDragFinished();
        // A request that should not come cannot be waited for, so ten frames give a wrong one time
        // to show up before the count is checked.
        road.Client.RunFrames(10);
        Assert.Equal(asked + 1, road.FramesOf(Module, 2).Length);
        Assert.DoesNotContain(Commands(road), c => c == 7);
    }

    [Fact]
    public void A_played_project_opens_its_first_stage_only_and_a_repeated_like_is_answered_at_home()
    {
        using var road = Browser(out var browser);
        var sample = browser.BuildingItemGrid!.itemList.First(c => c.Model!.projectID == 9011);
        Click(road.Client, sample.gameObject!);
        road.RunUntil(() => UIManager.Instance?.IsOnShowing(EPanelID.CopyLevelSelect) == true, "the level list");
        var list = Panel<UIStageLevelSelectPanel>(EPanelID.CopyLevelSelect);
        road.RunUntil(() => list.LevelGrid!.itemList.Count(c => c.gameObject!.activeSelf) == 3, "the stages");
        Assert.Single(road.FramesOf(Module, 10));
        var cells = list.LevelGrid!.itemList.Take(3).ToList();
        Assert.Equal([1, 2, 3], cells.Select(c => c.Diy!.stageId));
        // Only the first stage can be fought. A missing collider would count as enabled, so stages
        // 2 and 3 must have one that is switched off.
        Assert.Equal([true, false, false], cells.Select(c => Child(c.gameObject!.transform, "FightBtn").GetComponent<Zomu.Platform.Rendering.BoxCollider>()?.enabled ?? true));

        // back on the browser, a project the player already liked is answered at home and not sent
        Zomu.Client.Core.Events.MessageCenter.PostMessage(Zomu.Client.Core.Events.EMessage.Hide_View, EPanelID.CopyLevelSelect);
        road.RunUntil(() => UIManager.Instance?.IsOnShowing(EPanelID.CopyLevelSelect) != true, "the level list closed");
        var liked = browser.BuildingItemGrid.itemList.First(c => c.Model!.projectID == 9012);
        Click(road.Client, Child(liked.gameObject!.transform, "Evaluate/EvaluateIcon"));
        road.RunUntil(() => road.DialogsSaying("UIBuildEMUP_NotRepetitionLike").Count == 1, "the repeated like's answer");
        // Checked after the dialog has appeared, when the tap has already been handled.
        Assert.Empty(road.FramesOf(Module, 4));

    }
}
