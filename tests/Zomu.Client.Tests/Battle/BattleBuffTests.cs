/*
 * Checks how buffs change an actor, from a small table of buff rows whose numbers make each rule
 * visible. Most tests build a bare actor record with Monster, put buffs straight into its buffDic
 * and read the resulting stats, shields or lists. The last test works on actors standing in a
 * scene instead, where SkillBuffMgr compares the server's id list with buffDic, adds and removes
 * what differs and posts a message for our side.
 */
using Zomu.Client.Battle.Rules;
using Zomu.Client.Battle.Session;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Events;
using Zomu.Client.Tests.Config;

namespace Zomu.Client.Tests.Battle;

/// <summary>Buffs on an actor: the stat sums, the shields, the HUD's lists and the sync with the server's ids.</summary>
[Collection("EngineLog")]
public sealed class BattleBuffTests
{
    /// <summary>
    /// Loads the rows that the expected numbers rest on. Monster 1099 has a base attack of 1000,
    /// and without a whole step from buffs its climb is 1. Rows 1 and 2 carry an icon and row 3 has
    /// none, rows 4 to 6 differ in their fractions of a step, and row 9 names element 4 twice.
    /// </summary>
    private static void Buffs(BattleScope scope)
    {
        scope.AddMonster(1001, 1099, (20, "1000"), (24, "1"));
        scope.Tables.Load<BuffCfgHelper, BuffCfg>(
            RowText.Of<BuffCfg>(("id", 1), ("patkRate", "0.1"), ("icon", "up"), ("stateType", 0)),
            RowText.Of<BuffCfg>(("id", 2), ("patkRate", "0.15"), ("patk", 7), ("stateType", 1), ("icon", "down")),
            RowText.Of<BuffCfg>(("id", 3), ("patkRate", "-1"), ("patk", 7), ("stateType", 0)),
            RowText.Of<BuffCfg>(("id", 4), ("jump", "0.5")),
            RowText.Of<BuffCfg>(("id", 5), ("jump", "1.5")),
            RowText.Of<BuffCfg>(("id", 6), ("jump", "0.5")),
            RowText.Of<BuffCfg>(("id", 7), ("damageAbsorb", 30)),
            RowText.Of<BuffCfg>(("id", 8), ("damageAbsorb", 200)),
            RowText.Of<BuffCfg>(("id", 9), ("changAttribute", "2,0.3|4,0.5|4,0.9")));
    }

    /// <summary>
    /// Buffs are written into buffDic directly, past SkillBuffMgr, so no scene is needed and an id
    /// without a row, such as 404, can be put in too.
    /// </summary>
    private static BattleActorInfo Monster(BattleScope scope, params int[] buffs)
    {
        Buffs(scope);
        var model = BattleTypeUtil.CreateActorInfo(1, BattleScope.Record(1099, EConfigSource.Monster));
        foreach (var id in buffs) model.buffDic[id] = new BuffInfo(id);
        return model;
    }

    /// <summary>
    /// The rates are summed before they multiply, and flat bonuses come after. Buffs 1 and 2 give
    /// 1000 * (1 + 0.1 + 0.15) + 7 = 1257; multiplying the rates one after another would give 1272.
    /// Buff 3 takes the whole base away, 1000 * (1 - 1), and leaves its flat 7.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2 }, 1257)]
    [InlineData(new[] { 3 }, 7)]
    [InlineData(new int[0], 1000)]
    public void Attack_rates_multiply_the_base_and_flat_bonuses_add(int[] buffs, int patk)
    {
        using var scope = new BattleScope();
        Assert.Equal(patk, Monster(scope, buffs).patk);
    }

    /// <summary>
    /// The sum is cut, not each buff: 0.5 adds nothing to the base of 1, 1.5 adds 1, and 0.5 + 0.5
    /// makes a whole step and gives 2. Cutting each buff first would leave the last case at 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 4 }, 1f)]
    [InlineData(new[] { 5 }, 2f)]
    [InlineData(new[] { 4, 6 }, 2f)]
    public void The_buffs_climb_is_cut_to_whole_steps_before_it_is_added(int[] buffs, float jump)
    {
        using var scope = new BattleScope();
        Assert.Equal(jump, Monster(scope, buffs).jump);
    }

    /// <summary>
    /// Buff 2 still counts beside the unknown 404: 1000 * 1.15 + 7 = 1157. Attack is read twice and
    /// movement once before the log is checked, so one line shows that repeated reads do not log
    /// again.
    /// </summary>
    [Fact]
    public void A_buff_without_its_row_counts_as_nothing_on_its_own_and_is_logged_once()
    {
        using var scope = new BattleScope();
        var model = Monster(scope, 2, 404);
        Assert.Equal(1157, model.patk);
        Assert.Equal(1157, model.patk);
        Assert.Equal(0, model.movement - model.BaseMovement());
        Assert.Equal(1, scope.LogLines("buff 404 has no BuffCfg row"));
        Assert.False(model.IsRestriction(EBuffRestriction.NoMove));
    }

    /// <summary>
    /// The damageAbsorb of a held buff counts what it has already taken, not what is left. Of 100
    /// damage, shield 7 takes its full 30 and shield 8 takes 70. Of the next 500, shield 8 can take
    /// only 200 - 70 = 130, and after that both are used up and absorb 0.
    /// </summary>
    [Fact]
    public void Shields_absorb_in_turn_up_to_what_each_can_still_take()
    {
        using var scope = new BattleScope();
        var model = Monster(scope, 7, 8);
        Assert.Equal(100, model.DamageAbsorb(100));
        Assert.Equal((30, 70), (model.buffDic[7].damageAbsorb, model.buffDic[8].damageAbsorb));
        Assert.Equal(130, model.DamageAbsorb(500));
        Assert.Equal(0, model.DamageAbsorb(10));
        Assert.Equal(0, Monster(scope).DamageAbsorb(10));
    }

    /// <summary>
    /// Buff 3 has the same stateType as buff 1 but no icon, so it drops out of the beneficial list.
    /// For element 4 the pairs 0.5 and 0.9 are not summed: the first one wins. An element without a
    /// pair gives 0.
    /// </summary>
    [Fact]
    public void The_hud_lists_only_buffs_with_an_icon_and_an_element_bonus_is_the_first_pair_of_its_element()
    {
        using var scope = new BattleScope();
        var model = Monster(scope, 1, 2, 3);
        Assert.Equal([1], model.GetBeneficialBuffList().Select(b => b.buffId));
        Assert.Equal([2], model.GetHarmfulBuffList().Select(b => b.buffId));
        var bonus = new BuffInfo(9);
        Assert.Equal((0.5f, 0.3f, 0f), (bonus.GetEmelentAddition(4), bonus.GetEmelentAddition(2), bonus.GetEmelentAddition(1)));
    }

    [Fact]
    public void The_servers_id_list_makes_the_buffs_and_only_our_sides_changes_are_told()
    {
        using var scope = new BattleScope(scene: true);
        Buffs(scope);
        var map = BattleScope.Begin();
        var ours = scope.Stand(map.roleList[0]);
        var theirs = scope.Stand(map.enemyList[0]);
        scope.Watch(EMessage.Battle_Update_Show_Buff);
        var buffs = SkillBuffMgr.instance;

        // Each buff added posts one message, hence two here. The next two calls name buffs the
        // actor already has, in another order or singly, so the count stays at 2.
        buffs.CheckBuffFxGo(ours, [1, 2]);
        Assert.Equal([1, 2], ours.actorInfo!.GetBuffList());
        Assert.Equal(2, scope.PostsOf(EMessage.Battle_Update_Show_Buff));
        buffs.CheckBuffFxGo(ours, [2, 1]);
        buffs.AddBuff(ours, 1, false);
        Assert.Equal(2, scope.PostsOf(EMessage.Battle_Update_Show_Buff));
        buffs.CheckBuffFxGo(ours, [2, 3]);
        // Buff 1 is dropped and 3 added while 2 stays. The ids are sorted before comparing, since
        // the order of the list after a removal is no part of the rule.
        Assert.Equal([2, 3], ours.actorInfo.GetBuffList().Order());
        buffs.CheckBuffFxGo(ours, []);
        Assert.Empty(ours.actorInfo.buffDic);
        // The count is taken after the removals, so the steps below are measured against it. An
        // empty or null list on an actor without buffs posts nothing, and neither do the buffs the
        // enemy gains.
        var told = scope.PostsOf(EMessage.Battle_Update_Show_Buff);
        buffs.CheckBuffFxGo(ours, []);
        buffs.CheckBuffFxGo(ours, null);
        buffs.CheckBuffFxGo(theirs, [1, 2]);
        Assert.Equal([1, 2], theirs.actorInfo!.GetBuffList());
        Assert.Equal(told, scope.PostsOf(EMessage.Battle_Update_Show_Buff));

        // a fresh record from the server syncs its actor; one whose actor is gone changes nothing
        var record = Zomu.Client.Core.Util.Util.Clone<BattleCardRecord>(ours.actorInfo.battleCardVo);
        record.buffList = [4];
        ours.actorInfo.UpdateCardInfoVo(record);
        Assert.Equal([4], ours.actorInfo.GetBuffList());
        // The tick lets the destruction take effect. The empty list would otherwise clear the
        // enemy's buffs, so the ids 1 and 2 still in its record show that the call stopped at the
        // missing actor.
        Zomu.Platform.Objects.EngineObject.Destroy(theirs.gameObject);
        scope.Scene!.Tick();
        buffs.CheckBuffFxGo(theirs, []);
        Assert.Equal([1, 2], theirs.actorInfo.GetBuffList());
        Assert.Equal([4], ours.actorInfo.GetBattleCardVo().buffList);
    }
}
