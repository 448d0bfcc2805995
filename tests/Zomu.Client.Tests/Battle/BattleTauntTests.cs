/*
 * Checks when the opponent sends taunts of its own by building an arena battle, handing the turn
 * over with OurTurn and TheirTurn, and running the battle clock past the edges of each waiting
 * window. Arena watches the taunt message and Taunts reads back what has been posted, so the tests
 * count messages rather than look at timers. The random source outlives a single battle, which is
 * why Arena seeds it and Dispose takes the seed away again.
 */
using Zomu.Client.Battle.Rules;
using Zomu.Client.Battle.Session;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Events;
using Zomu.Client.Tests.Config;

namespace Zomu.Client.Tests.Battle;

/// <summary>
/// The opponent's own taunts on the battle's scaled clock with a seeded random: the opening one 10 to 39 s into
/// our turn of an arena battle, once a turn and cancelled with the turn, and up to three replies 3 to 9 s after
/// pushed taunts; none with the switch off, no opening in the ranked arena, none after the battle is left.
/// </summary>
[Collection("EngineLog")]
public sealed class BattleTauntTests : IDisposable
{
    private const long Hero = BattleScope.StartCard;

    /// <summary>
    /// The seed goes in before the field is set up, so the delays drawn from it repeat from run to
    /// run.
    /// </summary>
    private static BattleScope Arena(EBattleType type = EBattleType.JJC, string rate = "0.2")
    {
        var s = new BattleScope(true, ("robot_sneer_rate", rate));
        s.Tables.Load<ExpressionCfgHelper, ExpressionCfg>(ContentFiles.Rows("ExpressionCfg").ToArray());
        BattleRandom.Use(new Random(36));
        s.Field(BattleScope.InitPush(type: type));
        s.Watch(EMessage.Battle_Push_Taunt);
        return s;
    }

    private static List<TauntPush> Taunts(BattleScope s) =>
        s.Posted.Where(p => p.msg == EMessage.Battle_Push_Taunt).Select(p => (TauntPush)p.arg!).ToList();

    public void Dispose() => BattleRandom.Use(null);

    private static void OurTurn() => BattleScope.Turn(BattleScope.OurGroup, Hero);

    private static void TheirTurn() => BattleScope.Turn(BattleScope.EnemyGroup, 11);

    [Theory]
    [InlineData("0", 0)]
    [InlineData("0.2", 1)]
    public void The_opening_taunt_comes_ten_to_thirty_nine_seconds_into_our_turn_when_the_switch_is_on(string rate, int taunts)
    {
        using var s = Arena(rate: rate);
        OurTurn();
        s.Run(9.9);
        Assert.Empty(Taunts(s));
        // The checks fall at 9.9 s, just short of the earliest moment, and at 39.9 s, just past
        // the latest, so they hold whatever delay was drawn.
        s.Run(30);
        var made = Taunts(s);
        Assert.Equal(taunts, made.Count);
        if (taunts == 0) return;
        var taunt = made[0];
        Assert.Equal((BattleScope.EnemyGroup, "mon_slime_head"), (taunt.groupId, taunt.icon));
        Assert.Contains(ExpressionCfgHelper.instance.GetByType(ExpressionType.Battle), e => e.id == taunt.expressionId);

        // once a turn: nothing more while the turn lasts
        s.Run(60);
        Assert.Single(Taunts(s));
    }

    [Fact]
    public void Our_turn_ending_before_the_taunt_cancels_it_and_the_next_turn_of_ours_times_a_new_one()
    {
        using var s = Arena();
        OurTurn();
        s.Run(5);
        TheirTurn();
        // 45 s outlasts the longest wait of 39 s, so a timer that survived the change of turn
        // would show itself here.
        s.Run(45);
        Assert.Empty(Taunts(s));
        OurTurn();
        s.Run(40);
        Assert.Single(Taunts(s));
    }

    [Theory]
    [InlineData(EBattleType.JJC)]
    [InlineData(EBattleType.RANK_ARENA)]
    public void Pushed_taunts_get_three_replies_at_most_each_three_to_nine_seconds_later(EBattleType type)
    {
        using var s = Arena(type);
        TheirTurn();
        var sneer = BattleTauntMgr.instance;
        for (var i = 0; i < 4; i++)
        {
            sneer.PushTaunt();
            s.Run(2.9);
            // The check at 2.9 s sees only earlier replies, and the one at 9.1 s sees the new one
            // too: for i = 1 the counts are 1, then 2. For i = 3 both are 3, the limit being
            // reached.
            Assert.Equal(Math.Min(i, 3), Taunts(s).Count);
            s.Run(6.2);
            Assert.Equal(Math.Min(i + 1, 3), Taunts(s).Count);
        }
        Assert.Equal(3, sneer.count);
    }

    [Fact]
    public void The_ranked_arena_never_opens_with_a_taunt()
    {
        using var s = Arena(EBattleType.RANK_ARENA);
        OurTurn();
        s.Run(45);
        Assert.Empty(Taunts(s));
    }

    [Fact]
    public void A_taunt_pending_when_the_battle_is_left_never_fires_in_the_next()
    {
        using var s = Arena();
        OurTurn();
        // Two taunts now wait, the opening one and a reply to this push. The next battle starts on
        // the opponent's turn, so it times no opening of its own.
        BattleTauntMgr.instance.PushTaunt();
        s.Run(1);
        BattleExitUtil.DestroyBattleData();
        s.Field(BattleScope.InitPush(type: EBattleType.JJC));
        TheirTurn();
        s.Run(45);
        Assert.Empty(Taunts(s));
        Assert.Equal(0, BattleTauntMgr.instance.count);
    }
}
