/*
 * Checks the screen on which a car is picked for a convoy, its row data and the purchase of
 * another convoy. State puts escort information in the shared manager before the screen opens or a
 * choice is made. Choices run through UIEscortChooseCarLogic directly, while purchases go through
 * the screen's click handler. The probe records opened panels, dialogs and toasts; reading them
 * with Take or Said empties the record, so a test does that before the step it wants to judge.
 */
using Zomu.Client.Arena;
using Zomu.Client.Battle.Session;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Util;
using Zomu.Client.Items;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Platform.Objects;
using Zomu.Platform.UI;
using static Zomu.Client.Tests.Arena.EscortProbe;

namespace Zomu.Client.Tests.Arena;

/// <summary>Choosing a car: the rows of the car table, the picks the counts and diamonds allow, and buying a convoy.</summary>
[Collection("EngineLog")]
public sealed class EscortChooseCarTests : IDisposable
{
    private readonly EscortProbe _p = new();

    public void Dispose() => _p.Dispose();

    /// <summary>
    /// Hours are not turned into days: 1500 minutes is 25 hours and shows as 25:00:00.
    /// </summary>
    [Theory]
    [InlineData(90, "01:30:00")]
    [InlineData(0, "00:00:00")]
    [InlineData(1500, "25:00:00")]
    public void A_journey_shows_as_hours_minutes_and_zero_seconds_unwrapped(int minutes, string shown) =>
        Assert.Equal(shown, UIEscortUtil.GetCostTimeText(minutes));

    [Fact]
    public void Every_car_type_gets_a_reused_row_with_its_journey_load_price_and_look()
    {
        State(5, 3);
        var screen = _p.Open<UIEscortChooseCarPanel>(EPanelID.ChooseCar);
        var rows = EscortCfgHelper.instance.GetAllCfg();
        Assert.Equal(rows.Count, screen.allChooseCar.Count);
        // The table has both a free car and priced ones, and they differ in the price label: free
        // shows a text, priced shows the number.
        var free = screen.allChooseCar.First(r => r.CurrentData!.needDiamond == 0);
        Assert.Equal(Language.text(UIEscortUtil.FreeKey), free.CostDiamonds!.text);
        Assert.Equal(UIEscortUtil.GetCostTimeText(free.CurrentData!.finishTime), free.CostTime!.text);
        var priced = screen.allChooseCar.First(r => r.CurrentData!.needDiamond > 0);
        Assert.Equal(priced.CurrentData!.needDiamond.ToString(System.Globalization.CultureInfo.InvariantCulture), priced.CostDiamonds!.text);
        // Compares the three look nodes with the row's type, so a wrong look left on fails as well
        // as a missing one.
        Assert.All(screen.allChooseCar, r => Assert.Equal([r.CurrentData!.type == EscortType.AType, r.CurrentData.type == EscortType.BType, r.CurrentData.type == EscortType.CType],
            new[] { r.AType!.activeSelf, r.BType!.activeSelf, r.CType!.activeSelf }));
        // A copy of the list, taken before the hide, so that the reopened screen can be shown to
        // hold the same row objects and not new ones.
        var made = screen.allChooseCar.ToList();
        PanelFixture.HideView(EPanelID.ChooseCar);
        _p.Open<UIEscortChooseCarPanel>(EPanelID.ChooseCar);
        Assert.Equal(made, screen.allChooseCar);
    }

    [Fact]
    public void The_free_car_opens_the_convoy_team_screen_a_priced_one_needs_the_diamonds_and_none_left_says_so()
    {
        State(5, 1);
        var rows = EscortCfgHelper.instance.GetAllCfg();
        var free = rows.First(r => r.needDiamond == 0);
        var dear = rows.Last(r => r.needDiamond > 0);
        // No diamonds at all, so the free car passes and any priced one must be refused.
        UIBagDataMgr.instance.SetGoodsData([new GoodsRecord { baseId = (int)MoneyType.Diamonds, goodsNum = 0 }]);
        _p.Kit.Take();
        UIEscortChooseCarLogic.Choose(free);
        Assert.Same(free, Escort.CurrentChoose);
        Assert.Equal(EBattleType.Escort, UIPresetTeamMgr.instance.battleType);
        Assert.Contains("open EscortPresetTeam", _p.Kit.Take());

        UIEscortChooseCarLogic.Choose(dear);
        // The refused choice must leave the earlier one in place, not clear it or replace it.
        Assert.Same(free, Escort.CurrentChoose);
        Assert.DoesNotContain("open EscortPresetTeam", _p.Kit.Take());

        // With no convoys left even the free car is refused, and this check gives a dialog of its
        // own.
        Escort.escortInfo!.escortNum = 0;
        UIEscortChooseCarLogic.Choose(free);
        Assert.Equal(["dialog " + Language.text("ui_escort_cantEscort")], _p.Said());
    }

    [Fact]
    public void Buying_a_convoy_asks_at_the_next_price_but_at_the_vip_limit_shows_the_limit_text_without_a_dialog()
    {
        var info = State(5, 0);
        info.buyEscortNum = 1;
        var screen = _p.Open<UIEscortChooseCarPanel>(EPanelID.ChooseCar);
        // One convoy was already bought, so the next price is the one in row 2.
        var price = BuyCountCfgHelper.instance.GetCfg(2)!.buyConvoy;
        Assert.True(screen.BuyTimes!.activeSelf);
        Assert.Equal(price.ToString(System.Globalization.CultureInfo.InvariantCulture), screen.BuyCost!.text);
        var limit = UIEscortChooseCarPanel.EscortLimit();
        Assert.Equal(Language.text("ui_escort_myCarNum", 0, limit), screen.MyCarListNum!.text);
        _p.Said();
        screen.OnBuyEscort!(screen.BuyTimes);
        Assert.Equal(["dialog " + Language.text("ui_escort_buyEscort", price)], _p.Said());
        UIDialog.Hide();

        // The list was empty, as the label's 0 shows, so this fills it exactly to the limit. The
        // limit is then checked before the price is offered: only the toast appears.
        for (var i = 0; i < limit; i++) info.myEscortList.Add(Car("own" + i, Me));
        screen.OnBuyEscort(screen.BuyTimes);
        Assert.Equal(["toast error_2107"], _p.Said());

        // a purchase's reply redraws the counts
        info.escortNum = 1;
        MessageCenter.PostMessage(EMessage.Escort_BuyEscortCount);
        // One convoy is available again, so the count reads 1 and the buy button goes away.
        Assert.Equal(("1", false), (screen.CanEscortNum!.text, screen.BuyTimes.activeSelf));
    }
}
