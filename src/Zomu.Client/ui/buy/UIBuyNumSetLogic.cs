namespace Zomu.Client.UI;

/// <summary>The number setter's logic: the confirm buys the count chosen for the miracle battle; its reply closes the panel.</summary>
public sealed class UIBuyNumSetLogic : UIBaseLogic<UIBuyNumSetPanel>
{
    public override void InitPanel()
    {
        if (panel != null) panel.OnConfirmBtn = _ => Confirm(panel);
    }

    public static void Confirm(UIBuyNumSetPanel setter)
    {
        if (setter.panelId == EPanelID.MiracleBattle && setter.number > 0) UIMiracleRequest.BuyMiracleCount(setter.number);
    }
}
