/*
 * Drives the friend screen as a player would: a test signs in, opens the panel from the top menu,
 * taps widgets and pumps the client with RunUntil or RunFrames until a reply has changed what is
 * shown. Results are read from the widgets, from client singletons such as
 * UIFriendDataMgr.instance, and from the frames recorded by module and command. Rows are looked up
 * by name again after a reply, because replies change the list. A test makes and disposes its own
 * session, so its steps rely only on earlier steps of the same test.
 */
using Zomu.Client.Cards;
using Zomu.Client.Config;
using Zomu.Client.Guild;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Integration.Tests.BattleStandIn;
using Zomu.Integration.Tests.Road;
using Zomu.Testing;
using static Zomu.Integration.Tests.Screens.GuildScreens;
using static Zomu.Integration.Tests.Screens.ScreenTouch;

namespace Zomu.Integration.Tests.Screens;

/// <summary>
/// The friend screen against the local servers, Drifter (loner@zomu.test: the sample lender and Chatterbox as
/// friends, Sentry's and Lamplighter's applications waiting) on the client and others on the wire beside him: the
/// top bar's button, the stamina gifts, the applications answered, the find tab, the assist tab that follows its
/// reply, and the profile whose chat button opens the private talk.
/// </summary>
[Collection("GameSocket")]
public sealed class FriendScreensTests
{
    /// <summary>
    /// The module number that goes with a command in the FramesOf and Until calls; "10/14" in a
    /// wait's message is this module with command 14.
    /// </summary>
    private const int Friend = 10;

    /// <summary>
    /// Reads the server's store, not the client, so it also gives the guid of someone who is not a
    /// friend. Single throws unless the account has exactly one player.
    /// </summary>
    private static long Guid(BattleRoad b, string user) => b.Road.World.Store.Find(user)!.players.Values.Single().guid;

    /// <summary>
    /// Counts the list requests before the tap, so those already sent at sign-in don't matter and
    /// the tap must add exactly one. The three frames run before the second count, so a repeated
    /// request in them fails the test.
    /// </summary>
    private static UIFriendPanel OpenFriends(BattleRoad b)
    {
        var asked = b.Road.FramesOf(Friend, 2).Length;
        ClickInTopMenu(b.Road.Client, Zomu.Client.City.UiMainTopPanel.FriendButtonPath);
        b.RunUntil(() => Shown(EPanelID.Friend), "the friend screen on the second friend list");
        b.Road.Client.RunFrames(3);
        Assert.Equal(asked + 1, b.Road.FramesOf(Friend, 2).Length);
        return Panel<UIFriendPanel>(EPanelID.Friend);
    }

    /// <summary>
    /// Cells can hold hidden cells too; only active ones count as rows, in cell order.
    /// </summary>
    private static List<UIFriendItem> Rows(UIFriendPanel p) => p.listView!.Cells.FindAll(c => c.gameObject!.activeSelf);

    private static List<string> Names(UIFriendPanel p) => Rows(p).ConvertAll(r => r.Name!.text);

    /// <summary>
    /// Single throws when the name is missing or shown twice, even inside a RunUntil condition, so
    /// use it only for a row that should be there.
    /// </summary>
    private static UIFriendItem Row(UIFriendPanel p, string name) => Rows(p).Single(r => r.Name!.text == name);

    /// <summary>
    /// Taps the tab's own widget and runs three frames. Tests that must see the panel before a
    /// reply arrives call ClickTab instead, which runs no frames.
    /// </summary>
    private static void Tab(BattleRoad b, UIFriendPanel p, int index)
    {
        Click(b.Road.Client, p.FriendClassGroup[index]);
        b.Road.Client.RunFrames(3);
    }

    /// <summary>
    /// The dialog comes with the server's reply and not with the tap, hence the wait before closing
    /// it.
    /// </summary>
    private static void CloseDialog(BattleRoad b)
    {
        b.RunUntil(() => Shown(EPanelID.Dialog), "the reply's note");
        Click(b.Road.Client, Child(Panel<Zomu.Client.UI.Common.UIDialogPanel>(EPanelID.Dialog), "Close"));
    }

    /// <summary>
    /// The gift counter goes 0, 1, 2: one gift by the row's button, then one more by giving to all,
    /// since Tidewalker already has his.
    /// </summary>
    [Fact]
    public void A_gift_greys_its_row_alone_and_giving_to_all_greys_the_rest()
    {
        using var b = SignedIn("loner@zomu.test", "zomu_loner");
        var p = OpenFriends(b);
        Assert.Equal(["Tidewalker", "Chatterbox"], Names(p));
        Assert.Equal(UIFriendUtil.GetSendNumString(0), p.powerSend!.text);

        Click(b.Road.Client, Row(p, "Tidewalker").Btn2!);
        b.RunUntil(() => !Pressable(Row(p, "Tidewalker").Btn2!), "the first friend's gift greyed");
        // Shows that the first reply greyed one row and not the whole list.
        Assert.True(Pressable(Row(p, "Chatterbox").Btn2!));
        Assert.Equal(UIFriendUtil.GetSendNumString(1), p.powerSend.text);
        CloseDialog(b);

        Click(b.Road.Client, Child(p, "Page0/SendAllBtn"));
        b.RunUntil(() => !Pressable(Row(p, "Chatterbox").Btn2!), "every friend's gift greyed");
        Assert.Equal(UIFriendUtil.GetSendNumString(2), p.powerSend.text);
        // The note counts only the gifts this tap added, 1, while the counter above shows the
        // total, 2.
        Assert.Equal(Language.text("ui_friend_GetPowerMore", 1), b.Road.Client.Dialogs[^1].data.Text);
    }

    /// <summary>
    /// Btn2 agrees and Btn1 refuses. The waiting number drops from 2 to 1 after the first answer,
    /// and the mark goes out once no row is left.
    /// </summary>
    [Fact]
    public void The_applications_tab_agrees_and_refuses_each_row_going_at_once_and_the_mark_with_the_last()
    {
        using var b = SignedIn("loner@zomu.test", "zomu_loner");
        var p = OpenFriends(b);
        Assert.True(p.Btn_AppMark!.activeSelf);
        Tab(b, p, 2);
        Assert.Equal(["Sentry", "Lamplighter"], Names(p));
        Assert.Equal(UIFriendUtil.GetAcceptString(2), p.acceptNum!.text);
        Assert.All(Rows(p), r => Assert.Equal(UIFriendUtil.RejectButtonPosition, r.Btn1!.transform.localPosition));
        Assert.Equal(["Guide_FriendItem0_Btn1", "Guide_FriendItem1_Btn1"], Rows(p).Select(r => r.Btn1!.name));

        Click(b.Road.Client, Row(p, "Sentry").Btn2!);
        b.RunUntil(() => Names(p).SequenceEqual(["Lamplighter"]), "Sentry's row gone");
        Assert.Equal(UIFriendUtil.GetAcceptString(1), p.acceptNum.text);
        // The friendship arrives in a message of its own, so it is waited for apart from the row's
        // removal. Sentry is the player of the elder account.
        b.RunUntil(() => UIFriendDataMgr.instance.IsFriend(Guid(b, "elder@zomu.test")), "Sentry a friend (10004)");
        CloseDialog(b);

        Click(b.Road.Client, Row(p, "Lamplighter").Btn1!);
        b.RunUntil(() => Names(p).Count == 0, "Lamplighter's row gone");
        Assert.False(p.Btn_AppMark.activeSelf);
        // The row vanishes after either answer, so this check and the request's body are what tell
        // a refusal from an agreement.
        Assert.False(UIFriendDataMgr.instance.IsFriend(Guid(b, "member@zomu.test")));
        Assert.Contains(b.Road.FramesOf(Friend, 5), f => f.body.Contains("\"agree\":false", StringComparison.Ordinal));
    }

    [Fact]
    public void The_find_tab_asks_for_recommendations_once_then_a_search_shows_one_player_whose_add_reaches_him()
    {
        using var b = SignedIn("loner@zomu.test", "zomu_loner");
        using var warden = Beside(b, "guild@zomu.test", "zomu_guild");
        var p = OpenFriends(b);
        p.ClickTab(1);
        // No frame has run since ClickTab, so the list must still be empty; the rows come with the
        // reply.
        Assert.Empty(Rows(p));
        b.RunUntil(() => Rows(p).Count > 0, "the recommendations");
        // Gives a second recommendation request time to appear before Single counts them.
        b.Road.Client.RunFrames(5);
        Assert.Single(b.Road.FramesOf(Friend, 4));
        Assert.Equal(UIFriendView.RecommendFriend, p.viewType);
        Assert.NotEmpty(Rows(p));

        // The search box is still empty, so the client answers by itself: the dialog is there
        // without a wait and no search request (command 9) goes out.
        Click(b.Road.Client, Child(p, "Page1/SearchBtn"));
        Assert.Equal(Language.text("ui_friend_SearchNameEmpty"), b.Road.Client.Dialogs[^1].data.Text);
        Assert.Empty(b.Road.FramesOf(Friend, 9));
        Click(b.Road.Client, Child(Panel<Zomu.Client.UI.Common.UIDialogPanel>(EPanelID.Dialog), "Close"));

        p.searchInput!.value = "Warden";
        Click(b.Road.Client, Child(p, "Page1/SearchBtn"));
        b.RunUntil(() => Names(p).SequenceEqual(["Warden"]), "the search's one row");
        var row = Row(p, "Warden");
        Assert.True(row.Btn2!.activeSelf);
        Assert.False(row.Btn1!.activeSelf);
        Click(b.Road.Client, row.Btn2);
        b.RunUntil(() => b.Road.Client.Dialogs.Any(d => d.data.Text == Language.text("ui_friend_SendAddSuccess")), "the application sent");
        // The note above proves only the sender's side; Warden, connected since the start of the
        // test, must also receive the application with the sender's name.
        Assert.Equal("Drifter", (string)warden.Until(Friend, 10003)["askPlayerVo"]!["name"]!);
    }

    [Fact]
    public void The_assist_tab_waits_for_the_lent_cards_reply_and_shows_the_card_lent_from_the_chooser()
    {
        using var b = SignedIn("loner@zomu.test", "zomu_loner");
        // Must exist before the chooser is tapped open, or the opening message and its data would
        // be missed.
        using var messages = new MessageRecorder();
        var p = OpenFriends(b);
        // the click itself keeps the tab: only the reply chooses it
        p.ClickTab(3);
        Assert.Equal(UIFriendView.MyFriend, p.viewType);
        Assert.True(p.FriendClassList[0]!.activeSelf);
        b.RunUntil(() => p.viewType == UIFriendView.Assist, "the assist tab on 10/14");
        Assert.Single(b.Road.FramesOf(Friend, 14));
        Assert.False(p.listView!.go.activeSelf);
        Assert.Equal(Language.text("UI_Fri_ZZ_suodebi", 0), p.friendMoney!.text);

        Click(b.Road.Client, Child(p, "Page3/ChooseBtn"));
        var asked = Assert.Single(messages.OpenedWithData, o => o.id == EPanelID.GuildMyPiece);
        Assert.Equal(false, asked.data.data);
        // the chooser's card mode lists the owned cards and lends the first owned card of the kind tapped
        b.RunUntil(() => Shown(EPanelID.GuildMyPiece), "the card chooser");
        var chooser = Panel<UIGuildFragmentChooserPanel>(EPanelID.GuildMyPiece);
        var cells = chooser.pieceGrid!.itemList.FindAll(c => c.gameObject!.activeSelf);
        Assert.Equal(UICardDataMgr.instance.cardAllList.ConvertAll(c => c.baseId), cells.ConvertAll(c => c.card!.id));
        var tapped = cells[^1];
        // Cells show a card by its base id, but lending goes by the owned card's cardId, so the
        // one is turned into the other before the tap.
        var card = UICardDataMgr.instance.GetCardByCfgID(tapped.card!.id)!;
        Click(b.Road.Client, tapped.gameObject!);
        b.RunUntil(() => p.lentCard!.cardVo?.cardId == card.cardId, "the lent card in its cell (241)");
        Assert.Contains($"{card.cardId}", Assert.Single(b.Road.FramesOf(Friend, (int)EFriendCmd.ASSIST_CARD)).body, StringComparison.Ordinal);
        Assert.Equal(card.cardId, UIFriendDataMgr.instance.MyAssistCard!.cardId);

        Click(b.Road.Client, Child(p, "Page3/CollectBtn"));
        // The amount to collect was shown as 0 above, so the tap must send no request.
        Assert.Empty(b.Road.FramesOf(Friend, 15));
    }

    /// <summary>
    /// Goes from a friend's row to the profile, through its card page, and on to the chat, which
    /// must replace the profile and list the friend among its private talks.
    /// </summary>
    [Fact]
    public void A_heads_tap_opens_the_profile_whose_chat_button_opens_the_private_talk_with_that_friend()
    {
        using var b = SignedIn("loner@zomu.test", "zomu_loner");
        var p = OpenFriends(b);
        Click(b.Road.Client, Row(p, "Chatterbox").HeadIcon!.gameObject);
        b.RunUntil(() => Shown(EPanelID.FriendInfo), "the profile");
        var info = Panel<UIFriendInfoPanel>(EPanelID.FriendInfo);
        Assert.Equal("Chatterbox", info.Name!.text);
        Assert.True(info.ChatBtn!.activeSelf && info.RemoveBtn!.activeSelf);
        Assert.Equal(UIFriendUtil.GetGuildString("Lanterns"), info.Guild!.text);
        Assert.True(info.OffTime!.gameObject.activeSelf);

        Click(b.Road.Client, Child(info, "CardsBtn"));
        Assert.True(info.FriendCards!.onShow);
        // the stand-in sends a player's three strongest cards
        Assert.Equal(3, info.FriendCards.cells.Count(c => c.gameObject!.activeSelf));

        Click(b.Road.Client, info.ChatBtn);
        b.RunUntil(() => Shown(EPanelID.Chat), "the chat");
        Assert.False(Shown(EPanelID.FriendInfo));
        var chat = Panel<UIChatPanel>(EPanelID.Chat);
        Assert.Equal((int)UIChannelType.Private, chat.OpenTabIndex);
        Assert.Contains("Chatterbox", UIChatDataMgr.instance.FriendList);
    }
}
