using System.Globalization;
using System.Numerics;

namespace Zomu.Client.Battle.Session;

/// <summary>
/// The map formation screen: a miniature of the battle map, its player start cells taking the chosen cards, each
/// card dragged between them. A card's slot is the place of its start cell in the map's start points; the cells are
/// laid row by row, as many to a line as the map has columns.
/// </summary>
public sealed class UIMapFormationPanel : UIBasePanel
{
    public const string SimulationView = "UI_JJC/NormalSimulationGrid";
    public const string CellName = "NormalSimulationGrid(Clone)";

    public UIBattleStartBarView? bottomView;
    public UIGrid? cardGrid;
    public readonly List<PartFormationCardItem> itemList = new();
    public readonly CardItemOptions itemOptions = new(null, false, false, false, false, false, false, 0.7f, false, false, false, false);
    public GameObject? Simulation;
    public readonly List<GameObject> SimulationList = new();
    public readonly List<GameObject> KeBuList = new();
    public readonly List<int> KeBuIndex = new();

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.IndistinctBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        cardGrid = gameObject.FindThenScript<UIGrid>("Panel/SimGrid");
        if (gameObject.FindCom("PART_Buttom") is { } bar)
            bottomView = new UIBattleStartBarView(bar, new CardItemOptions(null, false, false, false, false, false, false, 1f, false, false, false, false));
    }

    public override void AddDelegate()
    {
        if (gameObject.FindCom("ClosedBtn") is { } close) MyEventListener.Get(close).onClick = _ => OnClose();
    }

    public override void OnShowPanel() => UpdateBottomList();

    /// <summary>Closing keeps the arrangement: the screen hides and the mode's formation is sent.</summary>
    public void OnClose()
    {
        Hide();
        UIPresetTeamMgr.instance.SaveBuZhen();
    }

    /// <summary>The map, its cells and the team's cards on their start cells, from the formation as it stands.</summary>
    public void UpdateBottomList()
    {
        var team = UIPresetTeamMgr.instance;
        var map = MapCfgHelper.instance.GetCfg(team.GetMapData());
        if (map == null)
        {
            OutLog.LogError("the formation screen of battle type " + team.battleType + " has no map row " + team.GetMapData() + "; it shows no map", Environment.StackTrace);
        }
        var columns = map?.GetMapRange()[1] ?? 0;
        if (cardGrid != null) cardGrid.maxPerLine = columns;
        var cards = team.cardList;
        if (team.FriendCard is { } friend && team.isInBattle(friend))
        {
            if (cards.Count < team.GetMaxNum()) cards.Add(friend);
            else if (cards.Count > 0) cards[^1] = friend;
        }
        team.SyncFormation();
        bottomView?.UpdateList(cards, true);
        ClearCards();
        var cells = map?.GetMapItemIndex() ?? new List<FormationGridCell>();
        MakeCells(cells.Count);
        KeBuList.Clear();
        KeBuIndex.Clear();
        for (var k = 0; k < SimulationList.Count; k++)
        {
            var cell = SimulationList[k];
            cell.name = CellName;
            if (k >= cells.Count)
            {
                cell.SetActive(false);
                continue;
            }
            cell.SetActive(true);
            var item = cell.GetComponent<UIMapFormationCellItem>() ?? cell.AddComponent<UIMapFormationCellItem>();
            item.UpItem(cells[k]);
            if (!item.IsType() || KeBuIndex.Contains(cells[k].KeBuIndex)) continue;
            KeBuList.Add(cell);
            KeBuIndex.Add(cells[k].KeBuIndex);
        }
        if (cardGrid != null) cardGrid.Reposition();
        PlaceCards(cards, team.GetFormationPosVo() ?? new List<UIArenaRecords.CardPosRecord>());
    }

    /// <summary>The first start cell of that name, or none.</summary>
    public GameObject? BackFormationItem(string ItemName) => KeBuList.Find(go => go.name == ItemName);

    public override void OnHidePanel()
    {
        bottomView?.Dispose();
        KeBuList.Clear();
        KeBuIndex.Clear();
        base.OnHidePanel();
    }

    /// <summary>
    /// Each card on the start cell of its place. A place past the map's start points, or one another card already
    /// holds, moves to the lowest free slot (logged); a card for which no slot is left is not shown, and stays chosen.
    /// </summary>
    private void PlaceCards(List<PlayerCardRecord> cards, List<UIArenaRecords.CardPosRecord> positions)
    {
        var slots = KeBuIndex.Count;
        var free = KeBuIndex.FindAll(s => !positions.Exists(p => p.index == s));
        free.Sort();
        var taken = new HashSet<int>();
        var guid = PlayerData.playerVo?.guid ?? 0;
        foreach (var card in cards)
        {
            var pos = card.FriendId != 0 ? positions.Find(p => p.playerId == card.FriendId) : positions.Find(p => p.cardId == card.cardId && p.playerId == guid);
            if (pos == null) continue;
            if (pos.index >= slots || pos.index < 0 || taken.Contains(pos.index))
            {
                if (free.Count == 0)
                {
                    OutLog.LogWarning("formation: card " + card.cardId + " finds no free start cell of the " + slots + " on the map; it is not shown");
                    continue;
                }
                OutLog.LogWarning("formation: card " + card.cardId + " stood at place " + pos.index + ", outside the map's free start cells; it moves to place " + free[0]);
                pos.index = free[0];
                free.RemoveAt(0);
            }
            taken.Add(pos.index);
            var seat = BackFormationItem(FormationItemDrag.PARENT_NAME + pos.index.ToString(CultureInfo.InvariantCulture));
            if (seat != null && FormationItemDrag.Seat(seat, card, pos, itemOptions.scale) is { } tile) itemList.Add(tile);
        }
    }

    private void ClearCards() => ClearTiles(itemList);

    private void MakeCells(int count) => Simulation = MakeCells(SimulationList, cardGrid, Simulation, count);

    /// <summary>The formation tiles destroyed and the list emptied.</summary>
    public static void ClearTiles(List<PartFormationCardItem> tiles)
    {
        ArgumentNullException.ThrowIfNull(tiles);
        foreach (var tile in tiles)
        {
            if (EngineObject.IsAlive(tile.go)) EngineObject.DestroyImmediate(tile.go);
        }
        tiles.Clear();
    }

    /// <summary>Map cells made on the grid until there are <paramref name="count"/>, each turned as the miniature lies; the cell view, loaded once.</summary>
    public static GameObject? MakeCells(List<GameObject> cells, UIGrid? grid, GameObject? view, int count)
    {
        ArgumentNullException.ThrowIfNull(cells);
        if (cells.Count >= count || grid == null) return view;
        view ??= AssetMgr.LoadUIPrefab(SimulationView);
        if (view == null)
        {
            OutLog.LogError("the formation cell view \"" + SimulationView + "\" cannot be loaded; the map shows no cells", Environment.StackTrace);
            return null;
        }
        while (cells.Count < count)
        {
            var cell = GameObjectUtil.AddChild(grid.gameObject, view);
            cell.transform.localEulerAngles = new Vector3(0, 0, -90);
            cells.Add(cell);
        }
        return view;
    }
}
