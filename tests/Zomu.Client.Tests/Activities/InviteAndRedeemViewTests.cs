/*
 * Drives the welfare panel through its widgets: each test opens it on the sign tab, clicks over to
 * the invitation or redeem tab, and checks labels, claimability and the traffic recorded by the
 * probe. The constructor loads layouts and tables and sets the clock, the player's code and the
 * clipboard before a panel opens. Server replies are imitated by assigning the static
 * UIWelfareInviteView.InviteDataList, which redraws the open view at once. The probe's Take also
 * empties its record, so where it is called decides which clicks an assertion covers.
 */
using Zomu.Client.Activities;
using Zomu.Client.Config;
using Zomu.Client.Items;
using Zomu.Client.Session;
using Zomu.Client.Tests.Support;
using Zomu.Client.Tests.UI.Kit;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Client.UI.Common;
using Zomu.Platform.Device;
using Zomu.Platform.Objects;
using Zomu.Platform.UI;

namespace Zomu.Client.Tests.Activities;

/// <summary>
/// The welfare screen's invitation and redeem code tabs over the sample tables, the invitation replies handed in as
/// the reception would: the code and its copy, the task rows by name, progress and state, the claim, entries without
/// a task, and the code sent as typed.
/// </summary>
[Collection("EngineLog")]
public sealed class InviteAndRedeemViewTests : IDisposable
{
    /// <summary>
    /// The tests write static state such as PlayerData, Clipboard and InviteDataList, and xUnit
    /// runs classes of one collection one after another, so the shared collection keeps them apart.
    /// xUnit builds a new instance per test, which gives each one fresh helpers.
    /// </summary>
    private readonly PanelFixture _ui = new();
    private readonly KitProbe _probe = new();
    private readonly LogCapture _log = new();
    private readonly ServerClock _clock = new();

    public InviteAndRedeemViewTests()
    {
        _ui.AddViews("UI_Welfare/UI_Welfare", "UI_Welfare/PART_EveryDayTask", "UI_Welfare/PART_DateSign", "UI_Welfare/PART_GrowthFund", "UI_Welfare/PART_Exchange", "UI_Bag/PART_Item");
        BagItemUtil.Reset();
        // The panel hosts the sign, exchange and fund tabs as well, so their tables are loaded
        // along with the invitation rewards.
        _probe.Tables.Reload(OperationsActivityCfgHelper.instance.ReloadConfig, InviteRewardCfgHelper.instance.ReloadConfig, SignCfgHelper.instance.ReloadConfig,
            DropOutCfgHelper.instance.ReloadConfig, ExchangeCfgHelper.instance.ReloadConfig, PersonFundCfgHelper.instance.ReloadConfig, ServerFundCfgHelper.instance.ReloadConfig);
        _clock.Shows("2026/12/28 18:00:00");
        PlayerData.playerVo!.code = "OPS123";
        Clipboard.Forget();
    }

    /// <summary>
    /// The panel closes while the probe, log and host still exist; the helpers then go in reverse
    /// order of creation, the fixture last.
    /// </summary>
    public void Dispose()
    {
        _ui.Manager.ClosePanel(EPanelID.Welfare);
        Clipboard.Forget();
        _clock.Dispose();
        _log.Dispose();
        _probe.Dispose();
        _ui.Dispose();
    }

    /// <summary>
    /// Opening on the sign tab makes the later click a real change of tab. The opening traffic is
    /// dropped just before that click, so a test's first Take holds only what the switch to the
    /// wanted tab caused.
    /// </summary>
    private UIWelfarePanel Open(UIWelfareType tab)
    {
        PanelFixture.Open(EPanelID.Welfare, new PanelData(UIWelfareType.Sign));
        _ui.Host.Run(2);
        var screen = (UIWelfarePanel)_ui.Manager.GetPanel(EPanelID.Welfare)!;
        _probe.Take();
        Click(screen.mDic_taps[(int)tab]);
        return screen;
    }

    /// <summary>A click after a pause, as the listener drops a second one too soon after the first.</summary>
    private static void Click(GameObject? go)
    {
        var listener = go!.GetComponent<MyEventListener>()!;
        listener._clickDelay = 0f;
        listener.OnClick();
    }

    private static UIWelfareInviteTaskItem Row(UIWelfarePanel screen, int id) => screen.InviteView!.mDic_taskItems[id];

    /// <summary>
    /// In the tests below state 0 is not yet claimable, 1 can be claimed and 2 has been claimed
    /// already.
    /// </summary>
    private static InvitationTaskRecord Entry(int id, int count, int state) => new() { id = id, invite_count = count, state = state };

    [Fact]
    public void The_tab_shows_the_code_asks_for_the_tasks_and_draws_them_from_the_table_first()
    {
        var screen = Open(UIWelfareType.Invite);
        Assert.Same(screen.InviteView, screen.CurView);
        Assert.Contains("send 22/16", _probe.Take());
        var view = screen.InviteView!;
        Assert.Equal("OPS123", view.mLabel_code!.text);
        Assert.Equal([1, 2, 3], view.mDic_taskItems.Keys);
        // before the reply: names and rewards, no progress and a greyed claim
        var first = Row(screen, 1);
        Assert.Equal(string.Empty, first.mLabel_missionNum!.text);
        Assert.Equal(Language.text("ui_mail_Get"), first.mLabel_getReward!.text);
        Assert.False(first.CanClaim);
        // A single reward fills the first of the three item cells, and the unused cells are
        // hidden.
        Assert.Equal([true, false, false], first.mList_items.Select(c => c.gameObject!.activeSelf));

        UIWelfareInviteView.InviteDataList = [Entry(1, 3, 1), Entry(2, 1, 0), Entry(3, 0, 2)];
        // The number equals the count of entry 1, not the sum of 3, 1 and 0.
        Assert.Equal("3", view.MyInvitationNum!.text);
        // Progress reads count over need and is not capped: three friends against a need of one
        // gives "3/1".
        Assert.Equal("3/1", first.mLabel_missionNum.text);
        Assert.True(first.CanClaim);
        Assert.Equal("1/3", Row(screen, 2).mLabel_missionNum!.text);
        Assert.False(Row(screen, 2).CanClaim);
        Assert.Equal(Language.text("ui_task_beGot"), Row(screen, 3).mLabel_getReward!.text);
        Assert.False(Row(screen, 3).CanClaim);

        Click(first.mBtn_getReward);
        Assert.Equal(["send 22/17 {\"id\":1}"], _probe.Take());
        // Task 2 stands at state 0, so its click must add nothing to the record that the previous
        // Take emptied.
        Click(Row(screen, 2).mBtn_getReward);
        Assert.Empty(_probe.Take());
    }

    public static TheoryData<int, int, int, string> Names => new()
    {
        // task id, level, VIP level, name
        { 1, 20, 0, "Invited friends reach level 20" },
        { 2, 30, 0, "Invited friends reach level 30" },
        { 3, 0, 3, "Invited friends reach VIP 3" },
        // a VIP level names the task even beside a level
        { 4, 30, 3, "Invited friends reach VIP 3" },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void A_task_is_named_by_its_vip_level_when_it_has_one_else_by_its_level(int id, int level, int vip, string name)
    {
        // The columns are id, level, VIP level, needed count and reward. The constructor has
        // already loaded the sample table, so the reload must come after the new row and before
        // Open, which draws the task rows from the table.
        _probe.Tables.Rows("InviteRewardCfg", id + "\t" + level + "\t" + vip + "\t1\t2_100");
        InviteRewardCfgHelper.instance.ReloadConfig();
        var screen = Open(UIWelfareType.Invite);
        Assert.Equal(name, Row(screen, id).mLabel_missionName!.text);
    }

    [Fact]
    public void An_entry_without_a_task_row_is_logged_and_skipped_and_the_others_drawn()
    {
        var screen = Open(UIWelfareType.Invite);
        // Entry 7 comes first, so this also shows that an unknown id does not stop the loop before
        // entry 2 is drawn.
        UIWelfareInviteView.InviteDataList = [Entry(7, 5, 1), Entry(2, 3, 1)];
        Assert.Contains("invitation task 7 has no InviteRewardCfg row", _log.File(), StringComparison.Ordinal);
        Assert.True(Row(screen, 2).CanClaim);
        Assert.Equal("0", screen.InviteView!.MyInvitationNum!.text);
    }

    [Fact]
    public void Showing_the_tab_again_asks_again_and_redraws_once_per_reply()
    {
        var screen = Open(UIWelfareType.Invite);
        Click(screen.mDic_taps[(int)UIWelfareType.Sign]);
        Assert.Same(screen.signView, screen.CurView);
        Click(screen.mDic_taps[(int)UIWelfareType.Invite]);
        Assert.Same(screen.InviteView, screen.CurView);
        // Nothing has been taken since Open's click, so the two requests are that first showing
        // and the return from the sign tab.
        Assert.Equal(2, _probe.Take().Count(e => e == "send 22/16"));
        // The row is fetched before the reply and read after it, which shows that a reply updates
        // the existing row object.
        var row = Row(screen, 1);
        UIWelfareInviteView.InviteDataList = [Entry(1, 1, 1)];
        Assert.Equal("1/1", row.mLabel_missionNum!.text);
        Assert.Single(screen.InviteView!.mDic_taskItems, r => r.Key == 1);
    }

    [Fact]
    public void The_copy_button_puts_the_code_on_the_clipboard_and_a_record_without_a_code_says_so_and_copies_nothing()
    {
        var screen = Open(UIWelfareType.Invite);
        Click(screen.InviteView!.mGo_copyBtn);
        Assert.Equal("OPS123", Clipboard.Text);

        // Clears the first copy, so that it cannot be mistaken for a result of the second click.
        Clipboard.Forget();
        PlayerData.playerVo!.code = null;
        // The label is filled when the tab is shown, so the changed record only appears after
        // leaving the tab and coming back.
        Click(screen.mDic_taps[(int)UIWelfareType.Sign]);
        Click(screen.mDic_taps[(int)UIWelfareType.Invite]);
        Assert.Equal(Language.text(UIWelfareInviteView.NoCodeKey), screen.InviteView.mLabel_code!.text);
        Click(screen.InviteView.mGo_copyBtn);
        Assert.Equal(string.Empty, Clipboard.Text);
        Assert.Contains("the invitation code cannot be copied", _log.File(), StringComparison.Ordinal);
    }

    [Fact]
    public void The_share_button_opens_the_invite_share_panel()
    {
        var screen = Open(UIWelfareType.Invite);
        _probe.Take();
        Click(screen.InviteView!.InternalShareBtn);
        Assert.Contains("open inviteSharePanel", _probe.Take());
    }

    [Theory]
    [InlineData("ZOMU2027")]
    [InlineData(" zomu 2027 ")]
    [InlineData("")]
    public void The_redeem_button_sends_the_typed_code_as_it_stands_an_empty_one_too(string typed)
    {
        var screen = Open(UIWelfareType.RedeemCode);
        Assert.Same(screen.codeView, screen.CurView);
        Assert.Equal(Language.text("oper_activity_9_content"), screen.codeView!.Des!.text);
        screen.codeView.CodeInput!.value = typed;
        _probe.Take();
        Click(screen.codeView.GetBtn);
        // Spaces and letter case pass through unchanged. The expected body is put together by
        // hand, which works because none of the samples holds a character that JSON would escape.
        Assert.Equal(["send 22/10 {\"code\":\"" + typed + "\"}"], _probe.Take());
        // hiding keeps the typed text
        Click(screen.mDic_taps[(int)UIWelfareType.Sign]);
        Assert.Equal(typed, screen.codeView.CodeInput.value);
    }
}
