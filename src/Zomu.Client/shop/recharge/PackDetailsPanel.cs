/*
 * Shows what a discounted pack contains and passes its close and buy taps to the delegates that
 * PackDetailsLogic sets. InitData follows the pack record to its activity row and on to its order
 * row, then GetRewardItem sorts the reward into the card and item dictionaries. ShowPanel draws
 * from those fields, so InitData has to run before it. OnHidePanel destroys the cells and empties
 * the dictionaries, so the contents need another InitData before they can be shown again.
 */
using Zomu.Client.Activities;

namespace Zomu.Client.Shop;

/// <summary>
/// A discounted pack's details: its name, picture and price, and its contents, cards first, then items. A reward that
/// names one item twice shows the counts summed, and one card twice shows it twice.
/// </summary>
public sealed class PackDetailsPanel : UIBasePanel
{
    /// <summary>
    /// These three form a chain: without a record there is no activity row, and without that no
    /// order row. A null mOrderConfig makes the buy button log an error and ask nothing.
    /// </summary>
    public FixedActivityCfg? mConfig;
    public DiscountedPackRecord? mState;
    public OrderCfg? mOrderConfig;

    /// <summary>Item id to count, and card id to star, in the order the reward names them.</summary>
    public readonly Dictionary<int, int> mItemDic = new();

    public readonly Dictionary<int, int> mCardDic = new();

    /// <summary>How many of each card the reward gives.</summary>
    public readonly Dictionary<int, int> mCardCount = new();

    /// <summary>The cells made for the contents shown, in the order made.</summary>
    public readonly List<GameObject> itemList = new();

    public UILabel? mName;
    public GameObject? mBtn_Buy;
    public UILabel? mPrice;
    public GameObject? mItemView;
    public UIGrid? mItemGrid;
    public UITexture? mIconTexture;
    public UIEventListener.VoidDelegate? OnClose;
    public UIEventListener.VoidDelegate? OnBuy;
    /// <summary>
    /// Handed to each card cell as its tap handler; PackDetailsLogic sets it to null.
    /// </summary>
    public CardItemClick? OnClick;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        mName = gameObject.FindThenScript<UILabel>("BJ/Title/TitleLabel");
        mBtn_Buy = gameObject.FindCom("BuyBtn");
        mPrice = gameObject.FindThenScript<UILabel>("BuyBtn/Label");
        mItemView = gameObject.FindCom("Items");
        mItemGrid = gameObject.FindThenScript<UIGrid>("Items/Grid");
        mIconTexture = gameObject.FindThenScript<UITexture>("BJ/LibaoIcons");
    }

    public override void AddDelegate()
    {
        // The delegates are read at the moment of the tap, so they may be assigned before or after
        // this runs.
        if (gameObject.FindCom("CloseBtn") is { } close) MyEventListener.Get(close).onClick = go => OnClose?.Invoke(go);
        if (mBtn_Buy != null) MyEventListener.Get(mBtn_Buy).onClick = go => OnBuy?.Invoke(go);
    }

    public override void InitData(PanelData? data)
    {
        // Data of any other type counts as no pack.
        mState = data?.data as DiscountedPackRecord;
        mConfig = mState != null ? FixedActivityCfgHelper.instance.GetCfg(mState.id) : null;
        mOrderConfig = mConfig != null ? OrderCfgHelper.instance.GetHuoCgf(mConfig.orderId) : null;
        if (mConfig == null) OutLog.LogError("pack details asked for " + (mState == null ? "no pack" : "pack " + mState.id.ToString(System.Globalization.CultureInfo.InvariantCulture) + ", which has no row") + "; the details show empty", Environment.StackTrace);
        // Called even when no row was found, because it also clears the contents of the pack shown
        // before.
        GetRewardItem();
    }

    /// <summary>The reward's gold, diamonds and arena coins as items 1 to 3, then its drop rows in file order.</summary>
    public void GetRewardItem()
    {
        mItemDic.Clear();
        mCardDic.Clear();
        mCardCount.Clear();
        if (mConfig == null) return;
        if (RewardCfgHelper.instance.GetCfg(mConfig.rewardId) is not { } reward)
        {
            OutLog.LogWatch("pack " + mConfig.id.ToString(System.Globalization.CultureInfo.InvariantCulture) + " names reward " + mConfig.rewardId.ToString(System.Globalization.CultureInfo.InvariantCulture) + ", which has no row");
            return;
        }
        // Amounts of zero are dropped by AddItem, so a reward without gold gets no gold cell.
        AddItem((int)MoneyType.Gold, reward.coin);
        AddItem((int)MoneyType.Diamonds, reward.diamonds);
        AddItem((int)MoneyType.Medal, reward.jjcCoin);
        foreach (var drop in reward.OutCfg)
        {
            // A row naming both a card and an item counts as the card; a row naming neither is
            // skipped.
            if (drop.cardId > 0)
            {
                // The first star named for a card applies to all its cells.
                mCardDic.TryAdd(drop.cardId, drop.star);
                // A number below 1 still gives one card: rows of 0 and 2 for the same card add up
                // to 1 + 2 = 3 cells.
                mCardCount[drop.cardId] = mCardCount.GetValueOrDefault(drop.cardId) + Math.Max(1, drop.number);
            }
            else if (drop.itemId > 0)
            {
                AddItem(drop.itemId, drop.number);
            }
        }
    }

    private void AddItem(int id, int count)
    {
        // Counts for one id add up, so 5 and then 3 of an item show as 8. A count of zero or less
        // creates no entry and therefore no cell.
        if (count > 0) mItemDic[id] = mItemDic.GetValueOrDefault(id) + count;
    }

    public override void OnShowPanel() => ShowPanel();

    /// <summary>
    /// Cells are appended and only OnHidePanel removes them, so this should run once per showing.
    /// Cards are made before items to come first in the grid, and the grid is laid out after the
    /// last cell exists.
    /// </summary>
    public void ShowPanel()
    {
        if (mName != null) mName.text = mConfig != null ? Language.text(mConfig.giftName) : string.Empty;
        if (mIconTexture != null) mIconTexture.mainTexture = mConfig != null ? AssetMgr.LoadIcon(mConfig.giftImage) : null;
        if (mPrice != null) mPrice.text = Language.text("ui_shop_diamondPrice", mOrderConfig?.cost ?? 0);
        ShowCharacter();
        ShowItem();
        mItemGrid?.Reposition();
    }

    public void ShowCharacter()
    {
        var grid = mItemGrid?.gameObject;
        foreach (var (cardId, star) in mCardDic)
        {
            if (CardCfgHelper.instance.GetCfg(cardId) is not { } card)
            {
                OutLog.LogWatch("a pack names card " + cardId.ToString(System.Globalization.CultureInfo.InvariantCulture) + ", which has no row; it is not shown");
                continue;
            }
            for (var i = 0; i < mCardCount.GetValueOrDefault(cardId, 1); i++)
            {
                // A cell that cannot be made ends the copies of this card only; the outer loop
                // goes on to the next card.
                if (CardItemUtil.GetCardItem(grid, CardItemOptions.Plain()) is not { } cell || cell.gameObject is not { } made) break;
                itemList.Add(made);
                cell.UpdateItem(card, star, OnClick);
            }
        }
    }

    public void ShowItem()
    {
        var grid = mItemGrid?.gameObject;
        foreach (var (itemId, count) in mItemDic)
        {
            // Items share one kind of cell, so the first failure ends the whole list.
            if (BagItemUtil.GetBagItem(grid) is not { } cell || cell.gameObject is not { } made) break;
            itemList.Add(made);
            cell.UpdateItem(itemId, count, true);
        }
    }

    public override void OnHidePanel()
    {
        // The cells are made anew on each showing; left alive, they would stand beside the next
        // pack's cells.
        for (var i = itemList.Count - 1; i >= 0; i--) EngineObject.Destroy(itemList[i]);
        itemList.Clear();
        mItemDic.Clear();
        mCardDic.Clear();
        mCardCount.Clear();
        base.OnHidePanel();
    }
}
