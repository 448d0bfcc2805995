/*
 * Plays hand-built attack pushes through SkillPlay on a stepped clock and checks the resulting
 * messages, times, card values and log lines. Battle() prepares the scene, the turn, the battle
 * speed and the recording; Row() then sets the waits of a skill's effect, and Push, Strike and Vo
 * build the records. StartPlaySkill is called after that, and its finish handler is what the tests
 * use to see the end. With every wait at zero the playback completes inside the call, so such
 * tests check without running the clock. The last tests check the reaction waits and the element
 * table directly, without a scene.
 */
using Zomu.Client.Battle.Presentation;
using Zomu.Client.Battle.Rules;
using Zomu.Client.Battle.Session;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Events;
using Zomu.Client.UI;
using Zomu.Platform.Objects;
using Zomu.Platform.Timing;

namespace Zomu.Client.Tests.Battle.Skills;

/// <summary>
/// Attack pushes played on a stepped clock: the timeline's waits at battle speeds 1 and 2, the order of strikes,
/// the cut-ins' pauses, the values written and their events, deaths before the next step, and bad input.
/// </summary>
[Collection("EngineLog")]
public sealed class SkillPlayTests
{
    private const long Hero = BattleScope.StartCard;
    /// <summary>
    /// Another card of our side: it plays the second half of the merge pair and is the bystander
    /// who gets hidden during a super.
    /// </summary>
    private const long Bron = 2;

    /// <summary>One frame at 60 a second, and a little for rounding.</summary>
    private const double Frame = 1.0 / 60 + 1e-3;

    /// <summary>
    /// The order matters: the field and turn come first, and the speed changes only after the 0.3 s
    /// of set-up, so a test's start time is read with the scene settled.
    /// </summary>
    private static BattleScope Battle(double speed = 1)
    {
        var s = new BattleScope(scene: true);
        s.Field();
        BattleScope.Turn(BattleScope.OurGroup, Hero);
        s.Run(0.3);
        Time.timeScale = (float)speed;
        s.Messages.Timed(() => s.Scene!.Clock.Now);
        s.Watch(EMessage.Battle_Change_Hp, EMessage.Battle_Add_Damage, EMessage.Battle_Show_SecondBlow, EMessage.Battle_Show_StrikeBack,
            EMessage.Destroy_View, EMessage.Battle_Big_Camera, EMessage.Battle_Change_Sp, EMessage.Battle_Change_Rage, EMessage.Battle_Change_Mp,
            EMessage.Battle_Shapk);
        // the marks carry a position, three floats, which the recorder does not take; one listener each for every test
        _current = s;
        // The handlers are static and outlive a test. Taking them off before adding them leaves
        // one of each however often Battle() is called; otherwise a mark could be noted once per
        // earlier call.
        MessageCenter.RemoveMessage(EMessage.Battle_Show_SecondBlow, SecondBlow);
        MessageCenter.RemoveMessage(EMessage.Battle_Show_StrikeBack, StrikeBack);
        MessageCenter.AddMessage(EMessage.Battle_Show_SecondBlow, SecondBlow);
        MessageCenter.AddMessage(EMessage.Battle_Show_StrikeBack, StrikeBack);
        return s;
    }

    /// <summary>
    /// The scope of the latest Battle() call, through which the static handlers reach the recorder
    /// of the running test. It is null until the first call.
    /// </summary>
    private static BattleScope? _current;

    private static readonly Handler<float, float, float> SecondBlow = (_, _, _) => _current?.Messages.Note("Battle_Show_SecondBlow");

    private static readonly Handler<float, float, float> StrikeBack = (_, _, _) => _current?.Messages.Note("Battle_Show_StrikeBack");

    /// <summary>
    /// Compares the whole text, so it suits the marks, which are noted by bare name, and not
    /// messages recorded with an argument.
    /// </summary>
    private static int Marks(BattleScope s, string mark) => s.Messages.Timeline.Count(t => t.what == mark);

    /// <summary>The effect row of a skill with its waits (seconds) set; the row object is the table's own for this scope.</summary>
    private static SkillEffectCfg Row(int skill, float pre = 0, float eva = 0, float hit = 0, float damage = 0, float hitLength = 0, float post = 0)
    {
        // Each call overwrites all six waits, so one that is not named goes back to 0 and Row(101)
        // alone gives an effect without any wait.
        var row = SkillCfgHelper.instance.GetCfg(skill)!.cfgEffect!;
        (row.preSkillInterval, row.evaTriggerTime, row.hitTriggerTime, row.damageTriggerTime, row.hitInterval, row.postSkillInterval) =
            (pre, eva, hit, damage, hitLength, post);
        // No projectile, so no flight time is added to the waits and the expected times are plain
        // sums.
        row.fly = 0;
        return row;
    }

    /// <summary>
    /// hp is the value after the hit and dhp the loss, so a caller has to keep them consistent. mp
    /// 40 and rage 5 are fixed, and the tests check that they reach the card.
    /// </summary>
    private static DamageRecord Vo(int group, long card, long hp, long dhp = 0, int skill = 0, bool eva = false, bool crit = false, params long[] bhp) => new()
    {
        groupId = group,
        cardId = card,
        skillId = skill,
        maxHp = group == BattleScope.OurGroup ? 3_000_000_000L : 420,
        maxMp = 120,
        hp = hp,
        mp = 40,
        rage = 5,
        dhp = dhp,
        bhp = bhp.ToList(),
        eva = eva,
        crit = crit,
    };

    /// <summary>
    /// The attacking side is taken from the first strike's attacker and falls back to ours when
    /// there is none. A test that needs another side, such as the enemy merge, sets it afterwards.
    /// </summary>
    private static CardAttackPush Push(ESkillType type, params SingleAttackRecord[] strikes) => new()
    {
        attackGroupId = strikes.FirstOrDefault()?.attackDamgeVo?.groupId ?? BattleScope.OurGroup,
        mainAttackCardId = Hero,
        attackSkillType = type,
        attackSVolist = strikes.ToList(),
    };

    private static SingleAttackRecord Strike(DamageRecord attacker, params DamageRecord[] targets) => new() { attackDamgeVo = attacker, defenDamageVos = targets.ToList() };

    /// <summary>
    /// Only for a card still on the map: GetActor gives null once the dead are removed, and this
    /// would then throw.
    /// </summary>
    private static BattleActorInfo Card(int group, long id) => BattleActorMgr.instance.GetActor(group, id)!.actorInfo!;

    /// <summary>
    /// The damage is due at 0.1 + 0.3 + 0.15 = 0.55 s and the end at 0.1 + 0.3 + 0.2 + 0.1 = 0.7 s;
    /// at double speed that is 0.275 s and 0.35 s on the scene clock. The evasion wait of 0.2 s
    /// adds to neither.
    /// </summary>
    [Theory]
    [InlineData(1.0)]
    [InlineData(2.0)]
    public void A_timeline_runs_its_steps_at_the_rows_times_in_game_time(double speed)
    {
        using var s = Battle(speed);
        Row(101, pre: 0.1f, eva: 0.2f, hit: 0.3f, damage: 0.15f, hitLength: 0.2f, post: 0.1f);
        var start = s.Scene!.Clock.Now;
        var ended = 0;
        new SkillPlay().StartPlaySkill(Push(ESkillType.Attack, Strike(Vo(1, Hero, 3_000_000_000L, skill: 101), Vo(2, 11, 300, 120))), () =>
        {
            ended++;
            s.Messages.Note("end");
        });
        // The busy flag is already set when the call returns, before any frame has run, and it is
        // cleared by the time the playback has ended.
        Assert.True(BattleDataMgr.actorActive);
        s.Run(2);

        // damage at P + H + D, the end at P + H + I + Q, each in game time
        Assert.InRange(s.Messages.TimeOf("Battle_Add_Damage", prefix: true) - start, (0.55 / speed) - Frame, (0.55 / speed) + Frame);
        Assert.InRange(s.Messages.TimeOf("end") - start, (0.7 / speed) - Frame, (0.7 / speed) + Frame);
        Assert.Equal(1, ended);
        Assert.False(BattleDataMgr.actorActive);
        Assert.Equal(300, Card(2, 11).hp);
        Assert.Equal(1, s.LogLines("开始播放技能"));
        Assert.Equal(1, s.LogLines("---[SkillPlay]---技能播放完成，执行回调"));
    }

    /// <summary>
    /// No frame is run here, so the damage, the removal of the dead card, the finish handler and
    /// the clearing of the busy flag must all have happened before StartPlaySkill returned.
    /// </summary>
    [Fact]
    public void An_all_zero_row_plays_the_whole_push_inside_the_call()
    {
        using var s = Battle();
        Row(101);
        var ended = 0;
        new SkillPlay().StartPlaySkill(Push(ESkillType.Attack, Strike(Vo(1, Hero, 3_000_000_000L, skill: 101), Vo(2, 11, 0, 420))), () => ended++);
        Assert.Equal(1, ended);
        Assert.Null(BattleActorMgr.instance.GetActor(2, 11));
        Assert.False(BattleDataMgr.actorActive);
    }

    [Fact]
    public void The_dead_leave_the_map_before_the_finish_handler_runs()
    {
        using var s = Battle();
        Row(101, hit: 0.1f, hitLength: 0.1f);
        BattleActor? stillThere = null;
        new SkillPlay().StartPlaySkill(Push(ESkillType.Attack, Strike(Vo(1, Hero, 3_000_000_000L, skill: 101), Vo(2, 11, 0, 420))),
            () => stillThere = BattleActorMgr.instance.GetActor(2, 11));
        s.Run(1);
        // stillThere would also be null if the handler had never run; this log line rules that
        // out.
        Assert.Equal(1, s.LogLines("技能播放完成，执行回调"));
        Assert.Null(stillThere);
        Assert.Equal(1, s.LogLines("计算是否死亡，把死亡角色从目标列表中移除:11"));
    }

    [Fact]
    public void Values_are_written_in_order_and_only_a_change_shows_a_number()
    {
        using var s = Battle();
        Row(101);
        // The figures add up to the hp given: 420 - 300 - 10 - 10 = 100.
        var target = Vo(2, 11, 100, 300, 0, false, true, 10, 10);
        // Full hp and no loss: this target still gets its four change messages but no number.
        var untouched = Vo(2, 12, 420);
        untouched.buffList = new List<int>();
        new SkillPlay().StartPlaySkill(Push(ESkillType.Attack, Strike(Vo(1, Hero, 2_999_999_999L, skill: 101), target, untouched)), null);

        // Keeps only the name before the first space, since a recorded message may carry its
        // argument after it.
        var names = s.Messages.Timeline.Select(t => t.what.Split(' ')[0]).Where(n => n.StartsWith("Battle_", StringComparison.Ordinal)).ToList();
        // Three cards in turn: the attacker, the hit target, the untouched one. Each posts Sp,
        // Rage, Mp and Hp in that order, and only the target with a loss adds a damage number and
        // Battle_Shapk.
        Assert.Equal(
            ["Battle_Change_Sp", "Battle_Change_Rage", "Battle_Change_Mp", "Battle_Change_Hp",
             "Battle_Change_Sp", "Battle_Change_Rage", "Battle_Change_Mp", "Battle_Change_Hp", "Battle_Add_Damage", "Battle_Shapk",
             "Battle_Change_Sp", "Battle_Change_Rage", "Battle_Change_Mp", "Battle_Change_Hp"],
            names);
        Assert.Equal(2_999_999_999L, Card(1, Hero).hp);
        Assert.Equal((100L, 40, 5), (Card(2, 11).hp, Card(2, 11).mp, Card(2, 11).rage));
        // The number's message carries the very record from the push, not a copy.
        Assert.Same(target, s.Posted.Single(p => p.msg == EMessage.Battle_Add_Damage).arg);
    }

    [Fact]
    public void An_evaded_hit_gets_its_number_and_no_hit_pose()
    {
        using var s = Battle();
        var row = Row(101, hitLength: 0.5f);
        row.hitAnim = 1;
        // One strike with an evading and a hit target. The checks follow without running the
        // clock, so they see the cards while the 0.5 s hit length is still open.
        new SkillPlay().StartPlaySkill(Push(ESkillType.Attack, Strike(Vo(1, Hero, 3_000_000_000L, skill: 101), Vo(2, 11, 420, eva: true), Vo(2, 12, 400, 20))), null);
        Assert.Equal(0, BattleActorMgr.instance.GetActor(2, 11)!.actorAnimator.hitDelayTime);
        Assert.True(BattleActorMgr.instance.GetActor(2, 12)!.actorAnimator.hitDelayTime > 0);
        // Both targets get a number, the evading one too, although its loss is 0.
        Assert.Equal(2, s.PostsOf(EMessage.Battle_Add_Damage));
    }

    /// <summary>The two halves of a merge subtract their shares; the last to end, whichever it is, sets the server's values and removes the dead.</summary>
    [Theory]
    [InlineData(0.3f, 0.1f)]
    [InlineData(0.1f, 0.3f)]
    public void A_merge_pair_syncs_and_checks_deaths_when_its_last_timeline_ends(float first, float second)
    {
        using var s = Battle();
        var active = Card(1, Bron).attackSkill.cfgSkill!.id;
        Row(101, hitLength: first);
        // If both cards use skill 101 they share one effect row, and a second call would overwrite
        // the first half's length.
        if (active != 101) Row(active, hitLength: second);
        var halves = new List<BattleActor?>();
        // The second half's record already counts the first half's share: card 11 goes from 420 to
        // 220 and then to 20. Card 12 is given 0 hp in both, so it has to be gone at the end.
        var push = Push(ESkillType.Merge,
            Strike(Vo(1, Hero, 3_000_000_000L, skill: 101), Vo(2, 11, 220, 200), Vo(2, 12, 0, 500)),
            Strike(Vo(1, Bron, 1500, skill: active), Vo(2, 11, 20, 200), Vo(2, 12, 0, 300)));
        push.attackGroupId = BattleScope.EnemyGroup; // the other side's merge: no cut-in
        new SkillPlay().StartPlaySkill(push, () => halves.Add(BattleActorMgr.instance.GetActor(2, 12)));

        // Shorter than either half's hit length, so both shares are written while neither timeline
        // has ended.
        s.Run(0.05);
        // both halves wrote their shares: 420 - 200 - 200
        Assert.Equal(20, Card(2, 11).hp);
        s.Run(1);
        // A single null means that the handler ran once for the pair and that card 12 had left the
        // map by then.
        Assert.Equal([null], halves);
        Assert.Equal(20, Card(2, 11).hp);
        Assert.Null(BattleActorMgr.instance.GetActor(2, 12));
        Assert.Empty(s.Messages.OpenedWithData);
    }

    /// <summary>
    /// Each strike starts from what the one before left: card 12 goes from 420 to 300 and then to
    /// 100. Card 11 dies in the first strike and the other two still play. The missing sync line
    /// shows that three entries are not treated as a merge pair.
    /// </summary>
    [Fact]
    public void Three_entries_play_three_single_timelines_without_a_merge_sync()
    {
        using var s = Battle();
        Row(101);
        var push = Push(ESkillType.Active,
            Strike(Vo(1, Hero, 3_000_000_000L, skill: 101), Vo(2, 11, 0, 420)),
            Strike(Vo(1, Hero, 3_000_000_000L, skill: 101), Vo(2, 12, 300, 120)),
            Strike(Vo(1, Hero, 3_000_000_000L, skill: 101), Vo(2, 12, 100, 200)));
        var ended = 0;
        new SkillPlay().StartPlaySkill(push, () => ended++);
        Assert.Equal(1, ended);
        Assert.Null(BattleActorMgr.instance.GetActor(2, 11));
        Assert.Equal(100, Card(2, 12).hp);
        Assert.Equal(0, s.LogLines("合体技同步"));
    }

    /// <summary>
    /// At speed 1 the second strike's mark comes at 0.1 s, the counterattack's at 0.1 + 0.5 + 0.1 =
    /// 0.7 s and the end at 0.8 s; at speed 2 each of these is halved. The stretch between the
    /// marks holds two waits, each rounded to a frame, hence its wider upper limit.
    /// </summary>
    [Theory]
    [InlineData(1.0)]
    [InlineData(2.0)]
    public void A_second_strike_waits_half_a_second_and_the_counterattack_follows_at_once(double speed)
    {
        using var s = Battle(speed);
        Row(101, hitLength: 0.1f);
        // The counterattack is made by the enemy with skill 201, whose waits are set separately
        // from those of the hero's 101.
        Row(201, hitLength: 0.1f);
        var push = Push(ESkillType.Attack, Strike(Vo(1, Hero, 3_000_000_000L, skill: 101), Vo(2, 11, 320, 100)));
        push.secondAttack = Vo(1, Hero, 3_000_000_000L, skill: 101);
        push.secondDfDamageVos = [Vo(2, 11, 220, 100)];
        push.counterattack = Vo(2, 11, 220, skill: 201);
        push.counterDfDamageVos = [Vo(1, Hero, 2_999_999_900L, 100)];
        var start = s.Scene!.Clock.Now;
        new SkillPlay().StartPlaySkill(push, () => s.Messages.Note("end"));
        s.Run(2);

        var second = s.Messages.TimeOf("Battle_Show_SecondBlow");
        var back = s.Messages.TimeOf("Battle_Show_StrikeBack");
        Assert.InRange(second - start, (0.1 / speed) - Frame, (0.1 / speed) + Frame);
        // the gap, then the second strike's own 0.1 s
        Assert.InRange(back - second, (0.6 / speed) - Frame, (0.6 / speed) + (2 * Frame));
        Assert.InRange(s.Messages.TimeOf("end") - back, (0.1 / speed) - Frame, (0.1 / speed) + Frame);
        Assert.Equal((220L, 2_999_999_900L), (Card(2, 11).hp, Card(1, Hero).hp));
    }

    /// <summary>
    /// The second strike has an attacker but no targets. The clock is not run, so the
    /// counterattack's mark also shows that the half-second gap is left out along with the strike.
    /// </summary>
    [Fact]
    public void An_empty_second_strike_is_passed_over_and_the_counterattack_still_plays()
    {
        using var s = Battle();
        Row(101);
        Row(201);
        var push = Push(ESkillType.Attack, Strike(Vo(1, Hero, 3_000_000_000L, skill: 101), Vo(2, 11, 320, 100)));
        push.secondAttack = Vo(1, Hero, 3_000_000_000L, skill: 101);
        push.counterattack = Vo(2, 11, 320, skill: 201);
        push.counterDfDamageVos = [Vo(1, Hero, 2_999_999_000L, 1000)];
        new SkillPlay().StartPlaySkill(push, null);
        Assert.Equal(0, Marks(s, "Battle_Show_SecondBlow"));
        Assert.Equal(1, Marks(s, "Battle_Show_StrikeBack"));
        Assert.Equal(2_999_999_000L, Card(1, Hero).hp);
    }

    /// <summary>Our super's cut-in follows the battle speed (750 ms at double speed); the camera reset 2 s later does not.</summary>
    [Theory]
    [InlineData(1.0)]
    [InlineData(2.0)]
    public void Our_super_with_no_strikes_shows_its_cut_in_then_ends_and_resets_the_camera(double speed)
    {
        using var s = Battle(speed);
        var start = s.Scene!.Clock.Now;
        var ended = 0;
        // A null strike list counts as no strikes: only the cut-in is left to play, and the finish
        // handler still runs.
        new SkillPlay().StartPlaySkill(new CardAttackPush { attackGroupId = BattleScope.OurGroup, attackSkillType = ESkillType.Super, attackSVolist = null! }, () =>
        {
            ended++;
            s.Messages.Note("end");
        });
        Assert.Equal([EPanelID.BattleBigSuper], s.Messages.OpenedWithData.Select(o => o.id));
        Assert.Equal([EPanelID.BattleFiexd], s.Messages.Hidden);
        // Covers the slower case, a 1.5 s cut-in and the camera reset 2 s after it, 3.5 s in all.
        s.Run(4);

        var end = s.Messages.TimeOf("end");
        Assert.InRange(end - start, (1.5 / speed) - Frame, (1.5 / speed) + Frame);
        // The cut-in must be closed and the fixed screen open again no later than the finish
        // handler, so that whatever it starts finds the normal screens.
        Assert.True(s.Messages.TimeOf("Destroy_View " + EPanelID.BattleBigSuper) <= end);
        Assert.True(s.Messages.TimeOf("open " + EPanelID.BattleFiexd) <= end);
        // Measured from the end and not divided by the speed, unlike the cut-in above.
        Assert.InRange(s.Messages.TimeOf("Battle_Big_Camera None") - end, 2 - Frame, 2 + Frame);
        Assert.Equal(1, ended);
        Assert.False(BattleDataMgr.actorActive);
    }

    /// <summary>
    /// Without a cut-in and with zero waits, the strike is over when the call returns, so the
    /// screens are checked before the clock runs. Only the camera reset needs time, and 2.2 s
    /// covers its 2 s.
    /// </summary>
    [Fact]
    public void An_enemy_super_shows_no_cut_in_but_still_reopens_the_fixed_screen()
    {
        using var s = Battle();
        Row(201);
        var push = Push(ESkillType.Super, Strike(Vo(2, 11, 420, skill: 201), Vo(1, Hero, 2_000_000_000L, 1_000_000_000L)));
        new SkillPlay().StartPlaySkill(push, null);
        Assert.Empty(s.Messages.OpenedWithData);
        Assert.DoesNotContain(EPanelID.BattleFiexd, s.Messages.Hidden);
        Assert.Contains(EPanelID.BattleFiexd, s.Messages.Opened);
        s.Run(2.2);
        Assert.Contains(s.Posted, p => p.msg == EMessage.Battle_Big_Camera && Equals(p.arg, TouchCamera.ECameraZoom.None));
    }

    [Fact]
    public void A_super_hides_all_but_the_fighters_and_brings_them_back_at_the_hit_end()
    {
        using var s = Battle();
        var super = SkillCfgHelper.instance.GetCfg(201)!;
        var type = super.type;
        // Changes the table's own row, so the old type is put back in the finally block even when
        // an assertion fails.
        super.type = ESkillType.Super;
        try
        {
            Row(201, hit: 0.1f, hitLength: 0.2f);
            var push = Push(ESkillType.Super, Strike(Vo(2, 11, 420, skill: 201), Vo(1, Hero, 2_000_000_000L, 1_000_000_000L)));
            new SkillPlay().StartPlaySkill(push, null);
            // Checked straight after the call: the bystander is hidden at once, before the first
            // wait has passed, while the attacker stays visible.
            Assert.False(BattleActorMgr.instance.roleList.Single(a => a.actorInfo!.cardId == Bron).gameObject.activeSelf);
            Assert.True(BattleActorMgr.instance.GetActor(2, 11)!.gameObject.activeSelf);
            Assert.Equal([EPanelID.ActorTopFlag, EPanelID.BattleActorHp, EPanelID.TerrainEffect], s.Messages.Hidden);
            // The hit end comes at 0.1 + 0.2 = 0.3 s, well within this second.
            s.Run(1);
            Assert.True(BattleActorMgr.instance.roleList.Single(a => a.actorInfo!.cardId == Bron).gameObject.activeSelf);
            Assert.Equal(1, s.Posted.Count(p => p.msg == EMessage.Battle_Big_Camera && Equals(p.arg, TouchCamera.ECameraZoom.ZoomOut)));
        }
        finally
        {
            super.type = type;
        }
    }

    /// <summary>
    /// Needs no scene, because the wait is passed in: this one notes its arguments and runs the
    /// action at once. Seconds from the row arrive as whole milliseconds, 0.2 as 200 and 0.35 as
    /// 350, and the evasion is asked for before the hit.
    /// </summary>
    [Fact]
    public void The_reactions_wait_the_rows_times_and_a_wait_that_fails_plays_both_at_once()
    {
        var effect = new SkillEffectCfg { evaTriggerTime = 0.2f, hitTriggerTime = 0.35f };
        var played = new List<string>();
        var waits = new List<(int, string)>();
        SkillEffectPlay.Reactions(effect, null, System.Numerics.Vector2.Zero, (ms, action, what) =>
        {
            waits.Add((ms, what));
            action();
        }, () => played.Add("evasion"), () => played.Add("hit"));
        Assert.Equal([(200, "evasion reaction"), (350, "hit reaction")], waits);
        Assert.Equal(["evasion", "hit"], played);

        // a timer that is gone must not leave the strike hanging: both reactions play, so the strike still ends
        played.Clear();
        SkillEffectPlay.Reactions(effect, null, System.Numerics.Vector2.Zero, (_, _, _) => throw new InvalidOperationException("no timer"),
            () => played.Add("evasion"), () => played.Add("hit"));
        Assert.Equal(["evasion", "hit"], played);
    }

    /// <summary>
    /// The third strike has a valid attacker but a null target list. Each of the three is refused
    /// with its own log line and passed over, and the push still ends once with the busy flag
    /// cleared.
    /// </summary>
    [Fact]
    public void Bad_records_are_logged_and_the_finish_handler_still_runs_once()
    {
        using var s = Battle();
        var ended = 0;
        var play = new SkillPlay();
        play.StartPlaySkill(Push(ESkillType.Attack,
            Strike(Vo(1, 999, 1, skill: 101), Vo(2, 11, 0, 420)),          // unknown attacker
            Strike(Vo(1, Hero, 1, skill: 999_999), Vo(2, 11, 0, 420)),     // no skill row
            new SingleAttackRecord { attackDamgeVo = Vo(1, Hero, 1, skill: 101), defenDamageVos = null! }), () => ended++);
        s.Run(1);
        Assert.Equal(1, ended);
        Assert.Equal(3, s.LogLines("技能不可播放"));
        // The card id is above the int limit of 2,147,483,647, so the line also shows that it is
        // kept as a long.
        Assert.Equal(1, s.LogLines("skill 999999 of card 3000000001 has no SkillCfg row"));
        // The records give card 11 an hp of 0, but a refused strike writes nothing, so the card
        // stays on the map.
        Assert.NotNull(BattleActorMgr.instance.GetActor(2, 11));
        Assert.False(BattleDataMgr.actorActive);
    }

    [Fact]
    public void Leaving_the_battle_mid_playback_runs_nothing_of_it_afterwards()
    {
        using var s = Battle();
        Row(101, pre: 0.2f, hit: 0.3f, hitLength: 0.3f);
        var ended = 0;
        var push = Push(ESkillType.Super, Strike(Vo(1, Hero, 3_000_000_000L, skill: 101), Vo(2, 11, 0, 420)));
        new SkillPlay().StartPlaySkill(push, () => ended++);
        s.Run(0.5);
        // Takes away the pending waits that would carry the playback on, so neither its later
        // steps nor the finish handler can run.
        BattleMap.RemoveTimers();
        s.Mark();
        // Far longer than what could be left: the 1.5 s cut-in and the row's 0.2 + 0.3 + 0.3 s.
        s.Run(10);
        Assert.Equal(0, ended);
        Assert.Equal(0, s.LogLines("[SkillPlay]"));
        Assert.Equal(0, s.LogLines("ERROR"));
    }

    /// <summary>
    /// Goes through every ordered pair of elements, the first restraining the second. A reversed
    /// pair or an element against itself must therefore give None, except Light and Dark, which
    /// restrain each other.
    /// </summary>
    [Fact]
    public void Restraint_holds_for_exactly_the_six_element_pairs()
    {
        var wins = new HashSet<(EElementType, EElementType)>
        {
            (EElementType.Water, EElementType.Fire), (EElementType.Fire, EElementType.Wood), (EElementType.Wood, EElementType.Thunder),
            (EElementType.Thunder, EElementType.Water), (EElementType.Light, EElementType.Dark), (EElementType.Dark, EElementType.Light),
        };
        var elements = Enum.GetValues<EElementType>();
        foreach (var a in elements)
        {
            foreach (var b in elements)
            {
                var restraint = ActorElementUtil.GetRestrainType(a, b);
                Assert.Equal(wins.Contains((a, b)), restraint != EElementRestrainType.None);
            }
        }
        // Each of the six pairs has a restraint type of its own; two pairs sharing one would bring
        // the count below six.
        Assert.Equal(6, wins.Select(w => ActorElementUtil.GetRestrainType(w.Item1, w.Item2)).Distinct().Count());
    }
}
