/*
 * Drives the guild boss from the hub to the fight and back, with one member on the client and
 * another answering or listening on the wire. OpenBoss walks the screens and Call makes the
 * officer's call; the tests then compare the panel, the client's UIGuildDataMgr and the pushes the
 * other member receives. The boss's health lives on the local server, which the fight test lowers
 * before it enters. Calls have to follow that order: the screen open, a boss called, then the
 * fight button.
 */
using Zomu.Client.Config;
using Zomu.Client.Battle.Presentation;
using Zomu.Client.Battle.Session;
using Zomu.Client.Guild;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Integration.Tests.BattleStandIn;
using Zomu.Integration.Tests.Road;
using Zomu.LocalServers;
using Zomu.LocalServers.Game;
using Zomu.Platform.Objects;
using Zomu.Platform.UI;
using static Zomu.Integration.Tests.Screens.GuildScreens;
using static Zomu.Integration.Tests.Screens.ScreenTouch;

namespace Zomu.Integration.Tests.Screens;

/// <summary>
/// The guild's activity hub and boss against the local servers, the client signed in as Warden (president of
/// Lanterns) or Lamplighter (a plain member) and the other on the wire beside it: the boss screen's tabs and call as
/// each rank sees them, a call reaching both, the fight entered from the team screen with its hits reaching the other
/// member, and the way back with the cooldown, the boss's end and its ranking.
/// </summary>
[Collection("GameSocket")]
public sealed class GuildBossScreensTests
{
    /// <summary>
    /// The module number of guild frames and pushes, paired with a command number: 35 asks for the
    /// boss information, 36 calls a boss, 37 goes out with the fight.
    /// </summary>
    private const int Union = 18;

    /// <summary>
    /// Reaches into the running server's own boss state, so a test can change the health without
    /// fighting it down.
    /// </summary>
    private static GuildBoss Boss(BattleRoad b) => b.Road.Servers.Game.Module<GuildModule>().Boss;

    /// <summary>The guild hub, its activity button, then the boss button: one info request, the boss screen on its reply.</summary>
    private static UIGuildBossPanel OpenBoss(BattleRoad b)
    {
        var city = Panel<Zomu.Client.City.UiMainCityPanel>(EPanelID.MainCity);
        Click(b.Road.Client, Child(city, "BottomBar/MenuCenter/Grid/Guide_Main_Guild"));
        b.RunUntil(() => Shown(EPanelID.Guild), "the guild hub");
        b.Road.Client.RunFrames(5);
        Click(b.Road.Client, Child(Panel<UIGuildPanel>(EPanelID.Guild), "TabBar/Btn4"));
        b.RunUntil(() => Shown(EPanelID.GuildActivity), "the activity hub");
        b.Road.Client.RunFrames(5);
        // Counted before the tap, so the check below measures this opening alone and still holds
        // when the screen was opened earlier.
        var asked = b.Road.FramesOf(Union, 35).Length;
        Click(b.Road.Client, Child(Panel<UIGuildActivityPanel>(EPanelID.GuildActivity), "BossBtn"));
        b.RunUntil(() => Shown(EPanelID.GuildBoss), "the boss screen");
        b.Road.Client.RunFrames(5);
        Assert.Equal(asked + 1, b.Road.FramesOf(Union, 35).Length);
        return Panel<UIGuildBossPanel>(EPanelID.GuildBoss);
    }

    /// <summary>
    /// Gives one flag per tab in button order: the first belongs to boss 31, the second to boss 32.
    /// </summary>
    private static List<bool> Tabs(UIGuildBossPanel boss) => boss.allBtn.ConvertAll(Pressable);

    /// <summary>
    /// Needs the boss screen open with a pressable call button. The tap only raises a question,
    /// which Yes answers. The wait asks for both the fight block and a health above zero, so
    /// callers can read the called boss's figures at once.
    /// </summary>
    private static void Call(BattleRoad b, UIGuildBossPanel boss)
    {
        Click(b.Road.Client, boss.CallBtn!);
        Yes(b);
        b.RunUntil(() => boss.fightBlock!.activeSelf && UIGuildDataMgr.instance.bossInfo!.maxBossHp > 0, "the called boss pushed");
    }

    [Fact]
    public void Wardens_call_shows_the_fight_on_both_screens_with_only_its_tab_and_the_leave_time_counting()
    {
        using var b = SignedIn("guild@zomu.test", "zomu_guild");
        using var lamplighter = Beside(b, "member@zomu.test", "zomu_member");
        var boss = OpenBoss(b);
        Assert.Equal([true, true], Tabs(boss));
        Assert.True(boss.callBlock!.activeSelf);
        Assert.False(boss.fightBlock!.activeSelf);
        Assert.True(Pressable(boss.CallBtn!));
        Assert.Equal(31, boss.OnSelectBoss!.id);
        Assert.Equal(Language.text("UI_Guild_SelNum", "2"), boss.selNum!.text);
        // Moves the choice away from the preselected boss 31, so the call below proves that the
        // selected tab decides the bossId sent.
        Click(b.Road.Client, boss.allBtn[1]);
        b.Road.Client.RunFrames(2);
        Assert.Equal(32, boss.OnSelectBoss!.id);

        Call(b, boss);
        var sent = b.Road.FramesOf(Union, 36);
        Assert.Contains("\"bossId\":32", Assert.Single(sent).body, StringComparison.Ordinal);
        var pushed = lamplighter.Until(Union, 10012);
        Assert.Equal((32, 300_000L, 300_000L), ((int)pushed["bossId"]!, (long)pushed["bossHP"]!, (long)pushed["maxBossHp"]!));
        // The call costs 1,500 of the guild's 17,200 honour, leaving 15,700 in the client's data.
        Assert.Equal(17_200 - 1_500, UIGuildDataMgr.instance.guildData!.honor);
        Assert.False(boss.callBlock.activeSelf);
        Assert.Equal([false, true], Tabs(boss));
        Assert.Equal(1, boss.MonsterGroup!.value);
        Assert.Equal("300000/300000", boss.hpText!.text);
        Assert.True(Pressable(boss.FightBtn!));
        Assert.Equal(Language.text("UI_JJC_Fight"), boss.CallBtnText!.text);
        // The boss stays for 30 minutes, 1,800 seconds. The range allows two seconds to have
        // passed since the call, so 1,798 is still accepted.
        Assert.InRange(boss.diff, (30 * 60) - 2, 30 * 60);
        var leave = boss.diff;
        // Compares with a stored value because the countdown runs on during the test; only a drop
        // proves that it ticks.
        b.RunUntil(() => boss.diff < leave, "a second of the leave countdown", 10);
        Assert.Equal(Zomu.Client.Core.Time.TimerUtils.ToTimeStringMS(boss.diff), boss.leaveTime!.text);
    }

    [Fact]
    public void A_plain_member_sees_the_call_greyed_and_the_officers_call_arrives_as_a_push()
    {
        using var b = SignedIn("member@zomu.test", "zomu_member");
        using var warden = Beside(b, "guild@zomu.test", "zomu_guild");
        var boss = OpenBoss(b);
        Assert.Equal([true, true], Tabs(boss));
        Assert.False(Pressable(boss.CallBtn!));

        // Warden calls from the wire, so the client's screen can change only through the push.
        // This frame is the one found by the closing count of 36.
        Assert.Equal(0, (int)warden.Reply(Union, 36, "{\"bossId\":31}")["result"]!);
        b.RunUntil(() => boss.fightBlock!.activeSelf && UIGuildDataMgr.instance.bossInfo!.maxBossHp > 0, "the called boss pushed");
        Assert.Equal([true, false], Tabs(boss));
        Assert.Equal(31, boss.OnSelectBoss!.id);
        Assert.Equal("150000/150000", boss.hpText!.text);
        // the wire's call alone
        Assert.Single(b.Road.FramesOf(Union, 36));
    }

    [Fact]
    public void The_fight_hits_reach_the_other_member_and_the_way_back_shows_the_cooldown_then_the_end_and_ranking()
    {
        using var b = SignedIn("guild@zomu.test", "zomu_guild");
        using var lamplighter = Beside(b, "member@zomu.test", "zomu_member");
        var boss = OpenBoss(b);
        Call(b, boss);
        // one of the script's hits fells what is left
        Boss(b).SetHp(1001, 30_000);
        Click(b.Road.Client, boss.FightBtn!);
        b.RunUntil(() => Shown(EPanelID.PresetTeam), "the team screen");
        Assert.Equal(EBattleType.UnionBoss, UIPresetTeamMgr.instance.battleType);
        // Recording starts before the fight tap and ends with the block, so a question raised by
        // entering the battle is caught here.
        using (var dialogs = new DialogRecorder())
        {
            var team = Panel<UIPresetTeamPanel>(EPanelID.PresetTeam);
            Click(b.Road.Client, Child(team, "PART_Buttom/Guide_Fight_FightBtn"));
            b.Road.Client.RunFrames(2);
            // The text is rebuilt from the team's summed strength and the boss's FightForce. A
            // team strong enough raises no such question, and the loop then has nothing to answer.
            foreach (var ask in dialogs.Saying(Language.text("UI_Copy_NeedForce_Tips", UIPresetTeamMgr.instance.cardList.Sum(c => c.fighting), boss.OnSelectBoss!.FightForce))) ask.onOKClick!();
            b.RunUntil(() => BattleDataMgr.mapInfo != null, "the boss battle", 60);
        }
        // One entry request in all, whether or not the strength question came in between.
        Assert.Single(b.Road.FramesOf(Union, 37));
        Assert.Equal(EBattleType.UnionBoss, BattleDataMgr.mapInfo!.battleType);
        // The bar has to exist before the player is switched on below, or the boss could fall
        // before the test has seen its bar.
        b.RunUntil(() => UIManager.Instance!.GetPanel(EPanelID.BattleFiexd) is UIBattleHudPanel { headPanel.bossHpBar: not null }, "the boss bar");

        b.Player.Enabled = true;
        // A currBossId of 0 stands for no boss called, which is how the client's data shows the
        // end.
        b.RunUntil(() => UIGuildDataMgr.instance.bossInfo is { currBossId: 0 }, "the boss felled", 120);
        // the other member saw the hit, then the end
        var hit = lamplighter.Until(Union, 10010);
        // The boss had 30,000 left and the hit brings it to exactly 0, not below.
        Assert.Equal(0L, (long)hit["bossHp"]!);
        lamplighter.Until(Union, 10011);
        b.RunUntil(() => b.Pushes.Any(p => p.command == (int)EBattleCmd.PUSH_BATTLE_END_BOSS), "the battle's end", 60);
        b.Player.Enabled = false;
        BattleExitUtil.ExitBattle();
        // The ranking is waited for together with the screen, since the panel being shown does not
        // yet mean that damageRank is filled.
        b.RunUntil(() => Shown(EPanelID.GuildBoss) && UIGuildDataMgr.instance.damageRank != null, "the boss screen and the ranking", 60);
        boss = Panel<UIGuildBossPanel>(EPanelID.GuildBoss);
        b.Road.Client.RunFrames(3);
        Assert.True(boss.callBlock!.activeSelf);
        Assert.True(boss.rankView!.go.activeSelf);
        var first = boss.rankView.Top5Rank[0];
        // The credited damage equals the 30,000 that was left when the fight began.
        Assert.Equal(("Warden", "30000"), (first.playerName!.text, first.damage!.text));
        // Only Warden fought, so the second row stays hidden while the last-kill row and his own
        // row are shown.
        Assert.False(boss.rankView.Top5Rank[1].row.activeSelf);
        Assert.True(boss.rankView.LastKill!.row.activeSelf);
        Assert.True(boss.rankView.MyRank!.row.activeSelf);

        // the second call of the day: the fight waits on the cooldown the battle began
        boss.rankView.HideView();
        // the loading screen stays over the city for its two seconds after the map, taking the touches meanwhile
        b.RunUntil(() => !UIManager.Instance!.IsOnShowing(EPanelID.LoadingScene), "the loading screen gone");
        // Calling again is possible because the first boss has fallen. Call's own wait then
        // ensures the fight button belongs to the new boss.
        Call(b, boss);
        Assert.False(Pressable(boss.FightBtn!));
        // The lower bound of 1 matters: at 0 the cooldown would be over and the greyed button
        // above would have no cause.
        Assert.InRange(boss.CDDiff, 1, 60);
        // While the cooldown runs, the button's label carries the time left in place of the fight
        // word.
        Assert.Equal(Zomu.Client.Core.Time.TimerUtils.ToTimeStringMS(boss.CDDiff), boss.CallBtnText!.text);
    }
}
