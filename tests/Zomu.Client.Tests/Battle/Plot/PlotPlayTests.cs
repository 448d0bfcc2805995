/*
 * Plays plots against a running battle and checks when each step hands over to the next. A test
 * calls Field to stand the cards, registers a plot with LevelPlot or the tables, and starts it
 * through BattlePlotMgr with a handler that counts finishes. It then moves time with Run and reads
 * the plot's index, the finish count, the recorded messages, the panels and the cards. Stage plots
 * take the same course from text records instead of the tables. Managers and the time scale are
 * shared statics, so Dispose must restore them.
 */
using Zomu.Client.Battle.Presentation;
using Zomu.Client.Battle.Rules;
using Zomu.Client.Battle.Session;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Util;
using Zomu.Client.Diystage;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Platform.Timing;
using Zomu.Platform.UI;

namespace Zomu.Client.Tests.Battle.Plot;

/// <summary>
/// Plots played on a battle of level 1 with the real text panels: what ends each step, the battle told while a plot
/// plays, the dialogue and black-screen timings, the steps that fail without holding the plot, and the skip.
/// </summary>
[Collection("EngineLog")]
public sealed class PlotPlayTests : IDisposable
{
    private readonly PanelFixture _ui = new();
    /// <summary>
    /// Made in the constructor, not here, so that the plot's views are in the fixture before the
    /// battle scope exists.
    /// </summary>
    private readonly BattleScope _battle;
    private int _finished;
    private readonly Handler _finish;

    public PlotPlayTests()
    {
        _ui.AddViews("UI_Battle/Plot/UI_PlotShowText", "UI_Battle/Plot/UI_PlotBlackScene", "UI_Battle/Plot/DialogueText",
            "UI_Battle/Sceen_Element/GameActor");
        _battle = new BattleScope();
        // The messages watched here are the ones tests read back through Posted and PostsOf.
        _battle.Watch(EMessage.Battle_Play_Plot, EMessage.Battle_Change_Hp, EMessage.Battle_Change_Sp, EMessage.Battle_Change_Rage);
        // Counts instead of setting a flag, so a plot that finishes twice is caught.
        _finish = () => _finished++;
    }

    public void Dispose()
    {
        // Several tests speed up time, and the scale is static, so it would carry over into
        // whatever runs next.
        Time.timeScale = 1;
        _battle.Dispose();
        _ui.Dispose();
    }

    private static BattlePlotMgr Plots => BattlePlotMgr.instance;

    /// <summary>
    /// Time moves in whole frames at 60 a second, rounded: 0.19 seconds is 11 frames and 0.03 is 2.
    /// Margins around a deadline must be at least a frame wide to mean anything.
    /// </summary>
    private void Run(double seconds) => _ui.Host.Run((int)Math.Round(seconds * 60));

    /// <summary>
    /// Every card of both sides gets an actor on the map. Without that the lookups by alias, which
    /// plot steps and Card depend on, would have nobody to find.
    /// </summary>
    private BattleMapInfo Field()
    {
        var map = BattleScope.Begin();
        BattleScope.MapTimers();
        foreach (var model in map.roleList.Concat(map.enemyList)) _battle.Stand(model);
        return map;
    }

    /// <summary>
    /// The delay is in milliseconds and is 0 unless given, so a step without one lets the plot go
    /// on within the same call.
    /// </summary>
    private static PlotCfgStep Step(EPlotType type, string alias = "", string value = "", int delay = 0, int x = 0, int y = 0) =>
        new() { plotType = type, modelAlias = alias, value = value, delayTime = delay, x = x, y = y };

    /// <summary>Level 1's wave-1 plot made of the steps, numbered in order.</summary>
    private void LevelPlot(params PlotCfgStep[] steps)
    {
        // Ids are written from the places, starting at 1, over whatever the steps had. The key 1_1
        // is the one StartPlot(1, 1) looks up.
        for (var i = 0; i < steps.Length; i++) steps[i].stepId = i + 1;
        _battle.Tables.Plot("1_1", Util.ToJson(new PlotCfg { id = "1_1", stepList = steps.ToList() }));
    }

    /// <summary>
    /// In order of posting: true when a plot begins to play, false when it has ended.
    /// </summary>
    private List<bool> PlotEvents() => _battle.Posted.Where(p => p.msg == EMessage.Battle_Play_Plot).Select(p => (bool)p.arg!).ToList();

    private static T Panel<T>(EPanelID id) where T : UIBasePanel => Assert.IsType<T>(UIManager.Instance!.GetPanel(id));

    /// <summary>
    /// Throws for a card that is not found, so a wrong alias or a dead card fails with its name and
    /// not as a null reference later.
    /// </summary>
    private static BattleActorInfo Card(string alias) => BattleActorMgr.instance.GetAliasByTarget(alias)?.actorInfo
        ?? throw new InvalidOperationException("no living card " + alias);

    [Fact]
    public void A_plot_of_no_steps_tells_the_battle_it_plays_then_that_it_ended_then_finishes_once()
    {
        Field();
        LevelPlot();
        Plots.StartPlot(1, 1, _finish);
        Assert.Equal([true, false], PlotEvents());
        Assert.Equal(1, _finished);
        Assert.False(Plots.isPlaying);
    }

    [Fact]
    public void A_missing_plot_finishes_at_once_without_telling_the_battle_a_plot_plays()
    {
        Field();
        // No plot is registered for wave 7. The end is still posted, without a beginning before
        // it, so listeners must accept a lone false.
        Plots.StartPlot(1, 7, _finish);
        Assert.Equal([false], PlotEvents());
        Assert.Equal(1, _finished);
    }

    [Fact]
    public void Steps_without_delay_follow_within_the_call_and_a_delay_waits_on_the_scaled_clock()
    {
        Field();
        LevelPlot(Step(EPlotType.改变方向, "hero", delay: 0), Step(EPlotType.屏幕震动, delay: 400), Step(EPlotType.改变方向, "bron"));
        Card("hero").battleCardVo.d = 3;
        Time.timeScale = 2;
        Plots.StartPlot(1, 1, _finish);
        // The first step has no delay, so the plot already stands at step 2 when StartPlot
        // returns. Its 400 milliseconds at double speed are 0.2 real seconds: 11 frames (0.183)
        // fall short and 13 (0.217) pass.
        Assert.Equal(2, Plots.index);
        Run(0.19);
        Assert.Equal(0, _finished);
        Run(0.03);
        Assert.Equal(1, _finished);
        // The direction was set to 3 beforehand, so 0 here shows that the first step really turned
        // the card.
        Assert.Equal(0, Card("hero").battleCardVo.d);
    }

    [Fact]
    public void A_walk_goes_on_its_delay_after_the_walk_ends()
    {
        Field();
        LevelPlot(Step(EPlotType.机甲移动, "hero", delay: 300, x: 2, y: 2), Step(EPlotType.屏幕震动));
        Plots.StartPlot(1, 1, _finish);
        // Zero means the walk has not ended yet; the loop gives it at most 600 frames, ten
        // seconds, before the assertion below fails.
        var walkEnded = 0.0;
        for (var frame = 0; frame < 600 && walkEnded == 0; frame++)
        {
            Run(1.0 / 60);
            // Standing on the target cell is not enough: the mover must have stopped as well.
            if (Card("hero").x == 2 && Card("hero").y == 2 && !BattleActorMgr.instance.GetAliasByTarget("hero")!.actorMove.moveing) walkEnded = frame;
        }
        Assert.True(walkEnded > 0, "the walk ends");
        // The 300 milliseconds only start once the walk is over. Counted from the step's start,
        // they could have run out during the walk; now 19 more frames, about 0.317 seconds, are
        // needed.
        Assert.Equal(0, _finished);
        Run(0.32);
        Assert.Equal(1, _finished);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void A_dialogue_left_alone_hides_after_five_seconds_of_real_time_and_the_plot_goes_on(float speed)
    {
        Field();
        LevelPlot(Step(EPlotType.卡牌对话, "slime1", "plot_1_1_line1", delay: 5000), Step(EPlotType.屏幕震动));
        Time.timeScale = speed;
        Plots.StartPlot(1, 1, _finish);
        var panel = Panel<UIPlotDialoguePanel>(EPanelID.PlotDialogue);
        Assert.True(panel.IsShown);
        Assert.True(panel.rightGo!.activeSelf && !panel.leftGo!.activeSelf, "an enemy speaks on the right");
        // 294 frames leave the dialogue up and 12 more take it past five seconds, at normal and at
        // double speed alike. The plot goes on as it hides, with no further 5000 milliseconds on
        // top.
        Run(4.9);
        Assert.Equal(0, _finished);
        Run(0.2);
        Assert.False(panel.IsShown);
        Assert.Equal(1, _finished);
    }

    [Fact]
    public void A_tapped_dialogue_goes_on_at_once_and_its_timer_gives_no_second_continuation()
    {
        Field();
        // The long second step is there to hold the plot at index 2, where a second continuation
        // would show as an early finish.
        LevelPlot(Step(EPlotType.卡牌对话, "hero", "plot_1_1_line_a"), Step(EPlotType.屏幕震动, delay: 10000));
        Plots.StartPlot(1, 1, _finish);
        var panel = Panel<UIPlotDialoguePanel>(EPanelID.PlotDialogue);
        Assert.True(panel.leftGo!.activeSelf, "our card speaks on the left");
        panel.Hide();
        Assert.Equal(2, Plots.index);
        // Six seconds pass the moment at which the untouched dialogue would have hidden itself.
        Run(6);
        Assert.Equal(2, Plots.index);
        Assert.Equal(0, _finished);
    }

    [Theory]
    [InlineData(true, true, "Left")]
    [InlineData(false, true, "Right")]
    [InlineData(true, false, "Narratage")]
    public void A_narration_takes_a_speaker_box_only_with_both_a_name_and_a_portrait(bool isLeft, bool portrait, string box)
    {
        Field();
        var step = Step(EPlotType.剧情旁白, value: "plot_1_1_narration");
        (step.narratageName, step.narratageIcon, step.isLeft) = ("plot_narrator", portrait ? "head_1" : "", isLeft);
        LevelPlot(step);
        Plots.StartPlot(1, 1, _finish);
        var panel = Panel<UIPlotDialoguePanel>(EPanelID.PlotDialogue);
        // Single also fails if two boxes are active or none, so exactly one box may be shown.
        var shown = new[] { panel.leftGo!, panel.rightGo!, panel.narratageGo! }.Single(g => g.activeSelf);
        Assert.Equal(box, shown.name);
    }

    [Fact]
    public void A_dialogue_without_a_background_picture_draws_nothing_over_the_map_and_still_takes_the_tap()
    {
        Field();
        var step = Step(EPlotType.卡牌对话, "hero", "plot_1_1_line_a");
        // The step asks for a visible background, but with no picture the drawn alpha stays 0. The
        // click below shows that the panel still receives the tap.
        step.alpha = 1;
        LevelPlot(step);
        Plots.StartPlot(1, 1, _finish);
        var panel = Panel<UIPlotDialoguePanel>(EPanelID.PlotDialogue);
        Assert.Equal(0f, panel.Bg!.alpha);
        _ui.Click(0, 200);
        Assert.False(panel.IsShown);
        Assert.Equal(1, _finished);
    }

    [Fact]
    public void A_black_screen_shows_its_lines_one_by_one_and_taps_shorten_every_wait()
    {
        Field();
        LevelPlot(Step(EPlotType.黑屏文字, value: "plot_1_1_black1|plot_1_1_black2|plot_1_1_black3"));
        Plots.StartPlot(1, 1, _finish);
        var panel = Panel<UIPlotBlackScenePanel>(EPanelID.PlotBlackScene);
        Assert.Equal(3, panel.grid!.transform.childCount);
        // The value is split at "|" into three lines, all placed in the grid at once. Opening
        // takes the first one off the waiting items, which leaves two.
        Assert.Equal(2, panel.items.Count);
        Run(0.5);
        panel.ClickNext();
        Assert.Single(panel.items);
        // The tap brought the second line at 0.5 seconds and its wait of 2.5 began anew, so 2.6
        // more seconds bring the third and empty the list.
        Run(2.6);
        Assert.Empty(panel.items);
        panel.ClickNext();
        // A first tap on the last line doesn't close the panel; it sets finallyClick and cuts the
        // remaining wait to one second.
        Assert.True(panel.finallyClick && panel.IsShown);
        Run(1.05);
        Assert.False(panel.IsShown);
        Assert.Equal(1, _finished);
    }

    [Fact]
    public void A_black_screen_left_alone_hides_after_two_and_a_half_seconds_a_line_and_a_second_last_tap_hides_at_once()
    {
        Field();
        LevelPlot(Step(EPlotType.黑屏文字, value: "plot_1_1_black1|plot_1_1_black2"), Step(EPlotType.黑屏文字, value: "plot_1_1_black3"));
        Plots.StartPlot(1, 1, _finish);
        var panel = Panel<UIPlotBlackScenePanel>(EPanelID.PlotBlackScene);
        // Two lines of 2.5 seconds make five: at 4.9 the first step still holds the plot, at 5.1
        // the second has begun.
        Run(4.9);
        Assert.Equal(1, Plots.index);
        Run(0.2);
        Assert.Equal(2, Plots.index);
        // The second step has one line, so the first tap is already the last-line tap, and the
        // next one hides the panel without the one-second wait.
        panel.ClickNext();
        panel.ClickNext();
        Assert.Equal(1, _finished);
    }

    [Fact]
    public void An_hp_step_of_minus_99999_empties_the_card_tells_the_hud_and_it_dies_forty_frames_later()
    {
        Field();
        var step = Step(EPlotType.改变基础数值, "slime1", "-99999");
        _battle.Tables.Plot("1_1", Util.ToJson(new PlotCfg
        {
            id = "1_1",
            stepList =
            [
                step,
                new PlotCfgStep { stepId = 2, plotType = EPlotType.改变基础数值, modelAlias = "slime2", value = "5", baseValueType = EPlotBaseValue.ChangeSP },
                new PlotCfgStep { stepId = 3, plotType = EPlotType.改变基础数值, modelAlias = "slime2", value = "7", baseValueType = EPlotBaseValue.改变怒气 },
            ],
        }));
        Plots.StartPlot(1, 1, _finish);
        // Hp stops at 0 and does not go negative. The card can still be found by its alias here
        // because its death comes later.
        Assert.Equal(0, Card("slime1").hp);
        Assert.Equal(1, _battle.PostsOf(EMessage.Battle_Change_Hp));
        Assert.Equal(1, _battle.PostsOf(EMessage.Battle_Change_Sp));
        Assert.Equal(1, _battle.PostsOf(EMessage.Battle_Change_Rage));
        // 38 frames are just short of the forty and 41 just past, so the actor must stay for the
        // first check and be gone for the second.
        Run(38.0 / 60);
        Assert.NotNull(BattleActorMgr.instance.GetAliasByTarget("slime1"));
        Run(3.0 / 60);
        Assert.Null(BattleActorMgr.instance.GetAliasByTarget("slime1"));
    }

    /// <summary>
    /// The text "1" is the only one of these that switches it on; "2" counts as off, not as any
    /// non-zero value.
    /// </summary>
    [Theory]
    [InlineData("1", true)]
    [InlineData("0", false)]
    [InlineData("2", false)]
    public void A_set_auto_step_turns_auto_battle_on_only_for_one(string value, bool on)
    {
        Field();
        LevelPlot(Step(EPlotType.设置自动战斗, value: value));
        Plots.StartPlot(1, 1, _finish);
        Assert.Equal(on, Zomu.Client.Session.SettingData.setting.autoBattle);
    }

    [Fact]
    public void A_remove_of_a_living_and_a_hidden_card_takes_both_off_and_a_hide_then_show_brings_the_same_card_back()
    {
        Field();
        // Deactivating the object is what makes slime2 a hidden card. The remove step must then
        // find it through the hidden lookup, as the living one is for cards on show.
        BattleActorMgr.instance.GetAliasToHideTarget("slime2")!.gameObject.SetActive(false);
        var bron = BattleActorMgr.instance.GetAliasByTarget("bron");
        LevelPlot(Step(EPlotType.删除机甲, "slime1,slime2"), Step(EPlotType.隐藏机甲, "bron"), Step(EPlotType.显示机甲, "bron"));
        Plots.StartPlot(1, 1, _finish);
        Assert.Null(BattleActorMgr.instance.GetAliasByTarget("slime1"));
        Assert.Null(BattleActorMgr.instance.GetAliasByHideTarget("slime2"));
        // The actor was fetched before the plot, so this shows that hiding and showing reuse it
        // and do not stand a new one.
        Assert.Same(bron, BattleActorMgr.instance.GetAliasByTarget("bron"));
        Assert.True(bron!.gameObject.activeSelf);
    }

    [Fact]
    public void A_use_skill_without_living_targets_or_without_the_slot_goes_on_at_once_and_a_real_one_after_its_strike()
    {
        Field();
        _battle.Tables.Plot("1_1", Util.ToJson(new PlotCfg
        {
            id = "1_1",
            stepList =
            [
                new PlotCfgStep { stepId = 1, plotType = EPlotType.使用技能, modelAlias = "hero", value = "1", targetAlias = "nobody" },
                new PlotCfgStep { stepId = 2, plotType = EPlotType.使用技能, modelAlias = "hero", value = "3", targetAlias = "slime1" },
                new PlotCfgStep { stepId = 3, plotType = EPlotType.使用技能, modelAlias = "hero", value = "1", targetAlias = "slime1", skillDamage = 0 },
            ],
        }));
        var hp = Card("slime1").hp;
        Plots.StartPlot(1, 1, _finish);
        // the first two go on at once; the third is a real strike of no damage and goes on when its playback ends
        Assert.Equal(0, _finished);
        // Five seconds are enough for the one real strike; had either of the first two steps
        // waited for a strike that never starts, the plot would not finish.
        Run(5);
        Assert.Equal(1, _finished);
        Assert.Equal(hp, Card("slime1").hp);
    }

    /// <summary>Each bad step is logged with the plot and its step, and the plot still reaches its end.</summary>
    [Theory]
    [InlineData(7, "", "", 0, "plot 1_1 step 1: 7 is no step type")]
    [InlineData(32, "hero", "abc", 0, "plot 1_1 step 1 (添加Buff) failed")]
    [InlineData(0, "", "", 99999, "plot 1_1 step 1 (创建机甲) failed")]
    [InlineData(51, "", "no_such_weather", 0, "plot 1_1 step 1 (改变天气特效) failed")]
    [InlineData(11, "", "../../x", 0, "of plot 1_1 step 1 is no catalogue name")]
    public void A_bad_step_is_logged_with_plot_and_step_and_the_plot_goes_on_after_its_delay(int type, string alias, string value, int monster, string logged)
    {
        Field();
        // The type is a plain number cast to the enum, which lets the first row pass 7, a value
        // that no step type has.
        var bad = new PlotCfgStep { stepId = 1, plotType = (EPlotType)type, modelAlias = alias, value = value, modelId = monster, delayTime = 200, x = 3, y = 3 };
        _battle.Tables.Plot("1_1", Util.ToJson(new PlotCfg { id = "1_1", stepList = [bad, new PlotCfgStep { stepId = 2, plotType = EPlotType.屏幕震动 }] }));
        _battle.Mark();
        Plots.StartPlot(1, 1, _finish);
        // The failed step still keeps its own 200 milliseconds: nothing has finished on return,
        // and 15 frames later the plot is through.
        Assert.Equal(0, _finished);
        Run(0.25);
        Assert.Equal(1, _finished);
        Assert.Equal(1, _battle.LogLines(logged));
    }

    [Fact]
    public void A_background_that_climbs_out_of_its_folder_is_refused_and_the_dialogue_still_shows()
    {
        Field();
        var step = Step(EPlotType.卡牌对话, "hero", "plot_1_1_line_a");
        step.background = "../../x";
        LevelPlot(step);
        _battle.Mark();
        Plots.StartPlot(1, 1, _finish);
        var panel = Panel<UIPlotDialoguePanel>(EPanelID.PlotDialogue);
        Assert.True(panel.IsShown);
        // The refused name leaves the picture empty, and the step otherwise goes on as usual,
        // ending when the dialogue is hidden.
        Assert.Null(panel.Bg!.mainTexture);
        panel.Hide();
        Assert.Equal(1, _finished);
    }

    [Fact]
    public void With_plots_skipped_a_level_plot_finishes_at_once_and_a_skipped_plot_never_holds_the_next_battle()
    {
        Field();
        LevelPlot(Step(EPlotType.卡牌对话, "hero", "plot_1_1_line_a"));
        Plots.StartPlot(1, 1, _finish);
        Assert.True(Plots.isPlaying);
        BattleDataMgr.isSkipPlot = true;
        Plots.StopEditorPlot();
        Panel<UIPlotDialoguePanel>(EPanelID.PlotDialogue).Hide();
        Assert.True(Plots.isPlaying, "the stopped plot's finish does nothing while plots are skipped");
        // The plot above is still marked as playing, yet this start finishes at once, which gives
        // the only finish counted in this test.
        Plots.StartPlot(1, 0, _finish);
        Assert.Equal(1, _finished);
        // Emptied so that the message checked below can only come from Clear, which must end the
        // playing state and tell the battle so.
        _battle.Posted.Clear();
        BattleDataMgr.Clear();
        Assert.False(Plots.isPlaying || Plots.isPlotEdit);
        Assert.Equal([false], PlotEvents());
    }

    /// <summary>
    /// One row each for text that does not parse, an index past the single record, and empty text.
    /// Whatever the cause, the handler must run once, or a caller waiting for it would hang.
    /// </summary>
    [Theory]
    [InlineData(0, "{not json")]
    [InlineData(3, "{}")]
    [InlineData(0, "")]
    public void A_stage_plot_that_is_no_plot_or_is_out_of_range_finishes_once(int index, string text)
    {
        Field();
        Plots.plotStr = [new PlotRecord { PlotValue = text }];
        // The index is the record's place in plotStr, counted from 0, unlike the level and wave
        // numbers StartPlot takes.
        Plots.DiyStartPlot(index, _finish);
        Assert.Equal(1, _finished);
        Assert.False(Plots.isPlaying);
    }

    [Fact]
    public void A_stage_plot_shows_its_names_and_lines_escaped()
    {
        Field();
        var step = new PlotCfgStep { plotType = EPlotType.卡牌对话, modelAlias = "hero", value = "[ff0000]red", CardItem = new DIYCharacterModel { edit_name = "[b]Bob" } };
        Plots.plotStr = [new PlotRecord { PlotValue = Util.ToJson(new PlotCfg { id = "9", stepList = [step] }) }];
        Plots.DiyStartPlot(0, _finish);
        var panel = Panel<UIPlotDialoguePanel>(EPanelID.PlotDialogue);
        // Each opening bracket becomes "[[]", which the label draws as a plain bracket, so
        // "[ff0000]red" appears as written and does not colour the text. The speaker's name, taken
        // from the step's own card, is treated the same way.
        Assert.Equal("[[]ff0000]red", panel.leftGo!.FindThenScript<UILabel>("LabelText")!.text);
        Assert.Equal("[[]b]Bob", panel.leftGo!.FindThenScript<UILabel>("LabelName/Label")!.text);
    }
}
