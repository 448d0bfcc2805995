/*
 * Fills a recharge tab straight from local tables, with no request to the server. InitPage finds
 * the grid and scroll bar, and UpdateItems then gathers the products and makes a pooled cell for
 * each. Cells are pooled under the row's display_name, so they must be collected by OnLeave while
 * mConfig is still the row they were made for.
 */
namespace Zomu.Client.Activities;

/// <summary>
/// The product list of a recharge tab: the products of the tab's id range, one pooled cell each from the tab's cell
/// view. Every recharge tab shares it; its pool key and row are those of the tab built last.
/// </summary>
public sealed class TopupPageCreator : PageCreator
{
    public const string ScrollBarPath = "Zuanshi/ScrollBar";

    public int mShopId;
    public UIGrid? mGrid;
    public GameObject? mPrefab;
    public readonly List<OrderCfg> mOrderList = new();
    public string mName_prefabBefore = string.Empty;
    public UIProgressBar? ScrollBar;

    public override void InitPage(int id, GameObject content)
    {
        mShopId = id;
        var parent = mConfig?.parentName ?? string.Empty;
        mGrid = TransformHelper.FindChildComponent<UIGrid>(content, parent);
        if (mGrid == null) OutLog.LogWatch("recharge tab " + id + " finds no grid '" + parent + "' on its page");
        ScrollBar = content.FindThenScript<UIProgressBar>(ScrollBarPath);
        UpdateItems();
    }

    public void UpdateItems()
    {
        // GetOrderList only appends, so without this clearing the products of the former tab would
        // be listed again.
        mOrderList.Clear();
        GetOrderList();
        for (var i = 0; i < mOrderList.Count; i++) CreateItem(i);
        mGrid?.Reposition();
        if (ScrollBar != null) ScrollBar.value = 0;
    }

    public void GetOrderList()
    {
        if (mConfig != null) mOrderList.AddRange(TopupShopPanel.Products(mConfig));
    }

    public void CreateItem(int index)
    {
        if (mConfig == null || mGrid == null) return;
        // The template is loaded again only when the prefab name changes: two tabs in a row that
        // name the same prefab share one load, and a third with another name replaces it.
        if (mConfig.prefabName != mName_prefabBefore)
        {
            mPrefab = AssetMgr.LoadUIPrefab(mConfig.prefabName);
            mName_prefabBefore = mConfig.prefabName;
        }
        if (mPrefab == null) return;
        var go = GameObjectPool.Instance.CreateObject(mConfig.display_name, mPrefab, mGrid.gameObject);
        go.SetActive(true);
        var cell = go.GetComponent<UITopupItem>();
        if (cell == null)
        {
            // OnReset runs only when the component is first added; a cell that comes back from the
            // pool is simply overwritten by UpdateItem.
            cell = go.AddComponent<UITopupItem>();
            cell.OnReset();
        }
        cell.UpdateItem(mOrderList[index]);
    }

    public override void OnLeave()
    {
        if (mConfig != null) GameObjectPool.Instance.CollectObject(mConfig.display_name);
    }

    public override void Refresh(object? data)
    {
        // The data is ignored and the list is rebuilt from the tables. The shown cells go back to
        // the pool first, or UpdateItems would put a second set beside them.
        OnLeave();
        UpdateItems();
    }

    public override void OnDestroy()
    {
        if (mConfig == null) return;
        OutLog.Log("销毁页面，页面名称：" + mConfig.Display_Name);
        GameObjectPool.Instance.Clear(mConfig.display_name);
    }
}
