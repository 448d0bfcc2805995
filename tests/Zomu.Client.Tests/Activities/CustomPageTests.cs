/*
 * Builds exchange page 21 from its tab row and view, then follows server data into its items and
 * button presses out to the socket. Open creates the page under _content, which sends the page's
 * own request. Tests then hand replies to CustomPageManager, or call a single item directly, and
 * compare labels, cells and queued frames. The tab manager, page manager, server clock and in-game
 * flag are shared statics, so the constructor sets up what the page needs and Dispose takes the
 * page down before the fixtures go.
 */
using Zomu.Client.Activities;
using Zomu.Client.Config;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Tasks;
using Zomu.Client.Core.Util;
using Zomu.Client.Session;
using Zomu.Client.Tests.UI.Kit;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Platform.Objects;
using Zomu.Client.Core.Time;
using Zomu.Client.UI.Common;
using Zomu.Platform.Rendering;
using Zomu.Platform.UI;

namespace Zomu.Client.Tests.Activities;

/// <summary>
/// The sample exchange page (tab 21 of the activity site) built by its page builder on a content object of its own:
/// its items bound from the tab's models, its request, the server's values reaching each item, and what is refused.
/// </summary>
[Collection("EngineLog")]
public sealed class CustomPageTests : IDisposable
{
    /// <summary>
    /// Each entry names its page, its item and that item's parameter string; Items puts a time in
    /// place of {END}. The entries of list_data are JSON inside a JSON string, which is why they
    /// are escaped twice: index picks the line's format and '|' separates its arguments.
    /// </summary>
    private const string Reply =
        "[{\"id\":21,\"name\":\"Title\",\"dic_data\":\"text_CustomExchangeTitle\",\"result\":0},"
        + "{\"id\":21,\"name\":\"BuyCount\",\"dic_data\":\"startCount_0|maxCount_3\",\"result\":0},"
        + "{\"id\":21,\"name\":\"EndTime\",\"dic_data\":\"content_{END}\",\"result\":0},"
        + "{\"id\":21,\"name\":\"Lines\",\"dic_data\":\"\",\"list_data\":[\"{\\\"index\\\":1,\\\"content\\\":\\\"50\\\"}\",\"{\\\"index\\\":2,\\\"content\\\":\\\"Daily limit|3\\\"}\",\"{\\\"index\\\":2,\\\"content\\\":\\\"Resets|04:00\\\"}\"],\"result\":0},"
        + "{\"id\":21,\"name\":\"Rewards\",\"dic_data\":\"rewardId_3701\",\"result\":0},"
        + "{\"id\":21,\"name\":\"BtnBuy\",\"dic_data\":\"state_2\",\"result\":0}]";

    private readonly PanelFixture _ui = new();
    private readonly KitProbe _probe = new();
    private readonly DialogRecorder _dialogs = new();
    private readonly LogCapture _log = new();
    private readonly GameObject _content = new("Content");

    public CustomPageTests()
    {
        // The page's view uses component types from the client assembly, so they are registered
        // before a test builds the page.
        Zomu.Platform.Layouts.ComponentTypes.RegisterAssembly(typeof(ClientBoot).Assembly);
        _ui.AddViews("UI_CustomPage/Page_Exchange", "UI_Bag/PART_Item", "UI_Dialog/UI_Dialog");
        _probe.Tables.Reload(PageTabCfgHelper.instance.ReloadConfig, RewardCfgHelper.instance.ReloadConfig, DropOutCfgHelper.instance.ReloadConfig, ActivityAnalyticsCfgHelper.instance.ReloadConfig);
        UIMainCityDataMgr.isGameing = true;
        // A fixed server clock, in milliseconds, makes the countdown texts exact.
        TimerManager.serviceTime = 1_700_000_000_000;
    }

    public void Dispose()
    {
        // The managers let go of the page while its objects still exist; then the content is
        // destroyed and one frame runs to carry that out. Existing may be null, and then there is
        // nothing to forget.
        PageTabManager.OnDestroy(21);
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
        PageTabManager.CreatePage(21, _content);
        return _content.GetComponentInChildren<CustomPage>()!;
    }

    /// <summary>
    /// The end lies 3,723,000 ms after the fixed clock, which is 1 hour, 2 minutes and 3 seconds,
    /// so the countdown reads 01:02:03.
    /// </summary>
    private static List<PageItemModelReply> Items(string json) => Util.ToObject<List<PageItemModelReply>>(json.Replace("{END}", (1_700_000_000_000 + 3_723_000).ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal));

    private static T Item<T>(CustomPage page, string name) where T : PageItem => (T)page.mDic_pageItems[name];

    [Fact]
    public void The_page_binds_every_item_asks_for_itself_and_shows_the_reply_item_by_item()
    {
        var page = Open();
        Assert.Equal(["Title", "BuyCount", "EndTime", "Lines", "Rewards", "BtnBuy"], page.mDic_pageItems.Keys);
        Assert.All(page.mDic_pageItems.Values, item => Assert.Equal(21, item.pageId));
        // Opening the page is enough to send its request; no test step asks for it.
        Assert.Equal([(17, 19, "{\"id\":21,\"extend\":null,\"type\":0}")], _probe.Frames());

        CustomPageManager.Instance.SetPageServerData(Items(Reply));
        Assert.Equal(Language.text("CustomExchangeTitle"), Item<PageItemLabel>(page, "Title").mLabel_text!.text);
        Assert.Equal("0/3", Item<PageItemLabel>(page, "BuyCount").mLabel_text!.text);
        Assert.Equal("01:02:03", Item<CountDownLabel>(page, "EndTime").mLabel_time!.text);
        var lines = Item<PageItemDisplayGrid>(page, "Lines").mGrid!.GetComponentsInChildren<UILabel>().Where(l => l.gameObject.activeSelf).Select(l => l.text);
        Assert.Equal([Language.text("custom_line_price", "50"), Language.text("custom_line_limit", "Daily limit", "3"), Language.text("custom_line_limit", "Resets", "04:00")], lines);
        var rewards = Item<PageItemDisplayGrid>(page, "Rewards").mGrid!.GetComponentsInChildren<PageItemShowItem>();
        Assert.Equal([(1, 1)], rewards.Select(c => (c.mDisplayId, c.mDisplayType)));

        // the buy asks first, then names its item
        _probe.Take();
        // The queue length is taken before the click to show that nothing is sent until the
        // question's OK is pressed.
        var read = _probe.Socket.QueuedSpan.Length;
        page.mDic_pageItems["BtnBuy"].gameObject.GetComponent<MyEventListener>()!.OnClick();
        Assert.Equal(read, _probe.Socket.QueuedSpan.Length);
        Assert.Single(_dialogs.Saying(Language.text("custom_buy_tips"))).onOKClick!();
        Assert.Equal((17, 19, "{\"id\":21,\"extend\":\"name_BtnBuy\",\"type\":6}"), _probe.Frames().Last());
    }

    [Fact]
    public void A_refused_entry_shows_its_code_and_data_for_another_page_or_an_unknown_name_is_dropped()
    {
        var page = Open();
        CustomPageManager.Instance.SetPageServerData(Items(Reply));
        var count = Item<PageItemLabel>(page, "BuyCount").mLabel_text!;
        _probe.Take();

        // Had this value been applied, the label would read 3/3. The result of 9 shows a message
        // instead, and the next two items, for page 99 and for a name the page lacks, are dropped
        // silently, so one message is expected in total.
        CustomPageManager.Instance.SetPageItemServerData(new PageItemModelReply { id = 21, name = "BuyCount", dic_data = "startCount_3|maxCount_3", result = 9 });
        CustomPageManager.Instance.SetPageItemServerData(new PageItemModelReply { id = 99, name = "BuyCount", dic_data = "startCount_2|maxCount_3" });
        CustomPageManager.Instance.SetPageItemServerData(new PageItemModelReply { id = 21, name = "Nobody", dic_data = "startCount_2|maxCount_3" });

        Assert.Equal("0/3", count.text);
        Assert.Single(_probe.Take(), e => e.StartsWith("toast", StringComparison.Ordinal) || e.StartsWith("dialog", StringComparison.Ordinal));
    }

    [Fact]
    public void A_page_visited_again_is_the_same_object_asks_again_and_keeps_its_first_models()
    {
        var page = Open();
        var title = Item<PageItemLabel>(page, "Title");
        // Leaving hides the page and does not destroy it. The second Open therefore finds the same
        // object, turns it on again and sends one new request, while the items keep their models.
        PageTabManager.OnLeave(21);
        Assert.False(page.gameObject.activeSelf);
        _probe.Take();

        Assert.Same(page, Open());
        Assert.True(page.gameObject.activeSelf);
        Assert.Same(title.mModel_config, Item<PageItemLabel>(page, "Title").mModel_config);
        Assert.Equal([(17, 19, "{\"id\":21,\"extend\":null,\"type\":0}")], _probe.Frames());
    }

    [Fact]
    public void A_page_list_that_does_not_read_is_logged_and_the_page_keeps_the_models_it_had()
    {
        var page = Open();
        var models = page.mList_models;
        // This is the table's own row, shared with the page and with later tests, so its text is
        // put back in the finally block even if a check fails.
        var row = PageTabCfgHelper.instance.GetCfg(21)!;
        var json = row.option_object_one;
        try
        {
            row.option_object_one = "{not a list";
            page.InitPageItemConfig();
            Assert.Same(models, page.mList_models);
            Assert.Contains("[Error] Json Error. custom page 21", _log.File(), StringComparison.Ordinal);

            // a model naming no child of the view is skipped, and its data is dropped
            row.option_object_one = "[{\"name\":\"Ghost\",\"childType\":1},{\"name\":\"Title\",\"childType\":1}]";
            page.InitPageItemConfig();
            // InitPageItemConfig reads the list and InitDicPageItems binds it to the view. The new
            // list names Title alone besides the ghost, and the count is still 6, so items bound
            // earlier stay.
            page.InitDicPageItems();
            Assert.DoesNotContain("Ghost", page.mDic_pageItems.Keys);
            Assert.Equal(6, page.mDic_pageItems.Count);
            // Data for an item that was not bound has to pass without an exception, which would
            // fail the test here.
            page.SetPageItemServerValue("Ghost", PageItemParams.Parse("text_x"), null);
        }
        finally
        {
            row.option_object_one = json;
        }
    }

    /// <summary>
    /// The texts are shorthand for the test below: "price" means format f1 and "limit" means f2,
    /// followed by the argument. Index 4 gives null because its format was not kept.
    /// </summary>
    public static TheoryData<string, string?> LineCases => new()
    {
        { "{\"index\":1,\"content\":\"7\"}", "price 7" },
        // four pieces: only the first is used
        { "{\"index\":2,\"content\":\"a|b|c|d\"}", "limit a" },
        { "{\"index\":4,\"content\":\"x\"}", null },
        { "not json", null },
    };

    [Theory]
    [MemberData(nameof(LineCases))]
    public void A_label_grid_keeps_its_formats_up_to_the_first_gap_and_writes_each_line_by_its_number(string line, string? text)
    {
        var grid = new LabelGridContentCreator();
        // Formats are read as formatText1, formatText2 and so on until a number is missing. There
        // is no formatText3, so formatText4 is not reached.
        grid.SetLocalData(new PageItemModel { dic_data = new() { ["formatText1"] = "f1", ["formatText2"] = "f2", ["formatText4"] = "f4" } });
        Assert.Equal([1, 2], grid.mDic_formatText.Keys);
        // Both "price " and "limit " are six characters long, so one slice gets the argument from
        // either.
        var expected = text switch
        {
            null => null,
            _ when text.StartsWith("price", StringComparison.Ordinal) => Language.text("f1", text[6..]),
            _ => Language.text("f2", text[6..]),
        };
        Assert.Equal(expected, grid.LineText(line));
    }

    [Fact]
    public void A_pooled_label_whose_new_line_yields_no_text_is_cleared()
    {
        var page = Open();
        var lines = Item<PageItemDisplayGrid>(page, "Lines");
        lines.SetServerData(new(), ["{\"index\":1,\"content\":\"50\"}"]);
        // Index 3 has no format on this page, so the line yields no text. The label from the first
        // call is used again and must be emptied, or it would go on showing the price of 50.
        lines.SetServerData(new(), ["{\"index\":3,\"content\":\"50\"}"]);
        Assert.Equal([string.Empty], lines.mGrid!.GetComponentsInChildren<UILabel>().Where(l => l.gameObject.activeSelf).Select(l => l.text));
    }

    [Fact]
    public void A_reward_grid_builds_a_reward_once_and_an_empty_or_missing_reward_shows_no_cell()
    {
        var page = Open();
        var grid = Item<PageItemDisplayGrid>(page, "Rewards");
        var creator = (RewardGridContentCreator)grid.creator!;
        Shown(grid, "rewardId_3701");
        var cell = Assert.Single(Cells(grid));
        // The same id again must not rebuild the grid; the Same check below would fail on a new
        // cell.
        Shown(grid, "rewardId_3701");
        Assert.Same(cell, Assert.Single(Cells(grid)));
        Assert.Equal(3701, creator.rewardId);

        // An id without a reward row is still taken over as the current one, but shows no cell.
        // The negative id after it is ignored, which is why rewardId stays at 999999.
        Shown(grid, "rewardId_999999");
        Assert.Empty(Cells(grid));
        Shown(grid, "rewardId_-1");
        Assert.Equal(999999, creator.rewardId);
    }

    private static void Shown(PageItemDisplayGrid grid, string data) => grid.SetServerData(PageItemParams.Parse(data));

    /// <summary>
    /// Cells out of use may stay in the grid inactive, so they are not counted.
    /// </summary>
    private static IEnumerable<PageItemShowItem> Cells(PageItemDisplayGrid grid) => grid.mGrid!.GetComponentsInChildren<PageItemShowItem>().Where(c => c.gameObject.activeSelf);

    [Fact]
    public void A_charge_button_without_a_product_sends_nothing_and_one_with_a_question_charges_the_page_per_confirmation()
    {
        var page = Open();
        var button = Item<DialogButton>(page, "BtnBuy");
        _probe.Take();
        var read = _probe.Socket.QueuedSpan.Length;
        // This model has no chargeId, so a press neither sends a frame nor opens a dialog.
        button.SetLocalData(new PageItemModel { name = "BtnBuy", pageId = 21, childType = (int)DialogButtonType.Charge });
        button.OnBuy(null);
        Assert.Equal(read, _probe.Socket.QueuedSpan.Length);
        Assert.Empty(_dialogs.Dialogs);

        // Two presses open two questions, and each OK sends its own frame of type 7. The frame
        // carries the page id and not the product, and tempChargeID reads -1 once both are done.
        button.SetLocalData(new PageItemModel { name = "BtnBuy", pageId = 21, childType = (int)DialogButtonType.Charge, dic_data = new() { ["chargeId"] = "5", ["tipsText"] = "custom_buy_tips" } });
        button.OnBuy(null);
        button.OnBuy(null);
        foreach (var dialog in _dialogs.Saying(Language.text("custom_buy_tips"))) dialog.onOKClick!();
        Assert.Equal([(17, 19, "{\"id\":21,\"extend\":null,\"type\":7}"), (17, 19, "{\"id\":21,\"extend\":null,\"type\":7}")], _probe.Frames());
        Assert.Equal(-1, CustomPageManager.Instance.tempChargeID);
    }

    [Fact]
    public void The_button_greys_until_its_condition_is_clear_and_ignores_a_state_that_names_none()
    {
        var page = Open();
        var button = Item<DialogButton>(page, "BtnBuy");
        var collider = button.GetComponent<BoxCollider>()!;
        // The collider takes the clicks, so switching it off disables the button. A state may come
        // as a number or as a condition's name; 9 matches no condition and leaves the button as it
        // was.
        button.SetServerData(PageItemParams.Parse("state_3"));
        Assert.False(collider.enabled);
        button.SetServerData(PageItemParams.Parse("state_ConditionClear"));
        Assert.True(collider.enabled);
        button.SetServerData(PageItemParams.Parse("state_9"));
        Assert.True(collider.enabled);
    }

    [Fact]
    public void A_countdown_that_starts_ended_says_so_calls_its_end_once_and_is_not_updated_again()
    {
        var page = Open();
        var countdown = Item<CountDownLabel>(page, "EndTime");
        var ends = 0;
        // The end equals the current server time, so the countdown is over before its first frame:
        // SetTimer writes the end text, hides the child label and calls back at once. The 90
        // frames that follow must not call it again.
        countdown.SetTimer(TimerManager.serviceTime, () => ends++);
        Assert.Equal((Language.text("ui_CanGet"), 1), (countdown.mLabel_time!.text, ends));
        Assert.False(countdown.transform.Find("Label")!.gameObject.activeSelf);
        _ui.Host.Run(90);
        Assert.Equal(1, ends);

        // one running counts down on the server clock, redrawn once a second
        countdown.SetTimer(TimerManager.serviceTime + 10_000, () => ends++);
        Assert.Equal("00:00:10", countdown.mLabel_time.text);
        // The clock is moved by hand, and 70 frames are enough to reach the next redraw: 10
        // seconds less 4 leaves 6.
        TimerManager.serviceTime += 4_000;
        _ui.Host.Run(70);
        Assert.Equal("00:00:06", countdown.mLabel_time.text);
    }

    [Fact]
    public void A_press_of_the_buy_button_reports_the_page_the_button_and_the_count_it_last_showed()
    {
        Open();
        // Before the reply the count label has nothing to add, so the text ends after the button's
        // part. Afterwards the shown "0/3" is appended to it, and a button the page does not know
        // gives null.
        Assert.Equal("id_21_exchange", CustomPageManager.Instance.AnalyticsText(21, "BtnBuy"));
        CustomPageManager.Instance.SetPageServerData(Items(Reply));
        Assert.Equal("id_21_exchange0/3", CustomPageManager.Instance.AnalyticsText(21, "BtnBuy"));
        Assert.Null(CustomPageManager.Instance.AnalyticsText(21, "BtnNone"));
    }
}
