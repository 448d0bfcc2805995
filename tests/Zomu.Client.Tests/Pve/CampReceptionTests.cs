/*
 * Feeds the training camp module literal JSON replies and checks the run, the team, the screens
 * and the requests they lead to. A test posts bodies through Frame, then reads the shared
 * UITrainingCampDataMgr, the effect log drained by the probe's Take, or the recorded messages. The
 * constructor fills the owned cards and registers the module's handlers. Most tests post a
 * GET_TRAIN_INFO reply first, because the later replies change a stored run. The managers are
 * shared singletons, so the class sits in one xUnit collection, whose tests do not run in
 * parallel.
 */
using System.Text;
using Zomu.Client.Config;
using Zomu.Client.Battle.Session;
using Zomu.Client.Cards;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Net;
using Zomu.Client.Pve;
using Zomu.Client.Tests.UI.Kit;
using Zomu.Client.UI;

namespace Zomu.Client.Tests.Pve;

/// <summary>What each frame of the training camp module does to the run, its team, the screens and the wire.</summary>
[Collection("EngineLog")]
public sealed class CampReceptionTests : IDisposable
{
    /// <summary>
    /// Team order matters to the tests: index 0 is the fallen card 9001, index 1 the hurt card 9002
    /// at 0.4 health. The run stands at wave 3 with one reset used, and its reset flag is an
    /// explicit false.
    /// </summary>
    private const string Run =
        """{"result":0,"currIndex":3,"getedBox":[],"currResetCount":1,"currStartIndex":0,"isSystemReset":false,"onBattleCards":[{"cardId":9001,"baseId":5,"trainHp":0,"isTrainDead":true,"trainSp":0.5,"trainRate":3},{"cardId":9002,"baseId":5,"trainHp":0.4,"trainMp":0.7}]}""";

    private readonly KitProbe _kit = new();
    private readonly MessageRecorder _messages = new MessageRecorder().Watch(EMessage.TrainingCamp_Refresh, EMessage.TrainingCamp_UseItem);

    /// <summary>
    /// xUnit builds a new instance for every test case, so this setup runs before each of them.
    /// Card 9003 is owned but absent from the team in Run, which the wave end and potion tests
    /// depend on.
    /// </summary>
    public CampReceptionTests()
    {
        UICardDataMgr.instance.cardAllList =
            [new PlayerCardRecord { cardId = 9001, baseId = 5 }, new PlayerCardRecord { cardId = 9002, baseId = 5 }, new PlayerCardRecord { cardId = 9003, baseId = 5 }];
        UITrainingCampReception.Init(ENetModule.TRAINING_CAMP);
    }

    private static UITrainingCampDataMgr Camp => UITrainingCampDataMgr.instance;

    /// <summary>
    /// The checks follow directly after the call without any waiting, so they rely on the handler
    /// having finished when PostReception returns.
    /// </summary>
    private static void Frame(UITrainingCampCmd cmd, string body) =>
        NetReceptionMgr.PostReception(new Msg(0, ENetModule.TRAINING_CAMP, (int)cmd, Encoding.UTF8.GetBytes(body)), string.Empty);

    [Fact]
    public void The_run_opens_the_camp_with_absent_lists_empty_and_a_missing_reset_flag_read_as_the_servers()
    {
        Assert.Null(Camp.trainingInfo);
        Frame(UITrainingCampCmd.GET_TRAIN_INFO, """{"result":0,"currIndex":2}""");
        var info = Camp.trainingInfo!;
        Assert.Equal(2, info.currIndex);
        Assert.Empty(info.getedBox);
        Assert.Empty(info.onBattleCards);
        // A missing flag counts as true, unlike the usual false of an absent JSON boolean. The
        // reset handling depends on it: a reset reply without the flag stays silent.
        Assert.True(info.isSystemReset);
        Assert.Contains("open TrainingCamp", _kit.Take());

        // a later state replaces the run whole
        Frame(UITrainingCampCmd.GET_TRAIN_INFO, Run);
        // The comparison is by reference: anything that kept the earlier object would be reading
        // an outdated run.
        Assert.NotSame(info, Camp.trainingInfo);
        Assert.Equal([9001L, 9002L], Camp.cardIdList);
    }

    [Fact]
    public void A_refused_run_shows_its_error_and_opens_nothing()
    {
        Frame(UITrainingCampCmd.GET_TRAIN_INFO, """{"result":472}""");
        // The whole effect list is compared, so an extra screen or request next to the toast would
        // also fail here.
        Assert.Equal(["toast error_472"], _kit.Take());
        Assert.Null(Camp.trainingInfo);
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 0)]
    public void A_wave_end_replaces_the_team_with_its_carried_state_and_moves_the_run_only_on_a_pass(bool pass, int reached)
    {
        // The run is put back to wave 0, so the pushed index 3 can be told from the old value: a
        // pass gives 3, a failure leaves 0.
        Frame(UITrainingCampCmd.GET_TRAIN_INFO, Run.Replace("\"currIndex\":3", "\"currIndex\":0", StringComparison.Ordinal));
        // The waiting mask is raised by hand, so the check below shows that the push takes it
        // down.
        UIWaiting.Show();
        // With the doubled dollar sign, single braces are plain JSON and double braces mark the
        // inserted value.
        Frame(UITrainingCampCmd.PUSH_PASS, $$"""{"index":3,"isPass":{{(pass ? "true" : "false")}},"onBattleCards":[{"cardId":9003,"baseId":5,"trainHp":0.25}]}""");
        Assert.False(UIWaiting.isShowing);
        Assert.Equal(reached, Camp.trainingInfo!.currIndex);
        Assert.Equal(0.25, Assert.Single(Camp.trainingInfo.onBattleCards).trainHp);
        // The carried health also reaches the owned card list, a separate store from the run's
        // team. Setup gave 9003 no health there, so 0.25 can come from the push alone.
        Assert.Equal(0.25, UICardDataMgr.instance.GetCard(9003)!.trainHp);
        Assert.Contains(EMessage.TrainingCamp_Refresh, _messages.Events);
    }

    [Fact]
    public void A_wave_end_without_its_team_leaves_the_next_fight_refused_by_its_toast()
    {
        Frame(UITrainingCampCmd.GET_TRAIN_INFO, Run);
        Frame(UITrainingCampCmd.PUSH_PASS, """{"index":4,"isPass":true}""");
        // A push without a team does not keep the previous one: the two cards of Run are gone.
        Assert.Empty(Camp.trainingInfo!.onBattleCards);
        // Drops the effects logged so far, so the checks below see just what the battle reply
        // causes.
        _kit.Take();
        Frame(UITrainingCampCmd.BATTLE, """{"result":0}""");
        var effects = _kit.Take();
        Assert.Contains(effects, e => e.StartsWith("toast ", StringComparison.Ordinal));
        // Module 6 carries the request to enter a battle, as the next test shows, so the accepted
        // wave ends in a toast and no fight.
        Assert.DoesNotContain(effects, e => e.StartsWith("send 6/", StringComparison.Ordinal));
    }

    [Fact]
    public void A_wave_accepted_enters_a_camp_battle_with_the_stored_team()
    {
        Frame(UITrainingCampCmd.GET_TRAIN_INFO, Run);
        _kit.Take();
        Frame(UITrainingCampCmd.BATTLE, """{"result":0}""");
        Assert.Equal(EBattleType.Training, UIPresetTeamMgr.instance.battleType);
        // The battle reply names no cards. The one request sent takes its ids from the stored run,
        // in team order.
        var enter = Assert.Single(_kit.Frames());
        Assert.Equal((6, 6), (enter.module, enter.cmd));
        Assert.Contains("\"battleType\":5", enter.body, StringComparison.Ordinal);
        Assert.Contains("[9001,9002]", enter.body, StringComparison.Ordinal);
    }

    /// <summary>
    /// The flag text brings its own leading comma, so the empty case leaves valid JSON with no flag
    /// at all. It behaves like true: the reset is the server's and no dialog appears.
    /// </summary>
    [Theory]
    [InlineData(",\"isSystemReset\":true", false)]
    [InlineData("", false)]
    [InlineData(",\"isSystemReset\":false", true)]
    public void A_reset_revives_and_refills_the_team_keeps_sp_and_rage_and_speaks_only_when_bought(string flag, bool said)
    {
        Frame(UITrainingCampCmd.GET_TRAIN_INFO, Run);
        _kit.Take();
        // The reply carries an empty team, yet the two stored cards stay and are restored in place
        // of being replaced by it.
        Frame(UITrainingCampCmd.RESET_TRAIN, $$"""{"result":0,"currIndex":0,"currResetCount":2,"currStartIndex":4,"getedBox":[],"onBattleCards":[]{{flag}}}""");
        var info = Camp.trainingInfo!;
        Assert.Equal((0, 2, 4), (info.currIndex, info.currResetCount, info.currStartIndex));
        Assert.Equal(2, info.onBattleCards.Count);
        var fallen = info.onBattleCards[0];
        Assert.False(fallen.isTrainDead);
        // Card 9001 came in with health 0, sp 0.5 and rage 3. Health and mana become 1, while 0.5
        // and 3 are carried over.
        Assert.Equal((1.0, 1.0, 0.5, 3), (fallen.trainHp, fallen.trainMp, fallen.trainSp, fallen.trainRate));
        Assert.Equal(said, _kit.Take().Contains("dialog " + Language.text("ui_training_resetSuccess")));
    }

    [Fact]
    public void A_reset_before_any_run_becomes_the_run()
    {
        // With no stored run there is no team to restore, so the reply itself is stored; the camp
        // screen is not opened for it.
        Frame(UITrainingCampCmd.RESET_TRAIN, """{"result":0,"currIndex":0,"currResetCount":1}""");
        Assert.Equal(1, Camp.trainingInfo!.currResetCount);
        Assert.DoesNotContain("open TrainingCamp", _kit.Take());
    }

    [Fact]
    public void A_chest_is_marked_from_the_replys_wave_and_opening_all_asks_for_the_run_again()
    {
        Frame(UITrainingCampCmd.GET_TRAIN_INFO, Run);
        _kit.Take();
        Frame(UITrainingCampCmd.OPEN_BOX, """{"result":0,"trainIndex":3,"resultVo":{"rewardId":0}}""");
        Assert.Equal([3], Camp.trainingInfo!.getedBox);
        // A refused reply still names wave 6, but its nonzero result keeps that wave out of the
        // opened list.
        Frame(UITrainingCampCmd.OPEN_BOX, """{"result":1905,"trainIndex":6}""");
        Assert.Equal([3], Camp.trainingInfo.getedBox);
        _kit.Take();
        Frame(UITrainingCampCmd.OPEN_BOX_ALL, """{"result":0}""");
        // Opening all marks nothing from its own reply; it asks for the run again, and a refusal
        // shows its error without that request.
        Assert.Equal(["send 19/1"], _kit.Take());
        Frame(UITrainingCampCmd.OPEN_BOX_ALL, """{"result":472}""");
        Assert.Equal(["toast error_472"], _kit.Take());
    }

    [Theory]
    [InlineData(9002, true)]
    [InlineData(9003, false)]
    public void A_potion_treats_the_team_card_it_names_and_a_card_outside_the_team_changes_no_team_card(long cardId, bool inTeam)
    {
        Frame(UITrainingCampCmd.GET_TRAIN_INFO, Run);
        var told = new List<(long, int)>();
        Handler<long, int> onUse = (card, item) => told.Add((card, item));
        MessageCenter.AddMessage(EMessage.TrainingCamp_UseItem, onUse);
        Frame(UITrainingCampCmd.USE_ITEM, "{\"result\":0,\"itemId\":404,\"cardSVo\":{\"cardId\":" + cardId + ",\"baseId\":5,\"trainHp\":1}}");
        // Index 1 is card 9002, which starts at 0.4. Naming it raises it to 1, while naming 9003
        // leaves it at 0.4.
        Assert.Equal(inTeam ? 1.0 : 0.4, Camp.trainingInfo!.onBattleCards[1].trainHp);
        Assert.Equal(2, Camp.trainingInfo.onBattleCards.Count);
        MessageCenter.RemoveMessage(EMessage.TrainingCamp_UseItem, onUse);
        // The message goes out for a card outside the team too, so a listener has to check for
        // itself whether it shows that card.
        Assert.Equal([(cardId, 404)], told);
    }

    [Fact]
    public void A_sweep_moves_the_run_to_the_wave_it_reached()
    {
        Frame(UITrainingCampCmd.GET_TRAIN_INFO, Run);
        Frame(UITrainingCampCmd.SWEEP_SETCION, """{"result":0,"sweepIndex":7}""");
        Assert.Equal(7, Camp.trainingInfo!.currIndex);
        // The refusal carries no sweepIndex, so reading it without checking the result first would
        // lose wave 7.
        Frame(UITrainingCampCmd.SWEEP_SETCION, """{"result":1913}""");
        Assert.Equal(7, Camp.trainingInfo.currIndex);
    }

    [Fact]
    public void The_edited_team_takes_at_most_five_owned_cards_and_removal_waits_for_a_run()
    {
        UICardDataMgr.instance.cardAllList = Enumerable.Range(1, 7).Select(i => new PlayerCardRecord { cardId = i, baseId = 5 }).ToList();
        Camp.AddBattleCard(1);
        // No run is stored yet, so this removal has no effect and card 1 stays in the edited team.
        Camp.RemoveBattleCard(1);
        Assert.Equal([1L], Camp.tempcarIdList);
        // Cards 2 to 5 bring the team to five, so it is already full when 6 and 99 are offered.
        foreach (var id in new long[] { 2, 3, 4, 5, 6, 99 }) Camp.AddBattleCard(id);
        Assert.Equal([1L, 2, 3, 4, 5], Camp.tempcarIdList);
        Frame(UITrainingCampCmd.GET_TRAIN_INFO, """{"result":0}""");
        Camp.RemoveBattleCard(1);
        Assert.Equal([2L, 3, 4, 5], Camp.tempcarIdList);
    }

    /// <summary>
    /// The waiting mask is static state that outlives the instance, so it is hidden here for
    /// whichever test comes next.
    /// </summary>
    public void Dispose()
    {
        _messages.Dispose();
        _kit.Dispose();
        UIWaiting.Hide();
    }
}
