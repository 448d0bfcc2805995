/*
 * Feeds replies of the copy module through CopyProbe and checks what they change in
 * StoryProgressMgr.copyInfo, which panels and toasts appear and which requests go out. Each test
 * builds its own probe, which registers the copy reception, and most store a starting state with
 * CopyProbe.State before posting the reply under test. Kit.Take returns the effects recorded since
 * the previous call, so a Take whose result is ignored clears the setup's effects before the step
 * being measured.
 */
using Zomu.Client.Core.Events;
using Zomu.Client.Pve;
using Zomu.Client.UI;

namespace Zomu.Client.Tests.Pve;

/// <summary>What each reply of the copy module does to the copy state, the screens and the wire.</summary>
[Collection("EngineLog")]
public sealed class CopyReceptionTests
{
    /// <summary>
    /// Nine stars reach the first chest of chapter 1 and neither chest is claimed, so the chest
    /// badge is on from the start. The two finished ids give a reset something to remove.
    /// </summary>
    private const string Chapter1 = """{"lastPassMainId":3,"chapterStar":[{"chapterId":1,"starNum":9,"isGetReward1":false,"isGetReward2":false}],"finishedList":[4,5],"count":1}""";

    [Fact]
    public void A_copy_state_with_lists_left_out_or_null_keeps_empty_lists_and_tells_the_screens()
    {
        using var p = new CopyProbe();
        var messages = new MessageRecorder().Watch(EMessage.Copy_Update_Data, EMessage.Copy_Branch_Refresh);
        // One body covers three kinds of gap: levelStarts is null, mainAllStarIds is left out, and
        // chapterStar holds a null entry. The null entry is dropped, which leaves one chapter with
        // 4 stars, and nextPassMainId becomes 2 + 1 = 3.
        CopyProbe.State("""{"lastPassMainId":2,"levelStarts":null,"chapterStar":[null,{"chapterId":1,"starNum":4}]}""");
        var info = StoryProgressMgr.copyInfo!;
        Assert.Equal(3, StoryProgressMgr.nextPassMainId);
        Assert.Empty(info.levelStarts);
        Assert.Empty(info.mainAllStarIds);
        Assert.Equal(4, Assert.Single(info.chapterStar).starNum);
        Assert.Equal([EMessage.Copy_Update_Data, EMessage.Copy_Branch_Refresh], messages.Events);

        // a body that does not read is logged and the state kept
        CopyProbe.State("{\"lastPassMainId\":\"x\"");
        // The same reference shows that the failed read did not replace the state, not even with
        // an equal or empty one.
        Assert.Same(info, StoryProgressMgr.copyInfo);
        Assert.Contains(p.Log.Engine.Concat(p.Log.File().Split('\n')), l => l.Contains("copy information does not read", StringComparison.Ordinal));
        messages.Dispose();
    }

    /// <summary>
    /// The number of rewards picks the screen: none or a missing myReward shows nothing, one opens
    /// GetReward, and two open the SaoDang list.
    /// </summary>
    [Theory]
    [InlineData("""{"result":0,"myReward":[]}""", "")]
    [InlineData("""{"result":0,"myReward":[{"rewardId":1001,"items":[{"itemId":100,"num":1}]}]}""", "reward")]
    [InlineData("""{"result":0,"myReward":[{"rewardId":1001},{"rewardId":1002}]}""", "open SaoDang")]
    [InlineData("""{"result":0}""", "")]
    public void A_sweep_shows_what_it_brought_and_always_asks_for_the_counts_again(string reply, string shown)
    {
        using var p = new CopyProbe();
        p.Kit.Take();
        var messages = new MessageRecorder().Watch(EMessage.Sweep_Finished);
        CopyProbe.Reply(EStageCmd.FUBEN_SWEEP, reply);
        var effects = p.Kit.Take();
        // 7/3 is the copy information request, and it is expected in each case, including those
        // where the sweep brought nothing to show.
        Assert.Contains("send 7/3", effects);
        Assert.Equal([EMessage.Sweep_Finished], messages.Events);
        Assert.Equal(shown == "open SaoDang", effects.Any(e => e.StartsWith("open SaoDang", StringComparison.Ordinal)));
        Assert.Equal(shown == "reward", effects.Contains("open GetReward"));
        messages.Dispose();
    }

    /// <summary>
    /// The reply carries only the reward, so the chest is known from the remembered request alone:
    /// level 1 picks chapter 1 and rewardIndex 2 sets isGetReward2. With an empty request no flag
    /// is set, yet the reward is still shown.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("""{"level":1,"rewardIndex":2}""", true)]
    public void A_chest_reply_shows_its_reward_and_marks_the_chest_from_the_request_remembered(string clientJson, bool marked)
    {
        using var p = new CopyProbe();
        CopyProbe.State(Chapter1);
        CopyProbe.Reply(EStageCmd.GET_STAR_REWARD, """{"result":0,"resultVo":{"rewardId":1201}}""", clientJson);
        Assert.Equal(marked, StoryProgressMgr.copyInfo!.chapterStar[0].isGetReward2);
        Assert.Contains("open GetReward", p.Kit.Take());
    }

    [Fact]
    public void A_refused_claim_shows_the_servers_text_and_leaves_every_flag()
    {
        using var p = new CopyProbe();
        CopyProbe.State(Chapter1);
        // The badge is checked before the refusals as well, so the same check after them proves it
        // was kept and not newly raised.
        Assert.True(StoryProgressMgr.IsRedCopy);
        p.Kit.Take();
        CopyProbe.Reply(EStageCmd.GET_STAR_REWARD, """{"result":472}""", """{"level":1,"rewardIndex":1}""");
        CopyProbe.Reply(EStageCmd.GET_MAIN_ALL_STAR_REWARD, """{"result":472}""");
        Assert.Equal(["toast error_472", "toast error_472"], p.Kit.Take());
        Assert.False(StoryProgressMgr.copyInfo!.chapterStar[0].isGetReward1);
        Assert.True(StoryProgressMgr.IsRedCopy);
        Assert.Equal(1, StoryProgressMgr.copyInfo.count);
    }

    [Fact]
    public void An_all_star_claim_takes_the_new_round_and_claimed_ids_and_recomputes_its_badge()
    {
        using var p = new CopyProbe();
        // All-star ids 1 and 2 are already claimed and the badge is still on, so 20 stars reach a
        // further unclaimed row of round 1.
        CopyProbe.State("""{"chapterStar":[{"chapterId":1,"starNum":20}],"mainAllStarIds":[1,2],"count":1}""");
        Assert.True(StoryProgressMgr.IsRedStarReward);
        var messages = new MessageRecorder().Watch(EMessage.Copy_StarRewardRefresh).WatchArgument(EMessage.RedPoint_CopyStarReward);
        // The reply moves the state to round 2 with no claimed ids. Both values have to be stored
        // before the badge is recomputed, or it would still be judged by round 1.
        CopyProbe.Reply(EStageCmd.GET_MAIN_ALL_STAR_REWARD, """{"result":0,"resultVo":{"rewardId":1303},"mainAllStarIds":[],"count":2}""");
        Assert.Equal(2, StoryProgressMgr.copyInfo!.count);
        Assert.Empty(StoryProgressMgr.copyInfo.mainAllStarIds);
        // 20 stars reach no row of round 2
        Assert.False(StoryProgressMgr.IsRedStarReward);
        Assert.Contains(EMessage.Copy_StarRewardRefresh, messages.Events);
        messages.Dispose();
    }

    [Fact]
    public void Buying_counts_and_a_reset_change_the_stored_state_and_a_reset_asks_again()
    {
        using var p = new CopyProbe();
        CopyProbe.State(Chapter1);
        CopyProbe.Reply(EStageCmd.BUY_FUBEN_COUNTS, """{"result":0,"currBuyFubenCounts":2,"canFinishCounts":5}""");
        // currBuyFubenCounts is stored as buyNum and canFinishCounts as canFinihsNum.
        Assert.Equal((2, 5), (StoryProgressMgr.copyInfo!.buyNum, StoryProgressMgr.copyInfo.canFinihsNum));
        p.Kit.Take();
        CopyProbe.Reply(EStageCmd.RESET_FUBEN, """{"result":0}""", """{"fubenId":4}""");
        // Level 9 is not in the finished list, so this second reset removes nothing. It still asks
        // for the state again, which is why two requests are counted below while only level 4 is
        // gone.
        CopyProbe.Reply(EStageCmd.RESET_FUBEN, """{"result":0}""", """{"fubenId":9}""");
        Assert.Equal([5], StoryProgressMgr.copyInfo.finishedList);
        Assert.Equal(2, p.Kit.Take().Count(e => e == "send 7/3"));
    }
}
