/*
 * Drives the client's equipment screens with simulated taps and checks the labels, the requests
 * sent and the server's record against each other. A test starts with InCity, which seeds a role
 * and waits for the top bar. ToMenu or ToUpgrade then walks to a screen, and Tap, Press and Answer
 * act on it. Replies take frames to arrive, so a step that depends on one waits with RunUntil
 * before asserting. The client managers are static, and the GameSocket collection keeps xUnit from
 * running these tests in parallel with others of that collection.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Zomu.Client.City;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Net;
using Zomu.Client.Items;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.Client.UI.Common;
using Zomu.Client.UI.Framework;
using Zomu.Integration.Tests.Road;
using Zomu.LocalServers;
using Zomu.LocalServers.Game;
using Zomu.Platform.Objects;
using Zomu.Platform.Rendering;
using Zomu.Platform.UI;
using static Zomu.Integration.Tests.Screens.ScreenTouch;

namespace Zomu.Integration.Tests.Screens;

/// <summary>The equipment screens against the local servers, reached from the top bar's equipment button and touched as a player would.</summary>
[Collection("GameSocket")]
public sealed class EquipScreensTests
{
    /// <summary>
    /// The key of the seeded account: it signs in with this name, and Role finds the server's
    /// record by it.
    /// </summary>
    private const string User = "eve";

    /// <summary>A role past the equipment's unlock with the seed's pieces and goods, and its own values over them, in the main city.</summary>
    private static RoadHarness InCity(JsonObject? own = null)
    {
        // The seed and the player go into the server's world before the sign-in, so the client's
        // first batch already carries them.
        var h = new RoadHarness();
        h.World.Seed = ServerSeed.Load(ServerSeed.DefaultPath);
        var role = new JsonObject { ["serverId"] = RoadHarness.ServerId, ["name"] = "Eve", ["icon"] = "head_1", ["scriptId"] = 1, ["startCardId"] = 4, ["lastPassMainId"] = 1, ["level"] = 10 };
        // An own value replaces the default of the same key whole, so an own goods array leaves
        // nothing of an earlier one. DeepClone is needed because a JsonNode can have one parent,
        // and adding a node that still belongs to own would throw.
        foreach (var (key, value) in own ?? new JsonObject()) role[key] = value?.DeepClone();
        h.World.SeedPlayer(User, "secret1", role);
        h.ToMainCity(User);
        // Tests start from a button on the top bar, so the harness is handed over once that bar is
        // showing.
        h.RunUntil(() => UIManager.Instance?.IsOnShowing(EPanelID.MainTopBar) == true, "the top bar");
        return h;
    }

    /// <summary>
    /// The server's own record of the role, looked up afresh on each call, so a test can compare
    /// what was really charged with what the client shows.
    /// </summary>
    private static GamePlayer Role(RoadHarness h) => h.World.Store.Find(User)!.players[RoadHarness.ServerId];

    /// <summary>
    /// Waits for the panel before fetching it, because a tap that opens a screen may need several
    /// frames to do so.
    /// </summary>
    private static T Open<T>(RoadHarness h, EPanelID id) where T : UIBasePanel
    {
        h.RunUntil(() => UIManager.Instance?.IsOnShowing(id) == true, id + " to open");
        return Panel<T>(id);
    }

    /// <summary>The dialog up now answered with its first button, as a player would tap it.</summary>
    private static void Answer(RoadHarness h)
    {
        // The answer returns right after the click; the caller waits for whatever the answer sets
        // off.
        var dialog = Open<UIDialogPanel>(h, EPanelID.Dialog);
        Click(h.Client, Child(dialog, "Grid/Btn_0"));
    }

    /// <summary>A plain dialog closed, so the next tap reaches the screen under it.</summary>
    private static void Dismiss(RoadHarness h)
    {
        UIDialog.Hide();
        h.Client.RunFrames(5);
    }

    /// <summary>
    /// The path is looked up from the given root, so a wrong path shows up here and not as a tap
    /// that did nothing.
    /// </summary>
    private static void Tap(RoadHarness h, Component root, string path)
    {
        Click(h.Client, Child(root, path));
    }

    /// <summary>The top bar's equipment button, then a menu button: the screen it opens.</summary>
    private static void ToMenu(RoadHarness h)
    {
        ClickInTopMenu(h.Client, UiMainTopPanel.EquipButtonPath);
        h.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.Equip), "the equipment menu");
    }

    /// <summary>
    /// Goes through the menu and the bag to the upgrade screen. A slotTab of 0 leaves the bag on
    /// the tab it opened with, where the best piece, 20005, is the one taken along; 3 picks the
    /// third tab first, which leads to 20031.
    /// </summary>
    private static UIEquipUpgradePanel ToUpgrade(RoadHarness h, int slotTab = 0)
    {
        ToMenu(h);
        Tap(h, Panel<UIEquipMenuPanel>(EPanelID.Equip), "Buttons/Guide_Equip_EquipStrengthenBtn");
        var bag = Open<UIEquipBasePanel>(h, EPanelID.EquipBase);
        if (slotTab != 0) Tap(h, bag, "SlotTabs/Tab" + slotTab);
        Tap(h, bag, "Buttons/Guide_Equip_ForgingBtn");
        return Open<UIEquipUpgradePanel>(h, EPanelID.EquipUpgrade);
    }

    /// <summary>A tap of a press-and-hold button: down, up, and a frame for the release to count.</summary>
    private static void Press(RoadHarness h, GameObject go, int heldFrames = 1)
    {
        // The pointer is fed in screen coordinates, so the button's world position is converted
        // through the UIRoot it hangs under.
        var root = go.GetComponentInParent<UIRoot>()!;
        var input = h.Client.Host.Input;
        input.FeedPointer(root.WorldToScreen(go.transform.position));
        input.FeedButtonDown(0);
        // The button stays down while these frames run, so heldFrames sets the length of the hold:
        // 1 is a tap, 60 is one second at 60 frames a second.
        h.Client.RunFrames(heldFrames);
        input.FeedButtonUp(0);
        h.Client.RunFrames(2);
    }

    /// <summary>
    /// The client's count, as opposed to Role(h).diamond, which is the server's.
    /// </summary>
    private static int Diamonds() => UIBagDataMgr.instance.GetItemNum((int)MoneyType.Diamonds);

    private static string Text(Component root, string path) => Widget<UILabel>(root, path).text;

    /// <summary>
    /// Checks what the sign-in alone delivers: no equipment screen is opened, so the managers must
    /// already be filled by the one list request.
    /// </summary>
    [Fact]
    public void The_batch_counts_the_equipment_list_once_and_the_bag_holds_the_pieces_best_first()
    {
        using var h = InCity();

        h.SentOne(8, 1);
        var bag = UIEquipDataMgr.instance;
        // quality first, then level; the server's order among equals
        Assert.Equal(new[] { (20005, 0), (20004, 10), (20031, 10), (20021, 3), (20011, 2), (20001, 1), (20001, 0) }, bag.equipAllList.Select(e => (e.equipId, e.lv)));
        Assert.Equal(30, bag.MaxCount);
        // Two entries can share an equipId, as 20001 does here, so pieces are told apart by uid
        // and no uid may occur twice.
        Assert.Equal(bag.equipAllList.Count, bag.equipAllList.Select(e => e.uid).Distinct().Count());
        // the bag of goods arrived with it, its currencies the record's
        Assert.Equal((1000, 100), (UIBagDataMgr.instance.GetItemNum(1), Diamonds()));
        Assert.Equal("1000", Text(Panel<UiMainTopPanel>(EPanelID.MainTopBar), "TopLeft/Gold/GoldVal"));
    }

    /// <summary>
    /// Follows one making from the catalogue to its dialog. The counts must change as soon as the
    /// reply is in, while the button stays locked until the effect is over.
    /// </summary>
    [Fact]
    public void Making_sends_the_recipe_and_the_synced_piece_adds_to_the_counts_while_the_effect_locks_the_button()
    {
        using var h = InCity();
        ToMenu(h);
        Tap(h, Panel<UIEquipMenuPanel>(EPanelID.Equip), "Buttons/Guide_Equip_EquipMadeBtn");
        var catalogue = Open<UINewEquipBasePanel>(h, EPanelID.NewEquipBase);
        var sword = catalogue.equipListView!.grid!.itemList[0];
        Assert.Equal(("Guide_Equip_MadeItem0", 20001), (sword.gameObject!.name, sword.data!.id));
        Assert.Equal(Language.text("ui_equip_haveNum", 2), Text(catalogue, "List/Grid/Guide_Equip_MadeItem0/Count"));
        Click(h.Client, sword.gameObject);
        var make = Open<UICraftEquipmentPanel>(h, EPanelID.MadeEquipment);
        // Stock, price and owned count are read before the making, so the later figures prove the
        // change: 4 of the material become 3, 1000 gold less 300 becomes 700, and 2 swords become
        // 3.
        Assert.Equal(Language.text("UI_TCopu_Kucun2") + "4", Text(make, "Materials/Material0/Stock"));
        Assert.Equal("300", Text(make, "Gold"));

        Tap(h, make, "Guide_Equip_OnMadeBtn");
        h.RunUntil(() => make.isMaking, "the making's reply");
        // Taken at the reply, since the effect's delay is measured from here and not from the tap.
        var afterReply = h.Client.Host.Time.frameCount;

        Assert.Equal("{\"equipId\":20001}", h.SentOne(8, 2).body);
        Assert.Equal(8, UIEquipDataMgr.instance.equipAllList.Count);
        Assert.Equal(3, UIEquipDataMgr.instance.GetItemCount(20001));
        Assert.Equal((3, 8, 700), (UIBagDataMgr.instance.GetItemNum(10104), UIBagDataMgr.instance.GetItemNum(10101), PlayerData.playerVo!.gold));
        Assert.Equal(Language.text("UI_TCopu_Kucun2") + "3", Text(make, "Materials/Material0/Stock"));
        // The catalogue lies under the making screen and must refresh its count as well, without
        // being reopened.
        Assert.Equal(Language.text("ui_equip_haveNum", 3), Text(catalogue, "List/Grid/Guide_Equip_MadeItem0/Count"));
        Assert.NotNull(make.FX_zhizuo.Playing);
        Assert.Equal("700", Text(Panel<UiMainTopPanel>(EPanelID.MainTopBar), "TopLeft/Gold/GoldVal"));

        // a second press while the effect plays sends nothing
        Tap(h, make, "Guide_Equip_OnMadeBtn");
        // The same check as after the first press: the second one must not have added another
        // request.
        h.SentOne(8, 2);
        Assert.Empty(h.DialogsSaying("ui_equip_CompoundSuccess"));
        h.RunUntil(() => h.DialogsSaying("ui_equip_CompoundSuccess").Count == 1, "the made dialog");
        var frames = h.Client.Host.Time.frameCount - afterReply;
        // Milliseconds become frames at 60 a second: a delay of 1000 ms would be 60 frames, and 58
        // to 62 would pass. The slack of two covers the frames lost to polling.
        Assert.InRange(frames, UICraftEquipmentPanel.MadeDelay * 60 / 1000 - 2, UICraftEquipmentPanel.MadeDelay * 60 / 1000 + 2);
        Assert.False(make.isMaking);
        Assert.Null(make.FX_zhizuo.Playing);
    }

    /// <summary>
    /// The role keeps its default 1000 gold, and the piece chosen costs 5000.
    /// </summary>
    [Fact]
    public void A_making_a_gold_short_shows_the_gold_red_and_the_button_cannot_be_pressed()
    {
        using var h = InCity();
        ToMenu(h);
        Tap(h, Panel<UIEquipMenuPanel>(EPanelID.Equip), "Buttons/Guide_Equip_EquipMadeBtn");
        var catalogue = Open<UINewEquipBasePanel>(h, EPanelID.NewEquipBase);
        Click(h.Client, catalogue.equipListView!.grid!.itemList.First(c => c.data!.id == 20003).gameObject!);
        var make = Open<UICraftEquipmentPanel>(h, EPanelID.MadeEquipment);

        Assert.Equal("[FF0000]5000[-]", Text(make, "Gold"));
        // A button without an enabled collider takes no touch. The click is made all the same, to
        // prove that no making request leaves the client.
        Assert.False(Child(make, "Guide_Equip_OnMadeBtn").GetComponent<BoxCollider>()!.enabled);
        Click(h.Client, Child(make, "Guide_Equip_OnMadeBtn"));
        Assert.Empty(h.FramesOf(8, 2));
    }

    /// <summary>
    /// Runs four failing attempts at 30, 49, 50 and 100 percent. The first two bring up the
    /// warning, the second ticks its toggle, and the last two must go out without it.
    /// </summary>
    [Fact]
    public void Strengthening_sends_the_chosen_chance_after_the_warning_until_its_toggle_is_ticked_and_pays_the_price_shown()
    {
        // The diamonds must cover all four prices, which come to 2391, so the role gets 10000 in
        // place of the usual 100.
        using var h = InCity(new JsonObject { ["diamond"] = 10000, ["gold"] = 5000 });
        // A forced failure leaves the piece at its level, so each attempt starts again from 30
        // percent and the presses can be counted from there.
        h.Servers.Game.Module<EquipModule>().ForcedOutcome = false;
        var screen = ToUpgrade(h);
        Assert.Equal(20005, screen.equip!.equipId);
        var plus = Child(screen, "Strengthen/PlusBtn");
        // Filled by the local function with the chance found in each request, and compared as a
        // whole at the end.
        var sent = new List<double>();

        // 30 %: the warning, answered yes without its toggle
        Assert.Equal((Language.text("UI_Equ_SuccessRatio", 30), "0"), (Text(screen, "Strengthen/Chance"), Text(screen, "Strengthen/Price")));
        Strengthen(expectWarning: true, tick: false, price: 0);
        // 49 %: warned again; the toggle ticked stops the warnings
        for (var i = 0; i < 19; i++) Press(h, plus);
        Assert.Equal(Language.text("UI_Equ_SuccessRatio", 49), Text(screen, "Strengthen/Chance"));
        Strengthen(expectWarning: true, tick: true, price: 30);
        // 50 %: straight out
        for (var i = 0; i < 20; i++) Press(h, plus);
        Strengthen(expectWarning: false, tick: false, price: 33);
        // One tap takes the chance from 30 to 100 percent, where seventy taps of plus would be
        // needed.
        Tap(h, screen, "Strengthen/FullBtn");
        Strengthen(expectWarning: false, tick: false, price: 2328);

        // The screen counts in percent but the request carries a fraction: 49 on the screen is
        // sent as 0.49.
        Assert.Equal(new[] { 0.3, 0.49, 0.5, 1.0 }, sent);
        // 10000 less 0, 30, 33 and 2328 leaves 7609, and the client must hold the same figure as
        // the server.
        Assert.Equal(10000 - 30 - 33 - 2328, Role(h).diamond);
        Assert.Equal(Role(h).diamond, Diamonds());

        // One attempt from the tap to the end of its lock. The caller sets the chance first; price
        // is what the label must show and what the server must take.
        void Strengthen(bool expectWarning, bool tick, int price)
        {
            var before = Role(h).diamond;
            Assert.Equal(price.ToString(CultureInfo.InvariantCulture), Text(screen, "Strengthen/Price"));
            // Counted before the tap, so that the warning can be shown to hold the request back
            // until it is answered.
            var frames = h.FramesOf(8, 3).Length;
            Tap(h, screen, "Strengthen/Guide_Equip_strengthenBtn");
            if (expectWarning)
            {
                var note = Open<UIStrengthenNotePanel>(h, EPanelID.StrengthenNote);
                Assert.Equal(frames, h.FramesOf(8, 3).Length);
                if (tick) Tap(h, note, "Toggle");
                Tap(h, note, "YesBtn");
            }
            else
            {
                Assert.False(UIManager.Instance!.IsOnShowing(EPanelID.StrengthenNote));
            }
            h.RunUntil(() => screen.isPlaing, "the strengthening's verdict");
            // The newest request is the one just sent; earlier attempts stay in the recorded
            // frames.
            using var body = JsonDocument.Parse(h.FramesOf(8, 3)[^1].body);
            Assert.Equal(screen.equip!.uid, body.RootElement.GetProperty("equipUId").GetString());
            sent.Add(body.RootElement.GetProperty("upSuccess_p").GetDouble());
            Assert.Equal(before - price, Role(h).diamond);
            // The buttons ignore taps during the lock, so returning earlier would lose the next
            // attempt's presses.
            h.RunUntil(() => !screen.isPlaing, "the failure's lock to end");
            // the chance is back at the level's start
            Assert.Equal(30, screen.Percentage);
            Dismiss(h);
        }
    }

    /// <summary>
    /// Checks both ends of the range, 30 and 100, then the timing of a held button. Moving the
    /// chance is local to the screen and must send nothing.
    /// </summary>
    [Fact]
    public void Taps_move_the_chance_by_one_between_the_start_and_certainty_and_a_hold_repeats_every_tenth_of_a_second()
    {
        using var h = InCity();
        var screen = ToUpgrade(h);
        var minus = Child(screen, "Strengthen/MinusBtn");
        var plus = Child(screen, "Strengthen/PlusBtn");

        Press(h, minus);
        Assert.Equal(30, screen.Percentage);
        // Seventy single steps lead from 30 to exactly 100; the press after them must change
        // nothing.
        for (var i = 0; i < 70; i++) Press(h, plus);
        Assert.Equal(100, screen.Percentage);
        Press(h, plus);
        Assert.Equal(100, screen.Percentage);

        // held one second: the hold starts after 0.3 s, steps every 0.1 s, and the release steps once more
        Press(h, minus, heldFrames: 60);
        // Of the 60 frames, the first 0.3 s bring no step, the other 0.7 s bring about seven, and
        // the release adds one. That makes eight, with one either way for frame rounding.
        Assert.InRange(100 - screen.Percentage, 7, 9);
        var after = screen.Percentage;
        // Half a second without touch would show a repeat that went on after the release.
        h.Client.RunFrames(30);
        Assert.Equal(after, screen.Percentage);
        Assert.Empty(h.FramesOf(8, 3));
    }

    /// <summary>
    /// Runs once for success and once for failure, each with its own lock time, dialog and
    /// resulting level.
    /// </summary>
    [Theory]
    [InlineData(true, UIEquipUpgradePanel.SuccessLock, "ui_equip_UpLvSuccess", "LV 1")]
    [InlineData(false, UIEquipUpgradePanel.FailLock, "ui_equip_UpLvFail", "LV 0")]
    public void A_verdict_locks_the_screen_for_its_time_then_shows_the_piece_as_the_server_left_it(bool success, int lockMs, string dialog, string level)
    {
        using var h = InCity();
        h.Servers.Game.Module<EquipModule>().ForcedOutcome = success;
        var screen = ToUpgrade(h);
        // At 30 percent the warning would come up and hold the request back. The flag is static,
        // so it is turned off here directly instead of through the note's toggle.
        UIEquipUpgradePanel.WantTips = false;

        Tap(h, screen, "Strengthen/Guide_Equip_strengthenBtn");
        h.RunUntil(() => screen.isPlaing, "the verdict");
        // Taken as the lock begins. The presses below use up frames too, but those count as part
        // of the lock.
        var start = h.Client.Host.Time.frameCount;
        // Success and failure play different effects, so the one that belongs to this outcome is
        // checked.
        Assert.NotNull((success ? screen.StrengthenView!.FX_qianghua : screen.StrengthenView!.FX_qianghua2).Playing);
        // every button waits: the chance does not move and nothing more is sent
        Press(h, Child(screen, "Strengthen/PlusBtn"));
        Tap(h, screen, "Strengthen/Guide_Equip_strengthenBtn");
        Assert.Equal(30, screen.Percentage);
        h.SentOne(8, 3);

        h.RunUntil(() => h.DialogsSaying(dialog).Count == 1, "the verdict's dialog");
        Assert.InRange(h.Client.Host.Time.frameCount - start, lockMs * 60 / 1000 - 2, lockMs * 60 / 1000 + 2);
        Assert.False(screen.isPlaing);
        Assert.Equal(level, Text(screen, "Info/Level"));
        // The piece is looked up again by uid, so the manager's entry is tested and not just the
        // label.
        Assert.Equal(success ? 1 : 0, UIEquipDataMgr.instance.GetEquipment(screen.equip!.uid)!.lv);
    }

    /// <summary>
    /// Takes a piece that is already at its last level through its two remaining stars, after which
    /// nothing is left to raise.
    /// </summary>
    [Fact]
    public void Up_star_to_the_last_star_ends_with_both_markers_and_no_action_views()
    {
        // These goods replace the seed's, with enough of both materials to pay for two up-stars.
        using var h = InCity(new JsonObject
        {
            ["goods"] = new JsonArray(new JsonObject { ["baseId"] = 10103, ["goodsNum"] = 10 }, new JsonObject { ["baseId"] = 10104, ["goodsNum"] = 10 }),
        });
        var screen = ToUpgrade(h, slotTab: 3);
        Assert.Equal((20031, 10, 1), (screen.equip!.equipId, screen.equip.lv, screen.equip.star));
        // its level is at its end: only the up-star side, and no gold
        Assert.True(Child(screen, "MaxLevel").activeSelf);
        Assert.False(Child(screen, "MaxStar").activeSelf);
        Assert.False(Child(screen, "Strengthen").activeSelf);
        Assert.False(Child(screen, "Gold").activeSelf);

        // The piece starts at one star, so two passes reach three. Each pass waits out the lock
        // and closes its dialog, or the next tap would not reach the button.
        for (var star = 2; star <= 3; star++)
        {
            Tap(h, screen, "Breach/UpStarBtn");
            h.RunUntil(() => screen.isPlaing, "the up-star's verdict");
            Assert.NotNull(screen.BreachView!.FX_JN_shengji.Playing);
            h.RunUntil(() => !screen.isPlaing, "the up-star's lock");
            Assert.Equal(star, screen.equip!.star);
            Dismiss(h);
        }

        Assert.Equal(2, h.DialogsSaying("ui_equip_UpStarSuccess").Count);
        Assert.True(Child(screen, "MaxLevel").activeSelf);
        Assert.True(Child(screen, "MaxStar").activeSelf);
        Assert.False(Child(screen, "Breach").activeSelf);
        Assert.False(Child(screen, "Strengthen").activeSelf);
    }

    /// <summary>
    /// With 60 diamonds the first purchase at 50 goes through and leaves 10, which cannot pay for
    /// the second.
    /// </summary>
    [Fact]
    public void Buying_room_shows_the_price_then_the_new_room_and_a_purchase_the_diamonds_cannot_pay_offers_the_recharge_shop()
    {
        using var h = InCity(new JsonObject { ["diamond"] = 60 });
        ToMenu(h);
        Tap(h, Panel<UIEquipMenuPanel>(EPanelID.Equip), "Buttons/Guide_Equip_EquipStrengthenBtn");
        var bag = Open<UIEquipBasePanel>(h, EPanelID.EquipBase);
        // The bag must know the purchases made so far before it can name a price, so the tap waits
        // for that.
        h.RunUntil(() => bag.can_buyMaxCount, "the purchases so far");
        Assert.Equal(Language.text("ui_equip_BagNum", 7, 30), Text(bag, "Number"));

        Tap(h, bag, "AddBagBtn");
        Assert.Equal(Language.text("ui_equip_BuyBagTips", 50), h.Client.Dialogs[^1].data.Text);
        Answer(h);
        // The seven pieces stay and the room grows by five, from 30 to 35; the label is polled
        // because it changes with the reply.
        h.RunUntil(() => Text(bag, "Number") == Language.text("ui_equip_BagNum", 7, 35), "the new room");
        Assert.Equal((1, 10), (bag.num_maxBuyCount, Diamonds()));

        Tap(h, bag, "AddBagBtn");
        Answer(h);
        h.RunUntil(() => h.DialogsSaying("ui_Diamonds_NotEnough").Count == 1, "the recharge offer");
        // The refused purchase must leave room, diamonds and the count of purchases as the first
        // one left them.
        Assert.Equal((35, 10, 1), (UIEquipDataMgr.instance.MaxCount, Role(h).diamond, Role(h).equipBagBuys));
    }

    /// <summary>
    /// The data and the picture change at different times: the piece is gone from the manager once
    /// the effect plays, but its cell is still there to carry that effect.
    /// </summary>
    [Fact]
    public void A_decomposition_plays_on_the_piece_s_cell_and_the_piece_leaves_the_list()
    {
        using var h = InCity();
        ToMenu(h);
        Tap(h, Panel<UIEquipMenuPanel>(EPanelID.Equip), "Buttons/Guide_Equip_EquipDecomposeBtn");
        var bag = Open<UIEquipBasePanel>(h, EPanelID.EquipBase);
        var cell = bag.equipListView!.grid!.itemList[0];
        // The bag opens with its first cell selected. The uid is kept because the piece itself
        // will be gone later.
        var uid = bag.Onselect!.uid;
        Assert.Equal(uid, cell.equip!.uid);

        // the decomposing screen is not built yet; its request is what it would send
        UIEquipRequest.DecomposeEquip(uid);
        h.RunUntil(() => bag.FX_fengjie.Playing != null, "the decomposition's effect");
        // The effect must hang under the very cell of the piece, so the same object is required
        // and not an equal one.
        Assert.Same(cell.gameObject, bag.FX_fengjie.Playing!.transform.parent!.gameObject);
        Assert.Null(UIEquipDataMgr.instance.GetEquipment(uid));
        h.RunUntil(() => h.DialogsSaying("ui_equip_DeCompoundSuccess").Count == 1, "the decomposed dialog");
        // Cells can stay in the grid switched off, so a cell counts as showing the piece if it is
        // active too.
        Assert.DoesNotContain(bag.equipListView.grid.itemList, c => c.gameObject!.activeSelf && c.equip?.uid == uid);
        Assert.Equal(Language.text("ui_equip_BagNum", 6, 30), Text(bag, "Number"));
    }
}
