using Zomu.Client.UI.Framework;

namespace Zomu.Client.Items;

/// <summary>
/// The question before a piece is decomposed, with what the client expects back: half of the making, the
/// strengthenings and the stars paid for it. The server decides what actually comes back.
/// </summary>
public sealed class UIDecomposePanel : UIBasePanel
{
    public UIEventListener.VoidDelegate? OnDecompose;
    public UIEventListener.VoidDelegate? OnCancel;
    public Equipment? equip;

    /// <summary>What was spent on the piece, by item, in the order first met; item 1 is gold.</summary>
    public readonly Dictionary<int, int> mDic_returnItems = new();

    public GameObject? mGrid_items;
    public readonly List<UIBagItem> cells = new();

    private GameObject? _decomposeBtn;
    private GameObject? _cancelBtn;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        mGrid_items = gameObject.FindCom("Grid");
        _decomposeBtn = gameObject.FindCom("DecomposeBtn");
        _cancelBtn = gameObject.FindCom("CancelBtn");
    }

    public override void AddDelegate()
    {
        if (_decomposeBtn != null) MyEventListener.Get(_decomposeBtn).onClick = go => OnDecompose?.Invoke(go);
        if (_cancelBtn != null) MyEventListener.Get(_cancelBtn).onClick = go => OnCancel?.Invoke(go);
    }

    /// <summary>The piece to decompose.</summary>
    public override void InitData(PanelData? data)
    {
        equip = data?.data as Equipment;
        if (equip == null) OutLog.LogError("the decompose question was opened with " + (data?.data?.GetType().Name ?? "no piece") + "; it shows no returns", Environment.StackTrace);
    }

    public override void OnShowPanel()
    {
        Spent(equip, mDic_returnItems);
        ClearCells();
        if (mGrid_items == null) return;
        foreach (var (item, total) in Returns(mDic_returnItems))
        {
            if (BagItemUtil.GetBagItem(mGrid_items) is not { } cell) continue;
            cell.GoItem!.name = "Return" + cells.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
            cell.UpdateItem(new ItemData(item, total));
            cells.Add(cell);
        }
        if (mGrid_items.GetComponent<UIGrid>() is { } grid) grid.repositionNow = true;
    }

    public override void OnHidePanel() => ClearCells();

    /// <summary>
    /// What the piece cost: its making's gold and materials, then each strengthening from level 1 below its level
    /// (gold and materials), then its first stars' materials, added up by item. A missing row adds nothing.
    /// </summary>
    public static void Spent(Equipment? piece, Dictionary<int, int> table)
    {
        table.Clear();
        if (piece == null) return;
        if (CraftEquipCfgHelper.instance.GetCfg(piece.equipId) is { } made)
        {
            table[(int)MoneyType.Gold] = made.goldNum;
            foreach (var need in made.NeedItems) table[need.item] = need.num;
        }
        for (var level = 1; level < piece.lv; level++)
        {
            if (EquipUpgradeCfgHelper.instance.GetCfg(level) is not { } upgrade) continue;
            Add(table, (int)MoneyType.Gold, upgrade.goldNum);
            foreach (var need in upgrade.NeedItems) Add(table, need.item, need.num);
        }
        var stars = EquipStarUpCfgHelper.instance.GetCfgsByEquipId(piece.equipId);
        for (var i = 0; i < piece.star && i < stars.Count; i++)
        {
            foreach (var need in stars[i].NeedItems) Add(table, need.item, need.num);
        }
    }

    /// <summary>
    /// Half of each total, rounded toward zero; a half of 0 is left out, so a spent 1 or a free making shows no cell
    /// rather than a cell of nothing.
    /// </summary>
    public static List<(int item, int num)> Returns(Dictionary<int, int> table)
    {
        var list = new List<(int, int)>();
        foreach (var (item, total) in table)
        {
            if (total / 2 != 0) list.Add((item, total / 2));
        }
        return list;
    }

    private static void Add(Dictionary<int, int> table, int item, int num) => table[item] = table.GetValueOrDefault(item) + num;

    private void ClearCells()
    {
        foreach (var cell in cells)
        {
            if (EngineObject.IsAlive(cell.GoItem)) EngineObject.Destroy(cell.GoItem);
        }
        cells.Clear();
    }
}
