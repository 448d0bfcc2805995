using Zomu.Client.Config;
using Zomu.Client.Core.Events;
using Zomu.Client.Guild;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Integration.Tests.Road;
using Zomu.LocalServers;
using Zomu.LocalServers.Game;
using Zomu.Platform.UI;
using static Zomu.Integration.Tests.Screens.ScreenTouch;

namespace Zomu.Integration.Tests.Screens;

/// <summary>
/// The mailbox against the local servers, signed in as the seeded social@zomu.test with its six mails: the list asked
/// for at each showing and sorted with its markers, a mail read before it opens, goods collected into the bag and the
/// card store, single and whole-box deletes, a delivered and an expired mail, and what a later sign-in finds.
/// </summary>
[Collection("GameSocket")]
public sealed class MailScreensTests
{
    private const int Email = 11;
    private const string User = "social@zomu.test";

    /// <summary>The list's order of the seeded mails: the unread ones as kept, then the read ones newest first.</summary>
    private static readonly int[] SeededOrder = [1, 2, 3, 5, 6, 4];

    private static RoadHarness SignedIn(string? playersFile = null)
    {
        var h = new RoadHarness(playersFile, ServerSeed.Load(ServerSeed.DefaultPath));
        h.ToLoginScene();
        h.Connect(User, "zomu_social");
        h.RunUntil(() => h.Opened(EPanelID.MainCity) && !GameInitRequest.isGettingAfterData, "the main city and the second batch");
        h.RunUntil(() => UIManager.Instance?.GetPanel(EPanelID.MainCity) is Zomu.Client.City.UiMainCityPanel { IsShown: true }, "the hub shown");
        return h;
    }

    private static GamePlayer Role(RoadHarness h) => h.World.Store.Find(User)!.players.Values.Single();

    private static EmailModule Mails(RoadHarness h) => h.Servers.Game.Module<EmailModule>();

    private static bool Shown(EPanelID id) => UIManager.Instance!.IsOnShowing(id);

    private static UIEmailPanel List() => Panel<UIEmailPanel>(EPanelID.Mail);

    private static UIOpenMailPanel Opened() => Panel<UIOpenMailPanel>(EPanelID.OpenMail);

    private static List<int> Ids() => List().Cells.Select(c => c.data!.id).ToList();

    private static UIEmailItem Cell(int id) => List().Cells.Single(c => c.data!.id == id);

    private static bool Badge => RedPointManager.instance.EMailPointStatus;

    /// <summary>The top bar's mail button, then the list as the reply to its own list request draws it.</summary>
    private static UIEmailPanel OpenList(RoadHarness h)
    {
        var asked = h.FramesOf(Email, 4).Length;
        var bar = Panel<Zomu.Client.City.UiMainTopPanel>(EPanelID.MainTopBar);
        Click(h.Client, Child(bar, "MainMenu/MailBtn"));
        h.RunUntil(() => Shown(EPanelID.Mail) && h.FramesOf(Email, 4).Length == asked + 1, "the mail list and its request");
        h.Client.RunFrames(10);
        return List();
    }

    private static void CloseList(RoadHarness h)
    {
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.Mail);
        h.RunUntil(() => !Shown(EPanelID.Mail), "the mail list closed");
    }

    /// <summary>Taps a mail and waits for the opened mail, which an unread one shows only after its read reply.</summary>
    private static UIOpenMailPanel Open(RoadHarness h, int id)
    {
        Click(h.Client, Cell(id).gameObject!);
        h.RunUntil(() => Shown(EPanelID.OpenMail), "mail " + id + " opened");
        h.Client.RunFrames(3);
        return Opened();
    }

    private static void CloseMail(RoadHarness h)
    {
        Click(h.Client, Opened().CloseBtn!);
        h.RunUntil(() => !Shown(EPanelID.OpenMail), "the opened mail closed");
    }

    private static void Act(RoadHarness h)
    {
        Click(h.Client, Opened().ActionBtn!);
        h.Client.RunFrames(5);
    }

    private static string Button() => Opened().BtnLabel!.text;

    /// <summary>Closes the success note and the bag's gain popup a reply brings up over the mail, as a player would.</summary>
    private static void Dismiss(RoadHarness h)
    {
        // a gain popup may show again with the next gains queued behind it
        for (var round = 0; round < 6; round++)
        {
            h.Client.RunFrames(10);
            var (id, close) = new[] { (EPanelID.Dialog, "Close"), (EPanelID.Common_GetItem, "CloseBtn") }.FirstOrDefault(p => Shown(p.Item1));
            if (close == null) return;
            Click(h.Client, Child(UIManager.Instance!.GetPanel(id)!, close));
        }
        Assert.Fail("the popups over the mail did not close: " + string.Join(", ", h.Views.TakeLast(6)));
    }

    /// <summary>Collects the opened mail and waits until its button deletes.</summary>
    private static void Collect(RoadHarness h)
    {
        Act(h);
        h.RunUntil(() => Button() == Language.text("ui_mail_Delete"), "the button turned to delete");
        Dismiss(h);
    }

    [Fact]
    public void The_list_asks_for_the_mails_at_each_showing_and_shows_the_unread_first_then_the_read_newest_first_with_their_markers()
    {
        using var h = SignedIn();
        Assert.True(Badge);
        var list = OpenList(h);

        Assert.Equal(SeededOrder, Ids());
        // sorted in place: the data manager's own list holds the cells' very objects in the shown order
        var kept = UIEmailDataMgr.instance.mailList!;
        Assert.Equal(SeededOrder, kept.Select(m => m.id));
        Assert.All(list.Cells, c => Assert.Same(kept[c.index], c.data));
        var cells = list.Cells.ToList();
        Assert.Equal([true, true, true, false, false, false], cells.Select(c => c.UnreadMark!.activeSelf));
        // only items not yet collected mark a mail; the card-only mail and the collected one show none
        Assert.Equal([true, false, false, false, false, false], cells.Select(c => c.GoodsMark!.activeSelf));
        Assert.Equal([false, false, false, true, false, false], cells.Select(c => c.ArenaIcon!.activeSelf));
        Assert.All(cells, c => Assert.NotEqual(c.ArenaIcon!.activeSelf, c.OperateIcon!.activeSelf));
        Assert.Equal(["Winter supplies", "A new companion", "Maintenance tonight", Language.text("ui_mail_arenaTitle"), Language.text("ui_mail_rankTitle"), "Welcome gift"], cells.Select(c => c.MailName!.text));
        Assert.All(cells, c => Assert.Equal(Language.text("ui_mail_sendman1"), c.Sender!.text));
        Assert.Equal(UIEMailUtil.GetSendingTime(kept[0].sendTime), cells[0].SendTime!.text);
        Assert.Equal(UIEMailUtil.GetendingTime(kept[0].endTime), cells[0].EndTime!.text);

        CloseList(h);
        OpenList(h);
        Assert.Equal(SeededOrder, Ids());
    }

    [Fact]
    public void An_unread_mail_opens_only_once_its_read_is_confirmed_even_as_already_read_and_a_read_one_opens_at_once()
    {
        using var h = SignedIn();
        GameRequest? held = null;
        h.Servers.Game.Handle(Email, 1, r => held = r);
        OpenList(h);

        Click(h.Client, Cell(2).gameObject!);
        h.RunUntil(() => held != null, "the read request");
        Assert.Contains("\"emailId\":2", h.SentOne(Email, 1).body, StringComparison.Ordinal);
        h.Client.RunFrames(20);
        Assert.False(Shown(EPanelID.OpenMail));
        Assert.True(Cell(2).UnreadMark!.activeSelf);

        held!.Reply("{\"result\":1102}");
        h.RunUntil(() => Shown(EPanelID.OpenMail), "the mail opened on its read reply");
        h.Client.RunFrames(3);
        var mail = Opened();
        Assert.Same(UIEmailDataMgr.instance.mailList!.Single(m => m.id == 2), mail.data);
        Assert.False(Cell(2).UnreadMark!.activeSelf);
        Assert.Equal("A new companion", mail.MailName!.text);
        Assert.Equal("Kael heard of your deeds and wishes to join you.", mail.Content!.text);
        // a card only, beside an entry of card 0 that gets no cell but still makes the button collect
        Assert.Equal(Language.text("ui_mail_Get"), Button());
        var card = Assert.Single(mail.Cells);
        Assert.Equal("2★", card.Count!.text);
        Assert.Equal(CardCfgHelper.instance.GetCfg(13)!.Name, card.GoodsName!.text);
        Assert.False(card.QualitySprite!.enabled);
        Assert.True(card.Fragment!.gameObject.activeSelf);
        CloseMail(h);

        var reads = h.FramesOf(Email, 1).Length;
        var read = Open(h, 5);
        Assert.Equal(reads, h.FramesOf(Email, 1).Length);
        Assert.Equal(Language.text("ui_mail_Delete"), Button());
        Assert.Empty(read.Cells);
    }

    [Fact]
    public void Collecting_sends_its_request_brings_the_goods_and_turns_the_button_to_delete_which_closes_and_lists_again()
    {
        using var h = SignedIn();
        var bag = Zomu.Client.Items.UIBagDataMgr.instance;
        var (gold, ore) = (bag.GetItemNum(1), bag.GetItemNum(10101));
        OpenList(h);
        var mail = Open(h, 1);
        Assert.Equal(["X5000", "X3", "X2"], mail.Cells.Select(c => c.Count!.text));
        Assert.Equal([ItemCfgHelper.instance.GetItemName(1), ItemCfgHelper.instance.GetItemName(10101), ItemCfgHelper.instance.GetItemName(10001)], mail.Cells.Select(c => c.GoodsName!.text));
        // the fragment wears its piece frame, the others not
        Assert.Equal([false, false, true], mail.Cells.Select(c => c.Fragment!.gameObject.activeSelf));
        Assert.Equal(Language.text("ui_mail_Get"), Button());

        Collect(h);
        Assert.Contains("\"emailId\":1", h.SentOne(Email, 2).body, StringComparison.Ordinal);
        Assert.Equal((gold + 5000, ore + 3), (bag.GetItemNum(1), bag.GetItemNum(10101)));
        Assert.Empty(mail.Cells);
        Assert.True(Shown(EPanelID.OpenMail));
        Assert.False(Cell(1).GoodsMark!.activeSelf);
        Assert.True(Role(h).mails.Single(m => m.id == 1).isGetItem);

        var lists = h.FramesOf(Email, 4).Length;
        Act(h);
        h.RunUntil(() => !Shown(EPanelID.OpenMail) && h.FramesOf(Email, 4).Length == lists + 1 && !Ids().Contains(1), "the mail deleted and the list again");
        Assert.Contains("\"emailId\":1", h.SentOne(Email, 3).body, StringComparison.Ordinal);
        Assert.NotEmpty(h.DialogsSaying("ui_mail_DeleteSuccess"));
        Assert.Equal([2, 3, 5, 6, 4], Ids());
    }

    /// <summary>
    /// The goods of a collect come before its reply: the gain popup lists them and no success note stacks over it; a
    /// mail of a card alone, which the popup does not list, says it with the note.
    /// </summary>
    [Theory]
    [InlineData(1, EPanelID.Common_GetItem)]
    [InlineData(2, EPanelID.Dialog)]
    public void One_collect_brings_one_dialog_over_the_mail(int id, EPanelID over)
    {
        using var h = SignedIn();
        OpenList(h);
        Open(h, id);
        Act(h);
        h.RunUntil(() => Button() == Language.text("ui_mail_Delete"), "the button turned to delete");
        h.Client.RunFrames(30);
        Assert.Equal([over], new[] { EPanelID.Dialog, EPanelID.Common_GetItem, EPanelID.GetReward }.Where(Shown));
        Assert.Equal(over == EPanelID.Dialog ? 1 : 0, h.DialogsSaying("ui_mail_GetSuccess").Count);
    }

    [Fact]
    public void Collect_all_pays_every_mail_and_keeps_the_badge_for_the_unread_and_delete_all_takes_the_read_mails_without_goods()
    {
        using var h = SignedIn();
        var bag = Zomu.Client.Items.UIBagDataMgr.instance;
        var gold = bag.GetItemNum(1);
        Assert.Null(Zomu.Client.Cards.UICardDataMgr.instance.GetCardByCfgID(13));
        var list = OpenList(h);

        Click(h.Client, list.mBtn_getAll!);
        h.RunUntil(() => Shown(EPanelID.Common_GetItem), "the collect-all's gains");
        Assert.Single(h.FramesOf(Email, 5));
        h.Client.RunFrames(10);
        Assert.Empty(h.DialogsSaying("ui_mail_GetSuccess"));
        Dismiss(h);
        Assert.Equal(gold + 5000, bag.GetItemNum(1));
        Assert.NotNull(Zomu.Client.Cards.UICardDataMgr.instance.GetCardByCfgID(13));
        // three mails are still unread: the badge is worked out again, not switched off
        Assert.True(Badge);
        // the held mails change only with the next list
        Assert.True(Cell(1).GoodsMark!.activeSelf);
        CloseList(h);
        OpenList(h);
        Assert.False(Cell(1).GoodsMark!.activeSelf);

        Click(h.Client, List().mBtn_deleteAll!);
        h.RunUntil(() => h.DialogsSaying("ui_mail_DeleteSuccess").Count > 0, "the delete-all reply");
        Assert.Single(h.FramesOf(Email, 6));
        Dismiss(h);
        CloseList(h);
        OpenList(h);
        Assert.Equal([1, 2, 3], Ids());
    }

    [Fact]
    public void A_delivered_mail_lights_the_cleared_badge_and_joins_the_open_list_and_an_expired_one_leaves_it()
    {
        using var h = SignedIn();
        var bar = Panel<Zomu.Client.City.UiMainTopPanel>(EPanelID.MainTopBar);
        OpenList(h);
        foreach (var id in new[] { 1, 2, 3 })
        {
            Open(h, id);
            CloseMail(h);
        }
        Assert.False(Badge);
        Assert.False(bar.MailMark!.activeSelf);

        var added = Mails(h).Deliver(Role(h), new GameMail { name = "Boss bounty", content = "For the guild boss.", sendTime = 1798500000000, items = [new GameMailItem { itemId = 2, num = 30 }] });
        h.RunUntil(() => Ids().Contains(added), "the delivered mail in the open list");
        Assert.Equal(added, Ids()[0]);
        Assert.True(Cell(added).UnreadMark!.activeSelf && Cell(added).GoodsMark!.activeSelf);
        Assert.True(Badge);
        Assert.True(bar.MailMark.activeSelf);

        Mails(h).Expire(Role(h), 5);
        h.RunUntil(() => !Ids().Contains(5), "the expired mail out of the list");
        Assert.Equal(6, Ids().Count);
    }

    [Fact]
    public void A_mail_with_an_item_the_tables_lack_is_logged_shows_its_id_and_count_and_can_still_be_collected()
    {
        using var h = SignedIn();
        OpenList(h);
        using var log = new LogCapture();
        var added = Mails(h).Deliver(Role(h), new GameMail { name = "Odd parcel", content = "Something unknown.", sendTime = 1798500000000, isRead = true, items = [new GameMailItem { itemId = 99999, num = 4 }] });
        h.RunUntil(() => Ids().Contains(added), "the delivered mail");

        var mail = Open(h, added);
        var cell = Assert.Single(mail.Cells);
        Assert.Equal(("X4", "#99999"), (cell.Count!.text, cell.GoodsName!.text));
        Assert.Null(cell.Icon!.mainTexture);
        Assert.Contains("attached item 99999 has no item row", log.File(), StringComparison.Ordinal);

        Collect(h);
        Assert.Equal(4, Zomu.Client.Items.UIBagDataMgr.instance.GetItemNum(99999));
    }

    [Fact]
    public void A_second_sign_in_finds_the_mails_read_collected_and_deleted_in_the_first()
    {
        var file = Path.Combine(Path.GetTempPath(), "zomu-mail-" + Guid.NewGuid().ToString("N") + ".json");
        try
        {
            using (var first = SignedIn(file))
            {
                OpenList(first);
                Open(first, 3);
                CloseMail(first);
                Open(first, 1);
                Collect(first);
                CloseMail(first);
                Open(first, 5);
                Act(first);
                first.RunUntil(() => !Ids().Contains(5), "mail 5 deleted");
            }

            using var second = SignedIn(file);
            OpenList(second);
            Assert.Equal([2, 1, 3, 6, 4], Ids());
            Assert.Equal([true, false, false, false, false], List().Cells.Select(c => c.UnreadMark!.activeSelf));
            Assert.False(Cell(1).GoodsMark!.activeSelf);
            Assert.True(Cell(1).data!.isGetItem);
        }
        finally
        {
            File.Delete(file);
        }
    }
}
