/*
 * Plays short guides through UIGuidePlayMgr and the guide panel, on a screen of plain buttons. A
 * test loads step rows with Steps, places targets with Button, starts guide 7 and moves time on
 * with Run. Outcomes are read from the click lists, the panel, the frames queued on the socket and
 * the states appended to the analytics file. Rows and targets are normally set up before
 * StartGuide, because a step without delays clicks inside that call. The runner is shared between
 * tests, so Dispose finishes any guide still playing before the screen and the panels go.
 */
using Zomu.Client.City;
using Zomu.Client.Config;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Net;
using Zomu.Client.Session;
using Zomu.Client.Tests.Config;
using Zomu.Client.Tests.Support;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Client.UI.Common;
using Zomu.Client.UI.Framework;
using Zomu.Platform.Objects;
using Zomu.Platform.Rendering;
using Zomu.Platform.Storage;
using Zomu.Platform.UI;

namespace Zomu.Client.Tests.Hub;

/// <summary>
/// The guide runner over the real guide panel: step timing, the tap it performs through the target's own listener,
/// the saved progress, course steps, and the ways a guide ends as failed.
/// </summary>
[Collection("EngineLog")]
public sealed class GuideRunnerTests : IDisposable
{
    private readonly TableScope _tables = new();
    private readonly PanelFixture _ui = new();
    /// <summary>
    /// Progress saves are queued here and read back through Sent.
    /// </summary>
    private readonly GameSocket _socket = new();
    private readonly MessageRecorder _messages = new();
    private readonly string _analytics = Path.Combine(AppPaths.EnsureDataFolder(), GameAnalytics.FileName);
    /// <summary>
    /// Length of the analytics file before the test. The file outlives a single test, so Missions
    /// reads only from this offset on.
    /// </summary>
    private readonly long _analyticsFrom;
    private readonly GameObject _screen;

    public GuideRunnerTests()
    {
        ClientReset.Account();
        _ui.AddViews("UI_Common/UI_Guide");
        _analyticsFrom = File.Exists(_analytics) ? new FileInfo(_analytics).Length : 0;
        // The progress "7" matches the id that Guide gives its guides, which is what allows a
        // completion step to save.
        PlayerData.playerVo = new PlayerRecord { level = 3, currGuide = "7" };
        // a screen with buttons the steps point at, in the UI root as every screen is
        _screen = new GameObject("TestScreen");
        _screen.transform.SetParent(UIManager.Instance!.GetUIRoot(), false);
        _screen.AddComponent<UIPanel>();
    }

    public void Dispose()
    {
        // Finishing comes first, while the panel and the targets the runner may still hold exist.
        UIGuidePlayMgr.instance.PlayFinish();
        ClientReset.Account();
        // Removed at once and not at the end of a frame, since tests reuse target names such as
        // Guide_Sample and the runner counts live namesakes.
        EngineObject.DestroyImmediate(_screen);
        _messages.Dispose();
        _ui.Dispose();
        _tables.Dispose();
    }

    private static UIGuidePlayMgr Runner => UIGuidePlayMgr.instance;

    /// <summary>
    /// Null when no guide panel is held, so tests read it only once a start has brought the mask
    /// up.
    /// </summary>
    private UIGuidePanel? GuidePanel => UIManager.Instance!.GetPanel(EPanelID.Guide) as UIGuidePanel;

    private bool MaskShown => UIManager.Instance!.IsOnShowing(EPanelID.Guide);

    /// <summary>Guide 7 of the given steps, finished from <paramref name="finishedStep"/>, followed by guide 8.</summary>
    private static GuideCfg Guide(int finishedStep, params int[] steps) =>
        new() { id = 7, name = "Sample", finishedStep = finishedStep, latterGuide = 8, guideStep = steps.ToList() };

    private void Steps(params string[] rows) => _tables.Load<GuideStepCfgHelper, GuideStepCfg>(rows);

    /// <summary>
    /// Both delays are milliseconds: delayClick is when taps begin to count, delayTime when the
    /// step taps by itself. Without a target the mask covers the screen, and a course makes the
    /// step open a page in place of a mask.
    /// </summary>
    private static string Step(int id, string target = "", int delayClick = 0, int delayTime = 0, string position = "", int course = 0, string text = "") =>
        RowText.Of<GuideStepCfg>(("id", id), ("text", text), ("delayClick", delayClick), ("Alpha", 160), ("positionType", 1), ("delayTime", delayTime),
            ("position", position), ("triggerCourse", course), ("targetObject", target));

    /// <summary>A button of the test screen counting the clicks its own listener takes.</summary>
    private List<string> Button(string name, bool touchable = true, GameObject? parent = null)
    {
        // The list is returned empty and filled later by the listener, so a test can hold it
        // before the guide starts.
        var clicks = new List<string>();
        var go = new GameObject(name);
        go.transform.SetParent((parent ?? _screen).transform, false);
        go.AddComponent<UIWidget>();
        // The collider is always added and only switched off, so an untouchable target is still
        // found by name.
        go.AddComponent<BoxCollider>().enabled = touchable;
        MyEventListener.Get(go).onClick = g => clicks.Add(g.name);
        return clicks;
    }

    /// <summary>
    /// Converts milliseconds to frames at 60 a second, rounded and at least one: 450 ms is 27
    /// frames, 50 ms is 3 and 20 ms is a single frame.
    /// </summary>
    private void Run(int ms) => _ui.Host.Run(Math.Max(1, (int)Math.Round(ms * 60 / 1000.0)));

    private List<(int module, int cmd, string body)> Sent() => Frames.Read(_socket.QueuedSpan.ToArray());

    /// <summary>
    /// The states recorded for the guide named Sample since the test began, in file order, such as
    /// begin then completed.
    /// </summary>
    private List<string> Missions()
    {
        if (!File.Exists(_analytics)) return new();
        // Opened with shared read and write, so the read also works while the analytics writer
        // keeps the file open.
        using var s = new FileStream(_analytics, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        s.Seek(_analyticsFrom, SeekOrigin.Begin);
        using var r = new StreamReader(s);
        // Lines are cut as text and not parsed: the word between "state":" and the next quote is
        // the result. A matching line without a state would throw.
        return r.ReadToEnd().Split('\n').Where(l => l.Contains("\"mission\":\"Sample\"", StringComparison.Ordinal))
            .Select(l => l.Split("\"state\":\"")[1].Split('"')[0]).ToList();
    }

    [Theory]
    // taps taken at once and a timed tap at once: the click happens inside the start
    [InlineData(0, 0, 0, 1)]
    // the timed tap at 300 ms comes before taps are taken at 500 and is lost: the player's tap at 600 counts
    [InlineData(500, 300, 400, 0)]
    [InlineData(500, 300, 600, 1)]
    // a timed tap after taps are taken performs the click on its own
    [InlineData(200, 700, 800, 1)]
    [InlineData(200, 700, 150, 0)]
    public void A_step_performs_its_click_by_the_timed_tap_or_the_players_once_taps_are_taken(int delayClick, int delayTime, int playerTapAt, int clicksAfter)
    {
        Steps(Step(1, "Guide_Sample", delayClick, delayTime));
        var clicks = Button("Guide_Sample");
        Runner.StartGuide(Guide(1, 1));
        // Without delays the only step is over before StartGuide returns, so there is no mask left
        // to tap.
        if (delayClick == 0 && delayTime == 0)
        {
            Assert.Equal(["Guide_Sample"], clicks);
            Assert.False(Runner.IsGuidePlaying);
            return;
        }
        Assert.True(MaskShown);
        Run(playerTapAt);
        // With delays 200 and 700 the timed tap has already closed the mask by 800, so the
        // player's tap is skipped and the count stays at one.
        if (MaskShown) UICamera.Tap(GuidePanel!.CenterCircle!);
        // Three frames let the click arrive, yet stay short of the next delay: a tap at 400 is
        // checked at about 450, before taps count at 500.
        Run(50);
        Assert.Equal(clicksAfter, clicks.Count);
        // The mask must stay exactly when no click happened, which shows that an early tap is
        // ignored and does not close the step.
        Assert.Equal(clicksAfter == 0, MaskShown);
    }

    [Fact]
    public void The_mask_circles_the_target_and_the_text_sits_on_its_side_while_the_touch_box_of_the_mask_stays_off()
    {
        // The timed tap is put 5 seconds off so that the mask stays up while it is inspected.
        Steps(Step(1, "Guide_Sample", 0, 5000, text: "ui_sample_text"));
        Button("Guide_Sample");
        var target = _screen.transform.Find("Guide_Sample")!;
        // Moved off the centre, so a circle left at its default place would fail the check.
        target.localPosition = new System.Numerics.Vector3(300, -120, 0);
        Runner.StartGuide(Guide(1, 1));
        var panel = GuidePanel!;

        // World positions are compared because the target and the mask hang under different
        // parents. The text offset below is local to the panel.
        Assert.Equal(target.position, panel.Mask!.transform.position);
        // the Top side puts the text 200 above the circle
        Assert.Equal(panel.Mask.transform.localPosition + new System.Numerics.Vector3(0, 200, 0), panel.Gukuang!.transform.localPosition);
        Assert.True(panel.CenterCircle!.activeSelf);
        Assert.False(panel.CenterBlack!.activeSelf);
        Assert.False(panel.Mask.GetComponent<BoxCollider>()!.enabled);
        Assert.Equal("Guide_Sample", UIGuideUtil.CurButtonName);
    }

    [Fact]
    public void A_full_mask_without_text_takes_a_tap_anywhere_on_it_and_goes_on_to_the_next_step()
    {
        Steps(Step(1, delayTime: 9000), Step(2, "Guide_Sample", 0, 9000));
        var clicks = Button("Guide_Sample");
        // Step 9 is not among the steps played, so this guide has no completion step and saves
        // nothing. Other tests use 9 the same way.
        Runner.StartGuide(Guide(9, 1, 2));
        var panel = GuidePanel!;
        Assert.True(panel.CenterBlack!.activeSelf);
        Assert.False(panel.Gukuang!.activeSelf);
        Assert.True(panel.Mask!.GetComponent<BoxCollider>()!.enabled);

        // The tap goes to the mask itself, which is touchable only when it covers the screen
        // without a target.
        UICamera.Tap(panel.Mask);
        _ui.Host.Run(2);

        Assert.True(MaskShown);
        Assert.Equal("Guide_Sample", UIGuideUtil.CurButtonName);
        // The tap that ended the first step must not fall through to the target of the second.
        Assert.Empty(clicks);
    }

    [Theory]
    // the progress names the guide: its completion step saves the next guide, once
    [InlineData("7", 2, "8", true)]
    [InlineData("7", 1, "8", true)]
    // a guide the progress does not name (an into-level guide while another is saved) saves nothing
    [InlineData("3", 1, "3", false)]
    [InlineData("", 1, "", false)]
    public void The_completion_step_saves_the_next_guide_only_while_the_progress_names_the_playing_guide(string saved, int finishedStep, string after, bool sends)
    {
        PlayerData.playerVo!.currGuide = saved;
        // No step has a delay, so all three clicks and the save happen inside StartGuide and no
        // frames are run.
        Steps(Step(1, "Guide_A"), Step(2, "Guide_B"), Step(3, "Guide_C"));
        Button("Guide_A");
        Button("Guide_B");
        Button("Guide_C");

        Runner.StartGuide(Guide(finishedStep, 1, 2, 3));

        Assert.Equal(after, PlayerData.playerVo.currGuide);
        // Module 2, command 9 carries the saved guide. Comparing the whole list also proves that
        // the steps after the completion step do not save again.
        var saves = Sent().Where(f => f is { module: 2, cmd: 9 }).Select(f => f.body).ToList();
        Assert.Equal(sends ? ["{\"guide\":\"8\"}"] : [], saves);
        // Completion is recorded in each row, whether or not the progress was saved.
        Assert.Equal(["begin", "completed"], Missions());
    }

    [Fact]
    public void A_step_whose_next_target_exists_shows_the_next_mask_in_the_same_frame_with_its_own_tap_delay()
    {
        Steps(Step(1, "Guide_A"), Step(2, "Guide_B", 400, 5000));
        var a = Button("Guide_A");
        Button("Guide_B");
        Runner.StartGuide(Guide(9, 1, 2));

        Assert.Equal(["Guide_A"], a);
        Assert.True(MaskShown);
        Assert.Equal("Guide_B", UIGuideUtil.CurButtonName);
        // The first step had no tap delay, so false here shows that the second step's 400 ms
        // replaced it and was not skipped.
        Assert.False(GuidePanel!.CanClick);
        // Past the 400 ms tap delay but well before the timed tap at 5000, so the mask is still
        // there to ask.
        Run(450);
        Assert.True(GuidePanel!.CanClick);
    }

    [Fact]
    public void A_target_whose_touch_box_is_off_gets_nothing_from_the_guide()
    {
        Steps(Step(1, "Guide_Off"));
        var clicks = Button("Guide_Off", touchable: false);
        Runner.StartGuide(Guide(1, 1));
        Assert.Empty(clicks);
        // The click is dropped, but the step still counts as done, so an untouchable target does
        // not leave the guide hanging.
        Assert.False(Runner.IsGuidePlaying);
    }

    [Fact]
    public void A_target_that_names_two_live_objects_is_reported_and_a_hidden_namesake_does_not_count()
    {
        using var log = new LogCapture();
        // The timed tap comes at once, long before taps count at 60 seconds, and is lost. That
        // keeps each mask up for the checks.
        Steps(Step(1, "Guide_Twice", delayClick: 60_000), Step(2, "Guide_Once", delayClick: 60_000));
        // The second Guide_Twice sits one level deeper, so the count has to cover the whole tree
        // and not just siblings.
        var row = new GameObject("Row");
        row.transform.SetParent(_screen.transform, false);
        Button("Guide_Twice");
        Button("Guide_Twice", parent: row);
        Button("Guide_Once");
        var hidden = new GameObject("Hidden");
        hidden.transform.SetParent(_screen.transform, false);
        Button("Guide_Once", parent: hidden);
        // Switching off the parent is enough: the button below it is no longer live and drops out
        // of the count.
        hidden.SetActive(false);

        // The step with the single live target runs first, while the log must still be free of the
        // report.
        Runner.StartGuide(Guide(2, 2));
        Assert.True(MaskShown);
        Assert.DoesNotContain("the target", log.File(), StringComparison.Ordinal);
        // A playing runner refuses another start, so the first guide has to be finished before the
        // second.
        Runner.PlayFinish();
        Runner.StartGuide(Guide(1, 1));

        Assert.Contains("[Error] guide Sample step 1: the target Guide_Twice names 2 objects", log.File(), StringComparison.Ordinal);
        // The last count is 0 although Guide_Once lies directly under TestScreen: a target is
        // matched by its name, not by a path.
        Assert.Equal((2, 1, 0), (UIGuideUtil.TargetCount("Guide_Twice"), UIGuideUtil.TargetCount("Guide_Once"), UIGuideUtil.TargetCount("TestScreen/Guide_Once")));
    }

    [Fact]
    public void A_course_step_opens_its_page_without_a_mask_and_the_next_step_comes_200_ms_later()
    {
        Steps(Step(1, course: 3), Step(2, "Guide_Sample", 0, 9000));
        Button("Guide_Sample");
        // Watched before the start, because the page is opened inside StartGuide.
        _messages.WatchArgument(EMessage.Open_View);
        Runner.StartGuide(Guide(9, 1, 2));

        Assert.Contains(_messages.OpenedWithData, o => o.id == EPanelID.BattleCourse && o.data.data is 3);
        Assert.False(MaskShown);
        // Nine frames, about 150 ms, fall short of the 200 ms pause; the 100 ms after them pass
        // it.
        Run(150);
        Assert.False(MaskShown);
        Run(100);
        Assert.True(MaskShown);
    }

    [Fact]
    public void A_step_without_a_row_ends_the_guide_as_failed_and_records_no_completion()
    {
        Steps(Step(1, "Guide_Sample"));
        // Only step 1 has a row, so asking for step 42 fails at the very start and no mask is
        // needed.
        Runner.StartGuide(Guide(9, 42));

        Assert.False(Runner.IsGuidePlaying);
        Assert.Equal(["begin", "failed"], Missions());
        Assert.Single(_tables.Containing("获取引步骤数据为空，name:Sample stepId:42"));
    }

    [Fact]
    public void A_target_that_never_appears_holds_one_wait_that_ends_the_guide_after_30_seconds()
    {
        // Both steps name a target that is never created, so a second wait begun by mistake would
        // have something to wait for.
        Steps(Step(1, "Guide_Late"), Step(2, "Guide_Late"));
        Runner.StartGuide(Guide(9, 1, 2));
        Assert.True(Runner.IsWaitingForTarget);

        // an actor's action ending while the step waits starts no second step
        MessageCenter.PostMessage(EMessage.Battle_Actor_Action_End);
        // Step 2 is still queued, which shows that the message did not move the guide on.
        Assert.Equal([2], Runner.CurSteps);
        // 29 seconds stay inside the limit, and the 1.5 seconds that follow carry the wait past
        // 30.
        Run(29_000);
        Assert.True(Runner.IsGuidePlaying);

        Run(1_500);
        Assert.False(Runner.IsGuidePlaying);
        Assert.False(Runner.IsWaitingForTarget);
        Assert.Equal(["begin", "failed"], Missions());
        Assert.Single(_tables.Containing(UIGuidePlayMgr.TargetTimedOut + "Guide_Late"));
    }

    [Fact]
    public void A_target_that_appears_while_the_step_waits_gets_its_mask_on_the_next_frame()
    {
        Steps(Step(1, "Guide_Late", 0, 9000));
        Runner.StartGuide(Guide(9, 1));
        Run(500);
        Assert.False(MaskShown);
        Button("Guide_Late");
        // One frame is enough, so the wait looks for its target each frame and not at a longer
        // interval.
        Run(20);
        Assert.True(MaskShown);
        Assert.False(Runner.IsWaitingForTarget);
    }

    [Fact]
    public void A_target_gone_between_the_tap_and_the_click_ends_the_guide_as_failed()
    {
        Steps(Step(1, "Guide_Gone", 0, 9000), Step(2, "Guide_Other"));
        Button("Guide_Gone");
        Button("Guide_Other");
        Runner.StartGuide(Guide(9, 1, 2));
        var target = _screen.transform.Find("Guide_Gone")!.gameObject;
        // the panel's own tap hides it first, then the runner looks for the target to click
        _messages.Watch(EMessage.Guide_On_Click);
        target.SetActive(false);
        // Called directly, with no frame since the target was hidden. A frame in between would let
        // the mask notice the loss first, which is the case of the next test.
        GuidePanel!.OnHandClick!();

        Assert.False(Runner.IsGuidePlaying);
        Assert.Equal(["begin", "failed"], Missions());
    }

    [Fact]
    public void A_target_gone_while_its_mask_is_up_hides_the_mask_and_fails_the_guide()
    {
        Steps(Step(1, "Guide_Gone", 0, 9000));
        Button("Guide_Gone");
        Runner.StartGuide(Guide(9, 1));
        _screen.transform.Find("Guide_Gone")!.gameObject.SetActive(false);
        // One frame without a tap: here the mask itself finds its target gone.
        Run(20);

        Assert.False(MaskShown);
        Assert.False(Runner.IsGuidePlaying);
        Assert.Single(_tables.Containing(UIGuidePlayMgr.TargetMissing + "Guide_Gone"));
    }

    [Fact]
    public void While_a_guide_plays_another_does_not_start_and_a_skipping_runner_starts_none()
    {
        Steps(Step(1, "Guide_Sample", 0, 9000));
        Button("Guide_Sample");
        Runner.StartGuide(Guide(9, 1));
        // It uses the same valid step row, so a refused start cannot be blamed on missing data.
        var other = new GuideCfg { id = 9, name = "Other", guideStep = [1] };
        Runner.StartGuide(other);
        Assert.Equal("Sample", Runner.CurGuide!.name);

        Runner.PlayFinish();
        Runner.isSkipGuide = true;
        Runner.StartGuide(other);
        Assert.False(Runner.IsGuidePlaying);
        // PlayFinish keeps the last guide in CurGuide, so Sample still standing here proves that
        // Other was never taken up.
        Assert.Equal("Sample", Runner.CurGuide!.name);
    }
}
