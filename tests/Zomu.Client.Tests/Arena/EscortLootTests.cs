/*
 * Checks the loot screen and the replay of its fights. The target, the saved loot team and the
 * server's reply sit in the shared escort manager, and Replay fills all three before it opens the
 * fight panel. The replay runs on a clock that Pass moves: a pair starts, its score follows, and
 * the result comes after the last one. Skipping, reopening and faulty replies are judged by what
 * that schedule still does afterwards.
 */
using Zomu.Client.Arena;
using Zomu.Client.Battle.Session;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Time;
using Zomu.Client.Core.Util;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Platform.Objects;
using Zomu.Platform.UI;
using static Zomu.Client.Tests.Arena.EscortProbe;

namespace Zomu.Client.Tests.Arena;

/// <summary>The loot screen and the fight replay: the target and the loot team, then the fights pair by pair on the real-time clock.</summary>
[Collection("EngineLog")]
public sealed class EscortLootTests : IDisposable
{
    /// <summary>
    /// The share of the load a won loot brings; with the type's 20000 it gives the 2000 that the
    /// victory shows.
    /// </summary>
    private readonly EscortProbe _p = new(("convoy_gadget_get", "0.1"));

    public void Dispose() => _p.Dispose();

    /// <summary>A target of five cards: Fire, Dark, and three Wood.</summary>
    private static UIEscortRecords.EscortDetailRecord Target()
    {
        var car = Car("target", 99, 2);
        // The last argument is the card's power. The five add up to 2531, which is the fight force
        // the loot screen shows for the target.
        car.cardList.AddRange([Card(21, EElementType.Fire, 1001), Card(22, EElementType.Dark, 1500), Card(23, EElementType.Wood, 10), Card(24, EElementType.Wood, 10), Card(25, EElementType.Wood, 10)]);
        return car;
    }

    /// <summary>
    /// Each tuple is the looter's card, the defender's card and whether the looter won.
    /// </summary>
    private static UIEscortRecords.LootReply Fights(params (long mine, long theirs, bool won)[] pairs)
    {
        var reply = new UIEscortRecords.LootReply { lootId = "target" };
        reply.detailVos.AddRange(pairs.Select(p => new UIEscortRecords.LootFightRecord { myCardId = p.mine, defenseCardId = p.theirs, isWin = p.won }));
        return reply;
    }

    /// <summary>The replay opened on <paramref name="reply"/> against the target, the loot team 11 to 14.</summary>
    private UIEscortFightPanel Replay(UIEscortRecords.LootReply reply)
    {
        State(5, 3);
        Escort.CurrentEnemy = Target();
        // The team is written to the temporary list and becomes the loot team only through
        // SaveLootCard, so both steps must come before the panel opens.
        Escort.LootTempCardIdList.AddRange([11, 12, 13, 14]);
        Escort.SaveLootCard();
        Escort.loot = reply;
        return _p.Open<UIEscortFightPanel>(EPanelID.EscortFight, frames: 1);
    }

    /// <summary>
    /// Compares colour without alpha, so a faded sprite still counts as grey; a single sprite in
    /// another colour makes the whole cell not grey.
    /// </summary>
    private static bool Grey(GameObject? cell) => cell!.GetComponentsInChildren<UISprite>().All(s => (s.color with { a = 1f }) == ColorUtil.GetGrey);

    /// <summary>
    /// Wins in pairs 1, 3 and 4. Card 11 fights twice, winning the first pair and losing the last,
    /// so a mark kept by card and not by pair would show.
    /// </summary>
    private static readonly (long, long, bool)[] ThreeOfFive = [(11, 21, true), (12, 22, false), (13, 23, true), (14, 24, true), (11, 25, false)];

    [Fact]
    public void The_loot_screen_shows_the_target_and_edits_a_copy_of_the_loot_team_which_its_start_sends()
    {
        State(5, 3);
        Escort.LootTempCardIdList.AddRange([11, 13]);
        Escort.SaveLootCard();
        var target = Target();
        // A path where an icon name belongs must leave the picture empty.
        target.playerInfo!.icon = "../../secret";
        var screen = _p.Open<UIEscortLootPanel>(EPanelID.EscortLoot, new PanelData(target));
        Assert.Same(target, screen.Target!.OtherCar);
        Assert.Equal(("20000", "Owner target", Language.text("ui_friend_level", 28), "2531"), (screen.MoneyNum!.text, screen.otherName!.text, screen.otherLevel!.text, screen.otherFightForce!.text));
        Assert.Null(screen.otherIcon!.mainTexture);
        // The powers of cards 11 and 13 are 1001 and 900, which make 1901. Card 12 adds 2000 later
        // and brings it to 3901.
        Assert.Equal(("1901", 2), (screen.myFightForce!.text, screen.myCardList.Count(c => c.gameObject!.activeSelf)));

        // An edit that was not saved: opening the team screen must start again from the saved
        // team, so 99 has to vanish.
        Escort.LootTempCardIdList.Add(99);
        _p.Kit.Take();
        screen.OnSet!(screen.gameObject);
        Assert.Equal([11L, 13L], Escort.LootTempCardIdList);
        Assert.Equal(EBattleType.Loot, UIPresetTeamMgr.instance.battleType);
        Assert.Contains("open PresetTeam", _p.Kit.Take());

        // the team screen confirms a new team; the loot screen follows
        Escort.LootTempCardIdList.Add(12);
        Escort.SaveLootCard();
        Assert.Equal(("3901", 3), (screen.myFightForce.text, screen.myCardList.Count(c => c.gameObject!.activeSelf)));
        screen.OnStart!(screen.gameObject);
        // The cards are sent in the order they were saved, with 12 last.
        Assert.Equal(["""send 21/2 {"convoyId":"target","cardList":[11,13,12]}"""], _p.Said());
    }

    [Fact]
    public void Pairs_play_at_one_second_then_every_3800_ms_each_scored_2800_ms_after_it_starts_and_three_wins_take_the_share()
    {
        var fight = Replay(Fights(ThreeOfFive));
        Assert.Equal((0, "0", "0", false), (fight.CurrentIndex, fight.WinNum!.text, fight.FailNum!.text, fight.WinOrLost!.activeSelf));
        var scores = new List<string>();
        var pairs = new List<int>();
        // the clock in steps of 100 ms, noting when each pair starts and each score changes
        var score = "0:0";
        for (var t = 100; t <= 21_000; t += 100)
        {
            _p.Pass(100);
            // The index goes up as a pair starts, so its first rise above the number already noted
            // gives that pair's start time.
            if (fight.CurrentIndex > pairs.Count) pairs.Add(t);
            var now = fight.WinNum.text + ":" + fight.FailNum.text;
            if (now != score) scores.Add(t + "=" + now);
            score = now;
        }
        // Pair n, counted from 0, starts at 1000 + 3800 × n and is scored 2800 later. The second
        // starts at 4800 and scores at 7600, a full second before the third starts.
        Assert.Equal([1000, 4800, 8600, 12400, 16200], pairs);
        Assert.Equal(["3800=1:0", "7600=1:1", "11400=2:1", "15200=3:1", "19000=3:2"], scores);
        // The outcome panel is up by the end, and three wins of five make it a victory.
        Assert.Equal((true, true, false), (fight.WinOrLost.activeSelf, fight.ContainerVictory!.activeSelf, fight.ContainerFail!.activeSelf));
        // 0.1 of the type's 20000
        Assert.Equal("+2000", fight.MoneyNum!.text);
        // the won pairs grey the defender's cell, the lost ones the looter's
        Assert.Equal([true, false, true, true, false], fight.EnemyCardList.Take(5).Select(c => Grey(c.gameObject)));
        // The cells follow the pairs, not the cards: card 11 is plain in the first cell and grey
        // in the fifth.
        Assert.Equal([false, true, false, false, true], fight.MyCardList.Take(5).Select(c => Grey(c.gameObject)));
    }

    [Fact]
    public void Two_wins_of_five_end_in_fail()
    {
        var fight = Replay(Fights([(11, 21, true), (12, 22, false), (13, 23, true), (14, 24, false), (11, 25, false)]));
        // Past 19 seconds, when the fifth score falls, so the result is due.
        _p.Pass(20_000);
        Assert.Equal((true, false, true), (fight.WinOrLost!.activeSelf, fight.ContainerVictory!.activeSelf, fight.ContainerFail!.activeSelf));
    }

    /// <summary>
    /// Each side has a power and a mark. A raised power is multiplied by 1.2 and cut: 1001 gives
    /// 1201.2, shown as 1201, while 2000 and 1500 give 2400 and 1800. Without a restraint the power
    /// stays as it is and the mark is off.
    /// </summary>
    [Theory]
    // water restrains fire: only the looter's power is raised, and cut to a whole number
    [InlineData(11, 21, 1201L, true, 1001L, false)]
    // light and dark restrain each other
    [InlineData(12, 22, 2400L, true, 1800L, true)]
    [InlineData(14, 23, 800L, false, 10L, false)]
    public void The_duel_raises_a_restraining_side_s_power_by_a_fifth_for_show(long mine, long theirs, long myPower, bool myMark, long theirPower, bool theirMark)
    {
        // The first pair's powers are on the screen as soon as it opens, so no time has to pass.
        var fight = Replay(Fights((mine, theirs, true)));
        Assert.Equal((myPower, myMark, theirPower, theirMark), ((long)fight.MyFightForce!.value, fight.MyKezhi!.activeSelf, (long)fight.EnemyFightForce!.value, fight.EnemyKezhi!.activeSelf));
    }

    /// <summary>
    /// 0.1 of 25 is 2.5 and is cut to 2. In the last row 0.3 of 10 must give 3, so a rounding error
    /// in the float may not cost a unit.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 25, 2)]
    [InlineData(0.2f, 20000, 4000)]
    [InlineData(0.3f, 10, 3)]
    public void A_won_loot_brings_the_share_of_the_load_cut_to_a_whole_number(float share, int load, int gain) =>
        Assert.Equal(gain, UIEscortUtil.LootGain(share, load));

    [Fact]
    public void Skipping_in_the_first_second_shows_the_result_at_once_with_no_score()
    {
        var fight = Replay(Fights(ThreeOfFive));
        // Half a second is before the first pair's start at 1000 ms, so the skip also has to
        // cancel that pair. The victory comes from the reply's fights, as the score shown is still
        // 0 to 0.
        _p.Pass(500);
        fight.OnSkip!(fight.gameObject);
        Assert.Equal((true, true, "0", "0"), (fight.WinOrLost!.activeSelf, fight.ContainerVictory!.activeSelf, fight.WinNum!.text, fight.FailNum!.text));
        _p.Pass(10_000);
        Assert.Equal((0, "0"), (fight.CurrentIndex, fight.WinNum.text));
    }

    [Fact]
    public void Skipping_mid_pair_drops_the_next_pair_and_leaves_that_pair_s_score_to_come()
    {
        var fight = Replay(Fights(ThreeOfFive));
        // The first pair started at 1000 ms and is scored at 3800. The skip at 2000 shows the
        // result but keeps that score, seen at 4000, and cancels the start at 4800, so the index
        // stays at 1.
        _p.Pass(2000);
        Assert.Equal(1, fight.CurrentIndex);
        fight.OnSkip!(fight.gameObject);
        Assert.True(fight.WinOrLost!.activeSelf);
        Assert.Equal("0", fight.WinNum!.text);
        _p.Pass(2000);
        Assert.Equal(("1", "0"), (fight.WinNum.text, fight.FailNum!.text));
        _p.Pass(10_000);
        Assert.Equal(1, fight.CurrentIndex);
    }

    [Fact]
    public void A_loot_without_fights_shows_the_fail_at_once_and_a_pair_naming_an_unknown_card_is_logged()
    {
        // No wins are fewer than needed, and with no pairs there is nothing to wait for.
        var empty = Replay(Fights());
        Assert.Equal((true, true), (empty.WinOrLost!.activeSelf, empty.ContainerFail!.activeSelf));
        PanelFixture.HideView(EPanelID.EscortFight);
        _p.Panels.Host.Run(1);

        // The unknown defender is logged but its pair still plays: it is scored at 3800 ms, and
        // the second pair starts at 4800 and shows its own power, 1201.
        var odd = Replay(Fights((11, 77, true), (11, 21, true)));
        Assert.Contains("defending 77", _p.Log.AllText(), StringComparison.Ordinal);
        _p.Pass(5000);
        Assert.Equal(("1", 2), (odd.WinNum!.text, odd.CurrentIndex));
        Assert.Equal(1201L, (long)odd.MyFightForce!.value);
    }

    [Fact]
    public void Showing_the_replay_again_starts_over_from_the_first_pair()
    {
        var fight = Replay(Fights(ThreeOfFive));
        // The third pair started at 8600 ms, so the replay is left with a pair under way and marks
        // from the earlier ones.
        _p.Pass(9000);
        Assert.Equal(3, fight.CurrentIndex);
        PanelFixture.HideView(EPanelID.EscortFight);
        _p.Panels.Host.Run(1);
        _p.Open<UIEscortFightPanel>(EPanelID.EscortFight, frames: 1);
        Assert.Equal((0, "0", false), (fight.CurrentIndex, fight.WinNum!.text, fight.WinOrLost!.activeSelf));
        Assert.All(fight.EnemyCardList, c => Assert.False(Grey(c.gameObject)));
        // The clock counts from the second showing. An index of exactly 1 means the new first pair
        // has started and no step left from the first showing has added to it.
        _p.Pass(1000);
        Assert.Equal(1, fight.CurrentIndex);
    }
}
