using System.Text.Json.Nodes;
using Zomu.Client.Battle.Rules;
using Zomu.Client.Battle.Session;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Events;
using Zomu.Client.Session;
using Zomu.Client.Tests.Config;

namespace Zomu.Client.Tests.Battle;

/// <summary>
/// The AI playing our start card on map 1 by one fixed row: what it sends (a walk, a skill at a cell) or that it
/// ends the turn, with the enemies placed to make each step's judgement go one way or the other.
/// </summary>
[Collection("EngineLog")]
public sealed class BattleAiStepTests
{
    private const long Hero = BattleScope.StartCard;

    /// <summary>The hero's AI id in the sample card table.</summary>
    private const int HeroRow = 10;

    /// <summary>
    /// The hero on turn at (1, 1) with the AI on, playing <paramref name="row"/>; the slimes where the test puts
    /// them, the hero's record changed by <paramref name="hero"/> before the battle begins.
    /// </summary>
    private static BattleActorInfo Start(BattleScope s, string row, (int x, int y) slime1, (int x, int y) slime2, Action<JsonObject>? hero = null)
    {
        s.Tables.Load<CardAICfgHelper, CardAICfg>(HeroRow + "\t" + row);
        var push = BattleScope.Place(BattleScope.InitPush(), (11, slime1.x, slime1.y), (12, slime2.x, slime2.y));
        var record = BattleScope.Cards(push).Single(c => (long)c["cardId"]! == Hero);
        record["maxHp"] = 1000;
        record["hp"] = 1000;
        hero?.Invoke(record);
        var map = s.Field(push);
        SettingData.setting.autoBattle = true;
        BattleScope.Turn(BattleScope.OurGroup, Hero);
        return map.roleList[0];
    }

    /// <summary>The server's move push for the walk the card sent, played to its end.</summary>
    private static void ConfirmWalk(BattleScope s, List<(int x, int y)> walk)
    {
        BattleScope.Receive(EBattleCmd.PUSH_CARD_MOVE, new JsonObject
        {
            ["groupId"] = BattleScope.OurGroup,
            ["cardId"] = Hero,
            ["isMove"] = true,
            ["paths"] = new JsonArray(walk.Select(c => (JsonNode)new JsonObject { ["x"] = c.x, ["y"] = c.y }).ToArray()),
        }.ToJsonString());
        s.Run(4);
    }

    private static (int x, int y, int skillType) Skill(JsonNode sent) =>
        ((int)sent["x"]!, (int)sent["y"]!, (int)sent["attacks"]![0]!["skillType"]!);

    private static List<(int x, int y)> Path(JsonNode sent) =>
        sent["paths"]!.AsArray().Select(p => ((int)p!["x"]!, (int)p["y"]!)).ToList();

    [Fact]
    public void With_an_enemy_within_six_cells_the_first_group_is_left_and_the_second_strikes_from_where_the_card_stands()
    {
        using var s = new BattleScope(scene: true);
        Start(s, "21,2,6|6", (2, 1), (8, 8));
        Assert.Empty(s.SentOf(EBattleCmd.CARD_MOVE));
        Assert.Equal((2, 1, (int)ESkillType.Attack), Skill(Assert.Single(s.SentOf(EBattleCmd.USE_SKILL))));
    }

    /// <summary>
    /// The walk and the strike that follows it; switching auto off and on while the walk is on its way neither starts
    /// a second run beside the queued group nor hands the card to the player.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_no_enemy_within_six_cells_the_card_walks_to_the_nearest_and_then_strikes_its_cell(bool autoSwitchedMidWalk)
    {
        using var s = new BattleScope(scene: true);
        // without its active skill the card walks to where its attack reaches, not the longer active skill
        var hero = Start(s, "21,2,6|6", (1, 8), (8, 8), r =>
        {
            r["movement"] = 6;
            r["activeSkill"] = new JsonObject { ["id"] = 0, ["level"] = 0 };
        });
        var walk = Path(Assert.Single(s.SentOf(EBattleCmd.CARD_MOVE)));
        Assert.Equal((1, 1), walk[0]);
        Assert.Equal((1, 7), walk[^1]);
        Assert.Empty(s.SentOf(EBattleCmd.USE_SKILL));

        if (autoSwitchedMidWalk)
        {
            Assert.True(BattleAIMgr.instance.isAiPlaying);
            using var bus = new MessageRecorder().Watch(EMessage.Battle_Auto_AI);
            BattleDataMgr.autoAI = false;
            BattleDataMgr.autoAI = true;
            Assert.Equal(2, bus.Events.Count(e => e == EMessage.Battle_Auto_AI));
            Assert.Single(s.SentOf(EBattleCmd.CARD_MOVE));
            Assert.Empty(s.SentOf(EBattleCmd.USE_SKILL));
        }

        // the server confirms the walk; once it is over the same group strikes the enemy it walked to
        ConfirmWalk(s, walk);
        Assert.Equal((1f, 7f), (hero.vector2.X, hero.vector2.Y));
        Assert.Single(s.SentOf(EBattleCmd.CARD_MOVE));
        Assert.Equal((1, 8, (int)ESkillType.Attack), Skill(Assert.Single(s.SentOf(EBattleCmd.USE_SKILL))));
    }

    [Theory]
    [InlineData(1000, false)]
    [InlineData(500, true)]
    public void A_group_looking_for_a_wounded_ally_is_cleared_when_none_is_under_the_threshold(long bronHp, bool found)
    {
        using var s = new BattleScope(scene: true);
        var push = BattleScope.InitPush();
        BattleScope.Cards(push).Single(c => (long)c["cardId"]! == 2)["hp"] = bronHp * 1500 / 1000;
        s.Tables.Load<CardAICfgHelper, CardAICfg>(HeroRow + "\t12,7");
        var map = s.Field(BattleScope.Place(push, (11, 2, 3), (12, 8, 8)));
        SettingData.setting.autoBattle = true;
        var ai = BattleAIMgr.instance;
        BattleScope.Turn(BattleScope.OurGroup, Hero);
        var bron = map.roleList[1];
        Assert.Equal(found ? bron.vector2 : null, ai.aiStep.targetActorPos);

        // the active skill strikes enemies: aimed at the ally it is refused by the client's own checks, so neither way sends it
        Assert.Empty(s.SentOf(EBattleCmd.USE_SKILL));
        Assert.True(map.roleList[0].idleEnd);
        s.Run(0.35);
        Assert.Single(s.SentOf(EBattleCmd.CARD_ROUND_OVER));
    }

    [Theory]
    [InlineData(190, false)]
    [InlineData(200, true)]
    public void The_super_skill_waits_for_a_fifth_of_the_card_s_hp(long hp, bool used)
    {
        using var s = new BattleScope(scene: true);
        Start(s, "24,8", (2, 1), (8, 8), r =>
        {
            r["hp"] = hp;
            r["rage"] = 100;
            r["superSkill"] = new JsonObject { ["id"] = 103, ["level"] = 1 };
        });
        var skills = s.SentOf(EBattleCmd.USE_SKILL);
        if (used) Assert.Equal((int)ESkillType.Super, Skill(Assert.Single(skills)).skillType);
        else Assert.Empty(skills);
    }

    [Theory]
    [InlineData(2, 2, true)]
    [InlineData(6, 6, false)]
    public void A_group_finding_its_active_skill_s_range_uses_it_on_that_cell_or_is_left(int x, int y, bool inRange)
    {
        using var s = new BattleScope(scene: true);
        var hero = Start(s, "17,7", (x, y), (8, 8));
        var skills = s.SentOf(EBattleCmd.USE_SKILL);
        if (inRange)
        {
            Assert.Equal((x, y, (int)ESkillType.Active), Skill(Assert.Single(skills)));
            return;
        }
        Assert.Empty(skills);
        Assert.True(hero.idleEnd);
    }

    [Fact]
    public void A_move_step_of_a_card_that_has_moved_goes_on_to_its_next_step_in_the_same_call()
    {
        using var s = new BattleScope(scene: true);
        var push = BattleScope.Place(BattleScope.InitPush(), (11, 2, 1), (12, 8, 8));
        BattleScope.Cards(push).Single(c => (long)c["cardId"]! == Hero)["isMoved"] = true;
        s.Tables.Load<CardAICfgHelper, CardAICfg>(HeroRow + "\t2,6");
        s.Field(push);
        SettingData.setting.autoBattle = true;
        BattleScope.Turn(BattleScope.OurGroup, Hero);
        Assert.Empty(s.SentOf(EBattleCmd.CARD_MOVE));
        Assert.Equal((2, 1, (int)ESkillType.Attack), Skill(Assert.Single(s.SentOf(EBattleCmd.USE_SKILL))));
    }

    [Fact]
    public void A_card_whose_ai_id_has_no_row_ends_its_turn_at_once_and_its_round_over_follows()
    {
        using var s = new BattleScope(scene: true);
        s.Tables.Load<CardAICfgHelper, CardAICfg>("1\t6");
        var map = s.Field();
        SettingData.setting.autoBattle = true;
        BattleScope.Turn(BattleScope.OurGroup, Hero);
        Assert.True(map.roleList[0].idleEnd);
        Assert.Null(BattleAIMgr.Existing);
        Assert.DoesNotContain(s.SentBattle(), f => f.cmd is (int)EBattleCmd.CARD_MOVE or (int)EBattleCmd.USE_SKILL);
        s.Run(0.28);
        Assert.Empty(s.SentOf(EBattleCmd.CARD_ROUND_OVER));
        s.Run(0.04);
        Assert.Single(s.SentOf(EBattleCmd.CARD_ROUND_OVER));
    }

    [Fact]
    public void A_step_number_no_step_has_is_logged_and_passed_over()
    {
        using var s = new BattleScope(scene: true);
        Start(s, "3,6|6", (2, 1), (8, 8));
        Assert.Equal(1, s.LogLines("AI step 3 of card " + Hero + " is no known step; skipped"));
        Assert.Equal((2, 1, (int)ESkillType.Attack), Skill(Assert.Single(s.SentOf(EBattleCmd.USE_SKILL))));
    }

    /// <summary>
    /// Every shipped row, played with the server's answers stood in for (a walk lands where it was sent, a skill's
    /// playback finishes), ends the card's turn after a few requests: the fresh runs after the last group pass
    /// over what was used.
    /// </summary>
    [Fact]
    public void Every_shipped_row_ends_the_turn_after_a_bounded_number_of_actions()
    {
        var rows = ContentFiles.Rows("CardAICfg");
        Assert.NotEmpty(rows);
        foreach (var line in rows)
        {
            var value = line.Split('\t')[1];
            using var s = new BattleScope(scene: true);
            var hero = Start(s, value, (1, 8), (3, 1), r =>
            {
                r["hp"] = 100;
                r["rage"] = 100;
                r["superSkill"] = new JsonObject { ["id"] = 103, ["level"] = 1 };
            });
            var answered = 0;
            for (var i = 0; i < 20 && !hero.idleEnd; i++)
            {
                var sent = s.SentBattle().Where(f => f.cmd is (int)EBattleCmd.CARD_MOVE or (int)EBattleCmd.USE_SKILL).ToList();
                Assert.True(sent.Count == answered + 1, "row " + value + ": the AI neither acted nor ended the turn");
                var (_, cmd, body) = sent[^1];
                answered++;
                var json = JsonNode.Parse(body)!;
                if (cmd == (int)EBattleCmd.CARD_MOVE)
                {
                    var end = Path(json)[^1];
                    (hero.x, hero.y) = (end.x, end.y);
                    ActorActionMgr.instance.MoveFinish();
                }
                else
                {
                    ActorActionMgr.instance.SkillPlayFinish((EActorAction)Skill(json).skillType);
                }
            }
            Assert.True(hero.idleEnd, "row " + value + " did not end the turn");
            Assert.True(answered <= 6, "row " + value + " took " + answered + " actions");
        }
    }
}
