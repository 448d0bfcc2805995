namespace Zomu.Client.Activities;

/// <summary>
/// One cell of a custom page showing an item or a card: plain (a reward grid's cell), or an option of a box that the
/// player selects with a click and looks at with a long press. Its item widget is the child "PART_Item", the object
/// itself when so named, or a pooled "UI_Bag/PART_Item" made under it.
/// </summary>
public sealed class PageItemShowItem : Behaviour
{
    public const string ItemView = "UI_Bag/PART_Item";
    public const string ItemPoolKey = "ShowPART_Item";

    /// <summary>How long a press on an option lasts before it shows the option's details, ms.</summary>
    public const int PressDelay = 300;

    public GameObject? mGo_selected;
    public GameObject? mGo_not_received;
    public GameObject? mGo_lock;
    public MyEventListener? mListener;

    /// <summary>The option's name: its box's name, "SelectItem" and its number.</summary>
    public string optionName = string.Empty;

    public int index = -1;
    public PageItemSelectBox? mFatherBox;
    public bool isSelected;
    public UIBagItem? mItem;
    public int mDisplayId;

    /// <summary>1 for an item, 0 for a card.</summary>
    public int mDisplayType;

    public void Init() => InitItem();

    /// <summary>Sets the cell up as option <paramref name="index"/> of a box, unselected.</summary>
    public void Init(PageItemSelectBox box, int index, string name)
    {
        mFatherBox = box;
        this.index = index;
        optionName = name;
        InitSelectPictures();
        InitItem();
        InitListener();
        IsSelected = false;
    }

    public bool IsSelected
    {
        get => isSelected;
        set
        {
            if (mFatherBox is { mLock: true }) return;
            isSelected = value;
            mGo_selected?.SetActive(value);
            mGo_not_received?.SetActive(!value);
        }
    }

    public void LockItem(bool isLock) => mGo_lock?.SetActive(isLock);

    public void InitSelectPictures()
    {
        mGo_selected ??= TransformHelper.Find(gameObject, "selected");
        mGo_not_received ??= TransformHelper.Find(gameObject, "notSelected");
        mGo_lock ??= TransformHelper.Find(gameObject, "lock");
        mGo_lock?.SetActive(false);
    }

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
        // an option takes the touches itself, so its item widget must not swallow them
        if (mFatherBox != null && go != gameObject && go.GetComponent<Collider>() is { } box) box.enabled = false;
        go.SetActive(false);
    }

    public void InitListener()
    {
        if (mListener != null) return;
        mListener = MyEventListener.Get(gameObject);
        mListener.onClick = _ => OnItemSelect();
        if (mFatherBox != null) mListener.AddDelayPress((_, pressed) => OnItemPress(pressed), PressDelay);
    }

    /// <summary>A card with its star (-1 read as none), an item with its count (-1: the player's own count).</summary>
    public void UpdateItem(int id, int num, int star, bool isCard)
    {
        if (!Show(id, isCard)) return;
        if (isCard) mItem!.UpdateCard(id, star == -1 ? 0 : star);
        else if (num == -1) mItem!.UpdateItem(id);
        else mItem!.UpdateItem(id, num, true);
    }

    /// <summary>As the count form, the count given as its text (empty: the player's own count).</summary>
    public void UpdateItem(int id, string text, int star, bool isCard)
    {
        if (!Show(id, isCard)) return;
        if (isCard) mItem!.UpdateCard(id, star == -1 ? 0 : star);
        else if (text.Length == 0) mItem!.UpdateItem(id);
        else mItem!.UpdateItem(id, text, true);
    }

    private bool Show(int id, bool isCard)
    {
        if (mItem?.gameObject is not { } go) return false;
        go.SetActive(true);
        gameObject.SetActive(true);
        mDisplayId = id;
        mDisplayType = isCard ? 0 : 1;
        return true;
    }

    public void OnItemSelect()
    {
        if (mFatherBox == null || mFatherBox.mLock) return;
        IsSelected = !IsSelected;
        mFatherBox.ItemSelect(IsSelected, index, optionName, false);
    }

    /// <summary>A held option shows what it gives: the choice of a choosing item, else the item's or card's details.</summary>
    public void OnItemPress(bool isPress)
    {
        if (!isPress || mDisplayId < 1) return;
        var at = transform.UIPosition();
        var position = new System.Numerics.Vector2(at.X, at.Y);
        if (mDisplayType == 1)
        {
            if (ItemCfgHelper.instance.GetItemCfg(mDisplayId) is not { } item)
            {
                OutLog.LogWatch("option '" + optionName + "' shows item " + mDisplayId + ", which has no row; nothing to show");
                return;
            }
            if (item.canUse == 2) UIManager.Instance?.ShowPanel(EPanelID.ItemSelectUse, new PanelData(item, 0), null);
            else MessageCenter.PostMessage(EMessage.Open_View, EPanelID.ItemDetails, new PanelData(new UIBagItemDetailsData(item, position, System.Numerics.Vector2.Zero)));
            return;
        }
        if (CardCfgHelper.instance.GetCfg(mDisplayId) is not { } card)
        {
            OutLog.LogWatch("option '" + optionName + "' shows card " + mDisplayId + ", which has no row; nothing to show");
            return;
        }
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.ItemDetails, new PanelData(new UIBagItemDetailsData(card, position, System.Numerics.Vector2.Zero)));
    }
}
