/*
 * Checks the helpers that several screens share: the login pop-up chain, the sign-in and seven-day
 * data, the fixed slot group and the tween restart. The chain tests work on singletons and the
 * static player record, so the constructor and Dispose both clear the data managers around a test.
 * A handler on Open_View collects opened panels, which lets a test tell a pop-up that opened from
 * one still waiting in CityPopupQueue.
 */
using Zomu.Client.Activities;
using Zomu.Client.City;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Tasks;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.Client.UI.Common;
using Zomu.Platform;
using Zomu.Platform.Objects;
using Zomu.Platform.Timing;
using Zomu.Platform.UI;

namespace Zomu.Client.Tests.UI.Kit;

/// <summary>
/// xUnit does not run tests of one collection in parallel, which matters here because the state
/// these tests change is static.
/// </summary>
[Collection("EngineLog")]
public sealed class SharedUtilityTests : IDisposable
{
    private readonly List<EPanelID> _opened = new();
    private readonly Handler<EPanelID> _onOpen;

    public SharedUtilityTests()
    {
        // The delegate is kept in a field so that Dispose removes the same instance that was
        // added.
        _onOpen = id => _opened.Add(id);
        MessageCenter.AddMessage(EMessage.Open_View, _onOpen);
        DisposeDataMgr.ClearAll();
    }

    public void Dispose()
    {
        MessageCenter.RemoveMessage(EMessage.Open_View, _onOpen);
        PlayerData.playerVo = null;
        DisposeDataMgr.ClearAll();
    }

    /// <summary>
    /// Sets up one login state. "2_1" is the entry that makes the seven-day event claimable, "1_2"
    /// alone does not. Today is day 5, so a signed list of 5 counts as signed and a list of 4 does
    /// not.
    /// </summary>
    private static void Player(int days, bool sevenClaimable, bool signed)
    {
        PlayerData.playerVo = new PlayerRecord { cumulativeLoginDays = days };
        UIOperationsDataMgr.instance.SplitString(sevenClaimable ? new[] { "1_2", "2_1" } : new[] { "1_2" });
        UIMonthSignInDataMgr.instance.IntraDayId = 5;
        UIMonthSignInDataMgr.instance.GetMonthVo = new GetMonthSign { monthSign = signed ? new List<int> { 5 } : new List<int> { 4 } };
    }

    /// <summary>
    /// Day 1, claimable and unsigned queues both panels; signing in first drops the second. On day
    /// 8 the seven-day event is left out even with a claimable entry, and with nothing claimable
    /// and today signed the queue stays empty.
    /// </summary>
    [Theory]
    [InlineData(1, true, false, new[] { EPanelID.SevenDayThoseThing, EPanelID.NewSingIn })]
    [InlineData(1, true, true, new[] { EPanelID.SevenDayThoseThing })]
    [InlineData(8, true, false, new[] { EPanelID.NewSingIn })]
    [InlineData(3, false, true, new EPanelID[0])]
    public void The_login_pop_ups_chain_seven_day_event_then_sign_in(int days, bool claimable, bool signed, EPanelID[] expected)
    {
        Player(days, claimable, signed);
        PanelUtils.instance.JumpPanel(PanelUtil.SevenDayPanel);
        PanelUtils.instance.JumpPanel(PanelUtil.NewSingIn);
        // a second close of the sign-in does not pop it again
        PanelUtils.instance.JumpPanel(PanelUtil.NewSingIn);
        PanelUtils.instance.JumpPanel(PanelUtil.TanChuan);
        // no hub is up: the chain's popups wait in the hub's line, in order
        Assert.Empty(_opened);
        Assert.Equal(expected, CityPopupQueue.instance.Waiting);
    }

    [Fact]
    public void Sign_in_state_is_unknown_before_the_month_data_and_only_today_s_sign_counts_as_signed()
    {
        Assert.False(UIMonthSignInDataMgr.instance.SignedIToday());
        UIMonthSignInDataMgr.instance.IntraDayId = 5;
        // a claimable month reward is no sign of today
        UIMonthSignInDataMgr.instance.GetMonthVo = new GetMonthSign { isMonthReward = 1 };
        Assert.False(UIMonthSignInDataMgr.instance.SignedIToday());
        UIMonthSignInDataMgr.instance.GetMonthVo = new GetMonthSign { monthSign = [5], isMonthReward = 1 };
        Assert.True(UIMonthSignInDataMgr.instance.SignedIToday());
        // The keys come out as 1, 2 although 2 arrives first; "x_1" gives no key, and the second
        // entry for 2 adds none.
        UIOperationsDataMgr.instance.SplitString(new[] { "2_1", "1_2", "x_1", "2_0" });
        Assert.Equal(new[] { 1, 2 }, UIOperationsDataMgr.instance.SevenSplitDic.Keys);
        Assert.False(UIOperationsDataMgr.instance.IsOpenSevenPanel());
    }

    /// <summary>
    /// Keeps the entry it was given, so the test can match slots to entries by index.
    /// </summary>
    private sealed class Slot : SlotGroupItem
    {
        public object? shown;

        public override void UpdateItem(object? itemData) => shown = itemData;
    }

    /// <summary>
    /// Five slots exist: 3 entries show three, 7 entries show five and drop the last two, and 0
    /// entries hide the whole group.
    /// </summary>
    [Theory]
    [InlineData(3, 3, true)]
    [InlineData(7, 5, true)]
    [InlineData(0, 0, false)]
    public void A_fixed_group_shows_the_first_slots_and_hides_the_rest(int entries, int shown, bool laidOut)
    {
        _ = new EngineHost(new HeadlessClock());
        var grid = new GameObject("Grid").AddComponent<UIGrid>();
        var slots = Enumerable.Range(0, 5).Select(i =>
        {
            var go = new GameObject("Slot" + i);
            go.transform.SetParent(grid.transform, false);
            // 999 is a marker position: an X that is still 999 afterwards means the grid did not
            // lay the slot out, as expected for an empty list.
            go.transform.localPosition = new System.Numerics.Vector3(999, 999, 0);
            return go;
        }).ToList();
        var group = new SlotGroup<Slot>(slots, grid);
        group.ResetData(Enumerable.Range(0, entries).Select(i => (object?)i).ToList());

        Assert.Equal(Enumerable.Range(0, 5).Select(i => i < shown), slots.Select(s => s.activeSelf));
        for (var i = 0; i < shown; i++) Assert.Equal(i, group.Item![i].shown);
        Assert.Equal(laidOut, slots[0].transform.localPosition.X != 999);
    }

    /// <summary>
    /// The tween stands disabled at factor 0.7, so a plain enable would resume there; playTween has
    /// to set the factor back to 0 as well. The call on null works because playTween is an
    /// extension method.
    /// </summary>
    [Fact]
    public void PlayTween_restarts_a_tween_forward_and_ignores_none()
    {
        _ = new EngineHost(new HeadlessClock());
        var go = new GameObject("T");
        var tween = go.AddComponent<TweenAlpha>();
        tween.from = 1f;
        tween.to = 0f;
        tween.tweenFactor = 0.7f;
        tween.enabled = false;
        tween.playTween();
        Assert.Equal(0f, tween.tweenFactor);
        Assert.True(tween.enabled);
        ((UITweener?)null).playTween();
    }
}
