/*
 * Builds a gift-pack tab in two steps, since the packs come from the server. InitPage finds the
 * grid and scroll bar, then sends the command number held in the tab's row. When the answer
 * reaches Refresh, the old cells go back to the pool and CreateItem supplies a cell for each pack.
 * The pool key is the row's display_name, so OnLeave and OnDestroy act on the cells of the tab
 * built last.
 */
using System.Globalization;

namespace Zomu.Client.Activities;

/// <summary>
/// The gift-pack list of a tab: the tab's row names the activity command that asks for the packs; the answer, while
/// this page shows, fills one pooled pack cell per pack.
/// </summary>
public sealed class GiftPackPageCreator : PageCreator
{
    public GameObject? mPrefab;
    public List<DiscountedPackRecord> mPeckStateList = new();
    public readonly List<UIDiscountedPackItem> mItemList = new();
    public UIProgressBar? ScrollBar;
    public UIGrid? mGrid;

    public override void InitPage(int tapId, GameObject content)
    {
        mGrid = TransformHelper.FindChildComponent<UIGrid>(content, mConfig?.parentName ?? string.Empty);
        ScrollBar = content.FindThenScript<UIProgressBar>(TopupPageCreator.ScrollBarPath);
        // The template is dropped on each build because one creator serves several tabs, whose
        // rows may name different prefabs; CreateItem then loads it once for the new tab.
        mPrefab = null;
        mItemList.Clear();
        var text = mConfig?.option_object_one ?? string.Empty;
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var cmd))
        {
            OutLog.LogError("gift-pack tab " + tapId.ToString(CultureInfo.InvariantCulture) + ": command '" + text + "' is no number; no page is built", Environment.StackTrace);
            return;
        }
        GameSocket.SendMessage(ENetModule.ACTIVITY, cmd, null, false);
        UIWaiting.Show();
    }

    public override void Refresh(object? data)
    {
        // Data of another type, null included, leaves the shown cells as they are.
        if (data is not List<DiscountedPackRecord> packs || mConfig == null) return;
        OutLog.Log("刷新礼包商店");
        mPeckStateList = packs;
        // Collecting comes before creating, so that the loop can draw the old cells from the pool
        // again instead of adding to them.
        GameObjectPool.Instance.CollectObject(mConfig.display_name);
        mItemList.Clear();
        foreach (var pack in packs)
        {
            if (CreateItem() is { } cell) cell.UpdateItem(pack);
        }
        mGrid?.Reposition();
        UIWaiting.Hide();
        if (ScrollBar != null) ScrollBar.value = 0;
    }

    public UIDiscountedPackItem? CreateItem()
    {
        if (mConfig == null || mGrid == null) return null;
        mPrefab ??= AssetMgr.LoadUIPrefab(mConfig.prefabName);
        if (mPrefab == null) return null;
        var go = GameObjectPool.Instance.CreateObject(mConfig.display_name, mPrefab, mGrid.gameObject);
        go.SetActive(true);
        var cell = go.GetComponent<UIDiscountedPackItem>() ?? go.AddComponent<UIDiscountedPackItem>();
        // A pooled cell may still carry its last pack, so it is reset before UpdateItem fills it.
        cell.OnReset();
        mItemList.Add(cell);
        return cell;
    }

    public override void OnLeave()
    {
        if (mConfig != null) GameObjectPool.Instance.CollectObject(mConfig.display_name);
    }

    public override void OnDestroy()
    {
        if (mConfig == null) return;
        OutLog.Log("销毁页面，页面名称：" + mConfig.Display_Name);
        GameObjectPool.Instance.Clear(mConfig.display_name);
    }
}
