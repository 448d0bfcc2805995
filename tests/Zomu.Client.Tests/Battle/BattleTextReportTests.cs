/*
 * Listens on the message the report panel would hear and records each line, so the text report can
 * be checked without a panel. The tests build a push with Hit and Slime, give it to
 * BattleTextReportMgr, and compare the recorded levels, keys and arguments. Each test makes its
 * own BattleScope, while the listener lives from the constructor to Dispose. The attack tests also
 * look at the cards afterwards, because in this mode the push itself changes their values.
 */
using Zomu.Client.Battle.Rules;
using Zomu.Client.Battle.Session;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Events;

namespace Zomu.Client.Tests.Battle;

/// <summary>
/// The lines of text-report mode as the report panel receives them (level, kind, arguments): a hit's lines in
/// order, names coloured by group, a card or skill without a row written by its id, the end lines.
/// </summary>
[Collection("EngineLog")]
public sealed class BattleTextReportTests : IDisposable
{
    private const long Hero = BattleScope.StartCard;

    private readonly List<(EReportLevel level, int key, object?[] args)> _lines = new();
    private readonly Handler<EReportLevel, int, object?[]> _onLine;

    public BattleTextReportTests()
    {
        // Kept in a field because Dispose must remove the very same delegate; a second lambda with
        // the same body would not match it.
        _onLine = (level, key, args) => _lines.Add((level, key, args));
        MessageCenter.AddMessage(EMessage.Battle_TextReport_Item, _onLine);
    }

    public void Dispose() => MessageCenter.RemoveMessage(EMessage.Battle_TextReport_Item, _onLine);

    private static string Ours(string name) => "[00AEFF]\"" + name + "\"[-]";

    private static string Theirs(string name) => "[FF3737]\"" + name + "\"[-]";

    /// <summary>
    /// One attacker striking one target. The attacker's record carries mp but leaves hp unset, and
    /// its maximum of 3,000,000,000 is beyond the range of a 32-bit int, so a narrowing anywhere on
    /// the way would show.
    /// </summary>
    private static CardAttackPush Hit(DamageRecord target) => new()
    {
        attackGroupId = BattleScope.OurGroup,
        mainAttackCardId = Hero,
        attackSkillType = ESkillType.Attack,
        attackSVolist = [new SingleAttackRecord
        {
            attackDamgeVo = new DamageRecord { groupId = BattleScope.OurGroup, cardId = Hero, skillId = 101, maxHp = 3_000_000_000L, maxMp = 120, mp = 40 },
            defenDamageVos = [target],
        }],
    };

    /// <summary>
    /// The sign of dhp picks the line: above zero is a hurt, below zero a heal, and zero writes
    /// none. Entries of bhp work the same way, one line each: -50, 0, 80 gives a buff, nothing,
    /// then a debuff. To pass any bhp by position, hp, eva and crit must be written out first.
    /// </summary>
    private static DamageRecord Slime(long dhp, int hp = 300, bool eva = false, bool crit = false, params long[] bhp) =>
        new() { groupId = BattleScope.EnemyGroup, cardId = 11, skillId = 101, maxHp = 420, dhp = dhp, hp = hp, eva = eva, crit = crit, bhp = bhp.ToList() };

    public static TheoryData<string, DamageRecord, int[]> Hits => new()
    {
        { "a hurt", Slime(200), [TextReportKey.Hurt] },
        { "a critical hit", Slime(300, crit: true), [TextReportKey.Crit] },
        { "a heal", Slime(-120), [TextReportKey.Cure] },
        { "buff changes in order", Slime(0, 300, false, false, -50, 0, 80), [TextReportKey.Buff, TextReportKey.Debuff] },
        { "an evade still has its buff lines and its death", Slime(500, 0, true, false, 20), [TextReportKey.Evade, TextReportKey.Debuff, TextReportKey.Death] },
    };

    [Theory]
    [MemberData(nameof(Hits))]
    public void A_hit_writes_its_attacker_line_then_its_target_s_lines_in_order(string what, DamageRecord target, int[] keys)
    {
        using var s = new BattleScope(scene: true);
        var map = s.Field();
        BattleTextReportMgr.instance.PushAttack(Hit(target));
        // The launch line comes from the attacker, so the cases list only the target's keys and it
        // is put in front here.
        Assert.True(_lines.Select(l => l.key).SequenceEqual(keys.Prepend(TextReportKey.LaunchSkill)), what + ": " + string.Join(",", _lines.Select(l => l.key)));
        Assert.Equal(EReportLevel.One, _lines[0].level);
        Assert.All(_lines.Skip(1), l => Assert.Equal(EReportLevel.Two, l.level));
        Assert.Equal(Ours(map.roleList[0].CardName), _lines[0].args[0]);
        Assert.All(_lines.Skip(1), l => Assert.Equal(Theirs(map.enemyList[0].CardName), l.args[0]));

        // the push's values are the cards' now, nothing having been animated; the attacker's HP stays
        Assert.Equal(40, map.roleList[0].mp);
        // The attacker's record has no hp, so taking it over like the mp would have set the card
        // to zero.
        Assert.Equal(3_000_000_000L, map.roleList[0].hp);
        var slime = BattleActorMgr.instance.GetActor(BattleScope.EnemyGroup, 11);
        // A target brought to zero is removed from the actors, so there is no card left to
        // compare.
        if (target.hp <= 0) Assert.Null(slime);
        else Assert.Equal(target.hp, slime!.actorInfo!.hp);
    }

    [Fact]
    public void Amounts_are_written_as_floats_for_heals_and_buffs_and_as_whole_numbers_for_damage()
    {
        using var s = new BattleScope(scene: true);
        s.Field();
        BattleTextReportMgr.instance.PushAttack(Hit(Slime(-120, 300, false, false, -50, 80)));
        BattleTextReportMgr.instance.PushAttack(Hit(Slime(300, crit: true)));
        // Signs are gone from the written amounts: -120 becomes 120 and -50 becomes 50. The first
        // three values come from the first push, the last from the critical hit.
        Assert.Equal([120f, 50f, 80L, 300L], _lines.Where(l => l.level == EReportLevel.Two).Select(l => l.args[1]));
    }

    [Fact]
    public void A_card_or_skill_without_a_row_is_written_by_its_id_and_the_rest_of_the_push_still_follows()
    {
        using var s = new BattleScope(scene: true);
        s.Field();
        // Neither card 77 nor skill 9999 has a row. The expected lines are the launch with the
        // skill's id, the hurt with the card's id, and the counterattack, which shows that the
        // missing names did not stop the push halfway.
        var push = Hit(new DamageRecord { groupId = BattleScope.EnemyGroup, cardId = 77, skillId = 9999, dhp = 10, hp = 5 });
        push.attackSVolist[0].attackDamgeVo!.skillId = 9999;
        push.counterattack = new DamageRecord { groupId = BattleScope.EnemyGroup, cardId = 12, skillId = 201 };
        BattleTextReportMgr.instance.PushAttack(push);
        Assert.Equal("9999", _lines[0].args[1]);
        Assert.Equal(Theirs("77"), _lines[1].args[0]);
        Assert.Equal(TextReportKey.StrikeBack, _lines[2].key);
    }

    /// <summary>
    /// The draw flag outranks the winner: the third case names our group and still expects a draw.
    /// </summary>
    [Theory]
    [InlineData(BattleScope.OurGroup, false, TextReportKey.Win)]
    [InlineData(BattleScope.EnemyGroup, false, TextReportKey.Loss)]
    [InlineData(BattleScope.OurGroup, true, TextReportKey.Draw)]
    public void The_end_writes_its_result_then_the_end_line_and_hands_the_close_to_the_panel(int winner, bool draw, int result)
    {
        using var s = new BattleScope(scene: true);
        s.Field();
        Handler? handed = null;
        Handler<Handler> onEnd = close => handed = close;
        MessageCenter.AddMessage(EMessage.Battle_TextReport_End, onEnd);
        try
        {
            var closed = 0;
            BattleTextReportMgr.instance.PushEnd(winner, draw, () => closed++);
            Assert.Equal([result, TextReportKey.BattleEnd], _lines.Select(l => l.key));
            // The manager does not close by itself here; it passes the action along with the end
            // message, and the listener decides when to run it. Calling it stands for the player's
            // confirm.
            handed!();
            Assert.Equal(1, closed);
        }
        finally
        {
            MessageCenter.RemoveMessage(EMessage.Battle_TextReport_End, onEnd);
        }
    }

    [Fact]
    public void A_move_writes_its_last_cell_and_an_empty_one_nothing()
    {
        using var s = new BattleScope(scene: true);
        var map = s.Field();
        BattleTextReportMgr.instance.PushMove(BattleScope.OurGroup, Hero, []);
        Assert.Empty(_lines);
        // Of the path (1,1), (1,2), (2,2) only the last cell is written, as two separate arguments
        // after the name.
        BattleTextReportMgr.instance.PushMove(BattleScope.OurGroup, Hero, [new Point2(1, 1), new Point2(1, 2), new Point2(2, 2)]);
        Assert.Equal((TextReportKey.Move, Ours(map.roleList[0].CardName), 2, 2), (_lines[0].key, _lines[0].args[0], _lines[0].args[1], _lines[0].args[2]));
    }
}
