/*
 * Keeps toast items in two collections: DoingLabel holds the ones still running, manyLabel the
 * finished ones that wait for reuse. Each open with a text key takes an item through GetItem,
 * lists it as running and starts its tweens. When the position tween ends, OnItemFinished moves
 * the item back to the queue, and the last one out closes the panel.
 */
namespace Zomu.Client.UI.Common;

/// <summary>
/// The toast screen: every open starts one rising, fading text beside any still running. Items are reused; the
/// screen closes itself when the last running item has finished.
/// </summary>
public class UITextDialogPanel : UIBasePanel
{
    public const string ItemPath = "UI_Common/Part_TextItem";

    public readonly List<UITextItem> DoingLabel = new();
    public readonly Queue<UITextItem> manyLabel = new();
    public GameObject? Part_TextItem;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Waiting, UIPanelBgMode.None);

    public override void InitData(PanelData? panelData)
    {
        if (panelData?.data is not string key) return;
        var item = GetItem();
        if (item == null) return;
        // The item is listed before it starts, so the finish handler always finds it in the
        // running list.
        DoingLabel.Add(item);
        item.Start(key);
    }

    private UITextItem? GetItem()
    {
        if (manyLabel.Count > 0) return manyLabel.Dequeue();
        // The template is loaded once and then copied, but only when no finished item is free.
        Part_TextItem ??= AssetMgr.LoadUIPrefab(ItemPath);
        if (Part_TextItem == null)
        {
            OutLog.LogError("[UITextDialogPanel] the toast item view \"" + ItemPath + "\" is missing; the toast is not shown");
            return null;
        }
        var go = EngineObject.Instantiate(Part_TextItem, transform);
        UIUtility.ChangeChildLayer(go.transform, gameObject.layer);
        var item = new UITextItem(go);
        // The handler is attached only here, at creation, so a reused item still reports its end
        // once per run. The position tween alone decides the end; the fade is not watched.
        item.text_TP?.AddOnFinished(() => OnItemFinished(item));
        return item;
    }

    private void OnItemFinished(UITextItem item)
    {
        try
        {
            item.go.SetActive(false);
            // The check keeps an item from being queued twice, which would hand one object to two
            // toasts.
            if (!manyLabel.Contains(item)) manyLabel.Enqueue(item);
            DoingLabel.Remove(item);
            if (DoingLabel.Count == 0) UIManager.Instance?.ClosePanel(EPanelID.LabDialog);
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
    }

    public override void PanelWillDestroy()
    {
        if (Part_TextItem != null) EngineObject.Destroy(Part_TextItem);
        // Clearing the field lets the null test in GetItem load the template again.
        Part_TextItem = null;
    }
}
