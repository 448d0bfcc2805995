using Zomu.Client.UI.Framework;

namespace Zomu.Client.Items;

/// <summary>The exchange's logic: one fragment, or as many as the stones and the stock allow.</summary>
public sealed class UIBlessExchangeLogic : UIBaseLogic<UIBlessExchangePanel>
{
    public override void InitPanel()
    {
        if (panel is not { } p) return;
        p.OnClose = _ => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.Bless_Exchange);
        p.OnOne = _ =>
        {
            if (p.altar != null) UIBlessRequest.ExchangeFragment(p.altar.itemId, 1);
        };
        p.OnSeveral = _ =>
        {
            if (p.altar != null && p.times > 0) UIBlessRequest.ExchangeFragment(p.altar.itemId, p.times);
        };
    }
}
