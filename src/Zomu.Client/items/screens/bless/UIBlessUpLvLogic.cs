using Zomu.Client.UI.Framework;

namespace Zomu.Client.Items;

/// <summary>The altar upgrade's logic: the gold is checked before the request, the server checks the rest.</summary>
public sealed class UIBlessUpLvLogic : UIBaseLogic<UIBlessUpLvPanel>
{
    public override void InitPanel()
    {
        if (panel is not { } p) return;
        p.OnClose = _ => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.Bless_LevelUp);
        p.OnUpgrade = _ =>
        {
            if (p.altar != null && p.costNum >= 0 && UIBagUtil.CheckMoneyEnough(MoneyType.Gold, p.costNum)) UIBlessRequest.UpgradeAltar(p.altar.itemId);
        };
    }
}
