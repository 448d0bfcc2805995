/*
 * Checks how an actor turns a battle record and its config rows into the values the rules read.
 * Each test opens its own BattleScope; those that need a player card call Card, which loads the
 * extra rows and then builds the actor. From there a test writes in one of two ways: through the
 * actor's properties, which apply the rules on write, or straight into battleCardVo, which leaves
 * the rules to the reading side. Which of the two a test uses is often the very thing it checks,
 * so keep it when editing. The shared xunit collection keeps these tests from running in parallel
 * with others of that collection.
 */
using System.Numerics;
using Zomu.Client.Battle.Rules;
using Zomu.Client.Battle.Session;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Events;
using Zomu.Client.Tests.Config;

namespace Zomu.Client.Tests.Battle;

/// <summary>
/// The actor model over the sample tables: clamped resources, the skill slots and their end tests, turn flags,
/// camps and a large boss's block. The sample skills used: 101 an attack usable after moving, 131 one that is
/// not, 102 an active costing 30 MP, 112 an active that does not end the action, 151 a merge costing 40 MP and
/// 50 rage.
/// </summary>
[Collection("EngineLog")]
public sealed class BattleActorModelTests
{
    /// <summary>A monster row with attack 1000, no rage maximum and a climb of 1; and buffs that forbid one thing each.</summary>
    private static void Fixtures(BattleScope scope)
    {
        // Tests that build monster 1099 have to call Card first, because the row exists only once
        // this has run.
        scope.AddMonster(1001, 1099, (14, string.Empty), (20, "1000"), (22, "0"), (24, "1"));
        // 903 is the trap among these: the text "110" contains both "1" and "10", yet must match
        // neither. The -4 of 904 exactly cancels the default movement of 4 given by Card.
        scope.Tables.Load<BuffCfgHelper, BuffCfg>(
            RowText.Of<BuffCfg>(("id", 901), ("restriction", "1")),
            RowText.Of<BuffCfg>(("id", 902), ("restriction", "10")),
            RowText.Of<BuffCfg>(("id", 903), ("restriction", "110")),
            RowText.Of<BuffCfg>(("id", 904), ("movement", "-4")));
    }

    private static BattleActorInfo Card(BattleScope scope, int attack = 101, int active = 0, int merge = 0, int mp = 100, int rage = 0, int movement = 4)
    {
        // The rows go in before the actor is created, so nothing it looks up is missing.
        Fixtures(scope);
        return BattleTypeUtil.CreateActorInfo((int)EBattleType.Main, BattleScope.Record(attack: attack, active: active, merge: merge, mp: mp, rage: rage, movement: movement));
    }

    /// <summary>
    /// The lower bound wins over the upper one: with a maximum of -3 a written 10 is stored as 0,
    /// not as -3.
    /// </summary>
    [Theory]
    [InlineData(-5L, 1000L, 0L)]
    [InlineData(400L, 1000L, 400L)]
    [InlineData(5000L, 1000L, 1000L)]
    [InlineData(10L, -3L, 0L)]
    public void Hp_writes_are_clamped_into_nothing_to_the_maximum(long written, long maxHp, long stored)
    {
        using var scope = new BattleScope();
        var card = Card(scope);
        card.maxHp = maxHp;
        card.hp = written;
        Assert.Equal(stored, card.battleCardVo.hp);
    }

    [Fact]
    public void Lowering_the_maximum_leaves_the_hp_until_their_next_write_and_the_other_resources_read_clamped()
    {
        using var scope = new BattleScope();
        var card = Card(scope);
        // Only a write to hp clamps it, so the stored 1000 survives a maximum of 300.
        card.maxHp = 300;
        Assert.Equal(1000, card.hp);
        // Writing to the record goes round the actor's setters, so 500, -4 and 150 stay out of
        // range there and the getters have to bring them back to 120, 0 and 100.
        card.battleCardVo.mp = 500;
        card.battleCardVo.sp = -4;
        card.battleCardVo.rage = 150;
        Assert.Equal((120, 0, 100), (card.mp, card.sp, card.rage));
        // Through the actor's own setter the clamp happens on write, which is why the record
        // itself holds 0.
        card.mp = -1;
        Assert.Equal(0, card.battleCardVo.mp);

        // A rage maximum of 0 makes the recorded 80 read as 0.
        var monster = BattleTypeUtil.CreateActorInfo(1, BattleScope.Record(1099, EConfigSource.Monster, rage: 80));
        Assert.Equal((0, 0), (monster.rage, monster.maxRage));
    }

    /// <summary>
    /// Whole-number division would turn 1/3 into 0, the second case exceeds the int range, and 5
    /// over 0 must give 0 rather than infinity.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 1f / 3)]
    [InlineData(3_000_000_000L, 6_000_000_000L, 0.5f)]
    [InlineData(5, 0, 0f)]
    public void The_hp_ratio_divides_as_floats_and_a_maximum_of_nothing_gives_nothing(long hp, long maxHp, float ratio)
    {
        using var scope = new BattleScope();
        var card = Card(scope);
        (card.battleCardVo.hp, card.battleCardVo.maxHp) = (hp, maxHp);
        (card.battleCardVo.maxMp, card.battleCardVo.maxSp) = (0, 0);
        Assert.Equal(ratio, card.hpRatio, 6);
        Assert.Equal((0f, 0f), (card.mpRatio, card.spRatio));
        // The same guard for rage, through the row's maximum of 0.
        var monster = BattleTypeUtil.CreateActorInfo(1, BattleScope.Record(1099, EConfigSource.Monster));
        Assert.Equal(0f, monster.rageRatio);
    }

    [Fact]
    public void An_empty_slot_is_a_handle_that_counts_as_no_skill_and_is_always_over()
    {
        using var scope = new BattleScope();
        // Skill id 0 stands for an empty slot; callers must test IsNull, since the handle itself
        // is not null.
        var card = Card(scope, active: 0);
        var slot = card.GetSkill(ESkillType.Active);
        Assert.NotNull(slot);
        Assert.True(slot.IsNull);
        Assert.True(card.activeSkillEnd);
        Assert.True(card.mergeSkillEnd);
        // Actions without a skill slot do give a plain null, unlike an empty slot, so callers have
        // to expect both forms.
        Assert.Null(card.GetSkill(EActorAction.Move));
        Assert.Null(card.GetSkill(EActorAction.None));
        Assert.Null(card.GetSkillAndUse(ESkillType.ActiveSpirit3));
        Assert.Same(card.attackSkill, card.GetSkillAndUse(ESkillType.Attack));
    }

    /// <summary>
    /// Being unable to move counts the same as having moved: for skill 131 the attack is over with
    /// the moved flag, a buff against moving, a movement of 0, or 4 - 4 = 0 under buff 904. Skill
    /// 101 ignores moving and ends only when a buff forbids the attack itself.
    /// </summary>
    public static TheoryData<string, int, bool, int, int, bool> MovedCases() => new()
    {
        // case, attack skill, moved, buff, movement, attack over
        { "usable after moving, moved", 101, true, 0, 4, false },
        { "not after moving, not moved", 131, false, 0, 4, false },
        { "not after moving, moved", 131, true, 0, 4, true },
        { "not after moving, a buff forbids moving", 131, false, 901, 4, true },
        { "not after moving, no movement", 131, false, 0, 0, true },
        { "not after moving, a buff takes the movement", 131, false, 904, 4, true },
        { "a buff forbids the attack", 101, false, 902, 4, true },
        { "a buff whose restriction only looks like it", 101, false, 903, 4, false },
    };

    [Theory]
    [MemberData(nameof(MovedCases))]
    public void A_skill_that_forbids_use_after_moving_ends_once_the_card_cannot_move_on(string what, int attack, bool moved, int buff, int movement, bool over)
    {
        using var scope = new BattleScope();
        var card = Card(scope, attack: attack, movement: movement);
        card.battleCardVo.isMoved = moved;
        // Buff 0 in the table means that the case has no buff.
        if (buff != 0) card.buffDic[buff] = new BuffInfo(buff);
        Assert.True(over == card.attackSkillEnd, what);
        // GetSkillAndUse has to agree with the end test: it gives null exactly when the attack is
        // over.
        Assert.Equal(over, card.GetSkillAndUse(ESkillType.Attack) == null);
    }

    [Fact]
    public void A_restriction_cell_names_whole_numbers()
    {
        using var scope = new BattleScope();
        var card = Card(scope);
        card.buffDic[903] = new BuffInfo(903);
        Assert.False(card.IsRestriction(EBuffRestriction.NoMove));
        Assert.False(card.IsRestriction(EBuffRestriction.NoAttackSkill));
        Assert.False(card.moveEnd);
        // The restriction is looked up at each read, so adding the buff ends the move without any
        // refresh call.
        card.buffDic[901] = new BuffInfo(901);
        Assert.True(card.moveEnd);
    }

    /// <summary>
    /// A cost is covered at equality: 30 MP pays for the active and 29 does not. The merge needs
    /// both of its costs, so 40 MP with 49 rage still fails and one more rage makes it usable.
    /// </summary>
    [Theory]
    [InlineData(29, 0, true, false)]
    [InlineData(30, 0, false, false)]
    [InlineData(40, 49, false, false)]
    [InlineData(40, 50, false, true)]
    public void Skills_need_their_costs_covered(int mp, int rage, bool activeOver, bool meetMerge)
    {
        using var scope = new BattleScope();
        var card = Card(scope, active: 102, merge: 151, mp: mp, rage: rage);
        Assert.Equal(activeOver, card.activeSkillEnd);
        Assert.Equal(meetMerge, card.meetMerge);
        Assert.Equal(!meetMerge, card.mergeSkillEnd);
        Assert.Equal(meetMerge, card.GetSkillAndUse(ESkillType.Merge) != null);
        // Setting the flag is not enough: it still reads false while the merge's costs are not
        // met.
        card.isCanMerge = true;
        Assert.Equal(meetMerge, card.isCanMerge);
    }

    [Fact]
    public void Moving_marks_the_card_moved_and_a_skill_is_used_once()
    {
        using var scope = new BattleScope();
        var card = Card(scope, active: 112);
        // A move is kept in the moved flag alone and leaves no entry among the used skills.
        card.UseSkill(EActorAction.Move);
        Assert.True(card.moveEnd);
        Assert.Empty(card.battleCardVo.usedSkills);
        // The skill type and the matching action lead to the same entry, so the second call adds
        // no duplicate.
        card.UseSkill(ESkillType.Active);
        card.UseSkill(EActorAction.Active);
        Assert.Equal([(int)ESkillType.Active], card.battleCardVo.usedSkills);
        Assert.True(card.activeSkillEnd);
        // an active that does not end the action leaves the turn open; a used attack ends it
        Assert.False(card.IsIdle());
        card.UseSkill(ESkillType.Attack);
        Assert.True(card.IsIdle());

        // Passing false opens a new turn: the idle flag, the moved flag and the used skills are
        // all cleared together.
        card.SetActorState(false);
        Assert.Equal((false, false), (card.idleEnd, card.battleCardVo.isMoved));
        Assert.Empty(card.battleCardVo.usedSkills);
        // Death overrides the freshly cleared state, so a dead card counts as finished.
        card.isDeath = true;
        Assert.True(card.idleEnd);
    }

    /// <summary>
    /// No battle is begun here, so the camp can come only from the actor's own row or source. Being
    /// a monster does not settle it: 1020 counts as ours.
    /// </summary>
    [Theory]
    [InlineData(4, EConfigSource.Card, EActorCamp.Our)]
    [InlineData(1001, EConfigSource.Monster, EActorCamp.Enemy)]
    [InlineData(1020, EConfigSource.Monster, EActorCamp.Our)]
    public void Without_a_battle_listing_it_an_actor_counts_by_its_type(int baseId, EConfigSource source, EActorCamp camp)
    {
        using var scope = new BattleScope();
        Assert.Equal(camp, BattleTypeUtil.CreateActorInfo(1, BattleScope.Record(baseId, source)).camp);
    }

    [Fact]
    public void The_kinds_read_their_rows_and_a_card_its_record()
    {
        using var scope = new BattleScope();
        var card = Card(scope);
        // The record holds a double and a long while the actor answers in floats; 4,000,000,000
        // would not fit an int on the way.
        card.battleCardVo.jump = 2.5;
        card.battleCardVo.fight = 4_000_000_000L;
        Assert.Equal((2.5f, 4, 4e9f, EActorType.Card, true, false), (card.BaseJump(), card.BaseMovement(), card.Fighting(), card.BaseActorType(), card.IsSource(), card.IsBoss()));
        Assert.Equal(CardCfgHelper.instance.GetCfg(4)!.patk, card.BasePatk());
        Assert.Equal("card_4", card.BaseName());

        // The recorded movement of 9 is ignored: a monster takes its movement of 2 from its row,
        // where a card takes it from its record.
        var boss = BattleTypeUtil.CreateActorInfo(1, BattleScope.Record(1010, EConfigSource.Monster, movement: 9));
        Assert.Equal((2, ECareerType.Monster, true, false), (boss.BaseMovement(), boss.Career(), boss.IsBoss(), boss.IsSource()));
        Assert.Equal(MonsterCfgHelper.instance.GetCfg(1010)!.fighting, boss.Fighting());
    }

    /// <summary>
    /// The order of the cells is part of the result, with the boss's own cell last. At (1, 8) the
    /// cells with x = 0 or y = 9 drop out, and the four left keep their relative order.
    /// </summary>
    [Fact]
    public void A_large_boss_block_follows_where_it_stands_and_leaves_out_cells_off_the_map()
    {
        using var scope = new BattleScope();
        BattleScope.Begin();
        var boss = BattleTypeUtil.CreateActorInfo(1, BattleScope.Record(1010, EConfigSource.Monster));
        (boss.x, boss.y) = (4, 4);
        Assert.Equal(
            [new(4, 5), new(5, 4), new(5, 5), new(4, 3), new(3, 4), new(3, 3), new(3, 5), new(5, 3), new Vector2(4, 4)],
            boss.GetGridRound9());
        (boss.x, boss.y) = (1, 8);
        Assert.Equal([new(2, 8), new(1, 7), new(2, 7), new Vector2(1, 8)], boss.GetGridRound9());
    }

    /// <summary>
    /// A later record naming attack 131 changes neither the handle nor its id, so code holding a
    /// handle from the start stays in step with the actor.
    /// </summary>
    [Fact]
    public void Skill_handles_stay_those_the_first_record_gave()
    {
        using var scope = new BattleScope();
        var card = Card(scope, attack: 101);
        var first = card.attackSkill;
        card.UpdateCardInfoVo(BattleScope.Record(attack: 131));
        Assert.Same(first, card.attackSkill);
        Assert.Equal(101, card.attackSkill.id);
    }

    [Fact]
    public void A_full_recovery_clears_buffs_fills_hp_and_mp_empties_rage_and_tells_the_hud()
    {
        using var scope = new BattleScope();
        var card = Card(scope, mp: 5, rage: 40);
        (card.battleCardVo.hp, card.battleCardVo.sp, card.battleCardVo.maxSp) = (1, 3, 10);
        card.buffDic[901] = new BuffInfo(901);
        // Watching starts after the setup writes, so that only what ResetInfo posts is compared.
        scope.Watch(EMessage.Battle_Change_Hp, EMessage.Battle_Change_Mp, EMessage.Battle_Change_Rage, EMessage.Battle_Change_Sp);
        card.ResetInfo();
        Assert.Equal((1000L, 120, 0, 3), (card.hp, card.mp, card.rage, card.sp));
        Assert.Empty(card.buffDic);
        // The order of the messages is checked too. SP is announced although the recovery leaves
        // it at 3 of 10.
        Assert.Equal([EMessage.Battle_Change_Hp, EMessage.Battle_Change_Mp, EMessage.Battle_Change_Rage, EMessage.Battle_Change_Sp],
            scope.Posted.Where(p => p.arg == null).Select(p => p.msg));
    }

    [Fact]
    public void Waiting_drops_the_card_back_by_the_rules_speed_step_and_a_plan_is_drawn_from_its_own()
    {
        using var scope = new BattleScope();
        var card = Card(scope);
        card.battleCardVo.speed = 12;
        // The step is taken off the recorded speed, and BaseSpeed shows it at once.
        card.AddApeed();
        Assert.Equal(12 - WorldRule.Max_CardSpeed_Difference, card.BaseSpeed());
        // Slime 1001 lists a single plan, which makes the random draw predictable; monster 1099
        // gives null instead of a plan.
        var slime = BattleTypeUtil.CreateActorInfo(1, BattleScope.Record(1001, EConfigSource.Monster));
        Assert.Same(CardAICfgHelper.instance.GetCfg(Assert.Single(slime.Ai())), slime.RandomAi());
        Assert.Null(BattleTypeUtil.CreateActorInfo(1, BattleScope.Record(1099, EConfigSource.Monster)).RandomAi());
    }
}
