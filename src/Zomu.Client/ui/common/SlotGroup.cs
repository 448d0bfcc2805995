namespace Zomu.Client.UI.Common;

/// <summary>
/// Drives a fixed number of slots laid out in a view: the first slots show the data, the rest are hidden and the
/// layout grid closes the gaps. It never makes or destroys objects.
/// </summary>
public class SlotGroup<T> where T : SlotGroupItem, new()
{
    public List<GameObject> gameObList;
    public List<T>? Item;
    public UIGrid? Grid;

    public SlotGroup(List<GameObject> gameObList, UIGrid? grid)
    {
        ArgumentNullException.ThrowIfNull(gameObList);
        Item = new List<T>(gameObList.Count);
        foreach (var go in gameObList)
        {
            var item = new T();
            item.OnBindItemElements(go);
            Item.Add(item);
        }
        this.gameObList = gameObList;
        Grid = grid;
    }

    public void ResetData(List<object?>? datas)
    {
        if (Item == null) return;
        var n = gameObList.Count;
        if (datas == null || datas.Count == 0)
        {
            foreach (var item in Item) item.IsShowGo(false);
            return;
        }
        for (var i = 0; i < n && i < Item.Count; i++)
        {
            if (i < datas.Count)
            {
                Item[i].IsShowGo(true);
                try
                {
                    Item[i].UpdateItem(datas[i]);
                }
                catch (Exception e)
                {
                    OutLog.LogError(e.Message, e.StackTrace);
                }
            }
            else
            {
                Item[i].IsShowGo(false);
            }
        }
        Grid?.Reposition();
    }

    public void Dispose()
    {
        if (Item == null) return;
        foreach (var item in Item) item.Dispose();
    }

    public void Release()
    {
        gameObList.Clear();
        Item = null;
    }
}
