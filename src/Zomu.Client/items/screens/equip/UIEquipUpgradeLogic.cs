using Zomu.Client.UI.Framework;

namespace Zomu.Client.Items;

/// <summary>
/// The strengthening screen's actions. Each is ignored while an outcome plays. The strengthen action itself (the
/// diamonds checked, the request sent) is kept in <see cref="Strengthen"/>, which the low-chance warning runs.
/// </summary>
public sealed class UIEquipUpgradeLogic : UIBaseLogic<UIEquipUpgradePanel>
{
    /// <summary>The name the purchase of a chance is recorded under.</summary>
    public const string ChancePurchase = "提升装备打造概率";

    public UIEventListener.VoidDelegate? Strengthen;

    public void Push()
    {
        if (panel is { isPlaing: false } p) p.Percentage++;
    }

    public void Reduce()
    {
        if (panel is { isPlaing: false } p) p.Percentage--;
    }

    public override void InitPanel()
    {
        var p = panel;
        if (p == null) return;
        Strengthen = _ => SendStrengthen(p);
        p.OnPush = Push;
        p.OnReduce = Reduce;
        p.OnFull = () =>
        {
            if (!p.isPlaing) p.Percentage = 100;
        };
        p.OnStrengthen = go =>
        {
            if (p.isPlaing) return;
            if (UIEquipUpgradePanel.WantTips && p.Percentage <= UIEquipUpgradePanel.LowChance)
            {
                MessageCenter.PostMessage(EMessage.Open_View, EPanelID.StrengthenNote, new PanelData(Strengthen));
                return;
            }
            Strengthen?.Invoke(go);
        };
        p.OnStarUp = _ =>
        {
            if (!p.isPlaing && p.equip != null) UIEquipRequest.EquipStarUp(p.equip.uid);
        };
        p.OnClose = _ =>
        {
            if (!p.isPlaing) MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.EquipUpgrade);
        };
    }

    /// <summary>Only the diamonds are the client's to check; the server checks the materials and the gold.</summary>
    private static void SendStrengthen(UIEquipUpgradePanel p)
    {
        if (p.isPlaing || p.equip == null) return;
        var diamonds = p.GetNeedDiamond();
        if (!UIBagUtil.CheckMoneyEnough(MoneyType.Diamonds, diamonds)) return;
        UIEquipRequest.EquipUpLevel(p.equip.uid, p.Percentage / 100.0);
        if (diamonds > 0) AnalyticsUtil.OnPurchase(ChancePurchase, 1, diamonds);
    }
}
