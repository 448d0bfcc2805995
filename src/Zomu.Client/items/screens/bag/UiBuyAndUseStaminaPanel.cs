using System.Globalization;
using System.Numerics;

namespace Zomu.Client.Items;

/// <summary>
/// Stamina and entry tickets: the player's stamina items, one of which can be used, and the purchase of co-op copy
/// tickets for diamonds at the price of the next purchase.
/// </summary>
public sealed class UiBuyAndUseStaminaPanel : BagSelectBase
{
    public UIItemGrid<UIBagItem>? bagGrid;
    public GoodsRecord? goodsVo;
    public UIBagItem? UpBagItem;

    /// <summary>The chosen stamina item's description; hidden while none is chosen.</summary>
    public UILabel? BuyNum;

    /// <summary>The diamonds of the next ticket purchase.</summary>
    public UILabel? CostNum;

    public UIEventListener.VoidDelegate? OnClose;
    public UIEventListener.VoidDelegate? OnBuy;
    public UIEventListener.VoidDelegate? OnUse;

    private readonly Handler _redrawList;
    private readonly Handler _redrawPrice;
    private readonly Handler _chooseFirst;

    public UiBuyAndUseStaminaPanel()
    {
        _redrawList = RefreshList;
        _redrawPrice = RefreshPrice;
        _chooseFirst = ChooseFirst;
    }

    /// <summary>The diamond price of the next ticket purchase.</summary>
    public static int NextPrice() => BuyCountCfgHelper.instance.GetCfg((PlayerData.playerVo?.buyTeamStageCounts ?? 0) + 1)?.buyFubenCoupon ?? 0;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        BuyNum = gameObject.FindThenScript<UILabel>("Use/Description");
        CostNum = gameObject.FindThenScript<UILabel>("Buy/Price/CostNum");
        if (gameObject.FindCom("Use/Items/Grid") is { } grid)
        {
            bagGrid = new UIItemGrid<UIBagItem>(grid, BagItemUtil.ItemView, gameObject.FindThenScript<UIScrollView>("Use/Items"), this);
            bagGrid.SetInitArgs([new BagItemOptions(Choose, 1f, true, false, true, this, true, Vector2.Zero)]);
        }
    }

    public override void AddDelegate()
    {
        Bind("CloseBtn", OnClose);
        Bind("Buy/BuyBtn", OnBuy);
        Bind("Use/UseBtn", OnUse);
    }

    public override void OnShowPanel()
    {
        MessageCenter.AddMessage(EMessage.Bag_Item_Use_Success, _redrawList);
        MessageCenter.AddMessage(EMessage.Bag_Item_BuyRuChangJuan_Success, _redrawPrice);
        RefreshList();
        RefreshPrice();
    }

    public override void OnHidePanel()
    {
        MessageCenter.RemoveMessage(EMessage.Bag_Item_Use_Success, _redrawList);
        MessageCenter.RemoveMessage(EMessage.Bag_Item_BuyRuChangJuan_Success, _redrawPrice);
        TimerManager.instance.RemoveHandler(_chooseFirst);
    }

    /// <summary>The stamina items in bag order; the first is chosen a frame later, and with none nothing is.</summary>
    public void RefreshList()
    {
        var list = UIBagDataMgr.instance.GetGoodsSVoList((int)EChildItemType.GetPowerCard);
        bagGrid?.UpdateList(list.ConvertAll(g => (object?)new UIBagItemData(g)), true);
        if (list.Count > 0)
        {
            TimerManager.instance.DoFrameOnce(1, _chooseFirst, true);
            return;
        }
        BuyNum?.gameObject.SetActive(false);
        goodsVo = null;
        UpBagItem = null;
    }

    public void RefreshPrice()
    {
        if (CostNum != null) CostNum.text = NextPrice().ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A stamina item chosen: its cell selected and its description shown.</summary>
    public void Choose(UIBagItem cell)
    {
        ArgumentNullException.ThrowIfNull(cell);
        bagGrid?.ForeachItem(c => c.SetSelected(false));
        goodsVo = cell.goodsVo;
        UpBagItem?.SetSelected(false);
        cell.SetSelected(true);
        UpBagItem = cell;
        if (BuyNum == null) return;
        BuyNum.text = goodsVo?.Cfg?.description ?? string.Empty;
        BuyNum.gameObject.SetActive(true);
    }

    private void ChooseFirst()
    {
        if (bagGrid is { itemList.Count: > 0 } grid && grid.itemList[0].gameObject?.activeSelf == true) Choose(grid.itemList[0]);
    }

    private void Bind(string path, UIEventListener.VoidDelegate? click)
    {
        if (click != null && gameObject.FindCom(path) is { } button) MyEventListener.Get(button).onClick = click;
    }
}
