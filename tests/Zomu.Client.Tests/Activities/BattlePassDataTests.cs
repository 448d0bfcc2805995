/*
 * Feeds server bodies to the battle pass state and checks what it holds, announces and sends. A
 * test makes an ActivityProbe, loads two small passes with Passes, hands JSON to
 * ActivityProbe.Pass under a command, then reads the singleton through Data. The probe records
 * events, sends and toasts in one list that Take returns and empties, so a Take before a step
 * limits the later check to that step. The state is a singleton, and the tests count on Data.info
 * being null under a new probe.
 */
using Zomu.Client.Activities;
using Zomu.Client.Config;
using Zomu.Client.Session;
using Zomu.Client.Tests.Config;
using Zomu.Client.UI;
using static Zomu.Client.Activities.EBattlePassCmd;

namespace Zomu.Client.Tests.Activities;

/// <summary>The battle pass module: its state, claims and pushes, which passes run, the badge, and its wait indicator.</summary>
[Collection("EngineLog")]
public sealed class BattlePassDataTests
{
    /// <summary>Pass 1 (type 1) for login days 1 to 10 with steps 11 (free) and 12 (paid); pass 2 (type 2) open for good with step 21.</summary>
    private static void Passes(ActivityProbe probe)
    {
        // An endTime of 10 still leaves pass 1 open on login day 11, and an endTime of 0 sets no
        // end.
        probe.Kit.Tables.Load<BattlePassCfgHelper, BattlePassCfg>(
            RowText.Of<BattlePassCfg>(("id", 1), ("type", 1), ("startTime", 1), ("endTime", 10)),
            RowText.Of<BattlePassCfg>(("id", 2), ("type", 2), ("startTime", 1), ("endTime", 0)));
        // A step belongs to a pass through its type, not through the pass's id. The two numbers
        // are equal in these rows, so take care which one a check means.
        probe.Kit.Tables.Load<BattlePassTaskCfgHelper, BattlePassTaskCfg>(
            RowText.Of<BattlePassTaskCfg>(("id", 11), ("type", 1), ("site", 1), ("isCharge", 0)),
            RowText.Of<BattlePassTaskCfg>(("id", 12), ("type", 1), ("site", 1), ("isCharge", 1)),
            RowText.Of<BattlePassTaskCfg>(("id", 21), ("type", 2), ("site", 1), ("isCharge", 0)));
    }

    private static UIBattlePassDataMgr Data => UIBattlePassDataMgr.instance;

    [Theory]
    [InlineData(10, true)]
    [InlineData(11, true)]
    [InlineData(12, false)]
    public void A_pass_ending_on_day_ten_is_open_and_badged_on_day_eleven_and_closed_on_day_twelve(int loginDays, bool open)
    {
        using var probe = new ActivityProbe();
        Passes(probe);
        PlayerData.playerVo!.cumulativeLoginDays = loginDays;
        ActivityProbe.Pass(Get_WarMakesInfo, "{\"buyList\":[],\"taskList\":[{\"id\":11,\"state\":1},{\"id\":21,\"state\":2}]}");

        // typeOpen follows the step states alone: step 11 at state 1 keeps type 1 in it and step
        // 21 at state 2 takes type 2 out, whatever the day. GetOpenAllCfg and the badge also apply
        // the login days, so on day 12 typeOpen is still [1] while both of those are off.
        Assert.Equal([1], Data.typeOpen);
        Assert.Equal(open, BattlePassCfgHelper.instance.GetOpenAllCfg().Any(p => p.id == 1));
        Assert.Equal(open, Data.IsBattlePassRedPoint);
        Assert.Equal(open ? [1] : [], Data.BattlePassTypeRedPoint);
        Assert.Equal(["UI_WarMakesRefreshRedPoint", "UI_WarMakesRefresh"], probe.Take());
    }

    [Fact]
    public void A_pass_whose_steps_are_all_claimed_or_absent_is_not_running()
    {
        using var probe = new ActivityProbe();
        Passes(probe);
        // State 2 counts as claimed. Type 1 has both its steps at 2 and type 2 has no step in the
        // list, so neither runs, although pass 2 has no end day.
        ActivityProbe.Pass(Get_WarMakesInfo, "{\"taskList\":[{\"id\":11,\"state\":2},{\"id\":12,\"state\":2}]}");

        Assert.Empty(Data.typeOpen);
        Assert.Empty(BattlePassCfgHelper.instance.GetOpenAllCfg());
    }

    [Fact]
    public void A_claimable_paid_step_raises_the_badge_only_once_its_pass_is_bought()
    {
        using var probe = new ActivityProbe();
        Passes(probe);
        // Step 12 is the one step left to claim, and with an empty buyList it raises nothing; the
        // same steps with 1 in buyList do.
        ActivityProbe.Pass(Get_WarMakesInfo, "{\"buyList\":[],\"taskList\":[{\"id\":11,\"state\":2},{\"id\":12,\"state\":1}]}");
        Assert.False(Data.IsBattlePassRedPoint);

        ActivityProbe.Pass(Get_WarMakesInfo, "{\"buyList\":[1],\"taskList\":[{\"id\":11,\"state\":2},{\"id\":12,\"state\":1}]}");
        Assert.True(Data.IsBattlePassRedPoint);
        Assert.Equal([1], Data.BattlePassTypeRedPoint);
    }

    [Fact]
    public void A_step_push_moves_its_step_and_the_badge_and_appends_a_step_not_yet_listed()
    {
        using var probe = new ActivityProbe();
        Passes(probe);
        ActivityProbe.Pass(Get_WarMakesInfo, "{\"taskList\":[{\"id\":11,\"state\":1}],\"planList\":[{\"type\":1,\"value\":3}]}");
        probe.Take();

        // Step 11 is the one step held, so moving it to 2 ends type 1 and clears the badge. Step
        // 21 is not in the list yet and is added behind it, which starts type 2 and raises the
        // badge again.
        ActivityProbe.Pass(Send_Task_Change, "{\"id\":11,\"state\":2}");
        Assert.False(Data.IsBattlePassRedPoint);
        Assert.Empty(Data.typeOpen);
        ActivityProbe.Pass(Send_Task_Change, "{\"id\":21,\"state\":1}");

        Assert.Equal([(11, 2), (21, 1)], Data.info!.taskList.Select(t => (t.id, t.state)));
        Assert.Equal([2], Data.typeOpen);
        Assert.True(Data.IsBattlePassRedPoint);
        Assert.Equal(["UI_WarMakesRefreshRedPoint", "UI_WarMakesRefreshInfo 11", "UI_WarMakesRefreshRedPoint", "UI_WarMakesRefreshInfo 21"], probe.Take());
    }

    [Fact]
    public void A_progress_push_replaces_the_values_and_leaves_the_steps_alone()
    {
        using var probe = new ActivityProbe();
        Passes(probe);
        ActivityProbe.Pass(Get_WarMakesInfo, "{\"buyList\":[1],\"taskList\":[{\"id\":11,\"state\":1}],\"planList\":[{\"type\":1,\"value\":3}]}");
        probe.Take();
        // The body also carries a buyList and a step state that differ from the held ones, to
        // prove that just planList is taken over: type 1 goes from 3 to 5 and type 2 is added.
        ActivityProbe.Pass(Send_Task_jinduChange, "{\"buyList\":[],\"taskList\":[{\"id\":11,\"state\":2}],\"planList\":[{\"type\":1,\"value\":5},{\"type\":2,\"value\":4}]}");

        Assert.Equal([(1, 5), (2, 4)], Data.info!.planList.Select(p => (p.type, p.value)));
        Assert.Equal([(11, 1)], Data.info.taskList.Select(t => (t.id, t.state)));
        Assert.Equal([1], Data.info.buyList);
        Assert.Equal(["UI_Refresh_ScheduleTask"], probe.Take());
    }

    [Fact]
    public void Pushes_before_the_state_start_it_and_a_step_without_a_row_is_logged_and_left_out()
    {
        using var probe = new ActivityProbe();
        Passes(probe);
        // No full state has come yet, so this push has to create Data.info, and the progress push
        // after it must keep step 11.
        ActivityProbe.Pass(Send_Task_Change, "{\"id\":11,\"state\":1}");
        ActivityProbe.Pass(Send_Task_jinduChange, "{\"planList\":[{\"type\":1,\"value\":2}]}");
        Assert.Equal([(11, 1)], Data.info!.taskList.Select(t => (t.id, t.state)));
        Assert.Equal([1], Data.typeOpen);

        // A full state replaces the step list, so step 11 is gone and type 1 stops. Step 21 at
        // state 0 still counts as running but has nothing to claim, and step 99 raises no badge
        // despite its state of 1.
        ActivityProbe.Pass(Get_WarMakesInfo, "{\"taskList\":[{\"id\":99,\"state\":1},{\"id\":21,\"state\":0}]}");
        Assert.Equal([2], Data.typeOpen);
        Assert.False(Data.IsBattlePassRedPoint);
        Assert.Contains(probe.Errors, e => e.Contains("battle pass step 99 has no row", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(Get_WarMakesInfo, "")]
    [InlineData(Get_WarMakesInfo, "[1]")]
    [InlineData(Send_Task_Change, "")]
    [InlineData(Send_Task_jinduChange, "{\"planList\":[")]
    public void A_body_that_does_not_read_is_logged_and_keeps_the_state(EBattlePassCmd cmd, string json)
    {
        using var probe = new ActivityProbe();
        Passes(probe);
        ActivityProbe.Pass(Get_WarMakesInfo, "{\"taskList\":[{\"id\":11,\"state\":1}],\"planList\":[{\"type\":1,\"value\":3}]}");
        var before = Data.info;
        probe.Take();
        ActivityProbe.Pass(cmd, json);

        // Same shows that the object was not swapped; the value checks below show that it was not
        // partly overwritten before the read failed.
        Assert.Same(before, Data.info);
        Assert.Equal([(11, 1)], Data.info!.taskList.Select(t => (t.id, t.state)));
        Assert.Equal([(1, 3)], Data.info.planList.Select(p => (p.type, p.value)));
        Assert.Empty(probe.Take());
        Assert.Single(probe.Errors);
    }

    [Fact]
    public void The_claims_send_their_one_key_and_a_refusal_is_shown_and_changes_nothing()
    {
        using var probe = new ActivityProbe();
        Passes(probe);
        UIBattlePassRequest.GetBattlePassOneReward(11);
        UIBattlePassRequest.GetBattlePassAllReward(1);
        UIBattlePassRequest.GetBattlePassInfo();
        Assert.True(UIWaiting.isShowing);
        // A single claim is keyed by the step id and a claim of a whole pass by its type; the
        // request for the state has no body.
        Assert.Equal(["send 32/2 {\"id\":11}", "send 32/3 {\"type\":1}", "send 32/1"], probe.Take());

        // A result other than 0 becomes a toast, while 0 shows nothing. Neither reply builds a
        // state: a claimed step changes when its push arrives.
        ActivityProbe.Pass(Get_Reward_One, "{\"result\":472}");
        ActivityProbe.Pass(Get_Reward_All, "{\"result\":0}");
        Assert.Null(Data.info);
        Assert.Equal(["toast error_472"], probe.Take());
    }

    public static TheoryData<string, EBattlePassCmd> Phases() => new()
    {
        { "first batch", Get_WarMakesInfo },
        { "after-data batch", Send_Task_Change },
        { "play", Send_Task_jinduChange },
        { "first batch", Get_Reward_All },
    };

    [Theory]
    [MemberData(nameof(Phases))]
    public void Every_frame_closes_the_wait_indicator_pushes_and_start_up_phases_included(string phase, EBattlePassCmd cmd)
    {
        using var probe = new ActivityProbe();
        Passes(probe);
        // Both flags are static, so they are written in each case; "play" matches neither text and
        // clears them.
        GameInitRequest.isInitRequest = phase == "first batch";
        GameInitRequest.isGettingAfterData = phase == "after-data batch";
        UIWaiting.Show();
        ActivityProbe.Pass(cmd, "{\"id\":11,\"state\":1}");
        Assert.False(UIWaiting.isShowing);
    }

    [Fact]
    public void A_change_of_login_days_works_the_badge_out_again()
    {
        using var probe = new ActivityProbe();
        Passes(probe);
        UIRoleReception.Init(Zomu.Client.Core.Net.ENetModule.Role);
        PlayerData.playerVo!.cumulativeLoginDays = 11;
        ActivityProbe.Pass(Get_WarMakesInfo, "{\"taskList\":[{\"id\":11,\"state\":1}]}");
        Assert.True(Data.IsBattlePassRedPoint);
        probe.Take();

        // paramType 11 carries the login days as text. Going from 11 to 12 takes pass 1 past its
        // end, so the badge must drop without a new battle pass body.
        ActivityProbe.Receive(Zomu.Client.Core.Net.ENetModule.Role, 10001, "{\"paramType\":11,\"paramValue\":\"12\"}");
        Assert.Equal(12, PlayerData.playerVo.cumulativeLoginDays);
        Assert.False(Data.IsBattlePassRedPoint);
        Assert.Equal(["UI_WarMakesRefreshRedPoint"], probe.Take());
    }
}
