/*
 * Runs the battle's screens frame by frame and checks when they hand over to one another. A test
 * begins a battle with its map timers, opens a panel, and moves time forward in seconds turned
 * into frames. Starts are counted by a listener on the battle's start message, so a second start
 * would show up as a count of 2. Delays are checked from both sides, with one look shortly before
 * the moment and one shortly after. The time scale is static and is put back to 1 on disposal.
 */
using Zomu.Client.Battle.Presentation;
using Zomu.Client.Battle.Session;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Util;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Platform.Objects;
using Zomu.Platform.Timing;

namespace Zomu.Client.Tests.Battle;

/// <summary>
/// The battle's screens on their views: the prelude that gives way to the plots, the ready-fight screen that starts
/// the battle once (after two seconds of battle time or at a tap; in a team copy after the server's word), and the
/// HUD's end-turn button.
/// </summary>
[Collection("EngineLog")]
public sealed class BattlePanelTests : IDisposable
{
    private readonly PanelFixture _ui = new();
    private readonly BattleScope _battle;
    private int _starts;
    /// <summary>
    /// Kept in a field because removing the listener in Dispose needs the same delegate that was
    /// added.
    /// </summary>
    private readonly Handler<bool> _onBattleing;

    public BattlePanelTests()
    {
        _ui.AddViews("UI_Battle/PopUp/UI_ReadyFight", "UI_Battle/PopUp/UI_BattlePrelude", "UI_Battle/Fiexd/UI_BattleFiexd");
        _battle = new BattleScope();
        // Counts posts that carry true; the same message with false marks the battle proper
        // stopping and must not count.
        _onBattleing = on => _starts += on ? 1 : 0;
        MessageCenter.AddMessage(EMessage.Battle_Battleing, _onBattleing);
    }

    public void Dispose()
    {
        MessageCenter.RemoveMessage(EMessage.Battle_Battleing, _onBattleing);
        // One test changes the battle speed, and leaving it changed would alter the timing of
        // later tests.
        Time.timeScale = 1;
        _battle.Dispose();
        _ui.Dispose();
    }

    /// <summary>
    /// The host advances 60 frames a second, so 0.1 seconds is 6 frames. Rounding keeps a
    /// floating-point remainder from losing a frame.
    /// </summary>
    private void Run(double seconds) => _ui.Host.Run((int)Math.Round(seconds * 60));

    private static T Panel<T>(EPanelID id) where T : UIBasePanel => Assert.IsType<T>(UIManager.Instance!.GetPanel(id));

    /// <summary>
    /// The map timers are set up after the battle begins, and the panels opened later wait on
    /// battle time.
    /// </summary>
    private static BattleMapInfo Battle(EBattleType type = EBattleType.Main)
    {
        var map = BattleScope.Begin(BattleScope.InitPush(type: type));
        BattleScope.MapTimers();
        return map;
    }

    /// <summary>
    /// The wait is measured in scaled time: at speed 2 the two seconds pass in one real second, so
    /// there is no start after 0.9 and one start by 1.1. The extra three seconds prove that the
    /// start does not repeat.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void Ready_fight_shows_the_objective_and_starts_the_battle_once_after_two_seconds_of_battle_time(float speed)
    {
        var map = Battle();
        Time.timeScale = speed;
        PanelFixture.Open(EPanelID.ReadyFight);
        _ui.Host.Run(2);
        var panel = Panel<UIReadyFightPanel>(EPanelID.ReadyFight);
        Assert.Equal(BattlePurposeMgr.GetPurposeDes(map.mapCfg!), panel.conditionLabel!.text);
        Assert.True(panel.FirstCondition!.activeSelf && panel.ReadyFight!.activeSelf && !panel.WaitOtherPlayer!.activeSelf);
        Run((2.0 / speed) - 0.1);
        Assert.Equal(0, _starts);
        Run(0.2);
        Assert.Equal(1, _starts);
        Assert.False(panel.IsShown);
        Run(3);
        Assert.Equal(1, _starts);
    }

    /// <summary>
    /// The delayed start is still pending when the tap comes, so running past its moment shows that
    /// the tap has cancelled it or made it harmless.
    /// </summary>
    [Fact]
    public void A_tap_starts_the_battle_at_once_and_the_waiting_start_never_comes()
    {
        Battle();
        PanelFixture.Open(EPanelID.ReadyFight);
        _ui.Host.Run(2);
        _ui.Click(560, 300);
        Assert.Equal(1, _starts);
        Run(3);
        Assert.Equal(1, _starts);
    }

    /// <summary>
    /// Opening with true puts the panel into its waiting state, where neither a tap nor three
    /// seconds start anything. The two-second countdown begins at the Hide_ReadyFight message, not
    /// at the opening.
    /// </summary>
    [Fact]
    public void In_a_team_copy_taps_are_ignored_and_the_battle_starts_two_seconds_after_the_server_confirms()
    {
        Battle(EBattleType.TeamCopy);
        PanelFixture.Open(EPanelID.ReadyFight, new PanelData(true));
        _ui.Host.Run(2);
        var panel = Panel<UIReadyFightPanel>(EPanelID.ReadyFight);
        Assert.True(panel.WaitOtherPlayer!.activeSelf);
        Assert.False(panel.FirstCondition!.activeSelf);
        _ui.Click(560, 300);
        Run(3);
        Assert.Equal(0, _starts);
        MessageCenter.PostMessage(EMessage.Hide_ReadyFight, false);
        Run(1.9);
        Assert.Equal(0, _starts);
        Run(0.2);
        Assert.Equal(1, _starts);
        Assert.False(panel.WaitOtherPlayer.activeSelf);
    }

    /// <summary>
    /// The two frames after opening count too: 2.1 seconds more is still short of 2.2, and another
    /// 0.2 passes it. The start request to the server follows after the prelude has closed.
    /// </summary>
    [Fact]
    public void The_prelude_names_the_level_and_gives_way_to_the_plots_after_2_2_seconds()
    {
        var map = Battle();
        PanelFixture.Open(EPanelID.BattlePrelude);
        _ui.Host.Run(2);
        var panel = Panel<UIBattlePreludePanel>(EPanelID.BattlePrelude);
        Assert.Equal(TextUtil.NumToChapter(1) + "    " + map.copyCfg!.chapterName, panel.ChapterLabel!.text);
        Assert.Equal(TextUtil.NumToSection(1) + "    " + map.copyCfg.sectionName, panel.SectionLabel!.text);
        Run(2.1);
        Assert.True(panel.IsShown);
        Run(0.2);
        Assert.False(panel.IsShown);
        // the plots count as absent, so the show runs and the start is reported
        Run(1.5);
        Assert.Single(_battle.SentOf(EBattleCmd.STARTBATTLE));
    }

    [Fact]
    public void The_end_turn_button_shows_while_our_card_may_end_its_turn_and_ends_it()
    {
        var map = Battle();
        // The cards of both sides get actors on the map before a turn is given to either.
        foreach (var model in map.roleList.Concat(map.enemyList)) _battle.Stand(model);
        // The value is thrown away; what matters is that the process manager has been reached
        // before the HUD opens.
        _ = BattleProcessMgr.instance;
        PanelFixture.Open(EPanelID.BattleFiexd);
        _ui.Host.Run(2);
        var hud = Panel<UIBattleHudPanel>(EPanelID.BattleFiexd);
        BattleDataMgr.IsBattleing = true;
        BattleScope.Turn(BattleScope.EnemyGroup, 11);
        _ui.Host.Run(2);
        Assert.False(hud.idleBtn!.activeSelf, "the enemy's turn");
        BattleScope.Turn(BattleScope.OurGroup, BattleScope.StartCard);
        _ui.Host.Run(2);
        Assert.True(hud.idleBtn.activeSelf);
        Run(0.6);
        _ui.Click(520, -290);
        // The tap marks the card's turn as ended at once, and that flag is what hides the button.
        // The request is counted later and must be there exactly once.
        Assert.True(map.roleList.First(m => m.cardId == BattleScope.StartCard).idleEnd);
        _ui.Host.Run(2);
        Assert.False(hud.idleBtn.activeSelf, "the ended turn");
        Run(0.4);
        Assert.Single(_battle.SentOf(EBattleCmd.CARD_ROUND_OVER));
        BattleDataMgr.IsBattleing = false;
        _ui.Host.Run(2);
        Assert.False(hud.idleBtn.activeSelf);
    }
}
