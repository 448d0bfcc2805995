/*
 * Checks the escort data singleton: its team lists, and what loots, claims and convoy replies do
 * to its convoys and card flags. The constructor puts in a hand-stepped frame clock, an empty
 * timer list, a fixed server time and seven owned cards. Tests then load a state with
 * SetEscortData, or with Batch when it has to count as the start-up state that schedules claims.
 * Time moves through Pass, which runs the due timers, and the claim requests they send are read
 * back with Claims. Clock, timers and request flag are static, so Dispose puts them back for the
 * tests that follow.
 */
using Zomu.Client.Arena;
using Zomu.Client.Cards;
using Zomu.Client.Core.Time;
using Zomu.Client.Session;
using Zomu.Client.Tests.UI.Kit;

namespace Zomu.Client.Tests.Arena;

/// <summary>The escort state: its team lists, what a loot and a claim change, and the claim timers on a clock of the test's.</summary>
[Collection("EngineLog")]
public sealed class EscortStateTests : IDisposable
{
    /// <summary>
    /// Server time in milliseconds. Finish times below are offsets from it, so Now + 90_000 is a
    /// convoy that arrives in 90 seconds.
    /// </summary>
    private const long Now = 1_800_000_000_000;

    private readonly KitProbe _kit = new();
    private readonly ManualFrameClock _clock = new();
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the clock that was in
    /// place before the test's own replaces it.
    /// </summary>
    private readonly IFrameClock _previous = FrameClock.Current;

    public EscortStateTests()
    {
        FrameClock.Current = _clock;
        TimerManager.instance.RemoveAllHandler();
        TimerManager.serviceTime = Now;
        GameInitRequest.isInitRequest = false;
        // Owns cards 1 to 7: enough to fill a team of five and still have an owned card left over,
        // while an id such as 77 belongs to nobody.
        UICardDataMgr.instance.cardAllList = Enumerable.Range(1, 7).Select(i => new PlayerCardRecord { cardId = i, baseId = 5 }).ToList();
    }

    public void Dispose()
    {
        GameInitRequest.isInitRequest = false;
        TimerManager.instance.RemoveAllHandler();
        FrameClock.Current = _previous;
        _kit.Dispose();
    }

    private static UIEscortDataMgr Data => UIEscortDataMgr.instance;

    private static UIEscortRecords.EscortDetailRecord Convoy(string id, long finishTime, params long[] cards) =>
        new() { escortId = id, typeId = 1, finishTime = finishTime, cardList = cards.Select(c => new PlayerCardRecord { cardId = c }).ToList() };

    /// <summary>Moves the real-time clock on by <paramref name="seconds"/>, the server clock with it, and runs the timers due.</summary>
    private void Pass(double seconds)
    {
        // Both times move before AdvanceTime, so a claim timer that fires compares its convoy's
        // finish time with the new server time.
        _clock.Step((float)seconds);
        TimerManager.serviceTime += (long)(seconds * 1000);
        TimerManager.instance.AdvanceTime();
    }

    /// <summary>The convoy ids claimed on the wire since the last look.</summary>
    private List<string> Claims() => _kit.Take().Where(e => e.StartsWith("send 21/3", StringComparison.Ordinal)).ToList();

    /// <summary>
    /// Loads a state as the start-up one. The flag is up just while SetEscortData runs, and that is
    /// what makes the state claim arrived convoys and set timers for running ones; with it down a
    /// state is stored without timers.
    /// </summary>
    private void Batch(params UIEscortRecords.EscortDetailRecord[] own)
    {
        GameInitRequest.isInitRequest = true;
        Data.SetEscortData(new UIEscortRecords.EscortInfoReply { myEscortList = own.ToList() });
        GameInitRequest.isInitRequest = false;
    }

    /// <summary>
    /// With four held, card 5 takes the fifth place. With five held, card 6 is owned but finds the
    /// team full. With two held there is room, but 77 is not owned.
    /// </summary>
    [Theory]
    [InlineData(4, 5, true)]
    [InlineData(5, 6, false)]
    [InlineData(2, 77, false)]
    public void Each_team_takes_an_owned_card_while_it_holds_fewer_than_five(int held, long card, bool added)
    {
        foreach (var id in Enumerable.Range(1, held))
        {
            Data.AddBattleCard(id);
            Data.AddLootCard(id);
        }
        Data.AddBattleCard(card);
        Data.AddLootCard(card);
        Assert.Equal((added, added), (Data.ContainsBattleList(card), Data.ContainsLootList(card)));
        // The counts show that a refused card neither joins nor pushes another out: five held and
        // card 6 refused stays at five.
        Assert.Equal(held + (added ? 1 : 0), Data.TempCardList.Count);
        Assert.Equal(held + (added ? 1 : 0), Data.LootTempCardList.Count);
    }

    [Fact]
    public void Saving_the_loot_team_copies_it_into_the_same_confirmed_list_and_an_empty_one_empties_it()
    {
        // Taken before the save, because the save has to refill this very list: code that already
        // holds it would otherwise keep reading the old team.
        var confirmed = Data.LootCardIdList;
        Data.AddLootCard(3);
        Data.AddLootCard(1);
        Data.SaveLootCard();
        Assert.Same(confirmed, Data.LootCardIdList);
        // The order is that of adding, 3 before 1, not that of the card ids.
        Assert.Equal([3L, 1L], Data.LootCardIdList);
        Assert.Equal([3L, 1L], Data.LootCardList.Select(c => c.cardId));
        Data.RemoveLootCard(3);
        Data.RemoveLootCard(1);
        Data.SaveLootCard();
        Assert.Empty(Data.LootCardIdList);
    }

    /// <summary>
    /// The boundary belongs to ready: a finish time equal to the server time counts, one
    /// millisecond later does not.
    /// </summary>
    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void An_own_convoy_is_ready_to_claim_from_its_finish_time_on(long offset, bool ready)
    {
        var info = new UIEscortRecords.EscortInfoReply { myEscortList = [Convoy("a", Now + offset)] };
        Assert.Equal(ready, info.CanGetList.Count == 1);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(5, true)]
    public void A_loot_takes_the_car_off_the_road_from_three_won_fights(int wins, bool taken)
    {
        Data.SetEscortData(new UIEscortRecords.EscortInfoReply { lootNum = 5, canGatList = [Convoy("x", Now + 60_000), Convoy("y", Now + 60_000)] });
        // The first so many of the five fights are won, so 2 gives two wins and three losses, one
        // short of taking the car.
        var fights = Enumerable.Range(0, 5).Select(i => new UIEscortRecords.LootFightRecord { isWin = i < wins }).ToList();
        Data.OnLoot(new UIEscortRecords.LootReply { lootId = "x", myLootNum = 4, detailVos = fights });
        Assert.Equal(taken ? ["y"] : ["x", "y"], Data.escortInfo!.canGatList.Select(c => c.escortId));
        // The loots left come from the reply, 5 down to 4, whether or not the car was taken.
        Assert.Equal(4, Data.escortInfo.lootNum);
    }

    [Fact]
    public void A_claim_frees_the_convoys_cards_and_drops_only_that_convoy()
    {
        // Sets the flag on all seven cards, so 2 and 3 alone start as escorting; convoy a carries
        // card 2 and convoy b card 3.
        foreach (var c in UICardDataMgr.instance.cardAllList) c.isEscort = c.cardId is 2 or 3;
        Data.SetEscortData(new UIEscortRecords.EscortInfoReply { myEscortList = [Convoy("a", Now, 2), Convoy("b", Now + 1000, 3)] });
        Data.OnGetReward("a");
        Assert.Equal(["b"], Data.escortInfo!.myEscortList.Select(c => c.escortId));
        Assert.Equal([3L], UICardDataMgr.instance.cardAllList.Where(c => c.isEscort).Select(c => c.cardId));
    }

    [Fact]
    public void The_start_up_state_claims_an_arrived_convoy_at_once_and_a_running_one_when_it_arrives()
    {
        Batch(Convoy("arrived", Now - 600_000), Convoy("running", Now + 90_000));
        Assert.Equal(["send 21/3 {\"convoyId\":\"arrived\"}"], Claims());
        // One second short of the 90, so the claim is not yet due. Claims also empties the
        // recorder, so the next look holds just what follows.
        Pass(89);
        Assert.Empty(Claims());
        Pass(1);
        Assert.Equal(["send 21/3 {\"convoyId\":\"running\"}"], Claims());
        // A claim that was sent leaves the pending list, the one made by a timer included.
        Assert.Empty(Data.PendingClaims);
    }

    [Fact]
    public void A_second_start_up_state_replaces_a_pending_claim_rather_than_adding_one()
    {
        Batch(Convoy("running", Now + 90_000));
        // The same convoy arrives in a second batch. If its first timer stayed, both would fire at
        // 90 seconds and two claims would go out.
        Batch(Convoy("running", Now + 90_000));
        Assert.Equal(["running"], Data.PendingClaims);
        Pass(90);
        Assert.Single(Claims());
        // a state asked for later stores itself and tells the hub, with no timer of its own
        Data.SetEscortData(new UIEscortRecords.EscortInfoReply { myEscortList = [Convoy("later", Now + 1000)] });
        Assert.Empty(Data.PendingClaims);
    }

    [Fact]
    public void A_forced_logout_cancels_the_pending_claims()
    {
        Batch(Convoy("running", Now + 90_000));
        ClientReset.Account();
        // Well past the 90 seconds, so a timer that outlived the reset would have sent its claim
        // by now.
        Pass(120);
        Assert.Empty(Claims());
    }

    [Fact]
    public void A_timer_of_a_convoy_claimed_meanwhile_does_nothing()
    {
        Batch(Convoy("running", Now + 90_000));
        // Takes the convoy away but leaves its timer running, so the check has to happen when the
        // timer fires: it finds no such convoy and sends nothing.
        Data.escortInfo!.myEscortList.Clear();
        Pass(120);
        Assert.Empty(Claims());
    }

    [Fact]
    public void A_convoy_due_past_a_day_waits_a_day_at_a_time_and_is_claimed_when_due()
    {
        const long threeDays = 3L * 24 * 60 * 60 * 1000;
        Batch(Convoy("far", Now + threeDays));
        // The first wait ends here with two days still to go, so the convoy is not claimed but
        // stays pending for another wait.
        Pass(24 * 60 * 60);
        Assert.Empty(Claims());
        Assert.Equal(["far"], Data.PendingClaims);
        // Jumps both remaining days in one step; the timer fires, finds the convoy due and claims
        // it.
        Pass(2 * 24 * 60 * 60);
        Assert.Equal(["send 21/3 {\"convoyId\":\"far\"}"], Claims());
    }

    [Fact]
    public void A_convoy_reply_already_arrived_is_claimed_at_once_and_one_for_an_own_id_changes_nothing()
    {
        Data.SetEscortData(new UIEscortRecords.EscortInfoReply { escortNum = 3, myEscortList = [Convoy("mine", Now + 5000, 1)] });
        _kit.Take();
        // The id is already among the own convoys, so the whole reply is dropped: the count stays
        // 3, card 4 stays free and nothing is sent.
        Data.OnEscort(new UIEscortRecords.EscortReply { escortNum = 1, escortInfo = Convoy("mine", Now + 9000, 4), cardIds = [4] });
        Assert.Empty(_kit.Take());
        Assert.Equal(3, Data.escortInfo!.escortNum);
        Assert.False(UICardDataMgr.instance.GetCard(4)!.isEscort);

        // A new id whose finish time is one millisecond past: the convoy is stored, its card
        // flagged and its claim sent in the same call.
        Data.OnEscort(new UIEscortRecords.EscortReply { escortNum = 2, escortInfo = Convoy("late", Now - 1, 5), cardIds = [5] });
        Assert.Contains("send 21/3 {\"convoyId\":\"late\"}", _kit.Take());
        Assert.True(UICardDataMgr.instance.GetCard(5)!.isEscort);
        // The claim is merely sent here, not answered, so the late convoy still stands beside the
        // first one and the list holds two.
        Assert.Equal((2, 2), (Data.escortInfo.escortNum, Data.escortInfo.myEscortList.Count));
        Assert.Contains(Data.escortInfo.canGatList, c => c.escortId == "late");
    }
}
