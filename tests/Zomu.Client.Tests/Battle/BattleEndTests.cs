/*
 * Feeds battle-end pushes into the session and follows on a simulated clock which panels open, in
 * what order and when. BattleScope supplies the battle, the push entry point, the clock and the
 * recorded messages and dialogs. Normal ends show a banner after one second and the result after
 * three; arena ends show theirs after two and three; swept battles show the result at once, and
 * duel, boss and drill ends use a dialog. The clock assertions stop just short of and just past
 * these moments, so the steps passed to Run add up within a test and changing one shifts those
 * after it.
 */
using Zomu.Client.Battle.Session;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Util;
using Zomu.Client.Session;
using Zomu.Client.Tests.Config;
using Zomu.Client.UI;

namespace Zomu.Client.Tests.Battle;

/// <summary>
/// Every kind of battle end: what it stops, which mode's screen the way back opens, and what the player sees and
/// when, on the global timer, which does nothing more once the battle was left.
/// </summary>
[Collection("EngineLog")]
public sealed class BattleEndTests
{
    /// <summary>
    /// A row holds the case, the push body, the team builder's mode and the panels expected in
    /// order. A draw names group 1 as winner yet opens the fail screen, so the draw flag outranks
    /// the winner. Card experience decides between the two win screens, while the ranked arena uses
    /// one screen for win and loss.
    /// </summary>
    public static TheoryData<string, string, EBattleType, string> NormalEnds() => new()
    {
        { "a win with experience", """{"winnerGroup":1,"battleType":1,"cardList":[{"cardId":2,"exp":30}]}""", EBattleType.Main, "FinishFight BattleWin" },
        { "a win without experience", """{"winnerGroup":1,"battleType":2,"myReward":{"rewardId":1001}}""", EBattleType.Main, "FinishFight BattleRecode" },
        { "a loss", """{"winnerGroup":2,"battleType":1}""", EBattleType.Main, "FinishFight BattleFail" },
        { "a draw", """{"winnerGroup":1,"isDraw":true,"battleType":1}""", EBattleType.Main, "FinishFight BattleFail" },
        { "a ranked arena win", """{"winnerGroup":1,"battleType":11,"cardList":[{"cardId":2,"exp":30}]}""", EBattleType.RANK_ARENA, "FinishFight JJCRankRecode" },
        { "a ranked arena loss", """{"winnerGroup":2,"battleType":11}""", EBattleType.RANK_ARENA, "FinishFight JJCRankRecode" },
    };

    [Theory]
    [MemberData(nameof(NormalEnds))]
    public void A_normal_end_shows_its_banner_a_second_later_and_its_result_two_seconds_after(string what, string body, EBattleType builder, string screens)
    {
        using var s = new BattleScope(scene: true);
        s.Field();
        // The team builder's mode is set as well as the push's battleType, because the two are
        // separate inputs and the ranked rows give both.
        UIPresetTeamMgr.instance.battleType = builder;
        BattleScope.Receive(EBattleCmd.PUSH_BATTLE_END_NORMAL, body);
        Assert.False(BattleDataMgr.IsBattleing, what);
        // The expected mode is read from the same body by the game's own parser, so the row need
        // not repeat it.
        Assert.Equal(Util.ToObject<NormalBattleEndPush>(body).battleType, BackMainCityMgr.instance.battleType);
        // The steps add up: 0.95 is before the banner, 1.05 after it, 2.90 still before the result
        // and 3.05 after it.
        s.Run(0.95);
        Assert.Empty(s.Messages.Opened);
        s.Run(0.1);
        Assert.Equal([EPanelID.FinishFight], s.Messages.Opened);
        s.Run(1.85);
        Assert.Single(s.Messages.Opened);
        s.Run(0.15);
        Assert.Equal(screens, string.Join(" ", s.Messages.Opened));
        // The banner must be gone once the result is up, otherwise the two would lie over each
        // other.
        Assert.Contains(EPanelID.FinishFight, s.Messages.Hidden);
    }

    [Theory]
    [InlineData("""{"winnerGroup":1,"battleType":1,"isSweep":true,"cardList":[{"cardId":2,"exp":30}]}""", EPanelID.BattleWin)]
    [InlineData("""{"winnerGroup":1,"battleType":1,"isSweep":true}""", EPanelID.BattleRecode)]
    public void A_swept_battle_shows_its_result_at_once_without_banner(string body, EPanelID screen)
    {
        using var s = new BattleScope(scene: true);
        s.Field();
        BattleScope.Receive(EBattleCmd.PUSH_BATTLE_END_NORMAL, body);
        // Checked before any time runs, so the result has to open while the push is handled.
        Assert.Equal([screen], s.Messages.Opened);
        // 3.5 seconds passes the three-second mark of an ordinary end, which shows that no banner
        // or second result was queued.
        s.Run(3.5);
        Assert.Equal([screen], s.Messages.Opened);
    }

    [Theory]
    [InlineData(EBattleCmd.PUSH_BATTLE_END_NORMAL, """{"winnerGroup":1,"battleType":1,"cardList":[{"cardId":2,"exp":30}]}""", "FinishFight BattleWin")]
    [InlineData(EBattleCmd.PUSH_BATTLE_END, """{"winnerGroup":1}""", "FinishFight JJCBattleResult")]
    public void An_end_pushed_again_for_the_same_battle_opens_no_second_chain(EBattleCmd cmd, string body, string screens)
    {
        using var s = new BattleScope(scene: true);
        s.Field();
        BattleScope.Receive(cmd, body);
        // Half a second in, the banner is still pending, so the repeat arrives while the first
        // chain is running.
        s.Run(0.5);
        // a reconnection sends the end again, once during the chain and once after it
        BattleScope.Receive(cmd, body);
        // The clock now stands at 4.0, past the last step of either kind of end, so the next
        // repeat meets a finished chain.
        s.Run(3.5);
        BattleScope.Receive(cmd, body);
        s.Run(3.5);
        Assert.Equal(screens, string.Join(" ", s.Messages.Opened));

        // the next battle ends again
        s.Field();
        BattleScope.Receive(cmd, body);
        s.Run(3.5);
        // A new battle must lift the guard against repeats; the same two panels appear a second
        // time and no more.
        Assert.Equal(screens + " " + screens, string.Join(" ", s.Messages.Opened));
    }

    [Fact]
    public void The_end_steps_do_nothing_once_the_battle_was_left()
    {
        using var s = new BattleScope(scene: true);
        s.Field();
        BattleScope.Receive(EBattleCmd.PUSH_BATTLE_END_NORMAL, """{"winnerGroup":1,"battleType":1,"cardList":[{"cardId":2,"exp":30}]}""");
        // 1.1 seconds lies between the banner at one and the result at three, so exactly one step
        // is still pending when the battle is left.
        s.Run(1.1);
        Assert.Equal([EPanelID.FinishFight], s.Messages.Opened);
        BattleExitUtil.DestroyBattleData();
        // Total 3.6 seconds: the result would have been due at three.
        s.Run(2.5);
        Assert.Equal([EPanelID.FinishFight], s.Messages.Opened);

        // an arena end left before its banner shows nothing; a new battle meanwhile does not count as the old one
        s.Field();
        BattleScope.Receive(EBattleCmd.PUSH_BATTLE_END, """{"winnerGroup":1}""");
        // The new battle begins while the old end is waiting for its banner. A check that only
        // asked whether some battle exists would let the old steps through here.
        BattleScope.Begin();
        s.Run(3.5);
        Assert.Equal([EPanelID.FinishFight], s.Messages.Opened);
        // The mode to go back to is set when the push arrives, so it survives although none of the
        // screens were shown.
        Assert.Equal(EBattleType.JJC, BackMainCityMgr.instance.battleType);
    }

    /// <summary>
    /// A surrender group of -1 or of our own group 1 gives no notice; only group 2, the other side,
    /// does.
    /// </summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void An_arena_end_tells_of_a_surrender_by_the_other_side_only_then_shows_its_result(int surrenderGroup, bool notice)
    {
        using var s = new BattleScope(scene: true);
        // The field is a main-level battle on purpose: JJC below must therefore come from the kind
        // of push and not from the battle's own type.
        s.Field(BattleScope.InitPush(type: EBattleType.Main));
        BattleScope.Receive(EBattleCmd.PUSH_BATTLE_END, "{\"winnerGroup\":1,\"surrenderGroup\":" + surrenderGroup + "}");
        Assert.Equal(EBattleType.JJC, BackMainCityMgr.instance.battleType);
        // The notice is looked for before any time runs, so it comes with the push and ahead of
        // the banner.
        Assert.Equal(notice, s.Shown.Contains((EPanelID.LabDialog, Language.text("battle_adversary_has_surrendered"))));
        // The steps stop at 1.95, 2.05 and 3.05: nothing, then the banner at two seconds, then the
        // result one second later.
        s.Run(1.95);
        Assert.Empty(s.Messages.Opened);
        s.Run(0.1);
        Assert.Equal([EPanelID.FinishFight], s.Messages.Opened);
        s.Run(1.0);
        Assert.Equal([EPanelID.FinishFight, EPanelID.JJCBattleResult], s.Messages.Opened);
        Assert.Contains(EPanelID.FinishFight, s.Messages.Hidden);
    }

    /// <summary>Each end with its dialog's lines, a line being a text key and its arguments.</summary>
    public static TheoryData<string, EBattleType, string[]> DialogEnds() => new()
    {
        { "10012:{\"winnerGroup\":1}", EBattleType.FriendPk, ["ui_battle_friendPk_win|Tester|Slimes"] },
        { "10012:{\"winnerGroup\":2,\"isDraw\":true}", EBattleType.FriendPk, ["ui_battle_friendPk_draw"] },
        { "10011:{\"bossId\":1,\"battleType\":7,\"myDamage\":900}", EBattleType.UnionBoss, ["battle_boss_damage|BOSS|900"] },
        { "10011:{\"bossId\":1,\"battleType\":7,\"myDamage\":900,\"lastKillName\":\"Ivy\"}", EBattleType.UnionBoss,
            ["battle_boss_damage|BOSS|900", "battle_boss_final_impact|Ivy|BOSS"] },
        { "10016:{\"battleType\":96,\"lastKillUnionName\":\"Oaks\",\"currBattleUnionDamge\":12}", EBattleType.Drill_Battle, ["battle_drill_damage|Oaks|12"] },
    };

    [Theory]
    [MemberData(nameof(DialogEnds))]
    public void A_duel_boss_or_drill_end_shows_a_one_button_dialog_that_leaves_the_battle(string push, EBattleType back, string[] lines)
    {
        using var s = new BattleScope(scene: true);
        s.Field();
        // the dialog is read in English from the sample texts, whatever language and text table an earlier test left,
        // so its names and numbers are checked and not only its keys
        foreach (var table in new[] { TableFileAttribute.Of<LanguageCfg>(), TableFileAttribute.Of<LanguageTypeCfg>() }) s.Tables.Bytes(table, CfgTablePacker.PackFor(table, ContentFiles.Read(table)));
        s.Tables.Reload(LanguageCfgHelper.instance.ReloadConfig, LanguageTypeCfgHelper.instance.ReloadConfig);
        // The language is a static setting, so it is remembered here and put back in the finally
        // block even when an assert fails.
        var language = SettingData.setting.language;
        SettingData.setting.language = SettingInfo.LanguageId.english;
        try
        {
            // A line is cut at the bars into key and arguments: "battle_boss_damage|BOSS|900"
            // becomes that key with BOSS and 900. A key without arguments passes an empty array.
            var text = string.Join("\n", lines.Select(l => l.Split('|')).Select(l => Language.text(l[0], l[1..])));
            // If a text were missing, expected and shown text could both be the bare key and still
            // match. Requiring that no key appears in the text rules that out.
            Assert.DoesNotContain(lines, l => text.Contains(l.Split('|')[0], StringComparison.Ordinal));
            // The first five characters are the command number, the sixth is the colon and the
            // rest is the body: "10012:{...}" gives 10012 and the JSON.
            var (cmd, body) = (int.Parse(push[..5], System.Globalization.CultureInfo.InvariantCulture), push[6..]);
            BattleScope.Receive(cmd, body);
            Assert.Equal(back, BackMainCityMgr.instance.battleType);
            var data = Assert.Single(s.Dialogs.Dialogs, d => d.id == EPanelID.OneBtnDialog).data;
            Assert.Equal(text, data.Text);
            s.Watch(EMessage.Battle_Exit);
            // A dialog without a handler would pass this line silently; the count of one exit
            // message on the next line catches it.
            data.onOKClick?.Invoke();
            Assert.Equal(1, s.PostsOf(EMessage.Battle_Exit));
        }
        finally
        {
            SettingData.setting.language = language;
        }
    }

    [Fact]
    public void A_boss_named_by_its_rows_is_called_by_its_monster_and_one_without_rows_is_boss()
    {
        using var s = new BattleScope();
        // A row with monster id 0 has no monster to take a name from, so the first row with
        // another id is used. First throws if the table has none.
        var union = GuildBossCfgHelper.instance.GetAllCfg().First(r => r.monsterId != 0);
        var monster = MonsterCfgHelper.instance.GetCfg(union.monsterId)!;
        Assert.Equal(monster.name, BattleProcessMgr.BossName(new BossBattleEndReply { bossId = union.id, battleType = EBattleType.UnionBoss }));
        // An id found in no row must yield the fixed word and not an exception or an empty name.
        Assert.Equal("BOSS", BattleProcessMgr.BossName(new BossBattleEndReply { bossId = 999_999, battleType = EBattleType.WORLD_BOSS }));
    }
}
