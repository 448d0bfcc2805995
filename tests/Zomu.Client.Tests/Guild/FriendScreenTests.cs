/*
 * Opens the friend screen on its real layout and checks rows, tabs and requests against records
 * written by the tests. A test puts its records into UIFriendDataMgr, calls Open to show the panel
 * and discard the traffic of opening, then clicks tabs or fills the list and reads Rows and Sent.
 * The records go in before Open, because the panel draws from that shared manager. The constructor
 * resets the manager, and Dispose hides the screen before tearing down the fixtures.
 */
using Zomu.Client.Config;
using Zomu.Client.Config.Unlock;
using Zomu.Client.Core.Net;
using Zomu.Client.Guild;
using Zomu.Client.Session;
using Zomu.Client.Tests.UI.Kit;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Platform.Objects;
using Zomu.Platform.Rendering;
using Zomu.Platform.UI;
using Zomu.Testing;

namespace Zomu.Client.Tests.Guild;

/// <summary>
/// The friend screen on its real layout over friend records the test writes: a row's buttons by its mode, the tab
/// clicks that ask first, names shown as written, and a friend list without its friends.
/// </summary>
[Collection("EngineLog")]
public sealed class FriendScreenTests : IDisposable
{
    private readonly PanelFixture _panels = new();
    private readonly KitProbe _kit;
    private readonly LogCapture _log = new();

    public FriendScreenTests()
    {
        _panels.AddViews("UI_Friend/UI_Friends", "UI_Friend/PART_Friend", "UI_Cards/PART_Card");
        _kit = new KitProbe();
        _kit.Tables.Reload(ModuleOpenCfgHelper.instance.ReloadConfig);
        UIFriendDataMgr.Existing?.Dispose();
        GameInitRequest.isInitRequest = false;
    }

    public void Dispose()
    {
        // a screen left shown would go on answering the friend events of the tests after this one
        PanelFixture.HideView(EPanelID.Friend);
        // The frames let the hide take effect while the manager and the host still exist.
        _panels.Host.Run(2);
        UIFriendDataMgr.Existing?.Dispose();
        _log.Dispose();
        _kit.Dispose();
        _panels.Dispose();
    }

    private static OtherPlayerRecord Player(long id, int level, string name = "", bool online = true) =>
        new() { playerId = id, name = name.Length == 0 ? "P" + id : name, level = level, isOnline = online };

    private UIFriendPanel Open()
    {
        PanelFixture.Open(EPanelID.Friend);
        _panels.Host.Run(3);
        var panel = (UIFriendPanel)_panels.Manager.GetPanel(EPanelID.Friend)!;
        Assert.True(panel.IsShown);
        // Discards what opening sent, so Sent reports just the requests of the steps that follow.
        _kit.Take();
        return panel;
    }

    private static List<UIFriendItem> Rows(UIFriendPanel p) => p.listView!.Cells.FindAll(c => c.gameObject!.activeSelf);

    /// <summary>
    /// Two switches have to agree: the button's own state and the collider that takes the press.
    /// </summary>
    private static bool Pressable(GameObject button) => button.GetComponent<UIButton>()!.isEnabled && button.GetComponent<BoxCollider>()!.enabled;

    private List<int> Sent() => _kit.Frames().Where(f => f.module == 10).Select(f => f.cmd).ToList();

    /// <summary>
    /// The fight button needs both levels at 15 or more: 15 and 15 show it, 14 and 60 or 60 and 14
    /// do not. A search result who is already a friend gets neither button, and the last column is
    /// then not checked.
    /// </summary>
    public static TheoryData<string, UIFriendView, int, int, bool, bool, string?, string?, bool> RowsByMode => new()
    {
        // case, mode, the row's level, the player's level, gift given, already a friend, Btn1's text, Btn2's text, Btn2 pressable
        { "two players at 15", UIFriendView.MyFriend, 15, 15, false, true, "ui_friend_fight", "ui_friend_PowerSend", true },
        { "a friend at 14", UIFriendView.MyFriend, 14, 60, false, true, null, "ui_friend_PowerSend", true },
        { "the player at 14", UIFriendView.MyFriend, 60, 14, false, true, null, "ui_friend_PowerSend", true },
        { "today's gift given", UIFriendView.MyFriend, 20, 20, true, true, "ui_friend_fight", "ui_friend_PowerSend", false },
        { "a recommendation", UIFriendView.RecommendFriend, 20, 20, false, false, null, "ui_friend_AddSend", true },
        { "a search for a friend", UIFriendView.RecommendFriend, 20, 20, false, true, null, null, true },
        { "an application", UIFriendView.MyApplication, 20, 20, false, false, "ui_friend_RejectBtn", "ui_friend_AgreeBtn", true },
    };

    [Theory]
    [MemberData(nameof(RowsByMode))]
    public void A_rows_buttons_follow_its_mode(string what, UIFriendView mode, int level, int myLevel, bool given, bool friend, string? btn1, string? btn2, bool giftPressable)
    {
        PlayerData.playerVo!.level = myLevel;
        var player = Player(5, level);
        // Decides whether the row's player counts as a friend: the list holds player 5 when the
        // case wants one, and otherwise player 9, which keeps it non-empty but leaves 5 a
        // stranger.
        var friends = new List<FriendInfo> { new() { playerInfoVo = friend ? player : Player(9, 20), isAcceptStrength = given } };
        UIFriendDataMgr.instance.SetFriend(new UIFriendRecords.FriendListReply { friendList = friends });
        var p = Open();
        // Friend rows are built from FriendInfo, which carries the gift flag; the other two modes
        // take bare player records.
        if (mode == UIFriendView.MyFriend) p.listView!.Show(friends);
        else p.listView!.Show([player], mode);

        var row = Assert.Single(Rows(p));
        Assert.True(btn1 != null == row.Btn1!.activeSelf, what);
        Assert.Equal(btn2 != null, row.Btn2!.activeSelf);
        if (btn1 != null) Assert.Equal(Language.text(btn1), row.Btn1Label!.text);
        if (btn2 != null) Assert.Equal(Language.text(btn2), row.Btn2Label!.text);
        if (btn2 != null) Assert.Equal(giftPressable, Pressable(row.Btn2));
        // The reject position belongs to application mode alone, so in the other modes Btn1 has to
        // be elsewhere.
        Assert.Equal(mode == UIFriendView.MyApplication, row.Btn1.transform.localPosition == UIFriendUtil.RejectButtonPosition);
        Assert.Equal(("Guide_FriendItem0_Btn1", "Guide_FriendItem0_Btn2"), (row.Btn1.name, row.Btn2.name));
    }

    [Theory]
    [InlineData(0, true, new int[0])]
    [InlineData(2, true, new int[0])]
    [InlineData(3, false, new[] { 14 })]
    public void Only_the_assist_tabs_click_asks_first_and_leaves_the_tab_to_the_reply(int tab, bool changes, int[] sent)
    {
        UIFriendDataMgr.instance.SetFriend(new UIFriendRecords.FriendListReply { friendList = [] });
        UIFriendDataMgr.instance.SetAcceptList([]);
        var p = Open();
        // Starts from the find tab, so that a click on 0, 2 or 3 is a real change; the request
        // this tab makes is then dropped.
        p.ClickTab(1);
        _kit.Take();
        p.ClickTab(tab);
        // Tab 3 sends command 14 and the view stays on the find tab, as no reply arrives in this
        // test.
        Assert.Equal(changes ? (UIFriendView)tab : UIFriendView.RecommendFriend, p.viewType);
        Assert.Equal(sent, Sent());
        Assert.Equal(Enumerable.Range(0, 4).Select(i => i == (int)p.viewType), p.FriendClassList.Select(page => page!.activeSelf));
    }

    [Fact]
    public void The_find_tab_first_shown_is_empty_and_asks_once_and_the_applications_tab_before_its_list_asks_nothing()
    {
        UIFriendDataMgr.instance.SetFriend(new UIFriendRecords.FriendListReply { friendList = [] });
        var p = Open();
        p.ClickTab(2);
        Assert.Empty(Rows(p));
        Assert.Empty(Sent());
        p.ClickTab(1);
        Assert.Empty(Rows(p));
        // Showing the find tab reads RecommendPlayers, which asks when it has no list, and that
        // gives a single command 4. The applications tab has no such request.
        Assert.Equal([4], Sent());
    }

    [Fact]
    public void Names_are_shown_as_written_and_a_head_that_is_no_icon_name_is_not_looked_up()
    {
        var odd = Player(5, 20, "[ff0000]Red[-]");
        odd.icon = "../../secret";
        UIFriendDataMgr.instance.SetFriend(new UIFriendRecords.FriendListReply { friendList = [new FriendInfo { playerInfoVo = odd }] });
        var p = Open();
        var row = Assert.Single(Rows(p));
        Assert.Equal(LabelTextUtil.Name(odd.name), row.Name!.text);
        // The check above would also pass if LabelTextUtil.Name returned the name unchanged; this
        // one makes sure the bracket codes were altered.
        Assert.NotEqual(odd.name, row.Name.text);
        Assert.Null(row.HeadIcon!.mainTexture);
    }

    [Fact]
    public void A_friend_list_without_its_friends_is_logged_and_shows_an_empty_list()
    {
        // Puts one friend in first, so an empty screen shows that the reply replaced the old list
        // rather than being ignored.
        UIFriendDataMgr.instance.SetFriend(new UIFriendRecords.FriendListReply { friendList = [new FriendInfo { playerInfoVo = Player(5, 20) }] });
        // friendList is absent here, not empty. Open is not called: the reply itself brings the
        // screen up.
        new UIFriendReception().ProcessNetMessage((int)EFriendCmd.FRIEND_LIST, "{\"acceptNum\":1,\"giveNum\":0}", string.Empty);
        _panels.Host.Run(3);
        var p = (UIFriendPanel)_panels.Manager.GetPanel(EPanelID.Friend)!;
        Assert.True(p.IsShown);
        Assert.Empty(Rows(p));
        Assert.Equal(UIFriendUtil.GetFriendNumString(0), p.friendNum!.text);
        Assert.Contains("a friend list came without its friends", _log.AllText(), StringComparison.Ordinal);
    }
}
