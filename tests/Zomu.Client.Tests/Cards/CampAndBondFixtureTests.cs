/*
 * Runs the camp grid and the card introduction against rows written for a card with one missing
 * camp and one bond to an unknown card. The constructor adds the views, replaces the tables,
 * reloads both config helpers and only then fetches card 50. One test fills a grid and clicks a
 * cell, the other opens the real panel; both expect the broken entry to be hidden without
 * disturbing the good one. Dispose clears the shared object pool before the tables and the scene
 * go.
 */
using Zomu.Client.Cards;
using Zomu.Client.Config;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Tasks;
using Zomu.Client.Core.Util;
using Zomu.Client.Resources.Assets;
using Zomu.Client.Tests.Config;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Client.UI.Common;
using Zomu.Client.UI.Framework;
using Zomu.Platform.Objects;
using Zomu.Platform.UI;

namespace Zomu.Client.Tests.Cards;

/// <summary>
/// A card whose second camp has no camp row and whose first bond names no card, on the card screens' own views: the
/// shipped content may hold neither (its check refuses both), so the rows are this fixture's.
/// </summary>
[Collection("EngineLog")]
public sealed class CampAndBondFixtureTests : IDisposable
{
    private readonly PanelFixture _panels = new();
    private readonly TableScope _tables = new();
    private readonly CardCfg _card;

    public CampAndBondFixtureTests()
    {
        _panels.AddViews(UICampItem.View, CardItemUtil.CardView, "UI_Cards/UI_CardIntroducePanel");
        // Camp 99 has no row in the camp table below, and card_nobody matches neither card's
        // _name, while card_51 matches the second row.
        _tables.Rows<CardCfg>(
            RowText.Of<CardCfg>(("id", 50), ("_name", "card_50"), ("baseId", "drift"), ("quality", 2), ("camp", "1|99"), ("fetters1", "card_nobody"), ("fetters2", "card_51")),
            RowText.Of<CardCfg>(("id", 51), ("_name", "card_51"), ("baseId", "tide"), ("quality", 2)));
        _tables.Rows<CampJumpCfg>(RowText.Of<CampJumpCfg>(("id", 1), ("_name", "camp_1"), ("campCardName", "card_50|card_51")));
        // The helpers are reloaded after the rows are in place, or GetCfg(50) could answer from
        // rows read earlier.
        CardCfgHelper.instance.ReloadConfig();
        CampJumpCfgHelper.instance.ReloadConfig();
        _card = CardCfgHelper.instance.GetCfg(50)!;
    }

    public void Dispose()
    {
        // the pool outlives a scene and would hand this host's cells to the next test
        GameObjectPool.Instance.ClearAll();
        EngineObject.DestroyImmediate(GameObjectPool.Instance.gameObject);
        _tables.Dispose();
        _panels.Dispose();
    }

    [Fact]
    public void A_camp_without_its_row_hides_its_cell_and_the_camp_with_one_opens_its_panel()
    {
        Assert.Equal([1, 99], _card.CampList);
        var grid = new GameObject("CampGrid");
        grid.transform.SetParent(GameObject.Find("UI Root")!.transform, false);
        grid.AddComponent<UIGrid>();

        UICampItem.FillGrid(AssetMgr.LoadUIPrefab(UICampItem.View), grid, _card.CampList);

        // Both cells must exist, as the lookup goes by name and number; the one for camp 99 is
        // inactive, not left out.
        var cells = Enumerable.Range(0, 2).Select(n => grid.FindCom(UICampItem.CellName + n)!).ToList();
        Assert.Equal([true, false], cells.Select(c => c.activeSelf));
        var opened = new List<(EPanelID, object?)>();
        // Records the panel id and its data, so the click is checked by the message it posts. The
        // handler is removed in a finally block, or a failing click would leave it listening in
        // later tests.
        Handler<EPanelID, PanelData> open = (id, data) => opened.Add((id, data?.data));
        MessageCenter.AddMessage(EMessage.Open_View, open);
        try
        {
            MyEventListener.Get(cells[0]).onClick?.Invoke(cells[0]);
        }
        finally
        {
            MessageCenter.RemoveMessage(EMessage.Open_View, open);
        }
        Assert.Equal([(EPanelID.Camp, (object?)1)], opened);
    }

    [Fact]
    public void A_bond_naming_no_card_leaves_out_its_cell_and_the_named_one_shows_first()
    {
        // The unknown name is already gone from the resolved bonds, which is why card 51 takes the
        // panel's first cell although it is written as the second bond.
        Assert.Equal([51], _card.Fetters.Select(f => f.id));

        PanelFixture.Open(EPanelID.Card_Introduce, new PanelData(_card));
        _panels.Host.Run(2);

        var intro = Assert.IsType<UICardIntroduceView>(_panels.Manager.GetPanel(EPanelID.Card_Introduce));
        Assert.Equal([true, false], intro.FriendCard.Select(c => c.gameObject!.activeSelf));
        Assert.Equal(51, intro.FriendCard[0].cardCfg?.id);
    }
}
