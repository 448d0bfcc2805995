/*
 * Opens the offer panel and its flash through the panel manager with offers made up in the test,
 * then moves time on and reads the labels. Two clocks matter: the service time, which an offer's
 * end is measured against, and the frames of the host, and Seconds moves both together. The
 * constructor sets the service time to a fixed moment and marks the offer as open, so that a test
 * can see the panel take that mark back. Dispose destroys both panels before the fixtures go.
 */
using Zomu.Client.Activities;
using Zomu.Client.Config;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Time;
using Zomu.Client.Tests.UI.Kit;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Platform.Objects;

namespace Zomu.Client.Tests.Activities;

/// <summary>
/// The limited-time offer panel and its flash over the sample views: contents, countdown and title of an offer, what
/// a short or unknown offer does, the purchase that leaves the panel to the server's word, and the flash's three seconds.
/// </summary>
[Collection("EngineLog")]
public sealed class DiscountOfferTests : IDisposable
{
    /// <summary>
    /// A fixed service time in milliseconds, which makes the end of every offer built here
    /// repeatable.
    /// </summary>
    private const long Now = 1_700_000_000_000;

    private readonly PanelFixture _ui = new();
    private readonly KitProbe _probe = new();
    private readonly LogCapture _log = new();

    public DiscountOfferTests()
    {
        Zomu.Platform.Layouts.ComponentTypes.RegisterAssembly(typeof(ClientBoot).Assembly);
        _ui.AddViews("UI_Activity/UI_DiscountActivity", "UI_Main/UI_Flash_LimitGift", "UI_Bag/PART_Item", "UI_Cards/PART_Card");
        _probe.Tables.Reload(RandomActivityCfgHelper.instance.ReloadConfig, DropOutCfgHelper.instance.ReloadConfig, ItemCfgHelper.instance.ReloadConfig, CardCfgHelper.instance.ReloadConfig);
        TimerManager.serviceTime = Now;
        // Set to true beforehand; otherwise the tests that expect false afterwards would prove
        // nothing.
        UIActivityDataMgr.instance.RandomActivityOpen = true;
    }

    public void Dispose()
    {
        // a panel left shown keeps its logic listening on the bus for the tests after this one
        PanelFixture.DestroyView(EPanelID.DiscountActivity);
        PanelFixture.DestroyView(EPanelID.DiscountActivityFlash);
        _ui.Host.Run(2);
        _log.Dispose();
        _probe.Dispose();
        _ui.Dispose();
    }

    /// <summary>
    /// remainingTime carries the moment the offer ends on the service clock, not a duration, hence
    /// Now plus the time left. The one id serves as both activity and reward.
    /// </summary>
    private static UIActivityRecords.RandomActivityInfoReply Offer(int id, long msLeft) =>
        new() { currRandomActivityId = id, currRandomActivityRewardId = id, remainingTime = Now + msLeft };

    /// <summary>
    /// Wraps even a null offer in PanelData and runs two frames before asking for the panel. The
    /// result is null when the manager no longer holds one.
    /// </summary>
    private UIActivityDiscountPanel? Open(UIActivityRecords.RandomActivityInfoReply? offer)
    {
        PanelFixture.Open(EPanelID.DiscountActivity, new PanelData(offer));
        _ui.Host.Run(2);
        return _ui.Manager.GetPanel(EPanelID.DiscountActivity) as UIActivityDiscountPanel;
    }

    /// <summary>
    /// Runs 60 frames for a second and moves the service time by 1000 / 60, which integer division
    /// makes 16 ms. Seconds(2.5) is thus 150 frames and 2400 ms of service time, a little less than
    /// its name says.
    /// </summary>
    private void Seconds(double seconds)
    {
        var frames = (int)(seconds * 60);
        for (var i = 0; i < frames; i++)
        {
            TimerManager.serviceTime += 1000 / 60;
            _ui.Host.Run(1);
        }
    }

    /// <summary>
    /// 3,723,000 ms are 3723 seconds, or 1 hour, 2 minutes and 3 seconds. The sentence rounds that
    /// up to 2 hours, and 1.2 seconds later the countdown has dropped by one.
    /// </summary>
    [Fact]
    public void The_panel_shows_the_offers_texts_contents_and_time_left_and_counts_down()
    {
        var panel = Open(Offer(1, 3_723_000))!;
        var row = RandomActivityCfgHelper.instance.GetCfg(1)!;
        Assert.Equal((Language.text(row.title), Language.text(row.des1)), (panel.TitleLabel!.text, panel.des1Label!.text));
        // the length it is said to run agrees with the countdown beside it
        Assert.Equal("Only for the next 2 hours.", panel.des2Label!.text);
        Assert.Equal("01:02:03", panel.DeleteTime!.text);
        var drops = DropOutCfgHelper.instance.GetByGroup(1);
        // A drop row with cardId 0 is an item and the others are cards, so only the former count
        // towards the bag items.
        Assert.Equal(drops.Count(d => d.cardId == 0), panel.bagItems.Count(c => c.gameObject!.activeSelf));
        Seconds(1.2);
        Assert.Equal("01:02:02", panel.DeleteTime.text);
    }

    /// <summary>
    /// 500 ms hold no whole second, so the panel starts at zero and clears the open mark at once.
    /// With no countdown started, nothing closes it during the 150 frames that follow.
    /// </summary>
    [Fact]
    public void An_offer_under_a_second_shows_zero_stays_open_and_counts_nothing()
    {
        var panel = Open(Offer(1, 500))!;
        Assert.Equal("00:00:00", panel.DeleteTime!.text);
        Assert.Equal("The offer has ended.", panel.des2Label!.text);
        Assert.False(UIActivityDataMgr.instance.RandomActivityOpen);
        Seconds(2.5);
        Assert.True(panel.IsShown);
        Assert.Equal("00:00:00", panel.DeleteTime.text);
        Assert.DoesNotContain("TSetDigging", _log.AllText(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Seconds are rounded up to minutes, and 60 minutes or more up to hours. So 3541 seconds
    /// become 60 minutes and read "hour", while 3540 are exactly 59 minutes; 3601 seconds already
    /// read "2 hours". One of a unit is written without its number.
    /// </summary>
    [Theory]
    [InlineData(97_195, "27 hours")]
    [InlineData(3_601, "2 hours")]
    [InlineData(3_600, "hour")]
    [InlineData(3_541, "hour")]
    [InlineData(3_540, "59 minutes")]
    [InlineData(61, "2 minutes")]
    [InlineData(60, "minute")]
    [InlineData(1, "minute")]
    public void The_time_left_in_words_never_says_less_than_the_countdown(int seconds, string words) =>
        Assert.Equal(words, UIActivityDiscountPanel.TimeLeftWords(seconds));

    [Fact]
    public void The_countdown_that_runs_out_closes_the_panel_and_leaves_the_offer_to_the_server()
    {
        var panel = Open(Offer(1, 2_000))!;
        // Moves the service time by 2400 ms, past the 2000 ms the offer had left.
        Seconds(2.5);
        Assert.False(panel.IsShown);
        Assert.False(UIActivityDataMgr.instance.RandomActivityOpen);
    }

    /// <summary>
    /// Calls ShowContents on a panel that already shows offer 1, so slots filled before must be
    /// hidden again when the new rows need fewer. Of 2 cards and 5 items, both cards and the first
    /// three items' worth of slots show.
    /// </summary>
    [Theory]
    [InlineData(4, 1, 3, 1)]
    [InlineData(0, 2, 0, 2)]
    [InlineData(2, 5, 2, 3)]
    public void At_most_three_cards_and_three_items_show_the_rest_hidden(int cards, int items, int cardsShown, int itemsShown)
    {
        var panel = Open(Offer(1, 60_000))!;
        var rows = Enumerable.Range(0, cards).Select(_ => new DropOutCfg { cardId = 9, star = 2 })
            .Concat(Enumerable.Range(0, items).Select(i => new DropOutCfg { itemId = 10801, number = i + 1 })).ToList();
        panel.ShowContents(rows);
        Assert.Equal(cardsShown, panel.cardObjects.Count(c => c.activeSelf));
        Assert.Equal(itemsShown, panel.bagItems.Count(c => c.gameObject!.activeSelf));
    }

    /// <summary>
    /// Buying sends request 17/23 with the gift id, and five frames later the panel is still open.
    /// Only the ISActivityBtn message closes it.
    /// </summary>
    [Fact]
    public void A_purchase_is_sent_and_the_panel_closes_only_when_the_server_says_the_offer_is_gone()
    {
        var panel = Open(Offer(1, 60_000))!;
        panel.OnBuy!(panel.BuyBtn!);
        Assert.Equal((17, 23, "{\"giftId\":1}"), _probe.Frames().Last());
        _ui.Host.Run(5);
        Assert.True(panel.IsShown);
        MessageCenter.PostMessage(EMessage.ISActivityBtn);
        _ui.Host.Run(2);
        Assert.False(panel.IsShown);
    }

    /// <summary>
    /// The id -1 stands for no offer and passes null; 99 makes a real offer whose config row is
    /// missing. A panel that is already gone counts as not shown, and only the missing row is
    /// expected in the log.
    /// </summary>
    [Theory]
    [InlineData(99)]
    [InlineData(-1)]
    public void An_offer_without_a_row_or_no_offer_at_all_closes_the_panel_at_once(int id)
    {
        var panel = Open(id < 0 ? null : Offer(id, 60_000));
        Assert.False(panel?.IsShown ?? false);
        if (id > 0) Assert.Contains("offer 99 has no RandomActivityCfg row", _log.AllText(), StringComparison.Ordinal);
    }

    [Fact]
    public void The_flash_shows_the_offers_button_for_three_seconds_and_its_button_opens_the_offer()
    {
        PanelFixture.Open(EPanelID.DiscountActivityFlash, new PanelData(Offer(2, 600_000)));
        _ui.Host.Run(2);
        var flash = (UIActivityDiscountFlashPanel)_ui.Manager.GetPanel(EPanelID.DiscountActivityFlash)!;
        Assert.Equal("00:10:00", flash.item!.TimeLabel!.text);
        // With the two frames of opening this makes 164 frames, under the 180 of three seconds.
        // The click's two frames and the last 36 bring it to 202, so the flash has ended although
        // its offer runs for ten minutes.
        Seconds(2.7);
        Assert.True(flash.IsShown);
        flash.item.go!.GetComponent<Zomu.Client.UI.Common.MyEventListener>()!.OnClick();
        _ui.Host.Run(2);
        Assert.True(_ui.Manager.GetPanel(EPanelID.DiscountActivity) is { IsShown: true });
        Seconds(0.6);
        Assert.False(flash.IsShown);
    }
}
