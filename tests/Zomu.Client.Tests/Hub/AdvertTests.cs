using Zomu.Client.City;
using Zomu.Client.Config;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Time;
using Zomu.Client.Core.Util;
using Zomu.Client.Session;
using Zomu.Client.Tests.Config;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Platform.Objects;
using Zomu.Platform.Storage;
using Zomu.Platform.UI;

namespace Zomu.Client.Tests.Hub;

/// <summary>
/// The opening adverts and the hub's carousel without a content server: the address rule, the once-a-day offer on a
/// fixed date and a store of its own, the checkers, and the paging of both (pictures that cannot be fetched show the
/// placeholder, so the pages still turn).
/// </summary>
[Collection("EngineLog")]
public sealed class AdvertTests : IDisposable
{
    private static readonly DateTime Today = new(2026, 12, 28, 9, 0, 0, DateTimeKind.Utc);

    private readonly TableScope _tables = new();
    private readonly PanelFixture _ui = new();
    private readonly MessageRecorder _messages = new();
    private readonly KeyValueStore _previousStore = KeyValueStore.Shared;
    private readonly string _storeFile = Path.Combine(Path.GetTempPath(), "zomu-adverts-" + Guid.NewGuid().ToString("N") + ".json");

    public AdvertTests()
    {
        ClientReset.Account();
        DeviceClock.UtcNow = () => Today;
        DeviceClock.Zone = TimeZoneInfo.Utc;
        KeyValueStore.Shared = new KeyValueStore(_storeFile);
        SettingData.setting.accountName = "ann";
        SettingData.setting.language = SettingInfo.LanguageId.english;
        PlayerData.playerVo = new PlayerRecord { cumulativeLoginDays = 3 };
        _tables.SampleTables();
        _tables.Reload(CityAdvertCfgHelper.instance.ReloadConfig, LanguageCfgHelper.instance.ReloadConfig, LanguageTypeCfgHelper.instance.ReloadConfig);
        // the allowed adverts are kept once asked; an earlier test's answer is not this one's
        CityAdvertCfgHelper.instance.Dispose();
        _ui.AddViews("UI_Main/UI_OpeningScrollAdv", "UI_Main/PART_Points");
        OpeningScrollAdvertPanel.advertList.Clear();
    }

    public void Dispose()
    {
        OpeningScrollAdvertPanel.advertList.Clear();
        CityAdvertCfgHelper.instance.Dispose();
        ClientReset.Account();
        DeviceClock.Reset();
        KeyValueStore.Shared = _previousStore;
        File.Delete(_storeFile);
        _messages.Dispose();
        _ui.Dispose();
        _tables.Dispose();
    }

    [Theory]
    [InlineData("adverts/a1.png", "http://127.0.0.1:9/2", "http://127.0.0.1:9/2/adverts/a1.png")]
    [InlineData("adverts/a1.png", "http://127.0.0.1:9/2/", "http://127.0.0.1:9/2/adverts/a1.png")]
    [InlineData("https://cdn.example/x.png", "http://127.0.0.1:9/2", "https://cdn.example/x.png")]
    [InlineData("http://cdn.example/x.png", "", "http://cdn.example/x.png")]
    // anything but http and https, or a path of this machine, is never fetched
    [InlineData("ftp://x", "http://127.0.0.1:9/2", null)]
    [InlineData("file:///etc/passwd", "http://127.0.0.1:9/2", null)]
    [InlineData("/etc/passwd", "http://127.0.0.1:9/2", null)]
    [InlineData("C:\\adverts\\a1.png", "http://127.0.0.1:9/2", null)]
    [InlineData("javascript:alert(1)", "http://127.0.0.1:9/2", null)]
    [InlineData("", "http://127.0.0.1:9/2", null)]
    // a relative address before the content server is known has nothing to stand on
    [InlineData("adverts/a1.png", "", null)]
    public void An_advert_address_is_relative_to_the_content_server_or_an_absolute_web_address(string address, string contentBase, string? fetched)
    {
        Assert.Equal(fetched, AdvertAddress.Resolve(address, contentBase));
    }

    [Theory]
    // first start of the day: the date is written and the adverts are offered
    [InlineData(null, null, false, true, "28/12/2026")]
    // a stored date of yesterday offers them whatever the switch holds, and the date becomes today
    [InlineData("27/12/2026", 0, false, true, "28/12/2026")]
    // a later start the same day: only while the player left the switch on
    [InlineData("28/12/2026", 1, false, true, "28/12/2026")]
    [InlineData("28/12/2026", 0, false, false, "28/12/2026")]
    [InlineData("28/12/2026", null, false, false, "28/12/2026")]
    // while the guide plays nothing is offered and nothing is written
    [InlineData(null, null, true, false, null)]
    public void The_adverts_are_offered_on_the_first_start_of_a_day_and_again_only_while_the_switch_is_on(string? stored, int? switchOn, bool guide, bool offered, string? after)
    {
        string? Date(string? d) => d == null ? null : DateTime.ParseExact(d, "dd/MM/yyyy", System.Globalization.CultureInfo.InvariantCulture).ToString("d", System.Globalization.CultureInfo.InvariantCulture);
        if (stored != null) KeyValueStore.Shared.SetString("OpeningAdvann", Date(stored)!);
        if (switchOn is { } s) KeyValueStore.Shared.SetInt("annOpeningAdv_Switch", s);
        UIGuidePlayMgr.instance.IsGuidePlaying = guide;

        Assert.Equal(offered, OpeningScrollAdvertPanel.CheckCanShow());
        Assert.Equal(Date(after), KeyValueStore.Shared.HasKey("OpeningAdvann") ? KeyValueStore.Shared.GetString("OpeningAdvann") : null);
        UIGuidePlayMgr.instance.IsGuidePlaying = false;
    }

    [Theory]
    [InlineData(7, true)]
    [InlineData(8, false)]
    public void The_first_week_advert_shows_below_the_eighth_login_day(int days, bool shows)
    {
        PlayerData.playerVo!.cumulativeLoginDays = days;
        Assert.Equal(shows, new NewPlayerWeekAdvertChecker().CanShow());
    }

    [Fact]
    public void The_arrows_walk_the_pages_round_the_close_button_closes_at_once_and_the_toggle_decides_the_switch()
    {
        // the sample rows open now: four for the opening adverts (one is only for them, one is not open yet)
        PanelFixture.Open(EPanelID.OpeningAdv);
        _ui.Host.Run(10);
        var panel = (OpeningScrollAdvertPanel)UIManager.Instance!.GetPanel(EPanelID.OpeningAdv)!;
        Assert.Equal([1, 2, 3, 4], OpeningScrollAdvertPanel.advertList.Select(a => a.cfgId));
        Assert.Equal(4, panel.marks.Count);
        Assert.Equal(1, panel.currentData!.cfgId);
        Assert.True(panel.marks[0].activeSelf);
        Assert.True(panel.btn_next!.activeSelf);
        Assert.True(panel.btn_previous!.activeSelf);

        var switches = new List<bool>();
        Handler<bool> onSwitch = switches.Add;
        MessageCenter.AddMessage(EMessage.SetOpeningAdvSwitch, onSwitch);
        try
        {
            foreach (var page in new[] { 2, 3, 4, 1 })
            {
                UICamera.Tap(panel.btn_next);
                _ui.Host.Run(60);
                Assert.Equal(page, panel.currentData!.cfgId);
                Assert.True(UIManager.Instance.IsOnShowing(EPanelID.OpeningAdv));
            }
            UICamera.Tap(panel.btn_previous);
            _ui.Host.Run(60);
            Assert.Equal(4, panel.currentData!.cfgId);
            UICamera.Tap(panel.btn_next);
            _ui.Host.Run(60);
            Assert.Equal(1, panel.currentData!.cfgId);

            UICamera.Tap(panel.toggle_showToday!.gameObject);
            Assert.True(panel.texture_check!.activeSelf);
            // X on the first page closes: it does not walk the pages first
            UICamera.Tap(panel.btn_close!);
            Assert.False(UIManager.Instance.IsOnShowing(EPanelID.OpeningAdv));
            // ticked: not again today
            Assert.Equal([false], switches);
        }
        finally
        {
            MessageCenter.RemoveMessage(EMessage.SetOpeningAdvSwitch, onSwitch);
        }
    }

    /// <summary>Advert rows open now and shown everywhere, one a picture address, in order; their rules asked afresh.</summary>
    private void Adverts(params string[] pictures)
    {
        _tables.Load<CityAdvertCfgHelper, CityAdvertCfg>(pictures.Select((picture, i) => RowText.Of<CityAdvertCfg>(
            ("id", i + 1), ("BigMapTextureTo3", picture), ("SmallMapTexture", picture), ("isShown", 1), ("isvisible", "NoCondition"),
            ("openTime", "2026/01/01 00:00:00"), ("endTime", "2030/12/31 23:59:59"))).ToArray());
        CityAdvertCfgHelper.instance.Dispose();
    }

    [Fact]
    public void The_arrow_walks_the_pages_built_so_far_while_a_later_picture_is_still_coming()
    {
        using var server = new SilentContentServer();
        // the first address is refused at once; the second is asked of a server that never answers
        Adverts("ftp://refused/a1.png", "adverts/a2.png", "adverts/a3.png");
        PanelFixture.Open(EPanelID.OpeningAdv);
        _ui.Host.Run(10);
        var panel = (OpeningScrollAdvertPanel)UIManager.Instance!.GetPanel(EPanelID.OpeningAdv)!;
        Assert.Equal(2, panel.textureList.Count);

        panel.TurnPage(1);
        _ui.Host.Run(20);
        Assert.Equal(1, panel.currentIndex);
        panel.TurnPage(1);
        _ui.Host.Run(20);
        Assert.Equal(0, panel.currentIndex);
        Assert.True(UIManager.Instance.IsOnShowing(EPanelID.OpeningAdv));
        panel.OnClose();
        Assert.False(UIManager.Instance.IsOnShowing(EPanelID.OpeningAdv));
    }

    [Fact]
    public void A_second_showing_of_the_opening_adverts_holds_one_mark_a_page()
    {
        for (var showing = 0; showing < 2; showing++)
        {
            PanelFixture.Open(EPanelID.OpeningAdv);
            _ui.Host.Run(10);
            var panel = (OpeningScrollAdvertPanel)UIManager.Instance!.GetPanel(EPanelID.OpeningAdv)!;
            Assert.Equal(OpeningScrollAdvertPanel.advertList.Count, panel.pageMarkGrid!.transform.childCount);
            MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.OpeningAdv);
        }
    }

    private ScrollAdvert Carousel()
    {
        var area = new GameObject("SmallMap");
        area.SetActive(false);
        area.transform.SetParent(UIManager.Instance!.GetUIRoot(), false);
        area.AddComponent<UIPanel>();
        var panel = new GameObject("Panel");
        panel.transform.SetParent(area.transform, false);
        var picture = new GameObject("ScrollAdvTexture");
        picture.transform.SetParent(panel.transform, false);
        picture.AddComponent<UITexture>();
        picture.AddComponent<Zomu.Platform.Rendering.BoxCollider>();
        picture.AddComponent<TweenAlpha>().enabled = false;
        var label = new GameObject("Label");
        label.transform.SetParent(picture.transform, false);
        label.AddComponent<UILabel>();
        var marks = new GameObject("RollingMark");
        marks.transform.SetParent(panel.transform, false);
        var grid = new GameObject("Grid");
        grid.transform.SetParent(marks.transform, false);
        grid.AddComponent<UIGrid>();
        var widget = area.AddComponent<ScrollAdvert>();
        area.SetActive(true);
        return widget;
    }

    [Fact]
    public void The_carousel_holds_the_shown_rows_and_turns_every_five_seconds_round_to_the_first()
    {
        var c = Carousel();
        _ui.Host.Run(2);
        // the row for the opening adverts only and the row not open yet stay out
        Assert.Equal([1, 2, 4], c.advList.Select(a => a.id));
        Assert.True(c.startAdv);
        Assert.Equal("The radiant pool is open", c.advText!.text);
        var pages = new List<int> { c.currentIndex };
        for (var i = 0; i < 3; i++)
        {
            _ui.Host.Run(5 * 60 + 40);
            pages.Add(c.currentIndex);
        }
        Assert.Equal([0, 1, 2, 0], pages);
        Assert.True(c.marks[0].activeSelf);
        Assert.False(c.marks[2].activeSelf);
        EngineObject.Destroy(c.gameObject);
    }

    [Fact]
    public void A_flick_turns_the_page_at_once_and_the_next_turn_comes_five_seconds_after_it()
    {
        var c = Carousel();
        _ui.Host.Run(2);
        c.DragEnd(-5f);
        Assert.Equal(2, c.currentIndex);
        _ui.Host.Run(60);
        c.DragEnd(4f);
        Assert.Equal(0, c.currentIndex);
        _ui.Host.Run((int)(4.8 * 60));
        Assert.Equal(0, c.currentIndex);
        _ui.Host.Run(20);
        Assert.Equal(1, c.currentIndex);
        // a touch that hardly moves turns nothing
        c.DragEnd(0.2f);
        Assert.Equal(1, c.currentIndex);
        EngineObject.Destroy(c.gameObject);
    }

    [Fact]
    public void A_flick_before_the_carousel_begins_turns_nothing()
    {
        using var server = new SilentContentServer();
        Adverts("ftp://refused/a1.png", "adverts/a2.png", "adverts/a3.png");
        var c = Carousel();
        _ui.Host.Run(2);
        Assert.False(c.startAdv);
        c.DragEnd(-5f);
        _ui.Host.Run(60);
        Assert.Equal(0, c.currentIndex);
        Assert.DoesNotContain(c.marks, m => m.activeSelf);
        EngineObject.Destroy(c.gameObject);
    }

    [Fact]
    public void A_tap_on_a_carousel_without_adverts_does_nothing()
    {
        _tables.Load<CityAdvertCfgHelper, CityAdvertCfg>();
        CityAdvertCfgHelper.instance.Dispose();
        var c = Carousel();
        _ui.Host.Run(2);
        Assert.Empty(c.advList);
        c.Click();
        c.DragEnd(5f);
        Assert.False(c.startAdv);
        EngineObject.Destroy(c.gameObject);
    }
}
