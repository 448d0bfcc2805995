using System.Globalization;
using System.Numerics;

namespace Zomu.Client.Shop;

/// <summary>One reward of the senior schedule: its target, its first drop, the claimed mark and the red mark of a reached one.</summary>
public sealed class UICardPoolSeniorProgressItem : GridPartItem, IReleasable
{
    public UIBagItem? PART_Item;
    public UILabel? TipsLabel;
    public GameObject? Complete;
    public TreasureGiveawayCfg? cfg;
    public UIShopRecords.CardPoolInfo? info;

    public override void OnBindItemElements(GameObject go, UIBasePanel? parent, object[]? initArgs)
    {
        base.OnBindItemElements(go, parent, initArgs);
        ViewText.Localise(go);
        TipsLabel = go.FindThenScript<UILabel>("TipsLabel");
        Complete = go.FindCom("Complete");
        if (go.FindCom("PART_Item") is { } holder)
            PART_Item = BagItemUtil.GetBagItem(holder, new BagItemOptions(_ => OnTap(), 1f, true, true, false, null, true, Vector2.Zero));
    }

    public override void UpdateItem(object? itemData)
    {
        cfg = itemData as TreasureGiveawayCfg;
        if (cfg == null) return;
        if (TipsLabel != null) TipsLabel.text = cfg.count.ToString(CultureInfo.InvariantCulture);
        info = UiTopAndShopDataMgr.instance.infosList?.poolVos.Find(p => p.siteType == cfg.siteType);
        Complete?.SetActive(Claimed);
        if (UICardPoolProgressReward.FirstDrop(cfg) is { } drop) PART_Item?.UpdateItem(drop);
        PART_Item?.SetItemRedPoint(UICardPoolProgressReward.Lit(cfg));
    }

    /// <summary>The row is in its site's claimed list.</summary>
    public bool Claimed => cfg != null && (info?.drawList?.Contains(cfg.id) ?? false);

    /// <summary>A claimed reward asks nothing; any other asks the server, which decides whether it is reached.</summary>
    public void OnTap()
    {
        if (cfg == null || Claimed) return;
        UIShopRequest.GetCardPoolReward(cfg.siteType, cfg.id);
    }

    public void Dispose() => PART_Item?.Dispose();
}
