namespace Zomu.Client.Arena;

/// <summary>
/// The server choice of the ranking contest: a row of server buttons, scrolled so the chosen one shows. The chosen
/// server outlives the screen, until the contest's tab button takes the player back to his own server.
/// </summary>
public sealed class UIRankingRankView : UIBaseView
{
    public const string ButtonView = "UI_Ranking/PART_SelSevBtn";

    /// <summary>The width one server button takes across the row.</summary>
    public const int ButtonWidth = 145;

    /// <summary>The server whose ranking is shown; 0 until the class is first used, then the player's own.</summary>
    public static int ServerId;

    public readonly GameObject? Grid;
    public readonly UIItemGrid<UIRankingServerItem>? ServerIdGrid;
    public readonly List<object?> datas = new();
    public readonly List<UIRankArenaRecords.RankServerRecord> ServerItemList;
    public UIRankingServerItem? severitem;
    public int ItemNumIndex;
    public int OneKidthNum;
    public int Count;

    public UIRankingRankView(GameObject go, UIBasePanel? panel)
        : base(go)
    {
        if (ServerId == 0) ServerId = PlayerData.playerVo?.serverId ?? 0;
        go.SetActive(true);
        ServerItemList = UIRankArenaDataMgr.instance.serverIdList.rankServer.Where(s => s != null).ToList();
        Count = ServerItemList.Count;
        datas.AddRange(ServerItemList);
        var own = ServerItemList.FindLastIndex(s => s.id == PlayerData.playerVo?.serverId);
        if (own < 0) own = 0;
        if (Count == 0) return;
        Grid = go.FindCom("Panel/Grid");
        var scroll = go.FindThenScript<UIScrollView>("Panel");
        if (Grid == null) return;
        ServerIdGrid = new UIItemGrid<UIRankingServerItem>(Grid, ButtonView, scroll, panel);
        OneKidthNum = Fit(scroll?.panel?.GetViewSize().X ?? 0);
        ServerIdGrid.UpdateList(datas, false);
        Index(own);
        if (ServerIdGrid.grid != null) ServerIdGrid.grid.Reposition();
    }

    /// <summary>How many buttons fit across a clipping panel of that width.</summary>
    public static int Fit(float width) => (int)width / ButtonWidth;

    /// <summary>The first button to scroll to for <paramref name="index"/>; none (-1) when every button fits.</summary>
    public static int FirstShown(int index, int count, int fit) => count >= fit ? Math.Min(index, count - fit) : -1;

    public void UpServerId(int id) => ServerId = id;

    public void Index(int index)
    {
        var first = FirstShown(index, Count, OneKidthNum);
        if (first < 0 || ServerIdGrid == null) return;
        ItemNumIndex = first;
        ServerIdGrid.GotoIndex(ItemNumIndex);
    }

    public override void UpdateView()
    {
        go.SetActive(true);
        ServerIdGrid?.UpdateList(datas, false);
    }

    public override void HideView()
    {
        base.HideView();
        ServerIdGrid?.ForeachItem(b => b.Dispose());
        severitem = null;
    }

    public void UpItemSelected()
    {
        if (ServerIdGrid == null) return;
        var built = ServerIdGrid.itemList.Where(b => b.gameObject != null && b.gameObject.activeSelf && b.Item != null).ToList();
        if (built.Count == 0) return;
        if (built.Find(b => b.Item!.id == ServerId) is { } button)
        {
            Select(button, built);
            return;
        }
        var at = ServerItemList.FindIndex(s => s.id == ServerId);
        if (at < 0) return;
        Index(at);
        UIRoutines.Start(SelectLater(), ServerIdGrid.scrollView);
    }

    private System.Collections.IEnumerator SelectLater()
    {
        yield return null;
        yield return null;
        if (ServerIdGrid?.itemList.Any(b => b.Item?.id == ServerId) == true) UpItemSelected();
    }

    private void Select(UIRankingServerItem button, List<UIRankingServerItem> built)
    {
        if (severitem == null)
        {
            foreach (var b in built) b.UpSelected(false, false);
        }
        else if (severitem.Item?.id == button.Item?.id && severitem == button)
        {
            return;
        }
        else
        {
            severitem.UpSelected(false, false);
        }
        severitem = button;
        button.UpSelected(true, false);
    }
}
