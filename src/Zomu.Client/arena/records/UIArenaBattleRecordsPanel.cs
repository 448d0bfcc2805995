namespace Zomu.Client.Arena;

/// <summary>
/// The battle records of the arena being played: the ranked arena's while its screen is shown, the real-time arena's
/// otherwise, newest first. Drawn at each showing; while shown only the share buttons follow a share.
/// </summary>
public sealed class UIArenaBattleRecordsPanel : UIBasePanel
{
    public const string RowView = "UI_JJC/PART_Battlefield";

    public UIItemGrid<UIArenaBattleRecordItem>? grid;

    public override void InitPanelProperty() =>
        m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        if (gameObject.FindCom("BattlefieldPanel/Grid") is { } g)
            grid = new UIItemGrid<UIArenaBattleRecordItem>(g, RowView, gameObject.FindThenScript<UIScrollView>("BattlefieldPanel"), this);
    }

    /// <summary>The records listed now, of the arena the player is in.</summary>
    public static List<object?> Records() => UIRankArenaDataMgr.instance.isOnArenaRank
        ? UIRankArenaDataMgr.instance.ArenaRankInfo.records.Cast<object?>().ToList()
        : (UIArenaDataMgr.instance.ArenaInfoVo?.records ?? new List<UIArenaRecords.ArenaBattleRecord>()).Cast<object?>().ToList();

    public override void OnShowPanel()
    {
        if (grid == null) return;
        grid.UpdateList(Records(), false);
        // the rows are laid out first, so the list's top is measured on them and not on the last showing's
        grid.grid?.Reposition();
        grid.scrollView?.ResetPosition();
    }

    public void RefreshBtnState(string? videoId)
    {
        var row = grid?.itemList.Find(r => r.gameObject != null && r.gameObject.activeSelf && string.Equals(r.videoId, videoId, StringComparison.Ordinal));
        if (row == null) return;
        if (UIRankArenaDataMgr.instance.isOnArenaRank)
        {
            var record = UIRankArenaDataMgr.instance.ArenaRankInfo.records.Find(r => string.Equals(r.videoId, videoId, StringComparison.Ordinal));
            row.RefreshBtnState(record?.isShare ?? false);
        }
        else
        {
            row.RefreshBtnState();
        }
    }

    public override void OnHidePanel()
    {
        grid?.ForeachItem(r => r.Dispose());
        base.OnHidePanel();
    }
}
