using Zomu.Client.UI.Framework;

namespace Zomu.Client.City;

/// <summary>
/// The top bar's logic. So far the bar's equipment button, which opens the equipment menu, its bag button, its ticket
/// "+", which opens stamina and tickets, and the back and home buttons that replace the head block while a feature
/// screen is open.
/// </summary>
public sealed class UIMainTopLogic : UIBaseLogic<UiMainTopPanel>
{
    public override void InitPanel()
    {
        var p = panel;
        if (p == null) return;
        p.OnBackBtn = _ => UIManager.Instance?.BackNavigation();
        p.OnHomeBtn = _ => UIManager.Instance?.BackHome();
        p.OnShowEquip = _ => MessageCenter.PostMessage(EMessage.Open_View, EPanelID.Equip);
        p.OnShowBag = _ => MessageCenter.PostMessage(EMessage.Open_View, EPanelID.Bag, new PanelData(false));
        p.OnShowCards = _ => MessageCenter.PostMessage(EMessage.Open_View, EPanelID.CardLibrary);
        p.OnAddCoupons = _ => MessageCenter.PostMessage(EMessage.Open_View, EPanelID.BuyAndUsePower);
    }
}
