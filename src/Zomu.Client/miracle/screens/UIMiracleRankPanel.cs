/*
 * Binding builds the grid and the close button's handler; each showing then fills the rows from
 * the ranking held by UIMiracleDataMgr, and hiding disposes the grid.
 */
namespace Zomu.Client.Pve;

/// <summary>The hunt's damage ranking as last received, sorted by rank.</summary>
public sealed class UIMiracleRankPanel : UIBasePanel
{
    public const string RankCell = "UI_Guild/PART_Rank";

    public UIItemGrid<UIMiracleRankItem>? rankItem;

    public override void InitPanelProperty() =>
        m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        if (gameObject.FindCom("First5Grid/Grid") is { } grid)
            rankItem = new UIItemGrid<UIMiracleRankItem>(grid, RankCell, gameObject.FindThenScript<UIScrollView>("First5Grid"), this);
        if (gameObject.FindCom("ClosedBtn") is { } close) MyEventListener.Get(close).onClick = _ => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.MiracleRankPanel);
    }

    public override void OnShowPanel()
    {
        // With no ranking stored this is a new empty list; otherwise no copy is made here, so the
        // removal and sort below change the list in place.
        var list = UIMiracleDataMgr.instance.rankInfo?.hurtLists ?? new List<UIMiracleRecords.MiracleHurtList>();
        // Null entries must go before the sort, whose comparison reads rank on both sides.
        list.RemoveAll(r => r == null);
        list.Sort((a, b) => a.rank.CompareTo(b.rank));
        rankItem?.UpdateList(list.Cast<object?>().ToList(), true);
    }

    public override void OnHidePanel()
    {
        rankItem?.Dispose();
        base.OnHidePanel();
    }
}
