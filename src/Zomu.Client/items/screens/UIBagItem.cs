using System.Globalization;
using System.Numerics;

namespace Zomu.Client.Items;

/// <summary>
/// The cell that shows an item, a currency or a card anywhere in the game: frame, icon, quality, count or stars and
/// red mark. Touched, it opens the item details popup; with options it also becomes a selectable list cell.
/// </summary>
public class UIBagItem : GridPartItem, IReleasable
{
    /// <summary>A press held this long (ms) opens the details of a cell that has a click action of its own.</summary>
    public const int DetailsPressDelay = 300;

    public const string EmptyFrame = "图标底框";
    public const string FragmentFrame = "图标碎片底框";

    public ItemCfg? itemCfg;
    public CardCfg? card;
    public UITexture? Texture;
    public UISprite? ItemBg;
    public UILabel? ItemNum;
    public UISprite? Quality;
    public GameObject? light;
    public GameObject? sysTips;
    public GameObject? selected;
    public GameObject? GoItem;
    public GameObject? Lighting;
    public UISprite? TypeQuality;
    public bool isSelected = true;
    public int addition = -1;
    public bool isMessage = true;
    public UIBagItemDetailsData? data;

    public UIBagItem()
    {
    }

    public UIBagItem(GameObject mGo)
        : this(mGo, BagItemOptions.Plain())
    {
    }

    public UIBagItem(GameObject mGo, BagItemOptions itemNture)
    {
        ArgumentNullException.ThrowIfNull(mGo);
        OnBindItemElements(mGo, itemNture?.parentPanel, [itemNture ?? BagItemOptions.Plain()]);
    }

    /// <summary>The bag entry shown, or the player's own entry of the template shown.</summary>
    public GoodsRecord? goodsVo { get; set; }

    public BagItemOptions itemOptions { get; set; } = BagItemOptions.Plain();

    /// <summary>The bonus mark of the choose-one panel; 0 while unset.</summary>
    public int Addition
    {
        get => addition == -1 ? 0 : addition;
        set => addition = value;
    }

    public bool IsMessage
    {
        get => isMessage;
        set => isMessage = value;
    }

    public bool IsSelected
    {
        get => isSelected;
        set
        {
            if (!itemOptions.hasSelected) return;
            isSelected = value;
            selected?.SetActive(value);
            OnSelectChange(value);
        }
    }

    public override void OnBindItemElements(GameObject go, UIBasePanel? parent, object[]? initArgs)
    {
        base.OnBindItemElements(go, parent, initArgs);
        GoItem = go;
        itemOptions = initArgs is [BagItemOptions options, ..] ? options : BagItemOptions.Plain();
        // a grid makes its cells at the view's own size, so the size the options ask for is set here
        go.transform.localScale = new Vector3(itemOptions.scale, itemOptions.scale, itemOptions.scale);
        Texture = go.FindThenScript<UITexture>("Texture");
        ItemNum = go.FindThenScript<UILabel>("ItemNum");
        ItemBg = go.GetComponent<UISprite>();
        using (ViewLookup.Quiet())
        {
            Quality = go.transform.Find("Quality")?.gameObject.GetComponent<UISprite>();
            light = go.transform.Find("Light")?.gameObject;
            TypeQuality = go.transform.Find("TypeQuality")?.gameObject.GetComponent<UISprite>();
            Lighting = go.transform.Find("Lighting")?.gameObject;
            sysTips = go.transform.Find("SysTips")?.gameObject;
            selected = go.transform.Find("selected")?.gameObject;
        }
        sysTips?.SetActive(itemOptions.hasRedPoint);
        selected?.SetActive(itemOptions.hasSelected);
        IsSelected = false;
        if (!itemOptions.hasBg && ItemBg != null) ItemBg.enabled = false;
        BindClick();
        if (!itemOptions.hasDetaisTips) return;
        var listener = MyEventListener.Get(go);
        if (itemOptions.itemClick != null) listener.AddDelayPress(OnDetailsPress, DetailsPressDelay);
        else listener.onClick = OnDetailsClick;
    }

    /// <summary>A <see cref="UIBagItemData"/> of a grid; anything else shows the empty cell.</summary>
    public override void UpdateItem(object? itemData)
    {
        IsSelected = false;
        if (itemData is not UIBagItemData entry)
        {
            UpdateItem();
            return;
        }
        var panel = itemOptions.parentPanel;
        if (entry.goods != null)
        {
            UpdateItem(entry.goods);
            if (panel?.Onselect != null && panel.Onselect.baseId == entry.goods.baseId) IsSelected = true;
        }
        else if (entry.ItemCfg != null)
        {
            UpdateItem(entry.ItemCfg, entry.alwayHaveNum);
            if (panel?.OnSelectCfg != null && panel.OnSelectCfg.id == entry.ItemCfg.id) IsSelected = true;
        }
        else if (entry.id != 0)
        {
            if (entry.num == -1) UpdateItem(entry.id);
            else UpdateItem(entry.id, entry.num, true);
        }
        else if (entry.CardID != 0)
        {
            UpdateCard(entry.CardID, entry.cardStar);
        }
        else
        {
            UpdateItem();
        }
    }

    /// <summary>The empty cell: a plain frame without icon or count.</summary>
    public void UpdateItem()
    {
        Show();
        itemCfg = null;
        goodsVo = null;
        card = null;
        data = null;
        SetCount(false, string.Empty);
        if (ItemBg != null) ItemBg.spriteName = EmptyFrame;
        if (Texture != null) Texture.mainTexture = null;
        Lighting?.SetActive(false);
        light?.SetActive(false);
        TypeQuality?.gameObject.SetActive(false);
        if (Quality != null) Quality.enabled = false;
    }

    /// <summary>A bag entry: its count when above 1.</summary>
    public void UpdateItem(GoodsRecord mGoodsSVo)
    {
        ArgumentNullException.ThrowIfNull(mGoodsSVo);
        Show();
        itemCfg = null;
        card = null;
        goodsVo = mGoodsSVo;
        var row = mGoodsSVo.Cfg;
        if (row == null)
        {
            OutLog.LogError("bag entry " + mGoodsSVo.baseId + " has no item row; the cell stays empty", Environment.StackTrace);
            UpdateItem();
            return;
        }
        ShowRow(row);
        if (Texture != null) Texture.enabled = true;
        SetCount(mGoodsSVo.goodsNum > 1, mGoodsSVo.goodsNum.ToString(CultureInfo.InvariantCulture));
        if (itemOptions.hasRedPoint) SetItemRedPoint(row.type == EItemType.PowerCard && !UIBagDataMgr.instance.IsOpenBag);
    }

    /// <summary>An item template with the player's own count, shown when held or with <paramref name="alwayHaveNum"/>.</summary>
    public void UpdateItem(ItemCfg? mItemCfg, bool alwayHaveNum)
    {
        if (mItemCfg == null)
        {
            UpdateItem();
            return;
        }
        Show();
        itemCfg = mItemCfg;
        card = null;
        ShowRow(mItemCfg);
        goodsVo = UIBagDataMgr.instance.GetItemByCfgID(mItemCfg.id);
        SetCount(alwayHaveNum || goodsVo != null, (goodsVo?.goodsNum ?? 0).ToString(CultureInfo.InvariantCulture));
        BindClick();
        if (itemOptions.hasRedPoint) SetItemRedPoint(UIBagDataMgr.instance.CanMake(mItemCfg.needItem));
    }

    /// <summary>The item of that id with the player's own count, always shown.</summary>
    public void UpdateItem(int id)
    {
        UpdateItem(Row(id), false);
        if (ItemNum != null) ItemNum.gameObject.SetActive(true);
        RefreshNum();
    }

    /// <summary>The item with a count; <paramref name="boo"/> false (not enough) shows it red.</summary>
    public void UpdateItem(int id, int num, bool boo) => UpdateItem(id, num.ToString(CultureInfo.InvariantCulture), boo);

    /// <summary>The item with a count text the caller made; <paramref name="boo"/> false shows it red.</summary>
    public void UpdateItem(int id, string text, bool boo)
    {
        UpdateItem(Row(id), false);
        SetCount(true, boo ? text : "[FF0000]" + text + "[-]");
    }

    public void UpdateItem(ItemData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        UpdateItem(data.item, data.num, data.IsItem);
    }

    /// <summary>A cost of that item; with <paramref name="boo"/> the player's own count beside it.</summary>
    public void UpdateItem(ItemData data, bool boo)
    {
        ArgumentNullException.ThrowIfNull(data);
        UpdateItemUpGrade(data.item, data.num, boo);
    }

    /// <summary>A cost: with <paramref name="boo"/> "held/needed", the held count red while short; without it the needed count alone.</summary>
    public void UpdateItemUpGrade(int id, int num, bool boo)
    {
        UpdateItem(Row(id), false);
        if (!boo)
        {
            SetCount(true, num.ToString(CultureInfo.InvariantCulture));
            return;
        }
        var have = UIBagDataMgr.instance.GetItemNum(id);
        var text = have < num
            ? "[FF0000]" + have.ToString(CultureInfo.InvariantCulture) + "[-]/" + num.ToString(CultureInfo.InvariantCulture)
            : have.ToString(CultureInfo.InvariantCulture) + "/" + num.ToString(CultureInfo.InvariantCulture);
        SetCount(true, text);
    }

    /// <summary>A drop entry: its card at its star, or its item with its count.</summary>
    public void UpdateItem(DropOutCfg outCfg)
    {
        ArgumentNullException.ThrowIfNull(outCfg);
        if (ItemNum != null) ItemNum.gameObject.SetActive(true);
        if (outCfg.cardId != 0) UpdateCard(outCfg.cardId, outCfg.star);
        else UpdateItem(outCfg.itemId, outCfg.number, true);
    }

    /// <summary>A granted item with its count; nothing once the cell's object is gone.</summary>
    public void UpdateItem(RewardItemRecord itemVo)
    {
        ArgumentNullException.ThrowIfNull(itemVo);
        if (!EngineObject.IsAlive(GoItem)) return;
        UpdateItem(Row(itemVo.itemId), false);
        SetCount(true, itemVo.num.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>A card with its stars: up to seven stars, then a crown for each star beyond seven.</summary>
    public void UpdateCard(int cardID, int cardStar)
    {
        Show();
        itemCfg = null;
        goodsVo = null;
        card = CardCfgHelper.instance.GetCfg(cardID);
        if (card == null) OutLog.LogError("card " + cardID + " has no card row; the cell shows a plain frame", Environment.StackTrace);
        if (ItemBg != null) ItemBg.spriteName = EmptyFrame;
        SetIcon(card?.icon);
        Lighting?.SetActive(false);
        light?.SetActive(false);
        if (Quality != null) Quality.enabled = false;
        if (TypeQuality != null)
        {
            var owned = UICardDataMgr.instance.cardAllList?.Find(c => c.baseId == cardID);
            var tier = owned != null ? owned.cfg?.cardMinType + owned.gradeAdd : card?.cardMinType;
            TypeQuality.gameObject.SetActive(card != null);
            TypeQuality.spriteName = BagItemUtil.GetCardFragmentQuality(tier ?? 0);
        }
        BindClick();
        SetCount(cardStar != 0, cardStar == 0 ? string.Empty : StarText(cardStar));
    }

    public void UpdateCard(RewardCardRecord vo)
    {
        ArgumentNullException.ThrowIfNull(vo);
        UpdateCard(vo.cardBaseId, vo.star);
    }

    /// <summary>"★" for each of up to seven stars; past seven, "♛" for each star beyond.</summary>
    public static string Stars(int cardStar) => cardStar <= 7 ? new string('★', Math.Max(cardStar, 0)) : new string('♛', cardStar - 7);

    /// <summary>The stars in the gold every card's star count is written in.</summary>
    public static string StarText(int cardStar) => "[FFD700]" + Stars(cardStar) + "[-]";

    /// <summary>Reads the player's own count of the item shown again.</summary>
    public void RefreshNum()
    {
        var bag = UIBagDataMgr.instance;
        if (itemCfg != null) goodsVo = bag.GetItemByCfgID(itemCfg.id);
        else if (goodsVo != null) goodsVo = bag.GetItemByCfgID(goodsVo.baseId);
        if (ItemNum != null) ItemNum.text = (goodsVo?.goodsNum ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    public void SetSelected(bool value)
    {
        if (value != IsSelected) IsSelected = value;
    }

    public void SetItemRedPoint(bool boo) => sysTips?.SetActive(boo);

    public void SetNumColor(Color col)
    {
        if (ItemNum != null) ItemNum.color = col;
    }

    /// <summary>Shows or hides the cell; hiding also lets go of its icon.</summary>
    public void Showitem(bool boo)
    {
        GoItem?.SetActive(boo);
        if (!boo) Dispose();
    }

    /// <summary>The "Lighting" child, when there is one: shown above quality 6.</summary>
    public void Setlighting(ItemCfg? itemcfg) => Lighting?.SetActive(itemcfg != null && (int)itemcfg.quality > 6);

    public void Dispose()
    {
        if (Texture != null) Texture.mainTexture = null;
    }

    /// <summary>A selected cell tells its screen what it holds and, unless told not to, everyone else.</summary>
    public virtual void OnSelectChange(bool value)
    {
        var panel = itemOptions.parentPanel;
        if (panel != null && value)
        {
            panel.Onselect = null;
            panel.OnSelectCfg = null;
            if (goodsVo != null) panel.Onselect = goodsVo;
            else if (itemCfg != null) panel.OnSelectCfg = itemCfg;
        }
        if (IsMessage) MessageCenter.PostMessage(EMessage.Bag_Item_OnSelect, this, value);
    }

    private ItemCfg? Row(int id)
    {
        var row = ItemCfgHelper.instance.GetCfg(id);
        if (row == null) OutLog.LogError("item " + id + " has no item row; the cell shows its count on a plain frame", Environment.StackTrace);
        return row;
    }

    private void Show() => GoItem?.SetActive(true);

    private void ShowRow(ItemCfg row)
    {
        var fragment = row.bagType == EBagType.Fragment;
        if (ItemBg != null) ItemBg.spriteName = fragment ? FragmentFrame : EmptyFrame;
        if (TypeQuality != null)
        {
            TypeQuality.gameObject.SetActive(fragment);
            if (fragment) TypeQuality.spriteName = BagItemUtil.GetCardFragmentQuality(row.MinType);
        }
        SetIcon(row.icon);
        if (Quality != null)
        {
            Quality.enabled = true;
            Quality.color = row.Quality();
        }
        light?.SetActive((int)row.quality > 5);
        Setlighting(row);
    }

    private void SetIcon(string? icon)
    {
        if (Texture == null) return;
        Texture.mainTexture = string.IsNullOrEmpty(icon) ? null : AssetMgr.LoadIcon(icon);
    }

    private void SetCount(bool shown, string text)
    {
        if (ItemNum == null) return;
        ItemNum.gameObject.SetActive(shown);
        ItemNum.text = text;
    }

    /// <summary>A click action of the screen's own; without one the cell takes no button presses.</summary>
    private void BindClick()
    {
        if (GoItem == null) return;
        if (itemOptions.itemClick is { } click)
        {
            MyEventListener.Get(GoItem).onClick = _ => click(this);
            return;
        }
        if (GoItem.GetComponent<UIButton>() is { } button) EngineObject.Destroy(button);
    }

    private void OnDetailsClick(GameObject go) => OpenDetails(go, true);

    private void OnDetailsPress(GameObject go, bool isPress) => OpenDetails(go, isPress);

    /// <summary>Builds or refreshes the details data from what the cell shows and, on a press, opens the popup.</summary>
    private void OpenDetails(GameObject go, bool isPress)
    {
        var position = go.transform.UIPosition();
        var at = new Vector2(position.X, position.Y);
        if (data != null)
        {
            data.ItemCfg = null;
            data.CardCfg = null;
            if (itemCfg != null) data.ItemCfg = itemCfg;
            else if (card != null) data.CardCfg = card;
            else data.ItemCfg = goodsVo?.Cfg;
            data.position = at;
        }
        else if (itemCfg != null)
        {
            data = new UIBagItemDetailsData(itemCfg, at, itemOptions.offset);
        }
        else if (card != null)
        {
            data = new UIBagItemDetailsData(card, at, itemOptions.offset);
        }
        else if (goodsVo?.Cfg is { } entry)
        {
            data = new UIBagItemDetailsData(entry, at, itemOptions.offset);
        }
        if (!isPress || data == null) return;
        UIBagItemTips.Open(data);
    }
}
