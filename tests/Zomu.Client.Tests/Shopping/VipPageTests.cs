/*
 * Checks the VIP page in two forms: TopupVipView, built in the constructor and used by most tests,
 * and UIVipPanel, built inside the last test. Tables for levels 0 to 3 and their gifts are loaded
 * and reloaded before either is created. Tests set the player's level and experience, choose a
 * shown level, and read the bar, gift cells, prices and buy button. The player's level and the
 * shown level are separate: the first drives progress, the second the gift and the details. Bought
 * gifts are kept in the UIShopDataMgr singleton, where a gift's id equals its level.
 */
using Zomu.Client.Config;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Util;
using Zomu.Client.Resources.Assets;
using Zomu.Client.Session;
using Zomu.Client.Shop;
using Zomu.Client.Tests.UI.Kit;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI.Common;
using Zomu.Platform.Objects;
using Zomu.Platform;
using Zomu.Platform.Rendering;
using Zomu.Platform.UI;

namespace Zomu.Client.Tests.Shopping;

/// <summary>
/// The recharge shop's VIP page on its view, over four levels whose level 1 and top level 3 need no experience (so the
/// bar must not divide by zero) and whose level 0 gift holds more goods than the page has cells.
/// </summary>
[Collection("EngineLog")]
public sealed class VipPageTests : IDisposable
{
    private readonly PanelFixture _ui = new();
    private readonly KitProbe _probe = new();
    private readonly DialogRecorder _dialogs = new();
    private readonly TopupVipView _view;

    public VipPageTests()
    {
        _ui.AddViews(TopupVipView.ViewPath, "UI_Dialog/UI_Dialog");
        _probe.Tables.Load<VipCfgHelper, VipCfg>(Vip(0, 100), Vip(1, 0), Vip(2, 900), Vip(3, 0));
        // Each row is level, original price, sale price and reward id; level 1 therefore shows 400
        // and 200 and gives reward 9101.
        _probe.Tables.Load<VipGiftCfgHelper, VipGiftCfg>("0\t200\t100\t9100", "1\t400\t200\t9101", "2\t600\t300\t9101", "3\t800\t400\t9101");
        // three currencies and three drop rows for four cells; a gift of one currency for the other levels
        _probe.Tables.Load<RewardCfgHelper, RewardCfg>("9100\t10\t20\t30\t0\t0\t0\t0\t9100", "9101\t500\t0\t0\t0\t0\t0\t0\t0");
        // After three currencies one cell is left, so the first drop, item 10001, takes it and the
        // other two rows find no room.
        _probe.Tables.Load<DropOutCfgHelper, DropOutCfg>("9001\t9100\t0\t\t\t10001\t1\t100", "9002\t9100\t0\t\t\t10101\t2\t100", "9003\t9100\t0\t\t\t10001\t3\t100");
        _probe.Tables.Reload(VipCfgHelper.instance.ReloadConfig, VipGiftCfgHelper.instance.ReloadConfig, RewardCfgHelper.instance.ReloadConfig, DropOutCfgHelper.instance.ReloadConfig);
        _view = new TopupVipView(EngineObject.Instantiate(AssetMgr.LoadUIPrefab(TopupVipView.ViewPath)!), null);
        _view.AddDelegate();
    }

    public void Dispose()
    {
        EngineObject.Destroy(_view.go);
        _dialogs.Dispose();
        _probe.Dispose();
        _ui.Dispose();
    }

    /// <summary>
    /// Level 1 alone names a picture in the last column, which is why the wrap test expects the
    /// texture to be active just for that level.
    /// </summary>
    private static string Vip(int id, int needExp) =>
        string.Join('\t', id, needExp, "vip_" + id + "_desc", 0, 0, 0, 0, 0, "", 1, 0, 0, 0, 0, 0, 0, 0, id == 1 ? "vip_1" : "");

    /// <summary>
    /// The refresh is needed because plain field writes do not reach the labels. It also brings the
    /// page to the player's own level: after Player(1, 0) the gift bought is number 1.
    /// </summary>
    private void Player(int level, int exp)
    {
        PlayerData.playerVo!.vipLevel = level;
        PlayerData.playerVo.vipExp = exp;
        _view.UpdateView();
    }

    private static void Click(GameObject go) => go.GetComponent<MyEventListener>()!.OnClick();

    /// <summary>
    /// Levels run from 0 to 3, so -1 wraps to 3 and 4 wraps to 0, while 2 lies inside and stays.
    /// </summary>
    [Theory]
    [InlineData(-1, 3)]
    [InlineData(4, 0)]
    [InlineData(2, 2)]
    public void A_shown_level_past_either_end_wraps_to_the_other(int asked, int shown)
    {
        Player(0, 0);
        _view.ShownVIPLv = asked;
        Assert.Equal(shown, _view.ShownVIPLv);
        Assert.Equal(Language.text("ui_vip_descTitle", shown), _view.Vipnum!.text);
        Assert.Equal("VIP " + shown, _view.GiftVIPLabel!.text);
        Assert.Equal(shown == 1, _view.EatchTexture!.gameObject.activeSelf);
    }

    /// <summary>Stands for the full bar's text, which the cases cannot read before the tables load.</summary>
    private const string Full = "full";

    /// <summary>
    /// Values are player level, experience, shown level, fill and text. At level 0 with 50
    /// experience, level 1 reads 50/100 and fills half, level 0 is reached and full, and level 2 is
    /// two steps away and empty. At level 1 the need is 0, so 30/0 has to give a fill of 1 without
    /// dividing.
    /// </summary>
    public static TheoryData<int, int, int, float, string> BarCases => new()
    {
        { 0, 50, 1, 0.5f, "50/100" },
        { 0, 50, 0, 1f, Full },
        { 0, 50, 2, 0f, "0/0" },
        // level 1 needs no experience: the next level's bar is full, not infinite
        { 1, 30, 2, 1f, "30/0" },
        { 3, 0, 3, 1f, Full },
    };

    [Theory]
    [MemberData(nameof(BarCases))]
    public void The_bar_of_the_level_shown_is_full_when_reached_the_progress_one_level_up_and_empty_beyond(int level, int exp, int shown, float fill, string text)
    {
        Player(level, exp);
        _view.ShownVIPLv = shown;
        // Full is swapped for the localized text here, where the constructor has already loaded
        // the tables.
        Assert.Equal((fill, text == Full ? Language.text("ui_vip_expMax") : text), (_view.VIPExp!.fillAmount, _view.EXPNum!.text));
    }

    [Fact]
    public void The_top_level_says_so_and_hides_what_is_still_needed_while_a_lower_one_counts_it()
    {
        // Level 2 needs 900 experience and the player has 250, which leaves the 650 shown.
        Player(2, 250);
        Assert.Equal(("VIP 2", Language.text("ui_vip_nextLvTips", 3), true, "650"), (_view.VIPLabel!.text, _view.NextVIPNeed!.text, _view.Diamonds!.activeSelf, _view.DiamondsNum!.text));
        // Level 3 has no next level, so the remaining amount is hidden and its number is not
        // compared.
        Player(3, 0);
        Assert.Equal(("VIP 3", Language.text("ui_vip_maxLvTips"), false), (_view.VIPLabel.text, _view.NextVIPNeed.text, _view.Diamonds.activeSelf));
    }

    [Fact]
    public void A_gift_fills_the_cells_with_its_currencies_then_its_drops_while_cells_last_and_hides_the_rest()
    {
        Player(0, 0);
        Assert.Equal(4, _view.GiftItems.Count);
        Assert.Equal([1, 2, 3, 10001], _view.GiftItems.ConvertAll(c => c.itemCfg!.id));
        Assert.All(_view.GiftItems, c => Assert.True(c.gameObject!.activeSelf));
        _view.ShownVIPLv = 1;
        // Reward 9101 holds one currency, so three of the four cells are switched off; they stay
        // in GiftItems for the next level shown.
        Assert.Equal([true, false, false, false], _view.GiftItems.ConvertAll(c => c.gameObject!.activeSelf));
        Assert.Equal(("400", "200"), (_view.OPriceNum!.text, _view.SPriceNum!.text));
    }

    [Fact]
    public void A_gift_not_bought_asks_and_buys_a_bought_one_shows_so_and_takes_no_tap_and_one_above_looks_grey_and_still_asks()
    {
        Zomu.Client.Shop.UIShopDataMgr.instance.VIPGiftBuyID.Add(0);
        Player(1, 0);
        // While a gift can be bought, the label has its text but is inactive and the two prices
        // are shown. Buying it swaps them: label on, prices off.
        Assert.Equal((Language.text("UI_BuyBtn"), false, true, true), (_view.BuyBtnLab!.text, _view.BuyBtnLab.gameObject.activeSelf, _view.OPrice!.activeSelf, _view.SPrice!.activeSelf));
        Assert.True(_view.BuyBtn!.GetComponent<BoxCollider>()!.enabled);
        Click(_view.BuyBtn);
        var question = Assert.Single(_dialogs.Saying(Language.text(TopupVipView.BuyQuestion)));
        question.onOKClick!();
        Assert.Equal([(14, 5, "{\"giftId\":1}")], _probe.Frames());

        _view.ShownVIPLv = 0;
        Assert.Equal((Language.text("UI_WasBuy_Btn"), true, false, false), (_view.BuyBtnLab.text, _view.BuyBtnLab.gameObject.activeSelf, _view.OPrice.activeSelf, _view.SPrice.activeSelf));
        // Disabling the collider is what stops taps on a bought gift, so it is checked apart from
        // the look of the button.
        Assert.False(_view.BuyBtn.GetComponent<BoxCollider>()!.enabled);

        // a level above the player's looks grey and still asks: the server refuses it
        _view.ShownVIPLv = 2;
        Assert.Equal(Language.text("UI_BuyBtn"), _view.BuyBtnLab.text);
        Assert.True(_view.BuyBtn.GetComponent<BoxCollider>()!.enabled);
        Assert.NotEqual(Color.white, _view.BuyBtn.GetComponentInChildren<UISprite>()!.color);
        Click(_view.BuyBtn);
        // The question asked for level 1 is still among the recorded dialogs, so the newest one is
        // taken; the same goes for the frames below.
        _dialogs.Saying(Language.text(TopupVipView.BuyQuestion)).Last().onOKClick!();
        Assert.Equal((14, 5, "{\"giftId\":2}"), _probe.Frames().Last());

        // the purchase's success turns the shown level's button at once
        _view.ShownVIPLv = 1;
        // The id is added by hand in place of a server answer, and UpdateBuyBtn then reads the
        // list again for the shown level without a change of level.
        Zomu.Client.Shop.UIShopDataMgr.instance.VIPGiftBuyID.Add(1);
        _view.UpdateBuyBtn();
        Assert.Equal(Language.text("UI_WasBuy_Btn"), _view.BuyBtnLab.text);
    }

    [Fact]
    public void The_custom_page_form_keeps_its_bar_on_the_player_s_own_progress_always_shows_prices_and_follows_the_events_only_while_shown()
    {
        // Set before the page is built, because its first bar, 25/100, is checked straight after
        // construction with no refresh in between.
        PlayerData.playerVo!.vipLevel = 0;
        PlayerData.playerVo.vipExp = 25;
        Zomu.Client.Shop.UIShopDataMgr.instance.VIPGiftBuyID.Add(0);
        var page = new UIVipPanel(EngineObject.Instantiate(AssetMgr.LoadUIPrefab(TopupVipView.ViewPath)!));
        try
        {
            Assert.Equal((0, 0.25f, "25/100"), (page.ShownVIPLv, page.VIPExp!.fillAmount, page.EXPNum!.text));
            // browsing moves the details, not the bar; a bought gift keeps its prices beside the label
            Click(page.go.FindCom("RightBtn")!);
            Click(page.go.FindCom("RightBtn")!);
            // The shown level has moved to 2, yet the bar still gives the player's own 25 of 100;
            // TopupVipView would show an empty bar two levels up.
            Assert.Equal((2, 0.25f, "25/100"), (page.ShownVIPLv, page.VIPExp.fillAmount, page.EXPNum.text));
            Click(page.go.FindCom("LeftBtn")!);
            Click(page.go.FindCom("LeftBtn")!);
            Assert.Equal((Language.text("UI_WasBuy_Btn"), true, true), (page.BuyBtnLab!.text, page.OPrice!.activeSelf, page.SPrice!.activeSelf));

            PlayerData.playerVo.vipExp = 75;
            MessageCenter.PostMessage(EMessage.VIPLevel_Refresh);
            // The page has not been activated yet, so the event passes it by and the old text
            // stays although the experience is now 75.
            Assert.Equal("25/100", page.EXPNum.text);
            page.SetActive(true);
            MessageCenter.PostMessage(EMessage.VIPLevel_Refresh);
            // Once active the page follows the event: 75 of 100 reached, 25 still needed.
            Assert.Equal(("75/100", "25"), (page.EXPNum.text, page.DiamondsNum!.text));
            page.OnLeave();
            PlayerData.playerVo.vipLevel = 3;
            MessageCenter.PostMessage(EMessage.VIPLevel_Refresh);
            // After OnLeave the rise to level 3 goes unnoticed until the page is activated again
            // and another refresh is posted.
            Assert.Equal("VIP 0", page.VIPLabel!.text);
            page.SetActive(true);
            MessageCenter.PostMessage(EMessage.VIPLevel_Refresh);
            Assert.Equal(("VIP 3", Language.text("ui_vip_expMax"), 1f), (page.VIPLabel.text, page.EXPNum.text, page.VIPExp.fillAmount));
        }
        finally
        {
            // Runs even when an assertion fails, so the page stops following the static
            // MessageCenter before its object is destroyed; Dispose takes care of _view, not of
            // this page.
            page.OnLeave();
            EngineObject.Destroy(page.go);
        }
    }
}
