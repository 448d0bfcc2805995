using Zomu.Client.UI.Framework;

namespace Zomu.Client.Items;

/// <summary>The synthesis dialog's logic: the count buttons, and the request of the count chosen, after which the dialog closes.</summary>
public sealed class UISynthesisLogic : UIBaseLogic<UISynthesisPanel>
{
    public override void InitPanel()
    {
        if (panel is not { } p) return;
        p.OnReduce = _ => p.SellValue--;
        p.OnAdd = _ =>
        {
            if (p.SellValue < p.goodsNum) p.SellValue++;
        };
        p.OnAll = _ => p.SellValue = p.goodsNum;
        p.OnClose = _ => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.Synthesis);
        p.OnConfirm = _ =>
        {
            if (p.cfg == null || p.SellValue <= 0) return;
            UIBagRequest.SynthesisItem(p.cfg.id, p.SellValue);
            p.Hide();
        };
    }
}
