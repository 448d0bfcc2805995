namespace Zomu.Client.Cards;

/// <summary>
/// The level-up tab: one cell per experience pill of the item table, each fed to the shown card by holding its use
/// button, and the one-key button that lets the server choose the pills.
/// </summary>
public sealed class UICardUpgradeView : UICardBaseView
{
    public const string CellPrefab = "UI_Cards/PART_Tinypill";

    public GameObject? TinypillPrefab;

    public List<UIEXPCardItem> itemList = new();
    public UIGrid? grid;

    public UICardUpgradeView(UICardPanel? cardPanel, GameObject go)
        : base(cardPanel, go, false)
    {
    }

    public override void OnBindPanelElements()
    {
        grid = go.FindThenScript<UIGrid>("Scroll View/Grid");
        if (go.FindCom("YijianlvBtn") is { } oneKey) MyEventListener.Get(oneKey).onClick = _ => OneKeyLevelUp();
    }

    public override void UpdateData(bool wantReset)
    {
        var rows = ItemCfgHelper.instance.CardExpCardList;
        if (grid != null)
        {
            while (itemList.Count < rows.Count && Template() is { } template)
            {
                itemList.Add(new UIEXPCardItem(GameObjectUtil.AddChild(grid.gameObject, template), cardPanel));
            }
        }
        for (var i = 0; i < itemList.Count; i++)
        {
            if (i < rows.Count)
            {
                itemList[i].go.SetActive(true);
                itemList[i].UpdateData(rows[i]);
            }
            else
            {
                itemList[i].go.SetActive(false);
            }
        }
        grid?.Reposition();
    }

    public override void HideView()
    {
        // a hold left running on a hidden tab would keep counting pills the player no longer sees
        foreach (var item in itemList) item.StopHold();
        base.HideView();
    }

    private void OneKeyLevelUp()
    {
        if (cardPanel?.cardVo is { } card) UICardRequest.CardUpLevel(card.cardId);
    }

    private GameObject? Template()
    {
        TinypillPrefab ??= AssetMgr.LoadUIPrefab(CellPrefab);
        if (TinypillPrefab == null) OutLog.LogError("card level-up: the pill cell " + CellPrefab + " does not load; no pills are listed");
        return TinypillPrefab;
    }
}
