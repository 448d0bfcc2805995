/*
 * Feeds server frames for the activity copies into the client's reception and checks the stored
 * state, the messages posted and the requests or panels that follow. Frame turns a JSON body into
 * a message and posts it; the results are read directly afterwards from the data manager, from
 * _posted and from the kit probe. Counts are stored in arrays by big type minus one, which most of
 * the cases on missing or unknown types turn on. The managers and the message centre are shared
 * statics, so the constructor registers what it needs and Dispose takes it back.
 */
using System.Text;
using Zomu.Client.Battle.Session;
using Zomu.Client.Cards;
using Zomu.Client.Config;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Net;
using Zomu.Client.Core.Time;
using Zomu.Client.Giant;
using Zomu.Client.Pve;
using Zomu.Client.Tests.UI.Kit;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;

namespace Zomu.Client.Tests.Pve;

/// <summary>The activity copies' counts, purchases, pass pushes, sweep list and team places, as their frames change them.</summary>
[Collection("EngineLog")]
public sealed class ActivityCopyTests : IDisposable
{
    private readonly KitProbe _kit = new();
    private readonly List<EMessage> _posted = new();
    /// <summary>
    /// Both handlers are kept in fields because removing a handler needs the same delegate that was
    /// added.
    /// </summary>
    private readonly Handler _buyCount;
    private readonly Handler _sweepSignal;
    private readonly long _clock = TimerManager.serviceTime;

    public ActivityCopyTests()
    {
        UIActivityStageReception.Init(ENetModule.ACTIVITY_FUBEN);
        // Six own cards with ids 101 to 106, enough for a full team of five.
        UICardDataMgr.instance.cardAllList = Enumerable.Range(1, 6).Select(i => new PlayerCardRecord { cardId = 100 + i, baseId = 5 }).ToList();
        _buyCount = () => _posted.Add(EMessage.CopyActivity_BuyCount);
        _sweepSignal = () => _posted.Add(EMessage.Battle_Remove_Actor);
        MessageCenter.AddMessage(EMessage.CopyActivity_BuyCount, _buyCount);
        MessageCenter.AddMessage(EMessage.Battle_Remove_Actor, _sweepSignal);
    }

    private static UIActivityStageDataMgr Data => UIActivityStageDataMgr.instance;

    /// <summary>
    /// Stands in for the network: the body is encoded as UTF-8 and posted under the activity module
    /// with the given command, with no connection involved.
    /// </summary>
    private static void Frame(EActivityStageCmd cmd, string body) =>
        NetReceptionMgr.PostReception(new Msg(0, ENetModule.ACTIVITY_FUBEN, (int)cmd, Encoding.UTF8.GetBytes(body)), string.Empty);

    [Fact]
    public void The_counts_open_the_copies_an_entry_left_waiting_and_alone_only_store()
    {
        Frame(EActivityStageCmd.ACTIVITY_FUBEN_INFO, """{"buyedFubenCounts":[0,1],"currRestCounts":[2,0]}""");
        Assert.DoesNotContain(_kit.Take(), e => e.StartsWith("open", StringComparison.Ordinal));
        Assert.Equal([2, 0], Data.info!.currRestCounts);

        // Leaves the panel waiting for its data. The next counts frame then opens it with its big
        // type 2, whereas the first frame found nothing waiting and only stored its numbers.
        OpenViewMgr.instance.AddView(EPanelID.CopyActivity, new PanelData(2));
        Frame(EActivityStageCmd.ACTIVITY_FUBEN_INFO, """{"buyedFubenCounts":[0,1],"currRestCounts":[3,1]}""");
        Assert.Contains("open CopyActivity 2", _kit.Take());
        Assert.Equal(1, Data.RestCount(2));
        Assert.Equal(1, Data.BoughtCount(2));
    }

    /// <summary>
    /// Four ways of having no count: no frame yet, type 2 against arrays of one entry, type 0 whose
    /// index would be -1, and a frame without arrays. Each reads as 0 and must not throw.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData("""{"buyedFubenCounts":[0],"currRestCounts":[2]}""", 2)]
    [InlineData("""{"buyedFubenCounts":[0],"currRestCounts":[2]}""", 0)]
    [InlineData("{}", 1)]
    public void A_big_type_the_counts_do_not_cover_reads_as_no_attempt_left(string? counts, int bigType)
    {
        if (counts != null) Frame(EActivityStageCmd.ACTIVITY_FUBEN_INFO, counts);
        Assert.Equal(0, Data.RestCount(bigType));
        Assert.Equal(0, Data.BoughtCount(bigType));
    }

    [Fact]
    public void A_pass_push_sets_its_big_types_attempts_and_one_for_an_unknown_type_changes_nothing()
    {
        Frame(EActivityStageCmd.ACTIVITY_FUBEN_INFO, """{"buyedFubenCounts":[0,0],"currRestCounts":[2,3]}""");
        // Type 2 maps to index 1, so its count goes from 3 to 0, type 1 keeps its 2, and one
        // message tells the listeners.
        Frame(EActivityStageCmd.PUSH_PASS_FUBEN, """{"fubenId":4,"biyType":2,"currRestCounts":0}""");
        Assert.Equal([2, 0], Data.info!.currRestCounts);
        Assert.Equal([EMessage.CopyActivity_BuyCount], _posted);

        _posted.Clear();
        // Two counts cover types 1 and 2, so 3 lies just above the range and 0 just below. Neither
        // may change a count or post a message.
        Frame(EActivityStageCmd.PUSH_PASS_FUBEN, """{"fubenId":4,"biyType":3,"currRestCounts":1}""");
        Frame(EActivityStageCmd.PUSH_PASS_FUBEN, """{"fubenId":4,"biyType":0,"currRestCounts":1}""");
        Assert.Equal([2, 0], Data.info.currRestCounts);
        Assert.Empty(_posted);
    }

    [Fact]
    public void A_pass_push_before_any_counts_is_kept_out()
    {
        // Without stored counts there is nothing to update, and the push must not create a partial
        // record that would later pass for the real counts.
        Frame(EActivityStageCmd.PUSH_PASS_FUBEN, """{"fubenId":4,"biyType":1,"currRestCounts":1}""");
        Assert.Null(Data.info);
        Assert.Empty(_posted);
    }

    [Fact]
    public void A_purchase_sets_both_counts_of_its_type_and_a_refused_one_only_shows_its_error()
    {
        Frame(EActivityStageCmd.ACTIVITY_FUBEN_INFO, """{"buyedFubenCounts":[0,0],"currRestCounts":[0,0]}""");
        _kit.Take();
        // A result other than zero stands for refusal: it shows the error text for its number, and
        // the counts stay as they were.
        Frame(EActivityStageCmd.BUY_FUBEN_COUNTS, """{"result":2403}""");
        Assert.Equal(["toast error_2403"], _kit.Take());
        Assert.Equal([0, 0], Data.info!.buyedStageCounts);

        // Both arrays change at index 0 for type 1, yet the message is posted only once for the
        // two.
        Frame(EActivityStageCmd.BUY_FUBEN_COUNTS, """{"result":0,"biyFubenType":1,"currRestCounts":1,"buyedFubenCounts":1}""");
        Assert.Equal([1, 0], Data.info.currRestCounts);
        Assert.Equal([1, 0], Data.info.buyedStageCounts);
        Assert.Equal([EMessage.CopyActivity_BuyCount], _posted);
    }

    [Fact]
    public void No_level_is_sweepable_before_the_list_or_with_an_empty_one_which_is_asked_again()
    {
        Assert.False(Data.IsSweep(1));
        // The request is sent only while no levels are held. An empty reply counts as not held, so
        // it is sent again after one, but not after the reply that lists levels 1 and 4.
        Data.GetSweepAwayLevel();
        Assert.Equal(["send 23/5"], _kit.Take());

        Frame(EActivityStageCmd.SWEEP_AWAY_LEVEL, """{"levels":[]}""");
        Assert.False(Data.IsSweep(1));
        // The signal is posted for an empty list too, so listeners also learn that nothing can be
        // swept.
        Assert.Equal([EMessage.Battle_Remove_Actor], _posted);
        Data.GetSweepAwayLevel();
        Assert.Equal(["send 23/5"], _kit.Take());

        Frame(EActivityStageCmd.SWEEP_AWAY_LEVEL, """{"levels":[1,4]}""");
        Assert.True(Data.IsSweep(4));
        Assert.False(Data.IsSweep(2));
        Data.GetSweepAwayLevel();
        Assert.Empty(_kit.Take());
    }

    [Fact]
    public void A_sweep_done_asks_for_the_sweep_list_and_a_refused_one_does_not()
    {
        UIActivityStageRequest.Sweep(4);
        Assert.Equal(["send 23/6 {\"levelId\":4}"], _kit.Take());
        // The refusal shows its error only; the list is asked for again after result 0, the last
        // step here.
        Frame(EActivityStageCmd.SWEEP_LEVEL, """{"result":2402}""");
        Assert.Equal(["toast error_2402"], _kit.Take());
        Frame(EActivityStageCmd.SWEEP_LEVEL, """{"result":0}""");
        Assert.Equal(["send 23/5"], _kit.Take());
    }

    /// <summary>
    /// Three own cards and the borrowed one make four places, with the borrowed one at index 3.
    /// Four own cards put it at index 4 and fill the team. Five own cards leave no room, so it is
    /// left out.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 3)]
    [InlineData(4, 5, 4)]
    [InlineData(5, 5, -1)]
    public void A_borrowed_card_takes_the_next_place_while_the_team_has_room_and_never_an_own_cards(int own, int places, int friendIndex)
    {
        var team = UIPresetTeamMgr.instance;
        team.battleType = EBattleType.CopyActivity;
        team.FriendCard = new PlayerCardRecord { cardId = 900, baseId = 5, FriendId = 5000 };
        Data.ClearTeam();
        for (var i = 1; i <= own; i++) Data.AddBattleCard(100 + i);
        var positions = Data.mCardPosList;
        Assert.Equal(places, positions.Count);
        // Own cards keep their order of adding and take indexes from 0 upwards without gaps; the
        // borrowed card is told apart by its player id, 5000.
        Assert.Equal(Enumerable.Range(0, own), positions.Where(p => p.playerId != 5000).Select(p => p.index));
        Assert.Equal(Enumerable.Range(1, own).Select(i => 100L + i), positions.Where(p => p.playerId != 5000).Select(p => p.cardId));
        var friend = positions.Find(p => p.playerId == 5000);
        // An index of -1 stands for a borrowed card that got no place.
        Assert.Equal(friendIndex, friend?.index ?? -1);
    }

    [Theory]
    [InlineData(2026, 3, 3, 2, 0, true)] // Tuesday 02:00 is still Monday's day
    [InlineData(2026, 3, 3, 3, 59, true)]
    [InlineData(2026, 3, 3, 4, 0, false)]
    [InlineData(2026, 3, 2, 4, 0, true)]
    [InlineData(2026, 3, 2, 3, 0, false)] // Monday 03:00 is Sunday's
    public void A_copy_open_on_mondays_is_open_from_monday_0400_to_tuesday_0359(int year, int month, int day, int hour, int minute, bool open)
    {
        TimerManager.serviceTime = TimerUtils.GetNowTimeStamp(new DateTime(year, month, day, hour, minute, 0));
        // The copy's day changes at 04:00 and not at midnight: Tuesday 03:59 still counts as
        // Monday, and Tuesday 04:00 no longer does.
        Assert.Equal(open, UIActivityStageItem.IsOpenToday(new ActivityStageCfg { id = 1, openTime = [DayOfWeek.Monday] }));
    }

    [Fact]
    public void The_battle_reply_enters_a_giant_copy_with_every_giant_and_another_with_the_chosen_cards()
    {
        var team = UIPresetTeamMgr.instance;
        team.battleType = EBattleType.CopyActivity;
        // Without a borrowed card the second request's card list must be exactly [101].
        team.FriendCard = null;
        Data.ClearTeam();
        Data.AddBattleCard(101);
        UIGiantDataMgr.instance.GiantVoList = [new GiantRecord { id = 71 }, new GiantRecord { id = 72 }];
        // The level's fubenType points to the copy's id. Copy 6 is marked as a giant copy, so the
        // request carries both giants and not the chosen card 101.
        team.stageCfg = new ActivityStageLevelCfg { id = 1, fubenType = 6 };
        _kit.Tables.Rows<ActivityStageCfg>(Zomu.Client.Tests.Config.RowText.Of<ActivityStageCfg>(("id", 6), ("bigType", 3), ("isGiant", 1)));
        ActivityStageCfgHelper.instance.ReloadConfig();
        _kit.Take();
        Frame(EActivityStageCmd.BATTLE_FUBEN, """{"result":0}""");
        var giant = Assert.Single(_kit.Frames());
        Assert.Contains("[71,72]", giant.body, StringComparison.Ordinal);

        _kit.Take();
        // Copy 7 gets no giant mark here, so the same reply now sends the chosen card.
        team.stageCfg = new ActivityStageLevelCfg { id = 2, fubenType = 7 };
        Frame(EActivityStageCmd.BATTLE_FUBEN, """{"result":0}""");
        var cards = Assert.Single(_kit.Frames());
        Assert.Contains("[101]", cards.body, StringComparison.Ordinal);
    }

    /// <summary>
    /// The handlers go first so that nothing is recorded during the rest of the cleanup; then the
    /// clock and the team and giant data return to a neutral state for the tests that follow.
    /// </summary>
    public void Dispose()
    {
        MessageCenter.RemoveMessage(EMessage.CopyActivity_BuyCount, _buyCount);
        MessageCenter.RemoveMessage(EMessage.Battle_Remove_Actor, _sweepSignal);
        TimerManager.serviceTime = _clock;
        UIPresetTeamMgr.instance.FriendCard = null;
        UIPresetTeamMgr.instance.stageCfg = null;
        UIGiantDataMgr.instance.GiantVoList = null;
        Data.ClearTeam();
        _kit.Dispose();
        UIWaiting.Hide();
    }
}
