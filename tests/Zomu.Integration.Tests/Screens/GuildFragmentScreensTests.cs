/*
 * Follows a fragment request from asking through giving to collecting, with Warden or Lamplighter
 * on the client. OpenPieces brings up the list of requests, Cell finds a member's entry by name,
 * and the tests go on through the gift, chooser and confirmation screens. A gift changes several
 * things that are checked apart: the request's count, the giver's daily number and the bag. The
 * same confirmation screen serves a new request, a collection and a plain close, told apart by its
 * texts.
 */
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Time;
using Zomu.Client.Guild;
using Zomu.Client.Items;
using Zomu.Client.Cards;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Integration.Tests.BattleStandIn;
using Zomu.Integration.Tests.Road;
using static Zomu.Integration.Tests.Screens.GuildScreens;
using static Zomu.Integration.Tests.Screens.ScreenTouch;

namespace Zomu.Integration.Tests.Screens;

/// <summary>
/// The guild's fragment requests against the local servers: Warden gives a piece to Lamplighter's request and is
/// told that Sentry's is full, asks for a piece through the chooser and the confirmation; Lamplighter's own request
/// counts down and collects what was given.
/// </summary>
[Collection("GameSocket")]
public sealed class GuildFragmentScreensTests
{
    private const int Union = 18;
    /// <summary>
    /// The item id of the piece Lamplighter asks for: it leaves Warden's bag when he gives and
    /// enters Lamplighter's when he collects.
    /// </summary>
    private const int Lamplighters = 10007;

    private static UIGuildFragmentHubPanel OpenPieces(BattleRoad b)
    {
        var city = Panel<Zomu.Client.City.UiMainCityPanel>(EPanelID.MainCity);
        Click(b.Road.Client, Child(city, "BottomBar/MenuCenter/Grid/Guide_Main_Guild"));
        b.RunUntil(() => Shown(EPanelID.Guild), "the guild hub");
        b.Road.Client.RunFrames(5);
        Click(b.Road.Client, Child(Panel<UIGuildPanel>(EPanelID.Guild), "TabBar/Btn0"));
        b.RunUntil(() => Shown(EPanelID.GuildHeroGet), "the fragment requests (18/18)");
        // Expects exactly one 18/17 on this road, so this method is meant to run once per
        // signed-in client. A second opening that asked again would never meet the condition.
        b.RunUntil(() => b.Road.FramesOf(Union, 17).Length == 1, "the own request asked for (18/17)");
        b.Road.Client.RunFrames(10);
        return Panel<UIGuildFragmentHubPanel>(EPanelID.GuildHeroGet);
    }

    /// <summary>
    /// The grid's list may hold inactive cells, so only the active ones count as requests on the
    /// screen.
    /// </summary>
    private static List<UIGuildFragmentRequestItem> Cells(UIGuildFragmentHubPanel hub) => hub.pieceGrid!.itemList.FindAll(c => c.gameObject!.activeSelf);

    /// <summary>
    /// Looks the cell up afresh at each use, so a wait on its count still works if the list is
    /// redrawn in between.
    /// </summary>
    private static UIGuildFragmentRequestItem Cell(UIGuildFragmentHubPanel hub, string name) => Cells(hub).Single(c => c.NameLabel!.text == name);

    [Fact]
    public void Warden_gives_one_piece_to_Lamplighter_and_is_told_that_Sentrys_request_is_full()
    {
        using var b = SignedIn("guild@zomu.test", "zomu_guild");
        using var lamplighter = Beside(b, "member@zomu.test", "zomu_member");
        var hub = OpenPieces(b);
        Assert.Equal(["Lamplighter", "Sentry"], Cells(hub).Select(c => c.NameLabel!.text));
        Assert.Equal("3/10", Cell(hub, "Lamplighter").NumLabel!.text);
        Assert.Equal("10/10", Cell(hub, "Sentry").NumLabel!.text);
        Assert.Equal(string.Empty, hub.NumLabel!.text);
        Assert.False(hub.CoolingTimeGO!.activeSelf);
        Assert.Equal("0/" + WorldRule.guild_max_give_count, hub.JunNum!.text);

        // A request at 10/10 is refused on the tap itself, with a dialog and no gift screen.
        Click(b.Road.Client, Cell(hub, "Sentry").gameObject!);
        Assert.Equal(Language.text("ui_guild_maxCantGive"), b.Road.Client.Dialogs[^1].data.Text);
        Assert.False(Shown(EPanelID.GuildPieceGive));
        // The dialog is taken away before the next cell is tapped.
        UIDialog.Hide();

        Click(b.Road.Client, Cell(hub, "Lamplighter").gameObject!);
        b.RunUntil(() => Shown(EPanelID.GuildPieceGive), "the gift screen");
        var gift = Panel<UIGuildGiveFragmentPanel>(EPanelID.GuildPieceGive);
        // Warden holds 6 of the piece. One gift leaves 5 in his bag and moves the request from
        // 3/10 to 4/10.
        Assert.Equal("6", gift.IhaveNum!.text);
        Assert.Equal(Language.text("ui_guild_otherWant", "Lamplighter"), gift.TitleName!.text);
        Assert.Equal("3/" + WorldRule.guild_heroPiece_maxNum, gift.messageInfo!.ProgressLabel!.text);
        Click(b.Road.Client, Child(gift, "GiveBtn"));
        b.RunUntil(() => Cell(hub, "Lamplighter").NumLabel!.text == "4/10", "the gift counted (10005)");
        Assert.False(Shown(EPanelID.GuildPieceGive));
        // The day's gift count is waited for apart from the request's count, because it arrives
        // with a different message.
        b.RunUntil(() => hub.JunNum.text == "1/" + WorldRule.guild_max_give_count, "the day's gifts (Role 6)");
        Assert.Equal(5, UIBagDataMgr.instance.GetItemNum(Lamplighters));
        // The receiver is told the same new count of 4 through his own push.
        Assert.Equal(4, (int)lamplighter.Until(Union, 10005)["requestGiveVo"]!["currNum"]!);
        Assert.Contains("\"num\":1", b.Road.FramesOf(Union, 19).Single().body, StringComparison.Ordinal);
    }

    [Fact]
    public void Warden_asks_for_a_piece_through_the_chooser_and_the_confirmation_and_his_request_counts_down()
    {
        using var b = SignedIn("guild@zomu.test", "zomu_guild");
        var hub = OpenPieces(b);
        Click(b.Road.Client, Child(hub, "MineBtn"));
        b.RunUntil(() => Shown(EPanelID.GuildMyPiece), "the piece chooser");
        var chooser = Panel<UIGuildFragmentChooserPanel>(EPanelID.GuildMyPiece);
        var cells = chooser.pieceGrid!.itemList.FindAll(c => c.gameObject!.activeSelf);
        // Compares ids in order, so a wrongly sorted chooser fails as well as an incomplete one;
        // the next check rules out repeats.
        Assert.Equal(UIGuildFragmentChooserPanel.PieceIds(UICardDataMgr.instance.cardAllList), cells.ConvertAll(c => c.itemCfg!.id));
        Assert.Equal(cells.Count, cells.Select(c => c.itemCfg!.id).Distinct().Count());

        var wanted = cells.First(c => c.itemCfg!.id == 10009);
        Click(b.Road.Client, wanted.gameObject!);
        b.RunUntil(() => Shown(EPanelID.GuildPieceWant), "the confirmation");
        var confirm = Panel<UIGuildConfirmRequestPanel>(EPanelID.GuildPieceWant);
        Assert.Equal(Language.text("UI_Guild_ConfirmRequest"), confirm.TitleName!.text);
        Assert.Equal(Language.text("ui_Confirm"), confirm.ChangeLab!.text);
        Click(b.Road.Client, Child(confirm, "ChangeBtn"));
        // myRequest is null until the server's push arrives, so this wait shows that the request
        // was accepted.
        b.RunUntil(() => UIGuildDataMgr.instance.myRequest != null, "the own request (10005)");
        Assert.False(Shown(EPanelID.GuildPieceWant) || Shown(EPanelID.GuildMyPiece));
        var sent = b.Road.FramesOf(Union, 21).Single().body;
        Assert.Contains("\"itemId\":10009", sent, StringComparison.Ordinal);
        // The player chooses the piece but not the amount: the request goes out for the largest
        // number allowed, and the hub then shows 0/10.
        Assert.Contains("\"num\":" + WorldRule.guild_heroPiece_maxNum, sent, StringComparison.Ordinal);
        b.RunUntil(() => hub.CoolingTimeGO!.activeSelf, "the countdown");
        Assert.Equal("0/10", hub.NumLabel!.text);
        var first = hub.timeDiff;
        // A request lasts 8 hours, 28,800 seconds; up to 30 seconds may have passed before the
        // value is read.
        Assert.InRange(first, 8 * 3600 - 30, 8 * 3600);
        b.RunUntil(() => hub.timeDiff < first, "the countdown ticking");
        Assert.Equal(TimerUtils.toTimeString(hub.timeDiff), hub.CoolingTime!.text);
    }

    [Fact]
    public void Lamplighter_collects_what_was_given_through_his_own_requests_confirmation()
    {
        using var b = SignedIn("member@zomu.test", "zomu_member");
        using var warden = Beside(b, "guild@zomu.test", "zomu_guild");
        var hub = OpenPieces(b);
        Assert.True(hub.CoolingTimeGO!.activeSelf);
        Assert.Equal("3/10", hub.NumLabel!.text);
        // Taken from the server's store, since the wire request needs the player's id. Single
        // relies on the account having one player.
        var me = b.Road.World.Store.Find("member@zomu.test")!.players.Values.Single().guid;
        Assert.Equal(0, (int)warden.Reply(Union, 19, $$"""{"playerId":{{me}},"num":1}""")["result"]!);
        b.RunUntil(() => hub.NumLabel.text == "4/10", "the gift reaching the own request (10005)");

        // Read before collecting, as Lamplighter may already own some of these pieces. The gain is
        // 4, the 3 seeded and the 1 just given.
        var before = UIBagDataMgr.instance.GetItemNum(Lamplighters);
        Click(b.Road.Client, Child(hub, "MineBtn"));
        // With a request already running, the same button leads straight to it and skips the piece
        // chooser.
        b.RunUntil(() => Shown(EPanelID.GuildPieceWant), "the own request");
        var mine = Panel<UIGuildConfirmRequestPanel>(EPanelID.GuildPieceWant);
        Assert.Equal(Language.text("UI_Guild_MyRequest"), mine.TitleName!.text);
        Assert.Equal(Language.text("ui_Receive"), mine.ChangeLab!.text);
        Click(b.Road.Client, Child(mine, "ChangeBtn"));
        b.RunUntil(() => UIBagDataMgr.instance.GetItemNum(Lamplighters) == before + 4, "the four pieces collected (18/20)");
        Assert.Single(b.Road.FramesOf(Union, 20));
        Assert.Equal(Language.text("ui_guild_reciveGiveSuccess"), b.Road.Client.Dialogs[^1].data.Text);
        UIDialog.Hide();
        b.Road.Client.RunFrames(10);

        // nothing left to collect: the own request only confirms and closes
        Zomu.Client.Core.Events.MessageCenter.PostMessage(Zomu.Client.Core.Events.EMessage.Open_View, EPanelID.GuildPieceWant);
        b.RunUntil(() => Shown(EPanelID.GuildPieceWant), "the own request again");
        // The panel fetched earlier is reused, so its label must be refreshed when the screen
        // opens again: it offered to receive before and now only confirms.
        Assert.Equal(Language.text("ui_Confirm"), mine.ChangeLab!.text);
        Click(b.Road.Client, Child(mine, "ChangeBtn"));
        b.Road.Client.RunFrames(10);
        Assert.False(Shown(EPanelID.GuildPieceWant));
        // Still one collect frame, so the second tap closed the screen without asking the server
        // again.
        Assert.Single(b.Road.FramesOf(Union, 20));
    }
}
