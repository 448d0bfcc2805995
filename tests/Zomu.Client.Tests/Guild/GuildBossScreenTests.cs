/*
 * Opens the guild boss screen on its real layout and checks it against boss records and pushes
 * written as JSON. Open stores a guild, posts a boss reply and shows the panel; Reply sends a body
 * through NetReceptionMgr to the guild reception, which updates UIGuildDataMgr and so the open
 * panel. Tests then press buttons, tick the countdowns by hand or run frames, and read the panel's
 * fields, the recorded dialogs and the sent frames. The server clock is static, fixed at Now for a
 * test and put back afterwards.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Zomu.Client.Config;
using Zomu.Client.Core.Net;
using Zomu.Client.Core.Time;
using Zomu.Client.Guild;
using Zomu.Client.Session;
using Zomu.Client.Tests.UI.Kit;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Client.UI.Common;
using Zomu.Client.UI.Framework;
using Zomu.Platform.Objects;
using Zomu.Platform.Rendering;
using Zomu.Platform.UI;
using Zomu.Client.Arena;
using Zomu.Testing;

namespace Zomu.Client.Tests.Guild;

/// <summary>
/// The guild boss screen on its real layout over boss records the test writes: which tabs answer, who may call, the
/// two countdowns second by second, the HP, and the ranking popup's rows.
/// </summary>
[Collection("EngineLog")]
public sealed class GuildBossScreenTests : IDisposable
{
    private const long Me = 1001;
    private const long Now = 1_800_000_000_000;

    private readonly PanelFixture _panels = new();
    private readonly KitProbe _kit;
    private readonly DialogRecorder _dialogs = new();
    private readonly LogCapture _log = new();
    private readonly long _time = TimerManager.serviceTime;

    public GuildBossScreenTests()
    {
        _panels.AddViews("UI_Guild/UI_Guild_Boss");
        _kit = new KitProbe();
        _kit.Tables.Reload(GuildLevelCfgHelper.instance.ReloadConfig, GuildBossCfgHelper.instance.ReloadConfig, MonsterCfgHelper.instance.ReloadConfig, ItemCfgHelper.instance.ReloadConfig);
        // Registers the guild reception for its module. Reply relies on this to get its bodies
        // handled, so it has to come before the first one is posted.
        UIGuildReception.Init(ENetModule.UNION);
        PlayerData.playerVo!.guid = Me;
        PlayerData.playerVo.name = "Warden";
        TimerManager.serviceTime = Now;
    }

    public void Dispose()
    {
        TimerManager.serviceTime = _time;
        _log.Dispose();
        _dialogs.Dispose();
        _kit.Dispose();
        _panels.Dispose();
    }

    private static void Reply(UIGuildCmd cmd, string body) =>
        NetReceptionMgr.PostReception(new Msg(0, ENetModule.UNION, (int)cmd, Encoding.UTF8.GetBytes(body)), string.Empty);

    /// <summary>
    /// Honour defaults to 20000, well above the 1500 a call costs in these tests, so a test about
    /// the price has to lower it. With $$ a doubled brace opens a value and a single one is plain
    /// JSON.
    /// </summary>
    private static string Guild(GuildPosition me, int honor = 20000) =>
        $$"""{"result":0,"unionId":7001,"unionLv":3,"honor":{{honor}},"unionName":"Lanterns","memenberNum":1,"unionIcon":"公会图标3","myPosition":{{(int)me}},"unionMenList":[]}""";

    /// <summary>The boss record, with the leave and cooldown times in seconds from now.</summary>
    private static string Boss(int bossId, int leave = 0, int cooldown = 0, int calls = 2, long hp = 0, long max = 0) =>
        $$"""{"result":0,"currBossId":{{bossId}},"bossHP":{{hp}},"maxBossHp":{{max}},"leaveTime":{{Now + (leave * 1000L)}},"nextBattleBossTime":{{Now + (cooldown * 1000L)}},"restCallCount":{{calls}}}""";

    private UIGuildBossPanel Open(string boss, GuildPosition me = GuildPosition.PRESIDENT)
    {
        // Guild and boss data go in before the panel opens, as it draws from them on being shown.
        UIGuildDataMgr.instance.guildData = CommonResult.Decode<UIGuildRecords.GetGuildInfoReply>(Guild(me));
        Reply(UIGuildCmd.GET_BOSS_INFO, boss);
        PanelFixture.Open(EPanelID.GuildBoss);
        _panels.Host.Run(3);
        var panel = (UIGuildBossPanel)_panels.Manager.GetPanel(EPanelID.GuildBoss)!;
        Assert.True(panel.IsShown);
        _kit.Take();
        return panel;
    }

    private static bool Pressable(GameObject button) => button.GetComponent<UIButton>()!.isEnabled && button.GetComponent<BoxCollider>()!.enabled;

    /// <summary>
    /// Boss 0 means none is out: both tabs answer, the first is selected and its boss 31 is shown.
    /// With 31 or 32 out, the other tab does not answer.
    /// </summary>
    public static TheoryData<int, bool[], int, int> TabMatrix => new()
    {
        // boss out, tabs that answer, the tab selected, the row shown
        { 0, [true, true], 0, 31 },
        { 31, [true, false], 0, 31 },
        { 32, [false, true], 1, 32 },
    };

    [Theory]
    [MemberData(nameof(TabMatrix))]
    public void Only_the_out_bosss_tab_answers_and_it_is_selected(int bossOut, bool[] tabs, int selected, int shown)
    {
        var boss = Open(Boss(bossOut, leave: 600, hp: 10, max: 20));
        Assert.Equal(tabs, boss.allBtn.ConvertAll(Pressable));
        Assert.Equal(selected, boss.MonsterGroup!.value);
        Assert.Equal(shown, boss.OnSelectBoss!.id);
        Assert.Equal(bossOut == 0, boss.callBlock!.activeSelf);
        Assert.Equal(bossOut != 0, boss.fightBlock!.activeSelf);
        Assert.Equal(GuildBossCfgHelper.instance.GetCfg(shown)!.name, boss.bossName!.text);
        // The boss record has no level; the 3 matches unionLv in the guild body.
        Assert.Equal("Lv.3", boss.bossLevel!.text);
    }

    [Theory]
    [InlineData(GuildPosition.PRESIDENT, true)]
    [InlineData(GuildPosition.ELDERS, true)]
    [InlineData(GuildPosition.MEMENBER, false)]
    public void Only_the_officers_call_answers(GuildPosition me, bool pressable)
    {
        // Two calls are left and honour is ample, so the position alone decides.
        var boss = Open(Boss(0), me);
        Assert.Equal(pressable, Pressable(boss.CallBtn!));
    }

    [Fact]
    public void No_call_left_shows_red_yet_the_call_is_still_sent_after_the_question()
    {
        // With no call left the count turns red, yet the press is not blocked: the question comes
        // up, and OK sends command 36 for boss 31, the one on the selected tab.
        var boss = Open(Boss(0, calls: 0));
        Assert.Equal(Language.text("UI_Guild_SelNum", UIGuildUtil.RedColor + "0"), boss.selNum!.text);
        boss.OnCall!(boss.CallBtn!);
        Assert.Equal(Language.text("ui_guild_CallBossTips", 1500), _dialogs.Dialogs[^1].data.Text);
        _dialogs.Dialogs[^1].data.onOKClick!();
        Assert.Contains(_kit.Frames(), f => f.module == (int)ENetModule.UNION && f.cmd == 36 && f.body.Contains("\"bossId\":31", StringComparison.Ordinal));
    }

    [Fact]
    public void Short_honour_says_so_and_sends_no_call()
    {
        var boss = Open(Boss(0));
        // Lowered after the screen opened, so the press has to check the honour held at that
        // moment: 100 is short of 1500.
        UIGuildDataMgr.instance.guildData!.honor = 100;
        boss.OnCall!(boss.CallBtn!);
        Assert.Equal(Language.text("ui_guild_honorNotEnough"), _dialogs.Dialogs[^1].data.Text);
        Assert.DoesNotContain(_kit.Frames(), f => f.cmd == 36);
    }

    /// <summary>
    /// Labels are minutes and seconds left. With 600 and 3, two ticks leave 598 s, shown as 09:58,
    /// and one second of cooldown; the third brings the cooldown to 0 and frees the button at once,
    /// not a tick later.
    /// </summary>
    public static TheoryData<int, int, int, string, bool, string> Ticks => new()
    {
        // leave and cooldown seconds, ticks: the leave label, whether the fight answers, its label
        { 600, 3, 0, "10:00", false, "00:03" },
        { 600, 3, 2, "09:58", false, "00:01" },
        { 600, 3, 3, "09:57", true, "UI_JJC_Fight" },
        { 600, 3, 5, "09:55", true, "UI_JJC_Fight" },
        { 600, 0, 1, "09:59", true, "UI_JJC_Fight" },
        { 2, 60, 2, "00:00", false, "00:58" },
        // the leave time out stops the count: the cooldown stays where it stood
        { 2, 60, 4, "00:00", false, "00:58" },
    };

    [Theory]
    [MemberData(nameof(Ticks))]
    public void The_countdowns_tick_each_second_and_the_fight_answers_exactly_at_the_cooldowns_end(int leave, int cooldown, int ticks, string leaveLabel, bool pressable, string fightLabel)
    {
        var boss = Open(Boss(31, leave, cooldown, hp: 100, max: 100));
        // Ticks are made by hand with no frames run between them, so the screen's own timer adds
        // none. diff is the leave time left in seconds: from 2, four rounds make two ticks, and
        // the cooldown ends at 60 - 2 = 58.
        for (var i = 0; i < ticks; i++)
        {
            if (boss.diff > 0) boss.Tick();
        }
        Assert.Equal(leaveLabel, boss.leaveTime!.text);
        Assert.Equal(pressable, Pressable(boss.FightBtn!));
        Assert.Equal(fightLabel == "UI_JJC_Fight" ? Language.text(fightLabel) : fightLabel, boss.CallBtnText!.text);
    }

    [Fact]
    public void The_screens_timer_counts_while_shown_and_stops_when_hidden()
    {
        var boss = Open(Boss(31, leave: 600, cooldown: 60, hp: 100, max: 100));
        _panels.Host.Run(150);
        // The 150 frames should take two or three seconds off 600; the range allows for where in a
        // second the timer began.
        Assert.InRange(boss.diff, 597, 598);
        PanelFixture.HideView(EPanelID.GuildBoss);
        _panels.Host.Run(2);
        // Read after the hide has had two frames to finish, so a last tick on the way out does not
        // count. The 180 frames that follow are more than the 150 that moved diff before.
        var left = boss.diff;
        _panels.Host.Run(180);
        Assert.Equal(left, boss.diff);
    }

    [Fact]
    public void The_HP_is_shown_in_full_64_bit_and_an_HP_push_redraws_it()
    {
        // Both figures are above 4,294,967,295, the largest unsigned 32-bit value, so a narrower
        // field could not hold them. The bar is 6 / 8 = 0.75.
        var boss = Open(Boss(31, leave: 600, hp: 6_000_000_000, max: 8_000_000_000));
        Assert.Equal("6000000000/8000000000", boss.hpText!.text);
        Assert.Equal(0.75f, boss.hpBar!.fillAmount, 3);
        // The push carries the current HP alone; the maximum stays as it was in the boss record.
        Reply(UIGuildCmd.PUSH_BOSS_HP, """{"bossHp":2000000000}""");
        _panels.Host.Run(1);
        Assert.Equal("2000000000/8000000000", boss.hpText.text);
    }

    [Fact]
    public void A_called_boss_push_reads_its_HP_as_64_bit_and_shows_the_fight()
    {
        var boss = Open(Boss(0));
        // The leave time is 1,800,000 ms after Now, which is 1800 s and shows as 30:00.
        Reply(UIGuildCmd.PUSH_BOSS_CALLED, $$"""{"bossId":32,"bossHP":5000000000,"leaveTime":{{Now + 1_800_000}},"maxBossHp":5000000000}""");
        _panels.Host.Run(1);
        Assert.True(boss.fightBlock!.activeSelf);
        Assert.Equal((5_000_000_000L, 5_000_000_000L), (UIGuildDataMgr.instance.bossInfo!.bossHP, UIGuildDataMgr.instance.bossInfo.maxBossHp));
        Assert.Equal("30:00", boss.leaveTime!.text);
    }

    [Fact]
    public void Boss_pushes_before_any_boss_information_are_logged_and_change_nothing()
    {
        // With no record to change, each push must log and leave bossInfo null instead of creating
        // one.
        UIGuildDataMgr.instance.bossInfo = null;
        Reply(UIGuildCmd.PUSH_BOSS_HP, """{"bossHp":10}""");
        Reply(UIGuildCmd.PUSH_BOSS_CLOSE, """{"isWin":true}""");
        Assert.Null(UIGuildDataMgr.instance.bossInfo);
        var text = _log.AllText();
        Assert.Contains("HP 10 came before any boss information", text, StringComparison.Ordinal);
        Assert.Contains("end came before any boss information", text, StringComparison.Ordinal);
    }

    [Fact]
    public void The_bosss_end_shows_the_call_on_the_first_tab_and_asks_for_the_ranking()
    {
        var boss = Open(Boss(32, leave: 600, hp: 1, max: 2));
        // Ends boss 32, so the selection has to move from the second tab back to the first and
        // both tabs answer again, as in the TabMatrix row for no boss. Command 38 is the request
        // for the ranking.
        Reply(UIGuildCmd.PUSH_BOSS_CLOSE, """{"isWin":true}""");
        _panels.Host.Run(1);
        Assert.True(boss.callBlock!.activeSelf);
        Assert.Equal([true, true], boss.allBtn.ConvertAll(Pressable));
        Assert.Equal(0, boss.MonsterGroup!.value);
        Assert.Contains(_kit.Frames(), f => f.module == (int)ENetModule.UNION && f.cmd == 38);
    }

    /// <summary>
    /// The space between the last two braces is needed: in a $$ raw string two closing braces in a
    /// row do not compile as text. The playerId equals the rank, so no entry in these tests carries
    /// the id in Me.
    /// </summary>
    private static string Row(int rank, long damage, string name) =>
        $$"""{"rank":{{rank}},"damage":{{damage}},"infoVo":{"playerId":{{rank}},"name":"{{name}}","icon":"head_1"} }""";

    /// <summary>
    /// Seven entries still fill five rows, as the popup has no more. Own rank 0 hides the own row;
    /// rank 6 shows it although it lies outside the five.
    /// </summary>
    public static TheoryData<int, bool, int, bool[]> Rankings => new()
    {
        // entries, a killing blow, the own rank: the top rows shown
        { 0, false, 0, [false, false, false, false, false] },
        { 2, true, 2, [true, true, false, false, false] },
        { 7, false, 6, [true, true, true, true, true] },
    };

    [Theory]
    [MemberData(nameof(Rankings))]
    public void The_ranking_shows_a_row_an_entry_the_kill_and_the_own_row_only_when_there_are(int entries, bool kill, int myRank, bool[] shown)
    {
        var boss = Open(Boss(0));
        var list = string.Join(",", Enumerable.Range(1, entries).Select(i => Row(i, 1000L * (10 - i), "P" + i.ToString(CultureInfo.InvariantCulture))));
        var last = kill ? Row(1, 9000, "P1") : "null";
        Reply(UIGuildCmd.GET_DAMAGE_RANK, $$"""{"result":0,"damageList":[{{list}}],"lastDamage":{{last}},"myRank":{{myRank}},"damage":123456789012}""");
        _panels.Host.Run(1);
        var view = boss.rankView!;
        Assert.True(view.go.activeSelf);
        Assert.Equal(Vector3.One, view.go.transform.localScale);
        Assert.Equal(Vector3.Zero, view.go.transform.localPosition);
        Assert.Equal(shown, view.Top5Rank.ConvertAll(r => r.row.activeSelf));
        Assert.Equal(kill, view.LastKill!.row.activeSelf);
        Assert.Equal(myRank != 0, view.MyRank!.row.activeSelf);
        // The reply gives no name for the own row, so Warden comes from the player record; the
        // damage is wider than 32 bits.
        if (myRank != 0) Assert.Equal(("Warden", "123456789012"), (view.MyRank.playerName!.text, view.MyRank.damage!.text));
        if (kill) Assert.True(view.LastKill.killIcon!.activeSelf);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    [InlineData(12, false)]
    public void The_top_three_show_a_badge_and_the_rest_their_number(int rank, bool badge)
    {
        var boss = Open(Boss(0));
        // A single entry fills the first row whatever its rank, so the badge must follow the rank
        // in the record: 12 in row 0 shows the number 12.
        Reply(UIGuildCmd.GET_DAMAGE_RANK, "{\"result\":0,\"damageList\":[" + Row(rank, 500, "P") + "],\"myRank\":0,\"damage\":0}");
        _panels.Host.Run(1);
        var row = boss.rankView!.Top5Rank[0];
        Assert.Equal(badge, row.badge!.gameObject.activeSelf);
        Assert.Equal(!badge, row.number!.gameObject.activeSelf);
        if (badge) Assert.Equal(UIArenaUtil.GetTop3Textrue(rank), row.badge.spriteName);
        else Assert.Equal(rank.ToString(CultureInfo.InvariantCulture), row.number.text);
    }
}
