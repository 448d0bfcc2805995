/*
 * Drives the main city's top bar through a running client: a test enters the city at a chosen
 * level, taps widgets or posts messages, then reads the bar's labels, active flags and rectangles.
 * Waiting is done in frames, by running the client until a condition holds or for a fixed count,
 * because some effects do not come within the call that causes them. The tests share static state,
 * namely the message centre, the player data and the UI and guide managers, so handlers and guide
 * state set by a test are undone in finally blocks. xUnit runs the tests of one collection one
 * after another, which keeps them from disturbing each other's state.
 */
using Zomu.Client.City;
using Zomu.Client.Config;
using Zomu.Client.Config.Unlock;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Time;
using Zomu.Client.Giant;
using Zomu.Client.Guild;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Integration.Tests.Road;
using Zomu.Platform.Objects;
using Zomu.Platform.UI;
using static Zomu.Integration.Tests.Screens.ScreenTouch;

namespace Zomu.Integration.Tests.Screens;

/// <summary>The top bar over the main city: its buttons tapped where a player taps them, its texts, the menu and the chat line.</summary>
[Collection("GameSocket")]
public sealed class TopBarTests
{
    /// <summary>
    /// Account and name stay the same, so level is the only thing that differs between the cases
    /// using this helper. The caller owns the harness and disposes it with using.
    /// </summary>
    private static RoadHarness InCity(int level) => CityRoad.InCity("ren", "Ren", level);

    /// <summary>
    /// Looked up again on each read, not kept in a field, so it is to be read only once the city
    /// has been entered.
    /// </summary>
    private static UiMainTopPanel Bar => Panel<UiMainTopPanel>(EPanelID.MainTopBar);

    /// <summary>What a button does: the request it sends (module/command) or the screen it asks for; "menu" marks a button of the menu.</summary>
    public static TheoryData<string, string> Buttons => new()
    {
        { "menu " + UiMainTopPanel.CardsButtonPath, "open CardLibrary" },
        { "menu " + UiMainTopPanel.BagButtonPath, "open Bag" },
        { "menu " + UiMainTopPanel.EquipButtonPath, "open Equip" },
        { "menu " + UiMainTopPanel.SuccessButtonPath, "open Achievement" },
        { "menu " + UiMainTopPanel.PokedexButtonPath, "open Pokedex" },
        { "menu " + UiMainTopPanel.FriendButtonPath, "send 10/2" },
        { "MainMenu/ButtemLeft/ChatBtn", "open Chat" },
        { "MainMenu/MailBtn", "open Mail" },
        { "TopLeft/PlayerHead/Icon&Seting", "open Setting" },
        // the VIP shop wants VIP 3: its tip says so
        { "TopLeft/PlayerHead/VipPart/VipBtn", "toast" },
        { "TopLeft/Gold/AddGold", "open BuyCoin" },
        { "TopLeft/Diamond/AddDiamond", "open RechargeShop" },
        { "TopLeft/Money/AddMoney", "open RechargeShop" },
        { UiMainTopPanel.AddCouponsPath, "open BuyAndUsePower" },
    };

    /// <summary>
    /// Runs once for each row of Buttons. The first word of the effect picks what is waited for:
    /// "toast" a tip, "send" a request frame, and otherwise the second word is parsed as an
    /// EPanelID that must be asked for.
    /// </summary>
    [Theory]
    [MemberData(nameof(Buttons))]
    public void Each_top_bar_button_sends_its_request_or_asks_for_its_screen(string button, string effect)
    {
        using var h = InCity(25);
        // Started after the city is entered, so the final exception check covers the tap and what
        // follows it, not the entry.
        using var log = new LogCapture();
        using var dialogs = new DialogRecorder();
        var asked = new List<EPanelID>();
        // Open_View is listened to in two shapes, with the panel id alone and with data beside it,
        // and both feed the same list, so a button passes whichever shape it posts. The delegates
        // are held in locals so that the very same ones can be removed later.
        Handler<EPanelID> plain = asked.Add;
        Handler<EPanelID, PanelData> withData = (id, _) => asked.Add(id);
        MessageCenter.AddMessage(EMessage.Open_View, plain);
        MessageCenter.AddMessage(EMessage.Open_View, withData);
        try
        {
            // The five characters of "menu " are cut off to leave the path. Such a button is
            // tapped through the menu helper, the others directly under the bar.
            if (button.StartsWith("menu ", StringComparison.Ordinal)) ClickInTopMenu(h.Client, button[5..]);
            else Click(h.Client, Child(Bar, button));
            var parts = effect.Split(' ');
            if (parts[0] == "toast")
            {
                h.RunUntil(() => dialogs.Toasts.Count > 0, button + " tips");
            }
            else if (parts[0] == "send")
            {
                // For "send 10/2" the parts are "send" and "10/2", which split again into module
                // 10 and command 2. The wait ends only at two or more such frames, so a single one
                // does not pass the case.
                var mc = parts[1].Split('/');
                h.RunUntil(() => h.FramesOf(int.Parse(mc[0]), int.Parse(mc[1])).Length >= 2, button + " sends " + parts[1]);
            }
            else
            {
                var id = Enum.Parse<EPanelID>(parts[1]);
                h.RunUntil(() => asked.Contains(id), button + " asks for " + id);
            }
        }
        finally
        {
            // Done in finally so that a wait that fails does not leave these handlers registered
            // for later tests.
            MessageCenter.RemoveMessage(EMessage.Open_View, plain);
            MessageCenter.RemoveMessage(EMessage.Open_View, withData);
        }
        // The wait above ends as soon as the request or screen is asked for. These ten frames let
        // what follows from it run, so that an exception it logs is seen by the check below.
        h.Client.RunFrames(10);
        Assert.DoesNotContain(log.Engine, l => l.Contains("Exception", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(5, 1234567, "Lv 5", "1234567")]
    [InlineData(100, 0, "Lv 100", "0")]
    public void The_bar_shows_level_experience_and_plain_currency_digits(int level, int gold, string levelText, string goldText)
    {
        using var h = InCity(level);
        // Changing the model alone is not relied on to redraw the bar: the two refresh messages
        // are posted, and the labels are read right after them, with no frame run between.
        PlayerData.playerVo!.gold = gold;
        MessageCenter.PostMessage(EMessage.Gold_Refresh);
        MessageCenter.PostMessage(EMessage.Level_Refresh);

        Assert.Equal((levelText, goldText), (Bar.Level!.text, Bar.GoldVal!.text));
        var row = TeamExpCfgHelper.instance.GetCfg(level);
        // the top level has no experience row: a full bar that says so
        Assert.Equal(row == null ? "MAX" : "0/" + row.exp, Bar.ExpLabel!.text);
        // Only the part after the slash is checked, so the current amount is left open. Without an
        // experience row the maximum is expected to be 0, giving "/0".
        Assert.EndsWith("/" + (row?.maxTicket ?? 0), Bar.CouponsVal!.text, StringComparison.Ordinal);
        Assert.Equal("VIP 0", Bar.mLbl_VIPLevel!.text);
    }

    [Theory]
    [InlineData(7, 8, true)]
    [InlineData(8, 8, false)]
    [InlineData(9, 8, false)]
    public void The_friend_cover_shows_below_its_level_and_a_level_push_lifts_it(int level, int minLevel, bool covered)
    {
        using var h = InCity(level);
        // Pins the configured level first, so a change in the table fails here with a clear cause
        // and not at the cover below.
        Assert.Equal(minLevel, ModuleOpenCfgHelper.instance.GetCfg(nameof(ModuleType.Friend))!.minLevel);
        Assert.Equal(covered, Bar.FriendLock!.activeSelf);
        Assert.Equal(Language.text("ui_main_openLv", minLevel), Bar.LockLevel_Friend!.text);

        // From level 7 this is the step to 8 that must lift the cover. The cases at 8 and 9 end at
        // 8 too, where the cover must stay off.
        PlayerData.playerVo!.level = minLevel;
        MessageCenter.PostMessage(EMessage.Level_Refresh);
        Assert.False(Bar.FriendLock.activeSelf);
    }

    [Fact]
    public void Each_currency_plus_lies_inside_its_own_slot_and_off_every_other_icon()
    {
        using var h = InCity(25);
        string[][] slots = [["Gold", "AddGold"], ["Diamond", "AddDiamond"], ["Coupons", "AddCoupons"], ["Money", "AddMoney"]];
        foreach (var slot in slots)
        {
            var plus = Rect(Widget<UIWidget>(Bar, "TopLeft/" + slot[0] + "/" + slot[1]));
            var own = Rect(Widget<UIWidget>(Bar, "TopLeft/" + slot[0]));
            // Only left and right edges are compared with the slot; height is left free.
            Assert.True(plus.x0 >= own.x0 && plus.x1 <= own.x1, slot[1] + " sticks out of its slot");
            foreach (var other in slots)
            {
                var icon = Rect(Widget<UIWidget>(Bar, "TopLeft/" + other[0] + "/Icon"));
                // Two rectangles overlap when they cross on both axes. The comparisons are strict,
                // so edges that merely touch are accepted. The inner loop also visits the plus's
                // own slot, so it must keep off that icon as well.
                Assert.False(plus.x0 < icon.x1 && icon.x0 < plus.x1 && plus.y0 < icon.y1 && icon.y0 < plus.y1,
                    slot[1] + " lies over the " + other[0] + " icon");
            }
        }
    }

    [Theory]
    [InlineData(24)]
    [InlineData(25)]
    public void The_menu_buttons_shown_stand_on_its_ground_without_gaps_or_overlaps(int level)
    {
        using var h = InCity(level);
        // The menu is opened first, since activeSelf is used below to tell the shown buttons from
        // the hidden ones.
        Click(h.Client, Child(Bar, UiMainTopPanel.MenuButtonPath));
        var ground = Rect(Widget<UIWidget>(Bar, UiMainTopPanel.MenuBodyPath + "/Bg"));
        var shown = UiMainTopPanel.MenuButtons.Select(p => Child(Bar, p)).Where(b => b.activeSelf).Select(b => Rect(b.GetComponent<UIWidget>()!)).ToList();
        // the giant button is hidden below its level, and shown from it
        Assert.Equal(level >= 25 ? 7 : 6, shown.Count);
        foreach (var b in shown) Assert.True(b.x0 >= ground.x0 && b.x1 <= ground.x1 && b.y0 >= ground.y0 && b.y1 <= ground.y1);
        // Top edges sorted from highest to lowest give the spacing by subtraction: tops of 300,
        // 240 and 180 give steps of 60 and 60. Steps must agree to two decimals, and a step must
        // be no smaller than the first button's height, so buttons 50 high would pass here.
        var tops = shown.Select(b => b.y1).OrderByDescending(y => y).ToList();
        var steps = tops.Zip(tops.Skip(1), (a, b) => a - b).ToList();
        Assert.All(steps, d => Assert.Equal(steps[0], d, 2));
        Assert.True(steps[0] >= shown[0].y1 - shown[0].y0, "the buttons overlap");
    }

    /// <summary>
    /// Takes the smallest and largest coordinates of the corners, so the result does not depend on
    /// their order and x0 &lt;= x1 and y0 &lt;= y1 hold. Both rectangles in a comparison come from
    /// world corners, so widgets under different parents can be compared.
    /// </summary>
    private static (float x0, float y0, float x1, float y1) Rect(UIWidget widget)
    {
        var c = widget.worldCorners;
        return (c.Min(p => p.X), c.Min(p => p.Y), c.Max(p => p.X), c.Max(p => p.Y));
    }

    [Theory]
    [InlineData(UiMainTopPanel.EquipButtonPath, nameof(ModuleType.Equip_Main))]
    [InlineData(UiMainTopPanel.FriendButtonPath, nameof(ModuleType.Friend))]
    public void A_locked_menu_button_says_the_level_it_opens_at_and_opens_nothing(string button, string module)
    {
        using var h = InCity(3);
        var minLevel = ModuleOpenCfgHelper.instance.GetCfg(module)!.minLevel;
        // Guards the premise: if the table opened the module at level 3 or below, the button would
        // not be locked and the case would prove nothing.
        Assert.True(minLevel > 3);
        using var dialogs = new DialogRecorder();
        var asked = new List<EPanelID>();
        Handler<EPanelID> plain = asked.Add;
        MessageCenter.AddMessage(EMessage.Open_View, plain);
        try
        {
            // The tap lands on the button's "Locked" child, not on the button itself.
            ClickInTopMenu(h.Client, button + "/Locked");
        }
        finally
        {
            MessageCenter.RemoveMessage(EMessage.Open_View, plain);
        }
        Assert.Contains(Language.text("ui_module_level", minLevel), dialogs.Toasts);
        Assert.Empty(asked);
    }

    [Fact]
    public void The_menu_toggles_and_a_tap_elsewhere_closes_it_a_frame_later()
    {
        using var h = InCity(25);
        var body = Child(Bar, UiMainTopPanel.MenuBodyPath);
        Assert.False(body.activeSelf);
        Click(h.Client, Child(Bar, UiMainTopPanel.MenuButtonPath));
        Assert.True(body.activeSelf);
        Click(h.Client, Child(Bar, UiMainTopPanel.MenuButtonPath));
        Assert.False(body.activeSelf);

        Click(h.Client, Child(Bar, UiMainTopPanel.MenuButtonPath));
        // Hands the bar a tap on another object directly. The menu must still be open when the
        // call returns and be closed within the next two frames, so closing it inside the call
        // would fail the test.
        Bar.OnCameraClick(Child(Bar, "MainMenu/MailBtn"));
        Assert.True(body.activeSelf);
        h.Client.RunFrames(2);
        Assert.False(body.activeSelf);
    }

    [Theory]
    // the guide's ring stands for the menu button while the guide points at it: the menu stays open
    [InlineData(true, "Guide_TopBar_MenuBtn", true)]
    [InlineData(true, "Guide_TopBar_BagBtn", false)]
    [InlineData(false, "Guide_TopBar_MenuBtn", false)]
    public void A_tap_on_the_guide_ring_closes_the_menu_unless_the_guide_points_at_the_menu_button(bool guideShown, string target, bool stays)
    {
        using var h = InCity(25);
        var body = Child(Bar, UiMainTopPanel.MenuBodyPath);
        Click(h.Client, Child(Bar, UiMainTopPanel.MenuButtonPath));
        var guide = UIGuidePlayMgr.instance;
        // The guide is set up by hand: a playing flag and the name of the button it points at. The
        // cases show that both a shown guide panel and the menu button as target are needed for
        // the menu to stay open.
        guide.IsGuidePlaying = true;
        UIGuideUtil.CurButtonName = target;
        var ring = new GameObject(UIGuideUtil.GuideButtonName);
        try
        {
            // a showing guide panel keeps the first rule from closing the menu on its own
            if (guideShown) Shown()[EPanelID.Guide] = Bar;
            Bar.OnCameraClick(ring);
            h.Client.RunFrames(2);
            Assert.Equal(stays, body.activeSelf);
        }
        finally
        {
            // Runs in each case, also where no entry was added, since removing a missing key from
            // a dictionary does nothing.
            Shown().Remove(EPanelID.Guide);
            guide.PlayFinish();
            EngineObject.Destroy(ring);
        }
    }

    /// <summary>The panel manager's shown panels, where a test stands a guide panel in without a guide step.</summary>
    private static Dictionary<EPanelID, UIBasePanel> Shown() =>
        (Dictionary<EPanelID, UIBasePanel>)typeof(UIBaseManager).GetField("shownPanels", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.GetValue(UIManager.Instance)!;

    /// <summary>
    /// The limit counts bytes, not letters: "[ff0000]Rena" is exactly 12. In UTF-8 the first four
    /// characters of the Chinese name take 11 bytes and the fifth would make 14, so it is dropped.
    /// The ellipsis comes on top of the limit.
    /// </summary>
    [Theory]
    [InlineData("[ff0000]R[-]", "[ff0000]R[-]")]
    [InlineData("[b][i]R[/b]", "[b][i]R[/b]")]
    // a transparent colour would hide the name altogether
    [InlineData("[00000000]R", "[00000000]R")]
    [InlineData("[[]Ren[sub]", "[[]Ren[sub]")]
    // longer than a name may be made (12 bytes): cut with an ellipsis, as written all the same
    [InlineData("[ff0000]Renata von Hohenberg", "[ff0000]Rena…")]
    [InlineData("蕾娜塔·冯", "蕾娜塔·…")]
    public void The_player_s_own_name_shows_as_written_never_as_markup_and_no_longer_than_a_name_may_be(string name, string shown)
    {
        // Started before the city is entered, because the warning about a long name may be logged
        // as soon as the bar first shows it.
        using var log = new LogCapture();
        using var h = CityRoad.InCity("ren", name, 25);

        // processedText is the text after markup handling, so brackets still present there prove
        // that they were not taken as tags. The stored name must stay whole even where the shown
        // one is cut.
        Assert.Equal(shown, Bar.PlayerName!.processedText);
        Assert.Equal(name, PlayerData.playerVo!.name);
        // after a rename too
        PlayerData.playerVo.name = "[u]" + name[..1] + "[/u]";
        MessageCenter.PostMessage(EMessage.Setting_ChangeName);
        // Only the first character of the name goes between the tags, so the new name is short
        // enough to show uncut and the warning check below still depends on the first name alone.
        Assert.Equal("[u]" + name[..1] + "[/u]", Bar.PlayerName.processedText);
        // Checks both directions: a name shown whole must log no warning, and a cut one must log
        // it.
        Assert.Equal(shown == name, !log.File().Contains("[Warning] a name of ", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("Mira", "hello", 0, "Mira", "hello")]
    // a name that reads like a key, or carries colour codes, is shown as it stands
    [InlineData("ui_top_bag", "hi", 0, "ui_top_bag", "hi")]
    [InlineData("[ff0000]G[-]", "[00ff00]x", 0, "[[]ff0000]G[[]-]", "[[]00ff00]x")]
    // a sender's name longer than a name may be made is cut; the text is not
    [InlineData("RenRenRenRenRen", "hello", 0, "RenRenRenRen…", "hello")]
    // the third chat expression row alone, and an expression the table lacks adds nothing
    [InlineData("Mira", "", 3, "Mira", "expression_6")]
    [InlineData("Mira", "hey", 99, "Mira", "hey")]
    // an expression after a line stands apart from it; a line without a sender has no name and no colon before it
    [InlineData("Mira", "tasks.", 3, "Mira", "tasks. expression_6")]
    [InlineData("", "Maintenance tonight", 0, "", "Maintenance tonight")]
    public void A_chat_line_shows_its_sender_and_text_as_they_stand(string name, string content, int expressionId, string shownName, string shownText)
    {
        using var h = InCity(25);
        // Sets these two to the same start for each case, whatever entering the city left in them.
        Bar.text = null;
        Bar.num = 0;
        Bar.ShowChat(new UIChatMessageRecord { name = name, content = content, expressionId = expressionId });

        Assert.True(Bar.MiniChat!.activeSelf);
        // Builds the expected text word by word: "tasks. expression_6" keeps "tasks." and replaces
        // the second word with its language text. Words without that prefix stay as they are.
        var text = string.Join(' ', shownText.Split(' ').Select(w => w.StartsWith("expression_", StringComparison.Ordinal) ? Language.text(w) : w));
        // Name and text are put into the same language template the bar is expected to use, so the
        // case does not repeat its wording. Without a sender the bare text is expected.
        var line = shownName.Length == 0 ? text : Language.text("ui_maincity_chat").Replace("{0}", shownName, StringComparison.Ordinal).Replace("{1}", text, StringComparison.Ordinal);
        // Compares the raw text, not the processed one, which is why the expected values carry the
        // "[[]" escape for a bracket typed by a player.
        Assert.Equal(line, Bar.ChatText!.text);
    }

    [Fact]
    public void A_notice_line_keeps_its_template_s_link_and_colour_while_the_names_show_as_written()
    {
        using var h = InCity(25);
        Bar.text = null;
        Bar.num = 0;
        Bar.ShowChat(new UIChatMessageRecord { name = "[b]Maker", noticeId = 39, paramString = ["1011", "3", "[i]Maker"] });

        // the link and its colour are the template's markup; the names are the players' and never markup
        Assert.Equal("[b]Maker: [i]Maker opened a trial of a player-made stage. Join the trial", Bar.ChatText!.processedText);
        // The tags are gone from the processed text, so the link is looked for in the raw text,
        // where the first parameter, 1011, has become its target.
        Assert.Contains("[url=<1011>][00ff00]", Bar.ChatText.text, StringComparison.Ordinal);
    }

    [Fact]
    public void Back_from_a_friend_s_workshop_returns_to_the_player_s_own()
    {
        using var h = InCity(25);
        var back = 0;
        Handler onBack = () => back++;
        MessageCenter.AddMessage(EMessage.Back_My_WorkShop, onBack);
        try
        {
            UIWorkShopDataMgr.isFriend = true;
            // With the friend flag set, going back must post the message exactly once and clear
            // the flag. Both are compared as one pair, so a failure shows the two values together.
            UIMainTopLogic.OnBack();
            Assert.Equal((1, false), (back, UIWorkShopDataMgr.isFriend));
        }
        finally
        {
            MessageCenter.RemoveMessage(EMessage.Back_My_WorkShop, onBack);
        }
    }

    [Fact]
    public void Back_elsewhere_closes_the_feature_screen_and_the_head_block_returns()
    {
        using var h = InCity(25);
        ClickInTopMenu(h.Client, UiMainTopPanel.BagButtonPath);
        // The bag must really be showing before the back button is tapped, or the later wait for
        // it to be gone would pass at once.
        h.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.Bag), "the bag");
        h.Client.RunFrames(5);
        Assert.False(Bar.playerHead!.activeSelf);

        Click(h.Client, Child(Bar, "TopLeft/HomeBtn/BackBtn"));
        h.RunUntil(() => !UIManager.Instance!.IsOnShowing(EPanelID.Bag), "the bag closed");
        // Waited for separately from the bag's closing, since the head block may come back some
        // frames later. The head block and the home button take turns: the first is hidden while
        // the bag is open, the second once it is closed.
        h.RunUntil(() => Bar.playerHead.activeSelf, "the head block back");
        Assert.False(Bar.homeBtn!.activeSelf);
    }
}
