namespace Zomu.Client.Activities;

/// <summary>
/// One cell of a custom page showing an item or a card, in its plain form (a reward grid's cell). Its item widget is
/// the child "PART_Item", the object itself when so named, or a pooled "UI_Bag/PART_Item" made under it.
/// </summary>
public sealed class PageItemShowItem : Behaviour
{
    public const string ItemView = "UI_Bag/PART_Item";
    public const string ItemPoolKey = "ShowPART_Item";

    public int index = -1;
    public UIBagItem? mItem;
    public int mDisplayId;

    /// <summary>1 for an item, 0 for a card.</summary>
    public int mDisplayType;

    public void Init() => InitItem();

    public void InitItem()
    {
        if (mItem != null) return;
        var go = TransformHelper.Find(gameObject, "PART_Item");
        if (go == null && gameObject.name.Contains("PART_Item", StringComparison.Ordinal)) go = gameObject;
        if (go == null && AssetMgr.LoadUIPrefab(ItemView) is { } template) go = GameObjectPool.Instance.CreateObject(ItemPoolKey, template, gameObject, true);
        if (go == null)
        {
            OutLog.LogWatch("page cell '" + name + "' found no item view; it shows nothing");
            return;
        }
        mItem = new UIBagItem(go);
        go.SetActive(false);
    }

    /// <summary>A card with its star (-1 read as none), an item with its count (-1: the player's own count).</summary>
    public void UpdateItem(int id, int num, int star, bool isCard)
    {
        if (mItem?.gameObject is not { } go) return;
        go.SetActive(true);
        gameObject.SetActive(true);
        mDisplayId = id;
        mDisplayType = isCard ? 0 : 1;
        if (isCard) mItem.UpdateCard(id, star == -1 ? 0 : star);
        else if (num == -1) mItem.UpdateItem(id);
        else mItem.UpdateItem(id, num, true);
    }
}
