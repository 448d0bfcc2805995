/*
 * Plays the client's equipment screens against a local game server and checks the outcome in the
 * client's data, on the screen and, where it matters, in the server's own records. The tests start
 * from a new collector harness; those about Kael reach his equipment tab through KaelEquip, and
 * ChangeSlot goes on to the change screen of one slot. Taps and pushes take effect over later
 * frames, so a test runs frames or waits with RunUntil before it reads a result. The client
 * managers are static singletons shared by the whole process, and the GameSocket collection keeps
 * these tests from running in parallel with others of the same collection.
 */
using System.Text.Json;
using Zomu.Client.Cards;
using Zomu.Client.Config;
using Zomu.Client.Items;
using Zomu.Client.Core.Util;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.Client.UI.Common;
using Zomu.Client.UI.Framework;
using Zomu.Integration.Tests.Road;
using Zomu.LocalServers.Game;
using Zomu.Platform.Objects;
using Zomu.Platform.Rendering;
using Zomu.Platform.UI;
using static Zomu.Integration.Tests.Screens.CardScreenRoad;
using static Zomu.Integration.Tests.Screens.ScreenTouch;

namespace Zomu.Integration.Tests.Screens;

/// <summary>Kael's equipment as the collector cards@zomu.test changes it: his slots, the change screen of one, mounting, swapping, unloading and the one-key equip.</summary>
[Collection("GameSocket")]
public sealed class CardEquipTests
{
    /// <summary>
    /// A slot number from 0 to 3 is appended to this path, so the helmet slot ends in EQUIP1. Slot
    /// 0 takes the weapon, 1 the helmet, 2 the clothing and 3 the shoes.
    /// </summary>
    private const string Slots = "RightPart/PopRobotEquip/Equipments/Guide_Card_PART_Equip";
    private const string KaelWeapon = "collector-kael-weapon";
    private const string KaelHelmet = "collector-kael-helmet";
    private const string BronWeapon = "collector-bron-weapon";

    /// <summary>Kael, the first card of the library's Sword tab, on his equipment tab.</summary>
    private static UICardPanel KaelEquip(RoadHarness h)
    {
        var card = ToCard(h, 1, 0);
        // The card is reached by its position in the tab, so this check stops the test early if
        // another card stands there.
        Assert.Equal(KaelId, card.cardVo!.cardId);
        Tab(h, card, 2);
        return card;
    }

    /// <summary>
    /// Needs the card on its equipment tab with no dialog above it, since the slot is opened by a
    /// tap. The three frames after opening let the screen fill its list before a test reads it.
    /// </summary>
    private static UIChangeEquipPanel ChangeSlot(RoadHarness h, UICardPanel card, int slot)
    {
        Tap(h, card, Slots + slot);
        var screen = Open<UIChangeEquipPanel>(h, EPanelID.CardChangeEquip);
        h.Client.RunFrames(3);
        return screen;
    }

    /// <summary>
    /// Counts the active cells and keeps the list's order, so Shown(screen)[1] is the second
    /// visible piece and not merely the second cell object.
    /// </summary>
    private static List<UIEquipItem> Shown(UIChangeEquipPanel screen) => screen.equipListView!.itemList.Where(c => c.go.activeSelf).ToList();


    /// <summary>
    /// Reads the piece from the server's equipment module, which lets a test compare it with the
    /// client's copy. Single throws if the uid is missing or held twice.
    /// </summary>
    private static GameEquipment Stored(RoadHarness h, string uid) => h.Servers.Game.Module<EquipModule>().PiecesOf(Role(h)).Single(e => e.uid == uid);

    /// <summary>
    /// Finds a piece whose uid is not a constant by its kind and level. The pair must be unique
    /// among the role's pieces: kind 20001 is held at levels 3 and 0 besides Kael's own at 5, so
    /// the level tells them apart.
    /// </summary>
    private static string UidOf(RoadHarness h, int equipId, int lv) => h.Servers.Game.Module<EquipModule>().PiecesOf(Role(h)).Single(e => e.equipId == equipId && e.lv == lv).uid;


    [Fact]
    public void Each_slot_shows_its_piece_or_marks_where_an_unworn_piece_could_go()
    {
        using var h = Collector();
        var card = KaelEquip(h);
        var slots = card.equipView!.EquipItems;
        // Slots 2 and 3 are both empty, yet slot 2 alone is marked: an unworn clothing piece is
        // held for it, while no shoes are held for slot 3.
        Assert.Equal(
            [(KaelWeapon, "Lv5", false), (KaelHelmet, "Lv2", false), (null, "", true), (null, "", false)],
            slots.Select(s => (s.equip.equipment?.uid, s.equip.Level!.text, s.HaveEquip!.activeSelf)));
        Assert.Equal(
            [EquipCfgHelper.instance.GetCfg(20001)!.name, EquipCfgHelper.instance.GetCfg(20011)!.name, "", ""],
            slots.Select(s => s.Lbl_equipName!.text));
    }

    [Fact]
    public void The_change_screen_lists_the_worn_piece_first_then_the_unworn_pieces_the_card_may_wear()
    {
        using var h = Collector();
        var screen = ChangeSlot(h, KaelEquip(h), 0);
        // Bron's weapon and the one outside Kael's list stay out; two pieces of one kind are two choices
        Assert.Equal([KaelWeapon, UidOf(h, 20001, 3), UidOf(h, 20001, 0)], Shown(screen).Select(c => c.equipment!.uid));
        // Opening the screen selects the worn piece without a click, which is why the detail view
        // and the buttons below already have something to describe.
        Assert.Equal(KaelWeapon, screen.onSelectUID);
        Assert.Equal(EquipCfgHelper.instance.GetCfg(20001)!.name, screen.nowEquipView!.EquipName!.text);
        // Mounting is greyed because the selected piece is already on the card, while unloading
        // and upgrading it remain possible.
        Assert.Equal((false, true, true), (Touchable(screen.EquipMountBtn!), Touchable(screen.UnloadBtn!), Touchable(screen.EquipUpgaradeBtn!)));
        // Index 2 is the level 0 piece, the last of the three listed above.
        Click(h.Client, Shown(screen)[2].go);
        h.Client.RunFrames(2);
        Assert.Equal(UidOf(h, 20001, 0), screen.OnSelect!.uid);
        // the mark follows the uid: only the chosen cell of the two of its kind is marked
        Assert.Equal([false, false, true], Shown(screen).Select(c => c.Select!.activeSelf));
        Assert.Equal((true, true), (Touchable(screen.EquipMountBtn!), Touchable(screen.EnchantBtn!)));
        Assert.Equal("Lv0", screen.nowEquipView.nowEquip!.Level!.text);
        // his weapon kind can be made; the materials are not held, so no dot
        var make = Assert.Single(screen.CanEquipItem, c => c.gameObject.activeSelf);
        Assert.Equal((20001, false), (screen.CanEquipItemBySlot[0].id, make.gameObject.FindCom("Red")!.activeSelf));
    }

    [Fact]
    public void An_empty_slot_without_candidates_greys_every_action_and_its_makeable_dots_need_materials_and_gold()
    {
        using var h = Collector();
        var screen = ChangeSlot(h, KaelEquip(h), 3);
        Assert.Empty(Shown(screen));
        Assert.Null(screen.OnSelect);
        Assert.Equal(Language.text("ui_card_ChangeEquip_NotSelect"), screen.nowEquipView!.EquipName!.text);
        // Upgrading and enchanting act on a selected piece and unloading on a worn one, so with
        // neither present the four buttons are grey together.
        Assert.Equal((false, false, false, false), (Touchable(screen.EquipMountBtn!), Touchable(screen.UnloadBtn!), Touchable(screen.EquipUpgaradeBtn!), Touchable(screen.EnchantBtn!)));
        // the shoes from gold alone show the dot, the ones needing materials not held do not
        Assert.Equal([(20031, false), (20032, true)], screen.CanEquipItemBySlot.Select((cfg, i) => (cfg.id, screen.CanEquipItem[i].gameObject.FindCom("Red")!.activeSelf)));
        // This changes the server's store. The client learns of it through the push on the next
        // line, which carries the new total of 100 and not a difference, so the wait below can
        // compare with 100 exactly.
        h.World.Store.Update(Role(h), p => p.gold = 100);
        h.Servers.Game.Module<BagModule>().PushTotal(Role(h), GameGoods.Gold, 100);
        h.RunUntil(() => PlayerData.playerVo!.gold == 100, "the pushed gold");
        // The dots are worked out again from the gold now held. Shoes 20032 need no materials, so
        // losing their dot here shows that gold counts as well.
        screen.RefreshData();
        Assert.False(screen.CanEquipItem[1].gameObject.FindCom("Red")!.activeSelf);
        // a mount with nothing chosen says so and sends nothing
        var dialogs = h.DialogsSaying("ui_card_ChangeEquip_NotSelect").Count;
        // The handler is called directly because the button is grey and a click would not exercise
        // it. The dialogs are compared with the count taken before, so a message shown earlier
        // cannot satisfy the check.
        screen.OnMount!(screen.EquipMountBtn!);
        h.Client.RunFrames(3);
        Assert.Equal(dialogs + 1, h.DialogsSaying("ui_card_ChangeEquip_NotSelect").Count);
        // Message 8, 7 is the one that mounts or unloads a piece. No such frame in the whole test
        // shows that the mount stopped in the client.
        Assert.Empty(h.FramesOf(8, 7));
    }

    [Fact]
    public void A_swap_sends_the_slot_and_uid_and_the_card_wears_the_new_piece_in_place_of_the_old()
    {
        using var h = Collector();
        var card = KaelEquip(h);
        var screen = ChangeSlot(h, card, 1);
        // The spare helmet is of the same kind as the worn one and differs in level, 6 against 2,
        // so the level text can later prove which one is drawn.
        var other = UidOf(h, 20011, 6);
        Assert.Equal([KaelHelmet, other], Shown(screen).Select(c => c.equipment!.uid));
        Click(h.Client, Shown(screen)[1].go);
        Click(h.Client, screen.EquipMountBtn!);
        var sent = SentBody(h, 8, 7);
        // Despite its plural name, "slots" carries the single slot number, here 1 for the helmet.
        Assert.Equal((other, 1, KaelId), (sent.GetProperty("uid").GetString(), sent.GetProperty("slots").GetInt32(), sent.GetProperty("CardId").GetInt64()));
        h.RunUntil(() => !UIManager.Instance!.IsOnShowing(EPanelID.CardChangeEquip), "the change screen to close");
        var kael = UICardDataMgr.instance.GetCard(KaelId)!;
        // The list follows slot order and holds worn pieces alone, so the new helmet takes the
        // second place and the two empty slots add no entries.
        Assert.Equal([KaelWeapon, other], kael.TheEquipList.Select(e => e.id));
        var (was, now) = (UIEquipDataMgr.instance.GetEquipment(KaelHelmet)!, UIEquipDataMgr.instance.GetEquipment(other)!);
        // A swap has to change both pieces: the old helmet is released, with its card id back at
        // 0, and the new one points to Kael. The next line demands the same of the server's
        // records.
        Assert.Equal(((false, 0L), (true, KaelId)), ((was.isEquip, was.cardId), (now.isEquip, now.cardId)));
        Assert.Equal(((false, 0L), (true, KaelId)), ((Stored(h, KaelHelmet).isEquip, Stored(h, KaelHelmet).cardId), (Stored(h, other).isEquip, Stored(h, other).cardId)));
        Assert.Single(h.DialogsSaying("ui_equip_CardEquipSuccess"));
        // The card's data changes before its slot is drawn again, so the view needs a wait of its
        // own.
        h.RunUntil(() => card.equipView!.EquipItems[1].equip.equipment?.uid == other, "the redrawn slot");
        Assert.Equal("Lv6", card.equipView!.EquipItems[1].equip.Level!.text);
    }

    [Fact]
    public void The_worn_pieces_stats_are_in_the_card_and_a_swap_moves_its_shown_stats_and_power_by_the_difference()
    {
        using var h = Collector();
        var card = KaelEquip(h);
        var kael = UICardDataMgr.instance.GetCard(KaelId)!;
        // Builds a card of the same base, level and star without equipment, as the baseline from
        // which the pieces' share can be measured.
        var bare = CardMaker.Make(h.World.Cards.Content, kael.baseId, KaelId, kael.level, kael.star)!;
        var (weapon, helmet) = (Stored(h, KaelWeapon), Stored(h, KaelHelmet));
        // the seeded card comes with what his weapon and helmet add
        Assert.Equal((bare.hp + (long)helmet.hp, bare.patk + (int)weapon.patk, bare.hit + (int)weapon.hit), (kael.hp, kael.patk, kael.hit));
        Assert.True(kael.fighting > bare.fighting, $"{kael.fighting} with pieces against {bare.fighting} without");
        // Keeps the numbers from before the swap, because the checks below are differences from
        // them.
        var (hp, pdef, fighting) = (kael.hp, kael.pdef, kael.fighting);
        Assert.Equal(hp.ToString(System.Globalization.CultureInfo.InvariantCulture), card.attributeView!.hpLabel!.text);

        var screen = ChangeSlot(h, card, 1);
        var other = Stored(h, UidOf(h, 20011, 6));
        Click(h.Client, Shown(screen)[1].go);
        Click(h.Client, screen.EquipMountBtn!);
        // Waiting for a changed hp works because the two helmets give different hp; with equal
        // values this wait would not end in success.
        h.RunUntil(() => UICardDataMgr.instance.GetCard(KaelId)!.hp != hp, "the card with the new helmet");

        var now = UICardDataMgr.instance.GetCard(KaelId)!;
        Assert.Equal((hp + (long)other.hp - (long)helmet.hp, pdef + (int)other.pdef - (int)helmet.pdef), (now.hp, now.pdef));
        // Power counts a third of a piece's hp and a quarter of its pdef in whole numbers. The hp
        // of the two helmets is divided separately: hp of 10 and 5 would give 3 - 1 = 2, whereas
        // dividing the difference would give 1. The pdef difference is divided once.
        Assert.Equal(fighting + ((long)other.hp / 3) - ((long)helmet.hp / 3) + (((int)other.pdef - (int)helmet.pdef) / 4), now.fighting);
        Assert.Equal((now.hp, now.fighting), (Role(h).cards.Single(c => c.cardId == KaelId).hp, Role(h).cards.Single(c => c.cardId == KaelId).fighting));
        var shownHp = now.hp.ToString(System.Globalization.CultureInfo.InvariantCulture);
        h.RunUntil(() => card.attributeView!.hpLabel!.text == shownHp, "the shown HP");
        var shownPower = now.fighting.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The shown power climbs to its new value over several frames, so the text is awaited and
        // not read at once.
        h.RunUntil(() => card.centerView!.fightingBitmap!.text == shownPower, "the power counted up");

        // taking it off again gives back the card as it was without a helmet
        Tap(h, Open<UIDialogPanel>(h, EPanelID.Dialog), "Close");
        // The success dialog lies over the card, and the slot below it can be tapped once it is
        // gone.
        h.RunUntil(() => !UIManager.Instance!.IsOnShowing(EPanelID.Dialog), "the dialog to close");
        Click(h.Client, ChangeSlot(h, card, 1).UnloadBtn!);
        // With the helmet off, hp must equal the bare card's, while patk on the next line still
        // includes the weapon, which stayed on.
        h.RunUntil(() => UICardDataMgr.instance.GetCard(KaelId)!.hp == bare.hp, "the card without a helmet");
        Assert.Equal(bare.patk + (int)weapon.patk, UICardDataMgr.instance.GetCard(KaelId)!.patk);
    }

    [Fact]
    public void Unload_empties_the_slot_and_the_one_key_equip_fills_every_empty_slot_with_the_best_piece()
    {
        using var h = Collector();
        var card = KaelEquip(h);
        var screen = ChangeSlot(h, card, 0);
        Click(h.Client, screen.UnloadBtn!);
        var sent = SentBody(h, 8, 7);
        // Unloading uses the same 8, 7 message as mounting, and the slot number says which piece
        // comes off.
        Assert.Equal(("", 0), (sent.GetProperty("uid").GetString(), sent.GetProperty("slots").GetInt32()));
        h.RunUntil(() => !UIManager.Instance!.IsOnShowing(EPanelID.CardChangeEquip), "the change screen to close");
        Assert.Single(h.DialogsSaying("ui_equip_CardUnEquipSuccess"));
        h.RunUntil(() => card.equipView!.EquipItems[0].equip.equipment == null, "the emptied slot");
        // The weapon just taken off is itself an unworn piece he may wear, so the emptied slot is
        // marked.
        Assert.True(card.equipView!.EquipItems[0].HaveEquip!.activeSelf);
        Assert.False(UIEquipDataMgr.instance.GetEquipment(KaelWeapon)!.isEquip);
        // the dialog closed as a player would, so the tap reaches the tab
        Tap(h, Open<UIDialogPanel>(h, EPanelID.Dialog), "Close");
        h.RunUntil(() => !UIManager.Instance!.IsOnShowing(EPanelID.Dialog), "the dialog to close");

        Tap(h, card, "RightPart/PopRobotEquip/" + UICardEquipView.OneKeyPath);
        var wear = SentBody(h, 8, 12);
        // The request names the card but no piece, as its uid is JSON null; the choice of pieces
        // is left to the server.
        Assert.Equal((KaelId, JsonValueKind.Null), (wear.GetProperty("CardId").GetInt64(), wear.GetProperty("uid").ValueKind));
        // the weapon of the highest level among his unworn ones, and the one clothing piece; no shoes are held
        var clothing = UidOf(h, 20021, 1);
        h.RunUntil(() => UICardDataMgr.instance.GetCard(KaelId)!.TheEquipList.Count == 3, "the one-key equip");
        // Kael's own weapon at level 5 wins over the spares at 3 and 0. His level 2 helmet stays
        // although a level 6 one lies unworn, because the one-key equip fills empty slots and
        // leaves filled ones alone.
        Assert.Equal([KaelWeapon, KaelHelmet, clothing], UICardDataMgr.instance.GetCard(KaelId)!.TheEquipList.Select(e => e.id));
        Assert.All([KaelWeapon, clothing], uid => Assert.Equal((true, KaelId), (UIEquipDataMgr.instance.GetEquipment(uid)!.isEquip, UIEquipDataMgr.instance.GetEquipment(uid)!.cardId)));
        h.RunUntil(() => card.equipView!.EquipItems[2].equip.equipment?.uid == clothing, "the redrawn slots");
        // the clothing piece carries an enchant, which its slot names
        Assert.NotEqual(string.Empty, card.equipView.EquipItems[2].Lbl_equipEnchant!.text);
    }

    /// <summary>
    /// The columns are a label for the wait's failure message, the slot, the piece and the expected
    /// error number. "20002" is a kind and not a uid, because that piece's uid can be looked up
    /// only once a harness is running; the test replaces it. A piece of the wrong sort and one
    /// outside the card's list share error 812.
    /// </summary>
    public static TheoryData<string, int, string, int> Refusals => new()
    {
        { "nobody's", 0, "no-such-piece", 809 },
        { "Bron's", 0, BronWeapon, 810 },
        { "a helmet", 0, KaelHelmet, 812 },
        { "outside his list", 0, "20002", 812 },
        { "the empty shoes", 3, "", 813 },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_wearing_is_shown_and_changes_nothing(string what, int slot, string uid, int error)
    {
        using var h = Collector();
        var card = KaelEquip(h);
        var screen = ChangeSlot(h, card, slot);
        var piece = uid == "20002" ? UidOf(h, 20002, 4) : uid;
        // The pieces are kept as JSON text, so the later comparison is by content and catches a
        // change in any serialised field.
        var before = RoadHarness.Json(h.Servers.Game.Module<EquipModule>().PiecesOf(Role(h)));
        // Sent past the screen, whose list does not offer such pieces, so that the refusal comes
        // from the server.
        UIEquipRequest.MountEquip(KaelId, slot, piece);
        h.RunUntil(() => h.Toasts.Contains("error_" + error), what + "'s refusal");
        Assert.Equal(before, RoadHarness.Json(h.Servers.Game.Module<EquipModule>().PiecesOf(Role(h))));
        Assert.True(UIManager.Instance!.IsOnShowing(EPanelID.CardChangeEquip));
        // The server's card has four entries, one for each slot, while the client's list on the
        // next line counts the two worn pieces.
        Assert.Equal([KaelWeapon, KaelHelmet, "", ""], h.World.Cards.List(Role(h)).Single(c => c.cardId == KaelId).equipList);
        Assert.Equal(2, UICardDataMgr.instance.GetCard(KaelId)!.TheEquipList.Count);
    }

    [Fact]
    public void A_card_without_an_equipment_list_says_so_and_selects_nothing()
    {
        using var h = Collector();
        var library = ToLibrary(h);
        Tap(h, library, UICardLibraryPanel.CareerTabPath + 7);
        h.Client.RunFrames(3);
        GameObject? mossback = null;
        // The card is picked by its base id and not its position, so the order of the tab does not
        // matter.
        library.libraryListView!.CardGrid!.ForeachItem(c =>
        {
            if (c.cardVo?.baseId == 17) mossback = c.gameObject;
        });
        Click(h.Client, mossback!);
        var card = Open<UICardPanel>(h, EPanelID.Card);
        h.Client.RunFrames(3);
        // Confirms the condition under test: this card's configuration names no equipment it may
        // wear.
        Assert.Empty(card.cardVo!.cfg!.occupation);
        Tab(h, card, 2);
        // Unworn pieces are held, but none of them suits this card, so no slot is marked.
        Assert.All(card.equipView!.EquipItems, s => Assert.False(s.HaveEquip!.activeSelf));
        var screen = ChangeSlot(h, card, 0);
        Assert.Single(h.DialogsSaying("ui_card_ChangeEquip_NotEquip"));
        Assert.Null(screen.OnSelect);
        Assert.Empty(Shown(screen));
    }

    [Fact]
    public void A_confirmation_naming_another_card_leaves_the_screen_and_its_pieces_as_they_were()
    {
        using var h = Collector();
        var screen = ChangeSlot(h, KaelEquip(h), 0);
        Click(h.Client, Shown(screen)[1].go);
        var chosen = screen.OnSelect!;
        // Pushes a successful mount reply that no request asked for and that names card 77 while
        // Kael's screen is open. A screen that looked at the result alone would close and mark the
        // chosen piece as worn.
        h.Servers.Game.Push(8, 7, "{\"result\":0,\"isEquip\":true,\"cardSVo\":{\"cardId\":77,\"baseId\":7}}");
        // Nothing is expected to happen, so there is no condition to wait for; ten frames give the
        // push time to arrive and be handled.
        h.Client.RunFrames(10);
        Assert.True(UIManager.Instance!.IsOnShowing(EPanelID.CardChangeEquip));
        Assert.Equal((false, 0L), (chosen.isEquip, chosen.cardId));
        Assert.True(UIEquipDataMgr.instance.GetEquipment(KaelWeapon)!.isEquip);
    }
}
