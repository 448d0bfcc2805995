/*
 * Walks from the equipment bag to the enchant preview and the decompose question, checking both
 * what the panels show and which frames are sent. The helpers build on each other: InCity signs
 * the role in, ToBag opens the bag in a mode, ToEnchant goes on to the scrolls and ToPreview to
 * the draw. Frame 8, 8 asks for a draw, 8, 9 saves it and 8, 5 decomposes a piece. A draw passes
 * through two moments, its arrival and its reveal, and many checks depend on which has been
 * reached. Replies are scripted or held on the server, which has to be set up before the click
 * that sends the request.
 */
using System.Text.Json.Nodes;
using Zomu.Client.City;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Events;
using Zomu.Client.Items;
using Zomu.Client.UI;
using Zomu.Client.UI.Common;
using Zomu.Client.UI.Framework;
using Zomu.Integration.Tests.Road;
using Zomu.LocalServers;
using Zomu.LocalServers.Game;
using static Zomu.Integration.Tests.Screens.ScreenTouch;

namespace Zomu.Integration.Tests.Screens;

/// <summary>Enchanting and decomposing from the equipment bag against the local servers, touched as a player would.</summary>
[Collection("GameSocket")]
public sealed class EnchantScreensTests
{
    /// <summary>
    /// Both the sign-in name and the key under which the decompose test finds the role in the
    /// server's store.
    /// </summary>
    private const string User = "eli";
    private const int Scroll = 10105;

    /// <summary>
    /// The seed and the player have to be in the world before ToMainCity signs in. The top bar is
    /// waited for because ToBag clicks in it, and the caller disposes the harness.
    /// </summary>
    private static RoadHarness InCity()
    {
        var h = new RoadHarness();
        h.World.Seed = ServerSeed.Load(ServerSeed.DefaultPath);
        var role = new JsonObject { ["serverId"] = RoadHarness.ServerId, ["name"] = "Eli", ["icon"] = "head_1", ["scriptId"] = 1, ["startCardId"] = 4, ["lastPassMainId"] = 1, ["level"] = 10 };
        h.World.SeedPlayer(User, "secret1", role);
        h.ToMainCity(User);
        h.RunUntil(() => UIManager.Instance?.IsOnShowing(EPanelID.MainTopBar) == true, "the top bar");
        return h;
    }

    /// <summary>
    /// Opens nothing itself: it waits for a panel that an earlier click or message has asked for,
    /// and only then fetches it.
    /// </summary>
    private static T Open<T>(RoadHarness h, EPanelID id) where T : UIBasePanel
    {
        h.RunUntil(() => UIManager.Instance?.IsOnShowing(id) == true, id + " to open");
        return Panel<T>(id);
    }

    private static bool Showing(EPanelID id) => UIManager.Instance!.IsOnShowing(id);

    /// <summary>The equipment menu's button, the bag in that mode, and the bag's button for its first piece.</summary>
    private static UIEquipBasePanel ToBag(RoadHarness h, string menuButton)
    {
        ClickInTopMenu(h.Client, UiMainTopPanel.EquipButtonPath);
        Click(h.Client, Child(Open<UIEquipMenuPanel>(h, EPanelID.Equip), menuButton));
        return Open<UIEquipBasePanel>(h, EPanelID.EquipBase);
    }

    /// <summary>
    /// No piece is clicked in the bag, so the enchant screen gets the one the bag has selected by
    /// itself.
    /// </summary>
    private static UIEquipmentEnchantPanel ToEnchant(RoadHarness h)
    {
        var bag = ToBag(h, "Buttons/Guide_Equip_EquipBemagicBtn");
        Click(h.Client, Child(bag, "Buttons/Guide_Equip_FumoBtn"));
        return Open<UIEquipmentEnchantPanel>(h, EPanelID.EquipEnchant);
    }

    /// <summary>The enchant screen with the first scroll chosen, then the preview it opens.</summary>
    private static EnchantPreviewPanel ToPreview(RoadHarness h, out UIEquipmentEnchantPanel screen)
    {
        screen = ToEnchant(h);
        Click(h.Client, screen.scrolls[0].gameObject);
        Click(h.Client, Child(screen, "Choice/EnchantBtn"));
        // Opening the preview also sends the first draw request, so a test that scripts or holds
        // the 8, 8 reply must do so before calling this helper.
        return Open<EnchantPreviewPanel>(h, EPanelID.EnchantPreview);
    }

    /// <summary>
    /// The reveal comes later than the arrival: mEnchantValue_preview is set when the reply lands,
    /// is_preview_showing about a second afterwards.
    /// </summary>
    private static void Revealed(RoadHarness h, EnchantPreviewPanel preview) => h.RunUntil(() => preview.is_preview_showing, "the reveal");

    [Fact]
    public void A_chosen_scroll_shows_its_price_name_and_set_and_the_preview_draws_at_once_and_reveals_a_second_later()
    {
        using var h = InCity();
        var preview = ToPreview(h, out var screen);
        var piece = screen.mEquipInfo!;
        Assert.Equal((Scroll, "500", Language.text("item_10105")), (screen.mItem_Selected!.baseId, screen.Price!.text, screen.ScrollName!.text));
        Assert.Equal(EnchantCfgHelper.instance.GetEnchantBuffString(1, piece), screen.AfterSet!.text);

        h.RunUntil(() => h.FramesOf(8, 8).Length == 1, "the first preview request");
        // Compared as exact text, so the order of the fields, the quoted uid and the bare item
        // number all count.
        Assert.Equal("{\"equipUId\":\"" + piece.uid + "\",\"itemId\":" + Scroll + "}", h.FramesOf(8, 8)[0].body);
        h.RunUntil(() => preview.mEnchantValue_preview != null, "the preview");
        // Noted at the arrival, not at the request, so the time the reply took stays out of the
        // measured delay.
        var arrived = h.Client.Host.Time.unscaledTime;
        // saving waits for the reveal
        Click(h.Client, Child(preview, "SaveBtn"));
        Assert.Empty(h.FramesOf(8, 9));
        Revealed(h, preview);
        // The lower bound proves that the reveal is held back; the upper one leaves room for whole
        // frames.
        Assert.InRange(h.Client.Host.Time.unscaledTime - arrived, 0.95f, 1.5f);
        Assert.Equal("1/1", preview.ScrollCount!.text);
        // The draw is paid for before anything is saved: 500 of the 1000 gold is left, and 1000 -
        // 500 is the price the screen showed.
        Assert.Equal(500, 1000 - UIBagDataMgr.instance.GetItemNum((int)MoneyType.Gold));
        var drawn = preview.mEnchantValue_preview!.EnchantValues!;
        var rows = preview.mList_attrItems_preview;
        h.Client.RunFrames(60);
        // There can be more rows than drawn values: with two values, rows 0 and 1 fill and the
        // others stay at 0. The 60 frames before this give the bars time to move.
        for (var i = 0; i < rows.Count; i++)
        {
            if (i < drawn.Count) Assert.True(rows[i].mProgressBar!.fillAmount > 0, "row " + i + " fills");
            else Assert.Equal(0f, rows[i].mProgressBar!.fillAmount);
        }

        // enchant again draws a new one with the second scroll
        Click(h.Client, preview.AgainBtn!);
        // a save pressed while the new draw is on its way keeps nothing: the draw it would keep is not seen yet
        Click(h.Client, Child(preview, "SaveBtn"));
        h.RunUntil(() => h.FramesOf(8, 8).Length == 2, "the second preview request");
        Revealed(h, preview);
        // Checked after the reveal, so a save that had merely been put off until then would be
        // caught as well.
        Assert.Empty(h.FramesOf(8, 9));
        Click(h.Client, Child(preview, "SaveBtn"));
        // The kept draw being cleared is the sign that the save was answered.
        h.RunUntil(() => preview.mEnchantValue_preview == null, "the save");
        h.SentOne(8, 9);
        // Fetched again by uid, so the checks look at what the client now holds for the piece and
        // not at the reference taken before the draw.
        var saved = UIEquipDataMgr.instance.GetEquipment(piece.uid)!;
        Assert.Equal(1, saved.enchanting);
        Assert.NotEmpty(saved.EnchantAttributeValues);
        Assert.Equal(saved.EnchantAttributeValues.Count, preview.mEnchantValue_current!.EnchantValues!.Count);
        Assert.All(rows, r => Assert.Equal(0f, r.mProgressBar!.fillAmount));
        Assert.Equal(string.Empty, preview.PreviewSet!.text);
        // Saving with the panel's own button leaves the preview open, unlike saving from the
        // question asked on closing.
        Assert.True(Showing(EPanelID.EnchantPreview));
    }

    [Fact]
    public void Closing_with_a_kept_preview_asks_and_saving_from_the_question_hides_the_preview_a_little_later()
    {
        using var h = InCity();
        var preview = ToPreview(h, out _);
        // Waits for the arrival only, so the close button is pressed while the reveal is still
        // pending.
        h.RunUntil(() => preview.mEnchantValue_preview != null, "the preview");
        Click(h.Client, Child(preview, "CloseBtn"));
        var dialog = Open<UIDialogPanel>(h, EPanelID.Dialog);
        Assert.Single(h.DialogsSaying("is_save_new_enchant"));
        // the question's save during the reveal waits for it
        Click(h.Client, Child(dialog, "Grid/Btn_0"));
        h.RunUntil(() => h.FramesOf(8, 9).Length == 1, "the save");
        // Either state is right when the frame is seen: the reveal has been reached, or the reply
        // is already in and has cleared both the draw and the showing flag.
        Assert.True(preview.is_preview_showing || preview.mEnchantValue_preview == null);
        h.RunUntil(() => !Showing(EPanelID.EnchantPreview), "the preview to hide");
        Assert.Equal(1, UIEquipDataMgr.instance.GetEquipment(preview.mEquipUID)!.enchanting);
    }

    [Fact]
    public void A_refused_preview_shows_the_recharge_question_and_arms_enchant_again_and_an_empty_one_is_reported()
    {
        using var h = InCity();
        // Scripted before ToPreview, because the refusal has to meet the request that opening the
        // preview sends.
        h.Servers.Game.ScriptReply(8, 8, "{\"error\":9}");
        var preview = ToPreview(h, out _);
        h.RunUntil(() => h.DialogsSaying("ui_Diamonds_NotEnough").Count == 1, "the recharge question");
        // A refusal arms the button too; until then a click on it would send no second request.
        h.RunUntil(() => preview.canEnchantAgain, "enchant again armed");
        UIDialog.Hide();
        h.Client.RunFrames(5);

        // Capturing starts only now, so a warning found below belongs to the empty answer and not
        // to the refusal.
        using var log = new LogCapture();
        h.Servers.Game.ScriptReply(8, 8, "");
        Click(h.Client, preview.AgainBtn!);
        h.RunUntil(() => log.Warnings.Any(w => w.Contains(EnchantPreviewPanel.EmptyWarning, StringComparison.Ordinal)), "the empty answer's warning");
        Assert.Null(preview.mEnchantValue_preview);
        Assert.True(preview.canEnchantAgain);
        // One request was refused and one answered with nothing; neither was repeated without a
        // click.
        Assert.Equal(2, h.FramesOf(8, 8).Length);
    }

    [Fact]
    public void A_bag_refresh_while_a_preview_is_asked_for_does_not_arm_a_second_request()
    {
        using var h = InCity();
        // With the answer held back, the preview stays in the state between asking and arrival for
        // as long as the test needs.
        h.Servers.Game.HoldReplies(8, 8);
        var preview = ToPreview(h, out _);
        h.RunUntil(() => h.FramesOf(8, 8).Length == 1, "the first request");
        MessageCenter.PostMessage(EMessage.Bag_List_Refresh);
        Click(h.Client, preview.AgainBtn!);
        // Gives a wrongly armed second request time to leave before the frames are counted.
        h.Client.RunFrames(10);
        h.SentOne(8, 8);

        h.Servers.Game.ReleaseHeld();
        // The same button works again once the draw is revealed, which shows that the earlier
        // click was ignored because of the open request.
        Revealed(h, preview);
        Click(h.Client, preview.AgainBtn!);
        h.RunUntil(() => h.FramesOf(8, 8).Length == 2, "the second request after the answer");
    }

    [Fact]
    public void A_reopened_preview_shows_nothing_of_the_earlier_draw()
    {
        using var h = InCity();
        var preview = ToPreview(h, out var screen);
        Revealed(h, preview);
        // Hidden by message, since the close button would ask whether to save the kept draw.
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.EnchantPreview);
        h.RunUntil(() => !Showing(EPanelID.EnchantPreview), "the preview to hide");
        Assert.Null(preview.mEnchantValue_preview);

        // reopened, it asks for a new draw; until that arrives nothing of the old one shows, and closing asks nothing
        h.Servers.Game.HoldReplies(8, 8);
        Click(h.Client, Child(screen, "Choice/EnchantBtn"));
        // The returned panel is dropped because the reopened screen is the same object, and the
        // checks go on with the first reference. That is why leftovers of the earlier draw could
        // show at all.
        Open<EnchantPreviewPanel>(h, EPanelID.EnchantPreview);
        h.RunUntil(() => h.FramesOf(8, 8).Length == 2, "the new draw asked for");
        Assert.Null(preview.mEnchantValue_preview);
        Assert.Equal(string.Empty, preview.PreviewSet!.text);
        Assert.All(preview.mList_attrItems_preview, r => Assert.Equal(string.Empty, r.mAttributeItem!.Num!.text));
        Click(h.Client, Child(preview, "CloseBtn"));
        h.RunUntil(() => !Showing(EPanelID.EnchantPreview), "the preview to hide without a question");
        // With no draw kept there is nothing to save, so the close button hides the panel
        // directly.
        Assert.Empty(h.DialogsSaying("is_save_new_enchant"));
    }

    /// <summary>
    /// No uid and an unknown uid must end the same way: no piece, an empty name and a line in the
    /// log.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("no-such-piece")]
    public void The_enchant_screen_without_a_piece_it_knows_logs_and_shows_none(string? uid)
    {
        using var h = InCity();
        using var log = new LogCapture();
        // Opened by message to get past the bag, which would hand over a piece of its own.
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.EquipEnchant, new PanelData(uid));
        var screen = Open<UIEquipmentEnchantPanel>(h, EPanelID.EquipEnchant);
        h.Client.RunFrames(5);

        Assert.Null(screen.mEquipInfo);
        Assert.Equal(string.Empty, screen.EquipName!.text);
        Assert.Contains("enchant screen was opened", log.File(), StringComparison.Ordinal);
        // the choice still opens nothing without a piece
        Click(h.Client, screen.scrolls[0].gameObject);
        Click(h.Client, Child(screen, "Choice/EnchantBtn"));
        Assert.False(Showing(EPanelID.EnchantPreview));
    }

    [Fact]
    public void Decomposing_sends_the_request_closes_at_once_and_the_returns_arrive_with_the_piece_gone()
    {
        using var h = InCity();
        var bag = ToBag(h, "Buttons/Guide_Equip_EquipDecomposeBtn");
        // Kept now, as its uid is needed after the piece has left the bag.
        var piece = bag.Onselect!;
        Click(h.Client, Child(bag, "Buttons/DecomposeBtn"));
        var question = Open<UIDecomposePanel>(h, EPanelID.Decompose);
        var table = new Dictionary<int, int>();
        // Spent fills the table it is given and Returns turns that into items and amounts. The
        // expectation thus comes from the panel's own rules, and the test checks that the question
        // and the server's returns agree with them.
        UIDecomposePanel.Spent(piece, table);
        var expected = UIDecomposePanel.Returns(table);
        // Needed for the wait on the returns below: All is true for an empty list, so without this
        // it would pass with nothing returned.
        Assert.NotEmpty(expected);
        Assert.Equal(expected.Count, question.cells.Count);
        // Counted before the request, as the returns are added to what is already held: with 2
        // held and 3 returned, the wait ends at 5. ToDictionary throws if an item is listed twice,
        // so each return has to be one entry.
        var before = expected.ToDictionary(e => e.item, e => UIBagDataMgr.instance.GetItemNum(e.item));

        Click(h.Client, Child(question, "DecomposeBtn"));
        Assert.False(Showing(EPanelID.Decompose));
        h.RunUntil(() => UIEquipDataMgr.instance.GetEquipment(piece.uid) == null, "the piece to go");
        h.RunUntil(() => expected.All(e => UIBagDataMgr.instance.GetItemNum(e.item) == before[e.item] + e.num), "the returns");
        Assert.Equal("{\"equipUId\":\"" + piece.uid + "\"}", h.SentOne(8, 5).body);
        // The piece must be gone from the server's list too, not only from the client's.
        Assert.DoesNotContain(h.Servers.Game.Module<EquipModule>().PiecesOf(h.World.Store.Find(User)!.players[RoadHarness.ServerId]), p => p.uid == piece.uid);
    }

    [Fact]
    public void The_preview_flags_through_one_draw_and_its_save()
    {
        using var h = InCity();
        h.Servers.Game.HoldReplies(8, 8);
        var preview = ToPreview(h, out _);
        h.RunUntil(() => h.FramesOf(8, 8).Length == 1, "the first request");
        var moments = new List<(string moment, bool again, bool showing, bool kept)>();
        // Reads the three flags at the moment of the call, so each entry is a snapshot that later
        // changes do not touch.
        void Note(string moment) => moments.Add((moment, preview.canEnchantAgain, preview.is_preview_showing, preview.mEnchantValue_preview != null));

        Note("sent");
        MessageCenter.PostMessage(EMessage.Bag_List_Refresh);
        Note("bag refresh while asked");
        h.Servers.Game.ReleaseHeld();
        h.RunUntil(() => preview.mEnchantValue_preview != null, "the preview");
        Note("arrived");
        Revealed(h, preview);
        Note("revealed");
        MessageCenter.PostMessage(EMessage.Bag_List_Refresh);
        Note("bag refresh");
        Click(h.Client, Child(preview, "SaveBtn"));
        h.RunUntil(() => preview.mEnchantValue_preview == null, "the save");
        Note("saved");

        // After the name, the columns are whether enchant again is armed, whether the draw is
        // revealed and whether one is kept. The arrival sets only the last, the reveal sets the
        // other two, and the save clears the draw and its showing but leaves enchant again armed.
        // A bag refresh changes none of them.
        Assert.Equal(new[]
        {
            ("sent", false, false, false),
            ("bag refresh while asked", false, false, false),
            ("arrived", false, false, true),
            ("revealed", true, true, true),
            ("bag refresh", true, true, true),
            ("saved", true, false, false),
        }, moments);
    }
}
