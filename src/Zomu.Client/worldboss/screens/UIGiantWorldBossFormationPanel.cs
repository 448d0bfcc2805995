/*
 * Lets the player seat giants on a boss or level map before a fight. On show, BuildBottom makes
 * the bottom cards, then UpdateBottomList takes the map row from MapId, lays out the cells,
 * collects the start cells and puts a draggable tile on the seat that WorldBossRules.Place gives
 * each giant. KeBuList and KeBuIndex run in parallel: a start cell and its index share the same
 * position in both. Hiding empties these lists but keeps the grid cells in SimulationList for the
 * next show. Closing and fighting both send the places through UIGiantRequest.GiantCardPos.
 */
using System.Globalization;
using System.Numerics;

namespace Zomu.Client.Giant;

/// <summary>
/// The world-boss formation: a miniature of the boss map (the lone enemy point, the boss, drawn large), the giants on
/// the map's start cells and dragged between them, one bottom card per giant, and the giants' fighting power. Its
/// fight saves the places, then asks for the boss fight (or, in the activity mode, enters the activity level).
/// </summary>
public sealed class UIGiantWorldBossFormationPanel : UIBasePanel
{
    public const string CardView = "UI_Cards/PART_Card";
    public const float BossScale = 3f;

    public UIGrid? cardGrid;
    public GameObject? Simulation;
    public readonly List<GameObject> SimulationList = new();
    public readonly List<GameObject> KeBuList = new();
    public readonly List<int> KeBuIndex = new();
    public readonly List<UIGiantFormationItem> GiantList = new();
    public readonly List<PartFormationCardItem> itemList = new();
    public UILabel? fightLabel;
    private const int BossDepthLift = 10;
    /// <summary>
    /// Base depth for the cells, read again at each build. Depths are set from it rather than added
    /// to a cell's own, so refreshes do not stack the lift: with 5, the boss cell gets 15 and the
    /// others 5.
    /// </summary>
    private int _cellDepth;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.IndistinctBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        cardGrid = gameObject.FindThenScript<UIGrid>("Panel/SimGrid");
        fightLabel = gameObject.FindThenScript<UILabel>("PART_Buttom/Guide_Fight_FightBtn/Combat/Num");
    }

    public override void AddDelegate()
    {
        if (gameObject.FindCom("ClosedBtn") is { } close) MyEventListener.Get(close).onClick = _ => OnClose();
        if (gameObject.FindCom("PART_Buttom/Guide_Fight_FightBtn") is { } fight) MyEventListener.Get(fight).onClick = _ => OnFight();
    }

    public override void OnShowPanel()
    {
        BuildBottom();
        UpdateBottomList();
    }

    public override void OnHidePanel()
    {
        KeBuList.Clear();
        KeBuIndex.Clear();
        ClearCards();
        foreach (var card in GiantList)
        {
            card.Dispose();
            // BuildBottom appends to the same grid at each show, so cards left here would appear
            // twice. A card whose object is already gone is skipped.
            if (EngineObject.IsAlive(card.go)) EngineObject.DestroyImmediate(card.go);
        }
        GiantList.Clear();
        base.OnHidePanel();
    }

    /// <summary>Closing keeps the arrangement: the screen hides and the places are saved.</summary>
    public void OnClose()
    {
        Hide();
        UIGiantRequest.GiantCardPos();
    }

    public void OnFight()
    {
        UIGiantRequest.GiantCardPos();
        var team = UIPresetTeamMgr.instance;
        if (UIGiantDataMgr.instance.giantEBattleType == GiantEBattleType.activity && team.stageCfg is { } level)
            UIActivityStageRequest.EnterBattle(level.id, level.TypeCfg?.isGiant == 1);
        else UIGiantRequest.ChallengeWordBoss(UIGiantDataMgr.instance.BossId);
    }

    /// <summary>The map row of the fight: the activity level's in the activity mode, else the boss's.</summary>
    public static int MapId()
    {
        // An activity level that is missing gives 0 without a log entry; a missing boss row gives
        // 0 with an error.
        if (UIGiantDataMgr.instance.giantEBattleType == GiantEBattleType.activity) return UIPresetTeamMgr.instance.stageCfg?.mapId ?? 0;
        var boss = WorldBossCfgHelper.instance.GetCfg(UIGiantDataMgr.instance.BossId);
        if (boss == null) OutLog.LogError("the world-boss formation: boss " + UIGiantDataMgr.instance.BossId + " has no WorldBossCfg row; it shows no map", Environment.StackTrace);
        return boss?.mapId ?? 0;
    }

    /// <summary>One bottom card per giant with its unit's picture, and a ready marker per giant.</summary>
    private void BuildBottom()
    {
        var giants = UIGiantDataMgr.instance.GiantVoList ?? new List<GiantRecord>();
        var grid = gameObject.FindCom("PART_Buttom/MyRanks/RanksPanel/CardGrid");
        var view = AssetMgr.LoadUIPrefab(CardView);
        if (grid != null && view != null)
        {
            foreach (var giant in giants)
            {
                var cell = GameObjectUtil.AddChild(grid, view);
                cell.name = "Giant_" + giant.id.ToString(CultureInfo.InvariantCulture);
                var item = new UIGiantFormationItem(cell);
                item.UpdateItem(Monster(giant));
                GiantList.Add(item);
            }
            grid.GetComponent<UIGrid>()?.Reposition();
        }
        // The markers are numbered from 0 and their count is not fixed, so the loop runs to the
        // first missing number; that last lookup is expected to fail, hence the quiet scope. With
        // 3 giants and 5 markers, 0 to 2 show, 3 and 4 hide, and the lookup of 5 ends it.
        for (var i = 0; ; i++)
        {
            GameObject? marker;
            using (ViewLookup.Quiet()) marker = gameObject.FindCom("PART_Buttom/MyRanks/RanksPanel/StateGrid/StateSp_" + i.ToString(CultureInfo.InvariantCulture));
            if (marker == null) break;
            marker.SetActive(i < giants.Count);
            if (i < giants.Count) LabelText.SetText(marker.FindThenScript<UILabel>("Label"), Language.text("UI_JJC_RFight"));
        }
    }

    private static MonsterCfg? Monster(GiantRecord giant) =>
        GiantCfgHelper.instance.GetCfg(giant._baseId) is { } row ? MonsterCfgHelper.instance.GetCfg(row.monsterId) : null;

    /// <summary>The map, its cells, the boss cell drawn large, and each giant on the start cell of its place.</summary>
    public void UpdateBottomList()
    {
        // Without a map row, columns and cells come out as zero, so every pooled cell is hidden
        // and no seat is collected.
        var map = MapCfgHelper.instance.GetCfg(MapId());
        var columns = map?.GetMapRange()[1] ?? 0;
        if (cardGrid != null) cardGrid.maxPerLine = columns;
        ClearCards();
        var cells = map?.GetMapItemIndex() ?? new List<FormationGridCell>();
        MakeCells(cells.Count);
        KeBuList.Clear();
        KeBuIndex.Clear();
        // With two or more enemy points the enemy cells keep their normal size, since none of them
        // stands for a single boss.
        var loneEnemy = (map?.GetPlayerPointB().Count ?? 0) <= 1;
        for (var k = 0; k < SimulationList.Count; k++)
        {
            var cell = SimulationList[k];
            cell.name = UIMapFormationPanel.CellName;
            // The pool can be longer than this map's cell list; surplus cells are hidden and kept.
            if (k >= cells.Count)
            {
                cell.SetActive(false);
                continue;
            }
            cell.SetActive(true);
            var item = cell.GetComponent<UIMapFormationCellItem>() ?? cell.AddComponent<UIMapFormationCellItem>();
            item.UpItem(cells[k]);
            var boss = cells[k].type == MapItemType.Enemy && loneEnemy;
            // Set for ordinary cells too, because a reused cell may have been the boss cell of the
            // map shown before.
            cell.transform.localScale = boss ? new Vector3(BossScale, BossScale, 1) : Vector3.One;
            // the boss is drawn over the cells it spreads across
            if (cell.GetComponent<UIWidget>() is { } widget) widget.depth = _cellDepth + (boss ? BossDepthLift : 0);
            // -1 marks a cell that is no start cell. When an index repeats, the first cell keeps
            // it, so each index stands for one seat.
            if (cells[k].KeBuIndex == -1 || KeBuIndex.Contains(cells[k].KeBuIndex)) continue;
            KeBuList.Add(cell);
            KeBuIndex.Add(cells[k].KeBuIndex);
        }
        if (cardGrid != null) cardGrid.Reposition();
        var giants = UIGiantDataMgr.instance.GiantVoList ?? new List<GiantRecord>();
        // Each power is widened to long before adding, so the total may pass the int range.
        LabelText.SetText(fightLabel, giants.Sum(g => (long)g.fighting).ToString(CultureInfo.InvariantCulture));
        var player = PlayerData.playerVo;
        if (player == null) return;
        var positions = player.troopsCardPosList;
        // One giant without a saved place is enough to replace the whole list with what
        // ResetGiantPos returns, not just that giant's entry.
        if (giants.Exists(g => !positions.Exists(p => p.cardId == g.id))) positions = player.ResetGiantPos();
        var ids = giants.ConvertAll(g => g.id);
        // The result is read by giant index, so ids must keep the order of giants. Place receives
        // a copy of KeBuIndex, which keeps the field in step with KeBuList.
        var placed = WorldBossRules.Place(ids, positions, KeBuIndex.ToList());
        for (var i = 0; i < giants.Count; i++)
        {
            // A negative entry means the giant has no seat; it keeps its bottom card but gets no
            // tile on the map.
            if (placed[i] < 0) continue;
            // Seats are matched by object name, prefix plus start index, so renaming cells breaks
            // the placement without an error: the giant is skipped.
            var seat = KeBuList.Find(go => go.name == FormationItemDrag.PARENT_NAME + placed[i].ToString(CultureInfo.InvariantCulture));
            if (seat == null || CardItemUtil.GetBuCardItem(seat) is not { } tile) continue;
            tile.go.transform.localPosition = FormationItemDrag.SeatPosition;
            tile.go.name = "Giant_" + giants[i].id.ToString(CultureInfo.InvariantCulture);
            tile.UpItem(Monster(giants[i]));
            // The drag component is given the giant's own place record; a giant with no record is
            // still drawn but gets no drag data here.
            var pos = positions.Find(p => p.cardId == giants[i].id);
            if (pos != null) (tile.go.GetComponent<FormationItemDrag>() ?? tile.go.AddComponent<FormationItemDrag>()).UpdateData(pos, FormationItemDrag.Drag.Just);
            itemList.Add(tile);
        }
    }

    private void ClearCards() => UIMapFormationPanel.ClearTiles(itemList);

    private void MakeCells(int count)
    {
        Simulation = UIMapFormationPanel.MakeCells(SimulationList, cardGrid, Simulation, count);
        _cellDepth = Simulation?.GetComponent<UIWidget>()?.depth ?? 0;
    }
}
