/*
 * Drives the battle HUD's skill block through its real view and reads the buttons' states, texts
 * and visibility. Most tests call OurTurn to open the HUD on a card of our side, change the card
 * or BattleDataMgr, post a message and run frames on the fixture's host before asserting.
 * PanelFixture supplies the UI and its frames; BattleScope supplies the battle and records what is
 * posted and sent. BattleDataMgr, BattleMoveUtil, Time.timeScale and MessageCenter are static, so
 * what a test changes there has to be put back. Host.Run counts frames, sixty to a second.
 */
using Zomu.Client.Battle.Presentation;
using Zomu.Client.Cards;
using Zomu.Client.Battle.Rules;
using Zomu.Client.Battle.Session;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Util;
using Zomu.Client.Core.Events;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Platform.Timing;
using Zomu.Platform.UI;

namespace Zomu.Client.Tests.Battle;

/// <summary>
/// The skill block on the HUD's real view: cost texts, target frames, which clicks a button takes, the buttons a
/// card shows with their locks, the undo request, and the block sliding with the side on turn.
/// </summary>
[Collection("EngineLog")]
public sealed class BattleActionPanelTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each case gets its own UI fixture and
    /// battle.
    /// </summary>
    private readonly PanelFixture _ui = new();
    private readonly BattleScope _battle;

    public BattleActionPanelTests()
    {
        _ui.AddViews("UI_Battle/Fiexd/UI_BattleFiexd");
        _battle = new BattleScope();
    }

    /// <summary>
    /// The view goes first, while the host and the battle still exist, and one frame runs so that
    /// the teardown can finish before either is disposed. The battle is then disposed before the
    /// UI, the reverse of their creation.
    /// </summary>
    public void Dispose()
    {
        // the HUD's routes are the message center's, which outlives the fixture
        PanelFixture.DestroyView(EPanelID.BattleFiexd);
        _ui.Host.Run(1);
        // One test doubles the time scale and another sets IsBattleing. Both are static and would
        // otherwise carry over to the next test.
        Time.timeScale = 1;
        BattleDataMgr.IsBattleing = false;
        _battle.Dispose();
        _ui.Dispose();
    }

    /// <summary>
    /// The sign is turned round: a positive argument is a cost and shows as minus, a negative one
    /// is a gain and shows as plus. Parts come in the order EN, RA, SP, joined by two spaces. The
    /// int.MinValue row needs a type wider than int, since negating that value as an int overflows
    /// back to itself.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, "")]
    [InlineData(20, 10, 0, "EN -20  RA -10")]
    [InlineData(0, 0, -5, "SP + 5")]
    [InlineData(0, 10, 0, "RA -10")]
    [InlineData(-15, 0, 3, "EN + 15  SP -3")]
    [InlineData(30, -10, -5, "EN -30  RA + 10  SP + 5")]
    [InlineData(int.MinValue, 0, 0, "EN + 2147483648")]
    public void Cost_text_shows_costs_as_minus_and_gains_as_plus_and_leaves_zero_out(int mp, int rage, int sp, string expected) =>
        Assert.Equal(expected, UIBattleActionPanel.CostText(mp, rage, sp));

    /// <summary>
    /// Frame 1 is for enemy targets, 2 for ours, 3 for both sides and 4 for everything else,
    /// including None and the undefined value 42. AllRandom belongs to 3, whereas the random kinds
    /// limited to one side belong to 4.
    /// </summary>
    [Theory]
    [InlineData(ETargetType.EnemySingle, 1)]
    [InlineData(ETargetType.EnemySeveral, 1)]
    [InlineData(ETargetType.EnemyAll, 1)]
    [InlineData(ETargetType.OurSingle, 2)]
    [InlineData(ETargetType.OurSeveral, 2)]
    [InlineData(ETargetType.Self, 2)]
    [InlineData(ETargetType.OurAll, 2)]
    [InlineData(ETargetType.OurAndEnemy, 3)]
    [InlineData(ETargetType.AllRandom, 3)]
    [InlineData(ETargetType.EnemyRandomOne, 4)]
    [InlineData(ETargetType.OurRandomOne, 4)]
    [InlineData(ETargetType.None, 4)]
    [InlineData((ETargetType)42, 4)]
    public void Target_frame_groups_enemy_our_both_and_random_kinds(ETargetType target, int frame) =>
        Assert.Equal(frame, UIActionToggle.GetTTTTType(target));

    /// <summary>
    /// Opens the HUD with our card on turn. The optional action edits the battle's opening JSON
    /// first, which is how a test gives a card other skills or values.
    /// </summary>
    private (BattleMapInfo map, UIBattleHudPanel hud) OurTurn(Action<System.Text.Json.Nodes.JsonObject>? push = null) => HudTurn.Open(_ui, _battle, push, heads: false);

    /// <summary>
    /// The slots differ in how they treat a missing skill. Spirit skills 2 and 3 and the merge
    /// button are hidden, while the super button is locked with the not-learned text and an empty
    /// cost. The move button starts selected because the turn opens in the move state.
    /// </summary>
    [Fact]
    public void Our_turn_shows_each_skill_with_its_icon_name_frame_cost_and_lock()
    {
        var (_, hud) = OurTurn();
        var block = hud.actionPanel!;
        Assert.Equal("EN -30", UIBattleActionPanel.CostOf(block.activeSkillToggle)!.text);
        Assert.Equal(string.Empty, UIBattleActionPanel.CostOf(block.attackSkillToggle)!.text);
        Assert.Equal(string.Empty, UIBattleActionPanel.CostOf(block.superSkillToggle)!.text);
        Assert.True(block.activeSkillToggle!.gameObject.activeSelf, "the card has an active skill");
        Assert.False(block.spiritSkill2Toggle!.gameObject.activeSelf, "no spirit skill 2");
        Assert.False(block.spiritSkill3Toggle!.gameObject.activeSelf, "no spirit skill 3");
        Assert.True(block.spiritSkill1Toggle!.gameObject.activeSelf, "spirit 1 always stays");
        Assert.False(block.mergeSkillToggle!.gameObject.activeSelf, "no merge possible");
        Assert.Equal(ToggleState.Lock, block.superSkillToggle!.toggleState);
        Assert.NotEqual(ToggleState.Lock, block.attackSkillToggle!.toggleState);
        Assert.NotEqual(ToggleState.Lock, block.activeSkillToggle.toggleState);
        Assert.Equal(ToggleState.Selected, block.moveToggle!.toggleState);
        Assert.Equal("技能底1", block.attackSkillToggle.gameObject.FindThenScript<UISprite>("skillType")!.spriteName);
        Assert.Equal("技能底1", block.activeSkillToggle.gameObject.FindThenScript<UISprite>("skillType")!.spriteName);
        // Labels are compared through Language keys, so a change of wording in the language table
        // does not break the test.
        Assert.Equal(Language.text("battle_skill_notlearn"), block.superSkillToggle.gameObject.FindThenScript<UILabel>("Label")!.text);
        Assert.Equal(Language.text("skill_102_name"), block.activeSkillToggle.gameObject.FindThenScript<UILabel>("Label")!.text);
    }

    /// <summary>The skill buttons a player sees now, by the name each shows.</summary>
    private static Dictionary<UIActionToggle, string> ShownSkills(UIBattleActionPanel block) =>
        new UIActionToggle?[] { block.attackSkillToggle, block.activeSkillToggle, block.superSkillToggle, block.mergeSkillToggle, block.spiritSkill1Toggle, block.spiritSkill2Toggle, block.spiritSkill3Toggle }
            .OfType<UIActionToggle>().Where(t => t.gameObject.activeInHierarchy)
            .ToDictionary(t => t, t => t.gameObject.FindThenScript<UILabel>("Label")!.text);

    /// <summary>The HUD over a battle still loading: the block is up, and no card has had the turn.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void While_the_battle_loads_no_skill_slot_shows_until_a_card_of_ours_puts_its_skills_on_them(bool enemyFirst)
    {
        var (_, hud) = HudTurn.Loading(_ui, _battle);
        MessageCenter.PostMessage(EMessage.Battle_UI_Action_ShowOrHide, true);
        // Half a second of frames, so that anything the show message starts has time to appear
        // before the slots are checked.
        _ui.Host.Run(30);
        var block = hud.actionPanel!;
        Assert.True(block.moveToggle!.gameObject.activeInHierarchy, "the block itself is up");
        Assert.Empty(ShownSkills(block));
        // the battle proper begins
        BattleDataMgr.IsBattleing = true;
        // An enemy turn that comes first must not fill the slots: they stay hidden until a card of
        // ours is on turn.
        if (enemyFirst)
        {
            BattleScope.Turn(BattleScope.EnemyGroup, 11);
            _ui.Host.Run(30);
            Assert.Empty(ShownSkills(block));
        }

        BattleScope.Turn(BattleScope.OurGroup, BattleScope.StartCard);
        _ui.Host.Run(30);
        var shown = ShownSkills(block);
        Assert.Equal(Language.text("skill_102_name"), shown[block.activeSkillToggle!]);
        Assert.Equal(Language.text("battle_skill_notlearn"), shown[block.superSkillToggle!]);
        Assert.Contains(block.attackSkillToggle!, shown.Keys);
        Assert.Contains(block.spiritSkill1Toggle!, shown.Keys);
        // A slot that became visible before its skill was set would show here with an empty name.
        Assert.DoesNotContain(shown, s => s.Value.Length == 0);
    }

    /// <summary>
    /// A click and a long press follow different rules. OnThisClick changes the action only on a
    /// button that can be chosen, while OnDelayPress opens the tips even on a locked or disabled
    /// button, provided the slot holds a skill.
    /// </summary>
    [Fact]
    public void Clicking_a_skill_selects_it_and_a_locked_or_selected_button_ignores_clicks_but_still_opens_tips()
    {
        var (_, hud) = OurTurn();
        var block = hud.actionPanel!;
        var opened = new List<(EPanelID id, PanelData? data)>();
        Handler<EPanelID, PanelData?> onOpen = (id, data) => opened.Add((id, data));
        MessageCenter.AddMessage(EMessage.Open_View, onOpen);
        // Starts recording Hide_View, so that the release of the press can be looked up in Posted
        // further down.
        _battle.Watch(EMessage.Hide_View);
        block.activeSkillToggle!.OnThisClick();
        _ui.Host.Run(2);
        Assert.Equal(EActorAction.Active, BattleDataMgr.curActorInfo!.curAction);
        Assert.Equal(ToggleState.Selected, block.activeSkillToggle.toggleState);
        Assert.Equal(ToggleState.Normal, block.moveToggle!.toggleState);

        block.superSkillToggle!.OnThisClick();
        // The locked super button must leave both the card's action and its own state as they
        // were.
        Assert.Equal(EActorAction.Active, BattleDataMgr.curActorInfo.curAction);
        Assert.Equal(ToggleState.Lock, block.superSkillToggle.toggleState);

        block.attackSkillToggle!.OnDelayPress(true);
        var open = Assert.Single(opened);
        Assert.Equal(EPanelID.SkillTips, open.id);
        var tips = Assert.IsType<SkillTipsRecord>(open.data!.data);
        Assert.Equal(101, tips.skillInfo!.id);
        // Releasing the press posts Hide_View for the tips panel.
        block.attackSkillToggle.OnDelayPress(false);
        Assert.Contains(_battle.Posted, p => p.msg == EMessage.Hide_View && Equals(p.arg, EPanelID.SkillTips));

        // a locked button still opens its tips; the super slot holds no skill, so a press there shows nothing
        block.superSkillToggle.OnDelayPress(true);
        // The count is still one, because the super slot has no skill to show tips for.
        Assert.Single(opened);
        block.activeSkillToggle.disabled = true;
        block.activeSkillToggle.OnDelayPress(true);
        Assert.Equal(2, opened.Count);
        MessageCenter.RemoveMessage(EMessage.Open_View, onOpen);
    }

    /// <summary>
    /// Each row sets exactly one of the three flags, so each has to block the click on its own.
    /// </summary>
    [Theory]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, true)]
    public void No_click_acts_on_auto_while_an_actor_is_busy_or_a_move_range_is_worked_out(bool auto, bool busy, bool gettingMove)
    {
        var (_, hud) = OurTurn();
        var toggle = hud.actionPanel!.attackSkillToggle!;
        var before = toggle.toggleState;
        if (auto) BattleDataMgr.autoAI = true;
        if (busy) BattleDataMgr.actorActive = true;
        if (gettingMove) BattleMoveUtil.isGetMove = true;
        try
        {
            toggle.OnThisClick();
            Assert.Equal(before, toggle.toggleState);
            // The button's look alone is not enough: the card's action must not have become Attack
            // either.
            Assert.NotEqual(EActorAction.Attack, BattleDataMgr.curActorInfo!.curAction);
        }
        finally
        {
            // Both flags are static, and left on they would block clicks and actions in later
            // tests.
            BattleMoveUtil.isGetMove = false;
            BattleDataMgr.actorActive = false;
        }
    }

    /// <summary>
    /// The active skill costs 30 energy and the card has 29, so it locks, while the free attack
    /// stays open. After a move that can be taken back, the undo button is shown and the move
    /// button is hidden as well as locked.
    /// </summary>
    [Fact]
    public void A_move_locks_the_move_button_short_energy_locks_a_skill_and_undo_sends_the_reversed_path()
    {
        var (map, hud) = OurTurn();
        var block = hud.actionPanel!;
        var card = BattleDataMgr.curActorInfo!;
        var walker = BattleDataMgr.curActivityActor!.GetComponent<ActorMove>()!;
        // The walked path is kept from its end to its start, so undo can send the list as it
        // stands: from (3, 1) back to (1, 1).
        walker.clonePathList = new List<Point2> { new(3, 1), new(2, 1), new(1, 1) };
        card.battleCardVo.isMoved = true;
        card.battleCardVo.mp = 29;
        BattleAutoMgr.instance.canBackMove = true;
        // The block reads the card again on this message; setting the fields alone does not
        // refresh the buttons.
        MessageCenter.PostMessage(EMessage.Battle_Mp_Change, card);
        Assert.Equal(ToggleState.Lock, block.moveToggle!.toggleState);
        Assert.Equal(ToggleState.Lock, block.activeSkillToggle!.toggleState);
        Assert.NotEqual(ToggleState.Lock, block.attackSkillToggle!.toggleState);
        Assert.True(block.backBtn!.activeSelf);
        Assert.False(block.moveToggle.gameObject.activeSelf);

        UIBattleActionPanel.OnBackBtnClick();
        var move = Assert.Single(_battle.SentOf(EBattleCmd.CARD_MOVE));
        // Undo uses the same command as a move, and isMove being false is what tells them apart.
        Assert.False(move["isMove"]!.GetValue<bool>());
        Assert.Equal("[{\"x\":3,\"y\":1},{\"x\":2,\"y\":1},{\"x\":1,\"y\":1}]", move["paths"]!.ToJsonString());
        Assert.NotNull(map);
    }

    /// <summary>
    /// The same clip serves both directions: speed 1 slides the block in and speed -1 plays it
    /// backwards until its time is 0.
    /// </summary>
    [Fact]
    public void The_block_slides_out_for_the_enemy_turn_once_and_back_in_for_ours_with_its_skills_locked_meanwhile()
    {
        var (_, hud) = OurTurn();
        var clip = hud.actionPanel!.actionAnimation;
        Assert.Equal(1f, clip.speed);
        BattleScope.Turn(BattleScope.EnemyGroup, 11);
        Assert.Equal(-1f, clip.speed);
        Assert.Equal(ToggleState.Lock, hud.actionPanel.attackSkillToggle!.toggleState);
        _ui.Host.Run(30);
        Assert.Equal(0f, clip.time);
        // The side on turn is already the enemy, so setting it again must not restart the finished
        // clip.
        BattleDataMgr.curGroupId = BattleScope.EnemyGroup;
        Assert.False(clip.isPlaying, "a second change to the enemy does not play the slide again");
        BattleScope.Turn(BattleScope.OurGroup, 2);
        Assert.Equal(1f, clip.speed);
        Assert.True(clip.isPlaying);
    }

    /// <summary>
    /// Gives the card on turn merge skill 151 along with 100 energy and 60 rage, so the tests can
    /// switch the button on and off through isCanMerge.
    /// </summary>
    private static void MergeReady(System.Text.Json.Nodes.JsonObject push)
    {
        var hero = BattleScope.Cards(push).First(c => (long)c["cardId"]! == BattleScope.StartCard);
        hero["mergeSkill"] = new System.Text.Json.Nodes.JsonObject { ["id"] = 151, ["level"] = 1 };
        hero["mp"] = 100;
        hero["rage"] = 60;
    }

    /// <summary>
    /// The delay runs on scaled time. At speed 1 the button is still there after 54 frames, 0.9
    /// seconds; at speed 2 only 27 frames pass for the same 0.9 seconds of game time. The second
    /// wait then carries each row past the full second. The casts to int drop fractions of a frame,
    /// which the margins absorb.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.9, 1.2)]
    [InlineData(2f, 0.45, 0.6)]
    public void The_merge_button_goes_a_second_of_game_time_after_merging_stops_and_stays_when_it_is_possible_again(
        float speed, double stillShownAt, double goneAt)
    {
        var (_, hud) = OurTurn(MergeReady);
        var block = hud.actionPanel!;
        var card = BattleDataMgr.curActorInfo!;
        card.isCanMerge = true;
        MessageCenter.PostMessage(EMessage.Battle_Mp_Change, card);
        Assert.True(block.mergeSkillToggle!.gameObject.activeSelf);

        Time.timeScale = speed;
        card.isCanMerge = false;
        MessageCenter.PostMessage(EMessage.Battle_Mp_Change, card);
        _ui.Host.Run((int)(stillShownAt * 60));
        Assert.True(block.mergeSkillToggle.gameObject.activeSelf, "the hide waits a second of game time");
        _ui.Host.Run((int)((goneAt - stillShownAt) * 60));
        Assert.False(block.mergeSkillToggle.gameObject.activeSelf);
        // The background must shrink together with the hidden button.
        Assert.Equal(UIBattleActionPanel.ActionBgHeightWithoutMerge, block.actionBG!.height);

        // possible again: it is back at once, and a new stop that is taken back within the second leaves it shown
        card.isCanMerge = true;
        MessageCenter.PostMessage(EMessage.Battle_Mp_Change, card);
        Assert.True(block.mergeSkillToggle.gameObject.activeSelf);
        card.isCanMerge = false;
        MessageCenter.PostMessage(EMessage.Battle_Mp_Change, card);
        _ui.Host.Run((int)(stillShownAt * 60));
        card.isCanMerge = true;
        MessageCenter.PostMessage(EMessage.Battle_Mp_Change, card);
        // Hidden by hand so that the next message has to show the button again. A hide still
        // pending from the last stop would fall due early in the wait that follows and fail the
        // final check.
        block.mergeSkillToggle.gameObject.SetActive(false);
        MessageCenter.PostMessage(EMessage.Battle_Mp_Change, card);
        _ui.Host.Run((int)(goneAt * 60));
        Assert.True(block.mergeSkillToggle.gameObject.activeSelf, "the pending hide was cancelled");
    }

    /// <summary>
    /// Hiding and opening keeps the same panel object, so listeners added on each opening without
    /// being removed would pile up. The number of toggle changes caused by one state change is
    /// taken before and after five rounds, and the two must match.
    /// </summary>
    [Fact]
    public void The_hud_shown_again_after_five_supers_still_answers_each_event_once()
    {
        var (_, hud) = OurTurn();
        var first = 0;
        Handler<UIActionToggle> onFirst = _ => first++;
        MessageCenter.AddMessage(EMessage.Battle_Action_Toggle_Change, onFirst);
        MessageCenter.PostMessage(EMessage.Battle_Action_State_Change);
        MessageCenter.RemoveMessage(EMessage.Battle_Action_Toggle_Change, onFirst);
        // other tests' HUDs may still listen in this process: what counts is that ours adds nothing on reopening
        Assert.InRange(first, 1, int.MaxValue);
        for (var i = 0; i < 5; i++)
        {
            PanelFixture.HideView(EPanelID.BattleFiexd);
            _ui.Host.Run(2);
            PanelFixture.Open(EPanelID.BattleFiexd);
            _ui.Host.Run(2);
        }
        Assert.Same(hud, UIManager.Instance!.GetPanel(EPanelID.BattleFiexd));
        var selections = 0;
        Handler<UIActionToggle> onSelect = _ => selections++;
        MessageCenter.AddMessage(EMessage.Battle_Action_Toggle_Change, onSelect);
        MessageCenter.PostMessage(EMessage.Battle_Action_State_Change);
        MessageCenter.RemoveMessage(EMessage.Battle_Action_Toggle_Change, onSelect);
        Assert.Equal(first, selections);
    }

    /// <summary>
    /// Sets up work that could outlive the HUD: a merge hide waiting for its second and a camera
    /// click. The view is then destroyed, and a button kept from it is pressed.
    /// </summary>
    [Fact]
    public void After_the_hud_is_gone_a_held_button_a_pending_merge_hide_and_the_chat_plane_run_nothing()
    {
        var (_, hud) = OurTurn(MergeReady);
        var block = hud.actionPanel!;
        var card = BattleDataMgr.curActorInfo!;
        card.isCanMerge = true;
        MessageCenter.PostMessage(EMessage.Battle_Mp_Change, card);
        card.isCanMerge = false;
        MessageCenter.PostMessage(EMessage.Battle_Mp_Change, card);
        hud.OnUiCameraClick(null);
        var opened = 0;
        Handler<EPanelID, PanelData?> onOpen = (_, _) => opened++;
        MessageCenter.AddMessage(EMessage.Open_View, onOpen);
        try
        {
            PanelFixture.DestroyView(EPanelID.BattleFiexd);
            _ui.Host.Run(2);
            block.attackSkillToggle!.OnDelayPress(true);
            // 120 frames are two seconds, well past the one-second merge hide, so a timer that
            // survived the view would have run by now and could show up as an exception in the
            // log.
            _ui.Host.Run(120);
            Assert.Equal(0, opened);
            Assert.Equal(0, _battle.EngineLines("Exception"));
        }
        finally
        {
            MessageCenter.RemoveMessage(EMessage.Open_View, onOpen);
        }
    }
}
