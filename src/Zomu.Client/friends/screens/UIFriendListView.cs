namespace Zomu.Client.Guild;

/// <summary>
/// The list the first three tabs share. It shows the data manager's own list (a search result is a list of one),
/// so a row taken out here is taken out of that list; it keeps no copy.
/// </summary>
public sealed class UIFriendListView : IReleasable
{
    public const string CellView = "UI_Friend/PART_Friend";

    public readonly GameObject go;
    public readonly UIItemGrid<UIFriendItem>? friendGrid;
    public List<FriendInfo>? ViewVoList;
    public List<OtherPlayerRecord>? viewOtherList;
    public UIFriendView viewType;

    public UIFriendListView(GameObject go, UIBasePanel parent)
    {
        this.go = go ?? throw new ArgumentNullException(nameof(go));
        if (go.FindCom("Grid") is { } grid) friendGrid = new UIItemGrid<UIFriendItem>(grid, CellView, go.GetComponent<UIScrollView>(), parent);
        else OutLog.LogError("the friend list has no \"Grid\"; it shows no rows", Environment.StackTrace);
    }

    public void Show(List<FriendInfo> friends)
    {
        ViewVoList = friends;
        viewOtherList = null;
        viewType = UIFriendView.MyFriend;
        Redraw();
    }

    public void Show(List<OtherPlayerRecord> players, UIFriendView mode)
    {
        ViewVoList = null;
        viewOtherList = players;
        viewType = mode;
        Redraw();
    }

    public void ShowEmpty(UIFriendView mode) => Show(new List<OtherPlayerRecord>(), mode);

    /// <summary>Every entry of that player taken out of the shown list, the rest drawn from the top.</summary>
    public void SetItemHide(long id)
    {
        ViewVoList?.RemoveAll(f => f.playerInfoVo?.playerId == id);
        viewOtherList?.RemoveAll(p => p.playerId == id);
        Redraw();
    }

    public void SetItemGetPower(long id) =>
        friendGrid?.ForeachItem(cell =>
        {
            if (cell.otherInfo?.playerId == id) cell.GreyGift();
        });

    public List<UIFriendItem> Cells => friendGrid?.itemList ?? [];

    private void Redraw()
    {
        var rows = ViewVoList != null
            ? ViewVoList.Select(f => (object?)new UIFriendItemData { info = f, viewType = UIFriendView.MyFriend })
            : (viewOtherList ?? []).Select(p => (object?)new UIFriendItemData { otherInfo = p, viewType = viewType });
        friendGrid?.UpdateList(rows.ToList(), true);
    }

    public void Dispose() => friendGrid?.ForeachItem(cell => cell.Dispose());
}
