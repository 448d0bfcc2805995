/*
 * Tests the items of page 25 in two settings. Open builds the whole sample page through
 * PageTabManager, and Values feeds it replies through CustomPageManager; Standalone builds one
 * item on a bare object, which the test then hands its values directly. Results are read from the
 * items' own fields, from the frames the probe records and from the Open_View messages gathered in
 * _opened. Pauses, card flips and the wheel advance only while the host runs frames, so the frame
 * counts in the tests are part of what they check. Managers and several settings are static, which
 * is why the constructor sets them and Dispose puts them back.
 */
using Zomu.Client.Activities;
using Zomu.Client.Cards;
using Zomu.Client.Core.Util;
using Zomu.Client.UI;
using Zomu.Client.Config;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Tasks;
using Zomu.Client.Core.Time;
using Zomu.Client.Session;
using Zomu.Client.Tests.UI.Kit;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI.Common;
using Zomu.Platform.Animation;
using Zomu.Platform.Objects;
using Zomu.Platform.Rendering;
using Zomu.Platform.UI;

namespace Zomu.Client.Tests.Activities;

/// <summary>
/// The lucky page (tab 25 of the activity site) and its action items: the option box, the claim buttons, the wheel,
/// the covered cards and the jump buttons, on the sample view and on small views of their own.
/// </summary>
[Collection("EngineLog")]
public sealed class LuckyPageTests : IDisposable
{
    private readonly PanelFixture _ui = new();
    private readonly KitProbe _probe = new();
    private readonly DialogRecorder _dialogs = new();
    private readonly LogCapture _log = new();
    private readonly GameObject _content = new("Content");
    /// <summary>
    /// Holds each requested panel with its data already unwrapped from PanelData, in the order of
    /// the requests.
    /// </summary>
    private readonly List<(EPanelID id, object? data)> _opened = new();
    /// <summary>
    /// Kept in a field because Dispose must hand MessageCenter the same delegate that was added.
    /// </summary>
    private readonly Handler<EPanelID, PanelData?> _onOpen;

    public LuckyPageTests()
    {
        // Comes before the views are added, so that the client's component types are known by the
        // time a layout is built.
        Zomu.Platform.Layouts.ComponentTypes.RegisterAssembly(typeof(ClientBoot).Assembly);
        _ui.AddViews("UI_CustomPage/Page_Lucky", "UI_Bag/PART_Item", "UI_Dialog/UI_Dialog");
        _probe.Tables.Reload(PageTabCfgHelper.instance.ReloadConfig, ItemCfgHelper.instance.ReloadConfig, CardCfgHelper.instance.ReloadConfig, ActivityAnalyticsCfgHelper.instance.ReloadConfig);
        UIMainCityDataMgr.isGameing = true;
        TimerManager.serviceTime = 1_700_000_000_000;
        _onOpen = (id, data) => _opened.Add((id, data?.data));
        MessageCenter.Add(EMessage.Open_View, _onOpen);
    }

    /// <summary>
    /// The handler goes first, so closing the page cannot add to _opened. One frame is run after
    /// Destroy, while the fixture is still alive, and the helpers are disposed only after that.
    /// </summary>
    public void Dispose()
    {
        MessageCenter.Remove(EMessage.Open_View, _onOpen);
        UIGetItemMgr.Clear();
        PageTabManager.OnDestroy(25);
        PageTabManager.Reset();
        CustomPageManager.Existing?.Forget();
        EngineObject.Destroy(_content);
        _ui.Host.Run(1);
        UIMainCityDataMgr.isGameing = false;
        _log.Dispose();
        _dialogs.Dispose();
        _probe.Dispose();
        _ui.Dispose();
    }

    private CustomPage Open()
    {
        PageTabManager.CreatePage(25, _content);
        return _content.GetComponentInChildren<CustomPage>()!;
    }

    /// <summary>
    /// The cast doubles as a check: an item built with another component type fails the test here.
    /// </summary>
    private static T Item<T>(CustomPage page, string name) where T : PageItem => (T)page.mDic_pageItems[name];

    /// <summary>
    /// Takes the reply in its wire form, pairs split by "|" with key and value joined by "_":
    /// "select_2|state_1" means select is 2 and state is 1.
    /// </summary>
    private static void Values(string name, string dicData) =>
        CustomPageManager.Instance.SetPageItemServerData(new PageItemModelReply { id = 25, name = name, dic_data = dicData });

    private string LastBody() => _probe.Frames().Last().body;

    private static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        return go;
    }

    /// <summary>
    /// Children and collider are created before the component is added, and the local data is set
    /// last, so the item finds its parts in place when it starts up. A child may be a path: "A/B"
    /// makes A under the item and B under A, and a part that Find already returns is reused.
    /// childType picks the variant of the item under test.
    /// </summary>
    private T Standalone<T>(string name, int childType, Dictionary<string, string>? parameters, params string[] children) where T : PageItem
    {
        var go = Child(_content, name);
        go.AddComponent<BoxCollider>();
        foreach (var child in children)
        {
            var parent = go;
            foreach (var part in child.Split('/')) parent = TransformHelper.Find(parent, part) ?? Child(parent, part);
        }
        var item = go.AddComponent<T>();
        item.SetLocalData(new PageItemModel { name = name, childType = childType, pageId = 25, Dic_data = parameters });
        return item;
    }

    [Fact]
    public void The_page_asks_for_itself_and_shows_its_prizes_tasks_and_covered_cards()
    {
        var page = Open();
        // Single also proves that opening the page sends exactly one frame, which is why later
        // tests compare against a count taken after Open.
        Assert.Equal((17, 19, "{\"id\":25,\"extend\":null,\"type\":0}"), _probe.Frames().Single());
        var box = Item<PageItemSelectBox>(page, "Sob");
        // Display type 0 goes with a card and 1 with an item: option 1 shows card 9, options 2 and
        // 3 show items 10801 and 2.
        Assert.Equal([(9, 0), (10801, 1), (2, 1)], box.mDic_selectItems.Values.Select(c => (c.mDisplayId, c.mDisplayType)));
        Assert.Equal(8, Item<PageItemRoulette>(page, "Wheel").mDic_roulette.Count);
        // The wheel holds a reference to the page's own spin button, and through it blocks clicks
        // during a run.
        Assert.Same(Item<ReceiveButton>(page, "BtnSpin"), Item<PageItemRoulette>(page, "Wheel").mBtn_roll);

        // Select 0 stands for no choice made, so the box stays open. For the tasks below, state 1
        // reads as still to do, 2 as ready to claim and 3 as claimed.
        Values("Sob", "select_0|state_0");
        Values("Task1", "state_2|taskId_1");
        Values("Task2", "state_1|taskId_2");
        Values("Task3", "state_3|taskId_3");
        Values("Flip1", "state_0");
        Assert.False(box.mLock);
        Assert.Equal(Language.text("ui_Receive"), Item<ReceiveButton>(page, "Task1").mLabel_text!.text);
        Assert.Equal(Language.text("ui_custom_lucky_todo"), Item<ReceiveButton>(page, "Task2").mLabel_text!.text);
        Assert.Equal(Language.text("ui_task_beGot"), Item<ReceiveButton>(page, "Task3").mLabel_text!.text);
        Assert.True(Item<ReceiveAnimationButton>(page, "Flip1").mMask!.activeSelf);
        Assert.Equal(0, Item<ReceiveAnimationButton>(page, "Flip1").mState);
    }

    [Fact]
    public void A_chosen_option_goes_out_once_and_the_servers_answer_locks_the_box()
    {
        var page = Open();
        var box = Item<PageItemSelectBox>(page, "Sob");
        var frames = _probe.Frames().Count;
        // With nothing chosen, sending must leave the frame count as it was.
        box.OnSend();
        Assert.Equal(frames, _probe.Frames().Count);

        box.mDic_selectItems[1].OnItemSelect();
        box.mDic_selectItems[2].OnItemSelect();
        Assert.Equal([false, true, false], box.mDic_selectItems.Values.Select(c => c.IsSelected));
        // Pressing the chosen option again keeps it chosen; in this box a press can move the
        // choice but not clear it.
        box.mDic_selectItems[2].OnItemSelect();
        Assert.Equal([false, true, false], box.mDic_selectItems.Values.Select(c => c.IsSelected));
        box.OnSend();
        Assert.Equal("{\"id\":25,\"extend\":\"select_2\",\"type\":3}", LastBody());

        // State 1 fixes the choice: lock marks appear on the two options not chosen, and the send
        // button loses its touch.
        Values("Sob", "select_2|state_1");
        Assert.True(box.mLock);
        Assert.Equal([true, false, true], box.mDic_selectItems.Values.Select(c => c.mGo_lock!.activeSelf));
        Assert.False(box.mBtn_send!.GetComponent<BoxCollider>()!.enabled);
        frames = _probe.Frames().Count;
        // Both calls go straight to the methods, past the disabled collider, so the lock itself
        // has to refuse them.
        box.mDic_selectItems[1].OnItemSelect();
        box.OnSend();
        Assert.Equal([false, true, false], box.mDic_selectItems.Values.Select(c => c.IsSelected));
        Assert.Equal(frames, _probe.Frames().Count);

        // freed again, the marks of the fixed choice stay as they were
        Values("Sob", "select_2|state_0");
        Assert.False(box.mLock);
        Assert.True(box.mBtn_send!.GetComponent<BoxCollider>()!.enabled);
        Assert.Equal([true, false, true], box.mDic_selectItems.Values.Select(c => c.mGo_lock!.activeSelf));
    }

    [Theory]
    [InlineData(new[] { 1, 2, 4 }, 2)]
    [InlineData(new[] { 2, 3 }, 0)]
    [InlineData(new[] { 1, 2, 3 }, 3)]
    public void A_box_takes_its_options_up_to_the_first_missing_number(int[] numbers, int options)
    {
        // Options are looked up as BoxSelectItem1, 2, 3 and so on until one is missing. Children
        // 1, 2 and 4 therefore give two options, and 2 and 3 give none, which is logged.
        var box = Standalone<PageItemSelectBox>("Box", 1, null, numbers.Select(n => "BoxSelectItem" + n).Append("btn_send").ToArray());
        Assert.Equal(Enumerable.Range(1, options), box.mDic_selectItems.Keys);
        if (options == 0) Assert.Contains("names no options", _log.AllText(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_multi_box_flips_options_alone_sends_nothing_and_ignores_the_server()
    {
        var box = Standalone<PageItemSelectBox>("Box", 2, null, "BoxSelectItem1", "BoxSelectItem2", "btn_send");
        box.mDic_selectItems[1].OnItemSelect();
        box.mDic_selectItems[2].OnItemSelect();
        // In the single choice box these values would set option 1 and lock it; here both flags
        // and the lock must come through unchanged.
        box.SetServerData(new Dictionary<string, string> { ["select"] = "1", ["state"] = "1" });
        box.OnSend();
        Assert.Equal([true, true], box.mDic_selectItems.Values.Select(c => c.IsSelected));
        Assert.False(box.mLock);
        // Although two options are marked, no single name is reported, and sending produces no
        // frame.
        Assert.Null(box.GetSelectedName());
        Assert.Empty(_probe.Frames());
    }

    [Fact]
    public void A_long_press_shows_an_options_prize_and_a_press_on_an_empty_option_nothing()
    {
        var page = Open();
        var box = Item<PageItemSelectBox>(page, "Sob");
        // A release opens nothing, so the first entry in _opened belongs to the press on the next
        // line. The option numbers are pressed in the order 2, 1, which is why the item comes
        // before the card.
        box.mDic_selectItems[2].OnItemPress(false);
        box.mDic_selectItems[2].OnItemPress(true);
        box.mDic_selectItems[1].OnItemPress(true);
        var empty = Standalone<PageItemSelectBox>("Box", 1, null, "BoxSelectItem1");
        empty.mDic_selectItems[1].OnItemPress(true);
        Assert.Equal([EPanelID.ItemDetails, EPanelID.ItemDetails], _opened.Select(o => o.id));
        Assert.Equal(10801, Assert.IsType<UIBagItemDetailsData>(_opened[0].data).ItemCfg!.id);
        Assert.Equal(9, Assert.IsType<UIBagItemDetailsData>(_opened[1].data).CardCfg!.id);
    }

    // pictures shown (claimed, not claimed), the claimed picture's touch, the button itself shown
    [Theory]
    [InlineData(ReceiveButtonType.NormalButton, ReceiveStateType.NotClear, true, false, false, true)]
    [InlineData(ReceiveButtonType.NormalButton, ReceiveStateType.ConditionClear, true, false, true, true)]
    [InlineData(ReceiveButtonType.NormalButton, ReceiveStateType.Received, true, false, false, true)]
    [InlineData(ReceiveButtonType.ReceivePicture, ReceiveStateType.ConditionClear, false, false, true, true)]
    [InlineData(ReceiveButtonType.ReceivePicture, ReceiveStateType.Received, true, false, true, true)]
    [InlineData(ReceiveButtonType.TwoPictures, ReceiveStateType.NotClear, false, true, true, true)]
    [InlineData(ReceiveButtonType.TwoPictures, ReceiveStateType.Received, true, false, true, true)]
    [InlineData(ReceiveButtonType.Invisible, ReceiveStateType.NotClear, true, true, true, false)]
    [InlineData(ReceiveButtonType.Invisible, ReceiveStateType.ConditionClear, true, true, true, true)]
    [InlineData(ReceiveButtonType.Invisible, ReceiveStateType.Received, true, true, false, true)]
    [InlineData(ReceiveButtonType.Reset, ReceiveStateType.Received, true, false, true, true)]
    public void A_claim_buttons_pictures_follow_its_type_and_state(ReceiveButtonType type, ReceiveStateType state, bool claimed, bool notClaimed, bool touch, bool shown)
    {
        var button = Standalone<ReceiveButton>("Btn", (int)type, null, "Sprite_received", "Sprite_not_received");
        // The claimed picture needs its collider before the values arrive, as SetServerData
        // switches that collider along with the pictures.
        button.mGo_received!.AddComponent<BoxCollider>();
        button.SetServerData(new Dictionary<string, string> { ["state"] = ((int)state).ToString(System.Globalization.CultureInfo.InvariantCulture) });
        // Compared as one tuple, so a failure shows all four flags of the case together.
        Assert.Equal((claimed, notClaimed, touch, shown), (button.mGo_received.activeSelf, button.mGo_not_received!.activeSelf, button.mGo_received.GetComponent<BoxCollider>()!.enabled, button.gameObject.activeSelf));
    }

    // what a click sends, and whether the button takes a second click before new values
    [Theory]
    [InlineData(ReceiveButtonType.NormalButton, "{\"id\":25,\"extend\":\"taskId_7\",\"type\":2}", true)]
    [InlineData(ReceiveButtonType.MissionComplete, "{\"id\":25,\"extend\":\"taskId_7\",\"type\":2}", true)]
    [InlineData(ReceiveButtonType.ReceivePicture, "{\"id\":25,\"extend\":\"taskId_7\",\"type\":2}", false)]
    [InlineData(ReceiveButtonType.TwoPictures, "{\"id\":25,\"extend\":\"taskId_7\",\"type\":2}", false)]
    [InlineData(ReceiveButtonType.ShowAll, "{\"id\":25,\"extend\":\"name_Flip\",\"type\":5}", true)]
    [InlineData(ReceiveButtonType.Reset, "{\"id\":25,\"extend\":null,\"type\":4}", true)]
    public void A_claim_click_sends_by_type_and_a_picture_button_waits_for_new_values(ReceiveButtonType type, string body, bool again)
    {
        var button = Standalone<ReceiveButton>("Btn", (int)type, new Dictionary<string, string> { ["showAllNames"] = "Flip" });
        // The state is given by its name here and as a number in the second set of values below.
        button.SetServerData(new Dictionary<string, string> { ["state"] = "ConditionClear", ["taskId"] = "7" });
        button.OnClickButton();
        button.OnClickButton();
        // Two clicks without new values in between give two frames for most types but one for the
        // picture buttons, which hold themselves after sending.
        Assert.Equal(Enumerable.Repeat(body, again ? 2 : 1), _probe.Frames().Select(f => f.body));
        button.SetServerData(new Dictionary<string, string> { ["state"] = "2" });
        button.OnClickButton();
        // New values free a held button, so the third click goes out for each type: 2 + 1 = 3
        // frames, or 1 + 1 = 2 for a picture button.
        Assert.Equal(again ? 3 : 2, _probe.Frames().Count);
    }

    [Fact]
    public void A_button_without_a_task_claims_task_minus_one_and_a_held_button_sends_nothing()
    {
        // No server values are set, so the task id is still at its default of -1, and the claim
        // goes out with that.
        var button = Standalone<ReceiveButton>("Btn", 1, null);
        button.OnClickButton();
        button.LockButtonClick(true);
        button.OnClickButton();
        Assert.Equal(["{\"id\":25,\"extend\":\"taskId_-1\",\"type\":2}"], _probe.Frames().Select(f => f.body));
    }

    [Fact]
    public void The_window_buttons_show_and_close_their_window_on_the_page()
    {
        var page = Open();
        var window = TransformHelper.Find(page.gameObject, "InfoWindow")!;
        Assert.False(window.activeSelf);
        // These buttons work on the page alone: the window opens and closes without any server
        // values having been given to them.
        Item<ReceiveButton>(page, "BtnInfo").OnClickButton();
        Assert.True(window.activeSelf);
        Item<ReceiveButton>(page, "BtnInfoClose").OnClickButton();
        Assert.False(window.activeSelf);
    }

    [Fact]
    public void A_card_takes_one_click_a_second_shows_what_it_hides_and_a_reset_covers_it_again()
    {
        var page = Open();
        var flip = Item<ReceiveAnimationButton>(page, "Flip2");
        var frames = _probe.Frames().Count;
        flip.OnReceive();
        // The second click falls within the pause that follows the first, so only one frame is
        // added.
        flip.OnReceive();
        Assert.Equal(frames + 1, _probe.Frames().Count);
        Assert.Equal("{\"id\":25,\"extend\":\"name_Flip2\",\"type\":2}", LastBody());
        // Seventy frames outlast that pause, and as no answer has come the card is still covered
        // and may ask again.
        _ui.Host.Run(70);
        flip.OnReceive();
        Assert.Equal(frames + 2, _probe.Frames().Count);

        // State 1 uncovers the card. The name label is filled at once, while the mask goes only
        // when the flip has played.
        Values("Flip2", "state_1|itemId_10801|count_5");
        Assert.Equal(1, flip.mState);
        Assert.Equal(ItemCfgHelper.instance.GetItemCfg(10801)!.name, flip.mLabel_itemName!.text);
        _ui.Host.Run(40);
        Assert.False(flip.mMask!.activeSelf);
        // Waits out the click pause again, so that the silence after the next click is due to the
        // uncovered card and not to the pause.
        _ui.Host.Run(70);
        flip.OnReceive();
        Assert.Equal(frames + 2, _probe.Frames().Count);

        var clip = flip.gameObject.GetComponent<ClipAnimation>()!["UI_fanpai"]!;
        CustomPageManager.Instance.ActivityReset(25);
        // A reset plays the flip backwards: the clip is put at its end with a negative speed, and
        // the state is back at 0 before the mask returns. At speed 32 three frames are enough to
        // reach time 0.
        Assert.Equal((clip.length, -32f, 0), (clip.time, clip.speed, flip.mState));
        _ui.Host.Run(3);
        Assert.True(flip.mMask.activeSelf);
        Assert.Equal(0f, clip.time);
    }

    [Theory]
    [InlineData(JumpToButtonType.JumpToPanel, "moduleId=17", 17, 1)]
    [InlineData(JumpToButtonType.JumpToPanel, "moduleId=17;arg=3", 17, 3)]
    [InlineData(JumpToButtonType.JumpToPanel, "arg=3", -1, -1)]
    [InlineData(JumpToButtonType.Rule, "title=ui_custom_lucky_rule_title", -1, -1)]
    public void A_jump_needs_its_module_and_takes_one_when_it_names_no_argument(JumpToButtonType type, string parameters, int module, int arg)
    {
        PlayerData.playerVo = new PlayerRecord { level = 99 };
        // The static argument starts at -1, so a case that does not jump is recognised by the
        // value staying there.
        JumpMapper.arg_one = -1;
        // Turns "moduleId=17;arg=3" into the parameter dictionary that the page data would carry.
        var map = parameters.Split(';').Select(p => p.Split('=')).ToDictionary(p => p[0], p => p[1]);
        Standalone<JumpToButton>("Jump", (int)type, map).OnJump();
        // Without an argument a jump passes 1; without a module, or on a rule button, nothing is
        // written.
        Assert.Equal(arg, JumpMapper.arg_one);
        Assert.Equal(module == 17 ? [EPanelID.Bag] : Array.Empty<EPanelID>(), _opened.Select(o => o.id));
    }

    [Fact]
    public void The_rule_button_opens_the_rule_page_with_its_two_keys()
    {
        Item<JumpToButton>(Open(), "BtnRule").OnJump();
        // Title and text keys travel as one string joined by "|".
        Assert.Equal((EPanelID.WorkShop_Rule, (object?)"ui_custom_lucky_rule_title|ui_custom_lucky_rule_text"), _opened.Single());
    }

    /// <summary>
    /// The lights are children numbered from 1. Unless a test gives parameters the speed is 0,
    /// which moves the light on with each frame and keeps the runs short.
    /// </summary>
    private PageItemRoulette Wheel(int lights, Dictionary<string, string>? parameters = null) =>
        Standalone<PageItemRoulette>("Wheel", 0, parameters ?? new Dictionary<string, string> { ["speed"] = "0" }, Enumerable.Range(1, lights).Select(n => "RouletteItem" + n).ToArray());

    /// <summary>
    /// Notes the lit light before each frame, so the list begins with the light that the values
    /// switched on and has one entry per step. The limit of 500 frames ends the loop should a wheel
    /// not stop. A wheel that is not playing gives an empty list.
    /// </summary>
    private List<int> Run(PageItemRoulette wheel)
    {
        var lit = new List<int>();
        for (var frame = 0; wheel.isPlaying && frame < 500; frame++)
        {
            lit.Add(wheel.LitLight);
            _ui.Host.Run(1);
        }
        return lit;
    }

    [Theory]
    [InlineData(3, 19, 3)]
    [InlineData(0, 24, 8)]
    [InlineData(9, 24, 8)]
    [InlineData(8, 24, 8)]
    [InlineData(1, 17, 1)]
    public void The_wheel_runs_two_laps_then_stops_on_its_light(int target, int steps, int last)
    {
        var wheel = Wheel(8);
        wheel.SetServerData(new Dictionary<string, string> { ["index"] = target.ToString(System.Globalization.CultureInfo.InvariantCulture) });
        var lit = Run(wheel);
        // Two full laps of 8 make 16 steps, and the rest leads to the target: light 3 takes 16 + 3
        // = 19. Targets 0 and 9 lie outside 1 to 8 and end on the last light, 16 + 8 = 24.
        var laps = Enumerable.Range(1, 8).Concat(Enumerable.Range(1, 8)).Concat(Enumerable.Range(1, steps - 16));
        Assert.Equal(laps, lit);
        Assert.Equal(last, wheel.LitLight);
        // The light left behind must go out, so exactly one stays active at the end.
        Assert.Single(wheel.mDic_roulette.Values, l => l.activeSelf);
    }

    [Fact]
    public void The_wheel_keeps_an_even_pace_of_its_configured_step()
    {
        var wheel = Wheel(8, new Dictionary<string, string> { ["speed"] = "0.1" });
        wheel.SetServerData(new Dictionary<string, string> { ["index"] = "3" });
        // Light 3 is the 19th step, reached after 18 moves; at six frames for a step of 0.1 that
        // is 108 frames. The wheel still counts as playing until the last step has run out, which
        // the 12 further frames cover.
        _ui.Host.Run(108);
        Assert.True(wheel.isPlaying);
        Assert.Equal(3, wheel.LitLight);
        _ui.Host.Run(12);
        Assert.False(wheel.isPlaying);
        Assert.Equal(3, wheel.LitLight);
    }

    [Fact]
    public void Values_during_a_run_are_dropped_and_the_spin_button_is_held_meanwhile()
    {
        var page = Open();
        var wheel = Item<PageItemRoulette>(page, "Wheel");
        var spin = Item<ReceiveButton>(page, "BtnSpin");
        // The spin button gets a claimable task first, so that a click without effect can only
        // come from the wheel's hold.
        Values("BtnSpin", "state_2|taskId_9");
        Values("Wheel", "index_3|itemID_2|itemNum_50");
        Assert.True(spin.lock_click);
        var frames = _probe.Frames().Count;
        spin.OnClickButton();
        Assert.Equal(frames, _probe.Frames().Count);
        // These values arrive in mid run and are ignored whole: item, amount and card stay those
        // of the first set, and the wheel later stops on 3, not 6.
        Values("Wheel", "index_6|cardID_9|itemNum_4");
        Assert.Equal((2, 50, -1), (wheel.mItemID_show, wheel.mItemNum_show, wheel.mCardID_show));
        _ui.Host.Run(200);
        Assert.False(wheel.isPlaying);
        Assert.False(spin.lock_click);
        Assert.Equal(3, wheel.LitLight);
        Assert.Contains("gain of item 2 is dropped", _log.AllText(), StringComparison.Ordinal);
        Assert.DoesNotContain(_opened, o => o.id == EPanelID.GetCard);
        // The hold ends with the run, and the button still knows task 9 from before it.
        spin.OnClickButton();
        Assert.Equal("{\"id\":25,\"extend\":\"taskId_9\",\"type\":2}", LastBody());
    }

    [Fact]
    public void A_won_card_opens_the_new_card_panel_with_the_rows_stats_after_the_run()
    {
        var wheel = Wheel(4);
        wheel.SetServerData(new Dictionary<string, string> { ["index"] = "2", ["cardID"] = "9", ["itemNum"] = "4" });
        // The prize waits for the wheel: no panel may open when the values arrive, only once the
        // run is over.
        Assert.Empty(_opened);
        Run(wheel);
        var card = Assert.IsType<PlayerCardRecord>(Assert.Single(_opened, o => o.id == EPanelID.GetCard).data);
        var row = CardCfgHelper.instance.GetCfg(9)!;
        // The amount won becomes the card's star, here 4, and the other figures are copied from
        // the card's table row.
        Assert.Equal((9, 4, (long)row.hp, row.patk, row.speed, row.resistCritical), (card.baseId, card.star, card.hp, card.patk, card.speed, card.resistCritical));
    }

    [Fact]
    public void A_run_cut_by_hiding_drops_its_prize_and_the_next_values_start_afresh()
    {
        var page = Open();
        var wheel = Item<PageItemRoulette>(page, "Wheel");
        Values("Wheel", "index_3|cardID_9|itemNum_4");
        _ui.Host.Run(5);
        // Leaving the page stops the run after five frames, and the pending card is dropped rather
        // than shown later.
        page.OnLeave();
        Assert.False(wheel.isPlaying);
        page.Refresh();
        Values("Wheel", "index_2|itemID_2|itemNum_50");
        // The card id is back at -1, so nothing of the cut run is left to mix with the new item
        // prize.
        Assert.Equal((2, -1), (wheel.mItemID_show, wheel.mCardID_show));
        _ui.Host.Run(300);
        Assert.False(wheel.isPlaying);
        Assert.Equal(2, wheel.LitLight);
        Assert.DoesNotContain(_opened, o => o.id == EPanelID.GetCard);
    }

    [Theory]
    [InlineData("itemID=2;itemNum=5", "without \"index\"")]
    [InlineData("index=2;cardID=424242;itemNum=1", "won card 424242, which has no row")]
    public void Bad_wheel_values_are_logged_and_the_wheel_is_free_after(string values, string logged)
    {
        var wheel = Wheel(4);
        wheel.SetServerData(values.Split(';').Select(p => p.Split('=')).ToDictionary(p => p[0], p => p[1]));
        // Covers both cases: without an index there is no light to stop on, while the unknown card
        // is only noticed when its prize is due. Either way the wheel must not be left playing, as
        // that would make it drop the next values.
        Run(wheel);
        Assert.False(wheel.isPlaying);
        Assert.Contains(logged, _log.AllText(), StringComparison.Ordinal);
        Assert.DoesNotContain(_opened, o => o.id == EPanelID.GetCard);
    }
}
