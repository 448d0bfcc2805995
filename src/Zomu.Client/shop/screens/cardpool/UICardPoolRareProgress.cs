using System.Globalization;
using System.Numerics;

namespace Zomu.Client.Shop;

/// <summary>
/// A rare site's progress rewards on the pool hub, one stage at a time: the stage after those claimed, or the last
/// claimed one once every stage is taken, with the site's progress toward it, a hint and its reward.
/// </summary>
public sealed class UICardPoolRareProgress
{
    /// <summary>The hint while the stage is short, with the draws still needed.</summary>
    public const string ShortKey = "ui_Summon_gift";

    /// <summary>The hint once the stage's target is reached.</summary>
    public const string ReachedKey = "UIkelingqu";

    public readonly GameObject? go;
    public readonly UISprite? Jindu;
    public readonly UILabel? value;
    public readonly UILabel? TipsLabel;
    public readonly UIBagItem? PART_Item;

    /// <summary>The site's progress as last filled; none for a site not drawn in yet.</summary>
    public UIShopRecords.CardPoolInfo? cardPoolInfos;

    /// <summary>The stage shown; none when the site has no row for it.</summary>
    public TreasureGiveawayCfg? cfg;

    public UICardPoolRareProgress(GameObject? go)
    {
        this.go = go;
        if (go == null) return;
        Jindu = go.FindThenScript<UISprite>("Jindutiao/Jindu");
        value = go.FindThenScript<UILabel>("Jindutiao/value");
        TipsLabel = go.FindThenScript<UILabel>("3TipsLabel");
        if (go.FindCom("PART_Reward/PART_Item") is { } holder)
            PART_Item = BagItemUtil.GetBagItem(holder, new BagItemOptions(_ => OnTap(), 1f, true, true, false, null, true, Vector2.Zero));
    }

    public void SetActive(bool shown) => go?.SetActive(shown);

    /// <summary>The stage after those claimed of site <paramref name="site"/>, or the last claimed one when no stage follows.</summary>
    public void Fill(int site)
    {
        cardPoolInfos = UICardPoolProgressReward.Progress(site);
        var claimed = cardPoolInfos?.drawList?.Count ?? 0;
        var rows = TreasureGiveawayCfgHelper.instance;
        cfg = rows.GetRareScheduleCfg(site, claimed + 1) ?? rows.GetRareScheduleCfg(site, claimed);
        if (cfg == null)
        {
            OutLog.LogWatch("pool site " + site + " has no progress stage " + (claimed + 1) + " nor " + claimed + "; its schedule shows nothing");
            if (value != null) value.text = string.Empty;
            if (TipsLabel != null) TipsLabel.text = string.Empty;
            if (Jindu != null) Jindu.fillAmount = 0f;
            PART_Item?.Showitem(false);
            return;
        }
        var progress = cardPoolInfos?.count ?? 0;
        if (value != null) value.text = progress.ToString(CultureInfo.InvariantCulture) + "/" + cfg.count.ToString(CultureInfo.InvariantCulture);
        if (Jindu != null) Jindu.fillAmount = Fill(progress, cfg.count);
        if (TipsLabel != null) TipsLabel.text = Hint(progress, cfg.count);
        PART_Item?.Showitem(true);
        if (UICardPoolProgressReward.FirstDrop(cfg) is { } drop) PART_Item?.UpdateItem(drop);
        PART_Item?.SetItemRedPoint(UICardPoolProgressReward.Lit(cfg));
    }

    /// <summary>The bar's share of the target, as a float; a stage without a target is full.</summary>
    public static float Fill(int progress, int target) => target <= 0 ? 1f : Math.Clamp(progress / (float)target, 0f, 1f);

    /// <summary>The draws still needed while short of the target; the reached hint from the target on.</summary>
    public static string Hint(int progress, int target) =>
        progress < target ? Language.text(ShortKey, (target - progress).ToString(CultureInfo.InvariantCulture)) : Language.text(ReachedKey);

    /// <summary>The stage shown is asked for whatever its state: the server decides, and refuses one not reached or claimed.</summary>
    public void OnTap()
    {
        if (cfg != null) UIShopRequest.GetCardPoolReward(cfg.siteType, cfg.id);
    }
}
