/*
 * Opens the real battle HUD and drives the settings bar on it, checking what a tap, a message or a
 * moved clock does to the saved settings, the time scale and the visible widgets. The constructor
 * prepares the HUD views, a battle scope and a few VIP rows; tests on the live bar then go through
 * Bar, which begins a battle, opens the HUD and hands the bar back. Story progress and saved speed
 * are static and are set before that call. Dispose clears the static battle type and progress, and
 * the shared collection keeps these tests from running beside others in it.
 */
using Zomu.Client.Battle.Presentation;
using Zomu.Client.Battle.Session;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Time;
using Zomu.Client.Core.Util;
using Zomu.Client.Pve;
using Zomu.Client.Session;
using Zomu.Client.Tests.Config;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Platform.UI;
using Zomu.Client.UI.Framework;
using Zomu.Platform.Layouts;
using Zomu.Platform.Timing;

namespace Zomu.Client.Tests.Battle;

/// <summary>
/// The settings bar on the HUD's real view: the speed steps with their gates, the auto gate, the time scale each
/// battle type runs at, the turn timer, the acting player's name and the camera arrows.
/// </summary>
[Collection("EngineLog")]
public sealed class BattleSetPanelTests : IDisposable
{
    private readonly PanelFixture _ui = new();
    private readonly HudViewScope _hud;
    private readonly BattleScope _battle;

    public BattleSetPanelTests()
    {
        _hud = new HudViewScope(_ui);
        _battle = new BattleScope();
        // Three rows are enough for the speed gates: VIP 0 gives speed 1, VIP 1 speed 2 and VIP 3
        // speed 3. ReloadConfig has to come after them, so that the helper works from these rows.
        _battle.Tables.Rows<VipCfg>(
            RowText.Of<VipCfg>(("id", 0), ("battle_speed", 1)),
            RowText.Of<VipCfg>(("id", 1), ("battle_speed", 2)),
            RowText.Of<VipCfg>(("id", 3), ("battle_speed", 3)));
        VipCfgHelper.instance.ReloadConfig();
    }

    /// <summary>
    /// The panel fixture goes last because the HUD scope was built on it. The two static fields are
    /// cleared so that the next test does not inherit them.
    /// </summary>
    public void Dispose()
    {
        _hud.Dispose();
        UIPresetTeamMgr.instance.battleType = EBattleType.None;
        StoryProgressMgr.copyInfo = null;
        _battle.Dispose();
        _ui.Dispose();
    }

    private static void Progress(int lastPassed) => StoryProgressMgr.copyInfo = new UIStageRecords.StageInfoReply { lastPassMainId = lastPassed };

    /// <summary>
    /// beforeHud runs after the battle has begun and before the HUD opens, for state that the
    /// opening HUD has to find in place. The last message turns the settings area on; it is the
    /// same one that setting IsBattleing to true posts.
    /// </summary>
    private UIBattleSetPanel Bar(EBattleType type = EBattleType.Main, Action? beforeHud = null)
    {
        BattleScope.Begin(BattleScope.InitPush(type: type));
        beforeHud?.Invoke();
        PanelFixture.Open(EPanelID.BattleFiexd);
        _ui.Host.Run(2);
        var hud = Assert.IsType<UIBattleHudPanel>(UIManager.Instance!.GetPanel(EPanelID.BattleFiexd));
        MessageCenter.PostMessage(EMessage.Battle_UI_Set_ShowOrHide, true);
        return hud.battleSet!;
    }

    /// <summary>
    /// The next speed opens by story progress or by the VIP row. From 1 with nothing passed, VIP 0
    /// stays at 1 and gets the tip, while VIP 1 reaches 2. From 2 with one level passed, 3 is still
    /// shut, so the speed drops to 1 with the tip; VIP 3 opens it. From 4 the tap wraps to 1 with
    /// no tip.
    /// </summary>
    [Theory]
    // saved speed, story levels passed, VIP level: the speed after one tap, and whether the lock tip showed
    [InlineData(1, 1, 0, 2, false)]
    [InlineData(1, 0, 0, 1, true)]
    [InlineData(1, 0, 1, 2, false)]
    [InlineData(2, 1, 0, 1, true)]
    [InlineData(2, 1, 3, 3, false)]
    [InlineData(3, 3, 0, 4, false)]
    [InlineData(4, 0, 0, 1, false)]
    [InlineData(9, 0, 0, 1, false)]
    [InlineData(0, 1, 0, 2, false)]
    public void Speed_steps_up_by_story_or_vip_wraps_from_the_fastest_and_falls_back_to_1_behind_a_gate(
        int saved, int passed, int vip, int expected, bool tip)
    {
        SettingData.setting.speedIndex = saved;
        PlayerData.playerVo!.vipLevel = vip;
        Progress(passed);
        var bar = Bar();
        // Opening the bar must already have brought an odd saved value into range. Saved 0 then
        // ends at 2, as a start from 1 does. Saved 9 ends at 1 without a tip, as the wrap from 4
        // does; a start from 1 with nothing passed would have shown the tip.
        Assert.InRange(SettingData.setting.speedIndex, 1, 4);
        bar.OnSpeedUp();
        Assert.Equal(expected, SettingData.setting.speedIndex);
        // Speeds count from 1 but the rate list from 0, hence the minus 1.
        Assert.Equal(WorldRule.client_auto_play_rate[expected - 1], Time.timeScale);
        Assert.Equal(tip, bar.setTips!.gameObject.activeSelf);
        for (var i = 1; i <= 4; i++) Assert.Equal(i == expected, bar.transform!.gameObject.FindCom(UIBattleSetPanel.SpeedMarkerPath + i)!.activeSelf);
    }

    [Fact]
    public void A_new_player_sees_the_speed_button_and_a_locked_speed_2_says_where_it_opens()
    {
        Progress(0);
        var bar = Bar();
        Assert.True(bar.speedUpBtn!.activeSelf);
        bar.OnSpeedUp();
        // Index 1 holds the level that opens speed 2. The trailing 1 and 2 in the expected text
        // agree with the VIP row where level 1 gives speed 2.
        var level = StageMainCfgHelper.instance.GetCfg(WorldRule.battle_to_level_speeds[1])!;
        Assert.Equal(Language.text("battle_speed_tips", level.chapter, level.section, 1, 2), bar.setTips!.text);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void Auto_turns_on_only_once_the_story_allows_it_and_says_where_otherwise(int passed, bool allowed)
    {
        Progress(passed);
        var bar = Bar();
        // Assigning the value stands for the tap. With the gate shut the bar turns the toggle
        // back, so it reads false straight away and the saved choice stays off.
        bar.autoAi!.value = true;
        Assert.Equal(allowed, bar.autoAi.value);
        Assert.Equal(allowed, SettingData.setting.autoBattle);
        Assert.Equal(!allowed, bar.setTips!.gameObject.activeSelf);
    }

    [Fact]
    public void A_hidden_auto_toggle_leaves_the_saved_auto_choice_alone()
    {
        UIPresetTeamMgr.instance.battleType = EBattleType.RANK_ARENA;
        // The choice is saved after the battle begins, so what is tested is the HUD's opening
        // alone: hiding the toggle must not write false into the setting.
        var bar = Bar(EBattleType.RANK_ARENA, () => SettingData.setting.autoBattle = true);
        Assert.False(bar.autoAi!.gameObject.activeSelf);
        Assert.True(SettingData.setting.autoBattle);
    }

    /// <summary>
    /// The saved speed counts for Main, Branch and TeamCopy here: step 4 gives 3 in TeamCopy. The
    /// duels ignore it: FriendPk saved at 4 and JJC saved at 1 both run at 1.5, and RANK_ARENA
    /// saved at 4 runs at 2.
    /// </summary>
    [Theory]
    [InlineData(EBattleType.Main, 3, 2f)]
    [InlineData(EBattleType.Branch, 2, 1.5f)]
    [InlineData(EBattleType.TeamCopy, 4, 3f)]
    [InlineData(EBattleType.FriendPk, 4, 1.5f)]
    [InlineData(EBattleType.JJC, 1, 1.5f)]
    [InlineData(EBattleType.RANK_ARENA, 4, 2f)]
    public void Each_battle_type_runs_at_its_own_time_scale(EBattleType type, int saved, float scale)
    {
        SettingData.setting.speedIndex = saved;
        Progress(5);
        var bar = Bar(type);
        Assert.Equal(scale, Time.timeScale);
        Assert.Equal(type is EBattleType.Main or EBattleType.Branch, bar.speedUpBtn!.activeSelf);
        Assert.Equal(type is EBattleType.FriendPk or EBattleType.JJC, bar.chatBtn!.activeSelf);
    }

    [Theory]
    [InlineData(-3, "00")]
    [InlineData(0, "00")]
    [InlineData(7, "07")]
    [InlineData(59, "59")]
    [InlineData(120, "120")]
    public void Timer_text_has_two_digits_at_least_and_is_00_once_run_out(int seconds, string text) =>
        Assert.Equal(text, UIBattleSetPanel.TimerText(seconds));

    [Fact]
    public void The_duel_timer_counts_down_pulses_under_11_seconds_and_hides_at_00()
    {
        TimerManager.serviceTime = 1_000_000;
        var bar = Bar(EBattleType.FriendPk);
        var digits = UIBattleSetPanel.timeBitmap!;
        // The message carries the end time in milliseconds on the service clock: 1,030,000 minus
        // 1,000,000 leaves 30 seconds.
        MessageCenter.PostMessage(EMessage.Battle_JJC_time, 1_030_000L);
        Assert.Equal("30", digits.text);
        Assert.True(digits.gameObject.activeSelf);
        Assert.False(bar.tweenScale!.enabled);
        // 9,500 ms are left, and the part second is dropped, which gives 09.
        TimerManager.serviceTime = 1_020_500;
        bar.OnUpdate();
        Assert.Equal("09", digits.text);
        Assert.True(bar.tweenScale.enabled, "under 11 s it pulses");
        TimerManager.serviceTime = 1_029_500;
        bar.OnUpdate();
        Assert.False(digits.gameObject.activeSelf, "the last second already counts as 0");
        TimerManager.serviceTime = 1_031_000;
        bar.OnUpdate();
        Assert.False(UIBattleSetPanel.boo);
        Assert.False(digits.gameObject.activeSelf);
        // a new end time starts it again
        MessageCenter.PostMessage(EMessage.Battle_JJC_time, 1_061_000L);
        Assert.Equal("30", digits.text);
        Assert.True(digits.gameObject.activeSelf);
        Assert.False(bar.tweenScale.enabled);
    }

    /// <summary>
    /// The label is held in a static member, so it can outlive its panel. Assert.Null looks at the
    /// reference itself, so the member has to give a real null once the view is destroyed.
    /// </summary>
    [Fact]
    public void A_timer_label_destroyed_with_its_hud_counts_as_none()
    {
        Bar(EBattleType.FriendPk);
        Assert.NotNull(UIBattleSetPanel.timeBitmap);
        PanelFixture.DestroyView(EPanelID.BattleFiexd);
        _ui.Host.Run(2);
        Assert.Null(UIBattleSetPanel.timeBitmap);
    }

    [Fact]
    public void The_acting_players_name_is_shown_as_written_never_as_markup_or_a_key()
    {
        using var texts = new Zomu.Client.Tests.UI.Kit.KitProbe();
        var bar = Bar(EBattleType.FriendPk);
        Assert.True(bar.whoControl!.activeSelf);
        var card = BattleDataMgr.mapInfo!.roleList[0];
        foreach (var name in new[] { "[ff0000]Rex", "ui_Confirm" })
        {
            BattleDataMgr.mapInfo.GetBattleGroupSVo(card.groupId)!.name = name;
            bar.BattleActorChange(card);
            // Strip removes live markup. Had the name been taken as markup, its colour tag would
            // vanish here and the comparison would fail; a name looked up as a key would come back
            // as other text.
            Assert.Equal(name + " is acting", TextMarkup.Strip(bar.whoControlLabel!.text));
        }
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_camera_arrows_show_only_on_maps_that_turn(int rotation, bool shown)
    {
        Bar();
        var map = BattleDataMgr.mapInfo!.mapCfg!;
        var before = map.camera_rotation;
        // This writes to the map's config row itself, so the finally block restores it even when
        // an assertion fails.
        map.camera_rotation = rotation;
        try
        {
            MessageCenter.PostMessage(EMessage.Battle_UI_Camera_ShowOrHide, true);
            var hud = Assert.IsType<UIBattleHudPanel>(UIManager.Instance!.GetPanel(EPanelID.BattleFiexd));
            Assert.Equal(shown, hud.cameraPanel!.transform!.gameObject.activeSelf);
        }
        finally
        {
            map.camera_rotation = before;
        }
    }
}
