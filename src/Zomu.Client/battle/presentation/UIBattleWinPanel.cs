namespace Zomu.Client.Battle.Presentation;

/// <summary>
/// The victory screen: one cell per card with the experience it gained. It takes no tap; two seconds of the
/// battle's real time later it gives way to the reward record, which then says the cards were shown.
/// </summary>
public sealed class UIBattleWinPanel : UIBasePanel
{
    /// <summary>How long the cards show before the record.</summary>
    public const int ShowTime = 2000;

    public const string CardCellView = "UI_Battle/PopUp/PART_Balance_Card";

    /// <summary>The card cell's view, read once for the process.</summary>
    private static GameObject? partCardPrefab;

    private readonly Handler _toRecord;
    private readonly List<PartCardExpItem> _cells = new();

    public NormalBattleEndPush? resultVo;
    public UIGrid? cardGrid;

    public UIBattleWinPanel() => _toRecord = ToRecord;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        cardGrid = gameObject.FindThenScript<UIGrid>("ContainerCardEXP/Grid");
    }

    public override void InitData(PanelData? data) => resultVo = data?.data as NormalBattleEndPush;

    public override void OnShowPanel()
    {
        if (!BattleDelay.Real(ShowTime, _toRecord, "the win screen's record")) OutLog.LogError("win screen: no battle timer; the record does not follow", Environment.StackTrace);
        ClearCells();
        foreach (var entry in resultVo?.cardList ?? [])
        {
            if (entry == null) continue;
            if (GetCardItem(cardGrid?.gameObject) is not { } cell) break;
            cell.UpdateItem(entry);
            _cells.Add(cell);
        }
        if (cardGrid != null) cardGrid.repositionNow = true;
    }

    public override void OnHidePanel() => BattleMap.timeMgr?.RemoveHandler(_toRecord);

    public override void PanelWillDestroy() => ClearCells();

    /// <summary>A new card cell under <paramref name="parent"/>; none without a parent or cell view.</summary>
    public static PartCardExpItem? GetCardItem(GameObject? parent)
    {
        if (parent == null) return null;
        partCardPrefab ??= AssetMgr.LoadUIPrefab(CardCellView);
        if (partCardPrefab == null)
        {
            OutLog.LogError("the card cell view \"" + CardCellView + "\" cannot be loaded; the win screen shows no cards", Environment.StackTrace);
            return null;
        }
        return new PartCardExpItem(GameObjectUtil.AddChild(parent, partCardPrefab));
    }

    /// <summary>Forgets the kept cell view (a content update, tests).</summary>
    public static void ResetCellView() => partCardPrefab = null;

    private void ToRecord()
    {
        Hide();
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.BattleRecode, new PanelData(resultVo?.myReward, true));
    }

    private void ClearCells()
    {
        foreach (var cell in _cells) cell.Dispose();
        _cells.Clear();
        if (cardGrid != null) GameObjectUtil.DestroyChildren(cardGrid.gameObject, true);
    }
}
