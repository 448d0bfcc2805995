using System.Globalization;

namespace Zomu.Client.Shop;

/// <summary>
/// One bundle of a pool shop: its contents, wallet price, purchases left of its limit, rebate and daily note; a tap
/// asks to buy it while any purchase is left.
/// </summary>
public sealed class UICardPoolShopItem : GridPartItem, IReleasable
{
    /// <summary>The purchase question, with the price and the bundle's name.</summary>
    public const string ConfirmKey = "buy_battepass_tips";

    public const string CellName = "PATR_Xiaogouwu";

    public const string DailyKey = "ui_reset_days";
    public const string RebateKey = "ui_rebate_sum";

    public GameObject? RewardGrid;
    public readonly List<UIBagItem> rewards = new();
    public UILabel? NumLabel;
    public UILabel? TimesLabel;
    public UILabel? addDLabel;
    public GameObject? EveryDay;
    public UILabel? EveryDayLabel;
    public TreasureShopCfg? cfg;
    public UIShopRecords.CardPoolShopInfo? info;

    public override void OnBindItemElements(GameObject go, UIBasePanel? parent, object[]? initArgs)
    {
        base.OnBindItemElements(go, parent, initArgs);
        ViewText.Localise(go);
        // scripts and guide steps name a row by its place in the list
        go.name = CellName + (go.transform.parent?.childCount - 1 ?? 0).ToString(CultureInfo.InvariantCulture);
        RewardGrid = go.FindCom("RewardGrid");
        NumLabel = go.FindThenScript<UILabel>("Price/NumLabel");
        TimesLabel = go.FindThenScript<UILabel>("FirstAndTimes/Label");
        addDLabel = go.FindThenScript<UILabel>("addInfor/addDLabel");
        EveryDay = go.FindCom("EveryDay");
        EveryDayLabel = go.FindThenScript<UILabel>("EveryDay/Label");
        MyEventListener.Get(go).onClick = _ => OnTap();
    }

    public override void UpdateItem(object? itemData)
    {
        cfg = itemData as TreasureShopCfg;
        if (cfg == null) return;
        ShowRewards(cfg.outCfg);
        info = UiTopAndShopDataMgr.instance.shopInfo?.list.Find(b => b.id == cfg.id);
        if (NumLabel != null) NumLabel.text = Price(cfg);
        EveryDay?.SetActive(cfg.isReset == 1);
        if (cfg.isReset == 1 && EveryDayLabel != null) EveryDayLabel.text = Language.text(DailyKey);
        if (addDLabel != null) addDLabel.text = Language.text(RebateKey, cfg.discount.ToString(CultureInfo.InvariantCulture));
        if (TimesLabel != null) TimesLabel.text = Times(cfg, Bought);
    }

    /// <summary>Purchases counted by the last pool-shop answer; none without an entry.</summary>
    public int Bought => info?.buyNum ?? 0;

    /// <summary>The wallet price of the bundle's product; empty for a product the order table lacks.</summary>
    public static string Price(TreasureShopCfg row)
    {
        ArgumentNullException.ThrowIfNull(row);
        if (row.orderCfg is { } order) return order.cost.ToString(CultureInfo.InvariantCulture);
        OutLog.LogWatch("pool shop goods " + row.id + " names product " + row.orderId + ", which the order table lacks");
        return string.Empty;
    }

    /// <summary>"(left/limit)".</summary>
    public static string Times(TreasureShopCfg row, int bought)
    {
        ArgumentNullException.ThrowIfNull(row);
        return string.Format(CultureInfo.InvariantCulture, "({0}/{1})", row.times - bought, row.times);
    }

    private void ShowRewards(List<DropOutCfg> drops)
    {
        if (drops.Count == 0) OutLog.LogWatch("pool shop goods " + cfg?.id + " give nothing: reward " + cfg?.rewardId + " has no drop row");
        while (rewards.Count < drops.Count && BagItemUtil.GetBagItem(RewardGrid) is { } cell) rewards.Add(cell);
        for (var i = 0; i < rewards.Count; i++)
        {
            var shown = i < drops.Count;
            rewards[i].gameObject?.SetActive(shown);
            if (shown) rewards[i].UpdateItem(drops[i]);
        }
        RewardGrid?.GetComponent<UIGrid>()?.Reposition();
    }

    /// <summary>With a purchase left, the question with the price; its yes buys the product from the wallet.</summary>
    public void OnTap()
    {
        if (cfg is not { } row || row.times - Bought < 1) return;
        var cost = row.orderCfg?.cost ?? 0f;
        UIDialog.ShowTwoBtn(Language.text(ConfirmKey, cost.ToString(CultureInfo.InvariantCulture), Language.text(row._name)), "ui_yes", "ui_no",
            () => UIShopRequest.BuyKa(row.orderId), null, 0, false);
    }

    public void Dispose()
    {
        foreach (var cell in rewards) cell.Dispose();
    }
}
