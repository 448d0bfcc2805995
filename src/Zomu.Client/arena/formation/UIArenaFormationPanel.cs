/*
 * Shows the arena team twice from one record, the ArenaInfoVo of UIArenaDataMgr: as a list in the
 * bottom bar and as tiles on the grid. Binding comes first, since it finds the grid, gives its
 * cells their drag component and builds the bar. Each showing then calls UpdateBottomList, which
 * destroys the tiles kept in itemList and seats new ones from cardPoslist.
 */
using System.Globalization;
using System.Numerics;

namespace Zomu.Client.Arena;

/// <summary>
/// The arena formation screen: a fixed grid of cells, the arena team's cards on the cells of their places, each
/// dragged between them. It sends nothing itself: the fight button sends the arena's places.
/// </summary>
public sealed class UIArenaFormationPanel : UIBasePanel
{
    public UIBattleStartBarView? bottomView;
    public UIGrid? cardGrid;
    public readonly List<PartFormationCardItem> itemList = new();
    public readonly CardItemOptions itemOptions = new(null, false, false, false, false, false, false, 0.7f, false, false, false, false);

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.First, UIPanelBgMode.IndistinctBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        cardGrid = gameObject.FindThenScript<UIGrid>("Panel/SimGrid");
        for (var i = 0; cardGrid != null && i < cardGrid.transform.childCount; i++)
        {
            var cell = cardGrid.transform.GetChild(i).gameObject;
            if (cell.GetComponent<UIArenaFormationGridItem>() == null) cell.AddComponent<UIArenaFormationGridItem>();
        }
        if (gameObject.FindCom("PART_Buttom") is { } bar)
            bottomView = new UIBattleStartBarView(bar, new CardItemOptions(null, false, false, false, false, false, false, 1f, false, false, false, false));
    }

    public override void AddDelegate()
    {
        if (gameObject.FindCom("ClosedBtn") is { } close) MyEventListener.Get(close).onClick = _ => Hide();
    }

    public override void OnShowPanel() => UpdateBottomList();

    public void UpdateBottomList()
    {
        var info = UIArenaDataMgr.instance.ArenaInfoVo;
        // Without an arena record the bar gets an empty list and the loop over places below has
        // nothing to seat.
        bottomView?.UpdateList(info?.cardList ?? new List<PlayerCardRecord>(), true);
        foreach (var tile in itemList)
        {
            // The tiles go at once, because a cell tells whether it is taken by its childCount,
            // and a tile still waiting to be destroyed would count.
            if (EngineObject.IsAlive(tile.go)) EngineObject.DestroyImmediate(tile.go);
        }
        itemList.Clear();
        foreach (var pos in info?.cardPoslist ?? [])
        {
            using (ViewLookup.Quiet())
            {
                // A cell is found by name, PARENT_NAME followed by the index, so index 4 needs a
                // child whose name ends in 4; a place without a cell is skipped.
                if (gameObject.FindCom("Panel/SimGrid/" + FormationItemDrag.PARENT_NAME + pos.index.ToString(CultureInfo.InvariantCulture)) is not { } cell) continue;
                if (UICardDataMgr.instance.GetCard(pos.cardId) is { } card && FormationItemDrag.Seat(cell, card, pos, itemOptions.scale) is { } tile) itemList.Add(tile);
            }
        }
    }

    public override void OnHidePanel()
    {
        bottomView?.Dispose();
        base.OnHidePanel();
    }
}
